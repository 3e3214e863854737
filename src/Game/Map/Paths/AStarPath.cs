namespace Beaconshore.Map;

/// <summary>A* from cell to cell, in eight directions. It may step diagonally past a blocked corner.</summary>
public sealed class AStarPath(GridPathFind grid) : GridSearch(grid)
{
    /// <param name="path">From the start; on failure as far as the search got, and empty when an end is off the map.</param>
    public bool FindPath(Vector3 from, Vector3 to, out List<IPathGridable> path)
    {
        path = [];
        if (!TryGetEnds(from, to, out var start, out var end))
            return false;

        var arrives = Search(start, end, out var last);
        path = PathTo(last);
        return arrives;
    }

    public bool CanMove(IPathGridable from, IPathGridable to)
    {
        if (!TryGetEnds((from.g_IndexX, from.g_IndexY), (to.g_IndexX, to.g_IndexY), out var start, out var end))
            return false;
        if (Search(start, end, out _))
            return true;
        MyDebug.mLog("无法到达");
        return false;
    }

    protected override IPathGridable? Successor(IPathGridable node, int dx, int dz) =>
        m_GridPathFind.WalkableAt(node.g_IndexX + dx, node.g_IndexY + dz);
}
