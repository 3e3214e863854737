using System.Runtime.InteropServices;

namespace Beaconshore.Content.Buildings;

/// <summary>
/// On a warning bubble or a gift's over the map. It stands whole on the screen, sliding in along an edge that would cut
/// it, and off the display's controls (a gift's off the band of its counters too, and the room that its columns grow
/// into), the open panels' buttons and boxes (the raid's countdown among them), the notices,
/// the bubbles that came before it, the workers' speech bubbles, the figures of the bars over the buildings, the
/// lighthouse's flame (the lighthouse's own bubble) and the tick and cross of a building being placed: two stores side
/// by side show two bubbles side by side, the basket and a crate dropped side by side at the forest's edge show theirs
/// apart, and a bubble over a site leaves its bar's "63%" to be read. A warning that moves keeps off the pick-ups as
/// well, over which it would fade. It moves no farther than half as much again as its own size, or twice that where a
/// control pushes it off its place while no sheet is open; where nothing so near is clear, it stands where it would, unless another bubble, a worker's words, the tick or the cross
/// lies there, or the display under a gift's, and then it waits out of sight until there is room. A bubble whose building lies wholly off the screen stays there with it.
/// </summary>
/// <param name="bubble">The bubble itself, which bounces over the widget's point.</param>
/// <param name="seen">Hides the bubble while it finds no room.</param>
public sealed class WholeAndApart(SlidingBubble widget, Node bubble, CanvasGroup seen) : Component
{
    private const float Margin = WithinTheScreen.Margin;
    private const float Seen = WithinTheScreen.Seen;

    /// <summary>Canvas units that the bounce lifts and drops the bubble by, which its room takes in.</summary>
    public const float Bounce = 6;

    /// <summary>Canvas units kept between a bubble and what it keeps off.</summary>
    private const float Gap = 4;

    /// <summary>
    /// Canvas units that a gift's bubble keeps from the display's words and buttons: one that stood a few units off the
    /// right column's round buttons, as Trade or Map, read as one more of them.
    /// </summary>
    public const float GiftsRoom = 14;

    /// <summary>
    /// Canvas units that a warning bubble keeps from the display's words and buttons, less than a gift's, which leaves a
    /// gain's line room beside it under the Fire button: moved exactly clear, a full store's bubble stood against the
    /// Fire button with its tail over the blessing's, and read as one of the column's.
    /// </summary>
    public const float WarningsRoom = 8;

    /// <summary>
    /// Pixels by which a bubble keeps off a control beyond touching it, against the rounding of the drawing, which steps a
    /// widget off a control that it overlaps however little.
    /// </summary>
    private const float Hair = 0.5f;

    /// <summary>How far a bubble may go off its place, in its own widths across and heights up or down.</summary>
    private const float Farthest = 1.5f;

    /// <summary>How far a bubble may go that the display's controls or the open panels' buttons push off its place.</summary>
    private const float FarthestOffAControl = 2 * Farthest;

    /// <summary>The bubbles that show, in the order in which they came: a later one makes way for an earlier one.</summary>
    private static readonly List<WholeAndApart> Showing = [];

    /// <summary>What the bubble at hand keeps off; one list serves them all in turn.</summary>
    private static readonly List<Area> InTheWay = [];

    /// <summary>The words of the bars over the buildings, found once a frame.</summary>
    private static readonly List<Area> Figures = [];

    /// <summary>
    /// The tick and the cross of a building being placed or moved, found with the figures: a bubble on one would take
    /// the tap meant for it, and the drawing steps nothing off them.
    /// </summary>
    private static readonly List<Area> Choices = [];

    private static long _placedFrame = long.MinValue / 2;

    /// <summary>Where the bubble stands over its widget when the bounce is at rest, in its parent's units.</summary>
    private readonly Vector2 _rest = bubble.Rect.AnchoredPosition;

    /// <summary>Where the bubble stood at the last placing, over the whole of its bounce; empty while out of sight.</summary>
    private Area _placed;

    protected override void OnEnable()
    {
        (widget.Slide, _placed, _holds, _heldFrom) = (Vector2.Zero, default, false, null);
        Hide(false);
        Showing.Remove(this);
        Showing.Add(this);
    }

    protected override void OnDisable()
    {
        HoldTheLaterNear(_placed);
        Showing.Remove(this);
        Hide(false);
    }

    /// <summary>
    /// Where a bubble stood when one that it made way for went, as the place over its building where a player saw it and
    /// reaches for it: it stays there while that stays clear, until the view moves. Taken from beside it, a lucky chest
    /// let the next gift's bubble back down to its own place, 55 pixels under the pointer that went for it. It is where
    /// its point put it at its last placing before the other went, so that a bubble whose point has moved since lets go:
    /// taken at the next placing instead, a warning hung anew over a crate, as a fading basket's bubble beside it went,
    /// stayed where it had stood off the crate's bubble for its old point, though its new place lay clear.
    /// </summary>
    private Area? _heldFrom;

    /// <summary>Where the bubble would stand without a slide at its last placing, over the whole reach of its bounce.</summary>
    private Area _home;

    /// <summary>Whether the bubble holds where it stands since one that it made way for went.</summary>
    private bool _holds;

    /// <summary>The later bubbles that stand off their places near a bubble that goes hold where they stand.</summary>
    private void HoldTheLaterNear(Area placed)
    {
        if (placed.IsEmpty)
            return;
        var near = ClearSpot.Reach(placed);
        for (var i = Showing.IndexOf(this) + 1; i is > 0 && i < Showing.Count; i++)
            if (Showing[i] is { _placed.IsEmpty: false } later && later._placed.Overlaps(near) && later.StandsOff)
                (later._holds, later._heldFrom) = (true, later._home);
    }

    /// <summary>Whether the bubble stands off the point that it follows.</summary>
    private bool StandsOff => widget.Slide != Vector2.Zero;

    /// <summary>Pixels by which the view may stir under a held bubble before it lets go of where it stood.</summary>
    private const float HeldStill = 1;

    /// <summary>
    /// Whether a bubble held where it stands still holds, at a place over its building as it would stand now: not once
    /// the view has moved under it, which the player sees, and which moves every bubble with its building anyway.
    /// </summary>
    private bool StillHolds(Area home)
    {
        if (!_holds)
            return false;
        _heldFrom ??= home;
        var (from, stirred) = (_heldFrom.Value, HeldStill * Canvas.PixelsPerUnit);
        if (Vector2.Distance(from.Min, home.Min) <= stirred && Vector2.Distance(from.Max, home.Max) <= stirred)
            return true;
        (_holds, _heldFrom) = (false, null);
        return false;
    }

    /// <summary>Every frame, so that a tap finds a bubble where it is drawn; all at once, in the order in which they came.</summary>
    protected override void OnAfterFrame()
    {
        if (_placedFrame == Time.Frame)
            return;
        _placedFrame = Time.Frame;
        FindFigures();
        for (var i = 0; i < Showing.Count; i++)
            Showing[i].Place(i);
    }

    private void Place(int order)
    {
        var drawn = bubble.Rect.ScreenArea;
        var own = bubble.Rect.Area;
        if (drawn.Height < 1 || own.Height <= 0 || !widget.Node.IsActive)
        {
            _placed = default;
            return;
        }
        var perUnit = drawn.Height / own.Height;
        var pixels = Canvas.PixelsPerUnit;
        // Where it would stand without a slide, over the whole reach of its bounce.
        var lift = (bubble.Rect.AnchoredPosition - _rest) * perUnit + widget.Slide * pixels;
        var bounce = new Vector2(0, Bounce * perUnit);
        var home = new Area(drawn.Min - lift - bounce, drawn.Max - lift + bounce);
        _home = home;
        var screen = Screen.Size;
        if (!home.Overlaps(new Area(Vector2.Zero, screen)))
        {
            Settle(Vector2.Zero, default, shown: true);
            return;
        }
        // What stands out of its box, as a warning's sign and its tail, reaches as far off another bubble as the box. It
        // is measured again only when the bubble's size or its tails change.
        Area? whole = null;
        var shape = (drawn.Size, _tail?.ActiveSelf == true, _upperTail?.ActiveSelf == true);
        if (shape != _standsOutOf)
        {
            whole = FaceOf(widget) is { } face ? WithWhatStandsOut(_face.Of(face), 0, drawn, depth: 1) : null;
            (_standsOut, _standsOutOf) = (
                whole is { } all ? (drawn.Min - all.Min, all.Max - drawn.Max) : default,
                shape
            );
        }
        var margin = Margin * pixels;
        var wanted = Vector2.Zero;
        wanted.X = home.Min.X < margin ? margin - home.Min.X : MathF.Min(0, screen.X - margin - home.Max.X);
        wanted.Y = home.Min.Y < margin ? margin - home.Min.Y : MathF.Min(0, screen.Y - margin - home.Max.Y);
        var place = home.Moved(wanted);

        var onTheDisplay = Controls(place, place, drawn, _nearPlace, ref whole);
        // Pushed off a control, it may go twice as far: below the counters of an upright window, over whose lower rows
        // a store at the window's top stood and waited unseen, or beside the raid's countdown rather than on the box
        // below it. Not beside an open sheet, where it would stand among the sheet's round buttons. What lies in its
        // way is then gathered from as far: a bubble that went beyond what it had looked at lay on another.
        var farthest = onTheDisplay && SheetPlace.Open is null ? FarthestOffAControl : Farthest;
        var around = farthest > Farthest ? place.Grown(place.Height / 4) : place;
        if (farthest > Farthest)
            Controls(place, around, drawn, _nearAround, ref whole);
        var near = ClearSpot.Reach(around);
        // By the whole of each, with its sign and its tail: kept off by their boxes alone, a fruit basket's bubble rested
        // its tail on the sign of a full camp's bubble below it.
        for (var i = 0; i < order; i++)
            if (Showing[i].PlacedWhole is { IsEmpty: false } earlier && earlier.Overlaps(near))
                InTheWay.Add(OffAnother(earlier).Grown(Gap * pixels));
        foreach (var figure in Figures)
            if (figure.Overlaps(near))
                InTheWay.Add(figure.Grown(Gap * pixels));
        // The lighthouse's own bubble keeps off its flame, by which a player reads how the fire burns: pushed down off
        // the display's warning that the fire burns low, it lay on the banded tower's low flame. Another building's
        // keeps off the flame and the bowl under it, the colony's mark, which stands over the roofs behind the tower.
        // The lighthouse's own keeps its sign and its tail off the flame too: kept off by its face alone, the hammer
        // that says that nobody raises the tower, pushed down off the display of an upright window, stood with its
        // sign on the flame's tip.
        if (TheFlameUnder(widget) is { } flame && flame.Overlaps(near))
            InTheWay.Add(WithItsOutskirts(flame.Grown(Gap * pixels), drawn, ref whole));
        else if (TheFireBeside(widget) is { } fire && fire.Overlaps(near))
            InTheWay.Add(fire.Grown(Gap * pixels));
        // A gift's bubble keeps its room from the tick and the cross as from the display's buttons, with its tail: a fruit
        // basket's bubble rested its tail on the tick, between the pair, and read as a third button of theirs.
        foreach (var choice in Choices)
            if (choice.Overlaps(near))
                InTheWay.Add(OffAChoice(choice.Grown(MathF.Max(Gap * pixels, GiftRoom())), drawn, ref whole));
        // A worker's words, over which a bubble is drawn: "Run for home!" under a full store's bubble lost its first word.
        var spoken = InTheWay.Count;
        WithinTheScreen.AddSpeech(near, InTheWay, Gap * pixels);
        var words = (From: spoken, To: InTheWay.Count);
        var room = new Area(new Vector2(margin), screen - new Vector2(margin));
        // Held where it stood since one that it made way for went, it stays there while that stays clear.
        var held = widget.Slide * pixels - wanted;
        if (StillHolds(home) && held != Vector2.Zero)
        {
            if (ClearSpot.TryShift(place.Moved(held), InTheWay, room, 0, out _, searching: false))
            {
                Settle(wanted + held, place.Moved(held), shown: true);
                return;
            }
            (_holds, _heldFrom) = (false, null);
        }
        // Its own place when that is clear; else where it stood, while that stays clear; else the nearest clear place.
        if (ClearSpot.TryShift(place, InTheWay, room, 0, out _, searching: false))
        {
            Settle(wanted, place, shown: true);
            return;
        }
        // Only a bubble that must move asks where its building stands on screen: most stand clear at every frame.
        var (over, ofABuilding) = OverItsBuilding(place, room, farthest > Farthest ? 3 : 4);
        // Moved, a warning keeps off the things on the ground that a tap picks up, as the lucky box: over one it fades
        // and lets the tap through, and so a full store's bubble moved down off the raid's countdown onto the box was
        // seen nowhere. Over one where it stands, as a raid's box behind the store, it still fades.
        var offPickUps = InTheWay.Count;
        if (widget is WarningBubble && SheetPlace.Chosen is null)
            AddPickUps(near, Gap * pixels);
        offPickUps = InTheWay.Count > offPickUps ? offPickUps : -1;
        var kept = widget.Slide * pixels - wanted;
        if (kept != Vector2.Zero && ClearSpot.TryShift(place.Moved(kept), InTheWay, over, 0, out _, searching: false))
            Settle(wanted + kept, place.Moved(kept), shown: true);
        else if (Search(place, over, 0, out var clear) && Within(clear, home, farthest))
            Settle(wanted + clear, place.Moved(clear), shown: true);
        // Pushed off a control with nothing clear over its building, it may stand beside it, though over no other
        // building, whose it would read as: a store's bubble behind the towers, under the counters and the raid's
        // countdown, with a gift's bubble and the lucky box below, found no place over the store's middle half and
        // waited unseen all through the raid.
        else if (
            farthest > Farthest
            && over != room
            && Search(place, room, 2, out clear)
            && Within(clear, home, farthest)
            && OverNoOtherBuilding(place.Moved(clear).Centre)
        )
            Settle(wanted + clear, place.Moved(clear), shown: true);
        // Where nothing near is clear of them too: over a pick-up, where it fades, rather than on the display.
        else if (
            offPickUps >= 0
            && Without(offPickUps)
            && Search(place, over, 1, out clear)
            && Within(clear, home, Farthest)
        )
            Settle(wanted + clear, place.Moved(clear), shown: true);
        // Crowded by the display, it stands where it would, and the drawing steps it off the display's buttons or
        // leaves it out; it waits unseen only rather than lie on another bubble, or lie on the display's buttons over
        // its building, where the drawing might step it aside onto the next one, or, a gift's, lie on the display at
        // all, where it reads as one of its buttons.
        else if (
            !OnAnEarlierBubble(place, order, this)
            && !OnAChoice(place)
            && !OnWords(place, words)
            && !(onTheDisplay && (ofABuilding || widget is WUIBox))
        )
            Settle(wanted, place, shown: true);
        else
            Settle(wanted, default, shown: false);
    }

    /// <summary>The display's areas near its place and near the wider reach that a control pushes it to, kept from the last frame.</summary>
    private readonly ClearSpot.Near _nearPlace = new(),
        _nearAround = new();

    /// <summary>
    /// Gathers into <see cref="InTheWay"/> the controls within reach of an area that the drawing would step the bubble
    /// off, and answers whether one lies on its place.
    /// </summary>
    /// <param name="whole">The bubble with what stands out of it, measured at the first call of a placing that needs it.</param>
    private bool Controls(Area place, Area around, Area drawn, ClearSpot.Near near, ref Area? whole)
    {
        InTheWay.Clear();
        // The drawing would step it off the display's buttons, up or down, onto whatever lies there. The band of the
        // display's counters is kept clear of words, which would read as counters there; a bubble reads as a bubble.
        var screen = Screen.Size;
        var gift = widget is WUIBox;
        var room = (gift ? GiftsRoom : WarningsRoom) * Canvas.PixelsPerUnit;
        // A gift's bubble, a thing to tap on its own, keeps further from the display's words and buttons.
        var fromTheDisplay = gift ? ClearSpot.ApartFromTheButtons * Canvas.PixelsPerUnit : room;
        ClearSpot.InTheWay(around, InTheWay, near, displayRoom: fromTheDisplay);
        // A gift's bubble, which is tapped like a button, keeps out of the band as well: over a lodge at the view's top
        // it stood in the row of the clock and the counters, and read as one more of the display's buttons. And out of
        // the room that the columns down the sides grow into, as the tick and the cross do: a need's pill or a badge
        // that comes up there would cover it as the player reached for it.
        if (gift)
        {
            var from = InTheWay.Count;
            ClearSpot.WhereTheColumnsGrow(InTheWay);
            for (var i = from; i < InTheWay.Count; i++)
                InTheWay[i] = InTheWay[i].Grown(room);
        }
        else
            for (var i = InTheWay.Count - 1; i >= 0; i--)
                if (InTheWay[i] is var band && band.Min.X <= 0 && band.Max.X >= screen.X && band.Max.Y >= screen.Y)
                    InTheWay.RemoveAt(i);
        // So would it off the open panels' buttons and boxes, as the raid's countdown under an upright window's top:
        // stepped down off it, a store's bubble lay on the gift's bubble below, which had kept off where it stood.
        ClearSpot.PanelButtons(around, InTheWay);
        // What stands out of it, as a warning's sign over its top right corner: the drawing steps the whole bubble off
        // a control that only the sign reaches, as a store's bubble beside the raid's countdown, down onto the gift's
        // bubble below it. So the controls reach out by what stands out of the bubble the other way, which comes to the
        // same; it is measured only where there are controls near, as most bubbles have none. A gift's tail stands out
        // below it too: kept off by its face alone, a gift's bubble rested its tail on the People button under it.
        if (InTheWay.Count > 0 && FaceOf(widget) is { } face)
        {
            whole ??= WithWhatStandsOut(_face.Of(face), 0, drawn, depth: 1);
            var (below, above) = (drawn.Min - whole.Value.Min, whole.Value.Max - drawn.Max);
            if (below != Vector2.Zero || above != Vector2.Zero)
                for (var i = 0; i < InTheWay.Count; i++)
                    InTheWay[i] = new Area(InTheWay[i].Min - above, InTheWay[i].Max + below);
        }
        // And by a hair: moved exactly against the raid's countdown beside the lighthouse's sheet, a store's bubble with
        // its sign lay a ten-thousandth of a pixel over it as the drawing reckoned it, and the drawing stepped the whole
        // bubble a bubble's height up, onto the next store's bubble.
        for (var i = 0; i < InTheWay.Count; i++)
            InTheWay[i] = InTheWay[i].Grown(Hair);
        var onTheDisplay = false;
        foreach (var control in InTheWay)
            onTheDisplay |= control.Overlaps(place);
        return onTheDisplay;
    }

    /// <summary>The room in pixels that a gift's bubble keeps from the buttons near it; none for another bubble.</summary>
    private float GiftRoom() => widget is WUIBox ? GiftsRoom * Canvas.PixelsPerUnit : 0;

    /// <summary>A choice's button grown by what stands out of the gift's bubble the other way, as its tail below it.</summary>
    private Area OffAChoice(Area choice, Area drawn, ref Area? whole)
    {
        if (widget is not WUIBox || FaceOf(widget) is not { } face)
            return choice;
        whole ??= WithWhatStandsOut(_face.Of(face), 0, drawn, depth: 1);
        var (below, above) = (drawn.Min - whole.Value.Min, whole.Value.Max - drawn.Max);
        return new Area(choice.Min - above, choice.Max + below);
    }

    /// <summary>
    /// An area grown by what stands out of the bubble the other way, as its sign over its corner and its tail below it,
    /// so that the bubble kept off it keeps all that off it too.
    /// </summary>
    private Area WithItsOutskirts(Area area, Area drawn, ref Area? whole)
    {
        if (FaceOf(widget) is not { } face)
            return area;
        whole ??= WithWhatStandsOut(_face.Of(face), 0, drawn, depth: 1);
        var (below, above) = (drawn.Min - whole.Value.Min, whole.Value.Max - drawn.Max);
        return new Area(area.Min - above, area.Max + below);
    }

    /// <summary>The part of the bubble that takes its taps, which its sign and its tail stand out of.</summary>
    private static Node? FaceOf(SlidingBubble widget) =>
        widget switch
        {
            WarningBubble warning => warning.m_MySelfBtn.Node,
            WUIBox gift => gift.getBox.Node,
            _ => null,
        };

    /// <summary>
    /// What the last search of each kind was asked, in pixels, and what it answered: the first off the pick-ups too
    /// over its building, the second not, the third off the pick-ups beside its building.
    /// </summary>
    private readonly (Area Place, Area Room, bool Found, Vector2 Clear)?[] _searched = new (Area, Area, bool, Vector2)?[
        3
    ];

    /// <summary>What lay in the way at the last search of each kind.</summary>
    private readonly List<Area>[] _searchedAmong =
    [
        [],
        [],
        [],
    ];

    /// <summary>
    /// The nearest move that takes the bubble off what is in its way within the room. The answer depends on nothing but
    /// the place, the room and what is in the way, so while none of them has moved since the last search of its kind,
    /// it is that search's: a bubble crowded by the display, which waits unseen or stands where it would, asks again at
    /// every frame, and a search goes through hundreds of places.
    /// </summary>
    private bool Search(Area place, Area room, int kind, out Vector2 clear)
    {
        var among = _searchedAmong[kind];
        if (
            _searched[kind] is (var at, var within, var found, var move)
            && at == place
            && within == room
            && CollectionsMarshal.AsSpan(among).SequenceEqual(CollectionsMarshal.AsSpan(InTheWay))
        )
        {
            clear = move;
            return found;
        }
        found = ClearSpot.TryShift(place, InTheWay, room, 0, out clear);
        _searched[kind] = (place, room, found, clear);
        among.Clear();
        among.AddRange(InTheWay);
        return found;
    }

    /// <summary>Whether a move goes no farther than so many of the bubble's widths across and heights up or down.</summary>
    private static bool Within(Vector2 move, Area home, float sizes) =>
        MathF.Abs(move.X) <= sizes * home.Width && MathF.Abs(move.Y) <= sizes * home.Height;

    /// <summary>Adds the pick-ups that lie within reach, grown by the gap.</summary>
    private static void AddPickUps(Area near, float gap)
    {
        var first = InTheWay.Count;
        PickUps.AddSeen(InTheWay);
        for (var i = InTheWay.Count - 1; i >= first; i--)
            if (InTheWay[i].Overlaps(near))
                InTheWay[i] = InTheWay[i].Grown(gap);
            else
                InTheWay.RemoveAt(i);
    }

    /// <summary>Takes out of the way what was added from this place on, and answers true.</summary>
    private static bool Without(int from)
    {
        InTheWay.RemoveRange(from, InTheWay.Count - from);
        return true;
    }

    /// <summary>
    /// Where the bubble may go when it moves off what is in its way: up and down as far as the room goes, but across
    /// only so far that it stands over the middle half of its building as the camera sees it, so that it still reads as
    /// that building's. Slid sideways off the display's buttons, a store's bubble behind the lighthouse stood on the
    /// tower's wall and read as the lighthouse's. Where it stands to begin with, as along the screen's edge, it may stay.
    /// One that a control pushes off its place may stand over the middle two thirds, which still reads as its own: a
    /// store's bubble under the counters found the middle half closed by the raid's countdown. Only one that a control
    /// pushes off its place, and that finds nothing clear so near, goes beside its building.
    /// </summary>
    private (Area Room, bool OfABuilding) OverItsBuilding(Area place, Area room, int share)
    {
        if (widget.Target?.GetComponentInParent<BuildingBase>() is not { } building || Camera.Main is not { } camera)
            return (room, false);
        var foot = camera.WorldToScreen(building.Node.Position).XY;
        var box = SheetPlace.TapBox(building, Area.Around(foot, Vector2.Zero));
        var reach = box.Width / share + place.Width / 2;
        var (left, right) = (
            MathF.Min(box.Centre.X - reach, place.Min.X),
            MathF.Max(box.Centre.X + reach, place.Max.X)
        );
        return (
            new Area(
                new Vector2(MathF.Max(room.Min.X, left), room.Min.Y),
                new Vector2(MathF.Min(room.Max.X, right), room.Max.Y)
            ),
            true
        );
    }

    /// <summary>
    /// Where the lighthouse's flame burns on screen, for a bubble or bar over the lighthouse; none for another's.
    /// </summary>
    internal static Area? TheFlameUnder(WorldUIBase widget) =>
        LighthouseBy(widget) is ({ } lighthouse, true) ? lighthouse.FlameOnScreen() : null;

    /// <summary>Where the lighthouse's flame and the bowl under it burn on screen, for a bar over the lighthouse.</summary>
    internal static Area? TheFireUnder(WorldUIBase widget) =>
        LighthouseBy(widget) is ({ } lighthouse, true) ? lighthouse.FireOnScreen() : null;

    /// <summary>
    /// Where the lighthouse's flame and the bowl under it burn on screen, for a bubble or bar over another building than
    /// the lighthouse; none for the lighthouse's own, or for one over no building. A cottage's site behind the tower had
    /// its "30%" lie across the foot of the flame.
    /// </summary>
    internal static Area? TheFireBeside(WorldUIBase widget) =>
        LighthouseBy(widget) is ({ } lighthouse, false) ? lighthouse.FireOnScreen() : null;

    /// <summary>The lighthouse, and whether the widget stands over it, for a widget over a building.</summary>
    private static (LightHouseBuild Lighthouse, bool IsOver)? LighthouseBy(WorldUIBase widget) =>
        BuildingMgr.Existing is { m_LightHouseBuildInfo: { } lighthouse }
        && widget.Target?.GetComponentInParent<BuildingBase>() is { } building
            ? (lighthouse, building == lighthouse.m_BuildingBase)
            : null;

    /// <summary>Whether a point stands over no building but the bubble's own, as the camera sees their tap boxes.</summary>
    private bool OverNoOtherBuilding(Vector2 point) =>
        OtherTapBoxes.OverAnother(point, widget.Target?.GetComponentInParent<BuildingBase>()) == false;

    private static bool OnAnEarlierBubble(Area place, int order, WholeAndApart later)
    {
        for (var i = 0; i < order; i++)
            if (Showing[i].PlacedWhole is { IsEmpty: false } earlier && later.OffAnother(earlier).Overlaps(place))
                return true;
        return false;
    }

    /// <summary>
    /// Pixels by which what stands out of the bubble reaches below its box and above it, as measured at its last placing:
    /// a warning's sign over its top right corner, and its tail under it.
    /// </summary>
    private (Vector2 Below, Vector2 Above) _standsOut;

    /// <summary>The bubble's size and which of its tails showed when what stands out of it was measured.</summary>
    private (Vector2 Size, bool Tail, bool UpperTail)? _standsOutOf;

    /// <summary>Where the bubble stood at the last placing with what stands out of it; empty while out of sight.</summary>
    private Area PlacedWhole =>
        _placed.IsEmpty ? default : new Area(_placed.Min - _standsOut.Below, _placed.Max + _standsOut.Above);

    /// <summary>
    /// Another bubble's whole area grown by what stands out of this one the other way, which this one's box keeps off so
    /// that the two stand whole apart.
    /// </summary>
    private Area OffAnother(Area other) => new(other.Min - _standsOut.Above, other.Max + _standsOut.Below);

    /// <summary>Adds where the bubbles that show stand on screen, with their signs and tails and the reach of their bounce.</summary>
    internal static void AddShowing(List<Area> found)
    {
        foreach (var each in Showing)
            if (each.PlacedWhole is { IsEmpty: false } whole)
                found.Add(whole);
    }

    /// <summary>The bubble's face and what lies under it, kept while it keeps its shape: measured at every frame.</summary>
    private readonly KeptWalk _face = new();

    private static Area WithWhatStandsOut(ReadOnlySpan<KeptWalk.Step> steps, int at, Area area, int depth)
    {
        for (var child = at + 1; child < steps[at].End; child = steps[child].End)
            if (steps[child] is { Node: { IsActive: true } node, Parts: var parts })
            {
                // What the drawing counts: what draws, as the drawing finds the bubble's bounds.
                if (parts.Graphic is { Enabled: true } && node.Rect.ScreenArea is { IsEmpty: false } part)
                    area = new Area(Vector2.Min(area.Min, part.Min), Vector2.Max(area.Max, part.Max));
                if (depth > 1)
                    area = WithWhatStandsOut(steps, child, area, depth - 1);
            }
        return area;
    }

    /// <summary>Whether the place lies on a worker's words, which stand in the way between those indices.</summary>
    private static bool OnWords(Area place, (int From, int To) words)
    {
        for (var i = words.From; i < words.To; i++)
            if (InTheWay[i].Overlaps(place))
                return true;
        return false;
    }

    private static bool OnAChoice(Area place)
    {
        foreach (var choice in Choices)
            if (choice.Overlaps(place))
                return true;
        return false;
    }

    /// <summary>The names of a bubble's tail under its box and of the same tail turned up over it.</summary>
    internal const string TailName = "Tail",
        UpperTailName = "UpperTail";

    private readonly Node? _tail = bubble.FindDeep(TailName),
        _upperTail = bubble.FindDeep(UpperTailName);

    /// <summary>
    /// Points a gift's tail up from the box's upper edge once the box stands a whole height below where it rests, and down
    /// again once the box is back within half of that; below, where the upper edge has no room for it, the box shows no
    /// tail: sent down off the counters, a gift's bubble under its chest pointed its tail away from it, at the rocks
    /// below. Between the two it keeps its way, so that a bubble that stirs by a little does not turn its tail at each
    /// picture.
    /// </summary>
    private void TurnTheTail(Vector2 slide, Area placed)
    {
        // Only a gift's: a chest or a basket is small under its point, where a building under a warning's reaches down
        // below it, and a warning sent down over its building's walls still points at them.
        if (_tail is null || _upperTail is null || widget is not WUIBox)
            return;
        var below = !placed.IsEmpty && (_tail.ActiveSelf ? slide.Y < -placed.Height : slide.Y < -placed.Height / 2);
        var up = below && UpperEdgeIsClear(placed) && PointsAtItsGift(placed);
        if (_upperTail.ActiveSelf != up)
            _upperTail.SetActive(up);
        if (_tail.ActiveSelf != !below)
            _tail.SetActive(!below);
    }

    /// <summary>
    /// Whether a tail turned up over the middle of the box's upper edge points at the gift: the middle of the chest or
    /// the basket under the bubble's point, as the camera sees the thing that a tap picks up there, or the point itself
    /// where nothing lies under it, stands above that edge and within the box's width. Slid down along the window's
    /// top onto its own chest, a bubble turned its tail up over the chest's lid and pointed at its top, or beyond it.
    /// </summary>
    private bool PointsAtItsGift(Area placed)
    {
        // The widget stands at its point moved by the slide of the last placing.
        var point = Canvas.WorldToScreen(widget.Node.Position) - widget.Slide * Canvas.PixelsPerUnit;
        var aim = PickUps.Under(point) is { } gift ? gift.Centre : point;
        return aim.Y > placed.Max.Y && aim.X >= placed.Min.X && aim.X <= placed.Max.X;
    }

    /// <summary>
    /// Whether a tail turned up over the middle of the box's upper edge, standing out of it by its reach, lies on
    /// nothing that the box keeps off.
    /// </summary>
    private bool UpperEdgeIsClear(Area placed)
    {
        var perUnit = bubble.Rect.ScreenArea.Height / MathF.Max(1, bubble.Rect.Area.Height);
        var (half, reach) = (Widgets.BubbleTailSize * perUnit / 2, TailToTheSpeaker.TailReach * perUnit);
        var (middle, top) = (placed.Centre.X, placed.Max.Y);
        var tail = new Area(new Vector2(middle - half, top), new Vector2(middle + half, top + reach));
        foreach (var other in InTheWay)
            if (other.Overlaps(tail))
                return false;
        return true;
    }

    /// <summary>Moves the bubble by so many pixels off its point, at once and at every later step of its widget.</summary>
    private void Settle(Vector2 slide, Area placed, bool shown)
    {
        _placed = placed;
        Hide(!shown);
        TurnTheTail(slide, shown ? placed : default);
        var next = slide / Canvas.PixelsPerUnit;
        if (Vector2.DistanceSquared(next, widget.Slide) < 0.0001f)
            return;
        widget.Node.LocalPosition += new Vector3(next - widget.Slide, 0);
        widget.Slide = next;
    }

    private void Hide(bool hide)
    {
        seen.Alpha = hide ? 0 : 1;
        seen.BlocksPointer = !hide;
    }

    /// <summary>
    /// The name of the picture that stands out of a bar's left end, which a bubble keeps off as off its figure: drawn
    /// under a bar, the lighthouse's warning, pushed down with the bar under the display's warning that the fire burns
    /// low, lay half hidden under the bar's shield beside the bowl.
    /// </summary>
    internal const string BadgeName = "Badge";

    /// <summary>
    /// The words of the bars and pills over the buildings, as they stand, with the bars' pictures: a bubble's tail may
    /// lie on a bar, not on its figure or its picture.
    /// </summary>
    private static void FindFigures()
    {
        Figures.Clear();
        Choices.Clear();
        Figures.AddRange(WordsOverTheBuildings.OnScreen());
        Figures.AddRange(WordsOverTheBuildings.BadgesOnScreen());
        if (UIMgr.Ins.GetUIByShowingUIDic<WorldUIPanel>() is not { } layers)
            return;
        foreach (var layer in (ReadOnlySpan<Node>)[layers.m_Level01, layers.m_Level02])
        {
            // By the steps kept of the layer, which the words over the world walk too: looking through each widget's
            // components again at every frame cost more than the placing of the bubbles that asked.
            var steps = layers.WalkOf(layer);
            for (int i = 0, at = 1; at < steps[0].End; i++, at = steps[at].End)
                if (
                    steps[at].Node is { IsActive: true } widget
                    && layers.PartsAt(layer, i) is (null, null)
                    && widget.GetComponent<SpotChoiceUI>() is { } choice
                )
                    AddChoices(choice);
        }
    }

    /// <summary>
    /// The tick and the cross as one, with the gap between them: a fruit basket's bubble that came down between them,
    /// clear of each, stood for a third button of the pair.
    /// </summary>
    private static void AddChoices(SpotChoiceUI choice)
    {
        if (choice.Placing is null)
            return;
        Area? both = null;
        foreach (var button in (ReadOnlySpan<Button>)[choice.m_AffiremBtn, choice.m_CancleBtn])
            if (button.Node.IsActive && button.Node.Rect.ScreenArea is { IsEmpty: false } area)
                both = both is { } other
                    ? new Area(Vector2.Min(other.Min, area.Min), Vector2.Max(other.Max, area.Max))
                    : area;
        if (both is { } pair)
            Choices.Add(pair);
    }
}
