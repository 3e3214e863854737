/*
 * Runs the canteen's cooking on top of CyclePlots: Pay takes the food from stock, the cycle lasts
 * g_CookTime, and Yield adds the portions to the canteen. The paid flag and work state live in the
 * saved CanteenPlot, which CanteenPlotWorker only wraps. Waiting cooks look again through
 * CheckChange, called when the food stock rises, at a level-up, and by CanteenInfo whenever its
 * stored portions change.
 */
namespace Beaconshore.Buildings;

public sealed class CanteenPlotWorker(AIFSMControl ai, WorkerCanteen puppet, CanteenPlot saved)
    : CyclePlotWorker(ai, puppet)
{
    public override ref bool PayMatFee => ref saved.PayMatFee;

    public override bool IsBetweenCycles
    {
        get => saved.WorkState == CanteenPoltWorkState.Rest;
        set => saved.WorkState = value ? CanteenPoltWorkState.Rest : CanteenPoltWorkState.Working;
    }
}

/// <summary>Three cooks, who pay a cycle's food at its start and add its soup to the canteen at its end.</summary>
public sealed class CanteenPlots(CanteenInfo canteen) : CyclePlots<CanteenPlotWorker>(canteen)
{
    private const string CookTemplate = "CanteenWorker";
    private const int FarPlot = 2;

    private static readonly Vector3[] FacingOfPlot = [Vector3.Back, Vector3.Right, Vector3.Forward];

    /// <summary>Some cook has not begun a cycle.</summary>
    public bool HasIdleCook => PlotWorkerList.Exists(static cook => cook.m_workingTime == 0);

    protected override bool IsFull => canteen.IsFull;
    protected override float WorkTime => canteen.g_CookTime;

    private List<CanteenPlot> SavedPlots => Saved(ref Kind.g_SaveData.canteenPlot);

    public bool IsPaid(int plot) => SavedPlots.ElementAtOrDefault(plot) is { PayMatFee: true };

    /// <summary>Sets the waiting cooks to work, as far as food and room allow.</summary>
    public void CheckChange() => Wake(AfterRest);

    public override void OnLevelUp()
    {
        base.OnLevelUp();
        CheckChange();
    }

    protected override void Prepare()
    {
        WatchStock(
            (itemId, hasRisen) =>
            {
                // Only more food can let a waiting cook pay, so a fall in stock, such as a
                // payment, is ignored.
                if (itemId == StaticValue.RouPropID && hasRisen)
                    CheckChange();
            }
        );
    }

    /// <summary>A hero cooks in its own model.</summary>
    protected override CanteenPlotWorker NewPlotWorker(AIFSMControl worker, int plot)
    {
        var template = worker.NpcId > 0 ? PZBSpecialRole_DataGetter.GetDataByID(worker.NpcId).slNpcMode : CookTemplate;
        var puppet = Kind.CreateWorker<WorkerCanteen>(plot, Positions.workInPos[0], worker, template);
        return new(worker, puppet, SavedPlots[plot]);
    }

    protected override void OnHired(CanteenPlotWorker plotWorker) =>
        SavedPlots[plotWorker.Plot].UseState = PlotUseState.Use;

    protected override Vector3 StandOf(int plot) => Kind.GetPlotPos(plot);

    /// <summary>
    /// The two ways out split the same points differently. With points A and B, a break takes plot
    /// 2 along A and B but plots 0 and 1 only to A; leaving for good takes plot 2 to B and the
    /// others along A and B.
    /// </summary>
    protected override Vector3[] WayOutForBreak(int plot) =>
        plot == FarPlot ? Positions.workOutPos : Positions.workOutPos[..1];

    protected override Vector3[] WayOutForGood(int plot) => Positions.workOutPos[(plot == FarPlot ? 1 : 0)..];

    protected override void Pose(CanteenPlotWorker plotWorker) => plotWorker.Puppet.Face(FacingOfPlot[plotWorker.Plot]);

    /// <summary>A cook that has just arrived does not look whether there is room.</summary>
    protected override bool CanResume(CanteenPlotWorker plotWorker) => plotWorker.PayMatFee || Pay(plotWorker);

    protected override void AfterRest(CanteenPlotWorker plotWorker)
    {
        if (!IsFull && Pay(plotWorker))
            RunCycle(plotWorker);
    }

    protected override void Yield(CanteenPlotWorker plotWorker)
    {
        var count = (int)canteen.g_VegetableNum;
        // Cleared before AddSaveNum, whose setter calls CheckChange and may make cooks pay at
        // once; clearing it later could wipe such a payment.
        plotWorker.PayMatFee = false;
        plotWorker.Puppet.HideAllItemsAndTools();
        canteen.FloatGain(plotWorker.Puppet.Node, count);
        canteen.AddSaveNum(count);
    }

    /// <summary>
    /// Stores the outcome as well as returning it, so a refused payment leaves the cook marked
    /// unpaid.
    /// </summary>
    private bool Pay(CanteenPlotWorker plotWorker) =>
        plotWorker.PayMatFee = GlobalFunction.UseProp(StaticValue.RouPropID, canteen.g_CookMatNum);
}
