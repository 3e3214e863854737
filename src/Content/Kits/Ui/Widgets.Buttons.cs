namespace Beaconshore.Content.Kits;

public static partial class Widgets
{
    private const float ButtonHeight = 92;
    private const float ButtonCorner = 32;

    /// <summary>The green button: the one thing that a panel is for. Buttons share the width that is offered.</summary>
    public static Node MainButton(out Button button, Words words = default, Sprite? icon = null) =>
        WordButton(out button, Frames.GreenButton, words, icon);

    /// <inheritdoc cref="MainButton(out Button, Words, Sprite)"/>
    public static Node MainButton(out Button button, out Text label, Sprite? icon = null) =>
        MainButton(out button, "", icon).Ref(out label);

    /// <summary>The blue button, for a second choice.</summary>
    public static Node QuietButton(out Button button, Words words = default, Sprite? icon = null) =>
        WordButton(out button, Frames.BlueButton, words, icon);

    /// <inheritdoc cref="QuietButton(out Button, Words, Sprite)"/>
    public static Node QuietButton(out Button button, out Text label, Sprite? icon = null) =>
        QuietButton(out button, "", icon).Ref(out label);

    /// <summary>The red button, for what cannot be undone.</summary>
    public static Node DangerButton(out Button button, Words words = default, Sprite? icon = null) =>
        WordButton(out button, Frames.RedButton, words, icon);

    /// <inheritdoc cref="DangerButton(out Button, Words, Sprite)"/>
    public static Node DangerButton(out Button button, out Text label, Sprite? icon = null) =>
        DangerButton(out button, "", icon).Ref(out label);

    /// <summary>The gold button, for gifts and for what costs diamonds.</summary>
    public static Node GoldButton(out Button button, Words words = default, Sprite? icon = null) =>
        WordButton(out button, Frames.GoldButton, words, icon);

    /// <inheritdoc cref="GoldButton(out Button, Words, Sprite)"/>
    public static Node GoldButton(out Button button, out Text label, Sprite? icon = null) =>
        GoldButton(out button, "", icon).Ref(out label);

    /// <summary>A button in one of the button frames with any content in a row, such as a word and a price.</summary>
    public static Node FramedButton(out Button button, Sprite frame, params ReadOnlySpan<Node> content) =>
        Row(content)
            .Named("Button")
            .Height(ButtonHeight)
            .AtLeast(160)
            .Gap(10)
            .Padding(new Insets(22, 0, 22, 9))
            .Framed(frame, ButtonCorner)
            .Light()
            .Clickable(out button);

    /// <summary>A small square button with a glyph, such as plus or minus. Blue unless a frame is given.</summary>
    public static Node IconButton(out Button button, Sprite glyph, Sprite? frame = null, float size = 72) =>
        Stack(Icon(glyph, size * 0.6f))
            .Sized(size)
            .Padding(new Insets(0, 0, 0, 7))
            .Framed(frame ?? Frames.BlueButton, size / 3)
            .Clickable(out button);

    /// <summary>A medallion for the HUD, with a word over its lower edge.</summary>
    public static Node RoundButton(out Button button, Sprite icon, Words words = default, float size = 128) =>
        Box(
                size,
                size,
                Icon(icon, size * 0.6f).Pin(Align.Centre, 0, size * 0.04f),
                Label(words).FontSize(Theme.SmallText).Light().AtMost(size + 16).Pin(Align.Bottom, 0, -10)
            )
            .Framed(Frames.Round)
            .Clickable(out button);

    /// <summary>The red cross, on its parent's top right corner.</summary>
    public static Node CloseButton(out Button button) =>
        Box(72, 72, Icon(Glyphs.Close, 38).Pin(Align.Centre, 0, 1))
            .Named("Close")
            .Framed(Frames.Dot)
            .Straddle(Align.TopRight, 36, 22)
            .Clickable(out button);

    /// <summary>The small "i" that opens an explanation.</summary>
    public static Node InfoButton(out Button button) => Icon(Glyphs.Info, 48).Clickable(out button);

    /// <summary>A strip of tabs of equal width.</summary>
    public static Node Tabs(params ReadOnlySpan<Node> tabs) => Row(tabs).Gap(4).Padding(6).Framed(Frames.Slot, 26);

    /// <summary>One tab. Its <paramref name="selected"/> look starts hidden; the panel shows it on the open tab.</summary>
    public static Node Tab(out Button button, out Node selected, params ReadOnlySpan<Node> content) =>
        Row([selected = Plate(Frames.Fill, 22).Tint(Theme.Gold).Cover().Hidden(), .. content])
            .Height(60)
            .Gap(8)
            .Padding(10, 0)
            .Clickable(out button);

    private static Node WordButton(out Button button, Sprite frame, Words words, Sprite? icon)
    {
        var label = Label(words).FontSize(Theme.LargeText);
        return FramedButton(out button, frame, icon is null ? [label] : [Icon(icon, 56), label]);
    }
}
