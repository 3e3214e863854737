/*
 * Checks the rates per minute that GlobalFunction works out for gold, wood and its products, meat
 * and soup. GoldRate gets its stages as an argument; the others gather their figures from the
 * stores and buildings that a test registers. The private classes at the end are buildings with
 * fixed rates, each offering only the interfaces that the calculation asks for. Chapter and table
 * values are set before the rates are asked for, since the results depend on both.
 */
using static Beaconshore.State.GlobalFunction;
using static Beaconshore.State.StaticValue;

namespace Beaconshore.Tests.State;

public sealed class RateTests : ColonyFixture
{
    /// <summary>
    /// Each stage pays ctGold for the prosperity within its bounds, and the stage reached sets
    /// popGold for all workers. For 40: 10 x 1 + 20 x 2 + 10 x 3 = 80, and 5 workers at 1 make 85.
    /// At 30 the second stage still applies, and past 60 the last one goes on.
    /// </summary>
    [Theory]
    [InlineData(5, 7.5f)]
    [InlineData(30, 52.5f)]
    [InlineData(40, 85)]
    [InlineData(100, 265)]
    public void GoldGrowsWithProsperityStageByStage(int prosperity, float gold)
    {
        PZB_LuckyBoxStage_PropertyBase[] stages =
        [
            new()
            {
                Stage = 10,
                ctGold = 1,
                popGold = 0.5f,
            },
            new()
            {
                Stage = 30,
                ctGold = 2,
                popGold = 0.5f,
            },
            new()
            {
                Stage = 60,
                ctGold = 3,
                popGold = 1,
            },
        ];

        Assert.Equal(gold, GoldRate(stages, prosperity, workers: 5));
    }

    // The fire takes 4 wood a minute, the sawmill wants 30, and a unit of output takes 2. The wood is covered only
    // where coal plants want some and get it: never in the first chapter, however well the sawmill is supplied.
    [Theory]
    [InlineData(1, 24, 0, 10, 0, false)]
    [InlineData(1, 34, 0, 15, 0, false)]
    [InlineData(1, 3, 0, 0, 0, false)]
    [InlineData(2, 34, 0, 15, 0, false)]
    [InlineData(2, 24, 10, 7.5f, 2.5f, false)]
    [InlineData(2, 100, 10, 15, 5, true)]
    public void ConvertersShareTheWoodThatTheFireLeaves(
        int chapter,
        float wood,
        float coalDemand,
        float planks,
        float coal,
        bool covered
    )
    {
        EnterChapter(chapter);
        // Set on each kind, so that the expected output does not hang on the table's own ratios.
        Array.ForEach(DBuildingInfo_DataGetter.GetArray(), kind => kind.ConvertRota = 2);
        AddKind(BuildFunType.LightHouse, new Fire());
        AddStore(WoodPropID).g_CreatNumForMin = wood;
        AddConverter(AdvancedWoodPropID, demand: 30);
        AddConverter(AdvancedCoalPropID, coalDemand);

        // Converters share in proportion to demand. Of 24 wood the fire leaves 20, split 30 to 10
        // into 15 and 5, which make 7.5 planks and 2.5 coal.
        GetPropTotalCreat_IncludeCost(AdvancedWoodPropID, out var planksMade);
        GetPropTotalCreat_IncludeCost(AdvancedCoalPropID, out var coalMade);
        Assert.Equal((planks, coal), (planksMade, coalMade));
        Assert.Equal(covered, GetPropTotalCost_IncludeCost(WoodPropID, out var used));
        // The fire's 4 count in full even when only 3 wood come in.
        Assert.Equal(4 + 2 * (planks + coal), used);
        // The plain cost is the full demand, whatever the supply.
        Assert.Equal(34 + coalDemand, GetPropTotalCost(WoodPropID));
    }

    [Fact]
    public void MeatIsScaledByChapterAndSoupComesOnlyFromFinishedCanteens()
    {
        // Chapter 2 reads the second factor: 16 and 20 become 8 and 10. The 9 would show at once
        // if the first were taken.
        Const_DataGetter.Data.FishBuildCreatCOE = [9, 0.5f];
        EnterChapter(2);
        AddKind(BuildFunType.FishBuild, new FishingHut());
        AddKind(BuildFunType.Canteen, new Canteen());
        Assert.True(GetPropTotalCost_IncludeCost(RouPropID, out _));

        // A canteen wants 6 meat a minute, which 8 cover. The unfinished one still adds its 6,
        // making 12, but no soup, so that stays at 60 / 20 = 3.
        AddKind(BuildFunType.Canteen, new Canteen()).g_BuildSave!.m_BuildComplete = false;

        Assert.Equal((8, 10), (GetPropTotalCreat(RouPropID), GetPropMaxTotalCreat(RouPropID)));
        Assert.Equal((false, 12), (GetPropTotalCost_IncludeCost(RouPropID, out var meat), meat));
        Assert.Equal((false, 3), (GetPropTotalCreat_IncludeCost(SoupPropID, out var soup), soup));
    }

    /// <summary>
    /// The output is half the wood taken, in step with the ratio of 2 set by the test. A demand of
    /// 0 gives an idle plant.
    /// </summary>
    private static void AddConverter(int outputId, float demand)
    {
        var converter = AddStore(outputId);
        converter.g_CostResData = PZBMainRes_DataGetter.GetDataByID(WoodPropID);
        converter.g_CostNumForMin = demand;
        converter.g_CreatNumForMin = demand / 2;
    }

    private sealed class Fire : BuildInfoBase, IFuelBurner
    {
        public int g_NeedMatID => WoodPropID;
        public float g_NeedMaxMatNum => 4;
    }

    private sealed class FishingHut : BuildInfoBase, IFoodRate, IMaxFoodRate
    {
        public float g_CreatFoodNumForMin => 16;
        public float g_MaxCreatFoodNumForMin => 20;
    }

    private sealed class Canteen : BuildInfoBase, ICanteen
    {
        public float g_CurrRecoverAnoxiaNum => 10;
        public int g_CurrSaveVegetable => 0;

        public float GetTimeCreat(float seconds) => seconds / 20;

        public float GetFoodMaxCost(float seconds) => seconds / 10;
    }
}
