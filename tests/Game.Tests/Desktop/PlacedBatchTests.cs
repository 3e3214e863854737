/*
 * Checks how a PlacedBatch moves mesh corners into place on the processor and gathers them by look
 * into lists of corners, indices and calls. Each test makes a batch of its own, adds a mesh once
 * for each instance, and reads the result back through Placed, which gives one entry a look, and
 * Triangles, which counts over the whole batch. Only the read-only triangle is shared between
 * them.
 */
using Beaconshore.Desktop.World;

namespace Beaconshore.Tests.Desktop;

public sealed class PlacedBatchTests
{
    /// <summary>
    /// The indices are out of order and one normal differs from the others, so a batch that
    /// renumbers or mixes up corners is caught.
    /// </summary>
    private static readonly GpuMesh.MeshSolid Triangle = new(
        [Corner(new(0, 0, 0), Vector3.UnitY), Corner(new(1, 0, 0), Vector3.UnitY), Corner(new(0, 2, 1), Vector3.UnitZ)],
        [0, 2, 1]
    );

    [Fact]
    public void CornersAndNormalsLandAsTheShaderWouldPutThemAndKeepTheirPaint()
    {
        var place = Placing.Turned;
        using var batch = new PlacedBatch();
        batch.Add(Triangle, Placing.At(Matrix4x4.Identity));
        batch.Add(Triangle, Placing.At(place));

        // Both instances look alike, so they share one entry, and the second copy's indices are
        // the first's plus the three corners before it: 0, 2, 1 becomes 3, 5, 4.
        var (_, corners, triangles, calls) = Assert.Single(batch.Placed);
        Assert.Single(calls);
        Assert.Equal([0, 2, 1, 3, 5, 4], triangles);
        for (int i = 0; i < Triangle.Corners.Length; i++)
        {
            var (local, placed) = (Triangle.Corners[i], corners[3 + i]);
            Assert.Equal(local, corners[i]);
            Assert.True(Vector3.Distance(Vector3.Transform(local.Position, place), placed.Position) < 1e-5f);
            // The place scales by 1.5 and the expected normal is not brought back to unit length,
            // so a batch that normalised it would fail here.
            Assert.True(Vector3.Distance(Vector3.TransformNormal(local.Normal, place), placed.Normal) < 1e-5f);
            Assert.Equal((local.Paint, local.Surface, local.Shade), (placed.Paint, placed.Surface, placed.Shade));
        }
        Assert.Equal(2, batch.Triangles);
    }

    [Fact]
    public void InstancesThatLookAlikeShareCallsAndOthersHaveTheirOwn()
    {
        using var batch = new PlacedBatch();
        var red = new Vector4(1, 0, 0, 1);
        batch.Add(Triangle, Placing.At(Matrix4x4.Identity));
        batch.Add(Triangle, Placing.At(Matrix4x4.CreateTranslation(5, 0, 0), red));
        batch.Add(Triangle, Placing.At(Matrix4x4.CreateTranslation(9, 0, 0)));

        // The two white instances make 6 corners in one entry although the red one was added
        // between them.
        var looks = batch.Placed.ToDictionary(look => look.Dye, look => look.Corners.Count);
        Assert.Equal(new Dictionary<Vector4, int> { [Vector4.One] = 6, [red] = 3 }, looks);

        // A look that the next picture does not show is let go of, and one that it shows again starts empty.
        batch.Clear();
        batch.Add(Triangle, Placing.At(Matrix4x4.Identity));
        Assert.Equal(3, Assert.Single(batch.Placed).Corners.Count);
        Assert.Equal(1, batch.Triangles);
    }

    /// <summary>The plain version of the shader reads neither the lamps, the frost nor the hue of an instance.</summary>
    [Fact]
    public void WhatTheShaderDoesNotReadSplitsNoCalls()
    {
        using var plain = new PlacedBatch(ModelTraits.None);
        using var whole = new PlacedBatch(ModelTraits.All);
        foreach (var batch in (PlacedBatch[])[plain, whole])
        {
            batch.Add(Triangle, Placing.At(Matrix4x4.Identity));
            // This instance has the same place and white dye as the one before, and differs only
            // in values that the plain traits leave unread.
            batch.Add(Triangle, new Instance(Matrix4x4.Identity, Placing.Look(Vector4.One), .6f, false, hue: .3f));
        }

        Assert.Single(plain.Placed);
        Assert.Equal(2, whole.Placed.Count());
    }

    [Fact]
    public void ACallNeverHoldsMoreCornersThanSixteenBitsCanName()
    {
        // Two of these meshes make 60000 corners, which sixteen bits can number, while a third
        // would make 90000.
        var large = new GpuMesh.MeshSolid([.. Enumerable.Repeat(Corner(Vector3.One, Vector3.UnitY), 30000)], [0, 1, 2]);
        using var batch = new PlacedBatch();
        for (int i = 0; i < 5; i++)
            batch.Add(large, Placing.At(Matrix4x4.Identity));

        var (_, corners, triangles, calls) = Assert.Single(batch.Placed);
        // Each pair is where a call begins among the corners and among the indices: five meshes
        // fall into calls of two, two and one, with 6 indices to each full call.
        Assert.Equal([(0, 0), (60000, 6), (120000, 12)], calls);
        Assert.Equal(150000, corners.Count);
        // Indices count from their own call's first corner, so the third mesh starts again at 0.
        Assert.Equal([0, 1, 2, 30000, 30001, 30002, 0, 1, 2], triangles.Take(9));
    }

    private static PlacedCorner Corner(Vector3 position, Vector3 normal) =>
        new(position, normal, 0x3366CC, (Half)1, (Half).8f, Half.Zero, (Half).25f);
}
