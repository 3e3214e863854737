namespace Beaconshore.Workers;

/// <summary>
/// Hosts one worker's state machine. Nobody switches its state directly: a request is written here, and the last one
/// written is applied on the next fixed step.
/// </summary>
public sealed class FSMState : Component
{
    /// <summary>The cause that the Death state counts. Set it together with the request.</summary>
    public DeathType deathType;
    public AIFSMControl _AIFSMControl = null!;

    /// <summary>The requested state. Death is final: later requests are ignored.</summary>
    public FSMStateType mFSMStateType
    {
        get;
        set => field = field == FSMStateType.Death ? field : value;
    } = FSMStateType.Idle;

    /// <summary>The state last applied.</summary>
    public FSMStateType cFSMState { get; private set; } = FSMStateType.Idle;

    /// <summary>Null until the host has started.</summary>
    public StateMachine? machine { get; private set; }

    /// <summary>Ends the machine of a worker that is being removed, giving up whatever its state holds.</summary>
    public void Retire()
    {
        (machine?.m_currentState as WorkerState)?.ReleaseClaims();
        mFSMStateType = FSMStateType.Death;
        Enabled = false;
        Destroy();
    }

    protected override void OnStart()
    {
        machine = new StateMachine(new IdleState(this));
        machine.AddState(new TransportIngState(this));
        machine.AddState(new CollectionState(this));
        machine.AddState(new RestState(this));
        machine.AddState(new DeathState(this));
        machine.AddState(new BuildState(this));
        machine.AddState(new ChangeBuild(this));
        machine.AddState(new InjuryState(this));
        machine.AddState(new HosState(this));
        machine.AddState(new HamalState(this));
        machine.AddState(new GoHuntingState(this));
        machine.AddState(new RepairBuild(this));
        machine.AddState(new InvadeIng(this));
        machine.AddState(new Bonfire(this));
    }

    protected override void OnFixedStep() => UpdateAnimation();

    protected override void OnAfterFrame()
    {
        if (mFSMStateType != FSMStateType.None)
            machine?.Update();
    }

    /// <summary>Applies a pending request.</summary>
    private void UpdateAnimation()
    {
        if (mFSMStateType == cFSMState || machine is null)
            return;
        cFSMState = mFSMStateType;
        var worker = _AIFSMControl;
        if (cFSMState == FSMStateType.None)
        {
            worker.isAnimal = false;
            worker.ShowLook(false);
            return;
        }

        var wasShown = worker.IsLookShown;
        if (!worker.isSleep && !worker.isEat)
            worker.ShowLook(true);
        machine.TranslateAndRecord((int)cFSMState);

        // After the entry, so that no request made there draws the worker out of hiding.
        if (machine.m_prviousState is InvadeIng { MustStayHidden: true } && !worker.IsDying)
        {
            mFSMStateType = FSMStateType.InvadeIng;
            worker.ShowLook(wasShown);
        }
    }
}
