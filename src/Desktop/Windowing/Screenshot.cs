/*
 * Copies the screen's framebuffer into a temporary texture, reads that back into native memory and
 * encodes it as a PNG, creating the folder if needed.
 */
using Beaconshore.Desktop.World;
using Raylib_cs;
using SkiaSharp;

namespace Beaconshore.Desktop.Windowing;

/// <summary>Saves what has been drawn, before it is shown.</summary>
internal static unsafe class Screenshot
{
    public static void Save(string path, WindowSize size)
    {
        var pixels = Read(size);
        try
        {
            // The fourth byte of each pixel is ignored, so alpha left by blending cannot make the
            // picture transparent.
            var format = new SKImageInfo(size.Width, size.Height, SKColorType.Rgb888x, SKAlphaType.Opaque);
            using var view = new SKPixmap(format, (nint)pixels.Data);
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using var file = File.Create(path);
            view.Encode(file, new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3));
        }
        finally
        {
            // The pixmap only borrows this native memory, so it is released after encoding, even
            // when that throws.
            Raylib.UnloadImage(pixels);
        }
    }

    // Reading the screen directly loses the smooth edges on some drivers; copying it first resolves them.
    private static Raylib_cs.Image Read(WindowSize size)
    {
        // Quads still waiting in the batch would otherwise be missing from the copy.
        Rlgl.DrawRenderBatchActive();
        var copy = Raylib.LoadRenderTexture(size.Width, size.Height);
        Framebuffers.Copy(0, copy.Id, size.Width, size.Height, Framebuffers.Plane.Color);

        var pixels = Raylib.LoadImageFromTexture(copy.Texture);
        Raylib.UnloadRenderTexture(copy);
        // OpenGL's rows start at the bottom, a PNG's at the top.
        Raylib.ImageFlipVertical(ref pixels);
        return pixels;
    }
}
