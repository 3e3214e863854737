/*
 * Loads the numbered text tables of a folder and writes one JSON file of texts per language. The
 * constructor reads each file through ReadTable, which checks its name, number and header before
 * Add puts the rows into two indexes: one by table and row number, one by names such as
 * Items.WoodName. A bad file or row goes to Problems and loading carries on, so a run can report
 * many mistakes at once. The lookups and ToJson only read these indexes.
 */
using System.Text.RegularExpressions;
using Beaconshore.Bake.Sources;

namespace Beaconshore.Bake.Texts;

/// <summary>A language that the game ships: its id in <c>LanguageConfig</c> and its column in the text tables.</summary>
internal sealed record Language(int Id, string Column)
{
    /// <summary>
    /// English stands first in All, and Header takes its language columns from All, so a table must
    /// begin row,key,en,zh.
    /// </summary>
    public static readonly Language English = new(3, "en");
    public static readonly Language[] All = [English, new(1, "zh")];
}

/// <summary>One text in every language.</summary>
internal sealed record TextEntry(TextRef Reference, SheetRow Source)
{
    /// <summary>
    /// A cell spells a line break as a backslash and an n; the two characters become a real line
    /// break here.
    /// </summary>
    public string In(Language language) => Source[language.Column].Replace(@"\n", "\n");
}

/// <summary>The text tables: the files <c>NNN-Name.csv</c> of one folder.</summary>
internal sealed partial class TextLibrary
{
    /// <summary>
    /// Compared in sequence, so swapped or additional columns are refused as well as missing ones.
    /// </summary>
    private static readonly string[] Header = ["row", "key", .. Language.All.Select(language => language.Column)];

    private readonly Dictionary<string, TextRef> _byName = [];
    private readonly Dictionary<TextRef, TextEntry> _entries = [];
    /// <summary>
    /// Number and name must each be unique: the number is half of a TextRef, and the name is the
    /// prefix in _byName.
    /// </summary>
    private readonly HashSet<int> _tableNumbers = [];
    private readonly HashSet<string> _tableNames = [];

    public TextLibrary(string folder, Problems problems)
    {
        foreach (var path in Sheet.FilesUnder(folder))
            ReadTable(path, problems);
    }

    public IEnumerable<TextEntry> Entries => _entries.Values;

    /// <summary>Finds a text by the name that tables use for it, such as <c>Items.WoodName</c>.</summary>
    public TextRef? Find(string name) => _byName.TryGetValue(name, out var reference) ? reference : default(TextRef?);

    public TextEntry? Find(TextRef reference) => _entries.GetValueOrDefault(reference);

    /// <summary>The language file. Rows that a table skips are empty texts, so that the others keep their numbers.</summary>
    public string ToJson(Language language)
    {
        // The highest row sets the length: a table with rows 1 and 3 gives three strings, the
        // second one empty.
        var tables = _entries.Keys.GroupBy(text => text.Table).ToDictionary(table => table.Key, RowsOf);
        return Json.Write(new Dictionary<string, object> { ["_languageData"] = tables });

        IEnumerable<string> RowsOf(IGrouping<int, TextRef> table) =>
            Enumerable
                .Range(1, table.Max(text => text.Row))
                .Select(row => Find(new TextRef(table.Key, row))?.In(language) ?? "");
    }

    private void ReadTable(string path, Problems problems)
    {
        // Read before the name is checked, so the sheet's own problems are reported even for a
        // misnamed file.
        var sheet = Sheet.Read(path, problems);
        if (FileName().Match(Path.GetFileName(path)) is not { Success: true, Groups: [_, var digits, var name] })
            problems.Add(new SourceLine(path), null, "a text table is named like 010-Tips.csv");
        else if (!_tableNumbers.Add(int.Parse(digits.Value)) || !_tableNames.Add(name.Value))
            problems.Add(new SourceLine(path), null, "another text table has the same number or name");
        else if (!sheet.Header.SequenceEqual(Header))
            problems.Add(sheet.HeaderLine, null, $"the header must be {string.Join(',', Header)}");
        else
            foreach (var source in sheet.Rows)
                Add(int.Parse(digits.Value), name.Value, source, problems);
    }

    private void Add(int table, string tableName, SheetRow source, Problems problems)
    {
        // Rows start at 1 because ToJson counts from there; a row 0 would never be written.
        if (!int.TryParse(source["row"], out var row) || row < 1)
        {
            problems.Add(source.Where, "row", "must be a whole number from 1");
            return;
        }
        var reference = new TextRef(table, row);
        // The first text keeps the number. The key is still checked afterwards, so one line can
        // raise both problems.
        if (!_entries.TryAdd(reference, new TextEntry(reference, source)))
            problems.Add(source.Where, "row", $"{row} is defined twice");
        if (!_byName.TryAdd($"{tableName}.{source["key"]}", reference))
            problems.Add(source.Where, "key", $"{source["key"]} is defined twice");
    }

    [GeneratedRegex(@"^(\d{3})-(\w+)\.csv$")]
    private static partial Regex FileName();
}
