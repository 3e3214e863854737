using Beaconshore.Desktop.Painting;
using Beaconshore.Desktop.World;
using Raylib_cs;
using SkiaSharp;

namespace Beaconshore.Desktop.Windowing;

/// <summary>Opens and dresses the system's window.</summary>
internal static class NativeWindow
{
    private const string Title = "Beaconshore";
    private const int IconPixels = 128;

    private static Task<SKBitmap>? _icon;

    /// <summary>Opens the window hidden, so that a start that is refused a moment later shows nothing.</summary>
    public static void Open(WindowOptions options)
    {
        // The drawing library's first use takes a while. It goes on beside the opening of the window and the start of
        // the game, and the first picture does not wait for it. On macOS the icon belongs to the application and not
        // to a window.
        _icon = OperatingSystem.IsMacOS() ? null : Task.Run(Icon);
        Heaps.Configure();
        using var held = XDisplay.Hold();

        // Without AlwaysRunWindow, Raylib blocks while minimised and a signal to quit would go unheard.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow | ConfigFlags.AlwaysRunWindow;
        if (!options.ForScreenshots)
            flags |= ConfigFlags.VSyncHint;

        // Only an open window can tell the desktop's size and what draws it, and smooth edges must be asked for before:
        // a window that wants them is opened again. A software renderer goes without, and keeps the first.
        Create(options.Size ?? WindowSize.Smallest, flags);
        if (options.ForScreenshots || !RaylibLog.IsSoftwareRenderer)
        {
            var size = options.Size ?? WindowSize.FittedTo(DesktopSize());
            Raylib.CloseWindow();
            Create(size, flags | ConfigFlags.Msaa4xHint);
        }
        else if (options.Size is null)
            FitToDesktop();

        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowSize.Smallest.Width, WindowSize.Smallest.Height);
    }

    /// <summary>Gives the window its icon once it has been drawn. Call after each picture.</summary>
    public static void SetIconWhenDrawn()
    {
        if (_icon is not { IsCompleted: true } icon)
            return;
        _icon = null;
        using var bitmap = icon.GetAwaiter().GetResult();
        Raylib.SetWindowIcon(Textures.View(bitmap));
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

    /// <summary>Sizes the window to the desktop and puts it in the middle, as a new window would be.</summary>
    private static void FitToDesktop()
    {
        var desktop = DesktopSize();
        var size = WindowSize.FittedTo(desktop);
        Raylib.SetWindowSize(size.Width, size.Height);
        Raylib.SetWindowPosition((desktop.Width - size.Width) / 2, (desktop.Height - size.Height) / 2);
    }

    private static SKBitmap Icon() =>
        Drawings.Rasterise(
            (DrawingSource)Sprite.FromBaked("icon", Embedded.Bytes("icon.sprite")).Source,
            IconPixels,
            IconPixels
        );
}
