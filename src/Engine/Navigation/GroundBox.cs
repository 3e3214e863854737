namespace Beaconshore.Engine.Navigation;

/// <summary>A rectangle lying on the ground, in world x and z: its centre, and the way from there to two of its sides.</summary>
internal readonly record struct GroundBox(Vector2 Centre, Vector2 ToRight, Vector2 ToFront)
{
    /// <summary>A point on the very edge is outside, however the sums round.</summary>
    private const float Inside = 0.999f;

    /// <summary>How far the rectangle reaches from its centre along x and z.</summary>
    public Vector2 Extent => Vector2.Abs(ToRight) + Vector2.Abs(ToFront);

    public static GroundBox Of(Node node, Vector3 centre, Vector2 size)
    {
        var toWorld = node.WorldMatrix;
        return new GroundBox(
            node.LocalToWorld(centre).XZ,
            Vector3.TransformNormal(Vector3.Right * size.X / 2, toWorld).XZ,
            Vector3.TransformNormal(Vector3.Forward * size.Y / 2, toWorld).XZ
        );
    }

    public bool Contains(Vector2 point) => IsWithin(point - Centre, ToRight) && IsWithin(point - Centre, ToFront);

    private static bool IsWithin(Vector2 offset, Vector2 toSide) =>
        MathF.Abs(Vector2.Dot(offset, toSide)) < toSide.LengthSquared() * Inside;
}
