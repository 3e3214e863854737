using Beaconshore.Desktop.Painting;
using SkiaSharp;

namespace Beaconshore.Tests.Hud;

/// <summary>
/// The socket that keeps the offer's place under the fire's column reads as a socket over whatever ground lies under
/// it, the dark trees by the shore among them, and stays quiet over the grass: over the trees its dim disc was all but
/// the trees' own colour, a ring of dashes round nothing.
/// </summary>
public sealed class OfferSocketTests : IDisposable
{
    private readonly TestGame _game = TestGame.InChapter();

    public void Dispose() => _game.Dispose();

    /// <summary>Grounds that the column stands over: dark and lit trees, grass, sand, a roof, snow and its shadow.</summary>
    public static TheoryData<string, int, int, int> Grounds =>
        new()
        {
            { "dark trees", 27, 54, 60 },
            { "trees", 45, 87, 56 },
            { "grass", 132, 164, 82 },
            { "sand", 164, 140, 84 },
            { "roof", 129, 81, 56 },
            { "snow", 251, 242, 223 },
            { "snow in shadow", 108, 121, 148 },
        };

    [Theory]
    [MemberData(nameof(Grounds))]
    public void TheSocketStandsApartFromTheGroundWithoutOutshiningIt(string ground, int red, int green, int blue)
    {
        const int Size = 96;
        var sprite = AssetStore.Require<Sprite>("Theme", "frame_socket");
        using var drawn = Drawings.Rasterise((DrawingSource)sprite.Source, Size, Size);
        var under = new SKColor((byte)red, (byte)green, (byte)blue);

        // The disc well inside the ring, the ring of dashes and the bed just inside it, each laid over the ground.
        var (disc, ring, bed) = (new List<double>(), new List<double>(), new List<double>());
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
        {
            var across =
                MathF.Sqrt(MathF.Pow(x + 0.5f - Size / 2f, 2) + MathF.Pow(y + 0.5f - Size / 2f, 2)) / (Size / 2f);
            var seen = Luminance(Over(drawn.GetPixel(x, y), under));
            if (across < 0.6f)
                disc.Add(seen);
            else if (across is > 0.8f and < 0.9f)
                ring.Add(seen);
            if (across is > 0.7f and < 0.78f)
                bed.Add(seen);
        }
        var plain = Luminance(under);
        var (discSeen, brightest, rim) = (disc.Average(), ring.Max(), bed.Average());
        var figures =
            $"{ground}: ground {plain:0.000}, disc {discSeen:0.000} ({Contrast(plain, discSeen):0.00} apart), "
            + $"dashes {brightest:0.000} ({Contrast(brightest, rim):0.00} over the bed inside them)";
        // The disc is darker than the ground by a step that an eye finds on any ground, and the dashes stand out of the
        // disc as a brass rim; but the disc does not turn black over the grass, nor the dashes white.
        // The disc stands apart from the ground, where over the dark trees it stood 1.05 apart, and the dashes from the
        // disc inside them, where over snow they stood 1.59 apart; but the disc does not stand out of the snow as a
        // hole, nor the dashes shine.
        Assert.True(Contrast(plain, discSeen) >= 1.2, figures);
        Assert.True(Contrast(brightest, rim) >= 2, figures);
        Assert.True(Contrast(plain, discSeen) <= 4 && brightest < 0.6, figures);
    }

    /// <summary>A pixel, as the bitmap answers it with its colour apart from its cover, over an opaque ground.</summary>
    private static SKColor Over(SKColor pixel, SKColor ground)
    {
        var cover = pixel.Alpha / 255f;
        byte Mix(byte top, byte bottom) => (byte)Math.Clamp(MathF.Round(top * cover + bottom * (1 - cover)), 0, 255);
        return new SKColor(Mix(pixel.Red, ground.Red), Mix(pixel.Green, ground.Green), Mix(pixel.Blue, ground.Blue));
    }

    /// <summary>The relative luminance of a colour, from 0 for black to 1 for white.</summary>
    private static double Luminance(SKColor color)
    {
        static double Linear(byte channel) =>
            channel / 255.0 <= 0.04045 ? channel / 255.0 / 12.92 : Math.Pow((channel / 255.0 + 0.055) / 1.055, 2.4);
        return 0.2126 * Linear(color.Red) + 0.7152 * Linear(color.Green) + 0.0722 * Linear(color.Blue);
    }

    /// <summary>How far apart two luminances read, as the ratio of the lighter to the darker, 1 being none.</summary>
    private static double Contrast(double one, double other) =>
        (Math.Max(one, other) + 0.05) / (Math.Min(one, other) + 0.05);
}
