namespace Beaconshore.Desktop.World;

/// <summary>
/// What the window has handed to the graphics driver and not yet taken back, by kind. A software driver keeps all of it
/// in the C heap, so this says where that heap goes; a count that grows in a long game is a leak.
/// </summary>
public static class DriverMemory
{
    /// <summary>Meshes on the card, and the bytes of their corners and indices.</summary>
    public static (int Count, long Bytes) Meshes => (_meshes, _meshBytes);

    /// <summary>The textures of sprites at their sizes, the interface's and the world's billboards together.</summary>
    public static (int Count, long Bytes) Sprites => (_sprites, _spriteBytes);

    /// <summary>
    /// The bytes of the process's own pages that the buffers of all meshes take, where a software driver keeps them
    /// there: about those of <see cref="Meshes"/>, and more only until the next scene's first picture has tidied what
    /// meshes let go of. 0 where that cannot be told. Call on the thread that draws.
    /// </summary>
    public static long MeshPagesHeld => MeshArena.AllHeldBytes();

    /// <summary>
    /// Tells the driver that no more shaders are coming, as the window does after each picture that made a program
    /// (<see cref="ShaderCompiler"/>): false where it cannot be told. The next program made builds its compiler's
    /// functions again. Call on the thread that draws.
    /// </summary>
    public static bool LetGoOfTheCompiler() => ShaderCompiler.LetGo();

    private static int _meshes;
    private static long _meshBytes;
    private static int _sprites;
    private static long _spriteBytes;

    internal static void AddMesh(long bytes, int count = 1)
    {
        _meshes += count;
        _meshBytes += bytes;
    }

    internal static void AddSprite(long bytes, int count = 1)
    {
        _sprites += count;
        _spriteBytes += bytes;
    }

    /// <summary>The counts in MiB, as a playtest reports them.</summary>
    public static string Describe() =>
        $"{_meshes} meshes {_meshBytes / (double)(1 << 20):0.0}, {_sprites} sprites {_spriteBytes / (double)(1 << 20):0.0}";
}
