namespace Beaconshore.Buildings;

/// <summary>
/// Keyed views of the tables that are asked most. Those of buildings follow the chapter and are rebuilt at every
/// scene start; those of cards are built once. Callers only read them.
/// </summary>
public static partial class CatcheTable
{
    private static bool m_IsInit;

    /// <summary>Card rewards by item id.</summary>
    public static OrderedDictionary<int, List<PZBCardReward_PropertyBase>> g_CardRewardDic { get; } = [];

    /// <summary>Star rows by card id, then by star.</summary>
    public static Dictionary<int, OrderedDictionary<int, DRoleAdvanceLv_PropertyBase>> g_RoleStarLvDic { get; } = [];

    public static void Init()
    {
        CatcheBuildLvData(DBuildingInfo_DataGetter.GetArray(), DBuildingLevelInfo_DataGetter.GetArray());
        CatcheBuildUnlockData();
        CatcheBuildCreatCostData(DBuildCreatCost_DataGetter.GetArray());
        CatcheBuildCreatSettingData(DBuildCreatSetting_DataGetter.GetArray());
        if (m_IsInit)
            return;
        CatcheCardReward();
        CatcheCardStarLvData();
        m_IsInit = true;
    }

    private static void CatcheCardReward()
    {
        foreach (var row in PZBCardReward_DataGetter.GetArray())
            g_CardRewardDic.GetOrAdd(row.resId).Add(row);
    }

    private static void CatcheCardStarLvData()
    {
        foreach (var row in DRoleAdvanceLv_DataGetter.GetArray())
        {
            if (!g_RoleStarLvDic.GetOrAdd(row.ID).TryAdd(row.StarLv, row))
                MyDebug.mLogError("ZV---人物星级表配置有误，出现重复星级");
        }
    }
}
