using System.Text.RegularExpressions;

namespace Beaconshore.Tests.Tutorial;

/// <summary>How the story cards that open and close the lessons read.</summary>
public sealed class StoryCardTests
{
    /// <summary>
    /// In Chinese no line of a story card begins with the last word or two of a sentence left over from the line before,
    /// as "一切。你们…" under "…潮水卷走了其余的" did on the first card a player reads, one character too narrow for
    /// its first sentence.
    /// </summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(1280, 720)]
    public void NoLineOfAChineseStoryBeginsWithTheEndOfASentence(int width, int height)
    {
        using var game = TestGame.InChapter(1);
        game.InWindow(width, height);
        TestGame.Speak(1);
        var guide = UIMgr.Ins.ShowUI<NovicGuidePanel>()!;

        var faults = new List<string>();
        foreach (var story in (TextRef[])[Texts.Story.Shipwreck, Texts.Story.Settled, Texts.Story.WhiteReach])
        {
            guide.ShowJuqingObj(story);
            game.Run(1);
            var lines = guide.GuQing_Text.Lines().Select(line => line.Words).ToList();
            Assert.True(lines.Count > 1, string.Join("|", lines));
            if (lines.Skip(1).Any(line => Regex.IsMatch(line, "^.{1,2}[。！？]")))
                faults.Add(string.Join("|", lines));
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// A story card's lines read as a paragraph under its picture, in either language and shape of window: none
    /// reaches past the picture's edges, which leave the window a margin at each side, none but the last falls short
    /// of three quarters of the longest, and the last is at least half as long. Upright in Chinese, the first card's
    /// first line ran to 18 pixels from each side of a window 720 wide, with the two after it much shorter; kept to the
    /// picture's width, its lines ran 468, 576, 396 and 360 pixels.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, "zh")]
    [InlineData(540, 960, "en")]
    [InlineData(900, 1600, "zh")]
    [InlineData(720, 1280, "en")]
    [InlineData(1600, 900, "zh")]
    [InlineData(1600, 900, "en")]
    [InlineData(1280, 720, "zh")]
    public void AStoryCardsLinesStandUnderItsPictureAsAParagraph(int width, int height, string language)
    {
        using var game = TestGame.InChapter(1);
        game.InWindow(width, height);
        if (language == "zh")
        {
            TestGame.Speak(1);
        }
        var guide = UIMgr.Ins.ShowUI<NovicGuidePanel>()!;

        foreach (var story in (TextRef[])[Texts.Story.Shipwreck, Texts.Story.Settled, Texts.Story.WhiteReach])
        {
            guide.ShowJuqingObj(story);
            game.Run(1);
            var (text, picture) = (guide.GuQing_Text, guide.GuQing_Image.Node.Rect.ScreenArea);
            var scale = text.Node.Rect.ScreenArea.Width / text.Node.Rect.Area.Width;
            var lines = text.Lines()
                .Select(line => (line.Words, Width: text.WidthOf(line.Words.Trim()) * scale))
                .ToList();
            var shown = string.Join("|", lines.Select(line => $"{line.Words} ({line.Width:0})"));
            Assert.True(lines.Count > 1, shown);
            Assert.True(picture.Min.X > 0.05f * width, $"the picture at {picture} in a window {width} wide");
            var box = text.Node.Rect.ScreenArea;
            Assert.True(
                box.Min.X >= picture.Min.X - 1 && box.Max.X <= picture.Max.X + 1,
                $"lines at {box}, the picture at {picture}"
            );
            Assert.All(
                lines,
                line => Assert.True(line.Width <= picture.Width + 1, $"{shown} under a picture {picture.Width:0} wide")
            );
            var longest = lines.Max(line => line.Width);
            Assert.All(lines.SkipLast(1), line => Assert.True(line.Width >= 3 / 4f * longest, shown));
            Assert.True(lines[^1].Width >= longest / 2, shown);
        }
    }
}
