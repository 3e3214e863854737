namespace Beaconshore.Desktop.World;

/// <summary>Uploads each mesh when it is first seen, and drops those that have not been seen for a long time.</summary>
internal sealed class MeshStore : IDisposable
{
    private const int PicturesKept = 3000;

    private readonly Dictionary<(Mesh, bool), (GpuMesh Mesh, int LastSweep)> _meshes = [];
    private int _pictures;

    private int Sweep => _pictures / PicturesKept;

    public GpuMesh Get(Mesh mesh, bool snowy)
    {
        bool known = _meshes.TryGetValue((mesh, snowy), out var entry);
        if (!known || entry.LastSweep != Sweep)
            _meshes[(mesh, snowy)] = entry = (known ? entry.Mesh : new GpuMesh(mesh.Geometry, snowy), Sweep);
        return entry.Mesh;
    }

    public void EndPicture()
    {
        if (++_pictures % PicturesKept == 0)
            DropOlderThan(Sweep - 1);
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
