namespace Beaconshore.Content.Combat;

/// <summary>
/// Steps apart on screen the hit-point bars of fighters who stand together, so that each bar and its figure can be read:
/// in a melee two soldiers' bars lay across each other with a raider's over their ends, and each figure hid under the
/// others. The bar first shown stays over its fighter; each later one takes the nearest place, up or to the side, that
/// keeps its plate and figure clear of those before it, and a thin leader runs from it down to where it would have stood,
/// over its fighter's head, once it stands off that. A bar keeps its place while that stays clear, and goes back nearer
/// its fighter only once the nearer place has stayed clear for a moment, gliding there, so that nothing jumps about as
/// the fighters shuffle. Where no place near is clear it stays over its fighter, and its figure gives way as before
/// (<see cref="CrowdShyFigure"/>).
/// </summary>
/// <param name="leader">A point of no size that holds the leader's line, pivoted at its lower end.</param>
internal sealed class BarsApart(MonsterHpUI bar, Node leader) : Component
{
    /// <summary>The bars that show, in the order in which they came: a later one makes way for an earlier one.</summary>
    private static readonly List<BarsApart> Showing = [];

    private static readonly List<Area> InTheWay = [];

    private static long _laidOutFrame = long.MinValue / 2;

    /// <summary>The window's size as the bars were last laid out.</summary>
    private static Vector2 _laidOutOn;

    /// <summary>Room kept between two bars, as a share of their figures' letters' height.</summary>
    private const float Gap = 0.4f;

    /// <summary>How far a bar may go from its fighter, in its own widths across and heights up.</summary>
    private const float Across = 1.5f;

    private const float Up = 4;

    /// <summary>
    /// How far under its place a bar may go, in its own heights: below, it would lie on its fighter. A bar stepped aside
    /// in a tight melee may stand as low as half its height, where its leader passes under the head beside its own.
    /// </summary>
    private const float Down = 0.5f;

    /// <summary>
    /// How far under its place a bar that lies there on the display may go, in its own heights: under the band of the
    /// clock and counters, where the display's top buttons leave no room above, beside its fighter's head.
    /// </summary>
    private const float DownOffTheDisplay = 1.5f;

    /// <summary>Pixels kept between a bar and the band of the clock and counters, more than the drawing's rounding.</summary>
    private const float UnderTheBand = 1;

    /// <summary>The share of the room between two bars that a bar may lose before it moves off its place.</summary>
    private const float KeptRoom = 0.5f;

    /// <summary>
    /// How far, in the bar's plate's heights, the leader of a bar that keeps its place keeps from the other fighters'
    /// heads, a little less than a new place's (<see cref="HeadsApart"/>).
    /// </summary>
    private const float KeptApart = 0.7f;

    /// <summary>Seconds that a nearer place must stay clear before a bar goes back to it.</summary>
    private const float BackAfter = 0.5f;

    /// <summary>A nearer place by less than this share of the bar's height is not worth the move.</summary>
    private const float WorthTheMove = 0.25f;

    /// <summary>How quickly a bar glides to its new place: the share of the way left that it goes in a second.</summary>
    private const float Glide = 14;

    /// <summary>A bar stepped off its place by more than its height and this share of it again runs a leader to it.</summary>
    private const float LeadFrom = 0.6f;

    /// <summary>Canvas units that the leader stops short of the bar's place, over the fighter's head.</summary>
    private const float LeaderShort = 4;

    /// <summary>Where the bar is drawn off the point that it follows, in the fight's canvas units, and where it goes.</summary>
    private Vector2 _slide,
        _target;

    /// <summary>The slide that the bar's position holds since it was last set, and that position.</summary>
    private Vector2 _applied;
    private Vector3 _set;

    /// <summary>The point that the bar follows, as the fight set it.</summary>
    private Vector3 _home;

    /// <summary>Where the bar and its figure will stand on screen at their place, once there; empty while not placed.</summary>
    private Area _placed;

    /// <summary>
    /// Where the bar's leader runs on screen once the bar is at its place, from over its fighter's head to the bar's lower
    /// edge; none while it stands near enough to its fighter to need none.
    /// </summary>
    private (Vector2 From, Vector2 To)? _leaderWay;

    /// <summary>Since when a nearer place has stayed clear.</summary>
    private double? _nearerSince;

    private bool _showing;

    private MonsterHpUI Bar => bar;

    /// <summary>The line of the leader from the bar to its fighter, which shows only while the bar stands off it.</summary>
    internal Image LeaderLine => leader.Child(0).Require<Image>();

    protected override void OnDisable() => Leave();

    protected override void OnDestroy()
    {
        Leave();
        if (leader.IsAlive() && leader.Parent != Node)
            leader.Destroy();
    }

    /// <summary>After the bar has followed its fighter for the frame.</summary>
    protected override void OnAfterFrame()
    {
        // The leader is drawn with the fight's widgets, as one of them, and not with the bar, while the bar shows; it goes
        // back under the bar as the bar leaves (below), and goes with it, rather than stay among the fight's widgets.
        if (leader.IsAlive() && Node.Parent is { } fight && leader.Parent != fight && bar.alpha.Alpha > 0)
            leader.SetParent(fight, keepWorldPose: false);
        // The point that the bar follows, where the fight will set it this frame if it has not yet.
        _home = bar.Followed ?? (Node.Position == _set ? _home : Node.Position);
        if (bar.alpha.Alpha <= 0 || Node.Parent is null)
        {
            Leave();
            return;
        }
        if (!_showing)
        {
            (_showing, _placed, _nearerSince) = (true, default, null);
            Showing.Add(this);
        }
        if (Host.Current.DrawsThisFrame && _laidOutFrame != Time.Frame)
        {
            // Where the last picture laid out was not the one just before, as after frames that drew none, or the window
            // has changed its shape since, the places then found say nothing of where the bars stand now: each bar is
            // placed afresh. Kept, a bar's place of a moment before in the old shape lay over a later fighter's whole
            // figure, and that fighter's leader found no point down it clear and ran out of another bar.
            var follows = _laidOutFrame == Time.Frame - 1 && _laidOutOn == Screen.Size;
            (_laidOutFrame, _laidOutOn) = (Time.Frame, Screen.Size);
            if (!follows)
                foreach (var shown in Showing)
                    (shown._placed, shown._placedPlate, shown._leaderWay, shown._nearerSince) = (
                        default,
                        default,
                        null,
                        null
                    );
            // Every bar stands where it will be drawn before any figure asks what lies on it: asked where the last
            // picture had left a bar that glides by, a figure showed on it.
            foreach (var shown in Showing)
            {
                shown.FitTheView();
                shown._home = shown.Bar.Followed ?? shown._home;
                shown.SetAt(shown._slide);
                shown._head = shown.HeadOnScreen();
            }
            for (var i = 0; i < Showing.Count; i++)
            {
                Showing[i]._beforeLayout = Showing[i].Where();
                Showing[i].Place(i);
            }
            GoBeforeWhereBoxedIn();
            foreach (var shown in Showing)
                shown.Step();
        }
        else if (_steppedFrame != Time.Frame)
        {
            if (Host.Current.DrawsThisFrame && _placed.IsEmpty)
            {
                FitTheView();
                SetAt(_slide);
                _head = HeadOnScreen();
                Place(Showing.IndexOf(this));
            }
            Step();
        }
        // Stepped with the others before the fight set its point for the frame.
        else
            SetAt(_slide);
    }

    /// <summary>Sizes the bar for the view before it is laid out, as its figure will then size it.</summary>
    private void FitTheView() => Node.GetComponent<SteadyFigure>()?.Fit();

    /// <summary>The frame in which the bar last glided.</summary>
    private long _steppedFrame = long.MinValue / 2;

    /// <summary>Glides the bar a frame's way to its place.</summary>
    private void Step()
    {
        _steppedFrame = Time.Frame;
        var left = _target - _slide;
        _slide = left.LengthSquared() < 0.25f ? _target : _slide + left * MathF.Min(1, Glide / Time.FramesPerSecond);
        SetAt(_slide);
        Lead();
    }

    private void Leave()
    {
        if (!_showing)
            return;
        _showing = false;
        Showing.Remove(this);
        (_slide, _target, _placed, _nearerSince, _leaderWay, _drop) = (
            Vector2.Zero,
            Vector2.Zero,
            default,
            null,
            null,
            Vector2.Zero
        );
        if (Node.Parent is not null && bar.alpha.Alpha > 0)
            SetAt(Vector2.Zero);
        ShowLeader(false);
        if (leader.IsAlive() && leader.Parent != Node)
            leader.SetParent(Node, keepWorldPose: false);
    }

    private void SetAt(Vector2 slide)
    {
        if (Node.Parent is not { } fight)
            return;
        if (slide != Vector2.Zero || _applied != Vector2.Zero || Node.Position != _home)
            Node.LocalPosition = fight.WorldToLocal(_home) + new Vector3(slide, 0);
        (_applied, _set) = (slide, Node.Position);
    }

    /// <summary>Screen pixels for a canvas unit of the fight's, as the bar is drawn.</summary>
    private float PixelsPerUnit
    {
        get
        {
            var (drawn, own) = (Node.Rect.ScreenArea, Node.Rect.Area);
            var scale = MathF.Abs(Node.LocalScale.X);
            return own.Width <= 0 || scale <= 0 ? 0 : drawn.Width / (own.Width * scale);
        }
    }

    /// <summary>
    /// Where, on screen, over its fighter's head the bar would stand, from which its leader runs: the middle of its plate
    /// with what its position holds of its slide taken off; none while it cannot be measured.
    /// </summary>
    private Vector2? HeadOnScreen()
    {
        var perUnit = PixelsPerUnit;
        if (perUnit <= 0)
            return null;
        var applied = Node.Position == _set ? _applied : Vector2.Zero;
        return Node.Rect.ScreenArea.Centre - applied * perUnit;
    }

    /// <summary>Where over its fighter's head the bar would stand on screen, as found for the picture at hand.</summary>
    private Vector2? _head;

    /// <summary>
    /// The bar's plate and its figure's line on screen as they now stand, shown or hidden, with the room that a figure
    /// keeps from another's (<see cref="CrowdShyFigure"/>).
    /// </summary>
    private Area Block()
    {
        var plate = Node.Rect.ScreenArea;
        var line = CrowdShyFigure.WithRoom(bar.text);
        _figureRoom = CrowdShyFigure.RoomAbout(bar.text.Node.Rect.ScreenArea.Height);
        _offTheDisplay = MathF.Max(
            0,
            bar.text.WidthOf(bar.text.Value) * PerUnitOf(bar.text) * CrowdShyFigure.Margin / 2 - _figureRoom
        );
        return new Area(Vector2.Min(plate.Min, line.Min), Vector2.Max(plate.Max, line.Max));
    }

    private static float PerUnitOf(Text text) => text.Node.Rect.ScreenArea.Height / MathF.Max(text.Node.Rect.Height, 1);

    /// <summary>The room that the bar's figure keeps on each side, in pixels, as its block was last measured.</summary>
    private float _figureRoom;

    /// <summary>
    /// The room, in pixels, that a bar whose place over its fighter's head lies on the display keeps from the display,
    /// beyond the room kept between bars: a share of its figure's width, as its figure once kept from every other. Kept
    /// off the Fire button by the figure's own room alone, a hare's "20/30" under the band of an upright window stood
    /// where the drawing found no step off the button, and was not drawn at all.
    /// </summary>
    private float _offTheDisplay;

    private static readonly List<Area> Display = [];

    /// <summary>Whether an area lies on the display's buttons, words or pills, or in the band of its clock and counters.</summary>
    private static bool OnTheDisplay(Area area, float room)
    {
        Display.Clear();
        ClearSpot.DisplayInTheWay(area, Display, displayRoom: room);
        foreach (var part in Display)
            if (part.Overlaps(area))
                return true;
        return false;
    }

    /// <summary>The letters' height of the bar's figure on screen.</summary>
    private float LettersHigh()
    {
        var rect = bar.text.Node.Rect;
        return Typeface.CapHeight * bar.text.FontSize * rect.ScreenArea.Height / MathF.Max(rect.Height, 1);
    }

    /// <summary>
    /// Finds the bar's place among those of the bars that came before it: where it stands while that stays clear of
    /// them, nearer its fighter once that has stayed clear for a moment, and the nearest clear place where its own is not.
    /// </summary>
    private void Place(int order)
    {
        var perUnit = PixelsPerUnit;
        var block = Block();
        if (perUnit <= 0 || block.IsEmpty)
        {
            (_placed, _leaderWay, _faults) = (default, null, 0);
            return;
        }
        // Where it would stand at its fighter: what the position holds of its slide taken off.
        var applied = Node.Position == _set ? _applied : Vector2.Zero;
        var home = block.Moved(-applied * perUnit);
        // A bar that the screen's edge cuts over its fighter is not drawn (CrowdShyFigure), and stays there: brought in
        // off the edge, it would stand for a fighter out of view.
        var screen = new Area(Vector2.Zero, Screen.Size);
        var plate = Node.Rect.ScreenArea.Moved(-applied * perUnit);
        if (screen.Intersect(plate) != plate)
        {
            (_target, _slide, _placed, _nearerSince, _leaderWay, _faults) = (
                Vector2.Zero,
                Vector2.Zero,
                default,
                null,
                null,
                0
            );
            return;
        }
        var gap = Gap * LettersHigh();
        _reach = Reach * MathF.Min(screen.Width, screen.Height);
        _feetY =
            bar.monster.IsAlive() && Camera.Main is { } camera
                ? camera.WorldToScreen(bar.monster!.Node.Position).Y
                : float.MinValue;
        // Where its fighter's head is, from which a leader would run up to the bar's lower edge: lower down its fighter
        // where another bar lies over the head, and then the bar may stand as low as that beside the other.
        var (head, high) = (plate.Centre, plate.Height);
        _plateHigh = high;
        var ends = EndsDown(head);
        // Over a head just under the display's top buttons it lies on them with the band above: it may come down beside
        // the head, where a hare's "20/30" by the Fire button had stayed on the button with its figure given way.
        // A bar that the drawing steps off the display's buttons with room, as a hunt's, keeps that room from them in its
        // place too, or it reads as one of the display's figures: a deer's "10/30" stood a few pixels off the Fire button.
        var fromTheDisplay = MathF.Max(
            gap,
            Node.GetComponent<KeepsRoomFromControls>() is { Enabled: true } own ? own.Units * Canvas.PixelsPerUnit : 0
        );
        var down = OnTheDisplay(home, fromTheDisplay) ? DownOffTheDisplay : Down;
        // Where the display hides the head itself, as a hare's behind the Fire button, the bar keeps off the part that
        // hides it by its own height more, so that its leader shows running in under that part, and it may go as much
        // further: upright it had stood against the button's side, by the flame on its face, its leader all under the
        // button, and "20/30" read as the fire's figure.
        var hidden = down == DownOffTheDisplay && HiddenBy(new Area(head - Vector2.One, head + Vector2.One));
        _offWhatHides = hidden ? gap + home.Height : 0;
        var regularRoom = new Area(
            new Vector2(home.Min.X - Across * home.Width, home.Min.Y - down * home.Height),
            new Vector2(home.Max.X + Across * home.Width, home.Max.Y + Up * home.Height)
        ).Intersect(screen);
        var usualRoom = hidden
            ? new Area(
                new Vector2(home.Min.X - Across * home.Width - home.Height, home.Min.Y - down * home.Height),
                new Vector2(home.Max.X + Across * home.Width + home.Height, home.Max.Y + Up * home.Height)
            ).Intersect(screen)
            : regularRoom;
        // Led from down its fighter, from under another bar, it may also go as far across as the window: upright, a
        // raider's wide figure over the heads of the fighters behind it left no place within the usual room whose
        // leader came out beside it, and their leaders ran up across its figure, or out of it.
        // Where nothing within that reach is clear, it looks as high as the window's top: upright, between the two
        // columns of the display's buttons, the bars of a melee left a later one no place within four of its heights,
        // and it stayed over its fighter with its figure given way under the bar before it.
        var higher = _higher && !_placed.IsEmpty;
        // And where its leader would still run from under another bar, it may hang below the point at its fighter,
        // anywhere in the window, where its leader then crosses nothing and runs down to its top: in the picture book's
        // tall raid two soldiers stood behind a raider whose wide figure lay over both their heads, with the display's
        // column beside it; one took the way out past the raider's bar, and the other's leader ran up out of the
        // raider's figure, no place above or beside leaving it a clear way.
        var lower = false;
        Area RoomFor(Vector2 end)
        {
            var near =
                end == head
                    ? usualRoom
                    : new Area(
                        new Vector2(0, MathF.Min(usualRoom.Min.Y, MathF.Max(0, end.Y - home.Height / 2))),
                        usualRoom.Max with
                        {
                            X = screen.Max.X,
                        }
                    );
            return lower ? screen
                : higher ? new Area(near.Min with { X = 0 }, screen.Max)
                : near;
        }
        Area AsWideAsTheWindow(Area room) => new(room.Min with { X = 0 }, room.Max with { X = screen.Max.X });
        var room = default(Area);
        // What is in the way is gathered for the room of the lowest end, which holds the others, as far across as the
        // window.
        void Gather()
        {
            room = AsWideAsTheWindow(RoomFor(ends.Count > 0 ? ends[^1] : head));
            (_headAt, _drop) = (head, Vector2.Zero);
            InTheWay.Clear();
            EarlierBars.Clear();
            EarlierLeaders.Clear();
            for (var i = 0; i < order; i++)
            {
                if (Showing[i]._placed is { IsEmpty: false } earlier && earlier.Grown(gap).Overlaps(room))
                {
                    InTheWay.Add(earlier.Grown(gap));
                    EarlierBars.Add(earlier);
                }
                if (Showing[i]._leaderWay is { } way)
                    EarlierLeaders.Add(way);
            }
            AddNumbers(room, gap);
            // And off the faces of the bubbles over the buildings: about a robbed camp a raider's bar lay half under the
            // camp's crate, its figure hidden there.
            WordsOverTheBuildings.AddBubbles(room, InTheWay, gap);
            // And off the display's buttons, words and pills, and the band of its clock and counters, where its figure
            // would give way: upright, the bars led out of a melee stood beside the column of buttons at the right, by
            // "Heroes" and "Map", with no figure on them for the rest of the fight.
            ClearSpot.DisplayInTheWay(
                room,
                InTheWay,
                displayRoom: MathF.Max(fromTheDisplay, gap + (down == DownOffTheDisplay ? _offTheDisplay : 0))
            );
            if (_offWhatHides > 0)
                foreach (var part in Hiding)
                    InTheWay.Add(part.Grown(_offWhatHides));
            // And a pixel under the band of the clock and counters, which the display's own list holds ungrown: placed
            // against its edge, a hare's "20/30" under the band of an upright window was drawn a hair into it, and its
            // figure gave way there.
            if (GlobalFunction.g_UIMain is { Node.IsActive: true })
            {
                var band = Screen.Size.Y - SheetPlace.TopHeight * Canvas.PixelsPerUnit - UnderTheBand;
                if (new Area(new Vector2(0, band), Screen.Size) is var under && under.Overlaps(room))
                    InTheWay.Add(under);
            }
            if (_offTheCountdown)
                AddTheCountdown(room, gap);
            WithinTheScreen.AddLines(room, InTheWay, gap);
        }
        Gather();
        _wayClear ??= move => WayClear(move, 0);
        _wayApart ??= move => WayClear(move, _apart);
        (_homeBlock, _homePlate) = (home, plate);
        _topAbove = (home.Max.Y - plate.Centre.Y) / perUnit;
        var kept = _target * perUnit;
        var fresh = _placed.IsEmpty;
        _apart = HeadsApart * high;
        var since = _nearerSince;
        var startsHigher = higher;
        var next = Find();
        // The drawing steps a bar off the raid's countdown as off any button: where no step that it may take leaves the
        // bar clear, the countdown is in its way, and it looks again.
        if (!_offTheCountdown && SteppedOntoOthers(home.Moved(next), gap, _figureRoom))
        {
            (_offTheCountdown, higher, lower, _nearerSince) = (true, startsHigher, false, since);
            Gather();
            next = Find();
        }
        // Where that leaves no place clear within its usual reach, as by a wide window's Fire button just under the band,
        // it stands as near the display as any bar.
        if (hidden && (higher || lower || !IsClear(home.Moved(next), 0)))
        {
            (_offWhatHides, usualRoom) = (0, regularRoom);
            (higher, lower, _nearerSince) = (startsHigher, false, since);
            Gather();
            next = Find();
        }
        _offTheCountdown = false;

        Vector2 Find()
        {
            var next = Search();
            if (!higher && !IsClear(home.Moved(next), 0))
            {
                var near = (_headAt, _drop, room, _nearerSince, next);
                higher = true;
                Gather();
                var further = Search();
                if (IsClear(home.Moved(further), 0))
                    next = further;
                else
                    (higher, (_headAt, _drop, room, _nearerSince, next)) = (false, near);
            }
            // Come back within its usual reach, it looks there first again.
            else if (higher)
            {
                var at = home.Moved(next);
                higher = false;
                higher = RoomFor(_headAt).Intersect(at) != at;
            }
            _higher = higher;
            // It hangs below its fighter too where, with the raid's countdown in its way, nothing above or beside is
            // clear: upright between the display's columns, the countdown left a tough raider's bar over a file of
            // three no place, and stepped off the countdown it had been drawn over the third.
            if (
                LeaderWay(next) is not null && UnderAnotherBar(_headAt)
                || _offTheCountdown && !IsClear(home.Moved(next), 0)
            )
            {
                var unclear = (_headAt, _drop, room, _nearerSince, next);
                lower = true;
                Gather();
                var under = Search();
                if (IsClear(home.Moved(under), 0) && !LeadsUnclear(under) && AboveTheFeet(under))
                    next = under;
                else
                    (lower, (_headAt, _drop, room, _nearerSince, next)) = (false, unclear);
            }
            return next;
        }

        Vector2 Search()
        {
            _nearerSince = since;
            if (ends.Count == 0)
            {
                room = RoomFor(head);
                return Choose(out _, out _);
            }
            // Where another bar lies over the head, the leader ends at whichever point down the fighter lets the bar
            // stand clear and leaves the leader clearest of the others, or over the head, on that bar, where no point
            // down does better: ended at the first point down clear of the bars, a soldier's leader behind a raider
            // began beside a neighbour's and crossed it, and run from over the head it ran out of the raider's figure.
            (int Score, Vector2 End, Vector2 Next, double? Since)? best = null;
            // The first point down that stands off the other fighters' heads is tried first, and serves where it leaves
            // the bar clear and its leader apart, as it always did; the others and the head only where it does not.
            var firstApart = ends.FindIndex(end => !ByAnotherHead(end));
            for (var i = -1; i <= ends.Count; i++)
            {
                if (i == firstApart || i == -1 && firstApart < 0)
                    continue;
                var end =
                    i == -1 ? ends[firstApart]
                    : i == ends.Count ? head
                    : ends[i];
                (_headAt, _drop, room, _nearerSince) = (end, (end - head) / perUnit, RoomFor(end), since);
                var move = Choose(out _, out _);
                var (clearness, standsClear) = (Clearness(move), IsClear(home.Moved(move), 0));
                var within = move.Length() <= _reach && AboveTheFeet(move);
                var endClear = LeaderWay(move) is null || !UnderAnotherBar(_headAt);
                var score =
                    (standsClear ? 32 : 0)
                    + (endClear ? 16 : 0)
                    + (within ? 8 : 0)
                    + 2 * (clearness - (endClear ? 1 : 0))
                    + (ByAnotherHead(end) ? 0 : 1);
                if (best is null || score > best.Value.Score)
                    best = (score, end, move, _nearerSince);
                if (standsClear && clearness == 3)
                {
                    if (within)
                        break;
                    // Found clear beyond the reach, the points further down look only within it: searched beyond it
                    // at every point, a melee's picture took four times as long to lay out.
                    _withinOnly = true;
                }
            }
            _withinOnly = false;
            var (_, bestEnd, bestMove, bestSince) = best!.Value;
            (_headAt, _drop, room, _nearerSince) = (bestEnd, (bestEnd - head) / perUnit, RoomFor(bestEnd), bestSince);
            return bestMove;
        }

        Vector2 Choose(out bool found, out bool keptClear)
        {
            // Where it stands stays its place while the bars before it leave it most of the room between them, so that one
            // that fits just beside another does not move at every shuffle of their fighters.
            keptClear =
                !fresh
                && room.Intersect(home.Moved(kept)) == home.Moved(kept)
                && kept.Length() <= _reach
                && IsClear(home.Moved(kept), (1 - KeptRoom) * gap)
                && WayClear(kept, KeptApart * high);
            found = TryNearest(home, room, _wayApart, _wayClear, out var nearest);
            if (!found)
                nearest = Vector2.Zero;
            var next = kept;
            if (!keptClear)
            {
                _nearerSince = null;
                // Pushed off its place, it takes the nearest clear place from there, rather than from its fighter across the
                // others: the least move.
                // A place beyond the reach is not worth searching about: the nearest from its fighter serves.
                next =
                    !fresh
                    && kept.Length() <= _reach
                    && TryNearest(
                        home.Moved(kept),
                        room,
                        move => WayClear(kept + move, _apart),
                        move => WayClear(kept + move, 0),
                        out var aside,
                        kept
                    )
                        ? kept + aside
                        : nearest;
                // Unless that takes it beyond its reach of its fighter, and further than the nearest from its fighter.
                if (found && next.Length() > _reach && nearest.Length() < next.Length())
                    next = nearest;
                // Unless that leaves its leader by another fighter's head, where the nearest from its fighter does not.
                if (found && !WayClear(next, _apart) && WayClear(nearest, _apart))
                    next = nearest;
            }
            else if (found && nearest.Length() < kept.Length() - WorthTheMove * home.Height)
            {
                _nearerSince ??= Time.Real;
                if (Time.Real - _nearerSince >= BackAfter)
                    (next, _nearerSince) = (nearest, null);
            }
            else
                _nearerSince = null;
            return next;
        }

        _target = next / perUnit;
        // A bar that has just come stands at its place at once, rather than glide there across the others; and so does
        // one whose way there crosses them, as its figure hid under each bar that it glided over for a few pictures.
        if (fresh || _target != _slide && CrossesOthers(home.Moved(_slide * perUnit), home.Moved(next)))
            _slide = _target;
        (_placed, _placedPlate) = (home.Moved(next), plate.Moved(next));
        _leaderWay = LeaderWay(next);
        _faults =
            (IsClear(home.Moved(next), 0) ? 0 : 2)
            + (_leaderWay is null || WayClear(next, 0) && !UnderAnotherBar(_headAt) ? 0 : 1);
    }

    /// <summary>
    /// What was left wrong with the bar's place as it was last found, of what the bars placed before it leave: 2 where
    /// its plate or figure lies on what is in the way, and 1 more where its leader crosses an earlier bar or leader, or
    /// runs from another bar.
    /// </summary>
    private int _faults;

    /// <summary>Whether the bar's place was last found above its usual reach, where nothing within that was clear.</summary>
    private bool _higher;

    /// <summary>How far the top of the bar's figure stands over the middle of its plate, in the fight's canvas units.</summary>
    private float _topAbove;

    /// <summary>Where the bar stood before its place was found for the picture at hand, for an order tried to start from.</summary>
    private BarPlace _beforeLayout;

    /// <summary>The most bars that try to go before the one ahead of them in a picture.</summary>
    private const int SwapsAPicture = 6;

    /// <summary>
    /// Lets a bar whose leader found no way clear of the bars placed before it go before the one just ahead of it, or
    /// else before them all, where the bars then lie clearer, and keeps that order from then on. Upright, two fighters
    /// stood behind a raider whose wide figure covered both their heads: the first to show took the way out beside the
    /// raider's bar that the other needed, and the other's leader ran up across the raider's figure, or out of it. The
    /// first bar may go second so too: by the display's column at an upright window's side, a soldier's head lay under
    /// the figure of a raider's bar shown first, with the column barring his leader's way out past it.
    /// </summary>
    private static void GoBeforeWhereBoxedIn()
    {
        var swaps = 0;
        for (var i = 1; i < Showing.Count && swaps < SwapsAPicture; i++)
        {
            // Only a bar that has just come, or that is placed afresh, changes the order: two bars that each lay
            // clearer first swapped places at every picture, the figure of one on the other's plate on the way.
            if (Showing[i]._faults != 1 || !Showing[i]._beforeLayout.Placed.IsEmpty)
                continue;
            swaps++;
            // Gone before it, it may go before the one ahead of that too.
            if (TriedBefore(i, i - 1))
                i = Math.Max(0, i - 2);
            else if (i > 1)
                TriedBefore(i, 0);
        }
    }

    /// <summary>
    /// Moves the bar at one place in the order to an earlier one, and places it and those after it again: keeps that
    /// order where they then lie clearer, and else puts them all back as they were.
    /// </summary>
    private static bool TriedBefore(int from, int to)
    {
        var before = 0;
        Kept.Clear();
        for (var j = to; j < Showing.Count; j++)
        {
            before += Showing[j]._faults;
            Kept.Add(Showing[j].Where());
        }
        var moved = Showing[from];
        Showing.RemoveAt(from);
        Showing.Insert(to, moved);
        var after = 0;
        for (var j = to; j < Showing.Count; j++)
        {
            Showing[j].PutBack(Showing[j]._beforeLayout);
            Showing[j].Place(j);
            after += Showing[j]._faults;
        }
        if (after < before)
            return true;
        Showing.RemoveAt(to);
        Showing.Insert(from, moved);
        for (var j = to; j < Showing.Count; j++)
            Showing[j].PutBack(Kept[j - to]);
        return false;
    }

    /// <summary>What a bar's place is, as found, to be put back where an order tried does no better.</summary>
    private readonly record struct BarPlace(
        Vector2 Slide,
        Vector2 Target,
        Area Placed,
        Area PlacedPlate,
        (Vector2 From, Vector2 To)? LeaderWay,
        double? NearerSince,
        Vector2 Drop,
        int Faults,
        bool Higher
    );

    private static readonly List<BarPlace> Kept = [];

    private BarPlace Where() =>
        new(_slide, _target, _placed, _placedPlate, _leaderWay, _nearerSince, _drop, _faults, _higher);

    private void PutBack(BarPlace place) =>
        (_slide, _target, _placed, _placedPlate, _leaderWay, _nearerSince, _drop, _faults, _higher) = (
            place.Slide,
            place.Target,
            place.Placed,
            place.PlacedPlate,
            place.LeaderWay,
            place.NearerSince,
            place.Drop,
            place.Faults,
            place.Higher
        );

    /// <summary>
    /// The nearest move that takes the bar at an area clear of the bars and numbers in the way, within its reach of its
    /// fighter (<see cref="Reach"/>): of those that leave the leaders apart, where that is not much further than one
    /// that leaves them only uncrossed, and else of those, and else of those whose leader crosses no other leader, though
    /// it runs under an earlier bar; and where none within its reach does, as before beyond it, and where none leaves
    /// them clear, of all.
    /// </summary>
    /// <param name="from">Where the area stands off the place over the fighter's head, as a move.</param>
    private bool TryNearest(
        Area at,
        Area room,
        Func<Vector2, bool> apart,
        Func<Vector2, bool> uncrossed,
        out Vector2 move,
        Vector2 from = default
    )
    {
        var reach = _reach;
        bool Within(Vector2 move) => (from + move).Length() <= reach && AboveTheFeet(from + move);
        // Only the places within the reach are listed and tried, the room cut down to them: tried among all those of
        // the room, where none within the reach was clear, a melee's picture took three times as long to lay out.
        var home = at.Moved(-from);
        Area Near(float within) => room.Intersect(home.Grown(within));
        if (
            Near(reach) is { IsEmpty: false } near
            && NearestOf(
                at,
                near,
                move => Within(move) && apart(move),
                move => Within(move) && uncrossed(move),
                out move
            )
        )
            return true;
        var further = reach * FurtherReach;
        if (
            Near(further) is { IsEmpty: false } nearer
            && ClearSpot.TryShift(
                at,
                InTheWay,
                nearer,
                0,
                out move,
                alsoClear: move => (from + move).Length() <= further && AboveTheFeet(from + move) && uncrossed(move)
            )
        )
            return true;
        if (
            Near(reach) is { IsEmpty: false } within
            && ClearSpot.TryShift(
                at,
                InTheWay,
                within,
                0,
                out move,
                alsoClear: move => Within(move) && UnderBarsOnly(from + move)
            )
        )
            return true;
        if (_withinOnly)
        {
            move = default;
            return false;
        }
        if (NearestOf(at, room, apart, uncrossed, out move))
            return true;
        return ClearSpot.TryShift(at, InTheWay, room, 0, out move);
    }

    /// <summary>
    /// The nearest move that takes the bar clear of what is in the way and leaves the leaders apart, where that is not
    /// much further than one that leaves them only uncrossed, and else of those.
    /// </summary>
    private bool NearestOf(
        Area at,
        Area room,
        Func<Vector2, bool> apart,
        Func<Vector2, bool> uncrossed,
        out Vector2 move
    )
    {
        var crossesNone = ClearSpot.TryShift(at, InTheWay, room, 0, out var plain, alsoClear: uncrossed);
        var spread = ClearSpot.TryShift(at, InTheWay, room, 0, out move, alsoClear: apart);
        // The places that touch what is in the way are few, and of a melee's, those whose leaders keep apart lie far
        // off: a fan of places about the fighter's head is tried as well.
        if (
            !(spread && move.Length() <= (1 + LeadFrom) * _plateHigh)
            && TryFanned(at, room, apart, out var fanned)
            && (!spread || fanned.Length() < move.Length())
        )
            (spread, move) = (true, fanned);
        if (spread && (!crossesNone || move.Length() <= plain.Length() + FurtherApart * _plateHigh))
            return true;
        move = plain;
        return crossesNone;
    }

    /// <summary>
    /// How far a bar may stand from the place over its fighter's head before every nearer place that leaves the leaders
    /// clear is tried, as a share of the window's shorter side: in a melee of five or six, the bars of the fighters behind
    /// took the nearest place whose leader crossed no earlier bar, and stood two fifths of the window out, their leaders
    /// across the whole melee, where none could tell whose they were. Within this reach a leader may run under an
    /// earlier bar, which is drawn over it, but crosses no other leader.
    /// </summary>
    private const float Reach = 0.185f;

    /// <summary>
    /// How much further than its reach a bar may stand where its leader then crosses nothing, before it takes a place
    /// within the reach whose leader runs under an earlier bar: two soldiers behind a raider in an upright window found a
    /// way out past the raider's bar a little beyond the reach, and within it only across the raider's bar.
    /// </summary>
    private const float FurtherReach = 1.15f;

    /// <summary>
    /// Whether the bar moved so many pixels off its place keeps its plate's top over its fighter's feet on screen: hung
    /// lower, under a melee, it read as the bar of whoever stood in front.
    /// </summary>
    private bool AboveTheFeet(Vector2 move) => _homePlate.Max.Y + move.Y >= _feetY;

    /// <summary>Where on screen the fighter of the bar at hand stands, its feet's height, as its place is searched.</summary>
    private float _feetY = float.MinValue;

    /// <summary>The pixels of <see cref="Reach"/> in the window at hand.</summary>
    private float _reach = float.MaxValue;

    /// <summary>
    /// The nearest of a fan of places about the fighter's head, at every few degrees upward and at every plate's height
    /// further out, where the bar at an area stands clear of what is in the way and its leader keeps apart.
    /// </summary>
    private bool TryFanned(Area at, Area room, Func<Vector2, bool> apart, out Vector2 move)
    {
        move = Vector2.Zero;
        var step = MathF.Max(_plateHigh, 1);
        var farthest = MathF.Max(room.Width, room.Height);
        for (var reach = (1 + LeadFrom) * _plateHigh + 1; reach <= farthest; reach += step)
        for (var turn = 0; turn <= FanSteps + FanBelow; turn++)
        {
            // From straight up outward to either side by turns, and on a little below the level, where the room reaches:
            // in a tight melee upright, a bar beside the first one's, level with the heads, ran its leader past the head
            // next to its own, and one a little lower passes under it.
            var degrees = 90 + (turn % 2 == 0 ? 1 : -1) * (turn + 1) / 2 * (180f / FanSteps);
            var way = new Vector2(
                MathF.Cos(float.DegreesToRadians(degrees)),
                MathF.Sin(float.DegreesToRadians(degrees))
            );
            var place = at.Moved(way * reach);
            if (room.Intersect(place) == place && IsClear(place, 0) && apart(way * reach))
            {
                move = way * reach;
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// How clear the leader of the bar moved so many pixels off its place leaves the others: one for an end at its
    /// fighter on no other bar, and two more where it also passes no other fighter's head, or one where it only crosses
    /// no bar or leader.
    /// </summary>
    private int Clearness(Vector2 move) =>
        (LeaderWay(move) is null || !UnderAnotherBar(_headAt) ? 1 : 0)
        + (
            WayClear(move, _apart) ? 2
            : WayClear(move, 0) ? 1
            : 0
        );

    /// <summary>Whether the bar at hand looks for a place only within its reach, having found one clear beyond it.</summary>
    private bool _withinOnly;

    /// <summary>The turns of the fan from one side to the other, a twelfth of half a turn apart.</summary>
    private const int FanSteps = 12;

    /// <summary>The turns of the fan below the level, two on either side: down to 30 degrees under it.</summary>
    private const int FanBelow = 4;

    /// <summary>
    /// How far, in the bar's plate's heights, its leader keeps from the other fighters' heads beyond as far from its own:
    /// a plate's whole height left no place near in a melee whose fighters stood a plate's height apart.
    /// </summary>
    private const float HeadsApart = 0.75f;

    /// <summary>
    /// How much further, in the bar's plate's heights, a place that leaves its leader apart from the other fighters'
    /// heads may lie than the nearest place that only crosses no leader: further still, a bar stood far out of the
    /// melee with the longest leader of all.
    /// </summary>
    private const float FurtherApart = 4;

    /// <summary>The bars placed before the one at hand near it, and the leaders of all of them; lists that serve each in turn.</summary>
    private static readonly List<Area> EarlierBars = [];

    private static readonly List<(Vector2 From, Vector2 To)> EarlierLeaders = [];

    /// <summary>Where the bar at hand stands over its fighter, as its place is searched.</summary>
    private Vector2 _headAt;
    private float _plateHigh;
    private Area _homeBlock,
        _homePlate;

    private Func<Vector2, bool>? _wayClear,
        _wayApart;

    /// <summary>
    /// The pixels that the bar at hand's leader keeps from the other fighters' heads, beyond as many from its own, once
    /// its place is searched.
    /// </summary>
    private float _apart;

    /// <summary>
    /// Where on screen the bar's leader may end down its fighter, from the head down to the feet, where another bar lies
    /// over the head: the points clear of the other bars, every quarter of a plate's height. None where no other bar
    /// lies there, and the leader ends over the head. Over a raider standing just behind another, the leader ran to the
    /// point over its head, under the other's figure, and the two bars read as one led to the other.
    /// </summary>
    private List<Vector2> EndsDown(Vector2 head)
    {
        _ends.Clear();
        if (!UnderABarInFront(head))
            return _ends;
        var feet =
            bar.monster.IsAlive() && Camera.Main is { } camera
                ? camera.WorldToScreen(bar.monster!.Node.Position).XY
                : head;
        var (down, step) = (Vector2.Distance(head, feet), MathF.Max(1, _plateHigh / 4));
        for (var along = step; along <= down; along += step)
        {
            var end = Vector2.Lerp(head, feet, along / down);
            if (!UnderAnotherBar(end))
                _ends.Add(end);
        }
        return _ends;
    }

    private static readonly List<Vector2> _ends = [];

    /// <summary>Whether a point lies on or against the place of another bar that shows, as the bars last stood.</summary>
    private bool UnderAnotherBar(Vector2 point)
    {
        foreach (var other in Showing)
            if (other != this && other._placed is { IsEmpty: false } placed && placed.Grown(EndRoom).Contains(point))
                return true;
        return false;
    }

    /// <summary>
    /// Whether a point lies on or against another bar that shows over a fighter who stands in front, lower on the
    /// screen: the point over the head of one who stands behind, whom a leader reaches further down. Under the bar of one
    /// who stands behind, the head lies in front of that fighter's, where lower down the leader would end on that fighter
    /// too.
    /// </summary>
    private bool UnderABarInFront(Vector2 point)
    {
        foreach (var other in Showing)
            if (
                other != this
                && other._placed is { IsEmpty: false } placed
                && placed.Grown(EndRoom).Contains(point)
                && point.Y > (other._head ?? other._placedPlate.Centre).Y
            )
                return true;
        return false;
    }

    /// <summary>Where the bar's plate will stand on screen at its place, as <see cref="_placed"/> does with its figure.</summary>
    private Area _placedPlate;

    /// <summary>Whether a point lies by another fighter's head that a bar shows for, from which a leader reads as its.</summary>
    private bool ByAnotherHead(Vector2 point)
    {
        foreach (var other in Showing)
            if (other != this && other._head is { } head && Vector2.Distance(head, point) < EndFromHeads * _plateHigh)
                return true;
        return false;
    }

    /// <summary>
    /// How far, in the bar's plate's heights, a leader's end down its fighter keeps from the other fighters' heads: twice
    /// as far as its way keeps from them beyond its start, so that it may leave its end in any direction. In a melee the
    /// ends taken just under the first bar lay in a row under the others' heads, and every way out passed one.
    /// </summary>
    private const float EndFromHeads = 2 * HeadsApart;

    /// <summary>
    /// Pixels kept between a leader's end at its fighter and another bar: nearer, the leader reads as running from it.
    /// </summary>
    private const float EndRoom = 6;

    /// <summary>
    /// How far the leader's end stands below the point over the fighter's head, in the fight's canvas units, as the bar's
    /// place was last found.
    /// </summary>
    private Vector2 _drop;

    /// <summary>
    /// The way of the leader from its end at the fighter to the bar moved so many pixels off its place there, if it
    /// stands far enough off to run one.
    /// </summary>
    private (Vector2 From, Vector2 To)? LeaderWay(Vector2 move) =>
        move.Length() > (1 + LeadFrom) * _plateHigh
            ? (
                _headAt,
                _homeBlock.Max.Y + move.Y < _headAt.Y
                    ? new Vector2(_homePlate.Centre.X + move.X, _homeBlock.Max.Y + move.Y)
                    : new Vector2(_homePlate.Centre.X + move.X, _homePlate.Min.Y + move.Y)
            )
            : null;

    /// <summary>
    /// Whether the bar moved so many pixels off its place runs a leader that crosses an earlier bar or leader, or that
    /// ends on another bar, as its place was last searched.
    /// </summary>
    private bool LeadsUnclear(Vector2 move) =>
        LeaderWay(move) is not null && (!WayClear(move, 0) || UnderAnotherBar(_headAt));

    /// <summary>
    /// Whether the bar moved so many pixels off its place leaves the leaders clear: its own crosses neither an earlier
    /// bar nor an earlier leader, and it lies on no earlier leader. In an upright window's melee the bars that stepped
    /// aside ran their leaders across one another and across the bars between, and each read as pointing at another's
    /// fighter. Where <paramref name="apart"/> is more than nothing, its leader also passes no other fighter's head
    /// within so many pixels, but within as many of its own, where it cannot but begin beside its neighbours': the
    /// leaders of a melee's bars met at one spot among the fighters, and none read as its own fighter's.
    /// </summary>
    private bool WayClear(Vector2 move, float apart)
    {
        if (LeaderWay(move) is { } way)
        {
            foreach (var bar in EarlierBars)
                if (Buildings.LeaderWays.Crosses(way.From, way.To, bar))
                    return false;
            if (!ClearOfEarlierLeaders(way))
                return false;
            if (apart > 0 && !PassesNoOtherHead(way.From, way.To, apart))
                return false;
        }
        return OffEarlierLeaders(move);
    }

    /// <summary>
    /// Whether a leader crosses no earlier leader, nor passes by an earlier leader's end at its fighter, nor that one by
    /// its own: begun a few pixels apart down two fighters who stood one behind the other, two leaders crossed within
    /// the ends that the test of crossing leaves out, and read as each running to the other's fighter.
    /// </summary>
    private static bool ClearOfEarlierLeaders((Vector2 From, Vector2 To) way)
    {
        foreach (var other in EarlierLeaders)
            if (
                Buildings.LeaderWays.Crosses(way.From, way.To, other)
                || Buildings.LeaderWays.Near(other.From, way.From, way.To, EndRoom)
                || Buildings.LeaderWays.Near(way.From, other.From, other.To, EndRoom)
            )
                return false;
        return true;
    }

    /// <summary>
    /// Whether the bar moved so many pixels off its place lies on no earlier leader, nor on the end of one at its
    /// fighter, which would read as running from this bar.
    /// </summary>
    private bool OffEarlierLeaders(Vector2 move)
    {
        var block = _homeBlock.Moved(move);
        foreach (var (start, end) in EarlierLeaders)
            if (Buildings.LeaderWays.Crosses(start, end, block) || block.Grown(EndRoom).Contains(start))
                return false;
        return true;
    }

    /// <summary>
    /// Whether the bar moved so many pixels off its place runs a leader that crosses no earlier leader nor passes by the
    /// end of one, ends on no other bar and lies on no earlier leader's end, though it may run under an earlier bar.
    /// </summary>
    private bool UnderBarsOnly(Vector2 move) =>
        (LeaderWay(move) is not { } way || !UnderAnotherBar(_headAt) && ClearOfEarlierLeaders(way))
        && OffEarlierLeaders(move);

    /// <summary>
    /// Whether a leader from over this fighter's head keeps so many pixels from every other fighter's head that a bar
    /// shows for, beyond as many from its own.
    /// </summary>
    private bool PassesNoOtherHead(Vector2 from, Vector2 to, float apart)
    {
        var length = Vector2.Distance(from, to);
        if (length <= apart)
            return true;
        var start = from + (to - from) / length * apart;
        for (var i = 0; i < Showing.Count; i++)
            if (Showing[i] != this && Showing[i]._head is { } head && Buildings.LeaderWays.Near(head, start, to, apart))
                return false;
        return true;
    }

    /// <summary>Whether the way from one place to another, straight across, passes over any of the bars in the way.</summary>
    private bool CrossesOthers(Area from, Area to)
    {
        var way = new Area(Vector2.Min(from.Min, to.Min), Vector2.Max(from.Max, to.Max));
        foreach (var other in InTheWay)
            if (other.Overlaps(way))
                return true;
        // And the bars placed after it, as they last stood: gliding down beside its fighter a bar passed over a later
        // one's plate, its figure on that plate for a few pictures.
        foreach (var other in Showing)
            if (other != this && other._placedPlate is { IsEmpty: false } plate && plate.Overlaps(way))
                return true;
        return false;
    }

    /// <summary>
    /// The gap kept across between a bar's figure and a damage number's words, as a share of their height, as the figure
    /// keeps where it gives way (<see cref="CrowdShyFigure"/>).
    /// </summary>
    private const float FromANumber = 0.5f;

    /// <summary>
    /// Adds the damage numbers that are read within reach, where their words come to rest and, while they grow, all the
    /// way up there: a number stands where its fighter was struck, and a raider that walked on brought its figure onto
    /// the numbers struck beside it, where the figure gave way for the rest of their lives. The bar steps off them as off
    /// the bars before it. A bar that showed just after a number, kept off only where the number would rest, stood under
    /// its words as they grew: "-26" lay on "2972/5000" until the bar stepped off.
    /// </summary>
    private void AddNumbers(Area room, float gap)
    {
        if (Node.Parent is not { } fight)
            return;
        var (widgets, parts) = (fight.Children, MapCWMgr.Existing?.FightParts);
        for (var i = 0; i < widgets.Count; i++)
        {
            if (!widgets[i].ActiveSelf)
                continue;
            var number = parts?.At(fight, i).First ?? widgets[i].GetComponent<WoundedText>();
            if (number is not { IsRead: true } || number.WordsAtRest is not { IsEmpty: false } words)
                continue;
            var way = number.WordsOnScreen;
            var kept = new Area(
                way.Min - new Vector2(FromANumber * words.Height, gap),
                way.Max + new Vector2(FromANumber * words.Height, gap)
            );
            if (kept.Overlaps(room))
                InTheWay.Add(kept);
        }
    }

    /// <summary>
    /// The pixels that the bar whose place is searched keeps from the part of the display that hides its fighter's head,
    /// as a hare's behind the Fire button: the room kept between bars and its own height more, so that its leader shows
    /// running in under the button; none where no part hides it.
    /// </summary>
    private float _offWhatHides;

    /// <summary>The parts of the display that hide the head of the fighter whose bar's place is searched.</summary>
    private static readonly List<Area> Hiding = [];

    /// <summary>Gathers the parts of the display that lie on an area, and answers whether there are any.</summary>
    private static bool HiddenBy(Area area)
    {
        Hiding.Clear();
        ClearSpot.DisplayInTheWay(area, Hiding, displayRoom: 0);
        Hiding.RemoveAll(part => !part.Overlaps(area));
        return Hiding.Count > 0;
    }

    /// <summary>Whether the raid's countdown is in the way of the bar whose place is searched.</summary>
    private bool _offTheCountdown;

    /// <summary>Where the raid's countdown stands on screen, while it shows.</summary>
    private static Area? Countdown() =>
        UIMgr.Existing?.GetUIByShowingUIDic<MonsterInbreakPanel>() is { TimeBG_obj: { IsActive: true } countdown }
        && countdown.Rect.ScreenArea is { IsEmpty: false } area
            ? area
            : null;

    /// <summary>
    /// Adds the raid's countdown, a button of its own beside the display's, grown by the room kept between bars.
    /// </summary>
    private static void AddTheCountdown(Area room, float gap)
    {
        if (Countdown()?.Grown(gap) is { } kept && kept.Overlaps(room))
            InTheWay.Add(kept);
    }

    /// <summary>
    /// Whether a bar placed at an area on the raid's countdown would be drawn onto what is in the way: the drawing steps
    /// it off the countdown by its height at most up or down, or by half its width aside, and the bar lies clear only
    /// where one of those steps leaves it so. Upright about a robbed camp, a bar that looked as high as the window's top
    /// took its place on the countdown, and drawn a height lower, "4219/5000" lay over the start of "3902/5000", which
    /// read as "02/5000"; stepped aside just off the countdown's edge, a bar between an upright window's columns reads
    /// as well as anywhere.
    /// </summary>
    private static bool SteppedOntoOthers(Area block, float gap, float room)
    {
        if (Countdown() is not { } countdown || !countdown.Overlaps(block))
            return false;
        // What is drawn of the bar: its figure without the room that figures keep from one another.
        var margin = new Vector2(room, 0);
        var at = new Area(block.Min + margin, block.Max - margin);
        var screen = new Area(Vector2.Zero, Screen.Size);
        foreach (
            var step in (ReadOnlySpan<Vector2>)
                [
                    new(0, countdown.Min.Y - at.Max.Y),
                    new(0, countdown.Max.Y - at.Min.Y),
                    new(countdown.Min.X - at.Max.X, 0),
                    new(countdown.Max.X - at.Min.X, 0),
                ]
        )
            if (
                MathF.Abs(step.Y) <= at.Height
                && MathF.Abs(step.X) <= at.Width / 2
                && at.Moved(step) is var stepped
                && screen.Intersect(stepped) == stepped
                && IsClear(stepped, gap)
            )
                return false;
        return true;
    }

    /// <summary>Whether an area lies on none of the bars in the way, their room taken in by so many pixels.</summary>
    private static bool IsClear(Area area, float within)
    {
        foreach (var other in InTheWay)
            if (!other.Grown(-within).Intersect(area).IsEmpty)
                return false;
        return true;
    }

    /// <summary>Runs the leader from the bar down to where it would have stood, while it stands off that.</summary>
    private void Lead()
    {
        var way = -_slide / MathF.Max(MathF.Abs(Node.LocalScale.Y), 0.01f);
        var length = way.Length();
        var far = length > (1 + LeadFrom) * Node.Rect.Area.Height && Node.Parent is not null;
        ShowLeader(far);
        if (!far)
            return;
        // The holder stands at the bar's place far back along the view, so that the leader is drawn under every bar,
        // figure and number of the fight, and its line runs from there up to the bar's lower edge.
        leader.Position = _home + Buildings.FarBack.Step();
        leader.LocalScale = Node.LocalScale;
        leader.GetComponent<CanvasGroup>()!.Alpha = bar.alpha.Alpha;
        var line = leader.Child(0).Require<RectFrame>();
        // From its end at the fighter, over the head or further down where another bar lies there.
        var drop = _drop / MathF.Max(MathF.Abs(Node.LocalScale.Y), 0.01f);
        var bottom = new Vector2(0, -Node.Rect.Area.Height / 2);
        var end = -way + bottom;
        // Down the fighter it ends on the fighter itself, and stops short of nothing.
        var start = drop == Vector2.Zero ? -way / length * LeaderShort : drop;
        // A bar that hangs below that end takes its leader at its top, over its figure.
        var top = -way + new Vector2(0, _topAbove / MathF.Max(MathF.Abs(Node.LocalScale.Y), 0.01f));
        if (top.Y < start.Y)
            end = top;
        var run = end - start;
        line.AnchoredPosition = start;
        line.SizeDelta = line.SizeDelta with { Y = run.Length() };
        line.Angle = float.RadiansToDegrees(MathF.Atan2(run.Y, run.X)) - 90;
    }

    private void ShowLeader(bool shown)
    {
        if (leader.IsAlive() && leader.ActiveSelf != shown)
            leader.SetActive(shown);
    }
}
