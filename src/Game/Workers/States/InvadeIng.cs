namespace Beaconshore.Workers;

/// <summary>Running home from raiders, and hiding there until the raid is over.</summary>
public sealed class InvadeIng(FSMState owner) : WorkerState(FSMStateType.InvadeIng, owner)
{
    /// <summary>While this holds, the host undoes any other state on its next step.</summary>
    public bool MustStayHidden => Worker.isGarrisonIsInvade && Worker._isBuildHaveHome && !Record.isInjury;

    public override void OnEnter(params object[] args)
    {
        if (Worker.FindHome() is not { g_BuildingBase: var home })
            return;
        WalkTo(home, home.GetMinimumGrid(Position), MoveType.flee);

        // One who is sent back after another request never left the house.
        if (Worker.aIMove.IsArriving)
            Worker.ShowLook(false);
    }

    public override void OnStay(params object[] args)
    {
        if (Worker.isGarrisonIsInvade || IsLeaving)
            return;
        if (!Worker._isBuildHaveHome)
            Request(FSMStateType.ChangeBuild);
        else if (IsDay || Worker.WorksAtNight)
        {
            MyDebug.mLogError("InvadeIng OnStay aiMode_Obj Show");
            Request(FSMStateType.Idle);
        }
        else
            Request(FSMStateType.Rest);
    }

    public override void ReleaseClaims() => Worker.QuitHelping();

    protected override void OnArrived() => Worker.ShowLook(false);
}
