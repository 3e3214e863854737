using System.Runtime.InteropServices;

namespace Vornix;

/// <summary>
/// Finds room for a passing notice, such as a toast, where it covers nothing that the player reads or presses: the
/// open panels' boxes and buttons, the display's buttons and counters, and the other notices; and, where there is room,
/// not the building whose sheet is open.
/// </summary>
public static class ClearSpot
{
    /// <summary>A box larger than this share of the screen is a backdrop, which a notice may lie on.</summary>
    private const float LargestObstacle = 0.8f;

    /// <summary>Canvas units between a notice and what it makes way for.</summary>
    private const float Gap = 12;

    /// <summary>
    /// Canvas units that a thing over the world which reads and is read on its own, as a hunt's hit points or a gift's
    /// bubble, keeps from the display's buttons: further than the buttons of a column stand from each other, so that it
    /// does not read as one more of them. A few units off, a hare's "10/30" beside the Fire button and a gift's bubble
    /// beside the Trade button at 1366 x 768 read as a figure of the fire and a button of the column.
    /// </summary>
    public const float ApartFromTheButtons = 32;

    private static readonly List<Node> _notices = [];

    /// <summary>
    /// Raised when a toast has found its place in the first picture after frames that drew none, as a scripted look
    /// is: what gives way to a toast looks again in that picture, since it looked before the toast moved.
    /// </summary>
    public static event Action? PlacedUnseen;

    /// <summary>Tells what gives way to toasts that one found its place in a picture that nobody saw coming.</summary>
    public static void NotePlacedUnseen() => PlacedUnseen?.Invoke();

    /// <summary>The picture in which each notice that shows came.</summary>
    private static readonly Dictionary<Node, long> _cameAt = [];

    /// <summary>
    /// How each toast that shows finds its place again off the notices that came since, answering whether it found a
    /// clear one (<see cref="MakeRoomAmongTheToasts"/>).
    /// </summary>
    private static readonly Dictionary<Node, Func<bool>> _toasts = [];

    /// <summary>While true, the toasts that show are not in the way of the search.</summary>
    private static bool _toastsAside;

    /// <summary>While true, a toast finds its place, and keeps off the gifts' bubbles over the whole of their reach.</summary>
    private static bool _placingAToast;

    /// <summary>
    /// Finds a toast its place off the gifts' bubbles too, with their tails, over the whole of their bounce and by the
    /// gap: a gift's bubble keeps off a toast by itself, but with its tail and its bounce, down to the toast's edge, and
    /// at 1280 x 720 "Task done!" stood against its tail as it came in over the bubble's place. Only as the toast comes:
    /// once it stands, the bubble keeps off it, and the toast made way for it would send it on its way again.
    /// </summary>
    /// <param name="besideASheet">
    /// Beside a building's sheet or the build menu too, where of the widgets over the world only the words stand in a
    /// notice's way: a tip that came beside a cottage's sheet stood against a gift's bubble, two things to read and tap as
    /// one.
    /// </param>
    public static T PlaceAToast<T>(Func<T> place, bool besideASheet = false)
    {
        var was = (_placingAToast, _giftsBesideASheet);
        (_placingAToast, _giftsBesideASheet) = (true, besideASheet);
        try
        {
            return place();
        }
        finally
        {
            (_placingAToast, _giftsBesideASheet) = was;
        }
    }

    /// <summary>While true, a toast that finds its place keeps off the gifts' bubbles beside a sheet too.</summary>
    private static bool _giftsBesideASheet;

    /// <summary>Whether a building's sheet or the build menu is open, beside which a tap closes it.</summary>
    public static bool BesideASheet => SheetPlace.Open is not null || ASheetShows(UIMgr.Ins.ShowingPanels);

    /// <summary>Canvas units that a gift's bubble bounces up and down by over its gift.</summary>
    private const float GiftsBounce = 6;

    /// <summary>Adds each gift's bubble that shows, with its tail, grown by its bounce and the gap.</summary>
    private static void AddGifts(WorldUIPanel panel, List<Area> found)
    {
        var pixels = Canvas.PixelsPerUnit;
        foreach (var gift in panel.Node.GetComponentsInChildren<Beaconshore.Buildings.WUIBox>())
        {
            Area? whole = null;
            foreach (var part in gift.getBox.Node.GetComponentsInChildren<Graphic>())
                if (part.Enabled && part.Node.IsActive && part.Node.Rect.ScreenArea is { IsEmpty: false } at)
                    whole = whole is { } so ? new Area(Vector2.Min(so.Min, at.Min), Vector2.Max(so.Max, at.Max)) : at;
            if (whole is { } bubble)
                found.Add(
                    new Area(
                        bubble.Min - new Vector2(Gap, Gap + GiftsBounce) * pixels,
                        bubble.Max + new Vector2(Gap, Gap + GiftsBounce) * pixels
                    )
                );
        }
    }

    /// <summary>
    /// Adds each gift's bubble that shows over the world, with its tail, grown by its bounce and the gap, for the tick and
    /// the cross of a building being placed: a gift's bubble is read and tapped, as the display's buttons are.
    /// </summary>
    public static void Gifts(List<Area> found)
    {
        if (UIMgr.Existing?.GetUIByShowingUIDic<WorldUIPanel>() is { } world)
            AddGifts(world, found);
    }

    /// <summary>While true, a notice takes the nearest of the clear places at all its widths, not the first width's.</summary>
    private static bool _nearestWidth;

    /// <summary>While true, a notice takes the nearest clear place at the narrowest of its widths that has one.</summary>
    private static bool _narrowestWidth;

    /// <summary>A toast that shows, which later notices keep clear of until <see cref="Leave"/>.</summary>
    /// <param name="placeAgain">Finds the toast its place again, and answers whether it is clear there.</param>
    public static void Enter(Node toast, Func<bool> placeAgain)
    {
        Enter(toast);
        _toasts[toast] = placeAgain;
    }

    /// <summary>
    /// For a toast that finds no clear place beside the toasts that show, as two toasts and a raid's countdown in the
    /// lane that an upright build menu leaves: where it finds one with them out of the way, it takes that, and they find
    /// their places again off it. Answers whether all of them stand clear so. Where they do not, the toast is left out,
    /// and the others back where they were, or where they stand clear off the place that it tried, and it waits its
    /// turn: one laid where it covered least had lain on the other, which gave up and went, or on the display's counters.
    /// </summary>
    /// <param name="place">Finds the toast its place, and answers whether it is clear there.</param>
    public static bool MakeRoomAmongTheToasts(Node toast, Func<bool> place)
    {
        var others = OtherToasts(toast);
        if (others.Count == 0)
            return false;
        // It stands as near its own place as any of its widths lets it, leaving the others the most room about theirs:
        // at its full width a task's toast went under the Fire button, where the tip had to go, rather than beside it.
        // Where that leaves the others no clear place, it stands at the narrowest of its widths that finds one: upright
        // beside a raid's countdown, "Task done!" took the lane under the countdown at its full width, nearer its place
        // than two lines beside the Fire button, and the tip found no room under it and made it wait its turn.
        foreach (var narrowest in (ReadOnlySpan<bool>)[false, true])
        {
            (_toastsAside, _nearestWidth, _narrowestWidth) = (true, !narrowest, narrowest);
            bool clear;
            try
            {
                clear = place();
            }
            finally
            {
                (_toastsAside, _nearestWidth, _narrowestWidth) = (false, false, false);
            }
            if (!clear)
                break;
            Enter(toast);
            foreach (var other in others)
                clear &= _toasts[other]();
            if (clear)
                return true;
        }
        Leave(toast);
        // The others find their places again off where it was tried, which it goes on showing until it is hidden to
        // wait: where that leaves them room, it finds its place beside them once it looks again. Where it leaves one of
        // them none, they find their places again with it out of sight, as they stood: one laid where it covered least
        // of it had stood on the lowest row of counters, and stayed there once the toast that waited came in beside it.
        var placed = true;
        foreach (var other in others)
            placed &= _toasts[other]();
        if (placed)
            return false;
        toast.Hide();
        foreach (var other in others)
            _toasts[other]();
        return false;
    }

    /// <summary>Whether a toast other than this one shows, as one that waits its turn asks.</summary>
    public static bool OtherToastsShow(Node toast) => OtherToasts(toast).Count > 0;

    private static List<Node> OtherToasts(Node toast)
    {
        foreach (var gone in _toasts.Keys.Where(node => !node.IsAlive() || !_notices.Contains(node)).ToList())
            _toasts.Remove(gone);
        return [.. _toasts.Keys.Where(other => other != toast && other.IsActive)];
    }

    /// <summary>A notice that shows, which later ones keep clear of until <see cref="Leave"/>.</summary>
    public static void Enter(Node notice)
    {
        _notices.RemoveAll(node => !node.IsAlive() || node == notice);
        _notices.Add(notice);
        foreach (var gone in _cameAt.Keys.Where(node => !node.IsAlive()).ToList())
            _cameAt.Remove(gone);
        _cameAt.TryAdd(notice, Time.Frame);
        // The drawing keeps a gain's line off it too, as it stands in each picture, even while it slides in.
        notice.GetOrAddComponent<NoticeOverTheWorld>().Enabled = true;
    }

    /// <summary>Whether a notice that shows lies on an area of the screen, or within the room kept round a notice.</summary>
    /// <param name="counts">Which notices count; all where not given.</param>
    public static bool IsUnderANotice(Area area, Func<Node, bool>? counts = null)
    {
        var room = new Vector2(Gap * Canvas.PixelsPerUnit);
        foreach (var notice in _notices)
            if (
                notice.IsAlive()
                && notice.IsActive
                && (counts?.Invoke(notice) ?? true)
                && notice.Rect.ScreenArea is { IsEmpty: false } at
                && new Area(at.Min - room, at.Max + room).Overlaps(area)
            )
                return true;
        return false;
    }

    /// <summary>Where the toasts that show, the tips and the tasks', stand on the screen.</summary>
    public static IEnumerable<Area> ShownToasts()
    {
        foreach (var notice in _notices)
            if (
                notice.IsAlive()
                && notice.IsActive
                && notice.GetComponentInParent<UIBase>() is UITips or Beaconshore.Tasks.UITaskCompleteTips
                && notice.Rect.ScreenArea is { IsEmpty: false } at
            )
                yield return at;
    }

    /// <summary>The picture in which a notice that shows came, or null while it shows not.</summary>
    public static long? CameAt(Node notice) => _cameAt.TryGetValue(notice, out var frame) ? frame : null;

    public static void Leave(Node notice)
    {
        _notices.Remove(notice);
        _toasts.Remove(notice);
        _cameAt.Remove(notice);
        if (notice.IsAlive() && notice.GetComponent<NoticeOverTheWorld>() is { } mark)
            mark.Enabled = false;
    }

    /// <summary>A notice's width in canvas units where the display's buttons leave a narrow middle, as upright.</summary>
    public const float NarrowWidth = 440;

    /// <summary>A notice's width in the column kept for notices beside an upright window's open sheet.</summary>
    public const float ColumnWidth = SheetPlace.NoticeWidth - 2 * Gap;

    /// <summary>
    /// How far, in screen pixels, to move a notice from where it would stand so that it covers nothing; zero if it is
    /// clear there. When there is no such place, answers false, with the move to where it covers least. Without
    /// <paramref name="besideNotices"/> the other notices do not count, as when they are about to go.
    /// </summary>
    public static bool TryShift(Node notice, out Vector2 shift, bool besideNotices = true)
    {
        var (screen, wanted, gap) = (
            new Area(Vector2.Zero, Screen.Size),
            notice.Rect.ScreenArea,
            Gap * Canvas.PixelsPerUnit
        );
        var obstacles = Obstacles(notice, besideNotices);
        var key = new HashCode();
        key.Add(_narrowestWidth);
        key.Add(screen);
        key.Add(wanted);
        key.Add(gap);
        foreach (var obstacle in obstacles)
            key.Add(obstacle);
        var search = key.ToHashCode();
        if (_lastSearch is { } last && last.Key == search)
        {
            shift = last.Shift;
            return last.Found;
        }
        var found = TryShift(wanted, obstacles, screen, gap, out shift);
        _lastSearch = (search, found, shift);
        return found;
    }

    /// <summary>
    /// The shortest move, in screen pixels, that takes an area off the words and buttons of the open panels, the display
    /// and the notices, but for those of <paramref name="own"/>; where none does, the nearest move to where it covers
    /// least of them.
    /// </summary>
    /// <param name="offPickUps">It keeps off the things on the ground that a tap picks up too, as a raid's box.</param>
    public static Vector2 ShiftOffPanels(Area wanted, Node own, bool offPickUps = false)
    {
        var screen = new Area(Vector2.Zero, Screen.Size);
        var obstacles = Obstacles(own, besideNotices: true);
        if (offPickUps)
            PickUps.AddSeen(obstacles);
        TryShift(wanted, obstacles, screen, Gap * Canvas.PixelsPerUnit, out var shift);
        return shift;
    }

    /// <summary>
    /// As <see cref="ShiftOffPanels(Area, Node, bool)"/>, off only the other notices that <paramref name="counts"/> and
    /// off what <paramref name="standing"/> adds as well, answering whether the move leaves the area clear.
    /// </summary>
    public static Vector2 ShiftOffPanels(
        Area wanted,
        Node own,
        Func<Node, bool> counts,
        Action<List<Area>> standing,
        out bool clear
    )
    {
        var screen = new Area(Vector2.Zero, Screen.Size);
        var obstacles = Obstacles(own, besideNotices: true, counts);
        standing(obstacles);
        clear = TryShift(wanted, obstacles, screen, Gap * Canvas.PixelsPerUnit, out var shift);
        return shift;
    }

    /// <summary>
    /// As <see cref="ShiftOffPanels(Area, Node, bool)"/> for a notice that should not jump about while it shows, as a
    /// raid's banner: the move that it was <paramref name="kept"/> at stands while it leaves the notice clear of what
    /// stands still, and the pick-ups. Only where it does not, or where there is none yet, is the place searched anew,
    /// and then off what <paramref name="placedOff"/> adds as well, as the bars and numbers of a fight, which move about
    /// all the time and so are kept off where the notice comes rather than followed.
    /// </summary>
    /// <param name="standing">Adds what else stands still that the notice keeps off, as its own panel's other words.</param>
    /// <param name="clear">Whether the move leaves the notice clear of all that, rather than where it covers least.</param>
    /// <param name="offPickUps">Whether the pick-ups count, as they do unless nothing else leaves room.</param>
    public static Vector2 ShiftOffPanels(
        Area wanted,
        Node own,
        Vector2? kept,
        Action<List<Area>> standing,
        Action<List<Area>> placedOff,
        out bool clear,
        bool offPickUps = true
    )
    {
        // The building whose sheet is open is what the player looks at, framed in the open part of the view: the notice
        // keeps off it too where that part leaves room, and else covers as little of it as may be. Upright, "海盗将至"
        // lay right across the boat that its sheet framed.
        if ((SheetPlace.Seen ?? SheetPlace.Chosen?.Pixels) is not { } building)
            return Shift(out clear, spare: null);
        _besideTheChosen = true;
        try
        {
            var beside = Shift(out clear, spare: null);
            if (clear)
                return beside;
        }
        finally
        {
            _besideTheChosen = false;
        }
        return Shift(out clear, building);

        // As the panels stand, off the spare area where one is given, covering it as little as may be.
        Vector2 Shift(out bool clear, Area? spare)
        {
            // Kept off the screen's edges by the gap too: a banner pushed aside by what lies under the middle reads as
            // placed, not as shoved against the edge.
            var gap = Gap * Canvas.PixelsPerUnit;
            var screen = new Area(new Vector2(gap), Screen.Size - new Vector2(gap));
            var obstacles = Obstacles(own, besideNotices: true);
            if (offPickUps)
                PickUps.AddSeen(obstacles);
            standing(obstacles);
            clear = true;
            if (kept is { } move && TryShift(wanted.Moved(move), obstacles, screen, gap, out _, searching: false))
                return move;
            placedOff(obstacles);
            if (
                spare is { } covered
                && LeastOver(wanted, obstacles, covered, screen, gap, out var least) < float.MaxValue
            )
                return least;
            clear = TryShift(wanted, obstacles, screen, gap, out var shift);
            return shift;
        }
    }

    /// <summary>
    /// The move, in screen pixels, for a control that stands over the play for a long while, as a raid's countdown: none
    /// while it is clear where it belongs (<paramref name="wanted"/>); else the move that it stands at now, the first of
    /// those that it was <paramref name="kept"/> at, while that is clear; else the first of the others that is clear; else
    /// the shortest that takes it off the words, buttons and boxes of the open panels, the display and the notices that
    /// <paramref name="counts"/>, or where none does, the nearest to where it covers least, but for behind a dialog's
    /// dimming, where it then stays where it belongs. The widgets over the world do not count: they make way for a
    /// control, and they move with the view.
    /// </summary>
    /// <param name="placedOff">
    /// What a place that it comes to keeps off as well where there is room, as the fight: where it stands it stays while
    /// the fight passes under it, as it would jump about after the fighters.
    /// </param>
    /// <param name="acrossCost">
    /// How many units up or down each unit across counts as in the search, so that a control at the window's edge keeps
    /// to that edge: in a wide window the countdown beside a tall sheet had gone across into the middle of the view, over
    /// the lighthouse's flame, where there was room for it above the sheet.
    /// </param>
    /// <param name="standing">
    /// What it keeps off besides, as the panels are kept off, even where it belongs: the reach of a lesson's
    /// conversation.
    /// </param>
    public static Vector2 ShiftOffPanels(
        Area wanted,
        Node own,
        IReadOnlyList<Vector2> kept,
        Func<Node, bool> counts,
        Action<List<Area>>? placedOff = null,
        float acrossCost = 1,
        Action<List<Area>>? standing = null
    )
    {
        var was = _acrossCost;
        _acrossCost = acrossCost;
        try
        {
            return ShiftOffPanels(wanted, own, kept, counts, placedOff, standing);
        }
        finally
        {
            _acrossCost = was;
        }
    }

    private static Vector2 ShiftOffPanels(
        Area wanted,
        Node own,
        IReadOnlyList<Vector2> kept,
        Func<Node, bool> counts,
        Action<List<Area>>? placedOff,
        Action<List<Area>>? standing
    )
    {
        var gap = Gap * Canvas.PixelsPerUnit;
        var screen = new Area(new Vector2(gap), Screen.Size - new Vector2(gap));
        // It searches every few pictures for as long as a raid lasts, so its lists are kept from one search to the next.
        var obstacles = _controlObstacles;
        obstacles.Clear();
        Obstacles(obstacles, own, besideNotices: true, counts, overTheWorld: false, inTheColumn: true);
        // Behind a dialog's dimming it is dimmed with the display, whose words still read there: beside the store upright
        // it had gone off the store's box by the shortest way, onto the captions "People", "Recruit" and "Build". Nor
        // does it go onto the display's buttons, which show under the dimming beside the dialog: upright beside the
        // blessing's dialog it had gone down onto the build button, where it read as in play over it.
        DimmedDisplayWords(obstacles);
        DimmedDisplay(obstacles);
        standing?.Invoke(obstacles);
        // The building whose sheet is open is what the player looks at: kept off where there is room, and else covered
        // as little as may be.
        if ((SheetPlace.Seen ?? SheetPlace.Chosen?.Pixels) is { } building)
        {
            var beside = _controlBeside;
            beside.Clear();
            beside.AddRange(obstacles);
            beside.Add(building);
            if (StaysClear(wanted, beside, screen, gap, kept, placedOff, out var clear))
                return clear;
            if (LeastOver(wanted, obstacles, building, screen, gap, out var least) is var over && over < float.MaxValue)
            {
                // Where nothing is clear of the building, the place that it stands at stays while it covers no more of
                // the building than the least, and a place that it comes to keeps off the fight where one does: upright
                // beside the lighthouse's sheet, which leaves no place clear of the tower, it stood over a raider.
                if (
                    kept.Count > 0
                    && TryShift(wanted.Moved(kept[0]), obstacles, screen, gap, out _, searching: false)
                    && Overlap(building, wanted.Moved(kept[0])) <= over + 1
                )
                    return kept[0];
                beside.Clear();
                beside.AddRange(obstacles);
                placedOff?.Invoke(beside);
                if (
                    beside.Count > obstacles.Count
                    && LeastOver(wanted, beside, building, screen, gap, out var offTheFight) is var fought
                    && fought <= over + 1
                )
                    return offTheFight;
                return least;
            }
        }
        // Behind a dialog's dimming that leaves it no clear place, as the workers' window of a grown colony upright, it
        // stays where it belongs, under the dialog's box with the rest of the dimmed display, rather than lie where it
        // covers least, on the dialog's section headings or the captions of the display's buttons.
        if (!StaysClear(wanted, obstacles, screen, gap, kept, placedOff, out var shift) && DialogDims)
            return Vector2.Zero;
        return shift;
    }

    private static readonly List<Area> _controlObstacles = [];
    private static readonly List<Area> _controlBeside = [];

    private static float Overlap(Area one, Area other) =>
        one.Intersect(other) is { IsEmpty: false } shared ? shared.Width * shared.Height : 0;

    /// <summary>How many units up or down each unit across counts as in a control's search.</summary>
    private static float _acrossCost = 1;

    /// <summary>
    /// None where the area is clear, else the kept move that it stands at while that is clear, else the first of the
    /// others that is clear of what <paramref name="placedOff"/> adds too, else the search's off that as well, and only
    /// where none is the first kept move or the search's off the rest.
    /// </summary>
    private static bool StaysClear(
        Area wanted,
        List<Area> obstacles,
        Area screen,
        float gap,
        IReadOnlyList<Vector2> kept,
        Action<List<Area>>? placedOff,
        out Vector2 shift
    )
    {
        shift = Vector2.Zero;
        if (TryShift(wanted, obstacles, screen, gap, out _, searching: false))
            return true;
        if (kept.Count > 0 && TryShift(wanted.Moved(kept[0]), obstacles, screen, gap, out _, searching: false))
        {
            shift = kept[0];
            return true;
        }
        var standing = obstacles.Count;
        placedOff?.Invoke(obstacles);
        try
        {
            if (obstacles.Count > standing && Elsewhere(wanted, obstacles, screen, gap, kept, out shift))
                return true;
        }
        finally
        {
            obstacles.RemoveRange(standing, obstacles.Count - standing);
        }
        return Elsewhere(wanted, obstacles, screen, gap, kept, out shift);
    }

    /// <summary>The first of the kept moves but the one that it stands at that is clear, else the search's.</summary>
    private static bool Elsewhere(
        Area wanted,
        List<Area> obstacles,
        Area screen,
        float gap,
        IReadOnlyList<Vector2> kept,
        out Vector2 shift
    )
    {
        // By index: an enumerator of the list would be made anew at each search.
        for (var i = 1; i < kept.Count; i++)
            if (TryShift(wanted.Moved(kept[i]), obstacles, screen, gap, out _, searching: false))
            {
                shift = kept[i];
                return true;
            }
        return TryShift(wanted, obstacles, screen, gap, out shift);
    }

    /// <summary>While true, the chosen building counts among the obstacles.</summary>
    private static bool _besideTheChosen;

    /// <summary>The last search and its answer: a notice that finds no room asks again at every picture.</summary>
    private static (int Key, bool Found, Vector2 Shift)? _lastSearch;

    /// <summary>
    /// Tries the notice at its own width, and then at <see cref="NarrowWidth"/>, which it keeps if that finds room. With
    /// no room at either, the notice takes the narrower width where it covers least.
    /// </summary>
    /// <param name="oneLine">
    /// The width at which the notice's words stand on one line, tried before the narrow width where it lies between the
    /// two: a line that wraps in a box with room to spare reads worse than one a little wider.
    /// </param>
    /// <param name="between">
    /// Widths tried between its own and the narrow one, widest first: a tip of three lines at the narrow width stood
    /// four lines high, too high for the room beside an upright window's Fire button, and lay on the counters, where
    /// a little narrower than its own it stood there in three.
    /// </param>
    public static Vector2 Shift(
        Node notice,
        Action<float> setWidth,
        float width,
        float? oneLine = null,
        IReadOnlyList<float>? between = null
    )
    {
        float[] widths =
            oneLine is { } fits && fits < width && fits > MathF.Min(width, NarrowWidth)
                ? [width, fits, NarrowWidth]
                : [width, MathF.Min(width, NarrowWidth)];
        if (between is not null)
            widths =
            [
                widths[0],
                .. between.Where(tried => tried < width && tried > widths[^1]).OrderDescending(),
                .. widths[1..],
            ];
        // Beside an upright window's open sheet a column at the right is kept for notices, as narrow as the narrowest.
        if (SheetPlace.Notices is not null && ColumnWidth < widths[^1])
            widths = [.. widths, ColumnWidth];
        // The lighthouse's flame, by which the player reads how the fire burns, is kept clear of a toast too where there
        // is room off it at each step, as the words over the world keep off it: beside a sheet, with the lighthouse
        // framed by the chosen building, "Task done!" came to rest on the flame.
        bool[] offTheFlame = _placingAToast && TheFlame() is not null ? [true, false] : [false];
        // A building whose sheet is open is what the player looks at, so a notice keeps off it too where it can; and
        // where it cannot, it covers as little of it as it may.
        if ((SheetPlace.Seen ?? SheetPlace.Chosen?.Pixels) is { } building)
        {
            foreach (var flame in offTheFlame)
            {
                (_besideTheChosen, _offTheFlame) = (true, flame);
                try
                {
                    if (TryShift(notice, setWidth, widths, besideNotices: true, out var clear))
                        return clear;
                }
                finally
                {
                    (_besideTheChosen, _offTheFlame) = (false, false);
                }
            }
            foreach (var flame in offTheFlame)
            {
                _offTheFlame = flame;
                try
                {
                    if (TryShiftOffMost(notice, setWidth, widths, building, out var aside))
                        return aside;
                }
                finally
                {
                    _offTheFlame = false;
                }
            }
        }
        foreach (var flame in offTheFlame)
        {
            _offTheFlame = flame;
            try
            {
                if (TryShift(notice, setWidth, widths, besideNotices: true, out var shift))
                    return shift;
            }
            finally
            {
                _offTheFlame = false;
            }
        }
        setWidth(MathF.Min(width, NarrowWidth));
        notice.Rect.LayoutNow();
        TryShift(notice, out var least);
        return least;
    }

    /// <summary>While true, the lighthouse's flame counts among the obstacles, but behind a dialog's dimming.</summary>
    private static bool _offTheFlame;

    /// <summary>Where the lighthouse's flame burns on screen; none where there is no fire or no lighthouse in sight.</summary>
    private static Area? TheFlame() =>
        Beaconshore.Buildings.BuildingMgr.Existing?.m_LightHouseBuildInfo is { } lighthouse
            ? lighthouse.FlameOnScreen()
            : null;

    private static bool TryShift(
        Node notice,
        Action<float> setWidth,
        float[] widths,
        bool besideNotices,
        out Vector2 shift
    )
    {
        var width = widths[0];
        (float Width, Vector2 Shift)? nearest = null;
        for (var i = 0; i < widths.Length; i++)
        {
            var tried = widths[_narrowestWidth ? widths.Length - 1 - i : i];
            setWidth(tried);
            notice.Rect.LayoutNow();
            if (!TryShift(notice, out shift, besideNotices))
                continue;
            if (!_nearestWidth)
                return true;
            if (nearest is not { } near || shift.LengthSquared() < near.Shift.LengthSquared())
                nearest = (tried, shift);
        }
        if (nearest is { } found)
        {
            setWidth(found.Width);
            notice.Rect.LayoutNow();
            shift = found.Shift;
            return true;
        }
        setWidth(width);
        notice.Rect.LayoutNow();
        shift = Vector2.Zero;
        return false;
    }

    /// <summary>
    /// Of the places at either width where the notice covers nothing that is read or pressed, the one that covers least
    /// of <paramref name="spare"/>, and of those the nearest; the notice is left at that width. False if there is none.
    /// </summary>
    private static bool TryShiftOffMost(
        Node notice,
        Action<float> setWidth,
        float[] widths,
        Area spare,
        out Vector2 shift
    )
    {
        var (screen, gap) = (new Area(Vector2.Zero, Screen.Size), Gap * Canvas.PixelsPerUnit);
        var (best, bestWidth, least) = (Vector2.Zero, widths[0], float.MaxValue);
        foreach (var tried in widths)
        {
            setWidth(tried);
            notice.Rect.LayoutNow();
            var wanted = notice.Rect.ScreenArea;
            if (
                LeastOver(wanted, Obstacles(notice, besideNotices: true), spare, screen, gap, out var move) is var over
                && over < least - 1
            )
                (best, bestWidth, least) = (move, tried, over);
        }
        setWidth(bestWidth);
        notice.Rect.LayoutNow();
        shift = best;
        return least < float.MaxValue;
    }

    /// <summary>
    /// The move, among those clear of every obstacle and on the screen, that covers least of <paramref name="spare"/>,
    /// and of those the nearest; answers the area covered, or <see cref="float.MaxValue"/> where no move is clear.
    /// </summary>
    public static float LeastOver(
        Area wanted,
        IReadOnlyList<Area> obstacles,
        Area spare,
        Area screen,
        float gap,
        out Vector2 shift
    )
    {
        shift = Vector2.Zero;
        var least = float.MaxValue;
        var moves = Candidates(wanted, [.. obstacles, spare], screen, gap);
        var inTheWay = Of(obstacles);
        for (var m = 0; m < moves.Count; m++)
        {
            var move = moves[m].Move;
            if (!IsClear(wanted, inTheWay, screen, move))
                continue;
            var over = spare.Intersect(wanted.Moved(move)) is { IsEmpty: false } shared
                ? shared.Width * shared.Height
                : 0;
            if (over < least)
                (least, shift) = (over, move);
            if (over == 0)
                break;
        }
        return least;
    }

    /// <summary>
    /// The shortest move that takes an area off every obstacle and keeps it on the screen. Every place where the area
    /// touches an obstacle's edge, or the screen's, across and up and down, is tried, nearest first. When none is clear,
    /// answers false with the nearest of the places on screen where the area covers the least of the obstacles.
    /// </summary>
    /// <param name="searching">False only asks whether the area is clear where it is.</param>
    /// <param name="alsoClear">
    /// What else a move must leave clear, which no area holds, as the way of a leader from the place to the one that it
    /// points at. Where no place is clear of both, the answer is the place that covers least of the areas, as without.
    /// </param>
    public static bool TryShift(
        Area wanted,
        IReadOnlyList<Area> obstacles,
        Area screen,
        float gap,
        out Vector2 shift,
        bool searching = true,
        Func<Vector2, bool>? alsoClear = null
    )
    {
        shift = Vector2.Zero;
        // The places tried are tested against the obstacles by the list's own array where there is one: a search
        // tests hundreds of places against dozens of obstacles, each a call through the list's interface.
        var inTheWay = Of(obstacles);
        if (IsClear(wanted, inTheWay, screen, shift) && alsoClear?.Invoke(shift) != false)
            return true;
        if (!searching)
            return false;
        // The places are taken nearest first from a heap rather than sorted: a search mostly ends within the first few
        // dozen of some hundreds, and the texts over the world search at every few pictures. Those taken go to the end.
        List(wanted, inTheWay, screen, gap);
        var keys = CollectionsMarshal.AsSpan(Keys);
        var moves = CollectionsMarshal.AsSpan(Moves);
        Heap.Build(keys, moves);
        var count = keys.Length;
        for (; count > 0 && keys.Length - count < TriedInOrder; count--)
        {
            if (IsClear(wanted, inTheWay, screen, moves[0].Move) && alsoClear?.Invoke(moves[0].Move) != false)
            {
                shift = moves[0].Move;
                return true;
            }
            Heap.Pop(keys[..count], moves[..count]);
        }
        // The rest as they lie: the nearest of them that is clear.
        var nearest = long.MaxValue;
        for (var m = 0; m < count; m++)
            if (
                keys[m] < nearest
                && IsClear(wanted, inTheWay, screen, moves[m].Move)
                && alsoClear?.Invoke(moves[m].Move) != false
            )
                (nearest, shift) = (keys[m], moves[m].Move);
        if (nearest != long.MaxValue)
            return true;
        // None is clear: of all the places on screen, the one that covers least, and of those the nearest.
        var (least, leastKey) = (float.MaxValue, long.MaxValue);
        for (var m = 0; m < keys.Length; m++)
        {
            var covered = Covered(wanted.Moved(moves[m].Move), inTheWay, screen);
            if (covered < least || covered == least && covered < float.MaxValue && keys[m] < leastKey)
                (least, leastKey, shift) = (covered, keys[m], moves[m].Move);
        }
        return false;
    }

    /// <summary>
    /// Places taken from the heap one by one before the rest are gone through as they lie: where nothing near is clear
    /// every place is tried, and a heap gives them up slower than a sort would order them.
    /// </summary>
    private const int TriedInOrder = 256;

    /// <summary>How much of the obstacles an area covers; <see cref="float.MaxValue"/> where it leaves the screen.</summary>
    private static float Covered(Area at, ReadOnlySpan<Area> obstacles, Area screen)
    {
        if (screen.Intersect(at) != at)
            return float.MaxValue;
        var covered = 0f;
        foreach (var obstacle in obstacles)
            if (obstacle.Intersect(at) is { IsEmpty: false } shared)
                covered += shared.Width * shared.Height;
        return covered;
    }

    /// <summary>The areas as a span: a list's or an array's own, or else a copy.</summary>
    private static ReadOnlySpan<Area> Of(IReadOnlyList<Area> areas) =>
        areas switch
        {
            List<Area> list => CollectionsMarshal.AsSpan(list),
            Area[] array => array,
            _ => areas.ToArray(),
        };

    /// <summary>
    /// Every place where the area touches an obstacle's edge, or the screen's, across and up and down, nearest first,
    /// and of places as near, in the order in which they were listed.
    /// </summary>
    private static List<(Vector2 Move, int Order)> Candidates(
        Area wanted,
        IReadOnlyList<Area> obstacles,
        Area screen,
        float gap
    )
    {
        List(wanted, Of(obstacles), screen, gap);
        // A crowded screen sorts thousands of places a picture, and numbers sort far quicker than a comparison called
        // for each pair.
        CollectionsMarshal.AsSpan(Keys).Sort(CollectionsMarshal.AsSpan(Moves));
        return Moves;
    }

    /// <summary>
    /// Lists into <see cref="Moves"/> every place where the area touches an obstacle's edge, or the screen's, across and
    /// up and down, with the key of each into <see cref="Keys"/>: nearer places have smaller keys, and of places as near
    /// the one listed first.
    /// </summary>
    private static void List(Area wanted, ReadOnlySpan<Area> obstacles, Area screen, float gap)
    {
        // Texts over the world ask at every picture, so the places tried are kept in lists that last.
        var (across, upright, moves) = (Across, Upright, Moves);
        across.Clear();
        upright.Clear();
        moves.Clear();
        Keys.Clear();
        // A crowded screen may ask for hundreds of thousands once; they are not kept for the searches after it.
        if (moves.Capacity > KeptMoves)
            (moves.Capacity, Keys.Capacity) = (KeptMoves, KeptMoves);
        // A move that takes the area off the screen is never a place, so only moves that keep it on, across and up
        // and down, are listed: a gain's line beside a raid's numbers listed the edges of everything on the display
        // and in the fight, some 34,000 places, and the lists kept room for 65,536 from then on.
        var (fromX, toX) = (wanted.Min.X, wanted.Max.X);
        var (fromY, toY) = (wanted.Min.Y, wanted.Max.Y);
        var (leftmost, rightmost, lowest, highest) = (screen.Min.X, screen.Max.X, screen.Min.Y, screen.Max.Y);
        AddOnScreen(across, 0, fromX, toX, leftmost, rightmost);
        AddOnScreen(across, leftmost - fromX, fromX, toX, leftmost, rightmost);
        AddOnScreen(across, rightmost - toX, fromX, toX, leftmost, rightmost);
        AddOnScreen(upright, 0, fromY, toY, lowest, highest);
        AddOnScreen(upright, lowest - fromY, fromY, toY, lowest, highest);
        AddOnScreen(upright, highest - toY, fromY, toY, lowest, highest);
        foreach (var obstacle in obstacles)
        {
            AddOnScreen(across, obstacle.Min.X - gap - toX, fromX, toX, leftmost, rightmost);
            AddOnScreen(across, obstacle.Max.X + gap - fromX, fromX, toX, leftmost, rightmost);
            AddOnScreen(upright, obstacle.Min.Y - gap - toY, fromY, toY, lowest, highest);
            AddOnScreen(upright, obstacle.Max.Y + gap - fromY, fromY, toY, lowest, highest);
        }
        foreach (var x in across)
        foreach (var y in upright)
            moves.Add((new Vector2(x, y), moves.Count));
        // The key holds the distance's square above the place in the list.
        var keys = Keys;
        for (var m = 0; m < moves.Count; m++)
            keys.Add((long)BitConverter.SingleToInt32Bits(Distance(moves[m].Move)) << 32 | (uint)moves[m].Order);
    }

    /// <summary>
    /// How far a move takes a place, squared, each unit across counting as <see cref="_acrossCost"/> units up or down; a
    /// toast at the narrowest of its widths that makes room for another takes the highest places first, each unit lower
    /// counting as <see cref="Rising"/> units across.
    /// </summary>
    private static float Distance(Vector2 move)
    {
        if (!_narrowestWidth)
            return _acrossCost * _acrossCost * move.X * move.X + move.Y * move.Y;
        var fall = Screen.Size.Y - move.Y;
        return Rising * Rising * fall * fall + move.X * move.X;
    }

    /// <summary>
    /// A toast narrowed to make room for another rises as high as it finds room: upright beside a raid's countdown, two
    /// lines of "Task done!" beside the Fire button leave the lane under them to the other toast, where two lines under
    /// the countdown, nearer its own place, had left it none.
    /// </summary>
    private const float Rising = 4;

    /// <summary>A binary heap of the places by their keys, the least at the root, the places kept beside their keys.</summary>
    private static class Heap
    {
        public static void Build(Span<long> keys, Span<(Vector2 Move, int Order)> moves)
        {
            for (var i = keys.Length / 2 - 1; i >= 0; i--)
                Down(keys, moves, i);
        }

        /// <summary>Puts the root after the heap, which is then one shorter.</summary>
        public static void Pop(Span<long> keys, Span<(Vector2 Move, int Order)> moves)
        {
            var last = keys.Length - 1;
            (keys[0], keys[last]) = (keys[last], keys[0]);
            (moves[0], moves[last]) = (moves[last], moves[0]);
            if (last > 0)
                Down(keys[..last], moves[..last], 0);
        }

        private static void Down(Span<long> keys, Span<(Vector2 Move, int Order)> moves, int at)
        {
            var (key, move) = (keys[at], moves[at]);
            while (true)
            {
                var child = 2 * at + 1;
                if (child >= keys.Length)
                    break;
                if (child + 1 < keys.Length && keys[child + 1] < keys[child])
                    child++;
                if (keys[child] >= key)
                    break;
                (keys[at], moves[at]) = (keys[child], moves[child]);
                at = child;
            }
            (keys[at], moves[at]) = (key, move);
        }
    }

    private static readonly List<float> Across = [];
    private static readonly List<float> Upright = [];
    private static readonly List<(Vector2 Move, int Order)> Moves = [];
    private static readonly List<long> Keys = [];

    /// <summary>
    /// The places tried that the lists keep room for between searches (about 1.3 MiB with their keys). A long game once
    /// tried 262,144 at once, and kept an array of 8 MiB for good; but the gains' lines of a busy colony try some
    /// thousands at every picture, and lists that had to grow again each time would fill the heap for nothing.
    /// </summary>
    internal const int KeptMoves = 65_536;

    /// <summary>The room that the list of places tried keeps, for a test.</summary>
    internal static int MovesKept => Moves.Capacity;

    /// <summary>How many places the last search listed, for a test.</summary>
    internal static int MovesListed => Moves.Count;

    /// <summary>Adds a move along one axis once, if the area moved so far stays within the screen along it.</summary>
    private static void AddOnScreen(List<float> values, float move, float from, float to, float least, float most)
    {
        if (from + move >= least && to + move <= most)
            AddOnce(values, move);
    }

    private static void AddOnce(List<float> values, float value)
    {
        if (!values.Contains(value))
            values.Add(value);
    }

    private static bool IsClear(Area wanted, ReadOnlySpan<Area> obstacles, Area screen, Vector2 shift)
    {
        var at = wanted.Moved(shift);
        if (screen.Intersect(at) != at)
            return false;
        foreach (var obstacle in obstacles)
            if (!obstacle.Intersect(at).IsEmpty)
                return false;
        return true;
    }

    /// <summary>
    /// Adds what of the display and the notices lies within reach of an area, for a text over the world to keep clear
    /// of.
    /// </summary>
    /// <param name="noticeRoom">Screen pixels by which each notice is grown on every side.</param>
    /// <param name="displayRoom">
    /// Screen pixels by which each of the display's words and buttons is grown on every side, as a gain's line keeps
    /// that far off them, rather than rise against the blessing's button or the boosts' times beside it.
    /// </param>
    public static void InTheWay(Area around, List<Area> found, float noticeRoom = 0, float displayRoom = 0) =>
        InTheWay(around, found, kept: null, noticeRoom, displayRoom);

    /// <summary>
    /// The same, for one that asks again and again from much the same place, as a bubble over the map at every frame:
    /// the display's areas within its reach are kept for it from one question to the next, while the reach, the room
    /// and the display's areas stay as they were to the bit.
    /// </summary>
    public static void InTheWay(Area around, List<Area> found, Near? kept, float noticeRoom = 0, float displayRoom = 0)
    {
        DisplayInTheWay(around, found, kept, displayRoom);
        var near = Reach(around);
        // The notices slide in and out, so they are asked where they are each time.
        var room = new Vector2(noticeRoom);
        foreach (var notice in _notices)
            if (
                notice.IsAlive()
                && notice.IsActive
                && notice.Rect.ScreenArea is var area
                && new Area(area.Min - room, area.Max + room) is var grown
                && grown.Overlaps(near)
            )
                found.Add(grown);
    }

    /// <summary>
    /// Adds what of the display's words, buttons and pills, and the band of its clock and counters, lies within reach of
    /// an area, without the notices, which slide in and out: what a fighter's bar that stands there hides its figure by,
    /// as the picture book counts it.
    /// </summary>
    public static void DisplayInTheWay(Area around, List<Area> found, Near? kept = null, float displayRoom = 0)
    {
        // The display stands still, so it is walked again only every few pictures, when the window changes, or when
        // the display comes back from behind a panel that hid it.
        // The display is looked up once: a look-up hashes its name.
        var display = GlobalFunction.g_UIMain;
        var shown = display is { Node.IsActive: true };
        if (
            Time.Frame - _inTheWayFrame >= WalkEvery
            || Time.Frame < _inTheWayFrame
            || _inTheWayScreen != Screen.Size
            || _inTheWayShown != shown
        )
        {
            var wasShown = _inTheWayShown;
            (_inTheWayFrame, _inTheWayScreen, _inTheWayShown) = (Time.Frame, Screen.Size, shown);
            var walked = _inTheWayWalked;
            walked.Clear();
            var largest = LargestObstacle * Screen.Size.X * Screen.Size.Y;
            if (shown && display is { } hud)
            {
                Collect(hud.Walk.Of(hud.Node), 0, largest, walked, clip: null, plates: true);
                // The band of the clock and the counters, across the window: a text over the world in a blank of it,
                // beside a row's lone pill or between prosperity and the counters, would read as one of them.
                var band = Screen.Size.Y - SheetPlace.TopHeight * Canvas.PixelsPerUnit;
                walked.Add(new Area(new Vector2(0, band), Screen.Size));
            }
            // What is kept for the askers stands while the walk finds what the last one found.
            if (
                wasShown != shown
                || !Near.SameBits(CollectionsMarshal.AsSpan(walked), CollectionsMarshal.AsSpan(_inTheWay))
            )
            {
                (_inTheWayWalked, _inTheWay) = (_inTheWay, walked);
                _inTheWayWalks++;
            }
        }
        var near = Reach(around);
        if (kept is not null && kept.Holds(near, displayRoom, _inTheWayWalks))
            found.AddRange(CollectionsMarshal.AsSpan(kept.Found));
        else
        {
            var from = found.Count;
            // The band is the last of them, and is not grown: it reaches the window's top, and a text below it only
            // must not read as one of its counters. The bubbles over the map and every text over the world ask at
            // every frame, so the walk goes by the list's own array.
            var areas = CollectionsMarshal.AsSpan(_inTheWay);
            var widened = _inTheWayShown ? areas.Length - 1 : areas.Length;
            for (var i = 0; i < areas.Length; i++)
                if ((i < widened ? areas[i].Grown(displayRoom) : areas[i]) is var area && area.Overlaps(near))
                    found.Add(area);
            kept?.Keep(near, displayRoom, _inTheWayWalks, CollectionsMarshal.AsSpan(found)[from..]);
        }
    }

    /// <summary>
    /// Adds the room, in screen pixels, that the display's columns down the window's sides grow into as their parts come
    /// and go: each part of a column as large as it stands with all that it holds shown, from where the column's top
    /// and its edge at the window's side put it, and what stands beside a part that shows by its anchors, as the boosts'
    /// times beside the blessing, as large from its own top corner. From the first part that shows nothing, as the
    /// needs' pills before any is wanted, the parts under it are one room, as wide as the widest of them and the part
    /// over them: the losses and the notices under the pills hold no words until they first come, and stand no
    /// narrower in the eye. A button over the world that stood where one of them came would be covered as the player
    /// reached for it: a need's pill came up under the cross of a wood camp being moved in an upright window.
    /// </summary>
    public static void WhereTheColumnsGrow(List<Area> found)
    {
        if (GlobalFunction.g_UIMain is not { Node.IsActive: true } hud)
            return;
        var pixels = Canvas.PixelsPerUnit;
        foreach (var column in hud.GrowingColumns)
        {
            if (!column.IsActive || column.GetComponent<Layout>() is not { } layout)
                continue;
            var area = column.Rect.ScreenArea;
            var fromTheRight = area.Centre.X > Screen.Size.X / 2;
            // The first part reaches up to the column's top, over the room kept there for a raid's countdown.
            var (top, first, wide) = (area.Max.Y - layout.Padding.Top * pixels, true, 0f);
            Area? tail = null;
            for (var i = 0; i < column.ChildCount; i++)
            {
                var part = column.Child(i);
                if (part.Rect is not { IgnoresLayout: false } frame)
                    continue;
                var size = frame.SizeWithAllShown() * pixels;
                var left = fromTheRight
                    ? area.Max.X - layout.Padding.Right * pixels - size.X
                    : area.Min.X + layout.Padding.Left * pixels;
                var room = new Area(
                    new Vector2(left, top - size.Y),
                    new Vector2(left + size.X, first ? area.Max.Y : top)
                );
                if (tail is null && ShowsNothing(part))
                    tail = Widened(room, wide, fromTheRight);
                else if (tail is { } joined)
                    tail = Widened(
                        new Area(Vector2.Min(joined.Min, room.Min), Vector2.Max(joined.Max, room.Max)),
                        joined.Width,
                        fromTheRight
                    );
                else
                {
                    found.Add(room);
                    AddBeside(part, found, pixels, depth: 2);
                }
                (top, first, wide) = (top - size.Y - layout.Spacing.Y * pixels, false, size.X);
            }
            if (tail is { } rest)
                found.Add(rest);
        }
    }

    /// <summary>An area made at least so wide, from the side of the window at which its column stands.</summary>
    private static Area Widened(Area area, float width, bool fromTheRight) =>
        area.Width >= width ? area
        : fromTheRight ? new Area(new Vector2(area.Max.X - width, area.Min.Y), area.Max)
        : new Area(area.Min, new Vector2(area.Min.X + width, area.Max.Y));

    /// <summary>Whether a part of a column shows nothing now: it is hidden, or all that it holds is.</summary>
    private static bool ShowsNothing(Node part)
    {
        if (!part.ActiveSelf)
            return true;
        for (var i = 0; i < part.ChildCount; i++)
            if (part.Child(i).ActiveSelf)
                return false;
        return part.ChildCount > 0;
    }

    /// <summary>
    /// What stands by its anchors within a part of a column that shows, as large as it stands with all that it holds
    /// shown: hidden since it was made, a part has not been laid out, and what it holds stands nowhere yet.
    /// </summary>
    private static void AddBeside(Node part, List<Area> found, float pixels, int depth)
    {
        for (var i = 0; i < part.ChildCount; i++)
        {
            var child = part.Child(i);
            var frame = child.Rect;
            if (frame.IgnoresLayout)
            {
                var (at, size) = (frame.ScreenArea, frame.SizeWithAllShown() * pixels);
                found.Add(new Area(new Vector2(at.Min.X, at.Max.Y - size.Y), new Vector2(at.Min.X + size.X, at.Max.Y)));
            }
            else if (depth > 0 && child.ActiveSelf)
                AddBeside(child, found, pixels, depth - 1);
        }
    }

    /// <summary>
    /// Adds the buttons of the open panels that lie within reach of an area, but for the display's and those over the
    /// world, and the boxes that take the pointer and are small enough for the drawing to count them so, as the build
    /// menu's in a wide window. The drawing moves a widget over the world off them, so a gain's line that the search
    /// left on one would be drawn a line lower or higher than it stands, and might land on its neighbour or on the
    /// guide's advice. A button counts with the caption that hangs from it, as a sheet's round buttons carry theirs over
    /// their lower edge.
    /// </summary>
    /// <param name="room">
    /// Screen pixels by which each is grown on every side, as a gain's line keeps that far off a sheet's round buttons
    /// rather than stand against one and read as its caption.
    /// </param>
    public static void PanelButtons(Area around, List<Area> found, float room = 0)
    {
        GatherPanelButtons();
        AddGrownWithin(_buttons, Reach(around), found, room);
    }

    /// <summary>
    /// Whether a point of the screen lies under the box of an open sheet or of the build menu, which hides the play there:
    /// a gain of a worker who stands under it would stand over nothing of its own, slid out onto what the player looks at
    /// beside the sheet.
    /// </summary>
    /// <param name="inset">
    /// Screen pixels inside the box's edges that still count as beside it: a worker just under its edge has its line
    /// standing over the edge, in sight, as under a sheet's cross.
    /// </param>
    public static bool IsUnderAPanelsBox(Vector2 pixel, float inset = 0)
    {
        GatherPanelButtons();
        foreach (var box in _boxes)
            if (box.Grown(-inset).Contains(pixel))
                return true;
        return false;
    }

    /// <summary>
    /// Adds the boxes of the open sheets, the build menu and the tasks that lie within reach of an area, grown by the
    /// room: they hide the play under them, and a gain's line that came up just under the top of the tasks at the foot
    /// of an upright window stood half under it, its icon and figure cut by the box's edge.
    /// </summary>
    public static void PanelBoxes(Area around, List<Area> found, float room = 0)
    {
        GatherPanelButtons();
        AddGrownWithin(_boxes, Reach(around), found, room);
    }

    private static void AddGrownWithin(List<Area> areas, Area near, List<Area> found, float room)
    {
        foreach (var area in areas)
            if (area.Grown(room) is var grown && grown.Overlaps(near))
                found.Add(grown);
    }

    /// <summary>The buttons and boxes of the open panels, walked once a picture.</summary>
    private static void GatherPanelButtons()
    {
        if (_buttonsFrame != Time.Frame || _buttonsScreen != Screen.Size)
        {
            (_buttonsFrame, _buttonsScreen) = (Time.Frame, Screen.Size);
            _buttons.Clear();
            _boxes.Clear();
            var panels = UIMgr.Ins.ShowingPanels;
            for (var p = 0; p < panels.Count; p++)
                // By the panel's kept steps: a bubble over the map asks at every frame, and the panels keep their shape.
                if (panels[p] is { Node.IsActive: true } panel and not (UIMain or WorldUIPanel))
                    CollectButtons(
                        panel.Walk.Of(panel.Node),
                        0,
                        CanvasSystem.LargestObstacle * Screen.Size.X * Screen.Size.Y,
                        _buttons,
                        sheet: panel is SheetPanel or Beaconshore.Tasks.UITaskPanel
                    );
        }
    }

    /// <summary>
    /// What the drawing moves a widget over the world off: see <see cref="CanvasSystem"/>; a control with the words of
    /// its children, which may reach beyond it.
    /// </summary>
    /// <param name="sheet">The panel is a sheet, the build menu or the tasks, whose boxes hide the play under them.</param>
    private static void CollectButtons(
        ReadOnlySpan<KeptWalk.Step> steps,
        int at,
        float largest,
        List<Area> found,
        bool sheet
    )
    {
        var (node, parts, end) = steps[at];
        if (!node.IsActive)
            return;
        if (parts.Group is { Alpha: <= 0 } or { Enabled: true, BlocksPointer: false, KeepsRoom: false })
            return;
        // A lesson's hand lies over what it points at in the world, as the drawing lets it: a ghost's tick and cross
        // that kept off its press area went to the other side of the ghost, the hand came after them, and they went
        // back, from one picture to the next.
        if (node.GetComponent<PointsAtWorldWidgets>() is { Enabled: true })
            return;
        if (
            (parts.Control is { Enabled: true } || parts.Graphic is { Enabled: true, BlocksPointer: true })
            && node.Rect.ScreenArea is { IsEmpty: false } area
        )
        {
            if (area.Width * area.Height < largest)
                found.Add(parts.Control is { Enabled: true } ? WithCaptions(steps, at, area) : area);
            if (
                sheet
                && parts.Control is not { Enabled: true }
                && area.Width * area.Height >= SmallestBox * Screen.Size.X * Screen.Size.Y
            )
                _boxes.Add(area);
        }
        for (var child = at + 1; child < end; child = steps[child].End)
            CollectButtons(steps, child, largest, found, sheet);
    }

    private static Area WithCaptions(ReadOnlySpan<KeptWalk.Step> steps, int button, Area area)
    {
        for (var child = button + 1; child < steps[button].End; child = steps[child].End)
            if (
                steps[child] is { Node: { IsActive: true } node, Parts.Text: { Enabled: true } words }
                && words.Value.Length > 0
                && node.Rect.ScreenArea is { IsEmpty: false } caption
            )
                area = new Area(Vector2.Min(area.Min, caption.Min), Vector2.Max(area.Max, caption.Max));
        return area;
    }

    private static long _buttonsFrame = long.MinValue / 2;
    private static Vector2 _buttonsScreen;
    private static readonly List<Area> _buttons = [];

    /// <summary>The boxes of the open sheets and the build menu, found with their buttons.</summary>
    private static readonly List<Area> _boxes = [];

    /// <summary>A sheet's part that takes less of the window than this share is a row or a picture, not its box.</summary>
    private const float SmallestBox = 0.1f;

    /// <summary>An area grown by twice its size to each side: what lies beyond is out of its way.</summary>
    public static Area Reach(Area around)
    {
        var size = around.Max - around.Min;
        return new Area(around.Min - 2 * size, around.Max + 2 * size);
    }

    private const int WalkEvery = 6;
    private static long _inTheWayFrame = long.MinValue / 2;
    private static Vector2 _inTheWayScreen;
    private static bool _inTheWayShown;
    private static List<Area> _inTheWay = [];

    /// <summary>The list that the next walk of the display fills, to be compared with the last.</summary>
    private static List<Area> _inTheWayWalked = [];

    /// <summary>How many walks of the display have found other areas than the walk before.</summary>
    private static int _inTheWayWalks;

    /// <summary>What one asker of <see cref="InTheWay(Area, List{Area}, Near?, float, float)"/> found at its last question.</summary>
    public sealed class Near
    {
        private Area _reach;
        private float _room;
        private int _walk = -1;
        internal readonly List<Area> Found = [];

        internal bool Holds(Area reach, float room, int walk) =>
            walk == _walk
            && BitConverter.SingleToInt32Bits(room) == BitConverter.SingleToInt32Bits(_room)
            && SameBits(new ReadOnlySpan<Area>(in reach), new ReadOnlySpan<Area>(in _reach));

        internal void Keep(Area reach, float room, int walk, ReadOnlySpan<Area> found)
        {
            (_reach, _room, _walk) = (reach, room, walk);
            Found.Clear();
            Found.AddRange(found);
        }

        /// <summary>Whether two lists of areas are the same to the bit, where nought and nought below differ.</summary>
        internal static bool SameBits(ReadOnlySpan<Area> one, ReadOnlySpan<Area> other) =>
            MemoryMarshal.AsBytes(one).SequenceEqual(MemoryMarshal.AsBytes(other));
    }

    /// <summary>The texts and what takes the pointer in the panels that show, but for the notice's own and backdrops.</summary>
    /// <param name="counts">Which other notices count; all where not given.</param>
    /// <param name="overTheWorld">Whether the widgets over the world count.</param>
    /// <param name="inTheColumn">
    /// Whether the display's buttons in the column kept for notices beside an upright sheet count, as for a control,
    /// which they do not give way to.
    /// </param>
    private static List<Area> Obstacles(
        Node notice,
        bool besideNotices,
        Func<Node, bool>? counts = null,
        bool overTheWorld = true,
        bool inTheColumn = false
    )
    {
        List<Area> found = [];
        Obstacles(found, notice, besideNotices, counts, overTheWorld, inTheColumn);
        return found;
    }

    /// <summary>
    /// Where a notice stands and, for a task's toast that slides in, all the way to where it comes to rest: a tip that came
    /// as it slid in found its place off where the toast stood then, and the toast slid in onto it.
    /// </summary>
    private static Area Sweep(Node notice, Area at)
    {
        if (notice.GetComponent<Beaconshore.Tasks.UITaskCompleteClose>() is not { isPop: true } line)
            return at;
        var across = (
            Canvas.WorldToScreen(notice.Position with { X = line.RestingX }) - Canvas.WorldToScreen(notice.Position)
        ).X;
        if (MathF.Abs(across) < 0.5f)
            return at;
        var resting = at.Moved(new Vector2(across, 0));
        return new Area(Vector2.Min(at.Min, resting.Min), Vector2.Max(at.Max, resting.Max));
    }

    /// <summary>The panels of the last walk of <see cref="Obstacles(List{Area}, Node, bool, Func{Node, bool}?, bool, bool)"/>, kept for the next.</summary>
    private static readonly List<UIBase> _panels = [];

    private static readonly List<UIBase> _dialogs = [];

    /// <summary>Adds the obstacles to <paramref name="found"/>. By loops, not queries: a raid's countdown asks all raid long.</summary>
    private static void Obstacles(
        List<Area> found,
        Node notice,
        bool besideNotices,
        Func<Node, bool>? counts,
        bool overTheWorld,
        bool inTheColumn
    )
    {
        var largest = LargestObstacle * Screen.Size.X * Screen.Size.Y;
        // The other notices with the gap round them: two toasts that found their places one against the other, as in
        // the lane that the build menu leaves upright, read as one. Beside a building's sheet the column kept for them
        // holds them apart itself, and the building is framed beside them as they stand there.
        var apart = SheetPlace.Opening ? 0 : Gap * Canvas.PixelsPerUnit;
        if (besideNotices)
            foreach (var other in _notices)
                if (
                    other != notice
                    && other.IsAlive()
                    && other.IsActive
                    && (counts?.Invoke(other) ?? true)
                    && !(_toastsAside && _toasts.ContainsKey(other))
                    && other.Rect.ScreenArea is { IsEmpty: false } at
                )
                    found.Add(Sweep(other, at).Grown(apart));
        var panels = _panels;
        panels.Clear();
        var showing = UIMgr.Ins.ShowingPanels;
        for (var p = 0; p < showing.Count; p++)
            if (
                showing[p] is var panel
                && panel.Node.IsActive
                && !notice.IsUnder(panel.Node)
                && (overTheWorld || panel is not WorldUIPanel)
                && (besideNotices || !HoldsANotice(panel))
                && !(_toastsAside && HoldsAToast(panel))
                && !(counts is not null && HoldsAToastLeftOut(panel, counts))
            )
                panels.Add(panel);
        // While a dialog dims the window, only what stands over the dimming is read, and the display's figures, which
        // show through it beside the dialog, unless the dialog's backdrop hides all behind it; the display's buttons take
        // no tap meanwhile, and a toast may lie on their faces, but not on their captions, which read through the dimming
        // as the figures do: upright over technology a task's toast in the lane at the window's foot lay on "Tasks",
        // "Stocks" and "People".
        var (hidden, dimmed) = (false, false);
        _dialogs.Clear();
        foreach (var panel in panels)
            if (IsDimming(panel))
                _dialogs.Add(panel);
        if (_dialogs.Count > 0)
        {
            (hidden, dimmed) = (false, true);
            foreach (var dialog in _dialogs)
            {
                // Only a backdrop hides the window: upright, technology's opaque window is as large as a share of
                // the screen that dims, and the display's clock and counters beside it had not counted.
                hidden |= IsDimming(dialog, Hiding, BackdropShare);
                AddBoxes(dialog, largest, found, rims: IsAToast(notice));
            }
            panels.Clear();
            panels.AddRange(_dialogs);
        }
        if (GlobalFunction.g_UIMain is { } hud && !panels.Contains(hud) && !hidden)
        {
            if (dimmed && hud.Node.IsActive)
                CollectFigures(hud.Node, largest, found, allWords: IsAToast(notice));
            else
                panels.Add(hud);
        }
        if (dimmed && !hidden && IsAToast(notice))
            DimmedCountdown(found);
        // Where a store's counter may appear while the notice stands.
        if (GlobalFunction.g_UIMain is { Node.IsActive: true } shown && panels.Contains(shown))
            foreach (var place in shown.KeptPlaces)
                if (place.IsActive && place.Rect.ScreenArea is { IsEmpty: false } kept)
                    found.Add(kept);
        foreach (var panel in panels)
        {
            // While a sheet or the build menu is open a tap beside it closes it, so of the widgets over the world only
            // the words count: upright, a chest's bubble in the lane kept for the toasts over the menu had sent a tip away.
            if (panel is WorldUIPanel && (SheetPlace.Open is not null || ASheetShows(showing)))
            {
                Collect(panel.Node, notice, largest, found, wordsOnly: true);
                if (_placingAToast && _giftsBesideASheet && panel is WorldUIPanel beside)
                    AddGifts(beside, found);
                continue;
            }
            var first = found.Count;
            // The display keeps its shape during play, and a raid's countdown asks every few pictures: by its kept steps,
            // as the walk for the texts over the world goes, unless the notice is its own and is left out of the walk.
            // So do the other panels while they stand open; the notice is under none of them. The widgets over the world
            // come and go, and are walked as they stand. In a panel, a plate that holds words reads as a part of them, as
            // the ribbon under the codex's title, which a toast had lain on beside the title's letters.
            if (panel is UIMain display && !notice.IsUnder(display.Node) || panel is not (UIMain or WorldUIPanel))
                Collect(panel.Walk.Of(panel.Node), 0, largest, found, clip: null, plates: panel is not UIMain);
            else
                Collect(panel.Node, notice, largest, found);
            if (_placingAToast && panel is WorldUIPanel world)
                AddGifts(world, found);
            if (panel != GlobalFunction.g_UIMain || inTheColumn || SheetPlace.Notices is not { } column)
                continue;
            // The display's buttons in the column kept for notices give way to them.
            // Without a query: a lambda that took the column would be made for every panel walked.
            for (var i = found.Count - 1; i >= first; i--)
                if (found[i].Overlaps(column))
                    found.RemoveAt(i);
        }
        if (_besideTheChosen && (SheetPlace.Seen ?? SheetPlace.Chosen?.Pixels) is { } building)
            found.Add(building);
        if (_offTheFlame && !dimmed && TheFlame() is { } flame)
            found.Add(flame.Grown(Gap * Canvas.PixelsPerUnit));
        // A building's sheet with the band of buttons on its upper edge, up to the tops of their discs.
        if (SheetPlace.Drawn is { } sheet)
            found.Add(sheet);
    }

    /// <summary>Whether a building's sheet or the build menu shows, which a tap beside closes.</summary>
    private static bool ASheetShows(IReadOnlyList<UIBase> showing)
    {
        for (var p = 0; p < showing.Count; p++)
            if (showing[p] is SheetPanel { Node.IsActive: true })
                return true;
        return false;
    }

    /// <summary>
    /// Adds the boxes that a dialog stands on its backdrop, frame and all: a notice between a dialog's words, or over
    /// the edge of its frame, reads as a part of it. The backdrop itself is larger, and a notice may lie on it. A part
    /// as large, as the window of the workers or the column of the codex upright, is looked into for what it draws: its
    /// title's band or ribbon, its rows and cards as far as a mask lets them be seen, and its buttons, which a notice
    /// had lain between. Its bare layout boxes are not what the player sees, and do not count: the body of technology's
    /// window, as large as the rows and the room under them, had left a raid's banner no place but its title.
    /// </summary>
    /// <param name="rims">
    /// Whether the rim of a frame so large counts too, as it does for a toast. A raid's banner laid low over a tall
    /// dialog stands across the dialog's lower rim by design, clear of its title, rows and buttons: kept off the rim, it
    /// found no place at the foot of an upright window and stood on the workers' first row.
    /// </param>
    private static void AddBoxes(UIBase dialog, float largest, List<Area> found, bool rims) =>
        AddBoxes(dialog.Node, largest, found, clip: null, within: false, rims);

    /// <summary>Whether a notice is a toast, a tip's or a task's.</summary>
    private static bool IsAToast(Node notice) =>
        notice.GetComponentInParent<UIBase>() is UITips or Beaconshore.Tasks.UITaskCompleteTips;

    /// <param name="within">Whether the node is a part too large to count, whose own parts count where they draw.</param>
    private static void AddBoxes(Node node, float largest, List<Area> found, Area? clip, bool within, bool rims)
    {
        for (var i = 0; i < node.ChildCount; i++)
        {
            if (
                node.Child(i) is not { IsActive: true } part
                || part.GetComponent<CanvasGroup>() is { Alpha: <= 0 }
                || part.Rect.ScreenArea is not { IsEmpty: false } whole
            )
                continue;
            var box = clip is { } seen ? whole.Intersect(seen) : whole;
            if (box.IsEmpty)
                continue;
            var large = box.Width * box.Height >= largest;
            var draws = part.GetComponent<Graphic>() is { Enabled: true, Color.A: > 0 };
            if (!large && (draws || !within))
                found.Add(box);
            else
            {
                // A frame so large is looked into, but a notice across its rim reads as lying on the window: one had
                // stood on technology's lower rim, clear of its rows.
                if (
                    rims
                    && draws
                    && clip is null
                    && box.Width * box.Height < BackdropShare * Screen.Size.X * Screen.Size.Y
                )
                    AddRim(box, found);
                AddBoxes(
                    part,
                    largest,
                    found,
                    part.GetComponent<Mask>() is { Enabled: true } ? box : clip,
                    within: true,
                    rims
                );
            }
        }
    }

    /// <summary>A part at least this share of the screen is a backdrop, whose rim is the window's edge.</summary>
    private const float BackdropShare = 0.95f;

    /// <summary>Adds the four edges of a box, each a pixel thick, so that what crosses the box's rim meets one.</summary>
    private static void AddRim(Area box, List<Area> found)
    {
        var (min, max) = (box.Min, box.Max);
        found.Add(new Area(min, new Vector2(max.X, min.Y + 1)));
        found.Add(new Area(new Vector2(min.X, max.Y - 1), max));
        found.Add(new Area(min, new Vector2(min.X + 1, max.Y)));
        found.Add(new Area(new Vector2(max.X - 1, min.Y), max));
    }

    private static bool HoldsAToast(UIBase panel)
    {
        foreach (var toast in _toasts.Keys)
            if (toast.IsAlive() && toast.IsUnder(panel.Node))
                return true;
        return false;
    }

    /// <summary>
    /// Whether a panel holds a toast that the notices that count leave out, which its own panel must not bring back: a
    /// raid's countdown, which no notice moves, made way for a task's toast sliding in past it to the lane beside it,
    /// and stood away from its place for as long as that stayed clear.
    /// </summary>
    private static bool HoldsAToastLeftOut(UIBase panel, Func<Node, bool> counts)
    {
        if (panel is not (UITips or Beaconshore.Tasks.UITaskCompleteTips))
            return false;
        foreach (var toast in _toasts.Keys)
            if (toast.IsAlive() && toast.IsUnder(panel.Node) && !counts(toast))
                return true;
        return false;
    }

    private static bool HoldsANotice(UIBase panel)
    {
        foreach (var other in _notices)
            if (other.IsAlive() && other.IsUnder(panel.Node))
                return true;
        return false;
    }

    /// <summary>Whether a panel lays a backdrop over the window, which dims all the play behind it.</summary>
    public static bool Dims(UIBase panel) => panel.Node.IsActive && IsDimming(panel);

    /// <summary>
    /// Whether a dialog dims the window, as the settings, the workers or technology do: the play behind it waits, and
    /// the gains over the world keep out of sight until it closes. So does the guide's story card, which lays the night
    /// over the whole window; neither the guide's spotlight, its conversation or its card of a new button, which leave
    /// the lesson's play in view, nor the raid's panel counts. Asked once a picture.
    /// </summary>
    public static bool DialogDims
    {
        get
        {
            if (_dialogDimsFrame == Time.Frame)
                return _dialogDims;
            _dialogDimsFrame = Time.Frame;
            return _dialogDims = DialogDimsNow;
        }
    }

    /// <summary>
    /// <see cref="DialogDims"/> as the panels stand at this moment, not as they stood when it was first asked in this
    /// frame: for a gain that ends later in the frame, after a panel was closed.
    /// </summary>
    public static bool DialogDimsNow
    {
        get
        {
            if (UIMgr.Existing is not { } panels)
                return false;
            // By index: every gain over the world asks at every picture.
            var showing = panels.ShowingPanels;
            for (var i = 0; i < showing.Count; i++)
                if (
                    showing[i] is NovicGuidePanel { ShowsAStory: true }
                    || showing[i] is not (MonsterInbreakPanel or NovicGuidePanel) && Dims(showing[i])
                )
                    return true;
            return false;
        }
    }

    private static long _dialogDimsFrame = long.MinValue / 2;
    private static bool _dialogDims;

    /// <summary>So opaque, a dialog's backdrop hides the window behind it.</summary>
    private const float Hiding = 0.95f;

    /// <summary>Whether a panel lays a backdrop over the window, at least so opaque and over at least so much of it.</summary>
    private static bool IsDimming(UIBase panel, float least = float.Epsilon, float share = LargestObstacle)
    {
        var node = panel.Node;
        for (var i = 0; i < node.ChildCount; i++)
            if (
                node.Child(i).GetComponent<Image>() is { Enabled: true, BlocksPointer: true } image
                && image.Color.A >= least
                && image.Node.IsActive
                && image.Node.Rect.ScreenArea is var area
                && area.Width * area.Height >= share * Screen.Size.X * Screen.Size.Y
            )
                return true;
        return false;
    }

    /// <summary>The texts that hold figures, as a stock or the day's time.</summary>
    /// <param name="allWords">Whether every text counts, as the captions of the buttons too.</param>
    private static void CollectFigures(Node node, float largest, List<Area> found, bool allWords = false)
    {
        if (!node.IsActive || node.GetComponent<CanvasGroup>() is { Alpha: <= 0 })
            return;
        if (
            node.GetComponent<Text>() is { Enabled: true, Value: { Length: > 0 } words }
            && (allWords || words.Any(char.IsDigit))
            && node.Rect.ScreenArea is { IsEmpty: false } area
            && area.Width * area.Height < largest
        )
            found.Add(area);
        for (var i = 0; i < node.ChildCount; i++)
            CollectFigures(node.Child(i), largest, found, allWords);
    }

    /// <summary>
    /// Adds the raid's countdown while a dialog dims the window: it is dimmed with the display, and read through the
    /// dimming beside the dialog as the display's figures are. Upright over technology a task's toast in the lane at the
    /// window's foot, where the countdown had gone off the dialog, lay on its time and bar, and on "Under attack!" once
    /// the raiders had landed. Nothing while it has faded under its own banner, which the toasts keep off as a notice.
    /// </summary>
    private static void DimmedCountdown(List<Area> found)
    {
        if (
            MonsterInbreakPanel.Loaded is { Node.IsActive: true, TimeBG_obj: { IsActive: true } countdown }
            && countdown.GetComponent<CanvasGroup>() is not { Alpha: <= 0 }
            && countdown.Rect.ScreenArea is { IsEmpty: false } area
        )
            found.Add(area);
    }

    /// <summary>
    /// Adds the display's words while a dialog dims the window, the captions of its buttons among them: they take no tap
    /// then, but they still show under the dimming, and a raid's banner laid low over the display's foot keeps off them
    /// where the dialog leaves it room, rather than show them faintly through its glass or cut them at its edge.
    /// </summary>
    public static void DimmedDisplayWords(List<Area> found)
    {
        if (DialogDims && GlobalFunction.g_UIMain is { Node.IsActive: true } hud)
            CollectFigures(hud.Node, LargestObstacle * Screen.Size.X * Screen.Size.Y, found, allWords: true);
    }

    /// <summary>
    /// Adds the display's buttons and words while a dialog dims the window, as they count while none does: they take no
    /// tap then, but they show under the dimming beside a dialog that leaves them in sight, and a raid's banner laid
    /// over them, where there was room for it beside the dialog, covered them for nothing. Nothing while a dialog's
    /// backdrop hides the window behind it.
    /// </summary>
    public static void DimmedDisplay(List<Area> found)
    {
        if (!DialogDims || GlobalFunction.g_UIMain is not { Node.IsActive: true } hud)
            return;
        var showing = UIMgr.Ins.ShowingPanels;
        for (var i = 0; i < showing.Count; i++)
            if (showing[i].Node.IsActive && IsDimming(showing[i], Hiding, BackdropShare))
                return;
        Collect(
            hud.Walk.Of(hud.Node),
            0,
            LargestObstacle * Screen.Size.X * Screen.Size.Y,
            found,
            clip: null,
            plates: false
        );
    }

    /// <param name="clip">What a mask above lets be seen: the rows that a list has scrolled out of it are not there.</param>
    /// <param name="plates">Whether the plates behind words count as the words do, as the glass of a boost's time.</param>
    private static void Collect(
        Node node,
        Node notice,
        float largest,
        List<Area> found,
        bool wordsOnly = false,
        Area? clip = null,
        bool plates = false
    )
    {
        if (node == notice || !node.IsActive)
            return;
        var parts = new WidgetParts(node);
        if (parts.Group is { Alpha: <= 0 })
            return;
        var counts =
            !wordsOnly && (parts.Control is { Enabled: true } || parts.Graphic is { BlocksPointer: true })
            || parts.Text is { Enabled: true, Value.Length: > 0 }
            || plates && parts.Image is { Enabled: true } && HoldsWords(node);
        clip = Take(node, parts, counts, largest, found, clip);
        if (clip is { IsEmpty: true })
            return;
        // By index: the walk runs each picture while a text over the world looks for room, and must not allocate; and
        // by the node's own list, as the children's interface would be asked through the runtime for each of them.
        for (var i = 0; i < node.ChildCount; i++)
            Collect(node.Child(i), notice, largest, found, wordsOnly, clip, plates);
    }

    /// <summary>
    /// The same walk over the display, by the steps kept of it: the display keeps its shape during play, and looking
    /// through every node's components and children again was half of the walk.
    /// </summary>
    private static void Collect(
        ReadOnlySpan<KeptWalk.Step> steps,
        int at,
        float largest,
        List<Area> found,
        Area? clip,
        bool plates
    )
    {
        var (node, parts, end) = steps[at];
        if (!node.IsActive || parts.Group is { Alpha: <= 0 })
            return;
        var counts =
            parts.Control is { Enabled: true }
            || parts.Graphic is { BlocksPointer: true }
            || parts.Text is { Enabled: true, Value.Length: > 0 }
            || plates && parts.Image is { Enabled: true } && HoldsWords(steps, at);
        clip = Take(node, parts, counts, largest, found, clip);
        if (clip is { IsEmpty: true })
            return;
        for (var child = at + 1; child < end; child = steps[child].End)
            Collect(steps, child, largest, found, clip, plates);
    }

    /// <summary>
    /// Adds what a node covers within the clip, where it counts and is not as large as the whole, and answers the clip
    /// for its children, which a mask of its own narrows.
    /// </summary>
    private static Area? Take(Node node, in WidgetParts parts, bool counts, float largest, List<Area> found, Area? clip)
    {
        if (counts)
        {
            var area = clip is { } seen ? node.Rect.ScreenArea.Intersect(seen) : node.Rect.ScreenArea;
            if (!area.IsEmpty && area.Width * area.Height < largest)
                found.Add(area);
        }
        return parts.Mask is { Enabled: true }
            ? clip is { } outer
                ? outer.Intersect(node.Rect.ScreenArea)
                : node.Rect.ScreenArea
            : clip;
    }

    /// <summary>Whether one of a node's own children shows words, by the steps kept of it.</summary>
    private static bool HoldsWords(ReadOnlySpan<KeptWalk.Step> steps, int at)
    {
        for (var child = at + 1; child < steps[at].End; child = steps[child].End)
            if (steps[child] is { Node.IsActive: true, Parts.Text: { Enabled: true, Value.Length: > 0 } })
                return true;
        return false;
    }

    /// <summary>Whether one of a node's own children shows words, as a pill's figure on its plate.</summary>
    private static bool HoldsWords(Node node)
    {
        for (var i = 0; i < node.ChildCount; i++)
            if (
                node.Child(i) is { IsActive: true } child
                && child.GetComponent<Text>() is { Enabled: true, Value.Length: > 0 }
            )
                return true;
        return false;
    }
}
