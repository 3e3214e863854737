/*
 * Drives the task list from the player's side: tasks are reached, claimed in the panel and paid,
 * and the stage's chest opens the next stage. Finish is the path that each task takes: it follows
 * the go-to button, brings the goal about through Achieve if it is still unmet, and claims the
 * reward. The first stage is played in order, since its chest needs the list emptied; later kinds
 * are then put in view one at a time by BringIntoView. Last, the stage number is moved past the
 * end to see the empty panel.
 */
namespace Beaconshore.Playtest.Scenarios;

/// <summary>Plays the first stage to its chest, and then one task of each kind that the first stage lacks.</summary>
public sealed class TasksScenario : ColonyScenario
{
    /// <summary>
    /// Finish waits this long after following the go-to button, and then looks again whether the
    /// task has been reached.
    /// </summary>
    private const double SecondsOfToast = 3.5;

    /// <summary>
    /// Asked anew at each use, so it follows the stage number when the chest or BringIntoView
    /// changes it.
    /// </summary>
    private static TaskStage Stage => TaskMgr.Ins.GetCurTaskStage()!;

    public override void Play(Player player)
    {
        player.WaitForChapter();
        Colony.KeepThePeace();
        Colony.Raise(StaticValue.m_WoodBuildID);
        // Its store takes the rewards paid in stone, such as the technology's row of the fourth stage.
        Colony.Raise(StaticValue.m_StoneBuildID);
        var panel = player.OpenTasks();
        player.Press(panel.TreasureBox1_Btn);
        player.Wait(0.5);
        player.Look("first stage");
        player.CheckTextsFit();
        player.Press(panel.Close1_Btn);

        Finish(player, Stage.curTaskInfoList[0]);
        GlobalFunction.AddProp(StaticValue.WoodPropID, 4);
        // Taken with one task claimed and wood just added, so that the reopened game has more than
        // a fresh stage to bring back.
        var before = Progress();
        player.Reopen();
        player.CheckEqual(before, Progress());
        // Progress reads taskInfoList while the panel's tasks come from curTaskInfoList, so the
        // two must share their tasks.
        player.Check(Stage.curTaskInfoList.All(Stage.taskInfoList.Contains), "shown tasks are the stage's own");

        // Finish does not return to the same task: its claim takes the task out of
        // curTaskInfoList, which moves the loop on and at last ends it.
        while (Stage.curTaskInfoList is [var task, ..])
            Finish(player, task);
        OpenChest(player);

        var rows = Task_DataGetter.GetArray();
        // DistinctBy must come before Where. A kind with rows in stages 1 and 4 keeps its first
        // row, that of stage 1, and is then dropped as already played; the other way round it
        // would be played again.
        foreach (var row in rows.DistinctBy(row => (row.Kind, row.CountsUpgradedBuildings)).Where(row => row.Stage > 1))
            Finish(player, BringIntoView(row));
        player.Report("kinds", rows.DistinctBy(row => row.Kind).Count());
        PastTheLastStage(player);
    }

    /// <summary>With nothing left to do, the panel says so over its picture, and the counter reads nought of nought.</summary>
    private static void PastTheLastStage(Player player)
    {
        // Stages count from 1, so one more than the number of rows is a stage that no row
        // describes.
        TaskMgr.Ins.GetCurCapterData().curStageID = TaskStage_DataGetter.GetArray().Length + 1;
        var panel = player.OpenTasks();
        // The last claim's coins fly for a while.
        player.Wait(3);
        player.Look("every task done");
        player.CheckTextsFit();
        player.CheckTextsLegible();
        player.CheckEqual("0/0", panel.TaskCount_Text.Value);
        player.Check(
            panel.completeAllMissionText.Node.IsActive && panel.Rows.All(row => !row.Node.IsActive),
            "only the words show"
        );
        player.Press(panel.Close1_Btn);
    }

    /// <summary>
    /// Gives one group a task, such as "(3, False, False)", so that two moments can be compared as
    /// text.
    /// </summary>
    private static string Progress() =>
        string.Join(' ', Stage.taskInfoList.Select(task => (task.curCount, task.waitComplet, task.collect)));

    /// <summary>
    /// The stage number is assigned while the argument is worked out, so it is already current when
    /// AddTaskStage runs. Single throws unless the stage holds the row's task exactly once, and the
    /// shown list is cut to that task.
    /// </summary>
    private static TaskInfo BringIntoView(Task_PropertyBase row)
    {
        TaskMgr.Ins.AddTaskStage(TaskMgr.Ins.GetCurCapterData().curStageID = row.Stage);
        var task = Stage.taskInfoList.Single(task => task.taskProperty.ID == row.ID);
        Stage.curTaskInfoList = [task];
        return task;
    }

    private static void Finish(Player player, TaskInfo task)
    {
        var row = task.taskProperty;
        if (!task.waitComplet)
        {
            FollowGoTo(player, task);
            player.Wait(SecondsOfToast);
        }
        // Tested a second time because the task may have been reached during the go-to and the
        // wait; Achieve is then not needed.
        if (!task.waitComplet)
        {
            Achieve(player, row);
            player.WaitUntil(() => task.waitComplet, seconds: 2, $"task {row.ID} is reached");
            player.WaitFor<UITaskCompleteClose>();
        }
        player.Check(GlobalFunction.g_UIMain!.m_TaskRedPointObj.IsActive, "the red dot shows");

        UIMgr.Ins.HideUILevel(UILevel.View);
        var panel = player.OpenTasks();
        var claim = player.Aim(RowOf(panel, task).CompleteBtn);
        player.Look($"reached {row.ID}");
        player.CheckTextsFit();
        // The stock is emptied just before the click, with no wait between, so what is there
        // afterwards is the reward alone: from 300, a reward of 50 must leave 50, not 350. An
        // empty store also has the most room for it.
        GlobalFunction.UseProp(row.RewardType, GameMgr.ResNum(row.RewardType));
        player.Click(claim);
        player.CheckEqual(row.RewardCount, GameMgr.ResNum(row.RewardType));
        player.Check(task.collect && !Stage.curTaskInfoList.Contains(task), "the task cannot be claimed again");
        player.Press(panel.Close1_Btn);
    }

    /// <summary>
    /// Throws if no visible row shows the task, so the callers need it to be in the shown list.
    /// </summary>
    private static UITaskPanelItem RowOf(UITaskPanel panel, TaskInfo task) =>
        panel.Rows.First(row => row.m_taskInfo == task && row.Node.IsActive);

    private static void FollowGoTo(Player player, TaskInfo task)
    {
        var (row, goTo) = (task.taskProperty, RowOf(player.OpenTasks(), task).NotCompleteBtn);
        if (row.Kind is TaskType.ResistPirates or TaskType.RepelPirates)
            player.Check(!goTo.Node.IsActive, "a raid has no place to go to");
        else
        {
            player.Press(goTo);
            player.Wait(1);
            // Panels marked oftenShow are left out, as they prove nothing about where the button
            // led.
            var opened = UIMgr.Ins.ShowingPanels.Where(panel => !panel.oftenShow).ToList();
            player.Check(opened.Exists(panel => IsTarget(row, panel)), $"task {row.ID} leads to its target");
            player.Look($"go to {row.ID}");
        }
        UIMgr.Ins.HideAllUI_oftenShow();
    }

    /// <summary>
    /// Kinds without a panel of their own pass with any panel but the task list and its toast.
    /// Raids do not get here, since FollowGoTo handles them first.
    /// </summary>
    private static bool IsTarget(Task_PropertyBase row, UIBase panel) =>
        row.Kind switch
        {
            TaskType.Build or TaskType.AddPeople => panel is UIBuCreat,
            TaskType.AddResource => panel is UIGameData,
            TaskType.UnlockTechnology or TaskType.UpgradeTechnology => panel is UIUpAtt,
            _ => panel is not (UITaskPanel or UITaskCompleteTips),
        };

    /// <summary>
    /// TargetCount changes its meaning with the kind: buildings to stand for Build, the value
    /// handed to Colony.Upgrade for UpgradeBuild, an amount for AddResource, repeats for workers
    /// and raids.
    /// </summary>
    private static void Achieve(Player player, Task_PropertyBase row)
    {
        var buildings = BuildingMgr.Ins;
        switch (row.Kind)
        {
            case TaskType.Build:
                // Counts what already stands: with a target of 3 and one built, two are conjured.
                while (buildings.GetBuildNum(row.TargetID) < row.TargetCount)
                    player.Conjure(row.TargetID);
                break;
            case TaskType.UpgradeBuild:
                foreach (var building in buildings.GetBuilds(row.TargetID).Take(row.TargetNum))
                    Colony.Upgrade(building, row.TargetCount);
                break;
            case TaskType.SendWorker:
                Repeat(() => Colony.Staff(buildings.GetBuilds(row.TargetID)[0]));
                break;
            case TaskType.AddPeople:
                Colony.Populate(row.TargetCount);
                break;
            case TaskType.AddResource:
                // Without overCapacity a full store could keep the amount from being reached.
                GlobalFunction.AddProp(row.TargetID, row.TargetCount, overCapacity: true);
                break;
            case TaskType.ResistPirates:
                Repeat(TaskMgr.Ins.DefResistPirates);
                break;
            case TaskType.RepelPirates:
                Repeat(() => TaskMgr.Ins.AttackRepelPirates(row.TargetID));
                break;
            default:
                // Technology is written straight into the data, with nothing bought. Any kind
                // without a case above lands here too.
                GameMgr.mUpTyData[row.TargetID] = row.TargetCount;
                break;
        }

        void Repeat(Action deed)
        {
            for (var i = 0; i < row.TargetCount; i++)
                deed();
        }
    }

    /// <summary>
    /// Needs every task of the first stage claimed. Unlike Finish it leaves the stock as it is, and
    /// so compares with the amount before.
    /// </summary>
    private static void OpenChest(Player player)
    {
        var (panel, chest) = (player.OpenTasks(), TaskStage_DataGetter.GetDataByID(1));
        var before = GameMgr.ResNum(chest.RewardType);
        player.Wait(1);
        player.Look("chest");
        player.CheckTextsFit();
        player.Press(panel.TreasureBox_Btn);
        player.CheckEqual(before + chest.RewardAmount, GameMgr.ResNum(chest.RewardType));
        player.CheckEqual(2, TaskMgr.Ins.GetCurCapterData().curStageID);
        player.Check(!panel.TreasureBox_Btn.Node.IsActive, "the next chest is closed");
        // The hand rests where the chest's button was: the next stage fills the list all the same.
        player.Wait(1);
        player.Look("next stage");
        // The panel has stayed open since the chest, so its rows must have been filled again
        // without a reopening.
        player.CheckEqual(Stage.curTaskInfoList.Count, panel.Rows.Count(row => row.Node.IsActive));
        player.Press(panel.Close1_Btn);
    }
}
