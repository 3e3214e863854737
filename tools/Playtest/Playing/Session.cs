using Beaconshore.Content;
using Beaconshore.Desktop.Windowing;
using SkiaSharp;

namespace Beaconshore.Playtest.Playing;

/// <summary>The machine that a scenario is played on: a data folder, a clock and perhaps a window, which outlive each host.</summary>
internal sealed class Session(Scenario scenario, RunOptions options) : IDisposable
{
    private const int FramesBetweenSignsOfLife = 60 * Time.FramesPerSecond;
    private const int FramesBetweenStates = Time.FramesPerSecond / 4;

    private readonly GameWindow? _window = options.Window
        ? new GameWindow(
            new WindowOptions(
                options.Size,
                scenario.NeedsHands,
                ForScreenshots: !options.RealTime && !scenario.TimesPictures
            )
        )
        : null;

    private WindowSize _size = options.Size;
    private Host? _host;
    private long _frames;
    private int _starts;
    private int _looks;

    public bool IsPlayerPresent { get; set; } = true;
    public RunOptions Options => options;
    public GameWindow? Window => _window;
    public string DataFolder { get; } = Directory.CreateTempSubdirectory("playtest-").FullName;
    public SimulatedClock Clock { get; } = new();
    public ErrorWatch Errors { get; } = new(onlyExceptionsFail: options.Debug);

    /// <summary>What a scenario looks at after every frame, as what comes and goes between two moves.</summary>
    public List<Action> FrameWatches { get; } = [];

    /// <summary>The time played so far, over all starts.</summary>
    public double Seconds => (double)_frames / Time.FramesPerSecond;

    /// <summary>Starts a new host and runs its first frame.</summary>
    public void Start()
    {
        var surroundings = GameContent.Options() with
        {
            DataFolder = DataFolder,
            Seed = options.Seed + _starts++,
            Debug = options.Debug,
            Clock = Clock,
            Locale = options.Locale,
            ScreenSize = _size.ToVector(),
            LogSink = Hear,
            MissingAssetSink = asset => Log.Error($"There is no {asset}."),
        };
        _host = new Host(scenario.Configure(surroundings));
        _window?.Attach();
        scenario.Start();
        Step();
    }

    /// <summary>Ends the host as closing the window does.</summary>
    public void Stop()
    {
        _host?.Dispose();
        _host = null;
        Errors.ThrowIfAnyUnexpected();
    }

    public void Step()
    {
        if (options.RealTime)
            _window!.StepInRealTime();
        else
            Host.Current.Step();
        EndStep();
    }

    /// <summary>
    /// Takes one frame that ends in a picture, as every frame does for a player, so that what moves or hides only then
    /// stands as it is seen. It paints nothing, in a window too, which is painted only at a look, so that both play the
    /// same game at the same speed.
    /// </summary>
    public void StepDrawn()
    {
        if (options.RealTime)
            _window!.StepInRealTime();
        else
            Host.Current.Step(draw: static () => { });
        EndStep();
    }

    /// <summary>Takes one frame with or without a window, so that both play the same game.</summary>
    public void Look(string moment)
    {
        string? shot = ShotFile($"{++_looks:00}-{moment}");
        Look(moment, shot, shot);
    }

    /// <summary>Looks, and in a window reads back the picture: the shot's, or one that is not kept.</summary>
    public SKBitmap? Photograph(string moment)
    {
        string? shot = ShotFile($"{++_looks:00}-{moment}");
        if (_window is null)
        {
            Look(moment, shot, shot);
            return null;
        }
        string file = shot ?? Path.Combine(Path.GetTempPath(), $"playtest-{Environment.ProcessId}-seen.png");
        Look(moment, shot, file);
        try
        {
            return SKBitmap.Decode(file);
        }
        finally
        {
            if (shot is null)
                File.Delete(file);
        }
    }

    private void Look(string moment, string? shot, string? file)
    {
        options.Output.WriteLine($"{Seconds, 8:0.0} s  {moment}  {shot}".TrimEnd());
        // A picture without a window is still a frame that draws, for what waits for a picture to make way, as a
        // toast for a panel opened under it, or to hide, as a fighter's figure under another's.
        if (_window is null)
            Host.Current.Step(draw: static () => { });
        else
            _window.StepAndPhotograph(file);
        EndStep();
    }

    public void PhotographFailure()
    {
        if (_host is not null && ShotFile("failure") is { } file)
            Log.Guard(() => _window?.StepAndPhotograph(file));
    }

    public void Resize(WindowSize size)
    {
        _size = size;
        _window?.Resize(size);
        Screen.Size = size.ToVector();
    }

    public void Dispose()
    {
        _host?.Dispose();
        _window?.Dispose();
        Directory.Delete(DataFolder, recursive: true);
    }

    private string? ShotFile(string name) =>
        options.Shots is null
            ? null
            : Path.Combine(
                options.Shots,
                string.Concat(name.Select(letter => char.IsLetterOrDigit(letter) ? letter : '-')) + ".png"
            );

    /// <summary>How many frames in a row the view has stood still, as far as an eye can tell; and so with no view.</summary>
    public int StillFrames { get; private set; }

    private (Vector2, Vector2)? _viewMarks;

    private void EndStep()
    {
        // Two points of the ground, so that a zoom about either still shows; a glide's last second, which eases out by
        // less than a pixel a frame, looks still.
        const float stillPixels = 0.25f;
        var marks = Camera.Main is { } view
            ? (view.WorldToScreen(Vector3.Zero).XY, view.WorldToScreen(new Vector3(10, 0, 10)).XY)
            : ((Vector2, Vector2)?)null;
        StillFrames =
            marks is not { } now
            || _viewMarks is not { } before
            || Math.Max(Vector2.Distance(now.Item1, before.Item1), Vector2.Distance(now.Item2, before.Item2))
                < stillPixels
                ? StillFrames + 1
                : 0;
        _viewMarks = marks;
        if (options.MemoryTrace is not null && _frames % FramesBetweenStates == 0)
            Benches.MemoryParts.State =
                $"{Seconds:0.0} s, {_size}, {Scene.Name}, panels {string.Join(' ', UIMgr.Existing?.ShowingPanels.Select(panel => panel.Node.Name) ?? [])}";
        if (++_frames % FramesBetweenSignsOfLife == 0 && IsPlayerPresent)
            OfflineMgr.Existing?.ResetIdleTime();
        foreach (var watch in FrameWatches)
            watch();
        Errors.ThrowIfAnyUnexpected();
        if (_window is { IsClosing: true })
            throw new ScenarioFailure("The window was closed.");
    }

    private void Hear(LogEntry entry)
    {
        Errors.Hear(entry);
        if (options.Verbose)
            options.Output.WriteLine($"{Seconds, 8:0.0} s  [{entry.Type}] {entry.Message}");
    }
}
