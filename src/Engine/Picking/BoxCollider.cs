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
            if (Enters(origin - center, direction, size, out var entry) && (!found || entry < distance))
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
}
