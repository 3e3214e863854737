namespace Beaconshore.Map;

/// <summary>A request to <see cref="GridPathMgr"/>, and its answer.</summary>
public sealed class GridPathAgent(Node owner, Action? onPathChanged = null)
{
    public readonly Node m_OwnerTran = owner;
    public Action? m_OnPathChanageEvent = onPathChanged;
    public List<IPathGridable> m_CurrPath = [];
    public IPathGridable? m_TagetGrid;

    /// <summary>The node where the path ends, and the point there that is aimed at.</summary>
    public IPathGridable? m_RealityGrid;
    public Vector3 m_RealityPos = owner.Position;

    private Vector3 m_TargetPos;

    public Vector3 g_CurrPos => m_OwnerTran.Position;
    public Vector3 g_TargetPos => m_TargetPos;

    public void SetTarget(Vector3 position)
    {
        m_TargetPos = position;
        GridPathMgr.Ins.SeekFindPath(this);
    }

    public void OnUpDataComplete() => m_OnPathChanageEvent?.Invoke();
}
