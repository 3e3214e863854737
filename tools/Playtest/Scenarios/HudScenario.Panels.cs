/*
 * Works three panels of the display and the rating prompt: it staffs buildings, reads what the
 * colony makes, and switches sound and language. Each method opens its panel from the display and
 * closes it at the end, so that the display's buttons can be pressed again. The order matters
 * across methods: the statistics expect stone and soup, for which the staffing raises a quarry and
 * a canteen, and the round trip later expects the music still off, as the settings leave it.
 */
namespace Beaconshore.Playtest.Scenarios;

// The population manager, the statistics and the settings.
public sealed partial class HudScenario
{
    private static void StaffTheColony(Player player)
    {
        Colony.Populate(14);
        var quarry = Colony.Upgrade(Colony.Raise(StaticValue.m_StoneBuildID), 3);
        var sawmill = Colony.Raise(StaticValue.m_SawMillBuildID);
        Colony.Raise(StaticValue.m_CanteenBuildID);
        var burning = Colony.Raise(StaticValue.m_CroplandBuildID);

        player.Press(Hud.m_PeopleMgrBtn);
        var panel = player.WaitFor<UIPeopleMgr>();
        var row = panel.m_BuildPeopleShowItems.Rows.Single(row => row.m_BuildingBase == quarry);
        player.Press(row.m_AddBtn);
        player.CheckEqual($"1/{quarry.m_MonkeyNum}", row.m_WorkNumDes.Value);
        // The quarry has one worker, so the first press brings it to 0 and the second finds nobody
        // and must say so.
        player.Press(row.m_LessenBtn);
        player.Press(row.m_LessenBtn);
        CheckSees(player, Texts.Tips.NobodyToWithdraw);
        player.Wait(3);

        Colony.Ignite(burning);
        CheckSees(player, Texts.Population.Burning);
        // One press must fill the quarry and the sawmill but send nobody to the burning cropland.
        // The 14 people have to be enough for both, or a vacancy is left and the check fails.
        player.Press(panel.m_OneDispatchBtn);
        player.Check(!BuildPeopleShowItem.HasVacancy(quarry) && !BuildPeopleShowItem.HasVacancy(sawmill));
        player.CheckEqual(0, burning.MonkeyGarr.Count);
        player.Wait(4);
        Inspect(player, "workers");

        player.Press(panel.m_PeopleShowStateTipBtn);
        Inspect(player, "legend");
        player.Press<UIPeopleMgrTip>(legend => legend.m_CloseBtn);
        player.Press(panel.m_CloseBtn);
    }

    private static void ReadStatistics(Player player)
    {
        player.Press(Hud.m_GameDataBtn);
        var panel = player.WaitFor<UIGameData>();
        ResCreatItemBase RowOf(int item) => panel.m_ResCreatItems.Single(row => row.m_ResCreatType == item);

        // The iron row exists but is hidden: RowOf throws if an item has no row at all.
        player.Check(RowOf(StaticValue.SoupPropID).Node.IsActive && !RowOf(StaticValue.IronPropID).Node.IsActive);
        player.Check(RowOf(StaticValue.StonePropID).CreatResNum.Value != "0");
        Inspect(player, "statistics");
        // Whether anything runs short depends on the colony, so without a shortfall this step is
        // passed over.
        if (panel.m_ResCreatItems.Find(row => row.TipBtn.Node.IsActive) is { } shortfall)
        {
            player.Press(shortfall.TipBtn);
            Inspect(player, "shortfall");
            player.Click(Screen.Size / 2);
            player.Wait(1);
        }
        player.Press(panel.m_ServivalResTipBtn);
        player.Press(panel.m_ResCreatTipBtn);
        Inspect(player, "statistics help");
        player.Press(panel.m_CloseBtn);
    }

    private static void ChangeSettings(Player player)
    {
        player.Press(Hud.m_SettingPanelBtn);
        var panel = player.WaitFor<UISetting>();
        player.Press(panel.m_OpenOrCloseMusicBtn);
        player.Press(panel.m_OpenOrCloseLanguageBtn);
        Inspect(player, "settings");
        player.Press(panel.m_OpenOrCloseSoundBtn);
        player.Check(MusicMgr.Ins.IsPauseBG && MusicMgr.Ins.g_isPauseEffect);

        var (title, language) = (panel.m_UITittle.Value, panel.m_CurrLanguage.Value);
        // Reads as (name == language) == isOwn, so false picks the item whose name differs from
        // the starting language. Single allows just one such item, so the list must hold exactly
        // two languages. The starting name is kept in a local, and so still finds its item after
        // the switch.
        LanguageSettingItem Item(bool isOwn) =>
            panel.m_LanguageSettingItems.Single(item => item.countryNameText.Value == language == isOwn);
        player.Press(Item(isOwn: false).selectBtn);
        player.Check(panel.m_UITittle.Value != title);
        Inspect(player, "other language");

        // Back to the language of the run, so that every later picture is in it.
        player.Press(panel.m_OpenOrCloseLanguageBtn);
        player.Press(Item(isOwn: true).selectBtn);
        player.CheckEqual((title, language), (panel.m_UITittle.Value, panel.m_CurrLanguage.Value));
        player.Press(panel.m_CloseBtn);

        UIMgr.Ins.ShowUI<UIAssessStar>();
        Inspect(player, "rating");
        player.Press<UIAssessStar>(prompt => prompt.NotAss_Btn);
        // The count is 1 only if the save held no earlier refusal.
        player.CheckEqual((1, Time.DeviceNow.Day), (Save.notAssessNum, Save.assessDay));
    }
}
