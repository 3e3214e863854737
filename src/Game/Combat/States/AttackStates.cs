/*
 * Alternates between two states: AIState_Attack starts a swing when the cool-down allows, and
 * AIState_Attack_End, entered when it is over, restarts the cool-down and chooses the next state
 * at once. Setting monsterAttack to CDing is what lets Execute try again each frame.
 */
namespace Beaconshore.Combat;

/// <summary>Standing at the target, and swinging whenever the cool-down has run.</summary>
public sealed class AIState_Attack : AiState
{
    public override void Enter(MonsterBase fighter)
    {
        fighter.navMeshAgent.ClearPath();
        fighter.monsterAttack = MostAttack.attack_Begin;
        // Or it would run on the spot until its first swing.
        if (fighter._CurAnimationClip is AiAnimatClip.run or AiAnimatClip.walk)
            fighter.PlayAnimat_Idle();
        Attack(fighter);
    }

    public override void Execute(MonsterBase fighter)
    {
        if (fighter.monsterAttack == MostAttack.CDing)
            Attack(fighter);
    }

    private static void Attack(MonsterBase fighter)
    {
        // A target that is gone, hidden or out of range ends the attack before the cool-down is
        // looked at.
        if (fighter._Target.target is not { ActiveSelf: true } || !IsInRange(fighter))
        {
            fighter.ClearTarget();
            fighter.ChangeState(EAiState.Ai_Chase);
            return;
        }

        if (fighter.CdDownTime_attack >= fighter.AiInfo.attackCD)
        {
            fighter.PlayAnimat_Attack();
            // Below zero marks a swing under way, until AIState_Attack_End sets 0.
            fighter.CdDownTime_attack = -1;
        }
        fighter.monsterAttack = MostAttack.CDing;
    }
}

/// <summary>A swing has ended: decides at once whether another follows.</summary>
public sealed class AIState_Attack_End : AiState
{
    private const float Slack = .1f;

    public override void Enter(MonsterBase fighter)
    {
        fighter.CdDownTime_attack = 0;
        if (fighter.IsCompanion)
            return;

        // The slack applies only to the distance from the attack point; the reach to the target
        // itself stays beginAttackRange.
        if (IsInvading && IsInRange(fighter, Slack))
            fighter.ChangeState(EAiState.Ai_Attack_Begin);
        else if (fighter.IsSoldier)
        {
            fighter.ClearTarget();
            fighter.ChangeState(IsInvading ? EAiState.Ai_Chase : EAiState.Ai_Idle);
        }
        else if (IsInvading)
        {
            fighter.ClearTarget();
            // Forgetting the last searched target as well lets the raider's next search start
            // afresh.
            fighter.checkTarget = null;
            fighter.ChangeState(EAiState.Ai_Chase);
        }
        else
            fighter.MonsterReturn();
    }
}
