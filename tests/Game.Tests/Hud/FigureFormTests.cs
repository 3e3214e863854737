/*
 * Seeds a new game's save with three known counts, opens the chart and the store over it, and
 * compares the strings their labels show.
 */
namespace Beaconshore.Tests.Hud;

/// <summary>A count whose panel gives it no form of its own reads as the display's counters do: "12,814", "100K".</summary>
public sealed class FigureFormTests : IDisposable
{
    private readonly TestGame _game = TestGame.InChapter();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheChartAndTheStoreWriteLargeNumbersAsTheDisplayDoes()
    {
        var save = PlayerDataMgr.Ins.data;
        save.MapFrag = 12_814;
        // Zeroed first, so that the 123,456 given to one chapter is also the sum over them all.
        foreach (var chapter in save.ChapterData_Lz.Values)
            chapter.honorValue = 0;
        save.ChapterData_Lz.Values.First().honorValue = 123_456;
        // AddProp takes a difference: from a stock of 100 it would add 5,278.
        GlobalFunction.AddProp(StaticValue.DiamPropID, 5_378 - GameMgr.ResNum(StaticValue.DiamPropID));

        var chart = UIMgr.Ins.ShowUI<ChapterMapPanel>()!;
        var store = UIMgr.Ins.ShowUI<StorePanel>()!;
        store.RefreshJwele();

        Assert.Equal(
            ("12,814", "123K", "5,378"),
            (chart.CurGoldCount_Text.Value, chart.CurHonorCount_Text.Value, store.jewelCount_Text.Value)
        );
    }
}
