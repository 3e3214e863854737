namespace Beaconshore.Engine.Picking;

/// <summary>The trigger of a projectile: a ball swept along its way since the last frame, so that no shot is too fast to hit.</summary>
public sealed class SphereTrigger : Trigger
{
    private Vector3? _last;
    private Ray _way;
    private float _wayLength;

    /// <summary>Room around the box of the way, far more than rounding could ever need.</summary>
    private const float Slack = 0.1f;

    /// <summary>In world units, whatever the node's scale.</summary>
    public float Radius
    {
        get;
        set
        {
            field = value;
            // A handler may grow the ball while the bodies are tested.
            if (!float.IsNaN(Bounds.Radius))
                Bounds.Radius = value;
        }
    } = 0.15f;

    private Vector3 WorldCentre => Node.LocalToWorld(Center);

    // Not on enabling: a shot from a pool is enabled where it last fell, and only then put at the muzzle.
    internal override void BeginFrame() => _last ??= WorldCentre;

    private protected override void Measure()
    {
        var now = WorldCentre;
        var back = (_last ?? now) - now;
        _last = now;
        _wayLength = back.Length();
        _way = new Ray(now, _wayLength > 0 ? back / _wayLength : Vector3.UnitY);
        // Most bodies are far from most shots: a body whose box is clear of the way's box cannot be touched.
        Bounds = (Vector3.Min(now, now + back), Vector3.Max(now, now + back), Radius, Slack);
    }

    /// <summary>Asked only of a body within <see cref="Trigger.Bounds"/>.</summary>
    private protected override bool Touches(Capsule body)
    {
        var reach = body.Grown(Radius);
        return reach.Contains(_way.Origin) || (reach.Intersects(_way, out var distance) && distance <= _wayLength);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _last = null;
    }
}
