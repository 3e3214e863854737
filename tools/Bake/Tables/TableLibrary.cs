using Beaconshore.Bake.Sources;
using Beaconshore.Bake.Texts;

namespace Beaconshore.Bake.Tables;

/// <summary>The rows of one asset, and the file that they came from.</summary>
internal sealed record Table(TableSchema Schema, SourceLine File, IReadOnlyList<object> Rows)
{
    public string ToJson() => Json.Write(Schema == TableSchema.Constants ? Rows[0] : Rows);
}

/// <summary>The tables: the CSV files of one folder and its sub-folders, read into the game's own records.</summary>
internal sealed class TableLibrary
{
    public static readonly int[] Chapters = [1, 2];

    private readonly OrderedDictionary<string, Table> _assets = [];
    private readonly RowReader _reader;

    public TableLibrary(string folder, TextLibrary texts, Problems problems)
    {
        Folder = folder;
        _reader = new RowReader(texts, problems);
        var files = Sheet.FilesUnder(folder).GroupBy(StemOf).ToDictionary(stem => stem.Key, stem => stem.ToArray());
        var unclaimed = files.Keys.ToHashSet();
        foreach (var schema in TableSchema.All)
        foreach (var asset in Chapters.Select(schema.AssetName).Distinct())
        {
            // A chapter without a file of its own takes the shared one.
            var stem = files.ContainsKey(asset) ? asset : schema.Name;
            unclaimed.Remove(stem);
            if (files.TryGetValue(stem, out var paths))
                _assets[asset] = Read(schema, paths, problems);
        }
        foreach (var path in unclaimed.SelectMany(stem => files[stem]))
            problems.Add(new SourceLine(path), null, "no table reads this file");
    }

    public string Folder { get; }

    /// <summary>The table as a chapter sees it, or null when it has no file.</summary>
    public Table? Find(TableSchema schema, int chapter) => _assets.GetValueOrDefault(schema.AssetName(chapter));

    /// <summary>The line on which a cell was written.</summary>
    public SourceLine Locate(object row, string? column) => _reader.Locate(row, column);

    /// <summary>The JSON of every table, by asset name.</summary>
    public Dictionary<string, string> ToJson() =>
        _assets.ToDictionary(asset => asset.Key, asset => asset.Value.ToJson());

    private static string StemOf(string path) => Path.GetFileNameWithoutExtension(path).Replace(Curves.FileSuffix, "");

    private Table Read(TableSchema schema, string[] paths, Problems problems)
    {
        foreach (var copy in paths.GroupBy(Path.GetFileName).SelectMany(name => name.Skip(1)))
            problems.Add(new SourceLine(copy), null, "another folder has a file of the same name");

        var rows = paths.OrderBy(IsCurves).SelectMany(path => RowsOf(Sheet.Read(path, problems), IsCurves(path)));
        return new Table(schema, new SourceLine(paths[0]), [.. rows]);

        IEnumerable<object> RowsOf(Sheet sheet, bool curves) =>
            schema == TableSchema.Constants ? [_reader.ReadConstants(sheet)] : _reader.ReadRows(schema, sheet, curves);
    }

    private static bool IsCurves(string path) => Path.GetFileNameWithoutExtension(path).EndsWith(Curves.FileSuffix);
}
