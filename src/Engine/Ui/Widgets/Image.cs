namespace Beaconshore.Engine.Ui;

/// <summary>A sprite or a flat colour: stretched, kept in shape, nine-sliced or tiled, and filled in part as a bar or ring.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Shown in place of <see cref="Sprite"/> while set.</summary>
    public Sprite? OverrideSprite { get; set; }

    /// <summary>Fits the sprite inside the rectangle. Such an image shows nothing while it has no sprite.</summary>
    public bool KeepAspect { get; set; }

    /// <summary>
    /// With <see cref="KeepAspect"/>, a picture taken of a model is taken at the rectangle's shape rather than fitted
    /// at its own, so that a wide building fills a wide rectangle instead of a square in its middle.
    /// </summary>
    public bool Reframes { get; set; }

    /// <summary>Above 0 the sprite is a nine-slice frame with corners of this size.</summary>
    public float Corner { get; set; }

    public FillMode Fill { get; set; }

    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>Drawn without its colours. It takes presses all the same.</summary>
    public bool Grey { get; set; }

    /// <summary>Adds light instead of covering, for glows.</summary>
    public bool Additive { get; set; }

    /// <summary>Above 0 the sprite repeats, one tile this large.</summary>
    public Vector2 TileSize { get; set; }

    /// <summary>Scrolls a repeating sprite, in tiles.</summary>
    public Vector2 TextureOffset { get; set; }

    private Sprite? Shown => OverrideSprite ?? Sprite;

    /// <summary>Gives the rectangle the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (Shown is { } sprite)
            Rect.Size = sprite.Size;
    }

    public override void Draw(DrawList list)
    {
        if ((KeepAspect && Shown is null) || (Fill != FillMode.None && FillAmount == 0))
            return;
        var quad = new Quad(PictureArea(), Shown, Color)
        {
            Corner = Corner,
            Grey = Grey,
            Additive = Additive,
            TileSize = TileSize,
            TextureOffset = TextureOffset,
        };
        if (Fill != FillMode.None && FillAmount < 1)
            ApplyFill(ref quad, list);
        list.Add(quad);
    }

    private Area PictureArea()
    {
        var area = Rect.Area;
        if (!KeepAspect || Shown is not { } sprite || (Reframes && sprite.Source is ModelSource))
            return area;
        var scale = area.Size / sprite.Size;
        return Area.Around(area.Centre, sprite.Size * MathF.Min(scale.X, scale.Y));
    }

    private void ApplyFill(ref Quad quad, DrawList list)
    {
        if (Fill is FillMode.Clockwise or FillMode.Anticlockwise)
        {
            (quad.Fill, quad.FillAmount) = (Fill, FillAmount);
            return;
        }

        // A frame gets shorter and keeps its rounded end, until it is too short for its corners and is cut as well.
        var filled = Part(quad.Area, FillAmount);
        var length = Fill is FillMode.FromLeft or FillMode.FromRight ? quad.Area.Width : quad.Area.Height;
        var leastAmount = Corner > 0 ? MathF.Min(1, 2 * Corner / length) : 1;
        quad.Area = Part(quad.Area, MathF.Max(FillAmount, leastAmount));
        if (FillAmount < leastAmount)
            list.State.Clip = list.State.Clip.Intersect(filled.Transformed(list.State.Transform));
    }

    private Area Part(Area area, float amount) =>
        Fill switch
        {
            FillMode.FromLeft => area with { Max = area.At(new(amount, 1)) },
            FillMode.FromRight => area with { Min = area.At(new(1 - amount, 0)) },
            FillMode.FromBottom => area with { Max = area.At(new(1, amount)) },
            _ => area with { Min = area.At(new(0, 1 - amount)) },
        };
}
