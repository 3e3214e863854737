namespace Beaconshore.Engine.Picking;

/// <summary>A box that moves, turns and scales with its node.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>
    /// The boxes that hold what is drawn, for a shape that fills little of the box, such as a tower: a ray then hits
    /// only these, which lie in the node's own space like <see cref="Collider.Center"/>, and nothing hits the air
    /// between them. The box itself still gives the shape's extent. Empty, the whole box is hit.
    /// </summary>
    public (Vector3 Center, Vector3 Size)[] Parts { get; set; } = [];

    /// <summary>
    /// Each part is the upright cylinder that fills its box, for a round tower: seen from a corner, a square box of the
    /// tower's width reaches half as far again beside it as the tower does.
    /// </summary>
    public bool RoundParts { get; set; }

    public override bool Intersects(Ray ray, out float distance)
    {
        distance = 0;
        if (!Matrix4x4.Invert(Node.WorldMatrix, out var toLocal))
            return false;

        // The direction keeps its scaled length, so distances along it stay world distances.
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        if (Parts.Length == 0)
            return Enters(origin - Center, direction, Size, out distance);

        var found = false;
        foreach (var (center, size) in Parts)
            if (
                (
                    RoundParts
                        ? EntersUpright(origin - center, direction, size, out var entry)
                        : Enters(origin - center, direction, size, out entry)
                ) && (!found || entry < distance)
            )
                (distance, found) = (entry, true);
        return found;
    }

    /// <summary>Where a ray from a point, relative to the middle of a box, enters the box.</summary>
    private static bool Enters(Vector3 origin, Vector3 direction, Vector3 size, out float distance)
    {
        distance = 0;
        var half = Vector3.Abs(size) / 2;
        float enter = float.NegativeInfinity,
            leave = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            if (direction[axis] == 0)
            {
                if (MathF.Abs(origin[axis]) > half[axis])
                    return false;
                continue;
            }
            var toNearSide = MathF.CopySign(half[axis], direction[axis]);
            enter = MathF.Max(enter, (-toNearSide - origin[axis]) / direction[axis]);
            leave = MathF.Min(leave, (toNearSide - origin[axis]) / direction[axis]);
        }
        distance = enter;
        return enter >= 0 && enter <= leave;
    }

    /// <summary>Where a ray from a point, relative to the middle of a box, enters the upright cylinder that fills it.</summary>
    private static bool EntersUpright(Vector3 origin, Vector3 direction, Vector3 size, out float distance)
    {
        distance = 0;
        var half = Vector3.Abs(size) / 2;
        if (half.X == 0 || half.Z == 0)
            return false;
        float enter = float.NegativeInfinity,
            leave = float.PositiveInfinity;
        if (direction.Y == 0)
        {
            if (MathF.Abs(origin.Y) > half.Y)
                return false;
        }
        else
        {
            var toTop = MathF.CopySign(half.Y, direction.Y);
            (enter, leave) = ((-toTop - origin.Y) / direction.Y, (toTop - origin.Y) / direction.Y);
        }

        // In units of the radii the round is a circle of radius 1.
        var (x, z) = (origin.X / half.X, origin.Z / half.Z);
        var (dx, dz) = (direction.X / half.X, direction.Z / half.Z);
        var (a, b, c) = (dx * dx + dz * dz, x * dx + z * dz, x * x + z * z - 1);
        if (a == 0)
        {
            if (c > 0)
                return false;
        }
        else
        {
            var depth = b * b - a * c;
            if (depth < 0)
                return false;
            var root = MathF.Sqrt(depth);
            enter = MathF.Max(enter, (-b - root) / a);
            leave = MathF.Min(leave, (-b + root) / a);
        }
        distance = enter;
        return enter >= 0 && enter <= leave;
    }
}
