namespace Beaconshore.Tasks;

/// <summary>Keeps the chapter's stages of tasks and pays their rewards. All its state is in the save.</summary>
public sealed partial class TaskMgr : Singleton<TaskMgr>
{
    private const int MostShown = 3;

    /// <summary>The chapter is past its last stage.</summary>
    public bool IsPastLastStage => GetCurCapterData().curStageID > StageCount;

    private static int StageCount => TaskStage_DataGetter.GetArray().Length;

    private static UITaskPanel? OpenPanel => UIMgr.Ins.GetUIByShowingUIDic<UITaskPanel>();

    /// <summary>Takes up the chapter's stage, and begins to count.</summary>
    public void Init()
    {
        var chapter = GetCurCapterData();
        if (chapter.taskStageDic is not { Count: > 0 })
            (chapter.taskStageDic, chapter.curStageID) = ([], 1);
        if (GetCurTaskStage() is { } stage)
            CheckTaskChange(stage);
        else
            AddTaskStage(chapter.curStageID);
        RefreshRedDot();
        Listen();
    }

    public TaskSystemData GetCurCapterData() =>
        PlayerDataMgr.Ins.data.taskSystemDataDic.GetOrAdd(PlayerDataMgr.Ins.GetCurChapterID());

    public TaskStage? GetCurTaskStage()
    {
        var chapter = GetCurCapterData();
        return chapter.taskStageDic?.GetValueOrDefault(chapter.curStageID);
    }

    /// <summary>Whether a reward waits to be claimed.</summary>
    public bool ShowRedPoint() => GetCurTaskStage()?.curTaskInfoList.Exists(static task => task.waitComplet) ?? false;

    /// <summary>Begins a stage, unless it was begun before or the table has none such.</summary>
    public void AddTaskStage(int stageId)
    {
        var chapter = GetCurCapterData();
        if (chapter.taskStageDic.ContainsKey(stageId) || stageId > StageCount)
            return;

        var rows = FindTaskByStageID(stageId);
        var stage = new TaskStage(rows.Count) { taskInfoList = rows.ConvertAll(row => new TaskInfo(row, 0)) };
        chapter.taskStageDic.Add(stageId, stage);
        chapter.curStageID = stageId;
        foreach (var task in stage.taskInfoList.Take(MostShown))
        {
            stage.curTaskInfoList.Add(task);
            if (CountAtOnce(task))
                Reach(task);
        }
    }

    /// <summary>Claims a task. The next one comes into view first, so that the reward counts towards it.</summary>
    public void OnTaskComplete(TaskInfo task)
    {
        if (GetCurTaskStage() is not { } stage)
            return;
        var row = task.taskProperty;
        if (!stage.curTaskInfoList.Remove(task))
        {
            Log.Error($"BUG: claimed a task that is not shown: {row.ID}");
            return;
        }

        task.collect = true;
        if (GetNextTaskInfo(stage) is { } next)
        {
            stage.curTaskInfoList.Add(next);
            CountAtOnce(next);
        }
        FirebaseClient.Instance.FireBaseSendEvent(
            "event_task",
            "task_id",
            $"task_{PlayerDataMgr.Ins.GetCurChapterID()}_{row.ID}"
        );
        TaskReward(row.RewardType, row.RewardCount);
        if (++stage.taskCompleteCount >= stage.taskTotalCount)
            OpenPanel?.FlashStageReward();
        OpenPanel?.FlashItem();
        RefreshRedDot();
    }

    /// <summary>Pays a reward. What the stores have no room for is lost.</summary>
    public void TaskReward(int itemId, int amount)
    {
        MapCWMgr.Ins.UIResEff(itemId, amount);
        GlobalFunction.AddProp(itemId, amount);
    }

    private static List<Task_PropertyBase> FindTaskByStageID(int stageId) =>
        [.. Task_DataGetter.GetArray().Where(row => row.Stage == stageId)];

    private static TaskInfo? GetNextTaskInfo(TaskStage stage) =>
        stage.taskInfoList.Find(task => !task.collect && !stage.curTaskInfoList.Contains(task));

    private static void RefreshRedDot() => GlobalFunction.g_UIMain?.ShowTaskRedPoint();

    private static void Reach(TaskInfo task)
    {
        task.waitComplet = true;
        NoticeOneTaskComplete();
        OpenPanel?.FlashItem();
    }

    private static void NoticeOneTaskComplete()
    {
        RefreshRedDot();
        if (!PlayerDataMgr.Ins.IsOnGuide())
            UITaskCompleteTips.Toast(() => LanguageMgr.GetNewTranstion(Texts.TaskPanel.TaskDone), complete: true);
    }
}
