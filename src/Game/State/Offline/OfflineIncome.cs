using static Beaconshore.State.StaticValue;

namespace Beaconshore.State;

/// <summary>What the colony makes while the player is away: meat, and the goods kept in storage buildings.</summary>
public static class OfflineIncome
{
    private static AppConst_Property Const => Const_DataGetter.Data;

    /// <summary>The minutes of an absence that are paid.</summary>
    public static int CountedMinutes(int minutesAway) => Math.Min(minutesAway, Const.BuyTimeOfflineMaxTime);

    /// <summary>The amounts by item at the present rates. That of a full store is 0 or less.</summary>
    public static OrderedDictionary<int, int> After(int minutesAway)
    {
        int[] m_ResBuildID = [RouPropID, .. CatcheTable.g_BuildMatsID.Keys];
        OrderedDictionary<int, int> income = [];
        foreach (var id in m_ResBuildID)
            income[id] = Produced(id, CountedMinutes(minutesAway));
        foreach (var id in m_ResBuildID)
            if (id is AdvancedWoodPropID or AdvancedIronPropID or AdvancedCoalPropID)
                income[id] = Converted(id, income);

        var share = minutesAway > Const.InitOfflineMaxTime ? Const.OffLineGetRatio2 : Const.OffLineGetRatio;
        foreach (var id in m_ResBuildID)
            income[id] = Math.Min(Round(share * income[id]), RoomFor(id));
        income[RouPropID] = Math.Max(income[RouPropID], Const.OutLineInitRouNum);
        return income;
    }

    private static int Produced(int id, int minutes)
    {
        var amount = (id == RouPropID ? MeatPerMinute() : GlobalFunction.GetPropTotalCreat(id)) * minutes;
        if (id == WoodPropID)
            amount -= BuildingMgr.Ins.m_LightHouseBuildInfo.g_NeedMaxMatNum;
        return Math.Max(0, Round(amount));
    }

    /// <summary>The surplus; a colony that has none still keeps a share of what it makes.</summary>
    private static float MeatPerMinute()
    {
        GlobalFunction.GetPropTotalCreat_IncludeCost(RouPropID, out var made);
        GlobalFunction.GetPropTotalCost_IncludeCost(RouPropID, out var eaten);
        return Math.Max(made > eaten ? made - eaten : made * Const.OutLineCanNotNum, Const.OutLineInitRouCreatNum);
    }

    /// <summary>Runs the converters minute by minute, and takes their input out of the income.</summary>
    private static int Converted(int id, OrderedDictionary<int, int> income)
    {
        var made = 0f;
        foreach (var store in GlobalFunction.GetAllWareHouse(id))
        {
            if (store.g_CurrSaveNum >= store.g_MaxSaveNum || store.g_CostResData is not { ID: var input })
                continue;

            var (used, output) = ((int)store.g_CostNumForMin, store.g_CreatNumForMin);
            while (made < income[id] && output > 0 && income.TryGetValue(input, out var left) && left >= used)
            {
                income[input] = left - used;
                made += output;
            }
        }
        return Round(made);
    }

    private static int RoomFor(int id) =>
        id == RouPropID ? int.MaxValue : GlobalFunction.GetPropTatalMAXCap(id) - GlobalFunction.GetProp(id);

    private static int Round(float amount) => (int)Math.Round((double)amount);
}
