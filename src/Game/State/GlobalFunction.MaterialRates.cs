using static Beaconshore.State.StaticValue;

namespace Beaconshore.State;

// The rates of the items kept in storage buildings, and of the converters that turn one into another.
public sealed partial class GlobalFunction
{
    private const float NoDemand = 1e-10f;

    private static bool ChapterHasCoal => PlayerDataMgr.Ins.GetCurChapterID() != FirstChapter;

    public static float GetSaveResBuildTotalCreat(int itemId) =>
        GetAllWareHouse(itemId).Sum(store => store.g_CreatNumForMin);

    public static float GetSaveResBuildMaxTotalCreat(int itemId) =>
        GetAllWareHouse(itemId).Sum(store => store.g_MaxCreatNumForMin);

    public static int GetSaveResBuildTotalMAXCap(int itemId) =>
        GetAllWareHouse(itemId).Sum(store => store.g_BuildingBase.m_BuildComplete ? store.g_MaxSaveNum : 0);

    /// <summary>What the fire and the converters ask for of an item.</summary>
    public static float GetSaveResBuildTotalCost(int itemId) =>
        FuelNeed(itemId)
        + BuildingMgr
            .Ins.m_ResIDToWareHouse.Values.SelectMany(stores => stores)
            .Where(store => store.g_CostResData?.ID == itemId)
            .Sum(store => store.g_CostNumForMin);

    /// <summary>The output of a converted good that its input allows. Answers whether that is the full output.</summary>
    /// <param name="_AddSave">Counts the input in stock as well as its production.</param>
    public static bool GetAdvancedResCreat(int itemId, out float amount, bool _AddSave = false)
    {
        var (input, ratio) = itemId switch
        {
            AdvancedWoodPropID => (WoodForSawmills(_AddSave), ConvertRatio(m_SawMillBuildID)),
            AdvancedIronPropID => (Supply(IronPropID, _AddSave), ConvertRatio(m_SmelterBuildID)),
            AdvancedCoalPropID => (WoodForCoal(_AddSave), ConvertRatio(m_CoalBuildID)),
            _ => (0f, 0f),
        };
        if (input <= 0)
        {
            amount = 0;
            return false;
        }

        var fullOutput = GetSaveResBuildTotalCreat(itemId);
        var covered = input >= fullOutput * ratio;
        amount = covered ? fullOutput : input / ratio;
        return covered;
    }

    /// <summary>The wood or iron really used. Answers whether all that use it get enough.</summary>
    public static bool GetSaveResBuildTotalCost_IncludeCost(int itemId, out float amount)
    {
        amount = 0;
        if (itemId == IronPropID)
            return AddInputUsed(AdvancedIronPropID, m_SmelterBuildID, ref amount);
        if (itemId != WoodPropID)
            return false;

        // The wood counts as covered only where coal plants stand and get their share, never in the first chapter.
        var sawmillsCovered = AddInputUsed(AdvancedWoodPropID, m_SawMillBuildID, ref amount);
        var coalCovered = ChapterHasCoal && AddInputUsed(AdvancedCoalPropID, m_CoalBuildID, ref amount);
        amount += FuelNeed(WoodPropID);
        return sawmillsCovered && coalCovered;
    }

    private static bool AddInputUsed(int outputId, int converterId, ref float used)
    {
        var covered = GetAdvancedResCreat(outputId, out var output);
        used += output * ConvertRatio(converterId);
        return covered;
    }

    private static float WoodForSawmills(bool withStock) =>
        WoodAfterFire(withStock) - (ChapterHasCoal ? WoodForCoal(withStock) : 0);

    /// <summary>Coal plants and sawmills share the wood by demand, and the plants take no more than they can use.</summary>
    private static float WoodForCoal(bool withStock)
    {
        var coalDemand = InputDemand(AdvancedCoalPropID);
        var demand = coalDemand + InputDemand(AdvancedWoodPropID);
        if (demand <= NoDemand)
            return 0;
        var fullNeed = GetSaveResBuildTotalCreat(AdvancedCoalPropID) * ConvertRatio(m_CoalBuildID);
        return Math.Min(coalDemand / demand * WoodAfterFire(withStock), fullNeed);
    }

    private static float WoodAfterFire(bool withStock) => Supply(WoodPropID, withStock) - FuelNeed(WoodPropID);

    private static float Supply(int itemId, bool withStock) =>
        GetSaveResBuildTotalCreat(itemId) + (withStock ? GetProp(itemId) : 0);

    private static float InputDemand(int outputId) => GetAllWareHouse(outputId).Sum(store => store.g_CostNumForMin);

    private static float FuelNeed(int itemId) =>
        Kinds<IFuelBurner>(BuildFunType.LightHouse).Sum(fire => fire.g_NeedMatID == itemId ? fire.g_NeedMaxMatNum : 0);

    /// <summary>Units of input for one of output; 0 for a converter that the chapter does not have.</summary>
    private static float ConvertRatio(int converterId) =>
        Array.Find(DBuildingInfo_DataGetter.GetArray(), kind => kind.ID == converterId)?.ConvertRota ?? 0;
}
