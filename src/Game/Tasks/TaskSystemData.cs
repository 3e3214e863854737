namespace Beaconshore.Tasks;

/// <summary>One chapter's saved task progress.</summary>
public sealed class TaskSystemData
{
    /// <summary>Every stage begun so far, by stage id.</summary>
    public OrderedDictionary<int, TaskStage> taskStageDic = [];
    public int curStageID = 1;
}
