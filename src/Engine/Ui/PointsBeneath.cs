namespace Beaconshore.Engine.Ui;

/// <summary>
/// Marks a part of the screen that points at what lies beneath it, such as the tutorial's hand. World widgets do not
/// make way for its controls, as they do for others' (see <see cref="CanvasSystem"/>): what it points at stays in view.
/// </summary>
public sealed class PointsBeneath : Component;
