/*
 * Gives what a meal restores, the cooks' places and the number of dishes. The base builds the
 * totals, and both rows show the next total minus the current one, which is 0 at the last level.
 * Neither line names an icon, so the base's null icon properties stand and the rows ask for the
 * text part alone.
 */
namespace Beaconshore.Efficiency;

/// <summary>The hunger that a meal stills, and the cooks' places.</summary>
public sealed class CanteenMainEfficiency : BuildMainEfficiency
{
    public float g_CurrRecoverAnoxiaNum => IfSaved(CurrentTotal);
    /// <summary>
    /// Shares its name with a property of the minor line, but is the main line's own next total,
    /// the counterpart of g_CurrRecoverAnoxiaNum.
    /// </summary>
    public float g_NextRecoverTiLiNum => IfSaved(NextTotal);
    public int g_WorkerNum => Places;

    public override string g_EffTargetPropertyDes => $"+{Target.Places}";

    protected override LevelBonus BonusOf(BuildEfficiencyCommonData record) =>
        Read<CanteenBuildMainCommonData>(record, it => new(it.AddNum, Places: it.AddStation));
}

/// <summary>The stamina that a meal restores, and the number of dishes.</summary>
public sealed class CanteenMinorEfficiency : BuildMinorEfficiency
{
    public float g_CurrRecoverTiLiNum => IfSaved(CurrentTotal);
    public float g_NextRecoverTiLiNum => IfSaved(NextTotal);
    public int g_VegetableNum => Places;

    public override string g_EffTargetPropertyDes => $"+{Target.Places}";

    /// <summary>
    /// Read only when the new level's AddVegetableNum is above 0. With 1, 0 and 1 in records 0 to
    /// 2, reaching level 2 calls it and reaching level 1 does not.
    /// </summary>
    protected override Action? PlacesCallback => InfoAs<CanteenInfo>().m_OnVegetableNumChanage;

    protected override LevelBonus BonusOf(BuildEfficiencyCommonData record) =>
        Read<CanteenBuildMinorCommonData>(record, it => new(it.AddNum, Places: it.AddVegetableNum));
}

public sealed class CanteenMainEffItem : BuildEffItemBase<CanteenMainEfficiency>
{
    protected override RewardParts Fills => RewardParts.Text;

    protected override string BonusText(CanteenMainEfficiency line) =>
        $"+{Rounded(line.g_NextRecoverTiLiNum - line.g_CurrRecoverAnoxiaNum)}";
}

public sealed class CanteenMinorEffItem : BuildEffItemBase<CanteenMinorEfficiency>
{
    protected override RewardParts Fills => RewardParts.Text;

    protected override string BonusText(CanteenMinorEfficiency line) =>
        $"+{Rounded(line.g_NextRecoverTiLiNum - line.g_CurrRecoverTiLiNum)}";
}

public sealed class CanteenDesWindow : BuildDesWindowBase<CanteenMainEfficiency, CanteenMinorEfficiency>;
