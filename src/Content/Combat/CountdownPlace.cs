namespace Beaconshore.Content.Combat;

/// <summary>
/// Keeps the raid's countdown on the bottom edge of a wide window, out of the fight, and above the display's corner
/// buttons in an upright one. From there it moves by the shortest way off what else is read or pressed: the display's
/// buttons and counters, such as a boost's time beside its button, the open panels' words, buttons and boxes, such as
/// a building's sheet or the build menu, and the toasts. It keeps that place while it stays clear, and goes home once
/// home is clear again, or else back to where it stood while no panel was open; so it is read whatever panel is open,
/// and does not follow the view about. Where there is room it keeps off the landing too, the jetty and the raiders' ship
/// at its end, which the view with which a chapter opens shows at the foot of a wide window. Where its own banner finds no other room and lies on it, it fades out under the
/// banner, which says the same louder, and comes back once the banner has gone.
/// </summary>
internal sealed class CountdownPlace : Component
{
    private const float RoomyAspect = 1.45f;
    private const float OnTheEdge = 28;
    private const float AboveButtons = 200;

    /// <summary>Pictures between two searches: what it keeps off comes and goes with panels and boosts, not at once.</summary>
    private const int SearchEvery = 6;

    /// <summary>The move from its home that it keeps, in canvas units, and the window and panels it was found with.</summary>
    private (Vector2 Shift, Vector2 Screen, int Panels, long Frame)? _kept;

    /// <summary>The move that it took while no panel but the display's own was open, in canvas units.</summary>
    private Vector2? _rest;

    /// <summary>The window of the last search, or the one in which it waits for the layout.</summary>
    private Vector2 _resized;

    protected override void OnEnable() => (_kept, _rest) = (null, null);

    private const float FadeSeconds = 0.15f;

    /// <summary>The moves tried first, and the test of what counts, kept: it searches every few pictures all raid long.</summary>
    private readonly List<Vector2> _tried = [];

    private Func<Node, bool>? _isNotOwn;

    protected override void OnFrame()
    {
        GiveWayToTheBanner();
        var frame = Node.Require<RectFrame>();
        var home = new Vector2(0, Screen.Size.X / Screen.Size.Y >= RoomyAspect ? OnTheEdge : AboveButtons);
        var panels = UIMgr.Ins.ShowingPanels.Count;
        if (
            _kept is var (kept, screen, shown, searched)
            && screen == Screen.Size
            && shown == panels
            && Time.Frame - searched < SearchEvery
            && Time.Frame >= searched
        )
        {
            frame.AnchoredPosition = home + kept;
            return;
        }
        // Searched from home at its own size, wherever it stands now, and in a window just resized before the layout
        // has followed: it is pinned to the middle of the lower edge of a panel that fills the window.
        var perUnit = Canvas.PixelsPerUnit;
        var (half, bottom) = (frame.Size.X * perUnit / 2, home.Y * perUnit);
        var wanted = new Area(
            new Vector2(Screen.Size.X / 2 - half, bottom),
            new Vector2(Screen.Size.X / 2 + half, bottom + frame.Size.Y * perUnit)
        );
        // A place found in another window is no place in this one; and in a window just resized the others stand where
        // they stood before, until the layout has followed at the end of the frame, so it waits at home until then.
        if (_kept?.Screen != Screen.Size)
        {
            (_kept, _rest) = (null, null);
            if (_resized != Screen.Size)
            {
                _resized = Screen.Size;
                frame.AnchoredPosition = home;
                return;
            }
        }
        _tried.Clear();
        if (_rest is { } rest)
            _tried.Add(rest * perUnit);
        if (_kept?.Shift is { } shift)
            _tried.Add(shift * perUnit);
        Landing.Clear();
        if (LandingOnScreen() is { } landing)
            Landing.Add(landing);
        var moved = ClearSpot.ShiftOffPanels(wanted, Node, _tried, _isNotOwn ??= IsNotOwn, Landing) / perUnit;
        if (UIMgr.Ins.GetShowUICount() == 0)
            _rest = moved;
        _kept = (moved, Screen.Size, panels, Time.Frame);
        frame.AnchoredPosition = home + moved;
    }

    private static readonly List<Area> Landing = [];

    /// <summary>
    /// The jetty with the raiders' ship lying at its end, from the water to a little over the heads of those on deck: the
    /// raid lands there, and its fighters' bars and numbers stand over it. In the view with which a chapter opens it lies
    /// at the foot of a wide window, where the countdown would stand on it.
    /// </summary>
    private static readonly (Vector3 Min, Vector3 Max) LandingBox = (
        new Vector3(Places.Port.X - 5.3f, 0, Places.Port.Z - 1.6f),
        new Vector3(Places.Port.X + 3.3f, 2.4f, Places.JettyFoot.Z)
    );

    /// <summary>The screen pixels that the landing spans, where any of it is on the screen.</summary>
    internal static Area? LandingOnScreen()
    {
        if (Camera.Main is not { } camera)
            return null;
        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? LandingBox.Min.X : LandingBox.Max.X,
                (corner & 2) == 0 ? LandingBox.Min.Y : LandingBox.Max.Y,
                (corner & 4) == 0 ? LandingBox.Min.Z : LandingBox.Max.Z
            );
            var pixel = camera.WorldToScreen(point).XY;
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }
        var area = new Area(min, max);
        return area.Overlaps(new Area(Vector2.Zero, Screen.Size)) ? area : null;
    }

    private void GiveWayToTheBanner()
    {
        var fade = Node.GetComponent<CanvasGroup>() ?? Node.AddComponent<CanvasGroup>();
        var isUnder =
            Node.GetComponentInParent<MonsterInbreakPanel>() is { Tips_obj: { IsActive: true } banner }
            && banner.Rect.ScreenArea.Overlaps(Node.Rect.ScreenArea);
        fade.FadeTowards(isUnder ? 0 : 1, FadeSeconds);
    }

    /// <summary>The raid's own banner keeps off the countdown, which need not make way for it.</summary>
    private bool IsNotOwn(Node notice) =>
        Node.GetComponentInParent<MonsterInbreakPanel>() is not { } panel || !notice.IsUnder(panel.Node);
}
