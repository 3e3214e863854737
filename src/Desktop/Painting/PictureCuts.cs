namespace Beaconshore.Desktop.Painting;

/// <summary>A part of a sprite's raster, in its pixels from the top left.</summary>
internal readonly record struct Piece(int X, int Y, int Width, int Height)
{
    /// <summary>No piece: the whole raster.</summary>
    public bool IsWhole => Width == 0;
}

/// <summary>
/// Cuts a large picture into square pieces, so that only those on the screen are rasterised and kept. A map or a
/// backdrop drawn wider than the window shows a third or less of itself: the expedition's islands in a tall window
/// are rasterised at 1920 x 1425 pixels, its camp at 2400 x 960, the stage of a box's reward at 1875 x 1500, 9 to 11
/// MiB each, while the window is 540 pixels across.
/// </summary>
internal static class PictureCuts
{
    /// <summary>The pieces' side, in the raster's pixels.</summary>
    internal const int Side = 256;

    /// <summary>Rasters of more pixels than this are cut, 1 MiB.</summary>
    internal const int MostWhole = 512 * 512;

    /// <summary>One piece, and where it is drawn in the picture's own pixels.</summary>
    /// <param name="Min">Its top left within the picture, in the units of the picture's size.</param>
    /// <param name="UvMin">The piece's own texture coordinates at <paramref name="Min"/>.</param>
    internal readonly record struct Cut(Piece Piece, Vector2 Min, Vector2 Max, Vector2 UvMin, Vector2 UvMax);

    public static bool Applies(Vector2 raster) => raster.X * raster.Y > MostWhole;

    /// <summary>
    /// Finds the pieces of a raster of <paramref name="raster"/> pixels, drawn over a picture of <paramref name="size"/>
    /// that <paramref name="placement"/> puts on the window, which meet <paramref name="visible"/>. A piece that meets
    /// another has a texel of it along that side, so that a scaled or turned picture blends across the cut as the whole
    /// raster would; at the picture's own edges the texture is clamped, as the whole one is.
    /// </summary>
    public static void Find(Vector2 raster, Vector2 size, in Matrix3x2 placement, Area visible, List<Cut> cuts)
    {
        cuts.Clear();
        var (width, height) = ((int)raster.X, (int)raster.Y);
        var scale = size / raster;
        for (int top = 0; top < height; top += Side)
        {
            int bottom = Math.Min(top + Side, height);
            for (int left = 0; left < width; left += Side)
            {
                int right = Math.Min(left + Side, width);
                var (min, max) = (new Vector2(left, top) * scale, new Vector2(right, bottom) * scale);
                if (new Area(min, max).Transformed(placement).Intersect(visible).IsEmpty)
                    continue;
                var from = new Vector2(left > 0 ? left - 1 : left, top > 0 ? top - 1 : top);
                var to = new Vector2(right < width ? right + 1 : right, bottom < height ? bottom + 1 : bottom);
                var extent = to - from;
                cuts.Add(
                    new Cut(
                        new Piece((int)from.X, (int)from.Y, (int)extent.X, (int)extent.Y),
                        min,
                        max,
                        (new Vector2(left, top) - from) / extent,
                        (new Vector2(right, bottom) - from) / extent
                    )
                );
            }
        }
    }
}
