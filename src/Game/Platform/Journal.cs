/*
 * Appends time-stamped entries to a file and, once it outgrows its limit, rewrites it with the
 * newer half.
 */
namespace Beaconshore.Platform;

/// <summary>A text file in the data folder that keeps only its newest lines.</summary>
public sealed class Journal
{
    public const string FileName = "Journal.log";
    public const int MaxBytes = 256 * 1024;

    private const int MaxEntryLength = 8000;

    private readonly Lock _lock = new();

    public void Append(string entry)
    {
        var path = Path.Combine(App.DataFolder, FileName);
        // Appending and trimming share the lock; otherwise an entry added between the trim's read
        // and write would be lost.
        lock (_lock)
            try
            {
                File.AppendAllText(path, $"{Time.DeviceNow:s} {entry[..Math.Min(entry.Length, MaxEntryLength)]}\n");
                if (new FileInfo(path).Length > MaxBytes)
                    KeepNewerHalf(path);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The journal could not be written: {exception.Message}");
            }
    }

    private static void KeepNewerHalf(string path)
    {
        // Keeps the last 131072 bytes, then drops everything up to the first line break, so the
        // file starts with a whole line.
        var newer = File.ReadAllBytes(path).AsSpan()[^(MaxBytes / 2)..];
        File.WriteAllBytes(path, newer[(newer.IndexOf((byte)'\n') + 1)..]);
    }
}
