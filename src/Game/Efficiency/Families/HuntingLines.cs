/*
 * Gives the hunters' attack from the main line, and their carrying bonus and places from the minor
 * line. SetData and UpEffLv in the base run BonusOf over the records reached and store the totals
 * that the properties read. Both rows show the current total, so they change only after a level is
 * gained.
 */
namespace Beaconshore.Efficiency;

/// <summary>The hunters' attack.</summary>
public sealed class GoHuntingBuildMainEfficiency : BuildMainEfficiency
{
    /// <summary>
    /// Reads 0 while the building has no save record, even if a total was computed before.
    /// </summary>
    public float g_CurrAttack => IfSaved(CurrentTotal);
    public float g_NextAttack => IfSaved(NextTotal);

    public override string g_EffPropertyIconName => ToolIcon;
    public override string g_EffTargetPropertyIconFolder => StaticValue.ToolIconABName;
    public override string g_EffTargetPropertyIcon => ToolOrPlaceIcon;
    public override string g_EffTargetPropertyDes => $"x{Target.FactorText}";

    /// <summary>
    /// No places are passed, so a factor is the only stage reward that this line can have.
    /// </summary>
    protected override LevelBonus BonusOf(BuildEfficiencyCommonData record) =>
        Read<GoHuntingBuildMainCommonData>(record, it => new(it.AddNum, it.MulNum));
}

/// <summary>What hunters carry, and their places.</summary>
public sealed class GoHuntingBuildMinorEfficiency : BuildMinorEfficiency
{
    public float g_CurrBagNum => IfSaved(CurrentTotal);
    public float g_NextBagNum => IfSaved(NextTotal);
    public int g_WorkerNum => Places;

    public override string g_EffTargetPropertyIconFolder => PlaceIconFolder;
    public override string g_EffTargetPropertyIcon => PlaceIcon;
    public override string g_EffTargetPropertyDes => $"+{Target.Places}";

    /// <summary>
    /// The factor stays 0, so the carrying bonus grows by addition alone: BagNum 5, 0 and 3 in
    /// records 0 to 2 make 8.
    /// </summary>
    protected override LevelBonus BonusOf(BuildEfficiencyCommonData record) =>
        Read<GoHuntingBuildMinorCommonData>(record, it => new(it.BagNum, Places: it.AddStation));
}

public sealed class GoHuntingBuildMainEffItem : BuildEffItemBase<GoHuntingBuildMainEfficiency>
{
    protected override RewardParts Fills => RewardParts.IconAndText;

    protected override string BonusText(GoHuntingBuildMainEfficiency line) => Rounded(line.g_CurrAttack);
}

public sealed class GoHuntingBuildMinorEffItem : BuildEffItemBase<GoHuntingBuildMinorEfficiency>
{
    protected override string BonusText(GoHuntingBuildMinorEfficiency line) => Rounded(line.g_CurrBagNum);
}

public sealed class GoHuntingBuildDesWindow
    : BuildDesWindowBase<GoHuntingBuildMainEfficiency, GoHuntingBuildMinorEfficiency>;
