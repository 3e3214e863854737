using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Beaconshore.Desktop.Windowing;
using SkiaSharp;

namespace Beaconshore.Playtest.Playing;

/// <summary>
/// The scripted player. It acts only as a person could, through the pointer, the keys and the window, and every action
/// runs the frames that it takes. Seconds are real time, whatever the game's time scale.
/// </summary>
public sealed partial class Player
{
    private readonly Session _session;
    private readonly OrderedDictionary<string, object> _figures = [];

    internal Player(Session session) => _session = session;

    public RunOptions Options => _session.Options;

    /// <summary>The window, when the scenario runs in one.</summary>
    public GameWindow? Window => _session.Window;

    public string DataFolder => _session.DataFolder;

    /// <summary>The device's clock, which goes on across restarts.</summary>
    public SimulatedClock Clock => _session.Clock;

    /// <summary>The time played so far, over all restarts.</summary>
    public double Seconds => _session.Seconds;

    internal IReadOnlyDictionary<string, object> Figures => _figures;

    /// <summary>Looks at something after every frame from now on, whatever the player is doing.</summary>
    public void WatchEveryFrame(Action watch) => _session.FrameWatches.Add(watch);

    public void WaitFrames(int frames)
    {
        for (int frame = 0; frame < frames; frame++)
            _session.Step();
    }

    public void Wait(double seconds) => WaitFrames(FramesIn(seconds));

    /// <summary>
    /// Waits as one who watches the screen: every frame ends in a picture, so that what moves or hides only in frames
    /// that are drawn, as a fighter's figure under a building's bar, stands as a player sees it.
    /// </summary>
    public void WatchFrames(int frames)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            _session.StepDrawn();
            FightBars.Count(Seconds);
        }
    }

    /// <summary>
    /// Leaves the game running and untouched. In every other wait the player is watching, and counts as touching it now
    /// and then, so that the away screen stays shut.
    /// </summary>
    public void WalkAway(TimeSpan time)
    {
        _session.IsPlayerPresent = false;
        Wait(time.TotalSeconds);
        _session.IsPlayerPresent = true;
    }

    /// <summary>Waits for a condition, and fails when it has not come about in time.</summary>
    public void WaitUntil(
        Func<bool> condition,
        double seconds = 10,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        if (!TryWaitUntil(condition, seconds))
            throw new Hindrance($"Waited {seconds} s in vain for: {what}");
    }

    /// <summary>Waits for a condition, and answers whether it came about in time.</summary>
    public bool TryWaitUntil(Func<bool> condition, double seconds)
    {
        for (int left = FramesIn(seconds); !condition(); left--)
        {
            if (left == 0)
                return false;
            _session.Step();
        }
        return true;
    }

    /// <summary>Names a moment. In a window it is drawn, and saved if pictures were asked for. Takes one frame.</summary>
    public void Look(string moment) => _session.Look(moment);

    /// <summary>Looks as <see cref="Look"/> does, and in a window answers the picture; without one, nothing.</summary>
    public SKBitmap? Photograph(string moment) => _session.Photograph(moment);

    /// <summary>Fails the scenario unless the condition holds.</summary>
    public void Check(
        [DoesNotReturnIf(false)] bool condition,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        _session.Errors.ThrowIfAnyUnexpected();
        if (!condition)
            throw new ScenarioFailure($"Not true: {what}");
    }

    /// <summary>Fails the scenario unless a value is the expected one, and then names both.</summary>
    public void CheckEqual<T>(T expected, T actual, [CallerArgumentExpression(nameof(actual))] string what = "") =>
        Check(EqualityComparer<T>.Default.Equals(expected, actual), $"{what} is {expected} (it is {actual})");

    /// <summary>From now on, errors that contain this text are no failure. It is one if none is ever logged.</summary>
    public void ExpectError(string text) => _session.Errors.Expect(text);

    /// <summary>The taps on a building that opened another's sheet, or none.</summary>
    internal int MisTaps { get; set; }

    /// <summary>Adds a figure to the line of JSON that ends the run.</summary>
    public void Report(string name, double value) =>
        _figures[name] = double.IsFinite(value) ? Math.Round(value, 4) : $"{value}";

    public void Report(string name, string value) => _figures[name] = value;

    public void Resize(int width, int height)
    {
        _session.Resize(new WindowSize(width, height));
        WaitFrames(2);
    }

    /// <summary>Minimises the window, lets time pass without any frames, and restores it.</summary>
    public void Minimise(TimeSpan away)
    {
        Host.Current.SetFocus(false);
        Clock.Skip(away);
        Host.Current.SetFocus(true);
        WaitFrames(1);
    }

    /// <summary>Closes the game and starts it again on the same data folder. References into the old game are dead.</summary>
    /// <param name="whileClosed">May read or change the data folder in between.</param>
    public void Restart(TimeSpan away = default, Action? whileClosed = null)
    {
        _session.Stop();
        Clock.Skip(away);
        whileClosed?.Invoke();
        _session.Start();
    }

    private static int FramesIn(double seconds) => Math.Max(0, (int)Math.Round(seconds * Time.FramesPerSecond));
}
