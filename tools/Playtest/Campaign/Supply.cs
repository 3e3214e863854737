using static Beaconshore.State.StaticValue;

namespace Beaconshore.Playtest.Campaign;

/// <summary>Something that people live on, with a player's rough sums of what is used and made in a minute.</summary>
/// <param name="Kinds">Where it is made, the best first.</param>
/// <param name="MinutesInStock">The reserve with which the player feels safe.</param>
internal sealed record Supply(int[] Kinds, Func<float> Use, Func<int> Stock, float MinutesInStock)
{
    private const float NeedPointsAMinute = 12;

    /// <summary>The share of the day that staff spend neither asleep, at table nor on the way.</summary>
    private const float TimeAtWork = 0.65f;

    private const float HunterYield = 20;

    public static readonly Supply Soup = new([m_CanteenBuildID], SoupUse, GlobalFunction.GetCantenVaNum, 2);
    public static readonly Supply Food = new(
        [m_FishBuildID, m_CroplandBuildID],
        FoodUse,
        () => Town.Stock(RouPropID),
        6
    );

    public static readonly Supply Mushrooms = new(
        [m_FarmlandBuildID, m_HuntingBuildID],
        MushroomUse,
        () => Town.Stock(MushroomPropID),
        6
    );

    public static IReadOnlyList<Supply> All { get; } = [Soup, Food, Mushrooms];

    /// <summary>What to make a minute: more than is used while the reserve is low, and less while it is high.</summary>
    public float Target =>
        Use()
        * (Stock() / (Use() * MinutesInStock)) switch
        {
            < 0.4f => 1.5f,
            < 1 => 1.2f,
            < 2 => 0.9f,
            < 3 => 0.5f,
            _ => 0,
        };

    /// <summary>The reserve is low, and even with every place filled too little would be made.</summary>
    public bool IsOutgrown =>
        Stock() < Use() * MinutesInStock / 2 && Town.Finished(Kinds).Sum(at => at.m_MonkeyNum * YieldOfOne(at)) < Use();

    /// <summary>What one worker makes there in a minute.</summary>
    public static float YieldOfOne(BuildingBase building) =>
        building.g_BuildID == m_HuntingBuildID
            ? HunterYield
            : building.m_DataLvInfo!.CreatNum * 60 / building.m_DataLvInfo.CostTime * TimeAtWork;

    private static float SoupUse() =>
        Math.Max(1, Town.Population) * NeedPointsAMinute / Average(m_CanteenBuildID, level => level.RecoverAnoxiaNum);

    private static float FoodUse() =>
        SoupUse() * Average(m_CanteenBuildID, level => (float)level.CreatCostNum / level.CreatNum);

    private static float MushroomUse() =>
        Math.Max(1, Town.Population)
        * NeedPointsAMinute
        * Average(m_HomeBuildID, level => (float)level.CostFood[1] / level.ReplySatiety);

    private static float Average(int kind, Func<DBuildingLevelInfo_PropertyBase, float> figure) =>
        Town.Finished(kind)
            .Select(at => at.m_DataLvInfo!)
            .DefaultIfEmpty(CatcheTable.GetBuildLvData(kind, 1)!)
            .Average(figure);
}
