/*
 * SetTarget queues a request, the answer resets the index and sets StartMove, and each fixed step
 * then moves the node from one path node to the next and last to m_RealityPos.
 */
namespace Beaconshore.Map;

/// <summary>Moves its node along paths of <see cref="GridPathMgr"/>.</summary>
public sealed class GridMoveAgent : Component
{
    private const float ArrivalDistance = 0.1f;

    public float m_Speed = 5;
    public bool StartMove;

    private GridPathAgent m_PathAgent = null!;
    private int m_CurrPathIndex;

    public void SetTarget(Vector3 position) => m_PathAgent.SetTarget(position);

    // A path's first node is the one it stands on.
    protected override void OnCreate() =>
        m_PathAgent = new GridPathAgent(Node, () => (m_CurrPathIndex, StartMove) = (1, true));

    protected override void OnFixedStep()
    {
        if (!StartMove)
            return;

        // With three path nodes, indices 1 and 2 aim at their centres and index 3 at m_RealityPos;
        // an empty path goes straight to that point.
        var isOnPath = m_CurrPathIndex < m_PathAgent.m_CurrPath.Count;
        var aim = isOnPath ? m_PathAgent.m_CurrPath[m_CurrPathIndex].m_CenterPos : m_PathAgent.m_RealityPos;
        if (Node.Position.DistanceTo(aim) > ArrivalDistance)
            Node.Position = Vector3.MoveTowards(Node.Position, aim, Time.Delta * m_Speed);
        else if (isOnPath)
            m_CurrPathIndex++;
        else
        {
            MyDebug.mLog("导航到达目的地");
            StartMove = false;
        }
    }
}
