/*
 * Checks that SharedOpenness brings nearly equal openness values at one place to a single value,
 * so that SharedCorners can serve more faces from one vertex. Apart turns a face into vertices
 * with its exact openness; Uploaded adjusts such vertices once all the faces are gathered. The
 * first test reads small groups of faces from text, and the second compares a cottage's adjusted
 * vertices with its exact ones.
 */
using Beaconshore.Content.Buildings;
using Beaconshore.Desktop.World;
using Beaconshore.Engine.Drawing;

namespace Beaconshore.Tests.Desktop;

public sealed class SharedOpennessTests
{
    /// <summary>Faces that meet at the origin, each with its openness there and its surface; what each is uploaded with.</summary>
    [Theory]
    [InlineData("a crease", "matte .70, matte .76", ".73, .73")]
    [InlineData("a deep crease", "matte .50, matte .70", ".50, .70")]
    [InlineData("two runs", "matte .60, matte .66, matte .75, matte .79", ".63, .63, .77, .77")]
    [InlineData("a flame's height beside a wall", "flame .70, matte .76", ".70, .76")]
    [InlineData("snow where none lies", "snow .70, matte .76, matte .80", ".70, .78, .78")]
    public void TheOpennessAtAPlaceIsMadeOneWhereItDiffersByLittle(string what, string faces, string uploaded)
    {
        Face[] met =
        [
            .. faces
                .Split(", ")
                .Select(
                    (face, i) =>
                    {
                        var (surface, shade) = (face.Split(' ')[0], float.Parse(face.Split(' ')[1]));
                        var paint = new Paint(
                            Vector3.One,
                            surface switch
                            {
                                "flame" => Surface.Flame,
                                "snow" => Surface.Snow,
                                _ => Surface.Matte,
                            }
                        );
                        // Turns each face's far corners about the vertical by i radians, so that
                        // the faces have only the origin in common and only their first corners
                        // can be merged.
                        var (sin, cos) = MathF.SinCos(i);
                        return new Face(
                            [new(Vector3.Zero, shade), new(new(sin, 1, cos)), new(new(cos, 1, -sin))],
                            Vector3.UnitY,
                            paint
                        );
                    }
                ),
        ];

        var drawn = Uploaded(met, snowy: false);

        float[] given = [.. drawn.Select(corners => MathF.Round((float)corners[0].Shade, 2))];
        Assert.True(
            given.SequenceEqual(uploaded.Split(", ").Select(float.Parse)),
            $"{what}: {string.Join(", ", given)}"
        );
    }

    /// <summary>A cottage as it stands in the game: no corner's openness moves by more than half a run, and its faces
    /// come to share a good many more corners.</summary>
    [Fact]
    public void ABuildingSharesMoreCornersAndItsOpennessMovesByLittle()
    {
        var faces = Cottage.Looks[0].Body.Geometry.Faces;

        var drawn = Uploaded(faces, snowy: true);
        var exact = faces.Select(Apart).ToArray();

        float moved = drawn.Zip(exact).SelectMany(pair => pair.First.Zip(pair.Second, Moved)).Max();
        // The midpoint of a run no wider than Span is at most half of Span from either end, as
        // when .60 and .66 both move by .03 to .63; the extra .001 allows for rounding.
        Assert.True(moved <= SharedOpenness.Span / 2 + .001f, $"an openness moved by {moved}");
        int shared = Shared(drawn),
            apart = Shared(exact);
        Assert.True(shared < apart * .9f, $"{shared} corners where the exact openness gives {apart}");

        static float Moved(GpuMesh.Vertex a, GpuMesh.Vertex b) => MathF.Abs((float)a.Shade - (float)b.Shade);
    }

    /// <summary>
    /// Gather has to see the whole list before the first Apply, since the value at a place depends
    /// on the other faces that meet there. The arrays come back in the order of the faces, by which
    /// the callers pair them with what was given.
    /// </summary>
    private static GpuMesh.Vertex[][] Uploaded(IReadOnlyList<Face> faces, bool snowy)
    {
        var openness = new SharedOpenness();
        openness.Gather(faces, snowy);
        return
        [
            .. faces.Select(face =>
            {
                var own = Apart(face);
                openness.Apply(face, own);
                return own;
            }),
        ];
    }

    private static GpuMesh.Vertex[] Apart(Face face)
    {
        var own = new GpuMesh.Vertex[face.Corners.Length];
        GpuMesh.CornersOf(face, own);
        return own;
    }

    /// <summary>
    /// One SharedCorners takes all the faces, since a corner is reused only among faces added to
    /// the same one.
    /// </summary>
    private static int Shared(GpuMesh.Vertex[][] faces)
    {
        var sharing = new SharedCorners();
        List<GpuMesh.Vertex> vertices = [];
        List<ushort> indices = [];
        foreach (var own in faces)
            sharing.Add(own, vertices, indices);
        return vertices.Count;
    }
}
