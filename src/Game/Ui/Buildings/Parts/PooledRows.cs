namespace Beaconshore.Ui.Buildings;

/// <summary>The rows that a view has taken from one pool. A chapter switch forgets the pools, so clear it at hide.</summary>
public sealed class PooledRows<T>(string template)
    where T : Component
{
    private readonly List<T> _rows = [];

    public IReadOnlyList<T> Rows => _rows;

    /// <summary>Spawns a row at the end of a container.</summary>
    public T Add(Node parent)
    {
        var row = PoolMgr.Ins.Spawn<T>(template, parent);
        row.Node.LocalIdentity().MoveToLast();
        _rows.Add(row);
        return row;
    }

    public void Clear()
    {
        foreach (var row in _rows)
            PoolMgr.Ins.Despawn(row.Node);
        _rows.Clear();
    }
}
