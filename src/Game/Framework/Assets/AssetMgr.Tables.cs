namespace Vornix;

// The JSON texts of the tables, from wherever the load modes put them.
public sealed partial class AssetMgr
{
    /// <summary>The one table that is stored unscrambled among the resources.</summary>
    public const string PlainTable = "LanguageConfig";

    private const string TableBundle = "gamedatas";

    private Bundle? excleDataCache;

    /// <summary>The table bundle. It stays open outside the counted cache; one that would not open is tried again.</summary>
    public Bundle? ExcleDataCache => excleDataCache ??= OpenDownloadedTables() ?? OpenBuiltIn(TableBundle);

    /// <summary>Parses a table's text, or answers null when there is none.</summary>
    /// <param name="assetName">The table's name, with "_1" or "_2" for a chapter's.</param>
    /// <exception cref="System.Text.Json.JsonException">The text is not the JSON form of a T.</exception>
    public T? GetExcleData<T>(string assetName)
        where T : class
    {
        var textName = assetName + ModuleFilePath.jsonDataExtraName;
        var text = GameConfig.GameSetting switch
        {
            { excleLoadMode: ExcleLoadMode.Resources } => ReadTableResource(
                textName,
                scrambled: assetName != PlainTable
            ),
            { assetLoadMode: AssetLoadMode.AssetBundleMode } => ExcleDataCache?.Load<TextAsset>(textName)?.Text,
            { assetLoadMode: AssetLoadMode.EditorMode } => ReadTableFile(textName),
            _ => null,
        };
        return text is null ? null : Json.Read<T>(text);
    }

    private static string? ReadTableResource(string textName, bool scrambled)
    {
        var path = $"{ModuleFilePath.ResourceRoot}{ModuleFilePath.GameDatasFolder}/{textName}";
        var text = AssetStore.LoadResource<TextAsset>(path)?.Text;
        return scrambled && text is not null ? EncryptHelp.GetSimpleEncyptString(text, EncryptHelp.GetKey()) : text;
    }

    private static string? ReadTableFile(string textName)
    {
        var path = ModuleFilePath.InProject(
            $"{ModuleFilePath.GetJsonGameDatasRoot()}/{textName}{ModuleFilePath.jsonSuffix}"
        );
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    private static Bundle? OpenDownloadedTables()
    {
        if (!GameConfig.GameSetting.UseOnlineServerDownload)
            return null;
        var path = Path.Join(PlatformLoadPath.GetAssetBundleLocalPath(), TableBundle);
        try
        {
            return File.Exists(path) ? Bundle.Open(path, EncryptHelp.GetKey()) : null;
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Error($"加载 {TableBundle} 出错::--> {error.Message}");
            return null;
        }
    }
}
