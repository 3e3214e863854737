using static Beaconshore.Combat.InvadeState_SeaRover;
using static Beaconshore.Playtest.Steps.Raids;

namespace Beaconshore.Tests.Combat;

/// <summary>The raid's countdown in the second chapter, whose raiders' name is the longer.</summary>
public sealed class SecondChapterCountdownTests
{
    /// <summary>
    /// Upright, "Frost creatures set sail in" is too long for one line beside the sign: it takes two of about one length
    /// ("Frost creatures / set sail in"), not a full line and a stray word ("Frost creatures set / sail in"), and the
    /// countdown grows by that line, every word of it inside.
    /// </summary>
    [Fact]
    public void TheLongerWordsTakeTwoLinesOfAboutOneLengthUpright()
    {
        using var game = TestGame.InChapter(2);
        Screen.Size = new(720, 1280);
        Announce(1);
        for (var frames = 0; Phase != InvadeDownTime; frames++)
        {
            Assert.True(frames < 90 * Time.FramesPerSecond, $"Stuck in {Phase}");
            SkipWaiting();
            game.Host.Step();
        }
        game.Run(0.5);

        var panel = MonsterInbreakPanel.Loaded!;
        var words = panel.DownTimeDes_text;
        var (line, room) = (words.PreferredHeight(float.MaxValue), words.Node.Parent!.Rect.Width);
        Assert.Equal(2, MathF.Round(words.Node.Rect.Height / line));
        Assert.True(
            words.Node.Rect.Width < 0.8f * room,
            $"the words \"{words.Value}\" take {words.Node.Rect.Width} of {room}"
        );
        Assert.False(words.Overflows);
        var (box, shown) = (panel.TimeBG_obj.Rect.ScreenArea, words.Node.Rect.ScreenArea);
        Assert.True(box.Intersect(shown) == shown, $"the words at {shown} inside the countdown at {box}");
    }
}
