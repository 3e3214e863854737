using Beaconshore.Playtest;

namespace Beaconshore.Tests.Playtest;

public sealed class ScenarioTests
{
    public static TheoryData<string> Names =>
        [
            .. Shard.Of(
                Scenario
                    .All()
                    .Where(scenario => !scenario.IsSlow && !scenario.NeedsHands)
                    .Select(scenario => scenario.Name)
            ),
        ];

    [Theory]
    [MemberData(nameof(Names))]
    public void Passes(string scenario)
    {
        var result = Runner.Run(Scenario.Find(scenario)!, new RunOptions());
        Assert.True(result.Passed, result.Failure);
    }

    /// <summary>
    /// The scenarios of a share run one after another in one process, and a gain that one of them let go unseen after
    /// its last check was blamed on the next that checked what can be read.
    /// </summary>
    [Fact]
    public void AScenarioAnswersForNoGainThatAnEarlierRunLetGoUnseen()
    {
        // The display's scenario ends with a gain waiting under a dialog, which the next scenario had failed on.
        foreach (var name in new[] { "hud", "losses" })
        {
            var result = Runner.Run(Scenario.Find(name)!, new RunOptions());
            Assert.True(result.Passed, $"{name}: {result.Failure}");
        }
    }

    [Fact]
    public void TheSameSeedGivesTheSameSaveTwice()
    {
        static object Save() => Runner.Run(new RandomShortScenario(), new RunOptions { Seed = 2 }).Figures["save"];

        Assert.Equal(Save(), Save());
    }
}
