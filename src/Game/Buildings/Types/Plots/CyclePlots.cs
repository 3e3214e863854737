namespace Beaconshore.Buildings;

/// <summary>A worker whose plot knows two stages: a cycle, and a short rest. With neither, it waits for goods or room.</summary>
public abstract class CyclePlotWorker(AIFSMControl ai, WorkerBase puppet) : PlotWorker(ai, puppet)
{
    public bool m_working;
    public bool m_restStart;
    public float m_restTime;

    /// <summary>The plot's saved mark that its cycle has been paid for.</summary>
    public abstract ref bool PayMatFee { get; }

    /// <summary>The plot's saved stage.</summary>
    public abstract bool IsBetweenCycles { get; set; }

    public override bool IsBusy => m_startWork && m_working;
    public bool IsWaiting => m_startWork && !m_working && !m_restStart;
}

/// <summary>The three plots of the canteen, the mine and the converters, which work in cycles and fill a store.</summary>
public abstract class CyclePlots<TWorker>(ProducerBuildInfo kind) : PlotFrame<TWorker>(kind)
    where TWorker : CyclePlotWorker
{
    public override int PlotCount => 3;

    protected abstract bool IsFull { get; }
    protected override bool CanAnimate => !IsFull;

    /// <summary>Whether a worker that comes to a plot in mid-cycle, or to a fresh one, can set to work.</summary>
    protected abstract bool CanResume(TWorker plotWorker);

    /// <summary>The rest is over: the kind pays for the next cycle, or leaves the worker waiting.</summary>
    protected abstract void AfterRest(TWorker plotWorker);

    /// <summary>The cycle is over, and the worker already rests.</summary>
    protected abstract void Yield(TWorker plotWorker);

    /// <summary>Turns the puppet to its work and hands it the plot's tools.</summary>
    protected abstract void Pose(TWorker plotWorker);

    protected override void StartWork(TWorker plotWorker)
    {
        plotWorker.m_working = false;
        plotWorker.m_restStart = plotWorker.IsBetweenCycles;
        if (!plotWorker.IsBetweenCycles && CanResume(plotWorker))
            RunCycle(plotWorker);
        else
            plotWorker.Puppet.PlayIdle();
        Pose(plotWorker);
    }

    protected sealed override void Advance(TWorker plotWorker)
    {
        if (plotWorker.m_restStart)
            AdvanceRest(plotWorker);
        else if (plotWorker.m_working)
            AdvanceCycle(plotWorker);
    }

    protected void RunCycle(TWorker plotWorker)
    {
        (plotWorker.m_working, plotWorker.m_restStart, plotWorker.IsBetweenCycles) = (true, false, false);
        Kind.ShowCircle(plotWorker.Plot);
        plotWorker.Puppet.PlayWorking();
    }

    protected void Rest(TWorker plotWorker)
    {
        (plotWorker.m_working, plotWorker.m_restStart, plotWorker.IsBetweenCycles) = (false, true, true);
        Kind.HideCircle(plotWorker.Plot);
        plotWorker.Puppet.PlayIdle();
    }

    /// <summary>Gives each waiting worker another try.</summary>
    protected void Wake(Action<TWorker> retry)
    {
        for (var i = 0; i < PlotWorkerList.Count; i++)
            if (PlotWorkerList[i].IsWaiting)
                retry(PlotWorkerList[i]);
    }

    private void AdvanceRest(TWorker plotWorker)
    {
        if (!Passes(ref plotWorker.m_restTime, RestSeconds))
            return;

        plotWorker.m_restStart = false;
        AfterRest(plotWorker);
    }

    private void AdvanceCycle(TWorker plotWorker)
    {
        var isOver = Passes(ref plotWorker.m_workingTime, Kind.m_workTime);
        UpdateCircle(plotWorker, plotWorker.m_workingTime, Kind.m_workTime);
        if (!isOver)
            return;

        Rest(plotWorker);
        Yield(plotWorker);
    }
}
