namespace Beaconshore.Playtest.Scenarios;

// Brings about the moment of each triggered guide, by short cuts, and then follows the guide like a player.
public partial class TutorialScenario
{
    private static BuildingBase Boat => BuildingMgr.Ins.m_BoatBuild;

    private void MeetTriggeredGuides(Player player)
    {
        Colony.StokeTheFire();
        MeetBuilding(player, GuideStep.Build_NongTian, EatTheFood);
        MeetBuilding(player, GuideStep.Build_Mushroom, () => GlobalFunction.g_UIMain!._dayNum.Value++);
        MeetRallyPoint(player);

        // The boat's second level brings the tower's guide; the chest's waits for the third, clear of the first raid.
        Meet(player, GuideStep.Build_Tower, () => Colony.Upgrade(Boat, 2));
        BuildingMgr.Ins.GetBuilds(BuildFunType.defeTower1).Single().QuickCreatComplete();
        player.Check(GameMgr.Ins.gameBegin, "raids may begin");
        player.Wait(2);
        player.Check(
            !IsDone(GuideStep.Guide_treasureBox) && Running != GuideStep.Guide_treasureBox,
            "no chest at the boat's second level"
        );
        Meet(player, GuideStep.Guide_treasureBox, () => Colony.Upgrade(Boat, 3));
        TakeTheChest(player);
        // Its talk stands the boat on its lines upright, and may draw the view out for the lighthouse beside it.
        player.Check(
            MainCamera.Ins.Guide_Camera.Lens < 1.005f,
            "the view is at the chapter's zoom once the chest's lesson is over"
        );
        Meet(player, GuideStep.guide_hole);
        player.Wait(10);
        UIMgr.Ins.HideAllUI_oftenShow();

        GlobalFunction.AddProp(StaticValue.WoodPropID, 100, overCapacity: true);
        // A worker collapses, of whom the hospital's talk speaks.
        MeetBuilding(player, GuideStep.Build_Hospital, () => Collapse(Colony.Workers[^1]));

        Colony.Populate(Colony.Workers.Count + 2);
        Meet(player, GuideStep.tower_add, () => BringTheRaidNear(player));
        CheckStaffed(player, BuildFunType.defeTower1);
        player.CheckEqual(1, Time.Scale);
        player.WaitUntil(() => UIMgr.Ins.GetShowUICount() == 0, seconds: 5);

        Meet(player, GuideStep.ChapterMap, () => GuideMgr.Ins.CheckBuidl(GuideStep.ChapterMap));
    }

    /// <summary>Starts a guide again after a restart, for those whose moment is not saved.</summary>
    protected Action? Provoke { get; private set; }

    protected static void AwaitGuide(Player player, GuideStep step) =>
        player.WaitUntil(() => GuideMgr.isBeginTrgGuide && Running == step, seconds: 10, $"guide {step} starts");

    private static void Collapse(AIFSMControl worker) => worker._HealthValue.Value = 0;

    private static void EatTheFood() =>
        GlobalFunction.UseProp(StaticValue.RouPropID, GameMgr.ResNum(StaticValue.RouPropID) / 2);

    private static void BringTheRaidNear(Player player)
    {
        Raids.Announce(1);
        player.HurryTo(InvadeState_SeaRover.InvadeDownTime);
        Raids.Ship.downTime = 12;
    }

    private void Meet(Player player, GuideStep step, Action? provoke = null)
    {
        (Provoke = provoke)?.Invoke();
        AwaitGuide(player, step);
        Follow(player, step);
        player.Check(IsDone(step), $"guide {step} ends");
    }

    /// <summary>
    /// The guide waits for an open panel or ghost, leads as far as its own ghost, and leaves that to the player. In a
    /// colony left to itself the guide's moment may come unasked, as the food runs low: then it is met as it comes.
    /// </summary>
    private void MeetBuilding(Player player, GuideStep step, Action provoke)
    {
        if (IsDueUnasked(step))
        {
            player.Check(MomentsComeUnasked, $"guide {step} waits until its moment is brought about");
            AwaitGuide(player, step);
            player.WaitUntil(
                () => GuideMgr.Overlay?.Blocking?.Boxes.Any(box => box.Node.IsActive && !box.IsTyping) == true,
                seconds: 10
            );
            player.Look($"{step} unasked");
            Meet(player, step);
        }
        else
            MeetWhenProvoked(player, step, provoke);
        var site = player.Confirm(BuildingMgr.Ins.m_CurrOperation!);
        player.CheckEqual((int)step, site.g_BuildID);
        site.QuickCreatComplete();
    }

    /// <summary>Whether the colony may bring a guide's moment about before the scenario does.</summary>
    protected virtual bool MomentsComeUnasked => false;

    private static bool IsDueUnasked(GuideStep step) =>
        (GuideMgr.isBeginTrgGuide && GuideMgr.curTriggerGuide == step)
        || (GuideMgr.triggerGuideQue.TryGetValue(step, out var queued) && queued.condition?.Invoke() != false);

    private void MeetWhenProvoked(Player player, GuideStep step, Action provoke)
    {
        var tasks = player.OpenTasks();
        provoke();
        player.Wait(2);
        player.Check(!player.IsGuided(), "no guide starts over an open panel");

        // Nor over a ghost whose spot is being chosen, which the guide would cancel. The ghost opens before the panel
        // shuts, as one from the build menu does, since a guide that is due comes at the next check after the last
        // panel shuts; and the panel shuts by its key, since a press on its button would cancel the ghost.
        var ghost = player.OpenGhost(StaticValue.m_HomeBuildID);
        player.PressKey(Key.Escape);
        player.Check(!tasks.Node.IsActive, "Escape shuts the tasks over a ghost");
        player.Wait(2);
        player.Look("a ghost open when the guide falls due");
        player.Check(!player.IsGuided() && ghost.Node.IsActive, "no guide starts over an open ghost");
        // The ghost's buttons keep off the notices at the left, and may step elsewhere as one passes: a player waits
        // for them to settle before pressing.
        player.WaitUntil(
            () => !Scene.FindComponents<DhTips>().Any(notice => notice.Node.IsActive),
            seconds: 10,
            "the notices at the left pass"
        );
        player.Press(ghost.g_CreatWorldUI?.m_CancleBtn);
        // A notice that comes as the cross is pressed may move the ghost's buttons from under the pointer, as the
        // survivors' may upright: then the player presses it again where it went.
        if (ghost.Node.IsActive)
            player.Press(ghost.g_CreatWorldUI?.m_CancleBtn);

        Meet(player, step, provoke);
    }

    private void MeetRallyPoint(Player player)
    {
        Meet(player, GuideStep.rallyPos, OpenRallyPoint);
        player.Wait(0.8);
        player.Look("rally marker");
        player.Check(GuideMgr.Ins.guide_rallyPos, "the marker shows");
        player.Press(player.WaitFor<WareHouseResSelect>().m_WareHouseSelectWUI?.AffirmBtn);
        player.Check(!GuideMgr.Ins.guide_rallyPos, "the marker goes at the first touch");
        player.WaitUntil(() => !GuideMgr.isBeginTrgGuide, seconds: 6);

        void OpenRallyPoint() =>
            player.Press(player.OpenPanel<UIWareHouse>(BuildingMgr.Ins.GetBuilds(BuildFunType.WareHouse)[0]).SelectBtn);
    }

    private static void TakeTheChest(Player player)
    {
        var stage = player.WaitFor<UIBoxReward>();
        player.Press(stage.OneByOne.m_OpenBtn);
        player.Press(stage.OneByOne.m_SkipBtn);
        player.Press(stage.Summary.m_GetBtn);
        player.Press<StorePanel>(store => store.Close_btn);
    }
}
