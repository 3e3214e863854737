namespace Beaconshore.Engine.Scenes;

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad(string name)
{
    public string Name => name;

    /// <summary>While held, the old scene goes on and the load is never done.</summary>
    public bool IsHeld { get; set; }

    public bool IsDone { get; internal set; }

    /// <summary>0.9 while it waits for activation, then 1.</summary>
    public float Progress => IsDone ? 1 : 0.9f;
}

internal sealed class SceneLoader
{
    public Action<string>? Loaded;
    public Action? LeftBehind;
    public Action? Emptied;

    private SceneLoad? _pending;
    private bool _arrived;

    public string Current { get; private set; } = "";

    public SceneLoad Begin(string name, bool hold) => _pending = new SceneLoad(name) { IsHeld = hold };

    public void ActivateLoadedScene()
    {
        if (_pending is { IsHeld: false })
            Activate(_pending);
    }

    /// <summary>True once after each scene that came in.</summary>
    public bool TakeArrival()
    {
        var arrived = _arrived;
        _arrived = false;
        return arrived;
    }

    public void Load(string name) => Load(name, betweenFrames: false);

    private void Load(string name, bool betweenFrames)
    {
        if (Host.Current.Options.Catalog.FindScene(name) is not { } build)
        {
            Log.Error($"There is no scene named \"{name}\".");
            return;
        }

        Host.Get<SceneGraph>().DestroyRoots(includePersistent: false);
        Log.Guard(() => LeftBehind?.Invoke());
        // A destroyed component keeps its node, and the node its whole tree. So that the scene left behind can be
        // collected before the new one is built, the passes and the timers let go of it here, when no pass is running.
        if (betweenFrames)
        {
            Host.Get<Passes>().ForgetDestroyed();
            Host.Get<Scheduler>().ForgetDestroyed();
            Host.Get<AnimationSystem>().ForgetDestroyed();
            Host.Get<NavWorld>().ForgetDestroyed();
            Host.Get<CanvasSystem>().ForgetDestroyed();
        }
        Log.Guard(() => Emptied?.Invoke());
        Current = name;
        build().EnterAsScene();
        Log.Guard(() => Loaded?.Invoke(name));
        _arrived = true;
    }

    private void Activate(SceneLoad load)
    {
        _pending = null;
        Log.Guard(() => Load(load.Name, betweenFrames: true));
        load.IsDone = true;
    }
}
