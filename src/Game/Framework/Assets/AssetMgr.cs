namespace Vornix;

/// <summary>The one road by which game code gets templates, sprites, sounds and texts out of bundles.</summary>
public sealed partial class AssetMgr : Singleton<AssetMgr>, IAssetLoader
{
    public const string ThaiFontName = "new_thai";

    public Font? ThaiFont;

    private IAssetLoader? assetLoader;

    /// <summary>The editor mode has no loader from the start and no manifest, but assets can still be asked for.</summary>
    private IAssetLoader Loader => assetLoader ??= new AssetBundleLoader(this);

    public void Init()
    {
        Node.KeepAcrossScenes();
        if (GameConfig.GameSetting.assetLoadMode != AssetLoadMode.AssetBundleMode)
            return;

        assetLoader = new AssetBundleLoader(this);
        LoadManifest();
        ThaiFont ??= LoadAsset<Font>(ThaiFontName, ThaiFontName);
    }

    public Template? LoadObjPfefab(string name) => Loader.LoadObjPfefab(name);

    public Node? LoadGameobj(string name) => Loader.LoadGameobj(name);

    public Sprite? LoadTexture(string abName, string textureName) => Loader.LoadTexture(abName, textureName);

    public Dictionary<string, Sprite> LoadAllTexture(string abName) => Loader.LoadAllTexture(abName);

    public T? LoadAsset<T>(string abName, string assetName)
        where T : class => Loader.LoadAsset<T>(abName, assetName);

    public T[]? LoadAllAssets<T>(string abName)
        where T : class => Loader.LoadAllAssets<T>(abName);

    public void UnloadAsset(string abName) => Loader.UnloadAsset(abName);

    public void ForceUnloadAsset(string abName) => Loader.ForceUnloadAsset(abName);
}
