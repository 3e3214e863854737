using Beaconshore.Desktop.Painting;

namespace Beaconshore.Tests.Desktop;

public sealed class SteadySizesTests
{
    [Fact]
    public void TheFirstPictureIsAtRestAndWhatChangesSizeAfterItIsNot()
    {
        var sizes = new SteadySizes();
        sizes.BeginPicture(allSteady: false);
        Assert.True(sizes.IsSteady(new Vector2(1800, 720)));

        sizes.BeginPicture(allSteady: false);
        Assert.True(sizes.IsSteady(new Vector2(1800, 720)));
        Assert.False(sizes.IsSteady(new Vector2(1900, 760)));

        sizes.BeginPicture(allSteady: false);
        Assert.False(sizes.IsSteady(new Vector2(2000, 800)));
        Assert.True(sizes.IsSteady(new Vector2(1900, 760)));
    }

    /// <summary>
    /// A stand-in is never smaller than the picture along its longer side, holds at most twice its pixels, and is one
    /// of a few sizes, so that a tween or a resize rasterises it only now and then.
    /// </summary>
    [Fact]
    public void AStandInCoversThePictureWithAtMostTwiceItsPixels()
    {
        var borrowed = new HashSet<float>();
        for (float longer = 17; longer <= 4096; longer += 1.5f)
        {
            foreach (var pixels in new[] { new Vector2(longer), new Vector2(longer, longer * .4f) })
            {
                float side = SteadySizes.Step(pixels).X;
                Assert.InRange(side, MathF.Floor(longer), MathF.Sqrt(2) * longer + 1);
                borrowed.Add(side);
            }
        }
        Assert.InRange(borrowed.Count, 16, 17);
    }
}
