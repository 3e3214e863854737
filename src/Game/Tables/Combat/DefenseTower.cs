namespace Beaconshore.Tables;

/// <summary>One level of one tower kind. Rows of a kind are adjacent, level 1 first.</summary>
[Table(SameId = true)]
public sealed class DefenseTower_PropertyBase
{
    [IdOf<DBuildingInfo_PropertyBase>]
    public int id;

    public int Level;
    public string BeiZhu = ""; // unused
    public string BeiZhu1 = ""; // unused
    public int hp; // unused

    /// <summary>The projectile's template.</summary>
    public string bulletName = "";

    /// <summary>The template of the projectile's trail.</summary>
    public string bullerTrail = "";

    public string bulletEff = ""; // unused
    public string atkEff = ""; // unused
    public string beizhu2 = ""; // unused
    public string beizhu = ""; // unused

    /// <summary>Chance of a critical hit, in per cent.</summary>
    public float CritProb;

    public float CritMult;
    public int ATK;

    /// <summary>Seconds between shots.</summary>
    public float AtkCD;

    /// <summary>Range in world units.</summary>
    public float radius;

    /// <summary>0 flies straight on, 1 always faces its target, 2 is launched upwards and turns towards it.</summary>
    public int arrowMoveType;

    public float arrowSpeed;

    /// <summary>
    /// On impact: 0 one hit, 1 a blast, 2 slows, 3 burns the ground, 4 hits the first raider in its way.
    /// </summary>
    public int arrowType;

    /// <summary>The blast's diameter.</summary>
    public float bomb;

    /// <summary>Per cent of speed taken, then seconds.</summary>
    [Elements(2)]
    public float[] slowDown = [];

    /// <summary>The patch's diameter, seconds between ticks, duration.</summary>
    [Elements(3)]
    public float[] burn = [];

    public int penetrateCount;
}
