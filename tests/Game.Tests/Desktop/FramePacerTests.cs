/*
 * Checks that FramePacer turns uneven picture times into a steady count of game frames.
 */
using Beaconshore.Desktop.Windowing;

namespace Beaconshore.Tests.Desktop;

public sealed class FramePacerTests
{
    [Theory]
    [InlineData(5)]
    [InlineData(10)]
    [InlineData(45)]
    [InlineData(75)]
    [InlineData(144)]
    public void TheGameKeepsItsSpeedAtAnyPictureRate(int picturesASecond)
    {
        var pacer = new FramePacer();
        // One minute of pictures should give 3600 frames, within two for rounding; at 5 pictures a
        // second that is 12 each.
        int frames = Enumerable.Range(0, 60 * picturesASecond).Sum(_ => pacer.FramesDue(1.0 / picturesASecond));
        Assert.InRange(frames, 3598, 3602);
    }

    [Fact]
    public void AJitteryDisplayNearSixtyGetsOneFrameAPicture()
    {
        var (pacer, jitter) = (new FramePacer(), new RandomSource(1));
        for (int picture = 0; picture < 5000; picture++)
            Assert.Equal(1, pacer.FramesDue(1 / 59.94 + jitter.Range(-0.001f, 0.001f)));
    }

    [Fact]
    public void AStallIsNotMadeUpFor()
    {
        var pacer = new FramePacer();
        // Ten seconds would be 600 frames; 15 are given and the rest is dropped, as the next call
        // shows.
        Assert.Equal(15, pacer.FramesDue(10));
        Assert.Equal(1, pacer.FramesDue(FramePacer.FrameSeconds));
    }
}
