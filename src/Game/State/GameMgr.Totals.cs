namespace Beaconshore.State;

// The plain item totals. Most code goes through GlobalFunction, which also knows the items kept in buildings.
public sealed partial class GameMgr
{
    private const int DiamondsPerReport = 100;

    /// <summary>The totals by item id: a live view of the saved map of this scene's chapter.</summary>
    public static ObservableMap<int, long> mBasicItems_total { get; private set; } = new();

    private static PlayerData Save => PlayerDataMgr.Ins.data;

    /// <summary>An item's total, clamped to the 32-bit range.</summary>
    public static int ResNum(int itemId) => int.CreateSaturating(_ResNum(itemId));

    public static long _ResNum(int itemId)
    {
        if (itemId == StaticValue.MapFragPropID)
            return Save.MapFrag;
        return mBasicItems_total.TryGetValue(itemId, out var total) ? total : 0;
    }

    /// <summary>Adds to a plain total. Only <see cref="GlobalFunction.AddProp(int, int, bool)"/> should call this.</summary>
    public static void AddRes_Id_Num(int itemId, int amount)
    {
        mBasicItems_total[itemId] = (mBasicItems_total.TryGetValue(itemId, out var total) ? total : 0) + amount;
        AnnounceChange(itemId, amount);
        if (itemId == StaticValue.DiamPropID)
            ReportDiamonds("gemGain", Save.S_GetDiamNum += amount, ref Save.S_GetDiamSendNum);
    }

    /// <summary>Adds any item, wherever it is kept.</summary>
    public static void _AddRes_Id_Num(int itemId, int amount) => GlobalFunction.AddProp(itemId, amount);

    /// <summary>Whether a plain total covers the amount, which is then taken if <paramref name="isUse"/> is set.</summary>
    public static bool UseRes_Id_Num(int itemId, int amount, bool isUse = true)
    {
        if (amount <= 0)
            return true;
        if (_ResNum(itemId) < amount)
            return false;
        if (isUse)
            Take(itemId, amount);
        return true;
    }

    /// <summary>The same for pairs of item id and amount, all or nothing.</summary>
    public static bool UseRes_Id_Num(int[] pairs, bool isUse = true) =>
        Prices.Pay(pairs.SumPairs(), isUse, UseRes_Id_Num);

    private static void Take(int itemId, int amount)
    {
        if (itemId == StaticValue.MapFragPropID)
        {
            Save.MapFrag -= amount;
            return;
        }
        mBasicItems_total[itemId] -= amount;
        AnnounceChange(itemId, amount);
        if (itemId == StaticValue.DiamPropID)
            ReportDiamonds("gemExpend", Save.S_CostDiamNum += amount, ref Save.S_CostDiamSendNum);
    }

    /// <summary>Gains and spends alike announce a positive amount.</summary>
    private static void AnnounceChange(int itemId, int amount)
    {
        GameEventSystem.m_OnResMatChanage?.Invoke();
        GameEventSystem.m_OnResMatChanageForInt?.Invoke(itemId, amount);
    }

    /// <summary>Sends one analytics event for each hundred that the running count has newly completed.</summary>
    private static void ReportDiamonds(string topic, long count, ref long hundredsReported)
    {
        var hundreds = count / DiamondsPerReport;
        for (var next = hundredsReported + 1; next <= hundreds; next++)
            FirebaseClient.Instance.FireBaseSendEvent(
                $"event_{topic}",
                $"{topic}_num",
                $"num_{next * DiamondsPerReport}"
            );
        hundredsReported = hundreds;
    }

    /// <summary>The total of an item kept in buildings only mirrors their stocks, so a loaded one is not trusted.</summary>
    private static void MirrorStoredItems()
    {
        foreach (var itemId in CatcheTable.g_BuildMatsID.Keys)
        {
            if (mBasicItems_total.ContainsKey(itemId))
                GlobalFunction.UpDataRes(itemId);
        }
    }
}
