namespace Beaconshore.Buildings;

public sealed partial class BuildingMgr
{
    /// <summary>
    /// The beds of all homes. The display and the arrivals ask at every frame, so each home is told by its sealed class,
    /// one comparison, where the question for the interface went through all that the class implements.
    /// </summary>
    public int g_MaxPeopleAdd =>
        Total(BuildFunType.HomeBuild, static kind => kind is HomeBuildingInfo home ? home.g_MaxNumAdd : 0);

    /// <summary>The portions that all canteens hold.</summary>
    public int GetFoodNum() =>
        Total(BuildFunType.Canteen, static kind => kind is CanteenInfo canteen ? canteen.g_CurrSaveVegetable : 0);

    /// <summary>The buildings of a function, complete or not.</summary>
    public IReadOnlyList<BuildingBase> GetBuilds(BuildFunType function) =>
        m_FunctionIDToBuild.TryGetValue(function, out var buildings) ? buildings : Array.Empty<BuildingBase>();

    /// <summary>The buildings of a kind, complete or not.</summary>
    public IReadOnlyList<BuildingBase> GetBuilds(int buildID) =>
        m_TableIDToBuild.TryGetValue(buildID, out var buildings) ? buildings : Array.Empty<BuildingBase>();

    public IReadOnlyList<BuildingBase> GetHospitals() => GetBuilds(BuildFunType.Hospital);

    public int GetBuildNum(int buildID) => GetBuilds(buildID).Count;

    /// <summary>Some building of the kind has reached a level. A site counts as level 1.</summary>
    public bool GetBuildLv(int buildID, int needLevel) =>
        GetBuilds(buildID).Any(building => building.g_BuildLevel >= needLevel);

    /// <summary>There is a construction site. Upgrades do not count.</summary>
    public bool IsHaveBuildCreating() => m_AllBuilds.Exists(static building => !building.m_BuildComplete);

    private int Total(BuildFunType function, Func<BuildInfoBase, int> amount)
    {
        var (buildings, total) = (GetBuilds(function), 0);
        for (var i = 0; i < buildings.Count; i++)
            total += amount(buildings[i].g_BuildInfoBase);
        return total;
    }
}
