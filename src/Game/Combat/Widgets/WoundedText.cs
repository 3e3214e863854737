namespace Beaconshore.Combat;

/// <summary>A damage number that pops up, rises, fades and returns to its pool.</summary>
public sealed class WoundedText : Component
{
    private const float Scatter = 15;

    // Numbers that would stand on one another fan out sideways and then step down a row, rather than pile up. A grown
    // colony's towers strike a raider a dozen times and more while its first number still shows, and two raiders close
    // together share the room of their fans, so a fan holds more than a dozen. At the first zoom a number is as tall as
    // the raider it hit and comes to rest level with it, so the fan opens beside the raider, to either side, and leaves
    // the raider itself in view.
    // A step holds a number of two figures with the room kept beside it, and a row a line with its room.
    private const float FanStep = 104;
    private const float RowStep = 84;
    private const int Across = 4;

    /// <summary>
    /// The places of the three rows about the fighter, which a number takes while one of them is clear of all but other
    /// numbers, the oldest of which then makes way. A number has no places further out: sent on down the fan where the
    /// near ones lay on what else is read, as by the display's buttons, a grown colony's volleys scattered their
    /// numbers five lines under their fighters, over the ship and the sea in an upright window, where they read as
    /// whoever's stood there. Such a number takes the near place where it covers least instead.
    /// </summary>
    private const int MostPlaces = 3 * Across;

    /// <summary>
    /// Room kept about a number from another, as a share of its line's height: a few units apart, "-26" beside "-71"
    /// struck at the raider next to it read as the one number "-26-71", and one just over another as a column of them.
    /// </summary>
    private const float ApartShare = 0.5f;

    /// <summary>Less opaque than this, a number is going and leaves its room to the next.</summary>
    private const float Going = 0.5f;

    /// <summary>The numbers that show, by where each comes to rest on the canvas, in its units.</summary>
    private static readonly List<(WoundedText Number, Area At)> Showing = [];

    public Color critColor;
    public Text hitText = null!;
    public CanvasGroup alpha = null!;
    public Node critIcon = null!;

    private bool show;

    /// <summary>Whether the number shows and has not yet begun to go, so that what would lie on it gives way.</summary>
    public bool IsRead => show && alpha.Alpha >= Going;

    private const float FighterRise = 2;
    private const float AnimalRise = 1.2f;

    /// <summary>
    /// The share of its size that a number pops up from: its figures stand 16 pixels high at the first zoom from its
    /// first picture on, in every window. Grown from nothing, it stood ten pixels high for its first pictures, and
    /// with blows coming many a second in a raid, a "-26" that small was often to be seen on the raiders' ship.
    /// </summary>
    private const float PopsFrom = 0.8f;

    /// <summary>The figure of a blow, with its minus: "-26"; a blow that takes nothing reads "0", not "-0".</summary>
    public static string Figure(int damage) => damage == 0 ? "0" : $"-{damage}";

    /// <summary>For a fighter.</summary>
    /// <param name="kind">Of the wounded one: 0 is a raider, and any other a defender.</param>
    public void SetText(int kind, int damage, bool isCrit)
    {
        var colour = kind == 0 ? Color.White : Color.Red;
        // Written in one go: blows come many a second in a raid, and the figure's own string would be made only to be
        // copied behind the minus.
        Show(Figure(damage), isCrit ? critColor : colour, isCrit);
        Pop(PopsFrom, FighterRise, seconds: 0.2f);
    }

    /// <summary>For an animal.</summary>
    public void SetText(string damage)
    {
        Show(Numbers.WithoutNegativeZero($"-{damage}"), Color.White, isCrit: false);
        Pop(PopsFrom, AnimalRise, seconds: 0.3f);
    }

    protected override void OnFrame()
    {
        if (!show)
            return;

        alpha.Alpha -= alpha.Alpha > 0.95f ? 0.002f : 5 * Time.Delta;
        show = alpha.Alpha > 0;
        if (!show)
            PoolMgr.Ins.Despawn(Node);
    }

    private static float Offset() => Rng.Decor.Range(-Scatter, Scatter);

    /// <summary>1 to the right and 1 to the left of the middle, then 2 to either side, and then a row lower.</summary>
    internal static (int Side, int Row) FanPlace(int place)
    {
        var (row, column) = Math.DivRem(place, Across);
        var rank = column / 2 + 1;
        return (column % 2 == 0 ? rank : -rank, row);
    }

    // The list would otherwise keep the departing scene alive while the next one is built.
    protected override void OnDestroy() => Forget();

    protected override void OnDisable() => Forget();

    private void Forget()
    {
        for (var i = Showing.Count - 1; i >= 0; i--)
            if (Showing[i].Number == this)
                Showing.RemoveAt(i);
    }

    /// <summary>
    /// The first place of the fan where the number, once it has risen, stands clear of every number that shows, and of
    /// the bars and figures of the fight, the cries, and the widgets over the buildings, which are read as much; where
    /// none is, the first clear of all but numbers, once the oldest number on it has made way; none where what else is
    /// read lies on every place that the window holds whole, the place near the fighter where it covers least of it: a
    /// number shows at every blow. Where the window's edge cuts them all it takes the first clear of the numbers alone,
    /// moved in off the edge, or the middle, over the raider, where none is clear of them. The scatter is part of the
    /// place, so that it cannot undo the fan.
    /// </summary>
    private Vector3 FindPlace(float rise)
    {
        // By index, as numbers come many a second in a raid and a lambda would be made for each.
        for (var i = Showing.Count - 1; i >= 0; i--)
            if (
                Showing[i].Number is var number
                && (number == this || !number.IsAlive() || !number.show || number.alpha.Alpha < Going)
            )
                Showing.RemoveAt(i);
        var scatter = new Vector3(Offset(), Offset(), Offset());
        var rest = Node.Parent?.WorldToLocal(Node.Position + Vector3.Up * rise) ?? Node.Position;
        // The number's box hangs under its anchor by a fixed lift, and the text moves within the box.
        var anchor = rest + hitText.Node.Parent!.LocalPosition;
        var height = hitText.PreferredHeight(float.MaxValue);
        var size = new Vector2(hitText.PreferredWidth, height) + new Vector2(ApartShare * height);
        var fan = PoseTheFan(scatter, rise);
        FindWhatIsRead(fan, scatter);
        if (PlaceClearOfWhatIsRead(fan, anchor, scatter, size, 0, MostPlaces) is { } clear)
        {
            Showing.Add((this, clear.Area));
            return clear.Place;
        }
        // Where what else is read lies on most of the fan, as a banner or the display's buttons, off the fan but near
        // enough, rather than let an earlier number go before its time; where only numbers fill it, as in a volley in
        // the open, the room there keeps turning over, and the search, dear at thirty numbers a second, is spared.
        var clearOfAllButNumbers = 0;
        for (var place = 0; place < MostPlaces; place++)
            clearOfAllButNumbers += ClearOfWhatIsRead[place] ? 1 : 0;
        if (
            clearOfAllButNumbers < RoomForAVolley
            && NearEnough(fan, anchor, scatter, size, offTheNumbers: true) is { } near
        )
            return near;
        // Where numbers alone stand in the way, the oldest on the places clear of all else makes way: taking a place
        // that no number held, a number lay on a cry's words or another fighter's figure.
        var clearSpots = 0;
        for (var place = 0; place < MostPlaces; place++)
            if (ClearOfWhatIsRead[place])
                Spots[clearSpots++] = (
                    Fanned(scatter, place),
                    Area.Around(anchor.AsVector2() + Fanned(scatter, place).AsVector2(), size)
                );
        // Before it does, the number stands on the grid of rooms about its fighter within the reach of the fan, where a
        // room is clear, and where what else is read lies on most of the fan or on its first row, over that row too:
        // upright, the raid's banner lay over the first rows of a raider's fan, and of a volley of six the last three
        // put out three before them, with the ground over the banner bare.
        var clearInTheFirstRow = 0;
        for (var place = 0; place < Across; place++)
            clearInTheFirstRow += ClearOfWhatIsRead[place] ? 1 : 0;
        if (
            clearSpots > 0
            && (
                NearEnough(fan, anchor, scatter, size, offTheNumbers: true, gridOnly: true)
                ?? (
                    clearOfAllButNumbers < RoomForAVolley || clearInTheFirstRow <= 1
                        ? NearEnough(fan, anchor, scatter, size, offTheNumbers: true, higherToo: true, gridOnly: true)
                        : null
                )
            )
                is { } onTheGrid
        )
            return onTheGrid;
        if (clearSpots > 0 && TakeASpot(clearSpots) is { } spot)
        {
            Showing.Add((this, spot.Area));
            return spot.Place;
        }
        // Places that the window's edge would cut are no places, unless the edge cuts them all, as it does the whole fan
        // of a raider that stands across the window's top edge: then each moves in until it is whole, as a number cut by
        // the edge reads as another ("-15" as "15"). Where some are whole, what else is read lies on them, and the
        // number goes off it by the shortest way that keeps it near its fighter: clear of the numbers that show on the
        // whole of its way up, else where it comes to rest, and only then once the oldest number in its way has made
        // way, else where it covers least. Upright, the raid's banner lies over the whole fan of a raider in the
        // window's middle, and the row over the banner held three numbers: the fourth blow's number put the first out
        // and took its place, though beside the raider, under the three, a place was clear where its words come to rest.
        for (var place = 0; place < MostPlaces; place++)
            if (fan.IsInTheWindow(Fanned(scatter, place)))
                return NearEnough(fan, anchor, scatter, size, offTheNumbers: true, higherToo: true)
                    ?? NearEnough(fan, anchor, scatter, size, offTheNumbers: true, higherToo: true, wholeWay: false)
                    ?? NearEnough(fan, anchor, scatter, size, offTheNumbers: false)
                    ?? CoveringLeast(fan, anchor, scatter, size);
        var spots = 0;
        for (var place = 0; place < MostPlaces; place++)
        {
            var moved = Fanned(scatter, place) + fan.IntoTheWindow(Fanned(scatter, place));
            Spots[spots++] = (moved, Area.Around(anchor.AsVector2() + moved.AsVector2(), size));
        }
        var middle = scatter + fan.IntoTheWindow(scatter);
        var (chosen, area) = (middle, Area.Around(anchor.AsVector2() + middle.AsVector2(), size));
        if (TakeASpot(spots) is { } taken)
            (chosen, area) = taken;
        Showing.Add((this, area));
        return chosen;
    }

    /// <summary>
    /// How far from the point over its fighter a number may stand, in its letters' size, across or up and down, to be
    /// read as that fighter's: about the reach of the fan, whose three rows come down some five of them.
    /// </summary>
    private const float Reach = 5.2f;

    /// <summary>
    /// So many places of the fan clear of all but numbers hold a volley's numbers in turn, the oldest making way for the
    /// newest, as a grown colony's towers strike thirty times a second.
    /// </summary>
    private const int RoomForAVolley = 4;

    /// <summary>
    /// Where on screen a number's words may stand off its fan, within <see cref="Reach"/> of the point over its fighter
    /// across and up and down, and within the window; empty where the fan tells no size.
    /// </summary>
    private Area NearRoom(in FanOnScreen fan)
    {
        var perUnit = MathF.Abs(fan.PerUnit.X);
        if (!(perUnit > 0) || !float.IsFinite(perUnit) || !float.IsFinite(fan.PerUnit.Y) || fan.PerUnit.Y == 0)
            return default;
        // The point over the fighter, where the words would stand at the place that takes back the box's lift.
        var lift = hitText.Node.Parent!.LocalPosition;
        var over = fan.First.Centre + (-lift - fan.Origin).AsVector2() * fan.PerUnit;
        var most = new Vector2(Reach * hitText.FontSize * perUnit) + fan.First.Size / 2;
        return new Area(over - most, over + most).Intersect(new Area(Vector2.Zero, Screen.Size));
    }

    /// <summary>
    /// A pixel beyond the room kept between two numbers, so that one moved off another by the shortest way stands its
    /// room off it and not a rounding short of it.
    /// </summary>
    private const float Hair = 1;

    /// <summary>What a number that leaves its fan keeps off: what else is read, and the numbers that show.</summary>
    private static readonly List<Area> AllThatIsRead = [];

    /// <summary>
    /// Where what else is read, or the numbers, lie on every place of the fan: the place off them by the shortest way
    /// from the fan's first, within <see cref="Reach"/> of the fighter and whole in the window on the whole of its way
    /// up, clear of the numbers too and no higher than the fan's first row, or, without
    /// <paramref name="offTheNumbers"/>, once the oldest number on it has made way, and higher too, as over a cry that
    /// lies all along the fan; none where there is none, as beside the display's buttons and captions all about.
    /// With <paramref name="higherToo"/> a number kept off the others may stand higher too; wherever it may stand higher,
    /// it keeps off the room that the fan leaves its fighter. Without <paramref name="wholeWay"/> the words need only be
    /// clear where they come to rest. Clear of the numbers, a place on the grid of rooms about the fighter comes first
    /// (<see cref="OnTheGrid"/>), and with <paramref name="gridOnly"/> it is the only place looked for: the search by the
    /// shortest way is dear at the thirty numbers a second of a grown colony's volleys.
    /// </summary>
    private Vector3? NearEnough(
        in FanOnScreen fan,
        Vector3 anchor,
        Vector3 scatter,
        Vector2 size,
        bool offTheNumbers,
        bool higherToo = false,
        bool wholeWay = true,
        bool gridOnly = false
    )
    {
        var first = Fanned(scatter, 0);
        var room = NearRoom(fan);
        if (room.IsEmpty)
            return null;
        // Off the numbers, never higher than the fan's first row, which comes to rest under the bars over the fighters.
        if (offTheNumbers && !higherToo)
            room = room.Intersect(
                new Area(room.Min, new Vector2(room.Max.X, MathF.Max(fan.First.Max.Y, fan.First.Min.Y)))
            );
        if (room.IsEmpty)
            return null;
        // The words are looked for a place for with the whole of their way up, which starts as far from where they
        // come to rest as they rise: the shortest move off a cry over the fan put them just over it, and they passed
        // over its words to get there.
        var (moving, within) = wholeWay
            ? (fan.Way(first), Union(room, room.Moved(fan.UpFrom)).Intersect(new Area(Vector2.Zero, Screen.Size)))
            : (fan.First, room);
        // Only what lies within reach is in the way: the search tries every place against every one of them.
        AllThatIsRead.Clear();
        foreach (var area in Taken)
            if (area.Overlaps(within))
                AllThatIsRead.Add(area);
        if (offTheNumbers)
            foreach (var (number, _) in Showing)
                if (number.WordsAtRest is { IsEmpty: false } words && words.Overlaps(within))
                    AllThatIsRead.Add(words.Grown(ApartShare * words.Height / 2 + Hair));
        // Looking higher too, as over the raid's banner, which lies over the whole fan of a raider in the middle of an
        // upright window, the shortest way off it put the number on the raider's head.
        if ((higherToo || !offTheNumbers) && !FighterRoom.IsEmpty && FighterRoom.Overlaps(within))
            AllThatIsRead.Add(FighterRoom);
        if (within.IsEmpty)
            return null;
        // Off the fan the numbers of a burst stand in rows and columns, each a number's room from the next: each put by
        // the shortest way off what went before, upright over the raid's banner five of a volley of six stood about at
        // odd steps from one another, and left the sixth no room.
        Vector3 place;
        if (
            offTheNumbers
            && OnTheGrid(fan, first, moving, gridOnly && !higherToo ? TheFansReach(fan, within) : within, wholeWay)
                is { } onTheGrid
        )
            place = onTheGrid;
        else if (gridOnly)
            return null;
        else
        {
            if (!ClearSpot.TryShift(moving, AllThatIsRead, within, 0, out var shift))
                return null;
            // A place over the first row may lie above what its words pass over as they rise.
            place = first + new Vector3(shift / fan.PerUnit, 0);
            if (!fan.IsInTheWindow(place) || wholeWay && LiesOnTaken(fan.Way(place)))
                return null;
        }
        Spots[0] = (place, Area.Around(anchor.AsVector2() + place.AsVector2(), size));
        // Its words stand clear of the other numbers' where they show, so none need make way for it: told apart by their
        // places on the canvas instead, an earlier number whose words stood clear was put out, often in the frame in
        // which it came, and its blow went unseen.
        if (offTheNumbers)
        {
            Showing.Add((this, Spots[0].Area));
            return place;
        }
        if (TakeASpot(1) is not { } spot)
            return null;
        Showing.Add((this, spot.Area));
        return spot.Place;
    }

    /// <summary>
    /// Of the room given, what the fan's places reach on screen, the scatter about them and the words' way up: a volley's
    /// numbers stand within it, and not over the fighter's bar or a row further down.
    /// </summary>
    private static Area TheFansReach(in FanOnScreen fan, Area within)
    {
        var reach = Words[0];
        for (var place = 1; place < MostPlaces; place++)
            reach = Union(reach, Words[place]);
        var scatter = new Vector2(Scatter) * new Vector2(MathF.Abs(fan.PerUnit.X), MathF.Abs(fan.PerUnit.Y));
        reach = new Area(reach.Min - scatter, reach.Max + scatter);
        return Union(reach, reach.Moved(fan.UpFrom)).Intersect(within);
    }

    /// <summary>How many of a number's rooms the grid off the fan reaches from the point over the fighter, each way.</summary>
    private const int GridReach = 5;

    /// <summary>
    /// The place nearest the fan's first whose words stand on the grid of rooms about the point over the fighter, clear
    /// of <see cref="AllThatIsRead"/>, the numbers among it, and of the room that the fan leaves the fighter, within the
    /// room given and the window, on the whole of their way up where <paramref name="wholeWay"/> asks it; none where
    /// no room of the grid is clear. The grid has no scatter, so that the numbers of a burst fill it room by room.
    /// </summary>
    private Vector3? OnTheGrid(in FanOnScreen fan, Vector3 first, Area moving, Area within, bool wholeWay)
    {
        var perUnit = MathF.Abs(fan.PerUnit.X);
        if (!(perUnit > 0) || !float.IsFinite(perUnit) || !float.IsFinite(fan.PerUnit.Y) || fan.PerUnit.Y == 0)
            return null;
        var lift = hitText.Node.Parent!.LocalPosition;
        var over = fan.First.Centre + (-lift - fan.Origin).AsVector2() * fan.PerUnit;
        var step = fan.First.Size + new Vector2(2 * Hair);
        var (best, nearest) = ((Vector3?)null, float.MaxValue);
        for (var across = -GridReach; across <= GridReach; across++)
        for (var up = -GridReach; up <= GridReach; up++)
        {
            var shift = over + new Vector2(across * step.X, up * step.Y) - fan.First.Centre;
            var length = shift.LengthSquared();
            if (length >= nearest)
                continue;
            var words = moving.Moved(shift);
            if (
                !FighterRoom.IsEmpty && fan.First.Moved(shift).Overlaps(FighterRoom)
                || !ClearSpot.TryShift(words, AllThatIsRead, within, 0, out _, searching: false)
            )
                continue;
            var place = first + new Vector3(shift / fan.PerUnit, 0);
            if (!fan.IsInTheWindow(place) || wholeWay && LiesOnTaken(fan.Way(place)))
                continue;
            (best, nearest) = (place, length);
        }
        return best;
    }

    /// <summary>
    /// Of the places of the fan, each moved in off the window's edge where that cuts it, the one where the number's
    /// words at rest cover least of what else is read, a number on it counting as much as the words, the first of those
    /// that cover as little, once the oldest number on it has made way: what is read lies on every place near the
    /// fighter, and the number shows all the same.
    /// </summary>
    private Vector3 CoveringLeast(in FanOnScreen fan, Vector3 anchor, Vector3 scatter, Vector2 size)
    {
        var (least, covered) = (Fanned(scatter, 0), float.MaxValue);
        for (var place = 0; place < MostPlaces; place++)
        {
            var moved = Fanned(scatter, place) + fan.IntoTheWindow(Fanned(scatter, place));
            var words = fan.First.Moved((moved - fan.Origin).AsVector2() * fan.PerUnit);
            var covers = 0f;
            for (var i = 0; i < Taken.Count; i++)
                if (Taken[i].Intersect(words) is { IsEmpty: false } common)
                    covers += common.Width * common.Height;
            // A number that stands there would make way: it counts as if the words were covered whole.
            if (Overlaps(Area.Around(anchor.AsVector2() + moved.AsVector2(), size)))
                covers += words.Width * words.Height;
            if (covers < covered)
                (least, covered) = (moved, covers);
        }
        Spots[0] = (least, Area.Around(anchor.AsVector2() + least.AsVector2(), size));
        var spot = TakeASpot(1)!.Value;
        Showing.Add((this, spot.Area));
        return spot.Place;
    }

    /// <summary>
    /// The first of the spots that no number stands on, where every one is taken after the oldest number on one of them
    /// has faded at once and left its room; none where no number stands on them and none is free.
    /// </summary>
    private static (Vector3 Place, Area Area)? TakeASpot(int spots)
    {
        while (true)
        {
            for (var i = 0; i < spots; i++)
                if (!Overlaps(Spots[i].Area))
                    return Spots[i];
            if (!MakeWay(spots))
                return null;
        }
    }

    /// <summary>The places of the fan that a number may take when none is clear of what is read, with their areas.</summary>
    private static readonly (Vector3 Place, Area Area)[] Spots = new (Vector3, Area)[MostPlaces];

    /// <summary>What the number keeps off as it stands on the screen, found once for each number.</summary>
    private static readonly List<Area> Taken = [];

    /// <summary>Where the number's words would stand on the screen at each place of its fan, once risen.</summary>
    private static readonly Area[] Words = new Area[MostPlaces];

    /// <summary>
    /// Whether the window holds the number's words whole at each place of its fan, and they rest there clear of all that
    /// is read but the other numbers, found with <see cref="PlaceClearOfWhatIsRead"/>.
    /// </summary>
    private static readonly bool[] ClearOfWhatIsRead = new bool[MostPlaces];

    /// <summary>Less opaque than this, a bar or a widget over a building has all but gone.</summary>
    private const float Seen = 0.2f;

    /// <summary>
    /// Finds what else is read within reach of the fan, into <see cref="Taken"/>, and at which places the number's words
    /// would rest clear of it, into <see cref="ClearOfWhatIsRead"/>.
    /// </summary>
    private void FindWhatIsRead(in FanOnScreen fan, Vector3 scatter)
    {
        var reach = Union(fan.First, fan.First.Moved(fan.UpFrom));
        for (var place = 0; place < MostPlaces; place++)
            reach = Union(reach, Union(Words[place], Words[place].Moved(fan.UpFrom)));
        if (NearRoom(fan) is { IsEmpty: false } near)
            reach = Union(reach, near);
        Taken.Clear();
        var line = fan.First.Height / (1 + 2 * Room);
        AddRead(reach, (FromAFigure - Room) * line, line);
        FighterRoom = RoomOfTheFighter(fan);
        for (var place = 0; place < MostPlaces; place++)
            ClearOfWhatIsRead[place] = fan.IsInTheWindow(Fanned(scatter, place)) && !LiesOnTaken(Words[place]);
    }

    /// <summary>
    /// The room that the fan leaves its fighter, on screen: between the two places of its first row nearest to it, and
    /// from its feet up to the top of that row, where the fighter stands in view.
    /// </summary>
    private static Area FighterRoom;

    private Area RoomOfTheFighter(in FanOnScreen fan)
    {
        if (Camera.Main is not { } camera)
            return default;
        var (right, left) = (Words[0], Words[1]);
        var (from, to) = (MathF.Min(right.Max.X, left.Max.X) + 1, MathF.Max(right.Min.X, left.Min.X) - 1);
        var (low, high) = (MathF.Min(camera.WorldToScreen(Node.Position).Y, fan.First.Min.Y), fan.First.Max.Y);
        return to > from && high > low ? new Area(new Vector2(from, low), new Vector2(to, high)) : default;
    }

    /// <summary>
    /// The first place of the fan, among those from <paramref name="from"/> to before <paramref name="to"/>, with its
    /// area among the numbers, where the number stands clear of the other numbers
    /// and of what else the player reads where it comes: the hit-point bars and their figures beside it, which a number
    /// would muddle as "-10" over "10/30"; the bars, bubbles and buttons over the buildings, which are drawn over it; and
    /// the display's buttons, captions and counters and the notices, off which the drawing would move it or leave it out.
    /// None where no place is.
    /// </summary>
    /// <remarks>
    /// A place is first looked for where the number's words are clear of all that on the whole of their short way up
    /// from the fighter: one that came to rest just over a store's bubble passed over its face as it grew. Where none is,
    /// a place clear where it comes to rest does.
    /// </remarks>
    private static (Vector3 Place, Area Area)? PlaceClearOfWhatIsRead(
        in FanOnScreen fan,
        Vector3 anchor,
        Vector3 scatter,
        Vector2 size,
        int from,
        int to
    )
    {
        // A place that gives way to the numbers beside it is taken only where none is clear as it stands.
        foreach (var nudging in (ReadOnlySpan<bool>)[false, true])
        foreach (var wholeWay in (ReadOnlySpan<bool>)[true, false])
            for (var place = from; place < to; place++)
            {
                var at = Area.Around(anchor.AsVector2() + Fanned(scatter, place).AsVector2(), size);
                var nudge = Vector2.Zero;
                if (Overlaps(at) && (!nudging || !TryNudge(at, out nudge)))
                    continue;
                var moved = Fanned(scatter, place) + new Vector3(nudge, 0);
                var rest = Words[place].Moved(nudge * fan.PerUnit);
                var words = wholeWay ? Union(rest, rest.Moved(fan.UpFrom)) : rest;
                if (
                    fan.IsInTheWindow(moved)
                    && !LiesOnTaken(words)
                    && (nudge == Vector2.Zero || FighterRoom.IsEmpty || !rest.Overlaps(FighterRoom))
                )
                    return (moved, at.Moved(nudge));
            }
        return null;
    }

    /// <summary>
    /// The most that a place of the fan gives way to the numbers that stand against it, in units: the span of the
    /// scatter, and a little over. Two numbers on neighbouring places of the fan stand a step apart less the difference of
    /// their scatters, and "-26" with its room is about a step wide: in a volley of eight in the open, the scatter left
    /// room on the twelve places for five numbers, and the oldest were put out to make room for the rest.
    /// </summary>
    private const float MostNudge = 2 * Scatter + 8;

    /// <summary>
    /// The least move of a number's area among the numbers, across, up or down or both, no longer than
    /// <see cref="MostNudge"/>, that leaves it clear of every number that shows; false where there is none.
    /// </summary>
    private static bool TryNudge(Area at, out Vector2 nudge)
    {
        (nudge, var least) = (Vector2.Zero, float.MaxValue);
        Span<float> across = stackalloc float[9];
        Span<float> upright = stackalloc float[9];
        var (acrossCount, uprightCount) = (1, 1);
        across[0] = upright[0] = 0;
        for (var i = 0; i < Showing.Count; i++)
        {
            var other = Showing[i].At;
            if (!other.Overlaps(at))
                continue;
            if (acrossCount + 2 > across.Length)
                return false;
            across[acrossCount++] = other.Max.X - at.Min.X + Hair;
            across[acrossCount++] = other.Min.X - at.Max.X - Hair;
            upright[uprightCount++] = other.Max.Y - at.Min.Y + Hair;
            upright[uprightCount++] = other.Min.Y - at.Max.Y - Hair;
        }
        for (var x = 0; x < acrossCount; x++)
        for (var y = 0; y < uprightCount; y++)
        {
            var move = new Vector2(across[x], upright[y]);
            var length = move.Length();
            if (length > MostNudge || length >= least || move == Vector2.Zero || Overlaps(at.Moved(move)))
                continue;
            (nudge, least) = (move, length);
        }
        return least < float.MaxValue;
    }

    /// <summary>
    /// Where the number's words stand on the screen at the places of its fan, once risen, and the way that they rise
    /// by to get there, as the view stands when it pops up.
    /// </summary>
    /// <param name="First">The words at the fan's first place, at rest, with room about them.</param>
    /// <param name="Origin">That place.</param>
    /// <param name="PerUnit">How far the words move on the screen for a unit of their place, across and up.</param>
    /// <param name="UpFrom">From their place at rest to where they start out, on the screen.</param>
    private readonly record struct FanOnScreen(Area First, Vector3 Origin, Vector2 PerUnit, Vector2 UpFrom)
    {
        /// <summary>Where the words stand at a place, and where they start out from.</summary>
        public Area Way(Vector3 place)
        {
            var words = First.Moved((place - Origin).AsVector2() * PerUnit);
            return Union(words, words.Moved(UpFrom));
        }

        /// <summary>
        /// Whether the window holds the words whole at a place, on the whole of their way up: a number unfolds where it
        /// will stand, and one that rose from under the window's foot was read cut as it grew.
        /// </summary>
        public bool IsInTheWindow(Vector3 place)
        {
            var way = Way(place);
            return new Area(Vector2.Zero, Screen.Size).Intersect(way) == way;
        }

        /// <summary>
        /// How far to move the words from a place, in their units, so that the window holds them whole; none for words
        /// wholly beyond it, whose fighter is out of view, and which nobody sees.
        /// </summary>
        public Vector3 IntoTheWindow(Vector3 place)
        {
            var way = Way(place);
            if (
                way.IsEmpty
                || new Area(Vector2.Zero, Screen.Size).Intersect(way).IsEmpty
                || !float.IsFinite(PerUnit.X)
                || !float.IsFinite(PerUnit.Y)
                || PerUnit.X == 0
                || PerUnit.Y == 0
            )
                return Vector3.Zero;
            var (over, under) = (Vector2.Max(Vector2.Zero, -way.Min), Vector2.Max(Vector2.Zero, way.Max - Screen.Size));
            // Words wider or taller than the window keep their start, which is where they are read first.
            var shift = new Vector2(over.X > 0 ? over.X : -under.X, over.Y > 0 ? over.Y : -under.Y);
            return new Vector3(shift / PerUnit, 0);
        }
    }

    /// <summary>Poses the number at rest to see where its words stand at every place of its fan, into <see cref="Words"/>.</summary>
    private FanOnScreen PoseTheFan(Vector3 scatter, float rise)
    {
        var (from, scale, words) = (Node.Position, Node.LocalScale, hitText.Node.LocalPosition);
        Node.LocalScale = Vector3.One;
        var start = WordsAt(Fanned(scatter, 0));
        Node.Position = from + Vector3.Up * rise;
        // The fan lies in the plane of the number's words, which the screen shows upright and uniformly scaled: three
        // places tell where every other stands.
        var (first, across, below) = (
            WordsAt(Fanned(scatter, 0)),
            WordsAt(Fanned(scatter, 1)),
            WordsAt(Fanned(scatter, Across))
        );
        (Node.Position, Node.LocalScale, hitText.Node.LocalPosition) = (from, scale, words);
        // The words rise in their own column, so their way at every place is the same move from their place at rest.
        var fan = new FanOnScreen(
            first,
            Fanned(scatter, 0),
            new Vector2(
                (across.Centre.X - first.Centre.X) / (Fanned(scatter, 1).X - Fanned(scatter, 0).X),
                (below.Centre.Y - first.Centre.Y) / (Fanned(scatter, Across).Y - Fanned(scatter, 0).Y)
            ),
            start.Centre - first.Centre
        );
        for (var place = 0; place < MostPlaces; place++)
            Words[place] = first.Moved((Fanned(scatter, place) - fan.Origin).AsVector2() * fan.PerUnit);
        return fan;
    }

    private static Area Union(Area one, Area other) =>
        new(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max));

    private static bool LiesOnTaken(Area words)
    {
        for (var i = 0; i < Taken.Count; i++)
            if (!Taken[i].Intersect(words).IsEmpty)
                return true;
        return false;
    }

    /// <summary>Adds what else is read over the world and on the display within reach of the fan.</summary>
    /// <param name="figureRoom">In pixels, the room kept beside a fighter's figure beyond the number's own.</param>
    /// <param name="displayRoom">
    /// In pixels, the room kept about the display's words and buttons: a line's height, as a gain keeps, where "-10"
    /// beside the technology's button read as its caption.
    /// </param>
    private void AddRead(Area reach, float figureRoom, float displayRoom)
    {
        if (Node.Parent is { } fight)
        {
            var parts = MapCWMgr.Existing?.FightParts;
            for (var i = 0; i < fight.ChildCount; i++)
                if (
                    fight.Child(i) is { IsActive: true } widget
                    && (parts is null ? widget.GetComponent<MonsterHpUI>() : parts.At(fight, i).Second) is { } bar
                )
                {
                    if (bar.alpha.Alpha < Seen)
                        continue;
                    AddShown(bar.Node.Rect.ScreenArea);
                    if (bar.text.Node.IsActive && bar.text.Node.Rect.ScreenArea is { IsEmpty: false } figure)
                        Taken.Add(Aside(figure, figureRoom));
                }
        }
        // The bars over the buildings are kept off across as a fighter's figure is: "-15" a quarter of its height off
        // the end of a camp's hit points read as a part of them.
        var standing = StandingParts();
        for (var i = 0; i < standing.Count; i++)
            if ((StandingBars[i] ? Aside(standing[i], figureRoom) : standing[i]) is var area && area.Overlaps(reach))
                Taken.Add(area);
        AddCries(reach, displayRoom);
        ClearSpot.InTheWay(reach, Taken, displayRoom: displayRoom);
    }

    /// <summary>An area grown so many pixels to either side.</summary>
    private static Area Aside(Area area, float room) =>
        new(area.Min - new Vector2(room, 0), area.Max + new Vector2(room, 0));

    /// <summary>
    /// Adds the speech bubbles that show within reach, at the size to which they unfold, with a line's room about them:
    /// a worker's cry is read as much as a bar's figure. A cry makes way for the numbers that came before it, but one
    /// that found no room in a crowded fight stayed, and the later numbers popped up on its words.
    /// </summary>
    private static void AddCries(Area reach, float room)
    {
        if (MapCWMgr.Existing?._FlutterText_Tran is not { IsActive: true } texts)
            return;
        for (var i = 0; i < texts.ChildCount; i++)
        {
            if (
                texts.Child(i) is not { IsActive: true } widget
                || widget.GetComponent<DialogWorld>() is not { } cry
                || widget.GetComponent<CanvasGroup>() is { Alpha: < Seen }
                || cry.msgLabel.Alpha < Seen
                || string.IsNullOrWhiteSpace(cry.msgLabel.Value)
            )
                continue;
            var bubble = cry.Bubble ?? widget;
            var area = bubble.Rect.ScreenArea;
            // A bubble unfolds across about its middle, and is read at its whole width a moment later.
            var across = bubble.LocalScale.X;
            if (across is > Sprouting and < 1)
                area = Area.Around(area.Centre, new Vector2(area.Width / across, area.Height));
            if (!area.IsEmpty && area.Grown(room) is var kept && kept.Overlaps(reach))
                Taken.Add(kept);
        }
    }

    /// <summary>The parts of the widgets over the buildings, which move only with the view.</summary>
    private static List<Area> Standing => StandingWalk.Areas;

    /// <summary>A burst of numbers comes over a few frames, so the widgets are walked again only every few.</summary>
    private static readonly ViewSteadyAreas StandingWalk = new(everyFrames: 6);

    /// <summary>Whether each of the parts in <see cref="Standing"/> is a bar's, with its figure and badge.</summary>
    private static readonly List<bool> StandingBars = [];

    private static List<Area> StandingParts()
    {
        if (!StandingWalk.Due())
            return Standing;
        StandingBars.Clear();
        if (UIMgr.Ins.GetUIByShowingUIDic<WorldUIPanel>() is { Node.IsActive: true } layers)
        {
            AddLayer(layers, layers.m_Level01);
            AddLayer(layers, layers.m_Level02);
        }
        return Standing;
    }

    private static void AddLayer(WorldUIPanel layers, Node layer)
    {
        var steps = layers.WalkOf(layer);
        for (int i = 0, at = 1; at < steps[0].End; i++, at = steps[at].End)
        {
            // A gain's line and a speech bubble make way for the fight's figures themselves.
            var (widget, first) = (steps[at].Node, Standing.Count);
            if (!widget.IsActive || layers.PartsAt(layer, i).Passing is not null)
                continue;
            AddParts(steps, at);
            // A bouncing bubble is kept off over the whole of its bounce, which only a picture poses, after the number
            // found its place: kept off where the last picture left it, the number lay on it when it came down.
            if (Standing.Count > first && widget.GetComponent<BouncesOverItsPoint>() is { } bounce)
                for (var kept = first; kept < Standing.Count; kept++)
                    Standing[kept] = bounce.OverTheBounce(Standing[kept]);
            var isABar =
                widget.GetComponent<WorldUIBase>() is WUI_BuildHPBar or WorkBar or WUI_CoalCreat or WUI_CantenCurrSave;
            for (var kept = first; kept < Standing.Count; kept++)
                StandingBars.Add(isABar);
        }
    }

    private static void AddShown(Area area)
    {
        if (!area.IsEmpty)
            Taken.Add(area);
    }

    /// <summary>The words and pictures of a widget over a building: its plate, its figure, its badge.</summary>
    private static void AddParts(ReadOnlySpan<KeptWalk.Step> steps, int at)
    {
        var (node, parts, end) = steps[at];
        if (!node.IsActive)
            return;
        if (parts.Group is { Alpha: < Seen })
            return;
        if (
            (
                parts.Text is { Enabled: true } text && !string.IsNullOrWhiteSpace(text.Value)
                || parts.Image is { Enabled: true, Sprite: not null, Alpha: >= Seen }
            ) && node.Rect.ScreenArea is { IsEmpty: false } area
        )
            Standing.Add(area);
        for (var child = at + 1; child < end; child = steps[child].End)
            AddParts(steps, child);
    }

    /// <summary>Room kept about a number's words from what else is read, as a share of their height.</summary>
    private const float Room = 0.25f;

    /// <summary>
    /// The gap kept across between a number's words and a fighter's figure, as a share of their height: a space's width
    /// off, "-30 50/80" read as one figure. The figure gives way within as much (<c>CrowdShyFigure</c>).
    /// </summary>
    private const float FromAFigure = 0.5f;

    /// <summary>Where the number's words stand on screen at a place of its fan, with room about them.</summary>
    private Area WordsAt(Vector3 place)
    {
        hitText.Node.LocalPosition = place;
        var box = hitText.Node.Rect.ScreenArea;
        var perUnit = box.Height / MathF.Max(hitText.Node.Rect.Height, 1);
        // So that "-12" never abuts "21/45" and reads as one with it.
        var half =
            new Vector2(hitText.WidthOf(hitText.Value) * perUnit, box.Height) / 2 + new Vector2(box.Height * Room);
        return new Area(box.Centre - half, box.Centre + half);
    }

    private static Vector3 Fanned(Vector3 scatter, int place)
    {
        var (side, row) = FanPlace(place);
        return scatter + new Vector3(side * FanStep, -row * RowStep, 0);
    }

    /// <summary>
    /// So faint, a number that makes way for a later one on its place is all but gone: it fades out within a picture or
    /// two under the later one's words, where from half its strength the remains of "-4" read on with "-18" as "-184".
    /// </summary>
    private const float MadeWay = 0.15f;

    /// <summary>
    /// Lets the oldest number that stands on one of the first spots go, as one of a burst that more blows follow than a
    /// fan holds: it fades from then on and no longer counts. False where none stands on them.
    /// </summary>
    private static bool MakeWay(int spots)
    {
        for (var i = 0; i < Showing.Count; i++)
        for (var spot = 0; spot < spots; spot++)
            if (Showing[i].At.Overlaps(Spots[spot].Area))
            {
                var going = Showing[i].Number;
                going.alpha.Alpha = MathF.Min(going.alpha.Alpha, MadeWay);
                Showing.RemoveAt(i);
                return true;
            }
        return false;
    }

    private static bool Overlaps(Area area)
    {
        for (var i = 0; i < Showing.Count; i++)
            if (Showing[i].At.Overlaps(area))
                return true;
        return false;
    }

    /// <param name="words">The number as it reads, minus and all.</param>
    private void Show(string words, Color colour, bool isCrit)
    {
        (hitText.Value, hitText.Color) = (words, colour);
        // The pool hands the text on, and until the next layout its box keeps the size of the number before: where the
        // words come to rest, "-1234" was kept off only as wide as the "-30" before it.
        hitText.Node.Rect.LayoutNow();
        critIcon.SetActive(isCrit);
    }

    /// <summary>
    /// Pops the number up at its place, at once: every blow shows its number, but while a dialog dims the window. The
    /// fight then goes on dimmed behind it, where nothing need be read, and one struck behind the dialog's window had
    /// its number stand on the dimmed ground at the window's edge, six of its sizes from its fighter, as nobody's.
    /// </summary>
    private void Pop(float fromScale, float rise, float seconds)
    {
        (show, _growing) = (false, false);
        Node.LocalRotation = Quaternion.Identity;
        if (ClearSpot.DialogDims)
        {
            alpha.Alpha = 0;
            PoolMgr.Ins.Despawn(Node);
            return;
        }
        var place = FindPlace(rise);
        (alpha.Alpha, show) = (1, true);
        PlaceWords(_place = place);
        PopUp(fromScale, rise, seconds);
    }

    private void PopUp(float fromScale, float rise, float seconds)
    {
        FindRest(rise);
        // It comes in as far up its way as it is grown, where a number grown from nothing stood at that size, and the rest
        // of its rise keeps pace with the rest of its growth: the burst before is cut, and the rest of the pop is as it
        // was. Most of what is left of both comes in the first frames, so that it reads near its place at about its size.
        Node.Position += Vector3.Up * rise * fromScale;
        Node.TweenScale(1, seconds).From(new Vector3(fromScale)).Eased(Ease.OutExpo);
        Node.TweenPosition(_restsAt, seconds).Eased(Ease.OutExpo);
        KeepTheWordsInTheirPlace();
    }

    /// <summary>Where the words stand on the fan once the number has grown, in its units.</summary>
    private Vector3 _place;

    /// <summary>Where the number comes to rest in the world once it has risen.</summary>
    private Vector3 _restsAt;

    /// <summary>
    /// The point over its fighter, as it stood when struck, to which the number rises and about which its fan stands.
    /// </summary>
    public Vector3 RisesTo => _restsAt;

    /// <summary>Where its words stand on screen once it has grown and risen, as the view was when it popped up.</summary>
    private Area _rest;

    /// <summary>Where the point it rests at stood on screen when it popped up.</summary>
    private Vector2 _restSeenAt;

    /// <summary>
    /// Where the number's words are read on screen: while it grows and rises, where they will stand once it has done so,
    /// which is where it is read within a few frames. A speech bubble that kept off the words only where the last frame
    /// left them made way a frame behind the number as it came up onto it, and a frame behind again as it grew: "-26"
    /// lay on the end of a cry's words in the picture book.
    /// </summary>
    /// <remarks>
    /// With the rest of their way up from where they are: a cry that kept off where they come to rest stood just under
    /// it, and they passed over its words as they grew, seen in a picture or two.
    /// </remarks>
    public Area WordsOnScreen
    {
        get
        {
            if (!_growing || Camera.Main is not { } camera)
                return hitText.Node.Rect.ScreenArea;
            var rest = camera.WorldToScreen(_restsAt).XY;
            var atRest = _rest.Moved(rest - _restSeenAt);
            return Union(atRest, atRest.Moved(camera.WorldToScreen(Node.Position).XY - rest));
        }
    }

    /// <summary>
    /// Where the number's words stand on screen at rest, and while it grows and rises, where they will: a figure gives
    /// way to them there, and not for the frame or two in which they pass it on their way.
    /// </summary>
    public Area WordsAtRest =>
        _growing && Camera.Main is { } camera
            ? _rest.Moved(camera.WorldToScreen(_restsAt).XY - _restSeenAt)
            : hitText.Node.Rect.ScreenArea;

    /// <summary>Poses the number for a moment where it comes to rest, at its size, to see where its words will stand.</summary>
    private void FindRest(float rise)
    {
        var (from, scale, words) = (Node.Position, Node.LocalScale, hitText.Node.LocalPosition);
        _restsAt = from + Vector3.Up * rise;
        (Node.Position, Node.LocalScale, hitText.Node.LocalPosition) = (_restsAt, Vector3.One, _place);
        _rest = hitText.Node.Rect.ScreenArea;
        (Node.Position, Node.LocalScale, hitText.Node.LocalPosition) = (from, scale, words);
        _restSeenAt = Camera.Main?.WorldToScreen(_restsAt).XY ?? Vector2.Zero;
    }

    /// <summary>Less grown than this, the number is all but nothing, and its words are drawn at its point.</summary>
    private const float Sprouting = 0.05f;

    /// <summary>Whether the number is still growing, and its words are kept at their place.</summary>
    private bool _growing;

    // After the tweens, which grow the number.
    protected override void OnAfterFrame()
    {
        if (_growing)
            KeepTheWordsInTheirPlace();
    }

    /// <summary>
    /// The number grows about its fighter, and its words, drawn at their place on the fan, would grow with it out from
    /// the fighter across the numbers nearer to it on their way to an outer place: a critical number's did. They are
    /// kept at their place as the number grows, so that they grow there and only rise with it, in their own column.
    /// </summary>
    private void KeepTheWordsInTheirPlace()
    {
        var grown = Node.LocalScale.X;
        _growing = grown < 1;
        if (!_growing)
        {
            PlaceWords(_place);
            return;
        }
        var lift = hitText.Node.Parent!.LocalPosition;
        PlaceWords(grown < Sprouting ? _place : (_place + lift) / grown - lift);
    }

    /// <summary>
    /// Puts the words at a place of their fan, and a critical blow's rays behind them: left at the fan's middle, over
    /// the fighter, the rays of a number that stood beside it lay on the fighters' bars and figures there.
    /// </summary>
    private void PlaceWords(Vector3 at) => hitText.Node.LocalPosition = critIcon.LocalPosition = at;
}
