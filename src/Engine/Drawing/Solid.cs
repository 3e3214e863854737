namespace Beaconshore.Engine.Drawing;

/// <summary>
/// A convex part of a mesh that its faces enclose, as far as the cameras that it is made for see it: whatever stands
/// behind it from them is hidden. It is bounded by its sides, planes whose normals point outward, and its corners lie
/// on them.
/// </summary>
public sealed record Solid(Plane[] Sides, Vector3[] Corners)
{
    /// <summary>How far outside a side a corner of the loft may lie before the loft counts as not convex.</summary>
    private const float Slack = 1e-3f;

    /// <summary>
    /// The solid that a loft between rings of corners encloses, its ends closed: each ring flat and convex, and the
    /// whole loft convex, as a box, a slab or a prism is.
    /// </summary>
    public static Solid Of(params Vector3[][] rings)
    {
        var corners = rings.SelectMany(ring => ring).ToArray();
        var middle = corners.Aggregate(Vector3.Add) / corners.Length;
        var sides = new List<Plane>();
        for (int level = 1; level < rings.Length; level++)
        {
            var (low, high) = (rings[level - 1], rings[level]);
            for (int i = 0; i < low.Length; i++)
            {
                int next = (i + 1) % low.Length;
                AddSide(sides, middle, low[i], low[next], high[next], high[i]);
            }
        }
        AddSide(sides, middle, rings[0]);
        AddSide(sides, middle, rings[^1]);
        foreach (var corner in corners)
            if (sides.Exists(side => Plane.DotCoordinate(side, corner) > Slack))
                throw new ArgumentException("A solid must be convex.", nameof(rings));
        return new Solid([.. sides], corners);
    }

    /// <summary>Adds the plane through the first three of the points that span one, turned away from the middle.</summary>
    private static void AddSide(List<Plane> sides, Vector3 middle, params ReadOnlySpan<Vector3> points)
    {
        for (int a = 0; a < points.Length; a++)
        for (int b = a + 1; b < points.Length; b++)
        for (int c = b + 1; c < points.Length; c++)
        {
            var normal = Vector3.Cross(points[b] - points[a], points[c] - points[a]);
            if (normal.LengthSquared() < 1e-10f)
                continue;
            var side = Plane.CreateFromVertices(points[a], points[b], points[c]);
            sides.Add(Plane.DotCoordinate(side, middle) > 0 ? new Plane(-side.Normal, -side.D) : side);
            return;
        }
    }
}
