/*
 * Starts each chapter in a test game of its own and compares the running grid, paths and pooled
 * nodes with the chart and data rows that describe them.
 */
using Beaconshore.Content.Map;
using Beaconshore.Content.Scenes;

namespace Beaconshore.Tests.Map;

/// <summary>The shipped charts, as the game meets them after baking.</summary>
public sealed class ChapterSceneTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TheCellsAreThoseOfTheChartAndRaidersCanWalkAshore(int chapter)
    {
        using var game = TestGame.InChapter(chapter);
        var chart = MapChart.Of(chapter);

        foreach (var place in MapChart.Cells)
        {
            Assert.True(GridMapMgr.Ins.GetMapGrid(MapChart.CentreOf(place), out var cell));
            // Ore is the exception here: its cell is expected to be IronRes, whatever terrain the
            // tile names.
            Assert.Equal(chart[place] == Tile.Ore ? MapGridType.IronRes : chart[place].Terrain, cell.m_MapGridType);
            // The equality works both ways, so a free tile whose cell is AlwaysOccupy fails too.
            Assert.Equal(chart[place].IsBlocked, cell.g_MapGridState == MapGridState.AlwaysOccupy);
        }
        Assert.Equal(PathStatus.Complete, NavSurface.Open.Reach(Places.Landing, Places.CentreAgent));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void EveryVariantOfEveryWildNodeHasATemplateOfItsOwnRow(int chapter)
    {
        using var game = TestGame.InChapter(chapter);

        foreach (var tile in Enum.GetValues<Tile>().Where(tile => tile.NodeId > 0))
        {
            var row = PZBScenRes_DataGetter.GetDataByID(tile.NodeId);
            // Draws 1 to 99 are turned into names and Distinct keeps one of each, so a variant
            // that only a single draw picks is still spawned.
            foreach (var name in Enumerable.Range(1, 99).Select(draw => MapRes.VariantName(row, draw)).Distinct())
            {
                var node = PoolMgr.Ins.Spawn<WildMine>(name, GridMapMgr.Ins.Node);
                Assert.Equal(row.ID, node._ResId);
                Assert.Equal(row.type == (int)WildMinesType._fruit, node.isRepetition);
            }
        }
    }
}
