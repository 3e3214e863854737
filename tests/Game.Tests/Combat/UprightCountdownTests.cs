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
}
