namespace Beaconshore.Playtest.Campaign;

/// <summary>The campaign as far as the first won raid and its box, which is short enough to run with the tests.</summary>
public sealed class CampaignOpeningScenario : Scenario
{
    /// <summary>
    /// Mornings come five minutes apart, and the first raid belongs to the morning after the tower, which comes with
    /// the boat's second level: the one about 10 minutes in for a town that gets there early, else a later one.
    /// </summary>
    private const double EarliestRaidMinute = 9;

    private const double LatestRaidMinute = 16;

    public override void Play(Player player)
    {
        player.WaitForChapter();
        var campaigner = new Campaigner(player);
        campaigner.PlayUntil(() => PlayerDataMgr.Ins.data.MapFrag > 0);
        player.CheckEqual(0, campaigner.ColdNights, "nights in which a tended fire sank");
        player.CheckEqual(0, campaigner.FireDips, "dips of a tended fire, which the lessons' store outlasts");
        player.CheckEqual(0, campaigner.NeedlessWarnings, "fire warnings with a keeper at work and fuel in the stores");
        player.CheckEqual(0, campaigner.FirstHourDeaths, "workers lost in a colony that keeps its fire and its food");
        player.CheckEqual(
            0,
            campaigner.CratesLostInTheLessons,
            "crates that came while the lessons let nothing else be pressed and ran out before they ended"
        );
        player.Check(
            player.Seconds / 60 is >= EarliestRaidMinute and <= LatestRaidMinute,
            "the first raid is beaten in good time"
        );
        // The box can be claimed while the ship is still sailing off; the wave counts once it is gone.
        var claimed = player.Seconds;
        player.Check(
            player.TryWaitUntil(() => Town.Raids.InvadeBoNum == 2, seconds: 120),
            "the beaten wave is counted once the ship has left"
        );
        player.Report("shipGoneSeconds", Math.Round(player.Seconds - claimed, 1));
    }
}
