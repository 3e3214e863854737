namespace Beaconshore.Tasks;

// Turns the game's events into progress.
public sealed partial class TaskMgr
{
    /// <summary>This scene runs on for a moment after a switch, and must not count for the next chapter.</summary>
    private bool _hasLeftChapter;

    /// <summary>How far the colony's present state meets a task.</summary>
    public static int GetCurTaskCount(Task_PropertyBase row)
    {
        var buildings = BuildingMgr.Ins.GetBuilds(row.TargetID);
        return row.Kind switch
        {
            TaskType.Build => buildings.Count(building => building.m_BuildComplete),
            TaskType.UpgradeBuild when row.CountsUpgradedBuildings => buildings.Count(building =>
                building.g_BuildLevel >= row.TargetCount
            ),
            TaskType.UpgradeBuild => Best(building => building.g_BuildLevel),
            TaskType.SendWorker => Best(building => building.MonkeyGarr.Count),
            TaskType.AddPeople => AIMgr.Ins.AllAI.Count,
            TaskType.UnlockTechnology or TaskType.UpgradeTechnology => GameMgr.mUpTyData.GetValueOrDefault(
                row.TargetID
            ),
            _ => 0,
        };

        int Best(Func<BuildingBase, int> figure) => buildings.Select(figure).DefaultIfEmpty().Max();
    }

    /// <summary>Recounts the shown tasks of a kind that is about buildings or workers.</summary>
    public void CheckTaskComplete(TaskType type)
    {
        if (type is not (TaskType.Build or TaskType.UpgradeBuild or TaskType.SendWorker or TaskType.AddPeople))
            return;
        foreach (var task in Counting(type))
            if (type == TaskType.AddPeople || BuildingMgr.Ins.m_TableIDToBuild.ContainsKey(task.taskProperty.TargetID))
                SetCount(task, GetCurTaskCount(task.taskProperty));
    }

    /// <summary>Adds to the shown tasks of a kind that are about this item or raider.</summary>
    public void CheckAddTaskType(TaskType type, int targetId, long amount)
    {
        foreach (var task in Counting(type, targetId))
            SetCount(task, task.curCount + amount);
    }

    /// <summary>A technology stands at this level.</summary>
    public void CheckTLTask(int technologyId, int level)
    {
        if (level >= 1)
            foreach (var task in Counting(TaskType.UnlockTechnology, technologyId))
                Reach(task);
        foreach (var task in Counting(TaskType.UpgradeTechnology, technologyId))
            SetCount(task, level);
    }

    /// <summary>A raid was won.</summary>
    public void DefResistPirates()
    {
        foreach (var task in Counting(TaskType.ResistPirates))
            SetCount(task, task.curCount + 1);
    }

    /// <summary>A raider was killed.</summary>
    public void AttackRepelPirates(int monsterId) => CheckAddTaskType(TaskType.RepelPirates, monsterId, 1);

    protected override void OnDestroy()
    {
        GameEventSystem.m_OnBuildMianefficiencyChanage -= OnEfficiencyChanged;
        GameEventSystem.OnMapChanage -= OnMapChanage;
        base.OnDestroy();
    }

    /// <summary>Judges a task that has just come into view, and answers whether it is reached.</summary>
    private static bool CountAtOnce(TaskInfo task)
    {
        var row = task.taskProperty;
        if (!row.CountsState)
            return false;
        task.curCount = GetCurTaskCount(row);
        return task.waitComplet = task.curCount >= row.ShowThreshold;
    }

    private static void SetCount(TaskInfo task, long count)
    {
        task.curCount = count;
        if (count >= task.taskProperty.Target)
            Reach(task);
    }

    private IEnumerable<TaskInfo> Counting(TaskType type, int? targetId = null) =>
        _hasLeftChapter || GetCurTaskStage() is not { } stage
            ? []
            : stage.curTaskInfoList.Where(task =>
                !task.waitComplet
                && task.taskProperty.Kind == type
                && (targetId is null || task.taskProperty.TargetID == targetId)
            );

    private void Listen()
    {
        BuildingMgr.Ins.OnBuildCompleteCallBack += _ =>
        {
            CheckTaskComplete(TaskType.Build);
            // A kind's first building stands at level 1 once finished: an upgrade's count shown while it was still a
            // site read 0 beside it till the next upgrade.
            CheckTaskComplete(TaskType.UpgradeBuild);
        };
        BuildingMgr.Ins.OnBuildUplevelCallBack += _ => CheckTaskComplete(TaskType.UpgradeBuild);
        GameEventSystem.m_OnBuildMianefficiencyChanage += OnEfficiencyChanged;
        GameEventSystem.OnMapChanage += OnMapChanage;

        var totals = GameMgr.mBasicItems_total;
        totals.Added.Subscribe(item => OnStockChanged(item.Key, item.Value)).BindTo(this);
        totals.Replaced.Subscribe(item => OnStockChanged(item.Key, item.NewValue - item.OldValue)).BindTo(this);

        foreach (var (technologyId, level) in GameMgr.mUpTyData)
            CheckTLTask(technologyId, level);
        GameMgr.mUpTyData.Replaced.Subscribe(entry => CheckTLTask(entry.Key, entry.NewValue)).BindTo(this);
    }

    private void OnStockChanged(int itemId, long change)
    {
        if (change > 0)
            CheckAddTaskType(TaskType.AddResource, itemId, change);
    }

    private void OnEfficiencyChanged(BuildingBase building, BuildEfficiency efficiency) =>
        CheckTaskComplete(TaskType.UpgradeBuildMainEffici);

    private void OnMapChanage(int chapterId)
    {
        _hasLeftChapter = true;
        PlayerDataMgr.Ins.data.taskSystemDataDic.GetOrAdd(chapterId);
    }
}
