using static Beaconshore.Combat.InvadeState_SeaRover;
using static Beaconshore.Playtest.Steps.Raids;

namespace Beaconshore.Tests.Combat;

/// <summary>The raid's countdown in the narrow upright window, with each chapter's raiders' name.</summary>
public sealed class UprightCountdownTests
{
    /// <summary>
    /// Upright, beside the sign of the narrow countdown, the first chapter's "Pirates sail in" keeps to one line, where
    /// "Pirates set sail in" took two; the second chapter's longer "Frost creatures sail in" is too long for one line and
    /// takes two where they come out most even ("Frost creatures / sail in"), not a full line and a stray word ("Frost
    /// creatures sail / in"); and the countdown is as many lines high, every word of it inside.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void TheWordsTakeAsFewLinesAsTheyNeedAndTwoOfAboutOneLengthUpright(int chapter, int lines)
    {
        using var game = TestGame.InChapter(chapter);
        Screen.Size = new(540, 960);
        Announce(1);
        game.RunUntil(() => Phase == InvadeDownTime);
        game.Run(0.5);

        var panel = MonsterInbreakPanel.Loaded!;
        var words = panel.DownTimeDes_text;
        var line = words.PreferredHeight(float.MaxValue);
        Assert.Equal(lines, MathF.Round(words.Node.Rect.Height / line));
        if (lines == 2)
        {
            // The narrowest that two lines can be, broken between any two words.
            var said = words.Value.Split(' ');
            var evenest = Enumerable
                .Range(1, said.Length - 1)
                .Min(at =>
                    MathF.Max(words.WidthOf(string.Join(' ', said[..at])), words.WidthOf(string.Join(' ', said[at..])))
                );
            Assert.True(
                words.Node.Rect.Width <= evenest + 1,
                $"the words \"{words.Value}\" take {words.Node.Rect.Width} where two lines need {evenest}"
            );
        }
        Assert.False(words.Overflows);
        var (box, shown) = (panel.TimeBG_obj.Rect.ScreenArea, words.Node.Rect.ScreenArea);
        Assert.True(box.Intersect(shown) == shown, $"the words at {shown} inside the countdown at {box}");
    }

    /// <summary>
    /// In the smallest upright window, where the words stand larger than the interface's least to read, everything that
    /// the countdown may say and the bar under it fit inside it, at home and beside the build menu, in each chapter and
    /// language: two lines of the second chapter's words and the bar had stood 6 units taller than its room.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(2, 1)]
    public void EverythingThatItSaysFitsInsideItInTheSmallestUprightWindow(int chapter, int language)
    {
        using var game = TestGame.InChapter(chapter);
        if (language == 1)
            TestGame.Speak(language);
        Screen.Size = new(540, 960);
        Announce(1);
        game.RunUntil(() => Phase == InvadeDownTime);
        game.Run(0.5);

        var panel = MonsterInbreakPanel.Loaded!;
        foreach (var beside in new[] { "home", "the build menu" })
        {
            if (beside == "the build menu")
            {
                UIMgr.Ins.ShowUI<UIBuCreat>();
                game.Run(1);
            }
            foreach (var said in CountdownSays.EachCaption(panel.DownTimeDes_text, () => game.Host.Step()))
            {
                var crowded = panel
                    .TimeBG_obj.GetComponentsInChildren<Layout>()
                    .Where(layout => layout.Node.IsActive && layout.Overflows)
                    .Select(layout => $"{layout.Node.Name} {layout.Node.Rect.Size}");
                Assert.True(!crowded.Any(), $"\"{said}\" at {beside}: {string.Join(", ", crowded)} too small");
            }
        }
    }
}
