using Beaconshore.Tasks;

namespace Beaconshore.Tests.Framework;

/// <summary>The task's toast beside the chest's scene, which fills the window with its own backdrop, chest and cards.</summary>
public sealed class ToastsOverTheChestsSceneTests : IDisposable
{
    private readonly TestGame _game = TestGame.InChapter();

    public void Dispose() => _game.Dispose();

    private static int LinesSeen() =>
        Scene.FindComponents<UITaskCompleteClose>().Count(line => line.isPop && line.Node.IsActive);

    /// <summary>
    /// A task is done as the chest opens, or just before, so that its toast shows as the scene comes: in neither case is
    /// it drawn over the scene, and once the scene ends it shows its whole time over the colony that it speaks of.
    /// "任务完成！快去领取奖励。" had lain over the opening chest, read as a part of what it gave.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, PhoneLanguage.FallbackID, false)]
    [InlineData(900, 1600, PhoneLanguage.ChineseID, false)]
    [InlineData(1280, 720, PhoneLanguage.ChineseID, true)]
    [InlineData(900, 1600, PhoneLanguage.FallbackID, true)]
    public void ATasksToastWaitsForTheChestsSceneToEnd(int width, int height, int language, bool toastFirst)
    {
        TestGame.Speak(language);
        _game.InWindow(width, height);
        var words = () => LanguageMgr.GetNewTranstion(Texts.TaskPanel.TaskDone);
        if (toastFirst)
        {
            UITaskCompleteTips.Toast(words, complete: true);
            _game.RunDrawn(0.2);
            Assert.Equal(1, LinesSeen());
        }
        UIMgr.Ins.ShowUI<UIBoxReward>(new UIBoxRewardData([], BoxRewardType.Normal));
        _game.RunDrawn(0.3);
        if (!toastFirst)
            UITaskCompleteTips.Toast(words, complete: true);
        var seenOverTheScene = 0;
        for (var frame = 0; frame < 5 * Time.FramesPerSecond; frame++)
        {
            _game.RunDrawn(1.0 / Time.FramesPerSecond);
            seenOverTheScene += LinesSeen();
        }
        Assert.True(seenOverTheScene == 0, $"the toast showed over the chest's scene in {seenOverTheScene} frames");

        UIMgr.Ins.HideUI<UIBoxReward>();
        var shown = 0.0;
        for (var frame = 0; frame < 5 * Time.FramesPerSecond; frame++)
        {
            _game.RunDrawn(1.0 / Time.FramesPerSecond);
            shown += LinesSeen() > 0 ? 1.0 / Time.FramesPerSecond : 0;
        }
        Assert.True(shown >= 3, $"the toast showed {shown:0.0} s once the scene ended");
    }
}
