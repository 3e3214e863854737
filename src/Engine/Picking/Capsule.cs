namespace Beaconshore.Engine.Picking;

/// <summary>All points within a radius of an upright line, which reaches <paramref name="HalfLine"/> up and down from the centre.</summary>
internal readonly record struct Capsule(Vector3 Centre, float HalfLine, float Radius)
{
    public Capsule Grown(float margin) => this with { Radius = Radius + margin };

    public bool Contains(Vector3 point)
    {
        var offset = point - Centre;
        offset.Y -= Math.Clamp(offset.Y, -HalfLine, HalfLine);
        return offset.LengthSquared() <= Radius * Radius;
    }

    public bool Intersects(Ray ray, out float distance)
    {
        var origin = ray.Origin - Centre;
        var side = Entry(origin with { Y = 0 }, ray.Direction with { Y = 0 });
        if (!(MathF.Abs(origin.Y + ray.Direction.Y * side) <= HalfLine))
            side = float.PositiveInfinity;
        var top = Entry(origin - Vector3.UnitY * HalfLine, ray.Direction);
        var bottom = Entry(origin + Vector3.UnitY * HalfLine, ray.Direction);
        distance = MathF.Min(side, MathF.Min(top, bottom));
        return float.IsFinite(distance) && !Contains(ray.Origin);
    }

    /// <summary>When a moving point comes within the radius of zero; infinity when it never does.</summary>
    private float Entry(Vector3 origin, Vector3 direction)
    {
        // Measured from the closest approach, which stays exact when the ray starts far away.
        var closestAt = -Vector3.Dot(origin, direction) / direction.LengthSquared();
        var depth = Radius * Radius - (origin + direction * closestAt).LengthSquared();
        var entry = closestAt - MathF.Sqrt(depth / direction.LengthSquared());
        return entry >= 0 ? entry : float.PositiveInfinity;
    }
}
