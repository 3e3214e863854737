using Beaconshore.Desktop.Painting;
using Beaconshore.Desktop.World;
using Raylib_cs;

namespace Beaconshore.Desktop.Windowing;

/// <summary>Opens and dresses the system's window.</summary>
internal static class NativeWindow
{
    private const string Title = "Beaconshore";
    private const int IconPixels = 128;

    /// <summary>Opens the window hidden, so that a start that is refused a moment later shows nothing.</summary>
    public static void Open(WindowOptions options)
    {
        Heaps.Configure();
        using var held = XDisplay.Hold();

        // Without AlwaysRunWindow, Raylib blocks while minimised and a signal to quit would go unheard.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow | ConfigFlags.AlwaysRunWindow;
        if (!options.ForScreenshots)
            flags |= ConfigFlags.VSyncHint;

        // Only an open window can tell the desktop's size and what draws it, and smooth edges must be asked for before.
        Create(WindowSize.Smallest, flags);
        var size = options.Size ?? WindowSize.FittedTo(DesktopSize());
        if (options.ForScreenshots || !RaylibLog.IsSoftwareRenderer)
            flags |= ConfigFlags.Msaa4xHint;
        Raylib.CloseWindow();
        Create(size, flags);

        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowSize.Smallest.Width, WindowSize.Smallest.Height);
        SetIcon();
    }

    public static void Show() => Raylib.ClearWindowState(ConfigFlags.HiddenWindow);

    private static void Create(WindowSize size, ConfigFlags flags) =>
        RaylibLog.WhileOpening(() =>
        {
            Raylib.SetConfigFlags(flags);
            Raylib.InitWindow(size.Width, size.Height, Title);
        });

    private static WindowSize DesktopSize()
    {
        int monitor = Raylib.GetCurrentMonitor();
        return new WindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
    }

    private static void SetIcon()
    {
        // On macOS the icon belongs to the application and not to a window.
        if (OperatingSystem.IsMacOS())
            return;
        using var bitmap = SvgDrawing.Rasterise(Embedded.Text("icon.svg"), IconPixels, IconPixels);
        Raylib.SetWindowIcon(Textures.View(bitmap));
    }
}
