using System.Text.Json;

namespace Beaconshore.Tests.Desktop;

/// <summary>
/// A new game's first view in a wide window, with the tutorial and without it: beyond what is revealed the mist lets the
/// land, the woods and the sea show through, thick only on the crowns of its billows and far out, so that no broad flat
/// pale sheet lies beside the colony. With the fire still out, the right third of the tutorial's view, the farthest
/// from the lighthouse, once lay a third under such a sheet. Before the fire is first lit, the withered heath is all the
/// ground there is, and it once lay in one flat straw: of the view's warm colours some 0.11 were anything else, the
/// autumn trees, the rocks' moss and the camp, where drifts of russet bracken and dun olive grass now bring it to 0.19.
/// The mist there once lay as a haze of one thickness, thinner between the crowns of its billows and never gone, a grey
/// veil over a bare field, and its wisps washed over the lighthouse and the camp: only 0.17 of the right third and 0.48
/// of the whole view showed the land as it lies; its banks now roll with clear land between them, and the wisps keep
/// off the first homes, the camp and the lighthouse until the fire warms farther, and 0.42 and 0.65 do. Between its
/// drifts the heath was smooth for strides on end, a plain field between the banks: of side-by-side squares of it some
/// 0.39 differed in brightness, at the edges of what stands on it, and tussocks and clumps of heather bring it to 0.50.
/// Those clumps and the hoar on the tussocks' crowns were each filled in one flat colour with a crisp edge, and read as
/// stains and spilt milk on a cloth: 0.124 of the warm ground's squares were flat within, where sprigs a hand across,
/// each of its own shade and feathering the edge, leave 0.092; and once the fire is lit, 0.215 of them in the lawn's one
/// even green, which read as a bare field, where its sprigs leave 0.076.
/// The beached boat in the view's corner lay under a film of the mist, and only 0.77 of it showed as it lies; the mist
/// now keeps off it and its strand. Even between its banks the right third still read as a grey-violet cloud: before the
/// fire is first lit the far wall followed what is revealed in to the first sight's ground, and crowns rose into banks
/// all along the veil's edge, so that only 0.40 of the tutorial's right third and 0.67 of its view showed the land, and
/// with the fire lit 0.70 and 0.88; with the wall no nearer than the first level's and only the highest crowns near the
/// edge, the land beyond lies under scattered drifts of a whiter mist, and 0.63 and 0.82, then 0.89 and 0.96, do.
/// </summary>
public sealed class FirstViewLookTests
{
    /// <summary>The figures of one window's run of the first view, which every test here reads.</summary>
    private static readonly Lazy<string> Figures = new(() =>
    {
        using var display = new VirtualDisplay();
        string[] arguments = ["first-view", "--window", "--size", VirtualDisplay.Size];
        var outcome = RunningProgram.Ours(display.Name, "Playtest", arguments).Finish();
        Assert.True(outcome.ExitCode == 0, string.Join("\n", outcome.Output.Concat(outcome.Errors)));
        return outcome.Output[^1];
    });

    [LinuxFact]
    public void TheMistBesideTheColonyRollsInBanksWithTheLandClearBetweenThemOverATussockyHeathAndKeepsOffTheBoat()
    {
        using var figures = JsonDocument.Parse(Figures.Value);
        foreach (var view in (string[])["tutorial", "colony"])
        {
            double whole = figures.RootElement.GetProperty($"{view}MistWhite").GetDouble();
            double right = figures.RootElement.GetProperty($"{view}MistWhiteRight").GetDouble();
            Assert.True(
                whole <= .08 && right <= .2,
                $"{view}: {whole:0.000} of the view is mist-white, and {right:0.000} of its right third"
            );
        }
        foreach (var (view, least, leastRight) in new[] { ("tutorial", .7, .5), ("colony", .9, .8) })
        {
            double clear = figures.RootElement.GetProperty($"{view}Clear").GetDouble();
            double clearRight = figures.RootElement.GetProperty($"{view}ClearRight").GetDouble();
            Assert.True(
                clear >= least && clearRight >= leastRight,
                $"{view}: the land shows as it lies in only {clear:0.000} of the first view, and {clearRight:0.000} of its right third"
            );
        }
        double offStraw = figures.RootElement.GetProperty("tutorialOffStraw").GetDouble();
        Assert.True(offStraw >= .15, $"only {offStraw:0.000} of the first view's warm colours are not straw");
        double mottled = figures.RootElement.GetProperty("tutorialHeathMottled").GetDouble();
        Assert.True(mottled >= .46, $"only {mottled:0.000} of the heath's side-by-side squares differ: a plain field");
        foreach (var (view, most) in new[] { ("tutorial", .11), ("colony", .13) })
        {
            double flat = figures.RootElement.GetProperty($"{view}GroundFlat").GetDouble();
            Assert.True(
                flat <= most,
                $"{view}: {flat:0.000} of the warm ground's squares are flat, blots of one colour"
            );
        }
        double boat = figures.RootElement.GetProperty("tutorialBoatClear").GetDouble();
        Assert.True(boat >= .95, $"only {boat:0.000} of the beached boat shows as it lies without the mist");
    }

    /// <summary>
    /// Once the fire is lit, the lawn within 13 metres of the lighthouse is a yard that people use: tufts, flowers and
    /// shrubs grow thicker there than on the open ground, and carts, benches, stores and woodpiles stand between the
    /// places of the buildings to come. Of its squares of a fiftieth of the view's width 0.475 were bare grass, even
    /// within, a plain field about the tower; 0.33 are.
    /// </summary>
    [LinuxFact]
    public void TheLitYardAboutTheLighthouseIsNoBareField()
    {
        using var figures = JsonDocument.Parse(Figures.Value);
        double bare = figures.RootElement.GetProperty("colonyYardBare").GetDouble();
        Assert.True(bare <= .4, $"{bare:0.000} of the lit yard's lawn is bare grass");
    }
}
