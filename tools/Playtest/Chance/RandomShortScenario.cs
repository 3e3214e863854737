namespace Beaconshore.Playtest.Chance;

/// <summary>As much random play as the tests have time for.</summary>
public sealed class RandomShortScenario : RandomScenario
{
    public override bool IsSlow => false;

    protected override int Minutes => 3;
}
