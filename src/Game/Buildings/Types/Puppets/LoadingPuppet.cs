namespace Beaconshore.Buildings;

/// <summary>A puppet that, in the clip "work1", picks up a load, puts it down and starts over.</summary>
public abstract class LoadingPuppet(ModeItemType load, params string[] clipOfPlot) : WorkerBase
{
    protected const string LoadingClip = "work1";
    private const float PickUpAt = 0.1f;
    private const float PutDownAt = 0.72f;

    private bool m_isshowitem;

    public override void Init(int plotId, BuildingBase building)
    {
        base.Init(plotId, building);
        curanimstr = clipOfPlot[plotId];
    }

    protected void ShowLoad()
    {
        m_isshowitem = true;
        ShowItems(load);
    }

    protected override void OnFrame()
    {
        // The same template is the look of the walking worker, which has no plot.
        if (curanimstr != LoadingClip)
            return;

        var progress = workAnim.IsPlaying(LoadingClip) ? workAnim[LoadingClip]!.NormalizedTime : (float?)null;
        if (m_isshowitem && progress is null or > PutDownAt)
        {
            m_isshowitem = false;
            workAnim[LoadingClip]!.NormalizedTime = 0;
            HideAllItems();
        }
        else if (!m_isshowitem && progress > PickUpAt)
            ShowLoad();
    }
}

public sealed class WorkerIron() : LoadingPuppet(ModeItemType.xingguangkuang, "bomb", LoadingClip, "stand");

public sealed class WorkerSmelt() : LoadingPuppet(ModeItemType.xingguangkuang, LoadingClip, "work3", "work2");

public sealed class WorkerSawn() : LoadingPuppet(ModeItemType.xituziyuan, LoadingClip, "work3", "work2")
{
    public override void PlayWorking()
    {
        base.PlayWorking();
        if (curanimstr == LoadingClip)
            ShowLoad();
    }
}
