namespace Beaconshore.Playtest.Scenarios;

/// <summary>
/// Claims a task and researches a technology with a hand that stays where it clicked, as a player's hand does when it
/// clicks again out of habit, and takes pictures of the list as it moves. The later clicks at the same spot must hit
/// nothing that the first did not aim at: not the next task's way to its building, nor another technology.
/// </summary>
public sealed class ListMovesScenario : ColonyScenario
{
    /// <summary>The beat of a player who claims row after row, as one was seen to.</summary>
    private const double Beat = 1.3;

    /// <summary>When to take pictures after the first click: the rows wait, then glide, then rest.</summary>
    private static readonly double[] Frames = [0.1, 0.4, 1.1, 1.85, 1.95, 2.05, 2.2, 3.2];

    public override void Play(Player player)
    {
        player.WaitForChapter();
        Colony.KeepThePeace();
        ClaimATask(player);
        ClaimTheLastButOne(player);
        ResearchATechnology(player);
    }

    private static void ClaimATask(Player player)
    {
        var stage = TaskMgr.Ins.GetCurTaskStage()!;
        stage.curTaskInfoList[0].waitComplet = true;
        foreach (var task in stage.curTaskInfoList.Skip(1))
            task.waitComplet = false;
        var panel = player.OpenTasks();
        var (claimed, next) = (panel.Rows[0].m_taskInfo!, panel.Rows[1].m_taskInfo!);
        var spot = player.Aim(panel.Rows[0].CompleteBtn);
        player.Look("tasks before the claim");
        player.Click(spot);
        Watch(
            player,
            "tasks",
            click =>
                player.Check(
                    UIMgr.Ins.ShowingPanels.All(shown => shown.oftenShow || shown is UITaskPanel or UITaskCompleteTips),
                    $"click {click + 1} at the claim's spot, {click * Beat:0.0} s on, leads nowhere"
                ),
            spot
        );
        player.Check(claimed.collect && !next.collect, "only the claimed task was claimed");
        player.Look("tasks at rest");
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
        player.Wait(GlidingList.HoldSeconds + GlidingList.GlideSeconds + ArrivalGuard.Seconds + 0.5);
        player.Look("one task left");
        var rows = panel.Rows.Where(row => row.Node.ActiveSelf).Select(row => row.Node.Rect.ScreenArea).ToList();
        player.Check(
            rows.Count == 1 && Math.Abs(panel.m_ListTran.Rect.ScreenArea.Min.Y - rows[0].Min.Y) < 1,
            "the panel has come up to its one row"
        );
        UIMgr.Ins.HideAllUI_oftenShow();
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
        foreach (var at in (double[])[0.15, 0.3, 0.6])
        {
            player.Wait(0.15);
            player.Look($"technology {at:0.00} s after the hand left");
        }
        player.Check(!panel.Node.GetComponentInChildren<GlidingList>()!.IsGliding, "the entries stand still");
        var shown = panel._Sib_Items.Where(item => item.Node.ActiveSelf).ToList();
        player.Check(
            shown.OrderByDescending(item => item.Node.Rect.ScreenArea.Centre.Y).SequenceEqual(shown),
            "the entries stand in their order, top to bottom"
        );
        player.Press(panel.close_Btn);
    }

    /// <summary>
    /// Pictures of the list on its way, and clicks at the same spot on the beat, each followed by a check. Times count
    /// from the first click.
    /// </summary>
    private static void Watch(Player player, string list, Action<int> check, Vector2 spot)
    {
        var start = Time.Real;
        var clicks = new Queue<double>([Beat, 2 * Beat]);
        foreach (var at in Frames)
        {
            while (clicks.TryPeek(out var beat) && beat <= at)
            {
                player.Wait(clicks.Dequeue() - (Time.Real - start));
                player.Click(spot);
                check((int)Math.Round(beat / Beat));
            }
            player.Wait(at - (Time.Real - start));
            player.Look($"{list} {at:0.00} s after the click");
        }
    }
}
