namespace Beaconshore.Tasks;

/// <summary>One task's saved progress.</summary>
public sealed class TaskInfo(Task_PropertyBase taskProperty, long curCount)
{
    /// <summary>The table row is saved whole, so a loaded task keeps the target that it began with.</summary>
    public Task_PropertyBase taskProperty = taskProperty;
    public long curCount = curCount;

    /// <summary>Done, and waiting to be claimed.</summary>
    public bool waitComplet;

    /// <summary>Claimed.</summary>
    public bool collect;
}
