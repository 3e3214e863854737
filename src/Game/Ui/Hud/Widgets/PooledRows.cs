namespace Beaconshore.Ui.Hud;

/// <summary>For a list whose rows come from the pool. Return them when the panel hides: a voyage empties the pool.</summary>
public static class PooledRows
{
    public static T AddPooledRow<T>(this List<T> rows, string template, Node parent)
        where T : Component
    {
        var row = PoolMgr.Ins.Spawn<T>(template, parent);
        row.Node.LocalIdentity().MoveToLast();
        rows.Add(row);
        return row;
    }

    public static void ReturnPooledRows<T>(this List<T> rows)
        where T : Component
    {
        foreach (var row in rows)
            PoolMgr.Ins.Despawn(row.Node);
        rows.Clear();
    }
}
