namespace Beaconshore.Buildings;

/// <summary>What the farms' panel reads.</summary>
public interface ICreatFoodBuildable
{
    /// <summary>Seconds of a cycle, without boosts.</summary>
    float g_CurrCreatTime { get; }

    /// <summary>The yield of one cycle of all workers.</summary>
    float g_CreatFoodNum { get; }
}

/// <summary>The farmland and the cropland. Their harvest goes straight to the colony.</summary>
public abstract class FarmBuildInfo : ProducerBuildInfo, ICreatFoodBuildable, IMaxFoodRate
{
    public abstract float g_CurrCreatTime { get; }
    public abstract float g_MaxCreatFoodNumForMin { get; }
    public float g_CreatFoodNum => HarvestResNum * g_CurrMonkeyNum;

    /// <summary>The yield of one worker's cycle, without boosts.</summary>
    public int HarvestResNum => (int)(Factor(1 + YieldBuff - FrostLoss) * m_DataLvInfo.CreatNum * (1 + m_cardFactor));

    protected virtual float YieldBuff => 0;
    protected override TyType? TimeTechnology => TyType.Planting;

    /// <summary>Seconds of a cycle at the present work speed.</summary>
    public float GetCurCDTime() => PlotFrame.Paced(g_CurrCreatTime);

    /// <summary>What a harvest grants.</summary>
    public virtual int GetHarvestNum() => HarvestResNum;

    public override int GetCurrSaveRes() => GlobalFunction.GetProp(StaticValue.RouPropID);

    public override void OnLick()
    {
        base.OnLick();
        UIMgr.Ins.ShowUI<UIFarmlandBuild>(new UIFarmlandBuildData(m_BuildingBase, this));
    }

    public override void ShowTaskEffect(TaskType taskType) => PointInPanel<UIFarmlandBuild>(taskType);
}
