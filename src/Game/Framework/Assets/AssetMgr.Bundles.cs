/*
 * Opens bundles with their dependencies and keeps them until their last reference goes.
 * LoadManifest fills the dependency table, so it has to run before the first load that relies on
 * dependencies. LoadAssetBundle and UnloadAssetByRefence mirror each other: dependencies are
 * counted when a bundle opens and released when it closes, not on each load in between.
 */
using System.Text.Json;

namespace Vornix;

// The cache of open bundles, by file name. A bundle holds one reference to each of its dependencies while it is open.
public sealed partial class AssetMgr
{
    public const string ManifestAssetName = "AssetBundleManifest";

    private readonly Dictionary<string, AssetBundleCache> assetBundleCachesDic = [];
    private Dictionary<string, string[]> assetBundleManifest = [];
    private Bundle? manifestAssetbundle;

    public string[] GetDependenciesAssets(string fileName) => assetBundleManifest.GetValueOrDefault(fileName) ?? [];

    public AssetBundleCache? GetAssetBundCache(string fileName) => assetBundleCachesDic.GetValueOrDefault(fileName);

    public void RemoveAssetBundCache(string fileName)
    {
        if (!assetBundleCachesDic.Remove(fileName))
            Log.Error($"找不到ab包:{fileName}的缓存");
    }

    /// <summary>Opens a bundle after its dependencies, or counts one more reference to it.</summary>
    public AssetBundleCache? LoadAssetBundle(string fileName, AssetType assetType)
    {
        if (GetAssetBundCache(fileName) is { } cached)
        {
            // Only this bundle is counted again. If A depends on B, loading A twice leaves A at 2
            // and B at 1; the second unload closes A and then releases B.
            cached.AddRefenceCount();
            return cached;
        }

        LoadDependenciesAssets(fileName);
        if (OpenBuiltIn(fileName) is { } bundle)
            return assetBundleCachesDic[fileName] = new AssetBundleCache(bundle, assetType);

        Log.Error($"加载 {fileName} 出错！");
        return null;
    }

    internal void UnloadAssetByRefence(string fileName)
    {
        // Stops for a name that is not cached and for a bundle that others still hold; its
        // dependencies then keep their references.
        if (GetAssetBundCache(fileName)?.Unload() != true)
            return;

        RemoveAssetBundCache(fileName);
        foreach (var dependency in GetDependenciesAssets(fileName))
            UnloadAssetByRefence(dependency);
    }

    /// <summary>
    /// Closes a bundle and, recursively, its dependencies whatever their counts, including those
    /// that other open bundles still count.
    /// </summary>
    internal void ForceUnloadAssetCache(string fileName)
    {
        foreach (var dependency in GetDependenciesAssets(fileName))
            ForceUnloadAssetCache(dependency);
        // False for a bundle that is not cached, which spares a shared dependency met twice the
        // error log in RemoveAssetBundCache.
        if (GetAssetBundCache(fileName)?.ForceUnload() == true)
            RemoveAssetBundCache(fileName);
    }

    private static Bundle? OpenBuiltIn(string fileName)
    {
        try
        {
            // The store is asked for the name without its extension; a name that has none passes
            // unchanged. Read failures become null, which LoadAssetBundle logs.
            return AssetStore.FindBundle(Path.ChangeExtension(fileName, null));
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException)
        {
            return null;
        }
    }

    private void LoadDependenciesAssets(string fileName)
    {
        foreach (var dependency in GetDependenciesAssets(fileName))
            LoadAssetBundle(dependency, AssetType.None);
    }

    /// <summary>Without a readable manifest the game goes on, with bundles that have no dependencies.</summary>
    private void LoadManifest()
    {
        var name = PlatformLoadPath.GetRunTimePlatformName();
        try
        {
            // Opened directly and held in its own field, so the manifest bundle is outside the
            // counted cache and unloading by name does not reach it.
            manifestAssetbundle = Bundle.Open(PlatformLoadPath.GetAssetBundleDirPath() + name, EncryptHelp.GetKey());
            var text = manifestAssetbundle.Load<TextAsset>(ManifestAssetName)?.Text ?? "";
            assetBundleManifest = Json.Read<Dictionary<string, string[]>>(text) ?? [];
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or JsonException)
        {
            Log.Error($"加载 {name} 出错！");
        }
    }
}
