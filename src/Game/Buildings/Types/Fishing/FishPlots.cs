/*
 * Runs each net through opening, watching, closing and rest. StartWork takes up the saved stage,
 * Advance lets its time pass and fills the circle, and EndStage moves to the next stage or lands
 * the catch. The stage arithmetic needs the enum to number the three working stages from 0 to 2,
 * with CloseNet last. All nets share m_playEndAnimation, which is set when fishing starts or a net
 * begins to close and cleared by the haul.
 */
namespace Beaconshore.Buildings;

public sealed class FishPlotWorker(AIFSMControl ai, WorkerFish puppet, FishPlot saved) : PlotWorker(ai, puppet)
{
    public WorkerFish worker => (WorkerFish)Puppet;
    public ref PlotUseState fishPlotUseState => ref saved.fishPlotUseState;
    /// <summary>
    /// Returned by reference to the field of the saved plot, so even the increment in EndStage is
    /// made on the saved stage.
    /// </summary>
    public ref FishPoltWorkState fishPoltWorkState => ref saved.fishWorkState;
}

/// <summary>Five nets that are opened, watched and closed in equal times. A break loses a fisher none of that time.</summary>
public sealed class FishPlots(FishBuildInfo hut) : PlotFrame<FishPlotWorker>(hut)
{
    private const int Stages = 3;

    /// <summary>One for the whole hut: of the nets that close together, only the first is hauled in with a flourish.</summary>
    private bool m_playEndAnimation = true;

    public override int PlotCount => 5;

    /// <summary>
    /// A cycle of 30 seconds gives three stages of 10. The rest comes on top of them.
    /// </summary>
    protected override float WorkTime => hut.GetCurCDTime() / Stages;

    private List<FishPlot> SavedPlots => Saved(ref Kind.g_SaveData.fishPlot);

    public override void OnLevelUp()
    {
        base.OnLevelUp();
        Kind.HideAllCircle();
    }

    /// <summary>
    /// Relies on the workers filling the plots from the first: with two workers, plots 2, 3 and 4
    /// are marked as deserted.
    /// </summary>
    protected override void Prepare()
    {
        foreach (var unmanned in SavedPlots.Skip(Kind.g_CurrMonkeyNum))
            unmanned.fishPlotUseState = PlotUseState.Deserted;
    }

    protected override FishPlotWorker NewPlotWorker(AIFSMControl worker, int plot) =>
        new(worker, NewPuppet<WorkerFish>(worker, plot), SavedPlots[plot]);

    protected override void OnHired(FishPlotWorker plotWorker) => plotWorker.fishPlotUseState = PlotUseState.Use;

    protected override void OnDismissed(FishPlotWorker plotWorker) =>
        plotWorker.fishPlotUseState = PlotUseState.Deserted;

    /// <summary>
    /// Plot 0 takes the whole way out, the others only its third point.
    /// </summary>
    protected override Vector3[] WayOutForGood(int plot) =>
        plot == 0 ? Positions.workOutPos : Positions.workOutPos[2..3];

    /// <summary>
    /// The stage's clock is left as it is, so a fisher who resumes goes on from the second at which
    /// work stopped.
    /// </summary>
    protected override void StartWork(FishPlotWorker plotWorker)
    {
        var puppet = plotWorker.worker;
        m_playEndAnimation = true;
        if (plotWorker.fishPoltWorkState == FishPoltWorkState.Rest)
            puppet.PlayIdle();
        else
            StartFishing(plotWorker);

        if (plotWorker.Plot is 0 or 2)
            puppet.Face(Vector3.Left);
        if (plotWorker.Plot == 1)
            puppet.ShowTools(ModeComToolType.pen, ModeComToolType.paper);
        if (plotWorker.Plot == 2)
            puppet.ShowTools(ModeComToolType.banshou);
    }

    protected override void Advance(FishPlotWorker plotWorker)
    {
        var stage = plotWorker.fishPoltWorkState;
        var isResting = stage == FishPoltWorkState.Rest;
        if (Passes(ref plotWorker.m_workingTime, isResting ? RestSeconds : Kind.m_workTime))
            EndStage(plotWorker);
        else if (!isResting)
        {
            // The finished stages count too: with stages of 10 seconds, 4 seconds into the second
            // is 14 of 30.
            UpdateCircle(plotWorker, Kind.m_workTime * (int)stage + plotWorker.m_workingTime, hut.GetCurCDTime());
            if (stage == FishPoltWorkState.CloseNet)
                HaulInOnTime(plotWorker);
        }
    }

    private void EndStage(FishPlotWorker plotWorker)
    {
        switch (plotWorker.fishPoltWorkState)
        {
            case FishPoltWorkState.Rest:
                plotWorker.fishPoltWorkState = FishPoltWorkState.OpenNet;
                // Emptied before StartFishing shows the circle, so the new cycle does not begin
                // with old progress.
                UpdateCircle(plotWorker, 0, 1);
                StartFishing(plotWorker);
                break;
            case FishPoltWorkState.CloseNet:
                plotWorker.fishPoltWorkState = FishPoltWorkState.Rest;
                Land(plotWorker);
                break;
            default:
                plotWorker.fishPoltWorkState++;
                // Allows a new haul when this net begins to close. Any other step leaves the
                // shared flag as it was.
                m_playEndAnimation |= plotWorker.fishPoltWorkState == FishPoltWorkState.CloseNet;
                plotWorker.worker.PlayFishing();
                break;
        }
    }

    private void StartFishing(FishPlotWorker plotWorker)
    {
        m_playEndAnimation = true;
        Kind.ShowCircle(plotWorker.Plot);
        plotWorker.worker.PlayFishStart();
    }

    /// <summary>
    /// Starts the haul so late that it ends about when the stage does: with a stage of 10 seconds
    /// and an animation of 2, just after second 8. Clearing the flag keeps it from starting again
    /// in the next update.
    /// </summary>
    private void HaulInOnTime(FishPlotWorker plotWorker)
    {
        var secondsLeft = Kind.m_workTime - plotWorker.m_workingTime;
        if (!m_playEndAnimation || secondsLeft >= plotWorker.worker.GetFishEndAnimationTime())
            return;

        m_playEndAnimation = false;
        plotWorker.worker.PlayFishEnd();
    }

    private void Land(FishPlotWorker plotWorker)
    {
        // Read once, so that the number shown and the amount granted agree.
        var count = hut.GetHarvestNum();
        Kind.HideCircle(plotWorker.Plot);
        PopGain(plotWorker, count);
        GlobalFunction.AddProp(Kind.HarvestResID, count);
    }
}
