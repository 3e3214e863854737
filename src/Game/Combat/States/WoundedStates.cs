/*
 * Halts a fighter that is hit and drops its target; AIState_WoundedEnd then returns it to the
 * chase first and searches for a target afterwards.
 */
namespace Beaconshore.Combat;

/// <summary>Staggering, until the clip's last event.</summary>
public sealed class AIState_Wounded : AiState
{
    public override void Enter(MonsterBase fighter)
    {
        fighter.navMeshAgent.ClearPath();
        fighter.ClearTarget();
        fighter.PlayAnimat_Wounded();
    }
}

public sealed class AIState_WoundedEnd : AiState
{
    public override void Enter(MonsterBase fighter)
    {
        fighter.ChangeState(EAiState.Ai_Chase);
        fighter.CheckTarget();
        fighter.checkTarget = null;
    }
}
