namespace Beaconshore.Content.Kits;

/// <summary>The named paints of models. The wild is cold and pale; whatever people made is warm and saturated.</summary>
public static class Palette
{
    // The wild
    public static readonly Paint Frost = 0xF2F7FF;
    public static readonly Paint Ice = 0xA5DDF0;
    public static readonly Paint Rock = 0x7E89A3;
    public static readonly Paint Pine = 0x2C7C78;
    public static readonly Paint Spruce = 0x43925E;
    public static readonly Paint Grass = 0x7FA650;
    public static readonly Paint Moss = 0xA9B256;
    public static readonly Paint Leaf = 0x78C24A;
    public static readonly Paint Sand = 0xE3C996;
    public static readonly Paint Soil = 0x6B4630;
    public static readonly Paint Coal = 0x2E3040;
    public static readonly Paint Water = 0x4FB0C8;

    // Building materials
    public static readonly Paint Bark = 0x734A32;
    public static readonly Paint Timber = 0xB57A46;
    public static readonly Paint Plank = 0xE2B378;
    public static readonly Paint Straw = 0xDDB457;
    public static readonly Paint Plaster = 0xF6E8CE;
    public static readonly Paint Masonry = 0xB0ABAA;
    public static readonly Paint Brick = 0xB8674A;
    public static readonly Paint Slate = 0x5C6B8A;
    public static readonly Paint Iron = 0x3D4358;
    public static readonly Paint Steel = 0xCFDAE6;
    public static readonly Paint Copper = 0xD9824B;

    // Accents
    public static readonly Paint Red = 0xD2503E;
    public static readonly Paint Teal = 0x2F9A9C;
    public static readonly Paint Blue = 0x4273BC;
    public static readonly Paint Gold = 0xF5BC42;
    public static readonly Paint Orange = 0xEE8530;
    public static readonly Paint Violet = 0x8A5BB8;
    public static readonly Paint Skin = 0xFFC9A0;
    public static readonly Paint Ink = 0x1B2742;
    public static readonly Paint White = 0xFFFFFF;

    /// <summary>Lying snow, which shows only in chapter 2. For white that always shows, use <see cref="Frost"/>.</summary>
    public static readonly Paint Snow = Frost.As(Surface.Snow);

    /// <summary>A pane that glows at night.</summary>
    public static readonly Paint Glass = ((Paint)0xFFC55E).As(Surface.Glass);

    /// <summary>Coals and hot metal, which glow at all hours.</summary>
    public static readonly Paint Ember = ((Paint)0xFF7A24).As(Surface.Glow);
}
