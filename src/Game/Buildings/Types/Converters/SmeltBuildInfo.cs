namespace Beaconshore.Buildings;

/// <summary>A converter: the smelting plant, the sawmill or the coal plant. It turns one stored item into another.</summary>
public abstract class SmeltBuildInfo : StoreBuildInfo
{
    public MissingItemTip Tip { get; } = new();

    /// <summary>The output item.</summary>
    public int m_MaterialID => HarvestResID;

    /// <summary>The input item.</summary>
    public int m_NeedMatID => m_DataInfo.NeedPropID;
    public override PZBMainRes_PropertyBase g_CostResData => m_NeedMatID.GetResTableData();

    /// <summary>Seconds of a cycle as the panel and the totals count them: with frost, without boosts.</summary>
    public float m_CreatTime => m_DataLvInfo.CostTime * (1 + FrostDelay);

    /// <summary>The output of one worker's cycle, before the kind's card.</summary>
    public abstract float g_CompoundNum { get; }

    /// <summary>The input of one worker's cycle. Its fraction is never asked for.</summary>
    public float g_NeedNum => g_CompoundNum * m_DataInfo.ConvertRota;
    public float HarvestResNum => g_CompoundNum * g_SpecialRoleAdd;

    public float g_SpecialRoleAdd => 1 + m_cardFactor;
    public float g_SpecialCompoundNum => HarvestResNum;
    public float g_SpecialNeedNum => g_SpecialCompoundNum * m_DataInfo.ConvertRota;

    public override float g_CreatNumForMin => PerMinute(CountedOutput, g_CurrMonkeyNum);
    public override float g_MaxCreatNumForMin => PerMinute(CountedOutput, m_DataLvInfo.WorkerNum);
    public override float g_CostNumForMin => PerMinute(HasOwnHero ? g_SpecialNeedNum : g_NeedNum, g_CurrMonkeyNum);

    /// <summary>The colony's stock of the input.</summary>
    public int InputStock => GlobalFunction.GetProp(m_NeedMatID);

    /// <summary>What the sage's card multiplies the output of furnaces and kilns by.</summary>
    protected static float WiseManFactor => 1 + (GMData.GetCard((int)CardNpcType.WiseMan)?.GetSkAdd() ?? 0);

    /// <summary>Something more important hangs over the building.</summary>
    protected virtual bool HidesTips => false;
    protected override bool ShowsFullTip => base.ShowsFullTip && !HidesTips;

    private float CountedOutput => HasOwnHero ? g_SpecialCompoundNum : g_CompoundNum;
    private bool WantsInput => m_BuildIsRun && g_CurrMonkeyNum > 0 && !m_IsFill;

    public override void OnCreatSave()
    {
        base.OnCreatSave();

        // The inputs are stored items, whose changes only the stores announce.
        StopCheckingInput();
        GameEventSystem.m_OnResMatChanage += DetectionCreatTip;
        GameEventSystem.m_OnWareHouseMatChanage += DetectionCreatTip;
    }

    public override void OnCreatComplete()
    {
        ShowTip(InputStock <= 0);
        base.OnCreatComplete();
    }

    public override void OnAiInitComplete()
    {
        ShowTip(WantsInput && InputStock <= g_NeedNum);
        base.OnAiInitComplete();
    }

    public override bool AddMonskey()
    {
        if (!base.AddMonskey())
            return false;

        DetectionCreatTip();
        return true;
    }

    public override void OnDestory()
    {
        base.OnDestory();
        Tip.Hide();
    }

    public override void OnLick()
    {
        base.OnLick();
        UIMgr.Ins.ShowUI<UISmeltBuild>(new UISmeltBuildData(m_BuildingBase));
    }

    protected override void Disconnect()
    {
        base.Disconnect();
        StopCheckingInput();
    }

    protected void DetectionCreatTip() => ShowTip(WantsInput && InputStock < g_NeedNum);

    private void StopCheckingInput()
    {
        GameEventSystem.m_OnResMatChanage -= DetectionCreatTip;
        GameEventSystem.m_OnWareHouseMatChanage -= DetectionCreatTip;
    }

    private void ShowTip(bool isMissing) => Tip.Show(m_BuildingBase, isMissing && !HidesTips ? m_NeedMatID : null);

    private float PerMinute(float perCycle, int workers) =>
        MathToolss.Division(perCycle * workers, m_CreatTime) * Minute;
}
