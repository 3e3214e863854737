using System.Text.Json;
using Beaconshore.Desktop.World;
using SkiaSharp;

namespace Beaconshore.Tests.Desktop;

/// <summary>
/// Where a second drawing context is asked for and the driver gives one, the shadows (and in a window of one sample
/// a pixel, the plain meshes) are drawn there, and the pictures are the one context's to the pixel; otherwise one
/// context draws everything.
/// </summary>
public sealed class SecondContextTests
{
    [Theory]
    [InlineData(null, true, false)]
    [InlineData("", true, false)]
    [InlineData("0", true, false)]
    [InlineData("yes", true, false)]
    [InlineData("1", true, true)]
    [InlineData("1", false, false)]
    public void ASecondContextIsTriedOnlyOnLinuxAndWhereTheEnvironmentAsksForIt(
        string? variable,
        bool isLinux,
        bool tried
    ) =>
        Assert.Equal(
            tried,
            SecondContext.MayTry(name => name == SecondContext.SecondContextVariable ? variable : null, isLinux)
        );

    [LinuxFact]
    public void PicturesDrawnOnTwoContextsAreTheOneContextsToThePixel()
    {
        using var display = new VirtualDisplay();
        var (two, twoContexts) = Draw(display, oneContext: false);
        var (one, oneContext) = Draw(display, oneContext: true);
        Assert.Equal((2, 1), (twoContexts, oneContext));
        Assert.Equal(one.Keys, two.Keys);
        foreach (var (name, picture) in one)
        {
            using var other = two[name];
            using (picture)
            {
                Assert.Equal((picture.Width, picture.Height), (other.Width, other.Height));
                int differ = 0;
                for (int y = 0; y < picture.Height; y++)
                for (int x = 0; x < picture.Width; x++)
                    differ += picture.GetPixel(x, y) == other.GetPixel(x, y) ? 0 : 1;
                Assert.True(differ == 0, $"{differ} pixels of {name} differ");
            }
        }
    }

    /// <summary>
    /// The scenery's second chapter comes after a restart, with a new renderer: its shadows, drawn on the second
    /// context, then each picture with and without smooth edges. The second context of the first renderer, left
    /// open, had held what that renderer let go of, and the driver faulted in the second chapter's first picture.
    /// </summary>
    [LinuxFact]
    public void TwoContextsDrawTheSceneryThroughItsRestart()
    {
        using var display = new VirtualDisplay();
        foreach (
            string[] mode in (string[][])
                [
                    [],
                    ["--real-time"],
                ]
        )
            Assert.Equal(2, Run(display, "scenery", oneContext: false, mode).Contexts);
    }

    /// <summary>The pictures of figures walking and still, their shadows among them, and the contexts that drew them.</summary>
    private static (Dictionary<string, SKBitmap> Pictures, int Contexts) Draw(
        VirtualDisplay display,
        bool oneContext
    ) => Run(display, "figures", oneContext, []);

    private static (Dictionary<string, SKBitmap> Pictures, int Contexts) Run(
        VirtualDisplay display,
        string scenario,
        bool oneContext,
        string[] mode
    )
    {
        var folder = Directory.CreateTempSubdirectory("contexts");
        try
        {
            var environment = new Dictionary<string, string>
            {
                [SecondContext.SecondContextVariable] = oneContext ? "0" : "1",
            };
            string[] arguments = [scenario, .. mode, "--size", VirtualDisplay.Size, "--shots", folder.FullName];
            var outcome = RunningProgram.Ours(display.Name, environment, "Playtest", arguments).Finish();
            Assert.True(outcome.ExitCode == 0, string.Join("\n", outcome.Output.Concat(outcome.Errors)));
            using var figures = JsonDocument.Parse(outcome.Output[^1]);
            int contexts = figures.RootElement.GetProperty("contexts").GetInt32();
            var pictures = Directory
                .GetFiles(folder.FullName, "*.png")
                .ToDictionary(path => Path.GetFileName(path), path => SKBitmap.Decode(path));
            return (pictures, contexts);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
