using System.Text.RegularExpressions;
using Beaconshore.Bake;
using Beaconshore.Bake.Texts;
using Beaconshore.Tests.Bake;

namespace Beaconshore.Tests.Framework;

/// <summary>Where wrapped Chinese ends its lines, in the game's own texts and without any list of words.</summary>
public sealed class ChineseWrapsTests : IDisposable
{
    /// <summary>What may not start a line, and what may not end one.</summary>
    private const string Closing = "，。、！？：；）》」』】”’…～%,.!?:;)";

    private const string Opening = "（《「『【“‘(";

    private readonly TestGame _game = TestGame.Booted();
    private readonly Text _text = new() { FontSize = 20, Wrap = true };
    private readonly Node _box;

    public ChineseWrapsTests()
    {
        _box = new Node("Box").With(_text);
        _box.Enter(new Node("Canvas").With(new Canvas()).Enter());
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Every Chinese text of the game, its arguments written as figures, wrapped at every width from the narrowest that
    /// the interface gives a text, four characters, to a sheet's paragraph: no line begins with a closing mark or ends
    /// with an opening one, none ends on a figure or a Latin letter and leaves its unit or measure to the next ("需要12" over
    /// "级建筑", "多背12" over "份木材"), and from six characters on, where a figure fits on a line with what it tells
    /// of, none holds a figure alone and its marks, as "…提高" over "12%。".
    /// </summary>
    [Fact]
    public void NoChineseTextEndsALineAtAMarkOrBetweenAFigureAndItsUnit()
    {
        TestGame.Speak(1);
        var data = new GameData(Path.Combine(AssetCheckTests.RepositoryRoot(), "content"));
        var chinese = Language.All.Single(language => language.Column == "zh");
        var texts = data
            .Texts.Entries.Select(text => Regex.Replace(text.In(chinese), @"\{\d+(:[^}]*)?\}", "12"))
            .Where(text => Regex.IsMatch(text, @"[\u4E00-\u9FFF]{2}"))
            .Distinct()
            .ToList();
        Assert.True(texts.Count > 400, $"{texts.Count} texts");

        var faults = new List<string>();
        foreach (var value in texts)
        foreach (var characters in Enumerable.Range(4, 17))
        {
            var lines = LinesAt(value, characters);
            for (var i = 0; i < lines.Count; i++)
            {
                var (words, wraps) = lines[i];
                if (words.Length == 0)
                    continue;
                var fault =
                    i > 0 && lines[i - 1].Wraps && Closing.Contains(words[0]) ? "begins with a closing mark"
                    : wraps && Opening.Contains(words[^1]) ? "ends with an opening mark"
                    : wraps && char.IsAsciiLetterOrDigit(words[^1]) && IsIdeograph(lines[i + 1].Words[0])
                        ? "leaves the unit of its figure to the next"
                    : (i > 0 && lines[i - 1].Wraps || wraps) && characters >= 6 && IsALoneFigure(words)
                        ? "holds a figure alone"
                    : null;
                if (fault is not null)
                    faults.Add(
                        $"{characters}: \"{words}\" {fault} in {string.Join(" / ", lines.Select(line => line.Words))}"
                    );
            }
        }
        Assert.True(faults.Count == 0, $"{faults.Count} lines:\n{string.Join("\n", faults)}");
    }

    /// <summary>
    /// With no list of words at all, a line of as many ends where a word is known to end: after a little word such as
    /// "的", before one such as "给", "很", "或" or "一", or by a figure, rather than between two ideographs that may be
    /// one word, as "塔" over "火", "安" over "全", "已" over "存" or "一" over "步".
    /// </summary>
    [Theory]
    [InlineData("派一名工人给塔火添燃料。", 8, "派一名工人|给塔火添燃料。")]
    [InlineData(
        "你不在时，大家都很安全。离开久一些，他们还会为你收集物资。",
        11,
        "你不在时，大家都|很安全。离开久一些，|他们还会为你收集物资。"
    )]
    [InlineData("工作场所缺少原料或已存满。", 10, "工作场所缺少原料|或已存满。")]
    [InlineData("任务会告诉你下一步做什么，完成还有奖励。", 8, "任务会告诉你下|一步做什么，|完成还有奖励。")]
    public void WithoutAListALineEndsWhereAWordIsKnownToEnd(string value, int characters, string expected)
    {
        Assert.Equal(expected, Broken(value, characters));
    }

    /// <summary>
    /// Of two lines that neither ends at a comma filling half the width, the one that ends at a comma filling two fifths
    /// of it reads better than the one that ends by a little word: "开采并储存铁矿，" over "需建在锈红色矿脉上。", not
    /// "…，需建" over "在锈红色…", as the iron mine's sheet read upright. A comma that leaves less on the line reads as a
    /// line that stopped short.
    /// </summary>
    [Theory]
    [InlineData("开采并储存铁矿，需建在锈红色矿脉上。", 17, "开采并储存铁矿，|需建在锈红色矿脉上。")]
    [InlineData("可是，火光外待太久的人都会冻坏身体。", 17, "可是，火光外待太久的人都|会冻坏身体。")]
    public void ALineEndsAtACommaThatFillsTwoFifthsOfItRatherThanByALittleWord(
        string value,
        int characters,
        string expected
    )
    {
        Assert.Equal(expected, Broken(value, characters));
    }

    /// <summary>
    /// With the game's own names and common words, the iron mine's line ends at its comma in a box of eight characters
    /// as in one of seventeen, where it read "开采并" over "储存铁矿，需建" over "在锈红色矿脉上。": the last line's
    /// "矿脉" is a word that the texts use.
    /// </summary>
    [Theory]
    [InlineData("开采并储存铁矿，需建在锈红色矿脉上。", 8, "开采并储存铁矿，|需建在锈红色|矿脉上。")]
    [InlineData("开采并储存铁矿，需建在锈红色矿脉上。", 17, "开采并储存铁矿，|需建在锈红色矿脉上。")]
    public void WithTheGamesOwnWordsTheIronMineEndsItsLineAtTheComma(string value, int characters, string expected)
    {
        TestGame.Speak(PhoneLanguage.ChineseID);
        Assert.Equal(expected, string.Join('|', LinesAt(value, characters).Select(line => line.Words)));
    }

    /// <summary>
    /// Of two lines that each end at a stop filling half the width, the one that ends a sentence reads better than the one
    /// that ends at a comma inside the next: "…人人有屋住。" over "虽然不多，却是个开始。", not "…虽然不多，" over
    /// "却是个开始。", as the story's card after the lessons read.
    /// </summary>
    [Theory]
    [InlineData(
        "一团火，一锅汤，人人有屋住。虽然不多，却是个开始。从现在起，这片海岸就交给你了。",
        19,
        "一团火，一锅汤，人人有屋住。|虽然不多，却是个开始。|从现在起，这片海岸就交给你了。"
    )]
    [InlineData(
        "你不在时，大家都很安全。离开久一些，他们还会为你收集物资。",
        20,
        "你不在时，大家都很安全。|离开久一些，他们还会为你收集物资。"
    )]
    public void ALineEndsAtTheEndOfASentenceRatherThanAtAComma(string value, int characters, string expected)
    {
        Assert.Equal(expected, Broken(value, characters));
    }

    /// <summary>
    /// A line ends inside a clause where it leaves at least three characters of it on either side, the little words that
    /// close it, as the "的" of "回来的。", left uncounted: not "…结成了" over "冰。这里…", "…其余的" over "一切。你们…" or
    /// "…一座将熄的" over "灯塔。四周…". And it never ends after a word that leans on the next, as "…每天能" over
    /// "带回…", nor before one that leans on the last, nor between a character and its repeat, as "一个" over "个回来的。",
    /// even where a listed word ends there.
    /// </summary>
    [Theory]
    [InlineData(
        "海图指向北方，直到浪花在帆上结成了冰。这里也立着一座灯塔，等着有人把它点亮。",
        17,
        "",
        "海图指向北方，|直到浪花在帆上结成了冰。这里也立着|一座灯塔，等着有人把它点亮。"
    )]
    [InlineData(
        "风暴折断了桅杆，潮水卷走了其余的一切。你们几个人蹚水上岸，头顶是一座将熄的灯塔。四周，迷雾正在逼近。",
        16,
        "",
        "风暴折断了桅杆，潮水卷走了|其余的一切。你们几个人蹚水上岸，|头顶是一座将熄的灯塔。|四周，迷雾正在逼近。"
    )]
    [InlineData(
        "风暴折断了桅杆，潮水卷走了其余的一切。你们几个人蹚水上岸，头顶是一座将熄的灯塔。四周，迷雾正在逼近。",
        20,
        "",
        "风暴折断了桅杆，潮水卷走了其余的一切。|你们几个人蹚水上岸，头顶是|一座将熄的灯塔。四周，迷雾正在逼近。"
    )]
    [InlineData("我这就出发。他们会循着灯光一个个回来的。", 17, "回来", "我这就出发。他们会循着灯光|一个个回来的。")]
    [InlineData("我这就出发。他们会循着灯光一个个回来的。", 15, "一个", "我这就出发。他们会循着灯光|一个个回来的。")]
    [InlineData(
        "建一座猎人屋吧。每个猎人每天能带回两大袋。",
        8,
        "带回",
        "建一座猎人屋吧。|每个猎人每天|能带回两大袋。"
    )]
    public void ALineEndsInsideAClauseOnlyWhereAWordEndsWithThreeCharactersOfItOnEitherSide(
        string value,
        int characters,
        string common,
        string expected
    )
    {
        Assert.Equal(expected, Broken(value, characters, common.Split(' ', StringSplitOptions.RemoveEmptyEntries)));
    }

    /// <summary>A paragraph's lines at a width of so many characters, joined by "|", with only these common words known.</summary>
    private string Broken(string value, int characters, params string[] common)
    {
        WholeWords.Set([], common);
        return string.Join('|', LinesAt(value, characters).Select(line => line.Words));
    }

    private IReadOnlyList<(string Words, bool Wraps)> LinesAt(string value, int characters)
    {
        _text.Value = value;
        _box.Rect.Size = new(characters * _text.FontSize + 0.5f, 4000);
        return _text.Lines();
    }

    private static bool IsIdeograph(char character) => character is >= '\u4E00' and <= '\u9FFF';

    private static bool IsALoneFigure(string words) =>
        Regex.IsMatch(words.Trim(), @"^[（(]?[+\-]?[0-9][0-9.,:/]*[%hms]?[）)，。、！？：；…%]*$");
}
