namespace Beaconshore.Content.Buildings;

internal static class LabelWords
{
    /// <summary>
    /// The words of a label over the world as they are drawn on screen: a bar's label covers the bar, and its words
    /// stand in its middle, no wider than the label. Empty while the label is not drawn.
    /// </summary>
    public static Area Drawn(this Text text)
    {
        var rect = text.Node.Rect;
        var area = rect.ScreenArea;
        if (area.Height < 1)
            return default;
        var perUnit = area.Height / MathF.Max(rect.Height, 1);
        var half = MathF.Min(text.WidthOf(text.Value) * perUnit, area.Width) / 2;
        return new Area(new(area.Centre.X - half, area.Min.Y), new(area.Centre.X + half, area.Max.Y));
    }
}
