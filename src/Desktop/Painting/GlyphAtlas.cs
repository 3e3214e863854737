using System.Runtime.InteropServices;
using Raylib_cs;
using SkiaSharp;

namespace Beaconshore.Desktop.Painting;

/// <summary>A character as it is wanted on screen; all measures are pixels.</summary>
/// <param name="Outline">Above 0, the fattened silhouette that goes behind the character.</param>
/// <param name="Shift">The fraction of a pixel by which it stands to the right, which keeps small text evenly spaced.</param>
internal readonly record struct GlyphShape(
    int CodePoint,
    FontWeight Weight,
    Engine.Ui.Font? Font,
    float Size,
    float Outline,
    float Shift
);

/// <summary>Where a shape lies in the atlas, and its top left as seen from the start of its baseline.</summary>
internal readonly record struct GlyphCell(Vector2 Position, Vector2 Size, Vector2 Offset);

/// <summary>
/// One texture of white characters, each rasterised on first use. When it is full it starts afresh, twice as tall
/// until it is square. Its texels hold coverage once, which the driver reads back in all four channels as
/// premultiplied white: a quarter of the memory of colour texels.
/// </summary>
internal sealed class GlyphAtlas : IDisposable
{
    public const int Side = 2048;

    /// <summary>Larger characters are to be scaled up from this size.</summary>
    public const float LargestSize = 256;

    // Stands in for the bold weight of a system font, as a share of the size.
    private const float FallbackBolding = 0.025f;

    /// <summary>
    /// The rows that the atlas starts with, and doubles when they are full, up to <see cref="Side"/>: a late colony's
    /// screen fills some 260 of them, and each row costs the driver 2 KiB.
    /// </summary>
    private const int FirstRows = 512;

    private readonly Dictionary<GlyphShape, GlyphCell> _cells = [];
    private int _penX;
    private int _penY;
    private int _shelfHeight;
    private int _rows = FirstRows;

    public GlyphAtlas() => Texture = Make(_rows);

    public Texture2D Texture { get; private set; }

    /// <summary>The texture's width and height, by which a cell's position is shared out.</summary>
    public Vector2 Size => new(Side, _rows);

    private static unsafe Texture2D Make(int rows)
    {
        var blank = NativeMemory.AllocZeroed((nuint)(Side * rows));
        var texture = Raylib.LoadTextureFromImage(
            new Raylib_cs.Image
            {
                Data = blank,
                Width = Side,
                Height = rows,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedGrayscale,
            }
        );
        NativeMemory.Free(blank);
        World.GlTextures.ReadAsPremultipliedWhite(texture.Id);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public GlyphCell Get(in GlyphShape shape)
    {
        if (_cells.TryGetValue(shape, out var cell))
            return cell;
        cell = Rasterise(shape);
        return _cells[shape] = cell;
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);

    private unsafe GlyphCell Rasterise(GlyphShape shape)
    {
        var fallback = Typefaces.Fallback(shape.CodePoint, shape.Weight, shape.Font);
        float spread =
            shape.Outline
            + (fallback is not null && shape.Weight >= FontWeight.SemiBold ? shape.Size * FallbackBolding / 2 : 0);
        using var font = new SKFont(fallback ?? Typefaces.InterOf(shape.Weight), shape.Size)
        {
            Hinting = SKFontHinting.Slight,
            Edging = SKFontEdging.Antialias,
            Subpixel = true,
        };
        using var paint = new SKPaint
        {
            Color = SKColors.White,
            IsAntialias = true,
            Style = spread > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = 2 * spread,
            StrokeJoin = SKStrokeJoin.Round,
        };

        string text = (
            System.Text.Rune.TryCreate(shape.CodePoint, out var rune) ? rune : System.Text.Rune.ReplacementChar
        ).ToString();
        font.MeasureText(text, out var ink);
        if (ink.IsEmpty)
            return default;

        // The clear rim keeps neighbours, and what the atlas held before, from bleeding in when a cell is scaled.
        const int rim = 2;
        ink.Inflate(spread + rim, spread + rim);
        var box = SKRectI.Ceiling(ink, outwards: true);
        using var bitmap = Textures.Paint(
            box.Width,
            box.Height,
            canvas => canvas.DrawText(text, shape.Shift - box.Left, -box.Top, SKTextAlign.Left, font, paint)
        );

        var cell = new GlyphCell(Reserve(box.Width, box.Height), new(box.Width, box.Height), new(box.Left, box.Top));
        var coverage = new byte[box.Width * box.Height];
        var pixels = new ReadOnlySpan<uint>((void*)bitmap.GetPixels(), coverage.Length);
        for (int i = 0; i < coverage.Length; i++)
            coverage[i] = (byte)(pixels[i] >> 24);
        fixed (byte* data = coverage)
            Raylib.UpdateTextureRec(Texture, new Rectangle(cell.Position, cell.Size), data);
        return cell;
    }

    private Vector2 Reserve(int width, int height)
    {
        if (_penX + width > Side)
            (_penX, _penY, _shelfHeight) = (0, _penY + _shelfHeight, 0);
        if (_penY + height > _rows)
        {
            // What was drawn with the cells so far goes first, and the atlas starts afresh, twice as tall if it may.
            QuadBatch.Flush();
            _cells.Clear();
            (_penX, _penY, _shelfHeight) = (0, 0, 0);
            if (_rows < Side)
            {
                Raylib.UnloadTexture(Texture);
                _rows *= 2;
                Texture = Make(_rows);
            }
        }

        var position = new Vector2(_penX, _penY);
        _penX += width;
        _shelfHeight = Math.Max(_shelfHeight, height);
        return position;
    }
}
