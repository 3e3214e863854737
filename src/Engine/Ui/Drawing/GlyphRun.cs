namespace Beaconshore.Engine.Ui;

/// <summary>One character: the left end of its baseline and its em size, in its command's units.</summary>
public readonly record struct Glyph(int CodePoint, Vector2 Origin, float Size, Color Color);

/// <summary>
/// A stretch of <see cref="DrawList.Glyphs"/>. A painter makes up to three passes: the outlined shapes moved down by
/// <see cref="ShadowDrop"/> and then in place, both in <see cref="OutlineColor"/>, and last the glyphs themselves.
/// </summary>
public record struct GlyphRun(int Start, int Count, FontWeight Weight)
{
    /// <summary>A font to try before Inter and the system's fonts.</summary>
    public Font? Font;

    public Color OutlineColor;

    /// <summary>How far the outline reaches beyond the glyph's edge; 0 for none.</summary>
    public float OutlineWidth;

    /// <summary>How far below the glyph its shadow lies; 0 for none.</summary>
    public float ShadowDrop;
}
