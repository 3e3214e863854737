namespace Beaconshore.Tables;

/// <summary>A kind of task.</summary>
[Table(PerChapter = true)]
public sealed class TaskType_PropertyBase
{
    public int ID;

    /// <summary>The description, filled with each task's own figures.</summary>
    [TextColumn(Arguments = 3)]
    public int[] Desc = [];
}
