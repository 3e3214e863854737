using System.Runtime.InteropServices;
using Raylib_cs;
using SkiaSharp;

namespace Beaconshore.Desktop.Windowing;

/// <summary>Saves what has been drawn, before it is shown.</summary>
internal static unsafe class Screenshot
{
    private const int ColorBuffer = 0x4000;
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;

    public static void Save(string path, WindowSize size)
    {
        var pixels = Read(size);
        try
        {
            var format = new SKImageInfo(size.Width, size.Height, SKColorType.Rgb888x, SKAlphaType.Opaque);
            using var view = new SKPixmap(format, (nint)pixels.Data);
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using var file = File.Create(path);
            view.Encode(file, new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3));
        }
        finally
        {
            Raylib.UnloadImage(pixels);
        }
    }

    // Reading the screen directly loses the smooth edges on some drivers; copying it first resolves them.
    private static Raylib_cs.Image Read(WindowSize size)
    {
        Rlgl.DrawRenderBatchActive();
        var copy = Raylib.LoadRenderTexture(size.Width, size.Height);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        Rlgl.BindFramebuffer(DrawFramebuffer, copy.Id);
        rlBlitFramebuffer(0, 0, size.Width, size.Height, 0, 0, size.Width, size.Height, ColorBuffer);
        Rlgl.DisableFramebuffer();

        var pixels = Raylib.LoadImageFromTexture(copy.Texture);
        Raylib.UnloadRenderTexture(copy);
        Raylib.ImageFlipVertical(ref pixels);
        return pixels;
    }

    // The binding declares this function without its parameters.
    [DllImport(Raylib.NativeLibName, CallingConvention = CallingConvention.Cdecl)]
    private static extern void rlBlitFramebuffer(
        int fromX,
        int fromY,
        int fromWidth,
        int fromHeight,
        int toX,
        int toY,
        int toWidth,
        int toHeight,
        int buffers
    );
}
