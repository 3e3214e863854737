namespace Beaconshore.Engine.Picking;

/// <summary>The upright body of a figure, and the only shape that a <see cref="Trigger"/> notices.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    /// <summary>From tip to tip. At twice the radius or less the capsule is a ball.</summary>
    public float Height { get; set; } = 2;

    /// <summary>
    /// What <see cref="Shape"/> was last worked out from: the node, its pose's version, the centre, the radius and the
    /// height. The triggers ask for the shape of every body at every frame, and most of a raid's defenders stand still
    /// between blows; the scale from the root down would be walked again each time. A copy works out its own.
    /// </summary>
    [NotCloned]
    private (Node? Node, int Pose, Vector3 Center, float Radius, float Height) _shapeOf;

    [NotCloned]
    private Capsule _shape;

    /// <summary>The shape in world space, as of now.</summary>
    internal Capsule Shape
    {
        get
        {
            // A change of the pose of the node or of any above it, scale included, gives the node's pose a new version.
            var key = (Node, Node.PoseVersion, Center, Radius, Height);
            if (key != _shapeOf)
                (_shapeOf, _shape) = (key, Measure());
            return _shape;
        }
    }

    private Capsule Measure()
    {
        var scale = Vector3.Abs(Node.WorldScale);
        var radius = Radius * MathF.Max(scale.X, scale.Z);
        var centre = Node.LocalToWorld(Center);
        return new Capsule(centre, MathF.Max(Height * scale.Y / 2 - radius, 0), radius);
    }

    public override bool Intersects(Ray ray, out float distance) => Shape.Intersects(ray, out distance);
}
