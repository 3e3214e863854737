/*
 * Starts a chapter 1 game in debug mode for each test, since xUnit builds a new instance per test,
 * and ends it in Dispose. Manager and the scene that Widget searches are reached statically, so
 * the game must be running before any helper is called.
 */
namespace Beaconshore.Tests.Buildings;

/// <summary>A new colony whose workers never come to build, so that each test supplies the work itself.</summary>
public abstract class BuildingFixture : IDisposable
{
    protected const int Cottage = StaticValue.m_HomeBuildID;
    protected const int WoodCamp = StaticValue.m_WoodBuildID;
    protected const int Wood = StaticValue.WoodPropID;
    protected const int Stone = StaticValue.StonePropID;

    protected static readonly Vector3 East = new(6.5f, 0, -1.5f);
    protected static readonly Vector3 West = new(-6.5f, 0, 0.5f);

    protected BuildingFixture()
    {
        Game = TestGame.InChapter(1);
        GameConfig.GameSetting.gameModel = GameModel.Debug;
        // The zero set here is what keeps workers away; a test that wants them sets Construction
        // back above zero on its site.
        foreach (var kind in new[] { Cottage, WoodCamp })
            DBuildingInfo_DataGetter.GetDataByID(kind).Construction = 0;
    }

    protected static BuildingMgr Manager => BuildingMgr.Ins;
    protected TestGame Game { get; }

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static BuildingBase Site(int kind, Vector3 position, Dictionary<int, int>? cost = null)
    {
        // Placing and confirming are separate steps. An empty cost asks for no materials, whereas
        // null leaves AffirmCreat to settle the price.
        var site = Manager.CreatBuildPre(kind, position, 1, isCanDrag: false, isMoveScebe: true, isDefault: false);
        site.AffirmCreat(cost);
        return site;
    }

    protected static T? Widget<T>()
        where T : WorldUIBase => Scene.FindComponent<T>();
}
