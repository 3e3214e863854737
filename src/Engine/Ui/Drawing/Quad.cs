namespace Beaconshore.Engine.Ui;

/// <summary>Which part of a picture a fill amount below 1 leaves.</summary>
public enum FillMode
{
    None,
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,

    /// <summary>A sector that starts at twelve o'clock.</summary>
    Clockwise,
    Anticlockwise,
}

/// <summary>A sprite, or a flat colour when there is none, stretched over an area.</summary>
public record struct Quad(Area Area, Sprite? Sprite, Color Tint)
{
    /// <summary>The share of a nine-slice sprite's width and height that each border takes: 24 of 64.</summary>
    public const float SliceBorder = 0.375f;

    /// <summary>Above 0 the sprite is nine-sliced, with borders this wide; at most half the area's shorter side.</summary>
    public float Corner;

    /// <summary>The canvas turns bar fills into clips or shorter frames, so a painter meets only the two sectors.</summary>
    public FillMode Fill;
    public float FillAmount;

    /// <summary>Paints the sprite's brightness without its colours, before the tint.</summary>
    public bool Grey;

    /// <summary>Adds light instead of covering.</summary>
    public bool Additive;

    /// <summary>Above 0 the sprite repeats, one tile this large.</summary>
    public Vector2 TileSize;

    /// <summary>Shifts a repeating sprite, in tiles.</summary>
    public Vector2 TextureOffset;
}
