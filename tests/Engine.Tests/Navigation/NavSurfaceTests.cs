/*
 * Checks path finding and sampling on the walkable surfaces, partly against slow searches that are
 * simple enough to trust as a measure, partly on small hand-made maps. The random tests go through
 * OnRandomMaps, which lays a map and hands its open cells to the check; StepsFrom then gives the
 * true walking distances, and Centre and CellAt turn cells into points and back. The ground is
 * shared by all queries, so a map must be laid before anything is asked of it.
 */
using CsCheck;
using static Beaconshore.Engine.Tests.Navigation.Ground;

namespace Beaconshore.Engine.Tests.Navigation;

public sealed class NavSurfaceTests : IDisposable
{
    /// <summary>Cells along a side of the random maps: enough for rows to span two words.</summary>
    private const int Side = 72;

    private const float Cell = NavTerrain.CellSize;

    private readonly Host _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void PathsAgreeWithABruteForceSearch() =>
        OnRandomMaps(
            (open, random) =>
            {
                var (from, to) = (random.Pick(open), random.Pick(open));
                var steps = StepsFrom(from, [.. open]);
                var path = new NavPath();

                var status = NavSurface.Open.FindPath(Centre(from), Centre(to), path);

                // Zero when the target's own cell can be reached, otherwise the gap to the closest
                // cell that can. A target cut off by a gap within the tolerance therefore still
                // counts as complete.
                var nearest = steps.Keys.Min(cell => DistanceToCell(Centre(to), cell));
                Assert.Equal(nearest <= NavSurface.TargetTolerance ? PathStatus.Complete : PathStatus.Partial, status);
                Assert.Equal(status, NavSurface.Open.Reach(Centre(from), Centre(to)));
                Assert.Equal(Centre(from), path.Corners[0]);
                Assert.Equal(nearest, path.Corners[^1].DistanceTo(Centre(to)), 0.02f);

                var legs = path.Corners.Zip(path.Corners.Skip(1)).ToList();
                foreach (var (start, end) in legs)
                {
                    // Looks at 201 points along each leg. They are sought among the cells in
                    // reach, not just the open ones, so a leg that jumps to another island fails
                    // too.
                    for (var part = 0; part <= 200; part++)
                        Assert.True(steps.ContainsKey(CellAt(Vector3.Lerp(start, end, part / 200f))));
                }
                // The brute-force length is counted in cells and bound to eight directions; the
                // path may cut straight across, and may be at most 5% longer.
                if (steps.TryGetValue(to, out var shortest))
                    Assert.InRange(legs.Sum(leg => leg.First.DistanceTo(leg.Second)), 0, shortest * Cell * 1.05f);
            }
        );

    [Fact]
    public void SamplingAgreesWithABruteForceSearch() =>
        OnRandomMaps(
            (open, random) =>
            {
                var point = At(random.Range(-22f, 22f), random.Range(-22f, 22f));
                var expected = open.Min(cell => DistanceToCell(point, cell));

                Assert.True(NavSurface.Open.Sample(point, expected + 0.02f, out var nearest));
                Assert.Equal(expected, nearest.DistanceTo(point), 0.02f);
                Assert.Contains(CellAt(nearest), open);
                // A radius just short of the nearest ground must find nothing. The first condition
                // keeps that radius above zero when the point is on or almost on open ground.
                Assert.False(expected > 0.01f && NavSurface.Open.Sample(point, expected - 0.01f, out _));
            }
        );

    [Theory]
    [InlineData(-9, PathStatus.Complete)]
    [InlineData(0.3f, PathStatus.Complete)]
    [InlineData(0.5f, PathStatus.None)]
    [InlineData(4, PathStatus.None)]
    [InlineData(12, PathStatus.Partial)]
    [InlineData(float.NaN, PathStatus.None)]
    public void WaterGivesNoPathAndAnIslandAPartialOne(float x, PathStatus expected)
    {
        // Water lies from x = 0 to 10. A target at 0.3 is close enough to the shore to count as
        // reached, one at 0.5 is not, and 12 is on ground that cannot be walked to.
        Lay(isWalkable: point => point.X is < 0 or > 10);

        Assert.Equal(expected, NavSurface.Open.Reach(At(-5, 0), At(x, 3)));
    }

    [Fact]
    public void QueriesFollowEveryChangeBeforeAnyFrame()
    {
        var (west, east) = (At(-8, 0), At(8, 0));
        (PathStatus, PathStatus) Reach() => (NavSurface.Bounded.Reach(west, east), NavSurface.Open.Reach(west, east));

        var hedge = Obstacle(At(0, 0), 1, 50, isTree: true);
        // Laid after the hedge, so new ground must take in obstacles that already stand. The hedge
        // blocks the bounded surface only.
        Lay();
        Assert.Equal((PathStatus.Partial, PathStatus.Complete), Reach());

        var wall = Obstacle(At(0, 0), 1, 50);
        hedge.SetActive(false);
        Assert.Equal((PathStatus.Partial, PathStatus.Partial), Reach());

        var carrier = Node.Create("Carrier").Add(wall);
        Assert.Equal((PathStatus.Partial, PathStatus.Partial), Reach());
        // The wall moves only through its parent, to x = 12, beyond the eastern point at 8, which
        // frees the way.
        carrier.Position = At(12, 0);
        Assert.Equal((PathStatus.Complete, PathStatus.Complete), Reach());

        var bounds = Node.Create("Bounds").With(new NavBounds());
        // A side of 14 reaches 7 from the middle and leaves out both points at 8; a side of 21
        // reaches 10.5 and takes them in.
        bounds.LocalScale = new Vector3(14, 1, 14);
        Assert.Equal((PathStatus.None, PathStatus.Complete), Reach());
        bounds.LocalScale = new Vector3(21, 1, 21);
        Assert.Equal((PathStatus.Complete, PathStatus.Complete), Reach());
    }

    [Fact]
    public void AWalkwayBridgesWater()
    {
        Lay(isWalkable: point => MathF.Abs(point.X) > 3);

        // Turned by 90 degrees, the length of 7 runs along x from -3.5 to 3.5 and overlaps each
        // shore by 0.5. The path must come down from z = 9 to use it.
        Node.Create("Bridge").With(new NavWalkway { Size = new Vector2(2, 7) }).Euler = new Vector3(0, 90, 0);

        Assert.Equal(PathStatus.Complete, NavSurface.Open.Reach(At(-8, 9), At(8, 9)));
    }

    /// <summary>
    /// Lays 40 random maps and runs the check 4 times on each. One thread only, because every
    /// sample replaces the same ground.
    /// </summary>
    private static void OnRandomMaps(Action<List<(int, int)>, RandomSource> check) =>
        Gen.Select(Gen.Int, Gen.OneOfConst(0.01f, 0.1f, 0.3f, 0.42f))
            .Sample(
                (seed, blockedShare) =>
                {
                    var random = new RandomSource(seed);
                    var cells = Enumerable.Range(0, Side * Side).Select(index => (index % Side, index / Side));
                    // The list fixes the draw; left lazy, the query would draw new random values
                    // each time it was read.
                    var open = cells.Where(_ => random.Value > blockedShare).ToList();
                    var lookup = open.ToHashSet();
                    Lay(Side * Cell, point => lookup.Contains(CellAt(point)));
                    for (var query = 0; query < 4; query++)
                        check(open, random);
                },
                iter: 40,
                threads: 1
            );

    /// <summary>The length of the shortest walk to every cell in reach, with diagonal steps but no cut corners.</summary>
    private static Dictionary<(int, int), float> StepsFrom((int, int) start, HashSet<(int, int)> open)
    {
        Dictionary<(int, int), float> steps = [];
        PriorityQueue<(int X, int Z), float> queue = new([(start, 0)]);
        while (queue.TryDequeue(out var cell, out var length))
        {
            // A cell may be queued several times, but the shortest length comes out first, so
            // later ones are dropped.
            if (!steps.TryAdd(cell, length))
                continue;
            for (var around = 0; around < 9; around++)
            {
                // Counts 0 to 8 over the 3 by 3 block: 5 gives (+1, 0), and 4 gives the cell
                // itself, which is dropped when dequeued.
                var (x, z) = (cell.X + around % 3 - 1, cell.Z + around / 3 - 1);
                // A diagonal step needs both cells beside it open; for a straight step the two
                // extra tests repeat cells known to be open.
                if (open.Contains((x, z)) && open.Contains((x, cell.Z)) && open.Contains((cell.X, z)))
                    queue.Enqueue((x, z), length + float.Hypot(x - cell.X, z - cell.Z));
            }
        }
        return steps;
    }

    private static Vector3 Centre((int X, int Z) cell) => At(cell.X + 0.5f - Side / 2, cell.Z + 0.5f - Side / 2) * Cell;

    private static (int, int) CellAt(Vector3 point) =>
        ((int)(point.X / Cell + Side / 2), (int)(point.Z / Cell + Side / 2));

    /// <summary>
    /// The distance to the cell's square, not its centre: two cells aside in the same row gives 2 -
    /// 0.5 = 1.5 cells, and a point inside gives 0.
    /// </summary>
    private static float DistanceToCell(Vector3 point, (int, int) cell) =>
        Vector2.Max(Vector2.Abs((point - Centre(cell)).XZ) - new Vector2(Cell / 2), Vector2.Zero).Length();
}
