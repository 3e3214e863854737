namespace Beaconshore.State;

// Adding and spending items. Building materials are kept in storage buildings and all others in plain totals;
// callers need not know which.
public sealed partial class GlobalFunction
{
    private static readonly List<ISaveResBuildable> m_WareHouseBuildingInfoHelp = [];

    /// <summary>How much of an item the colony has.</summary>
    public static int GetProp(int itemId) => GameMgr.ResNum(itemId);

    /// <summary>Whether the item is kept in storage buildings.</summary>
    public static bool PropisFromWareHouse(int itemId) => CatcheTable.g_BuildMatsID.ContainsKey(itemId);

    /// <summary>The live list of the buildings that store an item, in the order in which they fill and drain.</summary>
    public static List<ISaveResBuildable> GetAllWareHouse(int itemId) =>
        BuildingMgr.Ins.m_ResIDToWareHouse.TryGetValue(itemId, out var stores) ? stores : m_WareHouseBuildingInfoHelp;

    /// <summary>The summed stocks of the buildings that store an item.</summary>
    public static int GetWareHouseResNum(int itemId)
    {
        var total = 0L;
        foreach (var store in GetAllWareHouse(itemId))
            total += store.g_CurrSaveNum;
        return int.CreateSaturating(total);
    }

    /// <summary>Makes a stored item's total mirror its buildings' stocks. They call this after every change.</summary>
    public static void UpDataRes(int itemId) => GameMgr.mBasicItems_total[itemId] = GetWareHouseResNum(itemId);

    /// <summary>Adds an item. What its buildings have no room for is dropped, unless it may go over capacity.</summary>
    public static void AddProp(int itemId, int amount, bool overCapacity = false)
    {
        if (itemId == StaticValue.MapFragPropID)
            PlayerDataMgr.Ins.data.MapFrag += amount;
        else if (PropisFromWareHouse(itemId))
            Store(itemId, amount, overCapacity);
        else
            GameMgr.AddRes_Id_Num(itemId, amount);
    }

    public static void AddProp(IReadOnlyDictionary<int, int> amounts)
    {
        foreach (var (itemId, amount) in amounts)
            AddProp(itemId, amount);
    }

    /// <summary>Whether the colony has the amount, which is then taken if <paramref name="isUse"/> is set.</summary>
    public static bool UseProp(int itemId, int amount, bool isUse = true)
    {
        if (!PropisFromWareHouse(itemId))
            return GameMgr.UseRes_Id_Num(itemId, amount, isUse);
        if (amount <= 0)
            return true;
        return GetWareHouseResNum(itemId) >= amount && (!isUse || Drain(itemId, amount));
    }

    /// <summary>The same for a price of several items, all or nothing.</summary>
    public static bool UseProp(IReadOnlyDictionary<int, int> price, bool isUse = true) =>
        Prices.Pay(price, isUse, UseProp);

    /// <summary>The same with the amounts' fractions cut off.</summary>
    public static bool UseProp(IReadOnlyDictionary<int, float> price, bool isUse = true) =>
        UseProp(price.ToDictionary(item => item.Key, item => (int)item.Value), isUse);

    /// <summary>The same for a table's pairs of item id and amount.</summary>
    public static bool UseRes_Id_Num(int[] ExpIdNum, bool isUse = true) => UseProp(ExpIdNum.SumPairs(), isUse);

    private static void Store(int itemId, int amount, bool overCapacity)
    {
        var stores = GetAllWareHouse(itemId);
        foreach (var store in Snapshot(stores))
        {
            var share = Math.Min(amount, store.g_MaxSaveNum - store.g_CurrSaveNum);
            if (share <= 0)
                continue;
            store.AddMaterial(itemId, share);
            amount -= share;
        }

        if (amount <= 0)
            return;
        if (!overCapacity)
            MyDebug.mLogError($"ZV---加仓库内的道具，因仓库容量不够，舍弃部分:{amount}");
        else if (stores.Count == 0)
            MyDebug.mLogError($"ZV---加仓库内的道具，因没有这个仓库，全部舍弃:{amount}");
        else
            stores[0].AddMaterial(itemId, amount);
    }

    private static bool Drain(int itemId, int amount)
    {
        foreach (var store in Snapshot(GetAllWareHouse(itemId)))
        {
            var share = Math.Min(amount, store.g_CurrSaveNum);
            store.UseMaterial(share);
            amount -= share;
            if (amount == 0)
                return true;
        }
        MyDebug.mLogError("ZV---消耗仓库材料出现未知问题");
        return false;
    }

    /// <summary>Observers run inside every change of stock, and a fetch search of theirs reorders the live list.</summary>
    private static ISaveResBuildable[] Snapshot(List<ISaveResBuildable> stores) => [.. stores];
}
