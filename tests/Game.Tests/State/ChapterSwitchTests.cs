/*
 * Carries one running game from chapter 1 to chapter 2 and checks what the income panel makes of
 * the change. Both tests switch in the same order: the save names the new chapter and holds its
 * record before the scene is loaded.
 */
namespace Beaconshore.Tests.State;

/// <summary>Panels outlive a chapter switch, so what they work out must come from the chapter they show in.</summary>
public sealed class ChapterSwitchTests
{
    [Fact]
    public void TheIncomePanelListsTheStoredGoodsOfTheChapterItShowsIn()
    {
        using var game = TestGame.InChapter(1);
        var panel = UIMgr.Ins.ShowUI<UIOutline>()!;
        // Copied now, since the panel is the same object after the switch and its keys may be
        // others by then.
        var firstChapter = panel.m_CurrGetRess.Keys.ToList();
        UIMgr.Ins.HideUI<UIOutline>();

        var save = PlayerDataMgr.Ins.data;
        save.moduleRequest.curChapterID = 2;
        save.ChapterData_Lz.TryAdd(2, new ChapterData(2));
        Scene.Load(PassSceneName.OfChapter(2));
        game.Run(2);
        Assert.Same(panel, UIMgr.Ins.ShowUI<UIOutline>());

        int[] stored = [StaticValue.RouPropID, .. CatcheTable.g_BuildMatsID.Keys];
        Assert.Equal(stored, panel.m_CurrGetRess.Keys);
        // If both chapters stored the same goods, a stale list would pass the check above too.
        Assert.NotEqual(firstChapter, stored);
    }

    [Fact]
    public void TimePlayedInOneChapterIsPaidAsTimeAwayInTheNext()
    {
        using var game = TestGame.InChapter(1);
        var save = PlayerDataMgr.Ins.data;
        var since = save.S_OfflineTime = TimeHelp.Now.AddMinutes(-Const_DataGetter.Data.OffLineTimeHeigh);
        game.Run(130);
        Assert.Equal(since, save.S_OfflineTime);

        save.moduleRequest.curChapterID = 2;
        save.ChapterData_Lz.TryAdd(2, new ChapterData(2));
        Scene.Load(PassSceneName.OfChapter(2));
        game.Run(2);
        Assert.NotNull(UIMgr.Ins.GetUIByShowingUIDic<UIOutline>());
    }
}
