namespace Beaconshore.Buildings;

public enum PutBuildOnlyID
{
    None,
    LightHouse = 1000000001,
    BaseBuild = 1000000002,
}

/// <summary>A building that comes with the chapter's scene, its kind included, and is complete from the start.</summary>
public sealed class PutBuilding : BuildingBase, MapObstacle
{
    public PutBuildOnlyID m_PutBuildOnlyID;

    /// <summary>The kind: a row id of the building table.</summary>
    public int m_BuildTableID;

    /// <summary>The chapter whose tables the designer's view reads.</summary>
    public int m_MapChapter;

    private List<MapGrid>? m_CanMoveGrid;
    private LightBuildUpLvShow? m_LightBuildUpLvShow;
    private BuildGridSelectControl? m_EditorBuildGridSelectControl;

    public OrderedDictionary<int, S_Build> m_BuildSaveDic => BuildingMgr.Ins.m_BuildSaveDic;

    /// <summary>In the snow, workers go right up to the lighthouse: to the rim of its inner cells.</summary>
    public override List<MapGrid> g_CanMoveGrid =>
        m_BuildTableID == StaticValue.m_LightBuildID && PlayerDataMgr.Ins.GetCurChapterID() == StaticValue.LastChapter
            ? m_CanMoveGrid ??= InnerRim()
            : base.g_CanMoveGrid;

    /// <summary>Binds the building to its record, which is made on the chapter's first visit.</summary>
    public void Init() => SetData(m_BuildSaveDic.GetValueOrDefault((int)m_PutBuildOnlyID) ?? CreateRecord());

    public override void RecoverGrid()
    {
        g_BuildGridSelectControl.SetSelectType(g_CreatTerrain, disregardTerrain: true);
        base.RecoverGrid();
    }

    public void EditorObstracle()
    {
        m_EditorBuildGridSelectControl?.CancleOccupyCurrGrid();
        EditorRecoverGrid(EditorInit());
    }

    // The building took its cells when it was bound.
    void MapObstacle.GridObstracle() { }

    protected override BuildInfoBase CreatBuildInfo(string preName) =>
        Node.GetComponentInChildren<BuildInfoBase>(includeInactive: true)!;

    protected override void ShowUplvAni()
    {
        m_LightBuildUpLvShow ??= SpawnPart<LightBuildUpLvShow>(LightBuildUpLvShow.Template, Node);
        m_LightBuildUpLvShow.SetData(this);
        if (m_PutBuildOnlyID == PutBuildOnlyID.LightHouse)
            m_LightBuildUpLvShow.ShowLightAni();
        else
            m_LightBuildUpLvShow.ShowBoatAni();
    }

    protected override void HideUpLvAni()
    {
        PoolMgr.Ins.Despawn(m_LightBuildUpLvShow?.Node);
        m_LightBuildUpLvShow = null;
    }

    private S_Build CreateRecord()
    {
        var firstLevel =
            CatcheTable.GetBuildLvData(m_BuildTableID, 1)
            ?? throw new InvalidOperationException($"The building kind {m_BuildTableID} has no first level.");
        var save = BuildingMgr.Ins.CreatBuildSave((int)m_PutBuildOnlyID, m_BuildTableID, 1, Node.Position);
        save.m_IsPutBuild = save.m_IsCreatPos = true;
        save.m_IsFillMaterial = save.m_IsFillEndurance = save.m_BuildComplete = true;
        if (m_BuildTableID == StaticValue.m_LightBuildID)
            save.m_FullMatNumForFire = firstLevel.FireCost;
        return save;
    }

    private List<MapGrid> InnerRim()
    {
        var selection = new SelectGridBase(GridMapMgr.Ins.g_GridMapData);
        selection.GetSelectGrid(Node.Position, m_Xnum - 2, m_Znum - 2, out _);
        return selection.GetOuterGrid();
    }

    private BuildGridSelectControl EditorInit()
    {
        var kind = DBuildingInfo_DataGetter.GetDataByID(m_BuildTableID, m_MapChapter);
        m_EditorBuildGridSelectControl = new BuildGridSelectControl(GridMapMgr.Ins.g_GridMapData);
        m_EditorBuildGridSelectControl.UpdateSelect(Node.Position, kind.Xnum, kind.Znum);
        return m_EditorBuildGridSelectControl;
    }

    private void EditorRecoverGrid(BuildGridSelectControl footprint)
    {
        if (footprint.GetSelectPoint(out var point))
            Node.Position = point;
        footprint.OccupyCurrGridEditor();
    }
}
