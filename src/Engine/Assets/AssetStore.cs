namespace Beaconshore.Engine.Assets;

/// <summary>The game's built-in assets, by bundle and name or by resource path. A missing asset answers null.</summary>
public static class AssetStore
{
    public const string BundleExtension = ".ab";

    /// <summary>The folder, under the content folder, of the text resources.</summary>
    public const string ResourceFolder = "Assets/Resources";

    private static AssetCatalog Catalog => Host.Current.Options.Catalog;

    public static T? Load<T>(string bundle, string name)
        where T : class => FindBundle(bundle)?.Load<T>(name);

    /// <summary>An asset without which a template cannot be built.</summary>
    public static T Require<T>(string bundle, string name)
        where T : class =>
        Load<T>(bundle, name)
        ?? throw new KeyNotFoundException($"There is no {typeof(T).Name} \"{name}\" in \"{bundle}\".");

    public static Bundle? FindBundle(string name)
    {
        var bundles = Host.Get<Cache>().Bundles;
        if (!bundles.TryGetValue(name, out var bundle))
            bundles[name] = bundle = OpenBundle(name);
        return bundle;
    }

    /// <summary>An asset of the catalog, or the text file of this path under the resource folder.</summary>
    public static T? LoadResource<T>(string path)
        where T : class
    {
        var resources = Host.Get<Cache>().Resources;
        if (!resources.TryGetValue((typeof(T), path), out var asset))
            resources[(typeof(T), path)] = asset = Catalog.FindResource(path, typeof(T))?.Make() ?? ReadText(path) as T;
        return (T?)asset;
    }

    private static Bundle? OpenBundle(string name)
    {
        var path = Path.Join(App.ContentFolder, Catalog.BundleFolder, name.ToLowerInvariant() + BundleExtension);
        if (File.Exists(path))
            return Bundle.Open(path, Catalog.BundleOffset);
        return Catalog.EntriesOf(name).Count > 0 ? new Bundle(name) : null;
    }

    private static TextAsset? ReadText(string path)
    {
        var file = Path.Join(App.ContentFolder, ResourceFolder, path + ".txt");
        return File.Exists(file) ? new TextAsset(Path.GetFileName(path), File.ReadAllText(file)) : null;
    }

    private sealed class Cache
    {
        public readonly Dictionary<string, Bundle?> Bundles = new(StringComparer.OrdinalIgnoreCase);
        public readonly Dictionary<(Type, string), object?> Resources = [];
    }
}
