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

    private static void Replace(string path, byte[] bytes)
    {
        var temporary = path + ".tmp";
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        try
        {
            using (var file = File.Create(temporary))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            // On a full disk the half-written copy would only take room from the next try.
            if (File.Exists(temporary))
                File.Delete(temporary);
            throw;
        }
    }
}
