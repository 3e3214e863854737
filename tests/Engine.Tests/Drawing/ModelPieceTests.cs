namespace Beaconshore.Engine.Tests.Drawing;

public sealed class ModelPieceTests
{
    /// <summary>A strip of triangles along the X axis, and a flake of snow far above it that the box leaves out.</summary>
    private static Mesh Strip(int triangles) =>
        new(() =>
        {
            var faces = new List<Face>();
            for (int i = 0; i < triangles; i++)
                faces.Add(new Face([new(new(i, 0, 0)), new(new(i + 1, 0, 0)), new(new(i, 1, .5f))], Vector3.UnitY, 0));
            faces.Add(
                new Face(
                    [new(new(0, 90, 0)), new(new(1, 90, 0)), new(new(0, 91, 0))],
                    Vector3.UnitY,
                    new(Vector3.One, Surface.Snow)
                )
            );
            return new Geometry(faces, []);
        });

    /// <summary>
    /// The box of a model of 60,000 corners, turned, in two pieces placed apart, holds every corner but the snow's,
    /// and working it out takes a few allocations rather than a list of all the corners: that list cost some 70 bytes
    /// a corner, 4 MB for these.
    /// </summary>
    [Fact]
    public void TheBoxOfALargeModelHoldsItsCornersButTheSnowAndGathersNone()
    {
        var mesh = Strip(10_000);
        var model = new Node("model").With(new MeshRenderer { Mesh = mesh });
        model.Add(new Node("beside") { LocalPosition = new(0, 0, -4) }.With(new MeshRenderer { Mesh = mesh }));
        var facing = Quaternion.FromEuler(30, -30, 0);
        ModelPiece.Extent(model, facing);

        long before = GC.GetAllocatedBytesForCurrentThread();
        var box = ModelPiece.Extent(model, facing);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        var seen = mesh
            .Geometry.Faces.Where(face => face.Paint.Surface != Surface.Snow)
            .SelectMany(face => face.Corners)
            .SelectMany(corner => new[] { corner.Position, corner.Position + new Vector3(0, 0, -4) })
            .Select(point => Quaternion.Conjugate(facing) * point)
            .ToList();
        var (min, max) = box!.Value;
        Assert.Equal(seen.Aggregate(Vector3.Min), min);
        Assert.Equal(seen.Aggregate(Vector3.Max), max);
        Assert.InRange(allocated, 0, 16 << 10);
    }

    [Fact]
    public void AModelThatShowsNothingHasNoBox() =>
        Assert.Null(
            ModelPiece.Extent(new Node("empty").With(new MeshRenderer { Mesh = Strip(0) }), Quaternion.Identity)
        );
}
