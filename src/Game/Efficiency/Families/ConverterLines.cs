/*
 * Gives the output of a smelter or sawmill from the main line, and its time saving and places from
 * the minor line. The totals come from the base after SetData or UpEffLv, while the item icon and
 * the seconds shown are read from the building's info object. That object has to pass the casts to
 * both StoreBuildInfo and SmeltBuildInfo.
 */
namespace Beaconshore.Efficiency;

/// <summary>The output of a smelter or a sawmill.</summary>
public sealed class SmeltMainEfficiency : BuildMainEfficiency
{
    public float g_CurrCompoundNum => IfSaved(CurrentTotal);
    public float g_NextCompoundNum => IfSaved(NextTotal);

    public override string g_EffPropertyIconFolder => StaticValue.PropIconABName;
    public override string g_EffPropertyIconName => InfoAs<StoreBuildInfo>().g_SaveResData.Iocn;
    public override string g_EffTargetPropertyIconFolder =>
        Target.Multiplies ? StaticValue.PropIconABName : StaticValue.BuildAddPropertyABName;
    /// <summary>
    /// A stage that ends in a factor shows the stored item's own icon with "x" and the factor; any
    /// other shows the place icon with "+0".
    /// </summary>
    public override string g_EffTargetPropertyIcon => Target.Multiplies ? g_EffPropertyIconName : PlaceIcon;
    public override string g_EffTargetPropertyDes => Target.Multiplies ? $"x{Target.FactorText}" : "+0";

    /// <summary>
    /// On an output of 4, AddNum 2 and MulNum 1.5 give (4 + 2) * 1.5 = 9.
    /// </summary>
    protected override LevelBonus BonusOf(BuildEfficiencyCommonData record) =>
        Read<SmeltBuildMainCommonData>(record, it => new(it.AddNum, it.MulNum));
}

/// <summary>Time taken off processing, and the workers' places.</summary>
public sealed class SmeltMinorEfficiency : BuildMinorEfficiency
{
    public float g_CurrLessonTime => IfSaved(CurrentTotal);
    public float g_NextLessonTime => IfSaved(NextTotal);
    public int g_WorkNum => Places;
    public float g_CurrShowCreatTime => InfoAs<SmeltBuildInfo>().m_CreatTime;

    public override string g_EffTargetPropertyIconFolder => StaticValue.BuildAddPropertyABName;
    public override string g_EffTargetPropertyIcon => PlaceIcon;
    public override string g_EffTargetPropertyDes => $"+{Math.Max(Target.Places, 0)}";

    /// <summary>
    /// Amounts of 0 or less are ignored in the total, so a time saving counts only if the table
    /// holds it as a positive number.
    /// </summary>
    protected override LevelBonus BonusOf(BuildEfficiencyCommonData record) =>
        Read<SmeltBuildMinorCommonData>(record, it => new(it.LessonTime, Places: it.AddStation));
}

public sealed class SmeltMainEffItem : BuildEffItemBase<SmeltMainEfficiency>
{
    protected override RewardParts Fills => RewardParts.IconAndText;
    protected override bool LoadsBonusIcon => true;

    protected override string BonusText(SmeltMainEfficiency line) => Rounded(line.g_CurrCompoundNum);
}

public sealed class SmeltMinorEffItem : BuildEffItemBase<SmeltMinorEfficiency>
{
    /// <summary>
    /// Shows the building's own processing time instead of the line's total, so the text changes
    /// only when m_CreatTime does.
    /// </summary>
    protected override string BonusText(SmeltMinorEfficiency line) =>
        $"{Rounded(line.g_CurrShowCreatTime)}{PanelText.SecondsUnit}";
}

public sealed class SmeltDesWindow : BuildDesWindowBase<SmeltMainEfficiency, SmeltMinorEfficiency>;
