namespace Beaconshore.Combat;

/// <summary>A soldier runs to his post when a raid is near.</summary>
public sealed class AIState_PrepareWalk : AiState
{
    public override void Enter(MonsterBase fighter)
    {
        fighter.CheckTarget();
        fighter.PlayAnimat_PrepareWalk();
    }

    public override void Execute(MonsterBase fighter)
    {
        if (fighter.AiInfo.aiStype == AiStype.goldenSoldier || HasArrived(fighter))
            fighter.ChangeState(EAiState.Ai_prepare);
        else if (IsInvading)
            ReactToRaiders(fighter);
        else
            fighter.ChangeState(EAiState.Ai_Idle);
    }
}

/// <summary>He stands ready until a raider comes in sight or the raid is over.</summary>
public sealed class AIState_Prepare : AiState
{
    public override void Enter(MonsterBase fighter)
    {
        fighter.navMeshAgent.ClearPath();
        fighter.PlayAnimat_Prepare();
    }

    public override void Execute(MonsterBase fighter)
    {
        if (!IsInvading)
            fighter.ChangeState(EAiState.Ai_Idle);
        else if (fighter.RaiderScan.SeesRaiders)
            fighter.ChangeState(EAiState.Ai_Chase);
    }
}
