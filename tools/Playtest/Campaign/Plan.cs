using static Beaconshore.State.StaticValue;

namespace Beaconshore.Playtest.Campaign;

/// <summary>What the colony should build next, and why. It is worked out afresh from the game each time.</summary>
internal static class Plan
{
    private const int DeepestDetour = 4;

    private static readonly int[] Homes = [m_HomeBuildID, m_BigHomeBuildID];

    /// <summary>
    /// The player builds only what the tasks ask for: it does not guess that a price beyond the stores wants a bigger
    /// store, nor which levels would bring the prosperity that one lacks, so the tasks must lead it there.
    /// </summary>
    public static bool FollowsTasksOnly { get; set; }

    /// <summary>
    /// The player also raises the boat and the lighthouse whenever the build menu's header or the lighthouse's sheet
    /// shows the next level paid for, before any task asks for it, and builds the first workshop of a good that such a
    /// price asks for where no store keeps it yet.
    /// </summary>
    public static bool RaisesAhead { get; set; }

    /// <summary>The levels whose prices the build menu's header and the lighthouse's sheet show.</summary>
    public static IEnumerable<Project> ShownLevels() =>
        ((BuildingBase[])[Town.Boat, Town.Lighthouse]).Where(at => !at.g_isMaxLevel).Select(Project.Upgrade);

    /// <summary>What keeps people alive, then what the shown tasks ask for. The colony saves up for these.</summary>
    public static List<Project> Goals() =>
        [
            .. Needs()
                .Concat(ShownLevelsAhead())
                .Concat(Town.OpenTasks.Select(StepTowards))
                .Select(goal => FirstStep(goal))
                .OfType<Project>(),
        ];

    /// <summary>What pays for itself: every building that the boat allows, and levels that keep up with the boat's.</summary>
    public static IEnumerable<Project> Investments() =>
        NewBuildings()
            .Concat(PossibleUpgrades().Where(upgrade => upgrade.Building!.g_BuildLevel < UsefulLevel(upgrade.Kind)))
            .OrderBy(project => project.Effort);

    /// <summary>Every next level that prosperity allows, the cheapest first.</summary>
    public static IEnumerable<Project> PossibleUpgrades() =>
        Town
            .Buildings.Where(building => building != Town.Boat && building != Town.Lighthouse)
            .Select(Project.Upgrade)
            .Where(upgrade =>
                upgrade is { IsAllowed: true, IsFree: true } && upgrade.ProsperityNeeded <= Town.Prosperity
            )
            .OrderBy(upgrade => upgrade.Effort);

    /// <summary>How much of an item the goals cost together.</summary>
    public static int Wanted(this List<Project> goals, int item) =>
        goals.Where(goal => goal.Building is null || goal.IsFree).Sum(goal => goal.Price.GetValueOrDefault(item));

    /// <summary>
    /// The step that the shown tasks wait for when they wait on its goods alone: nothing is being built, no step that
    /// they lead to can start, and this one is allowed, free and has its prosperity, but not its materials.
    /// </summary>
    public static Project? PriceWaitedFor()
    {
        if (Town.Worksites.Any())
            return null;
        var steps = Town
            .OpenTasks.Select(StepTowards)
            .OfType<Project>()
            .Where(step => step is { IsAllowed: true, IsFree: true } && step.ProsperityNeeded <= Town.Prosperity)
            .ToList();
        return steps.Any(step => step.Price.All(part => Town.Stock(part.Key) >= part.Value))
            ? null
            : steps.FirstOrDefault();
    }

    /// <summary>The shown next levels, or the workshop of a good that one's price asks for and no store keeps.</summary>
    private static IEnumerable<Project?> ShownLevelsAhead()
    {
        if (!RaisesAhead)
            yield break;
        foreach (var next in ShownLevels())
        {
            var unkept = next.Price.Keys.Where(item => Town.Room(item) == 0).Select(Town.MakerOf).ToList();
            foreach (var kind in unkept.Where(kind => BuildingMgr.Ins.GetBuildNum(kind) == 0))
                yield return Project.New(kind);
            if (unkept.Count == 0)
                yield return next;
        }
    }

    private static IEnumerable<Project> NewBuildings() =>
        CatcheTable
            .g_BuildOrder.Select(kind => Project.New(kind.ID))
            .Where(project => project.IsAllowed && !IsLeftToTheGuide(project.Kind));

    private static bool IsLeftToTheGuide(DBuildingInfo_PropertyBase kind) =>
        kind.ID == m_DefenseTowerBuildID && BuildingMgr.Ins.GetBuildNum(kind.ID) == 0 && Town.Chapter == FirstChapter;

    private static int UsefulLevel(DBuildingInfo_PropertyBase kind) =>
        kind.ID switch
        {
            m_WoodBuildID or m_StoneBuildID => Town.Boat.g_BuildLevel + 1,
            m_SawMillBuildID or m_IronBuildID or m_CoalBuildID => Town.Boat.g_BuildLevel,
            m_HuntingBuildID or m_HospitalBuildID => Town.Boat.g_BuildLevel / 2,
            _ when Town.Defends(kind) => Town.Boat.g_BuildLevel / 2,
            _ => Town.Boat.g_BuildLevel - 1,
        };

    private static IEnumerable<Project?> Needs()
    {
        if (BuildingMgr.Ins.GetBuildNum(m_WoodBuildID) == 0)
            yield return Project.New(m_WoodBuildID);
        foreach (var supply in Supply.All.Where(supply => supply.IsOutgrown))
            yield return MoreOf(supply.Kinds);
        if (Town.Raids.isWin)
            yield return MoreOf(Town.DefenceKinds);
    }

    private static Project? StepTowards(Task_PropertyBase task) =>
        task.Kind switch
        {
            TaskType.Build => BuildingMgr.Ins.GetBuildNum(task.TargetID) < task.TargetCount
                ? Project.New(task.TargetID)
                : null,
            TaskType.UpgradeBuild => Raise(task.TargetID, task.TargetNum, task.TargetCount),
            TaskType.SendWorker when !Town.Finished(task.TargetID).Any(at => at.m_MonkeyNum >= task.TargetCount) =>
                MoreOf(task.TargetID),
            TaskType.AddPeople when BuildingMgr.Ins.g_MaxPeopleAdd < task.TargetCount => MoreBeds(),
            TaskType.AddResource when Town.Stock(task.TargetID) >= Town.Room(task.TargetID) => MoreOf(
                Town.MakerOf(task.TargetID)
            ),
            _ => null,
        };

    /// <summary>The next step towards a number of buildings of a kind at a level.</summary>
    private static Project? Raise(int kind, int count, int level)
    {
        var best = BuildingMgr.Ins.GetBuilds(kind).OrderByDescending(building => building.g_BuildLevel).Take(count);
        return best.Count() < count
            ? Project.New(kind)
            : best.Where(building => building.g_BuildLevel < level).Select(Project.Upgrade).MaxBy(step => step.IsFree);
    }

    /// <summary>
    /// The cheapest way to more beds: another home, or a home's next level where the tables give it more beds. Only
    /// when neither is to be had does a level that sleeps no more lead on, as the way to one that does.
    /// </summary>
    private static Project? MoreBeds() =>
        NewBuildings()
            .Where(project => Homes.Contains(project.Kind.ID) && Siting.HasRoomFor(project.Kind))
            .Concat(
                Town.Finished(Homes).Select(Project.Upgrade).Where(upgrade => upgrade.IsAllowed && AddsBeds(upgrade))
            )
            .MinBy(project => project.Effort)
        ?? MoreOf(Homes);

    private static bool AddsBeds(Project upgrade) =>
        upgrade.Building!.g_NextDataLvInfo!.PeopleCap > upgrade.Building.m_DataLvInfo!.PeopleCap;

    /// <summary>The cheapest way to more of these kinds: another building or another level.</summary>
    private static Project? MoreOf(params int[] kinds) =>
        NewBuildings()
            .Where(project => kinds.Contains(project.Kind.ID) && Siting.HasRoomFor(project.Kind))
            .Concat(Town.Finished(kinds).Select(Project.Upgrade).Where(upgrade => upgrade.IsAllowed))
            .MinBy(project => project.Effort);

    /// <summary>The goal itself, or what stands in its way: the boat, room, prosperity or a store that is too small.</summary>
    private static Project? FirstStep(Project? goal, int detours = 0)
    {
        if (goal is null || detours > DeepestDetour)
            return null;
        if (!goal.IsAllowed)
            return goal.Building is null ? FirstStep(Project.Upgrade(Town.Boat), detours + 1) : null;
        if (!goal.IsFree)
            return goal;
        if (goal.Building is null && !Siting.HasRoomFor(goal.Kind))
            return FirstStep(Project.Upgrade(Town.Lighthouse), detours + 1);
        if (goal.ProsperityNeeded > Town.Prosperity && FollowsTasksOnly)
            return null;
        if (goal.ProsperityNeeded > Town.Prosperity)
            return goal.ProsperityNeeded > ProsperityInSight() ? PossibleUpgrades().FirstOrDefault(Fits) : goal;
        if (goal.Building is null || Fits(goal))
            return goal;
        return FollowsTasksOnly
            ? null
            : FirstStep(MoreOf(Town.MakerOf(goal.Price.First(IsBeyondTheStores).Key)), detours + 1);
    }

    private static int ProsperityInSight() =>
        Town.Prosperity
        + Town.Worksites.Sum(site => site.g_NextDataLvInfo!.OfferHonorNum - site.m_DataLvInfo!.OfferHonorNum);

    private static bool Fits(Project project) => !project.Price.Any(IsBeyondTheStores);

    private static bool IsBeyondTheStores(KeyValuePair<int, int> part) => part.Value > Town.Room(part.Key);
}
