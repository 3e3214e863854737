namespace Beaconshore.Engine.Navigation;

/// <summary>The ground that one type of agent may walk on. Every query sees the obstacles as they are at that moment.</summary>
public sealed class NavSurface
{
    /// <summary>The agent type of <see cref="Bounded"/>.</summary>
    public const int BoundedType = 0;

    /// <summary>The agent type of <see cref="Open"/>.</summary>
    public const int OpenType = 1;

    /// <summary>A target counts as on walkable ground when some lies this near.</summary>
    public const float TargetTolerance = 0.38f;

    /// <summary>A start may lie this far from walkable ground, as it does when a building has landed on it.</summary>
    public const float StartTolerance = 3;

    private readonly NavWorld _world;
    private readonly NavTerrain _terrain;
    private readonly NavGrid _grid;
    private readonly JumpPointSearch _search;
    private readonly List<Vector2> _turns = new(256);

    internal NavSurface(NavWorld world, NavTerrain terrain, NavGrid grid) =>
        (_world, _terrain, _grid, _search) = (world, terrain, grid, new JumpPointSearch(grid));

    /// <summary>The ground inside the <see cref="NavBounds"/>, cut by every obstacle.</summary>
    public static NavSurface Bounded => Host.Get<NavWorld>().Surface(BoundedType);

    /// <summary>All the ground, cut only by obstacles that stop everyone.</summary>
    public static NavSurface Open => Host.Get<NavWorld>().Surface(OpenType);

    /// <summary>Differs after every change to this surface.</summary>
    internal int Version => _grid.Version;

    /// <summary>Finds the nearest walkable point within the radius. Without one, <paramref name="nearest"/> is the point itself.</summary>
    public bool Sample(Vector3 point, float radius, out Vector3 nearest)
    {
        _world.CatchUp();
        var found = TryLocate(point, radius, RegionMap.AnyRegion, out var spot);
        nearest = found ? _terrain.ToWorld(spot.Point) : point;
        return found;
    }

    /// <summary>The status that <see cref="FindPath(Vector3, Vector3, NavPath)"/> would give, without searching for the path.</summary>
    public PathStatus Reach(Vector3 from, Vector3 to) => Connect(from, to, TargetTolerance, out _, out _);

    public PathStatus FindPath(Vector3 from, Vector3 to, NavPath path) => FindPath(from, to, TargetTolerance, path);

    /// <summary>Whether the straight line between two points stays on walkable ground.</summary>
    public bool IsClear(Vector3 from, Vector3 to)
    {
        _world.CatchUp();
        return _grid.IsClear(_terrain.ToGrid(from), _terrain.ToGrid(to));
    }

    /// <summary>As <see cref="IsClear"/>, with the berth that paths keep.</summary>
    internal bool IsRoomy(Vector3 from, Vector3 to) =>
        _grid.IsClear(_terrain.ToGrid(from), _terrain.ToGrid(to), Straightener.Clearance);

    /// <summary>A target off the ground but within <paramref name="targetRadius"/> of it gives a partial path.</summary>
    internal PathStatus FindPath(Vector3 from, Vector3 to, float targetRadius, NavPath path)
    {
        path.Clear();
        path.Status = Connect(from, to, targetRadius, out var start, out var end);
        if (path.Status == PathStatus.None)
            return PathStatus.None;
        if (path.Status == PathStatus.Partial)
            TryLocate(to, float.PositiveInfinity, start.Region, out end);

        var straightener = new Straightener(_grid);
        _turns.Clear();
        _turns.Add(start.Point);
        if (!straightener.CanCut(start.Point, end.Point))
            _search.Find(start.Point, end.Point, _turns);
        _turns.Add(end.Point);
        straightener.Straighten(_turns);
        foreach (var turn in _turns)
            path.Points.Add(_terrain.ToWorld(turn));
        return path.Status;
    }

    private PathStatus Connect(Vector3 from, Vector3 to, float targetRadius, out Spot start, out Spot end)
    {
        _world.CatchUp();
        end = default;
        if (!TryLocate(from, StartTolerance, RegionMap.AnyRegion, out start))
            return PathStatus.None;
        if (TryLocate(to, TargetTolerance, start.Region, out end))
            return PathStatus.Complete;
        return TryLocate(to, targetRadius, RegionMap.AnyRegion, out _) ? PathStatus.Partial : PathStatus.None;
    }

    private bool TryLocate(Vector3 point, float radius, int region, out Spot spot)
    {
        spot = default;
        var height = point.Y - _terrain.GroundHeight;
        if (MathF.Abs(height) > radius)
            return false;

        var onGrid = _terrain.ToGrid(point);
        var reach = MathF.Sqrt(radius * radius - height * height) / NavTerrain.CellSize;
        if (!_grid.Regions.TryFindNearest(onGrid, reach, region, out spot))
            return false;

        // A point that is walkable as it stands is answered unchanged, not nudged into its cell.
        if (Vector2.DistanceSquared(spot.Point, onGrid) < 0.01f && _grid.IsClear(onGrid, onGrid, 2 * NavGrid.Hair))
            spot = spot with { Point = onGrid };
        return true;
    }
}
