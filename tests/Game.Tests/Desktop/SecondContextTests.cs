using System.Text.Json;
using Beaconshore.Desktop.World;
using SkiaSharp;

namespace Beaconshore.Tests.Desktop;

/// <summary>
/// Where a second drawing context is asked for and the driver gives one, the shadows are drawn there, and the pictures
/// are the one context's to the pixel; otherwise one context draws everything.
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
        AssertAlike(one, two, most: 0, by: 0);
    }

    /// <summary>
    /// A colony's walking figures name their triangles by the way each is seen, and a way first met on the second
    /// context was written into the block of meshes there, through the name of the window's vertex array, which in the
    /// second's context is an array of its own: the ground, the sea, the lighthouse and half the buildings came out as
    /// shards. The second drew the plain meshes too, into a picture of its own merged in by depth, which left lone
    /// pixels apart where a depth was met twice; it draws only the shadows now, and the colony is the one context's to
    /// the pixel.
    /// </summary>
    [LinuxFact]
    public void AColonyDrawnOnTwoContextsWithoutSmoothEdgesIsTheOneContextsToThePixel()
    {
        using var display = new VirtualDisplay();
        var runs = new[] { false, true }
            .Select(oneContext => Task.Run(() => Run(display, "bench-draw", oneContext, ["--real-time"])))
            .ToArray();
        var ((two, twoContexts), (one, oneContext)) = (runs[0].Result, runs[1].Result);
        Assert.Equal((2, 1), (twoContexts, oneContext));
        AssertAlike(one, two, most: 0, by: 0);
    }

    /// <summary>
    /// The scenery's second chapter comes after a restart, with a new renderer: its shadows, drawn on the second
    /// context, then each picture with and without smooth edges. The second context of the first renderer, left
    /// open, had held what that renderer let go of, and the driver faulted in the second chapter's first picture.
    /// </summary>
    /// <remarks>
    /// While both contexts drew at once, one context's setting of its textures read the other's lists of what its
    /// shares held while that one rewrote or freed them, and the driver read memory that it had given back: left as it
    /// was, that memory mostly still held what it held, and the run faulted only now and then, as runs of the whole
    /// suite did. With the C library filling what is given back (<see cref="FillFreedMemory"/>) it faulted in most
    /// runs; the calls now take turns in the driver (<see cref="DriverTurn"/>).
    /// </remarks>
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
            Assert.Equal(2, Run(display, "scenery", oneContext: false, mode, FillFreedMemory).Contexts);
    }

    /// <summary>
    /// Has the C library fill each block that it is given back with one byte, and each new block with another, so that
    /// a read of freed memory meets that byte at once and does not depend on what was put there since.
    /// </summary>
    private static readonly Dictionary<string, string> FillFreedMemory = new() { ["MALLOC_PERTURB_"] = "165" };

    /// <summary>Fails where more than so many pixels of a picture differ in a channel by more than so much.</summary>
    private static void AssertAlike(
        Dictionary<string, SKBitmap> one,
        Dictionary<string, SKBitmap> two,
        int most,
        int by
    )
    {
        Assert.Equal(one.Keys.Order(), two.Keys.Order());
        foreach (var (name, picture) in one)
        {
            using var other = two[name];
            using (picture)
            {
                Assert.Equal((picture.Width, picture.Height), (other.Width, other.Height));
                int differ = PicturesApart.PixelsApart(picture, other, by);
                Assert.True(differ <= most, $"{differ} pixels of {name} differ by more than {by}");
            }
        }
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
        string[] mode,
        IReadOnlyDictionary<string, string>? more = null
    )
    {
        var folder = Directory.CreateTempSubdirectory("contexts");
        try
        {
            var environment = new Dictionary<string, string>(more ?? new Dictionary<string, string>())
            {
                [SecondContext.SecondContextVariable] = oneContext ? "0" : "1",
            };
            string[] arguments = [scenario, .. mode, "--size", VirtualDisplay.Size, "--shots", folder.FullName];
            var outcome = RunningProgram.Ours(display.Name, environment, "Playtest", arguments).Finish();
            Assert.True(
                outcome.ExitCode == 0,
                $"exit code {outcome.ExitCode}\n" + string.Join("\n", outcome.Output.Concat(outcome.Errors))
            );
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
