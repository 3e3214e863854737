namespace Beaconshore.Buildings;

// Looks for room for a footprint, in square rings outwards from the lighthouse.
public sealed partial class BuildingMgr
{
    /// <summary>The cells of the footprint last found.</summary>
    private readonly List<MapGrid> m_BuildSelectGrids = [];

    public GridMapData g_GridMapData => GridMapMgr.Ins.g_GridMapData;

    /// <summary>Where a ghost starts: a fitting spot; failing that, the nearest free cell or the middle of the view.</summary>
    public Vector3 GetCreatBuildPos(int xNum, int zNum, MapGridType terrain)
    {
        if (HaveBuildPos(xNum, zNum, terrain, isArrived: true))
        {
            MyDebug.mLog("ZV---找到合适的位置");
            return SelectGridHelp.GetGridPoint(m_BuildSelectGrids);
        }
        if (CellsOutwards().FirstOrDefault(grid => !grid.g_isOccupy && grid.m_IsCanCreat) is { } nearest)
        {
            MyDebug.mLog("ZV---没有找到合适的位置，就返回里灯塔最近的格子的中心点");
            return nearest.m_GridPointPos;
        }
        if (
            !Physics.Raycast(
                MainCamera.Ins._Camera.ScreenPointToRay(new Vector2(Screen.Width / 2, Screen.Height / 2)),
                out var hit
            )
        )
            return Vector3.Zero;

        MyDebug.mLog("ZV---没有找到合适的位置，就返回屏幕的中心点");
        return hit.Point;
    }

    /// <summary>There is room for a footprint.</summary>
    /// <param name="isArrived">It must also be within the workers' reach.</param>
    public bool HaveBuildPos(int xNum, int zNum, MapGridType terrain, bool isArrived) =>
        CellsOutwards()
            .Any(grid => grid.Suits(terrain) && GridIsFit(grid, xNum, zNum, terrain, m_BuildSelectGrids, isArrived));

    /// <summary>Tries every block that contains a cell, and leaves the first that fits in the list.</summary>
    public bool GridIsFit(MapGrid grid, int xNum, int zNum, MapGridType terrain, List<MapGrid> cells, bool isArrived)
    {
        for (var left = 0; left < xNum; left++)
        for (var below = 0; below < zNum; below++)
        {
            cells.Clear();
            g_GridMapData.CollectBlock(grid.g_ArryX - left, grid.m_ArryZ - below, xNum, zNum, cells);
            if (cells.Count == xNum * zNum && Suits(cells, terrain) && !(isArrived && cells.Exists(IsCutOff)))
                return true;
        }

        cells.Clear();
        return false;
    }

    /// <summary>A building on the water must touch the shore.</summary>
    private static bool Suits(List<MapGrid> cells, MapGridType terrain) =>
        cells.TrueForAll(grid => grid.Suits(terrain))
        && (terrain != MapGridType.Water || cells.Exists(grid => grid.m_MapGridType == MapGridType.WaterAndGround));

    /// <summary>A cell with no path at all, such as open water, is not held against the spot.</summary>
    private static bool IsCutOff(MapGrid grid)
    {
        var agent = SceneReferenceMgr.Ins.m_CenterAgent;
        return agent.Surface.Reach(agent.Node.Position, grid.m_GridPointPos) == PathStatus.Partial;
    }

    private IEnumerable<MapGrid> CellsOutwards()
    {
        var centre = m_LightHouseBuildInfo.g_MapGrid;
        for (var ring = 1; ring <= m_LightHouseBuildInfo.m_ViewDistance / 2; ring++)
        for (var x = -ring; x <= ring; x++)
        {
            // Between the ring's two outer columns only its top and bottom cells belong to it.
            var step = Math.Abs(x) == ring ? 1 : 2 * ring;
            for (var z = -ring; z <= ring; z += step)
                if (g_GridMapData.GetGrid(centre.g_ArryX + x, centre.m_ArryZ + z, out var grid))
                    yield return grid;
        }
    }
}
