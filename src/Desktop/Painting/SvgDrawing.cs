using SkiaSharp;
using Svg.Skia;

namespace Beaconshore.Desktop.Painting;

/// <summary>Turns an SVG into pixels, with the dark outline that all icons share if it asks for one.</summary>
internal static class SvgDrawing
{
    private const int FewestCopies = 12;
    private const int MostCopies = 48;

    // In outline widths. The outline hangs a little low, which doubles as a shadow.
    private static readonly Vector2 OutlineReach = new(1, 1.2f);
    private static readonly Vector2 OutlineDrop = new(0, 0.27f);
    private static readonly SKColor Ink = new(0x1B, 0x27, 0x42);

    /// <summary>The drawing stretched over a bitmap of this size.</summary>
    /// <param name="outline">The outline's width in the SVG's own units.</param>
    public static SKBitmap Rasterise(string svg, int width, int height, float outline = 0)
    {
        using var parser = new SKSvg();
        var picture = parser.FromSvg(svg) ?? throw new InvalidDataException("The SVG draws nothing.");
        var scale = new Vector2(width / picture.CullRect.Width, height / picture.CullRect.Height);
        var shapes = Textures.Paint(
            width,
            height,
            canvas =>
            {
                canvas.Scale(scale.X, scale.Y);
                canvas.DrawPicture(picture);
            }
        );
        if (outline <= 0)
            return shapes;
        using (shapes)
            return Textures.Paint(width, height, canvas => DrawOutlined(canvas, shapes, outline * scale));
    }

    private static void DrawOutlined(SKCanvas canvas, SKBitmap shapes, Vector2 outlinePixels)
    {
        using var image = SKImage.FromBitmap(shapes);
        using var silhouette = SKColorFilter.CreateBlendMode(Ink, SKBlendMode.SrcIn);
        using var ink = new SKPaint { ColorFilter = silhouette };
        var smooth = new SKSamplingOptions(SKFilterMode.Linear);

        // The silhouette is stamped all round, about a pixel apart, or sharp corners would look toothed.
        int copies = Math.Clamp((int)(MathF.Tau * outlinePixels.Length()), FewestCopies, MostCopies);
        for (int copy = 0; copy < copies; copy++)
        {
            var (sin, cos) = float.SinCosPi(2f * copy / copies);
            var offset = (OutlineDrop + OutlineReach * new Vector2(sin, cos)) * outlinePixels;
            canvas.DrawImage(image, offset.X, offset.Y, smooth, ink);
        }
        canvas.DrawImage(image, 0, 0, smooth);
    }
}
