/*
 * Checks how BoxDraw picks reward rows by weight and what opening a box then grants. Fill writes a
 * test's rows into the shared table under Pool, and the draw reads them from there, so it has to
 * run before AffirmCardReward or Open. The tests then compare the winning row, the returned
 * rewards, or the card and store counts left behind.
 */
using Beaconshore.Tests.State;

namespace Beaconshore.Tests.Rewards;

public sealed class BoxDrawTests : ColonyFixture
{
    private const int Pool = 1;

    [Theory]
    [InlineData(new[] { 0, 3, 1 }, new[] { 1, 2 })]
    [InlineData(new[] { 1, 1 }, new[] { 0, 1 })]
    [InlineData(new[] { 0, 0 }, new[] { 0 })]
    public void RowsWinByWeightAndTheFirstWhenNoneHasAny(int[] weights, int[] winners)
    {
        Fill([.. weights.Select((weight, i) => new PZBCardReward_PropertyBase { ID = i, weight = weight })]);
        var (draw, pool) = (new BoxDraw(new()), PZBCardPool_DataGetter.GetDataByID(Pool));

        // With weights 0, 3, 1 the last row wins about one draw in four, so 200 draws all but
        // surely show each possible winner. Order is needed because Distinct yields them as first
        // drawn.
        Assert.Equal(winners, Enumerable.Range(0, 200).Select(_ => draw.AffirmCardReward(pool)!.ID).Distinct().Order());
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(29, 1)]
    public void ARowWinsTheDrawsFromItsStartUpToItsWeight(int draw, int winner)
    {
        Fill([.. new[] { 10, 20 }.Select((weight, i) => new PZBCardReward_PropertyBase { ID = i, weight = weight })]);
        Rng.Game = new FixedDraw(draw);

        Assert.Equal(winner, new BoxDraw(new()).AffirmCardReward(PZBCardPool_DataGetter.GetDataByID(Pool))!.ID);
    }

    private sealed class FixedDraw(int draw) : RandomSource(0)
    {
        /// <summary>
        /// Ignores the bounds, so the test's number reaches the weight walk as it is: with weights
        /// 10 and 20, 9 falls to row 0 and 10 to row 1.
        /// </summary>
        public override int Range(int min, int max) => draw;
    }

    [Fact]
    public void FillersAndPoolsWithoutRowsGrantNothing()
    {
        CatcheTable.g_CardRewardDic.Remove(2);

        Assert.Empty(new BoxDraw(new() { MustId = [0, -1, 2] }).Open());
    }

    [Fact]
    public void EachDrawSeesTheCardsBeforeItAndTheSummaryAddsUpFragments()
    {
        Fill(Card(1002, fragments: 5));

        var rewards = new BoxDraw(new() { MustId = [Pool, Pool], RAREMaxNum = 1 }).Open();

        // The last number is the count as each draw found it: the first five fragments see 0, the
        // next five see 5.
        Assert.Equal(
            [(1001, 1, 1), (1002, 1, 1), (1002, 5, 0), (1002, 5, 5)],
            rewards.Select(r => (r.m_RewardID, r.m_AddNum, r.m_CurrResNUm))
        );
        Assert.Equal([1, 1, 10], ShowAllRewardWindow.Merge(rewards).Select(row => row.m_AddNum));
        Assert.Equal(10, GMData.GetCard(1002)!.Debris);
    }

    [Fact]
    public void CappedCardsLockedCardsAndHomelessItemsAreNotDrawn()
    {
        GMData.AddCard(1001);
        Fill(
            Card(1002),
            Card(1003),
            new()
            {
                RewardType = 3,
                RewardID = StaticValue.WoodPropID,
                RewardNum = 7,
                weight = 1,
            }
        );
        var box = new PZBBox_PropertyBase
        {
            MustId = [Pool],
            AdvancedMaxNum = 9,
            RAREMaxNum = 0,
        };
        Assert.Empty(new BoxDraw(box).Open());

        var store = AddStore(StaticValue.WoodPropID, stock: 100, capacity: 100);
        new BoxDraw(box).Open();
        // Two draws of 7 on a full store: 100 + 14, past its capacity of 100.
        Assert.Equal(114, store.g_CurrSaveNum);
    }

    private static PZBCardReward_PropertyBase Card(int id, int fragments = 1) =>
        new()
        {
            RewardType = 1,
            RewardID = id,
            RewardNum = fragments,
            weight = 1,
        };

    private static void Fill(params PZBCardReward_PropertyBase[] rows)
    {
        // Two draws for each time a box names the pool.
        PZBCardPool_DataGetter.GetDataByID(Pool).CardPoolNum = 2;
        CatcheTable.g_CardRewardDic[Pool] = [.. rows];
    }
}
