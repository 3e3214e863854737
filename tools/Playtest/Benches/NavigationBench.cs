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

    /// <summary>Long enough for the runtime to have recompiled the measured code with full optimisation.</summary>
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(0.6);

    private readonly RandomSource _random = new(7);
    private readonly Node _root = Node.Create("Navigation bench");
    private readonly Node _building;
    private readonly NavPath _path = new();

    public NavigationBench()
    {
        _root.AddComponent(new NavGround { Size = new Vector2(Side) });
        for (var count = 1; count < Buildings; count++)
            AddBuilding();
        _building = AddBuilding();
    }

    public NavigationFigures Measure()
    {
        var path = Median(1, () => PathAcross(NavSurface.Open));
        var points = Enumerable.Range(0, 1024).Select(_ => Anywhere()).ToArray();
        var next = 0;
        Vector3 NextPoint() => points[next++ & 1023];
        var reach = Median(100, () => NavSurface.Open.Reach(NextPoint(), NextPoint()));
        var nearest = Median(100, () => NavSurface.Open.Sample(NextPoint(), 5, out _));

        var start = Stopwatch.GetTimestamp();
        var woods = PlantWoods();
        QueryBothSurfaces();
        var plant = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        var pathThroughWoods = Median(1, () => PathAcross(NavSurface.Bounded));
        var change = Median(1, ToggleBuilding);
        _building.SetActive(true);
        woods.DestroyNow();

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
            var cellCentre = Vector3.Round(Anywhere()) + new Vector3(0.5f, 0, 0.5f);
            new Node { Position = cellCentre }
                .With(new NavObstacle { CutsBoundedOnly = true })
                .Enter(woods);
        }
        return woods;
    }

    private void PathAcross(NavSurface surface)
    {
        const float Edge = Side / 2 - 0.25f;
        surface.FindPath(Anywhere().WithX(-Edge), Anywhere().WithX(Edge), _path);
    }

    // A change is only paid for by the next query.
    private void ToggleBuilding()
    {
        _building.ActiveSelf = !_building.ActiveSelf;
        QueryBothSurfaces();
    }

    private static void QueryBothSurfaces()
    {
        NavSurface.Open.Sample(Vector3.Zero, 1, out _);
        NavSurface.Bounded.Sample(Vector3.Zero, 1, out _);
    }

    /// <summary>Milliseconds for one call; calls too short for the clock are timed in batches.</summary>
    private static double Median(int batch, Action operation)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < WarmUp; )
            operation();

        var times = new double[201];
        foreach (ref var time in times.AsSpan())
        {
            var start = Stopwatch.GetTimestamp();
            for (var call = 0; call < batch; call++)
                operation();
            time = Stopwatch.GetElapsedTime(start).TotalMilliseconds / batch;
        }
        Array.Sort(times);
        return times[times.Length / 2];
    }

    private sealed class Wanderer(NavAgent agent, NavigationBench bench) : Component
    {
        protected override void OnFrame()
        {
            if (!agent.HasPath)
                agent.SetDestination(bench.Anywhere());
        }
    }
}
