using Beaconshore.Content.Buildings;
using Beaconshore.Desktop.World;

namespace Beaconshore.Tests.Desktop;

/// <summary>
/// Of a mesh's triangles that face a camera without perspective, those that its own others cover wherever that camera
/// could see them are put behind the rest and left unnamed; a triangle that shows anywhere is kept.
/// </summary>
public sealed class CoveredTrianglesTests
{
    /// <summary>The camera looks along -z; a board is a square of two triangles facing it.</summary>
    private static readonly Vector3 Towards = Vector3.UnitZ;

    public sealed record Board(
        float Left,
        float Bottom,
        float Right,
        float Top,
        float Z,
        bool Sways = false,
        bool Away = false,
        float Rise = 0
    );

    private static readonly Board Wall = new(0, 0, 1, 1, 0);

    public static TheoryData<string, Board[], bool> Fixtures() =>
        new()
        {
            { "behind a larger board", [new(-.5f, -.5f, 1.5f, 1.5f, .5f)], true },
            { "half behind a board", [new(.5f, -.5f, 1.5f, 1.5f, .5f)], false },
            { "behind two boards that meet", [new(-.5f, -.5f, .5f, 1.5f, .5f), new(.5f, -.5f, 1.5f, 1.5f, .3f)], true },
            {
                "behind two boards with a crack between",
                [new(-.5f, -.5f, .49f, 1.5f, .5f), new(.51f, -.5f, 1.5f, 1.5f, .5f)],
                false
            },
            { "flush under a board", [new(-.5f, -.5f, 1.5f, 1.5f, .00005f)], false },
            // A box standing on a floor: its face rises from the floor's edge, and only the seam is left.
            { "under a board that rises from its edge", [new(0, -.5f, 1.5f, 1.5f, 0, Rise: 1)], true },
            { "under a board that rises a millimetre in", [new(.001f, -.5f, 1.5f, 1.5f, 0, Rise: 1)], false },
            { "behind a board that sways", [new(-.5f, -.5f, 1.5f, 1.5f, .5f, Sways: true)], false },
            { "behind a board that faces away", [new(-.5f, -.5f, 1.5f, 1.5f, .5f, Away: true)], false },
            { "in front of a larger board", [new(-.5f, -.5f, 1.5f, 1.5f, -.5f)], false },
        };

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void AWallIsLeftOutOnlyWhereTheBoardsInFrontCoverAllOfIt(string what, Board[] boards, bool covered)
    {
        var (places, sways, triangles) = Made([Wall, .. boards]);
        var before = triangles.ToArray();

        List<int> numbers = [];
        int seen = new CoveredTriangles().Sort(places, sways, triangles, Towards, numbers);

        Assert.True(covered == (seen == before.Length - 6), $"{what}: {seen} of {before.Length} indices are seen");
        Assert.Equal(covered ? [.. before[6..], .. before[..6]] : before, triangles);
        // What was found, remembered for the next upload, sorts the same.
        var again = before.ToArray();
        Assert.Equal(seen, CoveredTriangles.PutBehind(again, [.. numbers]));
        Assert.Equal(triangles, again);
    }

    [Fact]
    public void WhatWasFoundIsRecalledOnlyForTheWayAndThePieceThatItWasFoundFor()
    {
        var memory = new GpuMesh.CoveredMemory();
        memory.Remember(1, Towards, front: 30, [2, 5]);
        Assert.Equal([2, 5], memory.Recall(1, Towards, front: 30)!);
        Assert.Null(memory.Recall(0, Towards, front: 30));
        Assert.Null(memory.Recall(1, Towards, front: 33));
        memory.Remember(0, Vector3.UnitX, front: 30, []);
        Assert.Null(memory.Recall(1, Towards, front: 30));
        Assert.Equal([], memory.Recall(0, Vector3.UnitX, front: 30)!);
    }

    [Fact]
    public void AWallThatSwaysIsKeptBehindABoard()
    {
        var (places, sways, triangles) = Made([Wall with { Sways = true }, new(-.5f, -.5f, 1.5f, 1.5f, .5f)]);
        Assert.Equal(triangles.Length, new CoveredTriangles().Sort(places, sways, triangles, Towards));
    }

    /// <summary>
    /// A townhouse as the window uploads it, for the game's camera: every point of every triangle left out lies behind a
    /// triangle that is still named and faces the camera, and the boards and walls that its roof and facings hide
    /// are many.
    /// </summary>
    [Fact]
    public void WhatATownhouseLeavesOutIsCoveredByWhatItNames()
    {
        var (vertices, indices, faces) = FrontTrianglesTests.Uploaded(Cottage.Looks[2].Body.Geometry);
        var towards = -FrontTrianglesTests.Game.Forward;
        var (start, count) = GpuMesh.FrontFirst(vertices, indices, faces, towards, inPlace: true);
        var front = indices.GetRange(start, count).ToArray();
        var places = vertices.Select(vertex => vertex.Position).ToArray();
        var sways = vertices.Select(vertex => vertex.Sway != Half.Zero).ToArray();
        var sorted = front.ToArray();

        int seen = new CoveredTriangles().Sort(places, sways, sorted, towards);

        Assert.Equal(Triangles(front).Order(), Triangles(sorted).Order());
        Assert.True(seen <= count * 95 / 100, $"{seen} of {count} indices are seen");
        var named = Triangles(sorted[..seen]).Where(t => Faces(places, t, towards)).ToList();
        var (u, v) = Across(towards);
        foreach (var left in Triangles(sorted[seen..]))
        foreach (
            var (wa, wb) in (ReadOnlySpan<(float, float)>)
                [(.34f, .33f), (.98f, .01f), (.01f, .98f), (.01f, .01f), (.5f, .49f), (.49f, .01f), (.01f, .49f)]
        )
        {
            var point = places[left.A] * wa + places[left.B] * wb + places[left.C] * (1 - wa - wb);
            // A point on a seam, where the face in front meets this one, is covered a seam's width across.
            var reach = (float)(2 * CoveredTriangles.Seam);
            Assert.True(
                Array.Exists(
                    [point, point + u * reach, point - u * reach, point + v * reach, point - v * reach],
                    near => named.Any(t => IsInFront(places, t, near, towards, u, v))
                ),
                $"a point {point} of a triangle left out is seen"
            );
        }
    }

    /// <summary>The boards' corners, whether each sways, and their triangles, turned as the window uploads them.</summary>
    private static (Vector3[], bool[], ushort[]) Made(Board[] boards)
    {
        List<Vector3> places = [];
        List<bool> sways = [];
        List<ushort> triangles = [];
        foreach (var board in boards)
        {
            int first = places.Count;
            float right = board.Z + board.Rise * (board.Right - board.Left);
            places.AddRange(
                new(board.Left, board.Bottom, board.Z),
                new(board.Left, board.Top, board.Z),
                new(board.Right, board.Bottom, right),
                new(board.Right, board.Top, right)
            );
            sways.AddRange(board.Sways, board.Sways, board.Sways, board.Sways);
            ushort[] square = board.Away ? [0, 2, 1, 3, 1, 2] : [0, 1, 2, 3, 2, 1];
            triangles.AddRange(square.Select(corner => (ushort)(first + corner)));
        }
        return ([.. places], [.. sways], [.. triangles]);
    }

    private static List<(ushort A, ushort B, ushort C)> Triangles(IEnumerable<ushort> indices) =>
        [.. indices.Chunk(3).Select(triangle => (triangle[0], triangle[1], triangle[2]))];

    private static bool Faces(Vector3[] places, (ushort A, ushort B, ushort C) t, Vector3 towards)
    {
        var front = Vector3.Cross(places[t.C] - places[t.A], places[t.B] - places[t.A]);
        return Vector3.Dot(front, towards) > .01f * front.Length();
    }

    private static (Vector3, Vector3) Across(Vector3 towards)
    {
        var u = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, towards));
        return (u, Vector3.Cross(towards, u));
    }

    /// <summary>Whether the triangle lies across the line of sight through the point, nearer the camera.</summary>
    private static bool IsInFront(
        Vector3[] places,
        (ushort A, ushort B, ushort C) t,
        Vector3 point,
        Vector3 towards,
        Vector3 u,
        Vector3 v
    )
    {
        Vector2 Flat(Vector3 p) => new(Vector3.Dot(p, u), Vector3.Dot(p, v));
        var (a, b, c, p) = (Flat(places[t.A]), Flat(places[t.B]), Flat(places[t.C]), Flat(point));
        static float Cross(Vector2 x, Vector2 y) => x.X * y.Y - x.Y * y.X;
        float det = Cross(b - a, c - a);
        if (MathF.Abs(det) < 1e-9f)
            return false;
        float wa = Cross(c - b, p - b) / det,
            wb = Cross(a - c, p - c) / det,
            wc = 1 - wa - wb;
        const float edge = -1e-4f;
        if (wa < edge || wb < edge || wc < edge)
            return false;
        var there = places[t.A] * wa + places[t.B] * wb + places[t.C] * wc;
        return Vector3.Dot(there - point, towards) > 0;
    }
}
