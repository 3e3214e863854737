namespace Beaconshore.Content.Buildings;

/// <summary>
/// On a gift's bubble over the map, as the fruit basket's or a crate's: it stands whole on the screen, the margin of the
/// words over the world from its edges, sliding in along an edge that would cut it or touch it. A bubble whose gift lies
/// wholly beyond the screen stays there with it.
/// </summary>
/// <param name="bubble">The bubble itself, which bounces over the widget's point.</param>
public sealed class WithinTheEdges(WUIBox widget, Node bubble) : Component
{
    /// <summary>Where the bubble stands over its widget when the bounce is at rest, in its parent's units.</summary>
    private readonly Vector2 _rest = bubble.Rect.AnchoredPosition;

    protected override void OnEnable() => widget.Slide = Vector2.Zero;

    protected override void OnAfterFrame()
    {
        var (drawn, own) = (bubble.Rect.ScreenArea, bubble.Rect.Area);
        if (drawn.Height < 1 || own.Height <= 0 || !widget.Node.IsActive)
            return;
        var perUnit = drawn.Height / own.Height;
        var pixels = Canvas.PixelsPerUnit;
        // Where it would stand without a slide, over the whole reach of its bounce.
        var lift = (bubble.Rect.AnchoredPosition - _rest) * perUnit + widget.Slide * pixels;
        var bounce = new Vector2(0, WholeAndApart.Bounce * perUnit);
        var home = new Area(drawn.Min - lift - bounce, drawn.Max - lift + bounce);
        var (screen, margin) = (Screen.Size, WithinTheScreen.Margin * pixels);
        var wanted = Vector2.Zero;
        if (home.Overlaps(new Area(Vector2.Zero, screen)))
        {
            wanted.X = home.Min.X < margin ? margin - home.Min.X : MathF.Min(0, screen.X - margin - home.Max.X);
            wanted.Y = home.Min.Y < margin ? margin - home.Min.Y : MathF.Min(0, screen.Y - margin - home.Max.Y);
        }
        var next = wanted / pixels;
        if (Vector2.DistanceSquared(next, widget.Slide) < 0.0001f)
            return;
        widget.Node.LocalPosition += new Vector3(next - widget.Slide, 0);
        widget.Slide = next;
    }
}
