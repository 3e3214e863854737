namespace Beaconshore.Map;

/// <summary>Follows a footprint over the grid, reports the cells it leaves and covers, and tests whether it may stand.</summary>
public class GridSelectController(GridMapData map)
{
    /// <summary>How far out from a corner cell's centre the footprint must be reachable, in world units.</summary>
    private const float CornerProbe = 0.45f;

    private readonly SelectGridBase m_SelectGridBase = new(map);
    private readonly List<MapGrid> m_CurrShowGrid = [];
    private int m_SelectXNum;
    private int m_SelectZNum;
    private Action<MapGrid>? m_OnNeedSetOldGrid;
    private Action<MapGrid>? m_OnNeedSetNewGrid;
    private MapGridType m_MapGridType;
    private bool m_DisregardTerrain;

    public int g_SelectXNum => m_SelectXNum;
    public int g_SelectZNum => m_SelectZNum;

    /// <summary>The selected cells, column by column.</summary>
    public List<MapGrid> g_CurrShowGrid => m_CurrShowGrid;

    public List<MapGrid> g_OuterGrid => m_SelectGridBase.GetOuterGrid();

    /// <summary>Reports each cell that is left as old, then every selected cell as new, also those it had before.</summary>
    public virtual void UpdateSelect(Vector3 position, int xNum, int zNum)
    {
        (m_SelectXNum, m_SelectZNum) = (xNum, zNum);
        m_SelectGridBase.GetSelectGrid(position, xNum, zNum, out var selection);
        foreach (var grid in m_CurrShowGrid)
        {
            if (!selection.Contains(grid))
                SetOldGrid(grid);
        }

        m_CurrShowGrid.Clear();
        m_CurrShowGrid.AddRange(selection);
        foreach (var grid in m_CurrShowGrid)
            SetNewGrid(grid);
    }

    public virtual void SetOldGridEvent(Action<MapGrid> callback) => m_OnNeedSetOldGrid = callback;

    public virtual void SetNewGridEvent(Action<MapGrid> callback) => m_OnNeedSetNewGrid = callback;

    public virtual void SetOldGrid(MapGrid grid) => m_OnNeedSetOldGrid?.Invoke(grid);

    public virtual void SetNewGrid(MapGrid grid) => m_OnNeedSetNewGrid?.Invoke(grid);

    /// <param name="disregardTerrain">Free cells are then all that is asked for.</param>
    public void SetSelectType(MapGridType terrain, bool disregardTerrain) =>
        (m_MapGridType, m_DisregardTerrain) = (terrain, disregardTerrain);

    /// <summary>No part of the footprint is off the map.</summary>
    public bool IsSelectComplete() => m_CurrShowGrid.Count > 0 && m_CurrShowGrid.Count == m_SelectXNum * m_SelectZNum;

    /// <summary>The placement test: free, buildable cells of the right terrain, with a corner that builders can reach.</summary>
    public bool IsCanOccupy()
    {
        if (!IsSelectComplete())
            return false;
        if (m_DisregardTerrain)
            return m_CurrShowGrid.TrueForAll(static grid => grid.m_isCanOccupy);

        foreach (var grid in m_CurrShowGrid)
        {
            if (!grid.Suits(m_MapGridType))
                return false;
        }
        return (m_MapGridType != MapGridType.Water || TouchesShore()) && HasReachableCorner();
    }

    /// <summary>The point that the footprint snaps to.</summary>
    public bool GetSelectPoint(out Vector3 point)
    {
        point = IsSelectComplete() ? SelectGridHelp.GetGridPoint(m_CurrShowGrid) : Vector3.Zero;
        return IsSelectComplete();
    }

    /// <summary>Whether a builder can walk from the middle of the colony to the point.</summary>
    public static bool CanMoveLight(Vector3 point)
    {
        var agent = SceneReferenceMgr.Ins.m_CenterAgent;
        return agent.Surface.Reach(agent.Node.Position, point) == PathStatus.Complete;
    }

    private bool TouchesShore() =>
        m_CurrShowGrid.Exists(static grid => grid.m_MapGridType == MapGridType.WaterAndGround);

    private bool HasReachableCorner()
    {
        var outward = new Vector3(CornerProbe, 0, CornerProbe);
        var low = m_CurrShowGrid[0].g_GridPointPos - outward;
        var high = m_CurrShowGrid[^1].g_GridPointPos + outward;
        return CanMoveLight(low.WithZ(high.Z))
            || CanMoveLight(low)
            || CanMoveLight(high)
            || CanMoveLight(high.WithZ(low.Z));
    }
}
