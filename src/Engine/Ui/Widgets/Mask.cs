namespace Beaconshore.Engine.Ui;

/// <summary>While enabled, hides what its children draw outside its rectangle, and keeps the pointer from it.</summary>
public sealed class Mask : Widget;
