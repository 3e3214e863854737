/*
 * Sets up the sawmill's benches for the loop in ConverterPlots, which fetches logs, saws them and
 * adds the output to stock. The benches differ from that loop at delivery: OnDelivered lets the
 * logs fly before the worker reappears, and OnShortHaul sends the worker to rest. SawnPlotWorker
 * writes payment, short hauls and work state directly into the saved SawnPlot.
 */
namespace Beaconshore.Buildings;

/// <summary>The sawmill. Frost slows it, the yield boost passes it by, and a fresh plot waits for a change of stock.</summary>
public sealed class SwaWoodBuildInfo : SmeltBuildInfo
{
    public override float g_CompoundNum =>
        (float)(Factor(1 + GameMgr.GetTyBuff(TyType.ProcessUP)) * m_DataLvInfo.CreatNum);

    public override bool IsFillMat(int plotIndex) =>
        g_SaveData.sawnPlot?.ElementAtOrDefault(plotIndex) is { PayMatFee: true } || m_IsFill;

    public override void ShowTaskEffect(TaskType taskType) => PointInPanel<UISmeltBuild>(taskType);

    protected override PlotFrame CreatePlots() => new Benches(this);

    private sealed class Benches(SmeltBuildInfo mill) : ConverterPlots<SawnPlotWorker>(mill)
    {
        private const float UnloadingSeconds = 0.5f;

        /// <summary>
        /// Indexed by plot, so a level with more than three plots needs more entries here.
        /// </summary>
        private static readonly Vector3[] FacingOfPlot = [Vector3.Forward, Vector3.Back, Vector3.Left];

        /// <summary>
        /// m_CreatTime already holds the frost delay, so the real cycle slows together with the
        /// panel's figures.
        /// </summary>
        protected override float WorkTime => Paced(Plant.m_CreatTime);
        /// <summary>
        /// HarvestResNum includes the card's factor, and the fraction is dropped only after it: 4
        /// with a factor of 0.2 makes 4.8 and yields 4.
        /// </summary>
        protected override int Output => (int)Plant.HarvestResNum;
        protected override Node DropPoint => Positions.enterHousePos;

        private List<SawnPlot> SavedPlots => Saved(ref Kind.g_SaveData.sawnPlot);

        protected override SawnPlotWorker NewPlotWorker(AIFSMControl worker, int plot) =>
            new(worker, NewPuppet<WorkerSawn>(worker, plot), SavedPlots[plot]);

        protected override Vector3 StandOf(int plot) => Kind.GetPlotPos(plot);

        /// <summary>
        /// A worker with an unpaid cycle does not resume here; its next fetch comes from AfterRest,
        /// a stock change or a level-up.
        /// </summary>
        protected override bool CanResume(SawnPlotWorker plotWorker) => plotWorker.PayMatFee;

        protected override void Pose(SawnPlotWorker plotWorker)
        {
            plotWorker.Puppet.Face(FacingOfPlot[plotWorker.Plot]);
            if (plotWorker.Plot > 0)
                plotWorker.Puppet.ShowTools(ModeComToolType.pen, ModeComToolType.paper);
        }

        /// <summary>
        /// Replaces the base's immediate ShowWorker with a delayed one. The haul is already
        /// recorded by then, so a worker called away meanwhile keeps it for its return.
        /// </summary>
        protected override void OnDelivered(SawnPlotWorker plotWorker)
        {
            var porter = plotWorker.chrAI;
            MapCWMgr.Ins.AddParaBolToMat(Plant.m_NeedMatID, porter._Hamal_num, porter.Node, Kind.Node);
            Kind.After(
                UnloadingSeconds,
                () =>
                {
                    // It may have been dismissed or called away while the logs were in the air.
                    if (plotWorker.m_onMyWay && PlotWorkerList.Contains(plotWorker))
                        ShowWorker(plotWorker);
                }
            );
        }

        protected override void OnShortHaul(SawnPlotWorker plotWorker)
        {
            base.OnShortHaul(plotWorker);
            Rest(plotWorker);
        }
    }
}

public sealed class SawnPlotWorker(AIFSMControl ai, WorkerSawn puppet, SawnPlot saved) : ConverterPlotWorker(ai, puppet)
{
    public override ref bool PayMatFee => ref saved.PayMatFee;
    public override ref int m_curTakeMatCount => ref saved.curTakeMatCount;

    public override bool IsBetweenCycles
    {
        get => saved.WorkState == SawnPoltWorkState.Rest;
        set => saved.WorkState = value ? SawnPoltWorkState.Rest : SawnPoltWorkState.Working;
    }
}
