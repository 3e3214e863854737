using Beaconshore.Desktop.World;
using Beaconshore.Engine.Drawing;

namespace Beaconshore.Tests.Desktop;

public sealed class SharedCornersTests
{
    /// <summary>A box's six sides, each in its own paint, the top darker at one corner than the sides there.</summary>
    private static Face[] Box()
    {
        Corner At(float x, float y, float z, float shade = 1) => new(new(x, y, z), shade);
        Face Side(Vector3 normal, int paint, params Corner[] corners) => new(corners, normal, paint);
        return
        [
            Side(Vector3.UnitY, 0x110000, At(0, 1, 0), At(0, 1, 1), At(1, 1, 1, .5f), At(1, 1, 0)),
            Side(-Vector3.UnitY, 0x220000, At(0, 0, 0), At(1, 0, 0), At(1, 0, 1), At(0, 0, 1)),
            Side(Vector3.UnitX, 0x330000, At(1, 0, 0), At(1, 1, 0), At(1, 1, 1), At(1, 0, 1)),
            Side(-Vector3.UnitX, 0x440000, At(0, 0, 0), At(0, 0, 1), At(0, 1, 1), At(0, 1, 0)),
            Side(Vector3.UnitZ, 0x550000, At(0, 0, 1), At(1, 0, 1), At(1, 1, 1), At(0, 1, 1)),
            Side(-Vector3.UnitZ, 0x660000, At(0, 0, 0), At(0, 1, 0), At(1, 1, 0), At(1, 0, 0)),
        ];
    }

    /// <summary>Eight triangles on six corners: more faces than corners, so some must be copied. It is tall, so that no
    /// face may take sheets of ice under frost, and all agree on it.</summary>
    private static Face[] Octahedron()
    {
        const float tall = 4;
        Vector3[] axes = [Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitX, -Vector3.UnitZ];
        return
        [
            .. from i in Enumerable.Range(0, 4)
            from pole in (Vector3[])[Vector3.UnitY * tall, -Vector3.UnitY * tall]
            let a = axes[i]
            let b = axes[(i + 1) % 4]
            let corners = pole.Y > 0 ? new[] { pole, b, a } : new[] { pole, a, b }
            select new Face(
                [.. corners.Select(at => new Corner(at))],
                Vector3.Normalize(a + b + pole / (tall * tall)),
                0x100000 * (i + 1) + (pole.Y > 0 ? 1 : 2)
            ),
        ];
    }

    public static TheoryData<string> Meshes => ["box", "octahedron"];

    /// <summary>
    /// Each triangle is the one that the face's corners apart would make, turned but not reversed; every corner that it
    /// names has the smooth values of the face's corner there, and its last corner, which the shaders take the face's own
    /// values from, is the face's corner exactly.
    /// </summary>
    [Theory]
    [MemberData(nameof(Meshes))]
    public void EachTriangleIsItsFacesAndEndsInACornerThatCarriesTheFacesValues(string name)
    {
        var faces = name == "box" ? Box() : Octahedron();
        var (vertices, indices) = Build(faces);

        int at = 0;
        foreach (var face in faces)
        {
            var own = Apart(face);
            for (int i = 2; i < own.Length; i++, at += 3)
            {
                GpuMesh.Vertex[] apart = [own[0], own[i], own[i - 1]];
                GpuMesh.Vertex[] drawn = [vertices[indices[at]], vertices[indices[at + 1]], vertices[indices[at + 2]]];
                int turn = Array.FindIndex(apart, corner => corner == drawn[2]) + 1;
                Assert.True(turn > 0, $"the last corner of triangle {at / 3} carries another face's values");
                for (int k = 0; k < 3; k++)
                {
                    var (should, named) = (apart[(turn + k) % 3], drawn[k]);
                    Assert.Equal(
                        (should.Position, should.Shade, should.Sway),
                        (named.Position, named.Shade, named.Sway)
                    );
                }
            }
        }
        Assert.Equal(at, indices.Count);
    }

    /// <summary>The box's eight corners serve its five sides that take no sheets of ice under frost, and its top, which may,
    /// has four of its own, the darker one among them, for a frozen building's faces that may take sheets are drawn apart;
    /// the octahedron's six corners need two copies for its eight faces, each of which must provoke its triangle from a
    /// corner of its own.</summary>
    [Theory]
    [InlineData("box", 12)]
    [InlineData("octahedron", 8)]
    public void CornersAreSharedWhereTheFacesAgreeAndCopiedOnlyWhereNeeded(string name, int corners)
    {
        var faces = name == "box" ? Box() : Octahedron();
        var (vertices, _) = Build(faces);

        Assert.Equal(corners, vertices.Count);
        Assert.Equal(
            faces.SelectMany(face => face.Corners).Select(corner => corner.Position).Distinct().Count(),
            vertices.Select(vertex => vertex.Position).Distinct().Count()
        );
    }

    /// <summary>Two faces side by side, meeting along an edge: whether the corners there may be one.</summary>
    [Theory]
    [InlineData("matte", true)]
    [InlineData("shade differs", false)]
    [InlineData("sway differs", false)]
    [InlineData("phase differs, swaying", false)]
    [InlineData("phase differs, still", true)]
    [InlineData("flames facing one way", true)]
    [InlineData("flames facing apart", false)]
    public void CornersOnAnEdgeAreOneOnlyWhereTheirSmoothValuesAgree(string pair, bool shared)
    {
        var (surface, shade, sway, phase, tilt) = pair switch
        {
            "shade differs" => (Surface.Matte, .5f, 0f, 0f, 0f),
            "sway differs" => (Surface.Matte, 1f, .1f, 0f, 0f),
            "phase differs, swaying" => (Surface.Cloth, 1f, .2f, .3f, 0f),
            "phase differs, still" => (Surface.Cloth, 1f, 0f, .3f, 0f),
            "flames facing one way" => (Surface.Flame, 1f, 0f, 0f, 0f),
            "flames facing apart" => (Surface.Flame, 1f, 0f, 0f, .5f),
            _ => (Surface.Matte, 1f, 0f, 0f, 0f),
        };
        var paint = new Paint(new(.5f, .4f, .3f), surface);
        Face left = new(
            [new(new(0, 0, 0)), new(new(0, 1, 0)), new(new(1, 1, 0)), new(new(1, 0, 0))],
            Vector3.UnitZ,
            paint
        );
        Face right = new(
            [
                new(new(1, 0, 0), shade, sway),
                new(new(1, 1, 0), shade, sway),
                new(new(2, 1, 0), shade, sway),
                new(new(2, 0, 0), shade, sway),
            ],
            Vector3.Normalize(Vector3.UnitZ + Vector3.UnitX * tilt),
            paint with
            {
                Rgb = new(.1f, .2f, .3f),
            },
            phase
        );
        if (sway > 0)
            left = left with { Corners = [.. left.Corners.Select(corner => corner with { Sway = .2f })] };

        var (vertices, _) = Build([left, right]);

        Assert.Equal(shared ? 6 : 8, vertices.Count);
    }

    /// <summary>Shadows need only where corners are: the box casts from eight, in the triangles of its faces apart.</summary>
    [Fact]
    public void ACastersCornersAreOneForEachPlaceAndItsTrianglesKeepTheirTurn()
    {
        var faces = Box()
            .Append(
                new Face(
                    [new(Vector3.Zero), new(Vector3.One), new(Vector3.UnitY)],
                    Vector3.UnitZ,
                    new Paint(Vector3.One, Surface.Flame)
                )
            )
            .ToArray();

        var shape = GpuMesh.ShapeOf(faces, snowy: false)!;

        Assert.Equal(8, shape.Corners.Length);
        Vector3[] apart =
        [
            .. from face in faces.SkipLast(1)
            from i in Enumerable.Range(2, face.Corners.Length - 2)
            from k in (int[])[0, i, i - 1]
            select face.Corners[k].Position,
        ];
        Assert.Equal(apart, shape.Triangles.Select(number => shape.Corners[number]));
    }

    private static GpuMesh.Vertex[] Apart(Face face)
    {
        var own = new GpuMesh.Vertex[face.Corners.Length];
        GpuMesh.CornersOf(face, own);
        return own;
    }

    private static (List<GpuMesh.Vertex> Vertices, List<ushort> Indices) Build(IEnumerable<Face> faces)
    {
        var sharing = new SharedCorners();
        List<GpuMesh.Vertex> vertices = [];
        List<ushort> indices = [];
        foreach (var face in faces)
            sharing.Add(Apart(face), vertices, indices);
        return (vertices, indices);
    }
}
