namespace Beaconshore.Workers;

/// <summary>What the fourteen worker states share: the worker, a way to walk it somewhere, and the release of claims.</summary>
public abstract class WorkerState : StateTemplate<FSMState>
{
    private readonly Action _arrive;

    /// <summary>The last walk begun by this state has ended. States clear it once they have acted on it.</summary>
    protected bool isArrive;

    protected WorkerState(FSMStateType id, FSMState owner)
        : base((int)id, owner) => _arrive = Arrive;

    protected static bool IsDay => GMData.Data().mDayData.isDayOrNight;

    protected AIFSMControl Worker => owner._AIFSMControl;
    protected AIData Record => Worker.aIData;
    protected Vector3 Position => Worker.Node.Position;

    /// <summary>Another state has been requested and will be applied on the next fixed step.</summary>
    protected bool IsLeaving => (int)owner.mFSMStateType != ID;

    /// <summary>Walking, or already there and about to be told so.</summary>
    protected bool IsUnderway => Worker.IsWalking || Worker.aIMove.IsArriving;

    /// <summary>Gives up every node, bed, slot and queue place held. Runs on exit, and when the worker is removed.</summary>
    public virtual void ReleaseClaims() { }

    public override void OnExit(params object[] args) => ReleaseClaims();

    protected virtual void OnArrived() { }

    protected void Request(FSMStateType state) => owner.mFSMStateType = state;

    protected void Play(AAnimeType animation) => Worker.aIAmControl.PlayAnimation(animation);

    protected void WalkTo(Vector3 point, Vector3 facing, AIMoveDistanceType arrival, MoveType gait = MoveType.walk)
    {
        isArrive = false;
        Worker.SetMove(gait, point, facing, _arrive, arrival);
    }

    /// <summary>Walks to a point of a building, and follows the building if it is moved meanwhile.</summary>
    protected void WalkTo(
        BuildingBase building,
        Vector3 point,
        MoveType gait = MoveType.walk,
        AIMoveDistanceType arrival = AIMoveDistanceType.buildTarget
    )
    {
        isArrive = false;
        Worker.SetMove(gait, point, building.Node.Position, _arrive, arrival, building.Node);
    }

    /// <summary>Walks in a straight line, whatever is in the way.</summary>
    protected void StepTo(Vector3 point, Vector3 facing)
    {
        isArrive = false;
        Worker.SetSpMove(point, facing, _arrive);
    }

    private void Arrive()
    {
        // A walk can outlast the state that began it.
        if (machine?.m_currentState != this)
            return;
        isArrive = true;
        OnArrived();
    }
}
