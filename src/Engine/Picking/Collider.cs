namespace Beaconshore.Engine.Picking;

/// <summary>A shape that rays can hit while it is enabled. Its node gives it its layer and its tag.</summary>
public abstract class Collider : Component
{
    /// <summary>Raised when a tap ends with this as the nearest collider under the pointer.</summary>
    public event Action? PointerReleased;

    /// <summary>The middle of the shape, in the node's own space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>How far along the ray it enters the shape. A ray that starts inside does not hit.</summary>
    public abstract bool Intersects(Ray ray, out float distance);

    internal void RaisePointerReleased() => PointerReleased?.Invoke();

    protected override void OnEnable() => Host.Get<Physics>().Add(this);

    protected override void OnDisable() => Host.Get<Physics>().Remove(this);
}
