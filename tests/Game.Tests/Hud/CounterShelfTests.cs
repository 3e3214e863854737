namespace Beaconshore.Tests.Hud;

public sealed class CounterShelfTests() : HudFixture(chapter: 1)
{
    /// <summary>
    /// The head count's beds follow a home that is pulled down as they follow one that is built: a cottage pulled down
    /// with nobody in it took no worker with it, and the count kept its beds, "94/97" over nine cottages of 94 beds.
    /// </summary>
    [Fact]
    public void TheHeadCountLosesTheBedsOfAHomePulledDown()
    {
        var beds = BuildingMgr.Ins.g_MaxPeopleAdd;
        var home = Colony.Raise(StaticValue.m_HomeBuildID);
        Game.Run(0.1);
        var heads = AIMgr.Ins.AllAI.Count;
        Assert.Equal($"{heads}/{BuildingMgr.Ins.g_MaxPeopleAdd}", Hud.popLeis_Text.Value);
        Assert.True(BuildingMgr.Ins.g_MaxPeopleAdd > beds);

        home.DestroyBuild();
        Game.Run(0.1);
        Assert.Equal($"{heads}/{beds}", Hud.popLeis_Text.Value);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1600, 900)]
    [InlineData(1920, 1080)]
    [InlineData(720, 1280)]
    [InlineData(900, 1600)]
    public void AStoreThatAppearsMovesNoPillNorTheButtonsUnderTheTop(int width, int height)
    {
        Game.InWindow(width, height);
        var coming = Hud.mainRItems.Where(counter => !counter.Node.IsActive && counter.chapterID <= 1).ToList();
        Assert.True(coming.Count >= 3);

        foreach (var counter in coming)
        {
            var (before, top) = (Places(), SheetPlace.TopHeight);
            GameMgr.mBasicItems_total[counter.id] = 1_234;
            Game.Run(0.5);

            Assert.True(counter.Node.IsActive);
            Assert.Equal(top, SheetPlace.TopHeight);
            foreach (var (part, place) in before)
                Assert.True(
                    Vector2.Distance(place.Min, part.Rect.ScreenArea.Min) < 0.01f
                        && Vector2.Distance(place.Max, part.Rect.ScreenArea.Max) < 0.01f,
                    $"{part} moved from {place} to {part.Rect.ScreenArea}"
                );
        }
        Assert.InRange(SheetPlace.TopHeight / Canvas.Size.Y, 0, height > width ? 0.15f : 0.12f);
    }

    /// <summary>
    /// A store that appears in play grows into the blank kept for it, picture by picture, while every other pill stands
    /// still: shown whole in one frame, the planks' pill at the start of the row at 1366 x 768 read as pushing the
    /// others aside under the pointer.
    /// </summary>
    [Theory]
    [InlineData(1366, 768)]
    [InlineData(540, 960)]
    public void AStoreThatAppearsGrowsIntoItsPlace(int width, int height)
    {
        Game.InWindow(width, height);
        var counter = Hud.mainRItems.First(counter => !counter.Node.IsActive && counter.chapterID <= 1);
        var before = Places();
        GameMgr.mBasicItems_total[counter.id] = 20;
        var widths = new List<float>();
        for (var frame = 0; frame < 30; frame++)
        {
            Host.Current.Step(() => { });
            widths.Add(counter.Node.Rect.ScreenArea.Width);
            foreach (var (part, place) in before)
                Assert.Equal(place, part.Rect.ScreenArea);
        }
        Game.Run(0.5);
        var whole = counter.Node.Rect.ScreenArea.Width;
        var sizes = widths.Select(width => width / whole).ToList();
        var seen = string.Join(", ", sizes.Select(size => $"{size:0.00}"));
        Assert.True(sizes[0] < 0.7f, $"the newcomer's pictures at {seen} of its size");
        Assert.True(sizes.Take(4).Zip(sizes.Skip(1)).All(pair => pair.First < pair.Second), seen);
        Assert.Equal(1, sizes[^1], 0.001f);
    }

    /// <summary>
    /// The late colony's row at 1280 x 720: ten counters, the longest the head count. Its first digits are 1s, narrower
    /// than the 0s of the room that the shelf keeps for a count's other digits.
    /// </summary>
    [Fact]
    public void FiguresLedByOnesKeepTheRoomOfTheirNarrowFirstDigits()
    {
        Screen.Size = new(1280, 720);
        FillCounters(12_517, counter => counter.chapterID == 1);
        ShowHeads("105/144");
        Assert.Equal(10, Hud.mainRItems.Count(counter => counter.Node.IsActive) + 1);
        Assert.InRange(Hud.popLeis_Text.DrawnSize, 27, 30);
    }

    /// <summary>
    /// A new colony shows the stone that the boat's third level and the wood camp's ask for from the start, before a
    /// stone camp stands, where it showed only once some was mined; and the top holds the counter more, wide and upright
    /// and in either language: with the widest of five figures in every counter, every figure reads whole at the least
    /// size and no pill lies on another, nor on the clock, prosperity or the settings.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, "en")]
    [InlineData(1280, 720, "zh")]
    [InlineData(540, 960, "en")]
    [InlineData(720, 1280, "zh")]
    public void ANewColonyShowsItsStoneFromTheStartBesideTheOtherCounters(int width, int height, string language)
    {
        if (language == "zh")
            TestGame.Speak(1);
        Game.InWindow(width, height);
        var stone = Hud.mainRItems.Single(counter => counter.id == StaticValue.StonePropID);
        Assert.Equal(0, GameMgr.ResNum(StaticValue.StonePropID));
        Assert.True(stone.Node.IsActive);

        FillCounters(40_000, counter => counter.chapterID == 1);
        Hud.prosperity.Value = 40_000;
        Game.Run(0.5);
        AssertTopReadsApart(Hud.day_bar_btn.Node, Hud.prestige_bg.Node, Hud.m_SettingPanelBtn.Node);
    }

    /// <summary>
    /// Stocks of one to six figures side by side, in every shape of window that players meet and in either language:
    /// each icon stands clear of the pill before it, and each figure stands whole in its own glass, clear of its rim and
    /// of the icons on either side, at the least size or more. At 900 x 1600 an icon lay on the end of the pill before
    /// it, and "1,905" ran up to the next icon, the cells three units apart and the figures four from the glass's end.
    /// </summary>
    [Theory]
    [InlineData(900, 1600, "en")]
    [InlineData(540, 960, "zh")]
    [InlineData(720, 1280, "en")]
    [InlineData(1280, 720, "zh")]
    [InlineData(1600, 900, "en")]
    public void StocksOfOneToSixFiguresStandClearOfTheNextPill(int width, int height, string language)
    {
        if (language == "zh")
            TestGame.Speak(1);
        Game.InWindow(width, height);
        long[] stocks = [7, 42, 921, 1_905, 1_024, 40_000, 999_999];
        foreach (
            var (counter, index) in Hud.mainRItems.Where(counter => counter.chapterID == 1).Select((c, i) => (c, i))
        )
            GameMgr.mBasicItems_total[counter.id] = stocks[index % stocks.Length];
        Game.Run(0.5);

        var (clear, rim) = (6 * Canvas.PixelsPerUnit, 5 * Canvas.PixelsPerUnit);
        var pills = Hud
            .mainRItems.Where(counter => counter.Node.IsActive)
            .Select(counter => counter.Node)
            .Append(Hud.m_peopleTipBtn.Node)
            .ToList();
        foreach (var pill in pills)
        {
            var (glass, icon) = (pill.Child(0).Rect.ScreenArea, pill.Child(1).Rect.ScreenArea);
            var figure = pill.GetComponentInChildren<Text>()!;
            var at = $"\"{figure.Value}\" at {width}x{height} {language}";
            Assert.False(figure.Overflows, $"{at} is cut");
            Assert.True(figure.DrawnSize >= Content.Kits.Theme.SmallText, $"{at} drawn at {figure.DrawnSize}");
            Assert.True(
                figure.DrawnSize * Canvas.PixelsPerUnit >= 16,
                $"{at} {figure.DrawnSize * Canvas.PixelsPerUnit} px"
            );
            var glyphs = Glyphs(figure);
            Assert.True(
                glyphs.Max.X <= glass.Max.X - rim + 0.05f,
                $"{at} ends {glass.Max.X - glyphs.Max.X:0.0} px from its rim"
            );
            Assert.True(glyphs.Min.X >= icon.Max.X, $"{at} lies on its own icon");
            foreach (var other in pills.Where(other => other != pill))
            {
                var before = other.Child(0).Rect.ScreenArea;
                var sameRow = MathF.Abs(before.Centre.Y - glass.Centre.Y) < 1;
                if (sameRow && before.Max.X <= glass.Max.X)
                    Assert.True(
                        icon.Min.X >= before.Max.X + clear - 0.05f,
                        $"the icon by {at} stands {icon.Min.X - before.Max.X:0.0} px from the pill before it"
                    );
                Assert.False(icon.Overlaps(before), $"the icon by {at} lies on {other}");
            }
        }
        if (height > width)
            Assert.InRange(SheetPlace.TopHeight / Canvas.Size.Y, 0, 0.15f);
    }

    /// <summary>Where the letters of a text stand on the screen, right-aligned in their box.</summary>
    private static Area Glyphs(Text text)
    {
        var area = text.Node.Rect.ScreenArea;
        var width = text.PreferredWidth * text.DrawnSize / text.FontSize * area.Width / text.Node.Rect.Area.Width;
        return new Area(new(area.Max.X - width, area.Min.Y), area.Max);
    }

    /// <summary>Every pill on show, the settings, and the buttons at the sides under the top.</summary>
    private static Dictionary<Node, Area> Places()
    {
        Node[] buttons = [Hud.m_SettingPanelBtn.Node, Hud.Store_btn.Node, Hud.m_FireBtn.Node, Hud.m_peopleTipBtn.Node];
        var pills = Hud.mainRItems.Select(counter => counter.Node).Where(node => node.IsActive);
        return buttons.Concat(pills).ToDictionary(node => node, node => node.Rect.ScreenArea);
    }
}

/// <summary>Late in the second chapter, with all eleven counters on show.</summary>
public sealed class CounterFigureTests() : HudFixture(chapter: 2)
{
    private static readonly (int Width, int Height)[] Screens =
    [
        (1280, 720),
        (1600, 900),
        (1920, 1080),
        (720, 1280),
        (900, 1600),
        (540, 960),
    ];

    /// <summary>
    /// The widest of five figures in the display's font (0 is its widest figure), the picture book's, the most that a
    /// chapter's stores hold, and six figures under a unit. The head count has two figures on each side.
    /// </summary>
    [Theory]
    [InlineData(GameLanguage.English, 40_000)]
    [InlineData(GameLanguage.English, 88_888)]
    [InlineData(GameLanguage.ChineseSimplified, 40_000)]
    [InlineData(GameLanguage.ChineseSimplified, 14_400)]
    [InlineData(GameLanguage.ChineseSimplified, 400_000)]
    public void TheLargestFiguresStandWholeAndReadableInOneRowBesideTheClock(GameLanguage language, long figure)
    {
        Save.playerGameLanguageID = (int)language;
        LanguageMgr.ChangeLanguage();
        FillCounters(figure);

        foreach (var (width, height) in Screens)
        {
            Screen.Size = new(width, height);
            ShowHeads("40/40");
            var at = $"{width}x{height}, {figure}";
            var pills = Hud.mainRItems.Select(counter => counter.Node).Where(node => node.IsActive).ToList();
            Assert.Equal(10, pills.Count);
            pills.Add(Hud.m_peopleTipBtn.Node);

            if (width > height)
                Assert.Single(pills.Select(pill => MathF.Round(pill.Rect.ScreenArea.Min.Y)).Distinct());
            else
                Assert.InRange(SheetPlace.TopHeight / Canvas.Size.Y, 0, 0.15f);

            var parts = pills.SelectMany(pill => new[] { pill.Child(0), pill.Child(1) }).ToList();
            parts.AddRange([Hud.day_bar_btn.Node, Hud.prestige_bg.Node, Hud.m_SettingPanelBtn.Node]);
            foreach (var pill in pills)
            {
                var figureText = pill.GetComponentInChildren<Text>()!;
                Assert.False(figureText.Overflows, $"{figureText.Value} is cut at {at}");
                Assert.True(
                    figureText.DrawnSize >= Content.Kits.Theme.SmallText,
                    $"{figureText.Value} at {figureText.DrawnSize}, {at}"
                );
                var glyphs = Glyphs(figureText);
                foreach (var other in parts.Where(part => part != pill.Child(0)))
                {
                    var shared =
                        Vector2.Min(glyphs.Max, other.Rect.ScreenArea.Max)
                        - Vector2.Max(glyphs.Min, other.Rect.ScreenArea.Min);
                    Assert.True(Math.Min(shared.X, shared.Y) < 1, $"{figureText.Value} lies under {other} at {at}");
                }
            }
        }
    }

    /// <summary>
    /// Every icon keeps the size that it has beside the widest of five figures when the head count grows to three
    /// figures on each side, and upright when the figures are short too: the head count reaches beyond its cell, upright
    /// into the room that the settings button leaves at the end of the first row, and in the wide row, which it leads,
    /// over the room beside prosperity that the other cells leave by narrowing a little; it reads whole, and the top
    /// keeps its rows.
    /// </summary>
    [Theory]
    [InlineData(GameLanguage.English, 720, 1280)]
    [InlineData(GameLanguage.ChineseSimplified, 720, 1280)]
    [InlineData(GameLanguage.English, 900, 1600)]
    [InlineData(GameLanguage.English, 1600, 900)]
    [InlineData(GameLanguage.ChineseSimplified, 1600, 900)]
    public void EveryIconKeepsItsSizeBesideAHeadCountOfHundreds(GameLanguage language, int width, int height)
    {
        Save.playerGameLanguageID = (int)language;
        LanguageMgr.ChangeLanguage();
        Game.InWindow(width, height);
        float[] Icons() =>
            [
                .. Hud
                    .mainRItems.Where(counter => counter.Node.IsActive)
                    .Select(counter => counter.icon.Node.Rect.ScreenArea.Width)
                    .Append(Hud.m_peopleTipBtn.Node.Child(1).Rect.ScreenArea.Width),
            ];
        FillCounters(40_000);
        ShowHeads("40/40");
        var size = Icons()[0];
        var top = SheetPlace.TopHeight;
        (long, string)[] cases =
            height > width ? [(1_234, "40/40"), (1_234, "100/103"), (40_000, "100/103")] : [(40_000, "100/103")];
        foreach (var (figure, heads) in cases)
        {
            FillCounters(figure);
            ShowHeads(heads);
            var at = $"{figure} and {heads} at {width}x{height}";
            Assert.All(
                Icons(),
                icon => Assert.True(Math.Abs(icon - size) < 0.5f, $"an icon of {icon} beside {size}, {at}")
            );
            Assert.Equal(top, SheetPlace.TopHeight);
            var count = Hud.popLeis_Text;
            Assert.False(count.Overflows, $"{heads} is cut, {at}");
            Assert.True(count.DrawnSize >= Content.Kits.Theme.SmallText, $"{heads} at {count.DrawnSize}, {at}");
            var pill = Hud.m_peopleTipBtn.Node;
            var reach = new Area(
                Vector2.Min(pill.Child(0).Rect.ScreenArea.Min, pill.Child(1).Rect.ScreenArea.Min),
                Vector2.Max(pill.Child(0).Rect.ScreenArea.Max, pill.Child(1).Rect.ScreenArea.Max)
            );
            foreach (var other in new[] { Hud.m_SettingPanelBtn.Node, Hud.prestige_bg.Node, Hud.day_bar_btn.Node })
                Assert.False(reach.Overlaps(other.Rect.ScreenArea), $"the head count on {other}, {at}");
            foreach (var counter in Hud.mainRItems.Where(counter => counter.Node.IsActive))
                Assert.False(
                    reach.Overlaps(counter.Node.Child(0).Rect.ScreenArea),
                    $"the head count on {counter.Node}, {at}"
                );
        }
        if (width > height)
            Assert.Single(
                Hud.mainRItems.Where(counter => counter.Node.IsActive)
                    .Select(counter => MathF.Round(counter.Node.Rect.ScreenArea.Min.Y))
                    .Append(MathF.Round(Hud.m_peopleTipBtn.Node.Rect.ScreenArea.Min.Y))
                    .Distinct()
            );
    }

    /// <summary>From 11,111 to 18,888 each figure widens by a quarter, in the same form and under the same first digit.</summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(900, 1600)]
    public void ACountThatTicksWithinItsFiguresMovesNoPillIconOrFigure(int width, int height)
    {
        Screen.Size = new(width, height);
        FillCounters(11_111);
        Game.Run(0.5);
        var counters = Hud.mainRItems.Where(counter => counter.Node.IsActive).ToList();
        var before = counters
            .Select(counter => (counter.Node.Rect.ScreenArea, counter.icon.Node.Rect.ScreenArea))
            .ToList();
        var sizes = counters.Select(counter => counter.TextNum.FontSize).ToList();

        FillCounters(18_888);
        Game.Run(0.5);
        Assert.Equal(
            before,
            counters.Select(counter => (counter.Node.Rect.ScreenArea, counter.icon.Node.Rect.ScreenArea))
        );
        Assert.Equal(sizes, counters.Select(counter => counter.TextNum.FontSize));
    }

    /// <summary>The late colony's head count: three figures on each side.</summary>
    [Fact]
    public void AHeadCountOfHundredsKeepsItsSizeBesideTheClock()
    {
        FillCounters(40_000);
        Screen.Size = new(1280, 720);
        ShowHeads("105/144");

        var icon = Hud.m_peopleTipBtn.Node.Child(1).Rect.ScreenArea;
        var figure = Glyphs(Hud.popLeis_Text);
        Assert.True(Hud.popLeis_Text.DrawnSize >= Content.Kits.Theme.SmallText, $"at {Hud.popLeis_Text.DrawnSize}");
        Assert.False(Hud.popLeis_Text.Overflows);
        Assert.True(figure.Min.X >= icon.Max.X - 1, $"{figure} over {icon}");
    }

    /// <summary>Where the letters of a text stand on the screen, right-aligned in their box.</summary>
    private static Area Glyphs(Text text)
    {
        var area = text.Node.Rect.ScreenArea;
        var width = text.PreferredWidth * text.DrawnSize / text.FontSize * area.Width / text.Node.Rect.Area.Width;
        return new Area(new(area.Max.X - width, area.Min.Y), area.Max);
    }
}
