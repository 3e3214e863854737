using static Beaconshore.Combat.InvadeState_SeaRover;
using static Beaconshore.Playtest.Steps.Raids;

namespace Beaconshore.Tests.Combat;

/// <summary>The raid's countdown in the wide windows of a desktop, with each chapter's raiders' name.</summary>
public sealed class WideCountdownTests
{
    public static TheoryData<int, int, int, int> WideShapesLanguagesAndChapters()
    {
        var cases = new TheoryData<int, int, int, int>();
        foreach (var (width, height) in new[] { (1280, 720), (1440, 960), (1600, 900) })
        foreach (var language in new[] { 0, 1 })
        foreach (var chapter in new[] { 1, 2 })
            cases.Add(width, height, language, chapter);
        return cases;
    }

    /// <summary>
    /// In every wide window the countdown's words and time stand with capitals at least 16 pixels high, as the notices'
    /// do: at the interface's least size they stood 13 pixels high at 1600 x 900 and 11 at 1280 x 720. Everything that
    /// its words may say keeps to one line inside it, whole, the time inside it too, and it lies on none of the display's
    /// buttons, inside the window.
    /// </summary>
    [Theory]
    [MemberData(nameof(WideShapesLanguagesAndChapters))]
    public void TheWordsAndTimeStandSixteenPixelsHighWholeInsideTheCountdownAndOffTheButtons(
        int width,
        int height,
        int language,
        int chapter
    )
    {
        using var game = TestGame.InChapter(chapter);
        if (language == 1)
            TestGame.Speak(language);
        Screen.Size = new(width, height);
        Announce(1);
        game.RunUntil(() => Phase == InvadeDownTime);
        game.Run(0.5);

        var panel = MonsterInbreakPanel.Loaded!;
        var (words, time) = (panel.DownTimeDes_text, panel.DownTime_text);
        var box = panel.TimeBG_obj.Rect.ScreenArea;
        var line = words.PreferredHeight(float.MaxValue);
        foreach (var said in CountdownSays.EachCaption(words, () => game.Host.Step()))
        {
            foreach (var text in new[] { words, time })
            {
                var em = text.DrawnSize * text.Node.Rect.ScreenArea.Height / text.Node.Rect.Height;
                Assert.True(
                    em * Typeface.CapHeight >= 15.5f,
                    $"\"{text.Value}\" {em * Typeface.CapHeight:0.0} px high"
                );
                Assert.False(text.Overflows, $"\"{text.Value}\" is cut");
                var shown = text.Node.Rect.ScreenArea;
                Assert.True(
                    box.Intersect(shown) == shown,
                    $"\"{text.Value}\" at {shown} outside the countdown at {box}"
                );
            }
            Assert.True(words.Node.Rect.Height <= line + 0.5f, $"\"{said}\" takes more than a line");
            Assert.Equal(box, panel.TimeBG_obj.Rect.ScreenArea);
        }

        Assert.Equal(box, box.Intersect(new Area(Vector2.Zero, Screen.Size)));
        var covered = GlobalFunction
            .g_UIMain!.Node.GetComponentsInChildren<Button>()
            .Where(button => button.Node.IsActive)
            .Where(button => button.Node.GetComponentInParent<CanvasGroup>() is not { Alpha: 0 })
            .Where(button => button.Node.Rect.ScreenArea.Overlaps(box))
            .Select(button => $"{button.Node} at {button.Node.Rect.ScreenArea}");
        Assert.Empty(covered);
    }
}
