namespace Beaconshore.Buildings;

/// <summary>
/// On a bubble over the map that bounces over its point, as a store's warning or a gift's: where it reaches over the
/// whole of its bounce, which the words beside it keep off. The bounce is posed only as a picture is drawn, after the
/// words were placed, and what stands over the buildings is gathered only every few frames: a gain's line or a damage
/// number that kept off the bubble where it stood then lay against it when it came down.
/// </summary>
/// <param name="bubble">The bubble itself, which the bounce lifts and drops.</param>
/// <param name="reach">Canvas units that the bounce lifts and drops the bubble by.</param>
public sealed class BouncesOverItsPoint(Node bubble, float reach) : Component
{
    /// <summary>Where the bubble stands over its widget when the bounce is at rest, in its parent's units.</summary>
    private readonly Vector2 _rest = bubble.Rect.AnchoredPosition;

    /// <summary>An area of the bubble as it is drawn now, stretched up and down over the whole reach of its bounce.</summary>
    public Area OverTheBounce(Area drawn)
    {
        var (now, own) = (bubble.Rect.ScreenArea, bubble.Rect.Area);
        if (now.Height < 1 || own.Height <= 0)
            return drawn;
        var perUnit = now.Height / own.Height;
        var lift = (bubble.Rect.AnchoredPosition - _rest) * perUnit;
        var bounce = new Vector2(0, reach * perUnit);
        return new Area(drawn.Min - lift - bounce, drawn.Max - lift + bounce);
    }
}
