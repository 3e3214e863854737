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

    private static readonly double[] Frames = [0.1, 0.3, 0.5, 0.8, 1.1];

    public override void Play(Player player)
    {
        player.WaitForChapter();
        Colony.KeepThePeace();
        ClaimATask(player);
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
        Watch(player, "tasks");
        for (var click = 1; click <= 2; click++)
        {
            player.Click(spot);
            player.Check(
                UIMgr.Ins.ShowingPanels.All(shown => shown.oftenShow || shown is UITaskPanel or UITaskCompleteTips),
                $"click {click + 1} at the claim's spot, {click * Beat:0.0} s on, leads nowhere"
            );
            player.Look($"tasks, click {click + 1}");
            player.Wait(Beat);
        }
        player.Check(claimed.collect && !next.collect, "only the claimed task was claimed");
        player.Look("tasks at rest");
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
        Watch(player, "technology");
        player.Click(spot);
        player.Look("technology, click 2");
        player.Wait(Beat);
        player.Check(
            panel._Sib_Items.All(item => item == entry || item.Level == levels[item]),
            "the clicks at the research's spot research no other technology"
        );
        player.Look("technology at rest");
        player.Press(panel.close_Btn);
    }

    /// <summary>Pictures of the list on its way, up to the beat of the next click.</summary>
    private static void Watch(Player player, string list)
    {
        var waited = 0.0;
        foreach (var at in Frames)
        {
            player.Wait(at - waited);
            waited = at;
            player.Look($"{list} {at:0.0} s after the click");
        }
        player.Wait(Beat - waited);
    }
}
