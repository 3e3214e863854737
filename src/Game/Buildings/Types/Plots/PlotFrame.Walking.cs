namespace Beaconshore.Buildings;

// The puppets' comings and goings.
public abstract partial class PlotFrame<TWorker>
{
    /// <summary>Off the garrison, with a puppet that is still walking out.</summary>
    private readonly List<TWorker> _dismissed = [];

    public override void OnEnter(AIFSMControl worker)
    {
        comingAIList.Remove(worker);
        if (FindTargetPlotWorker(worker) is { } plotWorker)
            ShowWorker(plotWorker);
    }

    public override void OnCalledAway(AIFSMControl worker, Action? onOut)
    {
        var plotWorker = FindTargetPlotWorker(worker);
        if (plotWorker is not null)
            OnBreak(plotWorker);

        // A worker on its way here, or out as a porter, has no puppet to wait for.
        if (plotWorker is not { Puppet.IsShown: true })
        {
            onOut?.Invoke();
            return;
        }

        var isLeaving = plotWorker.OnOut is not null;
        plotWorker.OnOut = onOut ?? delegate { };
        if (!isLeaving)
            WalkOut(plotWorker, WayOutForBreak(plotWorker.Plot), () => LetOut(plotWorker));
    }

    public override void OnDeath(AIFSMControl worker)
    {
        if (FindTargetPlotWorker(worker) is not { } plotWorker)
        {
            MyDebug.mLog("空的AI");
            return;
        }

        Unbind(plotWorker);
        plotWorker.Puppet.Node.Hide().Destroy();
    }

    public override void OnRemoved(AIFSMControl worker)
    {
        if (FindTargetPlotWorker(worker) is not { } plotWorker)
        {
            MyDebug.mLogError($"错误：在已有列表里找不到工人！{worker.Node.Name}");
            return;
        }

        OnDismissed(plotWorker);
        Unbind(plotWorker);
        if (plotWorker.Puppet.IsShown && !Kind.g_IsDestory)
        {
            _dismissed.Add(plotWorker);
            WalkOut(plotWorker, WayOutForGood(plotWorker.Plot), () => HideWorker(plotWorker));
            return;
        }

        worker.OnRemoveBuild();
        plotWorker.Puppet.Node.Hide().Destroy();
    }

    /// <summary>Where the puppet of a plot works.</summary>
    protected virtual Vector3 StandOf(int plot) => Kind.GetPlotWithOffsetPost(plot);

    protected virtual Vector3[] WayOutForBreak(int plot) => Positions.workOutPos;

    protected virtual Vector3[] WayOutForGood(int plot) => Positions.workOutPos;

    /// <summary>The puppet has reached its plot, and takes up the saved stage.</summary>
    protected abstract void StartWork(TWorker plotWorker);

    protected virtual void OnBreak(TWorker plotWorker) { }

    protected virtual void OnDismissed(TWorker plotWorker) { }

    private void StopWork(TWorker plotWorker)
    {
        plotWorker.m_startWork = false;
        Kind.HideCircle(plotWorker.Plot);
    }

    /// <summary>
    /// Walks the puppet in. One that is there already carries on: after a load or a haul, the worker itself arrives
    /// later than its puppet.
    /// </summary>
    protected void ShowWorker(TWorker plotWorker)
    {
        var puppet = plotWorker.Puppet;
        if (puppet.IsShown)
            return;

        puppet.Node.Position = Positions.workInPos[0];
        puppet.ShowSelf(true);
        Kind.ExchangeAI_Skin(puppet, plotWorker.chrAI);
        puppet.Walk(
            [.. Positions.workInPos, StandOf(plotWorker.Plot)],
            () =>
            {
                plotWorker.m_startWork = true;
                StartWork(plotWorker);
            }
        );
    }

    protected void WalkOut(TWorker plotWorker, Vector3[] route, Action onOut)
    {
        StopWork(plotWorker);
        plotWorker.Puppet.WorkerLeave();
        plotWorker.Puppet.Walk(route, onOut);
    }

    private static void LetOut(TWorker plotWorker)
    {
        plotWorker.Puppet.ShowSelf(false);
        var onOut = plotWorker.OnOut;
        plotWorker.OnOut = null;
        onOut?.Invoke();
    }

    private void HideWorker(TWorker plotWorker)
    {
        _dismissed.Remove(plotWorker);
        plotWorker.Puppet.Node.Hide().Destroy();

        // It has been free to hire since its dismissal, and must not lose a job that it has found meanwhile.
        var worker = plotWorker.chrAI;
        if (worker.IsAlive() && worker.Job == AIBuild_Type.idle)
            worker.OnRemoveBuild();
    }
}
