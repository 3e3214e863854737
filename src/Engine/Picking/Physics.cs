using System.Runtime.InteropServices;

namespace Beaconshore.Engine.Picking;

/// <summary>Ray casts against the enabled colliders, and the frame's trigger tests. Nothing falls or bounces.</summary>
public sealed class Physics
{
    public const int AllLayers = ~0;

    private readonly List<Collider> _colliders = [];

    /// <summary>
    /// The capsules among <see cref="_colliders"/>, in the same order: the only bodies that the triggers test, where
    /// most colliders are the buildings' and the veins' boxes, which the frame's tests would otherwise go through.
    /// </summary>
    private readonly List<CapsuleCollider> _capsules = [];
    private readonly List<Trigger> _triggers = [];
    private readonly List<Trigger> _triggersToTest = [];
    private readonly List<Trigger.Body> _bodies = [];

    /// <summary>The layer mask that selects the given layers.</summary>
    public static int Mask(params ReadOnlySpan<int> layers)
    {
        var mask = 0;
        foreach (var layer in layers)
            mask |= 1 << layer;
        return mask;
    }

    /// <summary>Finds the nearest collider along the ray.</summary>
    public static bool Raycast(
        Ray ray,
        out RayHit nearest,
        float length = float.PositiveInfinity,
        int layerMask = AllLayers
    )
    {
        nearest = default;
        var found = false;
        foreach (var collider in Host.Get<Physics>()._colliders)
        {
            if (TryHit(collider, ray, length, layerMask, out var hit) && (!found || hit.Distance < nearest.Distance))
                (nearest, found) = (hit, true);
        }
        return found;
    }

    /// <summary>Every collider along the ray, nearest first.</summary>
    public static List<RayHit> RaycastAll(Ray ray, float length = float.PositiveInfinity, int layerMask = AllLayers)
    {
        List<RayHit> hits = [];
        foreach (var collider in Host.Get<Physics>()._colliders)
        {
            if (TryHit(collider, ray, length, layerMask, out var hit))
                hits.Add(hit);
        }
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }

    internal static void SendPointerRelease()
    {
        if (Pointer.Tapped && Camera.Main is { } camera && Raycast(camera.PointerRay(), out var hit))
            Log.Guard(hit.Collider.RaisePointerReleased);
    }

    internal void Add(Collider collider)
    {
        _colliders.Add(collider);
        if (collider is CapsuleCollider body)
            _capsules.Add(body);
    }

    internal void Remove(Collider collider)
    {
        _colliders.Remove(collider);
        if (collider is CapsuleCollider body)
            _capsules.Remove(body);
    }

    internal void Add(Trigger trigger) => _triggers.Add(trigger);

    internal void Remove(Trigger trigger) => _triggers.Remove(trigger);

    internal void BeginFrame()
    {
        foreach (var trigger in _triggers)
            trigger.BeginFrame();
    }

    internal void TestTriggers()
    {
        if (_triggers.Count == 0)
            return;

        _bodies.Clear();
        foreach (var body in CollectionsMarshal.AsSpan(_capsules))
            _bodies.Add(new Trigger.Body(body, body.Shape));
        _triggersToTest.Clear();
        // From the list's own array: as a collection, the list would first be asked through the runtime for its interface.
        _triggersToTest.AddRange(CollectionsMarshal.AsSpan(_triggers));
        foreach (var trigger in _triggersToTest)
        {
            try
            {
                if (trigger.IsRunning)
                    trigger.Test(_bodies);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
        // Emptied, so that they hold no scene between frames.
        _triggersToTest.Clear();
        _bodies.Clear();
    }

    private static bool TryHit(Collider collider, Ray ray, float length, int layerMask, out RayHit hit)
    {
        hit = default;
        if (
            (layerMask >> collider.Node.Layer & 1) == 0
            || !collider.Intersects(ray, out var distance)
            || distance > length
        )
            return false;
        hit = new RayHit(collider, ray.At(distance), distance);
        return true;
    }
}
