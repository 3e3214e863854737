using Beaconshore.Desktop.Painting;

namespace Beaconshore.Tests.Desktop;

public sealed class PictureCutsTests
{
    private static readonly Area TallWindow = new(Vector2.Zero, new Vector2(540, 960));

    private static List<PictureCuts.Cut> Find(Vector2 raster, Vector2 size, Matrix3x2 placement, Area visible)
    {
        var cuts = new List<PictureCuts.Cut>();
        PictureCuts.Find(raster, size, placement, visible, cuts);
        return cuts;
    }

    /// <summary>
    /// The expedition's island at rest in a tall window, scrolled a little: the pieces kept are those that meet the
    /// window, they cover all of it that the picture covers, and their texels meet the pixels one to one.
    /// </summary>
    [Theory]
    [InlineData(-700, 0)]
    [InlineData(-1380, -465)]
    [InlineData(0, 0)]
    public void AtRestOnlyThePiecesInViewAreKeptAndTheyCoverTheViewTexelForPixel(float left, float top)
    {
        var raster = new Vector2(1920, 1425);
        var cuts = Find(raster, raster, Matrix3x2.CreateTranslation(left, top), TallWindow);

        Assert.InRange(cuts.Count, 1, 4 * 5);
        Assert.All(cuts, cut => Assert.False(Area(cut, left, top).Intersect(TallWindow).IsEmpty));
        long bytes = cuts.Sum(cut => 4L * cut.Piece.Width * cut.Piece.Height);
        Assert.True(bytes < 4L * 1920 * 1425 / 2, $"{bytes} bytes kept");

        // Every pixel of the window that the picture covers is in exactly one piece.
        var seen = Area(new(default, Vector2.Zero, raster, Vector2.Zero, Vector2.One), left, top).Intersect(TallWindow);
        for (float y = seen.Min.Y + .5f; y < seen.Max.Y; y += 7)
        for (float x = seen.Min.X + .5f; x < seen.Max.X; x += 7)
            Assert.Single(cuts, cut => Area(cut, left, top).Contains(new Vector2(x, y)));

        foreach (var cut in cuts)
        {
            var extent = new Vector2(cut.Piece.Width, cut.Piece.Height);
            Assert.Equal(cut.Max - cut.Min, (cut.UvMax - cut.UvMin) * extent);
            Assert.Equal(cut.Min, new Vector2(cut.Piece.X, cut.Piece.Y) + cut.UvMin * extent);
        }
    }

    /// <summary>A piece has a texel of its neighbour along each side that meets one, and none at the picture's edge.</summary>
    [Fact]
    public void APieceOverlapsItsNeighboursByATexelSoThatScaledCutsBlend()
    {
        var raster = new Vector2(600, 300);
        var cuts = Find(raster, raster * 1.37f, Matrix3x2.Identity, new Area(Vector2.Zero, new Vector2(2000)));

        Assert.Equal(
            [
                (0, 0, 257, 257),
                (255, 0, 258, 257),
                (511, 0, 89, 257),
                (0, 255, 257, 45),
                (255, 255, 258, 45),
                (511, 255, 89, 45),
            ],
            cuts.Select(cut => (cut.Piece.X, cut.Piece.Y, cut.Piece.Width, cut.Piece.Height))
        );
        // Drawn 1.37 times as large, the cuts still meet without a gap.
        Assert.Equal(new Vector2(256 * 1.37f, 0), cuts[1].Min);
        Assert.Equal(cuts[1].Min.X, cuts[0].Max.X);
    }

    /// <summary>The turning rays behind a reward: a turned piece is kept if any of its turned bounds is in view.</summary>
    [Fact]
    public void ATurnedPictureKeepsThePiecesWhoseTurnedBoundsMeetTheWindow()
    {
        var raster = new Vector2(2048);
        var size = new Vector2(1500);
        var placement =
            Matrix3x2.CreateTranslation(-size / 2)
            * Matrix3x2.CreateRotation(MathF.PI / 6)
            * Matrix3x2.CreateTranslation(TallWindow.Centre);
        var cuts = Find(raster, size, placement, TallWindow);

        Assert.InRange(cuts.Count, 16, 63);
        var corner = Find(raster, size, placement, new Area(new Vector2(0, 0), new Vector2(10, 10)));
        Assert.InRange(corner.Count, 1, 3);
    }

    [Theory]
    [InlineData(512, 512, false)]
    [InlineData(513, 512, true)]
    [InlineData(2400, 960, true)]
    public void OnlyRastersOverAMebibyteAreCut(int width, int height, bool cut) =>
        Assert.Equal(cut, PictureCuts.Applies(new Vector2(width, height)));

    private static Area Area(PictureCuts.Cut cut, float left, float top) =>
        new(cut.Min + new Vector2(left, top), cut.Max + new Vector2(left, top));
}
