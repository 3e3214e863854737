/*
 * Points a game at an empty content folder, then builds two saved objects and checks their
 * starting values and the errors logged on the way.
 */
namespace Beaconshore.Tests.Tables;

/// <summary>A game whose table texts are all missing goes on from empty tables.</summary>
public sealed class MissingTableTests : IDisposable
{
    private readonly string _noContent = Directory.CreateTempSubdirectory("no-content-").FullName;
    private readonly TestGame _game;

    public MissingTableTests()
    {
        _game = new(options => options with { ContentFolder = _noContent });
        (GameConfig.GameSetting.excleLoadMode, GameConfig.GameSetting.assetLoadMode) = (
            ExcleLoadMode.AssetBundle,
            AssetLoadMode.EditorMode
        );
    }

    public void Dispose()
    {
        // The game goes first, as its content folder is deleted next.
        _game.Dispose();
        Directory.Delete(_noContent, recursive: true);
    }

    [Fact]
    public void ARaidRecordAndAHomeStartFromEmptyTables()
    {
        var ship = new SeaRoverSave();
        var home = new HomeBuildingInfo();

        Assert.Equal(1, ship.InvadeBoNum);
        Assert.Equal(1, home.g_InitMaxNum);
        // Errors are compared in order, so the ship must be built before the home. The home's
        // table gives two: its text is missing, then index 0 is out of range in the empty table.
        Assert.Equal(
            [
                "The table text MonsterInvasion_1_JsonData is missing.",
                "The table text DMainHomeEfficientLv_JsonData is missing.",
                "表格：DMainHomeEfficientLv 中下标越界： 0",
            ],
            _game.TakeErrors()
        );
    }
}
