using SkiaSharp;

namespace Beaconshore.Desktop.Painting;

/// <summary>
/// Turns a sprite's recorded drawing into pixels, with the dark outline that all icons share if it asks for one. The
/// drawings were recorded when the content was baked, so nothing here reads vector art.
/// </summary>
internal static class Drawings
{
    private sealed record Foreseen(DrawingSource Drawing, int Width, int Height, float Outline, Task<SKBitmap> Bitmap);

    /// <summary>Drawings begun on other threads before they were asked for, each to be taken once.</summary>
    private static readonly List<Foreseen> Ahead = [];

    /// <summary>
    /// The drawings last cut into pieces, read once for all their pieces: a picture that comes into view needs a
    /// dozen of them at once. Only the main thread cuts.
    /// </summary>
    private static readonly List<(DrawingSource Drawing, SKPicture Picture)> Cut = [];

    private const int DrawingsKeptForCutting = 3;

    /// <summary>The drawing stretched over a bitmap of this size.</summary>
    /// <param name="outline">The outline's width in the drawing's own units.</param>
    public static SKBitmap Rasterise(DrawingSource drawing, int width, int height, float outline = 0) =>
        Take(drawing, width, height, outline) ?? Draw(drawing, width, height, outline);

    /// <summary>
    /// Starts drawing a sprite at the size that it is expected to be asked for, on another thread. Asked for at that
    /// size, it is then ready or well on its way; asked for at another, it is drawn afresh.
    /// </summary>
    public static void Foresee(Sprite sprite, Vector2 pixels)
    {
        if (sprite.Source is not DrawingSource drawing)
            return;
        var (width, height) = ((int)MathF.Round(pixels.X), (int)MathF.Round(pixels.Y));
        if (width < 1 || height < 1)
            return;
        var outline = sprite.Outline;
        var bitmap = Task.Run(() => Draw(drawing, width, height, outline));
        lock (Ahead)
            Ahead.Add(new Foreseen(drawing, width, height, outline, bitmap));
    }

    /// <summary>Whether a drawing of this size has been begun ahead and not yet taken.</summary>
    public static bool IsForeseen(DrawingSource drawing, int width, int height)
    {
        lock (Ahead)
            return Ahead.Exists(foreseen =>
                (foreseen.Width, foreseen.Height, foreseen.Outline) == (width, height, 0)
                && foreseen.Drawing.SameAs(drawing)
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
    public static SKBitmap RasterisePiece(DrawingSource drawing, int width, int height, Piece piece)
    {
        var picture = Kept(drawing);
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
        foreach (var (_, picture) in Cut)
            picture.Dispose();
        Cut.Clear();
    }

    private static SKPicture Kept(DrawingSource drawing)
    {
        int index = Cut.FindIndex(kept => kept.Drawing.SameAs(drawing));
        if (index >= 0)
        {
            var found = Cut[index];
            Cut.RemoveAt(index);
            Cut.Add(found);
            return found.Picture;
        }
        var picture = Replayed(drawing);
        if (Cut.Count == DrawingsKeptForCutting)
        {
            Cut[0].Picture.Dispose();
            Cut.RemoveAt(0);
        }
        Cut.Add((drawing, picture));
        return picture;
    }

    /// <exception cref="InvalidDataException">The recording cannot be read, or draws nothing.</exception>
    private static SKPicture Replayed(DrawingSource drawing)
    {
        var picture =
            SKPicture.Deserialize(drawing.Recording)
            ?? throw new InvalidDataException("The recorded drawing cannot be read.");
        if (picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
        {
            picture.Dispose();
            throw new InvalidDataException("The recorded drawing draws nothing.");
        }
        return picture;
    }

    private static SKBitmap? Take(DrawingSource drawing, int width, int height, float outline)
    {
        Foreseen? found = null;
        lock (Ahead)
        {
            int index = Ahead.FindIndex(foreseen =>
                (foreseen.Width, foreseen.Height, foreseen.Outline) == (width, height, outline)
                && foreseen.Drawing.SameAs(drawing)
            );
            if (index < 0)
                return null;
            found = Ahead[index];
            Ahead.RemoveAt(index);
        }
        // A drawing that failed fails here as it would have failed drawn now.
        return found.Bitmap.GetAwaiter().GetResult();
    }

    private static SKBitmap Draw(DrawingSource drawing, int width, int height, float outline)
    {
        using var picture = Replayed(drawing);
        return Draw(picture, width, height, outline);
    }

    /// <summary>A picture stretched to the size, with its outline drawn round its shapes at that scale.</summary>
    internal static SKBitmap Draw(SKPicture picture, int width, int height, float outline)
    {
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
