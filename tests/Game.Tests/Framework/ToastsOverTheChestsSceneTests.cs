using Beaconshore.Tasks;
using Beaconshore.Ui.Hud;

namespace Beaconshore.Tests.Framework;

/// <summary>The task's toast beside the chest's scene, which fills the window with its own backdrop, chest and cards.</summary>
public sealed class ToastsOverTheChestsSceneTests : IDisposable
{
    private readonly TestGame _game = TestGame.InChapter();

    public void Dispose() => _game.Dispose();

    private static int LinesSeen() => Seen.Toasts().Count;

    /// <summary>
    /// A task is done as the chest opens, or just before, so that its toast shows as the scene comes, and so a tip such
    /// as "Every bed is taken": in neither case is the toast drawn over the scene, and once the scene ends it shows over
    /// the colony that it speaks of, for the rest of its time at least. "任务完成！快去领取奖励。" had lain over the opening
    /// chest, read as a part of what it gave.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, PhoneLanguage.FallbackID, false, false)]
    [InlineData(900, 1600, PhoneLanguage.ChineseID, false, false)]
    [InlineData(1280, 720, PhoneLanguage.ChineseID, true, false)]
    [InlineData(900, 1600, PhoneLanguage.FallbackID, true, false)]
    [InlineData(1280, 720, PhoneLanguage.ChineseID, false, true)]
    [InlineData(900, 1600, PhoneLanguage.FallbackID, true, true)]
    public void AToastWaitsForTheChestsSceneToEnd(int width, int height, int language, bool toastFirst, bool tip)
    {
        _game.InWindow(width, height, language);
        var words = () => LanguageMgr.GetNewTranstion(Texts.TaskPanel.TaskDone);
        void Toast()
        {
            if (tip)
                HudControls.Toast(Texts.Tips.NoFreeBeds);
            else
                UITaskCompleteTips.Toast(words, complete: true);
        }
        if (toastFirst)
        {
            Toast();
            _game.RunDrawn(0.2);
            Assert.Equal(1, LinesSeen());
        }
        UIMgr.Ins.ShowUI<UIBoxReward>(new UIBoxRewardData([], BoxRewardType.Normal));
        _game.RunDrawn(0.3);
        if (!toastFirst)
            Toast();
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
