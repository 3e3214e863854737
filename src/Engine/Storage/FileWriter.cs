namespace Beaconshore.Engine.Storage;

/// <summary>
/// Writes whole files in the background, one at a time and in the order asked. A file is either replaced completely
/// or left as it was. The host waits for the queue when it ends.
/// </summary>
public sealed class FileWriter : IDisposable
{
    private Task _last = Task.CompletedTask;

    /// <summary>Queues a write. A failure is logged, and later writes still run.</summary>
    /// <param name="content">Runs in the background, so it must read nothing that the game goes on changing.</param>
    public void Write(string path, Func<byte[]> content)
    {
        // What a failed game holds may be half built, and must not replace a good save.
        if (Host.CurrentOrNull?.Failure == null)
            _last = _last.ContinueWith(_ => Log.Guard(() => Replace(path, content())), TaskScheduler.Default);
    }

    /// <summary>Blocks until everything asked for so far is on the disk.</summary>
    public void WaitForAll() => _last.Wait();

    public void Dispose() => WaitForAll();

    /// <summary>Opens a file that did not exist, and fails when anything already stands at the name.</summary>
    internal static Func<string, FileStream> CreateNew = path => new FileStream(
        path,
        FileMode.CreateNew,
        FileAccess.Write,
        FileShare.None
    );

    // Names beside the file that a write may try before it gives up.
    private const int TemporaryNames = 16;

    private static void Replace(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var (temporary, file) = CreateTemporary(path);
        try
        {
            using (file)
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
            // A rename replaces a link at the path with the file itself, and never writes through it.
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            // On a full disk the half-written copy would only take room from the next try.
            File.Delete(temporary);
            throw;
        }
    }

    /// <summary>
    /// A new, empty file beside the target. Whatever file or link stands at its name is removed, never written
    /// through, and a folder that cannot be removed is stepped around.
    /// </summary>
    private static (string Path, FileStream File) CreateTemporary(string path)
    {
        for (var attempt = 0; attempt < TemporaryNames; attempt++)
        {
            var temporary = attempt == 0 ? $"{path}.tmp" : $"{path}.{attempt}.tmp";
            if (!ClearAway(temporary))
                continue;
            try
            {
                return (temporary, CreateNew(temporary));
            }
            catch (IOException) when (Path.Exists(temporary) || IsLink(temporary))
            {
                // Something took the name between the two steps.
            }
        }
        throw new IOException($"No temporary file can be made beside {path}.");
    }

    /// <summary>Removes a file, a link or an empty folder, and answers whether the name is now free.</summary>
    private static bool ClearAway(string path)
    {
        try
        {
            if (Directory.Exists(path) && !IsLink(path))
                Directory.Delete(path);
            else
                File.Delete(path);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;
}
