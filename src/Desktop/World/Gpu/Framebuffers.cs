using System.Runtime.InteropServices;
using Raylib_cs;

namespace Beaconshore.Desktop.World;

/// <summary>Copies between framebuffers of one size. The window's own is number 0.</summary>
internal static class Framebuffers
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;

    public enum Plane
    {
        Depth = 0x100,
        Color = 0x4000,
    }

    public static void Copy(uint from, uint to, int width, int height, Plane plane) =>
        Copy(from, to, [new Texels(0, 0, width, height)], plane);

    /// <summary>Copies the rectangles, each to the same place.</summary>
    public static void Copy(uint from, uint to, IReadOnlyList<Texels> within, Plane plane)
    {
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        for (int i = 0; i < within.Count; i++)
        {
            var (x, y, width, height) = within[i];
            rlBlitFramebuffer(x, y, width, height, x, y, width, height, (int)plane);
        }
        Rlgl.DisableFramebuffer();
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
