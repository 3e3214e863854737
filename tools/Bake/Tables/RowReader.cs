/*
 * Creates a record for each row of a sheet, or one object for all the constants, and fills it
 * column by column. Cells that cannot be read are reported and leave the default in place, so one
 * pass finds as many problems as it can. The line behind each object is kept, so that Locate can
 * later say where a record or a constant was written.
 */
using Beaconshore.Bake.Sources;
using Beaconshore.Bake.Texts;

namespace Beaconshore.Bake.Tables;

/// <summary>Turns sheets into records, and remembers where each was written.</summary>
internal sealed class RowReader(TextLibrary texts, Problems problems)
{
    private readonly Dictionary<object, SourceLine> _rowLines = [];
    /// <summary>
    /// Also shows which constants are already defined, so reading constants twice with one reader
    /// would report repeats.
    /// </summary>
    private readonly Dictionary<string, SourceLine> _constantLines = [];

    /// <summary>
    /// A constant has a line of its own; without a known column the constants object answers with
    /// its sheet's header. A row that this reader did not make throws.
    /// </summary>
    public SourceLine Locate(object row, string? column) =>
        row is AppConst_Property && _constantLines.TryGetValue(column ?? "", out var line) ? line : _rowLines[row];

    /// <summary>
    /// Runs only as the caller enumerates: until then nothing is reported or located, and a second
    /// enumeration makes new rows.
    /// </summary>
    public IEnumerable<object> ReadRows(TableSchema schema, Sheet sheet, bool curves)
    {
        foreach (var name in sheet.Header.Except(schema.Columns.Keys))
            if (!curves || name != Curves.RangeColumn)
                problems.Add(sheet.HeaderLine, name, $"{schema.Name} has no such column");

        foreach (var line in curves ? sheet.Rows.SelectMany(line => Curves.Expand(line, problems)) : sheet.Rows)
        {
            var row = Activator.CreateInstance(schema.Row)!;
            // Set before the row is handed out, so the caller can locate it at once.
            _rowLines[row] = line.Where;
            // Goes through the schema rather than the header; a column that the sheet lacks reads
            // as empty and keeps its default.
            foreach (var column in schema.Columns.Values)
                Assign(row, column, line[column.Name], line.Where);
            yield return row;
        }
    }

    public AppConst_Property ReadConstants(Sheet sheet)
    {
        var constants = new AppConst_Property();
        var columns = TableSchema.Constants.Columns;
        _rowLines[constants] = sheet.HeaderLine;
        foreach (var line in sheet.Rows)
        {
            var name = line["name"];
            // A constant's problem lies in its value.
            var where = line.Where with
            {
                // Files the start of the value cell under the constant's name, the column that
                // Assign blames. If the value starts at character 12, the problem points there.
                Cells = new Dictionary<string, int> { [name] = Start(line, "value") },
            };
            if (!columns.TryGetValue(name, out var column))
                problems.Add(line.Where, "name", $"there is no constant {name}");
            else if (!_constantLines.TryAdd(name, where))
                problems.Add(line.Where, "name", $"{name} is defined twice");
            else
                Assign(constants, column, line["value"], where);
        }
        // A constant whose value could not be read is not missing, as its line was recorded before
        // the value was parsed.
        foreach (var name in columns.Keys.Except(_constantLines.Keys))
            problems.Add(sheet.HeaderLine, "name", $"the constant {name} is missing");
        return constants;
    }

    private static int Start(SheetRow line, string column) => line.Where.Cells?.GetValueOrDefault(column) ?? 1;

    private void Assign(object row, Column column, string cell, SourceLine where)
    {
        try
        {
            // Only rows made by a curve have an n, so braces in other sheets remain text.
            // Substitution stays inside the try because a bad formula throws the same exception as
            // a bad cell.
            column.Assign(row, where.N is { } n ? Curves.Substitute(cell, n, column.HoldsWholeNumbers) : cell, texts);
        }
        catch (FormatException error)
        {
            problems.Add(where, column.Name, error.Message);
        }
    }
}
