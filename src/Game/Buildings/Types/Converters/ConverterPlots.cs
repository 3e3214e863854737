namespace Beaconshore.Buildings;

/// <summary>A worker that fetches the input of each cycle itself.</summary>
public abstract class ConverterPlotWorker(AIFSMControl ai, WorkerBase puppet) : CyclePlotWorker(ai, puppet)
{
    /// <summary>From leaving the plot for input until standing at it again.</summary>
    public bool m_onMyWay;

    /// <summary>What the porter has brought, until the puppet is back at its plot with it.</summary>
    public int? Haul { get; set; }

    /// <summary>The saved sum of the short hauls since the last full one. It is never made use of.</summary>
    public abstract ref int m_curTakeMatCount { get; }
}

/// <summary>
/// The plots of the smelting plant and the sawmill. Between cycles the puppet walks out, the worker fetches the input
/// as a porter, and the puppet comes back to work it.
/// </summary>
public abstract class ConverterPlots<TWorker>(SmeltBuildInfo plant) : CyclePlots<TWorker>(plant)
    where TWorker : ConverterPlotWorker
{
    protected SmeltBuildInfo Plant => plant;
    protected override bool HasEntrance => false;
    protected override bool IsFull => Plant.m_IsFill;
    protected bool HasInput => Plant.InputStock >= Need;

    /// <summary>The output of one cycle.</summary>
    protected abstract int Output { get; }

    /// <summary>Where the porter brings the input.</summary>
    protected abstract Node DropPoint { get; }

    private int Need => (int)Plant.g_NeedNum;

    /// <summary>A larger store has room again, though no stock has changed.</summary>
    public override void OnLevelUp()
    {
        base.OnLevelUp();
        Wake(FetchIfPossible);
    }

    protected override void Prepare() =>
        WatchStock(
            (itemId, _) =>
            {
                if (itemId == Plant.m_NeedMatID || itemId == Plant.m_MaterialID)
                    Wake(FetchIfPossible);
            }
        );

    protected override void StartWork(TWorker plotWorker)
    {
        plotWorker.m_onMyWay = false;
        base.StartWork(plotWorker);
        if (plotWorker.Haul is { } haul)
            Settle(plotWorker, haul);
    }

    /// <summary>A haul that has been delivered keeps until the worker is back.</summary>
    protected override void OnBreak(TWorker plotWorker) => plotWorker.m_onMyWay = false;

    protected override void AfterRest(TWorker plotWorker)
    {
        FetchIfPossible(plotWorker);
        if (!plotWorker.m_onMyWay)
            plotWorker.PayMatFee = false;
    }

    protected override void Yield(TWorker plotWorker)
    {
        var count = Output;
        PopGain(plotWorker, count);
        GlobalFunction.AddProp(Plant.m_MaterialID, count);
    }

    /// <summary>The porter has put its load down.</summary>
    protected virtual void OnDelivered(TWorker plotWorker) => ShowWorker(plotWorker);

    /// <summary>The input of a short haul is lost.</summary>
    protected virtual void OnShortHaul(TWorker plotWorker) => plotWorker.PayMatFee = false;

    private void FetchIfPossible(TWorker plotWorker)
    {
        if (!HasInput || IsFull)
            return;

        plotWorker.m_onMyWay = true;
        WalkOut(plotWorker, Positions.workOutPos, () => CallAiToTakeMat(plotWorker));
    }

    private void CallAiToTakeMat(TWorker plotWorker)
    {
        plotWorker.Puppet.ShowSelf(false);
        if (plotWorker.chrAI.EnterHamalState(Plant.m_NeedMatID, Need, DropPoint, null, () => Deliver(plotWorker)))
            return;

        // The input lies only in burning stores, or has gone meanwhile: rest, and look again.
        (plotWorker.m_onMyWay, plotWorker.PayMatFee, plotWorker.IsBetweenCycles) = (false, false, true);
        ShowWorker(plotWorker);
    }

    private void Deliver(TWorker plotWorker)
    {
        if (!PlotWorkerList.Contains(plotWorker))
            return;

        plotWorker.Haul = plotWorker.chrAI._Hamal_num;
        OnDelivered(plotWorker);
    }

    private void Settle(TWorker plotWorker, int haul)
    {
        plotWorker.Haul = null;
        if (haul < Need)
        {
            plotWorker.m_curTakeMatCount += haul;
            OnShortHaul(plotWorker);
            return;
        }

        (plotWorker.PayMatFee, plotWorker.m_curTakeMatCount, plotWorker.chrAI._Hamal_num) = (true, 0, 0);
        RunCycle(plotWorker);
    }
}
