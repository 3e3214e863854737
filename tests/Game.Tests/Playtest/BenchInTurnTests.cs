using System.Reflection;
using Beaconshore.Desktop.Windowing;
using Beaconshore.Playtest.Scenarios;

namespace Beaconshore.Tests.Playtest;

/// <summary>The renderer's switches are the whole process's: a picture drawn beside these would meet them changed.</summary>
[CollectionDefinition(nameof(BenchInTurnTests), DisableParallelization = true)]
public sealed class AloneWithTheSwitches;

[Collection(nameof(BenchInTurnTests))]
public sealed class BenchInTurnTests
{
    /// <summary>
    /// The bench measures its pictures straight after those drawn in turn with a switch and without: each switch must be
    /// left as the game draws unless told otherwise, a way kept on and a bound, whose picture is wrong, off.
    /// </summary>
    [Fact]
    public void EverySwitchDrawnInTurnIsLeftAsTheGameDrawsForTheMeasuredPictures()
    {
        var switches = typeof(GameWindow)
            .GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Where(property => property.PropertyType == typeof(bool) && property.CanWrite)
            .ToArray();
        var asDrawn = switches.Select(property => (bool)property.GetValue(null)!).ToArray();
        Assert.Contains(switches, property => property.Name == nameof(GameWindow.UnfilledBound));
        try
        {
            foreach (var (variable, _, _, change) in BenchScenario.InTurn)
            {
                change(false);
                change(true);
                for (int i = 0; i < switches.Length; i++)
                    Assert.True(
                        (bool)switches[i].GetValue(null)! == asDrawn[i],
                        $"{variable} left {switches[i].Name} {!asDrawn[i]}"
                    );
            }
        }
        finally
        {
            for (int i = 0; i < switches.Length; i++)
                switches[i].SetValue(null, asDrawn[i]);
        }
    }
}
