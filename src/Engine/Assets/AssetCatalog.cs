namespace Beaconshore.Engine.Assets;

/// <summary>
/// The assets that code makes (templates, scenes, sprites of models, materials, configuration), and where the baked
/// bundles lie. Bundle names ignore case. Nothing is made before it is asked for.
/// </summary>
public sealed class AssetCatalog
{
    private const string Resources = "<resources>";

    private readonly OrderedDictionary<string, List<Entry>> _bundles = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The entries of each bundle by name, so that a bundle of thousands of pictures is searched at once.</summary>
    private readonly Dictionary<string, Dictionary<string, List<Entry>>> _names = new(StringComparer.OrdinalIgnoreCase);
    private readonly OrderedDictionary<string, Func<Node>> _scenes = [];

    /// <summary>The folder of the baked bundle files, relative to the content folder.</summary>
    public string BundleFolder { get; init; } = "";

    /// <summary>How many bytes stand in a bundle file before its archive.</summary>
    public int BundleOffset { get; init; }

    public IEnumerable<string> BundleNames => _bundles.Keys.Where(name => name != Resources);

    public IEnumerable<string> SceneNames => _scenes.Keys;

    /// <summary>Every template, in the order of registration.</summary>
    public IEnumerable<Template> Templates =>
        _bundles
            .Values.SelectMany(entries => entries)
            .Where(entry => entry.Type == typeof(Template))
            .Select(entry => (Template)entry.Make());

    /// <summary>A template in a bundle of its own name.</summary>
    public void AddTemplate(string name, Func<Node> build) => Add(name, name, () => new Template(name, build));

    /// <summary>A sprite that is a picture of a model.</summary>
    public void AddSprite(string bundle, string name, Vector2 size, ModelSource source) =>
        Add(bundle, name, () => new Sprite(name, size, source));

    /// <summary>An asset found by a resource path, such as "Material/Skin".</summary>
    public void AddResource<T>(string path, Func<T> make)
        where T : class => Add(Resources, path, make);

    public void Add<T>(string bundle, string name, Func<T> make)
        where T : class
    {
        if (Find(bundle, name, typeof(T)) != null)
            throw new InvalidOperationException($"The {typeof(T).Name} \"{name}\" is in \"{bundle}\" twice.");

        var entry = new Entry(name, typeof(T), make);
        _bundles.TryAdd(bundle, []);
        _bundles[bundle].Add(entry);
        if (!_names.TryGetValue(bundle, out var names))
            _names[bundle] = names = new(StringComparer.OrdinalIgnoreCase);
        if (!names.TryGetValue(name, out var same))
            names[name] = same = [];
        same.Add(entry);
    }

    /// <param name="build">Makes a detached node whose children become the scene's roots, in their order.</param>
    public void AddScene(string name, Func<Node> build) => _scenes.Add(name, build);

    /// <summary>Whether the catalog makes an asset of this type, name and bundle, as a load would find it.</summary>
    public bool Makes<T>(string bundle, string name)
        where T : class => Find(bundle, name, typeof(T)) != null;

    /// <summary>Whether the catalog makes an asset found by a resource path.</summary>
    public bool MakesResource<T>(string path)
        where T : class => FindResource(path, typeof(T)) != null;

    internal Func<Node>? FindScene(string name) => _scenes.GetValueOrDefault(name);

    internal Entry? FindResource(string path, Type type) => Find(Resources, path, type);

    internal Entry? Find(string bundle, string name, Type type) =>
        _names.GetValueOrDefault(bundle)?.GetValueOrDefault(name)?.Find(entry => entry.Type == type);

    internal List<Entry> EntriesOf(string bundle) => _bundles.GetValueOrDefault(bundle) ?? [];

    internal sealed record Entry(string Name, Type Type, Func<object> Make);
}
