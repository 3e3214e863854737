namespace Beaconshore.Tasks;

/// <summary>Keeps the chapter's tasks.</summary>
public sealed partial class TaskMgr : Singleton<TaskMgr>
{
    /// <summary>Recounts the shown tasks of a kind.</summary>
    public void CheckTaskComplete(TaskType type) { }

    /// <summary>Whether a reward waits to be claimed.</summary>
    public bool ShowRedPoint() => false;
}
