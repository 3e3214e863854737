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
        PlayerDataMgr.Ins.data.playerGameLanguageID = 1;
        LanguageMgr.ChangeLanguage();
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
}
