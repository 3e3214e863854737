namespace Beaconshore.Tables;

/// <summary>A kind of raider.</summary>
[Table(PerChapter = true)]
public sealed class Monsters_PropertyBase
{
    public int ID;
    public string beizhu = ""; // unused

    /// <summary>The model's scale.</summary>
    public float size;

    public int[] Dec = []; // unused
    public int[] Name = []; // unused

    /// <summary>A sprite of "MonsterIcon".</summary>
    public string Icon = "";

    public int AttackType; // unused
    public string ModelName = "";

    /// <summary>The template of its attack's effect.</summary>
    public string hitEffName = "";

    public string attackPlayerEffName = ""; // unused

    /// <summary>How far above the ground the model is placed.</summary>
    public float flyHeight;

    /// <summary>Speed while its shield holds.</summary>
    public float shieldSpeed;

    public float walkSpeed;
    public float runSpeed;

    /// <summary>Its reach, and the radius in which it notices targets.</summary>
    public float AttackRange;

    /// <summary>Not 0: it shoots.</summary>
    public int RangedAtk;

    public string bulletName = "";
    public string bulletTrail = "";

    /// <summary>Seconds between attacks.</summary>
    public float attackCD;

    /// <summary>Damage to a defender, before the wave's factor.</summary>
    public float damage;

    /// <summary>Damage to a building.</summary>
    public int buildHit;

    public int Hp;

    /// <summary>The shield's hit points.</summary>
    public int MT;

    public int Defense;
    public int[] BoundReveuenProp = []; // unused
    public int[] RoteReveuenProp1 = []; // unused
    public int[] RoteReveuenProp2 = []; // unused
    public int[] RoteReveuenProp3 = []; // unused

    /// <summary>1: hits push it back.</summary>
    public int IsRepel;

    /// <summary>Playback rate of its attack animation.</summary>
    public float attackSpeed;

    /// <summary>One raider is summoned for each pair; the amounts are ignored.</summary>
    [PairsOf<Monsters_PropertyBase>]
    public int[] summon = [];
}
