using Beaconshore.Playtest;
using Beaconshore.Playtest.Campaign;

namespace Beaconshore.Tests.Balance;

/// <summary>
/// The wolves come with the lighthouse's sixth level, which a player who follows the tasks in one sitting raises from
/// minute 46.6 on, and a bite kills anyone but a hunter or a soldier. The level's first wolf must wait long enough that
/// nobody of the first hour meets it.
/// </summary>
public sealed class FirstHourWolfTests
{
    /// <summary>
    /// 92530 ordered the sixth level at minute 52.6, the earliest of 25 seeds then, and while its wolf waited five
    /// minutes the wolf took a quarrier 34 units from the lighthouse at minute 59.5, by day. On a later game, whose
    /// level stood from minute 46.6 on, 297617's stood at minute 49.1, and the wolf that came ten minutes after took a
    /// worker 32 units from the lighthouse at minute 59.3, by day.
    /// </summary>
    [Theory]
    [InlineData(92530)]
    [InlineData(297617)]
    public void OneSittingLosesNobodyToTheSixthLevelsWolfInTheFirstHour(int seed)
    {
        var result = Runner.Run(new CampaignFirstHourScenario(), new RunOptions { Seed = seed });

        Assert.True(result.Passed, result.Failure);
        Assert.True(
            Convert.ToInt32(result.Figures["firstHourDeaths"]) == 0,
            $"lost in the first hour: {result.Figures["deathCauses"]}"
        );
    }
}
