using SkiaSharp;
using Svg.Skia;

namespace Beaconshore.Desktop.Painting;

/// <summary>Turns an SVG into pixels, with the dark outline that all icons share if it asks for one.</summary>
internal static class SvgDrawing
{
    private sealed record Foreseen(string Svg, int Width, int Height, float Outline, Task<SKBitmap> Bitmap);

    /// <summary>Drawings begun on other threads before they were asked for, each to be taken once.</summary>
    private static readonly List<Foreseen> Ahead = [];

    /// <summary>
    /// The drawings last cut into pieces, read once for all their pieces: a picture that comes into view needs a
    /// dozen of them at once. Only the main thread cuts.
    /// </summary>
    private static readonly List<(string Svg, SKSvg Parsed)> Cut = [];

    private const int DrawingsKeptForCutting = 3;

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

    /// <summary>Whether a drawing of this size has been begun ahead and not yet taken.</summary>
    public static bool IsForeseen(string svg, int width, int height)
    {
        lock (Ahead)
            return Ahead.Exists(foreseen =>
                (foreseen.Width, foreseen.Height, foreseen.Outline) == (width, height, 0)
                && string.Equals(foreseen.Svg, svg, StringComparison.Ordinal)
            );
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

    /// <summary>
    /// A piece of the drawing stretched over a bitmap of <paramref name="width"/> x <paramref name="height"/>, the same
    /// pixels as that part of the whole; without an outline, which would need what lies beyond the piece.
    /// </summary>
    public static SKBitmap RasterisePiece(string svg, int width, int height, Piece piece)
    {
        var picture = Parsed(svg).Picture ?? throw new InvalidDataException("The SVG draws nothing.");
        var scale = new Vector2(width / picture.CullRect.Width, height / picture.CullRect.Height);
        return Textures.Paint(
            piece.Width,
            piece.Height,
            canvas =>
            {
                canvas.Translate(-piece.X, -piece.Y);
                canvas.Scale(scale.X, scale.Y);
                canvas.DrawPicture(picture);
            }
        );
    }

    /// <summary>Lets go of the drawings read for cutting.</summary>
    public static void ForgetCut()
    {
        foreach (var (_, parsed) in Cut)
            parsed.Dispose();
        Cut.Clear();
    }

    private static SKSvg Parsed(string svg)
    {
        int index = Cut.FindIndex(kept =>
            ReferenceEquals(kept.Svg, svg) || string.Equals(kept.Svg, svg, StringComparison.Ordinal)
        );
        if (index >= 0)
        {
            var found = Cut[index];
            Cut.RemoveAt(index);
            Cut.Add(found);
            return found.Parsed;
        }
        var parser = new SKSvg();
        if (parser.FromSvg(svg) is null)
        {
            parser.Dispose();
            throw new InvalidDataException("The SVG draws nothing.");
        }
        if (Cut.Count == DrawingsKeptForCutting)
        {
            Cut[0].Parsed.Dispose();
            Cut.RemoveAt(0);
        }
        Cut.Add((svg, parser));
        return parser;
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
