namespace Beaconshore.Engine.Scenes;

/// <summary>The roots of all live nodes, and those waiting to be destroyed.</summary>
internal sealed class SceneGraph
{
    private readonly Queue<SceneObject> _doomed = [];

    public List<Node> Roots { get; } = [];

    /// <summary>Components whose node changed its activity and whose hooks are still to run.</summary>
    public List<Component> PendingRefresh { get; } = [];

    public bool IsUnloading { get; private set; }

    public void Doom(SceneObject subject) => _doomed.Enqueue(subject);

    public void DestroyDoomed()
    {
        while (_doomed.TryDequeue(out var subject))
            subject.DestroyNow();
    }

    /// <summary>Roots that the destroy hooks make are destroyed too, so nothing of the old scene lingers.</summary>
    public void DestroyRoots(bool includePersistent)
    {
        IsUnloading = true;
        DestroyDoomed();
        while (Roots.Find(root => includePersistent || !root.IsPersistent) is { } next)
            next.DestroyNow();
        IsUnloading = false;
    }
}
