namespace Beaconshore.Tables;

/// <summary>
/// The rows of one table for one chapter, shared read-only by the whole game. A lookup that misses logs an error and
/// answers the first row, so callers never test for absence; only a table without rows answers null.
/// </summary>
public abstract class TableRows<TRow>(string tableName)
    where TRow : class
{
    /// <summary>The rows in the order of their asset.</summary>
    public TRow[] DataArray { get; private set; } = [];

    public int ArrayLenth => DataArray.Length;

    /// <summary>The row at a position counted from 0.</summary>
    public TRow GetDataByIndex(int _index) =>
        (uint)_index < (uint)DataArray.Length ? DataArray[_index] : Miss($"中下标越界： {_index}");

    internal virtual void Fill(TRow[] rows) => DataArray = rows;

    protected TRow Miss(string problem)
    {
        Log.Error($"表格：{tableName} {problem}");
        return DataArray.FirstOrDefault()!;
    }

    protected List<TValue> Column<TValue>(Func<TRow, TValue> value) => [.. DataArray.Select(value)];
}
