/*
 * Binds garrison workers to plots and drives them frame by frame. InitPlot rebuilds everything
 * from the garrison, AddOneMonkey binds one new hire, and both go through Bind, which makes the
 * puppet and its record. A bound worker is advanced by FarmWorkAction only once its puppet has
 * reached the plot and m_startWork is set. Unbind undoes a binding on death or dismissal, though a
 * dismissed puppet may still be walking out, held in _dismissed.
 */
namespace Beaconshore.Buildings;

/// <summary>The frame that all plot kinds share. A kind supplies its records, its stages and its ways in and out.</summary>
public abstract partial class PlotFrame<TWorker>(ProducerBuildInfo kind) : PlotFrame(kind)
    where TWorker : PlotWorker
{
    protected const float RestSeconds = 0.1f;
    private const int NoPlot = -1;

    public readonly List<TWorker> PlotWorkerList = [];

    /// <summary>Hired, and not yet arrived for the first time.</summary>
    public readonly List<AIFSMControl> comingAIList = [];

    public override IReadOnlyList<PlotWorker> Workers => PlotWorkerList;

    /// <summary>Whether the work animation may run at all.</summary>
    protected virtual bool CanAnimate => true;

    private List<AIFSMControl> Garrison => Kind.m_BuildingBase.MonkeyGarr;

    public override void InitPlot(bool creatComplete)
    {
        // Clear empties the position table, so InitPosParm has to come after it; SetEntrance and
        // the new puppets read from that table.
        Clear();
        Kind.InitPosParm();
        Kind.ResetCirclePos();
        Prepare();
        SetWorkTime();
        SetEntrance();
        // A garrison larger than the plots binds nobody at all: four workers on three plots leave
        // the list empty.
        if (Garrison.Count > PlotCount)
            return;

        for (var plot = 0; plot < Garrison.Count; plot++)
        {
            var plotWorker = Bind(Garrison[plot], plot);
            // After a load the puppet walks in at once. On a building just completed it stays
            // hidden until OnEnter reports its worker.
            if (!creatComplete)
                ShowWorker(plotWorker);
        }
    }

    public override void AddOneMonkey()
    {
        // The new hire must already be the last of the garrison. It counts as coming until
        // OnEnter, OnDeath or OnRemoved takes it off.
        comingAIList.Add(Garrison[^1]);
        OnHired(Bind(Garrison[^1], GetPlotIndex()));
    }

    public override void FarmWorkAction()
    {
        var anyBusy = false;
        for (var i = 0; i < PlotWorkerList.Count; i++)
        {
            var plotWorker = PlotWorkerList[i];
            if (plotWorker.m_startWork)
                Advance(plotWorker);
            // Read after Advance, so a cycle that ends in this frame no longer keeps the animation
            // going.
            anyBusy |= plotWorker.IsBusy;
        }

        if (anyBusy && CanAnimate)
            Kind.PlayBuildAnimation();
        else
            Kind.StopBuildAnimation();
    }

    public override void OnLevelUp()
    {
        foreach (var plotWorker in PlotWorkerList)
        {
            // A puppet still on its way in or out is not put on the stand, but it does get the new
            // level's model below.
            if (plotWorker.m_startWork)
                plotWorker.Puppet.Node.Position = StandOf(plotWorker.Plot);
            plotWorker.Puppet.OnModelChange(Kind.g_SaveData.m_BuildLv);
        }
        Kind.ResetCirclePos();
        SetEntrance();
        SetWorkTime();
    }

    public override void OnMoved()
    {
        Kind.InitPosParm();
        Kind.ResetCirclePos();
        // Dismissed puppets are off PlotWorkerList but may still be walking out, so they need the
        // new route too.
        foreach (var plotWorker in PlotWorkerList.Concat(_dismissed))
            plotWorker.Puppet.Reroute();
    }

    public override void Clear()
    {
        // Loops over a copy, because HideWorker removes from _dismissed and changing a list inside
        // its own foreach throws.
        foreach (var plotWorker in _dismissed.ToArray())
            HideWorker(plotWorker);
        foreach (var plotWorker in PlotWorkerList)
            plotWorker.Puppet.Node.Destroy();
        PlotWorkerList.Clear();
        comingAIList.Clear();
        Kind.HideAllCircle();
        Kind.AddResList.ForEach(pop => pop.Node.Hide());
        Kind.posParmDic.Clear();
    }

    /// <summary>The set-up of the kind, such as the stock that it watches.</summary>
    protected virtual void Prepare() { }

    /// <summary>Makes a worker's hidden puppet and its record.</summary>
    protected abstract TWorker NewPlotWorker(AIFSMControl worker, int plot);

    /// <summary>One frame of the stage in progress, with at most one change of stage.</summary>
    protected abstract void Advance(TWorker plotWorker);

    protected virtual void OnHired(TWorker plotWorker) { }

    /// <summary>The kind's list in the building's record, made on first use.</summary>
    protected List<TPlot> Saved<TPlot>(ref List<TPlot>? plots)
        where TPlot : new() => plots ??= [.. Enumerable.Range(0, PlotCount).Select(_ => new TPlot())];

    /// <summary>
    /// The puppet starts at the first point of the way in, so the level needs at least one WorkIn
    /// marker, or the index throws.
    /// </summary>
    protected TPuppet NewPuppet<TPuppet>(AIFSMControl worker, int plot)
        where TPuppet : WorkerBase => Kind.CreateWorker<TPuppet>(plot, Positions.workInPos[0], worker);

    /// <summary>
    /// Three seconds into a cycle of twelve fill a quarter of the circle.
    /// </summary>
    protected void UpdateCircle(TWorker plotWorker, float seconds, float cycle) =>
        Kind.circleProgramList[plotWorker.Plot].FillAmount = MathToolss.Division(seconds, cycle);

    /// <summary>Shows a yield over the plot that made it.</summary>
    protected void PopGain(TWorker plotWorker, int count) =>
        Kind.AddResList[plotWorker.Plot].StartPop(Kind.HarvestResID, count);

    private TWorker Bind(AIFSMControl worker, int plot)
    {
        worker.farmlandPlotID = plot;
        var plotWorker = NewPlotWorker(worker, plot);
        PlotWorkerList.Add(plotWorker);
        Kind.LoadWorkerCircle();
        Kind.LoadWorkerAddRes();
        return plotWorker;
    }

    private void Unbind(TWorker plotWorker)
    {
        StopWork(plotWorker);
        // PlotWorker.Plot was copied from poltID when the record was made, so it still names the
        // old plot for the walk out.
        plotWorker.chrAI.farmlandPlotID = plotWorker.Puppet.poltID = NoPlot;
        PlotWorkerList.Remove(plotWorker);
        comingAIList.Remove(plotWorker.chrAI);
    }

    /// <summary>
    /// Takes the lowest free plot: with 0 and 2 bound, it gives 1. With every plot bound, First
    /// throws, so hiring must stop at PlotCount.
    /// </summary>
    private int GetPlotIndex() =>
        Enumerable.Range(0, PlotCount).First(plot => !PlotWorkerList.Exists(bound => bound.Plot == plot));

    private TWorker? FindTargetPlotWorker(AIFSMControl worker) => PlotWorkerList.Find(bound => bound.chrAI == worker);

    private void SetEntrance()
    {
        if (HasEntrance)
            Kind.m_BuildingBase.ai_move_pos = WalkTarget;
    }
}
