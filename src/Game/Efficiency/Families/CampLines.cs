/*
 * Gives the gatherers' attack from the main line, and their carrying bonus and places from the
 * minor line. SetData and UpEffLv in the base compute the totals by calling BonusOf for each
 * record reached, and the properties hand them on. Both rows show the current total, not the gain.
 */
namespace Beaconshore.Efficiency;

/// <summary>The gatherers' attack.</summary>
public sealed class WareHouseMainEfficiency : BuildMainEfficiency
{
    public float g_CurrMonskeyAttAdd => IfSaved(CurrentTotal);
    public float g_NextMonkeyATTAdd => NextTotal;

    public override string g_EffPropertyIconFolder => StaticValue.ToolIconABName;
    public override string g_EffPropertyIconName => ToolIcon;
    public override string g_EffTargetPropertyIconFolder => StaticValue.ToolIconABName;
    public override string g_EffTargetPropertyIcon => ToolOrPlaceIcon;
    public override string g_EffTargetPropertyDes => Target.Multiplies ? $"X{Target.FactorText}" : "+0";

    protected override LevelBonus BonusOf(BuildEfficiencyCommonData record) =>
        Read<WareHouseMainCommonData>(record, it => new(it.AddATT, it.MulATT));

    /// <summary>
    /// Only the next total loses its fraction. From 10.5 with AddATT 1.2 the next total reads 11,
    /// but once that level is gained the current total is 11.7. At the last level this is not
    /// called.
    /// </summary>
    protected override float AdjustNextTotal(float total) => MathF.Truncate(total);
}

/// <summary>What gatherers carry, and their places.</summary>
public sealed class WareHouseMinorEfficiency : BuildMinorEfficiency
{
    public float g_CurrBagCapicityAdd => CurrentTotal;
    public float g_NextBagCapicityAdd => NextTotal;
    public int g_MaxWorkerAdd => Places;

    public override string g_EffPropertyIconFolder => StaticValue.PropIconABName;
    /// <summary>
    /// The cast needs a building whose info is a StoreBuildInfo; any other type throws.
    /// </summary>
    public override string g_EffPropertyIconName => InfoAs<StoreBuildInfo>().g_SaveResData.Iocn;
    public override string g_EffTargetPropertyIconFolder => PlaceIconFolder;
    public override string g_EffTargetPropertyIcon => PlaceIcon;
    public override string g_EffTargetPropertyDes => $"+{Math.Max(Target.Places, 0)}";

    /// <summary>
    /// Places has to be named: by position, AddStation would convert to float and become the factor
    /// that multiplies the total.
    /// </summary>
    protected override LevelBonus BonusOf(BuildEfficiencyCommonData record) =>
        Read<WareHouseMinorCommonData>(record, it => new(it.BagCapacity, Places: it.AddStation));
}

public sealed class WareHouseMainEffItem : BuildEffItemBase<WareHouseMainEfficiency>
{
    protected override RewardParts Fills => RewardParts.IconAndText;
    protected override bool LoadsBonusIcon => true;

    protected override string BonusText(WareHouseMainEfficiency line) => Abbreviated(line.g_CurrMonskeyAttAdd);
}

public sealed class WareHouseMinorEffItem : BuildEffItemBase<WareHouseMinorEfficiency>
{
    protected override RewardParts Fills => RewardParts.IconAndText;

    protected override string BonusText(WareHouseMinorEfficiency line) => Abbreviated(line.g_CurrBagCapicityAdd);
}

public sealed class WareHouseDesWindow : BuildDesWindowBase<WareHouseMainEfficiency, WareHouseMinorEfficiency>;
