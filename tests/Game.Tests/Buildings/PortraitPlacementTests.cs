using Beaconshore.Playtest;

namespace Beaconshore.Tests.Buildings;

public sealed class PortraitPlacementTests
{
    /// <summary>On a tall screen the main panel's columns cover both sides of the map, where a ghost may be dropped.</summary>
    [Fact]
    public void ADroppedGhostHasItsButtonsClearOfThePanelsOnATallScreen()
    {
        var result = Runner.Run(Scenario.Find("build")!, new RunOptions { Size = new(720, 1280) });
        Assert.True(result.Passed, result.Failure);
    }
}
