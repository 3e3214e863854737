using System.Globalization;
using System.Text.Json;

namespace Beaconshore.Tests.Desktop;

/// <summary>
/// The cottage behind the banded lighthouse, chosen, is seen whole through the tower's great fire as through its walls:
/// by day and by night, at 1600x900, 1280x720, 720x1280 and 900x1600, the flame and its glare change no more than a
/// fifth of the cottage's pixels by much. Drawn whole over it, they changed 0.19 to 0.22 of them by day and 0.34 to 0.37
/// by night, where the glare washed out the whole front of the cottage.
/// </summary>
public sealed class BehindTheFlameLookTests
{
    private const double MostHidden = .2;

    [LinuxFact]
    public void TheChosenBuildingIsSeenThroughTheFlameBeforeIt()
    {
        using var display = VirtualDisplay.OfSize("1600x1600");
        var outcome = RunningProgram.Ours(display.Name, "Playtest", ["behind-the-flame", "--window"]).Finish();
        Assert.True(outcome.ExitCode == 0, string.Join("\n", outcome.Output.Concat(outcome.Errors)));
        using var figures = JsonDocument.Parse(outcome.Output[^1]);
        double hidden = figures.RootElement.GetProperty("flameOverTheChosen").GetDouble();
        string where = figures.RootElement.GetProperty("flameOverTheChosenWhere").GetString()!;
        Assert.True(
            hidden <= MostHidden,
            string.Create(CultureInfo.InvariantCulture, $"the flame changes {hidden:0.000} of the cottage {where}")
        );
    }
}
