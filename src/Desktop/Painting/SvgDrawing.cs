using SkiaSharp;
using Svg.Skia;

namespace Beaconshore.Desktop.Painting;

/// <summary>An SVG, ready to be rasterised at any size.</summary>
internal sealed class SvgDrawing : IDisposable
{
    private const int OutlineCopies = 16;

    // In outline widths. The outline hangs a little low, which doubles as a shadow.
    private static readonly Vector2 OutlineReach = new(1, 1.2f);
    private static readonly Vector2 OutlineDrop = new(0, 0.27f);
    private static readonly SKColor Ink = new(0x1B, 0x27, 0x42);

    private readonly SKSvg _svg = new();
    private readonly SKPicture _picture;
    private readonly float _outline;

    /// <param name="outline">The width, in the SVG's units, of a dark outline to add round its shapes.</param>
    public SvgDrawing(string svg, float outline = 0)
    {
        _picture = _svg.FromSvg(svg) ?? throw new InvalidDataException("The SVG draws nothing.");
        _outline = outline;
    }

    /// <summary>The drawing stretched over a bitmap of this size.</summary>
    public SKBitmap Rasterise(int width, int height)
    {
        var shapes = Textures.Paint(
            width,
            height,
            canvas =>
            {
                canvas.Scale(width / _picture.CullRect.Width, height / _picture.CullRect.Height);
                canvas.DrawPicture(_picture);
            }
        );
        if (_outline <= 0)
            return shapes;
        using (shapes)
            return Textures.Paint(width, height, canvas => DrawOutlined(canvas, shapes));
    }

    public void Dispose() => _svg.Dispose();

    private void DrawOutlined(SKCanvas canvas, SKBitmap shapes)
    {
        using var image = SKImage.FromBitmap(shapes);
        using var silhouette = SKColorFilter.CreateBlendMode(Ink, SKBlendMode.SrcIn);
        using var ink = new SKPaint { ColorFilter = silhouette };
        var smooth = new SKSamplingOptions(SKFilterMode.Linear);
        var unit =
            _outline * new Vector2(shapes.Width / _picture.CullRect.Width, shapes.Height / _picture.CullRect.Height);
        for (int copy = 0; copy < OutlineCopies; copy++)
        {
            var (sin, cos) = float.SinCosPi(2f * copy / OutlineCopies);
            var offset = (OutlineDrop + OutlineReach * new Vector2(sin, cos)) * unit;
            canvas.DrawImage(image, offset.X, offset.Y, smooth, ink);
        }
        canvas.DrawImage(image, 0, 0, smooth);
    }
}
