namespace Beaconshore.Tables;

/// <summary>A task. Saves hold a copy of the row, so its fields' names, types and order are fixed.</summary>
[Table(PerChapter = true)]
public sealed class Task_PropertyBase
{
    public int ID;

    [IdOf<TaskType_PropertyBase>]
    public int TaskType;

    /// <summary>A building kind, item, raider kind or technology, as the task's kind requires.</summary>
    public int TargetID;

    /// <summary>Upgrade tasks: how many buildings. In any kind, 2 or more replaces the target.</summary>
    public int TargetNum;

    /// <summary>The amount or level to reach.</summary>
    public int TargetCount;

    [IdOf<PZBMainRes_PropertyBase>]
    public int RewardType;

    public int RewardCount;

    [IdOf<TaskStage_PropertyBase>]
    public int Stage;
}
