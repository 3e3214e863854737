namespace Beaconshore.Engine.Ui;

/// <summary>
/// Marks a node of a screen canvas whose children follow points of the world, as a world canvas's widgets do. Like
/// them, they make way for the screen's controls: see <see cref="CanvasSystem"/>.
/// </summary>
public sealed class WorldWidgetLayer : Component
{
    /// <summary>
    /// The fewest screen pixels for each canvas unit at which the layer's widgets are drawn. In a window whose canvas
    /// has fewer, each widget is drawn larger about its own origin, so that what it says can still be read; its place
    /// on the layer stays where it was. Zero lets the widgets shrink with the canvas.
    /// </summary>
    public float LeastPixelsPerUnit
    {
        get => _leastPixelsPerUnit;
        set
        {
            _leastPixelsPerUnit = value;
            // The rectangles below keep their places on screen until told.
            CanvasSpace.Refit();
        }
    }

    private float _leastPixelsPerUnit;

    /// <summary>How much larger than their own size the widgets are drawn in this window.</summary>
    public float WidgetScale => MathF.Max(1, LeastPixelsPerUnit / Canvas.PixelsPerUnit);
}
