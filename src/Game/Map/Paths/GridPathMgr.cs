using System.Diagnostics.CodeAnalysis;

namespace Beaconshore.Map;

/// <summary>
/// Finds paths over the cells, one request a frame. It is ready in every scene, but all figures walk by
/// <see cref="NavAgent"/> instead.
/// </summary>
public sealed class GridPathMgr : Singleton<GridPathMgr>
{
    private const string OffMapMessage = "目标点不在地图上";

    private readonly List<GridPathAgent> m_SeekPathAgents = [];
    private AStarPath m_AStarPath = null!;
    private int m_MaxSeek;

    public GridPathFind m_GridPathFind { get; private set; } = null!;

    public void Init(MapGrid[,] grids, Vector3 mapCentre, float gridSize)
    {
        m_GridPathFind = new GridPathFind(grids, mapCentre, gridSize);
        m_AStarPath = new AStarPath(m_GridPathFind);
        m_MaxSeek = Math.Max(m_GridPathFind.m_WidthNum, m_GridPathFind.m_HeightNum);
    }

    public void SeekFindPath(GridPathAgent agent)
    {
        if (!m_SeekPathAgents.Contains(agent))
            m_SeekPathAgents.Add(agent);
    }

    /// <summary>Gives the agent a path to its target, or else to the corner of a cell that is as near as can be.</summary>
    public void FindPath(GridPathAgent agent)
    {
        var target = agent.g_TargetPos;
        if (!m_GridPathFind.GetGrid(target, out var targetNode))
        {
            MyDebug.mLog(OffMapMessage);
            return;
        }

        agent.m_TagetGrid = targetNode;
        var goal = GetCanMoveGrid(target, out var walkable) ? walkable : targetNode;
        var arrives = m_AStarPath.FindPath(agent.g_CurrPos, goal.m_CenterPos, out agent.m_CurrPath);
        if (agent.m_CurrPath is not [.., var last])
        {
            // The owner is off the map, and stays where it is.
            (agent.m_RealityGrid, agent.m_RealityPos) = (null, agent.g_CurrPos);
            return;
        }
        agent.m_RealityGrid = last;
        agent.m_RealityPos = arrives && goal == targetNode ? target : CornerToward(last.m_CenterPos, target);
    }

    /// <summary>The walkable node nearest to a position, from the first ring round it that has one.</summary>
    public bool GetCanMoveGrid(Vector3 position, [NotNullWhen(true)] out IPathGridable? node)
    {
        node = null;
        if (!m_GridPathFind.GetGrid(position, out var middle))
        {
            MyDebug.mLog(OffMapMessage);
            return false;
        }

        for (var ring = 0; ring < m_MaxSeek && node == null; ring++)
            node = WalkableInRing(middle, ring).MinBy(candidate => candidate.m_CenterPos.DistanceTo(position));
        if (node == null)
            MyDebug.mLog("整个地图都没有可以走动的格子");
        return node != null;
    }

    public bool ArrivedGrid(IPathGridable start, IPathGridable end) => m_AStarPath.CanMove(start, end);

    protected override void OnFrame()
    {
        if (m_SeekPathAgents is not [var agent, ..])
            return;

        // Taken off first, so that the callback can ask for another path and a failure cannot jam the queue.
        m_SeekPathAgents.RemoveAt(0);
        FindPath(agent);
        agent.OnUpDataComplete();
    }

    private IEnumerable<IPathGridable> WalkableInRing(IPathGridable middle, int ring)
    {
        for (var dx = -ring; dx <= ring; dx++)
        {
            for (var dz = -ring; dz <= ring; dz += Math.Abs(dx) == ring ? 1 : 2 * ring)
            {
                if (m_GridPathFind.WalkableAt(middle.g_IndexX + dx, middle.g_IndexY + dz) is { } node)
                    yield return node;
            }
        }
    }

    private Vector3 CornerToward(Vector3 centre, Vector3 target) =>
        centre
        + new Vector3(target.X >= centre.X ? 1 : -1, 0, target.Z >= centre.Z ? 1 : -1) * m_GridPathFind.m_GridSize / 2;
}
