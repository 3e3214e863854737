/*
 * Installs a native log callback for the time a window is being opened and keeps it afterwards.
 * During WhileOpening, Hear reads the device and version out of the messages and ends the process
 * on a known fatal one; the _opening flag tells it which phase it is in. Later messages go to
 * standard error.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Beaconshore.Desktop.Startup;
using Raylib_cs;

namespace Beaconshore.Desktop.Windowing;

/// <summary>Listens to Raylib's log, the only place where it says what went wrong and what it draws with.</summary>
internal static unsafe class RaylibLog
{
    private const string NoDisplay = "no display could be opened. The game needs a desktop with OpenGL 3.3.";
    private const string NoOpenGl = "this display has no OpenGL 3.3. Updating the graphics driver may help.";

    /// <summary>
    /// Matched as substrings in this order; the first hit ends the process, so its meaning is the
    /// one reported.
    /// </summary>
    private static readonly (string Sign, string Meaning)[] FatalWarnings =
    [
        ("Error: 65550", NoDisplay),
        ("Failed to initialize GLFW", NoDisplay),
        ("Error: 65542", NoOpenGl),
        ("Error: 65543", NoOpenGl),
        ("Error: 65545", NoOpenGl),
        ("Failed to initialize Window", NoOpenGl),
    ];

    private static readonly string[] SoftwareRenderers =
    [
        "llvmpipe",
        "softpipe",
        "SwiftShader",
        "Basic Render",
        "Software",
    ];

    private static bool _opening;

    public static string GraphicsDevice { get; private set; } = "";
    public static string GraphicsVersion { get; private set; } = "";

    /// <summary>Whether the processor does the drawing. Known once a window has opened.</summary>
    public static bool IsSoftwareRenderer => SoftwareRenderers.Any(GraphicsDevice.Contains);

    /// <summary>Opens a device quietly. Raylib crashes when a window fails, so the process ends on the warning before.</summary>
    public static void WhileOpening(Action open)
    {
        Raylib.SetTraceLogCallback(&Hear);
        // The renderer and version lines arrive at Info level, so a higher threshold here would
        // leave both properties empty.
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        _opening = true;
        open();
        _opening = false;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Hear(int level, sbyte* format, sbyte* arguments)
    {
        string message = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (!_opening)
        {
            Console.Error.WriteLine(message);
            return;
        }

        // The pattern needs exactly two pieces, so other messages leave the property alone: ">
        // Renderer: llvmpipe (LLVM)" stores "llvmpipe (LLVM)", which IsSoftwareRenderer then
        // matches by "llvmpipe".
        if (message.Split("> Renderer:") is [_, var device])
            GraphicsDevice = device.Trim();
        if (message.Split("> Version:") is [_, var version])
            GraphicsVersion = version.Trim();
        foreach (var (sign, meaning) in FatalWarnings)
        {
            // Exit does not return, so control never goes back to Raylib after a match.
            if (message.Contains(sign))
                Environment.Exit(
                    new StartupException($"{meaning} The graphics library said: {message.Trim()}").Report()
                );
        }
    }
}
