/*
 * Halts a fighter for a random time, then sends it walking by its kind: a leading soldier to his
 * next patrol point, a companion near the lighthouse, any other soldier anywhere in the safe ring.
 * A following soldier ignores his own countdown and sets off when his leader walks. Raiders are
 * looked at last, so that a chase or flight overrules a walk chosen in the same frame.
 */
namespace Beaconshore.Combat;

/// <summary>A defender's or companion's pause, at whose end it picks where to go next.</summary>
public sealed class AIState_Idle : AiState
{
    private const float SoldierSampleRadius = 4;

    /// <summary>The golden soldier wanders no farther south.</summary>
    private const float SouthernLimit = -23.4f;
    private const float Unmeasured = 100;

    public override void Enter(MonsterBase fighter)
    {
        // The agent is put back on the surface before its path is cleared.
        if (!fighter.navMeshAgent.IsOnSurface)
            fighter.navMeshAgent.Warp(fighter.Node.Position);
        fighter.navMeshAgent.ClearPath();
        fighter.PlayAnimat_Idle();
        fighter.downTime_idle = Rng.Game.Range(3, 8.5f);
    }

    public override void Execute(MonsterBase fighter)
    {
        if (!fighter.IsSoldier && !fighter.IsCompanion)
            return;
        if (fighter.IsSoldier && fighter.HuntsAnimal)
        {
            fighter.ChangeState(EAiState.Ai_Chase);
            return;
        }

        // Once due it stays due until Enter draws a new time, so a walk that finds no ground is
        // tried again in the next frame.
        var isDue = (fighter.downTime_idle -= Time.Delta) <= 0;
        if (fighter is SoldierAi soldier)
            KeepFormation(soldier, isDue);
        else if (isDue && fighter.IsCompanion)
            Stroll(fighter);
        else if (isDue)
            Wander(fighter);
        ReactToRaiders(fighter);
    }

    private static void KeepFormation(SoldierAi soldier, bool isDue)
    {
        if (soldier.Leader == soldier && isDue)
            Patrol(soldier);
        else if (soldier.Leader != soldier && soldier.Leader.AiState == EAiState.Ai_Walk)
        {
            var place = soldier.FindFollowPoint();
            soldier.SetTarget(place, AttackerObj.None);
            WalkTo(soldier, place.Position);
        }
    }

    private static void Patrol(SoldierAi leader)
    {
        var round = leader.soldierCamp.patrolPath;
        // A point that has been built over is left out.
        var point = round[leader._patrolIndex].Position;
        // Moves on before the walk is tried, so a point without ground does not hold up the round.
        // With 4 points, index 3 is followed by 0.
        leader._patrolIndex = (leader._patrolIndex + 1) % round.Count;
        WalkTo(leader, point);
    }

    private static void Wander(MonsterBase goldenSoldier)
    {
        var point = NearLighthouse(shareOfSafeRing: 1);
        // Large distances keep AIState_Walk from taking what is left of the last trip for an
        // arrival.
        goldenSoldier._Target.distance_ToTarget = goldenSoldier._Target.distance_ToPathDes = Unmeasured;
        // A Z of -30 becomes -23.4, while -10 stays.
        WalkTo(goldenSoldier, point.WithZ(Math.Max(point.Z, SouthernLimit)));
    }

    private static void Stroll(MonsterBase companion)
    {
        var point = NearLighthouse(shareOfSafeRing: .5f);
        // A point within 1 metre is not worth a walk; the companion stays idle and draws another
        // in the next frame.
        if (
            MonsterController.CheckPointOnNavMesh(point, out point, MonsterBase.SampleRadius)
            && companion.DistanceTo(point) > 1
        )
            WalkTo(companion, point);
    }

    private static void WalkTo(MonsterBase fighter, Vector3 point)
    {
        if (!MonsterController.CheckPointOnNavMesh(point, out point, SoldierSampleRadius))
            return;
        fighter._Target.pathEndpos = point;
        fighter.ChangeState(EAiState.Ai_Walk);
    }

    /// <summary>
    /// Needs at least one lighthouse, and takes the first. With a safety distance of 20 and a share
    /// of .5, the point lies at most 10 away from it.
    /// </summary>
    private static Vector3 NearLighthouse(float shareOfSafeRing) =>
        BuildingMgr.Ins.GetBuilds(BuildFunType.LightHouse)[0].Node.Position
        + (Rng.Game.InsideUnitCircle() * MapViewMgr.Ins.m_CurrSafetyDistance * shareOfSafeRing).OnGround();
}
