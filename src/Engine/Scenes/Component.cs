namespace Beaconshore.Engine.Scenes;

/// <summary>A piece of behaviour on a node. It is stepped only in the passes whose hooks it overrides.</summary>
public abstract class Component : SceneObject
{
    private List<Routine>? _routines;
    private bool _enabled = true;

    public Node Node { get; internal set; } = null!;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (Node != null)
                Refresh();
        }
    }

    /// <summary>Enabled, and on an active node.</summary>
    public bool IsRunning { get; private set; }

    internal bool HasStarted { get; private set; }

    /// <summary>
    /// When the component was created, that is joined the passes, which go through their components in this order; 0
    /// until then.
    /// </summary>
    internal int Joined;

    /// <summary>The steps' passes that the component takes part in, and whether it is in them now (<see cref="Passes"/>).</summary>
    internal byte StepFlags;

    /// <summary>Runs the routine's first segment at once. It ends when the node is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator<Wait> body)
    {
        var routine = new Routine(this, body);
        if (!Node.IsActive || IsDestroyed)
        {
            Log.Warning($"{this} cannot start a routine: its node is not active.");
            routine.Stop();
            return routine;
        }

        (_routines ??= []).Add(routine);
        Host.Get<Scheduler>().Add(routine);
        routine.Resume();
        return routine;
    }

    public void StopAllRoutines()
    {
        while (_routines is [.., var last])
            last.Stop();
    }

    /// <summary>A one-shot timer on game time that survives deactivation and ends with this component.</summary>
    public Scheduled After(double seconds, Action callback) => Timers.After(seconds, callback, this);

    /// <summary>A repeating call on game time that survives deactivation and ends with this component.</summary>
    public Scheduled Every(double firstDelay, double period, Action callback) =>
        Timers.Every(firstDelay, period, callback, this);

    public sealed override void DestroyNow()
    {
        if (IsBeingDestroyed)
            return;

        SendDestroy();
        Node.Remove(this);
        MarkDestroyed();
    }

    public override string ToString() => $"{GetType().Name} on {Node}";

    /// <summary>Once, when the component first stands on an active node, even if it is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first step, after whoever made the component has set it up.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnFrame() { }

    protected virtual void OnAfterFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that got <see cref="OnCreate"/>.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnFocus(bool hasFocus) { }

    protected virtual void OnQuit() { }

    /// <summary>On a clone, after its fields were copied and before any other hook.</summary>
    protected internal virtual void OnCloned() { }

    /// <summary>The node was given another parent. Also sent in detached and inactive trees.</summary>
    protected internal virtual void OnParentChanged() { }

    /// <summary>A child of the node was added, removed, reordered or switched. Also sent in detached and inactive trees.</summary>
    protected internal virtual void OnChildrenChanged() { }

    /// <summary>Brings the hooks in line with the flags. Hooks may change the flags again, so each test is made anew.</summary>
    internal void Refresh()
    {
        if (!Node.IsActive)
            StopAllRoutines();
        else if (Joined == 0 && !IsBeingDestroyed)
        {
            Host.Get<Passes>().Add(this);
            Send(Hook.Create);
        }

        var shouldRun = Node.IsActive && _enabled && !IsBeingDestroyed;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        Passes.Update(this);
        if (shouldRun && !HasStarted)
            Host.Get<Passes>().AwaitStart(this);
        Send(shouldRun ? Hook.Enable : Hook.Disable);
    }

    internal void Start()
    {
        HasStarted = true;
        Passes.Update(this);
        Send(Hook.Start);
    }

    internal void SendDestroy()
    {
        if (IsBeingDestroyed)
            return;

        IsBeingDestroyed = true;
        Refresh();
        StopAllRoutines();
        if (Joined != 0)
            Send(Hook.Destroy);
    }

    internal void Forget(Routine routine) => _routines?.Remove(routine);

    internal void Send(Hook hook)
    {
        try
        {
            Dispatch(hook);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>A step's hook, sent without the way round <see cref="Dispatch"/>: each frame sends thousands.</summary>
    internal void Step(Hook pass)
    {
        try
        {
            if (pass == Hook.Frame)
                OnFrame();
            else if (pass == Hook.AfterFrame)
                OnAfterFrame();
            else
                OnFixedStep();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private void Dispatch(Hook hook)
    {
        // csharpier-ignore
        switch (hook)
        {
            case Hook.FixedStep: OnFixedStep(); break;
            case Hook.Frame: OnFrame(); break;
            case Hook.AfterFrame: OnAfterFrame(); break;
            case Hook.FocusLost: OnFocus(false); break;
            case Hook.FocusGained: OnFocus(true); break;
            case Hook.Quit: OnQuit(); break;
            case Hook.Create: OnCreate(); break;
            case Hook.Enable: OnEnable(); break;
            case Hook.Start: OnStart(); break;
            case Hook.Disable: OnDisable(); break;
            case Hook.Destroy: OnDestroy(); break;
        }
    }

    /// <summary>Whether this component's class has its own version of the hook of a pass.</summary>
    internal bool Overrides(Hook pass)
    {
        Delegate hook = pass switch
        {
            Hook.FixedStep => OnFixedStep,
            Hook.Frame => OnFrame,
            Hook.AfterFrame => OnAfterFrame,
            Hook.Quit => OnQuit,
            _ => (Delegate)OnFocus,
        };
        return hook.Method.DeclaringType != typeof(Component);
    }
}
