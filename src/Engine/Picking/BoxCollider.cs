namespace Beaconshore.Engine.Picking;

/// <summary>A box that moves, turns and scales with its node.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    public override bool Intersects(Ray ray, out float distance)
    {
        distance = 0;
        if (!Matrix4x4.Invert(Node.WorldMatrix, out var toLocal))
            return false;

        // The direction keeps its scaled length, so distances along it stay world distances.
        var origin = Vector3.Transform(ray.Origin, toLocal) - Center;
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        var half = Vector3.Abs(Size) / 2;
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
