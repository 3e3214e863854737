namespace Beaconshore.Desktop.Startup;

/// <summary>
/// Keeps a second copy of the game away from the saves. The lock is the open file and not its existence, so the
/// system frees it however the game ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    private const string FileName = ".lock";
    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>Creates the folder if need be and holds it.</summary>
    /// <exception cref="StartupException">It cannot be written, or another copy holds it.</exception>
    public static DataFolderLock Acquire(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var file = new FileStream(
                Path.Combine(folder, FileName),
                FileMode.OpenOrCreate,
                FileAccess.ReadWrite,
                FileShare.None
            );
            ProveWritable(folder);
            return new DataFolderLock(file);
        }
        catch (IOException error) when (IsHeldElsewhere(error))
        {
            throw new StartupException($"another running copy of the game is using the data folder {folder}.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"the data folder {folder} cannot be written. Choose another with --data-dir.");
        }
    }

    public void Dispose() => _file.Dispose();

    // An old lock file still opens in a folder that has since become read-only or full.
    private static void ProveWritable(string folder)
    {
        using var probe = File.Create(Path.Combine(folder, ".probe"), bufferSize: 0, FileOptions.DeleteOnClose);
        probe.WriteByte(0);
    }

    private static bool IsHeldElsewhere(IOException error)
    {
        const int windowsSharingViolation = unchecked((int)0x80070020);
        int wouldBlock = OperatingSystem.IsMacOS() ? 35 : 11;
        return error.HResult == windowsSharingViolation || error.HResult == wouldBlock;
    }
}
