namespace Beaconshore.Tasks;

// A save holds its tasks' rows, so changes to the table have to be carried into it.
public sealed partial class TaskMgr
{
    /// <summary>
    /// Brings the current stage up to date with the table. Tasks whose rows are gone stay as they are, and a row new
    /// to the save goes before the first task with a smaller id.
    /// </summary>
    public void CheckTaskChange(TaskStage stage)
    {
        foreach (var row in FindTaskByStageID(GetCurCapterData().curStageID))
        {
            if (stage.taskInfoList.Find(task => task.taskProperty.ID == row.ID) is { } saved)
                Update(saved, row);
            else
                Insert(stage, new TaskInfo(row, 0));
        }
    }

    private static void Update(TaskInfo task, Task_PropertyBase row)
    {
        if (task.collect)
            return;
        var isSameGoal = task.taskProperty.Kind == row.Kind && task.taskProperty.TargetID == row.TargetID;
        if (!isSameGoal)
            task.curCount = GetCurTaskCount(row);
        task.waitComplet = (isSameGoal || row.TargetNum < 2) && task.curCount >= row.ShowThreshold;
        task.taskProperty = row;
    }

    private static void Insert(TaskStage stage, TaskInfo task)
    {
        CountAtOnce(task);
        if (stage.curTaskInfoList.Count < MostShown)
            stage.curTaskInfoList.Add(task);
        var before = stage.taskInfoList.FindIndex(other => other.taskProperty.ID < task.taskProperty.ID);
        stage.taskInfoList.Insert(Math.Max(0, before), task);
        stage.taskTotalCount++;
    }
}
