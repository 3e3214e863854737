/*
 * Checks that CasterBatch gathers meshes into shared lists of corners and triangles, with corners
 * already moved to their node's place, and splits them into calls small enough for 16-bit indices.
 */
using Beaconshore.Desktop.World;

namespace Beaconshore.Tests.Desktop;

public sealed class CasterBatchTests
{
    private static readonly GpuMesh.MeshShape Triangle = new([new(0, 0, 0), new(1, 0, 0), new(0, 2, 1)], [0, 2, 1]);

    [Fact]
    public void CornersLandWhereTheirNodeStandsAndTrianglesFollowTheirMesh()
    {
        var place = Placing.Turned;
        using var batch = new CasterBatch();
        batch.Add(Triangle, Placing.At(Matrix4x4.Identity));
        batch.Add(Triangle, Placing.At(place));

        var (corners, triangles, calls) = batch.Placed;
        Assert.Single(calls);
        // The second copy's indices are the mesh's own, raised by the 3 corners before it.
        Assert.Equal([0, 2, 1, 3, 5, 4], triangles);
        for (int i = 0; i < Triangle.Corners.Length; i++)
        {
            Assert.Equal(Triangle.Corners[i], corners[i]);
            Assert.True(Vector3.Distance(Vector3.Transform(Triangle.Corners[i], place), corners[3 + i]) < 1e-5f);
        }
        Assert.Equal(2, batch.Triangles);
    }

    [Fact]
    public void ACallNeverHoldsMoreCornersThanSixteenBitsCanName()
    {
        var large = new GpuMesh.MeshShape([.. Enumerable.Repeat(Vector3.One, 30000)], [0, 1, 2]);
        using var batch = new CasterBatch();
        for (int i = 0; i < 5; i++)
            batch.Add(large, Placing.At(Matrix4x4.Identity));

        var (corners, triangles, calls) = batch.Placed;
        // Each call gives its first corner and first index. Two meshes make 60000 corners; a third
        // would make 90000, past the 65536 that 16 bits can name, so it opens a new call and its
        // indices start again at 0.
        Assert.Equal([(0, 0), (60000, 6), (120000, 12)], calls);
        Assert.Equal(150000, corners.Count);
        Assert.Equal([0, 1, 2, 30000, 30001, 30002, 0, 1, 2], triangles.Take(9));
    }
}
