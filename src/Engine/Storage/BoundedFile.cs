using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Beaconshore.Engine.Storage;

/// <summary>
/// Reads whole files that a player or another program may have replaced with anything. Only a plain file is read: a
/// pipe is refused at once rather than waited on, and a device is refused however much it would give.
/// </summary>
public static class BoundedFile
{
    private const int Chunk = 1 << 16;

    /// <exception cref="InvalidDataException">The file is larger than allowed, or not a plain file.</exception>
    /// <exception cref="IOException">It cannot be opened or read.</exception>
    /// <exception cref="UnauthorizedAccessException">It may not be read.</exception>
    public static byte[] Read(string path, int largest)
    {
        using var stream = new FileStream(Open(path), FileAccess.Read, bufferSize: 0);
        // A pipe or a socket cannot seek; a device can, but says that it holds nothing.
        if (!stream.CanSeek)
            throw new InvalidDataException("It is not a plain file.");
        var said = stream.Length;

        // What is read is counted, not what the file says of itself.
        using var bytes = new MemoryStream();
        var chunk = new byte[Chunk];
        for (int read; (read = stream.Read(chunk)) > 0; )
        {
            if (bytes.Length + read > largest)
                throw new InvalidDataException("The file is too large.");
            bytes.Write(chunk, 0, read);
        }
        return bytes.Length == said ? bytes.ToArray() : throw new InvalidDataException("It is not a plain file.");
    }

    private static SafeFileHandle Open(string path)
    {
        if (OperatingSystem.IsWindows())
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);

        // Without O_NONBLOCK, opening a pipe waits for a writer, which may never come.
        var descriptor = OperatingSystem.IsMacOS()
            ? OpenOnMacOS(path, MacOSReadOnlyNonBlocking)
            : OpenOnLinux(path, LinuxReadOnlyNonBlocking);
        if (descriptor < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            var message = $"{path} cannot be opened: {Marshal.GetPInvokeErrorMessage(error)}";
            throw error == PermissionDenied ? new UnauthorizedAccessException(message) : new IOException(message);
        }
        return new SafeFileHandle(descriptor, ownsHandle: true);
    }

    // O_RDONLY | O_NONBLOCK | O_CLOEXEC
    private const int LinuxReadOnlyNonBlocking = 0x800 | 0x80000;
    private const int MacOSReadOnlyNonBlocking = 0x4 | 0x1000000;
    private const int PermissionDenied = 13;

    [DllImport("libc.so.6", EntryPoint = "open", SetLastError = true)]
    private static extern int OpenOnLinux([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libSystem.dylib", EntryPoint = "open", SetLastError = true)]
    private static extern int OpenOnMacOS([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
}
