namespace Beaconshore.Content.Buildings;

/// <summary>
/// Keeps a text over the world whole on screen: when its place lies near an edge, the text slides in along that edge,
/// so that none of its words is cut. It comes back to its place as the view moves on.
/// </summary>
internal sealed class WithinTheScreen(Node part) : Component
{
    /// <summary>Canvas units kept between the text and the screen's edges.</summary>
    private const float Margin = 6;

    /// <summary>How far the part has been slid, in its parent's units.</summary>
    private Vector2 _slid;

    protected override void OnEnable()
    {
        part.LocalPosition -= new Vector3(_slid, 0);
        _slid = Vector2.Zero;
    }

    /// <summary>Every frame, and not only those with a picture, so that the picture book sees it in place without a window.</summary>
    protected override void OnAfterFrame()
    {
        var (area, own) = (part.Rect.ScreenArea, part.Rect.Area);
        if (area.Width < 1 || own.Width <= 0)
            return;
        var perUnit = new Vector2(area.Width / own.Width, area.Height / MathF.Max(own.Height, 1));
        var slidPixels = _slid * perUnit;
        var (min, max) = (area.Min - slidPixels, area.Max - slidPixels);
        var (margin, screen) = (Margin * Canvas.PixelsPerUnit, Screen.Size);
        var wanted = Vector2.Zero;
        if (max.X - min.X < screen.X - 2 * margin)
            wanted.X = min.X < margin ? margin - min.X : MathF.Min(0, screen.X - margin - max.X);
        wanted.Y = MathF.Min(0, screen.Y - margin - max.Y);
        var next = wanted / perUnit;
        if (Vector2.DistanceSquared(next, _slid) < 0.01f)
            return;
        part.LocalPosition += new Vector3(next - _slid, 0);
        _slid = next;
    }
}
