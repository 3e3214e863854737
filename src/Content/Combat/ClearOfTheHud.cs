namespace Beaconshore.Content.Combat;

/// <summary>
/// Keeps the raid's banners above the middle of a wide screen. On an upright one the HUD's counters fill the top and
/// its buttons run down both sides, so the banner narrows to the gap between them and sits in the middle. From there a
/// banner moves by the shortest way off what else is read or pressed, as a toast does: the words and buttons over the
/// world, the display's, the notices' and the raid's own countdown, the things on the ground that a tap picks up, such as the box that a won
/// fight leaves and the gift over it, and the fight's bars and numbers where it comes; while a building's sheet is open,
/// the building that the sheet frames too, where the open part of the view leaves room; beside a dialog that dims the
/// window, the display's buttons as well, which show under the dimming, wherever it finds room off them. It keeps that place while it
/// shows, unless something that stands still comes under it: it does not follow the fighters about. While it shows, what
/// comes over the world later makes way for it, as for a toast. Where an upright window leaves it no such room, as over a
/// dialog that fills it or between the display and the build menu beside a gift on the ground, the things on the ground
/// give way first; and where that is not enough either, the banner lies low and wide, searched from the window's foot:
/// over a tall dialog it stands over the dimmed buttons of the display, clear of their captions where the dialog leaves
/// room, or else over them and the dialog's lower rim, clear of the dialog's title, rows and buttons, and over the
/// countdown, which fades under it. The notices of deaths, drawn over the dimming too, stand at the window's foot under
/// it, and where the strip under the dialog holds them and the wide banner only one over the other, the banner lies low
/// beside them, narrow.
/// </summary>
internal sealed class ClearOfTheHud : Component
{
    private const float RoomyAspect = 1.2f;

    /// <summary>
    /// Wide enough for "在时间耗尽前击败所有敌人。" on one line at the least size that reads at 1280 x 720: at 660 it
    /// broke over two.
    /// </summary>
    private static readonly Vector2 WideSize = new(760, 170);
    private static readonly Vector2 WidePlace = new(0, 230);

    /// <summary>
    /// The banner of an upright window, which a wide one takes too where its own finds no clear place: beside a tall
    /// dialog at 16:10 the room between the display's buttons and the dialog holds this and not the wide one, and
    /// "Pirates close in" went by the shortest way to the window's foot over the tasks' button and under the workers.
    /// </summary>
    private static readonly Vector2 UprightSize = new(470, 190);

    /// <summary>
    /// The banner laid low at the foot of an upright window: as wide as the window lets, so that its words keep to a
    /// line each, and low enough for the room that a tall dialog leaves under its rows.
    /// </summary>
    private static readonly Vector2 LowSize = new(690, 86);

    /// <summary>From the window's edge, in canvas units, as a notice keeps from what it makes way for.</summary>
    private const float LowGap = 12;

    private const float LowPicture = 0.7f;

    /// <summary>
    /// The name of a banner's glow and rays about its picture, which a banner laid low leaves out: twice the height of
    /// the low strip, it spread over the dialog's lower rim and the captions of the display's buttons that the strip
    /// stands between.
    /// </summary>
    public const string Rays = "Halo";
    private static readonly Insets Padding = new(26, 14);
    private static readonly Insets LowPadding = new(20, 0, 20, 4);

    /// <summary>
    /// The move from its home that the banner keeps, in canvas units, the window it was found in, and whether it lies
    /// low.
    /// </summary>
    private (Vector2 Shift, Vector2 Screen, Node? Banner, bool Low)? _kept;

    /// <summary>
    /// The fight's bars and numbers, but not while a dialog dims the window, which hides the fight under its dimming: at
    /// 540 x 960 a raider's bar at the foot of the world behind the store kept the banner from lying low there, and it
    /// stood at its full size over the display's buttons and the store's lower rim and chest.
    /// </summary>
    private static readonly Action<List<Area>> Fight = found =>
    {
        if (!ClearSpot.DialogDims)
            FightFigures.Add(found, bars: true);
    };

    /// <summary>
    /// The raid's countdown at the foot of the screen: it is of the banner's own panel, which the search leaves out, but
    /// is read all through a raid.
    /// </summary>
    private readonly Action<List<Area>> _panel;

    /// <summary>
    /// The countdown, and the display's buttons and words under a dialog's dimming: beside technology in a wide window
    /// "Pirates close in" went off the dialog's title by the shortest way and lay over the X1.5 and Gift buttons, with
    /// room for it under them.
    /// </summary>
    private readonly Action<List<Area>> _panelAndButtons;

    public ClearOfTheHud()
    {
        _panel = found =>
        {
            if (
                Node.GetComponentInParent<MonsterInbreakPanel>() is { TimeBG_obj: { IsActive: true } countdown }
                && countdown.Rect.ScreenArea is { IsEmpty: false } area
            )
                found.Add(area);
            NoticesOffThePanels.Deaths(found);
        };
        _panelAndButtons = found =>
        {
            _panel(found);
            ClearSpot.DimmedDisplay(found);
        };
    }

    /// <summary>
    /// While it shows it is a notice, as a toast is: a gain's line or a speech bubble over the world makes way for it,
    /// and a toast keeps off it.
    /// </summary>
    protected override void OnEnable()
    {
        _kept = null;
        ClearSpot.Enter(Node);
    }

    protected override void OnDisable()
    {
        LiesLow = false;
        ClearSpot.Leave(Node);
    }

    /// <summary>Whether the banner that shows lies low and wide at the window's foot.</summary>
    public bool LiesLow { get; private set; }

    protected override void OnFrame()
    {
        var isRoomy = Screen.Size.X / Screen.Size.Y >= RoomyAspect;
        var frame = Node.Require<RectFrame>();
        // A new banner, or the same in another window, finds its place anew.
        var banner = Shown();
        (Vector2 Shift, Vector2 Screen, Node? Banner, bool Low)? kept =
            _kept is { } last && last.Screen == Screen.Size && last.Banner == banner ? last : null;
        var (size, place) = isRoomy ? (WideSize, WidePlace) : (UprightSize, Vector2.Zero);
        // A banner laid low stays there while it is clear there; one in the middle lies low only where the middle has
        // no clear place and the foot has. Beside a dialog it keeps off the display's dimmed buttons too where it finds
        // room, and else lies over them as before.
        var (moved, lies) = (Vector2.Zero, false);
        var keptHigh = kept is { Low: false } ? kept.Value.Shift : (Vector2?)null;
        if (kept is { Low: true } && LowSearch(kept.Value.Shift) is (var stays, true))
            (moved, lies) = (stays, true);
        else if (OffTheButtons(size, place, keptHigh) is (var clearOfThem, true))
            moved = clearOfThem;
        else if (isRoomy && OffTheButtons(UprightSize, place, keptHigh) is (var besideIt, true))
            (moved, size) = (besideIt, UprightSize);
        else if (Search(size, place, keptHigh, _panel) is var (found, clear))
        {
            moved = found;
            // Where nothing leaves room for both, the things on the ground give way to a panel's words and buttons: beside
            // an open panel they take no tap.
            if (!clear && Search(size, place, null, _panel, offPickUps: false) is (var overAPickUp, true))
                moved = overAPickUp;
            else if (!clear && !isRoomy && LowSearch(null) is (var low, true))
                (moved, lies) = (low, true);
        }
        if (lies)
            (size, place) = (_lowSize, LowPlaceOf(_lowSize));
        _kept = (moved, Screen.Size, banner, lies);
        LiesLow = lies && banner is not null;
        LieLow(lies);
        ShowThePictures(!lies || _lowSize != BesideSize);
        ShowTheRays(banner, !lies && !BesideAPanel());
        (frame.SizeDelta, frame.AnchoredPosition) = (size, place + moved);
        if (banner is not null)
            KeepToOneLine(banner, lies);
    }

    /// <summary>
    /// The move that takes the banner at this size off the display's dimmed buttons and words too, where a dialog dims
    /// the window, and whether that leaves it clear, over the things on the ground where nothing leaves room for both.
    /// Where no dialog dims, the display's buttons count in every search.
    /// </summary>
    private (Vector2 Move, bool Clear) OffTheButtons(Vector2 size, Vector2 place, Vector2? kept)
    {
        var standing = ClearSpot.DialogDims ? _panelAndButtons : _panel;
        return Search(size, place, kept, standing) is (var off, true) ? (off, true)
            : Search(size, place, null, standing, offPickUps: false) is (var overAPickUp, true) ? (overAPickUp, true)
            : (Vector2.Zero, false);
    }

    /// <summary>
    /// The move that lays the banner low, and whether that leaves it clear: off the display's dimmed words too where the
    /// dialog leaves room for it between its lower rim and the captions of the display's foot, and else as low as the
    /// window's foot lets. Over the store at 540 x 960 "Under attack!" lay on the captions of the display's buttons,
    /// which showed faintly through its glass and at its edges.
    /// </summary>
    private (Vector2 Move, bool Clear) LowSearch(Vector2? kept)
    {
        foreach (var (size, standing) in _lowForms)
            if (
                Search(size, LowPlaceOf(size), size == _lowSize ? kept : null, standing, offPickUps: false) is
                (var off, true)
            )
            {
                _lowSize = size;
                return (off, true);
            }
        var keptWide = _lowSize == LowSize ? kept : null;
        _lowSize = LowSize;
        return Search(LowSize, LowPlace, keptWide, Deaths, offPickUps: false);
    }

    /// <summary>
    /// The banner laid low beside the notices of deaths at the foot of an upright window, where the strip under a tall
    /// dialog holds them and the banner only side by side: beside technology two deaths and the wide strip of "Under
    /// attack!" did not fit one over the other, and the banner lay on the upper notice's words.
    /// </summary>
    private static readonly Vector2 BesideSize = new(290, 124);

    /// <summary>The size of the banner laid low, as it was last found: wide, or beside the notices of deaths.</summary>
    private Vector2 _lowSize = LowSize;

    /// <summary>The foot of the window, from its middle, for the banner laid low at a size.</summary>
    private static Vector2 LowPlaceOf(Vector2 size) => new(0, -Canvas.Size.Y / 2 + LowGap + size.Y / 2);

    /// <summary>The display's words under a dialog's dimming, and the notices of deaths, which are drawn over it.</summary>
    private static readonly Action<List<Area>> DimmedWords = found =>
    {
        ClearSpot.DimmedDisplayWords(found);
        NoticesOffThePanels.Deaths(found);
    };

    /// <summary>
    /// The notices of deaths, which a banner laid low keeps off even where it lies on the display's dimmed words: a loss
    /// is read over the dimming.
    /// </summary>
    private static readonly Action<List<Area>> Deaths = NoticesOffThePanels.Deaths;

    /// <summary>
    /// The forms of the banner laid low, in the order tried, each with what it keeps off: wide and then beside the
    /// notices off the display's dimmed words, and else off the notices alone. Declared after what they keep off, whose
    /// static fields are set first.
    /// </summary>
    private static readonly (Vector2 Size, Action<List<Area>> Standing)[] _lowForms =
    [
        (LowSize, DimmedWords),
        (BesideSize, DimmedWords),
        (LowSize, Deaths),
        (BesideSize, Deaths),
    ];

    /// <summary>The foot of the window, from its middle, for the banner laid low.</summary>
    private static Vector2 LowPlace => LowPlaceOf(LowSize);

    /// <summary>
    /// The move, in canvas units, that takes the banner at this size and home off what it keeps clear of, and whether
    /// that leaves it clear.
    /// </summary>
    private (Vector2 Move, bool Clear) Search(
        Vector2 size,
        Vector2 place,
        Vector2? kept,
        Action<List<Area>> standing,
        bool offPickUps = true
    )
    {
        // Searched from its own place at its own size, whatever the clip's growing makes of it: the banner is pinned to
        // the middle of a panel that fills the window.
        var perUnit = Canvas.PixelsPerUnit;
        var (middle, half) = (Screen.Size / 2 + place * perUnit, size * perUnit / 2);
        var moved = ClearSpot.ShiftOffPanels(
            new Area(middle - half, middle + half),
            Node,
            kept * perUnit,
            standing,
            Fight,
            out var clear,
            offPickUps
        );
        return (moved / perUnit, clear);
    }

    /// <summary>
    /// Laid low, each banner's picture and room round its words shrink to the banner's height, and its words by a size,
    /// no smaller than the smallest body text.
    /// </summary>
    private void LieLow(bool low)
    {
        for (var i = 0; i < Node.ChildCount; i++)
        {
            var strip = Node.Child(i);
            if (strip.GetComponent<Layout>() is not { } layout || layout.Padding == (low ? LowPadding : Padding))
                continue;
            layout.Padding = low ? LowPadding : Padding;
            if (strip.ChildCount > 1)
            {
                strip.Child(1).LocalScale = new Vector3(low ? LowPicture : 1, low ? LowPicture : 1, 1);
            }
            if (strip.ChildCount > 2 && strip.Child(2).GetComponent<Layout>() is { } lines)
                lines.Spacing = new Vector2(lines.Spacing.X, low ? LowLines : 0);
            foreach (var words in strip.GetComponentsInChildren<Text>(includeInactive: true))
            {
                var own = OwnSize(words);
                words.FontSize = low ? MathF.Max(LeastLowText, own - LowerBy) : own;
            }
        }
    }

    /// <summary>
    /// Each banner's picture beside its words, which the banner laid low beside the notices of deaths leaves out: so
    /// narrow, it left the words a column in which "Beat them all in time." broke into three lines and ran out of the
    /// strip over the display's captions.
    /// </summary>
    private void ShowThePictures(bool show)
    {
        for (var i = 0; i < Node.ChildCount; i++)
            if (Node.Child(i) is { ChildCount: > 2 } strip && strip.Child(1).ActiveSelf != show)
                strip.Child(1).Show(show);
    }

    /// <summary>
    /// The glow and rays about a banner's picture, which reach past the strip by half its height above and below it, show
    /// only where no panel that the player opened stands beside the banner: the banner keeps its strip off the panel's
    /// words and buttons, and the rays had spread over the title of the tasks, the workers or the build menu that it
    /// stood under or over, upright and wide.
    /// </summary>
    private static void ShowTheRays(Node? banner, bool show)
    {
        if (banner is { ChildCount: > 1 } && banner.Child(1).FindDeep(Rays) is { } rays && rays.ActiveSelf != show)
            rays.Show(show);
    }

    /// <summary>Whether a panel that the player opened shows, beside the display, the world and the notices.</summary>
    private static bool BesideAPanel()
    {
        var showing = UIMgr.Ins.ShowingPanels;
        for (var i = 0; i < showing.Count; i++)
            if (
                showing[i] is { Node.IsActive: true } panel
                && panel
                    is not (
                        UIMain
                        or MonsterInbreakPanel
                        or WorldUIPanel
                        or UITips
                        or Beaconshore.Tasks.UITaskCompleteTips
                        or NovicGuidePanel
                    )
            )
                return true;
        return false;
    }

    /// <summary>
    /// A banner's words that would break onto a second line at their size, but fit on one a little smaller, are drawn
    /// that much smaller: between an upright window's columns of buttons "我们守住了" stood over a lone "海岸！", and
    /// "The shore is" over "ours!". Words too long for that break as they did. Words that must read at every shape of
    /// window keep their capitals 16 pixels high, and break into lines rather than shrink under that; laid low, they
    /// keep that floor where the strip holds their lines at it, and else shrink as the others do.
    /// </summary>
    private void KeepToOneLine(Node banner, bool low)
    {
        _floored.Clear();
        foreach (var words in banner.GetComponentsInChildren<Text>())
        {
            var own = OwnSize(words);
            var size = low ? MathF.Max(LeastLowText, own - LowerBy) : own;
            var (wide, room) = (words.PreferredWidth * size / words.FontSize, words.Node.Rect.Width);
            if (wide > room && wide * SmallestOnOneLine <= room)
                size = MathF.Floor(size * room / wide);
            if (words.Node.GetComponent<ReadsAtEveryShape>() is { } floor)
            {
                _floored.Add((words, floor, size));
                size = MathF.Max(size, ReadsAtEveryShape.LeastSize);
            }
            words.FontSize = size;
        }
        var holds = !low || _floored.Count == 0 || HoldsItsLines(banner);
        foreach (var (words, floor, size) in _floored)
        {
            floor.Holds = holds;
            if (!holds)
                words.FontSize = size;
        }
    }

    /// <summary>The words of the banner that shows that keep a floor, each with its size without it.</summary>
    private readonly List<(Text Words, ReadsAtEveryShape Floor, float Size)> _floored = [];

    /// <summary>
    /// Whether the banner, laid out now at its words' sizes, holds its lines: laid low under a tall dialog, the strip of
    /// 86 units had held "Under attack!" over "Beat them all in time." only at their lowered sizes.
    /// </summary>
    private static bool HoldsItsLines(Node banner)
    {
        banner.Rect.LayoutNow();
        foreach (var layout in banner.GetComponentsInChildren<Layout>())
            if (layout.Overflows)
                return false;
        foreach (var words in banner.GetComponentsInChildren<Text>())
            if (words.Overflows)
                return false;
        return true;
    }

    /// <summary>
    /// The size that the words are lowered and shrunk from: a text that keeps a floor starts from its template's size,
    /// not from the size that the floor raised it to in the window where the banner first showed.
    /// </summary>
    private float OwnSize(Text words)
    {
        if (words.Node.GetComponent<ReadsAtEveryShape>() is { } floor)
            return floor.OwnSize;
        if (!_sizes.TryGetValue(words, out var own))
            _sizes[words] = own = words.FontSize;
        return own;
    }

    /// <summary>The least share of their size that a banner's words are drawn at to keep to one line.</summary>
    private const float SmallestOnOneLine = 0.8f;

    /// <summary>The words' own sizes, for when the banner stands up again.</summary>
    private readonly Dictionary<Text, float> _sizes = [];

    private const float LowerBy = 4;

    /// <summary>Between the lines of a banner laid low, which stand closer than their own room.</summary>
    private const float LowLines = -5;
    private const float LeastLowText = 26;

    /// <summary>The one of the banners that shows.</summary>
    private Node? Shown()
    {
        for (var i = 0; i < Node.ChildCount; i++)
            if (Node.Child(i).ActiveSelf)
                return Node.Child(i);
        return null;
    }
}
