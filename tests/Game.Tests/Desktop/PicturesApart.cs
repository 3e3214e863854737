using SkiaSharp;

namespace Beaconshore.Tests.Desktop;

internal static class PicturesApart
{
    /// <summary>How many pixels of two pictures of one size differ in some channel, alpha too, by more than so many levels.</summary>
    public static int PixelsApart(SKBitmap one, SKBitmap other, int levels)
    {
        int differ = 0;
        for (int y = 0; y < one.Height; y++)
        for (int x = 0; x < one.Width; x++)
        {
            var (a, b) = (one.GetPixel(x, y), other.GetPixel(x, y));
            int most = Math.Max(
                Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)),
                Math.Max(Math.Abs(a.Blue - b.Blue), Math.Abs(a.Alpha - b.Alpha))
            );
            differ += most > levels ? 1 : 0;
        }
        return differ;
    }
}
