namespace Beaconshore.Combat;

/// <summary>A raider. The base's behaviour is a raider's; it is the defenders that override it.</summary>
public sealed class MonsterAi_Invade : MonsterBase;

/// <summary>A practice dummy that no blow hurts.</summary>
public sealed class MonsterTest : MonsterBase
{
    public override bool Wounded(Node? attacker, int hit, bool isCrit) => false;

    public override bool Wounded(Node attacker, int hit, buffType buff, float[] buffValues, bool isCrit) => false;
}

/// <summary>Marks the node that shows where raiders come from.</summary>
public sealed class MonsterDirection : Component
{
    public void OnOver() { }
}
