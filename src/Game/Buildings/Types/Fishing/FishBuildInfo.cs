namespace Beaconshore.Buildings;

/// <summary>The fishing hut. Neither frost nor a card touches its catch.</summary>
public sealed class FishBuildInfo : ProducerBuildInfo, IFoodRate, IMaxFoodRate
{
    /// <summary>The catch of one net, without boosts.</summary>
    public float HarvestResNum => (float)(Factor(1 + GameMgr.GetTyBuff(TyType.FishingSpeed)) * m_DataLvInfo.CreatNum);
    public float g_CreatFoodNum => HarvestResNum;

    /// <summary>Seconds of a cycle, without boosts.</summary>
    public float g_CurrCreatTime => (float)(Factor(1 - GameMgr.GetTyBuff(TyType.Fishing)) * m_DataLvInfo.CostTime);

    public float g_CreatFoodNumForMin => PerWorkerMinute * g_CurrMonkeyNum;
    public float g_MaxCreatFoodNumForMin => PerWorkerMinute * m_DataLvInfo.WorkerNum;

    protected override TyType? TimeTechnology => TyType.Fishing;

    /// <summary>Sending a fisher is left for the next hire elsewhere to count.</summary>
    protected override bool CountsHires => false;

    private float PerWorkerMinute => MathToolss.Division(Minute, g_CurrCreatTime) * HarvestResNum;

    public float GetCurCDTime() => PlotFrame.Paced(g_CurrCreatTime);

    public int GetHarvestNum() => PlotFrame.Boosted(HarvestResNum);

    public override int GetCurrSaveRes() => GlobalFunction.GetProp(StaticValue.RouPropID);

    public override void LessenCurrSaveRes(int amount) => Theft.TakeFood(this, amount, StaticValue.RouPropID);

    public override void OnLick()
    {
        base.OnLick();
        UIMgr.Ins.ShowUI<UIFishingBuild>(new UIFishingBuildData(m_BuildingBase));
    }

    public override void ShowTaskEffect(TaskType taskType) => PointInPanel<UIFishingBuild>(taskType);

    protected override PlotFrame CreatePlots() => new FishPlots(this);
}
