namespace Beaconshore.Buildings;

// Building kinds and their levels, and what each level of the base boat unlocks.
public static partial class CatcheTable
{
    private static readonly Dictionary<int, OrderedDictionary<int, DBuildingLevelInfo_PropertyBase>> m_BuildLvDatas =
    [];
    private static readonly Dictionary<(int Kind, int Level), OrderedDictionary<int, int>> m_BuildMainMats = [];
    private static readonly Dictionary<(int Kind, int Level), OrderedDictionary<int, int>> m_BuildMinorMats = [];
    private static readonly Dictionary<int, OrderedDictionary<int, int>> m_UnlockBuildData = [];

    /// <summary>The items that storage buildings keep, as keys in table order.</summary>
    public static OrderedDictionary<int, bool> g_BuildMatsID { get; } = [];

    /// <summary>The kinds of the build menu, in its order.</summary>
    public static List<DBuildingInfo_PropertyBase> g_BuildOrder { get; } = [];

    /// <summary>By kind, the first level of the base boat that allows it.</summary>
    public static OrderedDictionary<int, int> g_UnlockBuildLvData { get; } = [];

    public static DBuildingLevelInfo_PropertyBase? GetBuildLvData(int buildID, int level) =>
        m_BuildLvDatas.GetValueOrDefault(buildID)?.GetValueOrDefault(level);

    public static bool ContainLevel(int buildID, int level) => GetBuildLvData(buildID, level) is not null;

    /// <summary>0 for a kind without levels.</summary>
    public static int BuildMaxLv(int buildID) => m_BuildLvDatas.GetValueOrDefault(buildID)?.Count ?? 0;

    /// <summary>A level's main materials, as amounts by item id.</summary>
    public static OrderedDictionary<int, int> GetBuildMainMats(int buildID, int level) =>
        m_BuildMainMats.GetValueOrDefault((buildID, level)) ?? [];

    /// <summary>A level's minor materials, as amounts by item id.</summary>
    public static OrderedDictionary<int, int> GetBuildMinorMats(int buildID, int level) =>
        m_BuildMinorMats.GetValueOrDefault((buildID, level)) ?? [];

    /// <summary>How many buildings of each kind a level of the base boat allows.</summary>
    public static OrderedDictionary<int, int> GetUnlockBuild(int baseBoatLevel)
    {
        if (m_UnlockBuildData.TryGetValue(baseBoatLevel, out var allowed))
            return allowed;
        MyDebug.mLogError("该等级没有对应的解锁信息");
        return [];
    }

    /// <summary>Whether buildings of this function keep a stock of their own.</summary>
    public static bool IsStorage(BuildFunType function) =>
        function
            is BuildFunType.WareHouse
                or BuildFunType.QuaryBuild
                or BuildFunType.IronBuild
                or BuildFunType.Smeltint
                or BuildFunType.SawMill
                or BuildFunType.Coal;

    internal static void CatcheBuildLvData(DBuildingInfo_PropertyBase[] kinds, DBuildingLevelInfo_PropertyBase[] levels)
    {
        g_BuildOrder.Clear();
        g_BuildOrder.AddRange(kinds.Where(kind => kind.CreatOrder > 0).OrderBy(kind => kind.CreatOrder));

        g_BuildMatsID.Clear();
        m_BuildLvDatas.Clear();
        foreach (var kind in kinds)
        {
            if (!m_BuildLvDatas.TryAdd(kind.ID, []))
                MyDebug.mLogError($"建筑配置表有误，建筑：{kind.ID}的数据有多条");
            if (IsStorage((BuildFunType)kind.BuildFunction))
                g_BuildMatsID[kind.SavePropID] = true;
        }

        m_BuildMainMats.Clear();
        m_BuildMinorMats.Clear();
        foreach (var row in levels)
            FileLevel(row);
    }

    private static void FileLevel(DBuildingLevelInfo_PropertyBase row)
    {
        if (!m_BuildLvDatas.TryGetValue(row.BuildID, out var levels))
            MyDebug.mLogError($"建筑等级配置表有误，出现位置建筑ID：{row.BuildID}");
        else if (!levels.TryAdd(row.Level, row))
            MyDebug.mLogError($"建筑等级配置表有误，建筑：{row.BuildID}的等级{row.Level}数据有多条");

        var level = (row.BuildID, row.Level);
        AddMaterials(m_BuildMainMats.GetOrAdd(level), row.MainConsume, "建筑升级材料配置有问题！");
        AddMaterials(m_BuildMinorMats.GetOrAdd(level), row.MinorConsume, "建筑次要材料配置有问题！");
    }

    private static void AddMaterials(OrderedDictionary<int, int> amounts, int[] column, string complaint)
    {
        var pairs = Array.FindAll(column, value => value != 0);
        if (pairs.Length == 0 || pairs.Length % 2 != 0)
            MyDebug.mLogError(complaint);
        foreach (var (itemId, amount) in pairs.Pairs())
            amounts.Increase(itemId, amount);
    }

    internal static void CatcheBuildUnlockData()
    {
        m_UnlockBuildData.Clear();
        g_UnlockBuildLvData.Clear();
        foreach (var (level, row) in m_BuildLvDatas[StaticValue.m_BaseBoatBuildID])
        {
            var allowed = m_UnlockBuildData.GetOrAdd(level);
            foreach (var (buildID, count) in row.unlockBuildIdNum.Pairs())
            {
                allowed[buildID] = count;
                g_UnlockBuildLvData.TryAdd(buildID, level);
            }
        }
    }
}
