namespace Beaconshore.Content.Kits;

/// <summary>
/// The widget kit. Every method makes a detached node that is sized sensibly and can be adjusted with the methods of
/// <see cref="WidgetModifiers"/>; <c>out</c> parameters hand the parts that code drives to a panel's fields.
/// </summary>
public static partial class Widgets
{
    /// <summary>Children side by side and centred, across all the width that is offered.</summary>
    public static Node Row(params ReadOnlySpan<Node> children) => Container<RowLayout>("Row", children).Wide();

    /// <summary>A tight row that is only as wide as its children, such as an icon and its number.</summary>
    public static Node Group(params ReadOnlySpan<Node> children) => Container<RowLayout>("Group", children).Gap(6);

    /// <summary>Children one under another and centred, across all the width that is offered.</summary>
    public static Node Column(params ReadOnlySpan<Node> children) =>
        Container<ColumnLayout>("Column", children).Wide().Aligned(Align.Top);

    /// <summary>Children on top of each other, as large as the largest: also for looks of which one shows at a time.</summary>
    public static Node Stack(params ReadOnlySpan<Node> children) => Container<StackLayout>("Stack", children);

    /// <summary>Equal cells in reading order; 0 columns means as many as fit.</summary>
    public static Node Grid(int columns, float cellWidth, float cellHeight, params ReadOnlySpan<Node> children)
    {
        var grid = Container<GridLayout>("Grid", children).Wide().Aligned(Align.Top).Ref(out GridLayout layout);
        (layout.Columns, layout.CellSize) = (columns, new(cellWidth, cellHeight));
        return grid;
    }

    /// <summary>A rectangle of a fixed size without a layout, for children that code or tweens move.</summary>
    public static Node Box(float width, float height, params ReadOnlySpan<Node> children) =>
        new Node("Box").Sized(width, height).Add(children);

    /// <summary>Covers its parent and has no layout: a home for widgets that code adds and places.</summary>
    public static Node Overlay(params ReadOnlySpan<Node> children) => new Node("Overlay").Cover().Add(children);

    /// <summary>Takes up the room that is left in a row or column, pushing its neighbours apart.</summary>
    public static Node Spacer() => new Node("Spacer").Wide().Tall();

    /// <summary>Empty room of a fixed length.</summary>
    public static Node Space(float length) => Box(length, length);

    public static Node Divider() => Plate(Frames.Flat, 2).Tint(Theme.Sand).Wide().Height(3);

    /// <summary>So many widgets of one kind, for the children of a container.</summary>
    public static Node[] Repeat(int count, Func<int, Node> make) => [.. Enumerable.Range(0, count).Select(make)];

    /// <summary>A scrolling column. It takes the height that is left, or 240 units; see <c>Height</c>.</summary>
    public static Node ScrollList(out Node content, params ReadOnlySpan<Node> rows) =>
        Scroll(content = Column(rows).Gap(10));

    /// <summary>Makes a column, a grid or a box scroll up and down.</summary>
    public static Node Scroll(Node content)
    {
        const int ThumbRoom = 18;
        var track = Box(8, 0, Plate(Frames.Flat, 4).Tint(Theme.Faded.WithAlpha(0.55f)).Cover().Ref(out Image thumb));
        track.Rect.SetAnchors(new(1, 0), Vector2.One, new(1, 0.5f));

        var frame = content.Pin(Align.Top).Rect;
        if (frame.WidthRule != SizeRule.Fixed)
        {
            frame.WidthRule = SizeRule.Fixed;
            frame.SetAnchors(new(0, 1), Vector2.One, new(0, 1));
            frame.SizeDelta = frame.SizeDelta with { X = -ThumbRoom };
        }
        return Viewport(new() { Content = frame, Thumb = thumb }).Tall().AtLeast(0, 240).Add(track);
    }

    /// <summary>A row that scrolls sideways.</summary>
    public static Node ScrollStrip(out Node content, float height, params ReadOnlySpan<Node> children)
    {
        content = Row(children).Pin(Align.Left);
        return Viewport(new() { Content = content.Rect, Horizontal = true }).Height(height);
    }

    private static Node Viewport(ScrollView view) =>
        new Node("Scroll").Wide().With(new Mask(), view).Add(view.Content.Node);

    private static Node Container<T>(string name, ReadOnlySpan<Node> children)
        where T : Layout, new() => new Node(name).Hug().With(new T { Spacing = new(Theme.Gap) }).Add(children);
}
