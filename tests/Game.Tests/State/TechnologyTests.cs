/*
 * Checks how a colony's technology levels turn into effect totals, stages of levels, building
 * looks and per-chapter state. Most tests index small hand-made rows through IndexTechnologies,
 * write levels straight into mUpTyData and then query GameMgr; the last two read the game's own
 * tables. GameMgr's state is static, so each test sets the levels it relies on before asking.
 */
namespace Beaconshore.Tests.State;

public sealed class TechnologyTests : ColonyFixture
{
    [Fact]
    public void EffectsAreSummedByKindAndAnnouncedOnceComplete()
    {
        GameMgr.IndexTechnologies(
            [.. Levels(1, TyType.WeightUP), .. Levels(2, TyType.WeightUP), .. Levels(3, TyType.SpeedUP)],
            []
        );
        (GameMgr.mUpTyData[1], GameMgr.mUpTyData[2], GameMgr.mUpTyData[3]) = (5, 3, 15);
        List<(TyType, float)> heard = [];
        // The handler reads the total at the moment of the call, so announcing WeightUP after only
        // the first technology would record 5 instead of 5 + 3 = 8. SpeedUP's 15 is read back as
        // 0.15.
        GameEventSystem.OnKeJiChanage += kind => heard.Add((kind, MathF.Round(GameMgr.GetTyBuff(kind), 3)));

        GameMgr.UPTyBuff();

        Assert.Equal([(TyType.WeightUP, 8), (TyType.SpeedUP, 0.15f)], heard);
        Assert.Equal(0, GameMgr.GetTyBuff(TyType.Seed));
    }

    [Theory]
    [InlineData(0, 1, 1, false)]
    [InlineData(10, 10, 10, true)]
    [InlineData(14, 14, 4, false)]
    [InlineData(20, 20, 10, true)]
    [InlineData(21, 20, 10, false)]
    public void LevelsAreClampedAndGroupedInStages(int level, int rowLevel, int reached, bool closesStage)
    {
        GameMgr.IndexTechnologies(Levels(1, TyType.Seed), []);

        Assert.Equal(rowLevel, GameMgr.GetTYLevelData(1, level)!.tyMinLv);
        // Level 14 is 4 into the second stage of ten, while 20 counts as 10, not 0. Level 21 takes
        // row 20 but closes no stage.
        Assert.Equal((10, reached), GameMgr.GetTYOrder(1, level));
        Assert.Equal(closesStage, GameMgr.IsTYOrderLv(1, level));
        Assert.True(GameMgr.IsTYOrderLv(99, level));
    }

    [Fact]
    public void AReachedStepHidesTheLowerStepsAfterItWhateverBuildingItLists()
    {
        GameMgr.IndexTechnologies(
            [],
            [Look(0, 1, 20, 1003), Look(1, 2, 1, 1008), Look(2, 2, 10, 1008), Look(3, 2, 15, 1008)]
        );
        Assert.Equal(GameMgr.NoMode, GameMgr.GetMode(1008));

        (GameMgr.mUpTyData[1], GameMgr.mUpTyData[2]) = (19, 12);
        Assert.Equal((GameMgr.NoMode, 2), (GameMgr.GetMode(1003), GameMgr.GetMode(1008)));

        // Step 0 needs level 20, above the 1, 10 and 15 of the steps after it, so reaching it
        // hides them all, though they belong to another technology and building.
        GameMgr.mUpTyData[1] = 20;
        Assert.Equal((0, GameMgr.NoMode), (GameMgr.GetMode(1003), GameMgr.GetMode(1008)));

        static PZBTechnologyMode_PropertyBase Look(int id, int technology, int level, int building) =>
            new()
            {
                ID = id,
                tyId = technology,
                tyMinLv = level,
                build = building,
            };
    }

    [Fact]
    public void ReachingATierChangesTheWorkersOfItsBuildingOnly()
    {
        var tier = PZBTechnologyMode_DataGetter.GetArray()[^1];
        // Both figures exist before the level is set, so _Index has to follow a later change.
        var concerned = GlobalFunction.GetAIMode(new Node(), tier.build);
        var other = GlobalFunction.GetAIMode(new Node(), StaticValue.m_HomeBuildID);

        GameMgr.mUpTyData[tier.tyId] = tier.tyMinLv;

        Assert.Equal((tier.ID, GameMgr.NoMode), (concerned._Index, other._Index));
    }

    [Fact]
    public void EachChapterHasItsOwnLevelsAndTotals()
    {
        var row = PZBTechnologyLevel_DataGetter.GetDataByIndex(0);
        GameMgr.mUpTyData[row.tyId] = 1;
        GlobalFunction.AddProp(StaticValue.RouPropID, 7);

        EnterChapter(2);
        // An empty TyBuffs here means the total found back in chapter 1 was restored by entering
        // it.
        Assert.Equal((0, 0), (GameMgr.TyBuffs.Count, GlobalFunction.GetProp(StaticValue.RouPropID)));

        EnterChapter(1);
        Assert.Equal(
            (row.effNum, 7),
            (GameMgr.TyBuffs[(TyType)row.addEff], GlobalFunction.GetProp(StaticValue.RouPropID))
        );
    }

    /// <summary>Two stages of ten levels, each with an effect equal to its level.</summary>
    private static IEnumerable<PZBTechnologyLevel_PropertyBase> Levels(int technologyId, TyType kind) =>
        Enumerable
            .Range(1, 20)
            .Select(level => new PZBTechnologyLevel_PropertyBase
            {
                tyId = technologyId,
                tyMinLv = level,
                tyMaxLv = level <= 10 ? 10 : 20,
                addEff = (int)kind,
                effNum = level,
            });
}
