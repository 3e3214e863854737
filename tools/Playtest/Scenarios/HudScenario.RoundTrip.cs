/*
 * Sails from the first chapter to the second and back, and checks that the colony left behind
 * stands still meanwhile and that the save survives a reopening. The second chapter must be
 * unlocked before the player can set sail for it. Survey reads a chapter's kept data, so it can
 * compare the home colony while the other shore is on screen. OpenEveryPanel runs on each shore
 * and once more after the return, and leaves no passing panel open for the step that follows.
 */
namespace Beaconshore.Playtest.Scenarios;

// To the second chapter and back, with every panel opened on both shores.
public sealed partial class HudScenario
{
    private static PlayerData Save => PlayerDataMgr.Ins.data;

    private static void MakeTheRoundTrip(Player player)
    {
        OpenEveryPanel(player);
        UnlockSecondChapter(player);
        player.SetSailFor(2);
        var home = Survey(chapter: 1);
        player.Wait(5);
        player.Look("voyage");
        player.WaitForChapter();
        player.CheckEqual(0, Hud._dayNum.Value);
        Inspect(player, "second chapter");
        OpenEveryPanel(player);
        player.Check(
            UIMgr
                .Ins.GetUIByAllUIDic<UIGameData>()!
                .m_ResCreatItems.Exists(row => row.m_ResCreatType == StaticValue.AdvancedCoalPropID)
        );

        // The clock is compared exactly, so a single tick at home since the sails were set would
        // fail this.
        player.CheckEqual(home, Survey(chapter: 1));
        player.TravelTo(1);
        // Home runs again by now, so its clock and goods may have moved, and only the day and the
        // workers are compared.
        player.CheckEqual((home.Day, home.Workers), (Hud._dayNum.Value, Colony.Workers.Count));
        Inspect(player, "home again");
        OpenEveryPanel(player);

        var (language, workers) = (Save.playerGameLanguageID, Colony.Workers.Count);
        player.Reopen();
        // The music was switched off in the settings earlier in the run, and that choice must come
        // back with the save.
        player.CheckEqual(
            (2, language, true),
            (Save.unlockChapyerID, Save.playerGameLanguageID, MusicMgr.Ins.IsPauseBG)
        );
        player.CheckEqual(workers, Colony.Workers.Count);
    }

    private static (int Day, float Clock, int Workers, int Prosperity, long Items) Survey(int chapter)
    {
        var world = GMData.Data(chapter);
        // The goods are summed over all items, so 5 of one lost and 5 of another gained would look
        // unchanged.
        return (
            world.mDayData.dayNum,
            world.mDayData.dayCd,
            world._UIMainData.popMonkey.Count,
            Save.ChapterData_Lz[chapter].honorValue,
            world.mBasicItems_total.Values.Sum()
        );
    }

    private static void UnlockSecondChapter(Player player)
    {
        var chapter = Map_DataGetter.GetDataByID(2);
        player.Press(Hud.Chapter_btn);
        var map = player.WaitFor<ChapterMapPanel>();
        var entry = map.ChapterItemList[1];
        Inspect(player, "chart");
        player.Press(entry.Choose_Btn);
        player.Press(map.yseJump_btn);
        player.CheckEqual(1, Save.unlockChapyerID);
        Inspect(player, "locked chapter");
        player.Click(Screen.Size * new Vector2(0.5f, 0.9f));
        player.Press(map.ChapterItemList[0].Choose_Btn);
        Inspect(player, "this chapter");
        player.Click(Screen.Size * new Vector2(0.5f, 0.9f));
        player.Press(map.Close_btn);

        // Lowers the chapter's demand to the prosperity that the colony has, so that only the
        // price is left to meet.
        chapter.needIndex = Hud.prosperity.Value;
        // Tops the fragments up to one more than the price: with a price of 50 and 12 in hand it
        // adds 39, and paying from 51 leaves the 1 checked below.
        GlobalFunction.AddProp(StaticValue.MapFragPropID, chapter.needGold[1] + 1 - Save.MapFrag);
        player.Press(Hud.Chapter_btn);
        // This is the entry found when the map was first opened, so the map must keep its entries
        // while it is closed.
        player.Press(entry.Choose_Btn);
        Inspect(player, "chapter earned");
        player.Press(map.yseJump_btn);
        player.CheckEqual((2, 1, CChapterState.unlock), (Save.unlockChapyerID, Save.MapFrag, entry.chapterState));
        Inspect(player, "chapter unlocked");
    }

    private static void OpenEveryPanel(Player player)
    {
        Colony.Upgrade(BuildingMgr.Ins.m_BoatBuild, Const_DataGetter.Data.tyBuildLevel);
        player.Wait(3);
        Button[] buttons =
        [
            Hud.build_Btn,
            Hud.AddPop_btn,
            Hud.Btn01_btn,
            Hud.battle_Btn,
            Hud.Chapter_btn,
            Hud.Store_btn,
            Hud.pop_Btn,
            Hud.m_TaskPanelBtn,
            Hud.m_PeopleMgrBtn,
            Hud.m_GameDataBtn,
            Hud.m_SettingPanelBtn,
        ];
        foreach (var button in buttons)
            Visit(player, () => player.Press(button));
        // Takes the first building of each kind, passing over kinds with none and a first building
        // that burns. The list is a copy, so a visit may change the table without breaking the
        // loop. The click handler is called directly, so the building need not be in view.
        foreach (var kind in BuildingMgr.Ins.m_TableIDToBuild.Values.ToList())
            if (kind is [{ g_BuildInfoBase.IsFire: false } building, ..])
                Visit(player, building.g_BuildInfoBase.OnLick);
    }

    /// <summary>A panel that opens must reach its full size, and offer something to press.</summary>
    private static void Visit(Player player, Action open)
    {
        open();
        player.Wait(1);
        foreach (var panel in UIMgr.Ins.ShowingPanels.Where(panel => !panel.oftenShow && panel is not UITips))
            player.Check(
                panel.Node.GetComponentsInChildren<Button>().Count(player.CanPress) > 0,
                $"{panel.Node} can be used"
            );
        player.CheckTextsFit();
        // Clears the screen, so that this panel does not cover the next button.
        UIMgr.Ins.HideAllUI_oftenShow();
        player.Wait(1);
    }
}
