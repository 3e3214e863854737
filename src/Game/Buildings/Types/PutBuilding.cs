namespace Beaconshore.Buildings;

public enum PutBuildOnlyID
{
    None,
    LightHouse = 1000000001,
    BaseBuild = 1000000002,
}

/// <summary>A building that comes with the chapter's scene.</summary>
public sealed partial class PutBuilding : BuildingBase
{
    public PutBuildOnlyID m_PutBuildOnlyID;

    public void Init() => SetData(BuildingMgr.Ins.m_BuildSaveDic[(int)m_PutBuildOnlyID]);
}
