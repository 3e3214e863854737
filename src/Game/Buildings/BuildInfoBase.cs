namespace Beaconshore.Buildings;

/// <summary>The behaviour of one kind of building.</summary>
public partial class BuildInfoBase : Component;
