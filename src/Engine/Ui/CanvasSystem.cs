using System.Runtime.CompilerServices;

namespace Beaconshore.Engine.Ui;

/// <summary>
/// Knows every canvas, and walks them to draw them or to find what lies under a point. A widget that follows the world
/// never slips under a control of the screen canvas, such as a button of the display: it is moved up or down out of
/// its way, by no more than its own height, or sideways by no more than half its width, or else it is not shown at all;
/// of those ways, one that keeps off the other world widgets' words where there is one; but for one that runs under
/// the controls (<see cref="RunsUnderControls"/>), as a leader's line, which stays where it was laid.
/// One that makes way for notices is not shown while a toast or a tip lies on it, as they stand in the picture being drawn,
/// where it stands or where the move off a control would take it, nor while another world widget that has been moved
/// lies on it.
/// </summary>
public sealed class CanvasSystem
{
    /// <summary>A control larger than this share of the screen, such as a backdrop, lets world widgets be.</summary>
    public const float LargestObstacle = 0.25f;

    /// <summary>
    /// A widget that follows the world, drawn farthest first, so that the nearer is drawn over the farther; a raised one
    /// (<see cref="RectFrame.Raised"/>) is drawn over all those that are not, however near they stand.
    /// </summary>
    private readonly record struct Root(Node Node, Matrix3x2 Transform, float Depth, int Index, bool Raised)
        : IComparable<Root>
    {
        public int CompareTo(Root other) =>
            Raised != other.Raised ? Raised.CompareTo(other.Raised)
            : Depth == other.Depth ? Index - other.Index
            : other.Depth.CompareTo(Depth);
    }

    private readonly List<Canvas> _screenCanvases = [];
    private readonly List<Root> _worldWidgets = [];
    private readonly List<Node> _hits = [];
    private readonly List<Area> _obstacles = [];
    private readonly List<Area> _notices = [];
    private readonly List<Matrix3x2?> _placements = [];

    /// <summary>
    /// The world widgets that the picture being drawn moved off a control, by their place in the list of world widgets,
    /// and where they are drawn. By place and not by node: a node kept past the picture would keep its whole scene
    /// alive through a journey's collection.
    /// </summary>
    private readonly List<(int Index, Area Area)> _moved = [];

    /// <summary>
    /// Where the last picture drew the world widgets that it moved off a control, each beside a number that tells it
    /// from the others and holds no node, and the frame of that picture: a line that makes way for notices searches off
    /// them in the next frame, as it cannot know where the drawing will move a widget.
    /// </summary>
    private readonly List<(int Widget, Area Area)> _movedLast = [];

    private long _movedLastFrame = long.MinValue / 2;

    /// <summary>
    /// The words of the widgets over the world, by the widget that shows them, as they stand: a widget moved off a
    /// control keeps off them where it can. Let go of after each walk, as they hold nodes.
    /// </summary>
    private readonly List<(Node Owner, Area Area)> _words = [];

    /// <summary>
    /// Which way the last picture stepped each widget off a control, by a number that tells it from the others and holds
    /// no node: a step that is still clear is kept, so that a widget does not swing between two ways as its
    /// neighbours make way for it in turn.
    /// </summary>
    private Dictionary<int, int> _stepsLast = [];

    private Dictionary<int, int> _stepsNow = [];
    private bool _recordsSteps;
    private readonly DrawList _list = new();
    private List<Widget>? _overflowing;
    private List<DrawnPiece>? _census;
    private bool _drawingWorld;

    /// <summary>
    /// The share of their own opacity at which a widget that follows the world is drawn, by where it is drawn on screen,
    /// all of it, on world canvases and on world widget layers alike: a panel over the window may lower it where the
    /// widget would show through its words. None draws them as they are.
    /// </summary>
    public Func<Area, float>? WorldAlphaAt { get; set; }

    /// <summary>How many of the commands last drawn belong to world canvases. They come first.</summary>
    public int WorldCommandCount { get; private set; }

    internal List<WorldCanvas> WorldCanvases { get; } = [];

    /// <summary>The whole interface as it stands. The list is reused by the next call.</summary>
    public DrawList Draw()
    {
        Prepare();
        _list.Clear();
        var screen = new Area(Vector2.Zero, Screen.Size);
        _drawingWorld = true;
        // Where each widget is drawn is known before any is drawn: a line that makes way for notices places itself by
        // where the other widgets stand, and does not know those that the drawing moves off the screen's controls.
        _placements.Clear();
        _moved.Clear();
        _recordsSteps = true;
        _stepsNow.Clear();
        for (var i = 0; i < _worldWidgets.Count; i++)
        {
            var (node, transform) = (_worldWidgets[i].Node, _worldWidgets[i].Transform);
            var placed = KeepClear(node, transform);
            _placements.Add(placed);
            if (placed is { } moved && moved != transform && Bounds(node, moved) is { } area)
                _moved.Add((i, area));
        }
        _movedLast.Clear();
        foreach (var (index, area) in _moved)
            _movedLast.Add((RuntimeHelpers.GetHashCode(_worldWidgets[index].Node), area));
        _movedLastFrame = Time.Frame;
        for (var i = 0; i < _worldWidgets.Count; i++)
            if (_placements[i] is { } placed && !UnderAMovedWidget(i, placed))
                Draw(_worldWidgets[i].Node, new(placed, screen) { Alpha = WorldAlpha(_worldWidgets[i].Node, placed) });
        _moved.Clear();
        _drawnLater.Clear();
        _drawingWorld = false;
        WorldCommandCount = _list.Commands.Length;
        foreach (var canvas in _screenCanvases)
            DrawCanvas(canvas.Node);
        _recordsSteps = false;
        (_stepsLast, _stepsNow) = (_stepsNow, _stepsLast);
        _words.Clear();
        _list.State = new(Matrix3x2.Identity, screen);
        Host.Get<ImmediateUi>().Draw(_list);
        return _list;
    }

    /// <summary>
    /// Adds where the last picture drew the world widgets that it moved off a control, within reach of an area, but for
    /// one widget's own; none where that picture is older than the frame before, as the window draws no more.
    /// </summary>
    internal void AddMovedLast(Node own, Area near, List<Area> found)
    {
        if (_movedLast.Count == 0 || Time.Frame - _movedLastFrame > 1 || Time.Frame < _movedLastFrame)
            return;
        var leftOut = RuntimeHelpers.GetHashCode(own);
        foreach (var (widget, area) in _movedLast)
            if (widget != leftOut && area.Overlaps(near))
                found.Add(area);
    }

    /// <summary>
    /// Where a widget is drawn and found by the pointer just now: where its layout puts it, but that one on a world
    /// widget layer, or inside one there, is moved with its widget off the screen's controls; null while its widget is
    /// kept from the picture.
    /// </summary>
    internal Area? ShownArea(Node widget)
    {
        Prepare();
        var area = widget.Rect.ScreenArea;
        for (var node = widget; node.Parent is { } parent; node = parent)
        {
            if (parent.GetComponent<WorldWidgetLayer>() is not { Enabled: true })
                continue;
            var laid = CanvasSpace.ToScreen(node);
            return KeepClear(node, laid) is { } placed ? area.Moved(placed.Translation - laid.Translation) : null;
        }
        return area;
    }

    internal void Add(Canvas canvas) =>
        _screenCanvases.Insert(_screenCanvases.FindLastIndex(other => other.Order <= canvas.Order) + 1, canvas);

    internal void Remove(Canvas canvas) => _screenCanvases.Remove(canvas);

    /// <summary>
    /// Follows the window's size and does the layout that is waiting. The world canvases follow it at every frame too,
    /// and not only before a picture: the words over the world place themselves at every frame by their size on the
    /// screen, and in frames without a picture, after the window had changed its size, a gain's line measured itself at
    /// the size of the window before, and the next picture drew it smaller, onto a sheet's buttons.
    /// </summary>
    internal void LayOut()
    {
        foreach (var canvas in _screenCanvases)
            canvas.FitScreen();
        foreach (var canvas in WorldCanvases)
            canvas.FitWindow();
        Host.Get<LayoutQueue>().Flush();
    }

    internal List<Node> HitTest(Vector2 pixels)
    {
        Prepare();
        _hits.Clear();
        foreach (var widget in _worldWidgets)
            if (KeepClear(widget.Node, widget.Transform) is { } placed)
                HitTest(widget.Node, placed, pixels);
        foreach (var canvas in _screenCanvases)
        {
            _hitLater.Clear();
            HitTest(canvas.Node, CanvasSpace.ScreenCanvas, pixels);
            while (_hitLater.Count > 0)
            {
                var (node, _, transform) = _hitLater[0];
                _hitLater.RemoveAt(0);
                HitTest(node, transform, pixels);
            }
        }
        _words.Clear();
        _hits.Reverse();
        return _hits;
    }

    internal List<Widget> Overflowing()
    {
        var found = _overflowing = [];
        Draw();
        _overflowing = null;
        return found;
    }

    /// <summary>Draws the interface, and answers what each drawer painted, in the order of painting.</summary>
    internal List<DrawnPiece> Census()
    {
        var found = _census = [];
        Draw();
        _census = null;
        return found;
    }

    /// <summary>
    /// Lets go of the last picture's world widgets, which every picture and every hit test finds anew, and of what the
    /// last hit test found.
    /// </summary>
    internal void ForgetDestroyed()
    {
        _worldWidgets.Clear();
        _hits.Clear();
    }

    private void Prepare()
    {
        LayOut();
        _worldWidgets.Clear();
        foreach (var canvas in WorldCanvases)
            FindWorldWidgets(canvas.Node);
        _worldWidgets.Sort();
        _obstacles.Clear();
        _notices.Clear();
        _words.Clear();
        foreach (var widget in _worldWidgets)
            FindWords(widget.Node, widget.Transform, widget.Node);
        foreach (var canvas in _screenCanvases)
            FindObstacles(canvas.Node, CanvasSpace.ScreenCanvas, takesRoom: true);
    }

    /// <summary>
    /// The areas of the screen's controls, which world widgets keep out of, and of the notices, which those that make way
    /// for notices keep out of too. What lets the pointer through takes no room, but may hold a notice.
    /// </summary>
    private void FindObstacles(Node node, in Matrix3x2 transform, bool takesRoom)
    {
        var (takesPointer, notice) = (false, false);
        for (var i = 0; i < node.Components.Count; i++)
        {
            var component = node.Components[i];
            if (!component.Enabled)
                continue;
            if (component is WorldWidgetLayer layer)
            {
                for (var c = 0; c < node.Children.Count; c++)
                    if (node.Children[c] is var child && IsShownWithParent(child))
                        FindWords(child, CanvasSpace.ToParent(child, layer) * transform, child);
                return;
            }
            if (component is PointsAtWorldWidgets or CanvasGroup { Alpha: <= 0 })
                return;
            takesRoom &= component is not CanvasGroup { BlocksPointer: false, KeepsRoom: false };
            takesPointer |= component is Control or Graphic { BlocksPointer: true };
            notice |= component is NoticeOverTheWorld;
        }
        if (takesPointer && takesRoom || notice)
        {
            var area = node.Rect.Area.Transformed(transform);
            if (notice && !area.IsEmpty)
                _notices.Add(area);
            if (
                takesPointer
                && takesRoom
                && !area.IsEmpty
                && area.Width * area.Height < LargestObstacle * Screen.Size.X * Screen.Size.Y
            )
                _obstacles.Add(area);
        }
        for (var i = 0; i < node.Children.Count; i++)
            if (node.Children[i] is var child && IsShownWithParent(child))
                FindObstacles(child, CanvasSpace.ToParent(child) * transform, takesRoom);
    }

    /// <summary>
    /// Where a world widget may be drawn: moved up or down out of the controls' way by no more than its height, or else
    /// sideways by no more than half its width, as between the columns of buttons of an upright window; or nowhere.
    /// </summary>
    private Matrix3x2? KeepClear(Node widget, Matrix3x2 transform)
    {
        if (
            _obstacles.Count == 0 && _notices.Count == 0
            || widget.GetComponent<RunsUnderControls>() is { Enabled: true }
            || Bounds(widget, transform) is not { } area
        )
            return transform;
        // A widget that makes way for notices places itself off them; one that a notice has come over since waits
        // unseen, rather than step onto its neighbours, until it has placed itself again.
        var makesWay = _notices.Count > 0 && widget.GetComponent<MakesWayForNotices>() is { Enabled: true };
        if (makesWay && UnderANotice(area))
            return null;
        if (_obstacles.Count == 0)
            return transform;
        if (Step(widget, area, RoomFromControls(widget)) is not { } moved)
            return null;
        // The step off a control may take it onto a notice that stands beside the control, as the guide's advice over
        // the build menu: there it waits unseen too.
        if (makesWay && moved != Vector2.Zero && UnderANotice(new Area(area.Min + moved, area.Max + moved)))
            return null;
        return transform * Matrix3x2.CreateTranslation(moved);
    }

    /// <summary>
    /// The ways off the controls, in the order in which they are tried: up or down, away from the edge of the screen that
    /// the control stands by, then the other way, then sideways in the same order.
    /// </summary>
    private static readonly (Vector2 Axis, int Toward)[] Ways =
    [
        (Vector2.UnitY, 0),
        (Vector2.UnitY, 2),
        (Vector2.UnitX, 0),
        (Vector2.UnitX, 2),
    ];

    /// <summary>
    /// The move off the controls: the first way that also keeps off the words of the other widgets over the world, as a
    /// speech bubble beside a gain's line; the way of the last picture while it still does. Where every way lands on
    /// words, the first way that is clear of the controls.
    /// </summary>
    private Vector2? Step(Node widget, Area area, float room)
    {
        // A widget that keeps room from the controls steps off them as its room would, but is judged among the words
        // and by the screen's edge as it is.
        var roomy = area.Grown(room);
        Span<Vector2?> ways = stackalloc Vector2?[Ways.Length];
        for (var w = 0; w < Ways.Length; w++)
            ways[w] = null;
        var first = -1;
        for (var w = 0; w < Ways.Length; w++)
        {
            var (axis, toward) = Ways[w];
            var farthest = (axis == Vector2.UnitY ? area.Height : area.Width / 2) + room;
            ways[w] = Clear(roomy, _obstacles, axis, farthest, toward);
            if (ways[w] is { } way && way == Vector2.Zero)
                return way;
            // The first way that goes, as before the words were minded: the other way up is tried only once neither
            // way off is clear of words, so a widget by a row of buttons does not climb over them.
            if (first < 0 && ways[w] is not null && (w is 0 or 2 || ways[w - 1] is not null))
                first = w;
        }
        if (first < 0)
            return null;
        if (_words.Count == 0)
            return ways[first];
        var key = RuntimeHelpers.GetHashCode(widget);
        var chosen = first;
        if (_stepsLast.TryGetValue(key, out var last) && ways[last] is { } kept && IsClearOfWords(widget, area, kept))
            chosen = last;
        else
            for (var w = 0; w < Ways.Length; w++)
                if (ways[w] is { } way && (w == first || IsOnScreen(area, way)) && IsClearOfWords(widget, area, way))
                {
                    chosen = w;
                    break;
                }
        if (_recordsSteps)
            _stepsNow[key] = chosen;
        return ways[chosen];
    }

    /// <summary>The room in pixels that a widget keeps from the controls, none unless it asks for some.</summary>
    private static float RoomFromControls(Node widget) =>
        widget.GetComponent<KeepsRoomFromControls>() is { Enabled: true } room ? room.Units * Canvas.PixelsPerUnit : 0;

    private bool IsClearOfWords(Node widget, Area area, Vector2 move)
    {
        var at = area.Moved(move);
        foreach (var (owner, words) in _words)
            if (owner != widget && !words.Intersect(at).IsEmpty)
                return false;
        return true;
    }

    private static bool IsOnScreen(Area area, Vector2 move) =>
        area.Min.X + move.X >= 0
        && area.Min.Y + move.Y >= 0
        && area.Max.X + move.X <= Screen.Size.X
        && area.Max.Y + move.Y <= Screen.Size.Y;

    /// <summary>The texts that a widget over the world shows, with their places on the screen.</summary>
    private void FindWords(Node node, in Matrix3x2 transform, Node owner)
    {
        if (node.GetComponent<CanvasGroup>() is { Enabled: true, Alpha: <= 0 })
            return;
        if (node.GetComponent<Text>() is { Enabled: true } text && !string.IsNullOrWhiteSpace(text.Value))
            _words.Add((owner, node.Rect.Area.Transformed(transform)));
        for (var i = 0; i < node.Children.Count; i++)
            if (node.Children[i] is var child && IsShownWithParent(child))
                FindWords(child, CanvasSpace.ToParent(child) * transform, owner);
    }

    private bool UnderANotice(Area area)
    {
        foreach (var notice in _notices)
            if (!notice.Intersect(area).IsEmpty)
                return true;
        return false;
    }

    /// <summary>
    /// Whether a widget that makes way for notices would lie on another world widget that the drawing has moved off a
    /// control: it waits unseen, as under a notice, until the other moves on or it has placed itself again.
    /// </summary>
    private bool UnderAMovedWidget(int index, in Matrix3x2 placed)
    {
        var widget = _worldWidgets[index].Node;
        if (_moved.Count == 0 || widget.GetComponent<MakesWayForNotices>() is not { Enabled: true })
            return false;
        if (Bounds(widget, placed) is not { } area)
            return false;
        foreach (var (other, moved) in _moved)
            if (other != index && !moved.Intersect(area).IsEmpty)
                return true;
        return false;
    }

    /// <summary>The move along one axis that takes an area off every obstacle, if one no longer than so far does.</summary>
    /// <param name="toward">0 away from the edge that each control stands by, else 2 the other way.</param>
    private static Vector2? Clear(Area area, List<Area> obstacles, Vector2 axis, float farthest, int toward = 0)
    {
        var shift = Vector2.Zero;
        for (var pass = 0; pass < 3; pass++)
        {
            var moved = false;
            foreach (var obstacle in obstacles)
            {
                var at = area.Moved(shift);
                if (at.Intersect(obstacle).IsEmpty)
                    continue;
                // Away from the edge of the screen that the control stands by.
                var (centre, middle) = (Vector2.Dot(obstacle.Centre, axis), Vector2.Dot(Screen.Size / 2, axis));
                var away =
                    centre > middle == (toward == 0)
                        ? Vector2.Dot(obstacle.Min - at.Max, axis)
                        : Vector2.Dot(obstacle.Max - at.Min, axis);
                shift += axis * away;
                moved = true;
            }
            if (!moved)
                return shift.Length() <= farthest ? shift : null;
        }
        return null;
    }

    /// <summary>The screen area of all that a widget paints, with its children's.</summary>
    private static Area? Bounds(Node node, in Matrix3x2 transform)
    {
        Area? bounds = node.GetComponent<Graphic>() is { Enabled: true } ? node.Rect.Area.Transformed(transform) : null;
        for (var i = 0; i < node.Children.Count; i++)
            if (
                node.Children[i] is var child
                && IsShownWithParent(child)
                && Bounds(child, CanvasSpace.ToParent(child) * transform) is { } inner
            )
                Include(ref bounds, inner);
        return bounds is { IsEmpty: false } ? bounds : null;
    }

    private void FindWorldWidgets(Node node)
    {
        if (node.Frame is not null)
        {
            _worldWidgets.Add(
                new(node, CanvasSpace.Billboard(node, out var depth), depth, _worldWidgets.Count, node.Frame.Raised)
            );
            return;
        }
        for (var i = 0; i < node.Children.Count; i++)
            if (IsShownWithParent(node.Children[i]))
                FindWorldWidgets(node.Children[i]);
    }

    /// <summary>A canvas inside another is a root of its own, and must not be visited twice.</summary>
    private static bool IsShownWithParent(Node child) =>
        child.ActiveSelf && child.GetComponent<WorldCanvas>() is null && child.GetComponent<Canvas>() is null;

    /// <summary>
    /// The nodes to be drawn, or hit, after another (<see cref="RectFrame.DrawnAfter"/>), each with the state that it was
    /// met in, in the order in which they were met.
    /// </summary>
    private readonly List<(Node Node, Node After, DrawState State)> _drawnLater = [];

    private readonly List<(Node Node, Node After, Matrix3x2 Transform)> _hitLater = [];

    /// <summary>Draws a screen canvas, and last of all what waited for a node that came before it or never came.</summary>
    private void DrawCanvas(Node root)
    {
        Draw(root, new(CanvasSpace.ScreenCanvas, new Area(Vector2.Zero, Screen.Size)));
        while (_drawnLater.Count > 0)
        {
            var (node, _, state) = _drawnLater[0];
            _drawnLater.RemoveAt(0);
            Draw(node, state);
        }
    }

    private void Draw(Node node, DrawState state)
    {
        DrawItself(node, state);
        if (_drawnLater.Count == 0)
            return;
        for (var i = 0; i < _drawnLater.Count; i++)
            if (_drawnLater[i] is var (later, after, kept) && after == node)
            {
                _drawnLater.RemoveAt(i--);
                Draw(later, kept);
            }
    }

    private void DrawItself(Node node, DrawState state)
    {
        if (node.GetComponent<CanvasGroup>() is { Enabled: true } group)
            state.Alpha *= Math.Clamp(group.Alpha, 0, 1);
        if (state.Alpha <= 0 || state.Clip.IsEmpty)
            return;
        node.GetComponent<Control>()?.ApplyLook(ref state);

        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is not (ICanvasDrawer drawer and Component { Enabled: true }))
                continue;
            var before = _list.Commands.Length;
            _list.State = state;
            drawer.Draw(_list);
            if (_overflowing is not null && _list.Commands.Length > before && drawer is Text { Overflows: true } text)
                _overflowing.Add(text);
            if (_census is not null && _list.Commands.Length > before)
                _census.Add(Measure((Component)drawer, before));
        }

        if (_overflowing is not null && node.GetComponent<Layout>() is { Enabled: true, Overflows: true } layout)
            _overflowing.Add(layout);
        if (node.GetComponent<Mask>() is { Enabled: true })
            state.Clip = state.Clip.Intersect(node.Rect.Area.Transformed(state.Transform));
        var layer = node.GetComponent<WorldWidgetLayer>();
        var raised = false;
        for (var i = 0; i < node.Children.Count; i++)
            if (node.Children[i] is var child && IsShownWithParent(child))
            {
                if (IsRaised(child))
                    raised = true;
                else
                    DrawChild(child, layer, state);
            }
        if (!raised)
            return;
        for (var i = 0; i < node.Children.Count; i++)
            if (node.Children[i] is var child && IsShownWithParent(child) && IsRaised(child))
                DrawChild(child, layer, state);
    }

    private void DrawChild(Node child, WorldWidgetLayer? layer, DrawState state)
    {
        var transform = CanvasSpace.ToParent(child, layer) * state.Transform;
        if (layer is null && IsDrawnAfter(child) is { } after)
            _drawnLater.Add((child, after, state with { Transform = transform }));
        else if (layer is null)
            Draw(child, state with { Transform = transform });
        else if (KeepClear(child, transform) is { } placed)
            Draw(child, state with { Transform = placed, Alpha = state.Alpha * WorldAlpha(child, placed) });
    }

    private float WorldAlpha(Node node, in Matrix3x2 placed) =>
        WorldAlphaAt is { } share ? share(Bounds(node, placed) ?? Area.Around(placed.Translation, Vector2.Zero)) : 1;

    private static bool IsRaised(Node child) => child.GetComponent<RectFrame>() is { Raised: true };

    private static Node? IsDrawnAfter(Node child) =>
        child.GetComponent<RectFrame>() is { DrawnAfter: { } after } && after != child ? after : null;

    private DrawnPiece Measure(Component drawer, int firstCommand)
    {
        var (area, whole, alpha, size) = (default(Area?), default(Area?), 0f, 0f);
        var commands = _list.Commands[firstCommand..];
        foreach (ref readonly var command in commands)
        {
            if (command.Kind == DrawKind.Quad)
            {
                var placed = command.Quad.Area.Transformed(command.Transform);
                Include(ref whole, placed);
                Include(ref area, placed.Intersect(command.Clip));
                alpha = MathF.Max(alpha, command.Quad.Tint.A);
                continue;
            }
            var scale = MathF.Abs(command.Transform.M22);
            foreach (var glyph in _list.Glyphs.Slice(command.Run.Start, command.Run.Count))
            {
                // Inter's letters stand about three quarters of an em above the baseline; a wide character fills an em.
                var width = Typeface.IsWide(glyph.CodePoint) ? 1 : 0.6f;
                var ink = new Area(
                    glyph.Origin + new Vector2(0, -0.2f) * glyph.Size,
                    glyph.Origin + new Vector2(width, 0.75f) * glyph.Size
                );
                var placed = ink.Transformed(command.Transform);
                Include(ref whole, placed);
                Include(ref area, placed.Intersect(command.Clip));
                (alpha, size) = (MathF.Max(alpha, glyph.Color.A), MathF.Max(size, glyph.Size * scale));
            }
        }
        return new(drawer, area ?? default, alpha, size, _drawingWorld, whole ?? default);
    }

    private static void Include(ref Area? union, Area area)
    {
        if (area.IsEmpty)
            return;
        union = union is { } known ? new(Vector2.Min(known.Min, area.Min), Vector2.Max(known.Max, area.Max)) : area;
    }

    /// <summary>Hits are taken in the order of drawing, so what is drawn after another node is tried after it too.</summary>
    private void HitTest(Node node, in Matrix3x2 transform, Vector2 pixels)
    {
        HitTestItself(node, transform, pixels);
        if (_hitLater.Count == 0)
            return;
        for (var i = 0; i < _hitLater.Count; i++)
            if (_hitLater[i] is var (later, after, kept) && after == node)
            {
                _hitLater.RemoveAt(i--);
                HitTest(later, kept, pixels);
            }
    }

    private void HitTestItself(Node node, in Matrix3x2 transform, Vector2 pixels)
    {
        var (takesPointer, clips) = (false, false);
        for (var i = 0; i < node.Components.Count; i++)
        {
            var component = node.Components[i];
            if (!component.Enabled)
                continue;
            if (component is CanvasGroup { BlocksPointer: false })
                return;
            takesPointer |= component is Control or ScrollView or Graphic { BlocksPointer: true };
            clips |= component is Mask;
        }

        if (takesPointer || clips)
        {
            var inside =
                Matrix3x2.Invert(transform, out var inverse)
                && node.Rect.Area.Contains(Vector2.Transform(pixels, inverse));
            if (inside && takesPointer)
                _hits.Add(node);
            if (!inside && clips)
                return;
        }
        var layer = node.GetComponent<WorldWidgetLayer>();
        // What is drawn over its siblings is found over them: the hits are taken in the order of drawing.
        var raised = false;
        for (var i = 0; i < node.Children.Count; i++)
            if (node.Children[i] is var child && IsShownWithParent(child))
            {
                if (IsRaised(child))
                    raised = true;
                else
                    HitTestChild(child, layer, transform, pixels);
            }
        if (!raised)
            return;
        for (var i = 0; i < node.Children.Count; i++)
            if (node.Children[i] is var child && IsShownWithParent(child) && IsRaised(child))
                HitTestChild(child, layer, transform, pixels);
    }

    private void HitTestChild(Node child, WorldWidgetLayer? layer, in Matrix3x2 transform, Vector2 pixels)
    {
        var inner = CanvasSpace.ToParent(child, layer) * transform;
        if (layer is null && IsDrawnAfter(child) is { } after)
            _hitLater.Add((child, after, inner));
        else if (layer is null)
            HitTest(child, inner, pixels);
        else if (KeepClear(child, inner) is { } placed)
            HitTest(child, placed, pixels);
    }
}
