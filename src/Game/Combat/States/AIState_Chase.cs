/*
 * Runs a fighter at its target until it can strike, loses the target or the raid ends. Execute
 * picks one course a frame, and its order matters: a soldier's animal is looked at before his
 * raider scan, so a hunt goes on with no raider in sight. Progress is kept in the fighter's
 * chaseTime and curPos, because all fighters share this object, and Enter has to reset both.
 */
namespace Beaconshore.Combat;

/// <summary>Running at the target.</summary>
public sealed class AIState_Chase : AiState
{
    // One who gets less far than this in so many seconds is stuck.
    private const float StuckSeconds = 3;
    private const float StuckDistance = .3f;

    public override void Enter(MonsterBase fighter)
    {
        fighter.PlayAnimat_Chase();
        fighter.monsterSave.invadeState = InvadeState_monster.beginInvade;
        MarkProgress(fighter);
    }

    public override void Execute(MonsterBase fighter)
    {
        if (fighter.IsRaider && !IsInvading)
            fighter.InvadeOver_Hail();
        else if (fighter.IsSoldier && fighter._Target.Target_animal is { } animal)
            ChaseAnimal(fighter, animal);
        else if (fighter.IsSoldier && !fighter.RaiderScan.SeesRaiders)
            fighter.ChangeState(EAiState.Ai_prepare);
        else
            Chase(fighter);
    }

    private static void ChaseAnimal(MonsterBase fighter, Animal animal)
    {
        if (!animal.Node.ActiveSelf)
        {
            fighter.checkCollider.animalList.Remove(animal);
            fighter.ChangeState(EAiState.Ai_Idle);
            fighter.ClearTarget();
        }
        else if (IsCloserThanReach(fighter))
            fighter.ChangeState(EAiState.Ai_Attack_Begin);
    }

    private static void Chase(MonsterBase fighter)
    {
        var aim = fighter._Target;
        // Storing the answer keeps one tree from being shaken every frame, and clears the field
        // once the raider is out of it.
        if (fighter.IsRaider)
            fighter.tree = BrushWildNode(fighter);
        // Matches only a fighter as target; with a building Target_Ai is null and the chase goes
        // on.
        if (aim.Target_Ai is { begin: false })
        {
            fighter.ClearTarget();
            return;
        }
        // Nobody stops to strike in the middle of a tree.
        if (
            aim.target is not { ActiveSelf: true }
            || (fighter.tree is not null && aim.distance_ToPathDes > MonsterBase.ArrivalDistance)
        )
            return;

        CheckStuck(fighter);
        // CheckStuck may search for a new target, so the state is read again before the strike.
        if (fighter.AiState == EAiState.Ai_Chase && IsCloserThanReach(fighter))
        {
            fighter.tree = null;
            fighter.ChangeState(EAiState.Ai_Attack_Begin);
        }
    }

    private static void CheckStuck(MonsterBase fighter)
    {
        fighter.chaseTime += Time.Delta;
        if (fighter.chaseTime <= StuckSeconds)
            return;

        // Compares only the two ends of the period: .2 away from the mark after 3 seconds is
        // stuck, .5 is not, however long the way between.
        if (fighter.DistanceTo(fighter.curPos) < StuckDistance)
        {
            MyDebug.mLogError("这怪在这卡住了吧, 换个地方吧");
            fighter.ClearTarget();
            // The search may well find the same target, and then another side of it is wanted.
            fighter.checkTarget = null;
            fighter.CheckTarget();
        }
        MarkProgress(fighter);
    }

    private static void MarkProgress(MonsterBase fighter) =>
        (fighter.chaseTime, fighter.curPos) = (Time.Delta, fighter.Node.Position);
}
