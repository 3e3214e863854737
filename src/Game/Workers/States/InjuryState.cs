namespace Beaconshore.Workers;

/// <summary>Collapsed, and waiting for a doctor. The controller counts the time that is left.</summary>
public sealed class InjuryState(FSMState owner) : WorkerState(FSMStateType.Injury, owner)
{
    public override void OnEnter(params object[] args)
    {
        Worker.aIMove.StopMove();
        Worker.EmptyHands();
        Play(AAnimeType._injured);
        Worker.NeetTips(RestType.injury, show: true);
    }
}
