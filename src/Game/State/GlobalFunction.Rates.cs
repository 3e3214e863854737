using static Beaconshore.State.StaticValue;

namespace Beaconshore.State;

// The economy as rates per minute, worked out from the live buildings at each call. Nothing here rounds.
public sealed partial class GlobalFunction
{
    /// <summary>The capacity of an item that needs no storage.</summary>
    public const int NoCapacityLimit = -1;

    private const float Minute = 60;

    /// <summary>The last answer of <see cref="GetADResNum"/>.</summary>
    public static float resExp { get; private set; }

    /// <summary>Present production.</summary>
    public static float GetPropTotalCreat(int itemId) =>
        itemId switch
        {
            RouPropID => GetFoodCreat(),
            GlobPropID => GlobCreat(),
            MushroomPropID => GetMushroomCount(),
            _ => GetSaveResBuildTotalCreat(itemId),
        };

    /// <summary>Production with every building fully staffed.</summary>
    public static float GetPropMaxTotalCreat(int itemId) =>
        itemId switch
        {
            RouPropID => GetFoodMaxCreat(),
            GlobPropID or MushroomPropID => GetPropTotalCreat(itemId),
            _ => GetSaveResBuildMaxTotalCreat(itemId),
        };

    /// <summary>The full demand, whatever the supply.</summary>
    public static float GetPropTotalCost(int itemId) =>
        itemId switch
        {
            RouPropID => FoodTotalCost(Minute),
            MushroomPropID => GetCostMushroom(),
            _ => GetSaveResBuildTotalCost(itemId),
        };

    /// <summary>Production as limited by inputs. Answers whether the inputs cover full production.</summary>
    public static bool GetPropTotalCreat_IncludeCost(int itemId, out float amount)
    {
        if (itemId is AdvancedWoodPropID or AdvancedIronPropID or AdvancedCoalPropID)
            return GetAdvancedResCreat(itemId, out amount);
        if (itemId == SoupPropID)
            return GetSoupCreat(out amount);

        // No building makes gold, so its statistics row reads 0.
        amount = itemId == GlobPropID ? GetSaveResBuildTotalCreat(itemId) : GetPropTotalCreat(itemId);
        return true;
    }

    /// <summary>Consumption as limited by supply. Answers whether production covers the demand.</summary>
    public static bool GetPropTotalCost_IncludeCost(int itemId, out float amount)
    {
        if (itemId is WoodPropID or IronPropID)
            return GetSaveResBuildTotalCost_IncludeCost(itemId, out amount);
        if (itemId == SoupPropID)
            return GetSoupTotalCost_IncludeCost(out amount);

        amount = GetPropTotalCost(itemId);
        return itemId is not (RouPropID or MushroomPropID) || GetPropTotalCreat(itemId) >= amount;
    }

    /// <summary>How much of an item the colony can store, or <see cref="NoCapacityLimit"/> for meat.</summary>
    public static int GetPropTatalMAXCap(int itemId) =>
        itemId == RouPropID ? NoCapacityLimit : GetSaveResBuildTotalMAXCap(itemId);

    /// <summary>The amount of an item on which offers and time-based rewards are sized. It may be negative.</summary>
    public static float GetADResNum(int itemId)
    {
        if (itemId == GlobPropID)
            return resExp = GlobCreat();

        var constants = Const_DataGetter.Data;
        var made = GetPropMaxTotalCreat(itemId) * constants.resTime1 + GetPropTotalCreat(itemId) * constants.resTime2;
        return resExp = itemId == RouPropID ? made : made - GetPropTotalCost(itemId) * constants.resExp;
    }

    /// <summary>Gold per minute.</summary>
    public static float GlobCreat() =>
        GoldRate(PZB_LuckyBoxStage_DataGetter.GetArray(), Prosperity, AIMgr.Ins.AllAI.Count);

    /// <summary>Each point of prosperity pays at the rate of its stage, and each worker at the present stage's.</summary>
    internal static float GoldRate(ReadOnlySpan<PZB_LuckyBoxStage_PropertyBase> stages, int prosperity, int workers)
    {
        var (index, floor, passed) = (0, 0, 0f);
        for (; index < stages.Length - 1 && stages[index].Stage < prosperity; index++)
        {
            passed += stages[index].ctGold * (stages[index].Stage - floor);
            floor = stages[index].Stage;
        }
        return passed + stages[index].popGold * workers + (prosperity - floor) * stages[index].ctGold;
    }
}
