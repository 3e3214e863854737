using System.IO.Compression;
using System.Text;

namespace Beaconshore.Engine.Assets;

/// <summary>
/// A named set of assets: the files of a zip archive (".svg" sprites, ".wav" clips, ".txt" texts) together with
/// what the catalog makes under the same name. Each asset is made once, and stays usable for good.
/// </summary>
public sealed class Bundle
{
    private static readonly Dictionary<Type, string> Extensions = new()
    {
        [typeof(Sprite)] = ".svg",
        [typeof(AudioClip)] = ".wav",
        [typeof(TextAsset)] = ".txt",
    };

    private readonly Dictionary<(Type, string), object?> _loaded = [];
    private readonly OrderedDictionary<string, ZipArchiveEntry> _files = new(StringComparer.OrdinalIgnoreCase);

    internal Bundle(string name) => Name = name;

    public string Name { get; }

    private static AssetCatalog Catalog => Host.Current.Options.Catalog;

    /// <summary>Opens a bundle file whose archive starts at the offset.</summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    public static Bundle Open(string path, int offset)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length <= offset)
            throw new InvalidDataException($"\"{path}\" is too short to be a bundle.");

        var bundle = new Bundle(Path.GetFileNameWithoutExtension(path));
        foreach (var file in new ZipArchive(new MemoryStream(bytes, offset, bytes.Length - offset)).Entries)
            bundle._files[file.FullName] = file;
        return bundle;
    }

    /// <summary>The asset of this name (with or without its extension) and type, or null.</summary>
    public T? Load<T>(string name)
        where T : class
    {
        if (!_loaded.TryGetValue((typeof(T), name), out var asset))
            _loaded[(typeof(T), name)] = asset =
                Catalog.Find(Name, name, typeof(T))?.Make() ?? ReadFile(typeof(T), name);
        if (asset == null)
            Host.Current.Options.MissingAssetSink?.Invoke($"{typeof(T).Name} \"{name}\" in \"{Name}\"");
        return (T?)asset;
    }

    public T[] LoadAll<T>()
        where T : class
    {
        var made = Catalog.EntriesOf(Name).Where(entry => entry.Type == typeof(T)).Select(entry => entry.Name);
        var filed = _files.Keys.Where(file => Path.GetExtension(file) == Extensions.GetValueOrDefault(typeof(T)));
        return [.. made.Union(filed.Select(file => Path.ChangeExtension(file, null))).Select(name => Load<T>(name)!)];
    }

    private object? ReadFile(Type type, string name)
    {
        if (
            !Extensions.TryGetValue(type, out var extension)
            || !_files.TryGetValue(
                name.EndsWith(extension, StringComparison.Ordinal) ? name : name + extension,
                out var file
            )
        )
            return null;
        if (type == typeof(AudioClip))
            return new AudioClip(
                name,
                AudioClip.LengthOf(Read(file, AudioClip.HeaderSize)),
                () => Read(file, file.Length)
            );

        using var reader = new StreamReader(file.Open(), Encoding.UTF8);
        var text = reader.ReadToEnd();
        return type == typeof(Sprite) ? Sprite.FromSvg(name, text) : new TextAsset(name, text);
    }

    private static byte[] Read(ZipArchiveEntry file, long count)
    {
        using var stream = file.Open();
        var bytes = new byte[count];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
