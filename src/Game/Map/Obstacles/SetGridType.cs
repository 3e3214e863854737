/*
 * Selects the cells under the node, snaps the node to their middle and paints them, keeping the
 * controller of the latest Init as the record of which cells a later cancel turns to ground.
 */
namespace Beaconshore.Map;

/// <summary>Gives the cells under it a terrain. This is how ore comes onto the map.</summary>
public sealed class SetGridType : Component, MapObstacle
{
    public int m_Xnum = 3;
    public int m_Znum = 3;
    public MapGridType m_MapGridType;

    private GridSelectController? m_GridSelectController;

    public IReadOnlyList<MapGrid> g_CurrSetGrid => m_GridSelectController?.g_CurrShowGrid ?? [];

    public void GridObstracle() => Init();

    public void EditorObstracle()
    {
        // Must come first, because Init replaces the controller and with it the list of cells
        // painted before.
        CancleObstracle();
        Init();
    }

    public void Init() => RecoverGrid(m_GridSelectController = new GridSelectController(GridMapMgr.Ins.g_GridMapData));

    public void CancleObstracle() => Paint(MapGridType.Ground);

    private void RecoverGrid(GridSelectController selection)
    {
        selection.UpdateSelect(Node.Position, m_Xnum, m_Znum);
        if (!selection.GetSelectPoint(out var point))
        {
            MapObstacle.ReportMisplaced(Node);
            return;
        }
        Node.Position = point;
        Paint(m_MapGridType);
    }

    private void Paint(MapGridType terrain)
    {
        foreach (var grid in g_CurrSetGrid)
            grid.SetTerrainType(terrain);
    }
}
