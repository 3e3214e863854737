namespace Beaconshore.Engine.Ui;

/// <summary>A button's listeners. They may be added and removed while it is raised, and two buttons may share one.</summary>
public sealed class ClickEvent
{
    private Action? _listeners;

    public void Add(Action listener) => _listeners += listener;

    public void Remove(Action listener) => _listeners -= listener;

    public void Clear() => _listeners = null;

    /// <summary>Calls the listeners, whatever the state of the button.</summary>
    public void Raise() => _listeners?.Invoke();
}
