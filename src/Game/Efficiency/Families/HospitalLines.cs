/*
 * Gives the time taken off a cure and the doctors' places from the main line, and the time taken
 * off making medicine and the beds from the minor line. The base's totals grow with the level
 * although they stand for time saved, so both rows put a minus before the gain. Neither line names
 * an icon, and the rows ask for text alone.
 */
namespace Beaconshore.Efficiency;

/// <summary>Time taken off a cure, and the doctors' places.</summary>
public sealed class HospitalMainEfficiency : BuildMainEfficiency
{
    public float g_CurrReduceRecoverTime => IfSaved(CurrentTotal);
    public float g_NextReduceRecoverTime => IfSaved(NextTotal);
    public int g_WorkerNum => Places;

    public override string g_EffTargetPropertyDes => $"+{Target.Places}";

    protected override LevelBonus BonusOf(BuildEfficiencyCommonData record) =>
        Read<HospitalBuildMainCommonData>(record, it => new(it.ReduceRecoverTime, Places: it.AddStation));
}

/// <summary>Time taken off making medicine, and the beds.</summary>
public sealed class HospitalMinorEfficiency : BuildMinorEfficiency
{
    public float g_CurrReduceMakeTime => IfSaved(CurrentTotal);
    public float g_NextReduceMakeTime => IfSaved(NextTotal);
    public int g_BedNum => Places;

    public override string g_EffTargetPropertyDes => $"+{Target.Places}";

    /// <summary>
    /// The base invokes this with a null test, so a level that adds beds is reported to nobody
    /// here; m_OnUpLvComplete still runs.
    /// </summary>
    protected override Action? PlacesCallback => null;

    protected override LevelBonus BonusOf(BuildEfficiencyCommonData record) =>
        Read<HospitalBuildMinorCommonData>(record, it => new(it.ReduceMakeTime, Places: it.AddBedNum));
}

public sealed class HospitalMainEffItem : BuildEffItemBase<HospitalMainEfficiency>
{
    protected override RewardParts Fills => RewardParts.Text;

    /// <summary>
    /// From 10 to 12 the text is "-2". At the last level the gain is 0 and the bare text would be
    /// "-0", which the outer call is there to catch.
    /// </summary>
    protected override string BonusText(HospitalMainEfficiency line) =>
        Numbers.WithoutNegativeZero($"-{Rounded(line.g_NextReduceRecoverTime - line.g_CurrReduceRecoverTime)}");
}

public sealed class HospitalMinorEffItem : BuildEffItemBase<HospitalMinorEfficiency>
{
    protected override RewardParts Fills => RewardParts.Text;

    /// <summary>
    /// The unit is already part of the text that is checked for a negative zero.
    /// </summary>
    protected override string BonusText(HospitalMinorEfficiency line) =>
        Numbers.WithoutNegativeZero(
            $"-{Rounded(line.g_NextReduceMakeTime - line.g_CurrReduceMakeTime)}{PanelText.SecondsUnit}"
        );
}

public sealed class HospitalDesWindow : BuildDesWindowBase<HospitalMainEfficiency, HospitalMinorEfficiency>;
