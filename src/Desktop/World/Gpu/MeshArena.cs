using System.Runtime.InteropServices;
using Beaconshore.Desktop.Windowing;
using Rlgl = Raylib_cs.Rlgl;

namespace Beaconshore.Desktop.World;

/// <summary>
/// Holds the corners and triangles of all uploaded meshes in a few large buffers, so that the meshes of one block can
/// be drawn together in a single call with a list of draws (see <see cref="MultiDraw"/>). Each block has one vertex array
/// that points at its corners; a draw names where its mesh's triangles and corners begin. A block is made when the
/// others are full and let go of when it is emptied, unless it is the only one. A software driver holds a block's
/// pages once they are written, so those of the stretches left free are given back when a scene changes.
/// </summary>
internal sealed unsafe class MeshArena
{
    /// <summary>16 MiB of corners: a late colony's fit in one block, 370,000 when each face had its own.</summary>
    internal const int BlockCorners = 1 << 19;

    /// <summary>Two for every corner of the block. Corners shared between faces are named three or four times each, so the
    /// indices fill first: a late colony's, some 560,000, still fit in one block.</summary>
    internal const int BlockIndices = 1 << 20;

    private const int GlFloat = 0x1406;
    private const int GlHalfFloat = 0x140B;
    private const int GlUnsignedByte = 0x1401;
    internal const uint FirstInstanceAttribute = 4;
    internal const int InstanceAttributes = 6;

    private const int GlCopyWriteBuffer = 0x8F37;
    private const int GlMapWriteBit = 0x0002;
    private const int GlMapUnsynchronizedBit = 0x0020;
    private const int NotNeeded = 4;
    private const int Page = 4096;

    private static readonly delegate* unmanaged<int, nint, nint, int, byte*> MapRange = (delegate* unmanaged<
        int,
        nint,
        nint,
        int,
        byte*>)
        GlEntries.Find("glMapBufferRange");
    private static readonly delegate* unmanaged<int, byte> Unmap = (delegate* unmanaged<int, byte>)
        GlEntries.Find("glUnmapBuffer");
    private static readonly delegate* unmanaged<void*, nint, int, int> Advise = (delegate* unmanaged<
        void*,
        nint,
        int,
        int>)Libc("madvise");

    private static readonly delegate* unmanaged<void*, nint, byte*, int> Resident = (delegate* unmanaged<
        void*,
        nint,
        byte*,
        int>)Libc("mincore");

    private static readonly List<(long From, long Length)> Pages = [];

    private readonly List<Block> _blocks = [];
    private readonly int _blockCorners;
    private readonly int _blockIndices;

    /// <param name="blockCorners">The corners of a block, and of a larger one only where a piece needs it.</param>
    /// <param name="blockIndices">Its indices.</param>
    public MeshArena(int blockCorners = BlockCorners, int blockIndices = BlockIndices)
    {
        (_blockCorners, _blockIndices) = (blockCorners, blockIndices);
        lock (Live)
            Live.Add(this);
    }

    /// <summary>The arenas not yet let go of: the world's, and each of its own that pictures of models keep.</summary>
    private static readonly List<MeshArena> Live = [];

    /// <summary>What <see cref="HeldBytes"/> counts, in every arena.</summary>
    public static long AllHeldBytes()
    {
        lock (Live)
            return Live.Sum(arena => arena.HeldBytes());
    }

    /// <summary>The arena of the window's context that the world's meshes share.</summary>
    public static MeshArena Shared { get; } = new();

    /// <summary>A stretch of corners and of triangles in one block: one piece of a mesh.</summary>
    /// <param name="IndexCount">How many indices, from the first, name all its triangles.</param>
    /// <param name="FrontFirstIndex">Where the indices begin that name, in their order, the triangles that may face the
    /// camera that the mesh was sorted for (see <see cref="GpuMesh.SortedFor"/>).</param>
    /// <param name="FrontIndexCount">How many there are.</param>
    /// <param name="SeenFirstIndex">Where the indices begin that name, in their order, those of them that the mesh's own
    /// do not cover from that camera (see <see cref="CoveredTriangles"/>).</param>
    /// <param name="SeenIndexCount">How many there are.</param>
    /// <param name="Taken">How many indices it takes in all: a copy of those that name the triangles facing the camera
    /// may follow those of all its triangles.</param>
    /// <param name="FrostFirstIndex">Where the indices begin that name the same triangles as those seen, in the order
    /// of the kinds of face that frost draws apart, in a building (see <see cref="ModelShaders.FrostKindsApart"/>).</param>
    /// <param name="FrostFaces">How many of them name each kind; none where the piece has no such indices.</param>
    public readonly record struct Piece(
        Block Block,
        int FirstCorner,
        int Corners,
        int FirstIndex,
        int IndexCount,
        int FrontFirstIndex,
        int FrontIndexCount,
        int SeenFirstIndex,
        int SeenIndexCount,
        int Taken,
        int FrostFirstIndex = 0,
        FrostFaceCounts FrostFaces = default
    );

    /// <summary>
    /// How many indices name, one after the other, a frozen building's walls, what lies loose, what carries rime and
    /// what may take sheets of ice or drifts of snow, in that order; frost draws each kind by a version of its own (see
    /// <see cref="ModelShaders.FrostKindsApart"/>).
    /// </summary>
    public readonly record struct FrostFaceCounts(int Walls, int Loose, int Hemmed, int Sheeted)
    {
        public int All => Walls + Loose + Hemmed + Sheeted;

        /// <summary>Where the faces of the kind begin, after the first index of them all, and how many indices name
        /// them.</summary>
        public (int Start, int Count) Of(FrostFaces faces) =>
            faces switch
            {
                World.FrostFaces.Walls => (0, Walls),
                World.FrostFaces.Loose => (Walls, Loose),
                World.FrostFaces.Hemmed => (Walls + Loose, Hemmed),
                World.FrostFaces.Sheeted => (Walls + Loose + Hemmed, Sheeted),
                _ => (0, All),
            };
    }

    /// <param name="indices">Those of all its triangles, then any more that follow them.</param>
    /// <param name="all">How many of the indices name all its triangles.</param>
    /// <param name="front">Where those of the triangles that face the camera begin among the indices, and how many.</param>
    public Piece Add(
        ReadOnlySpan<GpuMesh.Vertex> corners,
        ReadOnlySpan<ushort> indices,
        int all,
        (int Start, int Count, int Seen) front
    )
    {
        foreach (var block in _blocks)
            if (block.TryAdd(corners, indices) is { } piece)
                return Within(piece, all, front);
        var made = new Block(
            _blocks.Count == 0 ? 0 : _blocks.Max(block => block.Number) + 1,
            Math.Max(_blockCorners, corners.Length),
            Math.Max(_blockIndices, indices.Length)
        );
        _blocks.Add(made);
        var first =
            made.TryAdd(corners, indices) ?? throw new InvalidOperationException("A piece outgrows a whole block.");
        return Within(first, all, front);
    }

    private static Piece Within(in Piece piece, int all, (int Start, int Count, int Seen) front) =>
        piece with
        {
            IndexCount = all,
            FrontFirstIndex = piece.FirstIndex + front.Start,
            FrontIndexCount = front.Count,
            SeenFirstIndex = piece.FirstIndex + front.Start,
            SeenIndexCount = front.Seen,
        };

    public void Remove(in Piece piece)
    {
        piece.Block.Remove(piece);
        if (piece.Block.IsEmpty && _blocks.Count > 1)
        {
            _blocks.Remove(piece.Block);
            piece.Block.Dispose();
        }
    }

    /// <summary>Lets go of every block, as an arena of its own does when what it holds is gone.</summary>
    public void Dispose()
    {
        foreach (var block in _blocks)
            block.Dispose();
        _blocks.Clear();
        lock (Live)
            Live.Remove(this);
    }

    /// <summary>
    /// Gives back to the system the pages of the blocks' free stretches. A software driver keeps a buffer in the
    /// process's own pages, which stay once written: after a journey the holes left by the chapter behind would be held
    /// for good. The pages are found by mapping the buffer, and come back empty when next written.
    /// </summary>
    public void Tidy()
    {
        if (!CanGiveBack)
            return;
        foreach (var block in _blocks)
            block.Tidy();
    }

    /// <summary>
    /// How much of the blocks' buffers the process holds in its own pages, where a software driver keeps them: those
    /// written since the last <see cref="Tidy"/>, and no more. 0 where that cannot be told.
    /// </summary>
    public long HeldBytes()
    {
        long bytes = 0;
        if (CanGiveBack && Resident != null)
            foreach (var block in _blocks)
                bytes += block.HeldBytes();
        return bytes;
    }

    // A graphics card's buffers are not the process's pages, and mapping one might copy it.
    private static bool CanGiveBack =>
        RaylibLog.IsSoftwareRenderer && Gl.BindBuffer != null && MapRange != null && Unmap != null && Advise != null;

    private static nint Libc(string name) =>
        OperatingSystem.IsLinux()
        && NativeLibrary.TryLoad("libc.so.6", out var libc)
        && NativeLibrary.TryGetExport(libc, name, out var function)
            ? function
            : 0;

    /// <summary>The whole pages that lie within the free stretches of a buffer whose data begins at the address, each
    /// item so many bytes long.</summary>
    internal static void FreePages(long data, FreeRanges ranges, int size, List<(long From, long Length)> pages)
    {
        foreach (var (start, free) in ranges.Free)
        {
            long from = (data + (long)start * size + Page - 1) / Page * Page;
            long to = (data + ((long)start + free) * size) / Page * Page;
            if (to > from)
                pages.Add((from, to - from));
        }
    }

    private static void GiveBack(uint buffer, long length, FreeRanges ranges, int size)
    {
        Gl.BindBuffer(GlCopyWriteBuffer, buffer);
        byte* data = MapRange(GlCopyWriteBuffer, 0, (nint)length, GlMapWriteBit | GlMapUnsynchronizedBit);
        if (data != null)
        {
            Pages.Clear();
            FreePages((long)data, ranges, size, Pages);
            foreach (var (from, pages) in Pages)
                Advise((void*)from, (nint)pages, NotNeeded);
            Unmap(GlCopyWriteBuffer);
        }
        Gl.BindBuffer(GlCopyWriteBuffer, 0);
    }

    private static long Held(uint buffer, long length)
    {
        long held = 0;
        Gl.BindBuffer(GlCopyWriteBuffer, buffer);
        byte* data = MapRange(GlCopyWriteBuffer, 0, (nint)length, GlMapWriteBit | GlMapUnsynchronizedBit);
        if (data != null)
        {
            long from = (long)data / Page * Page;
            var pages = new byte[((long)data + length - from + Page - 1) / Page];
            fixed (byte* resident = pages)
                if (Resident((void*)from, (nint)pages.Length * Page, resident) == 0)
                    foreach (byte page in pages)
                        held += (page & 1) * Page;
            Unmap(GlCopyWriteBuffer);
        }
        Gl.BindBuffer(GlCopyWriteBuffer, 0);
        return held;
    }

    /// <summary>The corners and triangles of a share of the meshes, with the vertex array that reads them.</summary>
    internal sealed class Block(int number, int cornerCount = BlockCorners, int indexCount = BlockIndices) : IDisposable
    {
        private readonly FreeRanges _corners = new(cornerCount);
        private readonly FreeRanges _indices = new(indexCount);
        private uint _array;
        private uint _secondArray;
        private int _secondOf;
        private uint _vertexBuffer;
        private uint _indexBuffer;

        /// <summary>Tells blocks apart, lowest first.</summary>
        public int Number { get; } = number;

        /// <summary>The vertex array of the context current on this thread: each context has its own, which point at
        /// the same buffers.</summary>
        public uint Array => SecondContext.IsHere ? SecondArray() : _array;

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
            using var turn = DriverTurn.Take();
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
            WriteIndices(firstIndex, indices);
            Rlgl.DisableVertexArray();
            return new Piece(
                this,
                firstCorner,
                corners.Length,
                firstIndex,
                indices.Length,
                firstIndex,
                indices.Length,
                firstIndex,
                indices.Length,
                indices.Length
            );
        }

        /// <summary>Writes indices anew over those of a piece that this block holds, from the first given, on either
        /// context.</summary>
        public void Rewrite(int firstIndex, ReadOnlySpan<ushort> indices)
        {
            using var turn = DriverTurn.Take();
            if (SecondContext.IsHere)
            {
                // The window's vertex array is named in the window's context alone: bound here, the name is another
                // array of the second's own, whose triangles would then be read from this block and written over its
                // first indices. The second's own array for the block holds the block's index buffer.
                Gl.BindVertexArray(SecondArray());
                fixed (ushort* data = indices)
                    Gl.BufferSubData(
                        Gl.ElementArrayBuffer,
                        firstIndex * sizeof(ushort),
                        indices.Length * sizeof(ushort),
                        data
                    );
                Gl.BindVertexArray(0);
                return;
            }
            Rlgl.EnableVertexArray(_array);
            WriteIndices(firstIndex, indices);
            Rlgl.DisableVertexArray();
        }

        /// <summary>Writes indices into the block's buffer of them, from the first given, while its array is bound.</summary>
        private void WriteIndices(int firstIndex, ReadOnlySpan<ushort> indices)
        {
            fixed (ushort* data = indices)
                Rlgl.UpdateVertexBufferElements(
                    _indexBuffer,
                    data,
                    indices.Length * sizeof(ushort),
                    firstIndex * sizeof(ushort)
                );
        }

        /// <summary>Writes indices into free room of the block, and answers where they begin, or -1 where it has none.</summary>
        public int AddIndices(ReadOnlySpan<ushort> indices)
        {
            int first = _indices.Take(indices.Length);
            if (first >= 0)
                Rewrite(first, indices);
            return first;
        }

        public void RemoveIndices(int first, int count) => _indices.Give(first, count);

        public void Tidy()
        {
            if (_array == 0)
                return;
            GiveBack(_vertexBuffer, (long)cornerCount * sizeof(GpuMesh.Vertex), _corners, sizeof(GpuMesh.Vertex));
            GiveBack(_indexBuffer, (long)indexCount * sizeof(ushort), _indices, sizeof(ushort));
        }

        public long HeldBytes() =>
            _array == 0
                ? 0
                : Held(_vertexBuffer, (long)cornerCount * sizeof(GpuMesh.Vertex))
                    + Held(_indexBuffer, (long)indexCount * sizeof(ushort));

        public void Remove(in Piece piece)
        {
            _corners.Give(piece.FirstCorner, piece.Corners);
            _indices.Give(piece.FirstIndex, piece.Taken);
        }

        public void Dispose()
        {
            if (_array == 0)
                return;
            Rlgl.UnloadVertexArray(_array);
            if (_secondOf == SecondContext.Generation)
                SecondContext.Forget(_secondArray);
            _secondArray = 0;
            Rlgl.UnloadVertexBuffer(_vertexBuffer);
            Rlgl.UnloadVertexBuffer(_indexBuffer);
            _array = 0;
        }

        private void Make()
        {
            _array = Rlgl.LoadVertexArray();
            Rlgl.EnableVertexArray(_array);
            _vertexBuffer = Rlgl.LoadVertexBuffer(null, cornerCount * sizeof(GpuMesh.Vertex), false);
            _indexBuffer = Rlgl.LoadVertexBufferElement(null, indexCount * sizeof(ushort), false);
            Point(0, 3, 0);
            Point(1, 4, 12, GlHalfFloat);
            Point(2, 3, 20, GlUnsignedByte, normalised: true);
            Point(3, 4, 24, GlHalfFloat);
            for (uint i = 0; i < InstanceAttributes; i++)
                Rlgl.SetVertexAttributeDivisor(FirstInstanceAttribute + i, 1);
            Rlgl.DisableVertexArray();

            // A software driver fills a new buffer with noughts, which makes all 18 MiB of the block's pages the
            // process's own at once, while the first scene uploads its meshes and draws its first picture. Given back,
            // they come back as noughts where they are written.
            if (CanGiveBack)
                Tidy();
        }

        /// <summary>Made on the second context the first time that it draws from the block.</summary>
        private uint SecondArray()
        {
            if (_secondArray != 0 && _secondOf == SecondContext.Generation)
                return _secondArray;
            (_secondArray, _secondOf) = (Gl.NewVertexArray(), SecondContext.Generation);
            Gl.BindBuffer(Gl.ArrayBuffer, _vertexBuffer);
            Gl.BindBuffer(Gl.ElementArrayBuffer, _indexBuffer);
            var stride = sizeof(GpuMesh.Vertex);
            Gl.Point(0, 3, GlFloat, false, stride, 0);
            Gl.Point(1, 4, GlHalfFloat, false, stride, 12);
            Gl.Point(2, 3, GlUnsignedByte, true, stride, 20);
            Gl.Point(3, 4, GlHalfFloat, false, stride, 24);
            for (uint i = 0; i < InstanceAttributes; i++)
                Gl.VertexAttribDivisor(FirstInstanceAttribute + i, 1);
            Gl.BindVertexArray(0);
            return _secondArray;
        }

        private static void Point(uint attribute, int values, int offset, int type = GlFloat, bool normalised = false)
        {
            Rlgl.EnableVertexAttribute(attribute);
            Rlgl.SetVertexAttribute(attribute, values, type, normalised, sizeof(GpuMesh.Vertex), offset);
        }
    }
}
