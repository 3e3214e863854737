namespace Beaconshore.Engine.Scenes;

/// <summary>
/// The first component of each of two kinds on every child of one node, kept from one look to the next for as long as
/// the same child stands at that place and no node has gained or lost a component. A layer of widgets that is walked many
/// times a frame, as the fight's numbers and bars are, would otherwise look through every child's components at each
/// walk, to find what never changes while a widget waits in its pool or shows.
/// </summary>
/// <remarks>Hold it with what holds the node, so that it goes with the scene and keeps no child of another alive.</remarks>
public sealed class ChildParts<T1, T2>
    where T1 : class
    where T2 : class
{
    private Node? _parent;
    private Entry[] _kept = [];

    /// <summary>What <see cref="Node.GetComponent{T}"/> finds of each kind on the child at a place.</summary>
    public (T1? First, T2? Second) At(Node parent, int index)
    {
        if (parent != _parent)
            (_parent, _kept) = (parent, []);
        var child = parent.Child(index);
        if (index >= _kept.Length)
            Array.Resize(ref _kept, Math.Max(index + 1, 2 * _kept.Length));
        ref var entry = ref _kept[index];
        if (entry.Child != child || entry.Version != Node.ComponentsVersion)
            entry = new(child, Node.ComponentsVersion, child.GetComponent<T1>(), child.GetComponent<T2>());
        return (entry.First, entry.Second);
    }

    private readonly record struct Entry(Node? Child, int Version, T1? First, T2? Second);
}
