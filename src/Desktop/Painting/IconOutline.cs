using SkiaSharp;

namespace Beaconshore.Desktop.Painting;

/// <summary>The dark outline that drawn and photographed icons share.</summary>
internal static class IconOutline
{
    private const int FewestCopies = 12;
    private const int MostCopies = 48;

    // In outline widths. The outline hangs a little low, which doubles as a shadow.
    private static readonly Vector2 Reach = new(1, 1.2f);
    private static readonly Vector2 Drop = new(0, 0.27f);
    private static readonly SKColor Ink = new(0x1B, 0x27, 0x42);

    /// <summary>The bitmap with an outline of a width in pixels, across and down. The bitmap given is used up.</summary>
    public static SKBitmap Around(SKBitmap shapes, Vector2 width)
    {
        if (width.X <= 0)
            return shapes;
        using (shapes)
            return Textures.Paint(shapes.Width, shapes.Height, canvas => Draw(canvas, shapes, width));
    }

    private static void Draw(SKCanvas canvas, SKBitmap shapes, Vector2 width)
    {
        using var image = SKImage.FromBitmap(shapes);
        using var silhouette = SKColorFilter.CreateBlendMode(Ink, SKBlendMode.SrcIn);
        using var ink = new SKPaint { ColorFilter = silhouette };
        var smooth = new SKSamplingOptions(SKFilterMode.Linear);

        // The silhouette is stamped all round, about a pixel apart, or sharp corners would look toothed.
        int copies = Math.Clamp((int)(MathF.Tau * width.Length()), FewestCopies, MostCopies);
        for (int copy = 0; copy < copies; copy++)
        {
            var (sin, cos) = float.SinCosPi(2f * copy / copies);
            var offset = (Drop + Reach * new Vector2(sin, cos)) * width;
            canvas.DrawImage(image, offset.X, offset.Y, smooth, ink);
        }
        canvas.DrawImage(image, 0, 0, smooth);
    }
}
