namespace Beaconshore.Tests.Framework;

/// <summary>Where a toast goes when something that the player reads or presses stands in its way.</summary>
public sealed class ClearSpotTests
{
    private static readonly Area Screen = new(new(0, 0), new(1000, 600));

    public static TheoryData<string, float[], float, float, bool> Cases =>
        new()
        {
            // obstacles as x0 y0 x1 y1 quadruples; the toast is 200 x 50 with its bottom left at (400, 500)
            { "nothing in the way", [], 0, 0, true },
            { "beside it", [100, 480, 350, 560], 0, 0, true },
            { "a box under its lower edge: just above it", [300, 300, 700, 520], 0, 30, true },
            { "a box, and a button over it: below the box", [300, 300, 700, 520, 350, 540, 650, 600], 0, -260, true },
            { "a tall box: on its nearer side", [390, 0, 620, 600], -220, 0, true },
            {
                "four bands over the only room, as rows of counters: under the last",
                [0, 460, 1000, 600, 0, 340, 1000, 450, 0, 220, 1000, 330, 0, 100, 1000, 210],
                0,
                -460,
                true
            },
            { "the whole screen taken: it stays", [0, 0, 1000, 600], 0, 0, false },
            { "no room but a strip at the top: as far into it as it goes", [0, 0, 1000, 570], 0, 50, false },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ItTakesTheShortestWayOutOfEverything(string why, float[] corners, float x, float y, bool found)
    {
        var obstacles = corners.Chunk(4).Select(c => new Area(new(c[0], c[1]), new(c[2], c[3]))).ToList();
        var toast = new Area(new(400, 500), new(600, 550));

        var isFound = ClearSpot.TryShift(toast, obstacles, Screen, gap: 10, out var shift);

        Assert.True((found, new Vector2(x, y)) == (isFound, shift), $"{why}: {isFound} {shift}");
    }

    /// <summary>A crowded screen's search, with hundreds of obstacles, does not leave its long list behind.</summary>
    [Fact]
    public void ACrowdedSearchKeepsNoRoomForItsPlacesAfterTheNext()
    {
        var crowd = Enumerable
            .Range(0, 400)
            .Select(i => new Area(
                new(i % 20 * 50 + i / 20, i / 20 * 30),
                new(i % 20 * 50 + i / 20 + 40, i / 20 * 30 + 25)
            ))
            .ToList();
        var toast = new Area(new(400, 500), new(600, 550));
        ClearSpot.TryShift(toast, crowd, Screen, gap: 1, out _);
        ClearSpot.TryShift(toast, [new Area(new(300, 300), new(700, 520))], Screen, gap: 10, out var shift);

        Assert.Equal(new Vector2(0, 30), shift);
        Assert.InRange(ClearSpot.MovesKept, 0, ClearSpot.KeptMoves);
    }

    /// <summary>
    /// A search within a small reach, as a number's or a line's beside a fight, among a long row of widgets that runs on
    /// far beyond it, as the display's captions do: it finds the nearest place off the one widget in its way, and lists
    /// only places within the reach. It listed every widget's edges across the whole row, each with every other's,
    /// some 34,000 places beside a raid, and the list kept room for 65,536 for good.
    /// </summary>
    [Fact]
    public void ASearchWithinASmallReachListsOnlyThePlacesWithinIt()
    {
        var row = Enumerable
            .Range(0, 200)
            .Select(i => new Area(new(i * 50 - 4000, 560 + i % 3 * 5), new(i * 50 - 3970, 590 + i % 3 * 5)))
            .Append(new Area(new(430, 400), new(470, 430)))
            .ToList();
        var reach = new Area(new(300, 300), new(700, 600));
        var number = new Area(new(420, 420), new(480, 440));

        Assert.True(ClearSpot.TryShift(number, row, reach, gap: 2, out var shift));

        Assert.Equal(new Vector2(0, 12), shift);
        Assert.InRange(ClearSpot.MovesListed, 1, 500);
    }

    public static TheoryData<string, float[], float[], float, float, float> Beside =>
        new()
        {
            // the toast as above; the building to spare and the obstacles as x0 y0 x1 y1
            { "the building elsewhere: it stays", [0, 0, 300, 200], [], 0, 0, 0 },
            {
                "bands above and below, room to the side: beside the building",
                [350, 320, 650, 540],
                [0, 560, 1000, 600, 0, 0, 1000, 300],
                -260,
                0,
                0
            },
            {
                "a strip between the bands that the building fills across: where it covers least, below",
                [0, 330, 1000, 545],
                [0, 560, 1000, 600, 0, 0, 1000, 300],
                0,
                -190,
                6000
            },
            { "no room at all: none", [350, 320, 650, 540], [0, 0, 1000, 600], 0, 0, float.MaxValue },
        };

    [Theory]
    [MemberData(nameof(Beside))]
    public void BesideTheChosenBuildingItCoversAsLittleOfItAsItMay(
        string why,
        float[] spare,
        float[] corners,
        float x,
        float y,
        float covered
    )
    {
        var obstacles = corners.Chunk(4).Select(c => new Area(new(c[0], c[1]), new(c[2], c[3]))).ToList();
        var toast = new Area(new(400, 500), new(600, 550));
        var building = new Area(new(spare[0], spare[1]), new(spare[2], spare[3]));

        var over = ClearSpot.LeastOver(toast, obstacles, building, Screen, gap: 10, out var shift);

        Assert.True((covered, new Vector2(x, y)) == (over, shift), $"{why}: {over} {shift}");
    }

    /// <summary>
    /// The search takes the places nearest first without putting them all in order, and goes through the rest as they
    /// lie once the nearer ones are not clear: it must answer what trying every place in order answers, to the bit, on
    /// screens with room and without, and where places tie in distance or in what they cover.
    /// </summary>
    [Fact]
    public void ASearchAnswersAsTryingEveryPlaceInOrderWould()
    {
        var random = new Random(7);
        var toast = new Area(new(400, 500), new(600, 550));
        for (var screen = 0; screen < 300; screen++)
        {
            // Sparse screens with room, crowded ones without, and grids whose places tie.
            var (count, grid) = (screen % 3 == 0 ? random.Next(1, 12) : random.Next(40, 160), screen % 3 == 2);
            var obstacles = Enumerable
                .Range(0, count)
                .Select(i =>
                {
                    var (x, y) = grid
                        ? (i % 12 * 90f, i / 12 * 60f)
                        : (random.Next(-50, 1000) + random.Next(4) / 4f, random.Next(-50, 600) + random.Next(4) / 4f);
                    var (width, height) = grid ? (80f, 50f) : (random.Next(20, 260), random.Next(10, 120));
                    return new Area(new(x, y), new(x + width, y + height));
                })
                .ToList();
            var gap = random.Next(0, 13);

            var found = ClearSpot.TryShift(toast, obstacles, Screen, gap, out var shift);

            var (expectedFound, expected) = EveryPlaceInOrder(toast, obstacles, gap);
            Assert.True(
                (expectedFound, expected) == (found, shift),
                $"screen {screen}, {count} obstacles: {found} {shift} where trying in order gives {expectedFound} {expected}"
            );
        }
    }

    /// <summary>Every place where the toast meets an edge, nearest first and as listed, until one is clear.</summary>
    private static (bool Found, Vector2 Shift) EveryPlaceInOrder(Area wanted, List<Area> obstacles, float gap)
    {
        List<float> across = [0, Screen.Min.X - wanted.Min.X, Screen.Max.X - wanted.Max.X];
        List<float> upright = [0, Screen.Min.Y - wanted.Min.Y, Screen.Max.Y - wanted.Max.Y];
        foreach (var obstacle in obstacles)
        {
            across.AddRange([obstacle.Min.X - gap - wanted.Max.X, obstacle.Max.X + gap - wanted.Min.X]);
            upright.AddRange([obstacle.Min.Y - gap - wanted.Max.Y, obstacle.Max.Y + gap - wanted.Min.Y]);
        }
        var places = across.Distinct().SelectMany(x => upright.Distinct().Select(y => new Vector2(x, y)));
        var (least, best) = (float.MaxValue, Vector2.Zero);
        foreach (var move in places.OrderBy(move => move.LengthSquared()))
        {
            var at = new Area(wanted.Min + move, wanted.Max + move);
            if (Screen.Intersect(at) != at)
                continue;
            var shared = obstacles.Select(o => o.Intersect(at)).Where(a => !a.IsEmpty).ToList();
            if (shared.Count == 0)
                return (true, move);
            var covered = 0f;
            foreach (var area in shared)
                covered += area.Width * area.Height;
            if (covered < least)
                (least, best) = (covered, move);
        }
        return (false, best);
    }
}
