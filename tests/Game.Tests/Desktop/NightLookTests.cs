using System.Globalization;
using System.Text.Json;

namespace Beaconshore.Tests.Desktop;

/// <summary>
/// The night is deep blue, and only the fire, the lamps and the windows are warm: in a wide window and an upright one,
/// close up, at the first zoom and from afar, round the lighthouse at its first levels and in grown colonies, no more
/// than half of the ground ten units or more from the fire is a dull warm brown in any view, its buildings' own timber
/// and roofs and the lamps' pools counted. The fire's pool once spread a dull brown over most of it, and the lamps'
/// pools kept the earth's own brown where their light was faint, so that a grown colony seen close up in an upright
/// window lay three quarters brown.
/// </summary>
public sealed class NightLookTests
{
    [LinuxTheory]
    [InlineData("640x360")]
    [InlineData("360x640")]
    public void TheNightAwayFromTheFireIsBlueAndNotBrown(string size)
    {
        using var display = VirtualDisplay.OfSize(size);
        string[] arguments = ["night-views", "--window", "--size", size];
        var outcome = RunningProgram.Ours(display.Name, "Playtest", arguments).Finish();
        Assert.True(outcome.ExitCode == 0, string.Join("\n", outcome.Output.Concat(outcome.Errors)));
        using var figures = JsonDocument.Parse(outcome.Output[^1]);
        double washed = figures.RootElement.GetProperty("washed").GetDouble();
        string view = figures.RootElement.GetProperty("washedView").GetString()!;
        Assert.True(
            washed <= .5,
            string.Create(
                CultureInfo.InvariantCulture,
                $"{washed:0.000} of the ground away from the fire is brown in {view}"
            )
        );
    }
}
