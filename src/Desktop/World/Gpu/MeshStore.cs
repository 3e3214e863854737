namespace Beaconshore.Desktop.World;

/// <summary>
/// Uploads each mesh when it is first seen, and drops those that have not been seen for a long time, or since another
/// scene came in: the chapter left behind would otherwise stay uploaded until the long sweep.
/// </summary>
internal sealed class MeshStore : IDisposable
{
    private const int PicturesKept = 3000;

    /// <summary>By then the new scene has shown what it shows at once; anything later is uploaded when it is seen.</summary>
    private const int PicturesAfterASceneChange = 30;

    private readonly Dictionary<(Mesh, bool), (GpuMesh Mesh, int LastSweep)> _meshes = [];
    private int _sweep;
    private int _picturesLeft = PicturesKept;
    private string? _scene;

    public GpuMesh Get(Mesh mesh, bool snowy)
    {
        bool known = _meshes.TryGetValue((mesh, snowy), out var entry);
        if (!known || entry.LastSweep != _sweep)
            _meshes[(mesh, snowy)] = entry = (known ? entry.Mesh : new GpuMesh(mesh.Geometry, snowy), _sweep);
        return entry.Mesh;
    }

    public void EndPicture()
    {
        if (Scene.Name != _scene)
        {
            // What the scene before last showed goes at once; what is seen from now on belongs to the new one.
            _scene = Scene.Name;
            DropOlderThan(_sweep);
            _sweep++;
            _picturesLeft = PicturesAfterASceneChange;
        }
        if (--_picturesLeft > 0)
            return;

        DropOlderThan(_sweep);
        _sweep++;
        _picturesLeft = PicturesKept;
    }

    public void Dispose() => DropOlderThan(int.MaxValue);

    private void DropOlderThan(int sweep)
    {
        foreach (var (key, entry) in _meshes)
        {
            if (entry.LastSweep >= sweep)
                continue;
            entry.Mesh.Dispose();
            _meshes.Remove(key);
        }
    }
}
