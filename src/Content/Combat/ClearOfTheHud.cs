namespace Beaconshore.Content.Combat;

/// <summary>
/// Keeps the raid's banners above the middle of a wide screen. On an upright one the HUD's counters fill the top and
/// its buttons run down both sides, so the banner narrows to the gap between them and sits in the middle. From there a
/// banner moves by the shortest way off what else is read or pressed, as a toast does: the words and buttons over the
/// world, the display's, the notices' and the raid's own countdown, the things on the ground that a tap picks up, such as the box that a won
/// fight leaves and the gift over it, and the fight's bars and numbers where it comes. It keeps that place while it
/// shows, unless something that stands still comes under it: it does not follow the fighters about. While it shows, what
/// comes over the world later makes way for it, as for a toast.
/// </summary>
internal sealed class ClearOfTheHud : Component
{
    private const float RoomyAspect = 1.2f;
    private static readonly Vector2 WideSize = new(660, 170);
    private static readonly Vector2 WidePlace = new(0, 230);
    private static readonly Vector2 UprightSize = new(470, 190);

    /// <summary>The move from its home that the banner keeps, in canvas units, and the window it was found in.</summary>
    private (Vector2 Shift, Vector2 Screen, Node? Banner)? _kept;

    private static readonly Action<List<Area>> Fight = found => FightFigures.Add(found, bars: true);

    /// <summary>
    /// The raid's countdown at the foot of the screen: it is of the banner's own panel, which the search leaves out, but
    /// is read all through a raid.
    /// </summary>
    private readonly Action<List<Area>> _panel;

    public ClearOfTheHud() =>
        _panel = found =>
        {
            if (
                Node.GetComponentInParent<MonsterInbreakPanel>() is { TimeBG_obj: { IsActive: true } countdown }
                && countdown.Rect.ScreenArea is { IsEmpty: false } area
            )
                found.Add(area);
        };

    /// <summary>
    /// While it shows it is a notice, as a toast is: a gain's line or a speech bubble over the world makes way for it,
    /// and a toast keeps off it.
    /// </summary>
    protected override void OnEnable()
    {
        _kept = null;
        ClearSpot.Enter(Node);
    }

    protected override void OnDisable() => ClearSpot.Leave(Node);

    protected override void OnFrame()
    {
        var isRoomy = Screen.Size.X / Screen.Size.Y >= RoomyAspect;
        var frame = Node.Require<RectFrame>();
        var (size, place) = isRoomy ? (WideSize, WidePlace) : (UprightSize, Vector2.Zero);
        // Searched from its own place at its own size, whatever the clip's growing makes of it: the banner is pinned to
        // the middle of a panel that fills the window.
        var perUnit = Canvas.PixelsPerUnit;
        var (middle, half) = (Screen.Size / 2 + place * perUnit, size * perUnit / 2);
        // A new banner, or the same in another window, finds its place anew.
        var banner = Shown();
        Vector2? kept = _kept is var (shift, screen, was) && screen == Screen.Size && was == banner ? shift : null;
        var moved = ClearSpot.ShiftOffPanels(
            new Area(middle - half, middle + half),
            Node,
            kept * perUnit,
            _panel,
            Fight
        );
        _kept = (moved / perUnit, Screen.Size, banner);
        (frame.SizeDelta, frame.AnchoredPosition) = (size, place + moved / perUnit);
    }

    /// <summary>The one of the banners that shows.</summary>
    private Node? Shown()
    {
        for (var i = 0; i < Node.ChildCount; i++)
            if (Node.Child(i).ActiveSelf)
                return Node.Child(i);
        return null;
    }
}
