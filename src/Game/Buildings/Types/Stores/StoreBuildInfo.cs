/*
 * Keeps a building's stock in its save record and derives the capacity, the full state and the
 * warning bubble from it. AddMaterial and UseMaterial both end in SetCount, which writes the count
 * and then tells the bubble, the subclass, the colony's total and the listeners. Raids and
 * demolition take goods out through UseMaterial.
 */
namespace Beaconshore.Buildings;

/// <summary>A kind that keeps its product. The colony's total of that item only mirrors the sum of such stores.</summary>
public abstract class StoreBuildInfo : ProducerBuildInfo, ISaveResBuildable
{
    private const string m_CantenWorldUIName = "WUI_WareHouseFullTip";

    /// <summary>Raised by every add and use.</summary>
    public Action? m_OnMatNumChanage;

    private WBuildWareHouseUI? m_WUI_CantenCurrSave;

    public PZBMainRes_PropertyBase g_SaveResData => HarvestResID.GetResTableData();
    public virtual PZBMainRes_PropertyBase? g_CostResData => null;
    public int g_CurrSaveNum => m_BuildingBase?.g_BuildSave?.m_MaterialNum ?? 0;
    /// <summary>
    /// Zero until the building runs, so m_IsFill has to test m_BuildIsRun as well, or an idle store
    /// would count as full.
    /// </summary>
    public int g_MaxSaveNum => m_BuildIsRun ? m_DataLvInfo.WareHouseCap : 0;
    public bool m_IsFill => m_BuildIsRun && g_CurrSaveNum >= g_MaxSaveNum;

    public abstract float g_CreatNumForMin { get; }
    public abstract float g_MaxCreatNumForMin { get; }
    public virtual float g_CostNumForMin => 0;

    protected virtual bool ShowsFullTip => m_IsFill;

    public bool AddMaterial(int itemId, int count)
    {
        if (m_BuildingBase is null)
            return false;

        // The sum isn't capped: with room for 50, adding 5 to 48 stores 53 and returns true.
        SetCount(itemId, g_CurrSaveNum + count);
        return g_CurrSaveNum >= g_MaxSaveNum;
    }

    public bool UseMaterial(int count)
    {
        if (m_BuildingBase is null)
            return false;

        var isCovered = g_CurrSaveNum >= count;
        if (!isCovered)
            MyDebug.mLogError("ZV---仓库扣除材料过多");
        // A shortfall empties the store and returns false: using 8 of 5 leaves 0.
        SetCount(HarvestResID, isCovered ? g_CurrSaveNum - count : 0);
        return isCovered;
    }

    public override int GetMaxCapacity() => g_MaxSaveNum;

    public override int GetCurrSaveRes() => g_CurrSaveNum;

    public override void LessenCurrSaveRes(int amount)
    {
        if (amount > 0)
            UseMaterial(amount);
        Theft.Show(this, HarvestResID, amount);
    }

    public override void OnCreatSave()
    {
        base.OnCreatSave();
        RefreshFullTip();
    }

    public override void OnLevelUpComplete()
    {
        base.OnLevelUpComplete();
        RefreshFullTip();
    }

    /// <summary>The stock is lost.</summary>
    public override void OnDestory()
    {
        // Comes before the emptying below, which raises the stock events.
        Plots?.StopWatchingStock();
        if (g_CurrSaveNum > 0)
            UseMaterial(g_CurrSaveNum);
        base.OnDestory();
        // Closed last, since emptying the stock refreshes the bubble.
        WorldUIMgr.Close(ref m_WUI_CantenCurrSave);
    }

    /// <summary>The count has been written; the colony's total does not show it yet.</summary>
    protected virtual void OnCountChanged() { }

    protected void RefreshFullTip()
    {
        if (ShowsFullTip)
            m_BuildingBase.ShowOverhead(ref m_WUI_CantenCurrSave, m_CantenWorldUIName);
        else
            WorldUIMgr.Close(ref m_WUI_CantenCurrSave);
    }

    private void SetCount(int itemId, int count)
    {
        // Written first, because all the calls below may read the new count.
        g_SaveData.m_MaterialNum = count;
        RefreshFullTip();
        OnCountChanged();
        GlobalFunction.UpDataRes(itemId);
        GameEventSystem.m_OnWareHouseMatChanage?.Invoke();
        m_OnMatNumChanage?.Invoke();
    }
}
