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

    [Fact]
    public void TheSameSeedGivesTheSameSaveTwice()
    {
        static object Save() => Runner.Run(new RandomShortScenario(), new RunOptions { Seed = 2 }).Figures["save"];

        Assert.Equal(Save(), Save());
    }
}
