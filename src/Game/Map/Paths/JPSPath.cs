/*
 * Scans ahead in each direction until it meets the end or a cell where a turn may be needed, and
 * hands only that cell to the inherited Search. FindPath returns null both when an end is off the
 * map and when no route exists. Neighbours in its list can lie many cells apart, joined by a
 * straight or diagonal run.
 */
namespace Beaconshore.Map;

/// <summary>A jump point search over the cells, whose paths hold only their turns. It cuts no corners.</summary>
public sealed class JPSPath(GridPathFind grid) : GridSearch(grid)
{
    public static int GetDirection(int value, int min, int max) => Math.Clamp(value, min, max);

    public List<IPathGridable>? FindPath(Vector3 from, Vector3 to)
    {
        if (!TryGetEnds(from, to, out var start, out var end))
            return null;

        var clock = Host.Current.Options.Clock;
        var began = clock.GetTimestamp();
        if (!Search(start, end, out _))
        {
            MyDebug.mLog("JPS寻路失败");
            return null;
        }
        MyDebug.mLogError($"JPS寻路开销 {(long)clock.GetElapsedTime(began).TotalMilliseconds}");
        return PathTo(end);
    }

    protected override IPathGridable? Successor(IPathGridable node, int dx, int dz)
    {
        var (x, z) = (node.g_IndexX, node.g_IndexY);
        // Only the direction straight back to the parent is dropped; the start has no parent and
        // tries all eight.
        if (
            node.g_Parent is { } parent
            && (dx, dz) == (GetDirection(parent.g_IndexX - x, -1, 1), GetDirection(parent.g_IndexY - z, -1, 1))
        )
            return null;
        return dx == 0 || dz == 0 ? lineFind(dx, dz, x, z) : biasFind(dx, dz, x, z);
    }

    /// <summary>
    /// Going +x from (4, 2) with (4, 3) blocked and (5, 3) open, it stops at (5, 2), where the turn
    /// cuts no corner.
    /// </summary>
    private IPathGridable? lineFind(int dx, int dz, int x, int z)
    {
        for (; m_GridPathFind.WalkableAt(x + dx, z + dz) is { } next; x += dx, z += dz)
        {
            // Swapping dx and dz gives the two sides of the line.
            if (next == m_EndGrid || OpensUp(x + dz, z + dx, dx, dz) || OpensUp(x - dz, z - dx, dx, dz))
                return next;
        }
        return null;
    }

    private IPathGridable? biasFind(int dx, int dz, int x, int z)
    {
        // Both cells beside the diagonal step must be walkable too, or the path would cut a
        // corner.
        while (IsWalkable(x + dx, z) && IsWalkable(x, z + dz) && m_GridPathFind.WalkableAt(x + dx, z + dz) is { } next)
        {
            (x, z) = (x + dx, z + dz);
            // The straight scans only tell whether to stop here; Expand repeats them from this
            // node.
            if (next == m_EndGrid || lineFind(dx, 0, x, z) != null || lineFind(0, dz, x, z) != null)
                return next;
        }
        return null;
    }

    private bool OpensUp(int x, int z, int dx, int dz) => !IsWalkable(x, z) && IsWalkable(x + dx, z + dz);

    private bool IsWalkable(int x, int z) => m_GridPathFind.WalkableAt(x, z) != null;
}
