using System.Globalization;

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
        var (hidden, where) = WindowedFigure.Of("behind-the-flame", "flameOverTheChosen");
        Assert.True(
            hidden <= MostHidden,
            string.Create(CultureInfo.InvariantCulture, $"the flame changes {hidden:0.000} of the cottage {where}")
        );
    }
}
