using Beaconshore.Playtest;
using Beaconshore.Playtest.Campaign;

namespace Beaconshore.Tests.Balance;

/// <summary>
/// Nobody may starve in the first hour. The larder is lowest in the fifth stage, when the boat's third level has taken
/// its 200 mushrooms and the fourth stage's cottages have brought the town to 25, and mushrooms come in lumps: each
/// hunter's bag, paid only when the lodge calls it home.
/// </summary>
public sealed class FirstHourHungerTests
{
    /// <summary>The least the larder may hold a head: a meal at home takes 30 to 36 mushrooms.</summary>
    private const double LeastMushroomsAPerson = 4;

    /// <summary>
    /// The campaign reopened the game as the fourth stage opened, 5 s after the lodge had called its three hunters
    /// home, and a lodge forgets its hunters when the game starts again, so two of the three bags were lost: the town
    /// of 25 held 26 mushrooms as the fifth stage opened, a wood cutter starved at minute 21.3 and nothing could be
    /// done for 91 s at minute 24.2. In one sitting the same seed held 494 as the fifth stage opened.
    /// </summary>
    [Fact]
    public void TheCampaignsRestartsLoseNoHuntersBag()
    {
        var result = Runner.Run(new CampaignScenario(), new RunOptions { Seed = 911889, Until = "1-5" });
        Assert.True(result.Passed, result.Failure);
        Assert.Equal(0, Convert.ToInt32(result.Figures["firstHourDeaths"]));
    }

    /// <summary>
    /// The campaign's larder through the first hour, where it ran lowest. On 702205 the boat's third level took the
    /// last 200 mushrooms of a town of 23 at minute 15.8, the lodge's bags being too small for a town that pays levels
    /// in mushrooms. On 309257 the player paid the second levels of a cropland and a canteen from the larder as if it
    /// were spare, until a town of 16 held 10 (nothing, on the lodge's bigger bags), half a minute before the lodge's
    /// call. On 321809 a restart 4 s before the evening's call lost three bags, and a town of 25 held 7 after the night.
    /// </summary>
    [Theory]
    [InlineData(702205, "1-10")]
    [InlineData(309257, "1-4")]
    [InlineData(321809, "1-5")]
    public void TheCampaignsLarderNeverRunsNearlyEmpty(int seed, string until)
    {
        var result = Runner.Run(new CampaignScenario(), new RunOptions { Seed = seed, Until = until });
        Assert.True(result.Passed, result.Failure);
        var least = Convert.ToDouble(result.Figures["leastMushroomsAPerson"]);
        Assert.True(
            least >= LeastMushroomsAPerson,
            $"{least} mushrooms a head: {result.Figures["leastMushroomsWhere"]}"
        );
    }

    /// <summary>The least the third stage's larder may hold a head in one sitting, where the lodge's bags are not yet big.</summary>
    private const double LeastMushroomsAPersonInTheThirdStage = 3;

    /// <summary>
    /// In one sitting the boat's second level takes 350 mushrooms as the second stage ends, and the third stage's second
    /// levels of the canteen, the cropland and two cottages 190 more before the lodge's next call: 702205 held 24 for 17
    /// people at minute 10.8, and 768598 39 for 18. The stage's row for the fifth cottage pays 160 mushrooms (60).
    /// </summary>
    [Theory]
    [InlineData(702205)]
    [InlineData(768598)]
    public void TheThirdStagesLarderHoldsSomeMealsInOneSitting(int seed)
    {
        var result = Runner.Run(new CampaignFirstHourScenario(), new RunOptions { Seed = seed, Until = "1-4" });
        Assert.True(result.Passed, result.Failure);
        var least = Convert.ToDouble(result.Figures["leastMushroomsAPerson"]);
        Assert.True(
            least > LeastMushroomsAPersonInTheThirdStage,
            $"{least} mushrooms a head: {result.Figures["leastMushroomsWhere"]}"
        );
    }

    /// <summary>
    /// In one sitting this seed's larder held nothing for its 25 people at minute 19.3, in the fifth stage, and
    /// 408376's 6 for 25 at minute 18.9. The stage's first row, two hunters in the lodge, pays 250 mushrooms, where it
    /// paid 190 gold.
    /// </summary>
    [Fact]
    public void TheFifthStagesTownNeverEmptiesTheLarder()
    {
        var result = Runner.Run(new CampaignFirstHourScenario(), new RunOptions { Seed = 327297, Until = "1-5" });
        Assert.True(result.Passed, result.Failure);
        var least = Convert.ToDouble(result.Figures["leastMushroomsAPerson"]);
        Assert.True(
            least >= LeastMushroomsAPerson,
            $"{least} mushrooms a head: {result.Figures["leastMushroomsWhere"]}"
        );
    }
}
