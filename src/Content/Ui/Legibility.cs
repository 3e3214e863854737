namespace Beaconshore.Content.Ui;

/// <summary>The floor under the shrinking of the panels' texts.</summary>
public static class Legibility
{
    /// <summary>Lets a text shrink to fit its box, but never below the smallest size that reads well.</summary>
    public static Node Legible(this Node label)
    {
        foreach (var text in label.GetComponentsInChildren<Text>())
            text.Legible();
        return label;
    }

    /// <inheritdoc cref="Legible(Node)"/>
    public static Text Legible(this Text text)
    {
        text.MinScale = MathF.Min(1, Theme.SmallText / text.FontSize);
        return text;
    }
}
