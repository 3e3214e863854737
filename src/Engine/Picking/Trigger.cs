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

    /// <summary>A body as the frame's tests take it, with the upright box that it lies in, worked out once for them all.</summary>
    internal readonly struct Body(CapsuleCollider collider, Capsule shape)
    {
        public CapsuleCollider Collider { get; } = collider;
        public Capsule Shape { get; } = shape;
        public Vector3 Low { get; } = shape.Centre - Extent(shape);
        public Vector3 High { get; } = shape.Centre + Extent(shape);

        private static Vector3 Extent(Capsule shape) => new(shape.Radius, shape.HalfLine + shape.Radius, shape.Radius);
    }

    internal void Test(List<Body> bodies)
    {
        // Most triggers hold no body: shots in flight, and the beach's zone between landings.
        if (_inside.Count > 0)
            _inside.RemoveAll(static body => !body.IsRunning);
        Measure();
        foreach (ref readonly var each in CollectionsMarshal.AsSpan(bodies))
        {
            var (body, shape) = (each.Collider, each.Shape);
            // A handler may have put either of the two away.
            if (!IsRunning)
                return;
            // Most bodies are far from most shots, and while none is inside, one out of reach is passed by at once.
            var touches = Reaches(each) && Touches(shape);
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

    /// <summary>
    /// A body whose box, grown, is clear of <see cref="Bounds"/> cannot touch the volume. The room is far more than
    /// the rounding of the sums, so a body passed by here is one that the volume's own test would not have taken in.
    /// </summary>
    private bool Reaches(in Body body)
    {
        var (low, high, radius, room) = Bounds;
        if (float.IsNaN(radius))
            return true;
        var across = new Vector3(radius + room);
        return !(Vector3.LessThanAny(body.High + across, low) || Vector3.GreaterThanAny(body.Low - across, high));
    }

    private protected abstract bool Touches(Capsule body);

    protected override void OnEnable() => Host.Get<Physics>().Add(this);

    protected override void OnDisable()
    {
        Host.Get<Physics>().Remove(this);
        _inside.Clear();
    }
}
