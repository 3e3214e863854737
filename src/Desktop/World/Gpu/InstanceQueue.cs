using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Rlgl = Raylib_cs.Rlgl;

namespace Beaconshore.Desktop.World;

/// <summary>Collects instances by mesh, and draws each mesh in one call.</summary>
internal sealed unsafe class InstanceQueue : IDisposable
{
    private readonly OrderedDictionary<GpuMesh, List<Instance>> _byMesh = [];
    private readonly Stack<List<Instance>> _spareLists = [];
    private readonly List<Instance> _all = [];
    private uint _buffer;
    private int _capacity;

    public bool IsEmpty => _byMesh.Count == 0;

    public int Triangles { get; private set; }

    /// <summary>The draw calls made since it was last cleared, each time it was drawn counted.</summary>
    public int Draws { get; private set; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(GpuMesh mesh, in Instance instance)
    {
        if (!_byMesh.TryGetValue(mesh, out var instances))
            _byMesh[mesh] = instances = _spareLists.TryPop(out var spare) ? spare : [];
        instances.Add(instance);
        Triangles += mesh.Triangles;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Clear()
    {
        foreach (var (_, instances) in _byMesh)
        {
            instances.Clear();
            _spareLists.Push(instances);
        }
        _byMesh.Clear();
        _all.Clear();
        Triangles = 0;
        Draws = 0;
    }

    /// <summary>Draws with the program in use. It may be called several times, but nothing may be added in between.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Draw()
    {
        if (!IsEmpty && _all.Count == 0)
            Upload();
        int first = 0;
        foreach (var (mesh, instances) in _byMesh)
        {
            Draws += mesh.Draw(_buffer, first, instances.Count);
            SceneFlush.Driver?.After((long)mesh.Triangles * instances.Count);
            first += instances.Count;
        }
    }

    public void Dispose() => Rlgl.UnloadVertexBuffer(_buffer);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Upload()
    {
        foreach (var (_, instances) in _byMesh)
            _all.AddRange(instances);
        if (_all.Count > _capacity)
        {
            Rlgl.UnloadVertexBuffer(_buffer);
            _capacity = _all.Count * 2;
            _buffer = Rlgl.LoadVertexBuffer(null, _capacity * sizeof(Instance), true);
        }
        fixed (Instance* data = CollectionsMarshal.AsSpan(_all))
            Rlgl.UpdateVertexBuffer(_buffer, data, _all.Count * sizeof(Instance), 0);
    }
}
