/*
 * Walks the worker to its burning building and plays the work animation there until the fire is
 * out, then returns it to idle.
 */
namespace Beaconshore.Workers;

/// <summary>Putting out a burning building.</summary>
public sealed class RepairBuild(FSMState owner) : WorkerState(FSMStateType.RepairBuild, owner)
{
    public override void OnEnter(params object[] args)
    {
        if (Worker.WorkBuilding is not { } building)
            return;
        building.AddHelpAI(Worker);
        WalkTo(building, building.GetBuildGrid(Position, AIBuild_Type.repair));
    }

    public override void OnStay(params object[] args)
    {
        if (IsUnderway || IsLeaving)
            return;
        // Read again on each step after arrival; a missing building counts as one without fire, so
        // it ends in idle too.
        Worker.isRepair = Worker.WorkBuilding is { g_BuildInfoBase.IsFire: true };
        Play(Worker.isRepair ? AAnimeType._build : AAnimeType._idle);
        if (!Worker.isRepair)
            Request(FSMStateType.Idle);
    }

    public override void ReleaseClaims()
    {
        Worker.isRepair = false;
        Worker.QuitHelping();
        if (Worker.Job != AIBuild_Type.garrison)
            Worker.DisDwelling();
    }
}
