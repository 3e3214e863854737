namespace Beaconshore.Engine.Ui;

public sealed partial class RectFrame
{
    private bool _arranging;
    private Vector2 _layoutShift;

    /// <summary>
    /// How far the rectangle stands from the place that its parent's layout gives it, kept through every layout, as a
    /// row that glides to a new place is drawn part of the way there.
    /// </summary>
    public Vector2 LayoutShift
    {
        get => _layoutShift;
        set
        {
            LocalPoint += value - _layoutShift;
            _layoutShift = value;
        }
    }

    /// <summary>
    /// Drawn over its siblings, and found over them by the pointer, whatever its place among them in the layout, as a row
    /// that glides past the others to a new place is seen going over them. A widget that follows the world is drawn over
    /// every other such widget that is not raised, however much nearer the eye that stands.
    /// </summary>
    public bool Raised { get; set; }

    /// <summary>
    /// Drawn, and found by the pointer, right after this other node of the same canvas with all that it holds, rather than
    /// in its own place, as a panel's notice that must show over the panels of a later layer; where that node was drawn
    /// before it, or is not drawn, it comes last of all. Its place in the layout is kept.
    /// </summary>
    public Node? DrawnAfter { get; set; }

    public SizeRule WidthRule
    {
        get;
        set => Change(ref field, value);
    }

    public SizeRule HeightRule
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The least size on axes that are not fixed.</summary>
    public Vector2 MinSize
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The greatest size that content asks for.</summary>
    public Vector2 MaxSize
    {
        get;
        set => Change(ref field, value);
    } = new(float.MaxValue);

    /// <summary>Follows its anchors even when the parent has a layout, like a badge on a button.</summary>
    public bool IgnoresLayout
    {
        get;
        set
        {
            field = value;
            ParentLayout?.Rect.InvalidateLayout();
        }
    }

    private Vector2 FixedSize => AnchorSpan + _sizeDelta;

    private Layout? ParentLayout => Node.Parent?.GetComponent<Layout>() is { Enabled: true } layout ? layout : null;

    private ISizedContent? Content =>
        Node.GetComponent<Layout>() is { Enabled: true } layout ? layout : Node.GetComponent<Text>();

    /// <summary>Asks for layout before the next picture or hit test.</summary>
    public void InvalidateLayout()
    {
        if (!Node.IsActive)
            return;
        var root = this;
        while (!root.IgnoresLayout && root.ParentLayout is { } layout)
            root = layout.Rect;
        if (!root._arranging && root.Content is not null)
            Host.Get<LayoutQueue>().Add(root);
    }

    /// <summary>Does all layout that is waiting, so that sizes and positions can be read at once.</summary>
    public void LayoutNow()
    {
        InvalidateLayout();
        Host.Get<LayoutQueue>().Flush();
    }

    internal float PreferredWidth() =>
        WidthRule == SizeRule.Fixed ? FixedSize.X : Math.Clamp(Content?.PreferredWidth ?? 0, MinSize.X, MaxSize.X);

    internal float PreferredHeight(float width) =>
        HeightRule == SizeRule.Fixed
            ? FixedSize.Y
            : Math.Clamp(Content?.PreferredHeight(width) ?? 0, MinSize.Y, MaxSize.Y);

    /// <summary>
    /// The size, in its parent's units, that the rectangle would take were every hidden child of its rows and columns
    /// shown, each at the size that it asks for: the room that a column of warnings grows into as they come up. What
    /// follows its anchors is left out, as it is from the layout.
    /// </summary>
    public Vector2 SizeWithAllShown()
    {
        if (
            Node.GetComponent<Layout>() is not ({ Enabled: true } and (RowLayout or ColumnLayout))
            || Content is not Layout layout
        )
        {
            var width = PreferredWidth();
            return new(width, PreferredHeight(width));
        }
        var (row, along, across, count) = (layout is RowLayout, 0f, 0f, 0);
        // By index: a walk over the list as an interface would allocate at every question.
        for (var i = 0; i < Node.ChildCount; i++)
        {
            if (Node.Child(i).Frame is not { IgnoresLayout: false } frame)
                continue;
            var size = frame.SizeWithAllShown();
            along += row ? size.X : size.Y;
            across = MathF.Max(across, row ? size.Y : size.X);
            count++;
        }
        along += Math.Max(0, count - 1) * (row ? layout.Spacing.X : layout.Spacing.Y);
        var inner = row ? new Vector2(along, across) : new Vector2(across, along);
        var whole = inner + new Vector2(layout.Padding.Horizontal, layout.Padding.Vertical);
        return new(
            WidthRule == SizeRule.Fixed ? FixedSize.X : Math.Clamp(whole.X, MinSize.X, MaxSize.X),
            HeightRule == SizeRule.Fixed ? FixedSize.Y : Math.Clamp(whole.Y, MinSize.Y, MaxSize.Y)
        );
    }

    /// <summary>The width that this rectangle takes when a layout offers it so much room.</summary>
    internal float WidthIn(float room) => LengthIn(room, WidthRule, PreferredWidth(), MinSize.X);

    internal float HeightIn(float room, float width) => LengthIn(room, HeightRule, PreferredHeight(width), MinSize.Y);

    /// <summary>Lays out a rectangle that no layout places.</summary>
    internal void ArrangeAsRoot()
    {
        if (!IgnoresLayout && ParentLayout is not null)
            return;
        var width = PreferredWidth();
        Arrange(new(width, PreferredHeight(width)));
    }

    /// <summary>Puts the rectangle at a place in the parent's units.</summary>
    internal void Place(Vector2 bottomLeft, Vector2 size)
    {
        LocalPoint = bottomLeft + size * _pivot + _layoutShift;
        Arrange(size);
    }

    protected override void OnEnable() => InvalidateLayout();

    private static float LengthIn(float room, SizeRule rule, float preferred, float least) =>
        rule switch
        {
            SizeRule.Fixed => preferred,
            SizeRule.Content => MathF.Max(least, MathF.Min(preferred, room)),
            _ => MathF.Max(least, room),
        };

    private void Change<T>(ref T setting, T value)
    {
        if (Widget.Replace(ref setting, value))
            InvalidateLayout();
    }

    private void Arrange(Vector2 size)
    {
        _arranging = true;
        Resize(size);
        (Content as Layout)?.Arrange();
        _arranging = false;
    }
}
