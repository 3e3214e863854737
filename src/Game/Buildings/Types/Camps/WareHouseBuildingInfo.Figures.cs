namespace Beaconshore.Buildings;

// What a camp's gatherers can do, and the yield that follows from it.
public sealed partial class WareHouseBuildingInfo
{
    /// <summary>A gatherer's blow. Only the stone camp rounds it to a whole number and adds its card.</summary>
    public override float g_MonskeyAttAdd =>
        IsWoodCamp
            ? ImprovedAttack(TyType.FellingUp)
            : (1 + m_cardFactor) * MathF.Round(ImprovedAttack(TyType.Quarrying));

    public override int g_CurrBagCapicityAdd =>
        (int)(GameMgr.GetTyBuff(IsWoodCamp ? TyType.FellingWH : TyType.QuarryingWH) + m_DataLvInfo.WorkerBagNum);

    public float g_MeanMonskeyAttack => g_CurrMonkeyNum == 0 ? 0 : g_MonskeyAttAdd;
    public override float g_CreatNumForMin => YieldPerMinute(g_CurrMonkeyNum);
    public override float g_MaxCreatNumForMin => YieldPerMinute(m_DataLvInfo.WorkerNum);

    public string g_EfficiencyDes =>
        $"{g_CreatNumForMin.ConvertTwoDecimal(1)}/{LanguageMgr.GetNewTranstion(Texts.General.Minute)}";

    private float ImprovedAttack(TyType technology) =>
        (1 + GameMgr.GetTyBuff(technology)).ConvertTwoDecimal() * m_DataLvInfo.WorkerArrack;

    /// <summary>What a gatherer brings home from one trip, and the seconds of work it takes, before the way.</summary>
    public (float Load, float Seconds) Trip
    {
        get
        {
            var (constants, item) = (Const_DataGetter.Data, g_SaveResData);
            var perSecond = g_MonskeyAttAdd / PZBCharacterID_DataGetter.GetDataByIndex(0).Collect[0] / item.GatherBar;
            var bag = item.weight == 0 ? 0 : g_CurrBagCapicityAdd / item.weight;
            return perSecond * constants.ColleCD <= bag
                ? (perSecond * constants.ColleCD, constants.ColleCD)
                : (bag, bag / perSecond);
        }
    }

    /// <summary>A trip is a spell of work, cut short by a full bag, and the way there and back.</summary>
    private float YieldPerMinute(int gatherers)
    {
        var constants = Const_DataGetter.Data;
        var (load, work) = Trip;
        var share = IsWoodCamp ? constants.WoodCoefficient : constants.StoneCoefficient;
        return (1 + m_cardFactor) * (share * (load * (Minute / (work + constants.PathMean)) * gatherers));
    }
}
