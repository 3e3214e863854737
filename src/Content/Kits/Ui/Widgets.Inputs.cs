/*
 * Builds the widgets that take input out of the kit's plainer ones. Each public method first makes
 * the nodes, then a component that holds the parts it drives, and puts that component on the outer
 * node, so one node carries both look and behaviour. The caller places the returned node and keeps
 * the component from the out parameter.
 */
namespace Beaconshore.Content.Kits;

public static partial class Widgets
{
    private const float FieldHeight = 64;

    /// <summary>An on and off switch.</summary>
    public static Node Switch(out Toggle toggle)
    {
        // The knob is 58 units on a plate 52 high, so it stands out by 3 above and below; the
        // offset of -3 matches that at its end.
        static Node Look(Color color, Align side) =>
            Plate(Frames.Fill, 26).Tint(color).Cover().Add(Icon(Frames.Knob, 58).Pin(side, -3));

        toggle = new Toggle { OffLook = Look(Theme.Sand, Align.Left), OnLook = Look(Theme.Leaf, Align.Right).Hidden() };
        return Box(104, 52, toggle.OffLook, toggle.OnLook).With(toggle);
    }

    /// <summary>A box with a tick.</summary>
    public static Node Checkbox(out Toggle toggle)
    {
        toggle = new Toggle { OnLook = Icon(Glyphs.Tick, 48).Tint(Theme.Leaf).Hidden() };
        return Box(56, 56, toggle.OnLook).Framed(Frames.Slot, 16).With(toggle);
    }

    /// <summary>A bar with a knob to drag.</summary>
    public static Node ValueSlider(out Slider slider)
    {
        var knob = Icon(Frames.Knob);
        var track = ProgressBar(out var bar, Theme.Gold).Add(knob);
        slider = new Slider { Bar = bar, Handle = knob.Rect };
        // The slider sits on the row, which is 64 units high, not on the bar of 24.
        return Row(track).Height(FieldHeight).Padding(24, 0).With(slider);
    }

    /// <summary>A line to type in, with a hint while it is empty.</summary>
    public static Node InputField(out TextInput input, Words hint = default)
    {
        var caret = Plate(null).Sized(3, 34).Tint(Theme.Ink).Ref(out Image caretImage);
        // Pinned, the hint takes no room in the row. With no text, the caret ends at 20 + 1 + 3 =
        // 24, just before the hint at 26.
        var placeholder = Caption(hint).Pin(Align.Left, 26);
        var field = Field(Label(out var label), caret, placeholder).Gap(1);
        return field.With(
            input = new TextInput
            {
                Label = label,
                Caret = caretImage,
                Placeholder = placeholder,
            }
        );
    }

    /// <summary>A drop-down list.</summary>
    public static Node Choice(out Dropdown dropdown, params string[] options)
    {
        var option = Field(Label("")).Height(56).Clickable(out _);
        var list = Column(option).Gap(4).Padding(10).Framed(Frames.Bubble, 24).Pin(Align.Bottom).Hidden();
        // A pivot at the top makes the list hang below the field's lower edge instead of covering
        // the field.
        list.Rect.Pivot = Align.Top.Share();
        var field = Field(Label(out var label), Spacer(), Icon(Glyphs.Down, 34), list);
        return field.With(
            dropdown = new Dropdown
            {
                Label = label,
                ListTemplate = list,
                Options = options,
            }
        );
    }

    private static Node Field(params ReadOnlySpan<Node> children) =>
        Row(children).Height(FieldHeight).Padding(20, 0).Aligned(Align.Left).Framed(Frames.Slot, 20);
}
