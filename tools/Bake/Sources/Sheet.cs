using System.Text;

namespace Beaconshore.Bake.Sources;

/// <summary>One record of a sheet: its cells by column name. Cells that the line leaves out are empty.</summary>
internal sealed record SheetRow(SourceLine Where, IReadOnlyDictionary<string, string> Cells)
{
    public string this[string column] => Cells.GetValueOrDefault(column, "");
}

/// <summary>
/// A CSV file whose first record names the columns. A record is one line; blank lines and lines starting with # are
/// skipped. A cell is trimmed, and one that holds a comma or a quote is quoted, with its quotes doubled.
/// </summary>
internal sealed record Sheet(SourceLine HeaderLine, string[] Header, IReadOnlyList<SheetRow> Rows)
{
    private const string StrayQuote = "has a stray quote; quote the whole cell and double the quotes inside it";

    public static Sheet Read(string path, Problems problems)
    {
        var records = ReadRecords(path, problems);
        if (records is not [var first, ..])
            return new Sheet(new SourceLine(path), [], []);

        var header = first.Cells;
        var headerLine = first.Where with { Cells = Starts(header, first.Starts) };
        foreach (var (index, column) in header.Index().Where(cell => Array.IndexOf(header, cell.Item) < cell.Index))
            problems.Add(
                headerLine with
                {
                    Cells = new Dictionary<string, int> { [column] = first.Starts[index] },
                },
                column,
                "appears twice"
            );

        var rows = new List<SheetRow>();
        foreach (var (where, cells, starts) in records.Skip(1))
        {
            if (cells.Length > header.Length)
                problems.Add(
                    where with
                    {
                        Column = starts[header.Length],
                    },
                    null,
                    "has more cells than the header; quote a cell that holds a comma"
                );
            else
                rows.Add(
                    new SheetRow(
                        where with
                        {
                            Cells = Starts(header, starts),
                        },
                        header.Zip(cells).DistinctBy(cell => cell.First).ToDictionary()
                    )
                );
        }
        return new Sheet(headerLine, header, rows);
    }

    /// <summary>The CSV files under a folder, in an order that does not depend on the file system.</summary>
    public static IEnumerable<string> FilesUnder(string folder) =>
        Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, "*.csv", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            : [];

    private static Dictionary<string, int> Starts(string[] header, int[] starts) =>
        header.Zip(starts).DistinctBy(cell => cell.First).ToDictionary();

    private static List<(SourceLine Where, string[] Cells, int[] Starts)> ReadRecords(string path, Problems problems)
    {
        var records = new List<(SourceLine, string[], int[])>();
        foreach (var (index, text) in File.ReadAllText(path).ReplaceLineEndings("\n").Split('\n').Index())
        {
            var line = new SourceLine(path, index + 1);
            if (text.TrimStart() is "" or ['#', ..])
                continue;
            List<string> cells = [];
            List<int> starts = [];
            if (ReadCells(text, cells, starts) is var (column, message))
                problems.Add(line with { Column = column }, null, message);
            else
                records.Add((line, [.. cells], [.. starts]));
        }
        return records;
    }

    /// <summary>Splits a line into trimmed cells and the characters, from 1, at which they start.</summary>
    /// <returns>Where and how the line breaks the format, if it does.</returns>
    private static (int Column, string Message)? ReadCells(string text, List<string> cells, List<int> starts)
    {
        for (int at = 0; ; at++)
        {
            at = SkipSpaces(text, at);
            starts.Add(at + 1);
            var cell = new StringBuilder();
            if (at < text.Length && text[at] == '"')
            {
                var opening = at++;
                for (; at < text.Length; at++)
                {
                    if (text[at] != '"')
                        cell.Append(text[at]);
                    else if (At(text, at + 1) == '"')
                        cell.Append(text[at++]);
                    else
                        break;
                }
                if (at >= text.Length)
                    return (opening + 1, "opens a quote that the line does not close: a record is one line");
                at = SkipSpaces(text, at + 1);
                if (at < text.Length && text[at] != ',')
                    return (at + 1, StrayQuote);
            }
            else
            {
                var end = text.IndexOf(',', at) is >= 0 and var comma ? comma : text.Length;
                if (text.IndexOf('"', at, end - at) is >= 0 and var quote)
                    return (quote + 1, StrayQuote);
                cell.Append(text.AsSpan(at, end - at).TrimEnd());
                at = end;
            }
            cells.Add(cell.ToString());
            if (at >= text.Length)
                return null;
        }
    }

    private static int SkipSpaces(string text, int at)
    {
        while (At(text, at) is ' ' or '\t')
            at++;
        return at;
    }

    private static char At(string text, int at) => at < text.Length ? text[at] : '\0';
}
