namespace Beaconshore.Engine.Tests.Ui;

public sealed class TextTests : CanvasFixture
{
    [Theory]
    [InlineData("one two three", "onetwo|three")]
    [InlineData("a\n\nb", "a|b")]
    [InlineData("一二三四五六七", "一二三四五|六七")]
    [InlineData("一二三四五。六", "一二三四|五。六")]
    [InlineData("一二三四五六", "一二三四|五六")]
    [InlineData("一二三四五六。", "一二三四|五六。")]
    [InlineData("一二三四五六七八九十。", "一二三四五|六七八|九十。")]
    [InlineData("一二三四五六\n七", "一二三四|五六|七")]
    [InlineData("<color=red>1</color> < 2 <b>", "1<2<b>")]
    public void LinesBreakAtSpacesAndBetweenChineseCharacters(string value, string lines)
    {
        Wrapped(value, 105);

        Assert.Equal(lines, DrawnLines());
    }

    [Theory]
    [InlineData("建造小屋。每张床都能收留一名幸存者。", 305, "建造小屋。每张床都能收留一名|幸存者。")]
    [InlineData("一二三四幸存者八九十", 105, "一二三四幸|存者八九十")]
    [InlineData("伐木营地。", 65, "伐木|营地。")]
    // No line of two characters, or of a figure, where lines of the same number and cuts avoid it: the raid's banner
    // read "…击败所有" over "敌人。", a guide's advice "…保持" over "健康。", and the boost "…提升至" over "150%。".
    [InlineData("在时间耗尽前击败所有敌人。", 205, "在时间耗尽前击败|所有敌人。")]
    [InlineData("建造食堂。热汤能让大家保持健康。", 265, "建造食堂。热汤能让大家|保持健康。")]
    [InlineData(
        "火焰赐予力量：采集、作物和矿石的产量提升至150%。",
        425,
        "火焰赐予力量：采集、作物和矿石的产量|提升至150%。"
    )]
    // But two characters stay on the last line where keeping them off it would begin it inside a word.
    [InlineData("我们守住了海岸！", 105, "我们守住了|海岸！")]
    [InlineData("一二三，四五六七", 105, "一二三，|四五六七")]
    [InlineData("一，二三四五六", 105, "一，二三四|五六")]
    // Common words, as names: whole where as many lines allow, and cut where keeping them whole takes another line,
    // or where they cannot be kept whole without cutting a name.
    [InlineData("二三四五我们七八", 105, "二三四五|我们七八")]
    [InlineData("热汤能清肺。我靠每天一碗汤活了这么多年。", 325, "热汤能清肺。我靠每天一碗汤活了|这么多年。")]
    [InlineData("二三四五我们七八九十", 105, "二三四五我|们七八九十")]
    [InlineData("一二三不幸存者八九", 105, "一二三不|幸存者八九")]
    public void ChineseKeepsWholeWordsAndEndsLinesAtStopsWhereAsManyLinesAllow(string value, float width, string lines)
    {
        Wrapped(value, width);
        Draw();

        // Set after the text was first placed, as a language loads after the loading screen's words.
        WholeWords.Set(
            ["幸存者", "伐木营地", "Wood Camp"],
            ["我们", "这么", "一碗", "多年", "不幸", "所有", "保持", "提升", "海岸"]
        );

        Assert.Equal(lines, DrawnLines());
    }

    /// <summary>
    /// A figure keeps the unit of time that it writes after a space on its line, where the line would have ended at that
    /// space: the welcome back read "You were away for 27731 h 39" over "min.". A word after a figure that is no unit,
    /// or a unit after a word, breaks at its space as before.
    /// </summary>
    [Theory]
    [InlineData("away for 39 min.", 120, "awayfor|39min.")]
    [InlineData("gone for 4 h, 2 s", 105, "gonefor|4h,2s")]
    [InlineData("gone for 4 h, 2 s", 145, "gonefor4h,|2s")]
    [InlineData("gone 39 minutes", 85, "gone39|minutes")]
    [InlineData("gone a few min", 110, "goneafew|min")]
    [InlineData("行囊12 h后装满。", 70, "行囊|12h后|装满。")]
    public void AFigureKeepsItsUnitOfTimeOnItsLine(string value, float width, string lines)
    {
        Wrapped(value, width);

        Assert.Equal(lines, DrawnLines());
    }

    /// <summary>A wrapped text of 20 units in a box of a width, entered under the root.</summary>
    private void Wrapped(string value, float width) =>
        Box(
                width,
                300,
                new Text
                {
                    Value = value,
                    FontSize = 20,
                    Wrap = true,
                }
            )
            .Enter(Root);

    /// <summary>The drawn glyphs, line by line, the lines parted by a bar.</summary>
    private string DrawnLines() =>
        string.Join(
            '|',
            Draw()
                .Glyphs.ToArray()
                .GroupBy(glyph => glyph.Origin.Y, glyph => (char)glyph.CodePoint)
                .Select(line => string.Concat(line))
        );

    /// <summary>
    /// A paragraph of two sizes keeps its full lines, which may cut a word that lines of the same number could keep
    /// whole, or a name where they could cut a common word; the check says so.
    /// </summary>
    [Theory]
    [InlineData("建造小屋。每张床都能收留一名幸存者。", 305, "", false)]
    [InlineData("<size=21>建</size>造小屋。每张床都能收留一名幸存者。", 305, "幸存者", true)]
    [InlineData("一二三四幸存者八九十", 105, "幸存者", false)]
    [InlineData("<size=21>二</size>三四五我们七八", 105, "我们", true)]
    [InlineData("二三四五我们七八九十", 105, "我们", false)]
    [InlineData("<size=21>一</size>二三不幸存者八九", 105, "幸存者", true)]
    public void ATextTellsWhichWholeWordsItCutsAndWhetherItNeedNot(
        string value,
        float width,
        string cut,
        bool needlessly
    )
    {
        WholeWords.Set(["幸存者"], ["我们", "不幸"]);
        var text = new Text
        {
            Value = value,
            FontSize = 20,
            Wrap = true,
        };
        Box(width, 300, text).Enter(Root);
        Draw();

        var (words, needless) = text.CutWords();

        Assert.Equal(cut, string.Join(' ', words));
        Assert.Equal(needlessly, needless);
    }

    [Theory]
    [InlineData("Up to 4h in store", "UP TO 4h IN STORE")]
    [InlineData("every 30s, 5min", "EVERY 30s, 5min")]
    [InlineData("lv.2 x1.5 <color=red>2</color>h", "LV.2 X1.5 2h")]
    // A unit of time after its figure and a space, as the welcome back's heading writes it: not "(UP TO 4 H)".
    [InlineData("Time worked (up to 4 h)", "TIME WORKED (UP TO 4 h)")]
    [InlineData("away 27,731\u00a0h 39 min, 5 s", "AWAY 27,731\u00a0h 39 min, 5 s")]
    // Words that are no unit, or not after a figure, are capitals as any other.
    [InlineData("build 3 homes in 4 hours, h min", "BUILD 3 HOMES IN 4 HOURS, H MIN")]
    public void InCapitalsAUnitAfterItsFigureKeepsItsCase(string value, string drawn)
    {
        Box(
                800,
                100,
                new Text
                {
                    Value = value,
                    FontSize = 20,
                    UpperCase = true,
                }
            )
            .Enter(Root);

        Assert.Equal(
            drawn.Replace(" ", ""),
            string.Concat(Draw().Glyphs.ToArray().Select(glyph => (char)glyph.CodePoint))
        );
    }

    /// <summary>
    /// A text with an unseen rest draws only its own characters, and each where the whole text puts it: typed out, the
    /// start of a line no longer stands on the line before until the next character pushes it down, as "派个" did under
    /// "我这把老骨头搬不动柴了。", and the lines do not climb as a second one begins.
    /// </summary>
    [Fact]
    public void ATextWithAnUnseenRestDrawsItsCharactersWhereTheWholeTextPutsThem()
    {
        const string whole = "我这把老骨头搬不动柴了。派个人去照看灯塔吧。";
        var text = new Text
        {
            Value = whole,
            FontSize = 20,
            Wrap = true,
        };
        Box(325, 300, text).Enter(Root);
        var placed = Draw().Glyphs.ToArray().Select(glyph => (glyph.CodePoint, glyph.Origin)).ToArray();

        foreach (var typed in (int[])[3, 13, 14])
        {
            (text.Value, text.Unseen) = (whole[..typed], whole[typed..]);
            Assert.Equal(placed[..typed], Draw().Glyphs.ToArray().Select(glyph => (glyph.CodePoint, glyph.Origin)));
        }
    }

    [Fact]
    public void TagsNestAndFadeWithTheText()
    {
        var value = "a<color=#FF0000>b<size=40><color=yellow>c</color>d</size></color>e";
        Box(
                400,
                100,
                new Text
                {
                    Value = value,
                    FontSize = 20,
                    Alpha = 0.5f,
                }
            )
            .Enter(Root);

        var glyphs = Draw().Glyphs.ToArray();

        Assert.Equal([20, 20, 40, 40, 20], glyphs.Select(glyph => glyph.Size));
        Assert.Equal(
            new[] { Color.White, Color.Red, Color.Yellow, Color.Red, Color.White }.Select(color =>
                color.WithAlpha(0.5f)
            ),
            glyphs.Select(glyph => glyph.Color)
        );
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0.9f, true)]
    [InlineData(0.7f, false)]
    public void ATextShrinksToFitAndIsListedWhenThatIsNotEnough(float minScale, bool overflows)
    {
        Box(
                80,
                30,
                new Text
                {
                    Value = "一二三四五",
                    FontSize = 20,
                    MinScale = minScale,
                }
            )
            .Enter(Root);

        Assert.Equal(overflows, Canvas.OverflowingTexts().Any());
    }

    [Fact]
    public void EveryWeightIsReadFromThePackage()
    {
        var faces = Enum.GetValues<FontWeight>().Select(Typeface.Of).ToList();

        Assert.All(faces, face => Assert.True("√°→é×".All(character => face.Has(character))));
        Assert.All(faces, face => Assert.InRange(face.Advance('W') / face.Advance('i'), 3, 5));
        Assert.Equal(faces.Count, faces.DistinctBy(face => face.Advance('W')).Count());
    }
}
