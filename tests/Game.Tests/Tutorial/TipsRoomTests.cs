namespace Beaconshore.Tests.Tutorial;

/// <summary>Where the guide's line of advice goes, in screen pixels from the bottom of a window 1000 high.</summary>
public sealed class TipsRoomTests
{
    private const float Height = 1000;
    private const float Gap = 10;

    /// <summary>A line 100 high across the window, with its foot at the given height.</summary>
    private static Area Line(float foot) => new(new(0, foot), new(700, foot + 100));

    private static Area Band(float bottom, float top, float left = 0, float right = 700) =>
        new(new(left, bottom), new(right, top));

    public static TheoryData<string, float, Area[], float> Cases() =>
        new()
        {
            { "clear where it is", 600, [Band(0, 300), Band(900, 1000)], 0 },
            { "a hand just over its foot: up above it", 600, [Band(550, 620, 300, 400)], 30 },
            { "a target in its upper half: down below it", 600, [Band(680, 800, 300, 500)], -30 },
            { "the counters over a raised line: down beneath them", 850, [Band(880, 1000)], -80 },
            { "between the counters and a menu", 850, [Band(880, 1000), Band(0, 760)], -80 },
            { "too little room between them: where it was", 850, [Band(880, 1000), Band(0, 790)], 0 },
            { "off the screen's top: never", 950, [], -50 },
            { "no room anywhere: where it was", 600, [Band(0, 520), Band(530, 1000)], 0 },
            { "beside it, not across it: where it is", 600, [Band(600, 700, 710, 900)], 0 },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheLineMovesTheLeastThatKeepsItClear(string why, float foot, Area[] obstacles, float rise)
    {
        var moved = TipsRoom.Rise(Line(foot), obstacles, Height, Gap);

        Assert.True(rise == moved, $"{why}: {moved} instead of {rise}");
    }

    /// <summary>The building that a sheet shows between the counters and the sheet, and then the lighthouse.</summary>
    public static TheoryData<string, Area[], float> InSight() =>
        new()
        {
            { "room above it: up between it and the counters", [Band(500, 730, 300, 400)], 140 },
            { "room only below it: down between it and the sheet", [Band(650, 870, 300, 400)], -60 },
            { "no room beside it: over it, clear of the rest", [Band(400, 860, 300, 400)], 0 },
            { "room for the first of two only: clear of it", [Band(500, 730, 300, 400), Band(380, 875, 0, 90)], 140 },
            { "room for both: further, clear of both", [Band(500, 730, 300, 400), Band(740, 860, 0, 90)], -210 },
        };

    [Theory]
    [MemberData(nameof(InSight))]
    public void TheLineLeavesInSightWhatTheViewHasRoomFor(string why, Area[] building, float rise)
    {
        Area[] counters = [Band(880, 1000), Band(0, 330)];

        var moved = TipsRoom.Rise(Line(600), counters, Height, Gap, building);

        Assert.True(rise == moved, $"{why}: {moved} instead of {rise}");
    }
}

/// <summary>The spans across an upright window 720 wide that the line of advice, 690 wide, may take.</summary>
public sealed class TipsSpansTests
{
    private static Area Box(float left, float right) => new(new(left, 1000), new(right, 1100));

    public static TheoryData<string, Area[], Area[], float[]> Cases() =>
        new()
        {
            // expected as centre, width pairs
            { "nothing at the edges: its own width only", [], [], [360, 690] },
            { "a button at the left edge: beside it too", [Box(10, 130)], [], [360, 690, 423.5f, 563] },
            {
                "buttons at both edges: beside each, and between them",
                [Box(10, 130), Box(600, 710)],
                [],
                [360, 690, 423.5f, 563, 301.5f, 573, 365, 446]
            },
            { "a button in the middle: across it only", [Box(300, 420)], [], [360, 690] },
            { "a chosen building right of the middle: to its left too", [], [Box(400, 680)], [360, 690, 201.5f, 373] },
            { "too little room beside the chosen building: none", [], [Box(200, 680)], [360, 690] },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheLineNarrowsOnlyBesideWhatStandsAtTheEdges(string why, Area[] buttons, Area[] beside, float[] spans)
    {
        var found = TipsRoom
            .Spans(720, 690, 340, buttons, 12, beside)
            .SelectMany(span => new[] { span.Centre, span.Width });

        Assert.True(spans.SequenceEqual(found), $"{why}: {string.Join(", ", found)}");
    }

    /// <summary>
    /// In a window 1600 wide, the line of advice 480 wide may also stand at its own width to the left or the right of
    /// what it may stand aside of, as the colony's buildings round the lighthouse, within the window, and at a height
    /// clear of the display's buttons as anywhere else: kept within the ends of its place in the middle, it could stand
    /// aside of none, and kept off the columns of the buttons at the edges, none right of the homes at the top of a
    /// wide window, whose buttons at the right stand at its foot.
    /// </summary>
    [Theory]
    [InlineData(
        "a building in the middle: beside it on either side",
        700,
        900,
        new[] { 800f, 480, 448, 480, 1152, 480 }
    )]
    [InlineData("a building by the edge's button: on its right only", 200, 400, new[] { 800f, 480, 652, 480 })]
    [InlineData("a building by the right edge: on its left only", 1150, 1300, new[] { 800f, 480, 898, 480 })]
    [InlineData(
        "a building left of the middle: over the edge's button too",
        510,
        600,
        new[] { 800f, 480, 258, 480, 852, 480 }
    )]
    public void TheLineMovesAsideAtItsOwnWidth(string why, float from, float to, float[] spans)
    {
        Area[] buttons = [new(new(10, 700), new(90, 800))];

        var found = TipsRoom
            .Spans(1600, 480, 280, buttons, 12, asideOf: [new(new(from, 500), new(to, 600))])
            .SelectMany(span => new[] { span.Centre, span.Width });

        Assert.True(spans.SequenceEqual(found), $"{why}: {string.Join(", ", found)}");
    }
}
