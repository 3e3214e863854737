namespace Beaconshore.Combat;

/// <summary>The fighter that a barracks makes of a worker.</summary>
public sealed class SoldierAi : MonsterBase
{
    /// <summary>The places that he keeps for those who march behind him.</summary>
    public Node[] followPos = [];
    public SoldierCamp_build soldierCamp = null!;

    /// <summary>His barracks' scan.</summary>
    public MonsterCheckCollider checkCollider2 = null!;

    /// <summary>His place in the formation; 0 leads.</summary>
    public int followIndex;

    /// <summary>Whose follow point he keeps to, and which.</summary>
    public (int Soldier, int Point) follow;
    public int _patrolIndex;

    public override MonsterCheckCollider RaiderScan => checkCollider2;

    public SoldierAi Leader => soldierCamp.SoldierAis is [var first, ..] ? first._soldier : this;

    public Node FindFollowPoint()
    {
        follow = GlobalFunction.Ins.ComputeFollowPosIndex(soldierCamp.SoldierAis.Count, followIndex);
        return soldierCamp.SoldierAis[follow.Soldier]._soldier.followPos[follow.Point];
    }
}
