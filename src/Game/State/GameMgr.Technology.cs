namespace Beaconshore.State;

// Technology levels, and the effects and looks that they give.
public sealed partial class GameMgr
{
    /// <summary>What <see cref="GetMode"/> answers when no technology has changed a building's workers.</summary>
    public const int NoMode = -1;

    private static readonly Dictionary<int, int> MaxLevels = [];
    private static readonly Dictionary<int, OrderedDictionary<int, int>> tyOrderLv = [];

    /// <summary>Levels by technology id: a live view of the saved map of this scene's chapter.</summary>
    public static ObservableMap<int, int> mUpTyData { get; private set; } = new();

    /// <summary>The summed effects of the technologies, by kind.</summary>
    public static ObservableMap<TyType, float> TyBuffs { get; } = new();

    /// <summary>Level rows by technology id, then by level.</summary>
    public static Dictionary<int, OrderedDictionary<int, PZBTechnologyLevel_PropertyBase>> TYInfo { get; } = [];

    /// <summary>Look row ids by technology id, then by the level that brings them, then by building kind.</summary>
    public static OrderedDictionary<int, OrderedDictionary<int, OrderedDictionary<int, int>>> TyModes { get; } = [];

    /// <summary>The effect of a kind: a count of items for the three capacities, a fraction for all others.</summary>
    public static float GetTyBuff(TyType kind)
    {
        if (!TyBuffs.TryGetValue(kind, out var sum))
            return 0;
        return kind is TyType.WeightUP or TyType.FellingWH or TyType.QuarryingWH ? sum : sum * 0.01f;
    }

    /// <summary>Sums the effects anew, and so raises <c>OnKeJiChanage</c> once for every kind that has one.</summary>
    public static void UPTyBuff()
    {
        OrderedDictionary<TyType, float> sums = [];
        foreach (var (technologyId, level) in mUpTyData)
        {
            if (level > 0 && GetTYLevelData(technologyId, level) is { } row)
                sums.Increase((TyType)row.addEff, row.effNum);
        }

        // Only a new entry is announced, so each goes in complete: listeners read the effect at once.
        TyBuffs.Clear();
        foreach (var (kind, sum) in sums)
            TyBuffs[kind] = sum;
    }

    /// <summary>The row of a level, which is first clamped to the levels that the technology has.</summary>
    public static PZBTechnologyLevel_PropertyBase? GetTYLevelData(int technologyId, int level)
    {
        if (!TYInfo.TryGetValue(technologyId, out var rows))
        {
            MyDebug.mLogError($"没有这个科技ID{technologyId}");
            return null;
        }
        level = Math.Min(Math.Max(level, 1), GetTYMaxLevel(technologyId));
        if (!rows.TryGetValue(level, out var row))
            MyDebug.mLogError($"没有这个{technologyId}科技等级{level}");
        return row;
    }

    /// <summary>0 for a technology that the chapter lacks.</summary>
    public static int GetTYMaxLevel(int technologyId) => MaxLevels.GetValueOrDefault(technologyId);

    /// <summary>How many levels the level's stage has, and how many of them it has reached.</summary>
    public static (int Levels, int Reached) GetTYOrder(int technologyId, int level)
    {
        level = Math.Max(level, 1);
        if (GetTYLevelData(technologyId, level) is not { } current)
            return (0, 0);
        var stage = TYInfo[technologyId].Values.Where(row => row.tyMaxLv == current.tyMaxLv).ToList();
        return (stage.Count, stage.Count(row => level >= row.tyMinLv));
    }

    /// <summary>Whether the level is the last of its stage.</summary>
    public static bool IsTYOrderLv(int technologyId, int level)
    {
        level = Math.Max(level, 1);
        var row = GetTYLevelData(technologyId, level);
        var next = GetTYLevelData(technologyId, level + 1);
        MyDebug.mLog($"{level}当前等级{row?.tyMaxLv}下一个阶段{next?.tyMaxLv}");
        return level == GetTYMaxLevel(technologyId) || row is null || next is null || row.tyMaxLv != next.tyMaxLv;
    }

    /// <summary>The last level of each of a technology's stages, by stage.</summary>
    public static OrderedDictionary<int, int> GetOrderLv(int technologyId) => tyOrderLv.GetOrAdd(technologyId);

    /// <summary>
    /// The look row for a building kind's workers. The steps are walked in table order, and each reached step above
    /// the best so far becomes the best, whatever kinds it lists; it gives the kind its look when it lists it. So a
    /// high step of one technology leaves the lower steps of those after it out, for every kind.
    /// </summary>
    public static int GetMode(int buildId)
    {
        var (bestStep, mode) = (-1, NoMode);
        foreach (var (technologyId, steps) in TyModes)
        {
            if (!mUpTyData.TryGetValue(technologyId, out var level))
                continue;
            foreach (var (step, looks) in steps)
            {
                if (bestStep >= step || level < step)
                    continue;
                bestStep = step;
                if (looks.TryGetValue(buildId, out var look))
                    mode = look;
            }
        }
        return mode;
    }

    internal static void IndexTechnologies(
        IEnumerable<PZBTechnologyLevel_PropertyBase> levels,
        IEnumerable<PZBTechnologyMode_PropertyBase> looks
    )
    {
        TYInfo.Clear();
        TyModes.Clear();
        MaxLevels.Clear();
        tyOrderLv.Clear();
        foreach (var row in levels)
        {
            if (!TYInfo.GetOrAdd(row.tyId).TryAdd(row.tyMinLv, row))
                continue;
            MaxLevels[row.tyId] = Math.Max(GetTYMaxLevel(row.tyId), row.tyMinLv);
            GetOrderLv(row.tyId)[row.tyMaxLv] = row.tyMinLv;
        }
        foreach (var row in looks)
        {
            if (!TyModes.GetOrAdd(row.tyId).GetOrAdd(row.tyMinLv).TryAdd(row.build, row.ID))
                MyDebug.mLogError($"科技配置重复{row.ID}");
        }
    }

    /// <summary>When the level is one that brings new looks, puts them on the workers concerned.</summary>
    private void ChangeLooks(int technologyId, int level, bool logged)
    {
        if (logged)
            MyDebug.mLogError($"科技ID{technologyId}科技等级{level}");
        if (TyModes.GetValueOrDefault(technologyId)?.GetValueOrDefault(level) is not { } looks)
            return;

        m_AIModes.RemoveAll(worker => !worker.IsAlive());
        foreach (var (buildId, look) in looks)
        {
            if (logged)
                MyDebug.mLogError($"科技变化的建筑id{buildId}配置表序号{look}");
            foreach (var worker in m_AIModes.Where(worker => worker.build_id == buildId))
                worker.SetUpMode(look);
        }
    }
}
