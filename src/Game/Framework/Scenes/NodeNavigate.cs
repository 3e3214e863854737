namespace Vornix;

/// <summary>A greedy path over the markers below it. It may end short of the goal, where no marker is in reach.</summary>
public sealed class NodeNavigate : Component
{
    /// <summary>The most that one step may span.</summary>
    public float nodeDistance = 2;

    /// <summary>The walk ends this near to the last marker.</summary>
    public float endDistanc = 0.5f;

    private List<Marker>? m_nodeArray;

    public void InitNodeArray()
    {
        m_nodeArray = Node.GetComponentsInChildren<Marker>();
        m_nodeArray.ForEach(marker => marker.Init());
    }

    /// <summary>The positions from the marker nearest the start towards the one nearest the target; null without markers.</summary>
    public List<Vector3>? GetMoveList(Vector3 startPos, Vector3 targetPos)
    {
        if (m_nodeArray is not { Count: > 0 } markers)
            return null;

        var (current, end) = (Nearest(markers, startPos)!, Nearest(markers, targetPos)!);
        var endPos = end.transPostion;
        if (current == end)
            return [endPos];

        markers.ForEach(marker => marker.finded = marker == current);
        List<Marker> findedList = [current];
        while (Nearest(markers.Where(marker => IsNextStep(findedList[^1], marker)), endPos) is { } next)
        {
            next.finded = true;
            findedList.Add(next);
            if (next.transPostion.DistanceTo(endPos) < endDistanc)
                break;
        }
        return findedList.ConvertAll(marker => marker.transPostion);
    }

    private static Marker? Nearest(IEnumerable<Marker> markers, Vector3 point) =>
        markers.MinBy(marker => marker.transPostion.DistanceTo(point));

    private bool IsNextStep(Marker from, Marker to) =>
        !to.finded && to.transPostion.DistanceTo(from.transPostion) < nodeDistance;

    /// <summary>Marks a place that a path may pass.</summary>
    public sealed class Marker : Component
    {
        public Vector3 transPostion;
        public bool finded;

        public void Init() => (transPostion, finded) = (Node.Position, false);
    }
}
