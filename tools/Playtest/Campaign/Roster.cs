using static Beaconshore.State.StaticValue;

namespace Beaconshore.Playtest.Campaign;

/// <summary>Who should work where. The hands are dealt out in order of need, and a few stay free to build and pick.</summary>
internal sealed class Roster
{
    private const int PeoplePerFreeHand = 12;
    private const int PeoplePerBuilder = 5;
    private const int PeoplePerDoctor = 25;

    /// <summary>The share of the people that may stand guard.</summary>
    private const float GuardShare = 0.16f;

    private readonly Dictionary<BuildingBase, int> _staff = [];
    private readonly List<Project> _goals = Plan.Goals();
    private int _hands = Town.Population - FreeHands;

    public Roster()
    {
        Give(Town.Lighthouse, 1 + Town.Lighthouse.g_BuildLevel / 4);
        GiveEach([m_WoodBuildID, m_CanteenBuildID, m_CoalBuildID], 1);
        foreach (var task in Town.OpenTasks.Where(task => task.Kind == TaskType.SendWorker))
            if (Town.Finished(task.TargetID).MaxBy(building => building.m_MonkeyNum) is { } workplace)
                Give(workplace, task.TargetCount);
        GiveEach([m_DefenseTowerBuildID, m_HospitalBuildID, m_HuntingBuildID], 1);
        foreach (var supply in Supply.All)
            Cover(supply);
        GiveEach([m_HospitalBuildID], 1 + Town.Population / PeoplePerDoctor / 2);
        PostGuards();
        DealOutToMaterials();
        GiveEach([.. Town.DefenceKinds, m_HuntingBuildID, m_HospitalBuildID], int.MaxValue);
    }

    /// <summary>How many are left without a post.</summary>
    public static int FreeHands =>
        Math.Max(
            1 + Town.Population / PeoplePerFreeHand,
            Math.Min(Town.Worksites.Sum(site => site.m_Construction), Town.Population / PeoplePerBuilder)
        );

    public int this[BuildingBase building] => _staff.GetValueOrDefault(building);

    /// <summary>Brings a building's staff up to a number, as far as places and hands allow.</summary>
    private bool Give(BuildingBase building, int count)
    {
        var added = Math.Min(Math.Min(count, building.m_MonkeyNum) - this[building], _hands);
        if (added <= 0)
            return false;
        _staff[building] = this[building] + added;
        _hands -= added;
        return true;
    }

    private void GiveEach(int[] kinds, int count)
    {
        foreach (var building in Town.Finished(kinds))
            Give(building, count);
    }

    private bool GiveOneMore(params int[] kinds) =>
        Town.Finished(kinds)
            .OrderByDescending(building => building.g_BuildLevel)
            .Any(building => !IsFull(building) && Give(building, this[building] + 1));

    private static bool IsFull(BuildingBase building) =>
        building.m_BuildInfoBase is StoreBuildInfo store && store.g_CurrSaveNum >= store.g_MaxSaveNum;

    private void Cover(Supply supply)
    {
        var target = supply.Target;
        while (Town.Finished(supply.Kinds).Sum(at => this[at] * Supply.YieldOfOne(at)) < target)
            if (!GiveOneMore(supply.Kinds))
                return;
    }

    private void PostGuards()
    {
        var most = Town.Population * GuardShare * (Town.Raids.isWin ? 2 : 1);
        foreach (var post in Town.Finished(Town.DefenceKinds))
            Give(post, (int)most - Town.Finished(Town.DefenceKinds).Sum(other => this[other]) + this[post]);
    }

    /// <summary>
    /// Each further hand goes to the material that is shortest for the hands it has. Mushrooms count too while the goals
    /// want more of them than the larder holds, since upgrades are paid in them.
    /// </summary>
    private void DealOutToMaterials()
    {
        var shortages = Town.Materials.ToDictionary(Town.MakerOf, Shortage);
        foreach (var kind in Supply.Mushrooms.Kinds)
            shortages[kind] = _goals.Wanted(MushroomPropID) > Town.Stock(MushroomPropID) ? 4 : 0;
        while (
            shortages.Where(entry => entry.Value > 0).OrderByDescending(PerHand).Any(entry => GiveOneMore(entry.Key))
        ) { }

        float PerHand(KeyValuePair<int, float> entry) =>
            entry.Value / (1 + Town.Finished(entry.Key).Sum(at => this[at]));
    }

    private float Shortage(int material)
    {
        var isAskedFor = Town.OpenTasks.Any(task => task.Kind == TaskType.AddResource && task.TargetID == material);
        var isShort = isAskedFor || Town.Stock(material) < _goals.Wanted(material);
        var isLow = Town.Stock(material) < Town.Room(material) / 2;
        return material switch
        {
            WoodPropID or StonePropID => isShort ? 6
            : isLow ? 3
            : 1,
            IronPropID => isShort ? 4
            : isLow ? 2
            : 1,

            // What is made from another material is only made as needed.
            _ => isShort ? 4
            : isLow ? 1
            : 0,
        };
    }
}
