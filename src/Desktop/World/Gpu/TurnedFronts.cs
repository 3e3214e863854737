using System.Runtime.CompilerServices;

namespace Beaconshore.Desktop.World;

/// <summary>
/// The triangles of a piece of a mesh that turns every way, a figure's, named apart for each cell of the ways in
/// which it may be seen. The ways are cut as the faces of a cube are, each face into <see cref="Side"/> by
/// <see cref="Side"/> cells; a cell names every triangle that may face a view looking any way within it, by up to
/// <see cref="GpuMesh.Edgewise"/> off edge on, in their order. The driver shades every corner that a draw names and
/// sets up each triangle before it culls those that face away: an instance drawn with its cell's triangles alone is
/// drawn to the pixel as with all of them, for what is left out would have been culled. A cell's triangles are named
/// the first time an instance is seen from within it, after the piece's own indices in the same block.
/// </summary>
internal sealed class TurnedFronts
{
    /// <summary>
    /// The cells a side of each face of the cube. With two, a cell names four in five of a figure's triangles; with
    /// three, seven in ten. A mesh's instances then fall in more cells, each a run in the driver's list of draws, but
    /// a run costs the main thread far less than the triangles that it spares; with six or eight the runs grow by
    /// half again for few triangles fewer, and the main thread took less off a picture than with three.
    /// </summary>
    internal const int Side = 3;

    internal const int Cells = 6 * Side * Side;

    /// <summary>The four ways, as units, at the corners of each cell: a triangle faces some way within a cell where it
    /// faces one of them, for the cell is the cone that they span.</summary>
    private static readonly Vector3[] Corners = CornersOfCells();

    private readonly ushort[] _indices;

    /// <summary>Each triangle's front as a unit, or nought where it is always named: it sways, which may turn it, or
    /// has no area to judge it by.</summary>
    private readonly Vector3[] _fronts;

    /// <summary>Where each cell's indices begin in the block and how many there are, once named.</summary>
    private readonly (int First, int Count)[] _runs = new (int, int)[Cells];
    private readonly bool[] _named = new bool[Cells];

    /// <param name="positions">The places of the piece's corners, as uploaded.</param>
    /// <param name="indices">Its triangles, as uploaded.</param>
    /// <param name="sways">Whether each triangle sways.</param>
    public TurnedFronts(ReadOnlySpan<Vector3> positions, ReadOnlySpan<ushort> indices, ReadOnlySpan<bool> sways)
    {
        _indices = indices.ToArray();
        _fronts = new Vector3[indices.Length / 3];
        for (int t = 0; t < _fronts.Length; t++)
        {
            var (a, b, c) = (positions[indices[3 * t]], positions[indices[3 * t + 1]], positions[indices[3 * t + 2]]);
            var front = Vector3.Cross(b - a, c - a);
            float length = front.Length();
            _fronts[t] = sways[t] || !(length > 0) ? Vector3.Zero : front / length;
        }
    }

    /// <summary>
    /// The cell of the way in which a view is seen from the mesh (<see cref="CasterBatch.Seen"/>: not a unit, turned
    /// into the mesh's own space and reversed where it is mirrored), or -1 where it cannot be told.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int CellOf(Vector3 seen)
    {
        var size = Vector3.Abs(seen);
        int axis =
            size.X >= size.Y && size.X >= size.Z ? 0
            : size.Y >= size.Z ? 1
            : 2;
        float major = axis switch
        {
            0 => seen.X,
            1 => seen.Y,
            _ => seen.Z,
        };
        if (!(MathF.Abs(major) > 0) || !float.IsFinite(seen.X + seen.Y + seen.Z))
            return -1;
        var (u, v) = axis switch
        {
            0 => (seen.Y, seen.Z),
            1 => (seen.Z, seen.X),
            _ => (seen.X, seen.Y),
        };
        float scale = Side * .5f / MathF.Abs(major);
        int i = Math.Clamp((int)((u * scale) + Side * .5f), 0, Side - 1),
            j = Math.Clamp((int)((v * scale) + Side * .5f), 0, Side - 1);
        return ((axis * 2 + (major < 0 ? 1 : 0)) * Side + i) * Side + j;
    }

    /// <summary>Where the indices of the triangles that may face a view from within the cell begin in the piece's block,
    /// and how many there are; the piece's own where every triangle may, or where the block has no room.</summary>
    public (int First, int Count) Run(in MeshArena.Piece piece, int cell)
    {
        if (_named[cell])
            return _runs[cell];
        var kept = new List<ushort>(_indices.Length);
        Name(cell, kept);
        var run = (piece.FirstIndex, piece.IndexCount);
        if (kept.Count < _indices.Length)
        {
            int first = kept.Count == 0 ? 0 : piece.Block.AddIndices(kept.ToArray());
            if (first >= 0)
                run = (first, kept.Count);
        }
        _named[cell] = true;
        return _runs[cell] = run;
    }

    /// <summary>Adds, in their order, the triangles that may face a view from within the cell.</summary>
    internal void Name(int cell, List<ushort> kept)
    {
        var corners = Corners.AsSpan(cell * 4, 4);
        for (int t = 0; t < _fronts.Length; t++)
        {
            var front = _fronts[t];
            bool faces =
                front == Vector3.Zero
                || Vector3.Dot(front, corners[0]) > -GpuMesh.Edgewise
                || Vector3.Dot(front, corners[1]) > -GpuMesh.Edgewise
                || Vector3.Dot(front, corners[2]) > -GpuMesh.Edgewise
                || Vector3.Dot(front, corners[3]) > -GpuMesh.Edgewise;
            if (faces)
                kept.AddRange(_indices[3 * t], _indices[3 * t + 1], _indices[3 * t + 2]);
        }
    }

    /// <summary>Gives back to the block the indices that its cells named apart.</summary>
    public void Release(in MeshArena.Piece piece)
    {
        for (int cell = 0; cell < Cells; cell++)
            if (_named[cell] && _runs[cell].Count > 0 && _runs[cell].First != piece.FirstIndex)
                piece.Block.RemoveIndices(_runs[cell].First, _runs[cell].Count);
        Array.Clear(_named);
    }

    private static Vector3[] CornersOfCells()
    {
        var corners = new Vector3[Cells * 4];
        for (int axis = 0; axis < 3; axis++)
        for (int sign = 0; sign < 2; sign++)
        for (int i = 0; i < Side; i++)
        for (int j = 0; j < Side; j++)
        {
            int cell = ((axis * 2 + sign) * Side + i) * Side + j;
            for (int k = 0; k < 4; k++)
            {
                float u = -1 + 2f * (i + (k & 1)) / Side,
                    v = -1 + 2f * (j + (k >> 1)) / Side,
                    major = sign == 0 ? 1 : -1;
                var way = axis switch
                {
                    0 => new Vector3(major, u, v),
                    1 => new Vector3(v, major, u),
                    _ => new Vector3(u, v, major),
                };
                corners[cell * 4 + k] = Vector3.Normalize(way);
            }
        }
        return corners;
    }
}
