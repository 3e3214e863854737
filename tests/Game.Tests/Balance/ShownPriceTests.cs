using static Beaconshore.State.StaticValue;

namespace Beaconshore.Tests.Balance;

/// <summary>
/// The build menu's header shows the boat's next price, and the lighthouse's sheet its own, as soon as the level before
/// stands, and a newcomer saves for them before a task asks. Their third levels show from the second stage, which raises
/// the wood camp to its second level and, with the boat's second level, allows the stone camp that the third stage opens
/// with: what they ask must fit those stores. At 450 wood and 250 stone a newcomer who played by hand saved for the boat
/// with a full wood camp at 390 and a first stone camp's 240 in view, and nothing said that the camps' levels were the
/// way on.
/// </summary>
public sealed class ShownPriceTests
{
    [Theory]
    [InlineData(m_BaseBoatBuildID)]
    [InlineData(m_LightBuildID)]
    public void TheThirdLevelFitsTheStoresThatStandWhenItsPriceShows(int kind)
    {
        using var game = TestGame.InChapter(1);
        var tasks = Task_DataGetter.GetData(1)!.DataArray;
        bool Raises(Task_PropertyBase row, int target) => row.Kind == TaskType.UpgradeBuild && row.TargetID == target;
        var shown = Array.FindIndex(tasks, row => Raises(row, kind) && row.TargetCount == 2);
        Assert.True(shown >= 0, $"No task raises building {kind} to its second level.");

        var woodCamp = tasks[..shown]
            .Where(row => Raises(row, m_WoodBuildID))
            .Select(row => row.TargetCount)
            .Prepend(1);
        var room = new Dictionary<int, int>
        {
            [WoodPropID] = Level(m_WoodBuildID, woodCamp.Max()).WareHouseCap,
            [StonePropID] = Level(m_StoneBuildID, 1).WareHouseCap,
        };
        var price = Level(kind, 3);
        int[] parts = [.. price.MainConsume, .. price.MinorConsume];
        for (var index = 0; index + 1 < parts.Length; index += 2)
            if (room.TryGetValue(parts[index], out var held))
                Assert.True(
                    parts[index + 1] <= held,
                    $"Building {kind}'s third level asks {parts[index + 1]} of item {parts[index]}, where {held} fit."
                );
    }

    private static DBuildingLevelInfo_PropertyBase Level(int kind, int level) =>
        CatcheTable.GetBuildLvData(kind, level)!;
}
