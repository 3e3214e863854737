namespace Beaconshore.Engine.Scenes;

/// <summary>The current scene: loading another, and finding things in it and among the persistent roots.</summary>
public static class Scene
{
    public static string Name => Host.Get<SceneLoader>().Current;

    public static IReadOnlyList<Node> Roots => Host.Get<SceneGraph>().Roots;

    /// <summary>True while the old scene's objects are being destroyed.</summary>
    public static bool IsUnloading => Host.Get<SceneGraph>().IsUnloading;

    /// <summary>Raised with the scene's name after its created and enabled hooks, before its start hooks.</summary>
    public static event Action<string> Loaded
    {
        add => Host.Get<SceneLoader>().Loaded += value;
        remove => Host.Get<SceneLoader>().Loaded -= value;
    }

    /// <summary>Raised once the old scene is destroyed, before the new one is built.</summary>
    public static event Action LeftBehind
    {
        add => Host.Get<SceneLoader>().LeftBehind += value;
        remove => Host.Get<SceneLoader>().LeftBehind -= value;
    }

    /// <summary>
    /// Raised after <see cref="LeftBehind"/>, once the engine too has let go of the old scene, before the new one is
    /// built: the moment at which the scene left behind can be collected.
    /// </summary>
    public static event Action Emptied
    {
        add => Host.Get<SceneLoader>().Emptied += value;
        remove => Host.Get<SceneLoader>().Emptied -= value;
    }

    /// <summary>Replaces the scene inside this call.</summary>
    public static void Load(string name) => Host.Get<SceneLoader>().Load(name);

    /// <summary>Replaces the scene at the start of the first frame in which the load is not held.</summary>
    public static SceneLoad LoadAsync(string name, bool hold = false) => Host.Get<SceneLoader>().Begin(name, hold);

    /// <summary>The first active node of this name.</summary>
    public static Node? Find(string name) =>
        Roots.SelectMany(root => root.Subtree()).FirstOrDefault(node => node.IsActive && node.Name == name);

    public static T? FindComponent<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var root in Host.Get<SceneGraph>().Roots)
            if ((includeInactive || root.IsActive) && root.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    public static List<T> FindComponents<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        foreach (var root in Roots)
            if (includeInactive || root.IsActive)
                root.GetComponentsInChildren(includeInactive, found);
        return found;
    }
}
