using CellsByOrdinal = System.Collections.Generic.OrderedDictionary<
    int,
    System.Collections.Generic.List<Beaconshore.Map.GridIndexData>
>;

namespace Beaconshore.Buildings;

// What a new building costs, and the fixed places of the first ones.
public static partial class CatcheTable
{
    private const string NoCell = "0";

    /// <summary>Cost factors by kind, then by the number of that kind already standing. An absent factor is 1.</summary>
    public static Dictionary<int, Dictionary<int, float>> g_BuildCreatCost { get; } = [];

    /// <summary>Fixed cells by kind, then by the building's ordinal, from 1.</summary>
    public static OrderedDictionary<int, CellsByOrdinal> g_BuildCreatSetData { get; } = [];

    /// <summary>Those of them that already stand when the player first arrives.</summary>
    public static OrderedDictionary<int, CellsByOrdinal> g_BuildCreatAtMapSetData { get; } = [];

    internal static void CatcheBuildCreatCostData(DBuildCreatCost_PropertyBase[] rows)
    {
        g_BuildCreatCost.Clear();
        foreach (var row in rows)
        {
            var factors = g_BuildCreatCost.GetOrAdd(row.ID);
            foreach (var (standing, factor) in row.CreatCost.Index())
            {
                if (factor > 0)
                    factors[standing] = factor;
            }
        }
    }

    internal static void CatcheBuildCreatSettingData(DBuildCreatSetting_PropertyBase[] rows)
    {
        g_BuildCreatSetData.Clear();
        g_BuildCreatAtMapSetData.Clear();
        foreach (var row in rows)
        {
            var cells = g_BuildCreatSetData.GetOrAdd(row.BuildID).GetOrAdd(row.BuildNum);
            cells.AddRange(row.OccupyGrid.Where(text => text != NoCell).Select(text => ParseCell(text, row.ID)));
            if (row.IsCreat > 0)
                g_BuildCreatAtMapSetData.GetOrAdd(row.BuildID)[row.BuildNum] = cells;
        }
    }

    /// <summary>Reads "column_row". A part that is no number is passed over, and a missing one counts as 0.</summary>
    private static GridIndexData ParseCell(string text, int rowId)
    {
        var parts = text.Split('_');
        var isWellFormed = int.TryParse(parts[0], out var column) & parts.Length == 2;
        var row = 0;
        foreach (var part in parts.Skip(1))
        {
            if (int.TryParse(part, out var number))
                row = number;
            else
                isWellFormed = false;
        }
        if (!isWellFormed)
            MyDebug.mLogError($"ZV---建筑创建设置表配置表:{rowId}有错误");
        return new GridIndexData(column, row);
    }
}
