namespace Beaconshore.Engine.Picking;

/// <summary>A box-shaped zone that moves, turns and scales with its node.</summary>
public sealed class BoxTrigger : Trigger
{
    private Vector3 _worldCentre;
    private Vector3 _worldHalf;
    private Quaternion _rotation;

    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Room around the box that the turned box stands in, far more than rounding could ever need.</summary>
    private const float Slack = 0.1f;

    private protected override void Measure()
    {
        _worldCentre = Node.LocalToWorld(Center);
        _worldHalf = Vector3.Abs(Size * Node.WorldScale) / 2;
        _rotation = Node.Rotation;
        // The upright box that holds the turned one: a body clear of it cannot touch the zone.
        var turn = Matrix4x4.CreateFromQuaternion(_rotation);
        var reach =
            Vector3.Abs(new Vector3(turn.M11, turn.M12, turn.M13)) * _worldHalf.X
            + Vector3.Abs(new Vector3(turn.M21, turn.M22, turn.M23)) * _worldHalf.Y
            + Vector3.Abs(new Vector3(turn.M31, turn.M32, turn.M33)) * _worldHalf.Z;
        Bounds = (_worldCentre - reach, _worldCentre + reach, 0, Slack);
    }

    private protected override bool Touches(Capsule body)
    {
        var local = Vector3.Transform(body.Centre - _worldCentre, Quaternion.Conjugate(_rotation));
        var nearest = Vector3.Clamp(local, -_worldHalf, _worldHalf);
        return body.Contains(_worldCentre + Vector3.Transform(nearest, _rotation));
    }
}
