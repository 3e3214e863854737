namespace Beaconshore.Content.Kits;

public static partial class Widgets
{
    private const float LabelMinScale = 0.66f;

    /// <summary>One line of body text, as wide as it needs. It shrinks when its row is short of room.</summary>
    public static Node Label(Words words) => Label(out _, words);

    /// <inheritdoc cref="Label(Words)"/>
    public static Node Label(out Text text, Words words = default)
    {
        text = new Text
        {
            Value = words.Literal,
            FontSize = Theme.BodyText,
            Color = Theme.Ink,
            MinScale = LabelMinScale,
        };
        var label = new Node("Label").Hug().With(text);
        return words.Reference.IsEmpty ? label : label.With(new FixedText { Reference = words.Reference });
    }

    /// <summary>A small, faded line that explains its neighbour.</summary>
    public static Node Caption(Words words) => Caption(out _, words);

    /// <inheritdoc cref="Caption(Words)"/>
    public static Node Caption(out Text text, Words words = default) =>
        Label(out text, words).FontSize(Theme.SmallText).Tint(Theme.Faded);

    /// <summary>Centred text that wraps, and grows as high as it needs.</summary>
    public static Node Paragraph(Words words) => Paragraph(out _, words);

    /// <inheritdoc cref="Paragraph(Words)"/>
    public static Node Paragraph(out Text text, Words words = default)
    {
        var paragraph = Label(out text, words).Wide().Wrapped();
        text.Weight = FontWeight.SemiBold;
        return paragraph;
    }

    /// <summary>Large outlined text, for names and for figures over pictures or the world.</summary>
    public static Node Headline(Words words) => Headline(out _, words);

    /// <inheritdoc cref="Headline(Words)"/>
    public static Node Headline(out Text text, Words words = default) =>
        Label(out text, words).FontSize(Theme.TitleText).Light();

    /// <summary>The name of a section in faded capitals, with figures or buttons at the right end.</summary>
    public static Node Heading(Words words, params ReadOnlySpan<Node> trailing) => Heading(Caption(words), trailing);

    /// <inheritdoc cref="Heading(Words, ReadOnlySpan{Node})"/>
    public static Node Heading(out Text text, params ReadOnlySpan<Node> trailing) =>
        Heading(Caption(out text), trailing);

    private static Node Heading(Node caption, ReadOnlySpan<Node> trailing)
    {
        caption.Require<Text>().UpperCase = true;
        return Row([caption, Divider(), .. trailing]).Padding(4, 0);
    }
}
