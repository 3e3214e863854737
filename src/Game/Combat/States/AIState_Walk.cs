/*
 * Keeps a fighter walking until it arrives, finds an animal to hunt or reacts to raiders. Arrival
 * is tested before raiders, which then wait for the idle state's next frame.
 */
namespace Beaconshore.Combat;

/// <summary>A defender's round, or a companion's stroll.</summary>
public sealed class AIState_Walk : AiState
{
    public override void Enter(MonsterBase fighter) => fighter.PlayAnimat_Walk();

    public override void Execute(MonsterBase fighter)
    {
        if (!fighter.IsSoldier && !fighter.IsCompanion)
            return;

        if (fighter.IsSoldier && fighter.HuntsAnimal)
            fighter.ChangeState(EAiState.Ai_Chase);
        else if (fighter is SoldierAi soldier && soldier.Leader != soldier ? HasClosedUp(soldier) : HasArrived(fighter))
            fighter.ChangeState(EAiState.Ai_Idle);
        else
            ReactToRaiders(fighter);
    }

    /// <summary>
    /// While the leader is still walking, a follower who has reached his place does not go idle.
    /// </summary>
    private static bool HasClosedUp(SoldierAi follower) =>
        follower.Leader.AiState == EAiState.Ai_Idle
        && follower._Target.distance_ToPathDes <= follower.navMeshAgent.StoppingDistance;
}
