using System.Text.Json;
using Beaconshore.Desktop.World;

namespace Beaconshore.Tests.Desktop;

public sealed class ModelPicturesTests
{
    /// <summary>
    /// Each band's lens shows its own rows and no others, and the bands meet without a gap or an overlap: a point at
    /// the middle of a row of the whole picture lands at the middle of the same row of its band.
    /// </summary>
    [Theory]
    [InlineData(512, 4)]
    [InlineData(300, 4)]
    [InlineData(131, 4)]
    [InlineData(700, 2)]
    public void TheBandsTogetherShowTheWholePicture(int side, int oversize)
    {
        int rows = ModelPictures.BandRows(side, side, oversize);
        Assert.InRange(4L * side * oversize * rows * oversize, 1, 2 << 20);
        for (int top = 0; top < side; top += rows)
        {
            var lens = ModelPictures.Band(top, top + rows, side);
            for (int row = top; row < Math.Min(top + rows, side); row++)
            {
                float y = 1 - 2 * (row + .5f) / side;
                float inBand = Vector4.Transform(new Vector4(.3f, y, .5f, 1), lens).Y;
                Assert.Equal(1 - 2 * (row - top + .5f) / rows, inBand, 4);
            }
        }
    }

    /// <summary>The band is read back with its rows upward; each pixel of the picture is the mean of its square.</summary>
    [Fact]
    public void ABandIsShrunkIntoItsOwnRowsTheRightWayUp()
    {
        const int width = 2,
            oversize = 2,
            rows = 2;
        // Four pixels a row of the band, four rows, bottom first; each byte tells its place.
        var band = new byte[4 * 4 * 4];
        for (int y = 0; y < 4; y++)
        for (int x = 0; x < 4; x++)
        for (int channel = 0; channel < 4; channel++)
            band[4 * (4 * y + x) + channel] = (byte)(50 * channel + 10 * y + x);
        var picture = new byte[4 * width * 4];
        ModelPictures.Shrink(band, 4, 4, oversize, picture, width, top: 1, rows);

        Assert.All(picture[..(4 * width)], value => Assert.Equal(0, value));
        Assert.All(picture[(4 * width * 3)..], value => Assert.Equal(0, value));
        // The picture's row 1 comes from the band's top rows, 3 and 2; the mean of x 0 and 1 rounds 25.5 up.
        Assert.Equal([26, 76, 126, 176], picture[(4 * width)..(4 * width + 4)]);
        Assert.Equal([28, 78, 128, 178], picture[(4 * width + 4)..(4 * width + 8)]);
        Assert.Equal([6, 56, 106, 156], picture[(4 * width * 2)..(4 * width * 2 + 4)]);
    }

    /// <summary>The largest portrait, drawn in a window, holds no more at its height than a few bands' worth.</summary>
    [LinuxFact]
    public void TheLargestPortraitIsTakenWithoutABufferOfItsWholeOversizedPicture()
    {
        var (figures, line) = PortraitMemory();
        Assert.True(figures.GetProperty("passed").GetBoolean(), line);
    }

    /// <summary>
    /// The first meshes uploaded make the buffers that all meshes share. A software driver fills them with noughts,
    /// which made all 18 MiB of them the process's own pages at once, until a scene's first picture tidied them; a few
    /// small portraits write some tens of KiB of them.
    /// </summary>
    [LinuxFact]
    public void TheMeshesBuffersHoldOnlyThePagesThatTheirMeshesWrite()
    {
        var (figures, _) = PortraitMemory();
        double held = figures.GetProperty("mesh_pages_mib").GetDouble();
        Assert.InRange(held, 0.01, 2);
    }

    /// <summary>
    /// A software driver builds the shading language's own functions for the first shader compiled, some 6 MiB of the C
    /// heap, and keeps them until it is told that no more shaders are coming: each picture that made a program tells
    /// it so, and nothing is then left to let go of.
    /// </summary>
    [LinuxFact]
    public void TheDriversCompilerIsLetGoOfOnceThePicturesHaveMadeTheirPrograms()
    {
        var (figures, line) = PortraitMemory();
        Assert.True(figures.GetProperty("compiler_mib").GetDouble() < .5, line);
    }

    /// <summary>The portraits' memory play in a window of its own: its figures, and the line that they were read from.</summary>
    private static (JsonElement Figures, string Line) PortraitMemory()
    {
        using var display = new VirtualDisplay();
        var outcome = RunningProgram
            .Ours(display.Name, "Playtest", "portrait-memory", "--window", "--size", VirtualDisplay.Size)
            .Finish();
        return (JsonElement.Parse(outcome.Output[^1]), outcome.Output[^1]);
    }
}
