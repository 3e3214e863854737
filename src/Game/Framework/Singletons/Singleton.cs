using System.Runtime.CompilerServices;

namespace Vornix;

/// <summary>The base of the managers. Each is reached through <see cref="Ins"/> and never passed around.</summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>, new()
{
    private static readonly Lock _lock = new();
    private static T? _ins;

    /// <summary>The manager: the one in the scene, or a new one when there is none.</summary>
    public static T Ins
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => _ins is { IsDestroyed: false } known ? known : FindOrCreate();
    }

    /// <summary>The manager if there is one, for callers that must not bring it into being.</summary>
    /// <remarks>Inlined as <see cref="Ins"/> is: the tables ask for the chapter through it many times a frame.</remarks>
    public static T? Existing
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => _ins is { IsDestroyed: false } known ? known : Scene.FindComponent<T>(includeInactive: true);
    }

    /// <summary>A manager of the departing scene is let go of, so that it does not keep that scene alive while the next
    /// one is built.</summary>
    protected override void OnDestroy()
    {
        if (ReferenceEquals(_ins, this))
            _ins = null;
    }

    private static T FindOrCreate()
    {
        lock (_lock)
        {
            var found = Scene.FindComponents<T>(includeInactive: true);
            if (found.Count > 1)
                Log.Error($"场景出现多个单例实例：{typeof(T).Name}，请修复该问题，否则会造成不可预估的后果");
            for (var i = found.Count - 1; i > 0; i--)
                found[i].Node.DestroyNow();
            if (found.Count > 0)
                return _ins = found[0];

            // A destroy hook of the departing scene gets a manager that never comes to life.
            var node = new Node(typeof(T).Name);
            var created = node.AddComponent<T>();
            if (Scene.IsUnloading)
                return created;

            _ins = created;
            node.Enter();
            return created;
        }
    }
}
