/*
 * Extracts a zip archive from a path, a byte array or a stream into a folder. The UnzipFile
 * overloads differ only in how they open the data. Extract then takes each entry through
 * OnPreUnzip, ExtractEntry and OnPostUnzip, and reports once through OnFinished. Files written
 * before an error stay on disk.
 */
using System.IO.Compression;

namespace Vornix;

/// <summary>Follows an extraction, and hands its result to a completion routine.</summary>
public class UnZipCallBack(Action<bool>? completed = null)
{
    /// <summary>Answers whether the entry is to be extracted.</summary>
    public virtual bool OnPreUnzip(ZipArchiveEntry entry) => true;

    public virtual void OnPostUnzip(ZipArchiveEntry entry) { }

    /// <summary>
    /// An override that does not call this base method also skips the completion routine.
    /// </summary>
    public virtual void OnFinished(bool result)
    {
        Log.Info("解压完成");
        completed?.Invoke(result);
    }
}

/// <summary>Extracts zip archives. Any error is logged and ends the extraction with false.</summary>
public static class UnZip
{
    /// <summary>
    /// The file is opened inside Extract's try, so a missing one gives false instead of an
    /// exception.
    /// </summary>
    public static bool UnzipFile(
        string path,
        string outputFolder,
        string? password = null,
        UnZipCallBack? callback = null
    ) => Extract(() => File.OpenRead(path), outputFolder, password, callback);

    public static bool UnzipFile(
        byte[] bytes,
        string outputFolder,
        string? password = null,
        UnZipCallBack? callback = null
    ) => Extract(() => new MemoryStream(bytes), outputFolder, password, callback);

    /// <summary>
    /// The archive closes the stream when it is disposed, so the caller cannot go on using it.
    /// </summary>
    public static bool UnzipFile(
        Stream stream,
        string outputFolder,
        string? password = null,
        UnZipCallBack? callback = null
    ) => Extract(() => stream, outputFolder, password, callback);

    private static bool Extract(Func<Stream> open, string outputFolder, string? password, UnZipCallBack? callback)
    {
        var succeeded = false;
        try
        {
            using var archive = new ZipArchive(open());
            // The filter is lazy: OnPreUnzip for an entry runs after the previous entry is
            // written. Without a callback, null != false lets the entry through.
            foreach (
                var entry in archive.Entries.Where(entry =>
                    entry.FullName != "" && callback?.OnPreUnzip(entry) != false
                )
            )
            {
                ExtractEntry(entry, outputFolder, password);
                callback?.OnPostUnzip(entry);
            }
            succeeded = true;
        }
        catch (Exception exception)
            when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Error(exception.Message);
        }
        // The archive is already closed here, so the callback may delete or move the zip file.
        callback?.OnFinished(succeeded);
        return succeeded;
    }

    private static void ExtractEntry(ZipArchiveEntry entry, string outputFolder, string? password)
    {
        // The closing separator matters for the prefix check: with "/out/", an entry "../outer/x"
        // resolves to "/outer/x" and is refused, though it does start with "/out".
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(outputFolder)) + Path.DirectorySeparatorChar;
        var target = Path.GetFullPath(entry.FullName.Replace('\\', '/'), root);
        if (!target.StartsWith(root, StringComparison.Ordinal))
            throw new InvalidDataException($"The entry \"{entry.FullName}\" would land outside the output folder.");
        if (entry.IsEncrypted)
            throw new InvalidDataException(
                $"The entry \"{entry.FullName}\" is encrypted, and {(password == null ? "no password was given" : "encrypted archives are not supported")}."
            );

        // For a folder entry "a/b/" the directory name is "a/b" below the root, so the folder is
        // made and no file is extracted.
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        if (!Path.EndsInDirectorySeparator(target))
            entry.ExtractToFile(target, overwrite: true);
    }
}
