namespace Vornix;

// The JSON texts of the tables, from wherever the load modes put them.
public sealed partial class AssetMgr
{
    /// <summary>The one table that is stored unscrambled among the resources.</summary>
    public const string PlainTable = "LanguageConfig";

    private const string TableBundle = "gamedatas";

    private Bundle? excleDataCache;
    private bool isDownloadedTables;

    /// <summary>The table bundle. It stays open outside the counted cache; one that would not open is tried again.</summary>
    public Bundle? ExcleDataCache
    {
        get
        {
            if (excleDataCache == null && OpenDownloadedTables() is { } downloaded)
                (excleDataCache, isDownloadedTables) = (downloaded, true);
            return excleDataCache ??= OpenBuiltIn(TableBundle);
        }
    }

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
            { assetLoadMode: AssetLoadMode.AssetBundleMode } => ReadTableBundle(textName),
            { assetLoadMode: AssetLoadMode.EditorMode } => ReadTableFile(textName),
            _ => null,
        };
        return text is null ? null : Json.Read<T>(text);
    }

    /// <summary>
    /// A downloaded bundle may open and still hold a damaged text. Then, as when it does not open, the built-in one
    /// serves from now on.
    /// </summary>
    private string? ReadTableBundle(string textName)
    {
        try
        {
            return ExcleDataCache?.Load<TextAsset>(textName)?.Text;
        }
        catch (Exception error) when (isDownloadedTables && IsUnreadable(error))
        {
            Log.Error($"加载 {TableBundle} 出错::--> {error.Message}");
            (excleDataCache, isDownloadedTables) = (OpenBuiltIn(TableBundle), false);
            return excleDataCache?.Load<TextAsset>(textName)?.Text;
        }
    }

    private static bool IsUnreadable(Exception error) =>
        error is IOException or InvalidDataException or UnauthorizedAccessException;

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
        catch (Exception error) when (IsUnreadable(error))
        {
            Log.Error($"加载 {TableBundle} 出错::--> {error.Message}");
            return null;
        }
    }
}
