using System.Text.Json;

namespace Beaconshore.Tests.Desktop;

/// <summary>A scenario played in a window of its own, and one figure that it measured in the pictures.</summary>
internal static class WindowedFigure
{
    /// <summary>
    /// Plays the scenario in a window and reads its figure, with the picture that it was worst in (the figure's name with
    /// "Where" after it). The scenario must pass.
    /// </summary>
    public static (double Value, string Where) Of(string scenario, string figure)
    {
        using var display = VirtualDisplay.OfSize("1600x1600");
        var outcome = RunningProgram.Ours(display.Name, "Playtest", [scenario, "--window"]).Finish();
        Assert.True(outcome.ExitCode == 0, string.Join("\n", outcome.Output.Concat(outcome.Errors)));
        using var figures = JsonDocument.Parse(outcome.Output[^1]);
        return (
            figures.RootElement.GetProperty(figure).GetDouble(),
            figures.RootElement.GetProperty(figure + "Where").GetString()!
        );
    }
}
