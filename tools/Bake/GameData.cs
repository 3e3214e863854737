using Beaconshore.Bake.Maps;
using Beaconshore.Bake.Sources;
using Beaconshore.Bake.Tables;
using Beaconshore.Bake.Texts;

namespace Beaconshore.Bake;

/// <summary>The tables, texts and maps of a content folder.</summary>
internal sealed class GameData
{
    public GameData(string contentFolder)
    {
        Folder = contentFolder;
        Texts = new TextLibrary(Path.Combine(contentFolder, "texts"), Problems);
        Tables = new TableLibrary(Path.Combine(contentFolder, "tables"), Texts, Problems);
    }

    public string Folder { get; }
    public Problems Problems { get; } = new();
    public TextLibrary Texts { get; }
    public TableLibrary Tables { get; }

    /// <summary>Read when first asked for, which is once the tables that they must fit have passed their checks.</summary>
    public MapLibrary Maps => field ??= new MapLibrary(Path.Combine(Folder, "maps"), Problems);

    /// <summary>A table's rows as a chapter sees them; none when it has no file.</summary>
    public TRow[] Rows<TRow>(int chapter = 1) =>
        [.. Tables.Find(TableSchema.Of(typeof(TRow)), chapter)?.Rows.Cast<TRow>() ?? []];

    /// <summary>Writes the tables, the maps, and a file for each shipped language, named by its row of <c>LanguageConfig</c>.</summary>
    public void WriteTo(BakeOutput output)
    {
        output.AddTables(Tables.ToJson());
        Maps.WriteTo(output);
        foreach (var row in Rows<LanguageConfig_PropertyBase>())
            if (Array.Find(Language.All, language => language.Id == row.ID) is { } language)
                output.AddLanguage(row.LoadName, Texts.ToJson(language));
    }
}
