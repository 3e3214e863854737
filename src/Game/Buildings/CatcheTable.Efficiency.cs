/*
 * Files efficiency rows as records by kind and level, main and minor lines apart, and sums up the
 * stages those levels form. FileMainLine and FileMinorLine pick the cache and the label for the
 * log, and FileLine builds and stores the records. CatcheEfficiencyTargetLevel reads the filled
 * caches, so it has to run after the last row is filed.
 */
global using EfficiencyRecords = System.Collections.Generic.Dictionary<
    int,
    System.Collections.Generic.Dictionary<int, Beaconshore.Efficiency.BuildEfficiencyCommonData>
>;
global using StageFigures = System.Collections.Generic.Dictionary<int, System.Collections.Generic.Dictionary<int, int>>;

namespace Beaconshore.Buildings;

// The efficiency caches. They stay empty in play: Init does not fill them.
public static partial class CatcheTable
{
    // Records by kind of building, then by level.
    public static readonly EfficiencyRecords m_BuildMainEfficiencyDataDic = [];
    public static readonly EfficiencyRecords m_BuildMinorEfficiencyDataDic = [];

    // By kind of building, then by stage: the stage's last level, and how many levels it has.
    public static readonly StageFigures m_MainLevelToTarget = [];
    public static readonly StageFigures m_MainLevelToLvLenght = [];
    public static readonly StageFigures m_MinorLevelToTarget = [];
    public static readonly StageFigures m_MinorLevelToLvLenght = [];

    /// <summary>
    /// Hands out the cache itself, not a copy, so a write through it changes what CountStages
    /// reads.
    /// </summary>
    public static EfficiencyRecords g_BuildMainEfficiencyDataDic => m_BuildMainEfficiencyDataDic;
    public static EfficiencyRecords g_BuildMinorEfficiencyDataDic => m_BuildMinorEfficiencyDataDic;

    private static void FileMainLine<TRow>(int kind, TRow[] rows, Func<TRow, BuildEfficiencyCommonData> bonusOf)
        where TRow : EfficiencyRow => FileLine(m_BuildMainEfficiencyDataDic, "主效率", kind, rows, bonusOf);

    private static void FileMinorLine<TRow>(int kind, TRow[] rows, Func<TRow, BuildEfficiencyCommonData> bonusOf)
        where TRow : EfficiencyRow => FileLine(m_BuildMinorEfficiencyDataDic, "次效率", kind, rows, bonusOf);

    /// <summary>
    /// A kind enters the cache with its first row, so an empty table leaves no entry for it.
    /// </summary>
    private static void FileLine<TRow>(
        EfficiencyRecords records,
        string lineName,
        int kind,
        TRow[] rows,
        Func<TRow, BuildEfficiencyCommonData> bonusOf
    )
        where TRow : EfficiencyRow
    {
        // Used only in the log text below.
        var family = kind is StaticValue.m_WoodBuildID or StaticValue.m_StoneBuildID ? "仓库" : "食物建筑";
        foreach (var row in rows)
        {
            // The copy keeps the runtime type that bonusOf created, so the kind's own bonus values
            // stay beside the shared columns.
            var record = bonusOf(row) with
            {
                Name = row.Name,
                IconFolder = row.IconFolder,
                Icon = row.Icon,
                UpLvMatID = row.UpLvMatID,
                UpLvMatNum = row.UpLvMatNum,
                LevelStage = row.LevelStage,
                WeaponLv = row.WeaponLv,
                ShapeLv = row.ShapeLv,
            };
            // The first row of a level wins; a later duplicate is logged and dropped.
            if (!records.GetOrAdd(kind).TryAdd(row.Level, record))
                MyDebug.mLogError($"{family}：{kind}的{lineName}配置有问题");
        }
    }

    private static void CatcheEfficiencyTargetLevel()
    {
        CountStages(m_BuildMinorEfficiencyDataDic, m_MinorLevelToTarget, m_MinorLevelToLvLenght);
        CountStages(m_BuildMainEfficiencyDataDic, m_MainLevelToTarget, m_MainLevelToLvLenght);
    }

    /// <summary>
    /// With levels 1 to 3 in stage 1 and 4 to 5 in stage 2, the ends become 3 and 5 and the lengths
    /// 3 and 2.
    /// </summary>
    private static void CountStages(EfficiencyRecords records, StageFigures allEnds, StageFigures allLengths)
    {
        foreach (var (kind, levels) in records)
        {
            var (ends, lengths) = (allEnds.GetOrAdd(kind), allLengths.GetOrAdd(kind));
            // A row of level 0 stays in the cache but counts towards no stage.
            foreach (var (level, record) in levels.Where(entry => entry.Key >= 1))
            {
                // Taking the maximum makes the result independent of row order.
                ends[record.LevelStage] = Math.Max(level, ends.GetValueOrDefault(record.LevelStage));
                lengths[record.LevelStage] = lengths.GetValueOrDefault(record.LevelStage) + 1;
            }
        }
    }
}
