/*
 * Checks the cells of a chapter's tables against the attributes on their columns, and their keys
 * for repeats. It runs in the first stage, so a problem found here keeps the later stages from
 * running. Run makes sure that each table in use has rows, then walks them row by row; ProblemsOf
 * turns one promise and one cell into messages, handing ids to Dangling and text references to
 * ProblemsOfText.
 */
using Beaconshore.Bake.Sources;
using Beaconshore.Bake.Tables;
using Beaconshore.Bake.Texts;

namespace Beaconshore.Bake.Checks;

/// <summary>Holds every table to what its record declares: keys, references, texts and array lengths.</summary>
internal sealed class ColumnCheck : ContentCheck
{
    protected override CheckStage Stage => CheckStage.Columns;

    protected override void Run()
    {
        var schemas = TableSchema.All.Where(schema => !schema.Options.Unused).ToArray();
        var absent = schemas.Where(schema => Data.Tables.Find(schema, Chapter) is not { Rows: [_, ..] }).ToArray();
        foreach (var schema in absent)
            Data.Problems.Add(new SourceLine(Data.Tables.Folder), null, $"{schema.AssetName(Chapter)} has no rows");
        // Stops before the cells are read, because Dangling looks ids up in other tables through
        // Find, which needs the table to be there.
        if (absent.Length > 0)
            return;

        foreach (var table in schemas.Select(schema => TableOf(schema.Row)))
        {
            CheckKeys(table);
            foreach (var row in table.Rows)
            foreach (var column in table.Schema.Columns.Values)
            foreach (var problem in column.Promises.SelectMany(promise => ProblemsOf(promise, column.ValueIn(row))))
                Report(row, column.Name, problem);
        }
    }

    private void CheckKeys(Table table)
    {
        if (table.Schema.Key is not { } key)
            return;
        var seen = new HashSet<object>();
        object? previous = null;
        foreach (var row in table.Rows)
        {
            var id = key.ValueIn(row);
            // Under SameId, only neighbouring rows may share an id: 4, 4, 5, 4 reports the last
            // row alone. Without it the second 4 is reported too.
            if (!seen.Add(id) && !(table.Schema.Options.SameId && id.Equals(previous)))
                Report(row, key.Name, $"the game never reaches this row: {id} was used further up");
            previous = id;
        }
    }

    /// <summary>
    /// The first matching arm wins, so order matters: a wrong length or an odd list is caught
    /// before the arms that split it, and the paired reference precedes the plain one, which would
    /// look up both halves of each pair. A value that fits no arm passes.
    /// </summary>
    private IEnumerable<string> ProblemsOf(ColumnAttribute promise, object value) =>
        (promise, value) switch
        {
            (ElementsAttribute { Count: var count }, Array array) when array.Length != count =>
            [
                $"must hold {count} values, not {array.Length}",
            ],
            (ReferenceAttribute { Paired: true } or TextLinesAttribute, int[] list) when list.Length % 2 != 0 =>
            [
                "must hold pairs",
            ],
            (ReferenceAttribute { Paired: true } to, int[] list) => Dangling(to, list.Pairs().Select(pair => pair.Key)),
            (ReferenceAttribute to, int[] ids) => Dangling(to, ids),
            (ReferenceAttribute to, int id) => Dangling(to, [id]),
            (TextColumnAttribute { Optional: true }, int[] and []) => [],
            (TextColumnAttribute text, int[] pair) => ProblemsOfText(pair, text.Arguments, text.ShowsAll),
            (TextLinesAttribute, int[] lines) => lines.Chunk(2).SelectMany(line => ProblemsOfText(line, arguments: 0)),
            _ => [],
        };

    /// <summary>
    /// An optional reference may hold 0 or less to name nothing; a positive id must exist even
    /// then.
    /// </summary>
    private IEnumerable<string> Dangling(ReferenceAttribute reference, IEnumerable<int> ids) =>
        from id in ids
        where !(reference.Optional && id <= 0) && Find(reference.Row, id) is null
        select $"{TableSchema.Of(reference.Row).AssetName(Chapter)} has no row {id}";

    /// <summary>
    /// Yields at most one problem per reference and reads only the English text. Placeholder
    /// indexes count from 0: with 2 arguments, 0 and 1 pass and 2 is reported.
    /// </summary>
    private IEnumerable<string> ProblemsOfText(TextRef reference, int arguments, bool showsAll = false)
    {
        if (reference.IsEmpty)
            yield return "must name one text";
        else if (Data.Texts.Find(reference) is not { } text)
            yield return $"text table {reference.Table} has no row {reference.Row}";
        else if (
            TextCheck.Placeholders(text.In(Language.English)) is var placeholders
            && placeholders.Any(index => index >= arguments)
        )
            yield return $"the text {text.Source["key"]} has more placeholders than the {arguments} that the game fills";
        else if (showsAll && placeholders.Count < arguments)
            yield return $"the text {text.Source["key"]} must show each of the {arguments} numbers that the game fills";
    }
}
