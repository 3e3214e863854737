using System.IO.Compression;
using System.Text;

namespace Beaconshore.Engine.Assets;

/// <summary>
/// A named set of assets: the files of a zip archive (".sprite" sprites, baked from vector art, ".wav" clips, ".txt"
/// texts) together with what the catalog makes under the same name. Each asset is made once, and stays usable for
/// good. Only the list of files is kept: a file is read from the disk when its asset is made, and a clip's samples each
/// time they are wanted, so that a piece of music is in memory only while it plays.
/// </summary>
public sealed class Bundle
{
    private static readonly Dictionary<Type, string> Extensions = new()
    {
        [typeof(Sprite)] = ".sprite",
        [typeof(AudioClip)] = ".wav",
        [typeof(TextAsset)] = ".txt",
    };

    private readonly Dictionary<(Type, string), object?> _loaded = [];
    private readonly OrderedDictionary<string, long> _files = new(StringComparer.OrdinalIgnoreCase);
    private readonly string? _path;
    private readonly int _offset;

    internal Bundle(string name) => Name = name;

    private Bundle(string path, int offset)
        : this(Path.GetFileNameWithoutExtension(path)) => (_path, _offset) = (path, offset);

    public string Name { get; }

    private static AssetCatalog Catalog => Host.Current.Options.Catalog;

    /// <summary>Opens a bundle file whose archive starts at the offset.</summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    public static Bundle Open(string path, int offset)
    {
        var bundle = new Bundle(path, offset);
        using var archive = bundle.OpenArchive();
        foreach (var file in archive.Entries)
            bundle._files[file.FullName] = file.Length;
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
                out _,
                out int index
            )
        )
            return null;
        var (file, length) = _files.GetAt(index);
        if (type == typeof(AudioClip))
            return new AudioClip(name, AudioClip.LengthOf(Read(file, AudioClip.HeaderSize)), () => Read(file, length));

        if (type == typeof(Sprite))
            return Sprite.FromBaked(name, Read(file, length));
        return new TextAsset(name, Read(file, static stream => new StreamReader(stream, Encoding.UTF8).ReadToEnd()));
    }

    private byte[] Read(string file, long count) =>
        Read(
            file,
            stream =>
            {
                var bytes = new byte[count];
                stream.ReadExactly(bytes);
                return bytes;
            }
        );

    private T Read<T>(string file, Func<Stream, T> read)
    {
        using var archive = OpenArchive();
        var entry =
            archive.GetEntry(file) ?? throw new InvalidDataException($"\"{_path}\" no longer holds \"{file}\".");
        using var stream = entry.Open();
        return read(stream);
    }

    private ZipArchive OpenArchive()
    {
        var stream = File.OpenRead(_path!);
        try
        {
            if (stream.Length <= _offset)
                throw new InvalidDataException($"\"{_path}\" is too short to be a bundle.");
            return new ZipArchive(new WindowStream(stream, _offset));
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }
}
