using SkiaSharp;
using Svg.Skia;

namespace Beaconshore.Desktop.Painting;

/// <summary>Turns an SVG into pixels, with the dark outline that all icons share if it asks for one.</summary>
internal static class SvgDrawing
{
    private sealed record Foreseen(string Svg, int Width, int Height, float Outline, Task<SKBitmap> Bitmap);

    /// <summary>Drawings begun on other threads before they were asked for, each to be taken once.</summary>
    private static readonly List<Foreseen> Ahead = [];

    /// <summary>The drawing stretched over a bitmap of this size.</summary>
    /// <param name="outline">The outline's width in the SVG's own units.</param>
    public static SKBitmap Rasterise(string svg, int width, int height, float outline = 0) =>
        Take(svg, width, height, outline) ?? Draw(svg, width, height, outline);

    /// <summary>
    /// Starts drawing a sprite at the size that it is expected to be asked for, on another thread. Asked for at that
    /// size, it is then ready or well on its way; asked for at another, it is drawn afresh.
    /// </summary>
    public static void Foresee(Sprite sprite, Vector2 pixels)
    {
        if (sprite.Source is not SvgSource { Svg: var svg })
            return;
        var (width, height) = ((int)MathF.Round(pixels.X), (int)MathF.Round(pixels.Y));
        if (width < 1 || height < 1)
            return;
        var outline = sprite.Outline;
        var bitmap = Task.Run(() => Draw(svg, width, height, outline));
        lock (Ahead)
            Ahead.Add(new Foreseen(svg, width, height, outline, bitmap));
    }

    /// <summary>Lets go of the drawings foreseen that nothing has asked for.</summary>
    public static void ForgetForeseen()
    {
        lock (Ahead)
        {
            foreach (var foreseen in Ahead)
                foreseen.Bitmap.ContinueWith(
                    static drawn => drawn.Result.Dispose(),
                    TaskContinuationOptions.OnlyOnRanToCompletion
                );
            Ahead.Clear();
        }
    }

    private static SKBitmap? Take(string svg, int width, int height, float outline)
    {
        Foreseen? found = null;
        lock (Ahead)
        {
            int index = Ahead.FindIndex(foreseen =>
                (foreseen.Width, foreseen.Height, foreseen.Outline) == (width, height, outline)
                && string.Equals(foreseen.Svg, svg, StringComparison.Ordinal)
            );
            if (index < 0)
                return null;
            found = Ahead[index];
            Ahead.RemoveAt(index);
        }
        // A drawing that failed fails here as it would have failed drawn now.
        return found.Bitmap.GetAwaiter().GetResult();
    }

    private static SKBitmap Draw(string svg, int width, int height, float outline)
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
