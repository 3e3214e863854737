/*
 * Checks GpuMesh.FrontFirst, which returns the start and count of the indices that name triangles
 * possibly facing a direction. Uploaded prepares vertices, indices and face ends from a geometry,
 * and the result is compared with an independent test of each triangle on screen. A further theory
 * checks InstanceQueue.IsUnturned, which tells for which placements that sorting still holds.
 */
using Beaconshore.Content.Buildings;
using Beaconshore.Content.Kits;
using Beaconshore.Desktop.World;

namespace Beaconshore.Tests.Desktop;

/// <summary>
/// A mesh uploaded for a camera without perspective names its triangles that may face that camera together, so that
/// the solid pass need not hand the driver those that it would only cull; what faces the camera is drawn as before.
/// </summary>
public sealed class FrontTrianglesTests
{
    /// <summary>
    /// Its negated Forward is the direction towards the camera that the sorting is given; with an
    /// orthographic view that is the same for every triangle.
    /// </summary>
    internal static readonly View Game = View.Orthographic(
        new Vector3(3, 40, -20),
        GameCamera.Looking,
        new Vector2(16, 9)
    );

    /// <summary>A building, a bush that sways in the wind and a barrel, each as the window uploads it.</summary>
    public static TheoryData<string, bool> Meshes() =>
        new()
        {
            { "a townhouse, in place", true },
            { "a townhouse, named again", false },
            { "a bush", false },
            { "a barrel", false },
        };

    [Theory]
    [MemberData(nameof(Meshes))]
    public void EveryTriangleThatFacesTheCameraIsNamedInItsOrderAndNoneIsLost(string what, bool inPlace)
    {
        var mesh = what switch
        {
            "a bush" => MeshKit.Part(kit => kit.Bush(default, .3f, berries: Palette.Red)),
            "a barrel" => MeshKit.Part(kit => kit.Barrel(default)),
            _ => Cottage.Looks[2].Body,
        };
        var (vertices, indices, faces) = Uploaded(mesh.Geometry);
        // FrontFirst may reorder the list or add to it, so the earlier order is copied first.
        var before = indices.ToArray();

        var (start, count) = GpuMesh.FrontFirst(vertices, indices, faces, -Game.Forward, inPlace);

        var named = Triangles(indices.Skip(start).Take(count));
        var all = Triangles(indices.Take(before.Length));
        // A triangle with a swaying corner counts as facing wherever it points now, since the wind
        // may turn it towards the camera.
        var facing = Triangles(before)
            .Where(triangle => IsFrontOnScreen(vertices, triangle) || Sways(vertices, triangle));
        // Every facing triangle must be named, but others may be named too: that costs a little
        // drawing, while a missing one would leave a hole.
        Assert.Empty(facing.Except(named));
        Assert.Equal(Triangles(before).Where(named.Contains), named);
        // Sorted, the first stretch must hold the same triangles as before, so those facing away
        // are still there for whatever draws the whole mesh.
        Assert.Equal(Triangles(before).Order(), all.Order());
        // When not sorted in place, the original stretch must keep its exact order, with the
        // facing triangles named elsewhere in the list.
        if (!inPlace)
            Assert.Equal(before, indices.Take(before.Length));
        // Guards against an answer that is correct but useless, such as naming everything: a
        // townhouse must shed more than a tenth of its indices.
        if (what.StartsWith("a townhouse", StringComparison.Ordinal))
            Assert.True(count < before.Length * 9 / 10, $"{count} of {before.Length} indices are named as facing");
    }

    [Fact]
    public void TrianglesThatAllFaceTheCameraAreNotNamedTwice()
    {
        var (vertices, indices, _) = Uploaded(MeshKit.Part(kit => kit.Box(default, Vector3.One, Palette.Red)).Geometry);
        // Keeps only the box's facing triangles, so there is nothing left to sort out.
        List<ushort> facing =
        [
            .. Triangles(indices).Where(triangle => IsFrontOnScreen(vertices, triangle)).SelectMany(Corners),
        ];
        var before = facing.ToArray();

        var front = GpuMesh.FrontFirst(vertices, facing, [(facing.Count, false)], -Game.Forward, inPlace: false);

        // The whole list is returned as the facing stretch and has not grown, although sorting in
        // place was not allowed.
        Assert.Equal((0, before.Length), front);
        Assert.Equal(before, facing);
    }

    /// <summary>
    /// Moving and even scaling leave each triangle's direction as it was. Turning, mirroring or
    /// stretching can change which triangles face the camera, and a scale of zero leaves no
    /// direction at all.
    /// </summary>
    public static TheoryData<string, Matrix4x4, bool> Places() =>
        new()
        {
            { "where it was made", Matrix4x4.Identity, true },
            { "moved and scaled evenly", Matrix4x4.CreateScale(1.4f) * Matrix4x4.CreateTranslation(5, 0, -3), true },
            { "turned", Matrix4x4.CreateRotationY(.3f), false },
            { "mirrored", Matrix4x4.CreateScale(-1, 1, 1), false },
            { "stretched", Matrix4x4.CreateScale(1, 1.5f, 1), false },
            { "squashed to nothing", Matrix4x4.CreateScale(0), false },
        };

    [Theory]
    [MemberData(nameof(Places))]
    public void OnlyAnInstanceThatIsNeitherTurnedNorStretchedFacesAsItsMeshWasSorted(
        string what,
        Matrix4x4 place,
        bool unturned
    ) => Assert.True(InstanceQueue.IsUnturned(new Instance(place, default(Appearance), 1, false)) == unturned, what);

    /// <summary>The corners and triangles as the window uploads them, and where each face's triangles end.</summary>
    internal static (List<GpuMesh.Vertex>, List<ushort>, List<(int, bool)>) Uploaded(Geometry geometry)
    {
        var (sharing, openness) = (new SharedCorners(), new SharedOpenness());
        // Openness is gathered over all faces before the loop applies it to any, because a
        // corner's value may depend on faces that come later.
        openness.Gather(geometry.Faces, snowy: false);
        var (vertices, indices, faces) = (new List<GpuMesh.Vertex>(), new List<ushort>(), new List<(int, bool)>());
        foreach (var face in geometry.Faces)
        {
            var own = new GpuMesh.Vertex[face.Corners.Length];
            GpuMesh.CornersOf(face, own);
            openness.Apply(face, own);
            sharing.Add(own, vertices, indices);
            // Taken after the face's indices are added, so the number is where it ends: a first
            // face of two triangles gives 6. The flag is set if any corner sways.
            faces.Add((indices.Count, Array.Exists(face.Corners, corner => corner.Sway != 0)));
        }
        return (vertices, indices, faces);
    }

    /// <summary>
    /// Triples keep their corner order, so the same triangle begun at another corner counts as
    /// different.
    /// </summary>
    private static List<(ushort, ushort, ushort)> Triangles(IEnumerable<ushort> indices) =>
        [.. indices.Chunk(3).Select(triangle => (triangle[0], triangle[1], triangle[2]))];

    private static ushort[] Corners((ushort A, ushort B, ushort C) triangle) => [triangle.A, triangle.B, triangle.C];

    /// <summary>Whether OpenGL, which keeps the triangles whose corners run anticlockwise on screen, draws it.</summary>
    private static bool IsFrontOnScreen(List<GpuMesh.Vertex> vertices, (ushort, ushort, ushort) triangle)
    {
        var screen = Corners(triangle)
            .Select(index => Vector4.Transform(new Vector4(vertices[index].Position, 1), Game.Matrix))
            .Select(clip => new Vector2(clip.X, clip.Y) / clip.W)
            .ToArray();
        var (a, b, c) = (screen[0], screen[1], screen[2]);
        // Twice the signed area: (0,0), (1,0), (0,1) run anticlockwise and give 1. A triangle seen
        // edge-on gives 0 and counts as not drawn.
        return (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X) > 0;
    }

    private static bool Sways(List<GpuMesh.Vertex> vertices, (ushort, ushort, ushort) triangle) =>
        Corners(triangle).Any(index => vertices[index].Sway != Half.Zero);
}
