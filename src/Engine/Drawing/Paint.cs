namespace Beaconshore.Engine.Drawing;

/// <summary>How a face is lit. The order matches the constants in the model shader.</summary>
public enum Surface
{
    Matte,

    /// <summary>A window or lantern pane: bright by day, glowing at night.</summary>
    Glass,

    /// <summary>Gives its own light, flickers and casts no shadow.</summary>
    Flame,

    /// <summary>Lying snow: drawn only in a snowy climate.</summary>
    Snow,

    /// <summary>Gives its own light at all hours: crystals, embers, eyes.</summary>
    Glow,

    /// <summary>Matte, and turned to its wearer's colours by <see cref="Renderer.Hue"/>: trousers, scarves, caps.</summary>
    Cloth,
}

/// <summary>The colour and surface of a face. A hexadecimal number converts to a matte paint.</summary>
public readonly record struct Paint(Vector3 Rgb, Surface Surface = Surface.Matte)
{
    public static implicit operator Paint(int hex) => new(new Vector3(hex >> 16, (hex >> 8) & 255, hex & 255) / 255);

    public static Paint operator *(Paint paint, float brightness) => paint with { Rgb = paint.Rgb * brightness };

    public Paint Mix(Paint other, float amount) => this with { Rgb = Vector3.Lerp(Rgb, other.Rgb, amount) };

    public Paint As(Surface surface) => this with { Surface = surface };

    public Color ToColor(float alpha = 1) => new(Rgb.X, Rgb.Y, Rgb.Z, alpha);
}
