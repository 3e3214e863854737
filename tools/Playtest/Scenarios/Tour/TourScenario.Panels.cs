using Beaconshore.Content.Buildings;

namespace Beaconshore.Playtest.Scenarios;

// The display and every panel that it opens, each opened by its button where the player has one.
public sealed partial class TourScenario
{
    private void VisitPanels(Player player)
    {
        CloseAll(player);
        Picture(player, "hud");
        player.Report($"topShare {_moment}", SheetPlace.TopHeight / Canvas.Size.Y);
        player.Press(Hud.mainRItems.First(counter => counter.Node.IsActive).button);
        Picture(player, "tooltip");
        player.Click(Screen.Size / 2);

        GainsByTheButtons(player);
        VisitBuildings(player);
        VisitColonyPanels(player);
        VisitRewards(player);
        VisitCards(player);
        VisitNotices(player);
        CloseAll(player);
    }

    private void VisitColonyPanels(Player player)
    {
        Open(player, Hud.m_PeopleMgrBtn, "workers");
        Open(player, player.WaitFor<UIPeopleMgr>().m_PeopleShowStateTipBtn, "workers legend");
        CloseAll(player);
        Open(player, Hud.m_GameDataBtn, "statistics");
        var shortfall = player.WaitFor<UIGameData>().m_ResCreatItems.Find(row => row.TipBtn.Node.IsActive);
        Open(player, shortfall?.TipBtn, "shortfall", () => ExplainAt(Screen.Size / 2));
        CloseAll(player);
        Open(player, Hud.m_SettingPanelBtn, "settings");
        Open(player, player.WaitFor<UISetting>().m_OpenOrCloseLanguageBtn, "languages");
        CloseAll(player);
        Open(player, Hud.m_TaskPanelBtn, "tasks");
        // A claimed reward bursts from the middle of the window, over the panel.
        MapCWMgr.Ins.UIResEff(StaticValue.WoodPropID, 30);
        Picture(player, "tasks' reward", settle: 0.3);
        player.Wait(2);
        CloseAll(player);
        Open(player, Hud.AddPop_btn, "technology", () => UIMgr.Ins.ShowUI<UIUpAtt>());
        CloseAll(player);
        Open(player, Hud.pop_Btn, "survivors", () => UIMgr.Ins.ShowUI<UISearchPop>());
        CloseAll(player);
        Show<UIPopAnim>(player, "survivors arrive");
        Open(player, Hud.Chapter_btn, "chapter map", () => UIMgr.Ins.ShowUI<ChapterMapPanel>());
        CloseAll(player);
    }

    private void VisitRewards(Player player)
    {
        Open(player, Hud.JewelBtn, "store");
        var store = player.WaitFor<StorePanel>();
        // A task's toast over the store, which dims the display but leaves its figures in sight.
        UITaskCompleteTips.Toast(LanguageMgr.GetNewTranstion(Texts.TaskPanel.TaskDone), complete: true);
        Picture(player, "store under a toast", settle: 0.8);
        Open(player, store.boxItems[1].onClick_Btn, "rare chest");
        CloseAll(player);
        Open(player, Hud.JewelBtn, "store");
        Open(player, player.WaitFor<StorePanel>().boxItems[0].onClick_Btn, "wooden chest");
        Open(player, player.WaitFor<UIBoxTips>().m_OpenBtn, "chest waits");
        var stage = player.WaitFor<UIBoxReward>();
        Open(player, stage.OneByOne.m_OpenBtn, "chest bursts");
        player.Press(stage.OneByOne.m_SkipBtn);
        Picture(player, "chest summary");
        player.Press(stage.Summary.m_GetBtn);
        CloseAll(player);

        UIMgr.Ins.ShowUI<UIAdvPanel>(new UIAdvPanelData(AdvControl.OnlyRow, AdvType.other));
        Picture(player, "offer");
        CloseAll(player);
        MapCWMgr.Ins.AddLuckyBoxBox();
        Picture(player, "lucky box");
        CloseAll(player);
        if (Scene.FindComponents<MonsterBoxAward>(includeInactive: true) is [var box, ..])
        {
            box.Node.Show();
            player.Tap(box);
            player.WaitFor<MonsterAwardBoxPanel>();
            Picture(player, "raid's box");
            CloseAll(player);
        }
    }

    private void VisitCards(Player player)
    {
        Open(player, Hud.Btn01_btn, "codex");
        var codex = player.WaitFor<UIRoleCard>();
        Open(player, codex.m_UnlockItems.Concat(codex.m_lockItems).First().m_MyselfBtn, "card");
        Open(player, player.WaitFor<UIRoleCardDes>().m_UpStarBtn, "stars");
        CloseAll(player);
        // A hero not yet held writes his bonus with a figure of nothing, "0%", in words of its own for each hero.
        player.Press(Hud.Btn01_btn);
        foreach (var tile in player.WaitFor<UIRoleCard>().m_lockItems.ToList())
        {
            Open(player, tile.m_MyselfBtn, $"hero not held {tile.g_RoleID}");
            player.Press(player.WaitFor<UIRoleCardDes>().close_Btn);
        }
        CloseAll(player);
        Show<UICard>(player, "card window");
        Open(player, Hud.GetBattleBtn(), "expedition");
        CloseAll(player);
    }

    private void VisitNotices(Player player)
    {
        GameMgr.mDeathTips.Increase(DeathType.enemy, 1);
        Hud.SetDeath(DeathType.enemy);
        Open(player, Hud.Death_Btn, "deaths", () => UIMgr.Ins.ShowUI<UIDeathTipsPanel>());
        CloseAll(player);
        Shortage.Toast(StaticValue.StonePropID);
        Picture(player, "tip", settle: 0.3);
        UITaskCompleteTips.Toast(LanguageMgr.GetNewTranstion(Texts.Tips.NoFreeSlot), complete: true);
        Picture(player, "task toast", settle: 0.8);
        ToastsLieOn(player, "the colony");
        Show<UIAssessStar>(player, "rating");
        var lost = new LostSave(
            Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Beaconshore"),
            IsNewGame: true
        );
        player.Check(UIMgr.Ins.ShowUI<UILostSave>(new UILostSaveData(lost)) is not null, "the lost save shows");
        Picture(player, "lost save");
        CloseAll(player);
        Show<UIOutlineMgr>(player, "pause");

        GuideMgr.Ins.BeginTriggerGuide(GuideStep.ChapterMap);
        player.WaitUntil(player.IsGuided, seconds: 5);
        Picture(player, "guide");
        player.FollowGuide();
        player.ClearTheScreen();
        AdviceOverPanels(player);
    }

    /// <summary>
    /// The guide's line of advice over the build menu and over the lighthouse's sheet, as the tutorial shows it while it
    /// points into them, with a gain that comes up where it stands.
    /// </summary>
    private void AdviceOverPanels(Player player)
    {
        foreach (var menu in (bool[])[true, false])
        {
            CloseAll(player);
            // The raid's box by the lighthouse would take the tap meant for it.
            HideBoxes();
            if (menu)
                player.OpenBuildMenu();
            else
                player.OpenPanel<BuildingSheet>(BuildingMgr.Ins.m_LightHouseBuild);
            player.Wait(0.6);
            var guide = GuideSteps.ShowAdvice(overTheMenu: menu);
            player.Wait(0.6);
            // A line rises as it unfolds, so it comes up in the lower half of the advice.
            var area = guide.Triggered.Tips_obj.Rect.ScreenArea;
            var advice = area.Centre with { Y = area.Min.Y + area.Height / 4 };
            player.Check(Camera.Main!.ScreenToGround(advice, out var ground), $"{advice} is over the ground");
            var place = new Node("gain's place") { Position = ground }.Enter();
            MapCWMgr.Ins.ComIconMoveY(place, StaticValue.WoodPropID, "+5", 0);
            Picture(player, menu ? "advice over the build menu" : "advice over a sheet", settle: 0.35);
            GuideSteps.HideAdvice(guide);
            player.Wait(1);
            place.Destroy();
        }
        CloseAll(player);
    }

    private static void ExplainAt(Vector2 pixel) =>
        GlobalFunction.ShowPropDesTip(
            LanguageMgr.GetNewTranstion(Texts.Tips.SupplyShortage),
            LanguageMgr.GetNewTranstion(Texts.Tips.SupplyShortageHelp),
            Canvas.ScreenToWorld(pixel).XY
        );

    /// <summary>Presses a button, or, where the player has none in this state, makes the panel's own show call.</summary>
    private void Open(Player player, Button? button, string what, Action? otherwise = null)
    {
        if (otherwise is null || button is { Node.IsActive: true })
            player.Press(button, what);
        else
            otherwise();
        Picture(player, what);
    }

    private void Show<TPanel>(Player player, string what)
        where TPanel : UIBase
    {
        player.Check(UIMgr.Ins.ShowUI<TPanel>() is not null, $"{typeof(TPanel).Name} shows");
        Picture(player, what);
        CloseAll(player);
    }

    /// <summary>
    /// Sails for the other chapter, and looks at the voyage in both shapes of window. The chart covers the window, and
    /// the voyage leaves the colony as soon as it is chosen: a gain that comes up under the chart in the moment before,
    /// as a gatherer's "Mushrooms+1" did five frames before the sail, goes with the colony unseen, as it does for every
    /// player who sails, and is counted (<c>gainsUnderADialog</c>) but not held against the pictures. One let go for
    /// want of room is, as ever.
    /// </summary>
    private void SetSail(Player player, int chapter)
    {
        CloseAll(player);
        PlayerDataMgr.Ins.data.unlockChapyerID = Math.Max(2, PlayerDataMgr.Ins.data.unlockChapyerID);
        UIMgr.Ins.ShowUI<ChapterMapPanel>();
        player.SetSailFor(chapter);
        foreach (var gain in GainWaits.TakeUnseen().Where(gain => !gain.UnderADialog))
            _misfits.Add($"{_moment} sailing: {Legibility.Unseen(gain)}");
        InEveryShape(player, () => Picture(player, "voyage", settle: 0.3));
    }
}
