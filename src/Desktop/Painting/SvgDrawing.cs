using SkiaSharp;
using Svg.Skia;

namespace Beaconshore.Desktop.Painting;

/// <summary>Turns an SVG into pixels, with the dark outline that all icons share if it asks for one.</summary>
internal static class SvgDrawing
{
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
        return IconOutline.Around(shapes, outline * scale);
    }
}
