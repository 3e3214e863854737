using System.Globalization;

namespace Beaconshore.Tests.Desktop;

/// <summary>
/// The one mark that rises where something dies stands apart from whatever it rises over: over a deer struck dead and a
/// worker who dies beside it, by the forest and by the shore, by day and by night, on the first chapter's grass and
/// sand and the second's snow, wide and upright, at least two thirds of the mark's own colours (its outline aside,
/// which the night's blues swallow) stand apart from the ground under them. The white ghost that rose before was lost
/// in the white puff that a deer leaves where it falls: 0.64 of it stood apart there by the forest by day, and 0.67 on
/// the beach.
/// </summary>
public sealed class DeathMarkLookTests
{
    private const double LeastApart = 2 / 3.0;

    [LinuxFact]
    public void TheDeathMarkStandsApartFromTheGroundThatItRisesOver()
    {
        var (apart, where) = WindowedFigure.Of("death-marks", "markApart");
        Assert.True(
            apart >= LeastApart,
            string.Create(CultureInfo.InvariantCulture, $"only {apart:0.000} of the mark stands apart {where}")
        );
    }
}
