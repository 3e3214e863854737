namespace Beaconshore.Map;

/// <summary>Blocks a list of cells while it is shown.</summary>
public class SuppressibleObstacle : Component, IOccupyGridable
{
    public List<GridIndexData> m_ObstacleIndexs = [];

    public virtual void RestData() => m_ObstacleIndexs.Clear();

    public virtual void AddObstacleGrid(int x, int z) => m_ObstacleIndexs.Add(new GridIndexData(x, z));

    public virtual void OnGameObjHide() => ForEachCell(grid => grid.SetDefault(this));

    public virtual void OnGameObjShow() => ForEachCell(grid => grid.SetOccupyNotMove(this));

    /// <summary>For the designer: marks its cells in yellow, for one frame.</summary>
    public void DrawCells() => ForEachCell(grid => GridMapData.DrawMark(grid, Color.Yellow));

    protected override void OnEnable() => OnGameObjShow();

    // Enabling can come before the cells exist.
    protected override void OnStart() => OnGameObjShow();

    protected override void OnDisable() => OnGameObjHide();

    private void ForEachCell(Action<MapGrid> action)
    {
        if (GridMapMgr.Existing is not { } map)
            return;
        foreach (var index in m_ObstacleIndexs)
        {
            if (map.GetMapGrid(index.IndexX, index.IndexY, out var grid))
                action(grid);
        }
    }
}
