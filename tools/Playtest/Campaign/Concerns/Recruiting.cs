/*
 * Starts a search through the town's button and its panel, but only while a bed is free, no search
 * is running and that button is active.
 */
namespace Beaconshore.Playtest.Campaign;

/// <summary>Searches for survivors while beds stand empty.</summary>
internal sealed class Recruiting(Player player) : Concern(player)
{
    protected override double SecondsBetweenLooks => 20;

    protected override bool Act()
    {
        if (!SurvivorSearch.HasFreeBeds || SurvivorSearch.IsRunning || !Town.Hud.pop_Btn.Node.IsActive)
            return false;
        Player.Press(Town.Hud.pop_Btn);
        Player.Press<UISearchPop>(panel => panel.com_btn);
        return true;
    }
}
