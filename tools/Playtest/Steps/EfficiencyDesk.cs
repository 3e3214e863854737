/*
 * Puts a building's description window on screen with a main and a minor efficiency line, for a
 * scenario to look at. Raise sets down a building of a kind from Kinds, Open picks the window and
 * line types by the building's id and wires them together, and the record returned holds all
 * three. Close then takes the window away, while the building stays standing.
 */
namespace Beaconshore.Playtest.Steps;

/// <summary>Does what nothing in the game does: gives a building its efficiency lines and opens their window.</summary>
public sealed record EfficiencyDesk(BuildDesWindowBase Window, BuildEfficiency Main, BuildEfficiency Minor)
{
    /// <summary>One kind of building for each window.</summary>
    public static readonly int[] Kinds =
    [
        StaticValue.m_WoodBuildID,
        StaticValue.m_BarracksBuildID,
        StaticValue.m_CanteenBuildID,
        StaticValue.m_FarmlandBuildID,
        StaticValue.m_HuntingBuildID,
        StaticValue.m_HomeBuildID,
        StaticValue.m_HospitalBuildID,
        StaticValue.m_IronBuildID,
        StaticValue.m_SmelterBuildID,
    ];

    /// <summary>
    /// Open does not call this, so a caller that needs the warehouse and food building caches
    /// filled runs it itself.
    /// </summary>
    public static void FillCaches()
    {
        CatcheTable.WareHouseCatcheInit();
        CatcheTable.FoodBuildCatcheInit();
    }

    /// <summary>Sets down a finished building, on plain ground if its own terrain is not in reach.</summary>
    public static BuildingBase Raise(int kind) =>
        BuildingMgr.Ins.CreatFinishedBuild(
            kind,
            Colony.SpotFor(Colony.HasRoomFor(kind) ? kind : StaticValue.m_BigHomeBuildID)
        );

    /// <summary>
    /// Several ids share a window, which is why Kinds is shorter than the list of ids here: a
    /// cropland building, for one, opens FishingDesWindow, the window that farmland stands for in
    /// Kinds. An id without an arm throws ArgumentException, so a new kind needs its arm here, and
    /// an entry in Kinds if it brings a new window.
    /// </summary>
    public static EfficiencyDesk Open(BuildingBase building, Node parent) =>
        building.g_BuildID switch
        {
            StaticValue.m_WoodBuildID or StaticValue.m_StoneBuildID => Open<
                WareHouseDesWindow,
                WareHouseMainEfficiency,
                WareHouseMinorEfficiency
            >(building, parent),
            StaticValue.m_BarracksBuildID => Open<
                BarracksBuildDesWindow,
                BarracksBuildMainEfficiency,
                BarracksBuildMinorEfficiency
            >(building, parent),
            StaticValue.m_CanteenBuildID => Open<CanteenDesWindow, CanteenMainEfficiency, CanteenMinorEfficiency>(
                building,
                parent
            ),
            StaticValue.m_FishBuildID or StaticValue.m_FarmlandBuildID or StaticValue.m_CroplandBuildID => Open<
                FishingDesWindow,
                FishingMainEfficiency,
                FishingMinorEfficiency
            >(building, parent),
            StaticValue.m_HuntingBuildID => Open<
                GoHuntingBuildDesWindow,
                GoHuntingBuildMainEfficiency,
                GoHuntingBuildMinorEfficiency
            >(building, parent),
            StaticValue.m_HomeBuildID or StaticValue.m_BigHomeBuildID => Open<
                HomeDesWindow,
                HomeMainEfficiency,
                HomeMinorEfficiency
            >(building, parent),
            StaticValue.m_HospitalBuildID => Open<HospitalDesWindow, HospitalMainEfficiency, HospitalMinorEfficiency>(
                building,
                parent
            ),
            StaticValue.m_IronBuildID => Open<IronBuildDesWindow, IronBuildMainEfficiency, IronBuildMinorEfficiency>(
                building,
                parent
            ),
            StaticValue.m_SmelterBuildID or StaticValue.m_SawMillBuildID => Open<
                SmeltDesWindow,
                SmeltMainEfficiency,
                SmeltMinorEfficiency
            >(building, parent),
            _ => throw new ArgumentException($"{building} has no efficiency lines."),
        };

    /// <summary>
    /// OnClose runs first, while the window's node still exists; after DestroyNow the desk's Window
    /// must not be used again.
    /// </summary>
    public void Close()
    {
        Window.OnClose();
        Window.Node.DestroyNow();
    }

    /// <summary>
    /// The constraints tie the window to its own pair of lines, so an arm above that mixes types of
    /// different buildings does not compile.
    /// </summary>
    private static EfficiencyDesk Open<TWindow, TMain, TMinor>(BuildingBase building, Node parent)
        where TWindow : BuildDesWindowBase<TMain, TMinor>
        where TMain : BuildMainEfficiency, new()
        where TMinor : BuildMinorEfficiency, new()
    {
        // The asset is looked up by the class's name, so renaming a window class without its asset
        // breaks the load.
        var window = AssetMgr.Ins.LoadGameobj(typeof(TWindow).Name)!.Require<TWindow>();
        window.Node.SetParent(parent, keepWorldPose: false);
        var (main, minor) = (new TMain(), new TMinor());
        // Both lines get their building before the window's items receive them below, so no item
        // is handed an unbound line.
        main.SetData(building);
        minor.SetData(building);
        window.OnInit();
        window.SetData(building, building.m_BuildInfoBase);
        window.m_MainEffItem.SetData(building, main);
        window.m_MinorEffItem.SetData(building, minor);
        return new(window, main, minor);
    }
}
