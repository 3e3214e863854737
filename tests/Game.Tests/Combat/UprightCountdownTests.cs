using static Beaconshore.Combat.InvadeState_SeaRover;
using static Beaconshore.Playtest.Steps.Raids;

namespace Beaconshore.Tests.Combat;

/// <summary>The raid's countdown in the narrow upright window, with each chapter's raiders' name.</summary>
public sealed class UprightCountdownTests
{
    /// <summary>
    /// Upright, beside the sign of the narrow countdown, "Pirates set sail in" and the second chapter's longer "Frost
    /// creatures set sail in" are too long for one line: each takes two of about one length ("Pirates / set sail in",
    /// "Frost creatures / set sail in"), not a full line and a stray word ("Pirates set sail / in"), so that neither
    /// line is much more than half the words, and the countdown is two lines high, every word of it inside.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TheLongerWordsTakeTwoLinesOfAboutOneLengthUpright(int chapter)
    {
        using var game = TestGame.InChapter(chapter);
        Screen.Size = new(720, 1280);
        Announce(1);
        game.RunUntil(() => Phase == InvadeDownTime);
        game.Run(0.5);

        var panel = MonsterInbreakPanel.Loaded!;
        var words = panel.DownTimeDes_text;
        var (line, oneLine) = (words.PreferredHeight(float.MaxValue), words.PreferredWidth);
        Assert.Equal(2, MathF.Round(words.Node.Rect.Height / line));
        Assert.True(
            words.Node.Rect.Width < 0.65f * oneLine,
            $"the words \"{words.Value}\" take {words.Node.Rect.Width} of their {oneLine} on one line"
        );
        Assert.False(words.Overflows);
        var (box, shown) = (panel.TimeBG_obj.Rect.ScreenArea, words.Node.Rect.ScreenArea);
        Assert.True(box.Intersect(shown) == shown, $"the words at {shown} inside the countdown at {box}");
    }
}
