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
    /// The longest that the campaign's town, which spends what comes in on levels of its own, may sit for a price late
    /// in a chapter, where each price is some minutes of a camp's work.
    /// </summary>
    private const double LongestLateWaitMinutes = 1.5;

    /// <summary>
    /// On seed 1 the eighth stage waited 3.2 minutes for the lighthouse's fifth level's 220 planks and then 3.3 for the
    /// boat's fifth level's 300, with every other task done and the one sawmill sawing 50 a minute; the rows before
    /// them now pay planks where they paid gold. The tenth stage then waited 2.0 minutes for the boat's sixth level's
    /// planks, which the two sawmills at level 3 saw at about 60 a minute once the lighthouse's sixth has taken theirs;
    /// the stone camps' row pays 200 of them, and the technology's 300 (200). The second chapter's third stage waited 2.0
    /// minutes for the boat's third level's stone, which the stone camp built in that stage brought alone, at 20 to 40 a
    /// minute, since no row of the stage that builds the first stone camp can pay stone: its levels now ask 150 stone
    /// where they asked 305, and mushrooms, of which the town holds plenty, in place of the rest.
    /// </summary>
    [Fact]
    public void TheFollowerNeverWaitsAMinuteForAPriceUpToTheSecondChaptersThirdBoatLevel()
    {
        var options = new RunOptions
        {
            Seed = 1,
            Until = "2-3",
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

    /// <summary>
    /// The follower that researches as the campaign does spends its planks and iron ore on technology as well, and so
    /// came to the lighthouse's fifth and sixth levels short of them once the rest of the stage was done: on 802693 it
    /// waited 1.8 minutes for 192 of the fifth level's 220 planks, with the cottages' row paying 150, and on 832836
    /// 3.1 minutes for 146 of the sixth level's 400 iron ore, which one mine at level 4 digs at about 50 a minute. The
    /// fifth level now asks 190 planks and the cottages' row pays 250, and the sixth asks 250 iron ore.
    /// </summary>
    [Theory]
    [InlineData(802693, "1-8")]
    [InlineData(832836, "1-10")]
    public void TheResearchingFollowerNeverWaitsAMinuteForTheLighthousesMiddleLevels(int seed, string until)
    {
        var result = Runner.Run(new TaskFollowerScenario(), new RunOptions { Seed = seed, Until = until });
        Assert.True(result.Passed, result.Failure);
        var longest = Convert.ToDouble(result.Figures.GetValueOrDefault("longestPriceWaitMinutes", 0.0));
        Assert.True(
            longest < PriceWatch.NoticedMinutes,
            $"waited {longest} min for a price: {result.Figures.GetValueOrDefault("longestPriceWaitWhere")}"
        );
    }

    /// <summary>
    /// The campaign's town invests between the tasks and spends its stone on its own levels as it comes in, and the
    /// cheaper levels that the last stages ask for beside the boat's and the lighthouse's last take it first, so those
    /// two waited for all of their stone once the rest was done: on this seed 4.0 minutes at minute 102 for the boat's
    /// 2,000 and then 3.4 for the lighthouse's 2,400, while three stone camps brought about 560 a minute. Their last
    /// levels now ask 1,000 and 1,200.
    /// </summary>
    [Fact]
    public void TheCampaignNeverWaitsLongForTheFirstChaptersLastLevels()
    {
        var result = Runner.Run(new CampaignScenario(), new RunOptions { Seed = 455593, Until = "1-14" });
        Assert.True(result.Passed, result.Failure);
        var longest = Convert.ToDouble(result.Figures.GetValueOrDefault("longestPriceWaitMinutes", 0.0));
        Assert.True(
            longest < LongestLateWaitMinutes,
            $"waited {longest} min for a price: {result.Figures.GetValueOrDefault("longestPriceWaitWhere")}"
        );
    }

    /// <summary>
    /// Late in each chapter the campaign's town spends what comes in on levels of its own, so a dear level of the boat,
    /// the lighthouse or a home that a task asks for waited for the last of its goods once the rest was done, often
    /// across a night, when no camp brings any: on these seeds the first chapter's lighthouse 1.9 minutes for its last
    /// level's stone (473 of 800, while three stone camps at level 8 brought about 160 a minute) and the longhouses 1.6
    /// for their sixth level's (108 of 350), and the second chapter's lighthouse 1.3 for its sixth level's (684 of
    /// 1,380). Those levels now ask 450, 250 and 1,000 stone, and quarriers bring a little more at the stone camp's
    /// sixth to ninth levels.
    /// In the middle of the first chapter a night falls about as each of the eighth, ninth and tenth stages' dearest levels
    /// comes up, and the sawmills eat the wood that the camps bring: on 690526 the boat's fifth level waited 1.2 minutes
    /// across the night at minute 34 (201 of 720 wood), on 182133 the canteen's fifth 1.1 across the night at minute 49
    /// (68 of 300 wood), and on 321809 the stone camps' sixth 1.5 across the same night (101 of 480 wood and 80 of 110
    /// planks) and, in the second chapter's last stage, the kiln's ninth 1.1 for its 1,200 stone. The wood camps' fifth
    /// and sixth levels now cut more, the rows before those levels pay wood, stone and planks where they paid gold, and
    /// those levels ask less.
    /// On twenty seeds drawn at random the ninth stage's five cottages waited 1.7 minutes across the night at minute 43
    /// for their fifth level's wood (52 of 210, on 311915), the boat's seventh level 1.2 minutes at minute 74 for its
    /// stone and steel (193253), and in the second chapter the lighthouse's seventh 1.6 minutes for its stone and steel
    /// (540 of 900 and 341 of 370, on 296781). The count of survivors before those cottages pays wood where it paid
    /// mushrooms, and those levels of the boat and the lighthouse ask less. Without the glide to a beaten raid's box,
    /// 321809's last stage waited a minute for the kiln's ninth level, 9 stone short of its 800; it asks 760.
    /// Stone ran short in the middle of the first chapter: on 821631 and 885644 the boat's sixth level waited 1.1 and
    /// 1.2 minutes at minute 49 for its 720 stone (596 and 303 in store) once the lighthouse's sixth had taken 1,020,
    /// on 720501 the boat's seventh 1.0 at minute 74 for its steel and stone, and on 303295 the cropland's seventh 1.7
    /// at minute 68 for 131 of its 250, which the cottages' and longhouses' sixth levels had taken just before. The
    /// lighthouse's sixth level asks 900 stone, those two rows pay 300 stone where they paid 500 gold, and quarriers
    /// carry more from the stone camp's fifth level on.
    /// </summary>
    [Theory]
    [InlineData(311915, "1-9", new[] { 1 })]
    [InlineData(193253, "1-12", new[] { 1 })]
    [InlineData(296781, "2-10", new[] { 1, 2 })]
    [InlineData(611768, "2-8", new[] { 1, 2 })]
    [InlineData(680174, "1-11", new[] { 1 })]
    [InlineData(690526, "1-8", new[] { 1 })]
    [InlineData(182133, "1-9", new[] { 1 })]
    [InlineData(321809, "2-12", new[] { 1, 2 })]
    [InlineData(821631, "1-10", new[] { 1 })]
    [InlineData(885644, "1-10", new[] { 1 })]
    [InlineData(303295, "1-11", new[] { 1 })]
    [InlineData(720501, "1-12", new[] { 1 })]
    public void TheCampaignNeverWaitsAMinuteForALatePrice(int seed, string until, int[] chapters)
    {
        var result = Runner.Run(new CampaignScenario(), new RunOptions { Seed = seed, Until = until });
        Assert.True(result.Passed, result.Failure);
        var waits = chapters
            .Select(chapter =>
                (
                    Minutes: Convert.ToDouble(
                        result.Figures.GetValueOrDefault($"longestPriceWaitMinutes chapter {chapter}", 0.0)
                    ),
                    Where: result.Figures.GetValueOrDefault($"longestPriceWaitWhere chapter {chapter}")
                )
            )
            .Where(wait => wait.Minutes >= PriceWatch.NoticedMinutes)
            .Select(wait => $"waited {wait.Minutes} min for a price: {wait.Where}");
        Assert.Empty(waits);
    }

    /// <summary>
    /// Newcomers who played the first hour by hand read every line, took a few times as long as the scripted players
    /// over the third and fourth stages, and raised the boat and the lighthouse whenever the build menu's header and
    /// the lighthouse's sheet showed their goods paid, a stage or two before a task asked, with a sawmill that they
    /// built for the boat's planks. Such a follower held the goods of the lighthouse's third and fourth levels for 2.8
    /// and 4.5 minutes on this seed, at 339 of 360 and 495 of 620 prosperity (and of the boat's fourth for 5.3 on
    /// seed 3, at 475 of 500), and nothing on the screen says which buildings bring the rest. In the first stage the
    /// boat's second level held its 180 wood for 1.0 minutes on this seed (2.5 on others) at 142 of 170, until the
    /// lighthouse's second level, which asked 150 wood and 140 prosperity, was paid and brought the rest. On seeds drawn
    /// at random it still held them 1.1 minutes at 162, the lighthouse's third level's 2.1 at 306 of 320 and the boat's
    /// fifth's 1.1 at 1,078 of 1,100: they ask 160, 300 and 1,070.
    /// </summary>
    [Fact]
    public void ASlowNewcomerWhoRaisesTheBoatAheadNeverWaitsAMinuteOnProsperityAlone()
    {
        var options = new RunOptions
        {
            Seed = 1,
            Until = "1-4",
            RaisesAhead = true,
            SecondsBetweenMoves = 20,
        };
        var result = Runner.Run(new TaskFollowerScenario(), options);
        Assert.True(result.Passed, result.Failure);
        var waits = result
            .Figures.Where(figure => figure.Key.StartsWith("prosperityWait ", StringComparison.Ordinal))
            .Where(figure => Convert.ToDouble(figure.Value) >= PriceWatch.NoticedMinutes)
            .Select(figure => $"{figure.Key["prosperityWait ".Length..]}: {figure.Value} min");
        Assert.Empty(waits);
    }
}
