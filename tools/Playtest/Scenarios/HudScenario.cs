/*
 * Drives the display through one continuous colony, so Play's order matters: each step starts from
 * what earlier ones left behind. TryLockedButtons raises the boat, which frees the technology
 * button that BuyTechnology presses, and SearchForSurvivors brings in people. Most steps press a
 * control through the shared Hud, wait for a panel or a state with a time limit, and hand the
 * screen to Inspect, which pictures it and checks its texts. Exact figures, such as the gold count
 * or the day number, hold only from a fresh first day.
 */
namespace Beaconshore.Playtest.Scenarios;

/// <summary>A first day with the display: its counters, locks, clock and notices, and the panels that it opens.</summary>
public sealed partial class HudScenario : ColonyScenario
{
    /// <summary>
    /// Looked up at each use rather than kept in a field, so no step holds on to an old display.
    /// One must exist by the first use, since the exclamation mark only quiets the compiler.
    /// </summary>
    private static UIMain Hud => GlobalFunction.g_UIMain!;

    public override void Play(Player player)
    {
        player.WaitForChapter();
        Colony.KeepThePeace();
        // SearchForSurvivors first checks that the search's red mark is off, and then that a new
        // cottage turns it on, so the beds must be full before the steps begin.
        player.WaitUntil(() => !SurvivorSearch.HasFreeBeds, seconds: 30);
        ReadCounters(player);
        TryLockedButtons(player);
        SearchForSurvivors(player);
        BuyTechnology(player);
        SitThroughANight(player);
        MournTheDead(player);
        StaffTheColony(player);
        ReadStatistics(player);
        ChangeSettings(player);
        MakeTheRoundTrip(player);
    }

    private static void Inspect(Player player, string moment)
    {
        player.Wait(0.6);
        player.Look(moment);
        player.CheckTextsFit();
        player.CheckTextsLegible();
    }

    /// <summary>
    /// The expected text is built through the language manager with the same arguments, so the
    /// check holds no wording of its own. It polls for up to a second, which leaves room for texts
    /// that appear a little after a press.
    /// </summary>
    private static void CheckSees(Player player, TextRef text, params object[] args) =>
        player.WaitUntil(() => player.Sees(LanguageMgr.GetNewTranstion(text, args)), seconds: 1, $"the text {text}");

    private static void ReadCounters(Player player)
    {
        var gold = Hud.mainRItems.Single(counter => counter.id == StaticValue.GlobPropID);
        var stone = Hud.mainRItems.Single(counter => counter.id == StaticValue.StonePropID);
        var planks = Hud.mainRItems.Single(counter => counter.id == StaticValue.AdvancedWoodPropID);
        // Stone, which the first chapter's early prices ask for, shows from the start; planks once some are held.
        player.Check(stone.Node.IsActive && !planks.Node.IsActive, "stone shows from the start, and planks not yet");
        // The exact text below needs a colony without gold: 0 + 1234 shows as 1,234. The two
        // frames give the counter time to catch up.
        GlobalFunction.AddProp(gold.id, 1234);
        player.WaitFrames(2);
        player.CheckEqual("1,234", gold.TextNum.Value);

        ReadTooltip(player, gold.button, Texts.Items.GoldUse, "gold tooltip");
        ReadTooltip(player, Hud.prestige_bg, Texts.Tooltips.Prosperity, "prosperity tooltip");
        ReadTooltip(player, Hud.m_peopleTipBtn, Texts.PopulationHint.HowToGrow, "people tooltip");
    }

    private static void ReadTooltip(Player player, Button button, TextRef line, string moment)
    {
        player.Press(button);
        CheckSees(player, line);
        Inspect(player, moment);
        // A click in the middle of the screen must close the tooltip. The check after it doesn't
        // wait, so the text has to be gone as soon as the click returns.
        player.Click(Screen.Size / 2);
        player.Check(!player.Sees(LanguageMgr.GetNewTranstion(line)));
    }

    private static void TryLockedButtons(Player player)
    {
        player.Check(Hud.lock_obj.IsActive && Hud.m_IllustratedLockObj.IsActive);
        player.Press(Hud.Btn01_btn);
        CheckSees(player, Texts.Codex.Locked);
        // A toast asked for while another shows is dropped, so the codex's goes first.
        player.WaitUntil(() => UIMgr.Ins.GetUIByShowingUIDic<UITips>() is null, seconds: 8, "the codex's toast goes");
        player.Press(Hud.AddPop_btn);
        // The first lookup wants the toast among the showing panels, the second wants no
        // technology panel among all panels. That is why this step has to come before
        // BuyTechnology, which opens one.
        player.Check(
            UIMgr.Ins.GetUIByShowingUIDic<UITips>() is not null && UIMgr.Ins.GetUIByAllUIDic<UIUpAtt>() is null
        );
        Inspect(player, "locked");

        // A single card must open the codex and raise its red mark at once, as no wait stands
        // before the check.
        GMData.AddCard(PZBSpecialRole_DataGetter.GetArray()[0].ID, 1);
        player.Check(!Hud.m_IllustratedLockObj.IsActive && Hud.m_IllustratedRedPointObj.IsActive);
        Colony.Upgrade(BuildingMgr.Ins.m_BoatBuild, Const_DataGetter.Data.tyBuildLevel);
        player.Wait(3);
        player.Check(!Hud.lock_obj.IsActive && Hud.redAddPop_Obj.IsActive);
    }

    private static void SearchForSurvivors(Player player)
    {
        player.Check(!Hud.pop_Btn_red.IsActive);
        // The new cottage's beds are what turns the red mark on, within a second.
        Colony.Upgrade(Colony.Raise(StaticValue.m_HomeBuildID), 3);
        player.WaitUntil(() => Hud.pop_Btn_red.IsActive, seconds: 1);
        // Counted before the scouts leave, so that any higher number later means somebody has
        // arrived.
        var before = Colony.Workers.Count;

        player.Press(Hud.pop_Btn);
        Inspect(player, "search");
        player.Press<UISearchPop>(panel => panel.com_btn);
        Inspect(player, "scouts set out");
        player.Check(!Hud.pop_Btn_red.IsActive);
        player.WaitUntil(() => Colony.Workers.Count > before, seconds: 8);
        Inspect(player, "first survivor");

        player.Tap(BuildingMgr.Ins.m_MonkeyBuild);
        Inspect(player, "searching");
        player.Press<UISearchPop>(panel => panel.AD_btn);
        player.WaitUntil(() => !SurvivorSearch.HasFreeBeds, seconds: 20);
        // With no bed free, the headcount equals the capacity, so the same number stands on both
        // sides: 9 workers must read 9/9.
        player.CheckEqual($"{Colony.Workers.Count}/{Colony.Workers.Count}", Hud.popLeis_Text.Value);
        player.Report("workers", Colony.Workers.Count);
        TapTheCampOverACottage(player);
    }

    /// <summary>Where a cottage's box shows through the camp's, a tap opens the search and no sheet besides.</summary>
    private static void TapTheCampOverACottage(Player player)
    {
        player.ClearTheScreen();
        var camp = BuildingMgr.Ins.m_MonkeyBuild;
        var cottage = Colony.RaiseNear(StaticValue.m_HomeBuildID, camp.Node.Position);
        player.CentreOn(camp.Node.Position);
        // HitsBoth picks the spot: only a pixel whose ray meets both boxes will do. The result is
        // null if none does, which the check reports before the value is used.
        var pixel = player.PixelOver(
            camp.Node.GetComponent<BoxCollider>()!,
            [-0.45f, -0.3f, -0.15f, 0, 0.15f, 0.3f, 0.45f],
            spot => HitsBoth(spot, cottage)
        );
        player.Check(pixel is not null, "a cottage's box lies behind the camp's somewhere");
        player.Click(pixel!.Value);
        player.WaitFor<UISearchPop>();
        // A wrongly opened sheet could come up just after the search, so the check for its absence
        // waits half a second.
        player.Wait(0.5);
        player.Check(PanelSteps.OpenSheet is null, $"the tap opened {PanelSteps.OpenSheet} as well as the search");
        player.ClearTheScreen();
    }

    /// <summary>
    /// RaycastAll gives the hits along the whole ray, not just the nearest, so a box hidden behind
    /// another still counts. The cottage is matched by its own node, so another cottage on the ray
    /// doesn't pass for it; the camp is matched by tag.
    /// </summary>
    private static bool HitsBoth(Vector2 pixel, BuildingBase cottage)
    {
        var layers = Physics.Mask(StaticValue.m_BuildLayer, (int)LayerType.clickBox);
        var hits = Physics.RaycastAll(Camera.Main!.ScreenPointToRay(pixel), StaticValue.m_MaxRayDistance, layers);
        return hits.Exists(hit => hit.Node == cottage.Node) && hits.Exists(hit => hit.Tag == "MonkeyBuild");
    }

    private static void BuyTechnology(Player player)
    {
        var before = Hud.prosperity.Value;
        player.Press(Hud.AddPop_btn);
        var panel = player.WaitFor<UIUpAtt>();
        var entry = panel._Sib_Items[0];
        // The entry must start at level 0 and each press must buy exactly one level, or the check
        // for 3 fails.
        for (var level = 1; level <= 3; level++)
            player.Press(entry.up_btn);
        player.CheckEqual(3, entry.Level);
        player.Check(Hud.prosperity.Value > before && !Hud.redAddPop_Obj.IsActive);
        Inspect(player, "technology");
        player.Press(entry.icon_btn);
        Inspect(player, "milestones");
        player.Press(panel.tipsBody);
        ResearchAnother(player, panel);
        player.Wheel(Screen.Size / 2, -8);
        Inspect(player, "locked technology");
        player.Press(panel.close_Btn);
        player.Report("prosperity", Hud.prosperity.Value);
    }

    /// <summary>A technology researched for the first time glides up to the researched ones, in sight.</summary>
    private static void ResearchAnother(Player player, UIUpAtt panel)
    {
        // Researched entries stand first, so their count beforehand is the index at which the next
        // one must land: with 2 researched at indexes 0 and 1, the new one belongs at 2.
        var researched = panel._Sib_Items.Count(entry => entry.Level > 0);
        // Searching from the end finds the usable entry with the longest way to glide. If none can
        // be bought, the step ends without a failure.
        if (
            panel._Sib_Items.LastOrDefault(entry =>
                entry.Level == 0 && entry.up_btn.Node.IsActive && entry.up_btn.IsUsable
            )
            is not { } next
        )
            return;
        player.Press(next.up_btn);
        // The list waits while the hand rests on the entry that goes up, and sets off once it leaves.
        player.MoveTo(player.Aim(panel.close_Btn));
        // The picture falls halfway through the glide; the full glide time waited after it lets
        // the entry settle before its index is read.
        player.Wait(GlidingList.GlideSeconds / 2);
        player.Look("a first research on its way");
        player.Wait(GlidingList.GlideSeconds);
        player.CheckEqual(researched, panel._Sib_Items.IndexOf(next));
    }

    private static void SitThroughANight(Player player)
    {
        player.Press(Hud.day_bar_btn);
        Inspect(player, "day and night");
        player.Press(Hud.OK_Button);

        // Staffed by day, so that there is a worker whose going to rest and return to work can be
        // watched.
        var woodcutter = Colony.Staff(Colony.Raise(StaticValue.m_WoodBuildID));
        var sun = MainCamera.Ins._mainLight;
        player.WaitUntil(() => !Hud.dayTimest, seconds: 240);
        player.Wait(1);
        // Both bounds are exclusive: a second after dusk the sun must have begun to dim, yet not
        // have reached its night level.
        player.Check(sun.Intensity is > Light.NightIntensity and < 1);
        player.WaitUntil(() => woodcutter.RequestedState == FSMStateType.Rest, seconds: 20);
        player.Wait(2);
        Inspect(player, "night");

        player.WaitUntil(() => Hud.dayTimest, seconds: 60);
        player.WaitUntil(() => woodcutter.RequestedState != FSMStateType.Rest, seconds: 2);
        // Expects day 2, so no other night may have passed before this step.
        CheckSees(player, Texts.Hud.Day, 2);
    }

    private static void MournTheDead(Player player)
    {
        // ToList fixes the three before the first dies, so the loop doesn't walk Workers while
        // deaths change it. Take would accept fewer than three, and the count of -3 below would
        // then fail.
        foreach (var worker in Colony.Workers.Take(3).ToList())
            worker.Die(DeathType.enemy);
        player.WaitUntil(() => Hud.Death_Btn.Node.IsActive, seconds: 20);
        CheckSees(player, Texts.General.DiedInAttack);
        Inspect(player, "deaths");
        player.Press(Hud.Death_Btn);
        player.CheckEqual("<color=#D63A2E>-3</color>", player.WaitFor<UIDeathTipsPanel>().enemy_Text.Value);
        Inspect(player, "losses");
        player.Press<UIDeathTipsPanel>(panel => panel.affirm_Btn);
        player.Check(!Hud.Death_Btn.Node.IsActive);
    }
}
