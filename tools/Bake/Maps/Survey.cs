using Beaconshore.Content.Map;

namespace Beaconshore.Bake.Maps;

/// <summary>What a chart offers under the rings of one lighthouse level.</summary>
internal sealed class Survey
{
    private readonly MapChart _chart;
    private readonly DBuildingLevelInfo_PropertyBase _level;
    private readonly HashSet<(int X, int Z)> _connected;

    public Survey(MapChart chart, DBuildingLevelInfo_PropertyBase level)
    {
        (_chart, _level) = (chart, level);
        _connected = Flood(through: _ => true);
        OpenNodes = [.. Flood(through: tile => tile.NodeId == 0).Where(cell => chart[cell].NodeId > 0)];
    }

    /// <summary>The nodes that workers can reach before any has been cleared.</summary>
    public IReadOnlyList<(int X, int Z)> OpenNodes { get; }

    /// <summary>The outermost revealed cells, the only ones on which trees and rocks grow back.</summary>
    public IEnumerable<(int X, int Z)> Rim =>
        _connected.Where(cell =>
            (_level.ViewDistance + MapViewMgr.m_OffsetDistance + 1) / 2f - MapChart.CentreOf(cell).Length()
            < WildMine.EdgeWidth
        );

    public bool IsBuildable((int X, int Z) cell) => IsInRing(cell, _level.CreatDistance);

    public bool IsSafe((int X, int Z) cell) => MapChart.CentreOf(cell).Length() < (_level.SafetyDistance + 1) / 2f;

    /// <summary>Whether revealed ground leads there from the lighthouse, once any nodes in the way are cleared.</summary>
    public bool CanWalkTo((int X, int Z) cell) => _connected.Contains(cell);

    /// <summary>How many veins can take a mine.</summary>
    public int Veins() =>
        _chart
            .Veins.Select(vein => MapChart.Block(vein.X, vein.Z, MapChart.VeinSize, MapChart.VeinSize))
            .Count(cells => IsOffered(cells) && cells.All(CanWalkTo));

    /// <summary>How many water buildings fit side by side along the shore, clear of the boat.</summary>
    public int Berths(int width, int depth, IEnumerable<(int X, int Z)> boat)
    {
        var taken = boat.ToHashSet();
        int berths = 0;
        foreach (var (west, south) in MapChart.Cells.Where(IsFreeWater))
        {
            var cells = MapChart.Block(west, south, width, depth);
            var (east, north) = (west + width - 1, south + depth - 1);
            (int X, int Z)[] corners = [(west, south), (west, north), (east, south), (east, north)];
            if (!corners.Any(IsReachableShore) || !cells.All(IsFreeWater) || taken.Overlaps(cells) || !IsOffered(cells))
                continue;
            taken.UnionWith(cells);
            berths++;
        }
        return berths;
    }

    /// <summary>Whether the search for a new building's first spot can find bare, reachable ground for a footprint.</summary>
    public bool HasPlot(int width, int depth, IReadOnlySet<(int X, int Z)> taken) =>
        MapChart.Cells.Any(corner =>
            MapChart.Block(corner.X, corner.Z, width, depth).ToArray() is var cells
            && cells.All(cell => _chart[cell] == Tile.Ground && !taken.Contains(cell) && CanWalkTo(cell))
            && IsOffered(cells)
        );

    private static (int X, int Z)[] Neighbours((int X, int Z) cell) =>
        [(cell.X + 1, cell.Z), (cell.X - 1, cell.Z), (cell.X, cell.Z + 1), (cell.X, cell.Z - 1)];

    private static int StepsOut((int X, int Z) cell) => Math.Max(Math.Abs(cell.X), Math.Abs(cell.Z));

    private static bool IsInRing((int X, int Z) cell, int distance)
    {
        int reach = (distance + MapViewMgr.m_OffsetDistance) / 2;
        return StepsOut(cell) <= reach && MapChart.CentreOf(cell).Length() <= reach + 1;
    }

    /// <summary>Whether a block is buildable, and touched by the search that finds a new building's first spot.</summary>
    private bool IsOffered(IEnumerable<(int X, int Z)> block) =>
        block.All(IsBuildable) && block.Min(StepsOut) <= _level.ViewDistance / 2;

    private bool IsFreeWater((int X, int Z) cell) =>
        _chart[cell] is { IsBlocked: false, Terrain: not MapGridType.Ground };

    private bool IsReachableShore((int X, int Z) cell) =>
        _chart[cell].Terrain == MapGridType.WaterAndGround && Neighbours(cell).Any(CanWalkTo);

    /// <summary>The revealed ground joined to the lighthouse's cell. A tile that bars the way is itself still reached.</summary>
    private HashSet<(int X, int Z)> Flood(Func<Tile, bool> through)
    {
        HashSet<(int X, int Z)> reached = [(0, 0)];
        Queue<(int X, int Z)> frontier = new(reached);
        while (frontier.TryDequeue(out var from))
            foreach (var cell in Neighbours(from))
                if (IsRevealedGround(cell) && reached.Add(cell) && through(_chart[cell]))
                    frontier.Enqueue(cell);
        return reached;
    }

    private bool IsRevealedGround((int X, int Z) cell) =>
        _chart[cell] is { IsBlocked: false, Terrain: MapGridType.Ground } && IsInRing(cell, _level.ViewDistance);
}
