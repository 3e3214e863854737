using Beaconshore.Desktop.World;
using Raylib_cs;
using SkiaSharp;

namespace Beaconshore.Desktop.Painting;

/// <summary>Where a sprite's raster lies in a texture, in the texture's coordinates.</summary>
internal readonly record struct PlacedTexture(Texture2D Texture, Vector2 UvMin, Vector2 UvSize)
{
    /// <summary>All of a texture of its own.</summary>
    public static PlacedTexture Whole(Texture2D texture) => new(texture, Vector2.Zero, Vector2.One);
}

/// <summary>
/// One texture that holds the interface's small rasters, its icons, badges and frames, and a white cell for its flat
/// quads. On a software driver each change of texture in the interface's batch is a draw of its own: a late colony's
/// screen changed texture 94 times in its 1,493 quads, and 34 times with the atlas. Each raster is set in a cell with
/// a border of copies of its edge texels, so that its smooth filtering reads there what a texture of its own, clamped
/// at its edges, would read: the icons look the same at every size. Where the atlas is full, the raster of a cell of
/// that size that was shown longest ago gives way (see <see cref="SpriteTextures"/>), and a raster that still finds no
/// cell has a texture of its own, as before.
/// </summary>
internal sealed class SpriteAtlas : IDisposable
{
    public const int Side = 512;

    /// <summary>What the atlas takes on the card.</summary>
    public const long Bytes = 4L * Side * Side;

    /// <summary>The copies of the edge texels round each raster. Sampled within its own bounds, a raster's filtering
    /// reaches half a texel beyond them; the second texel takes in what rounding adds.</summary>
    public const int Border = 2;

    private const int WhiteSide = 4;

    private readonly AtlasCells _cells = new(Side, Border, reserved: WhiteSide);

    public unsafe SpriteAtlas()
    {
        // Made without contents: only the cells' texels and their borders are ever read, and those are written first.
        Texture = RenderTarget.BlankTexture(Side, Side);

        // The white cell: flat quads read its middle, where every texel that the filter weighs is white.
        var white = new byte[WhiteSide * WhiteSide * 4];
        Array.Fill(white, (byte)255);
        fixed (byte* data = white)
            Raylib.UpdateTextureRec(Texture, new Rectangle(0, 0, WhiteSide, WhiteSide), data);
        Flat = new PlacedTexture(Texture, new Vector2(WhiteSide / 2f / Side), Vector2.Zero);
    }

    public Texture2D Texture { get; }

    /// <summary>For quads of a flat colour: one white place of the atlas, whatever the place in the quad.</summary>
    public PlacedTexture Flat { get; }

    /// <summary>Whether a raster of this size is set in the atlas, where it finds room.</summary>
    public static bool Holds(int width, int height) => AtlasCells.Holds(width, height, Border);

    /// <summary>Sets the raster in a cell, or answers null where none is free.</summary>
    public unsafe PlacedTexture? TryPut(SKBitmap raster)
    {
        int width = raster.Width;
        int height = raster.Height;
        if (!Holds(width, height) || raster.ColorType != SKColorType.Rgba8888)
            return null;
        if (_cells.Take(width, height) is not { } cell)
            return null;

        int paddedWidth = width + 2 * Border;
        int paddedHeight = height + 2 * Border;
        var padded = new uint[paddedWidth * paddedHeight];
        var source = new ReadOnlySpan<uint>((void*)raster.GetPixels(), raster.RowBytes / 4 * height);
        int stride = raster.RowBytes / 4;
        for (int y = 0; y < paddedHeight; y++)
        {
            int fromY = Math.Clamp(y - Border, 0, height - 1);
            var from = source.Slice(fromY * stride, width);
            var to = padded.AsSpan(y * paddedWidth, paddedWidth);
            to[..Border].Fill(from[0]);
            from.CopyTo(to[Border..]);
            to[(Border + width)..].Fill(from[width - 1]);
        }
        fixed (uint* data = padded)
            Raylib.UpdateTextureRec(Texture, new Rectangle(cell.X, cell.Y, paddedWidth, paddedHeight), data);

        return new PlacedTexture(Texture, (cell + new Vector2(Border)) / Side, new Vector2(width, height) / Side);
    }

    /// <summary>Gives back the cell of a raster that <see cref="TryPut"/> set, for the next of its size.</summary>
    public void Free(in PlacedTexture placed)
    {
        var size = Vector2.Round(placed.UvSize * Side);
        _cells.Free(Vector2.Round(placed.UvMin * Side) - new Vector2(Border), (int)size.X, (int)size.Y);
    }

    /// <summary>Whether a raster that <see cref="TryPut"/> set takes the same cell as a raster of this size.</summary>
    public bool SameCell(in PlacedTexture placed, int width, int height)
    {
        var size = Vector2.Round(placed.UvSize * Side);
        return _cells.SameCell((int)size.X, (int)size.Y, width, height);
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);
}

/// <summary>
/// The cells of a square atlas: a few sizes each way, borders included, in rows of one height from the top, and a
/// cell let go of given to the next raster of its size.
/// </summary>
internal sealed class AtlasCells(int side, int border, int reserved)
{
    /// <summary>The cells' sides, borders included: a raster takes the smallest that holds it each way.</summary>
    private static readonly int[] Sides = [8, 12, 16, 24, 32, 48, 64, 96];

    private readonly Dictionary<(int Width, int Height), Stack<Vector2>> _free = [];
    private readonly List<Row> _rows = [];

    /// <summary>Below the corner that is kept for other use.</summary>
    private int _nextRowY = reserved;

    /// <summary>A row of cells of one height, filled from the left.</summary>
    private sealed class Row(int height, int y)
    {
        public int Height { get; } = height;
        public int Y { get; } = y;
        public int NextX { get; set; }
    }

    /// <summary>Whether a raster of this size, with its border, fits a cell.</summary>
    public static bool Holds(int width, int height, int border) => Math.Max(width, height) + 2 * border <= Sides[^1];

    /// <summary>The top left of a cell for a raster of this size and its border, or null where none is left.</summary>
    public Vector2? Take(int width, int height)
    {
        if (!Holds(width, height, border))
            return null;
        var size = (CellOf(width), CellOf(height));
        if (_free.TryGetValue(size, out var free) && free.Count > 0)
            return free.Pop();
        var row = _rows.Find(row => row.Height == size.Item2 && row.NextX + size.Item1 <= side);
        if (row is null)
        {
            if (_nextRowY + size.Item2 > side)
                return null;
            _rows.Add(row = new Row(size.Item2, _nextRowY));
            _nextRowY += size.Item2;
        }
        var cell = new Vector2(row.NextX, row.Y);
        row.NextX += size.Item1;
        return cell;
    }

    /// <summary>Gives back a cell that <see cref="Take"/> gave for a raster of this size.</summary>
    public void Free(Vector2 cell, int width, int height)
    {
        var size = (CellOf(width), CellOf(height));
        if (!_free.TryGetValue(size, out var free))
            _free[size] = free = new Stack<Vector2>();
        free.Push(cell);
    }

    /// <summary>Whether rasters of these two sizes take cells of one size.</summary>
    public bool SameCell(int width, int height, int otherWidth, int otherHeight) =>
        CellOf(width) == CellOf(otherWidth) && CellOf(height) == CellOf(otherHeight);

    private int CellOf(int pixels) => Sides.First(cellSide => cellSide >= pixels + 2 * border);
}
