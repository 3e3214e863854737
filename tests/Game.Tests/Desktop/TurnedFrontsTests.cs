using Beaconshore.Content.Kits;
using Beaconshore.Desktop.World;

namespace Beaconshore.Tests.Desktop;

/// <summary>
/// A figure's piece turns every way, and its triangles are named apart for each cell of the ways in which it may be
/// seen: an instance drawn with its cell's alone must keep every triangle that the driver would draw.
/// </summary>
public sealed class TurnedFrontsTests
{
    /// <summary>A barrel, round as a head is, and a long thin box, as a limb is, as the window uploads them.</summary>
    public static TheoryData<string> Pieces() => ["a barrel", "a long box"];

    [Theory]
    [MemberData(nameof(Pieces))]
    public void EveryTriangleThatFacesTheCameraIsNamedInItsOrderWhereverThePieceIsTurned(string what)
    {
        var mesh = what switch
        {
            "a barrel" => MeshKit.Part(kit => kit.Barrel(default)),
            _ => MeshKit.Part(kit => kit.Box(default, new Vector3(.12f, .5f, .1f), Palette.Red)),
        };
        var (vertices, indices, faces) = FrontTrianglesTests.Uploaded(mesh.Geometry);
        var positions = vertices.Select(vertex => vertex.Position).ToArray();
        var sways = new bool[indices.Count / 3];
        var fronts = new TurnedFronts(positions, [.. indices], sways);
        var all = Triangles(indices);
        var random = new Random(11);
        int named = 0,
            facing = 0;
        for (int i = 0; i < 400; i++)
        {
            var place = RandomPlace(random, i);
            var instance = Placing.At(place);
            int cell = TurnedFronts.CellOf(
                CasterBatch.Seen(FrontTrianglesTests.Game.Forward, instance.X, instance.Y, instance.Z)
            );
            Assert.InRange(cell, 0, TurnedFronts.Cells - 1);
            var kept = new List<ushort>();
            fronts.Name(cell, kept);

            var drawn = all.Where(triangle => IsFrontOnScreen(positions, triangle, place)).ToList();
            var keptTriangles = Triangles(kept);
            Assert.Empty(drawn.Except(keptTriangles));
            Assert.Equal(all.Where(keptTriangles.Contains), keptTriangles);
            (named, facing) = (named + keptTriangles.Count, facing + drawn.Count);
        }
        // What is named beyond what faces the camera is what faces it from elsewhere in the cell: a barrel keeps 65 %
        // of its triangles by cells of 3 by 3, and the box 64 %, where half face the camera (with 2 by 2, 77 and 83 %).
        Assert.InRange(named, facing, all.Count * 400 * 7 / 10);
    }

    public static TheoryData<string, Vector3, int> Ways() =>
        new()
        {
            { "along an axis", Vector3.UnitY, 0 },
            { "the other way along it", -Vector3.UnitY, 0 },
            { "on a corner of the cube", new Vector3(1, 1, 1), 0 },
            { "on an edge between cells", new Vector3(1, 1f / 3, 0), 0 },
            { "a view squashed to nothing", Vector3.Zero, -1 },
            { "a view that is not a number", new Vector3(float.NaN, 1, 0), -1 },
        };

    [Theory]
    [MemberData(nameof(Ways))]
    public void EveryWayFallsInOneCellOrInNoneWhereItCannotBeTold(string what, Vector3 seen, int none)
    {
        int cell = TurnedFronts.CellOf(seen);
        if (none < 0)
            Assert.True(cell == -1, what);
        else
        {
            Assert.InRange(cell, 0, TurnedFronts.Cells - 1);
            Assert.Equal(cell, TurnedFronts.CellOf(seen * 7.5f));
            Assert.NotEqual(cell, TurnedFronts.CellOf(-seen));
        }
    }

    /// <summary>Turned every way, and stretched and mirrored in some, as a figure's bones may be.</summary>
    private static Matrix4x4 RandomPlace(Random random, int i)
    {
        var turn = Matrix4x4.CreateFromYawPitchRoll(
            random.NextSingle() * MathF.Tau,
            random.NextSingle() * MathF.Tau,
            random.NextSingle() * MathF.Tau
        );
        var scale = (i % 4) switch
        {
            0 => Matrix4x4.CreateScale(1.3f),
            1 => Matrix4x4.CreateScale(.8f, 1.4f, 1),
            2 => Matrix4x4.CreateScale(-1, 1, 1),
            _ => Matrix4x4.Identity,
        };
        return scale * turn * Matrix4x4.CreateTranslation(2, .5f, -3);
    }

    private static List<(ushort, ushort, ushort)> Triangles(IEnumerable<ushort> indices) =>
        [.. indices.Chunk(3).Select(triangle => (triangle[0], triangle[1], triangle[2]))];

    /// <summary>Whether OpenGL, which keeps the triangles whose corners run anticlockwise on screen, draws it.</summary>
    private static bool IsFrontOnScreen(Vector3[] positions, (ushort A, ushort B, ushort C) triangle, Matrix4x4 place)
    {
        Vector2 OnScreen(ushort index)
        {
            var clip = Vector4.Transform(new Vector4(positions[index], 1), place * FrontTrianglesTests.Game.Matrix);
            return new Vector2(clip.X, clip.Y) / clip.W;
        }
        var (a, b, c) = (OnScreen(triangle.A), OnScreen(triangle.B), OnScreen(triangle.C));
        return (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X) > 0;
    }
}
