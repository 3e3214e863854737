namespace Beaconshore.Workers;

// The cleared ground floods outward from the lighthouse, one ring of cells a frame, and stops at nodes. Only the nodes
// that it touches are handed out, so a wood is felled from its edge.
public sealed partial class WMMgr
{
    /// <summary>The border cells of the cleared ground, before pruning.</summary>
    public readonly OrderedDictionary<string, Grld> _xzNull = [];

    /// <summary>The cells that the clearing has passed through.</summary>
    public readonly OrderedDictionary<string, Grld> _xzGrld = [];

    private readonly HashSet<string> strList = [];
    private readonly Queue<Grld> _front = [];
    private int _xzNullNum;

    /// <summary>The clearing is still spreading.</summary>
    public bool IsClearing => _front.Count > 0;

    /// <summary>Lets the clearing spread from a cell, unless it has been there.</summary>
    public void SetCenterPos(int posX, int posZ) => Submit(new Grld(posX, posZ));

    /// <summary>New land has been revealed, so the clearing goes on from all that it has cleared.</summary>
    public void OnViewGrown()
    {
        strList.RemoveWhere(key => !_xzGrld.ContainsKey(key));
        foreach (var cell in _xzGrld.Values)
            _front.Enqueue(cell);
        _xzNullNum = -1;
    }

    /// <summary>The cells at the edge of the cleared ground.</summary>
    public List<Grld> GetNullGrld()
    {
        PruneBorder();
        return [.. _xzNull.Values];
    }

    /// <summary>The cell of this key, if it lies at the edge of the cleared ground.</summary>
    public Grld? GetOneNullGrld(string key)
    {
        PruneBorder();
        return _xzNull.GetValueOrDefault(key);
    }

    private static bool IsEnabled(Grld cell) => EditorMapMgr.Ins._GridIsEnable(cell._index_x, cell._index_z);

    private bool HoldsNode(Grld cell) => _xzWM_Dic.ContainsKey(cell.Key);

    private void Submit(Grld cell)
    {
        if (strList.Add(cell.Key))
            _front.Enqueue(cell);
    }

    private void AdvanceClearing()
    {
        for (var left = _front.Count; left > 0; left--)
        {
            var cell = _front.Dequeue();
            if (cell is { _index_x: > 0, _index_z: > 0 } && IsEnabled(cell))
                Clear(cell);
        }
    }

    private void Clear(Grld cell)
    {
        _xzGrld.TryAdd(cell.Key, cell);
        foreach (var neighbour in cell.Neighbours())
        {
            if (_xzWM_Dic.TryGetValue(neighbour.Key, out var node))
            {
                _xzNull.TryAdd(cell.Key, cell);
                if (Reachable(node.wildMinesType) is { } nodes && !nodes.Contains(node))
                    nodes.Add(node);
                continue;
            }

            if (!IsEnabled(neighbour) && !HoldsNode(cell))
                _xzNull.TryAdd(cell.Key, cell);
            Submit(neighbour);
        }
    }

    private void PruneBorder()
    {
        if (_xzNull.Count == _xzNullNum)
            return;

        for (var i = _xzNull.Count - 1; i >= 0; i--)
        {
            if (!IsBorder(_xzNull.GetAt(i).Value))
                _xzNull.RemoveAt(i);
        }
        _xzNullNum = _xzNull.Count;
    }

    /// <summary>
    /// Whether a cell without a node has a neighbour with one, or one that is no open ground. Asked of every border
    /// cell whenever the border changes, so the neighbours are looked up by their coordinates and keys, in the order of
    /// <see cref="Grld.Neighbours"/> and no further than the first that stops the clearing, rather than made as cells.
    /// </summary>
    private bool IsBorder(Grld cell)
    {
        var (x, z) = (cell._index_x, cell._index_z);
        return !HoldsNode(cell)
            && (
                StopsTheClearing(x + 1, z)
                || StopsTheClearing(x, z - 1)
                || StopsTheClearing(x, z + 1)
                || StopsTheClearing(x - 1, z)
            );
    }

    private bool StopsTheClearing(int x, int z) =>
        _xzWM_Dic.ContainsKey(CellKey(x, z)) || !EditorMapMgr.Ins._GridIsEnable(x, z);
}
