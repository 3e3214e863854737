/*
 * Gives the yield of a food building from the main line, and its time bonus and places from the
 * minor line. The base recomputes the totals in SetData and UpEffLv, and the properties here read
 * them. The main row shows the current yield, while the minor row shows the seconds of a whole
 * work cycle, taken from the building's info object.
 */
namespace Beaconshore.Efficiency;

/// <summary>The yield of a fishing hut, a farmland or a cropland.</summary>
public sealed class FishingMainEfficiency : BuildMainEfficiency
{
    public float g_CurrFoodAdd => IfSaved(CurrentTotal);
    public float g_NextFoodAdd => IfSaved(NextTotal);

    public override string g_EffTargetPropertyIconFolder =>
        Target.Multiplies ? StaticValue.PropIconABName : StaticValue.ToolIconABName;
    /// <summary>
    /// The item's icon is looked up in the resource table on each read, and only for a stage whose
    /// record adds or multiplies food.
    /// </summary>
    public override string g_EffTargetPropertyIcon =>
        Target.Add > 0 || Target.Multiplies ? StaticValue.RouPropID.GetResTableData().Iocn : PlaceIcon;
    public override string g_EffTargetPropertyDes => Target.Multiplies ? $"X{Target.FactorText}" : "+0";

    protected override LevelBonus BonusOf(BuildEfficiencyCommonData record) =>
        Read<FoodBuildMainCommonData>(record, it => new(it.AddFood, it.MulFood));
}

/// <summary>The time that food takes, and the workers' places.</summary>
public sealed class FishingMinorEfficiency : BuildMinorEfficiency
{
    /// <summary>
    /// Handed on without the save-record test that the main line makes; it is 0 until SetData has
    /// run.
    /// </summary>
    public float g_CreatFoodTimeAdd => CurrentTotal;
    public float g_NextCreatFoodTimeAdd => NextTotal;
    /// <summary>
    /// Records with AddStation 1, -1 and 2 give 3 places, since a negative count is taken as 0.
    /// </summary>
    public int g_MaxWorkerAdd => Places;

    /// <summary>The seconds of one work cycle.</summary>
    public float g_CurrShowFoodTime =>
        g_BuildingBase.m_BuildInfoBase switch
        {
            FishBuildInfo hut => hut.g_CurrCreatTime,
            FarmBuildInfo farm => farm.g_CurrCreatTime,
            _ => 0,
        };

    public override string g_EffTargetPropertyIconFolder => PlaceIconFolder;
    public override string g_EffTargetPropertyIcon => PlaceIcon;
    public override string g_EffTargetPropertyDes => $"+{Math.Max(Target.Places, 0)}";

    protected override LevelBonus BonusOf(BuildEfficiencyCommonData record) =>
        Read<FoodBuildMinorCommonData>(record, it => new(it.AddTime, Places: it.AddStation));
}

public sealed class FishingMainEffItem : BuildEffItemBase<FishingMainEfficiency>
{
    protected override RewardParts Fills => RewardParts.Text;

    protected override string BonusText(FishingMainEfficiency line) => Rounded(line.g_CurrFoodAdd);
}

public sealed class FishingMinorEffItem : BuildEffItemBase<FishingMinorEfficiency>
{
    /// <summary>
    /// Two decimals are asked for, so 2.75 stays apart from 2.7. A building that is neither hut nor
    /// farm shows 0 seconds.
    /// </summary>
    protected override string BonusText(FishingMinorEfficiency line) =>
        $"{Rounded(line.g_CurrShowFoodTime, decimals: 2)}{PanelText.SecondsUnit}";
}

public sealed class FishingDesWindow : BuildDesWindowBase<FishingMainEfficiency, FishingMinorEfficiency>;
