namespace Beaconshore.Engine.Ui;

public enum DrawKind
{
    Quad,
    Glyphs,
}

/// <summary>One step of painting the interface. Commands are painted in order, later ones on top.</summary>
public struct DrawCommand
{
    public DrawKind Kind;

    /// <summary>From the command's own units (y up) to screen pixels from the bottom left. May turn and mirror.</summary>
    public Matrix3x2 Transform;

    /// <summary>Screen pixels from the bottom left; nothing is painted outside.</summary>
    public Area Clip;

    /// <summary>What to paint, for <see cref="DrawKind.Quad"/>.</summary>
    public Quad Quad;

    /// <summary>What to paint, for <see cref="DrawKind.Glyphs"/>.</summary>
    public GlyphRun Run;
}
