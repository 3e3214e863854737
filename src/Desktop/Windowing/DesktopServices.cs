using System.ComponentModel;
using System.Diagnostics;
using Raylib_cs;

namespace Beaconshore.Desktop.Windowing;

/// <summary>Gives the game the desktop's clipboard and browser, and tells it what draws it.</summary>
internal static class DesktopServices
{
    public static void Serve(DesktopLink link)
    {
        link.GraphicsDevice = RaylibLog.GraphicsDevice;
        link.GraphicsVersion = RaylibLog.GraphicsVersion;
        link.WaitsForDisplay = Raylib.IsWindowState(ConfigFlags.VSyncHint);
        link.SamplesPerPixel = Raylib.IsWindowState(ConfigFlags.Msaa4xHint) ? 4 : 1;
        link.Copied += Raylib.SetClipboardText;
        link.LinkOpened += Open;
    }

    private static void Open(Uri address)
    {
        // The shell would just as gladly run a program.
        if (address is not { IsAbsoluteUri: true, Scheme: "http" or "https" or "mailto" })
            return;
        try
        {
            Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception error)
        {
            Log.Warning($"Nothing on this desktop opens {address}: {error.Message}");
        }
    }
}
