namespace Beaconshore.Buildings;

/// <summary>A bubble over the map, a warning's or a gift's, that may stand off its point to be seen whole and apart.</summary>
public abstract class SlidingBubble : WorldUIBase
{
    /// <summary>
    /// How far the bubble stands off the point that it follows, in canvas units: it slides in along the screen's edge
    /// and off the other bubbles.
    /// </summary>
    public Vector2 Slide { get; set; }

    protected override void UpDatePos()
    {
        base.UpDatePos();
        Node.LocalPosition += new Vector3(Slide, 0);
    }

    protected internal override void OnClosed() => Slide = Vector2.Zero;
}
