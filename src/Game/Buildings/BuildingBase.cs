namespace Beaconshore.Buildings;

/// <summary>A placed building.</summary>
public partial class BuildingBase : Component;
