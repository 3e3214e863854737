using System.Runtime.InteropServices;
using Beaconshore.Content.Buildings;
using Beaconshore.Content.Kits;
using Beaconshore.Desktop.World;

namespace Beaconshore.Tests.Desktop;

/// <summary>
/// A frozen building that faces the camera the way its mesh was sorted for is drawn a kind of face at a time, each kind
/// by a version of the model shader that leaves out what the others take (see <see cref="ModelShaders.FrostKindsApart"/>):
/// a wall's version takes no rime and nothing loose, a loose face's no rime, a hem's takes rime all over its triangles,
/// and only the last may lay sheets. A triangle in another kind's stretch of the indices would be iced wrongly, a
/// shingle without its rime, a log under a wall's glaze.
/// </summary>
public sealed class FrostKindsTests
{
    /// <summary>A townhouse, its walls, rimed shingles and flat tops; and a box with a board lying loose on it and a log
    /// lying loose beside it.</summary>
    public static TheoryData<string> Meshes() => new() { "a townhouse", "a box with loose wood" };

    [Theory]
    [MemberData(nameof(Meshes))]
    public void EachKindsStretchNamesOnlyItsOwnTrianglesInTheirOrderBeforeAndAfterTheCoveredGo(string what)
    {
        var mesh = what switch
        {
            "a townhouse" => Cottage.Looks[2].Body,
            _ => MeshKit.Part(kit =>
            {
                kit.Box(default, new Vector3(1, .6f, 1), Palette.Red);
                kit.Loose(() => kit.Box(new Vector3(0, .6f, 0), new Vector3(.8f, .05f, .2f), Palette.Plank));
                kit.Loose(() =>
                    kit.Beam(new Vector3(.8f, .1f, -.4f), new Vector3(.8f, .1f, .4f), .1f, Palette.Bark, 6)
                );
            }),
        };
        var (vertices, indices, faces) = FrontTrianglesTests.Uploaded(mesh.Geometry);
        var towards = -FrontTrianglesTests.Game.Forward;
        var (start, count) = GpuMesh.FrontFirst(vertices, indices, faces, towards, inPlace: true);
        var front = CollectionsMarshal.AsSpan(indices).Slice(start, count).ToArray();
        var kinds = GpuMesh.KindsOf(CollectionsMarshal.AsSpan(vertices), front);

        var (sorted, counts) = GpuMesh.ByFrostFaces(front, kinds);

        AssertEachKindAlone(vertices, front, sorted, counts);
        Assert.True(counts.Walls > 0 && counts.Sheeted > 0, what);
        Assert.True(what == "a townhouse" ? counts.Hemmed > 0 : counts.Loose > 0, $"{what}: {counts}");

        var places = vertices.Select(corner => corner.Position).ToArray();
        var sways = vertices.Select(corner => corner.Sway != Half.Zero).ToArray();
        List<int> covered = [];
        var seen = front.ToArray();
        int seenCount = new CoveredTriangles().Sort(places, sways, seen, towards, covered);
        if (what == "a townhouse")
            Assert.NotEmpty(covered);

        var (seenSorted, seenCounts) = GpuMesh.ByFrostFaces(
            seen.AsSpan(0, seenCount),
            GpuMesh.KindsSeen(kinds, CollectionsMarshal.AsSpan(covered))
        );

        AssertEachKindAlone(vertices, seen[..seenCount], seenSorted, seenCounts);
    }

    /// <summary>Each kind's stretch names the triangles given that its version draws as the whole shader would, all of
    /// them, in their order.</summary>
    private static void AssertEachKindAlone(
        List<GpuMesh.Vertex> vertices,
        ushort[] given,
        ushort[] named,
        MeshArena.FrostFaceCounts kinds
    )
    {
        Assert.Equal(given.Length, kinds.All);
        Assert.Equal(given.Length, named.Length);
        foreach (var kind in (FrostFaces[])[FrostFaces.Walls, FrostFaces.Loose, FrostFaces.Hemmed, FrostFaces.Sheeted])
        {
            var (first, length) = kinds.Of(kind);
            var own = Triangles(given).Where(triangle => KindAsTheShaderTakesIt(vertices, triangle) == kind);
            Assert.Equal(own, Triangles(named.AsSpan(first, length).ToArray()));
        }
    }

    /// <summary>As model.vs and model.fs take a triangle: sheets where its face may take them, rime where a corner that
    /// never sways carries some, and what lies loose by the quarter over its surface's number.</summary>
    private static FrostFaces KindAsTheShaderTakesIt(List<GpuMesh.Vertex> vertices, (ushort, ushort, ushort) triangle)
    {
        GpuMesh.Vertex[] corners = [vertices[triangle.Item1], vertices[triangle.Item2], vertices[triangle.Item3]];
        if ((float)corners[0].Sheetable > .5f)
            return FrostFaces.Sheeted;
        if (corners.Any(corner => (float)corner.Sway == 0 && (float)corner.Phase != 0))
            return FrostFaces.Hemmed;
        float surface = (float)corners[0].Surface;
        return surface - MathF.Floor(surface) > .1f ? FrostFaces.Loose : FrostFaces.Walls;
    }

    private static List<(ushort, ushort, ushort)> Triangles(ushort[] indices) =>
        [.. indices.Chunk(3).Select(triangle => (triangle[0], triangle[1], triangle[2]))];
}
