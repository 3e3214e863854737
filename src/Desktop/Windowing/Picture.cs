using Beaconshore.Desktop.Painting;
using Beaconshore.Desktop.World;
using Raylib_cs;

namespace Beaconshore.Desktop.Windowing;

/// <summary>Draws one host from back to front, and owns what the graphics card keeps for it.</summary>
internal sealed class Picture : IDisposable
{
    private static readonly Raylib_cs.Color Backdrop = new(0x1B, 0x27, 0x42);

    private readonly CanvasPainter _canvas = new();
    private WorldRenderer? _world;

    public int WorldTriangles => _world?.Triangles ?? 0;

    public int WorldDraws => _world?.Draws ?? 0;

    public static int WorldContexts => SecondContext.Jobs > 0 ? 2 : 1;

    /// <param name="still">The picture stands alone, like a screenshot.</param>
    public void Draw(WindowSize size, bool still)
    {
        Host.Get<AnimationSystem>().Pose();
        if (Camera.Main is { } camera)
        {
            _world ??= new WorldRenderer();
            _world.Still = still;
            _world.Draw(camera, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        }
        else
            Raylib.ClearBackground(Backdrop);
        _canvas.Paint(Host.Get<CanvasSystem>().Draw(), size, still);
        ShaderCompiler.LetGoIfUsed();
        Heaps.EndPicture();
    }

    public void Dispose()
    {
        _world?.Dispose();
        _canvas.Dispose();
    }
}
