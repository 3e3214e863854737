/*
 * Gives a home's recovery from two separate totals, and its beds from the main line. Neither line
 * has a factor, so the totals grow by addition alone. The main row shows the current total, the
 * minor row the gain to the next level.
 */
namespace Beaconshore.Efficiency;

/// <summary>A home's recovery, and its beds.</summary>
public sealed class HomeMainEfficiency : BuildMainEfficiency
{
    public float g_CurrRecoverNum => IfSaved(CurrentTotal);
    public float g_NextRecoverNum => IfSaved(NextTotal);
    public int g_BedNum => Places;

    public override string g_EffTargetPropertyIconFolder => StaticValue.BuildAddPropertyABName;
    public override string g_EffTargetPropertyIcon => PlaceIcon;
    public override string g_EffTargetPropertyDes => $"+{Math.Max(Target.Places, 0)}";

    /// <summary>
    /// Takes the place of the base's callback, so new beds are reported as a change in the home's
    /// capacity. A level with AddBedNum 0 does not call it.
    /// </summary>
    protected override Action? PlacesCallback => g_BuildingBase.m_OnHomeMaxPeopleChanage;

    protected override LevelBonus BonusOf(BuildEfficiencyCommonData record) =>
        Read<HomeBuildMainCommonData>(record, it => new(it.AddRecoverNum, Places: it.AddBedNum));
}

/// <summary>A home's further recovery.</summary>
public sealed class HomeMinorEfficiency : BuildMinorEfficiency
{
    public float g_CurrRecoverNum => IfSaved(CurrentTotal);
    public float g_NextRecoverNum => IfSaved(NextTotal);

    /// <summary>
    /// Places and factor stay 0, so this line has no stage reward and its new levels call no places
    /// callback.
    /// </summary>
    protected override LevelBonus BonusOf(BuildEfficiencyCommonData record) =>
        Read<HomeBuildMinorCommonData>(record, it => new(it.AddRecoverNum));
}

public sealed class HomeMainEffItem : BuildEffItemBase<HomeMainEfficiency>
{
    protected override RewardParts Fills => RewardParts.IconAndText;

    protected override string BonusText(HomeMainEfficiency line) => Rounded(line.g_CurrRecoverNum);
}

public sealed class HomeMinorEffItem : BuildEffItemBase<HomeMinorEfficiency>
{
    /// <summary>
    /// The gain goes to ToText without Rounded: from 3 to 3.5 it is 0.5, and at the last level 0.
    /// </summary>
    protected override string BonusText(HomeMinorEfficiency line) =>
        $"+{(line.g_NextRecoverNum - line.g_CurrRecoverNum).ToText()}";
}

public sealed class HomeDesWindow : BuildDesWindowBase<HomeMainEfficiency, HomeMinorEfficiency>;
