namespace Beaconshore.Combat;

public sealed record SoldierMan(SoldierAi _soldier, AIFSMControl Ai);

/// <summary>The barracks.</summary>
public class SoldierCamp_build : DefenseTower
{
    public readonly List<SoldierMan> SoldierAis = [];
    public List<Node> patrolPath = [];
}
