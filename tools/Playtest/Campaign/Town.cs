using static Beaconshore.State.StaticValue;

namespace Beaconshore.Playtest.Campaign;

/// <summary>What the campaign's player reads off the screen. Nothing here changes the game.</summary>
internal static class Town
{
    public static UIMain Hud => GlobalFunction.g_UIMain!;
    public static int Chapter => PlayerDataMgr.Ins.GetCurChapterID();
    public static int Stage => TaskMgr.Ins.GetCurCapterData().curStageID;
    public static int Prosperity => Hud.prosperity.Value;
    public static int Population => AIMgr.Ins.AllAI.Count;
    public static BuildingBase Boat => BuildingMgr.Ins.m_BoatBuild;
    public static BuildingBase Lighthouse => BuildingMgr.Ins.m_LightHouseBuild;
    public static List<BuildingBase> Buildings => BuildingMgr.Ins.m_AllBuilds;
    public static SeaRoverSave Raids => PlayerDataMgr.Ins.GetSeaRoverSave();
    public static bool IsDay => GMData.Data().mDayData.isDayOrNight;

    /// <summary>The tasks on show that are not reached yet.</summary>
    public static IEnumerable<Task_PropertyBase> OpenTasks =>
        TaskMgr
            .Ins.GetCurTaskStage()
            ?.curTaskInfoList.Where(task => !task.waitComplet)
            .Select(task => task.taskProperty)
        ?? [];

    /// <summary>The sites and the buildings in a scaffold.</summary>
    public static IEnumerable<BuildingBase> Worksites => Buildings.Where(building => !building.m_IsFillEndurance);

    public static int Stock(int item) => GlobalFunction.GetProp(item);

    /// <summary>How much of an item the colony can hold.</summary>
    public static int Room(int item) =>
        GlobalFunction.PropisFromWareHouse(item) ? GlobalFunction.GetSaveResBuildTotalMAXCap(item) : int.MaxValue;

    /// <summary>The finished buildings of these kinds.</summary>
    public static IEnumerable<BuildingBase> Finished(params int[] kinds) =>
        kinds.SelectMany(BuildingMgr.Ins.GetBuilds).Where(building => building.m_BuildComplete);

    /// <summary>The kind that makes and keeps a building material.</summary>
    public static int MakerOf(int material) =>
        material switch
        {
            WoodPropID => m_WoodBuildID,
            StonePropID => m_StoneBuildID,
            IronPropID => m_IronBuildID,
            AdvancedWoodPropID => m_SawMillBuildID,
            AdvancedIronPropID => m_SmelterBuildID,
            AdvancedCoalPropID => m_CoalBuildID,
            _ => throw new ArgumentOutOfRangeException(nameof(material), material, "No building keeps this item."),
        };

    public static bool Defends(DBuildingInfo_PropertyBase kind) => DefenceKinds.Contains(kind.ID);

    /// <summary>Towers, barracks and guard posts.</summary>
    public static int[] DefenceKinds { get; } = [m_DefenseTowerBuildID, 1017, 1016, 1015, m_BarracksBuildID, 1022];

    public static int[] Materials { get; } =
    [WoodPropID, StonePropID, AdvancedWoodPropID, IronPropID, AdvancedIronPropID, AdvancedCoalPropID];
}
