using Beaconshore.Bake;
using Beaconshore.Desktop.Painting;
using Raylib_cs;

namespace Beaconshore.Tests.Desktop;

public sealed class SpriteTexturesTests
{
    private const long Mib = 1 << 20;

    private readonly List<uint> _made = [];
    private readonly HashSet<uint> _unloaded = [];
    private readonly SpriteTextures _textures;

    public SpriteTexturesTests() =>
        _textures = new SpriteTextures(
            _ =>
            {
                _made.Add((uint)_made.Count + 1);
                return new Texture2D { Id = (uint)_made.Count };
            },
            texture => Assert.True(_unloaded.Add(texture.Id), $"texture {texture.Id} was let go of twice")
        );

    private static Sprite[] Sprites(string name, int count) =>
        [.. Enumerable.Range(0, count).Select(index => new Sprite($"{name}{index}", new(64), new DrawingSource([])))];

    /// <summary>Draws one picture and answers the textures that it was given.</summary>
    private List<uint> Picture(IEnumerable<(Sprite Sprite, float Pixels)> shown)
    {
        var given = shown.Select(item => _textures.Get(item.Sprite, new(item.Pixels), repeats: false).Id).ToList();
        _textures.EndPicture();
        return given;
    }

    [Fact]
    public void APanelOpenedAgainAndAgainIsRasterisedOnce()
    {
        var hud = Sprites("hud", 12);
        var panel = Sprites("panel", 20);
        // Opening grows the panel through two borrowed sizes before it rests at its own.
        float[] opening = [64, 128, 100];

        for (int opened = 0; opened < 50; opened++)
        {
            foreach (var pixels in opening)
                Picture([.. hud.Select(sprite => (sprite, 48f)), .. panel.Select(sprite => (sprite, pixels))]);
            Picture(hud.Select(sprite => (sprite, 48f)));
            if (opened == 0)
                Assert.Equal(hud.Length + panel.Length * opening.Length, _made.Count);
        }

        Assert.Equal(hud.Length + panel.Length * opening.Length, _made.Count);
        Assert.Empty(_unloaded);
    }

    [Fact]
    public void PastTheBudgetTheLeastRecentlyUsedGoButNothingOnScreen()
    {
        var hud = Sprites("hud", 4);
        // Each panel's pictures take a mebibyte apiece, and a long game opens them by the hundred.
        var panels = Enumerable.Range(0, 200).Select(index => Sprites($"panel{index}-", 6)).ToList();

        foreach (var panel in panels)
        {
            var given = Picture([.. hud.Select(sprite => (sprite, 512f)), .. panel.Select(sprite => (sprite, 512f))]);
            Assert.DoesNotContain(given, _unloaded.Contains);
            Assert.InRange(_textures.Bytes, 10 * Mib, SpriteTextures.BudgetBytes);
        }

        // The screen never changed its own pictures, so they were made once and kept throughout.
        Assert.DoesNotContain(_made.Take(hud.Length), _unloaded.Contains);
        Assert.Equal(hud.Length + panels.Count * 6, _made.Count);
    }

    [Fact]
    public void APictureLargerThanTheBudgetKeepsAllThatItShows()
    {
        var huge = Sprites("backdrop", 3);
        var shown = huge.Select(sprite => (sprite, 4096f)).ToList();

        for (int picture = 0; picture < 5; picture++)
            Assert.DoesNotContain(Picture(shown), _unloaded.Contains);

        Assert.Equal(3, _made.Count);
        Assert.Equal(3 * 64 * Mib, _textures.Bytes);
    }

    /// <summary>
    /// The pieces of a large picture count only their own pixels, and those that have left the screen go as other
    /// unused textures do, while those in view stay.
    /// </summary>
    [Fact]
    public void APicturesPiecesCountTheirOwnPixelsAndThoseOutOfViewGo()
    {
        var island = Sprites("island", 1)[0];
        var raster = new Vector2(1920, 1425);
        Piece[] left = [new(0, 0, 257, 257), new(0, 255, 257, 258)];
        Piece[] right = [new(1535, 0, 257, 257), new(1535, 255, 257, 258)];

        var first = left.Select(piece => _textures.Get(island, raster, repeats: false, piece).Id).ToList();
        _textures.EndPicture();
        Assert.Equal(4L * 257 * (257 + 258), _textures.Bytes);

        // Scrolled across, a screenful of other pictures later.
        foreach (var piece in right)
            _textures.Get(island, raster, repeats: false, piece);
        foreach (var sprite in Sprites("panel", 4))
            _textures.Get(sprite, new(1024), repeats: false);
        _textures.EndPicture();

        Assert.All(first, id => Assert.Contains(id, _unloaded));
        Assert.Equal(2 + 2 + 4, _made.Count);
        var again = left.Select(piece => _textures.Get(island, raster, repeats: false, piece).Id).ToList();
        Assert.DoesNotContain(again, first.Contains);
    }

    /// <summary>
    /// Only large drawings are cut, and not one with an outline, which needs what lies beyond a piece, nor one that is
    /// already whole, such as the boot screen's picture, drawn ahead whole.
    /// </summary>
    [Fact]
    public void OnlyALargeDrawingThatIsNotWholeAlreadyIsCut()
    {
        var (map, boot) = (Sprites("map", 1)[0], Sprites("boot", 1)[0]);
        var outlined = new Sprite("icon", new(64), new DrawingSource([])) { Outline = 2 };
        var large = new Vector2(1280, 720);

        Assert.True(_textures.Cuts(map, large, repeats: false));
        Assert.False(_textures.Cuts(map, new Vector2(512), repeats: false));
        Assert.False(_textures.Cuts(outlined, large, repeats: false));
        _textures.Get(boot, large, repeats: false);
        Assert.False(_textures.Cuts(boot, large, repeats: false));
        Assert.True(_textures.Cuts(boot, large + Vector2.One, repeats: false));
    }

    /// <summary>
    /// A glow has no detail that a larger raster would show: the stage's glow behind a box's reward, 2500 x 2000 units,
    /// took 10.7 MiB at 1875 x 1500 pixels in a tall window, and is stretched from 256 x 205.
    /// </summary>
    [Theory]
    [InlineData(1875, 1500, 256, 205)]
    [InlineData(200, 250, 200, 250)]
    [InlineData(90, 1024, 22, 256)]
    public void ADrawingWithALargestSideIsRasterisedNoLarger(float width, float height, int wide, int high)
    {
        var glow = SvgSprites.Read(
            "glow",
            "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 64 64' data-largest='256'/>"
        );
        var pixels = new Vector2(width, height);

        Assert.Equal(new Vector2(wide, high), SpriteTextures.RasterSize(glow, pixels));
        _textures.Get(glow, pixels, repeats: false);
        Assert.Equal(Math.Max(4L * wide * high, 16 << 10), _textures.Bytes);
        Assert.False(_textures.Cuts(glow, SpriteTextures.RasterSize(glow, pixels * 4), repeats: false));
    }
}
