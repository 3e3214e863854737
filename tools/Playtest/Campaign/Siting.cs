using static Beaconshore.State.StaticValue;

namespace Beaconshore.Playtest.Campaign;

/// <summary>Where a building should stand: defences by the jetty, camps by their woods and rocks, the rest near the fire.</summary>
internal static class Siting
{
    /// <summary>Other buildings keep this far from the raiders' way ashore, while there is room elsewhere.</summary>
    private const float GuardedGround = 7;

    private const float GroveRadius = 6;

    private static readonly Vector3 Beachhead = new(7, 0, -9);

    public static bool HasRoomFor(DBuildingInfo_PropertyBase kind) =>
        kind.CreatTerrain == (int)MapGridType.Ground
            ? Spots(kind).Any()
            : BuildingMgr.Ins.HaveBuildPos(kind.Xnum, kind.Znum, (MapGridType)kind.CreatTerrain, isArrived: true);

    /// <summary>The middle of the best footprint on open ground; none for a kind that needs ore or water.</summary>
    public static Vector3? BestSpot(DBuildingInfo_PropertyBase kind)
    {
        if (kind.CreatTerrain != (int)MapGridType.Ground)
            return null;
        var anchor = Town.Defends(kind) ? Beachhead : Grove(kind.ID) ?? Town.Lighthouse.Node.Position;
        return Spots(kind)
            .OrderBy(spot => !Town.Defends(kind) && spot.DistanceTo(Beachhead) < GuardedGround)
            .ThenBy(spot => spot.DistanceTo(anchor))
            .Cast<Vector3?>()
            .FirstOrDefault(spot => GridSelectController.CanMoveLight(spot!.Value));
    }

    /// <summary>For a camp, the thickest stand of its nodes that no other camp works yet.</summary>
    private static Vector3? Grove(int kind)
    {
        var nodes = kind switch
        {
            m_WoodBuildID => WMMgr.Ins._wood,
            m_StoneBuildID => WMMgr.Ins._stone,
            _ => [],
        };
        var unworked = nodes
            .Select(node => node.Node.Position)
            .Where(place => Town.Finished(kind).All(camp => camp.Node.Position.DistanceTo(place) > 2 * GroveRadius))
            .ToList();
        return unworked.Count == 0
            ? null
            : unworked.MaxBy(place => unworked.Count(other => other.DistanceTo(place) < GroveRadius));
    }

    private static IEnumerable<Vector3> Spots(DBuildingInfo_PropertyBase kind)
    {
        var map = GridMapMgr.Ins.g_GridMapData;
        List<MapGrid> cells = [];
        foreach (var corner in map.g_AllGrid)
        {
            if (!corner.Suits(MapGridType.Ground))
                continue;
            cells.Clear();
            map.CollectBlock(corner.g_ArryX, corner.m_ArryZ, kind.Xnum, kind.Znum, cells);
            if (cells.Count == kind.Xnum * kind.Znum && cells.TrueForAll(cell => cell.Suits(MapGridType.Ground)))
                yield return SelectGridHelp.GetGridPoint(cells);
        }
    }
}
