/*
 * Tests the wild nodes that a layout file places on the map, and the editor tool that writes such
 * files. Plant has to run before Start or EnterEditorGrid, so that they find the planted nodes.
 * Nodes then appear as the view ring reaches them, and they hold their cells until their data is
 * marked complete.
 */
using static Beaconshore.Tests.Map.TestMap;

namespace Beaconshore.Tests.Map;

public sealed class MapLayoutTests : IDisposable
{
    /// <summary>
    /// Ids written into the layout. The tests rely on a tree blocking the way and on mushrooms
    /// leaving it open.
    /// </summary>
    private const int Tree = 1;
    private const int Mushrooms = 6;

    private readonly TestMap _map = new();

    public void Dispose() => _map.Dispose();

    [Fact]
    public void TheRingRevealsEachNodeOnceUnlessItIsUsedUpForGood()
    {
        // A ring 17 across reaches 8 cells from [20, 15]. Both trees in column 28 are 8 columns
        // away, but the one in row 23 is also 8 rows away and falls outside the rounded corner.
        // The tree at [18, 15] is inside, yet stays away because its data, keyed by column and
        // row, is complete.
        Plant((28, 19, Tree), (28, 23, Tree), (17, 15, Mushrooms), (18, 15, Tree));
        GMData.Data().mapResData["18=15"] = new MapResoData { isComplete = true };

        _map.Start(ring: 17);
        var tree = EditorMapMgr.Ins.GetMapRes(At(28, 19));
        Assert.Equal([new(17, 15), new(28, 19)], EditorMapMgr.Ins.g_EnableRes.Keys);
        Assert.Equal((true, false), (Cell(28, 19).m_IsCanCreat, Cell(28, 23).m_IsCanCreat));

        EditorMapMgr.Ins.SetViewRes(Cell(20, 15), 30);
        // The wider ring adds only the tree at [28, 23]. The two nodes already shown are kept
        // rather than made again, and the completed one does not return.
        Assert.Equal(3, EditorMapMgr.Ins.Node.ChildCount);
        Assert.Same(tree, EditorMapMgr.Ins.GetMapRes(At(28, 19)));
    }

    [Fact]
    public void ANodeTakesItsCellAndATreeBarsBuildersUntilItIsGone()
    {
        Plant((22, 15, Tree), (17, 15, Mushrooms));
        _map.Start();
        (bool Taken, bool Walkable) State(int x) =>
            (Cell(x, 15).g_isOccupy, GridSelectController.CanMoveLight(At(x, 15)));
        Assert.Equal([(true, false), (true, true)], [State(22), State(17)]);

        // The node must be marked complete before the refresh, which then removes it and frees its
        // cell.
        EditorMapMgr.Ins.GetMapRes(At(22, 15))!.resoData = new MapResoData { isComplete = true };
        EditorMapMgr.Ins.SetResOnUpLv();

        Assert.Equal([(false, true), (true, true)], [State(22), State(17)]);
    }

    /// <summary>
    /// The draw is reduced by each weight in turn, starting with the last. With weights 30, 30, 40,
    /// a draw of 40 stays within the last, 41 leaves 1 for the second, and 99 leaves 29 for the
    /// first. If the last weight is 10, the sum is 70 and 99 exceeds it, so the name ends without a
    /// number.
    /// </summary>
    [Theory]
    [InlineData(40, 40, "pine_3")]
    [InlineData(40, 41, "pine_2")]
    [InlineData(40, 99, "pine_1")]
    [InlineData(10, 99, "pine_")]
    public void VariantWeightsAreWalkedFromTheLast(int lastWeight, int draw, string expected) =>
        Assert.Equal(
            expected,
            MapRes.VariantName(new() { Prefabs = "pine_1", RandomModlePro = [30, 30, lastWeight] }, draw)
        );

    [Fact]
    public void TheToolPaintsClearsAndSavesALayout()
    {
        Plant((8, 8, Tree), (9, 8, Tree));
        Tool.EnterEditorGrid();
        GridSetItem Marker(int x) => Tool.Markers.Single(marker => marker.m_GridIndexData == new GridIndexData(x, 8));
        // The blocked column and rows 0 to 5, water and shore, get no marker.
        Assert.Equal((Width - 1) * (Height - 6), Tool.Markers.Count);

        // Painting fills the empty cell 7 but does not replace the tree on cell 8. After OpenRest
        // a selection clears instead, which removes the tree on cell 9. The changes count as
        // unsaved until SaveCurrSetData.
        Tool.OpenQuick(Mushrooms);
        Marker(7).OnSelect();
        Marker(8).OnSelect();
        Tool.OpenRest();
        Marker(9).OnSelect();
        Assert.False(Tool.SaveComplete());
        Tool.SaveCurrSetData();

        Assert.True(Tool.SaveComplete() && Tool.ExitEditorGrid() && Tool.IsClose());
        Assert.Equal(
            [(7, Mushrooms), (8, Tree)],
            Tool.LoadSetDataGame()!.m_GridSetDataDic.Select(entry => (entry.Key.IndexX, entry.Value.m_TableID))
        );
    }

    private static void Plant(params (int X, int Z, int Id)[] nodes) =>
        Tool.SaveSetData(
            new MapSetData
            {
                m_GridSetDataDic = new(
                    nodes.Select(node =>
                        KeyValuePair.Create(new GridIndexData(node.X, node.Z), new GridSetData(node.Id))
                    )
                ),
            }
        );
}
