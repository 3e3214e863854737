/*
 * Runs each plot as a cycle of sowing, watering, weeding, harvest and rest. StartWork takes up the
 * stage kept in the saved plot, and Advance moves it on when its time is over, through
 * SetPoltState, which also changes the puppet's animation. The arithmetic on stages needs the enum
 * to number sowing 0, watering 1, weeding 2 and harvest 3, with rest next.
 */
namespace Beaconshore.Buildings;

public sealed class FarmLandPlotWorker(AIFSMControl ai, WorkerFarmland puppet, FarmlandPlot saved)
    : PlotWorker(ai, puppet)
{
    public WorkerFarmland worker => (WorkerFarmland)Puppet;
    public ref PlotUseState farmPlotUseState => ref saved.farmPlotUseState;
    /// <summary>
    /// Returned by reference to the field of the saved plot, so an assignment here changes what
    /// StartWork later resumes from.
    /// </summary>
    public ref FarmPoltWorkState farmPoltWorkState => ref saved.farmWorkState;
}

/// <summary>Five plots that are sown, watered and weeded in equal times, and then harvested.</summary>
public abstract class FarmPlots(FarmBuildInfo farm) : PlotFrame<FarmLandPlotWorker>(farm)
{
    private const float harvestTime = 2.499f;
    private const int TendingStages = 3;

    public override int PlotCount => 5;

    /// <summary>
    /// The harvest has a fixed length, so only the rest of the cycle is divided. A cycle of 32.499
    /// seconds gives three stages of 10 seconds; it must be longer than harvestTime for the result
    /// to be positive.
    /// </summary>
    protected override float WorkTime => (farm.GetCurCDTime() - harvestTime) / TendingStages;

    private List<FarmlandPlot> SavedPlots => Saved(ref Kind.g_SaveData.farmlandPlot);

    /// <summary>These puppets keep their own speed.</summary>
    public override void OnPaceChanged(bool isNormal) => SetWorkTime();

    protected override FarmLandPlotWorker NewPlotWorker(AIFSMControl worker, int plot) =>
        new(worker, NewPuppet<WorkerFarmland>(worker, plot), SavedPlots[plot]);

    protected override void OnHired(FarmLandPlotWorker plotWorker) => plotWorker.farmPlotUseState = PlotUseState.Use;

    /// <summary>
    /// The stage is kept but its clock is not: a worker who resumes watering waters for the full
    /// time again. Setting the same stage once more starts its animation on the puppet.
    /// </summary>
    protected override void StartWork(FarmLandPlotWorker plotWorker)
    {
        plotWorker.m_workingTime = 0;
        plotWorker.Puppet.Face(Vector3.Forward);
        SetPoltState(plotWorker, plotWorker.farmPoltWorkState);
        if (plotWorker.farmPoltWorkState != FarmPoltWorkState.Rest)
            Kind.ShowCircle(plotWorker.Plot);
    }

    protected override void Advance(FarmLandPlotWorker plotWorker)
    {
        var stage = plotWorker.farmPoltWorkState;
        if (!Passes(ref plotWorker.m_workingTime, LengthOf(stage)))
        {
            // The circle covers the whole cycle, so the finished stages are added. With stages of
            // 10 seconds, 4 seconds into watering is 10 * 1 + 4 = 14 of 32.499.
            if (stage != FarmPoltWorkState.Rest)
                UpdateCircle(plotWorker, Kind.m_workTime * (int)stage + plotWorker.m_workingTime, farm.GetCurCDTime());
        }
        else if (stage == FarmPoltWorkState.Rest)
        {
            // Emptied before it is shown, or it could appear with the last cycle's progress.
            UpdateCircle(plotWorker, 0, 1);
            Kind.ShowCircle(plotWorker.Plot);
            SetPoltState(plotWorker, FarmPoltWorkState.Sowing);
        }
        else
        {
            // The local copy still holds the stage that has ended, so the test below finds a
            // finished harvest although the plot is already at rest.
            SetPoltState(plotWorker, stage + 1);
            if (stage == FarmPoltWorkState.Harvest)
                Harvest(plotWorker);
        }
    }

    /// <summary>
    /// Each stage removes the particles of the one before it, so the stages must follow in this
    /// order. Rest falls to the default case, which puts the tools away.
    /// </summary>
    private static void SetPoltState(FarmLandPlotWorker plotWorker, FarmPoltWorkState workState)
    {
        plotWorker.farmPoltWorkState = workState;
        var puppet = plotWorker.worker;
        switch (workState)
        {
            case FarmPoltWorkState.Sowing:
                puppet.PlaySpell();
                break;
            case FarmPoltWorkState.Watering:
                puppet.DespawnSpellPartic();
                puppet.PlayWatering();
                break;
            case FarmPoltWorkState.CutGrass:
                puppet.DespawnWaterPartic();
                puppet.PlayCatGrass();
                break;
            case FarmPoltWorkState.Harvest:
                puppet.PlayHarvest();
                break;
            default:
                puppet.HideAllItemsAndTools();
                puppet.PlayIdle();
                break;
        }
    }

    private float LengthOf(FarmPoltWorkState stage) =>
        stage switch
        {
            FarmPoltWorkState.Rest => RestSeconds,
            FarmPoltWorkState.Harvest => harvestTime,
            _ => Kind.m_workTime,
        };

    private void Harvest(FarmLandPlotWorker plotWorker)
    {
        // Read once, so that the number shown and the amount granted agree.
        var count = farm.GetHarvestNum();
        Kind.HideCircle(plotWorker.Plot);
        PopGain(plotWorker, count);
        GlobalFunction.AddProp(Kind.HarvestResID, count);
    }
}
