namespace Beaconshore.Buildings;

/// <summary>The base of every building kind's behaviour.</summary>
public partial class BuildInfoBase : Component
{
    public BuildingBase m_BuildingBase = null!;

    public virtual BuildingBase g_BuildingBase => m_BuildingBase;
    public virtual bool IsFire => m_BuildingBase.g_BuildSave is { m_IsFire: true };
}
