using System.Runtime.InteropServices;

namespace Beaconshore.Desktop.Windowing;

/// <summary>
/// Holds a connection to the X display while the window is opened. The window is opened twice, and an X server that
/// loses its last client resets, refusing connections for a moment: without a connection of its own the second
/// opening could find the display closed, and Raylib ends the process at the first refusal.
/// </summary>
internal sealed partial class XDisplay : IDisposable
{
    private const int Attempts = 8;

    private nint _display;

    private XDisplay(nint display) => _display = display;

    /// <summary>
    /// A connection to the display that the window will use, trying again for a while when the display refuses one;
    /// null where the window is not an X11 one.
    /// </summary>
    public static XDisplay? Hold()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return null;
        try
        {
            for (var attempt = 1; attempt <= Attempts; attempt++)
            {
                if (XOpenDisplay(0) is var display and not 0)
                    return new XDisplay(display);
                Thread.Sleep(TimeSpan.FromMilliseconds(100 * attempt));
            }
        }
        catch (DllNotFoundException)
        {
            // Without the X library the window is not an X11 one.
        }
        return null;
    }

    public void Dispose()
    {
        if (_display != 0)
            XCloseDisplay(_display);
        _display = 0;
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
