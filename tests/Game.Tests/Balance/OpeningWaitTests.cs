using Beaconshore.Playtest;
using Beaconshore.Playtest.Campaign;

namespace Beaconshore.Tests.Balance;

/// <summary>
/// The campaign's first half hour must never leave a player who follows the tasks a minute with nothing to do. The
/// whole campaign is too long for the tests, so these are the seeds on which it came closest, each played to the end
/// of the stage in which it waited.
/// </summary>
public sealed class OpeningWaitTests
{
    /// <summary>
    /// 4296 spent the sixth stage's planks on a hunting lodge and a wood camp at level 4 before the boat's fourth level
    /// came into view, and waited out the fourth night with 12 of its 25 planks: 61 s, to minute 24.6. 547147 met the
    /// same night with 16 of those planks and 191 of the level's 250 stone, and waited 62 s, to minute 24.2; the level
    /// asks 20 planks and 220 stone.
    /// </summary>
    [Theory]
    [InlineData(4296, "1-6")]
    [InlineData(547147, "1-6")]
    public void TheCampaignAlwaysFindsSomethingToDoWithinAMinute(int seed, string until)
    {
        var result = Runner.Run(new CampaignScenario(), new RunOptions { Seed = seed, Until = until });
        Assert.True(result.Passed, result.Failure);
    }

    /// <summary>
    /// In one sitting seed 6 raised the boat's fourth level as the fourth night fell, and the seventh stage's first two
    /// sites took the last wood and stone while the builders slept: 62 s, to minute 24.1. 6475 was done with the seventh
    /// stage but for its raiders by the fifth dusk, and its camps' levels left it 54 wood for the night: 71 s, to minute
    /// 29.5. Seed 5 was done with the seventh stage but for its raiders and the second stone camp's third
    /// level, 22 wood short, and had nothing more to do 12 s into the fifth night; a crate came up 7 s after the morning
    /// but was taken only at the player's next look for gifts, which came 15 s apart: 62 s, to minute 29.3.
    /// </summary>
    [Theory]
    [InlineData(6, "1-7")]
    [InlineData(6475, "1-7")]
    [InlineData(5, "1-7")]
    public void OneSittingAlwaysFindsSomethingToDoWithinAMinute(int seed, string until)
    {
        var result = Runner.Run(new CampaignFirstHourScenario(), new RunOptions { Seed = seed, Until = until });
        Assert.True(result.Passed, result.Failure);
    }
}
