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
        foreach (var (body, shape) in bodies)
        {
            // A handler may have put either of the two away.
            if (!IsRunning)
                return;
            var touches = Touches(shape);
            if (touches == Holds(body) || !body.IsRunning)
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

    private protected abstract bool Touches(Capsule body);

    protected override void OnEnable() => Host.Get<Physics>().Add(this);

    protected override void OnDisable()
    {
        Host.Get<Physics>().Remove(this);
        _inside.Clear();
    }
}
