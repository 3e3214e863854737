/*
 * Fills in what ConverterPlots leaves open for furnaces: cycle time, output, drop point, poses and
 * the saved record behind each worker. The base class runs the loop of fetching, working and
 * yielding, and writes its progress through SmeltingPlotWorker straight into the saved
 * SmeltingPlot.
 */
namespace Beaconshore.Buildings;

/// <summary>The smelting plant. It works through frost, and a fresh plot gets its first cycle for nothing.</summary>
public sealed class SmeltingPlantBuildInfo : SmeltBuildInfo
{
    /// <summary>
    /// The input follows this value through g_NeedNum, so technology or the sage's card raises
    /// consumption in step with output.
    /// </summary>
    public override float g_CompoundNum =>
        (float)(Factor(1 + GameMgr.GetTyBuff(TyType.IronAddNum)) * m_DataLvInfo.CreatNum * WiseManFactor);

    /// <summary>
    /// A missing list or an index beyond its end counts as unpaid, so the panel can ask about a
    /// plot that has no record.
    /// </summary>
    public override bool IsFillMat(int plotIndex) =>
        g_SaveData.smeltingPlot?.ElementAtOrDefault(plotIndex) is { PayMatFee: true } || m_IsFill;

    public override void ShowTaskEffect(TaskType taskType) => PointInPanel<UISmeltBuild>(taskType);

    protected override PlotFrame CreatePlots() => new Furnaces(this);

    private sealed class Furnaces(SmeltBuildInfo plant) : ConverterPlots<SmeltingPlotWorker>(plant)
    {
        private const int TallyPlot = 1;

        /// <summary>
        /// Built on CostTime rather than m_CreatTime, which would bring in the frost delay.
        /// </summary>
        protected override float WorkTime => Paced(Kind.m_DataLvInfo.CostTime);
        protected override int Output => Boosted(Plant.g_CompoundNum);
        protected override Node DropPoint => Positions.resourcePos!;

        private List<SmeltingPlot> SavedPlots => Saved(ref Kind.g_SaveData.smeltingPlot);

        public override void OnLevelUp()
        {
            Kind.HideAllCircle();
            base.OnLevelUp();
        }

        protected override SmeltingPlotWorker NewPlotWorker(AIFSMControl worker, int plot) =>
            new(worker, NewPuppet<WorkerSmelt>(worker, plot), SavedPlots[plot]);

        /// <summary>
        /// Only looks at the stock and takes nothing from it. A cycle already paid stays paid even
        /// when the stock is empty.
        /// </summary>
        protected override bool CanResume(SmeltingPlotWorker plotWorker) => plotWorker.PayMatFee |= HasInput;

        protected override void Pose(SmeltingPlotWorker plotWorker)
        {
            plotWorker.Puppet.Face(plotWorker.Plot == TallyPlot ? Vector3.Back : Vector3.Left);
            if (plotWorker.Plot == TallyPlot)
                plotWorker.Puppet.ShowTools(ModeComToolType.pen, ModeComToolType.paper);
        }
    }
}

public sealed class SmeltingPlotWorker(AIFSMControl ai, WorkerSmelt puppet, SmeltingPlot saved)
    : ConverterPlotWorker(ai, puppet)
{
    public override ref bool PayMatFee => ref saved.PayMatFee;
    public override ref int m_curTakeMatCount => ref saved.curTakeMatCount;

    public override bool IsBetweenCycles
    {
        get => saved.WorkState == SmltingPoltWorkState.Rest;
        set => saved.WorkState = value ? SmltingPoltWorkState.Rest : SmltingPoltWorkState.Working;
    }
}
