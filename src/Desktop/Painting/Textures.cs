using Raylib_cs;
using SkiaSharp;

namespace Beaconshore.Desktop.Painting;

/// <summary>The way from Skia's bitmaps to the graphics card. Pixels stay premultiplied.</summary>
internal static unsafe class Textures
{
    /// <summary>A bitmap that starts transparent and holds what <paramref name="draw"/> paints.</summary>
    public static SKBitmap Paint(int width, int height, Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        draw(canvas);
        return bitmap;
    }

    /// <summary>Raylib's view of the bitmap's pixels, good for as long as the bitmap lives.</summary>
    public static Raylib_cs.Image View(SKBitmap bitmap) =>
        new()
        {
            Data = (void*)bitmap.GetPixels(),
            Width = bitmap.Width,
            Height = bitmap.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };

    /// <summary>Copies the bitmap to a smoothly filtered texture.</summary>
    public static Texture2D Upload(SKBitmap bitmap, TextureWrap wrap = TextureWrap.Clamp)
    {
        var texture = Raylib.LoadTextureFromImage(View(bitmap));
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, wrap);
        return texture;
    }
}
