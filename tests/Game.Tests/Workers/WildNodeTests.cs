/*
 * Checks how trees yield, fall, grow back and open the land behind them. The tests act on a node
 * directly or through Wilds, then let frames pass so that the managers can answer a fall or a
 * changed countdown. What they assert is largely shared state: the nodes and cleared cells in
 * WMMgr, the waits in CDMgr and the day's regrowth count in GMData.
 */
using Beaconshore.Playtest;

namespace Beaconshore.Tests.Workers;

public sealed class WildNodeTests : WorkerFixture
{
    private const int Wood = StaticValue.WoodPropID;

    /// <summary>
    /// Five wood over a sumDur of 10 is half a piece per point of strength. At strength 3 a stroke
    /// earns 1.5, so the running totals 1.5, 3 and 4.5 pay 1, 2 and 1; the last stroke pays the one
    /// piece left and the 7 for completion, hence 8.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { 2, 2, 8 }, new[] { 1, 2, 2 })]
    [InlineData(3, new[] { 1, 2, 1, 8 }, new[] { 1, 2, 2, 2 })]
    [InlineData(2.7f, new[] { 1, 1, 2, 1, 8 }, new[] { 0, 1, 2, 2, 2 })]
    public void StrokesCarryTheirFractionsAndAlwaysShowAStage(float strength, int[] yields, int[] stages)
    {
        var tree = Wilds.Tree(regrows: true);
        tree._PZBase = new()
        {
            type = 1,
            sumDur = 10,
            resId = [Wood, 5],
            resIdComplete = [Wood, 7],
            CD = 60,
        };

        // Select is lazy, so the strokes fall only when ToList runs below, and just once; each
        // tuple strikes first and then looks which part shows.
        var seen = yields.Select(_ => (Strike(tree, strength), Array.FindIndex(tree.showObj, part => part.ActiveSelf)));

        Assert.Equal(yields.Zip(stages), seen.ToList());
        Assert.Equal((false, 0), (tree.IsCollect(), Strike(tree, strength)));
        Game.TakeErrors();
    }

    [Fact]
    public void ATreeIsHandedOutOnceAndItsFallOpensTheWood()
    {
        // The chosen tree needs a wood node beside it that is mapped but not yet in _wood, or its
        // fall would have nothing to open.
        var tree = WMMgr.Ins._wood.First(tree => !tree.isRepetition && HiddenNeighbours(tree).Any());
        var behind = HiddenNeighbours(tree).First();
        var cell = tree.m_MapRes.g_MapGrid!;
        Assert.Same(tree, WMMgr.Ins.GetWildMine(WildMinesType._wood, tree.Node.Position));
        Assert.NotSame(tree, WMMgr.Ins.GetWildMine(WildMinesType._wood, tree.Node.Position));

        Wilds.Fell(tree);
        Step();

        Assert.Contains(behind, WMMgr.Ins._wood);
        Assert.False(cell.g_isOccupy || WMMgr.Ins.GetIsCreate(tree._index_x, tree._index_z));
    }

    [Fact]
    public void AtTheDaysLimitOnlyFelledTreesWait()
    {
        var felled = Wilds.Fell(Wilds.Tree(regrows: true));
        // The largest possible count puts the day at its limit, and the zero countdown makes the
        // felled tree due at once.
        GMData.Data()._ResRecoverNum[(int)WildMinesType._wood] = int.MaxValue;
        CDMgr.Ins.Set_CDReplace(felled.index, 0);
        Step();
        // A tree held back by the limit is given a fresh wait, at most half its CD, while one
        // still standing has none.
        Assert.InRange(CDMgr.Ins.Get_AllCD(felled.index), 9, felled.CD / 2f);
        Assert.Equal(0, CDMgr.Ins.Get_AllCD(Wilds.Tree(regrows: true).index));

        GMData.Data()._ResRecoverNum.Clear();
        CDMgr.Ins.Set_CDReplace(felled.index, 0);
        Step();
        Assert.Equal((true, 1), (felled.IsCollect(), GMData.Data()._ResRecoverNum[(int)WildMinesType._wood]));
    }

    public enum WaitsEnd
    {
        TickingAway,
        CutShort,
        SetToNothing,
    }

    /// <summary>
    /// The nodes that wait to grow back are asked again only when a countdown changes: a felled tree stands again in the
    /// frame after its wait is seen to be over, whether the wait ticks away, is cut short or is set to nothing.
    /// </summary>
    [Theory]
    [InlineData(WaitsEnd.TickingAway)]
    [InlineData(WaitsEnd.CutShort)]
    [InlineData(WaitsEnd.SetToNothing)]
    public void AFelledTreeStandsAgainAsSoonAsItsWaitIsOver(WaitsEnd end)
    {
        GMData.Data()._ResRecoverNum.Clear();
        var (countdowns, tree) = (CDMgr.Ins, Wilds.Fell(Wilds.Tree(regrows: true)));
        void Frame() => Game.Run(1.0 / Time.FramesPerSecond);
        // Over a few ticks that leave it waiting.
        for (var frame = 0; frame < 3 * Time.FramesPerSecond; frame++)
        {
            Frame();
            Assert.False(tree.IsCollect());
        }

        // Set_CDReplace writes the remaining wait, so 2 leaves some to tick off and 0 ends it;
        // On_CDReduce takes the whole CD off what is left.
        if (end == WaitsEnd.TickingAway)
            countdowns.Set_CDReplace(tree.index, 2);
        else if (end == WaitsEnd.CutShort)
            countdowns.On_CDReduce(tree.index, tree.CD);
        else
            countdowns.Set_CDReplace(tree.index, 0);
        for (var frame = 0; countdowns.Get_AllCD(tree.index) > 0; frame++)
        {
            Assert.True(frame < 4 * Time.FramesPerSecond, "the wait never ran out");
            Assert.False(tree.IsCollect());
            Frame();
        }
        // The loop stops once the wait reads zero; the tree has this one further frame in which to
        // stand again.
        Frame();

        Assert.True(tree.IsCollect());
    }

    [Fact]
    public void ALighthouseLevelRemovesOldStumpsAndClearsIntoTheNewLand()
    {
        Until(() => !WMMgr.Ins.IsClearing);
        var stump = Wilds.Fell(WMMgr.Ins._wood.First(WMMgr.Ins.res_pro_rebirth.Contains));
        // Taken before the upgrade, so that a tree outside this set must have been added by it.
        var known = WMMgr.Ins._xzWM_Dic.Values.ToHashSet();

        Colony.Upgrade(BuildingMgr.Ins.m_LightHouseBuild, 5);
        Game.Run(2);

        Assert.False(stump.IsAlive() || WMMgr.Ins._xzWM_Dic.ContainsKey(stump.index));
        Assert.Contains(WMMgr.Ins._wood, tree => !known.Contains(tree));
    }

    /// <summary>
    /// The cleared ground's border, once pruned, is every cell the clearing passed that holds no node and has a
    /// neighbour that holds one or is no open ground; before and after a wood's edge is felled and cleared into.
    /// </summary>
    [Fact]
    public void TheClearedGroundsBorderIsWhereANeighbourStopsTheClearing()
    {
        for (var round = 0; round < 2; round++)
        {
            Until(() => !WMMgr.Ins.IsClearing);
            var expected = WMMgr
                .Ins._xzNull.Values.Where(cell =>
                    !WMMgr.Ins._xzWM_Dic.ContainsKey(cell.Key)
                    && cell.Neighbours()
                        .Any(next =>
                            WMMgr.Ins._xzWM_Dic.ContainsKey(next.Key)
                            || !EditorMapMgr.Ins._GridIsEnable(next._index_x, next._index_z)
                        )
                )
                .ToList();
            // Two empty borders would match and prove nothing.
            Assert.NotEmpty(expected);
            Assert.Equal(expected, WMMgr.Ins.GetNullGrld());
            foreach (var tree in WMMgr.Ins._wood.Take(3).ToList())
                Wilds.Fell(tree);
            Game.Run(2);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyADeveloperCanFellTheForestWithAKey(bool isDebug)
    {
        GameConfig.GameSetting.gameModel = isDebug ? GameModel.Debug : GameModel.Release;
        var tree = Wilds.Tree(regrows: true);

        Host.Get<InputQueue>().KeyDown(Key.V);
        Step();

        // IsCollect is true while the tree stands, so it must turn false in debug mode and stay
        // true in release.
        Assert.Equal(isDebug, !tree.IsCollect());
    }

    private static int Strike(WildMine node, float strength) => node.ToWorkNum(strength, Wood, WildMine.NoRole);

    /// <summary>
    /// Cells without a node look up as null, which OfType drops; what remains is wood known to the
    /// map but absent from _wood.
    /// </summary>
    private static IEnumerable<WildMine> HiddenNeighbours(WildMine tree) =>
        Grld.FromKey(tree.index)
            .Neighbours()
            .Select(cell => WMMgr.Ins._xzWM_Dic.GetValueOrDefault(cell.Key))
            .OfType<WildMine>()
            .Where(node => node.wildMinesType == WildMinesType._wood && !WMMgr.Ins._wood.Contains(node));
}
