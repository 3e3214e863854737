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

    public void Load(string name)
    {
        if (Host.Current.Options.Catalog.FindScene(name) is not { } build)
        {
            Log.Error($"There is no scene named \"{name}\".");
            return;
        }

        Host.Get<SceneGraph>().DestroyRoots(includePersistent: false);
        Current = name;
        build().EnterAsScene();
        Log.Guard(() => Loaded?.Invoke(name));
        _arrived = true;
    }

    private void Activate(SceneLoad load)
    {
        _pending = null;
        Log.Guard(() => Load(load.Name));
        load.IsDone = true;
    }
}
