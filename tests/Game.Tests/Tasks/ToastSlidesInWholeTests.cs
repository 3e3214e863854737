using Beaconshore.Tasks;
using Beaconshore.Tests.Framework;

namespace Beaconshore.Tests.Tasks;

/// <summary>
/// A task's toast slides in from the right to its place: in every picture of its slide it stands whole inside the
/// window, where at 1280 x 720 a player caught it cut by the right edge over the Tech button.
/// </summary>
public sealed class ToastSlidesInWholeTests
{
    [Theory]
    [InlineData(1280, 720, "zh")]
    [InlineData(1600, 900, "en")]
    [InlineData(720, 1280, "zh")]
    public void EveryPictureOfTheSlideShowsTheToastWhole(int width, int height, string language)
    {
        using var game = NoticeScene.RichColony(width, height, language);
        UITaskCompleteTips.Toast(LanguageMgr.GetNewTranstion(Texts.TaskPanel.TaskDone), complete: true);
        var line = Scene.FindComponents<UITaskCompleteClose>().Single(toast => toast.isPop);
        var window = new Area(Vector2.Zero, Screen.Size);
        var (first, moved) = (line.Node.Rect.ScreenArea, false);
        for (var frame = 0; frame < 30; frame++)
        {
            game.RunDrawn(1.0 / Time.FramesPerSecond);
            var at = line.Node.Rect.ScreenArea;
            moved |= at != first;
            Assert.True(
                window.Intersect(at) == at,
                $"in picture {frame} the toast stands at {at}, cut by the window {window}"
            );
        }
        Assert.True(moved, "the toast slides in");
    }
}
