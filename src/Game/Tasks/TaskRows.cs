namespace Beaconshore.Tasks;

/// <summary>What the columns of a task's row mean.</summary>
public static class TaskRows
{
    extension(Task_PropertyBase row)
    {
        public TaskType Kind => (TaskType)row.TaskType;

        /// <summary>An upgrade task that counts buildings at a level, and not the level of one building.</summary>
        public bool CountsUpgradedBuildings => row.Kind == TaskType.UpgradeBuild && row.TargetNum != 1;

        /// <summary>The count that a recount must reach, and that the task's row shows.</summary>
        public int Target => row.CountsUpgradedBuildings ? row.TargetNum : row.TargetCount;

        /// <summary>The count by which a task is judged at the moment when it comes into view.</summary>
        public int ShowThreshold => row.TargetNum >= 2 ? row.TargetNum : row.TargetCount;

        /// <summary>The colony's present state counts. The other kinds count only what happens while they show.</summary>
        public bool CountsState =>
            row.Kind is < TaskType.AddResource or TaskType.UnlockTechnology or TaskType.UpgradeTechnology;
    }
}
