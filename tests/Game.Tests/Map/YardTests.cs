/*
 * Checks that the scenery placed around the lighthouse stands on usable ground, and that a piece
 * hides while something occupies its cell and returns once the cell is free. The test occupies the
 * cell directly, without a real building. The dressing reacts only as pictures are drawn, so each
 * change is followed by a run of drawn steps.
 */
namespace Beaconshore.Tests.Map;

/// <summary>What stands about the lighthouse before anything is built.</summary>
public sealed class YardTests
{
    [Fact]
    public void TheYardStandsOnGroundThatCanBeBuiltOnAndGivesWayToABuilding()
    {
        using var game = TestGame.InChapter();
        var yard = Scene.Roots.Select(root => root.FindDeep("Yard")).First(node => node != null)!;
        var pieces = Enumerable.Range(0, yard.ChildCount).Select(yard.Child).ToArray();

        foreach (var piece in pieces)
        {
            Assert.True(
                GridMapMgr.Ins.GetMapGrid(piece.LocalPosition, out var cell),
                $"{piece.LocalPosition} is off the map."
            );
            Assert.True(
                cell.HasFooting && cell.m_MapGridType == MapGridType.Ground,
                $"{piece.Name} at {piece.LocalPosition} stands on {cell.m_MapGridType}, {cell.g_MapGridState}."
            );
        }

        // The piece has to be visible at the start, or the check that it gets hidden would prove
        // nothing.
        var stores = pieces.First(piece => piece.Name == "Prop" && piece.ActiveSelf);
        Assert.True(GridMapMgr.Ins.GetMapGrid(stores.LocalPosition, out var under));
        var building = new Occupant();
        under.SetOccupyNotMove(building);
        Pictures(game, pieces.Length);
        Assert.False(stores.ActiveSelf);

        under.SetDefault(building);
        Pictures(game, pieces.Length);
        Assert.True(stores.ActiveSelf);
    }

    /// <summary>The dressing looks at a few dozen cells a picture, so enough pictures for all of them.</summary>
    private static void Pictures(TestGame game, int pieces)
    {
        // Assumes at least 16 pieces a picture. For 40 pieces the division gives 2 and the extra
        // one makes 3, enough for 48; it also covers the remainder.
        for (int i = 0; i < pieces / 16 + 1; i++)
            game.Host.Step(draw: () => { });
    }

    /// <summary>
    /// Has no behaviour of its own. The cell tells occupants apart by the object, so the one that
    /// took the cell must also be the one passed to SetDefault.
    /// </summary>
    private sealed class Occupant : IOccupyGridable;
}
