using Rlgl = Raylib_cs.Rlgl;

namespace Beaconshore.Desktop.World;

/// <summary>
/// A vertex array that is refilled for each picture and grows as it needs to, with a quarter to spare; a software
/// driver keeps it in the process's memory. The corners' layout is given once, as the attributes to point at each
/// time the array is made anew.
/// </summary>
internal sealed unsafe class StreamedArray<TCorner>(params StreamedArray<TCorner>.Attribute[] layout) : IDisposable
    where TCorner : unmanaged
{
    public const int GlFloat = 0x1406;
    public const int GlHalfFloat = 0x140B;
    public const int GlUnsignedByte = 0x1401;

    /// <summary>One vertex attribute: its index, how many values, where in the corner, their type.</summary>
    public readonly record struct Attribute(uint Index, int Values, int Offset, int Type, bool Normalised = false);

    private uint _array;
    private uint _corners;
    private uint _triangles;
    private int _cornerCapacity;
    private int _triangleCapacity;

    public void Draw(ReadOnlySpan<TCorner> corners, ReadOnlySpan<ushort> triangles)
    {
        if (corners.Length > _cornerCapacity || triangles.Length > _triangleCapacity)
            Grow(corners.Length + corners.Length / 4, triangles.Length + triangles.Length / 4);
        Rlgl.EnableVertexArray(_array);
        fixed (TCorner* cornerData = corners)
            Rlgl.UpdateVertexBuffer(_corners, cornerData, corners.Length * sizeof(TCorner), 0);
        fixed (ushort* triangleData = triangles)
            Rlgl.UpdateVertexBufferElements(_triangles, triangleData, triangles.Length * sizeof(ushort), 0);
        Rlgl.DrawVertexArrayElements(0, triangles.Length, null);
        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        if (_array == 0)
            return;
        Rlgl.UnloadVertexArray(_array);
        Rlgl.UnloadVertexBuffer(_corners);
        Rlgl.UnloadVertexBuffer(_triangles);
        _array = 0;
        _cornerCapacity = _triangleCapacity = 0;
    }

    private void Grow(int corners, int triangles)
    {
        Dispose();
        (_cornerCapacity, _triangleCapacity) = (Math.Min(corners, ushort.MaxValue + 1), triangles);
        _array = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_array);
        _corners = Rlgl.LoadVertexBuffer(null, _cornerCapacity * sizeof(TCorner), true);
        _triangles = Rlgl.LoadVertexBufferElement(null, _triangleCapacity * sizeof(ushort), true);
        foreach (var point in layout)
        {
            Rlgl.EnableVertexAttribute(point.Index);
            Rlgl.SetVertexAttribute(
                point.Index,
                point.Values,
                point.Type,
                point.Normalised,
                sizeof(TCorner),
                point.Offset
            );
        }
        Rlgl.DisableVertexArray();
    }
}
