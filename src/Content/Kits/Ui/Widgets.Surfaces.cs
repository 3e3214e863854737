namespace Beaconshore.Content.Kits;

public static partial class Widgets
{
    private const float SlotSize = 116;
    private const float SlotCorner = 24;

    /// <summary>A square hollow for an item or a worker.</summary>
    public static Node Slot(params ReadOnlySpan<Node> children) =>
        Stack(children).Sized(SlotSize).Framed(Frames.Slot, SlotCorner);

    /// <summary>A coloured square, for a slot that is taken.</summary>
    public static Node Tile(Color color, params ReadOnlySpan<Node> children) =>
        Stack(children).Sized(SlotSize).Framed(Frames.Fill, SlotCorner).Tint(color);

    /// <summary>A slot with an icon, and its amount in the corner.</summary>
    public static Node ItemSlot(out Image icon, out Text amount) =>
        Slot(Icon(out icon, 84), Label(out amount).Light().AtMost(SlotSize - 16).Pin(Align.BottomRight, 10, 4));

    /// <summary>A hollow that holds a column.</summary>
    public static Node Well(params ReadOnlySpan<Node> children) =>
        Column(children).Padding(16).Framed(Frames.Slot, SlotCorner);

    /// <summary>A raised row, for the entries of a list.</summary>
    public static Node Card(params ReadOnlySpan<Node> children) =>
        Row(children).Padding(new Insets(16, 12, 16, 15)).Gap(14).Framed(Frames.Card, SlotCorner);

    /// <summary>A line of a table, such as icon, name, value and gain. Its first label takes the room that is left.</summary>
    public static Node StatRow(params ReadOnlySpan<Node> cells)
    {
        var row = Row(cells).Height(62).Padding(new Insets(12, 2, 20, 0)).Gap(14).Framed(Frames.Slot, 20);
        row.Children.FirstOrDefault(cell => cell.GetComponent<Text>() is not null)?.Wide().Aligned(Align.Left);
        return row;
    }

    /// <summary>The green figure at the end of a stat row.</summary>
    public static Node Gain(out Text text) => Label(out text).Tint(Theme.Good).AtLeast(84).Aligned(Align.Right);

    /// <summary>A rounded hollow as wide as its children.</summary>
    public static Node Chip(params ReadOnlySpan<Node> children) =>
        Group(children).Height(64).AtLeast(150).Padding(new Insets(14, 2, 22, 0)).Gap(10).Framed(Frames.Slot, 32);

    /// <summary>An item and how much of it something costs.</summary>
    public static Node CostChip(out Image icon, out Text amount) => Chip(Icon(out icon), Label(out amount));

    /// <summary>A small coloured plate with dark text, such as a level. Gold unless a colour is given.</summary>
    public static Node Tag(out Text text, Words words = default, Color? color = null) =>
        Group(Label(out text, words).FontSize(Theme.SmallText))
            .Height(40)
            .Padding(18, 0)
            .Framed(Frames.Fill, 20)
            .Tint(color ?? Theme.Gold);

    /// <summary>A column on dark glass, for the HUD and for what floats over the world.</summary>
    public static Node Glass(params ReadOnlySpan<Node> children) =>
        Column(children).Hug().Gap(8).Padding(new Insets(24, 16, 24, 20)).Framed(Frames.Glass, 28).Light();

    /// <summary>A HUD counter: a figure on glass, with an icon over its left end.</summary>
    public static Node Pill(Node icon, out Text figure, float width = 188) =>
        Box(
            width,
            72,
            Row(Label(out figure).FontSize(30).Wide().Aligned(Align.Right))
                .Padding(new Insets(54, 0, 20, 4))
                .Framed(Frames.Glass, 28)
                .Light()
                .Sized(width - 22, 58)
                .Pin(Align.Right),
            icon.Sized(72).Pin(Align.Left)
        );

    /// <summary>The width of a bubble's tail, and of the border of its box, in canvas units.</summary>
    public const float BubbleTailSize = 36,
        BubbleBorder = 24;

    /// <summary>A tooltip or speech bubble whose tail points down at the node's position. Long text wraps.</summary>
    public static Node Bubble(params ReadOnlySpan<Node> children) => Bubble(out _, children);

    /// <inheritdoc cref="Bubble(ReadOnlySpan{Node})"/>
    /// <param name="tail">The tail, pinned to the middle of the box's lower edge; its parent is the box.</param>
    public static Node Bubble(out Node tail, params ReadOnlySpan<Node> children) =>
        Bubble(Frames.Bubble, Frames.BubbleTail, out tail, children);

    /// <inheritdoc cref="Bubble(out Node, ReadOnlySpan{Node})"/>
    /// <param name="frame">The box's frame, drawn as <see cref="Frames.Bubble"/> is.</param>
    /// <param name="tailFrame">The tail's picture, which meets that frame's lower edge.</param>
    public static Node Bubble(Sprite frame, Sprite tailFrame, out Node tail, params ReadOnlySpan<Node> children)
    {
        var body = Column(children).Hug().Gap(6).AtMost(520).Padding(22, 16).Framed(frame, BubbleBorder);
        body.Add(tail = Icon(tailFrame, BubbleTailSize).Pin(Align.Bottom, 0, 9 - BubbleTailSize));
        var bubble = Stack(body).Padding(new Insets(0, 0, 0, 18));
        bubble.Rect.Pivot = Align.Bottom.Share();
        return bubble;
    }

    /// <summary>A red ribbon for a proud moment, such as a victory or a reward.</summary>
    /// <summary>The height of a title's ribbon.</summary>
    public const float RibbonHeight = 108;

    public static Node Ribbon(Node headline) =>
        Group(headline)
            .Height(RibbonHeight)
            .AtLeast(440)
            .AtMost(Theme.SheetWidth)
            .Padding(new Insets(64, 0, 64, 20))
            .Framed(Frames.Ribbon, 54);

    /// <summary>
    /// The height of a wide window in which the words over the world have the sizes that they are given: at the first
    /// zoom, a capital stands 16 pixels high there. In a lower window they keep those pixels, and grow on the canvas.
    /// </summary>
    public const float ReadableHeight = 900;

    /// <summary>
    /// The same for a window higher than it is wide, whose chapter opens with the camera drawn further back
    /// (<see cref="GameScenes.UprightFirstZoom"/>): there a window of this height draws the words over the world as large
    /// as a wide one of <see cref="ReadableHeight"/> does, and in a lower one, such as 540 x 960, they keep those pixels.
    /// </summary>
    public const float ReadableUprightHeight = ReadableHeight * GameScenes.UprightFirstZoom / GameScenes.FirstZoom;

    /// <summary>
    /// Makes a widget show at its world position. At scale 1, a hundred of its units are as long as one map cell.
    /// </summary>
    /// <param name="readable">Keeps what it says readable in a window lower than <see cref="ReadableHeight"/>.</param>
    public static Node InWorld(Node widget, float scale = 1, bool readable = false)
    {
        widget.LocalScale = new(Canvas.WorldUnit * scale);
        return widget.With(
            new WorldCanvas
            {
                LeastScreenHeight = readable ? ReadableHeight : 0,
                LeastUprightScreenHeight = readable ? ReadableUprightHeight : 0,
            }
        );
    }
}
