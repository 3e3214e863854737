namespace Beaconshore.Content.Kits;

public static partial class Widgets
{
    private const string BackdropName = "Backdrop";
    private const string HeaderName = "Header";
    private const float HeaderCorner = 44;

    extension<T>(T panel)
        where T : Component
    {
        /// <summary>Gives a panel its node, which covers the window. Children are centred unless they are pinned.</summary>
        public T FullScreen(params ReadOnlySpan<Node> children)
        {
            Stack(children).Cover().Holding(panel);
            return panel;
        }

        /// <summary>A box in the middle of a dimmed window. Pass a <c>Backdrop</c> among the parts to hear taps beside it.</summary>
        public T Dialog(params Node[] parts) =>
            panel.FullScreen(
                parts.FirstOrDefault(IsBackdrop) ?? Backdrop(),
                DialogBox([.. parts.Where(part => !IsBackdrop(part))])
            );

        /// <summary>A box on the window's lower edge. The world stays in reach unless a backdrop is among the parts.</summary>
        public T Sheet(params Node[] parts) =>
            panel.FullScreen([.. parts.Where(IsBackdrop), SheetBox([.. parts.Where(part => !IsBackdrop(part))])]);

        /// <summary>Puts a component on a widget, which is then named after it: for list rows and world widgets.</summary>
        public T Showing(Node widget)
        {
            widget.Holding(panel);
            return panel;
        }
    }

    /// <summary>Dims the whole window and keeps the pointer from all behind it.</summary>
    public static Node Backdrop() => Plate(null).Named(BackdropName).Tint(Theme.Shade).Cover().Solid();

    /// <summary>A backdrop that hears taps.</summary>
    public static Node Backdrop(out Button button) => Backdrop().With(button = new Button { ShowsState = false });

    /// <summary>A backdrop that hears taps and dims nothing.</summary>
    public static Node ClearBackdrop(out Button button) => Backdrop(out button).Tint(Color.Clear);

    /// <summary>
    /// The box of a dialog: a title or header, then a column of the other parts, and pinned parts on top. Upright, one
    /// too tall to leave the toasts their lane at the window's foot stands higher (<see cref="ClearOfTheToastsLane"/>).
    /// </summary>
    public static Node DialogBox(params Node[] parts) =>
        PanelBox(parts, new(28, 24, 28, 22), gap: 18).Width(Theme.DialogWidth).With(new ClearOfTheToastsLane());

    /// <summary>The box of a sheet, pinned to the bottom. It is as high as its parts, which have about 450 units under a header.</summary>
    public static Node SheetBox(params Node[] parts) =>
        PanelBox(parts, new(22, 14, 22, 14), gap: 10)
            .Width(Theme.SheetWidth)
            .AtMost(Theme.SheetWidth, Theme.SheetMaxHeight)
            .Pin(Align.Bottom);

    /// <summary>The blue band with a panel's name.</summary>
    public static Node Title(Words words) => Title(out _, words);

    /// <inheritdoc cref="Title(Words)"/>
    public static Node Title(out Text text, Words words = default) =>
        Band(Frames.Title, Headline(out text, words).FontSize(40)).Height(92).Padding(new Insets(64, 0, 64, 6));

    /// <summary>A tall blue band: lines such as a headline, a tag and a description at the left, a picture at the right.</summary>
    public static Node Header(Node picture, params ReadOnlySpan<Node> lines)
    {
        var column = Column(lines).Gap(6).Aligned(Align.Left);
        foreach (var line in lines)
            if (line.GetComponent<Text>() is not null || line.GetComponent<RowLayout>() is not null)
                line.Aligned(Align.Left);
        return Band(Frames.Header, column, picture.Sized(190, 150)).Padding(new Insets(26, 8, 44, 12));
    }

    private static Node Band(Sprite frame, params ReadOnlySpan<Node> children) =>
        Row(children).Named(HeaderName).Framed(frame, HeaderCorner).Light();

    private static Node PanelBox(Node[] parts, Insets padding, float gap)
    {
        var headers = parts.Where(part => part.Name == HeaderName).ToArray();
        var pinned = parts.Where(part => part.Rect.IgnoresLayout).ToArray();
        var body = Column([.. parts.Except(headers).Except(pinned)]).Named("Body").Tall().Padding(padding).Gap(gap);
        return Column([.. headers, body, .. pinned])
            .Named("Window")
            .Gap(0)
            .Padding(new Insets(11, 9, 11, 17))
            .Framed(Frames.Panel, 48)
            .Solid();
    }

    private static bool IsBackdrop(Node part) => part.Name == BackdropName;

    private static void Holding(this Node widget, Component owner) => widget.Named(owner.GetType().Name).With(owner);
}
