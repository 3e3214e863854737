using Beaconshore.Content.Scenes;
using SkiaSharp;

namespace Beaconshore.Playtest.Scenarios;

/// <summary>
/// A new game's first view, from an empty data folder, with the tutorial and then with it switched off: the colony
/// framed, and the mist round it no broad flat pale sheet. In a window its figures give the share of the picture that
/// is mist-white, and of its right third: <c>tutorialMistWhite</c> and <c>tutorialMistWhiteRight</c>, then
/// <c>colonyMistWhite</c> and <c>colonyMistWhiteRight</c>; the share of the picture, and of its right third, where the
/// land shows nearly as it lies without the mist, <c>tutorialClear</c> and <c>tutorialClearRight</c>, then
/// <c>colonyClear</c> and <c>colonyClearRight</c>; and the share of its warm colours that are not the straw of
/// withered grass, <c>tutorialOffStraw</c> and <c>colonyOffStraw</c>: before the fire is first lit, the heath is all
/// the ground there is; the share of side-by-side squares of the heath that differ in brightness, how tussocky it is,
/// <c>tutorialHeathMottled</c> and <c>colonyHeathMottled</c>; the share of squares of the warm ground that are flat
/// within, as blots of one colour are, <c>tutorialGroundFlat</c> and <c>colonyGroundFlat</c>; the share of the beached boat that shows as it lies
/// without the mist, <c>tutorialBoatClear</c> and <c>colonyBoatClear</c>; with the fire lit, the share of the yard's
/// lawn that is bare grass, <c>colonyYardBare</c>; and the triangles and draw calls of the world in each view,
/// <c>tutorialTriangles</c>, <c>tutorialDraws</c>, <c>colonyTriangles</c> and <c>colonyDraws</c>.
/// </summary>
public sealed class FirstViewScenario : Scenario
{
    /// <summary>The lighthouse frames itself half a second into the chapter, in a glide of half a second.</summary>
    private const double SecondsToFrame = 1.2;

    private bool _tutorial = true;

    public override void Start()
    {
        InputTestMgr.Ins.isCloseGuide = !_tutorial;
        base.Start();
    }

    public override void Play(Player player)
    {
        Look(player, "tutorial", guided: true);
        _tutorial = false;
        player.Restart(whileClosed: () => Empty(player.DataFolder));
        Look(player, "colony", guided: false);
    }

    private static void Look(Player player, string name, bool guided)
    {
        player.WaitUntil(() => Scene.Name == PassSceneName.OfChapter(1), seconds: 30);
        player.Wait(SecondsToFrame);
        player.CheckEqual(guided, player.IsGuided());
        // The story and the guide's shade lie over the world; the view is what shows through them.
        var overlay = GuideMgr.Overlay?.Node;
        bool shown = overlay?.IsActive == true;
        overlay?.SetActive(false);
        using var picture = player.Photograph($"first view {name}");
        using var unveiled = WithoutTheMist(player, name);
        overlay?.SetActive(shown);
        if (picture is null || unveiled is null)
            return;
        player.Report($"{name}MistWhite", MistWhite(picture, 0));
        player.Report($"{name}MistWhiteRight", MistWhite(picture, 2 / 3f));
        player.Report($"{name}Clear", Clear(picture, unveiled, 0));
        player.Report($"{name}ClearRight", Clear(picture, unveiled, 2 / 3f));
        player.Report($"{name}OffStraw", OffStraw(picture));
        player.Report($"{name}HeathMottled", Mottled(picture));
        player.Report($"{name}GroundFlat", Flat(picture));
        if (!guided)
            player.Report($"{name}YardBare", YardBare(player, picture));
        if (player.Window is { } window)
        {
            player.Report($"{name}Triangles", window.WorldTriangles);
            player.Report($"{name}Draws", window.WorldDraws);
        }
        var boat = BoatBox(player, picture);
        if (!boat.IsEmpty)
            player.Report($"{name}BoatClear", Clear(picture, unveiled, boat));
    }

    /// <summary>How far from the lighthouse the yard reaches, in metres: the castaways' things stand within it.</summary>
    private const float YardReach = 13;

    /// <summary>
    /// The share of the lawn's squares, of a fiftieth of the picture's width, within <see cref="YardReach"/> of the
    /// lighthouse, that are bare: of the lawn's green, and even within, with a spread of brightness under 8 of 255, so
    /// that nothing stands or lies there but the grass. Once the fire is lit the yard is a lawn, and it read as a bare
    /// field where nothing about the lighthouse told of the people who live there.
    /// </summary>
    private static double YardBare(Player player, SKBitmap picture)
    {
        // The camera draws the ground without perspective, so the ground maps onto the picture by two steps.
        var origin = player.PixelOf(Places.Lighthouse);
        var east = player.PixelOf(Places.Lighthouse + Vector3.UnitX) - origin;
        var north = player.PixelOf(Places.Lighthouse + Vector3.UnitZ) - origin;
        float across = east.X * north.Y - east.Y * north.X;
        int side = Math.Max(4, picture.Width / 50);
        return ShareOfSquares(
            picture,
            side,
            (left, top, sums) =>
            {
                var at = new Vector2(left + side / 2f, picture.Height - top - side / 2f) - origin;
                var ground = new Vector2(at.X * north.Y - at.Y * north.X, east.X * at.Y - east.Y * at.X) / across;
                int n = side * side;
                var (red, green, blue) = (sums.Red / n, sums.Green / n, sums.Blue / n);
                if (ground.Length() > YardReach || green <= red || green <= blue + 25 || green >= red * 1.6)
                    return null;
                return Spread(picture, left, top, side) < 8;
            }
        );
    }

    /// <summary>The standard deviation of the brightness of a square of the picture.</summary>
    private static double Spread(SKBitmap picture, int left, int top, int side)
    {
        double sum = 0,
            squares = 0;
        for (int y = top; y < top + side; y++)
        for (int x = left; x < left + side; x++)
        {
            double light = Light(picture.GetPixel(x, y));
            (sum, squares) = (sum + light, squares + light * light);
        }
        int n = side * side;
        return Math.Sqrt(Math.Max(0, squares / n - sum / n * (sum / n)));
    }

    /// <summary>Where the beached boat lies in the picture: the box round its footprint and some two metres above it.</summary>
    private static SKRectI BoatBox(Player player, SKBitmap picture)
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var x in (float[])[-3.5f, 3.5f])
        foreach (var z in (float[])[-2, 2])
        foreach (var y in (float[])[0, 2])
        {
            var pixel = player.PixelOf(Places.Boat + new Vector3(x, y, z));
            (low, high) = (Vector2.Min(low, pixel), Vector2.Max(high, pixel));
        }
        var box = SKRectI.Round(new SKRect(low.X, picture.Height - high.Y, high.X, picture.Height - low.Y));
        box.Intersect(new SKRectI(0, 0, picture.Width, picture.Height));
        return box;
    }

    /// <summary>The same view with the mist taken away for a frame: the land as it lies under it.</summary>
    private static SKBitmap? WithoutTheMist(Player player, string name)
    {
        var mist = MapViewMgr.Ins.m_CloudMat!;
        float strength = mist.GetFloat(MaterialKeys.FogStrength, 1);
        mist.SetFloat(MaterialKeys.FogStrength, 0);
        var picture = player.Photograph($"first view {name} without the mist");
        mist.SetFloat(MaterialKeys.FogStrength, strength);
        return picture;
    }

    /// <summary>
    /// The share of the picture, from the given share of its width to its right edge, where the land shows between the
    /// mist's banks nearly as it lies: squares of a hundredth of its width whose colours differ from those of the view
    /// without the mist by under 10 of 255 on average. A haze of one thickness over it all leaves none.
    /// </summary>
    private static double Clear(SKBitmap picture, SKBitmap unveiled, float fromShare) =>
        Clear(picture, unveiled, new SKRectI((int)(picture.Width * fromShare), 0, picture.Width, picture.Height));

    private static double Clear(SKBitmap picture, SKBitmap unveiled, SKRectI within)
    {
        int side = Math.Max(4, picture.Width / 100);
        int clear = 0,
            all = 0;
        for (int top = within.Top; top + side <= within.Bottom; top += side)
        for (int left = within.Left; left + side <= within.Right; left += side)
        {
            double difference = 0;
            for (int y = top; y < top + side; y++)
            for (int x = left; x < left + side; x++)
            {
                var (a, b) = (picture.GetPixel(x, y), unveiled.GetPixel(x, y));
                difference += Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);
            }
            all++;
            if (difference / (3 * side * side) < 10)
                clear++;
        }
        return all == 0 ? 0 : (double)clear / all;
    }

    private static void Empty(string folder)
    {
        foreach (var entry in new DirectoryInfo(folder).EnumerateFileSystemInfos())
            if (entry is DirectoryInfo directory)
                directory.Delete(recursive: true);
            else
                entry.Delete();
    }

    /// <summary>
    /// The share of the picture, from the given share of its width to its right edge, that is mist-white: squares of a
    /// hundredth of its width that are pale, cool or grey, and flat, as a veil is where no land or sea shows through.
    /// </summary>
    private static double MistWhite(SKBitmap picture, float fromShare)
    {
        int side = Math.Max(4, picture.Width / 100);
        int white = 0,
            all = 0;
        foreach (var (left, top) in Squares(picture, side, (int)(picture.Width * fromShare)))
        {
            all++;
            if (IsMistWhite(picture, left, top, side))
                white++;
        }
        return all == 0 ? 0 : (double)white / all;
    }

    /// <summary>
    /// The share of the picture's warm squares, of a fiftieth of its width, that are not straw: those whose green is
    /// below four fifths of their red, as russet bracken and bare earth, or as high as it, as olive grass and the
    /// autumn trees. A heath of one straw leaves only the trees, the rocks' moss and the camp.
    /// </summary>
    private static double OffStraw(SKBitmap picture)
    {
        int side = Math.Max(4, picture.Width / 50);
        return ShareOfSquares(
            picture,
            side,
            (_, _, sums) =>
                sums.Red <= sums.Blue + 30 || sums.Green <= sums.Blue + 10
                    ? null
                    : sums.Green < sums.Red * .8 || sums.Green >= sums.Red
        );
    }

    /// <summary>
    /// The share of side-by-side squares of the heath, of a hundredth of the picture's width, whose brightness differs
    /// by more than 6 of 255: how tussocky it is, a stride or two across. A heath of broad drifts alone, smooth within
    /// a few strides, leaves only the edges of what stands on it and the facets of the ground.
    /// </summary>
    private static double Mottled(SKBitmap picture)
    {
        int side = Math.Max(4, picture.Width / 100);
        int pairs = 0,
            mottled = 0;
        for (int top = 0; top + side <= picture.Height; top += side)
        {
            (double Light, bool IsHeath) last = default;
            for (int left = 0; left + side <= picture.Width; left += side)
            {
                var square = HeathSquare(picture, left, top, side);
                if (left > 0 && square.IsHeath && last.IsHeath)
                {
                    pairs++;
                    if (Math.Abs(square.Light - last.Light) > 6)
                        mottled++;
                }
                last = square;
            }
        }
        return pairs == 0 ? 0 : (double)mottled / pairs;
    }

    /// <summary>
    /// The share of the warm ground's squares, of a hundredth of the picture's width, that are flat within: where a
    /// pixel's brightness differs from the next one's by under 1 of 255 on average. Clumps of heather and hoar filled in
    /// one colour, like the straw between them, are flat blots; sprigs of them are not.
    /// </summary>
    private static double Flat(SKBitmap picture)
    {
        int side = Math.Max(4, picture.Width / 100);
        return ShareOfSquares(
            picture,
            side,
            (left, top, sums) =>
            {
                if (sums.Red <= sums.Blue + 20 * side * side)
                    return null;
                double steps = 0;
                for (int y = top; y < top + side; y++)
                for (int x = left + 1; x < left + side; x++)
                    steps += Math.Abs(Light(picture.GetPixel(x, y)) - Light(picture.GetPixel(x - 1, y)));
                return steps / (side * (side - 1)) < 1;
            }
        );
    }

    /// <summary>
    /// The share of the picture's whole squares of a side that a judge finds so, among those it counts: given a
    /// square's top left corner and the sums of its colours, it answers null for a square left out.
    /// </summary>
    private static double ShareOfSquares(
        SKBitmap picture,
        int side,
        Func<int, int, (double Red, double Green, double Blue), bool?> judge
    )
    {
        int counted = 0,
            found = 0;
        foreach (var (left, top) in Squares(picture, side))
        {
            if (judge(left, top, SquareSums(picture, left, top, side)) is not { } so)
                continue;
            counted++;
            if (so)
                found++;
        }
        return counted == 0 ? 0 : (double)found / counted;
    }

    private static double Light(SKColor c) => .3 * c.Red + .55 * c.Green + .15 * c.Blue;

    /// <summary>A square's brightness, and whether it is of the heath's colours: warm, and between straw and russet.</summary>
    private static (double Light, bool IsHeath) HeathSquare(SKBitmap picture, int left, int top, int side)
    {
        var (red, green, blue) = SquareSums(picture, left, top, side);
        int n = side * side;
        (red, green, blue) = (red / n, green / n, blue / n);
        bool isHeath = red > blue + 30 && green > blue + 10 && green < red && green > red * .7;
        return (.3 * red + .55 * green + .15 * blue, isHeath);
    }

    /// <summary>The top left corners of the picture's whole squares of a side, row by row, from a column on.</summary>
    private static IEnumerable<(int Left, int Top)> Squares(SKBitmap picture, int side, int fromLeft = 0)
    {
        for (int top = 0; top + side <= picture.Height; top += side)
        for (int left = fromLeft; left + side <= picture.Width; left += side)
            yield return (left, top);
    }

    /// <summary>The sums of the red, green and blue of a square of the picture.</summary>
    private static (double Red, double Green, double Blue) SquareSums(SKBitmap picture, int left, int top, int side)
    {
        double red = 0,
            green = 0,
            blue = 0;
        for (int y = top; y < top + side; y++)
        for (int x = left; x < left + side; x++)
        {
            var c = picture.GetPixel(x, y);
            (red, green, blue) = (red + c.Red, green + c.Green, blue + c.Blue);
        }
        return (red, green, blue);
    }

    private static bool IsMistWhite(SKBitmap picture, int left, int top, int side)
    {
        double red = 0,
            green = 0,
            blue = 0,
            light = 0,
            lightSquared = 0;
        for (int y = top; y < top + side; y++)
        for (int x = left; x < left + side; x++)
        {
            var c = picture.GetPixel(x, y);
            double l = (c.Red + c.Green + c.Blue) / 3.0;
            (red, green, blue, light, lightSquared) = (
                red + c.Red,
                green + c.Green,
                blue + c.Blue,
                light + l,
                lightSquared + l * l
            );
        }
        int n = side * side;
        (red, green, blue, light) = (red / n, green / n, blue / n, light / n);
        double spread = Math.Sqrt(Math.Max(0, lightSquared / n - light * light));
        double chroma = Math.Max(red, Math.Max(green, blue)) - Math.Min(red, Math.Min(green, blue));
        return light >= 150 && chroma <= 48 && blue >= red - 4 && spread <= 10;
    }
}
