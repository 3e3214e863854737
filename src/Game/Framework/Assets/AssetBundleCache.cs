namespace Vornix;

/// <summary>What a bundle was first opened for.</summary>
public enum AssetType
{
    None = 0,
    Texture = 1,
}

/// <summary>An open bundle and the number of those who hold it. Assets taken from it outlive its unloading.</summary>
public sealed class AssetBundleCache(Bundle bundle, AssetType type)
{
    private int refenceCount = 1;

    /// <summary>Null once unloaded.</summary>
    public Bundle? Bundle { get; private set; } = bundle;

    public AssetType assetType => type;

    public int GetRefenceCount() => refenceCount;

    public void AddRefenceCount() => refenceCount++;

    /// <summary>Lets one reference go, and answers whether that unloaded the bundle.</summary>
    public bool Unload()
    {
        if (Bundle == null)
            return false;
        if (--refenceCount <= 0)
            return ForceUnload();

        Log.Info($"卸载ab包:{Bundle.Name}{ModuleFilePath.abSuffix}失败，还有{refenceCount}次引用");
        return false;
    }

    public bool ForceUnload()
    {
        var wasOpen = Bundle != null;
        (Bundle, refenceCount) = (null, 0);
        return wasOpen;
    }
}
