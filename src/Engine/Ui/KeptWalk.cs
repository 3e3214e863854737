using System.Runtime.InteropServices;

namespace Beaconshore.Engine.Ui;

/// <summary>
/// A tree's nodes in the order of a walk from its root, each with its <see cref="WidgetParts"/> and the place after its
/// last node below, kept for as long as the tree stands as it was (<see cref="Node.TreeVersion"/>). A walk over a panel
/// that never changes its shape, as the display during play, then goes through one list instead of looking through
/// every node's components and children each time; what is switched on, shown or where stays the walk's own to ask.
/// </summary>
/// <remarks>Hold it with the panel, so that it goes with the scene and keeps no node of another alive.</remarks>
public sealed class KeptWalk
{
    private readonly List<Step> _steps = [];
    private Node? _root;
    private int _version;

    /// <summary>A node of the walk; the nodes below it follow it, up to <see cref="End"/>.</summary>
    public readonly record struct Step(Node Node, WidgetParts Parts, int End);

    /// <summary>The walk from a root: its root first, and each node's children in their order, each followed by its own.</summary>
    public ReadOnlySpan<Step> Of(Node root)
    {
        if (root != _root || root.TreeVersion != _version)
        {
            (_root, _version) = (root, root.TreeVersion);
            _steps.Clear();
            Add(root);
        }
        return CollectionsMarshal.AsSpan(_steps);
    }

    private void Add(Node node)
    {
        var at = _steps.Count;
        _steps.Add(default);
        for (var i = 0; i < node.ChildCount; i++)
            Add(node.Child(i));
        _steps[at] = new(node, new WidgetParts(node), _steps.Count);
    }
}
