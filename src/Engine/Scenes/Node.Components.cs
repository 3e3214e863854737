using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Beaconshore.Engine.Scenes;

public sealed partial class Node
{
    private readonly List<Component> _components = [];

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The components by the node's own list, as the list's interface would be asked through the runtime.</summary>
    internal int ComponentCount => _components.Count;

    internal Component ComponentAt(int index) => _components[index];

    /// <summary>The node's rectangle on a canvas, added on first use.</summary>
    public RectFrame Rect => _frame ?? RectFrame.AddTo(this);

    /// <summary>
    /// The node's first rectangle, if it has one: what <see cref="GetComponent{T}"/> would find, kept as the components
    /// come and go. The interface asks for rectangles thousands of times a frame, and each look went through the
    /// components.
    /// </summary>
    internal RectFrame? Frame => _frame;

    private RectFrame? _frame;

    /// <summary>
    /// Changes whenever a component is added to any node or taken from one, so that a look for components can be kept
    /// while nothing changes. Counted for all nodes at once rather than for each, which would make every node larger;
    /// a raid's frames add and take components seldom.
    /// </summary>
    public static int ComponentsVersion => _componentsVersion;

    private static int _componentsVersion;

    /// <summary>Adds a component. On an active node its created and enabled hooks run inside this call.</summary>
    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component whose fields are already set.</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        if (component.Node != null)
            throw new InvalidOperationException($"{component} cannot be added to {this} too.");

        component.Node = this;
        _components.Add(component);
        Interlocked.Increment(ref _componentsVersion);
        TreeChanged();
        if (component is RectFrame frame)
            _frame ??= frame;
        CanvasSpace.Reframe(component);
        component.Refresh();
        return component;
    }

    /// <summary>Adds components and answers the node, for builders.</summary>
    public Node With(params ReadOnlySpan<Component> components)
    {
        foreach (var component in components)
            AddComponent(component);
        return this;
    }

    public T GetOrAddComponent<T>()
        where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>The first component of a class or interface, or null.</summary>
    /// <remarks>Inlined, so that the test of each component is made for the caller's own type: for a sealed class it
    /// is a comparison, where shared code asks the runtime every time.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T? GetComponent<T>()
        where T : class
    {
        var components = _components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T match)
                return match;
        return null;
    }

    /// <summary>The first component of each of two classes, found in one look through the components.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public (T1?, T2?) GetComponents<T1, T2>()
        where T1 : class
        where T2 : class
    {
        var (first, second, components) = ((T1?)null, (T2?)null, _components);
        for (var i = 0; i < components.Count && (first is null || second is null); i++)
        {
            if (first is null && components[i] is T1 one)
                first = one;
            if (second is null && components[i] is T2 other)
                second = other;
        }
        return (first, second);
    }

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component)
        where T : class => (component = GetComponent<T>()) != null;

    /// <summary>A component that the template is known to have.</summary>
    public T Require<T>()
        where T : class => GetComponent<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    /// <summary>The nearest such component on this node or above it.</summary>
    public T? GetComponentInParent<T>()
        where T : class => GetComponent<T>() ?? Parent?.GetComponentInParent<T>();

    /// <summary>The first such component on this node or below it, in tree order.</summary>
    /// <param name="includeInactive">Whether to look into children whose own flag is off.</param>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (GetComponent<T>() is { } own)
            return own;
        foreach (var child in _children)
            if ((includeInactive || child.ActiveSelf) && child.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    /// <summary>All such components on this node and below it, in tree order.</summary>
    /// <param name="includeInactive">Whether to look into children whose own flag is off.</param>
    /// <param name="results">A list to append to, for callers that must not allocate.</param>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false, List<T>? results = null)
        where T : class
    {
        results ??= [];
        foreach (var component in _components)
            if (component is T match)
                results.Add(match);
        foreach (var child in _children)
            if (includeInactive || child.ActiveSelf)
                child.GetComponentsInChildren(includeInactive, results);
        return results;
    }

    /// <summary>A copy of this subtree under the parent, with the same local pose. See <see cref="Cloner"/>.</summary>
    public Node Clone(Node? parent) => new Cloner().Clone(this).Enter(parent);

    internal void Remove(Component component)
    {
        if (_components.Remove(component))
        {
            Interlocked.Increment(ref _componentsVersion);
            TreeChanged();
        }
        if (component == _frame)
            _frame = GetComponent<RectFrame>();
        CanvasSpace.Reframe(component);
    }
}
