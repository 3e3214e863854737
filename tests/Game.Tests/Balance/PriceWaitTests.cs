using Beaconshore.Playtest;
using Beaconshore.Playtest.Campaign;

namespace Beaconshore.Tests.Balance;

/// <summary>
/// A newcomer who follows the tasks must never sit long with nothing to build but a price to wait for. The follower
/// that buys only the technology that the tasks name is the one with the least to spare.
/// </summary>
public sealed class PriceWaitTests
{
    /// <summary>
    /// On seed 1 the eighth stage waited 3.2 minutes for the lighthouse's fifth level's 220 planks and then 3.3 for the
    /// boat's fifth level's 300, with every other task done and the one sawmill sawing 50 a minute; the rows before
    /// them now pay planks where they paid gold. The tenth stage then waited 2.0 minutes for the boat's sixth level's
    /// planks, which the two sawmills at level 3 saw at about 60 a minute once the lighthouse's sixth has taken theirs;
    /// the stone camps' row pays 200 of them, and the technology's 300 (200).
    /// </summary>
    [Fact]
    public void TheFollowerNeverWaitsAMinuteForAPriceUpToTheBoatsSixthLevel()
    {
        var options = new RunOptions
        {
            Seed = 1,
            Until = "1-10",
            NamedResearchOnly = true,
        };
        var result = Runner.Run(new TaskFollowerScenario(), options);
        Assert.True(result.Passed, result.Failure);
        var longest = Convert.ToDouble(result.Figures.GetValueOrDefault("longestPriceWaitMinutes", 0.0));
        Assert.True(
            longest < PriceWatch.NoticedMinutes,
            $"waited {longest} min for a price: {result.Figures.GetValueOrDefault("longestPriceWaitWhere")}"
        );
    }
}
