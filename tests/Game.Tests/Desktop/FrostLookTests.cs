using System.Globalization;
using SkiaSharp;

namespace Beaconshore.Tests.Desktop;

/// <summary>
/// A frozen building is its own building under ice, not a white one: a cottage drawn beside its frozen twin in the green
/// of the first chapter keeps the red of its roof, wears more snow, and by night keeps its lit windows and lamps. A
/// raider slowed by frost is iced over too, at the usual zoom, and keeps the colours by which he is known.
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

    /// <summary>
    /// A pirate on the first chapter's grass and a frost creature on the second's snow, each drawn alone, facing the
    /// camera, at the scale of the usual zoom in the game's window, and then slowed: his legs and the lower half of his
    /// body turn to pale ice well above his feet, and his head keeps its colours, the skin and red bandanna of the one
    /// and the blue hide of the other. A rime that climbs a hand's breadth, as on a building, ices his feet alone.
    /// </summary>
    [LinuxFact]
    public void ASlowedRaiderIsIcedToTheKneesAndKeepsTheColoursOfHisHead()
    {
        using var display = new VirtualDisplay();
        var seen = new List<string>();
        // The fewest pixels of the lower half that must turn to ice: about twice what the feet alone give.
        foreach (var (raider, chapter, iced) in new[] { ("Raider_Cutthroat", 1, 120), ("Raider_Frostling", 2, 28) })
        {
            var plain = Figure(display, raider, "", chapter);
            var slowed = Figure(display, raider, "Rime", chapter);
            int legs = plain.Lower.Zip(slowed.Lower).Count(pair => TurnsToIce(pair.First, pair.Second));
            double kept = (double)slowed.Upper.Count(IsOwnColour) / plain.Upper.Count(IsOwnColour);
            seen.Add($"{raider}: {legs} pixels of the lower half iced, {kept:0.00} of the head's colours kept");
            Assert.True(legs >= iced && kept > .35, string.Join("; ", seen));
        }

        // Paler by a good step, and no warmer.
        static bool TurnsToIce(SKColor before, SKColor after) =>
            Lightness(after) - Lightness(before) > 25
            && after.Blue - after.Red >= before.Blue - before.Red - 5
            && after.Blue >= after.Red;

        static int Lightness(SKColor c) => (c.Red + c.Green + c.Blue) / 3;

        // Skin, red cloth and an ice creature's blue hide.
        static bool IsOwnColour(SKColor c) =>
            (c.Red > 150 && c.Red - c.Blue > 60 && c.Red - c.Green > 25 && c.Green > 90)
            || IsRoofRed(c)
            || (c.Blue > c.Red + 80 && c.Blue > 170 && c.Green > c.Red);
    }

    /// <summary>
    /// The pixels about a lone figure in the middle of a preview, above its label, in two bands: the head and shoulders,
    /// and the body and legs. A 640 x 360 picture at 2.5 times the zoom shows a figure as large as the game's 1600 x 900
    /// window shows it at its usual zoom.
    /// </summary>
    private static (SKColor[] Upper, SKColor[] Lower) Figure(
        VirtualDisplay display,
        string template,
        string look,
        int chapter
    )
    {
        var folder = Directory.CreateTempSubdirectory("frost");
        try
        {
            string[] arguments =
            [
                "preview",
                template,
                "--look",
                look,
                "--zoom",
                "2.5",
                "--turn",
                "150",
                "--chapter",
                chapter.ToString(CultureInfo.InvariantCulture),
                "--size",
                VirtualDisplay.Size,
                "--shots",
                folder.FullName,
            ];
            var outcome = RunningProgram.Ours(display.Name, "Playtest", arguments).Finish();
            Assert.True(outcome.ExitCode == 0, string.Join("\n", outcome.Output.Concat(outcome.Errors)));
            using var picture = SKBitmap.Decode(Directory.GetFiles(folder.FullName, "*.png").Single());
            var (x, y) = (picture.Width / 2, picture.Height / 2);
            SKColor[] Band(int top, int rows) =>
                [
                    .. Enumerable
                        .Range(top, rows)
                        .SelectMany(row =>
                            Enumerable.Range(x - 30, 60).Select(column => picture.GetPixel(column, row))
                        ),
                ];
            return (Band(y - 32, 27), Band(y - 5, 27));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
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
