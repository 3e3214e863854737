namespace Beaconshore.Tables;

/// <summary>A character's base figures. Row 1 is the worker.</summary>
[Table]
public sealed class PZBCharacterID_PropertyBase
{
    public int ID;
    public string Bz = ""; // unused
    public int hp;

    /// <summary>A hunter strikes within this distance.</summary>
    public float attackRange;

    /// <summary>Beyond this distance a hunter drops the hunt.</summary>
    public float stopAttack;

    public int[] foodExp = []; // unused
    public float moveSpeed;

    /// <summary>Factor on speed while fleeing.</summary>
    public float fleeSpeed;

    /// <summary>Factor on speed during a dying worker's last walk.</summary>
    public float DeathSpeed;

    /// <summary>Factor on speed during the tutorial; above 1 workers run.</summary>
    public float Guide;

    /// <summary>Hit points repaired in one work tick.</summary>
    public int repairNum;

    /// <summary>Element 1 is the labour supplied in one work tick.</summary>
    [Elements(2)]
    public float[] buildLimit = [];

    /// <summary>Carrying capacity.</summary>
    public int weight;

    /// <summary>Seconds between gathering strokes, then the durability that a bare-handed stroke takes.</summary>
    [Elements(2)]
    public float[] Collect = [];

    /// <summary>Element 0 is the seconds between a hunter's strikes.</summary>
    [Elements(2)]
    public float[] Attack = [];

    public string Prefabs = ""; // unused
    public int[] name = []; // unused
    public int[] des = []; // unused
}
