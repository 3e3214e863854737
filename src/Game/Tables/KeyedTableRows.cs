namespace Beaconshore.Tables;

/// <summary>The rows of a table whose first column is an id.</summary>
public abstract class KeyedTableRows<TRow>(string tableName, Func<TRow, int> keyOf) : TableRows<TRow>(tableName)
    where TRow : class
{
    // Only an id's first run of adjacent rows can be reached.
    private readonly Dictionary<int, (int Start, int Length)> _runs = [];

    /// <summary>The first row with the id.</summary>
    public TRow GetDataByID(int _id) =>
        _runs.TryGetValue(_id, out var run) ? DataArray[run.Start] : Miss($"中找不到ID： {_id}");

    /// <summary>Whether a row has the id. Unlike a lookup, a miss is not logged.</summary>
    public bool HasID(int _id) => _runs.ContainsKey(_id);

    /// <summary>How many adjacent rows share the id, such as the levels of a kind.</summary>
    public int RowsOf(int _id) => _runs.TryGetValue(_id, out var run) ? run.Length : 0;

    internal override void Fill(TRow[] rows)
    {
        base.Fill(rows);
        for (int start = 0, end = 0; start < rows.Length; start = end)
        {
            var id = keyOf(rows[start]);
            while (end < rows.Length && keyOf(rows[end]) == id)
                end++;
            _runs.TryAdd(id, (start, end - start));
        }
    }

    protected TRow RowOfRun(int id, int position) =>
        _runs.TryGetValue(id, out var run) && (uint)position < (uint)run.Length
            ? DataArray[run.Start + position]
            : Miss($"中找不到ID： {id}_lev:{position}");
}
