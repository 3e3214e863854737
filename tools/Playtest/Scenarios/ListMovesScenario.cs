namespace Beaconshore.Playtest.Scenarios;

/// <summary>
/// Claims a task, the last task of the list and researches a technology with a hand that stays where it clicked, as a
/// player's hand does when it clicks again out of habit or a few seconds on, and takes pictures of the list. The later
/// clicks at the same spot must hit nothing that the first did not aim at: not the way to the building of the next
/// task or of one that came in, nor another technology. Once the hand leaves, the rows must glide to their places.
/// </summary>
public sealed class ListMovesScenario : ColonyScenario
{
    /// <summary>The beat of a player who claims row after row, as one was seen to.</summary>
    private const double Beat = 1.3;

    /// <summary>
    /// When the hand clicks again after the first click: on the beat, then twice more after it has rested, looking at
    /// what it bought, long after the rows once set off under it.
    /// </summary>
    private static readonly double[] Clicks = [Beat, 4.0, 5.3];

    /// <summary>When to take pictures after the first click, while the hand rests.</summary>
    private static readonly double[] Frames = [0.1, 0.4, 1.1, 1.85, 1.95, 2.05, 2.2, 3.2, 4.5, 5.6];

    /// <summary>
    /// When to take pictures after the hand has left the list: a row that goes round the others fades, the others
    /// glide, it comes in at its place, and they rest.
    /// </summary>
    private static readonly double[] Leaving = [0.1, 0.2, 0.3, 0.45, 0.6, 0.75, 0.95];

    public override void Play(Player player)
    {
        player.WaitForChapter();
        Colony.KeepThePeace();
        ClaimATask(player, claimedRow: 0);
        ClaimATask(player, claimedRow: 2);
        ClaimTheBottomOfThree(player);
        ClaimDownTheList(player);
        ClaimTheLastButOne(player);
        ResearchATechnology(player);
        ResearchAboveOneThatComesIn(player);
        FinishTheBoatUnderTheBuildMenu(player);
    }

    /// <summary>
    /// The claimed row's place is taken by the next row gliding up into it, or, for the last row, by a task that comes
    /// in; each shows its Go, which would take the player away to a building.
    /// </summary>
    private static void ClaimATask(Player player, int claimedRow)
    {
        var stage = TaskMgr.Ins.GetCurTaskStage()!;
        foreach (var (index, task) in stage.curTaskInfoList.Index())
            task.waitComplet = index == claimedRow;
        // The task that comes in next is to gather much gold, far from done, and shows its Go.
        if (stage.taskInfoList.Find(task => !task.collect && !stage.curTaskInfoList.Contains(task)) is { } coming)
            coming.taskProperty = new()
            {
                ID = coming.taskProperty.ID,
                Stage = coming.taskProperty.Stage,
                TaskType = (int)TaskType.AddResource,
                TargetID = StaticValue.GlobPropID,
                TargetCount = 1_000_000,
                RewardType = coming.taskProperty.RewardType,
                RewardCount = coming.taskProperty.RewardCount,
            };
        var panel = player.OpenTasks();
        var claimed = panel.Rows[claimedRow].m_taskInfo!;
        var others = stage.curTaskInfoList.Where(task => task != claimed).ToList();
        var spot = player.Aim(panel.Rows[claimedRow].CompleteBtn);
        var name = $"tasks row {claimedRow + 1}";
        player.Look($"{name} before the claim");
        player.Click(spot);
        Watch(
            player,
            name,
            click =>
                player.Check(
                    UIMgr.Ins.ShowingPanels.All(shown => shown.oftenShow || shown is UITaskPanel or UITaskCompleteTips),
                    $"click {click + 2} at the claim's spot, {Clicks[click]:0.0} s on, leads nowhere"
                ),
            spot
        );
        player.Check(claimed.collect && others.All(task => !task.collect), "only the claimed task was claimed");
        // The hand leaves for the panel's title, and the rows take their places.
        player.MoveTo(panel.TitleName_Text.Node.Rect.ScreenArea.Centre);
        WatchLeaving(player, name);
        var shown = panel.Rows.Where(row => row.Node.ActiveSelf).ToList();
        player.Check(
            shown.Select(row => row.m_taskInfo).SequenceEqual(stage.curTaskInfoList)
                && shown.OrderByDescending(row => row.Node.Rect.ScreenArea.Centre.Y).SequenceEqual(shown),
            $"{name}: the rows stand in the order of the tasks, top to bottom"
        );
        UIMgr.Ins.HideAllUI_oftenShow();
    }

    /// <summary>
    /// A stage with a task still to come after its three rows: the hand claims the first, moves a little down to the
    /// next Claim and claims it, and rests there, pictured every tenth of a second. The last row keeps its place and
    /// both claims their gaps while the hand is on the list, and the new task comes into the gap that the hand left
    /// above, rather than leave two places blank over the last row until the hand leaves.
    /// </summary>
    private static void ClaimDownTheList(Player player)
    {
        var stage = TaskMgr.Ins.GetCurTaskStage()!;
        stage.curTaskInfoList.ForEach(task => task.waitComplet = true);
        var panel = player.OpenTasks();
        if (stage.taskInfoList.Count(task => !task.collect) < 4)
        {
            player.Check(false, "a task waits to come after the three rows");
            return;
        }
        var (first, second) = (player.Aim(panel.Rows[0].CompleteBtn), player.Aim(panel.Rows[1].CompleteBtn));
        player.Click(first);
        player.Wait(0.6);
        player.Glide(second, seconds: 0.3);
        player.Click(second);
        var start = Time.Real;
        for (var at = 0.1; at < 1.25; at += 0.1)
        {
            player.Wait(at - (Time.Real - start));
            player.Look($"claims down the list {at:0.0} s after the second");
        }
        var list = panel.m_ListTran.Rect.ScreenArea;
        var seen = panel.Rows.Where(row => row.Node.ActiveSelf).Select(row => row.Node.Rect.ScreenArea).ToList();
        player.Check(
            seen.Count == 2 && list.Height > 2.5f * seen[0].Height,
            $"two rows in sight of the list's three places, not {seen.Count}"
        );
        player.Check(!seen.Exists(row => row.Contains(second)), "the place under the hand keeps its gap");
        player.MoveTo(panel.TitleName_Text.Node.Rect.ScreenArea.Centre);
        WatchLeaving(player, "claims down the list");
        UIMgr.Ins.HideAllUI_oftenShow();
    }

    /// <summary>
    /// A stage with two rows left and nothing to follow them: the claimed row fades, the other glides up, and once the
    /// hand has rested a moment the panel comes up to the one row, as it opens with one.
    /// </summary>
    private static void ClaimTheLastButOne(Player player)
    {
        var stage = TaskMgr.Ins.GetCurTaskStage()!;
        stage.curTaskInfoList.RemoveRange(2, stage.curTaskInfoList.Count - 2);
        stage.taskInfoList.RemoveAll(task => !stage.curTaskInfoList.Contains(task));
        stage.curTaskInfoList[0].waitComplet = true;
        stage.curTaskInfoList[1].waitComplet = false;
        var panel = player.OpenTasks();
        var spot = player.Aim(panel.Rows[0].CompleteBtn);
        player.Look("two tasks left");
        player.Click(spot);
        player.Wait(2);
        player.MoveTo(panel.TitleName_Text.Node.Rect.ScreenArea.Centre);
        player.Wait(GlidingList.GlideSeconds + ArrivalGuard.Seconds + 0.5);
        player.Look("one task left");
        var rows = panel.Rows.Where(row => row.Node.ActiveSelf).Select(row => row.Node.Rect.ScreenArea).ToList();
        player.Check(
            rows.Count == 1 && Math.Abs(panel.m_ListTran.Rect.ScreenArea.Min.Y - rows[0].Min.Y) < 1,
            "the panel has come up to its one row"
        );
        UIMgr.Ins.HideAllUI_oftenShow();
    }

    /// <summary>
    /// The last three tasks of a stage: the first is claimed and the hand goes down to the third, whose row waits for
    /// it while the second closes up behind; it claims the third and moves up a row at once to click again, as a player
    /// was seen to. The panel must still be under the hand, and come up to its one row only in sight, once the hand
    /// rests.
    /// </summary>
    private static void ClaimTheBottomOfThree(Player player)
    {
        var stage = TaskMgr.Ins.GetCurTaskStage()!;
        stage.curTaskInfoList.RemoveRange(3, stage.curTaskInfoList.Count - 3);
        stage.taskInfoList.RemoveAll(task => !stage.curTaskInfoList.Contains(task));
        stage.curTaskInfoList.ForEach(task => task.waitComplet = true);
        var panel = player.OpenTasks();
        var (top, upARow, bottom) = (
            player.Aim(panel.Rows[0].CompleteBtn),
            player.Aim(panel.Rows[1].CompleteBtn),
            player.Aim(panel.Rows[2].CompleteBtn)
        );
        player.Click(top);
        player.Wait(0.5);
        player.MoveTo(bottom);
        player.Wait(1);
        player.Look("three tasks: the hand on the third after the first's claim");
        player.Click(bottom);
        player.Wait(0.5);
        player.MoveTo(upARow);
        player.Wait(0.2);
        player.Look("three tasks: the hand up a row after the third's claim");
        player.Click(upARow);
        player.Wait(0.1);
        player.Check(
            panel.IsShowing && panel.m_WindowTran.Rect.ScreenArea.Contains(upARow),
            "the click a row above the last claim lands on the panel"
        );
        // The foot sets off once the hand has rested, a second and a fifth after it came there.
        var start = Time.Real;
        foreach (var at in (double[])[0.9, 1.05, 1.2, 1.35, 1.6])
        {
            player.Wait(at - (Time.Real - start));
            player.Look($"three tasks: the hand resting {at:0.00} s after the click");
        }
        // The world that came under the resting hand takes no click until the hand moves or for a moment.
        player.Click(upARow);
        player.Wait(0.1);
        player.Check(
            panel.IsShowing,
            "a click on the world just uncovered under the resting hand keeps the panel open"
        );
        var rows = panel.Rows.Where(row => row.Node.ActiveSelf).Select(row => row.Node.Rect.ScreenArea).ToList();
        player.Check(
            rows.Count == 1 && Math.Abs(panel.m_ListTran.Rect.ScreenArea.Min.Y - rows[0].Min.Y) < 1,
            "the panel has come up to its one row under the resting hand"
        );
        UIMgr.Ins.HideAllUI_oftenShow();
        // The stage goes on to the next, which holds tasks enough for what follows.
        TaskMgr.Ins.AddTaskStage(TaskMgr.Ins.GetCurCapterData().curStageID + 1);
    }

    private static void ResearchATechnology(Player player)
    {
        Colony.Upgrade(BuildingMgr.Ins.m_BoatBuild, Const_DataGetter.Data.tyBuildLevel);
        GlobalFunction.g_UIMain!.prosperity.Value = 100_000;
        foreach (var item in PZBMainRes_DataGetter.GetArray())
            GlobalFunction.AddProp(item.ID, 100_000);
        player.Press(GlobalFunction.g_UIMain.AddPop_btn);
        var panel = player.WaitFor<UIUpAtt>();
        player.Wait(0.6);
        var entry = panel._Sib_Items.LastOrDefault(item =>
            item.Level == 0 && item.up_btn.Node.IsActive && item.up_btn.IsUsable
        );
        if (entry is null)
        {
            player.Check(false, "a technology waits for its first research");
            return;
        }
        var levels = panel._Sib_Items.ToDictionary(item => item, item => item.Level);
        var spot = player.Aim(entry.up_btn);
        player.Look("technology before the research");
        player.Click(spot);
        Watch(player, "technology", _ => { }, spot);
        player.Check(
            panel._Sib_Items.All(item => item == entry || item.Level == levels[item]),
            "the clicks at the research's spot research no other technology"
        );
        // The hand leaves for the close button, and the researched entry goes up to the others, in sight.
        player.MoveTo(player.Aim(panel.close_Btn));
        WatchLeaving(player, "technology");
        player.Check(!panel.Node.GetComponentInChildren<GlidingList>()!.IsGliding, "the entries stand still");
        var shown = panel._Sib_Items.Where(item => item.Node.ActiveSelf).ToList();
        player.Check(
            shown.OrderByDescending(item => item.Node.Rect.ScreenArea.Centre.Y).SequenceEqual(shown),
            "the entries stand in their order, top to bottom"
        );
        player.Press(panel.close_Btn);
    }

    /// <summary>
    /// An upgrade whose prosperity lets Hearty Suppers in under the next entry down, as Deep Sacks once did above
    /// Fletching: the hand goes on to the next entry's button, where it saw it, and clicks it once the glide would have
    /// ended, and researches the entry that it saw there, not the one that came in.
    /// </summary>
    private static void ResearchAboveOneThatComesIn(Player player)
    {
        const int HeartySuppers = 4;
        var coming = PZBUPAtt_DataGetter.GetDataByID(HeartySuppers);
        foreach (var row in PZBUPAtt_DataGetter.GetArray())
            GameMgr.mUpTyData[row.ID] = row.arrange < coming.arrange ? 1 : 0;
        var above = PZBUPAtt_DataGetter
            .GetArray()
            .Where(row => row.arrange < coming.arrange)
            .MaxBy(row => row.arrange)!;
        // The one after it in the order stands open, so that it is seen under the upgrade, and Hearty Suppers comes
        // in between.
        var below = PZBUPAtt_DataGetter
            .GetArray()
            .Where(row => row.arrange > coming.arrange)
            .MinBy(row => row.arrange)!;
        if (below.BuildLV is [var needed and > 0, ..])
            Colony.Raise(needed);
        var hud = GlobalFunction.g_UIMain!;
        // Prosperity is counted anew at each purchase: a research's share is what moves it.
        hud.UpdateAddPop(0);
        hud.UpdateAddPop(coming.pop - GameMgr.GetTYLevelData(above.ID, 2)!.addPop - hud.prosperity.Value);
        player.Press(hud.AddPop_btn);
        var panel = player.WaitFor<UIUpAtt>();
        player.Wait(0.6);
        var entry = panel._Sib_Items.Single(item => item.id == above.ID);
        var next = panel._Sib_Items[panel._Sib_Items.IndexOf(entry) + 1];
        var view = panel.Node.GetComponentInChildren<ScrollView>()!.Node.Rect.ScreenArea;
        for (var notch = 0; notch < 40 && !view.Contains(next.Node.Rect.ScreenArea.Centre); notch++)
            player.Wheel(view.Centre, -1);
        player.Wait(0.5);
        var spot = player.Aim(entry.up_btn);
        var nextSpot = player.Aim(next.up_btn);
        var levels = panel._Sib_Items.ToDictionary(item => item, item => item.Level);
        player.Look("technology before an upgrade lets one in below");
        player.Click(spot);
        player.Wait(0.3);
        player.Look("technology after an upgrade lets one in below");
        player.Wait(GlidingList.MostSeconds);
        player.MoveTo(nextSpot);
        player.Look("technology with the hand on the next entry");
        player.Click(nextSpot);
        player.Wait(0.1);
        player.Check(
            next.id == below.ID
                && panel._Sib_Items.All(item => item.Level == levels[item] + (item == entry || item == next ? 1 : 0)),
            "the click one entry down researches the entry seen there, not the one that came in"
        );
        player.MoveTo(player.Aim(panel.close_Btn));
        WatchLeaving(player, "technology with one come in");
        player.Press(panel.close_Btn);
    }

    /// <summary>
    /// The boat's upgrade ends while the build menu is open, with the hand on the first entry and the cottages at their
    /// limit: the entries keep their places, the cottages' among them, and change only in what they show.
    /// </summary>
    private static void FinishTheBoatUnderTheBuildMenu(Player player)
    {
        var boat = BuildingMgr.Ins.m_BoatBuild;
        var (cottage, level) = (StaticValue.m_HomeBuildID, boat.g_BuildLevel);
        if (boat.g_isMaxLevel || !CatcheTable.GetUnlockBuild(level).TryGetValue(cottage, out var allowed))
        {
            player.Check(false, "the boat can grow, and allows cottages");
            return;
        }
        while (BuildingMgr.Ins.GetBuildNum(cottage) < allowed)
            Colony.Raise(cottage);
        var menu = player.OpenBuildMenu();
        player.MoveTo(player.Aim(menu.Entries[0].GetBuildBtn()));
        var order = menu.Entries.Select(entry => entry.GetBuildData().ID).ToList();
        player.Look("build menu before the boat's new level");
        boat.UpLevelBuild();
        boat.QuickCreatComplete();
        player.Wait(0.5);
        player.Look("build menu after the boat's new level");
        player.Check(
            menu.Entries.Select(entry => entry.GetBuildData().ID).SequenceEqual(order)
                && !menu.EntryOf(cottage)!.m_MaxTipObj.ActiveSelf,
            "the boat's new level frees the cottages in the entry where it stands"
        );
        StartTheBoatsNextUpgrade(player, menu);
        player.Press(menu.m_CloseBtn);
    }

    /// <summary>
    /// The boat's next upgrade, started from its row, sorts the entries anew and the freed cottages go up among the
    /// kinds that can be built. The hand goes at once to where it saw the entry whose place the cottages take, and
    /// clicks there on a quick beat, pictured as the entries glide: nothing may be placed until the cottages have been
    /// seen there.
    /// </summary>
    private static void StartTheBoatsNextUpgrade(Player player, UIBuCreat menu)
    {
        var boat = BuildingMgr.Ins.m_BoatBuild;
        if (boat.g_isMaxLevel)
            return;
        // The next level costs a mushroom, which the colony has, whatever stores it lacks.
        Colony.Enrich();
        boat.g_NextDataLvInfo!.HonorNum = 0;
        boat.m_MainMats.Clear();
        boat.m_CreatBuildMinorMats.Clear();
        boat.m_MainMats[StaticValue.MushroomPropID] = 1;
        // The build button stands at the same height in every entry; where an entry shows none, its place is there.
        var first = player.Aim(menu.Entries[0].GetBuildBtn());
        var top = menu.Entries[0].Node.Rect.ScreenArea.Centre.Y;
        var seen = menu
            .Entries.Select(entry =>
                (entry.GetBuildData().ID, Spot: first with { Y = first.Y + entry.Node.Rect.ScreenArea.Centre.Y - top })
            )
            .ToList();
        player.Press(menu.m_LightHouseBuildItem.m_UpLvBtn);
        var place = menu.Entries.Select(entry => entry.GetBuildData().ID).ToList().IndexOf(StaticValue.m_HomeBuildID);
        if (place < 0 || seen[place].ID == StaticValue.m_HomeBuildID)
        {
            player.Check(false, "the boat's upgrade takes the cottages up the build menu");
            return;
        }
        var spot = seen[place].Spot;
        // The cottages may be short of planks, which a press on their button would only tell in a toast.
        var pressed = 0;
        void Count() => pressed++;
        var cottages = menu.EntryOf(StaticValue.m_HomeBuildID)!.GetBuildBtn();
        cottages.Clicked.Add(Count);
        player.MoveTo(spot);
        var start = Time.Real;
        foreach (var at in (double[])[0.1, 0.2, 0.3, 0.45, 0.6, 0.75, 0.95, 1.5, 2.2])
        {
            player.Wait(at - (Time.Real - start));
            player.Look($"build menu {at:0.00} s after the boat's upgrade");
            if (at < GlidingList.MostSeconds + ArrivalGuard.Seconds)
            {
                player.Click(spot);
                player.Check(
                    menu.IsShowing && !BuildingMgr.Ins.g_IsSelectPattern && pressed == 0,
                    $"a click at the place of the entry seen there, {at:0.00} s after the boat's upgrade, places nothing"
                );
            }
        }
        player.Check(
            !menu.Node.GetComponentInChildren<GlidingList>()!.IsGliding
                && menu.Entries.OrderByDescending(entry => entry.Node.Rect.ScreenArea.Centre.Y)
                    .SequenceEqual(menu.Entries),
            "the entries stand in their new order, top to bottom"
        );
        cottages.Clicked.Remove(Count);
    }

    /// <summary>
    /// Pictures of the list while the hand rests, and clicks at the same spot at <see cref="Clicks"/>, each followed by a
    /// check. Times count from the first click.
    /// </summary>
    private static void Watch(Player player, string list, Action<int> check, Vector2 spot)
    {
        var start = Time.Real;
        var clicks = new Queue<double>(Clicks);
        var done = 0;
        foreach (var at in Frames)
        {
            while (clicks.TryPeek(out var click) && click <= at)
            {
                player.Wait(clicks.Dequeue() - (Time.Real - start));
                player.Click(spot);
                check(done++);
            }
            player.Wait(at - (Time.Real - start));
            player.Look($"{list} {at:0.00} s after the click");
        }
    }

    /// <summary>Pictures of the list as its rows glide to their places once the hand has left.</summary>
    private static void WatchLeaving(Player player, string list)
    {
        var start = Time.Real;
        foreach (var at in Leaving)
        {
            player.Wait(at - (Time.Real - start));
            player.Look($"{list} {at:0.00} s after the hand left");
        }
    }
}
