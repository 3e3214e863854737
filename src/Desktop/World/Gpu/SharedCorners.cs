using System.Runtime.InteropServices;

namespace Beaconshore.Desktop.World;

/// <summary>
/// Builds a mesh's corners shared between its faces. A software driver shades each corner that a draw names once,
/// however many of its triangles name it, so a corner shared by the faces that meet there is shaded once where a
/// corner for each face was shaded for each. What a face has of its own, its normal and paint, the shaders take flat
/// from a triangle's last corner, its provoking corner: each triangle is turned so that its last corner is one that
/// carries its face's values, and a corner that already provokes another face's triangles is copied for it. What
/// changes over a face (the place, its openness to the sky, its sway or its rime, and a flame's height and heat, which
/// follow its normal) is the same for every face that shares the corner, and so is whether its face may take sheets of
/// ice or drifts of snow under frost, which a frozen building's two draws keep apart (see model.vs): a triangle is always
/// kept or left out whole.
/// </summary>
internal sealed class SharedCorners
{
    private readonly Dictionary<Key, int> _firstOf = [];

    /// <summary>For each corner, the next with the same key, or -1.</summary>
    private readonly List<int> _next = [];

    /// <summary>For each corner, whether it provokes triangles, and so must keep its normal and paint.</summary>
    private readonly List<bool> _provokes = [];

    private int[] _byCorner = new int[16];
    private int[] _uses = new int[16];

    /// <summary>What a corner's smooth values depend on: the corners of faces that agree on it may be one.</summary>
    private readonly record struct Key(
        Vector3 Position,
        Half Shade,
        Half Sway,
        Half Phase,
        bool Flame,
        Vector3 Normal,
        Half Sheetable
    );

    /// <summary>Starts anew, for corners that begin at nought.</summary>
    public void Clear()
    {
        _firstOf.Clear();
        _next.Clear();
        _provokes.Clear();
    }

    /// <summary>The most corners that adding a face of so many corners may append.</summary>
    public static int MostAppended(int corners) => 2 * corners - 2;

    /// <summary>Appends the corners of the face that are not yet there, and its triangles, each turned so that its last
    /// corner carries the face's own values.</summary>
    /// <param name="corner">The face's corners as they would be apart, each with the face's normal and paint.</param>
    public void Add(ReadOnlySpan<GpuMesh.Vertex> corner, List<GpuMesh.Vertex> vertices, List<ushort> indices)
    {
        int count = corner.Length;
        if (_byCorner.Length < count)
            (_byCorner, _uses) = (new int[count], new int[count]);
        var byCorner = _byCorner.AsSpan(0, count);
        var uses = _uses.AsSpan(0, count);
        for (int k = 0; k < count; k++)
        {
            var own = corner[k];
            var key = KeyOf(own);
            if (!_firstOf.TryGetValue(key, out int first))
                _firstOf[key] = first = Append(own, vertices, -1);
            byCorner[k] = first;
            // A fan's triangles all name its first corner, and most of the others twice.
            uses[k] =
                k == 0 ? count - 2
                : k == 1 || k == count - 1 ? 1
                : 2;
        }
        // Faces run clockwise and OpenGL's fronts anticlockwise, so each triangle is turned round.
        for (int i = 2; i < count; i++)
        {
            var (provoking, at) = Provoking(corner, vertices, 0, i, i - 1);
            var (first, second) =
                provoking == 0 ? (i, i - 1)
                : provoking == i ? (i - 1, 0)
                : (0, i);
            indices.AddRange((ushort)byCorner[first], (ushort)byCorner[second], (ushort)at);
        }
    }

    /// <summary>The corner of the triangle that is to provoke it, and the number of the corner that carries its face's
    /// values there: one that already does, else one that carries no face's yet, the one that most of the face's
    /// triangles name first, else a copy.</summary>
    private (int Corner, int At) Provoking(
        ReadOnlySpan<GpuMesh.Vertex> corner,
        List<GpuMesh.Vertex> vertices,
        int a,
        int b,
        int c
    )
    {
        ReadOnlySpan<int> three = [a, b, c];
        foreach (int k in three)
        {
            var own = corner[k];
            for (int at = _byCorner[k]; at >= 0; at = _next[at])
                if (_provokes[at] && vertices[at] == own)
                    return (k, at);
        }
        int best = -1,
            bestAt = -1;
        foreach (int k in three)
            for (int at = _byCorner[k]; at >= 0; at = _next[at])
                if (!_provokes[at] && (best < 0 || _uses[k] > _uses[best]))
                    (best, bestAt) = (k, at);
        if (best >= 0)
        {
            vertices[bestAt] = corner[best];
            _provokes[bestAt] = true;
            return (best, bestAt);
        }
        int copy = Append(corner[a], vertices, _byCorner[a]);
        _provokes[copy] = true;
        return (a, copy);
    }

    /// <summary>Appends a corner, after the last of its key if there is one.</summary>
    private int Append(in GpuMesh.Vertex vertex, List<GpuMesh.Vertex> vertices, int sameKey)
    {
        int at = vertices.Count;
        vertices.Add(vertex);
        _next.Add(-1);
        _provokes.Add(false);
        if (sameKey >= 0)
        {
            while (_next[sameKey] >= 0)
                sameKey = _next[sameKey];
            CollectionsMarshal.AsSpan(_next)[sameKey] = at;
        }
        return at;
    }

    /// <summary>
    /// A flame's height and heat follow its face's normal, and its flicker its surface, its shade and its phase; other
    /// corners' sway, where they sway, their phase, and where they never do, their rime, which takes its place. The
    /// rest of a corner's values are read only from a provoking corner.
    /// </summary>
    private static Key KeyOf(in GpuMesh.Vertex vertex)
    {
        bool flame = (int)vertex.Surface == (int)Surface.Flame;
        var normal = flame
            ? new Vector3((float)vertex.NormalX, (float)vertex.NormalY, (float)vertex.NormalZ)
            : Vector3.Zero;
        return new Key(vertex.Position, vertex.Shade, vertex.Sway, vertex.Phase, flame, normal, vertex.Sheetable);
    }
}
