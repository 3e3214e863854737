namespace Beaconshore.Tasks;

// A save holds its tasks' rows, so changes to the table have to be carried into it.
public sealed partial class TaskMgr
{
    /// <summary>Brings the current stage up to date with the table. Tasks whose rows are gone stay as they are.</summary>
    public void CheckTaskChange(TaskStage stage)
    {
        var place = 0;
        foreach (var row in FindTaskByStageID(GetCurCapterData().curStageID))
        {
            var saved = stage.taskInfoList.FindIndex(task => task.taskProperty.ID == row.ID);
            if (saved < 0)
                Insert(stage, place++, new TaskInfo(row, 0));
            else
            {
                Update(stage.taskInfoList[saved], row);
                place = saved + 1;
            }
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

    private static void Insert(TaskStage stage, int place, TaskInfo task)
    {
        CountAtOnce(task);
        if (stage.curTaskInfoList.Count < MostShown)
            stage.curTaskInfoList.Add(task);
        stage.taskInfoList.Insert(place, task);
        stage.taskTotalCount++;
    }
}
