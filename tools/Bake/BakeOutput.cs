using System.IO.Compression;
using System.Text;
using Beaconshore.Content;

namespace Beaconshore.Bake;

/// <summary>The folder of baked files. A file whose bytes have not changed is left alone.</summary>
internal sealed class BakeOutput(string folder)
{
    /// <summary>A fixed date, so that the same files always give the same bundle.</summary>
    private static readonly DateTimeOffset EntryDate = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly HashSet<string> _current = [];
    private readonly List<string> _updatable = [];
    private readonly SortedDictionary<string, string[]> _manifest = new(StringComparer.Ordinal);

    /// <summary>The bytes of a bundle file: the key prefix, then a zip archive.</summary>
    public static byte[] Pack(IEnumerable<(string Name, byte[] Bytes)> files)
    {
        using var archive = new MemoryStream();
        using (var zip = new ZipArchive(archive, ZipArchiveMode.Create))
            foreach (var (name, bytes) in files)
            {
                var entry = zip.CreateEntry(name, CompressionLevel.Fastest);
                entry.LastWriteTime = EntryDate;
                using var stream = entry.Open();
                stream.Write(bytes);
            }
        return [.. new byte[EncryptHelp.GetKey()], .. archive.ToArray()];
    }

    public void AddFile(string relativePath, byte[] bytes)
    {
        var path = Keep(relativePath);
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            return;

        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    public void AddBundle(string name, IEnumerable<(string Name, byte[] Bytes)> files, params string[] dependencies) =>
        AddFile(List(name, dependencies), Pack(files));

    /// <summary>For a bundle that is slow to make: keeps the last one unless a source is newer, and then deletes it.</summary>
    public bool KeepBundle(string name, IEnumerable<string> sources)
    {
        var path = Keep(List(name, []));
        if (sources.Any(source => File.GetLastWriteTimeUtc(source) > File.GetLastWriteTimeUtc(path)))
            path.DeleteFileIfExists();
        return File.Exists(path);
    }

    /// <summary>Writes the tables for every load mode: in their bundle, as loose files, and scrambled as resources.</summary>
    /// <param name="tables">JSON by asset name, such as "PZBMainRes_1".</param>
    public void AddTables(IReadOnlyDictionary<string, string> tables)
    {
        static string FileName(string table) => table + ModuleFilePath.jsonDataExtraName + ModuleFilePath.jsonSuffix;

        AddBundle(
            ModuleFilePath.GameDatasFolder.GetLastDirName(),
            tables.Select(table => (FileName(table.Key), Utf8(table.Value)))
        );
        _updatable.Add(BundleFileName(ModuleFilePath.GameDatasFolder.GetLastDirName()));
        foreach (var (name, json) in tables)
        {
            var file = $"{ModuleFilePath.GameDatasFolder}/{FileName(name)}";
            var key = name == AssetMgr.PlainTable ? 0 : EncryptHelp.GetKey();
            AddFile(ModuleFilePath.GetAbDataRoot() + file, Utf8(json));
            AddFile(ModuleFilePath.GetResourcesDataRoot() + file, EncryptHelp.SimpleEncypt(json, key));
        }
    }

    /// <summary>Writes one language file for every load mode.</summary>
    public void AddLanguage(string loadName, string json)
    {
        var stem = loadName + ModuleFilePath.LanguagePrefix + ModuleFilePath.jsonDataExtraName;
        var file = stem + ModuleFilePath.jsonSuffix;
        AddBundle(stem, [(file, Utf8(json))]);
        _updatable.Add(BundleFileName(stem));
        foreach (var root in new[] { ModuleFilePath.GetAbDataRoot(), ModuleFilePath.GetResourcesDataRoot() })
            AddFile($"{root}{ModuleFilePath.LanguageDatasFolder}/{file}", Utf8(json));
    }

    /// <summary>Writes the manifest, and deletes what earlier runs left.</summary>
    public void Finish()
    {
        AddDigestList();
        AddFile(
            PlatformLoadPath.BundleFolder + PlatformLoadPath.GetRunTimePlatformName(),
            Pack([(AssetMgr.ManifestAssetName + ModuleFilePath.jsonSuffix, Utf8(Json.Write(_manifest)))])
        );
        foreach (var file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
            if (!_current.Contains(Path.GetFullPath(file)))
                File.Delete(file);
    }

    /// <summary>What an update over a content server starts from: the digests of the bundles that it may replace.</summary>
    private void AddDigestList()
    {
        var version = int.Parse(GameContent.Version.Replace(".", ""));
        var list = new MD5Info { gameVersion = new GameVersion { versionCode = version } };
        foreach (var file in _updatable)
            list.md5Dic[file] = EncryptHelp.GetMD5Hash(Path.Join(folder, PlatformLoadPath.BundleFolder, file));

        void AddResource(string name, object value) =>
            AddFile($"{AssetStore.ResourceFolder}/{name}{ModuleFilePath.jsonSuffix}", Utf8(Json.Write(value)));
        AddResource(AssetDownLoadMgr.ListName, list);
        AddResource(GameVersionMgr.BuiltInName, new LocalGameVersion { GameVersion = version });
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    private static string BundleFileName(string name) => name.ToLowerInvariant() + ModuleFilePath.abSuffix;

    private string List(string bundle, string[] dependencies)
    {
        _manifest[BundleFileName(bundle)] = [.. dependencies.Select(BundleFileName)];
        return PlatformLoadPath.BundleFolder + BundleFileName(bundle);
    }

    private string Keep(string relativePath)
    {
        var path = Path.GetFullPath(Path.Join(folder, relativePath));
        _current.Add(path);
        return path;
    }
}
