namespace Beaconshore.Buildings;

/// <summary>The confirm and cancel buttons under a ghost. Confirm is grey and deaf while the spot does not fit.</summary>
public abstract class SpotChoiceUI : WorldUIBase
{
    /// <summary>Points of a button, as shares of its box, that must all be in the open for it to count as clear.</summary>
    private static readonly Vector2[] ClearPoints =
    [
        new(0.5f, 0.5f),
        new(0.1f, 0.1f),
        new(0.9f, 0.1f),
        new(0.1f, 0.9f),
        new(0.9f, 0.9f),
    ];

    public Button m_CancleBtn = null!;
    public Button m_AffiremBtn = null!;

    protected abstract bool SpotFits { get; }

    /// <summary>A ghost is being placed or moved, and its spot does not fit.</summary>
    public bool IsRefused => Placing is not null && !SpotFits;

    /// <summary>
    /// The building whose footprint is shown, and what the player drags: the building itself while it is placed, the
    /// ghost of its relocation while it is moved. Nothing once the buttons are let go of.
    /// </summary>
    public abstract (BuildingBase Building, Node Ghost)? Placing { get; }

    /// <summary>Both buttons are wholly in the window and no panel of the interface lies over them.</summary>
    public bool IsInTheClear => IsClear(m_AffiremBtn.Node) && IsClear(m_CancleBtn.Node);

    /// <summary>
    /// In the clear, and out of the room that the display's columns grow into, where a need's pill or a boost's time
    /// that came up would cover them as the player reached for them. They stand there only where no place by the ghost
    /// is out of it, as by a ghost behind a column.
    /// </summary>
    private bool IsOutOfTheWay => IsInTheClear && !WhereTheColumnsGrow(m_AffiremBtn.Node, m_CancleBtn.Node);

    private static readonly List<Area> Growing = [];

    private static bool WhereTheColumnsGrow(Node one, Node other)
    {
        Growing.Clear();
        ClearSpot.WhereTheColumnsGrow(Growing);
        var (first, second) = (one.Rect.ScreenArea, other.Rect.ScreenArea);
        return Growing.Exists(room => room.Overlaps(first) || room.Overlaps(second));
    }

    /// <summary>
    /// Their place under the footprint lies over the window's edge, or under the display or an open panel's button, so
    /// that they stand elsewhere, if they find a clear place: the ghost itself stands by the edge or behind the display.
    /// </summary>
    public bool IsCrowdedOut { get; private set; }

    public abstract void Affirem();

    public abstract void Cancle();

    /// <summary>
    /// Called when the player lets go of the ghost. Dropped by a window's edge or under a column of the main
    /// panel where no place near it is clear for its buttons, they could not be reached; the view then glides the
    /// least way that brings the ghost into the open middle of the window, so that the player keeps the place in view,
    /// and on to the centre only if the buttons are still not clear there, and while no hand is by them or on its way
    /// to them. Where they stand clear aside, the view keeps still: a glide as the player reaches for them would take
    /// them from under the pointer. Where they found no place by the ghost at all, it glides to centre it at once.
    /// </summary>
    public void KeepInTheClear(Node ghost)
    {
        if (MainCamera.stopMoveCamera || (IsOutOfTheWay && _byTheGhost) || Camera.Main is not { } camera)
            return;
        // With no place by the ghost at all they stand the shortest way off what they keep off, or at a corner of it,
        // clear or not: a longhouse's, let go behind the lighthouse under the display's top, stood on the tower as its
        // own, and the open middle left them there, and a wood camp's let go under the display's top in an upright
        // window stood over 200 pixels under it. The view then goes to the centre in one glide.
        if (!_byTheGhost)
        {
            GlobalFunction.Ins.SetCameraMoveOverAGhost(ghost, new(0.5f, 0.5f), OpenHeights);
            return;
        }
        var share = camera.WorldToScreen(ghost.Position).XY / Screen.Size;
        GlobalFunction.Ins.SetCameraMoveOverAGhost(
            ghost,
            Vector2.Clamp(share, OpenMiddle.Min, OpenMiddle.Max),
            OpenHeights,
            onArrived: () => StartRoutine(CentreIfStillCovered(ghost))
        );
    }

    // The buttons follow the view a frame late, so they are judged when they have caught up with it. The view that
    // glided on to the centre two frames after it had come to rest took the tick from under a hand that had just
    // pressed it there, and the release met the ground: a hand by them, or on its way to them, is about to click one,
    // so the view does not set off then, and stops where it has come to once a hand reaches for them on its way.
    private IEnumerator<Wait> CentreIfStillCovered(Node ghost)
    {
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        if (IsOutOfTheWay || Pointer.Held || MainCamera.stopMoveCamera || IsReachedFor(Pair()))
            yield break;
        GlobalFunction.Ins.SetCameraMoveOverAGhost(ghost, new(0.5f, 0.5f), OpenHeights);
        if (Camera.Main?.Node is not { } view)
            yield break;
        var (was, moved) = (view.Position, false);
        for (var since = Time.Real; Time.Real - since < MostGlideSeconds; )
        {
            yield return Wait.NextFrame;
            if (Placing?.Ghost != ghost || (moved && view.Position == was))
                yield break;
            (was, moved) = (view.Position, moved || view.Position != was);
            if (Pointer.Held || IsReachedFor(Pair()))
            {
                view.KillTweens();
                yield break;
            }
        }
    }

    /// <summary>
    /// Whether the place that they found last lies by the ghost, under, over or beside it or within reach of it, rather
    /// than off at a corner of it or the shortest way off what they keep off.
    /// </summary>
    private bool _byTheGhost = true;

    /// <summary>Longer than the view's glide to the centre takes.</summary>
    private const double MostGlideSeconds = 1;

    private Area Pair() => Union(m_CancleBtn.Node.Rect.ScreenArea, m_AffiremBtn.Node.Rect.ScreenArea);

    /// <summary>
    /// Where a dropped ghost is put, as shares of the window from its bottom left: clear of the display's columns and
    /// bars, with room under it for its buttons, and inside the bands by the edges that scroll the view.
    /// </summary>
    internal static readonly (Vector2 Min, Vector2 Max) OpenMiddle = (new(0.3f, 0.32f), new(0.7f, 0.75f));

    /// <summary>The heights at which a ghost that the view glides to may stand, as shares of the window's height.</summary>
    internal static (float Low, float High) OpenHeights => (OpenMiddle.Min.Y, OpenMiddle.Max.Y);

    protected override void OnAwake()
    {
        m_CancleBtn.Clicked.Add(Cancle);
        m_AffiremBtn.Clicked.Add(Affirem);
    }

    protected override void OnUpdate() => m_AffiremBtn.Image.SetSpriteGray(!SpotFits);

    /// <summary>Canvas units kept between the buttons and what glows, or a neighbouring building that they step off.</summary>
    private const float Room = 10;

    /// <summary>
    /// The lowest metres of a building, its yard and doorstep: buttons that lie there stand on the ground before it,
    /// not on the building.
    /// </summary>
    private const float Doorstep = 0.6f;

    /// <summary>
    /// How far the buttons may stand from the ghost where they search for a clear place, as shares of their own size:
    /// a place they fit wholly within, which leaves them at most half their width beside it or half their height over
    /// or under it.
    /// </summary>
    private const float Reach = 1.5f;

    private static readonly List<Area> Glare = [];
    private static readonly List<Area> InTheWay = [];

    /// <summary>Where the gifts' bubbles lie in <see cref="InTheWay"/>.</summary>
    private static (int From, int Count) Gifts;
    private static readonly List<Area> Interface = [];

    /// <summary>Of the neighbours in the way, the parts of those whose look fills little of their tap box.</summary>
    private static readonly List<Area> Slender = [];

    /// <summary>
    /// The buttons hang under the footprint, from the middle of its front side. Where that would lay them on
    /// something that glows, as the lighthouse's flame behind a ghost, the red and the grey of them are lost in the
    /// glare: they move by the shortest way off it that keeps them by the ghost, clear of it and of the neighbours, or
    /// else by the shortest way. Where it would lay them on a neighbouring building, they read as that building's and
    /// hide the ground between the two, which the player is judging; a slim tower counts by the parts that its look
    /// fills, not by the air of its tap box. Where it would lay them on the display or an open panel's button, the
    /// drawing steps them off it, and they are drawn and taken where nothing else looks for them; where the window's
    /// edge cuts them, they cannot be reached, and flush against it they read as cut off, so they keep a margin inside
    /// it, and where only the margin is wanting they move in by the least way. Otherwise they stand over the ghost, or
    /// beside it, where nothing else stands and the window holds them clear of the display and the panels; where
    /// neither is clear, at the nearest place within reach of the ghost that is, and where none is they stay. They
    /// never lie on the ghost or its footprint.
    /// </summary>
    protected override void UpDatePos()
    {
        base.UpDatePos();
        if (Placing is not ({ } building, { } ghost) || Camera.Main is not { } camera)
        {
            (_kept, IsCrowdedOut, _byTheGhost) = (null, false, true);
            return;
        }
        var under = Node.LocalPosition;
        var pair = Union(m_CancleBtn.Node.Rect.ScreenArea, m_AffiremBtn.Node.Rect.ScreenArea);
        var view = camera.Node.Position;
        var stood = _kept is (var keptBy, _, _, _) && keptBy == ghost.Position;
        var reached = IsReachedFor(stood ? pair.Moved(Pixels(_kept!.Value.Off)) : pair);
        // While the player reaches for them they keep their place by the ghost though the view still glides, as it
        // does to its rest after a drop: found afresh at each step of the glide, they went from one side of a hospital's
        // ghost to the other and back, and the press that came for the tick met the ground.
        var stays = stood && (_kept!.Value.View == view || reached);
        // Where no place by the ghost is out of the room that the display's columns grow into, as by a ghost behind a
        // column, they take the place that they would take were it not kept, by the ghost rather than off at a corner
        // of it: they are not in the clear there, so a drop brings the ghost into the open middle of the window.
        var start = Node.LocalPosition;
        _byTheGhost = true;
        if (!Settle(building, ghost, camera, besideTheColumns: true))
        {
            Node.LocalPosition = start;
            _byTheGhost = Settle(building, ghost, camera, besideTheColumns: false);
        }
        var off = Node.LocalPosition - under;
        var held = false;
        var since = Time.Frame;
        if (_kept is (_, _, var kept, var stoodSince) && stays && kept != off)
        {
            var there = pair.Moved(Pixels(kept));
            // A notice that came after they took their place, as a raid's banner, makes way for them as for any button
            // over the world that stood first: they had gone off it as it grew in, from under the hand about to click.
            var clear =
                StaysClear(there, building, ghost, camera)
                || CameAfter(stoodSince) && StaysClear(there, building, ghost, camera, LateNotices);
            // Reached for, they stand where the player sees them, over what has come there in the world meanwhile.
            if (clear || (reached && Inside().Intersect(there) == there && IsOffTheInterface(there)))
                (Node.LocalPosition, off, held) = (under + kept, kept, !clear);
        }
        if (_kept is (_, _, var was, var from) && stays && was == off)
            since = from;
        Node.Rect.Raised = held;
        _kept = (ghost.Position, view, off, since);
    }

    /// <summary>The notices that showed up after the buttons took their place, found by <see cref="CameAfter"/>.</summary>
    private static readonly List<Node> LateNotices = [];

    /// <summary>Gathers the notices that show and came after this picture, and answers whether there are any.</summary>
    private static bool CameAfter(long frame)
    {
        LateNotices.Clear();
        ClearSpot.IsUnderANotice(
            new Area(Vector2.Zero, Screen.Size),
            notice =>
            {
                if (ClearSpot.CameAt(notice) > frame)
                    LateNotices.Add(notice);
                return false;
            }
        );
        return LateNotices.Count > 0;
    }

    private static Vector2 Pixels(Vector3 offset) => new Vector2(offset.X, offset.Y) * Canvas.PixelsPerUnit;

    /// <summary>
    /// How near the pointer must be to the buttons, in their own heights from their edges, for them to count as reached
    /// for: a hand there is about to click one.
    /// </summary>
    private const float HandReach = 1.5f;

    /// <summary>How often the hand's way is marked: a hand that has come nearer since heads for the buttons.</summary>
    private const float HandBeat = 0.15f;

    /// <summary>Where the pointer stood when its way was last marked, and when.</summary>
    private (Vector2 At, double Since) _handWas;

    /// <summary>Where the pointer stood when its way was marked the time before.</summary>
    private Vector2 _handBefore;

    /// <summary>
    /// Whether the player is reaching for the buttons where they stand: the pointer is near them, or on its way to them.
    /// While he is, they keep their place though what they keep off comes there, as a neighbour's building rising beside
    /// the ghost, or a bar that goes and lets the bubbles over its building down: the buttons went to the ghost's other
    /// side just before the click.
    /// </summary>
    private bool IsReachedFor(Area pair)
    {
        var pointer = Pointer.Position;
        if (Time.Real - _handWas.Since >= HandBeat || Time.Real < _handWas.Since)
            (_handBefore, _handWas) = (_handWas.At, (pointer, Time.Real));
        // Judged against where the hand stood a beat or two ago, so that a hand that sets off counts at once.
        var moved = Vector2.Distance(pointer, _handBefore);
        var coming = moved > ArrivalGuard.AimPixels && Away(pair, _handBefore) - Away(pair, pointer) > moved / 2;
        return coming || Away(pair, pointer) <= pair.Height * HandReach;
    }

    private static readonly List<Area> Display = [];

    /// <summary>Whether a place lies clear of the display's words and buttons, and of the open panels.</summary>
    private static bool IsOffTheInterface(Area place)
    {
        Display.Clear();
        var window = new Area(Vector2.Zero, Screen.Size);
        ClearSpot.InTheWay(window, Display);
        ClearSpot.PanelButtons(window, Display);
        if (Display.Exists(area => area.Overlaps(place)))
            return false;
        foreach (var share in ClearPoints)
            if (ClearSpot.IsUnderAPanelsBox(place.At(share)))
                return false;
        return true;
    }

    /// <summary>How far a point lies from an area, in screen pixels: none inside it.</summary>
    private static float Away(Area area, Vector2 point) =>
        Vector2.Max(Vector2.Zero, Vector2.Max(area.Min - point, point - area.Max)).Length();

    /// <summary>
    /// How far the buttons stood from their place under the footprint at the last picture, and where the ghost and the
    /// view stood then. While the ghost stays where it is they keep to that place as long as it is clear, or as long as
    /// the player reaches for them there (<see cref="IsReachedFor"/>), drawn over what came: a neighbour
    /// that changes beside them, as a cottage whose upgrade ends and whose scaffold comes down, would otherwise send them
    /// back under the footprint, or off it, while the player reaches for them. Once the ghost moves, or the view, which
    /// moves it on the screen, they find their place afresh, unless the player reaches for them as the view glides: a
    /// place found while a new ghost stood beyond the window's edge, before the view glided to it, was kept there, far
    /// aside of it.
    /// </summary>
    private (Vector3 Ghost, Vector3 View, Vector3 Off, long Since)? _kept;

    /// <summary>
    /// Whether the buttons at a place are still clear of all that they keep off there: the window's edges, what glows,
    /// the other buildings, the ghost and its footprint, and the panels of the interface.
    /// </summary>
    /// <param name="madeWay">Notices that lie there but make way for them, which are passed over.</param>
    private bool StaysClear(
        Area place,
        BuildingBase building,
        Node ghost,
        Camera camera,
        IReadOnlyList<Node>? madeWay = null
    )
    {
        var (screen, room) = (Inside(), Room * Canvas.PixelsPerUnit);
        Area[] own = [Footprint(building, camera), Seen(camera, ghost.GetComponent<BoxCollider>(), ghost)];
        bool MakesWay(Area area) => madeWay?.Any(notice => notice.Rect.ScreenArea == area) ?? false;
        // A gift's bubble that comes by them where they stand keeps off them itself; they keep off those that stood
        // first, as they find their place.
        var inTheWay = InTheWay.Take(Gifts.From).Concat(InTheWay.Skip(Gifts.From + Gifts.Count));
        return screen.Intersect(place) == place
            && !Glare.Any(glow => glow.Grown(room).Overlaps(place))
            && !inTheWay.Concat(own).Any(other => !other.IsEmpty && other.Overlaps(place) && !MakesWay(other))
            && IsOpen(place, madeWay);
    }

    /// <summary>
    /// Finds the buttons' place, and answers whether it lies by the ghost: under the footprint, over or beside the ghost,
    /// or within reach of it, rather than off at a corner of it or nowhere clear.
    /// </summary>
    /// <param name="besideTheColumns">They keep off the room that the display's columns grow into too.</param>
    private bool Settle(BuildingBase building, Node ghost, Camera camera, bool besideTheColumns)
    {
        Glare.Clear();
        Glows.AddSeen(Glare);
        InTheWay.Clear();
        AddNeighbours(building, ghost, camera, InTheWay);
        var (row, window, screen, room) = (
            Node.Rect.ScreenArea,
            new Area(Vector2.Zero, Screen.Size),
            Inside(),
            Room * Canvas.PixelsPerUnit
        );
        // The display's words and buttons, and the open panels' buttons, as the raid's countdown over the build button:
        // the drawing would step the buttons off one of those, onto a neighbour or the ghost, and they would be drawn
        // and pressed where the ghost's own checks, the guide's hand and the bubbles that keep off them do not look.
        var neighbours = InTheWay.Count;
        ClearSpot.InTheWay(window, InTheWay);
        ClearSpot.PanelButtons(window, InTheWay);
        // And the gifts' bubbles, which are read and tapped too: placing a sawmill, the tick had stood against one.
        var gifts = InTheWay.Count;
        ClearSpot.Gifts(InTheWay);
        Gifts = (gifts, InTheWay.Count - gifts);
        // And the room that the display's columns grow into, where a need's pill or a boost's time that came up would
        // cover them as the player reached for them, and send them elsewhere.
        if (besideTheColumns)
            ClearSpot.WhereTheColumnsGrow(InTheWay);
        // The buttons themselves, without the room that the row leaves over them.
        var pair = Union(m_CancleBtn.Node.Rect.ScreenArea, m_AffiremBtn.Node.Rect.ScreenArea);
        IsCrowdedOut =
            screen.Intersect(pair) != pair
            || InTheWay.Skip(neighbours).Any(other => other.Overlaps(pair))
            || !IsOpen(pair);
        var (footprint, body) = (Footprint(building, camera), Seen(camera, ghost.GetComponent<BoxCollider>(), ghost));
        var whole = body.IsEmpty ? footprint : Union(footprint, body);
        if (Glare.Any(glow => glow.Grown(room).Overlaps(row)))
        {
            Interface.Clear();
            Interface.AddRange(Glare);
            Interface.AddRange(InTheWay.Skip(neighbours));
            // Within reach of the ghost, off the ghost, its footprint and the neighbours, where that is clear: the
            // shortest way off the flame of a taller lighthouse behind a ghost was once down, a button's height and a
            // half under the ghost, where a little lower it had been aside.
            var reached = Interface.Count;
            Interface.AddRange(InTheWay.Take(neighbours));
            Interface.Add(footprint);
            Interface.Add(body);
            var near = NearestWithinReach(row, pair, Interface, whole, screen, room);
            Interface.RemoveRange(reached, Interface.Count - reached);
            var off = near ?? Vector2.Zero;
            if (near is null)
                ClearSpot.TryShift(row, Interface, screen, room, out off);
            Node.LocalPosition += new Vector3(off / Canvas.PixelsPerUnit, 0);
            return near is not null;
        }
        if (!IsCrowdedOut && !InTheWay.Take(neighbours).Any(neighbour => neighbour.Overlaps(pair)))
            return true;
        InTheWay.AddRange(Glare);
        InTheWay.Add(footprint);
        InTheWay.Add(body);
        // Only the window's margin, as by a ghost at its side: in by the least way, under the footprint still.
        var inward = Vector2.Clamp(pair.Min, screen.Min, screen.Max - pair.Size) - pair.Min;
        if (
            inward != Vector2.Zero
            && window.Intersect(pair) == pair
            && ClearSpot.TryShift(pair.Moved(inward), InTheWay, screen, room, out _, searching: false)
            && IsOpen(pair.Moved(inward))
        )
        {
            Node.LocalPosition += new Vector3(inward / Canvas.PixelsPerUnit, 0);
            return true;
        }
        // Over the ghost, or beside it at the middle of its height.
        Span<Vector2> around =
        [
            new(whole.Centre.X - pair.Centre.X, whole.Max.Y + room - pair.Min.Y),
            new(whole.Max.X + room - pair.Min.X, whole.Centre.Y - pair.Centre.Y),
            new(whole.Min.X - room - pair.Max.X, whole.Centre.Y - pair.Centre.Y),
        ];
        foreach (var move in around)
            if (
                ClearSpot.TryShift(pair.Moved(move), InTheWay, screen, room, out _, searching: false)
                && IsOpen(pair.Moved(move))
            )
            {
                Node.LocalPosition += new Vector3(move / Canvas.PixelsPerUnit, 0);
                return true;
            }
        // None of those is clear, as often in an upright window, where the display's columns, the lighthouse and the
        // narrow sides leave little room: the nearest place within reach of the ghost, over or under it with their
        // middle within its width, or beside it with their middle within its height, that is clear of all that. The
        // nearest clear place of a reach all round it was often off at a corner of the ghost, as far as 200 pixels
        // from it, under the next building's roof, where they read as that building's.
        var nearest = NearestWithinReach(pair, pair, InTheWay, whole, screen, room);
        // Where none is, as with the lighthouse before the ghost in an upright window, by the ghost over the slim
        // tower, whose parts alone count: off at a corner of the ghost they stood nearer no building than the tower.
        if (nearest is null && Slender.Count > 0)
        {
            Interface.Clear();
            foreach (var other in InTheWay)
                if (!Slender.Contains(other))
                    Interface.Add(other);
            nearest = NearestWithinReach(pair, pair, Interface, whole, screen, room);
        }
        // Where neither is, as behind a cottage in an upright window, a corner of the ghost is better than the
        // neighbour's roof.
        var all = new Area(whole.Min - pair.Size * Reach, whole.Max + pair.Size * Reach).Intersect(screen);
        if (
            nearest is null
            && ClearSpot.TryShift(pair, InTheWay, all, room, out var aside)
            && IsOpen(pair.Moved(aside))
        )
            nearest = aside;
        if (nearest is { } least)
            Node.LocalPosition += new Vector3(least / Canvas.PixelsPerUnit, 0);
        return nearest is not null;
    }

    /// <summary>
    /// The least move of a place that holds the buttons, <paramref name="pair"/>, that leaves it clear of what is in the
    /// way and of the interface's panels within reach of the ghost: over or under it with the buttons' middle within
    /// its width, or beside it with their middle within its height. Null where no such place is clear.
    /// </summary>
    private Vector2? NearestWithinReach(Area place, Area pair, List<Area> inTheWay, Area whole, Area screen, float room)
    {
        var (across, up) = (
            new Vector2(pair.Width / 2, pair.Height * Reach),
            new Vector2(pair.Width * Reach, pair.Height / 2)
        );
        Vector2? nearest = null;
        foreach (var band in (ReadOnlySpan<Vector2>)[across, up])
        {
            var reach = new Area(whole.Min - band, whole.Max + band).Intersect(screen);
            if (
                ClearSpot.TryShift(place, inTheWay, reach, room, out var shift)
                && IsOpen(pair.Moved(shift))
                && (nearest is not { } kept || shift.LengthSquared() < kept.LengthSquared())
            )
                nearest = shift;
        }
        return nearest;
    }

    /// <summary>
    /// The window but for the margin that the buttons keep from its edges, in screen pixels: flush against an edge, as
    /// by a ghost at an upright window's side, they read as cut off and are hard to aim at.
    /// </summary>
    private static Area Inside() => new Area(Vector2.Zero, Screen.Size).Grown(-Room * Canvas.PixelsPerUnit);

    /// <summary>
    /// Whether no panel of the interface lies over a place that the buttons may move to, but for notices that make way
    /// for them.
    /// </summary>
    private bool IsOpen(Area place, IReadOnlyList<Node>? madeWay = null)
    {
        foreach (var share in ClearPoints)
            if (
                Covering(place.At(share)) is { } topmost
                && !topmost.IsUnder(Node)
                && !(madeWay?.Any(topmost.IsUnder) ?? false)
            )
                return false;
        return true;
    }

    /// <summary>
    /// The topmost widget at a pixel, seen through a lesson's clear sheet and its hand, which leave the play in view: a
    /// lesson's sheet lies over the whole window, and counted as a panel there it left no place open, so that a cottage's
    /// buttons stayed on the wood camp before it. The hand follows the tick wherever the buttons go.
    /// </summary>
    private static Node? Covering(Vector2 pixel)
    {
        var (elements, lesson) = (Canvas.ElementsAt(pixel), GuideMgr.Overlay);
        for (var i = 0; i < elements.Count; i++)
            if (lesson is null || !lesson.LeavesThePlayOpen(elements[i]))
                return elements[i];
        return null;
    }

    private static Area Union(Area one, Area other) =>
        new(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max));

    /// <summary>Where the footprint's cells show, in screen pixels.</summary>
    private static Area Footprint(BuildingBase building, Camera camera)
    {
        if (building.g_BuildGridSelectControl.ShownBounds() is not (var low, var high))
            return default;
        return camera.ScreenBounds(new PlacedBox(Matrix4x4.Identity, (low + high) / 2, high - low).Corners());
    }

    /// <summary>
    /// The outline of the footprint's cells on the screen, its four corners in turn, while a ghost is placed or moved;
    /// false while nothing is, or the footprint lies behind the camera.
    /// </summary>
    public bool TryFootprintOutline(Span<Vector2> corners)
    {
        if (
            Placing is not ({ } building, _)
            || Camera.Main is not { } camera
            || building.g_BuildGridSelectControl.ShownBounds() is not (var low, var high)
        )
            return false;
        var y = (low.Y + high.Y) / 2;
        ReadOnlySpan<Vector3> ground =
        [
            new(low.X, y, low.Z),
            new(low.X, y, high.Z),
            new(high.X, y, high.Z),
            new(high.X, y, low.Z),
        ];
        for (var i = 0; i < ground.Length; i++)
        {
            var pixel = camera.WorldToScreen(ground[i]);
            if (pixel.Z <= 0)
                return false;
            corners[i] = pixel.XY;
        }
        return true;
    }

    /// <summary>
    /// Adds where the footprint's cells show on the screen, as bands across it from its top to its bottom, which hold
    /// its outline closely: the footprint lies on the ground as a turned square, and one box about it would take in the
    /// grass at its corners.
    /// </summary>
    public void AddFootprint(List<Area> found, int bands = 4)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        if (!TryFootprintOutline(corners))
            return;
        var (top, bottom) = (float.MaxValue, float.MinValue);
        foreach (var corner in corners)
            (top, bottom) = (MathF.Min(top, corner.Y), MathF.Max(bottom, corner.Y));
        for (var band = 0; band < bands; band++)
        {
            var (from, to) = (top + (bottom - top) * band / bands, top + (bottom - top) * (band + 1) / bands);
            var (left, right) = (float.MaxValue, float.MinValue);
            for (var i = 0; i < corners.Length; i++)
            {
                var (one, other) = (corners[i], corners[(i + 1) % corners.Length]);
                // What of the edge lies within the band: its ends there, and where it crosses the band's edges.
                foreach (var at in (ReadOnlySpan<float>)[from, to])
                    if ((one.Y - at) * (other.Y - at) <= 0 && one.Y != other.Y)
                    {
                        var x = one.X + (other.X - one.X) * (at - one.Y) / (other.Y - one.Y);
                        (left, right) = (MathF.Min(left, x), MathF.Max(right, x));
                    }
                if (one.Y >= from && one.Y <= to)
                    (left, right) = (MathF.Min(left, one.X), MathF.Max(right, one.X));
            }
            if (left <= right)
                found.Add(new Area(new Vector2(left, from), new Vector2(right, to)));
        }
    }

    /// <summary>Whether an area of the screen lies on the footprint's cells, by more than an edge.</summary>
    public bool FootprintOverlaps(Area area)
    {
        Span<Vector2> outline = stackalloc Vector2[4];
        if (!TryFootprintOutline(outline))
            return false;
        Span<Vector2> box = [area.Min, new(area.Max.X, area.Min.Y), area.Max, new(area.Min.X, area.Max.Y)];
        Span<Vector2> axes = stackalloc Vector2[2 + outline.Length];
        (axes[0], axes[1]) = (Vector2.UnitX, Vector2.UnitY);
        for (var i = 0; i < outline.Length; i++)
        {
            var edge = outline[(i + 1) % outline.Length] - outline[i];
            axes[2 + i] = new Vector2(-edge.Y, edge.X);
        }
        // Two convex shapes lie apart where one line, across an edge of either, parts them.
        foreach (var axis in axes)
        {
            var (low, high) = Spread(outline, axis);
            var (from, to) = Spread(box, axis);
            if (to <= low || from >= high)
                return false;
        }
        return true;
    }

    private static (float Low, float High) Spread(ReadOnlySpan<Vector2> corners, Vector2 axis)
    {
        var (low, high) = (float.MaxValue, float.MinValue);
        foreach (var corner in corners)
            (low, high) = (MathF.Min(low, Vector2.Dot(axis, corner)), MathF.Max(high, Vector2.Dot(axis, corner)));
        return (low, high);
    }

    /// <summary>
    /// Where the other buildings show on the screen, each by its tap box, or by the parts of it that its look fills where
    /// it says which: the lighthouse's box is the whole of its yard up to its fire, mostly air about a slim tower, and
    /// the buttons of a ghost set down before it were sent off the ghost to keep off that air, further as it rose.
    /// </summary>
    private static void AddNeighbours(BuildingBase building, Node ghost, Camera camera, List<Area> found)
    {
        var screen = new Area(Vector2.Zero, Screen.Size);
        Slender.Clear();
        foreach (var other in BuildingMgr.Ins.m_AllBuilds)
        {
            if (other == building || !other.Node.IsActive || other.Node.IsUnder(ghost))
                continue;
            if (other.m_TriggerCollider is not { Parts: [_, ..] parts } box)
            {
                if (Seen(camera, other.m_TriggerCollider, other.Node, Doorstep) is { IsEmpty: false } area)
                    Add(area);
                continue;
            }
            // The parts above the doorstep, as a box's own is left out.
            var doorstep = box.Center.Y - MathF.Abs(box.Size.Y) / 2 + Doorstep;
            foreach (var (centre, size) in parts)
            {
                var (bottom, top) = (centre.Y - MathF.Abs(size.Y) / 2, centre.Y + MathF.Abs(size.Y) / 2);
                if (top <= doorstep)
                    continue;
                bottom = MathF.Max(bottom, doorstep);
                var part = Seen(
                    camera,
                    new(centre.X, (bottom + top) / 2, centre.Z),
                    size.WithY(top - bottom),
                    other.Node
                );
                if (part.Overlaps(screen))
                    Slender.Add(part);
                Add(part);
            }
        }

        void Add(Area area)
        {
            if (area.Overlaps(screen))
                found.Add(area);
        }
    }

    /// <summary>Where a box shows on the screen, but for so many metres at its foot: a building's yard and doorstep.</summary>
    public static Area Seen(Camera camera, BoxCollider? box, Node node, float foot = 0)
    {
        if (box is null)
            return default;
        var raised = MathF.Min(foot, Math.Abs(box.Size.Y) / 2);
        return Seen(
            camera,
            box.Center + Vector3.UnitY * (raised / 2),
            Vector3.Abs(box.Size) - Vector3.UnitY * raised,
            node
        );
    }

    /// <summary>Where a box in a node's own space shows on the screen.</summary>
    private static Area Seen(Camera camera, Vector3 centre, Vector3 size, Node node)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var half = Vector3.Abs(size) / 2;
        for (var corner = 0; corner < 8; corner++)
        {
            var local =
                centre
                + half
                    * new Vector3((corner & 1) == 0 ? -1 : 1, (corner & 2) == 0 ? -1 : 1, (corner & 4) == 0 ? -1 : 1);
            var pixel = camera.WorldToScreen(node.LocalToWorld(local)).XY;
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }
        return new Area(min, max);
    }

    private static bool IsClear(Node button)
    {
        var (area, window) = (button.Rect.ScreenArea, new Area(Vector2.Zero, Screen.Size));
        foreach (var share in ClearPoints)
        {
            var point = area.At(share);
            if (!window.Contains(point) || Canvas.TopmostAt(point) is not { } topmost || !topmost.IsUnder(button))
                return false;
        }
        return true;
    }
}
