/*
 * Works out the field's cycle, yield and rates per minute, and supplies the plots that do the
 * work. The rates use the yield without the boost, which is added only when GetHarvestNum is asked
 * for a harvest.
 */
namespace Beaconshore.Buildings;

/// <summary>The vegetable field. Technology shortens its cycle, and the yield boost raises its harvest.</summary>
public sealed class CroplandBuildInfo : FarmBuildInfo, IFoodRate
{
    /// <summary>
    /// A technology buff of 0.2 passes 0.8 to Factor; a frost delay of 0.5 on top passes 1.3.
    /// </summary>
    public override float g_CurrCreatTime =>
        (float)(m_DataLvInfo.CostTime * Factor(1 - GameMgr.GetTyBuff(TyType.Planting) + FrostDelay));

    public float g_CreatFoodNumForMin => PerWorkerMinute * g_CurrMonkeyNum;
    public override float g_MaxCreatFoodNumForMin => PerWorkerMinute * m_DataLvInfo.WorkerNum;

    private float PerWorkerMinute => MathToolss.Division(Minute, g_CurrCreatTime) * HarvestResNum;

    public override int GetHarvestNum() => PlotFrame.Boosted(HarvestResNum);

    public override void LessenCurrSaveRes(int amount) => Theft.TakeFood(this, amount, HarvestResID);

    protected override PlotFrame CreatePlots() => new Rows(this);

    private sealed class Rows(CroplandBuildInfo farm) : FarmPlots(farm)
    {
        /// <summary>
        /// Plot 2 skips the first point of the way out.
        /// </summary>
        protected override Vector3[] WayOutForGood(int plot) => Positions.workOutPos[(plot == 2 ? 1 : 0)..];

        protected override void OnDismissed(FarmLandPlotWorker plotWorker)
        {
            if (!comingAIList.Contains(plotWorker.chrAI))
                SetWorkTime();
        }
    }
}
