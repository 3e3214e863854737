using System.Runtime.InteropServices;

namespace Beaconshore.Engine.Picking;

/// <summary>A volume that tells when a <see cref="CapsuleCollider"/> comes into it and goes out. Rays pass through it.</summary>
public abstract class Trigger : Component
{
    private readonly List<CapsuleCollider> _inside = [];

    public event Action<Collider>? Entered;

    /// <summary>Not raised for a collider that vanishes while inside.</summary>
    public event Action<Collider>? Exited;

    /// <summary>The middle of the volume, in the node's own space.</summary>
    public Vector3 Center { get; set; }

    internal virtual void BeginFrame() { }

    internal void Test(List<(CapsuleCollider Collider, Capsule Shape)> bodies)
    {
        _inside.RemoveAll(static body => !body.IsRunning);
        Measure();
        foreach (var (body, shape) in CollectionsMarshal.AsSpan(bodies))
        {
            // A handler may have put either of the two away.
            if (!IsRunning)
                return;
            // Most bodies are far from most shots, and while none is inside, one out of reach is passed by at once.
            var touches = Reaches(shape) && Touches(shape);
            if (!touches && _inside.Count == 0 || touches == Holds(body) || !body.IsRunning)
                continue;

            if (touches)
                _inside.Add(body);
            else
                _inside.Remove(body);
            (touches ? Entered : Exited)?.Invoke(body);
        }
    }

    /// <summary>
    /// Whether the body is inside, by reference: asked for every body at every frame, where the list's own search
    /// would call the bodies' <see cref="object.Equals(object)"/> one by one.
    /// </summary>
    private bool Holds(CapsuleCollider body)
    {
        foreach (var inside in _inside)
            if (ReferenceEquals(inside, body))
                return true;
        return false;
    }

    /// <summary>Works out this frame's volume, once for all the bodies.</summary>
    private protected abstract void Measure();

    /// <summary>
    /// The box that this frame's volume lies in, as <see cref="Measure"/> leaves it, and the radius and the room by
    /// which a body's box is grown to be tested against it; with no radius, every body may touch.
    /// </summary>
    private protected (Vector3 Low, Vector3 High, float Radius, float Room) Bounds = (default, default, float.NaN, 0);

    /// <summary>A body whose box, grown, is clear of <see cref="Bounds"/> cannot touch the volume.</summary>
    private bool Reaches(Capsule body)
    {
        var (low, high, radius, room) = Bounds;
        if (float.IsNaN(radius))
            return true;
        var across = body.Radius + radius + room;
        var extent = new Vector3(across, body.HalfLine + across, across);
        return !(Vector3.LessThanAny(body.Centre + extent, low) || Vector3.GreaterThanAny(body.Centre - extent, high));
    }

    private protected abstract bool Touches(Capsule body);

    protected override void OnEnable() => Host.Get<Physics>().Add(this);

    protected override void OnDisable()
    {
        Host.Get<Physics>().Remove(this);
        _inside.Clear();
    }
}
