namespace Beaconshore.Map;

/// <summary>Scenery that takes a footprint like a building, so it must stand where one could.</summary>
public sealed class BuildObstacle : Component, MapObstacle
{
    public int m_Xnum = 3;
    public int m_Znum = 3;

    private BuildGridSelectControl? m_BuildGridSelectControl;

    public void GridObstracle() => Init();

    public void EditorObstracle()
    {
        CancleObstracle();
        RecoverGridForEditor(SelectFootprint());
    }

    public void Init() => RecoverGrid(SelectFootprint());

    public void CancleObstracle() => m_BuildGridSelectControl?.CancleOccupyCurrGrid();

    private BuildGridSelectControl SelectFootprint()
    {
        m_BuildGridSelectControl = new BuildGridSelectControl(GridMapMgr.Ins.g_GridMapData);
        m_BuildGridSelectControl.UpdateSelect(Node.Position, m_Xnum, m_Znum);
        return m_BuildGridSelectControl;
    }

    // The cells are taken before the move, which could carry the node's own obstacle over the corner that was tested.
    private void RecoverGrid(BuildGridSelectControl footprint)
    {
        if (footprint.IsCanOccupy() && footprint.GetSelectPoint(out var point) && footprint.OccupyCurrGrid())
            Node.Position = point;
        else
            MapObstacle.ReportMisplaced(Node);
    }

    private void RecoverGridForEditor(BuildGridSelectControl footprint)
    {
        if (!footprint.GetSelectPoint(out var point))
        {
            MapObstacle.ReportMisplaced(Node);
            return;
        }
        Node.Position = point;
        footprint.OccupyCurrGridEditor();
    }
}
