namespace Beaconshore.Desktop.World;

/// <summary>
/// The driver's compiler of shaders. For its first compile a software driver builds the shading language's own
/// functions, some 6 MiB of the C heap in many small blocks, and keeps them for as long as the window lives unless it is
/// told that no more shaders are coming. So once a picture has made a program the driver is told so, and its free pages
/// go back; a program made later builds the functions again, a few milliseconds of that picture.
/// </summary>
internal static unsafe class ShaderCompiler
{
    private static readonly delegate* unmanaged<void> Release = (delegate* unmanaged<void>)
        GlEntries.Find("glReleaseShaderCompiler");

    private static bool _used;

    /// <summary>Call when a shader is compiled.</summary>
    public static void Used() => _used = true;

    /// <summary>
    /// Call at the end of a picture: where it made a program, the driver lets go of its compiler's functions and the C
    /// heap gives back the pages that they leave free.
    /// </summary>
    public static void LetGoIfUsed()
    {
        if (!_used)
            return;
        _used = false;
        if (LetGo())
            Heaps.Trim();
    }

    /// <summary>Tells the driver that no more shaders are coming: false where it cannot be told.</summary>
    public static bool LetGo()
    {
        if (Release == null)
            return false;
        Release();
        return true;
    }
}
