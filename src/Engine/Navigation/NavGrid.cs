namespace Beaconshore.Engine.Navigation;

/// <summary>
/// The open and blocked cells of one surface. Everything here is in grid space, where cell (x, y) is the unit square
/// from (x, y) to (x + 1, y + 1). The outermost cells are never opened.
/// </summary>
internal sealed class NavGrid(int width, int height)
{
    /// <summary>The least distance a line keeps from blocked cells, so that none slips between two that touch.</summary>
    public const float Hair = 0.002f;

    private readonly RegionMap _regions = new(height);
    private int _labelledVersion = -1;

    public int Width => width;
    public int Height => height;
    public BitLines Rows { get; } = new(height, width);
    public BitLines Columns { get; } = new(width, height);

    /// <summary>Grows with every cell that changes.</summary>
    public int Version { get; private set; }

    /// <summary>The connected regions, labelled on first use after a change: a forest of obstacles costs one pass.</summary>
    public RegionMap Regions
    {
        get
        {
            if (_labelledVersion != Version)
            {
                _regions.Label(Rows);
                _labelledVersion = Version;
            }
            return _regions;
        }
    }

    public bool IsOpen(int x, int y) => Rows.IsOpen(y, x);

    public void SetOpen(int x, int y, bool open)
    {
        if (IsOpen(x, y) == open)
            return;
        Rows.Toggle(y, x);
        Columns.Toggle(x, y);
        Version++;
    }

    /// <summary>Whether a square reaching <paramref name="clearance"/> each way can slide from one point to the other.</summary>
    public bool IsClear(Vector2 from, Vector2 to, float clearance = Hair)
    {
        if (!Contains(from) || !Contains(to))
            return false;

        // Lines are tested whole, so cross as few of them as possible.
        return MathF.Abs(to.Y - from.Y) <= MathF.Abs(to.X - from.X)
            ? IsClear(Rows, from, to, clearance)
            : IsClear(Columns, new Vector2(from.Y, from.X), new Vector2(to.Y, to.X), clearance);
    }

    private bool Contains(Vector2 point) => point.X >= 1 && point.Y >= 1 && point.X < width - 1 && point.Y < height - 1;

    private static bool IsClear(BitLines lines, Vector2 low, Vector2 high, float clearance)
    {
        if (low.Y > high.Y)
            (low, high) = (high, low);
        var rise = high.Y - low.Y;
        var isLevel = rise < Hair / 2;
        var slope = isLevel ? 0 : (high.X - low.X) / rise;
        for (int line = (int)(low.Y - clearance), last = (int)(high.Y + clearance); line <= last; line++)
        {
            var enter = low.X + slope * Math.Clamp(line - clearance - low.Y, 0, rise);
            var leave = isLevel ? high.X : low.X + slope * Math.Clamp(line + 1 + clearance - low.Y, 0, rise);
            if (enter > leave)
                (enter, leave) = (leave, enter);
            if (lines.NextBlocked(line, (int)(enter - clearance)) <= (int)(leave + clearance))
                return false;
        }
        return true;
    }
}
