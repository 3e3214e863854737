namespace Beaconshore.Engine.Ui;

/// <summary>
/// Marks a control that is meant to lie over the widgets that follow the world, as a hand that points at one of them and
/// takes its press: they stay where they are beneath it, instead of making way as they do for the screen's other
/// controls.
/// </summary>
public sealed class PointsAtWorldWidgets : Component;
