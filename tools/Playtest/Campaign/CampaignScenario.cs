namespace Beaconshore.Playtest.Campaign;

/// <summary>The whole game by the pointer alone, from an empty data folder to the last task of the last chapter.</summary>
public sealed class CampaignScenario : Scenario
{
    public override bool IsSlow => true;

    public override void Play(Player player)
    {
        player.WaitForChapter();
        if (player.Options.From is { } save)
            player.Load(save);
        new Campaigner(player).PlayUntil(() =>
            $"{Town.Chapter}-{Town.Stage - 1}" == player.Options.Until
            || (Town.Chapter == StaticValue.LastChapter && TaskMgr.Ins.IsPastLastStage)
        );
    }
}
