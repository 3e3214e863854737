namespace Beaconshore.Playtest.Scenarios;

public sealed class ProductionCampsScenario : ColonyScenario
{
    public override void Play(Player player)
    {
        player.WaitForChapter();
        player.Wait(10);
        player.Look("start");
        player.Report("workers", AIMgr.Ins.AllAI.Count);
        player.StartInChapter(2);
        player.Wait(10);
        player.Look("snow");
    }
}
