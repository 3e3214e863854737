namespace Beaconshore.Engine.Picking;

/// <summary>The upright body of a figure, and the only shape that a <see cref="Trigger"/> notices.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    /// <summary>From tip to tip. At twice the radius or less the capsule is a ball.</summary>
    public float Height { get; set; } = 2;

    /// <summary>The shape in world space, as of now.</summary>
    internal Capsule Shape
    {
        get
        {
            var scale = Vector3.Abs(Node.WorldScale);
            var radius = Radius * MathF.Max(scale.X, scale.Z);
            var centre = Node.LocalToWorld(Center);
            return new Capsule(centre, MathF.Max(Height * scale.Y / 2 - radius, 0), radius);
        }
    }

    public override bool Intersects(Ray ray, out float distance) => Shape.Intersects(ray, out distance);
}
