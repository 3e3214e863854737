namespace Beaconshore.Combat;

/// <summary>One saved golden soldier.</summary>
public sealed class GoldenSoldierSave
{
    public int curHp;

    /// <summary>Killed, and waiting to revive.</summary>
    public bool isDie;

    /// <summary>Seconds left until then.</summary>
    public float reviveTime;
    public float pos_x;
    public float pos_z;
}
