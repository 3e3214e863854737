/*
 * Works out the mushroom farm's cycle, yield and daily output, and runs its plots through Beds.
 * Beds adds to the common farm cycle the crop's display and its own ways out for a break.
 */
namespace Beaconshore.Buildings;

/// <summary>The mushroom farm. Technology raises its yield, and the yield boost does not.</summary>
public sealed class FarmlandBuildInfo : FarmBuildInfo
{
    public MushroomAnim? anim;

    /// <summary>
    /// Only frost changes the cycle here: a delay of 0.5 passes 1.5 to Factor and lengthens it.
    /// </summary>
    public override float g_CurrCreatTime => (float)(m_DataLvInfo.CostTime * Factor(1 + FrostDelay));

    /// <summary>Despite its name: the present workers' yield over the daylight hours.</summary>
    public override float g_MaxCreatFoodNumForMin =>
        MathToolss.Division(StaticValue.DayTime, g_CurrCreatTime) * g_CreatFoodNum;

    protected override float YieldBuff => GameMgr.GetTyBuff(TyType.Seed);

    public override void LessenCurrSaveRes(int amount) => Theft.TakeFood(this, amount, StaticValue.RouPropID);

    public override void OnDestory()
    {
        anim?.Clear();
        base.OnDestory();
    }

    protected override PlotFrame CreatePlots() => new Beds(this);

    private sealed class Beds(FarmlandBuildInfo farm) : FarmPlots(farm)
    {
        public override void OnLevelUp()
        {
            Kind.HideAllCircle();
            base.OnLevelUp();
        }

        protected override void StartWork(FarmLandPlotWorker plotWorker)
        {
            MyDebug.mLog($"开始工作  {plotWorker.Plot} {plotWorker.farmPoltWorkState}");
            base.StartWork(plotWorker);
            // The crop is set here and not as the stages advance, so it changes when a worker
            // starts or resumes. The farm may have no anim, and then nothing is shown.
            farm.anim?.SetAnim(plotWorker.farmPoltWorkState, plotWorker.Plot);
        }

        /// <summary>
        /// The ranges exclude their end: plots 0 and 2 use only the third point, plot 3 the second
        /// and third, and the others the whole way.
        /// </summary>
        protected override Vector3[] WayOutForBreak(int plot) =>
            plot switch
            {
                0 or 2 => Positions.workOutPos[2..3],
                3 => Positions.workOutPos[1..3],
                _ => Positions.workOutPos,
            };
    }
}
