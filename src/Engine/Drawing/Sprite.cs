using System.Globalization;
using System.Xml;

namespace Beaconshore.Engine.Drawing;

/// <summary>A picture for the interface. Only the window ever turns it into pixels.</summary>
/// <param name="size">Its native size in canvas units.</param>
public sealed class Sprite(string name, Vector2 size, SpriteSource source)
{
    public string Name => name;
    public Vector2 Size => size;
    public SpriteSource Source => source;

    /// <summary>The width, in canvas units at native size, of a dark outline added round the shape.</summary>
    public float Outline { get; init; }

    /// <summary>
    /// The longest side in pixels that the picture is ever rasterised at, 0 for none: a glow or a gradient has no
    /// detail that a larger raster would show, and is stretched from this.
    /// </summary>
    public int Largest { get; init; }

    /// <summary>
    /// Reads the size from the root element's width and height or its viewBox, the outline from <c>data-outline</c>
    /// and the largest raster from <c>data-largest</c>.
    /// </summary>
    public static Sprite FromSvg(string name, string svg)
    {
        using var reader = XmlReader.Create(new StringReader(svg));
        reader.MoveToContent();
        float[] Read(string attribute) =>
            [
                .. (reader.GetAttribute(attribute) ?? "")
                    .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
                    .Select(part => float.Parse(part, CultureInfo.InvariantCulture)),
            ];

        var size = (Read("width"), Read("height"), Read("viewBox")) switch
        {
            ([var width], [var height], _) => new Vector2(width, height),
            (_, _, [_, _, var width, var height]) => new Vector2(width, height),
            _ => throw new FormatException($"The picture \"{name}\" has no size."),
        };
        return new Sprite(name, size, new SvgSource(svg))
        {
            Outline = Read("data-outline").FirstOrDefault(),
            Largest = (int)Read("data-largest").FirstOrDefault(),
        };
    }

    /// <summary>The same picture under another name.</summary>
    public Sprite Renamed(string newName) => new(newName, size, source) { Outline = Outline, Largest = Largest };

    public override string ToString() => name;
}

/// <summary>Where a sprite's pixels come from.</summary>
public abstract class SpriteSource;

public sealed class SvgSource(string svg) : SpriteSource
{
    public string Svg => svg;
}

/// <summary>A white shape, given by its opacity at each point of the square from -1 to 1, y up.</summary>
public sealed class StencilSource(Func<float, float, float> opacity) : SpriteSource
{
    public float OpacityAt(float x, float y) => opacity(x, y);
}

/// <summary>A picture taken of a model, framed to fit.</summary>
/// <param name="build">Makes the model as a detached tree.</param>
public sealed class ModelSource(Func<Node> build) : SpriteSource
{
    public Func<Node> Build => build;

    public float Yaw { get; init; } = -30;
    public float Pitch { get; init; } = 30;

    /// <summary>Above 1 moves closer than the whole model, as for a portrait.</summary>
    public float Zoom { get; init; } = 1;

    /// <summary>The world units that the picture is high, in place of fitting the model.</summary>
    public float? ViewHeight { get; init; }

    /// <summary>The model point at the picture's centre; by default the middle of the model.</summary>
    public Vector3? Focus { get; init; }
}
