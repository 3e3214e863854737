using System.Buffers.Binary;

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

    /// <summary>The first bytes of a baked sprite, which change whenever its layout does.</summary>
    private static ReadOnlySpan<byte> BakedMark => "BSPR1"u8;

    /// <summary>
    /// A sprite as the content's bake left it: its size, outline and largest raster, then its drawing, recorded once
    /// so that the game needs nothing to read vector art.
    /// </summary>
    /// <exception cref="InvalidDataException">The bytes are not a baked sprite.</exception>
    public static Sprite FromBaked(string name, byte[] baked)
    {
        var mark = BakedMark.Length;
        if (baked.Length < mark + 16 || !baked.AsSpan(0, mark).SequenceEqual(BakedMark))
            throw new InvalidDataException($"The picture \"{name}\" is not a baked sprite.");
        var header = baked.AsSpan(mark);
        var size = new Vector2(
            BinaryPrimitives.ReadSingleLittleEndian(header),
            BinaryPrimitives.ReadSingleLittleEndian(header[4..])
        );
        return new Sprite(name, size, new DrawingSource(baked[(mark + 16)..]))
        {
            Outline = BinaryPrimitives.ReadSingleLittleEndian(header[8..]),
            Largest = BinaryPrimitives.ReadInt32LittleEndian(header[12..]),
        };
    }

    /// <summary>The bytes that <see cref="FromBaked"/> reads back, for a sprite drawn by a recording.</summary>
    public byte[] Baked()
    {
        if (source is not DrawingSource drawing)
            throw new NotSupportedException($"The sprite {name} has no recorded drawing to bake.");
        var mark = BakedMark.Length;
        var baked = new byte[mark + 16 + drawing.Recording.Length];
        BakedMark.CopyTo(baked);
        var header = baked.AsSpan(mark);
        BinaryPrimitives.WriteSingleLittleEndian(header, size.X);
        BinaryPrimitives.WriteSingleLittleEndian(header[4..], size.Y);
        BinaryPrimitives.WriteSingleLittleEndian(header[8..], Outline);
        BinaryPrimitives.WriteInt32LittleEndian(header[12..], Largest);
        drawing.Recording.CopyTo(baked, mark + 16);
        return baked;
    }

    /// <summary>The same picture under another name.</summary>
    public Sprite Renamed(string newName) => new(newName, size, source) { Outline = Outline, Largest = Largest };

    public override string ToString() => name;
}

/// <summary>Where a sprite's pixels come from.</summary>
public abstract class SpriteSource;

/// <summary>
/// Vector art recorded as the painting library's own list of drawing commands when the content was baked, replayed at
/// whatever size the sprite is drawn.
/// </summary>
public sealed class DrawingSource(byte[] recording) : SpriteSource
{
    public byte[] Recording => recording;

    /// <summary>Whether two sources hold the same drawing.</summary>
    public bool SameAs(DrawingSource other) =>
        ReferenceEquals(this, other) || recording.AsSpan().SequenceEqual(other.Recording);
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
