namespace Beaconshore.Engine.Picking;

/// <summary>A box-shaped zone that moves, turns and scales with its node.</summary>
public sealed class BoxTrigger : Trigger
{
    private Vector3 _worldCentre;
    private Vector3 _worldHalf;
    private Quaternion _rotation;

    public Vector3 Size { get; set; } = Vector3.One;

    private protected override void Measure()
    {
        _worldCentre = Node.LocalToWorld(Center);
        _worldHalf = Vector3.Abs(Size * Node.WorldScale) / 2;
        _rotation = Node.Rotation;
    }

    private protected override bool Touches(Capsule body)
    {
        var local = Vector3.Transform(body.Centre - _worldCentre, Quaternion.Conjugate(_rotation));
        var nearest = Vector3.Clamp(local, -_worldHalf, _worldHalf);
        return body.Contains(_worldCentre + Vector3.Transform(nearest, _rotation));
    }
}
