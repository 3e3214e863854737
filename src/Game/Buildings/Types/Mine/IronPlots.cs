/*
 * Runs the mine's plots on the loop of CyclePlots, where a cycle costs no goods but needs room in
 * the store. When a rest ends, AfterRest grants a cycle or leaves the worker waiting; when a cycle
 * ends, Yield puts the iron in the store. Waiting workers get another try on a write to the iron
 * stock and on a level-up.
 */
namespace Beaconshore.Buildings;

public sealed class IronPlotWorker(AIFSMControl ai, WorkerIron puppet, IronPlot saved) : CyclePlotWorker(ai, puppet)
{
    public override ref bool PayMatFee => ref saved.PayMatFee;

    public override bool IsBetweenCycles
    {
        get => saved.WorkState == IronPoltWorkState.Rest;
        set => saved.WorkState = value ? IronPoltWorkState.Rest : IronPoltWorkState.Working;
    }
}

/// <summary>Three miners, who start a cycle whenever the mine has room. A cycle once granted counts as paid.</summary>
public sealed class IronPlots(IronBuildInfo mine) : CyclePlots<IronPlotWorker>(mine)
{
    private const int ForemansPlot = 2;

    public override bool ReleasesAtTheDoor => false;

    protected override bool HasEntrance => false;
    protected override bool IsFull => mine.m_IsFill;
    protected override float WorkTime => Paced(mine.g_CurrCreatTime);

    private List<IronPlot> SavedPlots => Saved(ref Kind.g_SaveData.ironPlot);

    /// <summary>A larger store has room again, though no stock has changed.</summary>
    public override void OnLevelUp()
    {
        base.OnLevelUp();
        Wake(AfterRest);
    }

    protected override void Prepare()
    {
        WatchStock(
            (itemId, _) =>
            {
                // Falls and rises both count, since AfterRest checks IsFull again before it starts
                // anything.
                if (itemId == StaticValue.IronPropID)
                    Wake(AfterRest);
            }
        );
    }

    protected override IronPlotWorker NewPlotWorker(AIFSMControl worker, int plot) =>
        new(worker, NewPuppet<WorkerIron>(worker, plot), SavedPlots[plot]);

    protected override Vector3 StandOf(int plot) => Kind.GetWorkerStandarPos(plot);

    protected override void Pose(IronPlotWorker plotWorker)
    {
        plotWorker.Puppet.Face(Kind.GetPlotPos(plotWorker.Plot) - StandOf(plotWorker.Plot));
        if (plotWorker.Plot == ForemansPlot)
            plotWorker.Puppet.ShowTools(ModeComToolType.pen, ModeComToolType.paper);
    }

    /// <summary>
    /// A cycle already granted runs on even if the store has filled since. Without that mark and
    /// without room, the worker idles until Wake.
    /// </summary>
    protected override bool CanResume(IronPlotWorker plotWorker) => plotWorker.PayMatFee || !IsFull;

    protected override void AfterRest(IronPlotWorker plotWorker)
    {
        plotWorker.PayMatFee = !IsFull;
        if (plotWorker.PayMatFee)
            RunCycle(plotWorker);
    }

    protected override void Yield(IronPlotWorker plotWorker)
    {
        // The worker already rests by now, so a stock write caused by AddMaterial cannot wake it
        // through IsWaiting and cut the rest short.
        var count = Boosted(mine.HarvestResNum);
        plotWorker.PayMatFee = false;
        PopGain(plotWorker, count);
        mine.AddMaterial(Kind.HarvestResID, count);
    }
}
