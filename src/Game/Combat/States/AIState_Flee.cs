/*
 * Sends a companion to a refuge away from its threat, and back to idling on arrival, when no
 * refuge is found or when the path to it is not complete. The refuge is chosen once for each
 * threat, with curTarget remembering which one it was chosen for. ReactToRaiders clears curTarget
 * before each flight, so a new flight chooses again even from the same raider.
 */
namespace Beaconshore.Combat;

/// <summary>A companion runs from the raider that is its target.</summary>
public sealed class AIState_Flee : AiState
{
    private const float ShortestFlight = 1.5f;
    private const int DegreesPerTry = 10;
    private const int RandomTries = 1000;
    private const int RandomReach = 5;

    public override void Enter(MonsterBase fighter) => fighter.PlayAnimat_Flee();

    public override void Execute(MonsterBase fighter)
    {
        CheckMonsterFleePath(fighter);
        if (HasArrived(fighter))
            fighter.ChangeState(EAiState.Ai_Idle);
    }

    private static void CheckMonsterFleePath(MonsterBase fighter)
    {
        var (aim, agent) = (fighter._Target, fighter.navMeshAgent);
        if (aim.target is not { } threat)
            return;

        if (fighter.curTarget != threat)
        {
            fighter.curTarget = threat;
            if (!agent.IsOnSurface || !FindRefuge(fighter, threat.Position, out aim.pathEndpos))
            {
                fighter.ChangeState(EAiState.Ai_Idle);
                return;
            }
            // Execute tests for arrival in this same frame, and would otherwise read the distance
            // of an earlier trip.
            aim.distance_ToPathDes = fighter.DistanceTo(aim.pathEndpos);
        }

        fighter.SetDestination_(aim.pathEndpos);
        fighter.TurnAlongPath();
        fighter.SetNavMeshSpeed(fighter.AiInfo.runSpeed);
        if (agent.Surface.Reach(fighter.Node.Position, aim.pathEndpos) != PathStatus.Complete)
            fighter.ChangeState(EAiState.Ai_Idle);
    }

    /// <summary>Straight away from the threat; failing that round to the left or the right; failing that anywhere ahead.</summary>
    private static bool FindRefuge(MonsterBase fighter, Vector3 threat, out Vector3 refuge)
    {
        var here = fighter.Node.Position;
        // The whole-number range gives 1, 2, 3 or 4. A draw of 1 passes only if sampling moves the
        // point out to ShortestFlight.
        if (IsWorthRunningTo(here, here + (here - threat).Normalized * Rng.Game.Range(1, 5), out refuge))
            return true;

        var (right, left) = (LookAround(fighter, DegreesPerTry), LookAround(fighter, -DegreesPerTry));
        // LookAround may return a point that failed its test, so the winner is sampled again. Only
        // the ground counts this time, not the distance.
        if (Sample(right.DistanceTo(threat) > left.DistanceTo(threat) ? right : left, out refuge))
            return true;

        for (var i = 0; i < RandomTries; i++)
        {
            // The first try goes any distance within the reach; the later ones whole metres, from -5 to 4.
            var direction = Rng.Game.InsideUnitCircle().Normalized;
            var offset =
                direction
                * (
                    i == 0
                        ? Rng.Game.Range(-RandomReach, (float)RandomReach)
                        : Rng.Game.Range(-RandomReach, RandomReach)
                );
            // A positive dot product keeps the refuge in the half ahead of the fighter, whichever
            // sign the drawn distance had.
            if (Sample(here + offset.OnGround(), out refuge) && Vector3.Dot(fighter.Node.Forward, refuge - here) > 0)
                return true;
        }
        MyDebug.mLogError("没随到地方逃，切换到待机");
        return false;
    }

    /// <summary>
    /// Turns the heading in steps of 10 degrees, up to 36 tries, and returns the first point that
    /// passes, or else the last one sampled. Two metres ahead is more than ShortestFlight, so a
    /// point that sampling leaves in place is far enough.
    /// </summary>
    private static Vector3 LookAround(MonsterBase fighter, int step)
    {
        var (here, ahead) = (fighter.Node.Position, fighter.Node.Forward * 2);
        var point = here;
        for (var degrees = step; Math.Abs(degrees) <= 360; degrees += step)
            if (IsWorthRunningTo(here, here + Quaternion.About(Vector3.Up, degrees) * ahead, out point))
                break;
        return point;
    }

    private static bool IsWorthRunningTo(Vector3 from, Vector3 point, out Vector3 ground) =>
        Sample(point, out ground) && from.DistanceTo(ground) >= ShortestFlight;

    private static bool Sample(Vector3 point, out Vector3 ground) =>
        MonsterController.CheckPointOnNavMesh(point, out ground, MonsterBase.SampleRadius);
}
