using Beaconshore.Content.Ui.Hud;

namespace Beaconshore.Content.Combat;

/// <summary>
/// Keeps the raid's countdown in one place for each shape of window, where the display leaves room whatever it shows:
/// on the lower edge of a wide window beside the tasks' button, left of the jetty and the raiders' ship in the view with
/// which a chapter opens; and in an upright one at the right, above the corner buttons and beside the column of the
/// boosts and their times, however many of them run, and above the jetty, which the view with which a chapter opens shows
/// behind those buttons. It leaves that place only for an open panel that covers it, as a building's sheet, the build
/// menu or a dialog, and then by the shortest way off the panels' words, buttons and boxes and the display's buttons
/// and counters, and off the building whose sheet is open where there is room; and it comes back once they have gone.
/// It never follows the view: the landing, the fight, the toasts and the notices pass under it or keep off it. Where
/// its own banner lies on it, it fades out under the banner, which says the same louder, and comes back once the banner
/// has gone.
/// </summary>
internal sealed class CountdownPlace : Component
{
    /// <summary>From this width to height on, a window is wide: its lower edge has room between the corner buttons.</summary>
    private const float RoomyAspect = 1.45f;

    /// <summary>Canvas units between the window's lower edge and the countdown in a wide window.</summary>
    private const float OnTheEdge = 28;

    /// <summary>Canvas units between the window's lower edge and the countdown in an upright one: clear of the build button.</summary>
    private const float AboveButtons = 240;

    /// <summary>Canvas units between the countdown and the display's tasks button, or the window's right edge.</summary>
    private const float Beside = 16;

    /// <summary>The tasks' button in the lower left corner, and the edge beside it: its right side, in canvas units.</summary>
    private const float TasksButton = HudTemplate.Margin + HudTemplate.CornerButton;

    /// <summary>
    /// Its size in a wide window; in an upright one it is narrower, to stand beside the boosts' times. Where its words
    /// need a second line, as the second chapter's longer ones upright, it grows upwards by a line.
    /// </summary>
    public static readonly Vector2 WideSize = new(476, 90);

    public static readonly Vector2 UprightSize = new(372, 90);

    /// <summary>What a second line of its words adds to its height.</summary>
    private const float SecondLine = 30;

    /// <summary>The side of the raid's sign at the countdown's left, wide and upright.</summary>
    public const float WideSign = 76;

    private const float UprightSign = 60;

    /// <summary>Pictures between two searches: the panels that it makes way for come and go, not at once.</summary>
    private const int SearchEvery = 6;

    /// <summary>
    /// Pictures after the panels change in which it searches at every picture: a panel rises or pops in over some tenths
    /// of a second, and a place found as it came may lie on it once it stands.
    /// </summary>
    private const int WhilePanelsCome = 45;

    /// <summary>The picture in which the number of open panels last changed.</summary>
    private long _panelsChanged;

    private const float FadeSeconds = 0.15f;

    /// <summary>The move from its place that it keeps, in canvas units, and the window and panels it was found with.</summary>
    private (Vector2 Shift, Vector2 Screen, int Panels, long Frame)? _kept;

    /// <summary>The window of the last search, or the one in which it waits for the layout.</summary>
    private Vector2 _resized;

    /// <summary>The move tried first, kept: it searches every few pictures all raid long.</summary>
    private readonly List<Vector2> _tried = [];

    /// <summary>No notice moves it: a toast keeps off it as off any button, and its own banner fades it.</summary>
    private static readonly Func<Node, bool> NoNotice = _ => false;

    protected override void OnEnable() => _kept = null;

    /// <summary>
    /// Where the countdown stands in a window of this shape while no panel covers it, from the middle of the window's
    /// lower edge to the middle of its own, in canvas units, and its size there.
    /// </summary>
    /// <remarks>The height is that of one line of words.</remarks>
    public static (Vector2 Place, Vector2 Size) Home(Vector2 screen)
    {
        var canvas = screen / Canvas.PixelsPerUnit;
        if (screen.X / screen.Y >= RoomyAspect)
            return (new Vector2(TasksButton + Beside + WideSize.X / 2 - canvas.X / 2, OnTheEdge), WideSize);
        return (new Vector2(canvas.X / 2 - HudTemplate.Margin - UprightSize.X / 2, AboveButtons), UprightSize);
    }

    protected override void OnFrame()
    {
        GiveWayToTheBanner();
        var frame = Node.Require<RectFrame>();
        var (home, size) = Home(Screen.Size);
        if (frame.Width != size.X)
        {
            frame.Width = size.X;
            Node.Child(0).Rect.Size = new Vector2(size == WideSize ? WideSign : UprightSign);
        }
        size.Y += TakesTwoLines() ? SecondLine : 0;
        if (frame.Height != size.Y)
            frame.Height = size.Y;
        var panels = UIMgr.Ins.ShowingPanels.Count;
        if (_kept is { } last && last.Panels != panels)
            _panelsChanged = Time.Frame;
        if (
            _kept is var (kept, screen, shown, searched)
            && screen == Screen.Size
            && shown == panels
            && Time.Frame - searched < SearchEvery
            && Time.Frame >= searched
            && (Time.Frame - _panelsChanged >= WhilePanelsCome || Time.Frame < _panelsChanged)
        )
        {
            frame.AnchoredPosition = home + kept;
            return;
        }
        // A place found in another window is no place in this one; and in a window just resized the others stand where
        // they stood before, until the layout has followed at the end of the frame, so it waits at home until then.
        if (_kept?.Screen != Screen.Size)
        {
            _kept = null;
            if (_resized != Screen.Size)
            {
                _resized = Screen.Size;
                frame.AnchoredPosition = home;
                return;
            }
        }
        // Searched from its place at its own size, wherever it stands now.
        var perUnit = Canvas.PixelsPerUnit;
        var middle = Screen.Size.X / 2 + home.X * perUnit;
        var wanted = new Area(
            new Vector2(middle - size.X * perUnit / 2, home.Y * perUnit),
            new Vector2(middle + size.X * perUnit / 2, (home.Y + size.Y) * perUnit)
        );
        _tried.Clear();
        if (_kept?.Shift is { } shift)
            _tried.Add(shift * perUnit);
        var moved = ClearSpot.ShiftOffPanels(wanted, Node, _tried, NoNotice) / perUnit;
        _kept = (moved, Screen.Size, panels, Time.Frame);
        frame.AnchoredPosition = home + moved;
    }

    /// <summary>
    /// Whether its words are longer than the room beside its sign, as they stand laid out; where they are, they wrap in
    /// lines of about one length ("Frost creatures / set sail in"), not a full line and a stray word.
    /// </summary>
    private bool TakesTwoLines()
    {
        if (Node.GetComponentInParent<MonsterInbreakPanel>()?.DownTimeDes_text is not { Node.Parent: { } column } words)
            return false;
        var room = column.Rect.Width;
        var wraps = words.PreferredWidth > room + 0.5f;
        var (rule, most) = wraps ? (SizeRule.Content, EvenLines.Width(words, room)) : (SizeRule.Fill, float.MaxValue);
        var frame = words.Node.Rect;
        if (frame.WidthRule != rule || frame.MaxSize.X != most)
            (frame.WidthRule, frame.MaxSize) = (rule, new Vector2(most, float.MaxValue));
        return wraps;
    }

    private void GiveWayToTheBanner()
    {
        var fade = Node.GetComponent<CanvasGroup>() ?? Node.AddComponent<CanvasGroup>();
        var isUnder =
            Node.GetComponentInParent<MonsterInbreakPanel>() is { Tips_obj: { IsActive: true } banner }
            && banner.Rect.ScreenArea.Overlaps(Node.Rect.ScreenArea);
        fade.FadeTowards(isUnder ? 0 : 1, FadeSeconds);
    }
}
