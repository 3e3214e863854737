/*
 * Turns the JSON of one language into a LanguageData, whose rows LanguageMgr then looks up.
 * LoadLanguageText chooses the source by the load mode: a file in the project for the editor,
 * otherwise a downloaded bundle, a resource or the built-in bundle. An exception on the way is
 * logged there and becomes null, so the caller has to test the result.
 */
namespace Vornix;

/// <summary>One language: its texts by table number.</summary>
public sealed class LanguageData
{
    /// <summary>
    /// Rows are counted from 1 by LanguageMgr, so row 3 of a table is element 2 of its list.
    /// </summary>
    public Dictionary<int, List<string>> _languageData = [];
}

/// <summary>Finds and reads the file of one language in the configured load mode.</summary>
public sealed class LanguageLoader(string loadLuanguageName)
{
    private string Stem => loadLuanguageName + ModuleFilePath.LanguagePrefix + ModuleFilePath.jsonDataExtraName;
    private string AssetName => Stem + ModuleFilePath.jsonSuffix;
    /// <summary>
    /// Only the part before the extra name is lowercased; the asset inside keeps its case.
    /// </summary>
    private string BundleName =>
        (loadLuanguageName + ModuleFilePath.LanguagePrefix).ToLowerInvariant() + ModuleFilePath.jsonDataExtraName;

    /// <summary>The language, or null after logging why not.</summary>
    public LanguageData? LoadLanguageText()
    {
        try
        {
            var data = GameConfig.GameSetting.assetLoadMode switch
            {
                AssetLoadMode.AssetBundleMode => LoadLanguageInAssetBundle(),
                AssetLoadMode.EditorMode => LoadLanguageInEditor(),
                _ => null,
            };
            if (data != null)
                Log.Info("加载多语言成功");
            return data;
        }
        catch (Exception exception)
        {
            return Refuse($"加载语言表失败:{exception.Message}");
        }
    }

    private static LanguageData? Refuse(string reason)
    {
        Log.Error(reason);
        return null;
    }

    private LanguageData? LoadLanguageInAssetBundle()
    {
        var config = GameConfig.GameSetting;
        // The download setting outranks excleLoadMode, which counts only when that setting is off.
        // A missing or damaged download falls back to the built-in bundle.
        var asset =
            config.UseOnlineServerDownload ? LoadDownloaded() ?? LoadBuiltIn()
            : config.excleLoadMode == ExcleLoadMode.Resources ? LoadResource()
            : LoadBuiltIn();
        if (asset == null)
            return Refuse($"多语言缺少配置:{loadLuanguageName}");

        UnLoadLanguageAsset();
        return Json.Read<LanguageData>(asset.Text);
    }

    private LanguageData? LoadLanguageInEditor()
    {
        var path = ModuleFilePath.InProject($"{ModuleFilePath.GetJsonLanguageDatasRoot()}/{AssetName}");
        if (!File.Exists(path))
            return Refuse($"加载语言表失败:未配置{loadLuanguageName}");

        var json = File.ReadAllText(path);
        return json == "" ? null : Json.Read<LanguageData>(json) ?? Refuse($"加载  语言表失败:{loadLuanguageName}");
    }

    private TextAsset? LoadBuiltIn() => AssetMgr.Ins.LoadAsset<TextAsset>(BundleName, AssetName);

    private TextAsset? LoadResource() =>
        AssetStore.LoadResource<TextAsset>($"{ModuleFilePath.ResourceRoot}{ModuleFilePath.LanguageDatasFolder}/{Stem}");

    /// <summary>Null when nothing was downloaded, or when the download is damaged.</summary>
    private TextAsset? LoadDownloaded()
    {
        var path = $"{PlatformLoadPath.GetAssetBundleLocalPath()}/{BundleName}";
        try
        {
            // Only these two kinds of exception lead to the built-in bundle; another one reaches
            // LoadLanguageText and ends the load with null.
            return File.Exists(path) ? Bundle.Open(path, EncryptHelp.GetKey()).Load<TextAsset>(AssetName) : null;
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException)
        {
            Log.Error($"加载多语言出错{AssetName}::{exception.Message}");
            return null;
        }
    }

    private void UnLoadLanguageAsset() => AssetMgr.Ins.ForceUnloadAsset(BundleName);
}
