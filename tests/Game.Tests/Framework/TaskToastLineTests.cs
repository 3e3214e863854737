using Beaconshore.Playtest;
using Beaconshore.Tasks;
using Beaconshore.Ui.Hud;

namespace Beaconshore.Tests.Framework;

/// <summary>How a task's toasts share their lines.</summary>
public sealed class TaskToastLineTests : IDisposable
{
    private readonly TestGame _game = TestGame.InChapter();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A task's toast that a panel's coming ends early leaves its line free for the next, which shows for its whole time:
    /// the first line's slide and fade ran on, faded the next toast out unseen within a second and ended it, as beside
    /// the build menu upright.
    /// </summary>
    [Fact]
    public void ATaskToastThatTakesTheLineOfOneEndedEarlyShowsItsTime()
    {
        UITaskCompleteTips.Toast(LanguageMgr.GetNewTranstion(Texts.TaskPanel.TaskDone), complete: true);
        Pictures(1);
        var line = Scene.FindComponents<UITaskCompleteClose>().Single(line => line.isPop);
        line.EndPop();
        UITaskCompleteTips.Toast(LanguageMgr.GetNewTranstion(Texts.TaskPanel.TaskDone), complete: true);
        Pictures(2.5);

        var words = line.noticeText;
        Assert.True(line.isPop && line.Node.IsActive, "the second toast ended within 2.5 s");
        Assert.True(
            Seen.PieceOf(words) is not null,
            $"the second toast's words are drawn at {line.canvasGroup.Alpha:0.00}"
        );
    }

    /// <summary>As in a window: the toasts make way in the frames that end in a picture.</summary>
    private void Pictures(double seconds)
    {
        for (var frame = 0; frame < seconds * Time.FramesPerSecond; frame++)
            _game.Host.Step(() => { });
    }
}
