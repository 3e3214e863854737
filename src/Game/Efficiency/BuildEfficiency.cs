namespace Beaconshore.Efficiency;

/// <summary>One line of efficiency levels of a building.</summary>
public abstract partial class BuildEfficiency;
