/*
 * Covers the data behind drawing figures in batches: BoneTable lays out bone matrices as rows,
 * FigureQueue.Calls splits instances into calls that fit the shader's array, and SkinStore.Kind
 * tells which groups of meshes can be treated alike. The tests need no graphics context, since
 * they read the table and the splits directly.
 */
using Beaconshore.Desktop.World;

namespace Beaconshore.Tests.Desktop;

public sealed class FigureBatchTests
{
    [Fact]
    public void EachCornerLandsWhereItsBoneStandsWhenReadAsTheShaderReadsTheTable()
    {
        Matrix4x4[] first = [Matrix4x4.CreateTranslation(1, 2, 3), Matrix4x4.CreateRotationY(.9f)];
        Matrix4x4[] second =
        [
            Matrix4x4.CreateScale(1.5f)
                * Matrix4x4.CreateFromYawPitchRoll(.7f, -.2f, .1f)
                * Matrix4x4.CreateTranslation(3, .5f, -8),
        ];
        var table = new BoneTable();
        int[] begins = [.. new[] { first, second }.Select(bones => Add(table, bones))];

        Assert.Equal([0, 2], begins);
        var corner = new Vector3(.3f, -1.2f, 2);
        foreach (var (bones, begin) in new[] { (first, 0), (second, 2) })
            for (int bone = 0; bone < bones.Length; bone++)
            {
                // A bone takes three rows, one for each coordinate of the result, with the
                // translation in W. For the first bone, moved by (1, 2, 3), the rows are
                // (1,0,0,1), (0,1,0,2) and (0,0,1,3), which take the corner to (1.3, 0.8, 5).
                var rows = table.Rows.Skip((begin + bone) * 3).Take(3).ToArray();
                var point = new Vector4(corner, 1);
                var placed = new Vector3(
                    Vector4.Dot(point, rows[0]),
                    Vector4.Dot(point, rows[1]),
                    Vector4.Dot(point, rows[2])
                );
                Assert.True(Vector3.Distance(Vector3.Transform(corner, bones[bone]), placed) < 1e-5f);
            }

        table.Clear();
        Assert.Equal(0, table.Begin());
    }

    [Fact]
    public void NoCallNamesMoreBonesThanTheShadersArrayHolds()
    {
        (int Instances, int Pieces, (int, int)[] Calls)[] cases =
        [
            (20, 10, [(0, 6), (6, 6), (12, 6), (18, 2)]),
            (3, 1, [(0, 3)]),
            (65, 1, [(0, 64), (64, 1)]),
            (2, 64, [(0, 1), (1, 1)]),
        ];
        // Each call is a first instance and a count, and no instance is split. The cases expect 64
        // bones a call: with 10 pieces 6 instances fit, so 20 go as 6, 6, 6 and 2.
        foreach (var (instances, pieces, calls) in cases)
        {
            Assert.Equal(calls, FigureQueue.Calls(instances, pieces));
            Assert.All(calls, call => Assert.InRange(call.Item2 * pieces * 3, 1, FigureQueue.RowsACall));
        }
    }

    [Fact]
    public void GroupsOfTheSameMeshesInTheSameOrderAreOneKind()
    {
        // Both meshes have equally empty geometry, so kinds can differ only by which meshes they
        // hold, in what order and how many.
        Mesh head = new(() => new Geometry([], [])),
            arm = new(() => new Geometry([], []));
        var kind = new SkinStore.Kind([head, arm, arm]);
        (Mesh[] Pieces, bool Same)[] cases =
        [
            ([head, arm, arm], true),
            ([arm, head, arm], false),
            ([head, arm], false),
            ([head, arm, arm, arm], false),
        ];
        foreach (var (pieces, same) in cases)
        {
            var other = new SkinStore.Kind(pieces);
            Assert.Equal(same, kind.Equals(other));
            // Equal kinds must share a hash to be found in a hashed collection; unequal ones may
            // collide, so nothing is asked of them.
            if (same)
                Assert.Equal(kind.GetHashCode(), other.GetHashCode());
        }
    }

    private static int Add(BoneTable table, Matrix4x4[] bones)
    {
        // Begin has to be read before the bones go in, as it gives the place where the next one
        // will land.
        int begin = table.Begin();
        foreach (var bone in bones)
            table.Add(bone);
        return begin;
    }
}
