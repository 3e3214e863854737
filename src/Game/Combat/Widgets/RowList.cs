namespace Beaconshore.Combat;

public static class RowList
{
    /// <summary>Fills one row for each item, copying the first row when more are needed, and hides the rest.</summary>
    public static void ShowEach<TRow, TItem>(this List<TRow> rows, IEnumerable<TItem> items, Action<TRow, TItem> fill)
        where TRow : Component
    {
        var used = 0;
        foreach (var item in items)
        {
            if (used == rows.Count)
                rows.Add(rows[0].Node.Clone(rows[0].Node.Parent).Require<TRow>());
            fill(rows[used++].Show(), item);
        }
        foreach (var spare in rows.Skip(used))
            spare.Hide();
    }
}
