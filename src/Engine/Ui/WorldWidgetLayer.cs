namespace Beaconshore.Engine.Ui;

/// <summary>
/// Marks a node of a screen canvas whose children follow points of the world, as a world canvas's widgets do. Like
/// them, they make way for the screen's controls: see <see cref="CanvasSystem"/>.
/// </summary>
public sealed class WorldWidgetLayer : Component;
