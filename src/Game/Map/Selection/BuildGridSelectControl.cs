namespace Beaconshore.Map;

/// <summary>
/// The footprint of a building or a fixed obstacle: it previews, takes and releases cells. It releases whatever is
/// selected, so the selection must not change while the cells are taken.
/// </summary>
public sealed class BuildGridSelectControl : IOccupyGridable
{
    /// <summary>The cells of the last successful occupation: all of them, the walkable rim, and the inner ones.</summary>
    public readonly List<MapGrid> m_AllOccupys = [];
    public readonly List<MapGrid> m_CanMoveGrids = [];
    public readonly List<MapGrid> m_NotCanMoveGrids = [];

    private readonly GridSelectController m_GridSelectController;
    private MapGridType m_MapGridType;

    public BuildGridSelectControl(GridMapData map)
    {
        g_CurrGridMapData = map;
        m_GridSelectController = new GridSelectController(map);
        m_GridSelectController.SetOldGridEvent(OnOldGrid);
        m_GridSelectController.SetNewGridEvent(OnNewGrid);
    }

    public GridMapData g_CurrGridMapData { get; }

    public List<MapGrid> m_CurrShowGrid => m_GridSelectController.g_CurrShowGrid;

    /// <summary>The lowest and highest corners of the cells shown under the building, or nothing while none is.</summary>
    public (Vector3 Min, Vector3 Max)? ShownBounds()
    {
        if (m_CurrShowGrid is [])
            return null;
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var cell in m_CurrShowGrid)
        {
            var half = new Vector3(cell.m_Size / 2, 0, cell.m_Size / 2);
            (min, max) = (Vector3.Min(min, cell.g_GridPointPos - half), Vector3.Max(max, cell.g_GridPointPos + half));
        }
        return (min, max);
    }

    /// <inheritdoc cref="GridSelectController.SetSelectType"/>
    public void SetSelectType(MapGridType terrain, bool disregardTerrain)
    {
        m_MapGridType = terrain;
        m_GridSelectController.SetSelectType(terrain, disregardTerrain);
    }

    /// <summary>Moves the footprint, and marks its cells as placeable or not.</summary>
    public void UpdateSelect(Vector3 position, int xNum, int zNum) =>
        m_GridSelectController.UpdateSelect(position, xNum, zNum);

    /// <inheritdoc cref="GridSelectController.IsCanOccupy"/>
    public bool IsCanOccupy() => m_GridSelectController.IsCanOccupy();

    /// <inheritdoc cref="GridSelectController.GetSelectPoint"/>
    public bool GetSelectPoint(out Vector3 point) => m_GridSelectController.GetSelectPoint(out point);

    /// <summary>Takes the selected cells if the placement test passes, and lets go of them if it fails.</summary>
    public bool OccupyCurrGrid()
    {
        if (!IsCanOccupy())
        {
            CancleOccupyCurrGrid();
            return false;
        }

        m_AllOccupys.Clear();
        m_CanMoveGrids.Clear();
        m_NotCanMoveGrids.Clear();
        m_AllOccupys.AddRange(m_CurrShowGrid);
        m_CanMoveGrids.AddRange(m_GridSelectController.g_OuterGrid);
        m_NotCanMoveGrids.AddRange(m_AllOccupys.Except(m_CanMoveGrids));
        foreach (var grid in m_CanMoveGrids)
            grid.SetOccupyCantMove(this);
        foreach (var grid in m_NotCanMoveGrids)
            grid.SetOccupyNotMove(this);
        return true;
    }

    /// <summary>For the designer's view: blocks every selected cell without any test.</summary>
    public void OccupyCurrGridEditor()
    {
        foreach (var grid in m_CurrShowGrid)
            grid.SetOccupyNotMove(this);
    }

    public void CancleOccupyCurrGrid()
    {
        foreach (var grid in m_CurrShowGrid)
            grid.SetDefault(this);
    }

    private void OnOldGrid(MapGrid grid)
    {
        if (grid.m_MapGridType == m_MapGridType && grid.g_MapGridState == MapGridState.Select)
            grid.SetDefault(this);
        grid.m_MapGridSelectType = MapGridSelectType.Default;
    }

    private void OnNewGrid(MapGrid grid)
    {
        if (grid.m_MapGridType == m_MapGridType)
            grid.SetSelect();
        grid.m_MapGridSelectType = IsCanOccupy()
            ? MapGridSelectType.SelectComplete
            : MapGridSelectType.SelectNotComplete;
    }
}
