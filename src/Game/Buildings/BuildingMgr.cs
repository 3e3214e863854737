namespace Beaconshore.Buildings;

/// <summary>Owns the buildings of the chapter's scene.</summary>
public sealed partial class BuildingMgr : Singleton<BuildingMgr>
{
    public readonly OrderedDictionary<int, List<BuildingBase>> m_TableIDToBuild = [];
    public readonly OrderedDictionary<BuildFunType, List<BuildingBase>> m_FunctionIDToBuild = [];
    public readonly OrderedDictionary<int, BuildingBase> m_OnlyIDToBuild = [];

    /// <summary>The storage buildings by the item that they store.</summary>
    public readonly OrderedDictionary<int, List<ISaveResBuildable>> m_ResIDToWareHouse = [];

    public BuildingBase? m_LightHouseBuild;

    /// <summary>The beds of all homes.</summary>
    public int g_MaxPeopleAdd =>
        GetBuilds(BuildFunType.HomeBuild).Sum(home => ((IDwelling)home.g_BuildInfoBase).g_MaxNumAdd);

    /// <summary>The buildings of a function, complete or not.</summary>
    public IReadOnlyList<BuildingBase> GetBuilds(BuildFunType function) =>
        m_FunctionIDToBuild.TryGetValue(function, out var buildings) ? buildings : Array.Empty<BuildingBase>();
}
