namespace Beaconshore.Tables;

/// <summary>A stage of tasks, and the reward for finishing it.</summary>
[Table(PerChapter = true)]
public sealed class TaskStage_PropertyBase
{
    public int ID;

    [IdOf<PZBMainRes_PropertyBase>]
    public int RewardType;

    public int RewardAmount;
}
