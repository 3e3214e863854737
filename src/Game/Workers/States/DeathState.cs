/*
 * Plays out a death in up to two phases, told apart by g_GridPointPos. While it holds a goal, a
 * starving worker walks there; DeathInti then clears it, drops the worker and counts the death.
 * From then on OnStay runs the lying time, and OnExit removes the worker from the colony.
 */
namespace Beaconshore.Workers;

/// <summary>The end. A starving worker first walks out of the colony; any other falls where it stands.</summary>
public sealed class DeathState(FSMState owner) : WorkerState(FSMStateType.Death, owner)
{
    private const float SecondsLying = 2;
    private const float NearEnough = 2;
    private const int DeathTextHeight = 50;

    /// <summary>Where a starving worker is going; null once it has fallen.</summary>
    private Vector3? g_GridPointPos;
    private float death_cd;

    public override void OnEnter(params object[] args)
    {
        Worker.aITipsControl.TipsShow(false);
        Worker.ShowLook(true);
        Worker.WorkBuilding?.MsgAIBuildDeath(Worker);
        AIMgr.Ins.AddInjuryDeath(Worker);
        if (owner.deathType == DeathType.eat)
            WalkOut();
        // Covers other causes of death, and a starving worker for whom the map has no way out to
        // offer.
        if (g_GridPointPos is null)
            DeathInti();
        GameEventSystem.OnMonkeyDeath?.Invoke(Worker);
    }

    public override void OnStay(params object[] args)
    {
        if (g_GridPointPos is { } goal)
        {
            // A worker that has lost its way falls where it is, so it cannot stay in the walking
            // phase for good.
            if (Position.DistanceTo(goal) <= NearEnough || !Worker.aIMove.HasWay)
                DeathInti();
        }
        else if ((death_cd += Time.Delta) >= SecondsLying)
            OnExit();
    }

    /// <summary>
    /// OnStay calls this itself when the time is up. A second call does nothing, since AIMgr
    /// ignores a worker that it no longer lists.
    /// </summary>
    public override void OnExit(params object[] args) => AIMgr.Ins.RoomChangeDestroyMsg(Worker);

    private void WalkOut()
    {
        var farewells = AIAttribute.GetRestTypeData(RestType.anoxia);
        Worker.AIDialog(Complaints.AnyOf(farewells.fleeTips1, farewells.fleeTips2, farewells.fleeTips3));
        g_GridPointPos = MapCWMgr.Ins.GetBOXCreatePos()?.m_GridPointPos;
        if (g_GridPointPos is not { } goal)
            return;
        WalkTo(goal, goal, AIMoveDistanceType.flee, MoveType.Death);
        Play(AAnimeType._walk_weak);
    }

    private void DeathInti()
    {
        g_GridPointPos = null;
        Worker.aIMove.StopMove();
        Worker.AIModeControl.HildAllObj();
        Play(AAnimeType._death);
        MapCWMgr.Ins.AIDeathMoveY(Worker.Node, "", DeathTextHeight);

        // Causes other than these three are tallied as enemy.
        var cause = owner.deathType is DeathType.healing or DeathType.eat or DeathType.anoxia
            ? owner.deathType
            : DeathType.enemy;
        GameMgr.mDeathTips.Increase(cause, 1);
        GlobalFunction.g_UIMain?.SetDeath(cause, false, "");
    }
}
