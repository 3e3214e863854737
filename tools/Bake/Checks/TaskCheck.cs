using static Beaconshore.State.StaticValue;

namespace Beaconshore.Bake.Checks;

/// <summary>A stage ends only when all its tasks are claimed, so every task must be possible.</summary>
internal sealed class TaskCheck : ContentCheck
{
    protected override void Run()
    {
        var tasks = Rows<Task_PropertyBase>();
        foreach (var (previous, task) in tasks.Zip(tasks.Skip(1)))
            Require(task, task.ID > previous.ID, "must rise from row to row");
        foreach (var stage in Rows<TaskStage_PropertyBase>()[..^1])
            Require(stage, tasks.Any(task => task.Stage == stage.ID), "a stage without tasks cannot be claimed");
        // A row that asks what another row of its stage asks is done with it, and a player who claimed the one
        // meets the same line again, claimable at once.
        foreach (var stage in tasks.GroupBy(task => task.Stage))
        foreach (var same in stage.GroupBy(Ask).Where(same => same.Count() > 1))
        foreach (var task in same.Skip(1))
            Report(task, null, $"asks what task {same.First().ID} of its stage asks");
        var boats = Levels(m_BaseBoatBuildID);
        foreach (var (lower, higher) in boats.Zip(boats.Skip(1)))
            Require(
                higher,
                higher.unlockBuildIdNum.Pairs().Any(pair => pair.Value > 0 && Allowance(pair.Key, lower.Level) == 0),
                "each boat level must open a kind of building that the level before did not"
            );
        var allowed = boats.SelectMany(boat => boat.unlockBuildIdNum.Pairs()).Where(pair => pair.Value > 0);
        foreach (var kind in allowed.Select(pair => pair.Key).Distinct())
            RequireOf<Task_PropertyBase>(
                tasks.Any(task =>
                    (TaskType)task.TaskType is TaskType.Build or TaskType.UpgradeBuild && task.TargetID == kind
                ),
                $"no task asks for building {kind}, which the boat allows"
            );
        foreach (var task in tasks)
        {
            var most = MostOf(task);
            var count = (TaskType)task.TaskType == TaskType.UpgradeBuild ? MostBuildings(task.TargetID) : 1;
            Require(task, (TaskType)task.TaskType != TaskType.UpgradeBuildMainEffici, "nothing counts this kind");
            Require(task, task.TargetCount <= most, $"the chapter allows at most {most} for target {task.TargetID}");
            Require(task, task.TargetNum <= count, $"must be at most {count}");
            if ((TaskType)task.TaskType == TaskType.UpgradeBuild)
                Require(task, task.TargetNum >= 1, "must be at least 1: the number of buildings at that level");
            if ((TaskType)task.TaskType == TaskType.AddPeople)
                Require(
                    task,
                    task.TargetID == m_HomeBuildID,
                    $"counts dwellers, and must name the home, {m_HomeBuildID}"
                );
        }
    }

    /// <summary>What a task asks for: a won raid is any raid, and a count of buildings matters only to an upgrade.</summary>
    private static (int Kind, int Target, int Buildings, int Count) Ask(Task_PropertyBase task) =>
        (
            task.TaskType,
            (TaskType)task.TaskType == TaskType.ResistPirates ? 0 : task.TargetID,
            (TaskType)task.TaskType == TaskType.UpgradeBuild ? task.TargetNum : 0,
            task.TargetCount
        );

    /// <summary>The highest progress that a task can reach.</summary>
    private int MostOf(Task_PropertyBase task) =>
        (TaskType)task.TaskType switch
        {
            TaskType.Build => MostBuildings(task.TargetID),
            TaskType.UpgradeBuild => Levels(task.TargetID).Length,
            TaskType.SendWorker => MostWorkers(task.TargetID),
            TaskType.AddPeople => Rows<DBuildingInfo_PropertyBase>()
                .Sum(kind => MostBuildings(kind.ID) * Levels(kind.ID).Max(level => level.PeopleCap)),
            TaskType.AddResource when !Has<PZBMainRes_PropertyBase>(task.TargetID) => 0,
            TaskType.RepelPirates when !KeepsComing(task.TargetID) => 0,
            TaskType.UnlockTechnology => Rows<PZBTechnologyLevel_PropertyBase>()
                .Any(level => level.tyId == task.TargetID)
                ? 1
                : 0,
            TaskType.UpgradeTechnology => Rows<PZBTechnologyLevel_PropertyBase>()
                .Count(level => level.tyId == task.TargetID),
            _ => int.MaxValue,
        };

    private int MostBuildings(int kind) =>
        kind is m_LightBuildID or m_BaseBoatBuildID
            ? 1
            : Levels(m_BaseBoatBuildID).Max(boat => Allowance(kind, boat.Level));

    private int MostWorkers(int kind) =>
        Has<DBuildingInfo_PropertyBase>(kind)
            ? Math.Min(Row<DBuildingInfo_PropertyBase>(kind).WorkMaxNum, Levels(kind).Max(level => level.WorkerNum))
            : 0;

    // Kills count only while the task is shown, by when every wave but the last may be over.
    private bool KeepsComing(int raider) =>
        Rows<MonsterInvasion_PropertyBase>()[^1].monsterType.Pairs().Any(pair => pair.Key == raider);
}
