namespace Beaconshore.Ui.Buildings;

/// <summary>
/// Where a building's sheet stands, and so where the building it shows is framed: beside the sheet at the right of a
/// wide window, above it on the lower edge of a narrow one. The layouts say how much room they take.
/// </summary>
public static class SheetPlace
{
    /// <summary>A window at least this wide, in canvas units, has its sheets at the side.</summary>
    public const float SideFrom = 1440;

    /// <summary>What the sheet, its buttons and its margin take from the right edge, when it stands at the side.</summary>
    public static float SideWidth { get; set; } = 900;

    /// <summary>What the tallest sheet and the buttons on its upper edge take from the lower edge of a narrow window.</summary>
    public static float BottomHeight { get; set; } = 800;

    /// <summary>What the display's clock and counters take from the upper edge.</summary>
    public static float TopHeight { get; set; } = 200;

    /// <summary>
    /// The room, in canvas units, that an upright window's tall panels leave the toasts, under the display's counters
    /// or over its foot: a tip and a task's toast of one line each, one above the other, with the gaps that they keep
    /// from each other and from what is beside them. Two toasts of the same moment had no place there but the display's
    /// figures or the panel's edge.
    /// </summary>
    public const float ToastLane = 200;

    /// <summary>What the display's clock and its row take from the window's top, in canvas units, which a dialog keeps clear.</summary>
    public const float UnderTheClock = 66;

    /// <summary>
    /// The height, in canvas units, of the tallest dialog that an upright window raises as far as the display's clock lets
    /// it and that still leaves the toasts their lane under it.
    /// </summary>
    public static float TallestDialog => Canvas.Size.Y - UnderTheClock - ToastLane;

    /// <summary>
    /// The screen's pixels of the display's clock, prosperity, counters' grid and settings button, which a dialog of a window
    /// that is not upright keeps clear of where it stands under them. The display sets them as it lays out its top.
    /// </summary>
    public static IReadOnlyList<Area> TopParts { get; set; } = [];

    /// <summary>
    /// How far from the window's top, in canvas units, a dialog whose box and close button take these pixels must
    /// stand to keep its margin from the display's clock and counters over it; nought where none stands over it. At 16:10
    /// the counters take two rows, and a tall dialog in the middle of the window lay over the second, food and wood
    /// under its title and its close button.
    /// </summary>
    public static float UnderTheTop(Area dialog)
    {
        var foot = float.MaxValue;
        foreach (var part in TopParts)
            if (!part.IsEmpty && part.Min.X < dialog.Max.X && part.Max.X > dialog.Min.X)
                foot = MathF.Min(foot, part.Min.Y);
        return foot == float.MaxValue ? 0 : MathF.Max(0, Canvas.Size.Y - foot / Canvas.PixelsPerUnit + Margin);
    }

    /// <summary>
    /// The height, in canvas units, of the tallest dialog that a window which is not upright shows whole under the
    /// display's top, with its margin from the window's foot: <paramref name="rise"/> is how far its close button
    /// reaches above its box.
    /// </summary>
    public static float TallestUnderTheTop(Area dialog, float rise) =>
        Canvas.Size.Y - UnderTheTop(dialog) - rise - Margin;

    /// <summary>
    /// The pixels across that a dialog of this width takes in the middle of the window, over the window's whole height:
    /// those of its box grown to its full size, which its opening does not yet show.
    /// </summary>
    public static Area DialogAcross(float width)
    {
        var unit = Canvas.PixelsPerUnit;
        return new Area(
            new Vector2((Canvas.Size.X - width) / 2 * unit, 0),
            new Vector2((Canvas.Size.X + width) / 2 * unit, Screen.Size.Y)
        );
    }

    /// <summary>
    /// How far, in canvas units, the parts pinned to a dialog's upper edge, as its close button, reach above its box.
    /// </summary>
    public static float RiseAbove(Node box)
    {
        var rise = 0f;
        for (var i = 0; i < box.ChildCount; i++)
        {
            var rect = box.Child(i).Rect;
            if (rect.IgnoresLayout && rect.AnchorMin.Y == 1 && rect.AnchorMax.Y == 1)
                rise = MathF.Max(rise, rect.AnchoredPosition.Y + (1 - rect.Pivot.Y) * rect.Height);
        }
        return rise;
    }

    /// <summary>What the display's buttons take from the left edge.</summary>
    public static float LeftWidth { get; set; } = 150;

    /// <summary>
    /// What the display's buttons along the foot take from the lower edge, up to the top of the build button, whether
    /// they show yet or not.
    /// </summary>
    public static float FootHeight { get; set; } = 184;

    /// <summary>
    /// Whether a building's sheet shows, also in the pictures before it has laid out its place (<see cref="Open"/>).
    /// </summary>
    public static bool Opening
    {
        get
        {
            var showing = UIMgr.Ins.ShowingPanels;
            for (var p = 0; p < showing.Count; p++)
                if (showing[p] is BuildingSheet { Node.IsActive: true })
                    return true;
            return false;
        }
    }

    /// <summary>The screen's pixels that an open building's sheet and the buttons over it take, while one is open.</summary>
    public static Area? Open { get; set; }

    /// <summary>
    /// The screen's pixels on which an open building's sheet draws, while one is open: those of <see cref="Open"/>, up to
    /// the top of its close button and of its buttons' discs. The display's buttons give way to these.
    /// </summary>
    public static Area? Drawn { get; set; }

    /// <summary>The building whose sheet is open, and the screen's pixels that it takes, while one is open.</summary>
    public static (Node Building, Area Pixels)? Chosen { get; set; }

    /// <summary>
    /// All the pixels in which the building whose sheet is open is seen, while one is open: its tap box as the camera
    /// sees it, with the widgets over its roof. Passing notices keep off these where there is room.
    /// </summary>
    public static Area? Seen { get; set; }

    public static bool AtSide => Canvas.Size.X >= SideFrom;

    /// <summary>A window higher than it is wide, whose sheets stand on the lower edge under a strip of the view.</summary>
    public static bool Upright => !AtSide && Canvas.Size.X < Canvas.Size.Y;

    /// <summary>
    /// The column at the left of an upright window's strip, in canvas units, that is kept for passing notices while a
    /// sheet is open: a toast at its narrowest and the room round it. The chosen building is framed in what it leaves.
    /// </summary>
    public const float NoticeWidth = 364;

    /// <summary>
    /// The screen's pixels kept for passing notices beside the chosen building while a sheet is open in an upright
    /// window: the left of the strip between the display's counters and the sheet. The display's buttons there, the
    /// fire's and the warnings, stay in sight and give way only to a notice that lies on them: a tap beside a sheet
    /// closes it, so they answer nothing meanwhile, but what they show is still read. It is at the left because the
    /// hero card stands on the sheet's upper edge there, behind which the foot of a building too tall for the strip
    /// would sink; at the right only the close button stands beside the sheet's upper corner.
    /// </summary>
    public static Area? Notices =>
        Upright && Open is { } open
            ? new Area(
                new Vector2(0, open.Max.Y),
                new Vector2(
                    NoticeWidth * Canvas.PixelsPerUnit,
                    Screen.Size.Y - (TopHeight + Margin) * Canvas.PixelsPerUnit
                )
            )
            : null;

    /// <summary>
    /// The share of a toast's width that stands in the column kept for notices when it stands there, reaching out: one
    /// that stands in the middle of the strip, where it came before the sheet opened, is about to find its place anew.
    /// </summary>
    private const float InTheColumn = 2f / 3;

    /// <summary>What a building keeps clear of the display's top and of the sheet, at least.</summary>
    public const float Margin = 16;

    /// <summary>The middle of the part of the view that a sheet leaves open, as shares of the screen from its bottom left.</summary>
    public static Vector2 OpenMiddle => FootAt(0) / Screen.Size;

    /// <summary>
    /// The pixel, from the bottom left, at which the foot of a thing that rises this many pixels above it stands in the
    /// open part of the view: under the display's top, and beside the sheet or above it. Beside a sheet it stands in
    /// the middle of the height; in a narrow window just above the open sheet, or the tallest when none is open yet,
    /// which leaves the room over it to the guide's advice and to notices; over an open sheet of an upright window it
    /// stands in the middle of what the column of notices leaves at the left, as far as its width lets it stay on the
    /// screen. A thing that is too tall for the room keeps
    /// its top under the display, where the widgets over its roof are read: with no sheet open it gives up the room
    /// below it; over an open sheet its foot gives up its margin first and then sinks behind the sheet's edge, by at
    /// most <see cref="SinkShare"/> of its height, and only a thing taller still reaches under the display.
    /// </summary>
    /// <param name="aside">How far the thing reaches to either side of its foot, in pixels, which stays on the screen.</param>
    /// <param name="below">
    /// How far the thing reaches below its foot, in pixels: the near corner of a building's ground and the front of its
    /// walls, which the camera sees lower than the middle of its footprint. Where there is room this too stands clear of
    /// the sheet and of the buttons on its upper edge; a thing for which there is not gives up this room first, before
    /// its foot gives up anything.
    /// </param>
    public static Vector2 FootAt(float rise, float aside = 0, float below = 0)
    {
        var (screen, unit) = (Screen.Size, Canvas.PixelsPerUnit);
        var top = screen.Y - (TopHeight + Margin) * unit;
        below = MathF.Max(0, below);
        if (AtSide)
        {
            var bottom = Margin * unit;
            var x = (LeftWidth + Canvas.Size.X - SideWidth) / 2 * unit;
            var middle = bottom + below + MathF.Max(0, top - bottom - rise - below) / 2;
            return new Vector2(x, MathF.Max(bottom, MathF.Min(middle, top - rise)));
        }
        var sheet = Open is { } open ? open.Height : BottomHeight * unit;
        var above = sheet + Margin * unit;
        var across = Notices is null
            ? screen.X / 2
            : MathF.Max(screen.X / 2, MathF.Min((screen.X + NoticeWidth * unit) / 2, screen.X - aside - Margin * unit));
        if (top - above >= rise)
            return new Vector2(across, MathF.Min(above + below, top - rise));
        return new Vector2(across, Open is null ? top - rise : MathF.Max(top - rise, sheet - rise * SinkShare));
    }

    /// <summary>
    /// The screen's pixels of the open building's sheet itself, without what rises above its upper edge, while one is
    /// open.
    /// </summary>
    public static Area? Sheet { get; set; }

    /// <summary>
    /// The boxes of what rises above the open sheet's upper edge and draws there, while one is open: its close button,
    /// its round buttons, its hero card. Between them the view is open.
    /// </summary>
    public static IReadOnlyList<Area> Parts { get; set; } = [];

    /// <summary>
    /// The most that the view draws out to show a building whole over an open sheet. It is what the tallest
    /// lighthouse needs at 9:16; a view drawn out further would make the chosen building small among its neighbours,
    /// and the texts over the world with it.
    /// </summary>
    public const float MostDrawOut = 1.3f;

    /// <summary>
    /// The distance from the camera at which the texts over the world have their own size in a window of this shape,
    /// as the chapter opens; the scenes give it. Null where nothing gives it.
    /// </summary>
    public static Func<Vector2, float>? ReadableZoom { get; set; }

    /// <summary>
    /// The most that the view draws out over an open sheet at the player's own zoom. <see cref="MostDrawOut"/> holds
    /// at the distance at which the chapter opens and further out; nearer in, the view may draw out as far again as
    /// that distance is from the zoom, since drawn out so the ground and its texts are no smaller than at the chapter's
    /// first view drawn out the most. Zoomed in, a stone camp found no place whole over the sheet at 1.3 and stood
    /// with its front under the round buttons, and at 900x1600 a camp chosen at a distance of 30 did so everywhere.
    /// </summary>
    public static float MostDrawOutAt(float zoom, Vector2 screen) =>
        ReadableZoom is { } readable && zoom > 0 ? MostDrawOut * MathF.Max(1, readable(screen) / zoom) : MostDrawOut;

    /// <summary>
    /// The screen's pixels in which a building is framed over an open sheet of an upright window: under the display's
    /// counters, over the sheet's upper edge, beside the column kept for notices, each with its margin. The sheet's
    /// close button, round buttons and hero card stand in it (<see cref="Parts"/>); the display's buttons at the right
    /// step aside meanwhile. Null when no sheet is open there.
    /// </summary>
    public static Area? Room
    {
        get
        {
            if (!Upright || Open is not { } open || Notices is not { } notices)
                return null;
            var (screen, margin) = (Screen.Size, Margin * Canvas.PixelsPerUnit);
            var edge = Sheet?.Max.Y ?? open.Max.Y;
            // A toast in the column that reaches out of it, as a task's toast whose words keep to one line beside a
            // tip in English, which the column is too low to hold as two, keeps the building beyond it: it had lain on
            // a side of the cottage framed by the column.
            var left = notices.Max.X;
            foreach (var notice in ClearSpot.ShownToasts())
                if (
                    notice.Overlaps(notices)
                    && notice.Max.X > left
                    && MathF.Min(notice.Max.X, notices.Max.X) - MathF.Max(notice.Min.X, notices.Min.X)
                        >= notice.Width * InTheColumn
                )
                    left = MathF.Max(left, notice.Max.X + margin);
            return new Area(
                new Vector2(left, edge + margin),
                new Vector2(screen.X - margin, screen.Y - (TopHeight + Margin) * Canvas.PixelsPerUnit)
            );
        }
    }

    /// <summary>
    /// The screen's pixels in which a building is framed beside an open sheet at the side of a wide window: right of the
    /// display's buttons, under its counters, left of the sheet, over the lower edge, each with its margin. Null when no
    /// sheet is open there.
    /// </summary>
    public static Area? Beside
    {
        get
        {
            if (!AtSide || Open is not { } open)
                return null;
            var (screen, unit) = (Screen.Size, Canvas.PixelsPerUnit);
            return new Area(
                new Vector2(LeftWidth * unit, Margin * unit),
                new Vector2(open.Min.X - Margin * unit, screen.Y - (TopHeight + Margin) * unit)
            );
        }
    }

    /// <summary>The boxes in <see cref="Room"/> that a building keeps clear of: <see cref="Parts"/>, each with its margin.</summary>
    public static IReadOnlyList<Area> InTheRoom => [.. Parts.Select(part => part.Grown(Margin * Canvas.PixelsPerUnit))];

    /// <summary>
    /// The boxes of the sheet's round buttons that rise above its upper edge, each with its caption, while a sheet is
    /// open; <see cref="Parts"/> counts them too.
    /// </summary>
    public static IReadOnlyList<Area> Tools { get; set; } = [];

    /// <summary>The boxes of <see cref="Parts"/> but for the round buttons'.</summary>
    public static IReadOnlyList<Area> BesideTools { get; set; } = [];

    /// <summary>
    /// Whether the open sheet of an upright window stands its round buttons one above another at the right edge, over
    /// its close button, rather than side by side on its upper edge. Side by side they cross the middle of the strip
    /// over the sheet, so a building wide and high with the widgets over its roof can stand neither beside nor over
    /// them; stacked at the edge they leave it the whole height. The framing stacks them for such a building, for as
    /// long as its sheet is open.
    /// </summary>
    public static bool ToolsStacked { get; set; }

    /// <summary>How far the round buttons side by side stand from the sheet's right edge, in canvas units.</summary>
    public const float ToolsInset = 128;

    /// <summary>
    /// From the sheet's upper edge to the round buttons' discs side by side, in canvas units: as much as their captions
    /// hang below the discs, so that the captions stand on the edge. A gap of 14 under them read at 1600 x 900 as open
    /// view, and the buttons as widgets of the world rather than the sheet's own.
    /// </summary>
    public const int ToolsBase = 9;

    /// <summary>How far the stacked round buttons stand from the window's right edge, in canvas units.</summary>
    public const float StackedInset = 10;

    /// <summary>
    /// From the sheet's upper edge to the lowest stacked disc, in canvas units: its caption clear of the close button.
    /// </summary>
    public const int StackedBase = 44;

    /// <summary>Between two stacked discs, in canvas units, with room for the upper one's caption.</summary>
    public const int StackedGap = 22;

    /// <summary>
    /// The boxes in the room, each with its margin, were the round buttons that now stand side by side stacked at the
    /// right edge; none where they are stacked already or there are none.
    /// </summary>
    public static IReadOnlyList<Area>? StackedInTheRoom =>
        StackedTools is { } tools
            ? [.. BesideTools.Concat(tools).Select(box => box.Grown(Margin * Canvas.PixelsPerUnit))]
            : null;

    /// <summary>
    /// The boxes of the round buttons that now stand side by side, each with its caption, were they stacked at the
    /// right edge; none where they are stacked already or there are none.
    /// </summary>
    public static IReadOnlyList<Area>? StackedTools
    {
        get
        {
            if (ToolsStacked || Tools.Count == 0 || Sheet is not { } sheet || !Upright)
                return null;
            var (unit, edge) = (Canvas.PixelsPerUnit, sheet.Max.Y);
            var tools = Tools.OrderBy(tool => tool.Centre.X).ToList();
            var disc = tools.Max(tool => tool.Max.Y) - edge - ToolsBase * unit;
            var across = Screen.Size.X - StackedInset * unit - disc / 2;
            // In reading order, the first at the top.
            List<Area> boxes = [];
            for (var below = 0; below < tools.Count; below++)
            {
                var tool = tools[tools.Count - 1 - below];
                var move = new Vector2(
                    across - tool.Centre.X,
                    ((StackedBase - ToolsBase) * unit) + below * (disc + StackedGap * unit)
                );
                boxes.Add(tool.Moved(move));
            }
            return boxes;
        }
    }

    /// <summary>
    /// Where the foot of a building stands over an open sheet of an upright window, and how many times as much of the
    /// ground the view shows for it: the building, from the front of its ground to the top of its tap box, with the
    /// widgets over its roof, which keep their size as the view draws out, stands whole in the room and clear of the
    /// boxes in it, with its nearest round button within <paramref name="beside"/> of it where any place allows, and of
    /// such places where the fewest neighbours lie under the buttons, as low and as near the window's middle (<paramref
    /// name="across"/>) as it can, beside the sheet's buttons where it is low enough and over them where it is not. The
    /// room lies right of the column kept for notices, so a building in the middle of the room would stand right of the
    /// window's middle with the empty column beside it; it stands by the column instead. Only where no place
    /// holds it at the view's own zoom does the view draw out, by as little as it takes and by at most <see
    /// cref="MostDrawOut"/>; a building larger still keeps its top and its widgets under the display and clear of the
    /// boxes, and lets the front of its walls stand behind the sheet's edge and its buttons, as little as it may.
    /// </summary>
    /// <param name="room">The pixels of <see cref="Room"/>.</param>
    /// <param name="boxes">What stands in the room: <see cref="InTheRoom"/>.</param>
    /// <param name="body">
    /// The building's pixels, from its foot, as the view shows them when it is not drawn out: its tap box, and the
    /// point over its roof that its widgets hang from.
    /// </param>
    /// <param name="anchor">The point over its roof, from its foot, as <paramref name="body"/> has it.</param>
    /// <param name="widgets">The pixels of the widgets that show over its roof, from that point.</param>
    /// <param name="tools">
    /// The boxes of the round buttons, which read as the chosen building's only where no other building stands under
    /// them: of the places that hold the building, one where its neighbours' walls and roofs, <paramref name="others"/>,
    /// keep clear of them is taken, or where they lie least under them.
    /// </param>
    /// <param name="others">The pixels of the walls and roofs of the buildings about it, from its foot, as <paramref name="body"/> has them.</param>
    /// <param name="signs">
    /// The pixels of the bars, bubbles and signs over the buildings about it, from its foot, which keep their size as
    /// the view draws out: they must be read, so the buttons keep off them before any roof.
    /// </param>
    /// <param name="beside">
    /// How far, in pixels, the nearest round button may stand from the building's tap box and still read as its; a
    /// place where it stands further is taken only where none is nearer, whatever the buttons keep clear of there. The
    /// game gives <see cref="NearEnough"/> in its pixels; by default it is as many pixels, as at one pixel a unit.
    /// </param>
    /// <param name="across">
    /// The pixel across the window that the building's middle stands as near as the room lets it: the window's middle.
    /// By default the room's own.
    /// </param>
    /// <param name="most">The most that the view may draw out here: <see cref="MostDrawOut"/>, or more nearer in (<see cref="MostDrawOutAt"/>).</param>
    public static (Vector2 Foot, float Lens) FrameOverSheet(
        Area room,
        IReadOnlyList<Area> boxes,
        Area body,
        Vector2 anchor,
        Area? widgets,
        IReadOnlyList<Area>? tools = null,
        IReadOnlyList<Area>? others = null,
        IReadOnlyList<Area>? signs = null,
        float beside = NearEnough,
        float? across = null,
        float most = MostDrawOut
    )
    {
        // In hundredths, so that the view draws out by no more than it takes.
        for (var hundredths = 100; hundredths <= most * 100 + 0.5f; hundredths++)
        {
            var lens = hundredths / 100f;
            var around = Around(tools, others, signs, lens);
            var walls = new Area(body.Min / lens, body.Max / lens);
            if (
                Place(
                    room,
                    boxes,
                    Whole(body, anchor, widgets, lens),
                    null,
                    sinks: false,
                    tools,
                    around,
                    walls: walls,
                    beside: beside,
                    aim: across,
                    reach: Aside(room)
                ) is
                { } foot
            )
                return (foot, lens);
        }
        var last = Whole(body, anchor, widgets, most);
        var over = widgets is { } up ? new Area(anchor / most + up.Min, anchor / most + up.Max) : (Area?)null;
        var tapBox = new Area(body.Min / most, body.Max / most);
        return (
            Place(
                room,
                boxes,
                last,
                over,
                sinks: true,
                tools,
                Around(tools, others, signs, most),
                walls: tapBox,
                beside: beside,
                aim: across,
                reach: Aside(room)
            ) ?? new Vector2(room.Centre.X - last.Centre.X, room.Max.Y - last.Max.Y),
            most
        );
    }

    /// <summary>
    /// How far a building over an upright sheet may stand from the place it is aimed at, across and up: a third of the
    /// room's width across, and anywhere up. Its neighbours in a crowded village may keep clear of the round buttons
    /// only by the window's edge, and a building framed there seems left over, as the fishing hut by the shore did at
    /// the right edge, cut by it, with the next hut along the shore before it.
    /// </summary>
    private static Vector2 Aside(Area room) => new(room.Width / 3, room.Height);

    /// <summary>
    /// Where a building stands in the open part of a wide window, beside its sheet at the side, whose round buttons
    /// stand on its upper edge under the display: at <paramref name="foot"/>, the middle of that part, unless a
    /// neighbour's bar, bubble or sign, or its walls and roof, would lie under the buttons there; then at the nearest
    /// place in <paramref name="room"/> that holds the building whole with its widgets where they lie under them least.
    /// The buttons stand on the sheet, away from the building, so a roof under them is worth a short way from the middle
    /// and no more (<see cref="RoofBeside"/>), and nothing takes the building further from the middle than a third of
    /// the open part's width and height: in a crowded village only a corner of the view may keep every roof and bubble
    /// off them, and a building framed there seems to be left over, as the fishing hut by the shore did in the lower
    /// left corner among the display's last buttons, or at the top of a view of the sea.
    /// </summary>
    /// <param name="room">The open part of the view beside the sheet, in pixels.</param>
    /// <param name="foot">The pixel at which the foot stands in the middle of it.</param>
    /// <param name="body">The building's pixels, from its foot: its tap box and the point over its roof.</param>
    /// <param name="anchor">The point over its roof, from its foot.</param>
    /// <param name="widgets">The pixels of the widgets that show over its roof, from that point.</param>
    /// <param name="tools">The boxes of the round buttons, with their captions.</param>
    /// <param name="others">The pixels of the walls and roofs of the buildings about it, from its foot.</param>
    /// <param name="signs">The pixels of the widgets over the buildings about it, from its foot.</param>
    /// <param name="unit">The pixels of a canvas unit.</param>
    public static Vector2 FrameBeside(
        Area room,
        Vector2 foot,
        Area body,
        Vector2 anchor,
        Area? widgets,
        IReadOnlyList<Area> tools,
        IReadOnlyList<Area> others,
        IReadOnlyList<Area>? signs = null,
        float unit = 1
    )
    {
        if (Around(tools, others, signs, 1) is not { } around)
            return foot;
        var there = UnderTheTools(tools, around, foot);
        if (there == 0)
            return foot;
        var whole = Whole(body, anchor, widgets, 1);
        return
            Place(
                room,
                [],
                whole,
                null,
                sinks: false,
                tools,
                around,
                foot,
                roofs: RoofBeside / (unit * 1e3f),
                reach: room.Size / 3
            )
                is { } place
            && UnderTheTools(tools, around, place) < there
            ? place
            : foot;
    }

    /// <summary>
    /// The neighbours' walls and roofs, and the widgets over them, from the foot with the view drawn out by <paramref
    /// name="lens"/>; none without tools. The widgets keep their size as it draws out.
    /// </summary>
    private static Neighbourhood? Around(
        IReadOnlyList<Area>? tools,
        IReadOnlyList<Area>? others,
        IReadOnlyList<Area>? signs,
        float lens
    ) =>
        tools is { Count: > 0 } && (others is { Count: > 0 } || signs is { Count: > 0 })
            ? new Neighbourhood(
                [.. (others ?? []).Select(other => new Area(other.Min / lens, other.Max / lens))],
                [.. (signs ?? []).Select(sign => Area.Around(sign.Centre / lens, sign.Size))]
            )
            : null;

    /// <summary>What stands about a chosen building, in pixels from its foot: walls and roofs, and the widgets over them.</summary>
    private readonly record struct Neighbourhood(IReadOnlyList<Area> Walls, IReadOnlyList<Area> Signs)
    {
        public IEnumerable<Area> All => Walls.Concat(Signs);

        public Neighbourhood Where(Func<Area, bool> near) => new([.. Walls.Where(near)], [.. Signs.Where(near)]);
    }

    /// <summary>
    /// A pixel of a bar, bubble or sign under a round button counts as many as this of a roof: what it says is hidden,
    /// while a roof under a button only seems to be the button's.
    /// </summary>
    public const float SignWeight = 20;

    /// <summary>
    /// How far, in canvas units, a building beside a sheet at the side moves from the middle of the open part to keep
    /// a square canvas unit of a neighbour's roof from under the round buttons: a roof under the whole of a button is
    /// worth about a third of the open part's width.
    /// </summary>
    public const float RoofBeside = 1 / 30f;

    private static float UnderTheTools(IReadOnlyList<Area> tools, Neighbourhood around, Vector2 foot) =>
        UnderTheTools(tools, around.Walls, foot) + SignWeight * UnderTheTools(tools, around.Signs, foot);

    /// <summary>How many pixels of the round buttons the neighbours, placed from a foot, lie under.</summary>
    public static float UnderTheTools(IReadOnlyList<Area> tools, IReadOnlyList<Area> others, Vector2 foot)
    {
        var covered = 0f;
        foreach (var tool in tools)
        foreach (var other in others)
            covered += Size(tool.Intersect(other.Moved(foot)));
        return covered;
    }

    /// <summary>
    /// The pixels of a building's walls and roof as the camera sees them: its tap box above its doorstep, the yard and
    /// the fence in front of which a round button may stand on without seeming to be the building's.
    /// </summary>
    public static Area? WallsAndRoof(BuildingBase building, float doorstep)
    {
        if (building.m_TriggerCollider is not { } box || Camera.Main is not { } camera)
            return null;
        var world = box.Node.WorldMatrix;
        // A field or a fence is hardly higher than a yard: ground that a button stands on as well as any.
        if (box.Size.Y * new Vector3(world.M21, world.M22, world.M23).Length() <= 2 * doorstep)
            return null;
        var raised = MathF.Min(doorstep, box.Size.Y / 2);
        var (centre, size) = (box.Center + Vector3.UnitY * (raised / 2), box.Size - Vector3.UnitY * raised);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var share = new Vector3(corner & 1, (corner >> 1) & 1, (corner >> 2) & 1) - new Vector3(0.5f);
            var pixel = camera.WorldToScreen(Vector3.Transform(centre + size * share, world)).XY;
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }
        return new Area(min, max);
    }

    /// <summary>A building's pixels from its foot with the view drawn out by <paramref name="lens"/>, its widgets with it.</summary>
    private static Area Whole(Area body, Vector2 anchor, Area? widgets, float lens)
    {
        var whole = new Area(body.Min / lens, body.Max / lens);
        return widgets is { } over
            ? new Area(
                Vector2.Min(whole.Min, anchor / lens + over.Min),
                Vector2.Max(whole.Max, anchor / lens + over.Max)
            )
            : whole;
    }

    /// <summary>
    /// The foot's pixel at which <paramref name="whole"/> stands in the room clear of the boxes, the lowest and the
    /// nearest the middle of the width; null where none does. Where it <paramref name="sinks"/> the building may reach
    /// down behind the sheet's edge and the boxes, and only its top and its <paramref name="widgets"/> must stand in the
    /// open: the place that hides the least of it is taken.
    /// </summary>
    /// <param name="near">The foot's pixel that is sought instead of the lowest in the middle, if any.</param>
    /// <param name="reach">How far the foot may stand from the one sought, across and up, if there is a bound.</param>
    /// <param name="aim">The pixel across that the middle is sought nearest to, as the room lets it; its own by default.</param>
    /// <param name="walls">
    /// The building's own tap box, from its foot, where its round buttons are to stand beside it: a place where the
    /// nearest of them stands further than <paramref name="beside"/> pixels from it is taken only where none is nearer,
    /// whatever lies under them, so that the buttons read as the building's.
    /// </param>
    private static Vector2? Place(
        Area room,
        IReadOnlyList<Area> boxes,
        Area whole,
        Area? widgets,
        bool sinks,
        IReadOnlyList<Area>? tools = null,
        Neighbourhood? around = null,
        Vector2? near = null,
        Area? walls = null,
        float beside = 0,
        float roofs = 1,
        float? aim = null,
        Vector2? reach = null
    )
    {
        var (middle, lowest) = near is { } sought
            ? (sought.X, sought.Y)
            : (
                MathF.Max(
                    room.Min.X - whole.Min.X,
                    MathF.Min((aim ?? room.Centre.X) - whole.Centre.X, room.Max.X - whole.Max.X)
                ),
                room.Min.Y - whole.Min.Y
            );
        List<float> across = [middle, room.Min.X - whole.Min.X, room.Max.X - whole.Max.X];
        List<float> up = [lowest, room.Max.Y - whole.Max.Y];
        if (reach is { } bound)
        {
            across.AddRange([middle - bound.X, middle + bound.X]);
            up.AddRange([lowest - bound.Y, lowest + bound.Y]);
        }
        foreach (var box in boxes)
        {
            across.AddRange([box.Max.X - whole.Min.X, box.Min.X - whole.Max.X]);
            up.AddRange([box.Max.Y - whole.Min.Y, box.Min.Y - whole.Max.Y]);
            // Its walls against a button, where the widgets over its roof reach further aside than they do.
            if (walls is { } own)
            {
                across.AddRange([box.Max.X - own.Min.X, box.Min.X - own.Max.X]);
                up.AddRange([box.Max.Y - own.Min.Y, box.Min.Y - own.Max.Y]);
            }
        }
        // The places at which a neighbour just clears a round button, beside it or over it, of the neighbours that
        // could come under one with the building anywhere in the room.
        if (tools is not null && around is { } all)
        {
            var (lowestFoot, highestFoot) = (room.Min - whole.Min, room.Max - whole.Max);
            around = all.Where(other =>
                tools.Any(tool =>
                    other.Min.X + lowestFoot.X <= tool.Max.X
                    && other.Max.X + highestFoot.X >= tool.Min.X
                    && (sinks || other.Min.Y + lowestFoot.Y <= tool.Max.Y)
                    && other.Max.Y + highestFoot.Y >= tool.Min.Y
                )
            );
        }
        if (tools is not null && around is { } neighbours)
            foreach (var tool in tools)
            foreach (var other in neighbours.All)
            {
                across.AddRange([tool.Max.X - other.Min.X, tool.Min.X - other.Max.X]);
                up.AddRange([tool.Max.Y - other.Min.Y, tool.Min.Y - other.Max.Y]);
            }
        const float Slack = 0.5f;
        Vector2? best = null;
        var (least, furthest) = (float.MaxValue, float.MaxValue);
        foreach (var x in across)
        foreach (var y in up)
        {
            var foot = new Vector2(x, y);
            var at = new Area(whole.Min + foot, whole.Max + foot);
            if (
                at.Min.X < room.Min.X - Slack
                || at.Max.X > room.Max.X + Slack
                || at.Max.Y > room.Max.Y + Slack
                || !sinks && at.Min.Y < room.Min.Y - Slack
                || reach is { } most
                    && (MathF.Abs(x - middle) > most.X + Slack || MathF.Abs(y - lowest) > most.Y + Slack)
            )
                continue;
            var hidden = 0f;
            if (sinks)
            {
                var seen = widgets is { } over ? new Area(over.Min + foot, over.Max + foot) : (Area?)null;
                if (
                    seen is { } shown
                    && (shown.Min.Y < room.Min.Y - Slack || boxes.Any(box => box.Grown(-Slack).Overlaps(shown)))
                )
                    continue;
                var below = new Area(at.Min, new Vector2(at.Max.X, MathF.Min(at.Max.Y, room.Min.Y)));
                hidden = Size(below) + boxes.Sum(box => Size(box.Intersect(at)));
            }
            else if (boxes.Any(box => box.Grown(-Slack).Overlaps(at)))
                continue;
            // A neighbour under the round buttons costs as much as the building itself hidden, its roof less where
            // the buttons stand away from it.
            var under =
                tools is not null && around is { } about
                    ? roofs * UnderTheTools(tools, about.Walls, foot)
                        + SignWeight * UnderTheTools(tools, about.Signs, foot)
                    : 0;
            var cost = (hidden + under) * 1e3f + MathF.Abs(y - lowest) + MathF.Abs(x - middle);
            // Buttons that stand away from the building read as nobody's, whatever they keep clear of.
            var far =
                walls is { } tapBox && tools is { Count: > 0 }
                    ? MathF.Round(MathF.Max(0, tools.Min(tool => Distance(tool, tapBox.Moved(foot))) - beside))
                    : 0;
            if (far < furthest || far == furthest && cost < least)
                (best, least, furthest) = (foot, cost, far);
        }
        return best;
    }

    /// <summary>
    /// How far the nearest of a building's round buttons may stand from its tap box over an upright sheet, in canvas
    /// units, and still read as its: the margin that each keeps, twice.
    /// </summary>
    public const float NearEnough = 2 * Margin;

    /// <summary>The distance between two boxes, nought where they meet.</summary>
    private static float Distance(Area one, Area other)
    {
        var gap = Vector2.Max(Vector2.Zero, Vector2.Max(one.Min - other.Max, other.Min - one.Max));
        return gap.Length();
    }

    private static float Size(Area area) => area.IsEmpty ? 0 : area.Width * area.Height;

    /// <summary>The pixels of a building's tap box as the camera sees it.</summary>
    public static Area TapBox(BuildingBase building, Area around) => TapBox(building.m_TriggerCollider, around);

    /// <summary>The pixels of a tap box as the camera sees it, taken with an area round it.</summary>
    public static Area TapBox(BoxCollider? box, Area around)
    {
        if (box is null || Camera.Main is not { } camera)
            return around;
        var world = box.Node.WorldMatrix;
        var (min, max) = (around.Min, around.Max);
        for (var corner = 0; corner < 8; corner++)
        {
            var share = new Vector3(corner & 1, (corner >> 1) & 1, (corner >> 2) & 1) - new Vector3(0.5f);
            var pixel = camera.WorldToScreen(Vector3.Transform(box.Center + box.Size * share, world)).XY;
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }
        return new Area(min, max);
    }

    /// <summary>How much of a building too tall for the room over an open sheet may stand behind the sheet's edge.</summary>
    public const float SinkShare = 0.08f;
}
