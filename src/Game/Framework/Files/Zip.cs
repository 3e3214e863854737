using System.IO.Compression;

namespace Vornix;

/// <summary>Packs files into a zip archive, each under its bare file name.</summary>
public static class Zip
{
    public static void ZipFile(IEnumerable<string> files, string zipPath) =>
        Write(files, zipPath, CompressionLevel.Optimal);

    /// <summary>Stores every file of a folder tree, uncompressed.</summary>
    public static void ZipFile(string folder, string zipPath) =>
        Write(
            WriteFileHelp.FindAllFileInfoInDir(folder).ConvertAll(file => file.FullName),
            zipPath,
            CompressionLevel.NoCompression
        );

    private static void Write(IEnumerable<string> files, string zipPath, CompressionLevel level)
    {
        using var archive = new ZipArchive(File.Create(zipPath), ZipArchiveMode.Create);
        foreach (var file in files)
            archive.CreateEntryFromFile(file, Path.GetFileName(file), level);
    }
}
