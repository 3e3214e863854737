/*
 * Keeps one combined delegate for each event code. Register adds a callback to it, UnRegistered
 * takes one out, and the Fire overloads fetch it through Callbacks and invoke it with their
 * arguments. The first callback of a code fixes the delegate type until the last one is removed. A
 * callback's target stays referenced from this static table until it is unregistered.
 */
namespace Vornix;

public enum EType
{
    Test1 = 0,
}

/// <summary>Events by code. All the callbacks of one code must take the same arguments.</summary>
public static class EventMgr
{
    private static readonly Dictionary<EType, Delegate?> m_EventTable = [];

    public static void Register(EType eventType, Delegate callback)
    {
        var current = m_EventTable.GetValueOrDefault(eventType);
        if (current != null && current.GetType() != callback.GetType())
            throw new InvalidOperationException(
                $"尝试为事件{eventType}添加不同类型的委托，当前事件所对应的委托是{current.GetType()}，要添加的委托类型为{callback.GetType()}"
            );

        // Combine with null gives the callback itself, so a first registration needs no special
        // case. Registering the same callback twice makes it run twice.
        m_EventTable[eventType] = Delegate.Combine(current, callback);
    }

    public static void UnRegistered(EType eventType, Delegate callback)
    {
        if (!m_EventTable.TryGetValue(eventType, out var current))
            throw new InvalidOperationException($"移除监听错误：没有事件码{eventType}");
        if (current == null)
            throw new InvalidOperationException($"移除监听错误：事件{eventType}没有对应的委托");
        if (current.GetType() != callback.GetType())
            throw new InvalidOperationException(
                $"移除监听错误：尝试为事件{eventType}移除不同类型的委托，当前委托类型为{current.GetType()}，要移除的委托类型为{callback.GetType()}"
            );

        // Remove answers null once no callback is left. Dropping the entry then lets the code be
        // registered with another delegate type.
        if (Delegate.Remove(current, callback) is { } rest)
            m_EventTable[eventType] = rest;
        else
            m_EventTable.Remove(eventType);
    }

    public static void Fire(EType eventType) => Callbacks<Action>(eventType)?.Invoke();

    public static void Fire<A>(EType eventType, A a) => Callbacks<Action<A>>(eventType)?.Invoke(a);

    public static void Fire<A, B>(EType eventType, A a, B b) => Callbacks<Action<A, B>>(eventType)?.Invoke(a, b);

    public static void Fire<A, B, C>(EType eventType, A a, B b, C c) =>
        Callbacks<Action<A, B, C>>(eventType)?.Invoke(a, b, c);

    public static void Fire<A, B, C, D>(EType eventType, A a, B b, C c, D d) =>
        Callbacks<Action<A, B, C, D>>(eventType)?.Invoke(a, b, c, d);

    public static void Fire<A, B, C, D, E>(EType eventType, A a, B b, C c, D d, E e) =>
        Callbacks<Action<A, B, C, D, E>>(eventType)?.Invoke(a, b, c, d, e);

    /// <summary>
    /// A code without callbacks gives null, and firing it does nothing. The cast follows delegate
    /// variance: an Action&lt;object&gt; accepts a fired string, but an Action&lt;long&gt; makes a
    /// fired int throw.
    /// </summary>
    private static T? Callbacks<T>(EType eventType)
        where T : Delegate =>
        m_EventTable.TryGetValue(eventType, out var callbacks)
            ? callbacks as T
                ?? throw new InvalidOperationException($"广播事件错误：事件{eventType}对应委托具有不同的类型")
            : null;
}
