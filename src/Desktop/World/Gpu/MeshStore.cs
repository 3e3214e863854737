using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Beaconshore.Desktop.World;

/// <summary>
/// Uploads each mesh when it is first seen, and then lets go of its faces, which the card now holds. Meshes that have
/// not been seen for a long time are dropped, and so is all that a new scene does not hold.
/// </summary>
/// <param name="arena">Where its meshes lie; by default with the world's.</param>
internal sealed class MeshStore(MeshArena? arena = null) : IDisposable
{
    private const int PicturesKept = 3000;

    private readonly Dictionary<(Mesh, bool), (GpuMesh Mesh, int LastSweep, long Bytes)> _meshes = [];
    private int _sweep;
    private int _picturesLeft = PicturesKept;
    private string? _scene;
    private bool _sceneChanged;

    /// <summary>The way towards the camera of the picture being drawn, if it has no perspective: a mesh uploaded now,
    /// but for a figure's piece, is sorted for it (see <see cref="GpuMesh.SortedFor"/>).</summary>
    public Vector3? Towards { get; set; }

    /// <summary>What was found of each mesh's covered triangles, without and with its snow, for as long as the mesh
    /// lives: the chapters' meshes are let go of and uploaded again on every journey.</summary>
    private static readonly ConditionalWeakTable<Mesh, GpuMesh.CoveredMemory[]> Covered = new();

    /// <param name="shaped">Keeps the places of its corners, if it is uploaded now. See <see cref="GpuMesh.Shape"/>.</param>
    public GpuMesh Get(Mesh mesh, bool snowy, bool shaped = false)
    {
        bool known = _meshes.TryGetValue((mesh, snowy), out var entry);
        if (!known)
        {
            entry.Mesh = new GpuMesh(
                mesh.Geometry,
                snowy,
                shaped,
                InstanceQueue.FrontsAlone && !shaped ? Towards : null,
                neverTurns: mesh.NeverTurns,
                memory: Covered.GetValue(mesh, static _ => [new(), new()])[snowy ? 1 : 0],
                turns: shaped || mesh.TurnsEveryWay,
                placeable: !mesh.IsGround,
                scattered: mesh.TurnsEveryWay && !shaped,
                arena: arena
            );
            entry.Bytes = BytesOf(entry.Mesh);
            DriverMemory.AddMesh(entry.Bytes);
            Bytes += entry.Bytes;
            mesh.ForgetFaces();
        }
        if (!known || entry.LastSweep != _sweep)
            _meshes[(mesh, snowy)] = entry = (entry.Mesh, _sweep, entry.Bytes);
        return entry.Mesh;
    }

    /// <summary>Whether the mesh is uploaded, for a world with snow or without.</summary>
    public bool Holds(Mesh mesh, bool snowy) => _meshes.ContainsKey((mesh, snowy));

    /// <summary>What the card holds of its meshes, as <see cref="DriverMemory"/> counts it.</summary>
    public long Bytes { get; private set; }

    /// <summary>Call before anything of the picture is gathered. True in the first picture of a new scene.</summary>
    public bool BeginPicture()
    {
        if (Scene.Name == _scene)
            return false;
        _scene = Scene.Name;
        _sceneChanged = true;
        _sweep++;
        return true;
    }

    /// <summary>In a new scene's first picture, keeps the mesh if it is uploaded; false if it is not.</summary>
    public bool Keep(Mesh mesh, bool snowy)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(_meshes, (mesh, snowy));
        if (Unsafe.IsNullRef(ref entry))
            return false;
        entry.LastSweep = _sweep;
        return true;
    }

    /// <summary>In a new scene's first picture, once its meshes have been kept, drops the rest.</summary>
    public void DropUnkept() => DropOlderThan(_sweep);

    /// <summary>True after the first picture of a new scene.</summary>
    public bool EndPicture()
    {
        if (_sceneChanged)
        {
            _sceneChanged = false;
            _picturesLeft = PicturesKept;
            return true;
        }
        if (--_picturesLeft == 0)
        {
            DropOlderThan(_sweep);
            _sweep++;
            _picturesLeft = PicturesKept;
        }
        return false;
    }

    public void Dispose() => DropOlderThan(int.MaxValue);

    /// <summary>What the card holds of it: 32 bytes a corner and 2 an index.</summary>
    private static long BytesOf(GpuMesh uploaded)
    {
        long bytes = 0;
        foreach (var piece in uploaded.Pieces)
            bytes += piece.Corners * 32L + piece.Taken * 2L;
        return bytes;
    }

    private void DropOlderThan(int sweep)
    {
        foreach (var (key, entry) in _meshes)
        {
            if (entry.LastSweep >= sweep)
                continue;
            entry.Mesh.Dispose();
            DriverMemory.AddMesh(-entry.Bytes, count: -1);
            Bytes -= entry.Bytes;
            _meshes.Remove(key);
        }
    }
}
