namespace Beaconshore.Efficiency;

// The totals over the levels reached, and how a row shows the bonus and the stage's reward.
public abstract partial class BuildEfficiency
{
    protected const string ToolIcon = "Tool01";
    protected const string PlaceIcon = "BuildAddProperty_01";

    public virtual string? g_EffPropertyIconFolder => null;
    public virtual string? g_EffPropertyIconName => null;
    public bool g_IsHaveTargetAdd => Target.Multiplies || Target.Places > 0;
    public virtual string? g_EffTargetPropertyIconFolder => null;
    public virtual string? g_EffTargetPropertyIcon => null;
    public virtual string? g_EffTargetPropertyDes => null;

    protected float CurrentTotal { get; private set; }

    /// <summary>The total one level on; at the last level, the current one.</summary>
    protected float NextTotal { get; private set; }
    protected int Places { get; private set; }

    protected LevelBonus Target => BonusOf(g_TargetMainCommonData);
    protected string PlaceIconFolder =>
        Target.Places > 0 ? StaticValue.BuildAddPropertyABName : StaticValue.ToolIconABName;
    protected string ToolOrPlaceIcon => Target.Multiplies ? ToolIcon : PlaceIcon;

    /// <summary>Picks the family's values from a record. Another family's record is an error.</summary>
    protected abstract LevelBonus BonusOf(BuildEfficiencyCommonData record);

    protected static LevelBonus Read<TRecord>(BuildEfficiencyCommonData record, Func<TRecord, LevelBonus> pick)
        where TRecord : BuildEfficiencyCommonData => pick((TRecord)record);

    protected float IfSaved(float total) => g_SaveData is null ? 0 : total;

    protected virtual float AdjustNextTotal(float total) => total;

    private void CalculateMainData()
    {
        (CurrentTotal, Places) = (0, 0);
        for (var level = 0; level <= g_EfficientLv; level++)
        {
            var bonus = BonusOf(Records[level]);
            CurrentTotal = bonus.AppliedTo(CurrentTotal);
            Places += Math.Max(bonus.Places, 0);
        }
        NextTotal = g_EffIsMaxLv
            ? CurrentTotal
            : AdjustNextTotal(BonusOf(Records[g_EfficientLv + 1]).AppliedTo(CurrentTotal));
    }

    /// <summary>What one level gives. A value of 0 or less gives nothing.</summary>
    protected readonly record struct LevelBonus(float Add, float Factor = 0, int Places = 0)
    {
        public bool Multiplies => Factor > 0;
        public string FactorText => Factor.ToText();

        /// <summary>Adds, then multiplies all that has built up so far.</summary>
        public float AppliedTo(float total) => (total + Math.Max(Add, 0)) * (Multiplies ? Factor : 1);
    }
}
