namespace Beaconshore.Combat;

public enum AiStype
{
    monster,
    animal,
    soldier,
    goldenSoldier,
    Cat,
    Robot,
}

/// <summary>What a fighter is, and how strong.</summary>
public sealed class AiAttributes
{
    public MonsterBase? monster;
    public AiStype aiStype;

    /// <summary>Its row in the table of its kind.</summary>
    public int ID;

    /// <summary>Its reach, and the radius in which it notices opponents.</summary>
    public float beginAttackRange = 1.5f;
    public float attackCD = 2;
    public float walkSpeed = 1;
    public float runSpeed = 1;
    public float curSpeed = 1;
    public int MaxHp = 100;

    /// <summary>The hit points of a shield.</summary>
    public int MT = 100;
    public int curHp = 100;
    public float damage;
    public float buildHit;
    public float damageRote;
    public int defense = 10;

    /// <summary>Hits push it back.</summary>
    public bool IsRepel;
    public bool RangedAtk;

    /// <summary>What one blow costs another fighter.</summary>
    public int Blow => (int)(damageRote * damage);
}
