using System.Runtime.InteropServices;
using Rlgl = Raylib_cs.Rlgl;

namespace Beaconshore.Desktop.World;

/// <summary>
/// Shadow casters that move, put in place by the processor and drawn in a few calls. The sun's view needs only where
/// their corners are, and on a software driver a draw call costs more than placing a small mesh's corners: a picture
/// of a colony has a hundred different pieces of figures moving, each of which would be a call of its own.
/// </summary>
internal sealed unsafe class CasterBatch : IDisposable
{
    private readonly List<Vector3> _corners = [];
    private readonly List<ushort> _triangles = [];

    /// <summary>Where each call's corners and triangles begin, the last ending at the end of the lists.</summary>
    private readonly List<(int Corners, int Triangles)> _calls = [];
    private readonly List<StreamedArray<Vector3>> _buffers = [];

    public bool IsEmpty => _corners.Count == 0;

    public int Triangles { get; private set; }

    public int Draws { get; private set; }

    /// <summary>The corners placed since it was last cleared, and the first corner and triangle of each call.</summary>
    internal (
        IReadOnlyList<Vector3> Corners,
        IReadOnlyList<ushort> Triangles,
        IReadOnlyList<(int, int)> Calls
    ) Placed => (_corners, _triangles, _calls);

    public void Clear()
    {
        _corners.Clear();
        _triangles.Clear();
        _calls.Clear();
        (Triangles, Draws) = (0, 0);
    }

    /// <summary>Places the mesh's corners as instance.glsl's <c>toWorld</c> would.</summary>
    public void Add(GpuMesh.MeshShape shape, in Instance instance)
    {
        if (_calls.Count == 0 || _corners.Count - _calls[^1].Corners + shape.Corners.Length > ushort.MaxValue)
            _calls.Add((_corners.Count, _triangles.Count));
        int first = _corners.Count - _calls[^1].Corners;
        var (x, y, z) = (instance.X, instance.Y, instance.Z);
        foreach (var corner in shape.Corners)
        {
            var point = new Vector4(corner, 1);
            _corners.Add(new Vector3(Vector4.Dot(point, x), Vector4.Dot(point, y), Vector4.Dot(point, z)));
        }
        foreach (ushort index in shape.Triangles)
            _triangles.Add((ushort)(first + index));
        Triangles += shape.Triangles.Length / 3;
    }

    /// <summary>Draws with the program in use, which takes the corners as they are.</summary>
    public void Draw()
    {
        var corners = CollectionsMarshal.AsSpan(_corners);
        var triangles = CollectionsMarshal.AsSpan(_triangles);
        for (int call = 0; call < _calls.Count; call++)
        {
            var (firstCorner, firstTriangle) = _calls[call];
            var (endCorner, endTriangle) =
                call + 1 < _calls.Count ? _calls[call + 1] : (_corners.Count, _triangles.Count);
            if (call == _buffers.Count)
                _buffers.Add(new(new StreamedArray<Vector3>.Attribute(0, 3, 0, StreamedArray<Vector3>.GlFloat)));
            _buffers[call].Draw(corners[firstCorner..endCorner], triangles[firstTriangle..endTriangle]);
            Draws++;
        }
    }

    public void Dispose()
    {
        foreach (var buffers in _buffers)
            buffers.Dispose();
    }
}
