namespace Beaconshore.Content.Buildings;

/// <summary>
/// The straight way of a thin leader on screen, from what is read to the one it stands for, and what it crosses: a leader
/// across another reads as pointing at the other's speaker or fighter, and one across a bar as that bar's own.
/// </summary>
public static class LeaderWays
{
    /// <summary>Pixels of a leader's ends that may touch what it runs from and to.</summary>
    private const float Ends = 4;

    /// <summary>Whether the way from one point to another crosses another way.</summary>
    public static bool Crosses(Vector2 from, Vector2 to, (Vector2 From, Vector2 To) other)
    {
        var (a, b) = Trimmed(from, to);
        var (c, d) = Trimmed(other.From, other.To);
        return Cross(a, b, c, d);
    }

    /// <summary>
    /// Whether the way from one point to another passes over an area, but for its very ends; never for an area that holds
    /// either end, as the bar over the fighter beside the one that a bar's leader runs to, which it cannot but leave.
    /// </summary>
    public static bool Crosses(Vector2 from, Vector2 to, Area area)
    {
        if (area.Contains(from) || area.Contains(to))
            return false;
        var (a, b) = Trimmed(from, to);
        if (area.Contains(a) || area.Contains(b))
            return true;
        var (lowerRight, upperLeft) = (new Vector2(area.Max.X, area.Min.Y), new Vector2(area.Min.X, area.Max.Y));
        return Cross(a, b, area.Min, lowerRight)
            || Cross(a, b, lowerRight, area.Max)
            || Cross(a, b, area.Max, upperLeft)
            || Cross(a, b, upperLeft, area.Min);
    }

    /// <summary>The way from one point to another short of its ends, which may touch what it runs from and to.</summary>
    public static (Vector2, Vector2) Trimmed(Vector2 from, Vector2 to)
    {
        var length = Vector2.Distance(from, to);
        if (length <= 2 * Ends)
            return ((from + to) / 2, (from + to) / 2);
        var along = (to - from) / length * Ends;
        return (from + along, to - along);
    }

    /// <summary>Whether a point lies within so many pixels of the straight way from one point to another.</summary>
    public static bool Near(Vector2 point, Vector2 from, Vector2 to, float within)
    {
        var way = to - from;
        var along =
            way.LengthSquared() > 0 ? Math.Clamp(Vector2.Dot(point - from, way) / way.LengthSquared(), 0, 1) : 0;
        return Vector2.Distance(point, from + along * way) < within;
    }

    /// <summary>Whether two straight ways cross each other.</summary>
    public static bool Cross(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var (one, two) = (Side(a, b, c), Side(a, b, d));
        var (three, four) = (Side(c, d, a), Side(c, d, b));
        return one * two < 0 && three * four < 0;
    }

    private static float Side(Vector2 p, Vector2 q, Vector2 r) => (q.X - p.X) * (r.Y - p.Y) - (q.Y - p.Y) * (r.X - p.X);
}
