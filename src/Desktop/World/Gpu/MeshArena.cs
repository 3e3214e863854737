using Rlgl = Raylib_cs.Rlgl;

namespace Beaconshore.Desktop.World;

/// <summary>
/// Holds the corners and triangles of all uploaded meshes in a few large buffers, so that the meshes of one block can
/// be drawn together in a single call with a list of draws (see <see cref="MultiDraw"/>). Each block has one vertex array
/// that points at its corners; a draw names where its mesh's triangles and corners begin. A block is made when the
/// others are full and let go of when it is emptied, unless it is the only one. A software driver keeps a block's
/// pages only once they are written, and a journey's new meshes take the places of those it let go of.
/// </summary>
internal sealed unsafe class MeshArena
{
    /// <summary>16 MiB of corners: all of a colony's meshes fit in one block.</summary>
    internal const int BlockCorners = 1 << 19;

    /// <summary>Two for every corner: faces of four corners take one and a half.</summary>
    internal const int BlockIndices = 1 << 20;

    private const int GlFloat = 0x1406;
    private const int GlHalfFloat = 0x140B;
    private const int GlUnsignedByte = 0x1401;
    internal const uint FirstInstanceAttribute = 4;
    internal const int InstanceAttributes = 6;

    private readonly List<Block> _blocks = [];

    /// <summary>The one arena of the window's context.</summary>
    public static MeshArena Shared { get; } = new();

    /// <summary>A stretch of corners and of triangles in one block: one piece of a mesh.</summary>
    public readonly record struct Piece(Block Block, int FirstCorner, int Corners, int FirstIndex, int IndexCount);

    public Piece Add(ReadOnlySpan<GpuMesh.Vertex> corners, ReadOnlySpan<ushort> indices)
    {
        foreach (var block in _blocks)
            if (block.TryAdd(corners, indices) is { } piece)
                return piece;
        var made = new Block(_blocks.Count == 0 ? 0 : _blocks.Max(block => block.Number) + 1);
        _blocks.Add(made);
        return made.TryAdd(corners, indices) ?? throw new InvalidOperationException("A piece outgrows a whole block.");
    }

    public void Remove(in Piece piece)
    {
        piece.Block.Remove(piece);
        if (piece.Block.IsEmpty && _blocks.Count > 1)
        {
            _blocks.Remove(piece.Block);
            piece.Block.Dispose();
        }
    }

    /// <summary>The corners and triangles of a share of the meshes, with the vertex array that reads them.</summary>
    internal sealed class Block(int number) : IDisposable
    {
        private readonly FreeRanges _corners = new(BlockCorners);
        private readonly FreeRanges _indices = new(BlockIndices);
        private uint _array;
        private uint _vertexBuffer;
        private uint _indexBuffer;

        /// <summary>Tells blocks apart, lowest first.</summary>
        public int Number { get; } = number;

        public uint Array => _array;

        public bool IsEmpty => _corners.Taken == 0 && _indices.Taken == 0;

        public Piece? TryAdd(ReadOnlySpan<GpuMesh.Vertex> corners, ReadOnlySpan<ushort> indices)
        {
            int firstCorner = _corners.Take(corners.Length);
            if (firstCorner < 0)
                return null;
            int firstIndex = _indices.Take(indices.Length);
            if (firstIndex < 0)
            {
                _corners.Give(firstCorner, corners.Length);
                return null;
            }
            if (_array == 0)
                Make();
            Rlgl.EnableVertexArray(_array);
            fixed (GpuMesh.Vertex* data = corners)
                Rlgl.UpdateVertexBuffer(
                    _vertexBuffer,
                    data,
                    corners.Length * sizeof(GpuMesh.Vertex),
                    firstCorner * sizeof(GpuMesh.Vertex)
                );
            fixed (ushort* data = indices)
                Rlgl.UpdateVertexBufferElements(
                    _indexBuffer,
                    data,
                    indices.Length * sizeof(ushort),
                    firstIndex * sizeof(ushort)
                );
            Rlgl.DisableVertexArray();
            return new Piece(this, firstCorner, corners.Length, firstIndex, indices.Length);
        }

        public void Remove(in Piece piece)
        {
            _corners.Give(piece.FirstCorner, piece.Corners);
            _indices.Give(piece.FirstIndex, piece.IndexCount);
        }

        public void Dispose()
        {
            if (_array == 0)
                return;
            Rlgl.UnloadVertexArray(_array);
            Rlgl.UnloadVertexBuffer(_vertexBuffer);
            Rlgl.UnloadVertexBuffer(_indexBuffer);
            _array = 0;
        }

        private void Make()
        {
            _array = Rlgl.LoadVertexArray();
            Rlgl.EnableVertexArray(_array);
            _vertexBuffer = Rlgl.LoadVertexBuffer(null, BlockCorners * sizeof(GpuMesh.Vertex), false);
            _indexBuffer = Rlgl.LoadVertexBufferElement(null, BlockIndices * sizeof(ushort), false);
            Point(0, 3, 0);
            Point(1, 3, 12, GlHalfFloat);
            Point(2, 3, 20, GlUnsignedByte, normalised: true);
            Point(3, 4, 24, GlHalfFloat);
            for (uint i = 0; i < InstanceAttributes; i++)
                Rlgl.SetVertexAttributeDivisor(FirstInstanceAttribute + i, 1);
            Rlgl.DisableVertexArray();
        }

        private static void Point(uint attribute, int values, int offset, int type = GlFloat, bool normalised = false)
        {
            Rlgl.EnableVertexAttribute(attribute);
            Rlgl.SetVertexAttribute(attribute, values, type, normalised, sizeof(GpuMesh.Vertex), offset);
        }
    }
}
