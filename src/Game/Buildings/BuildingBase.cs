namespace Beaconshore.Buildings;

/// <summary>A building on the map. What its kind does is up to its <see cref="BuildInfoBase"/>.</summary>
public partial class BuildingBase : Component
{
    public BuildInfoBase m_BuildInfoBase = null!;
    public DBuildingInfo_PropertyBase m_DataInfo = null!;

    /// <summary>Null while the building is being placed.</summary>
    public S_Build? m_BuildSave;

    public BuildInfoBase g_BuildInfoBase => m_BuildInfoBase;
    public DBuildingInfo_PropertyBase g_DataInfo => m_DataInfo;
    public S_Build? g_BuildSave => m_BuildSave;
    public int g_BuildID => m_DataInfo.ID;
    public BuildFunType m_BuildFunType => (BuildFunType)m_DataInfo.BuildFunction;
    public int g_BuildLevel => m_BuildSave?.m_BuildLv ?? 1;
    public DBuildingLevelInfo_PropertyBase? g_DataLvInfo => CatcheTable.GetBuildLvData(g_BuildID, g_BuildLevel);
    public bool m_BuildComplete => m_BuildSave is { m_BuildComplete: true };
}
