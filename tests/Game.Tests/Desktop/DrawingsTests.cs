using Beaconshore.Bake;
using Beaconshore.Desktop.Painting;
using SkiaSharp;

namespace Beaconshore.Tests.Desktop;

public sealed class DrawingsTests : IDisposable
{
    private const string Svg =
        "<svg xmlns='http://www.w3.org/2000/svg' width='40' height='20'>"
        + "<rect x='24' y='4' width='12' height='12' fill='#204080'/><circle cx='12' cy='10' r='7' fill='#f0c040'/></svg>";

    private static readonly Sprite Picture = SvgSprites.Read("shore", Svg);

    private static readonly DrawingSource Drawing = (DrawingSource)Picture.Source;

    // A drawing foreseen and not taken would otherwise be handed to another test.
    public void Dispose() => Drawings.ForgetForeseen();

    [Fact]
    public void AForeseenDrawingIsTheSameAsAFreshOneAndIsHandedOutOnce()
    {
        using var fresh = Drawings.Rasterise(Drawing, 80, 40);
        Drawings.Foresee(Picture, new Vector2(79.6f, 40.2f));
        using var taken = Drawings.Rasterise(Drawing, 80, 40);
        // Whoever takes a bitmap uploads it and lets it go: the next asker must get one of its own.
        using var again = Drawings.Rasterise(Drawing, 80, 40);
        Assert.NotSame(taken, again);
        Assert.Equal(Pixels(fresh), Pixels(taken));
        Assert.Equal(Pixels(fresh), Pixels(again));
    }

    [Fact]
    public void AskedForAtAnotherSizeOrOutlineOrOnceForgottenTheDrawingIsMadeAfresh()
    {
        using var fresh = Drawings.Rasterise(Drawing, 80, 40);
        Drawings.Foresee(Picture, new Vector2(80, 40));
        using var larger = Drawings.Rasterise(Drawing, 120, 60);
        Assert.Equal((120, 60), (larger.Width, larger.Height));
        using var outlined = Drawings.Rasterise(Drawing, 80, 40, outline: 2);
        Assert.NotEqual(Pixels(fresh), Pixels(outlined));
        Drawings.ForgetForeseen();
        using var later = Drawings.Rasterise(Drawing, 80, 40);
        Assert.Equal(Pixels(fresh), Pixels(later));
    }

    /// <summary>
    /// A piece is the same pixels as that part of the whole, so that a picture drawn in pieces looks the same, but for
    /// the smoothing of a few edges of shapes that the piece cuts: the rasteriser smooths a clipped shape its own way.
    /// Drawn a pixel astray, the same piece differs along every edge.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 257, 257, 0)]
    [InlineData(255, 0, 258, 257, 0)]
    [InlineData(511, 255, 89, 45, 0)]
    [InlineData(255, 0, 258, 257, 1)]
    public void APieceIsThatPartOfTheWhole(int x, int y, int width, int height, int astray)
    {
        using var whole = Drawings.Rasterise(Drawing, 600, 300);
        using var piece = Drawings.RasterisePiece(Drawing, 600, 300, new Piece(x + astray, y, width, height));
        using var part = new SKBitmap();
        Assert.True(whole.ExtractSubset(part, new SKRectI(x, y, x + width, y + height)));
        using var copied = part.Copy();

        Assert.Equal((width, height), (piece.Width, piece.Height));
        var (expected, drawn) = (Pixels(copied), Pixels(piece));
        int differing = Enumerable.Range(0, expected.Length).Count(at => Math.Abs(expected[at] - drawn[at]) > 2);
        Assert.Equal(astray == 0, differing < expected.Length / 1000);
    }

    private static byte[] Pixels(SKBitmap bitmap) => bitmap.Bytes;
}
