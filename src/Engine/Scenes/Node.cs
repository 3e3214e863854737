using System.Runtime.InteropServices;

namespace Beaconshore.Engine.Scenes;

/// <summary>
/// A thing in the scene tree: a name, a pose, children and components. A new node is detached, so a builder can
/// assemble a tree in any order; no hook runs until the tree enters a scene.
/// </summary>
public sealed partial class Node(string name = "") : SceneObject
{
    private readonly List<Node> _children = [];

    /// <summary>The node's switches in one byte, which leaves room in every node for <see cref="TreeVersion"/>.</summary>
    private Switches _switches = Switches.OwnFlag;

    [Flags]
    private enum Switches : byte
    {
        OwnFlag = 1,
        SceneRoot = 2,
        Active = 4,
        Persistent = 8,
    }

    private bool Has(Switches switches) => (_switches & switches) != 0;

    private void Set(Switches switches, bool on) => _switches = on ? _switches | switches : _switches & ~switches;

    private bool IsSceneRoot
    {
        get => Has(Switches.SceneRoot);
        set => Set(Switches.SceneRoot, value);
    }

    /// <summary>
    /// Changes whenever this node or one below it gains or loses a child or a component, or its children change places,
    /// so that a walk over a tree that stands still, as the display's, can be kept; switching a node on or off changes
    /// nothing of it.
    /// </summary>
    public int TreeVersion { get; private set; }

    /// <summary>Tells this node and every node above it that the tree below changed.</summary>
    private void TreeChanged()
    {
        for (var node = this; node != null; node = node.Parent)
            node.TreeVersion++;
    }

    public string Name { get; set; } = name;
    public string Tag { get; set; } = "";
    public int Layer { get; set; }

    public Node? Parent { get; private set; }
    public Node Root => Parent?.Root ?? this;
    public bool IsInScene => Root.IsSceneRoot;

    /// <summary>The live list: copy it before a loop that re-parents or destroys children.</summary>
    public IReadOnlyList<Node> Children => _children;
    public int ChildCount => _children.Count;

    /// <summary>The node's own flag, whatever its parents' are.</summary>
    public bool ActiveSelf
    {
        get => Has(Switches.OwnFlag);
        set => SetActive(value);
    }

    /// <summary>In a scene, and switched on together with all its parents.</summary>
    public bool IsActive
    {
        get => Has(Switches.Active);
        private set => Set(Switches.Active, value);
    }

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set => Parent?.MoveChild(this, value);
    }

    /// <summary>The names from the root down, for messages.</summary>
    public string Path => Parent == null ? Name : $"{Parent.Path}/{Name}";

    internal bool IsPersistent
    {
        get => Has(Switches.Persistent);
        private set => Set(Switches.Persistent, value);
    }

    /// <summary>Makes an empty live node: under the parent, or as a root of the scene.</summary>
    public static Node Create(string name, Node? parent = null) => new Node(name).Enter(parent);

    /// <summary>Puts a detached tree into the scene, keeping its local pose. Its hooks run inside this call.</summary>
    public Node Enter(Node? parent = null)
    {
        Attach(parent, asSceneRoot: parent == null);
        UpdateActivity();
        return this;
    }

    /// <summary>Appends children, which keep their local poses.</summary>
    public Node Add(params ReadOnlySpan<Node> children)
    {
        foreach (var child in children)
            child.SetParent(this, keepWorldPose: false);
        return this;
    }

    /// <summary>Moves the node under another; with no parent a live node becomes a root of the scene.</summary>
    public void SetParent(Node? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || IsDestroyed)
            return;

        var (position, rotation, scale) = keepWorldPose ? (Position, Rotation, WorldScale) : default;
        Attach(parent, asSceneRoot: parent == null && IsInScene, keepWorldPose ? (position, rotation, scale) : null);
        UpdateActivity();
    }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
            return;

        Set(Switches.OwnFlag, active);
        Parent?.NotifyChildrenChanged();
        UpdateActivity();
    }

    public void MoveToFirst() => SiblingIndex = 0;

    public void MoveToLast() => SiblingIndex = int.MaxValue;

    /// <summary>Makes the node a root that survives scene changes, with its children.</summary>
    public void KeepAcrossScenes()
    {
        SetParent(null);
        IsPersistent = true;
    }

    public Node Child(int index) => _children[index];

    /// <summary>A child by name, or a descendant by a path such as "Road/WorkIn". Inactive ones are found too.</summary>
    public Node? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        foreach (var child in _children)
            if (first.SequenceEqual(child.Name))
                return slash < 0 ? child : child.Find(path[(slash + 1)..]);
        return null;
    }

    /// <summary>The first descendant of this name, in tree order.</summary>
    public Node? FindDeep(string name)
    {
        foreach (var child in _children)
            if ((child.Name == name ? child : child.FindDeep(name)) is { } found)
                return found;
        return null;
    }

    /// <summary>This node and all below it, in tree order.</summary>
    public IEnumerable<Node> Subtree() => _children.SelectMany(child => child.Subtree()).Prepend(this);

    /// <summary>True for the ancestor itself too.</summary>
    public bool IsUnder(Node ancestor) => this == ancestor || Parent?.IsUnder(ancestor) == true;

    public override void DestroyNow()
    {
        if (IsBeingDestroyed)
            return;

        IsBeingDestroyed = true;
        UpdateActivity();
        // Gathered after the disable hooks, which may have moved children to safety.
        foreach (var component in GetComponentsInChildren<Component>(includeInactive: true))
            component.SendDestroy();
        Detach();
        MarkSubtreeDestroyed();
    }

    public override string ToString() => Path;

    private void Attach(Node? parent, bool asSceneRoot, (Vector3, Quaternion, Vector3)? worldPose = null)
    {
        if (parent?.IsUnder(this) == true)
            throw new InvalidOperationException($"{this} cannot be put under itself.");

        Detach();
        Parent = parent;
        parent?._children.Add(this);
        parent?.TreeChanged();
        IsSceneRoot = asSceneRoot;
        if (asSceneRoot)
            Host.Get<SceneGraph>().Roots.Add(this);
        InvalidatePose();
        if (worldPose is var (position, rotation, scale))
            (Position, Rotation, WorldScale) = (position, rotation, scale);
        GetComponent<RectFrame>()?.Reanchor(keepWorldPose: worldPose != null);
        for (var i = 0; i < _components.Count; i++)
            _components[i].OnParentChanged();
        parent?.NotifyChildrenChanged();
    }

    private void Detach()
    {
        if (IsSceneRoot)
            Host.Get<SceneGraph>().Roots.Remove(this);
        var former = Parent;
        (Parent, IsSceneRoot, IsPersistent) = (null, false, false);
        if (former?._children.Remove(this) == true)
            former.TreeChanged();
        former?.NotifyChildrenChanged();
    }

    private void MoveChild(Node child, int index)
    {
        _children.Remove(child);
        _children.Insert(Math.Clamp(index, 0, _children.Count), child);
        TreeChanged();
        NotifyChildrenChanged();
    }

    private void NotifyChildrenChanged()
    {
        for (var i = 0; i < _components.Count; i++)
            _components[i].OnChildrenChanged();
    }

    private bool ShouldBeActive => ActiveSelf && !IsBeingDestroyed && (Parent?.IsActive ?? IsSceneRoot);

    /// <summary>Sets the flags of the whole subtree first, so that every hook sees the finished state.</summary>
    private void UpdateActivity()
    {
        if (ShouldBeActive == IsActive)
            return;

        var pending = Host.Get<SceneGraph>().PendingRefresh;
        var start = pending.Count;
        Propagate(pending);
        RefreshFrom(pending, start);
    }

    private void Propagate(List<Component> affected)
    {
        if (ShouldBeActive == IsActive)
            return;

        IsActive = !IsActive;
        // From the list's own array: as a collection, the list would first be asked through the runtime for its interface.
        affected.AddRange(CollectionsMarshal.AsSpan(_components));
        foreach (var child in _children)
            child.Propagate(affected);
    }

    /// <summary>Hooks that switch other nodes stack their own work on top of the same list.</summary>
    private static void RefreshFrom(List<Component> pending, int start)
    {
        for (var i = start; i < pending.Count; i++)
            pending[i].Refresh();
        pending.RemoveRange(start, pending.Count - start);
    }

    /// <summary>Makes this tree's children the roots of a scene, all of which exist before the first hook runs.</summary>
    internal void EnterAsScene()
    {
        var pending = Host.Get<SceneGraph>().PendingRefresh;
        var start = pending.Count;
        foreach (var child in _children.ToArray())
        {
            child.Attach(null, asSceneRoot: true);
            child.Propagate(pending);
        }
        RefreshFrom(pending, start);
    }

    private void MarkSubtreeDestroyed()
    {
        IsBeingDestroyed = true;
        MarkDestroyed();
        foreach (var component in _components.ToArray())
            component.MarkDestroyed();
        foreach (var child in _children.ToArray())
            child.MarkSubtreeDestroyed();
    }
}
