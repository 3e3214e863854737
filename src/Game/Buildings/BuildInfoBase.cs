namespace Beaconshore.Buildings;

/// <summary>
/// The base of every building kind's behaviour, on the root of the kind's model. A kind overrides the hooks that
/// concern it. It is pooled and does not start again, so whatever must be fresh is set in <see cref="SetData"/>.
/// </summary>
public partial class BuildInfoBase : Component
{
    private const string DestructionEffect = "BuildDestoryEff";
    private const int LighthouseRatingLevel = 2;
    private const int BoatRatingLevel = 3;

    /// <summary>Null before the first binding and after the building is destroyed.</summary>
    public BuildingBase m_BuildingBase = null!;

    /// <summary>Set while the workers of a destroyed building are sent away, and from then on.</summary>
    public bool g_IsDestory;

    public virtual BuildingBase g_BuildingBase => m_BuildingBase;

    /// <summary>The record. A ghost has none, and the hooks that need it do not run for a ghost.</summary>
    public S_Build g_SaveData => Save!;
    public DBuildingInfo_PropertyBase m_DataInfo => m_BuildingBase.g_DataInfo;
    public DBuildingLevelInfo_PropertyBase m_DataLvInfo => m_BuildingBase.g_DataLvInfo!;

    /// <summary>The building is placed and complete.</summary>
    public bool m_BuildIsRun => Save is { m_BuildComplete: true };

    /// <summary>The skill bonus of the kind's card; 0 while the player does not own it.</summary>
    public float m_cardFactor => GMData.GetCard(m_DataInfo.slNpc)?.GetSkAdd() ?? 0;

    private S_Build? Save => m_BuildingBase?.g_BuildSave;
    protected int Level => Save?.m_BuildLv ?? 1;

    /// <summary>The tutorial's workers must walk round the ghost that it is about to confirm.</summary>
    private static bool GhostKeepsObstacle =>
        GuideMgr.isBeginGuide
        || PlayerDataMgr.Ins.GetCurGuideRate()
            is GuideStep.Build_ShiTang
                or GuideStep.Build_House
                or GuideStep.Build_House2;

    /// <summary>Binds the kind to a building, saved or ghost.</summary>
    public virtual void SetData(BuildingBase building)
    {
        g_IsDestory = false;
        m_BuildingBase = building;
        if (Save is null)
        {
            StartSelectPos();
            g_Obstracle?.SetActive(GhostKeepsObstacle);
            return;
        }

        OnCreatSave();
        if (IsFire)
            ShowFire();
    }

    /// <summary>The building is a ghost that the player is about to place.</summary>
    public virtual void StartSelectPos() => ShowModel();

    /// <summary>The building has a record: it was restored, or its placement was just confirmed.</summary>
    public virtual void OnCreatSave()
    {
        ShowModel();
        if (m_DataInfo.FrozenTime > 0)
            ApplyFrost();
    }

    /// <summary>The placement was confirmed.</summary>
    public virtual void OnCreatStart()
    {
        if (m_DataInfo.ID is StaticValue.m_HospitalBuildID or StaticValue.m_StoneBuildID)
            GlobalFunction.OpUIAssessStar();
        OnCreatSave();
    }

    /// <summary>The construction is finished. Runs once in a building's life, before the manager's events.</summary>
    public virtual void OnCreatComplete()
    {
        ShowNewLevel();
        if (!m_BuildingBase.m_isDefault)
            MusicMgr.Ins.PlayMusicEff(SoundType.jz_UpLvComplete);
    }

    public virtual void OnLevelUpStart() { }

    /// <summary>An upgrade is finished; level, rows and hit points are already the new ones.</summary>
    public virtual void OnLevelUpComplete()
    {
        ShowNewLevel();
        MusicMgr.Ins.PlayMusicEff(SoundType.jz_UpLvComplete);
        if (
            (m_DataInfo.ID, Level)
            is
                (StaticValue.m_LightBuildID, LighthouseRatingLevel)
                or
                (StaticValue.m_BaseBoatBuildID, BoatRatingLevel)
        )
            GlobalFunction.OpUIAssessStar();
        if (m_DataInfo.ID == StaticValue.m_BaseBoatBuildID)
            FirebaseClient.Instance.FireBaseSendEvent(
                "event_ship",
                "ship_lv",
                $"ship_{PlayerDataMgr.Ins.GetCurChapterID()}_{Level}"
            );
    }

    /// <summary>The building is demolished. It is already unregistered, but still has its record.</summary>
    public virtual void OnDestory()
    {
        g_IsDestory = true;
        SetNormalColor();
        SendEveryoneAway();
        m_BuildingBase = null!;
        m_SkinnedMeshRenderer = null;
        PoolMgr.Ins.Despawn(Node);

        PoolMgr.Ins.Spawn(DestructionEffect, PoolMgr.Ins.Node, Node.Position);
        GlobalFunction.UpDataHonor();
        HideFire();
        MusicMgr.Ins.PlayMusicEff(SoundType.Build_Destroy);
    }

    /// <summary>The player tapped the complete building. The kinds open their panel.</summary>
    public virtual void OnLick() =>
        SetBuildColor(GameEntry.Ins.m_SelectBuildMatColor, GameEntry.Ins.m_SelectBuildTintStrength);

    /// <summary>The building's panel has closed.</summary>
    public virtual void OnCloseSelect()
    {
        MusicMgr.Ins.FadeOut();
        SetNormalColor();
    }

    public virtual void OnStartMoveBuild() => SetBuildColor(GameEntry.Ins.m_NotMoveBuildMatColor);

    /// <summary>The building stands in its new place.</summary>
    public virtual void OnCompleteMoveBuild()
    {
        fireEff?.Position = Node.Position;
        SetNormalColor();
        g_ObParent?.PopIn();
    }

    public virtual void OnCloseMoveBuild() => SetNormalColor();

    /// <summary>A boost has begun or ended.</summary>
    public virtual void MsgAdv(AdvAllType boost, bool isOver) { }

    /// <summary>A task's go-to button has led the player here.</summary>
    public virtual void ShowTaskEffect(TaskType taskType) { }

    /// <summary>Has the kind's panel, if it is open, point at the control that a task needs.</summary>
    protected static void PointInPanel<TPanel>(TaskType taskType)
        where TPanel : UIBase => UIMgr.Ins.GetUIByShowingUIDic<TPanel>()?.ShowTaskEffect((int)taskType);

    /// <summary>The kind's production step: every frame once the building is complete, even while it burns.</summary>
    protected virtual void OnBuildUpData() { }

    /// <summary>Every frame, complete or not.</summary>
    protected virtual void OnUpdate() { }

    protected override void OnCreate() => worldCanvasTrans = Node.FindDeep("WorldCanvas");

    protected override void OnStart()
    {
        if (Save is not null)
            g_ObParent?.PopIn();
    }

    protected sealed override void OnFrame()
    {
        OnUpdate();
        if (!m_BuildIsRun)
            return;

        OnBuildUpData();
        ShowBuildColorAni();
        FroZenUpData();
    }

    private void ShowNewLevel()
    {
        ShowModel();
        GlobalFunction.g_UIMain?.OnBulidEvent(m_DataInfo.ID, Level);
        GlobalFunction.UpDataHonor();
    }
}
