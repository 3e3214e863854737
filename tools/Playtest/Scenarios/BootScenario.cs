using Beaconshore.Content;

namespace Beaconshore.Playtest;

/// <summary>From the loading screen into the first chapter, and then each service of the framework.</summary>
public sealed class BootScenario : ColonyScenario
{
    public override void Play(Player player)
    {
        player.Wait(2);
        player.Check(player.Sees(GameContent.Name), "the loading screen names the game");
        player.CheckTextsFit();
        player.Look("loading");
    }
}
