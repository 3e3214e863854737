/*
 * Turns bare bundle names into file names, has AssetMgr open or count the bundle, and takes the
 * asset out of it. Callers balance each load with one UnloadAsset, or use ForceUnloadAsset to
 * ignore the count.
 */
namespace Vornix;

/// <summary>Takes assets from bundles. Every load counts one reference to its bundle.</summary>
public sealed class AssetBundleLoader(AssetMgr bundles) : IAssetLoader
{
    public Template? LoadObjPfefab(string name) =>
        Open(name, AssetType.None)?.Load<Template>(name) ?? Missing<Template>(name);

    public Node? LoadGameobj(string name) => LoadObjPfefab(name)?.Instantiate();

    /// <summary>
    /// A sprite missing from an open bundle gives null without a log entry, unlike the loads that
    /// go through Missing.
    /// </summary>
    public Sprite? LoadTexture(string abName, string textureName) =>
        Open(abName, AssetType.Texture)?.Load<Sprite>(textureName);

    /// <summary>
    /// A bundle that does not open gives an empty dictionary; two sprites of one name make
    /// ToDictionary throw.
    /// </summary>
    public Dictionary<string, Sprite> LoadAllTexture(string abName) =>
        Open(abName, AssetType.Texture)?.LoadAll<Sprite>().ToDictionary(sprite => sprite.Name) ?? [];

    public T? LoadAsset<T>(string abName, string assetName)
        where T : class => Open(abName, AssetType.None)?.Load<T>(assetName) ?? Missing<T>($"{abName}:{assetName}");

    public T[]? LoadAllAssets<T>(string abName)
        where T : class => Open(abName, AssetType.None)?.LoadAll<T>() ?? Missing<T[]>(abName);

    public void UnloadAsset(string abName) => bundles.UnloadAssetByRefence(FileNameOf(abName));

    public void ForceUnloadAsset(string abName) => bundles.ForceUnloadAssetCache(FileNameOf(abName));

    /// <summary>
    /// Loading and unloading must both pass through here, as the result is the cache key.
    /// </summary>
    private static string FileNameOf(string abName) => abName.ToLowerInvariant() + ModuleFilePath.abSuffix;

    private static T? Missing<T>(string what)
        where T : class
    {
        Log.Error($"加载:{what}错误！！");
        return null;
    }

    private Bundle? Open(string abName, AssetType type) => bundles.LoadAssetBundle(FileNameOf(abName), type)?.Bundle;
}
