namespace Beaconshore.Buildings;

// Select pattern: placing a new building or relocating one. Also the presets of a chapter's first visit.
public sealed partial class BuildingMgr
{
    private const string m_MoveBuildContralName = "MoveBuildContral";

    private bool m_IsSelectPattern;

    /// <summary>The ghost last opened. It stays here after it is confirmed.</summary>
    public BuildingBase? m_CurrOperation { get; private set; }

    /// <summary>The ghost of the relocation in progress.</summary>
    public MoveBuildContral? m_MoveBuildContral { get; private set; }

    /// <summary>The player is choosing a spot, for a building or a rally point. Taps open nothing meanwhile.</summary>
    public bool g_IsSelectPattern
    {
        get => m_IsSelectPattern;
        set
        {
            m_IsSelectPattern = value;
            GlobalFunction.g_UIMain?.build_Btn.Show(!value);
        }
    }

    /// <summary>Until the tutorial's tower stands, the first buildings go to the cells that the tutorial counts on.</summary>
    public bool g_IsHaveCreatBuildAstrict => !PlayerDataMgr.Ins.CheckGuideRate(GuideStep.Build_Tower);

    /// <summary>Starts placing a building of a kind. The caller has checked that the player may build it.</summary>
    public void CreatBuild(int buildID)
    {
        var ordinal = GetBuildNum(buildID) + 1;
        if (
            g_IsHaveCreatBuildAstrict
            && CatcheTable.g_BuildCreatSetData.GetValueOrDefault(buildID)?.ContainsKey(ordinal) == true
        )
            SpecialCreatBuild(buildID, ordinal);
        else
            NormalCreatBuild(buildID, isCanDrag: true);
    }

    /// <summary>Opens a ghost on the fixed cells of the kind's nth building. Neither it nor the camera can be moved.</summary>
    public void SpecialCreatBuild(int buildID, int ordinal)
    {
        var position = CentreOfFixedCells(buildID, CatcheTable.g_BuildCreatSetData[buildID][ordinal]);
        BeginPlacing(CreatBuildPre(buildID, position, 1, isCanDrag: false, isMoveScebe: false, isDefault: false));
    }

    /// <summary>Opens a ghost on the fitting spot nearest to the lighthouse.</summary>
    public void NormalCreatBuild(int buildID, bool isCanDrag = true)
    {
        var kind = DBuildingInfo_DataGetter.GetDataByID(buildID);
        var position = GetCreatBuildPos(kind.Xnum, kind.Znum, (MapGridType)kind.CreatTerrain);
        BeginPlacing(CreatBuildPre(buildID, position, 1, isCanDrag, isMoveScebe: true, isDefault: false));
    }

    /// <summary>Makes a ghost, without its buttons.</summary>
    public BuildingBase CreatBuildPre(
        int buildID,
        Vector3 position,
        int level,
        bool isCanDrag,
        bool isMoveScebe,
        bool isDefault
    )
    {
        var building = SpawnShell(buildID, position);
        building.SetData(buildID, position, level, isCanDrag, isMoveScebe, isDefault);
        return building;
    }

    /// <summary>Sets down a finished building for free. The spot must fit.</summary>
    public BuildingBase CreatFinishedBuild(int buildID, Vector3 position)
    {
        var building = CreatBuildPre(buildID, position, 1, isCanDrag: false, isMoveScebe: true, isDefault: true);
        building.AffirmCreat();
        building.QuickCreatComplete();
        return building;
    }

    public void OpenCreatControl(BuildingBase building)
    {
        m_CurrOperation = building;
        building.SetCreatPos(building.Node.Position);
    }

    public void CloseCreatControl() => m_CurrOperation = null;

    /// <summary>Abandons the placement or relocation in progress, as its cancel button would.</summary>
    public void CancelPlacing()
    {
        m_CurrOperation?.g_CreatWorldUI?.Cancle();
        m_MoveBuildContral?.g_WBuildControlUI?.Cancle();
    }

    /// <summary>Closes the rally-point choice of whichever camp has it open.</summary>
    public void CloseWareHouseSelectObj()
    {
        if (!m_IsSelectPattern)
            return;

        foreach (var camp in GetBuilds(BuildFunType.WareHouse).Concat(GetBuilds(BuildFunType.QuaryBuild)))
            if (camp.g_BuildInfoBase is IRallyPointOwner owner && owner.CloseRallyChoice())
                return;
    }

    /// <summary>On a chapter's first visit, sets down its preset buildings and gives it its start.</summary>
    public void CreatHomeBuildForGuide()
    {
        var isSet = PlayerDataMgr.Ins.data.m_IsSetBuild;
        if (isSet.GetValueOrDefault(g_CurrActionChapter))
            return;

        foreach (var (buildID, instances) in CatcheTable.g_BuildCreatAtMapSetData)
        foreach (var cells in instances.Values)
            CreatFinishedBuild(buildID, CentreOfFixedCells(buildID, cells));

        if (g_CurrActionChapter == StaticValue.FirstChapter)
            GlobalFunction.AddProp(StaticValue.WoodPropID, Const_DataGetter.Data.InitWoodNum);
        else
            m_LightHouseBuildInfo.OnOneGotoSnow();
        isSet[g_CurrActionChapter] = true;
    }

    internal void CancleCreat(BuildingBase building)
    {
        if (m_CurrOperation == building)
            CloseCreatControl();
    }

    internal void MoveBuild(BuildingBase building)
    {
        CancelPlacing();
        var ghost = CreatMoveBuildObj(building);
        g_IsSelectPattern = true;
        building.OnStartMoveBuild();
        ghost.SetMovePos(building.Node.Position);
    }

    internal void MoveBuildComplete()
    {
        g_IsSelectPattern = false;
        m_MoveBuildContral?.g_BuildingBase.OnCompleteMoveBuild();
        DestoryMoveBuildObj();
    }

    internal void CancleMoveBuild()
    {
        g_IsSelectPattern = false;
        m_MoveBuildContral?.g_BuildingBase.OnCloseMoveBuild();
        DestoryMoveBuildObj();
    }

    private MoveBuildContral CreatMoveBuildObj(BuildingBase building)
    {
        m_MoveBuildContral ??= PoolMgr.Ins.Spawn<MoveBuildContral>(m_MoveBuildContralName, Node);
        m_MoveBuildContral.SetData(building);
        return m_MoveBuildContral;
    }

    private void DestoryMoveBuildObj()
    {
        PoolMgr.Ins.Despawn(m_MoveBuildContral?.Node);
        m_MoveBuildContral = null;
    }

    private void BeginPlacing(BuildingBase ghost)
    {
        OpenCreatControl(ghost);
        g_IsSelectPattern = true;
        GlobalFunction.Ins.SetCameraMoveOverAGhost(ghost.Node, new(0.5f, 0.5f), SpotChoiceUI.OpenHeights);
    }

    private Vector3 CentreOfFixedCells(int buildID, List<GridIndexData> cells)
    {
        m_BuildSelectGrids.Clear();
        foreach (var cell in cells)
        {
            if (g_GridMapData.GetGrid(cell.IndexX, cell.IndexY, out var grid))
                m_BuildSelectGrids.Add(grid);
            else
                MyDebug.mLogError($"ZV---建筑创建配置配表有问题，未找到{buildID}:{buildID}数据的相应的格子配置");
        }
        return SelectGridHelp.GetGridPoint(m_BuildSelectGrids);
    }
}
