using SkiaSharp;

namespace Beaconshore.Tests.Desktop;

/// <summary>
/// A frozen building is its own building under ice, not a white one: a cottage drawn beside its frozen twin in the green
/// of the first chapter keeps the red of its roof, wears more snow, and by night keeps its lit windows and lamps.
/// </summary>
public sealed class FrostLookTests
{
    [LinuxFact]
    public void AFrozenCottageKeepsItsPaintAndItsLightsUnderSnowAndIce()
    {
        using var display = new VirtualDisplay();
        var (plain, frozen) = Twins(display, night: false);
        var (plainByNight, frozenByNight) = Twins(display, night: true);

        double red = Share(frozen, IsRoofRed) / Share(plain, IsRoofRed);
        double snow = Share(frozen, IsSnow) - Share(plain, IsSnow);
        double lamplight = Share(frozenByNight, IsLamplit) / Share(plainByNight, IsLamplit);
        var figures = $"red kept {red:0.00}, more snow {snow:0.000}, lamplight kept {lamplight:0.00}";
        // Snow caps hide the top of the roof; below them the red shows through the ice.
        Assert.True(red > .25, figures);
        Assert.True(snow > .004, figures);
        Assert.True(lamplight > .8, figures);
    }

    /// <summary>The left and right halves of a preview of the cottage and its frozen twin, close up.</summary>
    private static (Pixels Plain, Pixels Frozen) Twins(VirtualDisplay display, bool night)
    {
        var folder = Directory.CreateTempSubdirectory("frost");
        try
        {
            string[] arguments =
            [
                "preview",
                "Building_Cottage",
                "--look",
                "lv4,lv4+Frost",
                "--zoom",
                "2",
                "--size",
                VirtualDisplay.Size,
                "--shots",
                folder.FullName,
                .. night ? ["--night"] : Array.Empty<string>(),
            ];
            var outcome = RunningProgram.Ours(display.Name, "Playtest", arguments).Finish();
            Assert.True(outcome.ExitCode == 0, string.Join("\n", outcome.Output.Concat(outcome.Errors)));
            using var picture = SKBitmap.Decode(Directory.GetFiles(folder.FullName, "*.png").Single());
            return (new Pixels(picture, left: true), new Pixels(picture, left: false));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static bool IsRoofRed(SKColor c) => c.Red > 60 && c.Red > c.Green * 1.6 && c.Red > c.Blue * 1.5;

    /// <summary>Cold white, as snow and rime are; the cottage's plaster is a warm one.</summary>
    private static bool IsSnow(SKColor c) => c.Blue >= c.Red && Math.Min(c.Red, c.Green) > 170;

    private static bool IsLamplit(SKColor c) => c.Red > 200 && c.Green > 140 && c.Blue < c.Green * .75;

    private static double Share(Pixels pixels, Func<SKColor, bool> test) =>
        (double)pixels.Colors.Count(test) / pixels.Colors.Length;

    private sealed class Pixels(SKBitmap picture, bool left)
    {
        public SKColor[] Colors { get; } =
        [
            .. Enumerable
                .Range(0, picture.Height)
                .SelectMany(y =>
                    Enumerable
                        .Range(left ? 0 : picture.Width / 2, picture.Width / 2)
                        .Select(x => picture.GetPixel(x, y))
                ),
        ];
    }
}
