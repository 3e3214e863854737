namespace Beaconshore.Desktop.World;

/// <summary>
/// A vertex array that is refilled for each picture and grows as it needs to, with a quarter to spare; a software
/// driver keeps it in the process's memory. The corners' layout is given once, as the attributes to point at each
/// time the array is made anew. It is made by the context that first draws it, the window's or the second
/// (<see cref="SecondContext"/>), and drawn by that one alone.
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
    private readonly uint[] _buffers = new uint[2];
    private int _cornerCapacity;
    private int _triangleCapacity;

    private ref uint _corners => ref _buffers[0];
    private ref uint _triangles => ref _buffers[1];

    /// <summary>Draws the corners' triangles; beside a second context, the first in the driver's turn and the rest
    /// outside it (see <see cref="DriverTurn"/>). They are opaque: the first, drawn again, lands on its own depths with
    /// its own colours.</summary>
    public void Draw(ReadOnlySpan<TCorner> corners, ReadOnlySpan<ushort> triangles)
    {
        if (corners.Length > _cornerCapacity || triangles.Length > _triangleCapacity)
            using (DriverTurn.Take())
                Grow(corners.Length + corners.Length / 4, triangles.Length + triangles.Length / 4);
        Gl.BindVertexArray(_array);
        Upload(corners, triangles);
        using var turn = DriverTurn.Take();
        if (turn.IsTaken && triangles.Length > 3)
        {
            Gl.DrawElements(Gl.Triangles, 3, Gl.UnsignedShort, 0);
            using (DriverTurn.StepAside())
                Gl.DrawElements(Gl.Triangles, triangles.Length, Gl.UnsignedShort, 0);
        }
        else
            Gl.DrawElements(Gl.Triangles, triangles.Length, Gl.UnsignedShort, 0);
        Gl.BindVertexArray(0);
    }

    /// <summary>
    /// Writes the corners and triangles into the array's buffers, outside the driver's turn: a buffer of corners or of
    /// triangles is read as it is drawn, and so the driver keeps no list of the shares that use it, and its writing
    /// neither reads nor writes those lists.
    /// </summary>
    private void Upload(ReadOnlySpan<TCorner> corners, ReadOnlySpan<ushort> triangles)
    {
        fixed (TCorner* cornerData = corners)
        {
            Gl.BindBuffer(Gl.ArrayBuffer, _corners);
            Gl.BufferSubData(Gl.ArrayBuffer, 0, corners.Length * sizeof(TCorner), cornerData);
        }
        fixed (ushort* triangleData = triangles)
            Gl.BufferSubData(Gl.ElementArrayBuffer, 0, triangles.Length * sizeof(ushort), triangleData);
    }

    public void Dispose()
    {
        if (_array == 0)
            return;
        uint array = _array;
        Gl.DeleteVertexArrays(1, &array);
        fixed (uint* buffers = _buffers)
            Gl.DeleteBuffers(2, buffers);
        _array = 0;
        _cornerCapacity = _triangleCapacity = 0;
    }

    /// <summary>Lets go of an array that the second context made, from the window's: it and its buffers are deleted
    /// there.</summary>
    public void Forget()
    {
        if (_array == 0)
            return;
        if (SecondContext.IsOpen)
            SecondContext.Forget(_array, _corners, _triangles);
        else
            fixed (uint* buffers = _buffers)
                Gl.DeleteBuffers(2, buffers);
        _array = 0;
        (_corners, _triangles) = (0, 0);
        _cornerCapacity = _triangleCapacity = 0;
    }

    private void Grow(int corners, int triangles)
    {
        Dispose();
        (_cornerCapacity, _triangleCapacity) = (Math.Min(corners, ushort.MaxValue + 1), triangles);
        _array = Gl.NewVertexArray();
        fixed (uint* buffers = _buffers)
            Gl.GenBuffers(2, buffers);
        Gl.BindBuffer(Gl.ArrayBuffer, _corners);
        Gl.BufferData(Gl.ArrayBuffer, _cornerCapacity * sizeof(TCorner), null, Gl.DynamicDraw);
        Gl.BindBuffer(Gl.ElementArrayBuffer, _triangles);
        Gl.BufferData(Gl.ElementArrayBuffer, _triangleCapacity * sizeof(ushort), null, Gl.DynamicDraw);
        foreach (var point in layout)
            Gl.Point(point.Index, point.Values, point.Type, point.Normalised, sizeof(TCorner), point.Offset);
        Gl.BindVertexArray(0);
    }
}
