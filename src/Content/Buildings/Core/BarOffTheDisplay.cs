namespace Beaconshore.Content.Buildings;

/// <summary>
/// Slides a bar over a building off the display by the shortest way, and down into the window where its top edge cuts
/// it: a site's bar just under the window's top stood half above it, in the band of the counters, and read as one of
/// them; the drawing, which moves a widget over the world off a control by no more than its own height, left it out
/// altogether where it lay on a counter. At the window's sides the bar goes off the screen with its building, whole as
/// soon as the side cuts it and the building stands mostly beyond, but moved, it keeps within the window while its
/// building stands mostly inside it: pushed off an upright window's
/// Trade button, a cottage's hit points went out of the window and left only their picture among the counters.
/// <para>
/// A building's bars slide as one stack, the site's work under its hit points and a kiln's batch, each keeping its
/// place in the stack: slid on their own, all of them came to the same line under the counters, the hit points' figure
/// under the work's bar. A stack that the display pushes keeps off the bars of the buildings placed before it in the
/// frame, and one that stands where it is keeps off those that the display pushed onto it, and in the open those of its
/// neighbours placed before it. Where its building has
/// nothing in view under the counters, or no place is clear, the stack goes out over the window's top with its building
/// rather than stand under the counters over another.
/// </para>
/// It comes back over its building as the view moves on.
/// </summary>
/// <param name="face">What is slid: the bar with its picture, inside the widget that follows the building.</param>
// Every frame, and not only those with a picture, as the gains' lines that keep off the bars place themselves: without a
// window, a bar that slid only in the frame of a picture stood there on a line placed off where it stood before.
internal sealed class BarOffTheDisplay(Node face) : Component
{
    /// <summary>What the bar keeps clear of; one list serves them all in turn.</summary>
    private static readonly List<Area> InTheWay = [];

    /// <summary>The bars that show, of every building: only a few at a time.</summary>
    private static readonly List<BarOffTheDisplay> Shown = [];

    /// <summary>
    /// The stacks placed in this frame: the point that they hang from, the move of the first of their bars to be placed,
    /// which the others take, and where the stack then stands, in pixels. It is emptied once no bar shows, so that it
    /// never keeps a scene's nodes alive past a journey.
    /// </summary>
    private static readonly List<(Node? Point, Vector2 Move, Area Stack)> Placed = [];

    private static long _placedFrame = long.MinValue / 2;

    /// <summary>How far the face has been slid, in the widget's units.</summary>
    private Vector2 _slid;

    private WorldUIBase? _widget;
    private StacksOverItsBuilding? _tier;

    /// <summary>The frame in which the bar came, and the last in which it took its place.</summary>
    private long _cameIn,
        _tookItsPlace = long.MinValue / 2;

    protected override void OnEnable()
    {
        face.LocalPosition -= new Vector3(_slid, 0);
        (_slid, _last, _cameIn) = (Vector2.Zero, default, Time.Frame);
        _widget ??= Node.GetComponent<WorldUIBase>();
        _tier ??= Node.GetComponent<StacksOverItsBuilding>();
        Shown.Add(this);
    }

    protected override void OnDisable()
    {
        Shown.Remove(this);
        if (Shown.Count == 0)
            Placed.Clear();
        WithinTheScreen.BarsPlaced();
    }

    /// <summary>
    /// Whether every bar that showed before this frame has taken its place in it: the gains' lines are placed once they
    /// have. One that came in this frame may take it before them or after them, as it was made.
    /// </summary>
    internal static bool AllPlaced()
    {
        // By index: an enumerator would be made anew at every ask.
        for (var i = 0; i < Shown.Count; i++)
            if (Shown[i]._tookItsPlace != Time.Frame && Shown[i]._cameIn != Time.Frame)
                return false;
        return true;
    }

    /// <summary>After the widget has taken its point for the frame and stacked itself over its building's other bars.</summary>
    protected override void OnAfterFrame()
    {
        var placedBefore = _tookItsPlace == Time.Frame - 1;
        _tookItsPlace = Time.Frame;
        TakeItsPlace(placedBefore);
        WithinTheScreen.BarsPlaced();
    }

    private void TakeItsPlace(bool placedBefore)
    {
        var (drawn, own) = (Face(), face.Rect.Area);
        if (drawn.Height < 1 || own.Height <= 0)
            return;
        if (_placedFrame != Time.Frame)
        {
            _placedFrame = Time.Frame;
            Placed.Clear();
        }
        var perUnit = face.Rect.ScreenArea.Height / own.Height;
        var at = drawn.Moved(-_slid * perUnit);
        var point = _widget?.Target;
        var wanted = Vector2.Zero;
        var placed = -1;
        // By index: a lambda that took the point would be made anew for every bar at every frame.
        for (var i = 0; point is not null && i < Placed.Count && placed < 0; i++)
            if (Placed[i].Point == point)
                placed = i;
        if (placed >= 0)
            wanted = Placed[placed].Move;
        else
        {
            var stack = point is null ? at : Stack(at, point, perUnit);
            wanted = Glided(Move(stack, perUnit), at, drawn.Height, perUnit, placedBefore);
            Placed.Add((_widget?.Target, wanted, stack.Moved(wanted)));
        }
        var next = wanted / perUnit;
        if (Vector2.DistanceSquared(next, _slid) >= 0.01f)
        {
            face.LocalPosition += new Vector3(next - _slid, 0);
            _slid = next;
        }
        TellTheWordsIfMoved();
    }

    /// <summary>Where the bar was drawn at the end of its last frame, with its picture.</summary>
    private Area _last;

    /// <summary>
    /// The words over the world keep off the bars where they were last gathered, which is every few frames while the view
    /// stands still: a bar that has moved since, lifted by a site's bar that came up under it or slid off the display,
    /// has them gathered again, and the gains' lines that were placed before it in this frame, as before one that came
    /// in it, placed again. A robber's "-1" kept off a building's hit points where they had stood before a site's bar
    /// lifted them, and lay on them for a tenth of a second.
    /// </summary>
    private void TellTheWordsIfMoved()
    {
        var now = Face();
        if (Vector2.DistanceSquared(now.Min, _last.Min) < Moved && Vector2.DistanceSquared(now.Max, _last.Max) < Moved)
            return;
        _last = now;
        WithinTheScreen.BarMoved();
    }

    /// <summary>
    /// The share of its height that a bar glides in a frame, off what has come over it on the display or back where it
    /// has gone, while its building stands still on the screen.
    /// </summary>
    private const float GlidePerFrame = 1 / 12f;

    /// <summary>
    /// How far, in its heights, a bar glides at most; one sent farther, as out over the window's top, goes at once. The
    /// lighthouse's bar pushed down off the display's warning goes on past the flame and its bowl, some four heights and
    /// a little more upright, where at four it leapt there.
    /// </summary>
    private const float FarthestGlide = 6;

    /// <summary>Where the bar's point was on the screen in its last frame, before its slide.</summary>
    private Vector2 _pointWas;

    /// <summary>
    /// Whether the display pushed the stack in this frame's search, and in the last frame's: only a move off the display
    /// or back from it glides. Off a neighbour's bars it goes at once, or the two would lie one on the other on the way.
    /// </summary>
    private bool _offTheDisplay,
        _wasOffTheDisplay;

    /// <summary>
    /// The move, in pixels, that the bar takes this frame on its way to the one wanted. Upright, the display's warning
    /// that the lighthouse's fire burns low came beside the Fire button over the tower's bar and pushed it down 33 to
    /// 83 pixels in one frame, and it leapt back as the fire lit and the warning went. Where the display changes round a
    /// bar that stands still, it now glides there by a twelfth of its height a frame; one that has just come, or whose
    /// building moves on the screen as the view pans, takes its place at once, so that it never trails over the display.
    /// </summary>
    private Vector2 Glided(Vector2 wanted, Area at, float height, float perUnit, bool placedBefore)
    {
        var (step, was) = (height * GlidePerFrame, _pointWas);
        var display = _offTheDisplay || _wasOffTheDisplay;
        _pointWas = at.Centre;
        var slid = _slid * perUnit;
        // Where it was drawn, and where it would be, both from the point where it stands now.
        var way = at.Centre + wanted - (was + slid);
        var far = way.Length();
        if (
            !placedBefore
            || !display
            || Vector2.Distance(at.Centre, was) >= step
            || far <= step
            || far > FarthestGlide * height
            || NeighboursNear(at.Moved(wanted), at.Moved(was + slid - at.Centre))
        )
        {
            _wasOffTheDisplay = _offTheDisplay;
            return wanted;
        }
        // On its way it stays a move off the display until it has come.
        _wasOffTheDisplay = true;
        return was + slid + way / far * step - at.Centre;
    }

    /// <summary>
    /// Whether another building's bar shows within reach of the way from where the bar was drawn to where it goes: a
    /// bar gliding by a neighbour's would lie on it on the way, so beside one it goes at once.
    /// </summary>
    private bool NeighboursNear(Area to, Area from)
    {
        var near = ClearSpot.Reach(new Area(Vector2.Min(to.Min, from.Min), Vector2.Max(to.Max, from.Max)));
        foreach (var other in Shown)
            if (other._widget?.Target != _widget?.Target && other.Node.IsActive && other.Face().Overlaps(near))
                return true;
        return false;
    }

    /// <summary>Less than half a pixel, squared, is not a move.</summary>
    private const float Moved = 0.25f;

    /// <summary>The bar as drawn, with its picture, where it has slid to.</summary>
    internal Area Drawn => Face();

    /// <summary>The bar as drawn, with its picture, which stands out of its left end.</summary>
    private Area Face()
    {
        var area = face.Rect.ScreenArea;
        for (var i = 0; i < face.ChildCount; i++)
            if (face.Child(i) is { IsActive: true } part && part.Rect.ScreenArea is { IsEmpty: false } drawn)
                area = new Area(Vector2.Min(area.Min, drawn.Min), Vector2.Max(area.Max, drawn.Max));
        return area;
    }

    /// <summary>
    /// The whole stack of the bars that hang from the point, found from this bar where it stands: those of lower tiers
    /// below it and those of higher ones above it, each with the stack's gap, all about its middle.
    /// </summary>
    private Area Stack(Area at, Node point, float perUnit)
    {
        var (below, above, half) = (0f, 0f, at.Width / 2);
        var gap = StacksOverItsBuilding.Gap * perUnit;
        foreach (var other in Shown)
        {
            if (other == this || other._widget?.Target != point || !other.Node.IsActive)
                continue;
            var size = other.Face().Size;
            half = MathF.Max(half, size.X / 2);
            if (other._tier is { } tier && _tier is { } mine && tier.Lower(mine))
                below += size.Y + gap;
            else
                above += size.Y + gap;
        }
        return new Area(
            new Vector2(at.Centre.X - half, at.Min.Y - below),
            new Vector2(at.Centre.X + half, at.Max.Y + above)
        );
    }

    /// <summary>Whether the lighthouse's bar keeps off the bowl under the flame too, which it does wherever it can.</summary>
    private bool _offTheBowl = true;

    /// <summary>The move, in pixels, that takes the stack off the display and the stacks of other buildings placed before it.</summary>
    private Vector2 Move(Area stack, float perUnit)
    {
        _offTheBowl = true;
        var screen = Screen.Size;
        _offTheDisplay = false;
        // A building out of sight keeps its bar with it.
        if (new Area(Vector2.Zero, screen).Intersect(stack).IsEmpty)
            return Vector2.Zero;
        // Cut by a side of the window while its building stands mostly beyond that side, it goes out over the side whole
        // and waits there unseen with its building, as the gains of the workers out there do: left where it fell, a
        // building's hit points under attack out of view stood at the edge as a stub of red bar with no figure.
        if ((stack.Min.X < 0 || stack.Max.X > screen.X) && Building() is { } beyond)
        {
            if (beyond.Centre.X < 0)
                return new Vector2(-stack.Max.X - 1, 0);
            if (beyond.Centre.X > screen.X)
                return new Vector2(screen.X - stack.Min.X + 1, 0);
        }
        // Up and down, the window's top and foot bound it; across, a side that cuts it where it stands does not.
        var wide = stack.Width + screen.X;
        var room = new Area(
            new Vector2(stack.Min.X < 0 ? -wide : 0, 0),
            new Vector2(stack.Max.X > screen.X ? screen.X + wide : screen.X, screen.Y)
        );
        // What lies in its way down to under the counters, where a stack cut by the window's top goes: gathered only
        // about where it stood, a kiln's batch went down onto an upright window's Trade button, which it had not seen.
        var under = screen.Y - SheetPlace.TopHeight * Canvas.PixelsPerUnit;
        var around = new Area(new Vector2(stack.Min.X, MathF.Min(stack.Min.Y, under - stack.Height)), stack.Max);
        Gather(around, perUnit, all: false);
        if (ClearSpot.TryShift(stack, InTheWay, room, 0, out _, searching: false))
            return OffTheNeighbours(stack, room, perUnit);
        _offTheDisplay = true;
        Gather(around, perUnit, all: true);
        // Only one that must move asks where its building stands on screen: most stand clear at every frame.
        var seen = Building();
        if (seen is { } box)
        {
            // Its building has nothing in view under the counters, as one under an upright window's rows of counters.
            if (box.Min.Y >= under || box.Max.Y <= 0 || box.Max.X <= 0 || box.Min.X >= screen.X)
                return OverTheTop(stack);
            // Moved, it keeps within a side of the window unless its building stands mostly beyond it, with which it
            // may go out of the window: a cottage under an upright window's right column had its hit points slide out
            // of the window off the Trade button, and leave their picture by the edge.
            room = new Area(
                new Vector2(box.Centre.X < 0 ? -wide : 0, 0),
                new Vector2(box.Centre.X > screen.X ? screen.X + wide : screen.X, screen.Y)
            );
        }
        if (!ClearSpot.TryShift(stack, InTheWay, room, 0, out var clear))
            return OverTheTop(stack);
        // The lighthouse's bar keeps off the bowl where that leaves it a place straight down on the tower; elsewhere, as
        // where a toast under the tower leaves it no room there, it finds its place off the flame alone, and may lie on
        // the bowl rather than go aside over the roofs behind the tower.
        if (clear.X != 0 && _offTheBowl && WholeAndApart.TheFireUnder(_widget!) is not null)
        {
            _offTheBowl = false;
            Gather(around, perUnit, all: true);
            if (!ClearSpot.TryShift(stack, InTheWay, room, 0, out clear))
                return OverTheTop(stack);
        }
        // Slid out over a side, it goes out whole rather than leave its end in the window.
        var there = stack.Moved(clear);
        if (clear.X > 0 && there.Min.X < screen.X && there.Max.X > screen.X)
            return clear + new Vector2(screen.X - there.Min.X, 0);
        if (clear.X < 0 && there.Min.X < 0 && there.Max.X > 0)
            return clear - new Vector2(there.Max.X, 0);
        // Slid off its own building onto another's, it would read as that one's, and gives way instead: a hunting lodge
        // under an upright window's boost button had its "33%" slid off the button onto the canteen's awning beside it.
        // One that the lighthouse's fire pushes off, over a building that stands behind the tower, has nowhere to go but
        // over the tower, and stays seen there rather than go out of the window.
        if (seen is { } own && OnAnotherBuilding(there.Centre, own) && !OffTheFireBehind(stack, own))
            return OverTheTop(stack);
        // The search knows only what lies near where it looked: one that went farther looks there too.
        Gather(there, perUnit, all: true);
        return ClearSpot.TryShift(there, InTheWay, room, 0, out _, searching: false) ? clear : OverTheTop(stack);
    }

    /// <summary>
    /// Whether the stack lay on the lighthouse's fire, by the room that it keeps from it, over a building that stands
    /// behind the fire as the camera sees it.
    /// </summary>
    private bool OffTheFireBehind(Area stack, Area own) =>
        _widget is { } widget
        && WholeAndApart.TheFireBeside(widget) is { } fire
        && fire.Overlaps(own)
        && fire.Grown(DisplayRoom * Canvas.PixelsPerUnit).Overlaps(stack);

    /// <summary>Whether a point of the screen lies over another building than the bar's, and off its own.</summary>
    private bool OnAnotherBuilding(Vector2 point, Area own) =>
        !own.Contains(point)
        && OtherTapBoxes.OverAnother(point, _widget?.Target?.GetComponentInParent<BuildingBase>()) == true;

    /// <summary>
    /// The move, in pixels, that takes a stack clear of the display off the stacks of the buildings placed before it in
    /// the frame, by the shortest way, where they lie on it in the open: a cottage's hit points beside a kiln, a little
    /// lower, lay on the end of the kiln's batch and read as one bar with it. Where no place near is clear, as among
    /// many bars at once, it lies as it falls.
    /// </summary>
    private Vector2 OffTheNeighbours(Area stack, Area room, float perUnit)
    {
        Gather(stack, perUnit, all: true);
        if (ClearSpot.TryShift(stack, InTheWay, room, 0, out _, searching: false))
            return Vector2.Zero;
        if (!ClearSpot.TryShift(stack, InTheWay, room, 0, out var clear))
            return Vector2.Zero;
        // The search knows only what lies near where it looked: one that went farther looks there too.
        var there = stack.Moved(clear);
        Gather(there, perUnit, all: true);
        return ClearSpot.TryShift(there, InTheWay, room, 0, out _, searching: false) ? clear : Vector2.Zero;
    }

    /// <summary>The move that takes the stack out of the window over its top, where its building is.</summary>
    private static Vector2 OverTheTop(Area stack) => new(0, Screen.Size.Y - stack.Min.Y + 1);

    /// <summary>
    /// Canvas units that a bar keeps from the display's buttons and words, but for the band of the counters, which it
    /// may stand right under: slid exactly clear, a site's "0%" lay against the foot of the Gift button's caption and
    /// read as a line of it, and a site's "34%" rested its hammer on the Gift button's ring.
    /// </summary>
    internal const float DisplayRoom = 8;

    /// <summary>
    /// Gathers what lies within reach of an area: the display, and the stacks of other buildings, by a gap. With
    /// <paramref name="all"/> false, of those only the ones that were slid, which the display pushed to where they stand.
    /// </summary>
    private void Gather(Area around, float perUnit, bool all)
    {
        InTheWay.Clear();
        ClearSpot.InTheWay(around, InTheWay, displayRoom: DisplayRoom * Canvas.PixelsPerUnit);
        var (near, gap, own) = (ClearSpot.Reach(around), StacksOverItsBuilding.Gap * perUnit, _widget?.Target);
        // The lighthouse's own bars keep off its flame, the colony's mark, as its bubbles do: over the tip of the flame
        // a bar stands in the band of the counters while the tower stands just under it, and slid down out of the band
        // it lay across the flame's top ("13%" while the tower was raised). They keep off the air beside the flame too,
        // a bar's width either side, so that one that cannot stand over the flame comes down onto the tower under it,
        // where it reads as the tower's: slid aside it stood over the roofs behind the tower, or over a neighbour's,
        // where it went out of the window. Under the flame they keep off its bowl as well, and come down onto the shaft:
        // kept off the flame alone, an upright window's work bar lay over the bowl under the flame.
        if (
            _widget is { } widget
            && (_offTheBowl ? WholeAndApart.TheFireUnder(widget) : WholeAndApart.TheFlameUnder(widget)) is { } flame
        )
        {
            var beside = new Vector2(around.Width, 0);
            var wide = new Area(flame.Min - beside, flame.Max + beside).Grown(DisplayRoom * Canvas.PixelsPerUnit);
            if (wide.Overlaps(near))
                InTheWay.Add(wide);
        }
        // Another building's bars keep off the flame and its bowl, by the room that they keep from the display: a site
        // behind the tower had its "30%" lie across the foot of the flame.
        else if (_widget is { } another && WholeAndApart.TheFireBeside(another) is { } fire)
        {
            var kept = fire.Grown(DisplayRoom * Canvas.PixelsPerUnit);
            if (kept.Overlaps(near))
                InTheWay.Add(kept);
        }
        foreach (var (point, move, other) in Placed)
            if (point != own && (all || move != Vector2.Zero) && other.Overlaps(near))
                InTheWay.Add(other.Grown(gap));
    }

    /// <summary>Where the bar's building stands on screen, as the camera sees its tap box; none for a bar over a point.</summary>
    private Area? Building()
    {
        if (_widget?.Target?.GetComponentInParent<BuildingBase>() is not { } building || Camera.Main is not { } camera)
            return null;
        return SheetPlace.TapBox(building, Area.Around(camera.WorldToScreen(building.Node.Position).XY, Vector2.Zero));
    }
}
