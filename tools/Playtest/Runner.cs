/*
 * Runs a scenario in a session of its own and returns a RunResult. An exception from preparing,
 * starting, playing or stopping becomes the failure text; the session and player are made before
 * the try, so theirs reach the caller. The closing figures are reported either way.
 */
using System.Diagnostics;
using Beaconshore.Content.Buildings;
using Beaconshore.Desktop.Windowing;

namespace Beaconshore.Playtest;

/// <summary>Plays one scenario from start to finish and judges it.</summary>
public static class Runner
{
    public static RunResult Run(Scenario scenario, RunOptions options)
    {
        var watch = Stopwatch.StartNew();
        using var session = new Session(scenario, options);
        var player = new Player(session);
        string? failure = null;
        try
        {
            // What an earlier run in this process let go unseen is not this run's to answer for.
            GainWaits.Clear();
            scenario.Prepare(session.DataFolder);
            session.Start();
            scenario.Play(player);
            if (session.Window is not null)
                player.Report("contexts", GameWindow.WorldContexts);
            session.Stop();
            // Still within the try, so that what this throws after a clean stop fails the run too.
            session.Errors.ThrowIfAnyMissing();
        }
        catch (Exception exception)
        {
            failure = $"After {session.Seconds:0.0} s: {Describe(exception)}";
            session.PhotographFailure();
        }

        foreach (var (line, count) in session.Errors.Tolerated.CountBy(line => line))
            options.Output.WriteLine($"{count, 8} x  {line}");
        player.Report("seed", options.Seed);
        player.Report("playedSeconds", session.Seconds);
        player.Report("wallSeconds", watch.Elapsed.TotalSeconds);
        return new RunResult(scenario.Name, failure, player.Figures);
    }

    /// <summary>
    /// A scenario's own failure, a Hindrance included, gives its message and stack without the type
    /// name; others give their full text, with inner exceptions.
    /// </summary>
    private static string Describe(Exception exception) =>
        exception is ScenarioFailure ? $"{exception.Message}\n{exception.StackTrace}" : exception.ToString();
}
