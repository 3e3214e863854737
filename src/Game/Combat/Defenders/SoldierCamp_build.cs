namespace Beaconshore.Combat;

public sealed record SoldierMan(SoldierAi _soldier, AIFSMControl Ai);

/// <summary>The barracks.</summary>
public class SoldierCamp_build : DefenseTower
{
    public readonly List<SoldierMan> SoldierAis = [];
    public List<Node> patrolPath = [];

    public float g_CurrBarrackAttacks => m_DataLvInfo.WorkerArrack * (1 + m_cardFactor);
    public float g_CurrBarrackHPNum => m_DataLvInfo.WorkerHP;
}
