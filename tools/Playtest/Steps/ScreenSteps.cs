using Reach = Beaconshore.Playtest.Playing.Reach;

namespace Beaconshore.Playtest.Steps;

/// <summary>Gets the player back to the map from wherever it is.</summary>
public static class ScreenSteps
{
    /// <summary>
    /// Takes the kept colony to peace, its lessons done and the screen clear, with the view on the lighthouse, and answers
    /// where the lighthouse stands.
    /// </summary>
    public static Vector3 AtPeaceByTheLighthouse(this Player player)
    {
        player.WaitForChapter();
        Colony.KeepThePeace();
        Colony.EndTheLessons();
        player.ClearTheScreen();
        var light = BuildingMgr.Ins.m_LightHouseBuild.Node.Position;
        player.CentreOn(light);
        return light;
    }

    /// <summary>Closes whatever is open, until only the HUD is left.</summary>
    public static void ClearTheScreen(this Player player)
    {
        const int MostPanels = 10;
        // A placement's cross is drawn only off the screen's controls, and hides under a dialog that opened during the
        // placement, as a lucky chest's does: it is pressed once the panels are closed.
        if (BuildingMgr.Ins.m_CurrOperation?.g_CreatWorldUI is { } ghost && player.CanPress(ghost.m_CancleBtn))
            player.Press(ghost.m_CancleBtn);
        // A counter's tip covers the whole screen until the next tap: one that opened where a counter came up under a
        // tap meant for the world would keep every later tap from the map.
        foreach (var tip in Scene.FindComponents<ItemDesTip>())
            if (tip.Node.IsActive)
                player.Press(tip.m_close);
        for (
            var closed = 0;
            closed < MostPanels && TopClosable() is { } panel && CloseButtonOf(panel) is { } close;
            closed++
        )
        {
            player.Press(close);
            if (panel is SheetPanel sheet)
                player.WaitForTheSheetToGo(sheet);
            else
                player.TryWaitUntil(() => !close.Node.IsActive, seconds: 1);
        }
        if (BuildingMgr.Ins.m_CurrOperation?.g_CreatWorldUI is { } left)
            player.PressOverTheWorld(left.m_CancleBtn);
    }

    /// <summary>
    /// Clears the screen and centres it on the lighthouse, over which an animal's hit-point bar shows wounded, as a
    /// hunter's first hit shows it; answers the bar once it has come up.
    /// </summary>
    public static MonsterHpUI AnimalBarOverTheLighthouse(this Player player, int now = 10, int full = 30)
    {
        player.ClearTheScreen();
        var place = BuildingMgr.Ins.m_LightHouseBuild.Node;
        player.CentreOn(place.Position);
        var bar = Animal.CreateHpBar(place, full);
        bar.OnShow(now, full, anchor: null);
        player.Wait(0.2);
        return bar;
    }

    private static Button? FirstInReach(params Button[] buttons) =>
        Array.Find(buttons, button => Reach.Of(button.Node).IsFree)
        ?? Array.Find(buttons, button => button.Node.IsActive);

    private static UIBase? TopClosable() =>
        UIMgr.Ins.ShowingPanels.LastOrDefault(panel => CloseButtonOf(panel) is not null);

    private static Button? CloseButtonOf(UIBase panel) =>
        panel switch
        {
            SheetPanel sheet => sheet.m_CloseBtn,
            UITaskPanel tasks => tasks.Close1_Btn,
            UIUpAtt research => research.close_Btn,
            UISearchPop search => search.close_Btn,
            UIAdvPanel offer => offer.close_Btn,
            UIAdvBoxPanel chest => chest.close_Btn,
            StorePanel store => store.Close_btn,
            BoxPanel box => box.m_CloseBtn,
            MonsterAwardBoxPanel loot => loot.Close_btn,
            UIBoxReward show => FirstInReach(show.Summary.m_GetBtn, show.OneByOne.m_SkipBtn, show.OneByOne.m_OpenBtn),
            UIRoleCard codex => codex.close_Btn,
            UIRoleCardDes page => page.close_Btn,
            UIRoleUpStar star => star.close_Btn,
            // A battle under way, as the expedition's lesson leaves one, has no way out but its end: it is skipped.
            PlayNewLevel expedition => FirstInReach(
                expedition.HOME_btn,
                expedition.AwardTipsClose_Btn,
                expedition.MAN_btn,
                expedition.close_Btn,
                expedition.skip_btn
            ),
            ChapterMapPanel map => map.Close_btn,
            UIDeathTipsPanel deaths => deaths.close_Btn,
            MonsterInbreakPanel raid when raid.InvesDesPanel_obj.ActiveSelf => raid.Close_btn,
            _ => null,
        };
}
