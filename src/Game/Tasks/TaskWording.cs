/*
 * Turns a task's table row into its translated sentence, the icon of its target and the small sign
 * of its kind. The row's kind decides which table its TargetID is looked up in: buildings, items
 * or technologies. Nothing is kept here, but a researched technology's icon follows its present
 * level in GameMgr.mUpTyData.
 */
namespace Beaconshore.Tasks;

/// <summary>The words and pictures of a task.</summary>
public static class TaskWording
{
    private const string TargetBundle = "ty_iocn";
    private const string KindBundle = "TaskTypeIcon";

    /// <summary>Raiders have no names, so the wording of such a task leaves this argument out.</summary>
    private const string UnnamedRaider = "待处理";

    public static string Describe(Task_PropertyBase row)
    {
        // Only an upgrade row with TargetNum 1 gets this wording, which names one building and its
        // level.
        if (row.Kind == TaskType.UpgradeBuild && !row.CountsUpgradedBuildings)
            return LanguageMgr.GetNewTranstion(Texts.Tasks.UpgradeOne, BuildingName(row), row.TargetCount);

        // The order matters, since these fill the kind's Desc text: an upgrade row with TargetNum
        // 3 and TargetCount 5 passes 3, the building's name, then 5.
        object[] arguments = row.Kind switch
        {
            TaskType.Build or TaskType.SendWorker => [row.TargetCount, BuildingName(row)],
            TaskType.UpgradeBuild => [row.TargetNum, BuildingName(row), row.TargetCount],
            TaskType.AddResource => [row.TargetCount, LanguageMgr.GetNewTranstion(Item(row).name)],
            TaskType.RepelPirates => [row.TargetCount, UnnamedRaider],
            TaskType.UnlockTechnology or TaskType.UpgradeTechnology => [TechnologyName(row), row.TargetCount],
            _ => [row.TargetCount],
        };
        return LanguageMgr.GetNewTranstion(TaskType_DataGetter.GetDataByID(row.TaskType).Desc, arguments);
    }

    public static string BuildingName(Task_PropertyBase row) => LanguageMgr.GetNewTranstion(Building(row).Name);

    /// <summary>
    /// Kinds without an arm of their own fall to the last one, which reads TargetID as a building's
    /// id.
    /// </summary>
    public static Sprite? TargetIcon(Task_PropertyBase row) =>
        row.Kind switch
        {
            TaskType.AddPeople => Target("task_icon2"),
            TaskType.AddResource => Target(Item(row).taskIcon),
            TaskType.ResistPirates => Target("task_icon10"),
            TaskType.RepelPirates => Target("task_icon11"),
            TaskType.UnlockTechnology => TechnologyIcon(row, level: 1),
            TaskType.UpgradeTechnology => TechnologyIcon(row, GameMgr.mUpTyData.GetValueOrDefault(row.TargetID)),
            _ => AssetMgr.Ins.LoadTexture(Building(row).IconFolder, Building(row).Icon),
        };

    /// <summary>The small sign of a task's kind. Both kinds of research share one.</summary>
    public static Sprite? KindIcon(Task_PropertyBase row) =>
        Enum.IsDefined(row.Kind)
            ? AssetMgr.Ins.LoadTexture(
                KindBundle,
                $"task_smallicon0{Math.Min(row.TaskType, (int)TaskType.UnlockTechnology)}"
            )
            : null;

    /// <summary>
    /// Call this only for kinds whose TargetID is a building; the same number means something else
    /// in the item and technology tables.
    /// </summary>
    private static DBuildingInfo_PropertyBase Building(Task_PropertyBase row) =>
        DBuildingInfo_DataGetter.GetDataByID(row.TargetID);

    private static PZBMainRes_PropertyBase Item(Task_PropertyBase row) =>
        PZBMainRes_DataGetter.GetDataByID(row.TargetID);

    private static string TechnologyName(Task_PropertyBase row) =>
        LanguageMgr.GetNewTranstion(PZBUPAtt_DataGetter.GetDataByID(row.TargetID).Name);

    /// <summary>
    /// A technology not yet researched comes in as level 0 and shows the icon of level 1. Without
    /// data for the level there is no icon.
    /// </summary>
    private static Sprite? TechnologyIcon(Task_PropertyBase row, int level) =>
        GameMgr.GetTYLevelData(row.TargetID, Math.Max(1, level)) is { } data ? Target(data.tyIocn) : null;

    private static Sprite? Target(string name) => AssetMgr.Ins.LoadTexture(TargetBundle, name);
}
