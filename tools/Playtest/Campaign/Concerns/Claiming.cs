namespace Beaconshore.Playtest.Campaign;

/// <summary>Claims reached tasks, and the chest that ends a stage.</summary>
internal sealed class Claiming(Player player) : Concern(player)
{
    protected override double SecondsBetweenLooks => 2;

    private static bool IsChestReady => TaskMgr.Ins.GetCurTaskStage() is { curTaskInfoList: [], isCollect: false };

    protected override bool Act()
    {
        if (!TaskMgr.Ins.ShowRedPoint() && !IsChestReady)
            return false;
        Player.ClaimTasks();
        return true;
    }
}
