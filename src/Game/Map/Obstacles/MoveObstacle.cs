/*
 * Reselects the cells under the node every frame; the controller first reports the cells left
 * behind, which are reset, then the covered ones, which are blocked if free.
 */
namespace Beaconshore.Map;

/// <summary>Blocks the free cells under it wherever it goes.</summary>
public sealed class MoveObstacle : Component, IOccupyGridable
{
    public int m_SizeX = 1;
    public int m_SizeZ = 1;

    private GridSelectController m_MoveObstacleSelect = null!;

    protected override void OnStart()
    {
        m_MoveObstacleSelect = new GridSelectController(GridMapMgr.Ins.g_GridMapData);
        m_MoveObstacleSelect.SetOldGridEvent(OnOldGrid);
        m_MoveObstacleSelect.SetNewGridEvent(OnNewGrid);
    }

    protected override void OnFrame() => m_MoveObstacleSelect.UpdateSelect(Node.Position, m_SizeX, m_SizeZ);

    private void OnOldGrid(MapGrid grid) => grid.SetDefault(this);

    private void OnNewGrid(MapGrid grid)
    {
        // Covered cells are reported again every frame, so one that was occupied at first is taken
        // once it is free.
        if (!grid.g_isOccupy)
            grid.SetOccupyNotMove(this);
    }
}
