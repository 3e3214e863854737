using static Beaconshore.State.StaticValue;

namespace Beaconshore.Playtest.Campaign;

/// <summary>Starts the goals, invests in between, and spends what the stores could not hold anyway.</summary>
internal sealed class Construction(Player player, Chronicle chronicle) : Concern(player)
{
    private const int PeoplePerWorksite = 10;
    private const float NearlyFull = 0.9f;

    /// <summary>
    /// The minutes of the town's meals at home that a player keeps in the larder between the lodge's calls, when it
    /// invests: some four and a half mushrooms a head, over the four below which the larder counts as nearly empty. At
    /// two minutes, three a head, the player spent the larder down to that on the second levels of a cropland and a
    /// canteen, 49 mushrooms for 16 people, whenever the lodge's call came a little later.
    /// </summary>
    private const float LarderMinutes = 3;

    protected override double SecondsBetweenLooks => 4;

    private static bool AreBuildersBusy => Town.Worksites.Count() > Town.Population / PeoplePerWorksite;

    protected override bool Act()
    {
        if (Choose() is not { } project)
            return false;
        chronicle.Detail($"starts {project}");
        if (project.Building is { } building)
            Player.Upgrade(building);
        else
            Build(project.Kind);
        return true;
    }

    private static Project? Choose()
    {
        var goals = Plan.Goals();
        if (goals.Find(goal => goal.CanStart) is { } ready)
            return ready;
        if (AreBuildersBusy || Plan.FollowsTasksOnly)
            return null;
        return Plan.Investments().FirstOrDefault(project => !Delays(project, goals) && project.CanStart)
            ?? Plan.PossibleUpgrades().FirstOrDefault(project => IsPaidFromSurplus(project, goals) && project.CanStart);
    }

    /// <summary>
    /// It would take what a goal needs, and is not much the cheaper, or it takes what the goals are short of already
    /// and brings none of it. More materials are worth a longer wait.
    /// </summary>
    private static bool Delays(Project project, List<Project> goals)
    {
        if (IsSpare(project, goals))
            return false;
        var bringsMaterials = Town.Materials.Contains(project.Kind.SavePropID);
        var waiting = goals.Where(goal => goal.IsFree).Select(goal => goal.Effort).DefaultIfEmpty(int.MaxValue);
        return project.Effort * (bringsMaterials ? 2 : 8) > waiting.Min() || TakesWhatIsShort(project, goals);
    }

    /// <summary>A small project that eats a scarce material keeps a large goal from ever being saved up for.</summary>
    private static bool TakesWhatIsShort(Project project, List<Project> goals) =>
        project.Price.Keys.Any(item => item != project.Kind.SavePropID && goals.Wanted(item) > Town.Stock(item));

    private static bool IsSpare(Project project, List<Project> goals) =>
        project.Price.All(part =>
            goals.Wanted(part.Key) + Kept(part.Key) is 0
            || Town.Stock(part.Key) - part.Value >= goals.Wanted(part.Key) + Kept(part.Key)
        );

    /// <summary>
    /// What a player keeps of an item whatever the goals: the mushrooms that the town eats at home until the lodge's next
    /// bags come in. Counted as spare, they went on the second levels of a cropland and a canteen, which ask for
    /// mushrooms, until the town of 16 held 10, half a minute before the lodge's call brought 407.
    /// </summary>
    private static int Kept(int item) => item == MushroomPropID ? (int)(Supply.Mushrooms.Use() * LarderMinutes) : 0;

    private static bool IsPaidFromSurplus(Project project, List<Project> goals) =>
        IsSpare(project, goals) && project.Price.Keys.Any(item => Town.Stock(item) >= NearlyFull * Town.Room(item));

    private void Build(DBuildingInfo_PropertyBase kind)
    {
        var isFixed =
            BuildingMgr.Ins.g_IsHaveCreatBuildAstrict
            && CatcheTable
                .g_BuildCreatSetData.GetValueOrDefault(kind.ID)
                ?.ContainsKey(BuildingMgr.Ins.GetBuildNum(kind.ID) + 1) == true;
        var spot = isFixed ? null : Siting.BestSpot(kind);
        var ghost = Player.Choose(kind.ID);
        Player.Wait(1);
        if (spot is { } place)
            Carry(ghost, place);
        if (!ghost.m_CurrPosCanCreat)
            throw new Hindrance($"The {kind.BeiZhu} does not fit at {ghost.Node.Position:0.0}, meant for {spot:0.0}.");
        if (!Player.CanPress(ghost.g_CreatWorldUI?.m_AffiremBtn))
            Player.CentreOn(ghost.Node.Position);
        Player.Press(ghost.g_CreatWorldUI?.m_AffiremBtn);

        // The ground can change under a ghost that waits: the safe ring shrinks with a sinking fire, a node grows back.
        if (ghost.g_BuildSave is null)
            throw new Hindrance(
                $"The {kind.BeiZhu} at {ghost.Node.Position:0.0} did not become a site; its spot fits: {ghost.m_CurrPosCanCreat}."
            );
    }

    /// <summary>A bubble over a neighbour may cover the ghost where it opens; then it is built there instead.</summary>
    private void Carry(BuildingBase ghost, Vector3 place)
    {
        try
        {
            Player.CarryGhost(ghost, place);
        }
        catch (Hindrance hindrance) when (!Pointer.Held)
        {
            chronicle.Detail($"builds where the ghost opened: {hindrance.Message}");
            return;
        }
        Player.PointerUp();
    }
}
