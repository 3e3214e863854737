/*
 * Keeps the camp's stock in the building's save record and works out capacity and fullness on
 * demand. AddMaterial and UseMaterial both change it through SetStock, which writes the number and
 * then refreshes what depends on it. Without a building the stock reads 0 and neither method
 * changes anything.
 */
namespace Beaconshore.Buildings;

// The camp's store.
public sealed partial class WareHouseBuildingInfo
{
    private const string m_CantenWorldUIName = "WUI_WareHouseFullTip";

    public Action? m_OnMatNumChanage;

    private WBuildWareHouseUI? m_WUI_CantenCurrSave;

    public int m_MaterialID => m_DataInfo.SavePropID;
    public PZBMainRes_PropertyBase g_SaveResData => m_MaterialID.GetResTableData();
    public int g_CurrSaveNum => m_BuildingBase?.g_BuildSave?.m_MaterialNum ?? 0;
    public int g_MaxSaveNum => m_BuildIsRun ? m_DataLvInfo.WareHouseCap : 0;
    /// <summary>
    /// An unfinished camp has stock 0 and capacity 0, which would compare as full without the check
    /// that it runs.
    /// </summary>
    public bool m_IsFill => m_BuildIsRun && g_CurrSaveNum >= g_MaxSaveNum;

    public bool AddMaterial(int itemId, int count)
    {
        if (m_BuildingBase is not null)
            SetStock(g_CurrSaveNum + count);
        return m_IsFill;
    }

    public bool UseMaterial(int count)
    {
        if (m_BuildingBase is null)
            return false;
        var covers = g_CurrSaveNum >= count;
        SetStock(Math.Max(0, g_CurrSaveNum - count));
        return covers;
    }

    public override int GetMaxCapacity() => g_MaxSaveNum;

    public override int GetCurrSaveRes() => g_CurrSaveNum;

    public override void LessenCurrSaveRes(int amount) => UseMaterial(amount);

    public override void OnCreatSave()
    {
        base.OnCreatSave();
        RefreshFullTip();
    }

    public override void OnDestory()
    {
        // Emptying through UseMaterial lets the item's total and the listeners see the loss.
        UseMaterial(g_CurrSaveNum);
        base.OnDestory();
        RefreshFullTip();
    }

    private void SetStock(int count)
    {
        // The stock is written first, because the tip and the piles read it back.
        g_SaveData.m_MaterialNum = count;
        RefreshFullTip();
        SetLevelModelShow();
        GlobalFunction.UpDataRes(m_MaterialID);
        GameEventSystem.m_OnWareHouseMatChanage?.Invoke();
        m_OnMatNumChanage?.Invoke();
    }

    private void RefreshFullTip()
    {
        if (m_IsFill && !IsFire)
            m_BuildingBase.ShowOverhead(ref m_WUI_CantenCurrSave, m_CantenWorldUIName);
        else
            WorldUIMgr.Close(ref m_WUI_CantenCurrSave);
    }
}
