namespace Beaconshore.Buildings;

/// <summary>The piles on one level's model, in the order in which they fill.</summary>
public sealed record WareHouseLevelObj(Node[] m_AllWoodObj);

/// <summary>A wood or stone camp. Its workers gather round a rally point and bring their loads to its store.</summary>
public sealed partial class WareHouseBuildingInfo : StoreBuildInfo, IRallyPointOwner
{
    private const string m_SelectPreNmae = "ResSelect";
    private const float LoadRefreshTime = 0.5f;

    public WareHouseLevelObj[] m_WareHouseLevelObjs = [];

    /// <summary>The rally marker, while the player is moving it.</summary>
    public WareHouseResSelect? m_WareHouseResSelect;

    private float numTimeEV;

    /// <summary>Seconds that the camp has burnt without anyone helping.</summary>
    private float m_FireTime;

    public int m_MaterialID => HarvestResID;
    public bool IsWoodCamp => m_DataInfo.ID == StaticValue.m_WoodBuildID;
    public string g_ToolIconName => IsWoodCamp ? StaticValue.AxeToolName : StaticValue.DraftToolName;

    /// <summary>The rally point.</summary>
    public Vector3 m_CurrSelectPos
    {
        get => new(g_SaveData.m_SelectPosX, 0, g_SaveData.m_SelectPosZ);
        set => (g_SaveData.m_SelectPosX, g_SaveData.m_SelectPosZ) = (value.X, value.Z);
    }

    protected override bool ShowsFullTip => m_IsFill && !IsFire;

    /// <summary>Sets the rally point as the player's choice, which stays when the camp moves.</summary>
    public void SetSelectPos(Vector3 position) => (m_CurrSelectPos, g_SaveData.m_IsSelectPos) = (position, true);

    /// <summary>Lets the player move the rally point.</summary>
    public void ShowSelect()
    {
        m_WareHouseResSelect ??= PoolMgr.Ins.Spawn<WareHouseResSelect>(m_SelectPreNmae, Node);
        m_WareHouseResSelect.SetData(this);
        BuildingMgr.Ins.g_IsSelectPattern = true;
    }

    public bool CloseRallyChoice()
    {
        var widget = m_WareHouseResSelect?.m_WareHouseSelectWUI;
        widget?.CloseSelect();
        return widget is not null;
    }

    public override void SetData(BuildingBase building)
    {
        m_FireTime = 0;
        base.SetData(building);
        SetLevelModelShow();
    }

    public override void OnCreatComplete()
    {
        base.OnCreatComplete();
        if (m_CurrSelectPos.LengthSquared() < 1e-10f)
            m_CurrSelectPos = Node.Position;
        SetLevelModelShow();
    }

    public override void OnLevelUpComplete()
    {
        base.OnLevelUpComplete();
        SetLevelModelShow();
        if (g_CurrMonkeyNum > 0)
            PlayBuildAnimation();
    }

    public override void OnCompleteMoveBuild()
    {
        base.OnCompleteMoveBuild();
        if (!g_SaveData.m_IsSelectPos)
            m_CurrSelectPos = Node.Position;
    }

    public override void OnAiInitComplete()
    {
        if (g_CurrMonkeyNum > 0)
            PlayBuildAnimation();
    }

    public override void MsgAIBuildEnter(AIFSMControl worker)
    {
        base.MsgAIBuildEnter(worker);
        PlayBuildAnimation();
        if (worker.NpcId > 0)
            MyDebug.mLog($"这是特殊NPC=>  他的加成.{worker.NpcAddSk}");
    }

    public override void MsgAIBuildOuit(AIFSMControl worker, bool isOut, Action? onOut, RestType restType)
    {
        if (isOut)
            onOut?.Invoke();
    }

    public override bool IsFillMat(int plotIndex) => m_IsFill;

    public override void OnLick()
    {
        base.OnLick();
        UIMgr.Ins.ShowUI<UIWareHouse>(new UIWareHouseData(m_BuildingBase));
    }

    public override void ShowTaskEffect(TaskType taskType) => PointInPanel<UIWareHouse>(taskType);

    protected override void OnCountChanged() => SetLevelModelShow();

    protected override void OnBuildFire()
    {
        base.OnBuildFire();
        RefreshFullTip();
    }

    protected override void OnBuildFireRecover()
    {
        base.OnBuildFireRecover();
        RefreshFullTip();
    }

    protected override void OnBuildUpData()
    {
        // Repairs take wood, which a burning camp does not give out: so it must be able to recover by itself.
        if (!IsFire || m_BuildingBase.MonkeyHelp.Count > 0)
            m_FireTime = 0;
        else if (Metronome.Tick(ref m_FireTime, Const_DataGetter.Data.BuildingAutoRecoverTime))
            g_CurrHP = g_MaxHP;

        if (Metronome.Tick(ref numTimeEV, LoadRefreshTime))
            foreach (var worker in m_BuildingBase.MonkeyGarr)
                ShowLoad(worker.AIModeControl, worker.aIData);
    }

    private static void ShowLoad(AIMode look, AIData worker)
    {
        if (worker.num <= 0)
        {
            look.HildAllHandItemMT();
            look.HildAllBackItemMT();
        }
        else if (worker.id is StaticValue.WoodPropID or StaticValue.AdvancedWoodPropID)
        {
            look.SetBackItemMT(AIMode.WoodBackLoad);
        }
        else if (worker.id == StaticValue.StonePropID)
        {
            look.SetBackItemMT(AIMode.StoneBackLoad);
        }
    }

    /// <summary>Shows as many piles as the stock has begun; a ghost shows them all.</summary>
    private void SetLevelModelShow()
    {
        var level = Math.Min(m_BuildingBase.g_BuildLevel, m_WareHouseLevelObjs.Length);
        var piles = m_WareHouseLevelObjs[level - 1].m_AllWoodObj;
        for (var i = 0; i < piles.Length; i++)
        {
            var isBegun = g_MaxSaveNum > 0 && (long)g_CurrSaveNum * piles.Length > (long)i * g_MaxSaveNum;
            piles[i].SetActive(m_BuildingBase.g_BuildSave is null || isBegun);
        }
    }
}
