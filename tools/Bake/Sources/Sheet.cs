using System.Globalization;
using CsvHelper;
using CsvHelper.Configuration;

namespace Beaconshore.Bake.Sources;

/// <summary>One record of a sheet: its cells by column name. Cells that the line leaves out are empty.</summary>
internal sealed record SheetRow(SourceLine Where, IReadOnlyDictionary<string, string> Cells)
{
    public string this[string column] => Cells.GetValueOrDefault(column, "");
}

/// <summary>A CSV file whose first record names the columns. Blank lines and lines starting with # are skipped.</summary>
internal sealed record Sheet(SourceLine HeaderLine, string[] Header, IReadOnlyList<SheetRow> Rows)
{
    public static Sheet Read(string path, Problems problems)
    {
        var records = ReadRecords(path, problems);
        if (records is not [var (headerLine, header), ..])
            return new Sheet(new SourceLine(path), [], []);

        foreach (var (column, _) in header.CountBy(name => name).Where(name => name.Value > 1))
            problems.Add(headerLine, column, "appears twice");

        var rows = new List<SheetRow>();
        foreach (var (where, cells) in records.Skip(1))
        {
            if (cells.Length > header.Length)
                problems.Add(where, null, "has more cells than the header; quote a cell that holds a comma");
            else
                rows.Add(new SheetRow(where, header.Zip(cells).DistinctBy(cell => cell.First).ToDictionary()));
        }
        return new Sheet(headerLine, header, rows);
    }

    /// <summary>The CSV files under a folder, in an order that does not depend on the file system.</summary>
    public static IEnumerable<string> FilesUnder(string folder) =>
        Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, "*.csv", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            : [];

    private static List<(SourceLine Where, string[] Cells)> ReadRecords(string path, Problems problems)
    {
        var format = new CsvConfiguration(CultureInfo.InvariantCulture)
        {
            AllowComments = true,
            LineBreakInQuotedFieldIsBadData = true,
            TrimOptions = TrimOptions.Trim,
            BadDataFound = bad =>
                problems.Add(
                    new SourceLine(path, bad.Context.Parser!.RawRow),
                    null,
                    "has a stray quote; quote the whole cell and double the quotes inside it"
                ),
        };
        using var parser = new CsvParser(File.OpenText(path), format);
        var records = new List<(SourceLine, string[])>();
        while (parser.Read())
            records.Add((new SourceLine(path, parser.RawRow), parser.Record!));
        return records;
    }
}
