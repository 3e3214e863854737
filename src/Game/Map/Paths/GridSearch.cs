/*
 * Searches from one node towards another, with subclasses deciding through Successor which node a
 * direction leads to. Callers resolve both ends with TryGetEnds, run Search, and then read the
 * route back with PathTo. The sets are fields that Search clears, while costs and parents live in
 * the shared nodes, so PathTo must run before another search over the same grid overwrites them.
 */
using System.Diagnostics.CodeAnalysis;

namespace Beaconshore.Map;

/// <summary>The best-first search that both of the grid's path finders run. They differ in where a node leads.</summary>
public abstract class GridSearch(GridPathFind grid)
{
    /// <summary>
    /// A diagonal step is about 1.4 times as long as a straight one, hence 14 against 10 in whole
    /// numbers.
    /// </summary>
    protected const int m_LineCost = 10;
    protected const int m_BiasCost = 14;

    protected readonly GridPathFind m_GridPathFind = grid;

    private const string OutsideMessage = "起点or终点 不在格子内";

    private readonly HashSet<IPathGridable> m_CloseSet = [];

    /// <summary>The open nodes with their estimates, in the order they were opened, which settles ties.</summary>
    private readonly OrderedDictionary<IPathGridable, int> m_OpenSet = [];

    protected IPathGridable m_EndGrid { get; private set; } = null!;

    /// <summary>The node that a move from this one in a direction ends on, if any.</summary>
    protected abstract IPathGridable? Successor(IPathGridable node, int dx, int dz);

    protected bool TryGetEnds(
        Vector3 from,
        Vector3 to,
        [NotNullWhen(true)] out IPathGridable? start,
        [NotNullWhen(true)] out IPathGridable? end
    )
    {
        var grid = m_GridPathFind;
        return TryGetEnds(
            (grid.GetIndeX(from.X), grid.GetIndexY(from.Z)),
            (grid.GetIndeX(to.X), grid.GetIndexY(to.Z)),
            out start,
            out end
        );
    }

    protected bool TryGetEnds(
        (int X, int Z) from,
        (int X, int Z) to,
        [NotNullWhen(true)] out IPathGridable? start,
        [NotNullWhen(true)] out IPathGridable? end
    )
    {
        if (m_GridPathFind.GetGrid(from.X, from.Z, out start) && m_GridPathFind.GetGrid(to.X, to.Z, out end))
            return true;
        MyDebug.mLogError(OutsideMessage);
        end = null;
        return false;
    }

    /// <param name="last">The end, or on failure the most promising node that was met.</param>
    protected bool Search(IPathGridable start, IPathGridable end, out IPathGridable last)
    {
        m_EndGrid = end;
        m_CloseSet.Clear();
        m_OpenSet.Clear();
        // m_EndGrid has to be set by now, since Open measures the estimate to it.
        Open(start, parent: null, cost: 0);
        for (last = start; m_OpenSet.Count > 0; )
        {
            var (node, estimate) = m_OpenSet.MinBy(open => open.Value);
            m_OpenSet.Remove(node);
            m_CloseSet.Add(node);
            // With the end three cells off on both axes, the start's estimate is 60 and a diagonal
            // step gives 14 + 40 = 54, so last moves on; a straight step gives 60 and leaves it,
            // as ties do not count.
            if (node == end || estimate < last.g_GCost + last.g_HCost)
                last = node;
            if (node == end)
                return true;
            Expand(node);
        }
        return false;
    }

    protected static List<IPathGridable> PathTo(IPathGridable last)
    {
        List<IPathGridable> path = [];
        // Stops at the start, which Search opened without a parent.
        for (var node = last; node != null; node = node.g_Parent)
            path.Add(node);
        path.Reverse();
        return path;
    }

    private void Expand(IPathGridable node)
    {
        for (var dx = -1; dx <= 1; dx++)
        {
            for (var dz = -1; dz <= 1; dz++)
            {
                if ((dx, dz) == (0, 0) || Successor(node, dx, dz) is not { } next || m_CloseSet.Contains(next))
                    continue;

                // A jump from (2, 2) to (5, 5) is 3 steps and costs 42; a direct neighbour is 1
                // step.
                var steps = Math.Max(Math.Abs(next.g_IndexX - node.g_IndexX), Math.Abs(next.g_IndexY - node.g_IndexY));
                var cost = node.g_GCost + steps * (dx != 0 && dz != 0 ? m_BiasCost : m_LineCost);
                if (!m_OpenSet.ContainsKey(next) || cost < next.g_GCost)
                    Open(next, node, cost);
            }
        }
    }

    private void Open(IPathGridable node, IPathGridable? parent, int cost)
    {
        (node.g_Parent, node.g_GCost) = (parent, cost);
        node.g_HCost =
            m_LineCost * (Math.Abs(node.g_IndexX - m_EndGrid.g_IndexX) + Math.Abs(node.g_IndexY - m_EndGrid.g_IndexY));
        // A node that is already open keeps its place in the order when a cheaper way to it is
        // found.
        m_OpenSet[node] = cost + node.g_HCost;
    }
}
