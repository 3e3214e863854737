namespace Beaconshore.Playtest.Campaign;

/// <summary>
/// The first chapter, played by a newcomer who builds only what the tasks ask for: it shows whether the tasks lead to
/// every store and level that the prices and the prosperity of the boat and the lighthouse need. With
/// <see cref="RunOptions.Until"/> it sails on when the chapter is done, and ends with that stage.
/// </summary>
public sealed class TaskFollowerScenario : Scenario
{
    public override bool IsSlow => true;

    public override void Play(Player player)
    {
        player.WaitForChapter();
        Plan.FollowsTasksOnly = true;
        Plan.RaisesAhead = player.Options.RaisesAhead;
        var campaigner = new Campaigner(player);
        try
        {
            campaigner.PlayUntil(() =>
                player.Options.Until is { } until
                    ? $"{Town.Chapter}-{Town.Stage - 1}" == until
                        || (Town.Chapter == StaticValue.LastChapter && TaskMgr.Ins.IsPastLastStage)
                    : Town.Chapter > StaticValue.FirstChapter || TaskMgr.Ins.IsPastLastStage
            );
        }
        finally
        {
            Plan.FollowsTasksOnly = false;
            Plan.RaisesAhead = false;
        }
        player.Check(
            campaigner.LongestWait <= CampaignScenario.LongestWaitSeconds,
            $"the tasks keep a newcomer busy in the first half hour (the longest wait is {campaigner.LongestWait:0} s)"
        );
    }
}
