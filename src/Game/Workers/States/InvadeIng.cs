namespace Beaconshore.Workers;

/// <summary>Running home from raiders, and hiding there until the raid is over.</summary>
public sealed class InvadeIng(FSMState owner) : WorkerState(FSMStateType.InvadeIng, owner)
{
    /// <summary>While this holds, the host undoes any other state on its next step.</summary>
    public bool MustStayHidden => Worker.isGarrisonIsInvade && Worker._isBuildHaveHome && !Record.isInjury;

    public override void OnEnter(params object[] args)
    {
        if (Worker.FindHome() is { g_BuildingBase: var home })
            WalkTo(home, home.GetMinimumGrid(Position), MoveType.flee);
    }

    public override void OnStay(params object[] args)
    {
        if (Worker.isGarrisonIsInvade || IsLeaving)
            return;
        if (!Worker._isBuildHaveHome)
            Request(FSMStateType.ChangeBuild);
        else
            Request(IsDay || Worker.WorksAtNight ? FSMStateType.Idle : FSMStateType.Rest);
    }

    public override void ReleaseClaims() => Worker.QuitHelping();

    protected override void OnArrived() => Worker.ShowLook(false);
}
