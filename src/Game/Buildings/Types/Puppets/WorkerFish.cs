namespace Beaconshore.Buildings;

/// <summary>A fisher. One clip serves its plot for casting, waiting and hauling in.</summary>
public sealed class WorkerFish : WorkerBase
{
    public override void Init(int plotId, BuildingBase building)
    {
        base.Init(plotId, building);
        curanimstr = plotId switch
        {
            1 => "work3",
            2 => "supply2",
            _ => "bigw1",
        };
    }

    public void PlayFishStart() => PlayWorking();

    public void PlayFishing()
    {
        if (!workAnim.IsPlaying(curanimstr))
            PlayWorking();
    }

    public void PlayFishEnd() => PlayWorking();

    public float GetFishEndAnimationTime() => workAnim[curanimstr]!.Length;
}
