namespace Beaconshore.Map;

/// <summary>The placement display. What it draws lasts one frame, so callers repeat the call and need close nothing.</summary>
public class ShowGridDrawController(
    GridMapData map,
    Material notPlaceable,
    Material placeable,
    Material usable,
    Material unusable
) : IShowGridable
{
    private const float m_LineWidth = 0.03f;
    private const float Lift = 0.1f;

    private readonly SelectGridBase m_SelectGridBase = new(map);
    private readonly Material m_NotCanCreatMat = notPlaceable;
    private readonly Material m_CanCreatMat = placeable;
    private readonly Material m_DefaultMat = usable;
    private readonly Material m_OccupyMat = unusable;

    /// <summary>The live selection of the building being dragged.</summary>
    private List<MapGrid> _footprint = [];

    public virtual void OpenShowGrid(Vector3 position, int xNum, int zNum, MapGridType terrain)
    {
        m_SelectGridBase.GetSelectGrid(position, xNum, zNum, out var grids);
        foreach (var grid in grids)
        {
            if (!grid.Suits(terrain))
                Draw(grid, m_OccupyMat);
            else if (!IsUnderFootprint(grid))
                Draw(grid, m_DefaultMat);
        }
    }

    public virtual void CloseShowGrid() { }

    public virtual void OpenShowBuildGrid(List<MapGrid> grids)
    {
        _footprint = grids;
        foreach (var grid in grids)
        {
            if (grid.m_MapGridSelectType != MapGridSelectType.Default)
                Draw(
                    grid,
                    grid.m_MapGridSelectType == MapGridSelectType.SelectComplete ? m_CanCreatMat : m_NotCanCreatMat
                );
        }
    }

    public virtual void CloseShowBuildGrid() { }

    public void DrawLines() => map.Bounds.DrawLines(m_LineWidth, m_OccupyMat.Color);

    // A cancelled or demolished building leaves its marks behind, and those must not show as holes.
    private bool IsUnderFootprint(MapGrid grid) =>
        grid.m_MapGridSelectType != MapGridSelectType.Default
        && (grid.g_MapGridState == MapGridState.Select || _footprint.Contains(grid));

    // The gaps between the squares draw the grid.
    private static void Draw(MapGrid grid, Material material) =>
        Stage.DrawQuad(grid.g_GridPointPos + Vector3.Up * Lift, grid.m_Size - 2 * m_LineWidth, material.Color);
}
