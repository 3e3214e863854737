namespace Beaconshore.Tasks;

/// <summary>One saved stage of tasks.</summary>
public sealed class TaskStage(int taskTotalCount)
{
    public List<TaskInfo> taskInfoList = [];

    /// <summary>The tasks being shown: the very objects that <see cref="taskInfoList"/> holds.</summary>
    public List<TaskInfo> curTaskInfoList = [];
    public int taskTotalCount = taskTotalCount;
    public int taskCompleteCount;

    /// <summary>The stage's reward was claimed.</summary>
    public bool isCollect;
}
