namespace Beaconshore.Buildings;

/// <summary>A kind that people walk into as they are, by the places that its model marks.</summary>
public abstract class EnteredBuildInfo : BuildInfoBase
{
    public BuildPos buildPos = null!;

    /// <summary>The places of the present level.</summary>
    protected PlotPos Places => buildPos._GetWorkPos();

    public override void SetData(BuildingBase building)
    {
        buildPos = Node.GetOrAddComponent<BuildPos>();
        buildPos.g_BuildingBase = building;
        base.SetData(building);
    }
}
