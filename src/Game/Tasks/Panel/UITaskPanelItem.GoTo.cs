namespace Beaconshore.Tasks;

// The go-to button leads to where the task can be advanced, or says what stands in the way.
public sealed partial class UITaskPanelItem
{
    public void OnGoToMissionClick()
    {
        if (m_taskInfo is not { taskProperty: var row } task)
            return;
        switch (row.Kind)
        {
            case TaskType.Build when BuildingMgr.Ins.IsHaveBuildCreating():
                Hint(Texts.Tips.BuildersBusy);
                break;
            case <= TaskType.AddPeople when !GlobalFunction.Ins.GetBuildUnlock(row.TargetID):
                Hint(Texts.TaskPanel.KindLocked);
                break;
            case TaskType.Build or TaskType.AddPeople:
                UIMgr.Ins.HideUI<UITaskPanel>();
                UIMgr.Ins.ShowUI<UIBuCreat>()?.ShowCreateBtnPartic(row);
                break;
            case TaskType.UpgradeBuild:
                CheckBuildLev(task);
                break;
            case TaskType.SendWorker when Finished(row).MaxBy(building => building.MonkeyGarr.Count) is { } busiest:
                Select(busiest, row.Kind);
                break;
            case TaskType.SendWorker or TaskType.UpgradeBuildMainEffici:
                Hint(Texts.TaskPanel.BuildItFirst);
                break;
            case TaskType.AddResource:
                UIMgr.Ins.ShowUI<UIGameData>();
                break;
            case TaskType.UnlockTechnology or TaskType.UpgradeTechnology:
                UIMgr.Ins.HideUI<UITaskPanel>();
                UIMgr.Ins.ShowUI<UIUpAtt>(new UIUpAttData { upgradeID = row.TargetID });
                break;
        }
    }

    /// <summary>
    /// Selects the best building that is not yet at the level that the task asks for. Of a task that counts several,
    /// those of one level that are being raised already come after the others: the go-to chose a cottage under its
    /// scaffold while another of its level stood waiting, and a player went looking for that one by hand.
    /// </summary>
    private static void CheckBuildLev(TaskInfo task)
    {
        var row = task.taskProperty;
        var byLevel = Finished(row).OrderByDescending(building => building.g_BuildLevel);
        var bestFirst = (
            row.CountsUpgradedBuildings ? byLevel.ThenBy(building => !building.m_IsFillEndurance) : byLevel
        ).ToList();
        var next = row.CountsUpgradedBuildings ? (int)task.curCount : 0;
        if (bestFirst.Count == 0)
            Hint(Texts.Tips.NothingToUpgrade);
        else if (next >= bestFirst.Count)
            Hint(() => LanguageMgr.GetNewTranstion(Texts.Tips.BuildAnother, TaskWording.BuildingName(row)));
        else
            Select(bestFirst[next], row.Kind);
    }

    private static IEnumerable<BuildingBase> Finished(Task_PropertyBase row) =>
        BuildingMgr.Ins.GetBuilds(row.TargetID).Where(building => building.m_BuildComplete);

    private static void Select(BuildingBase building, TaskType kind)
    {
        UIMgr.Ins.HideUI<UITaskPanel>();
        building.OnPlayerLickBuild();
        building.g_BuildInfoBase.ShowTaskEffect(kind);
    }

    private static void Hint(TextRef text) => Hint(() => LanguageMgr.GetNewTranstion(text));

    /// <summary>A hint in words made in the chosen language whenever they are shown.</summary>
    private static void Hint(Func<string> words) => UITaskCompleteTips.Toast(words, complete: false);
}
