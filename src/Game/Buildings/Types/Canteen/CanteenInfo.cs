namespace Beaconshore.Buildings;

/// <summary>The canteen. It cooks food into soup, keeps it, and holds the line of those who come to eat.</summary>
public sealed class CanteenInfo : ProducerBuildInfo, ICanteen
{
    private const float m_CurrShowMaxTime = 1;

    /// <summary>The residents that are heading here or are in the line.</summary>
    public readonly List<AIFSMControl> m_AI_Move = [];

    /// <summary>The residents in the line, in its order.</summary>
    public readonly List<AIFSMControl> m_AI_LineIn = [];

    /// <summary>The last answer of <see cref="GetLineIndexAI"/>.</summary>
    public int LineIndex;

    public Action? m_OnVegetableNumChanage;

    private Node[] _linePlaces = [];
    private float m_CurrShowTime;

    public MissingItemTip Tip { get; } = new();

    public int g_CurrSaveVegetable
    {
        get => m_BuildingBase?.g_BuildSave?.m_MaterialNum ?? 0;
        set
        {
            g_SaveData.m_MaterialNum = value;
            m_OnVegetableNumChanage?.Invoke();
            Cooks?.CheckChange();
            BuildingMgr.Ins.GetFoodNum();
        }
    }

    /// <summary>The places of the line, from the counter outwards.</summary>
    public Vector3[] LinePosArray => [.. _linePlaces.Select(place => place.Position)];

    /// <summary>Every place of the line is spoken for.</summary>
    public bool IsLineUp => m_AI_Move.Count >= _linePlaces.Length;

    public int g_CurrSaveMaxNum => m_DataLvInfo.WareHouseCap;
    public bool IsFull => g_CurrSaveVegetable >= g_CurrSaveMaxNum;

    /// <summary>
    /// Seconds of a cycle. No boost reaches a canteen. The cooks take it up when the plots are set up and at a level-up,
    /// and keep it through changes of technology and frost.
    /// </summary>
    public float g_CookTime =>
        (float)(Factor(1 - GameMgr.GetTyBuff(TyType.CookingUP) + FrostDelay) * m_DataLvInfo.CostTime);

    /// <summary>The food that one cycle takes.</summary>
    public int g_CookMatNum => m_DataLvInfo.CreatCostNum;

    /// <summary>The portions that one cycle makes.</summary>
    public float g_VegetableNum => m_DataLvInfo.CreatNum;

    /// <summary>The card's factor is added here, where other kinds multiply by it.</summary>
    public float g_CurrRecoverAnoxiaNum =>
        (float)(Factor(1 + GameMgr.GetTyBuff(TyType.Food)) * m_DataLvInfo.RecoverAnoxiaNum) + m_cardFactor;

    public float g_CurrRecoverPiLaoNum => m_DataLvInfo.RecoverPiLaoNum;

    private CanteenPlots? Cooks => (CanteenPlots?)Plots;

    public float GetTimeCreat(float seconds) => g_VegetableNum * CyclesIn(seconds);

    public float GetFoodMaxCost(float seconds) => g_CookMatNum * CyclesIn(seconds);

    public void AddSaveNum(int count) => g_CurrSaveVegetable += count;

    /// <summary>Takes portions, all or nothing.</summary>
    public bool lessonSaveNum(int count)
    {
        if (m_BuildingBase is null || g_CurrSaveVegetable < count)
            return false;

        g_CurrSaveVegetable -= count;
        return true;
    }

    /// <summary>Takes a resident out of the line and off the list of those on their way.</summary>
    public void RemoveGuest(AIFSMControl resident)
    {
        m_AI_Move.Remove(resident);
        m_AI_LineIn.Remove(resident);
    }

    /// <summary>A resident's place in the line, from 1; 0 when it is not in it.</summary>
    public int GetLineIndexAI(AIFSMControl resident) => LineIndex = m_AI_LineIn.IndexOf(resident) + 1;

    /// <summary>A resident's place among those heading here, from 1; 0 when it is not.</summary>
    public int GetOneAIMoveAI(AIFSMControl resident) => m_AI_Move.IndexOf(resident) + 1;

    public override bool IsFillMat(int plotIndex) => Cooks?.IsPaid(plotIndex) == true || IsFull;

    public override void OnAiInitComplete()
    {
        base.OnAiInitComplete();
        RefreshTip();
    }

    public override void OnCreatComplete()
    {
        base.OnCreatComplete();
        RefreshTip();
    }

    /// <summary>A cook does not leave the pot to queue at it.</summary>
    public override void MsgAIBuildOuit(AIFSMControl worker, bool isOut, Action? onOut, RestType restType)
    {
        if (restType != RestType.anoxia)
            base.MsgAIBuildOuit(worker, isOut, onOut, restType);
    }

    public override void OnDestory()
    {
        base.OnDestory();
        Tip.Hide();
        m_AI_Move.Clear();
        m_AI_LineIn.Clear();
    }

    public override void OnLick()
    {
        base.OnLick();
        UIMgr.Ins.ShowUI<UICanteen>(new UICanteenData(m_BuildingBase));
    }

    public override void ShowTaskEffect(TaskType taskType) => PointInPanel<UICanteen>(taskType);

    protected override PlotFrame CreatePlots() => new CanteenPlots(this);

    protected override void OnCreate()
    {
        base.OnCreate();
        _linePlaces = [.. Node.FindDeep("LinePos")?.Children ?? []];
    }

    protected override void OnBuildUpData()
    {
        base.OnBuildUpData();
        if (Metronome.Tick(ref m_CurrShowTime, m_CurrShowMaxTime))
            RefreshTip();
    }

    private float CyclesIn(float seconds) => MathToolss.Division(seconds, g_CookTime) * g_CurrMonkeyNum;

    private void RefreshTip() => Tip.Show(m_BuildingBase, m_BuildIsRun ? MissingItem() : null);

    private int? MissingItem()
    {
        if (g_CurrMonkeyNum == 0)
            return g_CurrSaveVegetable <= 0 ? HarvestResID : null;

        var isShortOfFood = GlobalFunction.GetProp(StaticValue.RouPropID) <= g_CookMatNum;
        return !IsFull && isShortOfFood && Cooks!.HasIdleCook ? StaticValue.RouPropID : null;
    }
}
