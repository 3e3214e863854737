/*
 * Takes a raider through its landing, each state playing its clip and writing its phase to the
 * raider's record. Only AIState_OutPort acts every frame, to break off if the ship already waits
 * for its raiders' return.
 */
namespace Beaconshore.Combat;

/// <summary>A raider's first frame ashore.</summary>
public sealed class AIState_OutPort : AiState
{
    public override void Enter(MonsterBase fighter)
    {
        fighter.PlayAnimat_OutPort();
        fighter.monsterSave.invadeState = InvadeState_monster.outPort;
        // Exit switches the agent on again, so this state must be left through Exit, or the raider
        // could not find its way.
        fighter.SetNavMeshEnabled(false);
    }

    public override void Execute(MonsterBase fighter)
    {
        if (fighter.roverSave.invadeState == InvadeState_SeaRover.waitMReturn)
            fighter.InvadeOver_Hail();
    }

    public override void Exit(MonsterBase fighter) => fighter.SetNavMeshEnabled(true);
}

public sealed class AIState_GoAshore : AiState
{
    public override void Enter(MonsterBase fighter)
    {
        fighter.PlayAnimat_GoAshore();
        fighter.monsterSave.invadeState = InvadeState_monster.goAshore;
    }
}

public sealed class AIState_WaitInvade : AiState
{
    public override void Enter(MonsterBase fighter)
    {
        fighter.PlayAnimat_WaitInvade();
        fighter.monsterSave.invadeState = InvadeState_monster.waitInvade;
    }
}
