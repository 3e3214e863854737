namespace Beaconshore.Buildings;

// The ghost that the player drags and confirms, and the relocation of a placed building.
public partial class BuildingBase
{
    private const string m_WBuildCreatUIPreName = "BuildCreatUI";
    private const float m_ScameraMoveSpee = 15;

    public Action? m_OnStartMoveBuild;
    public Action? m_OnCompleteMoveBuild;
    public Action? m_OnCloseMoveBuild;

    private readonly FootprintDrag _drag = new(m_ScameraMoveSpee);
    private WBuildCreatUI? m_CreatWorldUI;
    private bool m_isCanDrag;

    /// <summary>The confirm and cancel buttons; null unless the building is being placed.</summary>
    public WBuildCreatUI? g_CreatWorldUI => m_CreatWorldUI;

    /// <summary>Moves the ghost to the footprint at a position, and shows its buttons.</summary>
    public void SetCreatPos(Vector3 position)
    {
        if (m_CreatWorldUI is null)
            StartMove();
        _drag.MoveTo(position, this, Node);
    }

    /// <summary>Turns the ghost into a construction site.</summary>
    /// <param name="materials">What it will cost, by item id; null for the plain cost of level 1.</param>
    public void AffirmCreat(IReadOnlyDictionary<int, int>? materials = null)
    {
        m_BuildSave = BuildingMgr.Ins.CreatBuildSave(g_BuildID, 1, Node.Position);
        m_BuildSave.m_IsCreatPos = true;
        if (materials is not null)
            m_BuildSave.m_CreatMatsDic = new(materials);
        CalculateMats();
        CloseCaneraMove();
        // A site that costs nothing would otherwise wait for ever for its first delivery.
        if (PlayerDataMgr.Ins.IsOnGuide() || m_CreatBuildMinorMatsTemp.Count == 0)
            FillAllMats();

        BuildingMgr.Ins.AffiremCreat(this);
        AffirmCreatPos();
        CloseCreatUI();
        m_BuildInfoBase.OnCreatStart();
        // The kind's start may have changed what the site shows.
        ShowUIForState();
        ShowDiJi();
        m_BuildingEffect.ShowAffirmEf();
    }

    /// <summary>Abandons the ghost.</summary>
    public void CancleCreat()
    {
        BuildingMgr.Ins.CancleCreat(this);
        g_BuildGridSelectControl.CancleOccupyCurrGrid();
        GridMapMgr.Ins.CloseShowGrid();
        CloseCreatUI();
        CloseCaneraMove();
        PoolMgr.Ins.Despawn(m_BuildInfoBase.Node);
        PoolMgr.Ins.Despawn(Node);
        _MonkeyHelp.Clear();
    }

    /// <summary>Starts a relocation.</summary>
    public void MoveBuild() => BuildingMgr.Ins.MoveBuild(this);

    public void OnStartMoveBuild()
    {
        m_BuildInfoBase.OnStartMoveBuild();
        m_OnStartMoveBuild?.Invoke();
    }

    public void OnCompleteMoveBuild()
    {
        m_BuildInfoBase.OnCompleteMoveBuild();
        m_OnCompleteMoveBuild?.Invoke();
        m_BuildingEffect.ShowAffirmEf();
        m_BuildInfoBase.preparePilferEff?.Position = Node.Position;
    }

    public void OnCloseMoveBuild()
    {
        m_BuildInfoBase.OnCloseMoveBuild();
        m_OnCloseMoveBuild?.Invoke();
    }

    internal void ShowBuildGrid() => GridMapMgr.Ins.OpenShowBuildGrid(g_BuildGridSelectControl.m_CurrShowGrid);

    private static void CloseCaneraMove() => MainCamera.stopMoveCamera = false;

    private void CreatContral()
    {
        if (!m_isCanDrag)
            return;
        if (_drag.Follow(Node, out var position))
            SetCreatPos(position);
        else if (_drag.Dropped)
            m_CreatWorldUI?.KeepInTheClear(Node);
    }

    private void StartMove()
    {
        g_BuildGridSelectControl.CancleOccupyCurrGrid();
        m_CreatWorldUI = WorldUIMgr.Ins.CreatWordUI<WBuildCreatUI>(m_WBuildCreatUIPreName, isPriority: true);
        m_CreatWorldUI.SetTarget(m_CreatUIPos);
        m_CreatWorldUI.SetData(this);
    }

    private void AffirmCreatPos()
    {
        GridMapMgr.Ins.CloseShowGrid();
        SettleAt(Node.Position);
        SetBuildShow();
    }

    private void CloseCreatUI()
    {
        m_CreatWorldUI?.Recycle();
        WorldUIMgr.Close(ref m_CreatWorldUI);
    }
}
