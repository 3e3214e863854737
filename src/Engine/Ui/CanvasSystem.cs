namespace Beaconshore.Engine.Ui;

/// <summary>Knows every canvas, and walks them to draw them or to find what lies under a point.</summary>
public sealed class CanvasSystem
{
    private readonly record struct Root(Node Node, Matrix3x2 Transform, float Depth, int Index) : IComparable<Root>
    {
        public int CompareTo(Root other) => Depth == other.Depth ? Index - other.Index : other.Depth.CompareTo(Depth);
    }

    private readonly List<Canvas> _screenCanvases = [];
    private readonly List<Root> _worldWidgets = [];
    private readonly List<Node> _hits = [];
    private readonly DrawList _list = new();
    private List<Widget>? _overflowing;

    /// <summary>How many of the commands last drawn belong to world canvases. They come first.</summary>
    public int WorldCommandCount { get; private set; }

    internal List<WorldCanvas> WorldCanvases { get; } = [];

    /// <summary>The whole interface as it stands. The list is reused by the next call.</summary>
    public DrawList Draw()
    {
        Prepare();
        _list.Clear();
        var screen = new Area(Vector2.Zero, Screen.Size);
        foreach (var widget in _worldWidgets)
            Draw(widget.Node, new(widget.Transform, screen));
        WorldCommandCount = _list.Commands.Length;
        foreach (var canvas in _screenCanvases)
            Draw(canvas.Node, new(CanvasSpace.ScreenCanvas, screen));
        _list.State = new(Matrix3x2.Identity, screen);
        Host.Get<ImmediateUi>().Draw(_list);
        return _list;
    }

    internal void Add(Canvas canvas) =>
        _screenCanvases.Insert(_screenCanvases.FindLastIndex(other => other.Order <= canvas.Order) + 1, canvas);

    internal void Remove(Canvas canvas) => _screenCanvases.Remove(canvas);

    /// <summary>Follows the window's size and does the layout that is waiting.</summary>
    internal void LayOut()
    {
        foreach (var canvas in _screenCanvases)
            canvas.FitScreen();
        Host.Get<LayoutQueue>().Flush();
    }

    internal List<Node> HitTest(Vector2 pixels)
    {
        Prepare();
        _hits.Clear();
        foreach (var widget in _worldWidgets)
            HitTest(widget.Node, widget.Transform, pixels);
        foreach (var canvas in _screenCanvases)
            HitTest(canvas.Node, CanvasSpace.ScreenCanvas, pixels);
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

    private void Prepare()
    {
        LayOut();
        _worldWidgets.Clear();
        foreach (var canvas in WorldCanvases)
            FindWorldWidgets(canvas.Node);
        _worldWidgets.Sort();
    }

    private void FindWorldWidgets(Node node)
    {
        if (node.GetComponent<RectFrame>() is not null)
        {
            _worldWidgets.Add(new(node, CanvasSpace.Billboard(node, out var depth), depth, _worldWidgets.Count));
            return;
        }
        for (var i = 0; i < node.Children.Count; i++)
            if (IsShownWithParent(node.Children[i]))
                FindWorldWidgets(node.Children[i]);
    }

    /// <summary>A canvas inside another is a root of its own, and must not be visited twice.</summary>
    private static bool IsShownWithParent(Node child) =>
        child.ActiveSelf && child.GetComponent<WorldCanvas>() is null && child.GetComponent<Canvas>() is null;

    private void Draw(Node node, DrawState state)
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
        }

        if (_overflowing is not null && node.GetComponent<Layout>() is { Enabled: true, Overflows: true } layout)
            _overflowing.Add(layout);
        if (node.GetComponent<Mask>() is { Enabled: true })
            state.Clip = state.Clip.Intersect(node.Rect.Area.Transformed(state.Transform));
        for (var i = 0; i < node.Children.Count; i++)
            if (node.Children[i] is var child && IsShownWithParent(child))
                Draw(child, state with { Transform = CanvasSpace.ToParent(child) * state.Transform });
    }

    private void HitTest(Node node, in Matrix3x2 transform, Vector2 pixels)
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
        for (var i = 0; i < node.Children.Count; i++)
            if (node.Children[i] is var child && IsShownWithParent(child))
                HitTest(child, CanvasSpace.ToParent(child) * transform, pixels);
    }
}
