namespace Beaconshore.Buildings;

/// <summary>
/// The ghost of a building that is being relocated. The building itself stays put, with its cells released, until
/// the move is confirmed.
/// </summary>
public sealed class MoveBuildContral : Component
{
    private const string m_WBuildControlUIName = "BuildControlUI";
    private const float m_ScameraMoveSpee = 8;
    private const float CameraReleaseDelay = 0.1f;

    public Node m_ModelParent = null!;

    /// <summary>The anchor of the confirm and cancel buttons.</summary>
    public Node m_ShowControlTran = null!;
    public ClipPlayer anim = null!;

    private readonly Dictionary<(int BuildID, int Level), BuildModel> m_BuildModelDic = [];
    private readonly FootprintDrag _drag = new(m_ScameraMoveSpee);
    private BuildingBase m_BuildingBase = null!;
    private WBuildControlUI? m_WBuildControlUI;
    private BuildModel? m_CurrShowBuildModel;

    public BuildingBase g_BuildingBase => m_BuildingBase;
    public WBuildControlUI? g_WBuildControlUI => m_WBuildControlUI;
    public bool g_CurrPosCanCreat => m_BuildingBase.m_CurrPosCanCreat;

    public void SetData(BuildingBase building)
    {
        m_BuildingBase = building;
        building.g_BuildGridSelectControl.CancleOccupyCurrGrid();
        building.FitTapBox(Node.Require<BoxCollider>());
        m_ShowControlTran.LocalPosition = building.ButtonAnchor;
        CreatModelObj(building);
        ShowControlUI();
        anim.Play(anim.AutoPlay);
        StartRoutine(KeepClearOfTheDisplay());
    }

    /// <summary>
    /// How long, in real seconds, the display's buttons take to come back over the view when the sheet that the move
    /// began from closes, with a frame for the ghost's buttons to follow.
    /// </summary>
    private const double DisplayComesBack = 0.3;

    /// <summary>
    /// The ghost begins where the building stands, and the framing of an upright sheet may have stood that by the
    /// window's right edge, where the display's buttons stepped aside for the sheet: once they are back, a ghost whose
    /// buttons lie under them glides into the open as a dropped one does, unless the player has taken it meanwhile.
    /// </summary>
    private IEnumerator<Wait> KeepClearOfTheDisplay()
    {
        yield return Wait.RealSeconds(DisplayComesBack);
        if (!Pointer.Held && BuildingMgr.Ins.m_MoveBuildContral == this)
            m_WBuildControlUI?.KeepInTheClear(Node);
    }

    public void SetMovePos(Vector3 position) => _drag.MoveTo(position, m_BuildingBase, Node);

    /// <summary>Moves the building to where the ghost stands.</summary>
    public void AffirmMovePos()
    {
        m_BuildingBase.SettleAt(Node.Position);
        Close();
        BuildingMgr.Ins.MoveBuildComplete();
    }

    /// <summary>Gives the building its old cells back.</summary>
    public void CancleContral()
    {
        Close();
        BuildingMgr.Ins.CancleMoveBuild();
        m_BuildingBase.RecoverGrid();
    }

    protected override void OnFrame()
    {
        MoveContral();
        m_BuildingBase.ShowBuildGrid();
        m_CurrShowBuildModel?.ShowMatAni();
    }

    private static void CloseCaneraMove() => MainCamera.stopMoveCamera = false;

    private void MoveContral()
    {
        if (_drag.Follow(Node, out var position))
            SetMovePos(position);
        else if (Pointer.Released)
            GridMapMgr.Ins.CloseShowGrid();
        if (_drag.Dropped)
            m_WBuildControlUI?.KeepInTheClear(Node);
    }

    private void CreatModelObj(BuildingBase building)
    {
        var key = (building.g_BuildID, building.g_BuildLevel);
        if (!m_BuildModelDic.TryGetValue(key, out m_CurrShowBuildModel))
            m_BuildModelDic[key] = m_CurrShowBuildModel = new BuildModel(building, m_ModelParent);
        m_CurrShowBuildModel.SetRest(building);
    }

    private void ShowControlUI()
    {
        m_WBuildControlUI ??= WorldUIMgr.Ins.CreatWordUI<WBuildControlUI>(m_WBuildControlUIName, isPriority: true);
        m_WBuildControlUI.SetTarget(m_ShowControlTran);
        m_WBuildControlUI.SetData(this);
    }

    private void HideControlUI()
    {
        m_WBuildControlUI?.Recycle();
        WorldUIMgr.Close(ref m_WBuildControlUI);
    }

    private void DestroyModelObj() => m_CurrShowBuildModel?.m_ModelObj.Hide();

    private void Close()
    {
        anim.Stop();
        HideControlUI();
        DestroyModelObj();
        BuildingMgr.Ins.After(CameraReleaseDelay, CloseCaneraMove);
    }

    /// <summary>A tinted copy of a kind's looks.</summary>
    private sealed class BuildModel
    {
        private const float Lift = 0.1f;

        public readonly Node m_ModelObj;

        private readonly List<Node> m_ModelObjsList;
        private readonly TintPulse _tint = new();

        public BuildModel(BuildingBase building, Node parent)
        {
            m_ModelObj = building.g_BuildInfoBase.m_BuildModelParent.Clone(parent);
            m_ModelObj.ResetLocalPose();
            m_ModelObj.Position += Vector3.Up * Lift;
            m_ModelObjsList =
            [
                .. m_ModelObj.Children.Where(child => child.Name.Contains("lv", StringComparison.Ordinal)),
            ];
            foreach (var obstacle in m_ModelObj.GetComponentsInChildren<NavObstacle>(includeInactive: true))
                obstacle.Enabled = false;

            // The wood camp's ghost has full piles, whatever its stock. Frost stays behind.
            if (building.g_BuildID == StaticValue.m_WoodBuildID)
                foreach (var part in m_ModelObjsList.SelectMany(look => look.Subtree()))
                    part.Show();
            foreach (var frost in m_ModelObj.GetComponentsInChildren<FrostCoat>(includeInactive: true))
                frost.Hide();
        }

        public void SetRest(BuildingBase building)
        {
            m_ModelObj.Show();
            _tint.Start(
                m_ModelObj.GetComponentsInChildren<Renderer>(includeInactive: true),
                GameEntry.Ins.m_MoveBuildMatColor
            );
            foreach (var look in m_ModelObjsList)
                look.SetActive(look.Name == building.g_BuildInfoBase.g_CurrShowModel?.Name);
        }

        public void ShowMatAni() => _tint.Step();
    }
}
