namespace Beaconshore.Workers;

/// <summary>Meeting a need: sleep and a meal at home, soup at a canteen, or treatment in a hospital.</summary>
public sealed partial class RestState(FSMState owner) : WorkerState(FSMStateType.Rest, owner)
{
    /// <summary>Where the worker rests: sleep for home, anoxia for the canteen and healing for the hospital.</summary>
    private RestType restType;
    private HomeBuildingInfo? t_homeInfo;
    private HospitalBuildInfo? _HospitalBuildInfo;

    public override void OnEnter(params object[] args) => SetOut();

    /// <summary>Chooses where to rest, or sends the worker back to work.</summary>
    private void SetOut()
    {
        Worker.EmptyHands();
        if (Worker.Job == AIBuild_Type.build)
            MyDebug.mLog("ai building OnEnter rest");
        t_homeInfo = Worker.FindHome();
        if (t_homeInfo is null || IsDay && SeekCare())
            return;

        var hasWork = Worker.Job is not (AIBuild_Type.None or AIBuild_Type.idle);
        if (IsDay && hasWork && Record._HealthValue > 0 && Record._eatValue > 0)
            Request(FSMStateType.Idle);
        else
            GoToDwellingg();
    }

    public override void OnStay(params object[] args)
    {
        if (IsLeaving)
            return;
        if (HasLostItsPlace())
            GoToDwellingg();
        // It chose to go back to work, and rest was asked for again before that took effect: it chooses again.
        else if (restType == RestType.None && !IsUnderway)
            SetOut();
        else if (!isArrive || IsUnderway)
            return;
        else if (Worker.isGarrisonIsInvade)
            Request(Worker.Job == AIBuild_Type.garrison ? FSMStateType.Idle : FSMStateType.InvadeIng);
        else if (restType == RestType.sleep)
            StayHome();
        else if (restType == RestType.anoxia)
            StayInLine();
    }

    public override void OnExit(params object[] args)
    {
        ComeOut();
        Worker.CapNeeds();
    }

    public override void ReleaseClaims()
    {
        EndMeal();
        LeaveCanteen();
        _HospitalBuildInfo?.RemovePatient(Worker);
        _HospitalBuildInfo = null;
        Worker.aITipsControl.CancelBar();
        Worker.ClearRestFlags();
        (restType, isArrive) = (RestType.None, false);
    }

    protected override void OnArrived()
    {
        if (restType == RestType.sleep)
            restOneCd = 0;
        else if (_HospitalBuildInfo is { } hospital && Stands(hospital))
        {
            Worker.isGoHospital = false;
            hospital.AddLinePos(Worker);
        }
    }

    private static bool Stands(BuildInfoBase? place) => place is not null && place.m_BuildingBase.IsAlive();

    private bool HasLostItsPlace() =>
        restType switch
        {
            RestType.sleep => !Stands(t_homeInfo),
            RestType.anoxia => !Stands(Canteen),
            RestType.healing => !Stands(_HospitalBuildInfo),
            _ => false,
        };

    /// <summary>Sets out for a hospital or a canteen when the worker needs one and one has room.</summary>
    private bool SeekCare()
    {
        if (Record._HealthValue <= 0)
            return AIMgr.Ins.GeTHospital() is { } hospital && GoToHospitalBuild(hospital);
        return Record._AnoxiaValue <= 0 && AIMgr.Ins.GetCanteenInfo() is { } canteen && GoToCanteen(canteen);
    }

    private bool GoToHospitalBuild(HospitalBuildInfo hospital)
    {
        ComeOut();
        (restType, _HospitalBuildInfo) = (RestType.healing, hospital);
        hospital.m_AI_Move.Add(Worker);
        Worker.isGoHospital = true;
        var door = hospital.buildPos._GetWorkPos().start_pos.Position;
        WalkTo(hospital.g_BuildingBase, door, arrival: AIMoveDistanceType.None);
        return true;
    }

    /// <summary>Leaves whichever place the worker is at or heading for.</summary>
    private void ComeOut()
    {
        if (restType == RestType.sleep && isArrive && Stands(t_homeInfo))
        {
            Worker.PlaceAt(t_homeInfo!.g_BuildingBase.GetMinimumGrid(Position));
            t_homeInfo.SetHomeEffZZZ(false);
        }
        else if (restType != RestType.None)
            Worker.aIMove.StopMove();
        ReleaseClaims();
        Worker.ShowLook(true);
    }
}
