namespace Beaconshore.Desktop.World;

/// <summary>
/// Where the chosen building shows in the picture, for what stands before it to be seen through there and nowhere
/// else: the outline of its box as the camera sees it, as edges that the model shader measures each pixel against.
/// </summary>
internal static class SeenThrough
{
    /// <summary>A box seen from anywhere has at most six corners to its outline; eight leaves room.</summary>
    public const int Most = 8;

    /// <summary>How wide the soft rim of the window is, as a share of the picture's height.</summary>
    public const float Rim = .012f;

    public static readonly string[] Names = [.. Enumerable.Range(0, Most).Select(i => $"chosenEdge[{i}]")];

    /// <summary>An edge that every pixel lies within, and one that every pixel lies beyond.</summary>
    private static readonly Vector3 Within = new(0, 0, 1e6f),
        Beyond = new(0, 0, -1e6f);

    /// <summary>
    /// The edges of the outline of a box in a picture of this many pixels, as (a, b, c) such that a x + b y + c is how
    /// far a pixel (x, y), counted from the lower left, lies within the edge, in rims. Nothing, or a box behind the
    /// camera, gives an outline that no pixel is within.
    /// </summary>
    public static void Edges(PlacedBox? box, in Matrix4x4 view, float width, float height, Span<Vector3> edges)
    {
        edges.Fill(Within);
        if (box is not { } placed)
        {
            edges[0] = Beyond;
            return;
        }
        var corners = new List<Vector2>(8);
        foreach (var corner in placed.Corners())
        {
            var clip = Vector4.Transform(new Vector4(corner, 1), view);
            if (clip.W <= 0)
            {
                edges[0] = Beyond;
                return;
            }
            corners.Add(new Vector2((clip.X / clip.W + 1) / 2 * width, (clip.Y / clip.W + 1) / 2 * height));
        }
        var hull = Hull(corners);
        float rim = Rim * height;
        for (int i = 0; i < hull.Count && i < Most; i++)
        {
            var (from, to) = (hull[i], hull[(i + 1) % hull.Count]);
            var along = to - from;
            if (along.LengthSquared() < 1e-6f)
                continue;
            // The hull turns anticlockwise, so the inside is to the left of each edge.
            var inward = Vector2.Normalize(new Vector2(-along.Y, along.X)) / rim;
            edges[i] = new Vector3(inward, -Vector2.Dot(inward, from));
        }
    }

    /// <summary>The corners of the smallest convex outline around the points, anticlockwise.</summary>
    internal static List<Vector2> Hull(List<Vector2> points)
    {
        var sorted = points.OrderBy(p => p.X).ThenBy(p => p.Y).ToList();
        if (sorted.Count < 3)
            return sorted;
        var hull = new List<Vector2>();
        foreach (var point in sorted)
        {
            while (hull.Count >= 2 && Turn(hull[^2], hull[^1], point) <= 0)
                hull.RemoveAt(hull.Count - 1);
            hull.Add(point);
        }
        int lower = hull.Count + 1;
        for (int i = sorted.Count - 2; i >= 0; i--)
        {
            while (hull.Count >= lower && Turn(hull[^2], hull[^1], sorted[i]) <= 0)
                hull.RemoveAt(hull.Count - 1);
            hull.Add(sorted[i]);
        }
        hull.RemoveAt(hull.Count - 1);
        return hull;
    }

    private static float Turn(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
