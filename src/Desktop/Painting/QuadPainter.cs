namespace Beaconshore.Desktop.Painting;

/// <summary>Paints the canvas's quads: flat, stretched, nine-sliced, tiled or cut to a sector.</summary>
internal sealed class QuadPainter(QuadBatch batch, SpriteTextures sprites, SteadySizes sizes)
{
    private const int Octants = 8;

    private readonly List<PictureCuts.Cut> _cuts = [];

    /// <summary>Makes sure that the quad's texture exists, which may take drawing of its own.</summary>
    /// <param name="visible">What of the window the quad may be seen in, in pixels from the top left.</param>
    public void Prepare(in Quad quad, in PixelSpace space, Area visible)
    {
        if (quad.Sprite is null)
            return;
        var (pixels, repeats) = RasterOf(quad, space);
        if (!IsCut(quad, pixels, repeats))
        {
            sprites.Get(quad.Sprite, pixels, repeats);
            return;
        }
        // Placing is all that painting the quad does before it asks for the pieces, and the batch is not yet begun.
        FindCuts(pixels, Place(quad, space), visible);
        foreach (var cut in _cuts)
            sprites.Get(quad.Sprite, pixels, repeats, cut.Piece);
    }

    public void Paint(in Quad quad, in PixelSpace space, Area visible)
    {
        var size = Place(quad, space);
        var placed = sprites.Flat;
        if (quad.Sprite is not null)
        {
            var (pixels, repeats) = RasterOf(quad, space);
            if (IsCut(quad, pixels, repeats))
            {
                FindCuts(pixels, size, visible);
                foreach (var cut in _cuts)
                {
                    var piece = sprites.Place(quad.Sprite, pixels, repeats, cut.Piece);
                    batch.Use(piece, quad.Tint, quad.Grey, quad.Additive);
                    batch.AddRectangle(cut.Min, cut.Max, cut.UvMin, cut.UvMax);
                }
                return;
            }
            placed = sprites.Place(quad.Sprite, pixels, repeats);
        }
        batch.Use(placed, quad.Tint, quad.Grey, quad.Additive);

        if (quad.Fill is FillMode.Clockwise or FillMode.Anticlockwise && quad.FillAmount < 1)
            AddSector(size, quad.FillAmount, quad.Fill == FillMode.Clockwise);
        else if (IsSliced(quad))
            AddNineSlice(size, CornerPixels(quad, space));
        else if (IsTiled(quad))
            AddTiles(size, quad);
        else
            batch.AddRectangle(Vector2.Zero, size, Vector2.Zero, Vector2.One);
    }

    private static bool IsSliced(in Quad quad) => quad.Corner > 0 && quad.Sprite is not null;

    private static bool IsTiled(in Quad quad) => quad.TileSize is { X: > 0, Y: > 0 };

    private bool IsAtRest(in PixelSpace space) => space.IsUpright && sizes.IsSteady(space.Scale);

    /// <summary>Puts the batch's origin at the quad's top left and answers its size in pixels.</summary>
    private Vector2 Place(in Quad quad, in PixelSpace space)
    {
        var topLeft = space.ToPixels(quad.Area.At(Vector2.UnitY));
        var size = quad.Area.Size * space.Scale;
        if (IsAtRest(space))
        {
            // A picture keeps the size it was rasterised at. Frames and flat colours keep their edges, to meet their neighbours.
            if (quad.Sprite is null || IsSliced(quad))
                size = Vector2.Abs(Vector2.Round(space.ToPixels(quad.Area.At(Vector2.UnitX))) - Vector2.Round(topLeft));
            size = Vector2.Max(Vector2.Round(size), Vector2.One);
            topLeft = Vector2.Round(topLeft);
        }
        batch.Placement = space.AxesAt(topLeft);
        return size;
    }

    private Vector2 CornerPixels(in Quad quad, in PixelSpace space)
    {
        var corner = quad.Corner * space.Scale;
        return IsAtRest(space) ? Vector2.Max(Vector2.Round(corner), Vector2.One) : corner;
    }

    /// <summary>The size that the quad's sprite is rasterised at, and whether it repeats.</summary>
    private (Vector2 Pixels, bool Repeats) RasterOf(in Quad quad, in PixelSpace space)
    {
        var pixels =
            IsSliced(quad) ? CornerPixels(quad, space) / Quad.SliceBorder
            : IsTiled(quad) ? quad.TileSize * space.Scale
            : quad.Area.Size * space.Scale;
        bool exact = sizes.IsSteady(pixels) & IsAtRest(space);
        return (SpriteTextures.RasterSize(quad.Sprite!, exact ? pixels : SteadySizes.Step(pixels)), IsTiled(quad));
    }

    /// <summary>A large picture stretched once over its quad is drawn in pieces, of which only those in view are kept.</summary>
    private bool IsCut(in Quad quad, Vector2 raster, bool repeats) =>
        !IsSliced(quad)
        && !IsTiled(quad)
        && !(quad.Fill is FillMode.Clockwise or FillMode.Anticlockwise && quad.FillAmount < 1)
        && sprites.Cuts(quad.Sprite!, raster, repeats);

    private void FindCuts(Vector2 raster, Vector2 size, Area visible) =>
        PictureCuts.Find(raster, size, batch.Placement, visible, _cuts);

    private void AddNineSlice(Vector2 size, Vector2 corner)
    {
        // The border ends on a whole texel, so that the corners are copied and not resampled.
        var border = corner / Vector2.Max(Vector2.Round(corner / Quad.SliceBorder), Vector2.One);
        corner = Vector2.Min(corner, size / 2);
        ReadOnlySpan<Vector2> cuts = [Vector2.Zero, corner, size - corner, size];
        ReadOnlySpan<Vector2> uvs = [Vector2.Zero, border, Vector2.One - border, Vector2.One];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                batch.AddRectangle(
                    new(cuts[column].X, cuts[row].Y),
                    new(cuts[column + 1].X, cuts[row + 1].Y),
                    new(uvs[column].X, uvs[row].Y),
                    new(uvs[column + 1].X, uvs[row + 1].Y)
                );
            }
        }
    }

    private void AddTiles(Vector2 size, in Quad quad)
    {
        var start = new Vector2(quad.TextureOffset.X % 1, -quad.TextureOffset.Y % 1);
        batch.AddRectangle(Vector2.Zero, size, start, start + quad.Area.Size / quad.TileSize);
    }

    /// <summary>A fan from the centre to the quad's rim, an eighth of a turn at a time so that it takes in the corners.</summary>
    private void AddSector(Vector2 size, float turns, bool clockwise)
    {
        var centre = new Vector2(0.5f);
        for (int octant = 0; octant < turns * Octants; octant++)
        {
            float from = (float)octant / Octants;
            float to = MathF.Min(from + 1f / Octants, turns);
            batch.AddTriangle(size, centre, centre + ToRim(from), centre + ToRim(to));
        }

        Vector2 ToRim(float turn)
        {
            var (sin, cos) = float.SinCosPi(2 * turn);
            return new Vector2(clockwise ? sin : -sin, -cos) / (2 * MathF.Max(MathF.Abs(sin), MathF.Abs(cos)));
        }
    }
}
