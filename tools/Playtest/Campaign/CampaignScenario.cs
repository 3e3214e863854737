namespace Beaconshore.Playtest.Campaign;

/// <summary>The whole game by the pointer alone, from an empty data folder to the last task of the last chapter.</summary>
public sealed class CampaignScenario : Scenario
{
    /// <summary>A player who follows the tasks in the first half hour never waits longer for something to do.</summary>
    internal const double LongestWaitSeconds = 60;

    public override bool IsSlow => true;

    public override void Play(Player player)
    {
        player.WaitForChapter();
        if (player.Options.From is { } save)
            player.Load(save);
        var campaigner = new Campaigner(player);
        campaigner.PlayUntil(() =>
            $"{Town.Chapter}-{Town.Stage - 1}" == player.Options.Until
            || (Town.Chapter == StaticValue.LastChapter && TaskMgr.Ins.IsPastLastStage)
        );
        player.Check(
            campaigner.LongestWait <= LongestWaitSeconds,
            $"no wait for something to do in the first half hour is over a minute (the longest is {campaigner.LongestWait:0} s)"
        );
    }
}
