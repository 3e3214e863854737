namespace Beaconshore.Workers;

/// <summary>
/// One worker: it joins the saved record to the state host, the mover, the look and the needs. The population manager
/// creates and removes workers, and the states do the work.
/// </summary>
public sealed partial class AIFSMControl : AnimalToAttack
{
    private const float BesideTheNeverPlacedLine = 0.001f;

    public readonly AIAttribute aIAttribute;
    public AIData aIData = null!;

    /// <summary>The state host. A removed worker keeps its last one, which stays at Death.</summary>
    public FSMState _FSMState = null!;
    public AIMove aIMove = null!;
    public AITipsControl aITipsControl = null!;

    /// <summary>Raiders came near, and the worker hides until the raid is over.</summary>
    public bool isGarrisonIsInvade;

    private readonly Action _requestRest;
    private readonly Action _requestHiding;

    public AIFSMControl()
    {
        aIAttribute = new AIAttribute(this);
        _requestRest = () => Request(FSMStateType.Rest);
        _requestHiding = () => Request(FSMStateType.InvadeIng);
    }

    /// <summary>Between start-up and removal.</summary>
    public bool IsInColony { get; private set; }

    public FSMStateType RequestedState => _FSMState.mFSMStateType;

    /// <summary>Dying, or already removed.</summary>
    public bool IsDying => RequestedState == FSMStateType.Death;

    /// <summary>Asks for a state. The last request before the next fixed step wins.</summary>
    public void Request(FSMStateType state) => _FSMState.mFSMStateType = state;

    public void Die(DeathType cause)
    {
        AIMgr.Ins.AddInjuryDeath(this);
        AIMgr.Ins.StrikeOffTheRoll(this);
        _FSMState.deathType = cause;
        Request(FSMStateType.Death);
    }

    /// <summary>Brings the worker to life on its record. The object may have served another worker before.</summary>
    public void StartUp()
    {
        IsInColony = true;
        ForgetFormerLife();
        FSMStateStart();
        ExecuteState(isSta: true);
        if (!AIMgr.Ins._AnimalToAIList.Contains(this))
            AIMgr.Ins._AnimalToAIList.Add(this);
        BindNeeds();
    }

    /// <summary>Gives up everything that the worker holds, before its object goes back to the pool.</summary>
    public void NeedOnDestroy()
    {
        IsInColony = false;
        _FSMState.Retire();
        UnbindNeeds();
        AIMgr.Ins.AddInjuryDeath(this);
        ForgetPatient();
        ReleaseWildMine();
        QuitHelping();
        GetAnimalDrop();
        DeductHp(0, 0, aITipsControl.ui_pos);
        rTrea = is_AI_LineInBuild = isAnimal = false;
        aIMove.StopMove();
        AIModeControl.HildAllObj();
        aITipsControl.NeedOnDestroy();
        StopAllRoutines();
    }

    /// <summary>Sends the worker home to hide from raiders. A workplace must let it out first.</summary>
    public void HideFromRaiders()
    {
        isGarrisonIsInvade = true;
        LeaveWork(isHave: true, RestType.None, _requestHiding);
    }

    protected override void OnCreate()
    {
        aIMove = Node.Require<AIMove>();
        aITipsControl = Node.Require<AITipsControl>();
    }

    protected override void OnFrame()
    {
        if (!IsInColony)
            return;
        TickReminders();
        if (IsWalking && !aIMove.isSpecial)
            SavePosition(Node.Position);
        if (isGarrisonIsInvade && !AIMgr.Ins.IsInvade())
            isGarrisonIsInvade = false;

        // A call-out whose request was overwritten never reaches the state that would let the patient go.
        if (InjuryAI is not null && RequestedState != FSMStateType.Hos)
            ForgetPatient();

        if (InputTestMgr.Ins.isAIState || PlayerDataMgr.Ins.IsOnGuide())
            return;
        DrainNeeds();
        RunDeathTimers();
    }

    private void FSMStateStart()
    {
        _FSMState = Node.AddComponent(new FSMState { _AIFSMControl = this, mFSMStateType = FSMStateType.None });
        if (aIData.isInjury)
            Die(DeathType.None);
    }

    private void ForgetFormerLife()
    {
        ClearRestFlags();
        isbuildIng = isRepair = isGarrisonIsInvade = isHuntingHome = isHuntingGoHomeTime = false;
        isWitchDoctor = isCurrSafetyDistance = isParaBolInti = false;
        treaCd = 0;
        mModeName = "";
        ShowLook(true);
    }

    /// <summary>An x of exactly 0 marks a record that was never placed, so a worker on that line is saved a hair beside it.</summary>
    private void SavePosition(Vector3 point) =>
        (aIData.x, aIData.z) = (point.X == 0 ? BesideTheNeverPlacedLine : point.X, point.Z);
}
