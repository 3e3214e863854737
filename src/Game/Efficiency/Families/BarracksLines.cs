/*
 * Turns the barracks' level records into attack and places for the main line, and into health and
 * healing values for the minor line. The base class builds the totals when SetData or UpEffLv
 * runs, and the attack, health and place properties read them. The healing values are not summed
 * and have a cache of their own, which ApplyNewLevel renews. Both rows show the gain to the next
 * level.
 */
namespace Beaconshore.Efficiency;

/// <summary>The soldiers' attack, and their places.</summary>
public sealed class BarracksBuildMainEfficiency : BuildMainEfficiency
{
    public float g_CurrAttacks => IfSaved(CurrentTotal);
    public float g_NextAttacks => IfSaved(NextTotal);
    public int g_WorkerNum => Places;

    public override string g_EffPropertyIconName => ToolIcon;
    public override string g_EffTargetPropertyIconFolder =>
        Target.Add > 0 || Target.Multiplies ? StaticValue.ToolIconABName : PlaceIconFolder;
    public override string g_EffTargetPropertyIcon => ToolOrPlaceIcon;
    public override string g_EffTargetPropertyDes => Target.Places > 0 ? $"+{Target.Places}" : $"x{Target.FactorText}";

    protected override LevelBonus BonusOf(BuildEfficiencyCommonData record) =>
        Read<BarracksBuildMainCommonData>(record, it => new(it.AddNum, it.MulNum, it.AddStation));
}

/// <summary>The soldiers' health.</summary>
public sealed class BarracksBuildMinorEfficiency : BuildMinorEfficiency
{
    /// <summary>
    /// Filled on the first read and replaced at each new level. It is the table record's own array,
    /// so a reader that wrote to it would change the table.
    /// </summary>
    private float[]? m_RecoveryBlood;

    public float g_CurrHPNum => IfSaved(CurrentTotal);
    public float g_NextHPNum => IfSaved(NextTotal);

    /// <summary>The healing values of the next level, or at the last level its own.</summary>
    public float[] g_RecoveryBlood => g_SaveData is null ? [1, 1] : m_RecoveryBlood ??= CalculateRecoveryBlood();

    protected override LevelBonus BonusOf(BuildEfficiencyCommonData record) =>
        Read<BarracksBuildMinorCommonData>(record, it => new(it.HPNum));

    /// <summary>
    /// The base version only reports new places, which this line's bonus never has, so nothing is
    /// lost by not calling it.
    /// </summary>
    protected override void ApplyNewLevel() => m_RecoveryBlood = CalculateRecoveryBlood();

    private float[] CalculateRecoveryBlood() =>
        ((BarracksBuildMinorCommonData)Records[g_EffIsMaxLv ? g_EfficientLv : g_EfficientLv + 1]).RecoveryBlood;
}

public sealed class BarracksBuildMainEffItem : BuildEffItemBase<BarracksBuildMainEfficiency>
{
    protected override RewardParts Fills => RewardParts.IconAndText;

    /// <summary>
    /// From an attack of 10, a next record with AddNum 5 and MulNum 2 gives a gain of (10 + 5) * 2
    /// - 10 = 20. At the last level the gain is 0.
    /// </summary>
    protected override string BonusText(BarracksBuildMainEfficiency line) =>
        $"+{Rounded(line.g_NextAttacks - line.g_CurrAttacks)}";
}

public sealed class BarracksBuildMinorEffItem : BuildEffItemBase<BarracksBuildMinorEfficiency>
{
    protected override string BonusText(BarracksBuildMinorEfficiency line) =>
        $"+{Rounded(line.g_NextHPNum - line.g_CurrHPNum)}";
}

public sealed class BarracksBuildDesWindow
    : BuildDesWindowBase<BarracksBuildMainEfficiency, BarracksBuildMinorEfficiency>;
