namespace Beaconshore.Buildings;

/// <summary>
/// A building on the map. It is first a ghost without a record, which the player places; from then on its state is
/// in its saved record. What its kind does is up to its <see cref="BuildInfoBase"/>.
/// </summary>
public partial class BuildingBase : Component
{
    private const string PlacingAnimation = "NotBuildAni";

    /// <summary>The kind's model stands under this anchor.</summary>
    public Node m_BuildParent = null!;

    /// <summary>The anchor of the confirm and cancel buttons.</summary>
    public Node m_CreatUIPos = null!;

    /// <summary>The anchor of the bars and tips.</summary>
    public Node m_BarUIPos = null!;
    public StatePlayer? m_Animator;
    public BuildingEffect m_BuildingEffect = null!;
    public BoxCollider? m_TriggerCollider;

    public BuildInfoBase m_BuildInfoBase = null!;
    public DBuildingInfo_PropertyBase m_DataInfo = null!;
    public DBuildingLevelInfo_PropertyBase? m_DataLvInfo;

    /// <summary>Null while the building is being placed.</summary>
    public S_Build? m_BuildSave;

    /// <summary>A preset building, which completes without a sound.</summary>
    public bool m_isDefault;

    /// <summary>Raised by the efficiency upgrades when they add worker slots or beds.</summary>
    public Action? m_OnMonkeyNumChanange;
    public Action? m_OnHomeMaxPeopleChanage;
    public Action? m_OnDestory;

    public BuildInfoBase g_BuildInfoBase => m_BuildInfoBase;
    public S_Build? g_BuildSave => m_BuildSave;
    public DBuildingInfo_PropertyBase g_DataInfo => m_DataInfo;
    public DBuildingLevelInfo_PropertyBase? g_DataLvInfo => m_DataLvInfo;

    /// <summary>The row of the next level; at the last level, the current row.</summary>
    public DBuildingLevelInfo_PropertyBase? g_NextDataLvInfo => NextLevelRow ?? m_DataLvInfo;

    /// <summary>The kind: a row id of the building table.</summary>
    public int g_BuildID => m_DataInfo.ID;

    /// <summary>The id of this very building; 0 while it is being placed.</summary>
    public int g_OnlyID => m_BuildSave?.m_OnlyID ?? 0;
    public BuildFunType m_BuildFunType => (BuildFunType)m_DataInfo.BuildFunction;
    public int g_BuildLevel => m_BuildSave?.m_BuildLv ?? 1;
    public int g_MaxLevel => CatcheTable.BuildMaxLv(g_BuildID);
    public bool g_isMaxLevel => NextLevelRow is null;

    /// <summary>The building has been finished once. It stays complete while it upgrades or burns.</summary>
    public bool m_BuildComplete => m_BuildSave is { m_BuildComplete: true };
    public bool m_BuildIsRun => m_BuildComplete;

    /// <summary>A wood or stone camp.</summary>
    public bool g_BuildIsWareHouse => GlobalFunction.BuildIsWarehouse(m_BuildFunType);

    /// <summary>The item that a camp gathers; -1 for every other kind.</summary>
    public int m_MaterialID => g_BuildIsWareHouse ? m_DataInfo.SavePropID : -1;

    /// <summary>The kind of wild node that a camp works; none for every other kind.</summary>
    public WildMinesType wildMinesType =>
        g_BuildIsWareHouse ? (WildMinesType)m_MaterialID.GetResTableData().type : default;

    private DBuildingLevelInfo_PropertyBase? NextLevelRow => CatcheTable.GetBuildLvData(g_BuildID, g_BuildLevel + 1);

    /// <summary>The record, for the steps that only a placed building takes.</summary>
    private S_Build Record => m_BuildSave ?? throw new InvalidOperationException($"{Node.Name} is not placed.");

    /// <summary>Restores a saved building.</summary>
    public virtual void SetData(S_Build save)
    {
        m_BuildSave = save;
        var position = new Vector3(save.m_CreatPosX, m_MapY, save.m_CreatPosZ);
        SetData(save.m_BuildID, position, save.m_BuildLv, isCanDrag: false, isMoveScebe: true, isDefault: false);
        CalculateMats();
        SetBuildShow();
    }

    /// <summary>Binds the rows, the kind's model and the footprint. Without a record, the result is a ghost.</summary>
    /// <param name="isMoveScebe">False freezes the camera until the placement is confirmed or cancelled.</param>
    public virtual void SetData(
        int buildID,
        Vector3 position,
        int level,
        bool isCanDrag,
        bool isMoveScebe,
        bool isDefault
    )
    {
        m_BuildingEffect.SetData(this);
        m_DataInfo = DBuildingInfo_DataGetter.GetDataByID(buildID);
        m_DataLvInfo = CatcheTable.GetBuildLvData(buildID, level);
        (m_isCanDrag, m_isDefault, ai_move_pos) = (isCanDrag, isDefault, null);

        // The kinds read their work positions as they bind, so the building must already stand in its place.
        Node.Position = position;
        m_BuildInfoBase = CreatBuildInfo(m_DataInfo.PreName);
        m_BuildInfoBase.SetData(this);

        g_BuildGridSelectControl.SetSelectType(g_CreatTerrain, disregardTerrain: false);
        RecoverGrid();
        if (m_BuildSave is null)
            SetUnBuildShow();
        if (!isMoveScebe)
            MainCamera.stopMoveCamera = true;

        FitShell();
    }

    /// <summary>The player tapped the building: frames it and opens its panel.</summary>
    public void OnPlayerLickBuild()
    {
        if (m_BuildSave is null || BuildingMgr.Ins.g_IsSelectPattern)
            return;

        GlobalFunction.Ins.SetBuildCameraMove(Node);
        var music = MusicMgr.Ins;
        if (!m_BuildComplete)
        {
            music.PlayMusicEff(SoundType.jz_JianZaoZhong, music.buildMusic);
            DesLickBuild();
        }
        else if (m_BuildInfoBase.IsFire)
        {
            GlobalFunction.ShowGameRedTip(Texts.Tips.BuildingBurns);
        }
        else
        {
            music.PlayMusicEff(m_DataInfo.MusicID, music.buildMusic);
            ValidLickBuild();
        }
    }

    /// <summary>Opens the kind's panel, without the checks and the camera move of a tap.</summary>
    public void ValidLickBuild() => m_BuildInfoBase.OnLick();

    /// <summary>Opens the construction panel.</summary>
    public void DesLickBuild() => UIMgr.Ins.ShowUI<UICreatAndMats>(new UICreatAndMatsData(this));

    /// <summary>Demolishes a placed building: its workers leave, its cells are freed and its record is dropped.</summary>
    public void DestroyBuild()
    {
        foreach (var npc in m_NpcHelp)
            npc.mNpcFSMStateType = NpcFSMStateType.None;
        CloseFullShow();
        HideUpLvAni();

        BuildingMgr.Ins.OnBuildDestory(this);
        g_BuildGridSelectControl.CancleOccupyCurrGrid();
        m_BuildInfoBase.OnDestory();
        // Last, since the departing workers may still ask for a widget.
        CloseWidgets();

        m_BuildSave = null;
        PoolMgr.Ins.Despawn(Node);
        _MonkeyHelp.Clear();
        m_NpcHelp.Clear();
        m_OnDestory?.Invoke();
    }

    /// <summary>
    /// Sizes a tap box for this kind, which frames it and carries its widgets. Where the kind says which parts of it the
    /// look fills, only those take taps; a site is tapped anywhere in the box.
    /// </summary>
    internal void FitTapBox(BoxCollider box)
    {
        var (centre, size) = (new Vector3(m_DataInfo.TriggerCenter), new Vector3(m_DataInfo.TriggerSize));
        var (bottom, top) = (centre.Y - size.Y / 2, m_BuildInfoBase.Height);
        (box.Center, box.Size) = (centre.WithY((bottom + top) / 2), size.WithY(top - bottom));
        box.Parts = m_BuildCreatShow is null ? m_BuildInfoBase.TapParts : [];
        box.RoundParts = m_BuildInfoBase.LookIsRound;
    }

    /// <summary>Provides the kind's component; the caller binds it.</summary>
    protected virtual BuildInfoBase CreatBuildInfo(string preName) => SpawnPart<BuildInfoBase>(preName, m_BuildParent);

    protected virtual void OnAwake() { }

    protected virtual void OnUpdate() { }

    protected sealed override void OnCreate() => OnAwake();

    protected sealed override void OnFrame()
    {
        OnUpdate();
        if (m_BuildSave is null)
        {
            ShowBuildGrid();
            CreatContral();
            return;
        }

        UpDataFillEndurance();
        ShowHPUpDate();
        ShowCreatUpdate();
    }

    /// <summary>Takes a template from the pool and sets it squarely under a parent.</summary>
    protected static T SpawnPart<T>(string template, Node parent)
        where T : Component
    {
        var part = PoolMgr.Ins.Spawn<T>(template, parent, parent.Position);
        part.Node.ResetLocalPose();
        return part;
    }

    private void SetUnBuildShow()
    {
        if (m_Animator is null)
            return;
        m_Animator.Enabled = true;
        m_Animator.Play(PlacingAnimation);
    }

    private void SetBuildShow()
    {
        m_Animator?.Enabled = false;
        m_BuildParent.LocalPosition = Vector3.Zero;
        ShowUIForState();
        ShowDiJi();
    }
}
