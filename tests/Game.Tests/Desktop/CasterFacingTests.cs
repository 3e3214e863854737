/*
 * Checks that shadow casters and small solid meshes are cut down to the triangles that face a
 * given way, whatever placement a mesh has. The tests share the named placements and work out the
 * expected facing in the world from transformed corners, then compare it with what CasterBatch and
 * PlacedBatch choose. The first test judges the conversion of a way into mesh space alone, the
 * next two judge whole batches holding two boxes, and the last runs both ways of finding fronts on
 * the same random mesh. Randomness is seeded, so a failure repeats.
 */
using Beaconshore.Desktop.World;

namespace Beaconshore.Tests.Desktop;

public sealed class CasterFacingTests
{
    public static TheoryData<string> Places => [.. PlacesByName.Keys];

    /// <summary>
    /// Matrices apply left to right, so the mirror or stretch comes before the turn. Mirroring
    /// reverses the winding of a triangle's corners, and uneven scaling tilts normals differently
    /// from points, so turning the view back by rotation alone would fail on these two.
    /// </summary>
    private static readonly Dictionary<string, Matrix4x4> PlacesByName = new()
    {
        ["still"] = Matrix4x4.Identity,
        ["turned"] = Placing.Turned,
        ["mirrored"] = Matrix4x4.CreateScale(-1, 1, 1) * Placing.Turned,
        ["stretched"] = Matrix4x4.CreateScale(.3f, 2.5f, 1) * Matrix4x4.CreateFromYawPitchRoll(2.1f, .4f, -.9f),
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void TheWaySeenFromAMeshTellsWhichTrianglesFaceTheViewInTheWorld(string name)
    {
        var place = PlacesByName[name];
        var instance = Placing.At(place);
        var random = new Random(7);
        for (int i = 0; i < 500; i++)
        {
            var forward = Vector3.Normalize(RandomWay(random));
            var (a, b, c) = (RandomWay(random), RandomWay(random), RandomWay(random));
            var (wa, wb, wc) = (Vector3.Transform(a, place), Vector3.Transform(b, place), Vector3.Transform(c, place));
            // The reference answer: a triangle faces the way when the cross product of its sides,
            // taken in corner order after placing, points along it.
            var inWorld = Vector3.Dot(Vector3.Cross(wb - wa, wc - wa), forward);
            var seen = CasterBatch.Seen(forward, instance.X, instance.Y, instance.Z);
            var inMesh = Vector3.Dot(Vector3.Cross(b - a, c - a), seen);
            // Close to edge on, rounding can flip the sign, so those triangles are passed over.
            // Only signs are compared, which leaves the length of the way seen unchecked.
            if (MathF.Abs(inWorld) > 1e-3f)
                Assert.Equal(MathF.Sign(inWorld), MathF.Sign(inMesh));
        }
    }

    [Theory]
    [MemberData(nameof(Places))]
    public void ShadowCastersKeepOnlyTheTrianglesThatFaceTheSunAndPlaceOnlyTheirCorners(string name)
    {
        var place = PlacesByName[name] * Matrix4x4.CreateTranslation(2, 0, -1);
        var sun = Vector3.Normalize(new Vector3(.4f, -.7f, .5f));
        using var batch = new CasterBatch { Forward = sun };
        batch.Add(Cube, Placing.At(Matrix4x4.Identity));
        batch.Add(Cube, Placing.At(place));

        var (corners, triangles, calls) = batch.Placed;
        // Two instances of one mesh must come out as a single call.
        Assert.Single(calls);
        Assert.Equal(batch.Triangles * 3, triangles.Count);
        var drawn = new HashSet<(Vector3, Vector3, Vector3)>();
        for (int i = 0; i < triangles.Count; i += 3)
            drawn.Add((corners[triangles[i]], corners[triangles[i + 1]], corners[triangles[i + 2]]));
        // The set drops repeats, so equal counts mean that no triangle was placed twice.
        Assert.Equal(triangles.Count / 3, drawn.Count);

        // Every triangle of both cubes that faces the sun is drawn, with its corners where the shader would put them;
        // none that faces away is, and no corner is placed that no triangle names.
        int facing = 0;
        foreach (var at in (Matrix4x4[])[Matrix4x4.Identity, place])
            for (int i = 0; i < Cube.Triangles.Length; i += 3)
            {
                var (a, b, c) = (Corner(i, at), Corner(i + 1, at), Corner(i + 2, at));
                // The cross product is taken from corners already in the world, so a mirrored
                // cube's reversed winding is accounted for here without a special case.
                bool faces = Vector3.Dot(Vector3.Cross(b - a, c - a), sun) >= 0;
                facing += faces ? 1 : 0;
                // Corners must match in the same order, since a triangle with two of them swapped
                // would face the other way.
                Assert.Equal(faces, drawn.Any(t => Near(t.Item1, a) && Near(t.Item2, b) && Near(t.Item3, c)));
            }
        Assert.Equal(facing, batch.Triangles);
        // Opposite faces of a box point opposite ways, so about half of the 24 triangles, 12,
        // should face the sun. The range keeps the test from passing on none or on all.
        Assert.InRange(facing, 6, 18);
        // The indices were all used to look up corners above, so as many distinct indices as
        // corners means that no corner is left unnamed.
        Assert.Equal(triangles.Distinct().Count(), corners.Count);

        Vector3 Corner(int index, Matrix4x4 at) => Vector3.Transform(Cube.Corners[Cube.Triangles[index]], at);
    }

    /// <summary>
    /// The small meshes of the solid pass that the processor places, in a view without perspective: every triangle
    /// that the driver would draw is placed as it would be without the view, and no other, nor any corner that only
    /// those name.
    /// </summary>
    [Theory]
    [MemberData(nameof(Places))]
    public void PlacedMeshesKeepOnlyTheTrianglesThatFaceTheCameraAndPlaceOnlyTheirCorners(string name)
    {
        var place = PlacesByName[name] * Matrix4x4.CreateTranslation(2, 0, -1);
        var camera = Vector3.Normalize(new Vector3(-.37f, -.67f, .64f));
        // Corners of neighbouring faces share a position, so the number i is what tells them apart
        // when placed corners are compared.
        var box = new GpuMesh.MeshSolid(
            [
                .. Cube.Corners.Select(
                    (at, i) => new PlacedCorner(at, at, (uint)i, (Half)1, (Half).5f, Half.Zero, Half.Zero)
                ),
            ],
            Cube.Triangles
        );
        // Given no way to face, this batch supplies the full list from which the expected
        // triangles are picked.
        using var all = new PlacedBatch();
        using var facing = new PlacedBatch { Forward = camera };
        foreach (var at in (Matrix4x4[])[Matrix4x4.Identity, place])
        {
            all.Add(box, Placing.At(at));
            // Six of a box's 12 triangles should be kept. Both batches take the boxes in the same
            // order, which the ordered comparison below depends on.
            Assert.InRange(facing.Add(box, Placing.At(at)), 3, 9);
        }

        var (_, allCorners, allTriangles, _) = Assert.Single(all.Placed);
        var (_, corners, triangles, calls) = Assert.Single(facing.Placed);
        Assert.Single(calls);
        var drawn = Triangles(corners, triangles);
        var expected = Triangles(allCorners, allTriangles)
            .Where(t =>
                Vector3.Dot(Vector3.Cross(t.B.Position - t.A.Position, t.C.Position - t.A.Position), camera) > 0
            )
            .ToList();
        Assert.Equal(expected, drawn);
        Assert.Equal(facing.Triangles, drawn.Count);
        Assert.Equal(triangles.Distinct().Count(), corners.Count);

        static List<(PlacedCorner A, PlacedCorner B, PlacedCorner C)> Triangles(
            IReadOnlyList<PlacedCorner> corners,
            IReadOnlyList<ushort> triangles
        ) => [.. triangles.Chunk(3).Select(t => (corners[t[0]], corners[t[1]], corners[t[2]]))];
    }

    /// <summary>
    /// The fronts that a mesh keeps judge its triangles to the bit as the fronts worked out from its corners for each
    /// instance did, near edge on too: the shadows and the small meshes are placed the same either way.
    /// </summary>
    [Theory]
    [MemberData(nameof(Places))]
    public void KeptFrontsPlaceWhatFrontsWorkedOutFromTheCornersPlaced(string name)
    {
        var random = new Random(11);
        Vector3[] corners = [.. Enumerable.Range(0, 300).Select(_ => RandomWay(random))];
        // Every third triangle all but edge on to the first way seen, where the test against edge on decides.
        var first = Vector3.Normalize(new Vector3(.4f, -.7f, .5f));
        for (int i = 2; i < corners.Length; i += 9)
            corners[i] = corners[i - 2] + Vector3.Cross(first, corners[i - 1] - corners[i - 2]) * (1 + i % 4 * 1e-4f);
        // Triangle k starts at corner k, so the 300 triangles name all 300 corners; the other two
        // corners are random and may repeat.
        ushort[] triangles = [.. Enumerable.Range(0, 900).Select(i => (ushort)(i % 3 == 0 ? i / 3 : random.Next(300)))];
        var shape = new GpuMesh.MeshShape(corners, triangles);
        var solid = new GpuMesh.MeshSolid(
            [.. corners.Select((at, i) => new PlacedCorner(at, at, (uint)i, (Half)1, Half.Zero, Half.Zero, Half.Zero))],
            triangles
        );
        var instance = Placing.At(PlacesByName[name] * Matrix4x4.CreateTranslation(2, 0, -1));
        try
        {
            foreach (
                var way in (Vector3[])
                    [first, .. Enumerable.Range(0, 6).Select(_ => Vector3.Normalize(RandomWay(random)))]
            )
            {
                var (kept, worked) = (Placed(true), Placed(false));
                Assert.Equal(kept.Shadows.Corners, worked.Shadows.Corners);
                Assert.Equal(kept.Shadows.Triangles, worked.Shadows.Triangles);
                Assert.Equal(kept.Solids.Corners, worked.Solids.Corners);
                Assert.Equal(kept.Solids.Triangles, worked.Solids.Triangles);
                // All 300 triangles would give 900 indices, so between 30 and 270 triangles must
                // remain; two empty results would otherwise agree.
                Assert.InRange(kept.Shadows.Triangles.Length, 90, 810);

                (
                    (Vector3[] Corners, ushort[] Triangles) Shadows,
                    (PlacedCorner[] Corners, ushort[] Triangles) Solids
                ) Placed(bool keptFronts)
                {
                    // The switch is static and has to be set before the batches are filled.
                    CasterBatch.KeptFronts = keptFronts;
                    using var casters = new CasterBatch { Forward = way };
                    using var placed = new PlacedBatch { Forward = way };
                    casters.Add(shape, instance);
                    placed.Add(solid, instance);
                    var (_, solidCorners, solidTriangles, _) = Assert.Single(placed.Placed);
                    // Copied to arrays because both batches are disposed on return.
                    return (
                        ([.. casters.Placed.Corners], [.. casters.Placed.Triangles]),
                        ([.. solidCorners], [.. solidTriangles])
                    );
                }
            }
        }
        finally
        {
            // Runs after a failed assertion too, so that later tests don't inherit the switch
            // turned off.
            CasterBatch.KeptFronts = true;
        }
    }

    /// <summary>A closed box whose faces each have corners of their own, turned as the meshes' triangles are.</summary>
    private static readonly GpuMesh.MeshShape Cube = BuildCube();

    /// <summary>
    /// Makes a box from -1 to 1 with 24 corners and 36 indices. As faces share no corners, a
    /// dropped face leaves four corners that nothing names, which the corner counts in the tests
    /// would catch.
    /// </summary>
    private static GpuMesh.MeshShape BuildCube()
    {
        List<Vector3> corners = [];
        List<ushort> triangles = [];
        foreach (
            var axis in (Vector3[])
                [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitX, -Vector3.UnitY, -Vector3.UnitZ]
        )
        {
            // Shifting the components gives a unit vector square to the axis: X (1, 0, 0) gives u
            // (0, 0, 1) and v (0, -1, 0). The sides' cross product then comes to four times the
            // axis for both triangles of a face.
            var u = new Vector3(axis.Y, axis.Z, axis.X);
            var v = Vector3.Cross(axis, u);
            int first = corners.Count;
            corners.AddRange(axis + u + v, axis - u + v, axis - u - v, axis + u - v);
            triangles.AddRange((ushort)first, (ushort)(first + 1), (ushort)(first + 2));
            triangles.AddRange((ushort)first, (ushort)(first + 2), (ushort)(first + 3));
        }
        return new([.. corners], [.. triangles]);
    }

    private static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

    /// <summary>
    /// Components lie from -1 up to but not including 1 and the length varies, so callers normalise
    /// it where they need a direction and use it as it is for a corner.
    /// </summary>
    private static Vector3 RandomWay(Random random) =>
        new(random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1);
}
