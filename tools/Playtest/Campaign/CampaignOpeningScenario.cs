namespace Beaconshore.Playtest;

/// <summary>The campaign as far as the first won raid and its box, which is short enough to run with the tests.</summary>
public sealed class CampaignOpeningScenario : Scenario
{
    private const double EarliestRaidMinute = 18;
    private const double LatestRaidMinute = 40;

    public override void Play(Player player)
    {
        player.WaitForChapter();
        new Campaigner(player).PlayUntil(() => PlayerDataMgr.Ins.data.MapFrag > 0);
        player.Check(
            player.Seconds / 60 is >= EarliestRaidMinute and <= LatestRaidMinute,
            "the first raid is beaten in good time"
        );
        player.CheckEqual(2, Town.Raids.InvadeBoNum);
    }
}
