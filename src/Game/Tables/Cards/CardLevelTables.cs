namespace Beaconshore.Tables;

[Table]
public sealed class PZBNpcLumberjack_PropertyBase : CardLevelRow;

[Table]
public sealed class PZBNpcBeliever_PropertyBase : CardLevelRow
{
    public float ConsumeRare;
    public string ShowStr = ""; // unused

    public override float SkillValue => ConsumeRare;
}

[Table]
public sealed class PZBNpcSharpShooter_PropertyBase : CardLevelRow;

/// <summary>The skill value is a plain amount, not a fraction.</summary>
[Table]
public sealed class PZBNpcBaker_PropertyBase : CardLevelRow;

[Table]
public sealed class PZBNpcBushhunter_PropertyBase : CardLevelRow;

[Table]
public sealed class PZBNpcVikingWarrior_PropertyBase : CardLevelRow;

[Table]
public sealed class PZBNpcGoldenWarrior_PropertyBase : CardLevelRow
{
    /// <summary>Seconds between a golden soldier's attacks.</summary>
    public float attackCD;

    public float damage;
    public int Hp;
}

[Table]
public sealed class PZBNpcPriest_PropertyBase : CardLevelRow
{
    /// <summary>Seconds between healing cycles.</summary>
    public float ConsumeSpore;

    /// <summary>The chance that a cycle sends a worker a merely visual effect.</summary>
    public float vit;

    /// <summary>The chance that a cycle refills a worker's health.</summary>
    public float eliminate;

    public override float SkillValue => ConsumeSpore;
}

/// <summary>Here <see cref="CardLevelRow.CardAdd"/> is the chance that a cure succeeds.</summary>
[Table]
public sealed class PZBNpcWitchDoctor_PropertyBase : CardLevelRow
{
    /// <summary>Seconds between cure cycles.</summary>
    public float CardTime;

    /// <summary>Seconds taken off the hospital's cure.</summary>
    public float lesstime;

    public override float SkillValue => lesstime;
}

[Table]
public sealed class PZBNpcWiseMan_PropertyBase : CardLevelRow;

[Table]
public sealed class PZBNpcBigFarmer_PropertyBase : CardLevelRow;

[Table]
public sealed class PZBNpcArchitect_PropertyBase : CardLevelRow;

[Table]
public sealed class PZBNpcTrader_PropertyBase : CardLevelRow;

[Table]
public sealed class PZBNpcStone_PropertyBase : CardLevelRow;

[Table]
public sealed class PZBNpcSawmilling_PropertyBase : CardLevelRow;

[Table]
public sealed class PZBNpcCoal_PropertyBase : CardLevelRow;

[Table]
public sealed class PZBNpcFish_PropertyBase : CardLevelRow;

[Table]
public sealed class PZBNpcIron_PropertyBase : CardLevelRow;
