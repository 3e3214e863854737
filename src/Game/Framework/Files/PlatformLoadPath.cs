namespace Vornix;

/// <summary>The folders of the built-in and the downloaded bundles.</summary>
public static class PlatformLoadPath
{
    /// <summary>The built-in bundle folder, relative to the content folder.</summary>
    public const string BundleFolder = "/AllAssetBundles/" + PlatformName + "/";

    private const string PlatformName = "Andriod";

    private static string? streamingAssetsPath;
    private static string? assetBundlePath;
    private static string? assetBundleLocalPath;

    public static string GetStreamingAssetPath() => streamingAssetsPath ??= App.ContentFolder;

    public static string GetAssetBundleDirPath() => assetBundlePath ??= GetStreamingAssetPath() + BundleFolder;

    /// <summary>The downloaded-bundle folder, which is made when it is missing.</summary>
    public static string GetAssetBundleLocalPath() =>
        (assetBundleLocalPath ??= Path.Combine(App.DataFolder, "AssetBundles")).CreateDirIfNotExists();

    public static string GetRunTimePlatformName() => PlatformName;
}
