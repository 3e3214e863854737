using System.Runtime.InteropServices;
using Raylib_cs;

namespace Beaconshore.Desktop.World;

/// <summary>The OpenGL entry points that Raylib's library has loaded, for what Raylib itself does not offer.</summary>
internal static unsafe class GlEntries
{
    /// <summary>The address of an OpenGL function, or 0 where the driver has none. The library keeps each function that it
    /// has loaded in a variable of its own.</summary>
    public static nint Find(string name) =>
        NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(GlEntries).Assembly, null, out var raylib)
        && NativeLibrary.TryGetExport(raylib, "glad_" + name, out var slot)
            ? *(nint*)slot
            : 0;
}
