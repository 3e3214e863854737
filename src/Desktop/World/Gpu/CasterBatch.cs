namespace Beaconshore.Desktop.World;

/// <summary>
/// Shadow casters that move, put in place by the processor and drawn in a few calls. The sun's view needs only where
/// their corners are, and on a software driver a draw call costs more than placing a small mesh's corners: a picture
/// of a colony has a hundred different pieces of figures moving, each of which would be a call of its own.
/// </summary>
internal sealed class CasterBatch : IDisposable
{
    private readonly StreamedCalls<Vector3> _calls = new(() =>
        new(new StreamedArray<Vector3>.Attribute(0, 3, 0, StreamedArray<Vector3>.GlFloat))
    );

    public bool IsEmpty => _calls.Corners.Count == 0;

    public int Triangles { get; private set; }

    public int Draws { get; private set; }

    /// <summary>The corners placed since it was last cleared, and the first corner and triangle of each call.</summary>
    internal (
        IReadOnlyList<Vector3> Corners,
        IReadOnlyList<ushort> Triangles,
        IReadOnlyList<(int, int)> Calls
    ) Placed => (_calls.Corners, _calls.Triangles, _calls.Calls);

    public void Clear()
    {
        _calls.Clear();
        (Triangles, Draws) = (0, 0);
    }

    /// <summary>Places the mesh's corners as instance.glsl's <c>toWorld</c> would.</summary>
    public void Add(GpuMesh.MeshShape shape, in Instance instance)
    {
        int first = _calls.Begin(shape.Corners.Length);
        var (x, y, z) = (instance.X, instance.Y, instance.Z);
        foreach (var corner in shape.Corners)
        {
            var point = new Vector4(corner, 1);
            _calls.Corners.Add(new Vector3(Vector4.Dot(point, x), Vector4.Dot(point, y), Vector4.Dot(point, z)));
        }
        _calls.AddTriangles(shape.Triangles, first);
        Triangles += shape.Triangles.Length / 3;
    }

    /// <summary>
    /// Draws with the program in use, which takes the corners as they are. A colony's moving casters come to some
    /// 90,000 triangles, which the driver would otherwise hold all at once, so they count towards its shares.
    /// </summary>
    public void Draw() => Draws += _calls.Draw(inShares: true);

    public void Dispose() => _calls.Dispose();
}
