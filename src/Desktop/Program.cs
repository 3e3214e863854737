using Beaconshore.Content;
using Beaconshore.Desktop.Painting;
using Beaconshore.Desktop.Startup;
using Beaconshore.Desktop.Windowing;

namespace Beaconshore.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        RuntimeDiagnostics.SwitchOff(args);
        return CommandLine.Run(args, Play);
    }

    private static int Play(LaunchOptions launch)
    {
        // The window comes first: where there can be none, nothing has been written yet. The game's templates are
        // gathered meanwhile, which writes nothing either, and then the JSON reader is set up for the boot scene.
        var templates = Task.Run(GameContent.Options);
        templates.ContinueWith(_ => Json.WarmUp(), TaskScheduler.Default);
        using var window = new GameWindow(new WindowOptions(launch.Size));
        using var signals = new QuitSignals(window.RequestClose);
        using var dataFolder = DataFolderLock.Acquire(launch.DataFolder);
        using var host = new Host(Surroundings(launch, templates.GetAwaiter().GetResult()));

        window.Attach();
        // The boot screen's picture is the slowest part of the first picture to draw: it is drawn meanwhile elsewhere.
        foreach (var picture in GameContent.BootPictures())
            Drawings.Foresee(picture, picture.Size * Canvas.PixelsPerUnit);
        GameContent.Start();
        while (!window.IsClosing && !host.QuitRequested)
            window.StepInRealTime();
        return host.Failure == null ? 0 : 1;
    }

    private static HostOptions Surroundings(LaunchOptions launch, HostOptions game) =>
        game with
        {
            DataFolder = launch.DataFolder,
            Debug = launch.Debug,
            ResetStaticsOf = [],
            Seed = Random.Shared.Next(),
            Clock = TimeProvider.System,
            Locale = SystemLocale.Read(),
            LogSink = entry => Print(entry, launch.Debug),
        };

    private static void Print(LogEntry entry, bool debug)
    {
        if (entry.IsFailure && !IsAftermath(entry))
            Console.Error.WriteLine(entry.Type == LogType.Exception ? entry.StackTrace : entry.Message);
        else if (debug && !entry.Silenced)
            Console.WriteLine(entry.Message);
    }

    /// <summary>Once the game has failed, further errors would only bury the line that says why.</summary>
    private static bool IsAftermath(LogEntry entry) =>
        Host.IsRunning && Host.Current.Failure is { } reason && entry.Message != reason;
}
