namespace Beaconshore.Content.Buildings;

/// <summary>
/// Keeps a speech bubble's tail pointing at the one who speaks. A bubble slides in along the screen's edge and off what
/// else is read, so its middle may no longer stand over the speaker: the tail moves along the box's lower edge to stand
/// over the speaker, as far as the box reaches, and while the speaker stands beyond the screen's edge, or above the box
/// that was slid down to be read, the bubble shows no tail, which would point at whatever lies under it.
/// </summary>
/// <param name="tail">The tail, pinned to the middle of the lower edge of <paramref name="box"/>.</param>
public sealed class TailToTheSpeaker(Node box, Node tail) : Component
{
    /// <summary>Canvas units of the box's lower edge at either end that its rounded corners take.</summary>
    private const float Corner = Widgets.BubbleBorder;

    private readonly Node _box = box;
    private readonly Node _tail = tail;

    protected override void OnEnable() => Point(0, shown: true);

    /// <summary>Every frame, after the bubble has been placed, so that the picture book sees the tail as it is drawn.</summary>
    protected override void OnAfterFrame()
    {
        var (drawn, own) = (_box.Rect.ScreenArea, _box.Rect.Area);
        if (drawn.Height < 1 || own.Height <= 0)
            return;
        var perUnit = drawn.Height / own.Height;
        var speaker = Node.Rect.ScreenArea.Centre;
        var onScreen = new Area(Vector2.Zero, Screen.Size).Contains(speaker);
        // The box unfolds across about its own middle, which stands where it was slid.
        var reach = MathF.Max(0, own.Width / 2 - Corner - Widgets.BubbleTailSize / 2);
        var across = Math.Clamp((speaker.X - drawn.Centre.X) / perUnit, -reach, reach);
        Point(across, shown: onScreen && speaker.Y <= drawn.Min.Y);
    }

    private void Point(float across, bool shown)
    {
        var frame = _tail.Require<RectFrame>();
        if (MathF.Abs(frame.AnchoredPosition.X - across) > 0.01f)
            frame.AnchoredPosition = frame.AnchoredPosition with { X = across };
        if (_tail.ActiveSelf != shown)
            _tail.SetActive(shown);
    }
}
