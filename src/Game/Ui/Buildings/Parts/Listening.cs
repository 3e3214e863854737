namespace Beaconshore.Ui.Buildings;

/// <summary>Lets one method name a view's events, for both subscribing and unsubscribing.</summary>
public static class Listening
{
    /// <summary>Leaves the handler in the event exactly once, or not at all.</summary>
    public static void Set<T>(ref T? handlers, T handler, bool on)
        where T : Delegate => handlers = (T?)Delegate.Combine(Delegate.Remove(handlers, handler), on ? handler : null);

    /// <inheritdoc cref="Set{T}"/>
    public static void Set(ref Action? handlers, Action handler, bool on) => Set<Action>(ref handlers, handler, on);
}
