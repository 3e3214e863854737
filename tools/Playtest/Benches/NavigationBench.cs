/*
 * Builds a map of random buildings under one root node and times path searches, point queries and
 * obstacle changes on it. Measure first times the open surface, then plants woods, times the
 * bounded surface and the toggling of a building, and removes the woods again. AddWalkers puts a
 * lasting load on the same map instead. All places come from one seeded random source, so the
 * order of calls decides who gets which place.
 */
using System.Diagnostics;

namespace Beaconshore.Playtest.Benches;

/// <summary>The median cost of each navigation operation.</summary>
public sealed record NavigationFigures(
    double PathMilliseconds,
    double ReachMicroseconds,
    double NearestPointMicroseconds,
    double ObstacleChangeMilliseconds,
    double PathThroughWoodsMilliseconds,
    double PlantWoodsMilliseconds
);

/// <summary>A map of 128 by 128 with 60 buildings, laid in the running host, on which navigation is timed.</summary>
public sealed class NavigationBench
{
    private const float Side = 128;
    private const int Buildings = 60;
    private const int Trees = 3000;

    /// <summary>
    /// The fixed seed gives the constructor the same buildings in each run, which keeps figures
    /// comparable.
    /// </summary>
    private readonly RandomSource _random = new(7);
    private readonly Node _root = Node.Create("Navigation bench");
    private readonly Node _building;
    private readonly NavPath _path = new();

    public NavigationBench()
    {
        _root.AddComponent(new NavGround { Size = new Vector2(Side) });
        // Counts from 1 and so makes 59; the sixtieth is kept in _building for ToggleBuilding.
        for (var count = 1; count < Buildings; count++)
            AddBuilding();
        _building = AddBuilding();
    }

    public NavigationFigures Measure()
    {
        var path = Timed.Median(() => PathAcross(NavSurface.Open));
        // Drawn beforehand, so that the timed queries do not include making random points.
        var points = Enumerable.Range(0, 1024).Select(_ => Anywhere()).ToArray();
        var next = 0;
        // The mask wraps the index, 1024 back to 0, and works only while the number of points is a
        // power of two.
        Vector3 NextPoint() => points[next++ & 1023];
        var reach = Timed.Median(() => NavSurface.Open.Reach(NextPoint(), NextPoint()), batch: 100);
        var nearest = Timed.Median(() => NavSurface.Open.Sample(NextPoint(), 5, out _), batch: 100);

        // Timed once, as a whole. The queries belong inside the timing, since they make the
        // surfaces take in the new trees.
        var start = Stopwatch.GetTimestamp();
        var woods = PlantWoods();
        QueryBothSurfaces();
        var plant = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        var pathThroughWoods = Timed.Median(() => PathAcross(NavSurface.Bounded));
        var change = Timed.Median(ToggleBuilding);
        // The toggling may have ended with the building switched off. This and the removal of the
        // woods restore the map for later use.
        _building.SetActive(true);
        woods.DestroyNow();

        // The two point queries are timed in milliseconds and reported in microseconds, hence the
        // factor of 1000.
        return new NavigationFigures(path, reach * 1000, nearest * 1000, change, pathThroughWoods, plant);
    }

    /// <summary>Adds agents that walk from one random place to the next for as long as the host runs.</summary>
    public void AddWalkers(int count)
    {
        for (; count > 0; count--)
        {
            var agent = new NavAgent { AgentType = NavSurface.OpenType };
            Node.Create("Walker", _root).With(agent, new Wanderer(agent, this));
            agent.Warp(Anywhere());
        }
    }

    /// <summary>
    /// Scales to 62 either way, two short of the map's edge: a draw of 0.5 lands at 31.
    /// </summary>
    private Vector3 Anywhere() => new Vector3(_random.Range(-1f, 1f), 0, _random.Range(-1f, 1f)) * (Side / 2 - 2);

    private Node AddBuilding() =>
        new Node { Position = Anywhere() }
            .With(new NavObstacle { Size = new Vector2(_random.Range(2, 6), _random.Range(2, 6)) })
            .Enter(_root);

    private Node PlantWoods()
    {
        var woods = Node.Create("Woods", _root);
        for (var count = 0; count < Trees; count++)
        {
            // Rounding and then adding a half puts a tree in the middle of a unit cell: 3.2
            // becomes 3.5. Two trees may share a cell.
            var cellCentre = Vector3.Round(Anywhere()) + new Vector3(0.5f, 0, 0.5f);
            new Node { Position = cellCentre }
                .With(new NavObstacle { CutsBoundedOnly = true })
                .Enter(woods);
        }
        return woods;
    }

    private void PathAcross(NavSurface surface)
    {
        // 63.75, so a path spans nearly the full width, from -63.75 to 63.75; only z stays random.
        const float Edge = Side / 2 - 0.25f;
        surface.FindPath(Anywhere().WithX(-Edge), Anywhere().WithX(Edge), _path);
    }

    // A change is only paid for by the next query.
    private void ToggleBuilding()
    {
        _building.ActiveSelf = !_building.ActiveSelf;
        QueryBothSurfaces();
    }

    /// <summary>
    /// The answers are dropped; the calls are there to bring both surfaces up to date within the
    /// caller's timing.
    /// </summary>
    private static void QueryBothSurfaces()
    {
        NavSurface.Open.Sample(Vector3.Zero, 1, out _);
        NavSurface.Bounded.Sample(Vector3.Zero, 1, out _);
    }

    private sealed class Wanderer(NavAgent agent, NavigationBench bench) : Component
    {
        protected override void OnFrame()
        {
            // A new goal is drawn only once the last path is gone, so walkers do not search again
            // each frame.
            if (!agent.HasPath)
                agent.SetDestination(bench.Anywhere());
        }
    }
}
