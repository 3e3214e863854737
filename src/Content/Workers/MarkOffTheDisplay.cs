using System.Runtime.CompilerServices;

namespace Beaconshore.Content.Workers;

/// <summary>
/// On a worker's mark of need or meal ring: it keeps out of the band of the display's clock and counters, as the bubbles
/// and bars over the buildings do. A skull over a worker just under the counters stood level with them and read as one
/// more of the display's figures, or lay half under a counter's plate. Such a mark steps down onto its worker's head by
/// no more than its own height, where it still reads as that worker's; where nothing so near is clear, it is not shown
/// until its worker comes down out from under the counters. The columns down the sides it leaves to the drawing, which
/// steps it off their buttons: the room that they might grow into reaches far into an upright window's view, where the
/// marks are read, and a mark is not tapped, so a pill that comes up over one takes nothing from the player's hand.
/// It keeps off the other workers' marks placed before it, and off the buildings' bubbles, in the same way.
/// </summary>
/// <param name="mark">What is slid: the mark with its picture, inside the widget that follows the worker.</param>
/// <param name="seen">Hides the mark while it finds no room.</param>
// Every frame, and not only those with a picture: a gain's line over the worker keeps off the mark where it stands.
internal sealed class MarkOffTheDisplay(Node mark, CanvasGroup seen) : Component
{
    /// <summary>
    /// Canvas units kept between a mark and the band, as many as the drawing keeps between it and a button of the display
    /// (<see cref="KeepsRoomFromControls"/>), so that it does not step a mark just under the band on again off a counter.
    /// </summary>
    private const float Gap = 10;

    /// <summary>
    /// How far off a boost's time a mark may step and still read as its worker's: its own largest size and a half, and
    /// never less than so many canvas units, about a worker's height and a half at the first zoom.
    /// </summary>
    public const float NearItsWorker = 1.5f,
        LeastReach = 100;

    /// <summary>In screen pixels, how far a mark that stands so may step off a boost's time.</summary>
    public static float Reach(Area mark) =>
        MathF.Max(NearItsWorker * MathF.Max(mark.Width, mark.Height), LeastReach * Canvas.PixelsPerUnit);

    /// <summary>
    /// The band, as it stood at this frame, grown down by the gap, and then the boosts' times; none while the display is
    /// hidden.
    /// </summary>
    private static readonly List<Area> Display = [];

    private static long _displayFrame = long.MinValue / 2;

    /// <summary>How far the mark has been slid, in its parent's units.</summary>
    private Vector2 _slid;

    protected override void OnEnable() => Settle(Vector2.Zero, shown: true);

    protected override void OnDisable() => Settle(Vector2.Zero, shown: true);

    // After the widget has followed its worker.
    protected override void OnAfterFrame()
    {
        NewPicture();
        var own = mark.Rect.Area;
        var drawn = mark.Rect.ScreenArea;
        if (own.Width <= 0 || own.Height <= 0 || drawn.Height < 1 || !mark.IsActive)
        {
            Settle(Vector2.Zero, shown: true);
            return;
        }
        var perUnit = drawn.Size / own.Size;
        // Where it would stand unslid.
        var home = drawn.Moved(-_slid * perUnit);
        var screen = new Area(Vector2.Zero, Screen.Size);
        if (!home.Overlaps(screen))
        {
            Settle(Vector2.Zero, shown: true);
            return;
        }
        var display = FindTheDisplay();
        var onTheDisplay = Overlaps(display, home);
        // The other workers' marks placed before it in this picture, and the buildings' bubbles, which it keeps off by the
        // same shortest step as off a boost's time: two poisoned workers side by side on the boat showed one skull on
        // the other, and a worker's lungs lay on the tail of a full store's bubble.
        var among = Among(home);
        if (!onTheDisplay && among.Count == 0)
        {
            Settle(Vector2.Zero, shown: true);
            Keep(home);
            return;
        }
        InTheWay.Clear();
        InTheWay.AddRange(display);
        InTheWay.AddRange(among);
        var onTheBand = display.Count > 0 && home.Overlaps(display[0]);
        // Down onto its worker's head, and no farther than its own height: farther off, it reads as another's. Off a
        // boost's time, which stands in the view beside the worker rather than over it, it takes the nearest clear place
        // within a worker's reach, in whichever way: a cook's soup ring that could not step down far enough off the pill
        // had gone until its cook walked away, and a need's bubble between the band and two times had no room nearer.
        if (Steps(home, InTheWay, screen, onTheBand, out var clear))
            Settle(clear / perUnit, shown: true);
        // Crowded by marks and bubbles alone, it stands over its worker, as it would.
        else if (!onTheDisplay)
            Settle(Vector2.Zero, shown: true);
        // Crowded by them beside the display, it keeps off the display alone, as it would with nothing else near.
        else if (among.Count > 0 && Steps(home, display, screen, onTheBand, out clear))
            Settle(clear / perUnit, shown: true);
        else
            Settle(Vector2.Zero, shown: false);
        if (seen.Alpha > 0)
            Keep(home.Moved(_slid * perUnit));
    }

    /// <summary>Canvas units kept between a mark and another mark or a bubble.</summary>
    private const float Apart = 4;

    /// <summary>What the mark at hand steps off; one list serves them all in turn.</summary>
    private static readonly List<Area> InTheWay = [];

    /// <summary>
    /// The marks placed so far in this picture, each with the identity of the point that it follows, its worker's head:
    /// a number and not the node, which would hold the whole chapter once it is left.
    /// </summary>
    private static readonly List<(Area Placed, int Worker)> Placed = [];

    private static readonly List<Area> Near = [];

    private static long _placedFrame = long.MinValue / 2;

    /// <summary>
    /// Whether the mark finds a clear place near enough to read as its worker's, and the step there: down onto its
    /// worker's head by no more than its own height, or, where it stands clear of the band, anywhere within a worker's
    /// reach.
    /// </summary>
    private static bool Steps(Area home, List<Area> inTheWay, Area screen, bool onTheBand, out Vector2 clear) =>
        ClearSpot.TryShift(home, inTheWay, screen, 0, out clear)
        && ((clear.X == 0 && clear.Y <= 0 && -clear.Y <= home.Height) || (!onTheBand && clear.Length() <= Reach(home)));

    /// <summary>At the first mark of a picture, forgets the marks of the last one and finds where the bubbles stand.</summary>
    private static void NewPicture()
    {
        if (_placedFrame == Time.Frame)
            return;
        _placedFrame = Time.Frame;
        Placed.Clear();
        Bubbles.Clear();
        WholeAndApart.AddShowing(Bubbles);
    }

    /// <summary>
    /// The other workers' marks placed so far in this picture and the bubbles over the buildings that lie within reach of
    /// the mark, grown by the room kept between them; a worker's own two marks are laid out as one.
    /// </summary>
    private List<Area> Among(Area home)
    {
        Near.Clear();
        var (worker, around, apart) = (Worker, home.Grown(Reach(home)), Apart * Canvas.PixelsPerUnit);
        foreach (var (placed, of) in Placed)
            if (of != worker && placed.Overlaps(around))
                Near.Add(placed.Grown(apart));
        foreach (var bubble in Bubbles)
            if (bubble.Overlaps(around))
                Near.Add(bubble.Grown(apart));
        return Near;
    }

    private static readonly List<Area> Bubbles = [];

    /// <summary>Who the point over its worker's head that the mark's widget follows is; zero for none.</summary>
    private int Worker =>
        (_widget ??= Node.GetComponent<AIUI>())?.ui_pos is { } head ? RuntimeHelpers.GetHashCode(head) : 0;

    private AIUI? _widget;

    /// <summary>Keeps where the mark stands in this picture for the marks placed after it, if it shows anything.</summary>
    private void Keep(Area placed)
    {
        if (Draws(mark))
            Placed.Add((placed, Worker));
    }

    /// <summary>Whether anything under the node draws: a need's mark with no need shown draws nothing.</summary>
    private static bool Draws(Node node)
    {
        foreach (var child in node.Children)
            if (child.ActiveSelf && (child.GetComponent<Graphic>() is { Enabled: true } || Draws(child)))
                return true;
        return false;
    }

    /// <summary>The band of the clock and the counters across the window's top, found once a frame for all the marks.</summary>
    private static List<Area> FindTheDisplay()
    {
        if (_displayFrame == Time.Frame)
            return Display;
        _displayFrame = Time.Frame;
        Display.Clear();
        if (GlobalFunction.g_UIMain is not { Node.IsActive: true } hud)
            return Display;
        var gap = Gap * Canvas.PixelsPerUnit;
        var band = Screen.Size.Y - SheetPlace.TopHeight * Canvas.PixelsPerUnit;
        Display.Add(new Area(new Vector2(0, band - gap), Screen.Size));
        // The times of the blessing and the boosts, pills down the left that the drawing does not step a mark off, for
        // they are not buttons: a cook's soup ring at the canteen lay on the blessing's "01:28".
        AddTime(hud.regularAdv2_obj, gap);
        AddTime(hud.ad_Time1_obj, gap);
        AddTime(hud.ad_Time2_obj, gap);
        AddTime(hud.ad_Time3_obj, gap);
        AddTime(hud.ad_Time4_obj, gap);
        return Display;
    }

    private static void AddTime(Node time, float gap)
    {
        if (time.IsActive && time.Rect.ScreenArea is { IsEmpty: false } area)
            Display.Add(area.Grown(gap));
    }

    private static bool Overlaps(List<Area> areas, Area area)
    {
        foreach (var each in areas)
            if (each.Overlaps(area))
                return true;
        return false;
    }

    private void Settle(Vector2 slide, bool shown)
    {
        (seen.Alpha, seen.BlocksPointer) = (shown ? 1 : 0, false);
        if (slide == _slid)
            return;
        mark.Rect.AnchoredPosition += slide - _slid;
        _slid = slide;
    }
}
