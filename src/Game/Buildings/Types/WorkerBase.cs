namespace Beaconshore.Buildings;

/// <summary>The puppet that stands in for a worker at a plot.</summary>
public partial class WorkerBase : Component
{
    public int poltID;

    public virtual void Init(int plotId, BuildingBase building) => poltID = plotId;

    public void ShowSelf(bool shown) => Node.SetActive(shown);
}
