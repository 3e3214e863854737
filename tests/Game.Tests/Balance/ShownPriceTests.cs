using static Beaconshore.State.StaticValue;

namespace Beaconshore.Tests.Balance;

/// <summary>
/// The build menu's header shows the boat's next price, and the lighthouse's sheet its own, as soon as the level before
/// stands, and a newcomer saves for them before a task asks. Their third levels show from the second stage, which raises
/// the wood camp to its second level and, with the boat's second level, allows the stone camp that the third stage opens
/// with: what they ask must fit those stores. At 450 wood and 250 stone a newcomer who played by hand saved for the boat
/// with a full wood camp at 390 and a first stone camp's 240 in view, and nothing said that the camps' levels were the
/// way on. The fourth levels show from the fourth stage, which raises two wood camps to their third level, but a camp's
/// cutters fill only their own camp and no task asks for the second one's hands: the boat's fourth level asked 600 wood,
/// which a player who left the second camp empty paid only with the rewards that found room in it, and what one camp
/// of the level that the tasks lead to holds is what is sure to stand.
/// </summary>
public sealed class ShownPriceTests
{
    [Theory]
    [InlineData(m_BaseBoatBuildID, 3)]
    [InlineData(m_LightBuildID, 3)]
    [InlineData(m_BaseBoatBuildID, 4)]
    [InlineData(m_LightBuildID, 4)]
    public void ALevelFitsOneCampOfTheLevelThatStandsWhenItsPriceShows(int kind, int level)
    {
        using var game = TestGame.InChapter(1);
        var tasks = Task_DataGetter.GetData(1)!.DataArray;
        bool Raises(Task_PropertyBase row, int target) => row.Kind == TaskType.UpgradeBuild && row.TargetID == target;
        var shown = Array.FindIndex(tasks, row => Raises(row, kind) && row.TargetCount == level - 1);
        Assert.True(shown >= 0, $"No task raises building {kind} to its level {level - 1}.");

        // The stone camp that the boat's second level allows stands at its first level before any task raises it.
        int CampLevel(int camp) =>
            tasks[..shown].Where(row => Raises(row, camp)).Select(row => row.TargetCount).Prepend(1).Max();
        var room = new Dictionary<int, int>
        {
            [WoodPropID] = Level(m_WoodBuildID, CampLevel(m_WoodBuildID)).WareHouseCap,
            [StonePropID] = Level(m_StoneBuildID, CampLevel(m_StoneBuildID)).WareHouseCap,
        };
        var price = Level(kind, level);
        int[] parts = [.. price.MainConsume, .. price.MinorConsume];
        for (var index = 0; index + 1 < parts.Length; index += 2)
            if (room.TryGetValue(parts[index], out var held))
                Assert.True(
                    parts[index + 1] <= held,
                    $"Building {kind}'s level {level} asks {parts[index + 1]} of item {parts[index]}, where {held} fit."
                );
    }

    /// <summary>
    /// A camp's or a workshop's store fills only with what its own crew brings, and no task can ask for the hands of a
    /// second building of a kind, so what a player who follows the tasks is sure to hold of a good is the biggest one
    /// store of it that they lead to. The boat's fifth level asked 1,440 wood, what the two wood camps at level 4 that
    /// the seventh stage leads to hold together, and a newcomer met it at minute 55 with the one that he staffed full at
    /// 720; its later levels and the lighthouse's asked up to twice what one store held, in both chapters.
    /// </summary>
    [Theory]
    [InlineData(1, m_BaseBoatBuildID)]
    [InlineData(1, m_LightBuildID)]
    [InlineData(2, m_BaseBoatBuildID)]
    [InlineData(2, m_LightBuildID)]
    public void EveryLaterLevelFitsOneStoreOfTheLevelsThatTheTasksLeadToBeforeItsRow(int chapter, int kind)
    {
        using var game = TestGame.InChapter(chapter);
        var tasks = Task_DataGetter.GetData(chapter)!.DataArray;
        (int Kind, int Item)[] stores =
        [
            (m_WoodBuildID, WoodPropID),
            (m_StoneBuildID, StonePropID),
            (m_SawMillBuildID, AdvancedWoodPropID),
            (m_IronBuildID, IronPropID),
            (m_SmelterBuildID, AdvancedIronPropID),
            (m_CoalBuildID, AdvancedCoalPropID),
        ];
        var faults = new List<string>();
        for (var level = 3; level <= 8; level++)
        {
            var asked = Array.FindIndex(
                tasks,
                row => row.Kind == TaskType.UpgradeBuild && row.TargetID == kind && row.TargetCount == level
            );
            Assert.True(asked >= 0, $"No task raises building {kind} to its level {level}.");
            var room = new Dictionary<int, int>();
            foreach (var (store, item) in stores)
            {
                var reached = tasks[..asked]
                    .Where(row => row.TargetID == store && row.Kind is TaskType.UpgradeBuild or TaskType.Build)
                    .Select(row => row.Kind == TaskType.Build ? 1 : row.TargetCount)
                    .Prepend(1)
                    .Max();
                var held = Level(store, reached);
                room[item] = Math.Max(room.GetValueOrDefault(item), held.WareHouseCap);
            }
            var price = Level(kind, level);
            int[] parts = [.. price.MainConsume, .. price.MinorConsume];
            for (var index = 0; index + 1 < parts.Length; index += 2)
                if (room.TryGetValue(parts[index], out var held) && parts[index + 1] > held)
                    faults.Add(
                        $"level {level} asks {parts[index + 1]} of item {parts[index]}, where one store holds {held}"
                    );
        }
        Assert.True(faults.Count == 0, $"Building {kind} in chapter {chapter}: {string.Join("; ", faults)}.");
    }

    private static DBuildingLevelInfo_PropertyBase Level(int kind, int level) =>
        CatcheTable.GetBuildLvData(kind, level)!;
}
