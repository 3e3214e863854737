/*
 * Adapts the mine's two efficiency lines to the shared rows and window. Each line class turns its
 * own record type into a LevelBonus in BonusOf and words the reward of a stage. The row classes
 * turn a line's current figure into the text that BuildEffItemBase writes, and the window class
 * names both line types, by which FindRow looks up the rows.
 */
namespace Beaconshore.Efficiency;

/// <summary>The mine's output.</summary>
public sealed class IronBuildMainEfficiency : BuildMainEfficiency
{
    public float g_CurrCreatNum => IfSaved(CurrentTotal);
    public float g_NextCreatNum => IfSaved(NextTotal);

    public override string g_EffPropertyIconName => ToolIcon;
    public override string g_EffTargetPropertyIconFolder => StaticValue.ToolIconABName;
    public override string g_EffTargetPropertyIcon => ToolOrPlaceIcon;
    public override string g_EffTargetPropertyDes => $"x{Target.FactorText}";

    protected override LevelBonus BonusOf(BuildEfficiencyCommonData record) =>
        Read<IronBuildMainCommonData>(record, it => new(it.AddNum, it.MulNum));
}

/// <summary>Time taken off mining, and the miners' places.</summary>
public sealed class IronBuildMinorEfficiency : BuildMinorEfficiency
{
    public float g_CurrLessenOutputTime => IfSaved(CurrentTotal);
    public float g_NextLessenOutputTime => IfSaved(NextTotal);
    public int g_WorkerNum => Places;
    public float g_CurrShowCreatTime => InfoAs<IronBuildInfo>().g_CurrCreatTime;

    public override string g_EffTargetPropertyIconFolder => PlaceIconFolder;
    public override string g_EffTargetPropertyIcon => PlaceIcon;
    public override string g_EffTargetPropertyDes => $"+{Target.Places}";

    protected override LevelBonus BonusOf(BuildEfficiencyCommonData record) =>
        Read<IronBuildMinorCommonData>(record, it => new(it.LessenOutputTime, Places: it.AddStation));
}

public sealed class IronBuildMainEffItem : BuildEffItemBase<IronBuildMainEfficiency>
{
    /// <summary>
    /// Makes ShowTarger write both icon and text; the minor row keeps the default None, so its
    /// reward block is shown as the template has it.
    /// </summary>
    protected override RewardParts Fills => RewardParts.IconAndText;

    protected override string BonusText(IronBuildMainEfficiency line) => Rounded(line.g_CurrCreatNum);
}

public sealed class IronBuildMinorEffItem : BuildEffItemBase<IronBuildMinorEfficiency>
{
    /// <summary>
    /// Shows the creation time from the building's info, not the time taken off, which
    /// g_CurrLessenOutputTime gives.
    /// </summary>
    protected override string BonusText(IronBuildMinorEfficiency line) =>
        $"{Rounded(line.g_CurrShowCreatTime)}{PanelText.SecondsUnit}";
}

public sealed class IronBuildDesWindow : BuildDesWindowBase<IronBuildMainEfficiency, IronBuildMinorEfficiency>;
