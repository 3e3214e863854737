using System.Globalization;
using System.Xml;
using Svg.Skia;

namespace Beaconshore.Bake;

/// <summary>
/// Vector art as the game draws it: read once here, when the content is baked, and recorded as the painting library's
/// own drawing commands, which the window replays at any size. The game itself never reads an SVG.
/// </summary>
internal static class SvgSprites
{
    /// <summary>
    /// Reads the size from the root element's width and height or its viewBox, the outline from <c>data-outline</c>
    /// and the largest raster from <c>data-largest</c>, and records the drawing.
    /// </summary>
    /// <exception cref="XmlException">The file is not well-formed.</exception>
    /// <exception cref="FormatException">The picture has no size, or draws nothing.</exception>
    public static Sprite Read(string name, string svg)
    {
        using var reader = XmlReader.Create(new StringReader(svg));
        reader.MoveToContent();
        float[] Attribute(string attribute) =>
            [
                .. (reader.GetAttribute(attribute) ?? "")
                    .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
                    .Select(part => float.Parse(part, CultureInfo.InvariantCulture)),
            ];

        var size = (Attribute("width"), Attribute("height"), Attribute("viewBox")) switch
        {
            ([var width], [var height], _) => new Vector2(width, height),
            (_, _, [_, _, var width, var height]) => new Vector2(width, height),
            _ => throw new FormatException($"The picture \"{name}\" has no size."),
        };
        return new Sprite(name, size, new DrawingSource(Record(name, svg)))
        {
            Outline = Attribute("data-outline").FirstOrDefault(),
            Largest = (int)Attribute("data-largest").FirstOrDefault(),
        };
    }

    /// <summary>The drawing's commands, as the painting library writes a recorded picture.</summary>
    private static byte[] Record(string name, string svg)
    {
        using var parser = new SKSvg();
        var picture = parser.FromSvg(svg) ?? throw new FormatException($"The picture \"{name}\" draws nothing.");
        using var recorded = picture.Serialize();
        return recorded.ToArray();
    }
}
