using Beaconshore.Playtest;
using Beaconshore.Ui.Hud;

namespace Beaconshore.Tests.Sheets;

/// <summary>Toasts that show while a building is chosen.</summary>
public sealed class ToastsBesideASheetTests
{
    /// <summary>
    /// A tip and a task's toast that came before a building was chosen, in an upright window: once its sheet has framed
    /// the building in the open part of the view, both still show, whole on the screen, and neither lies on the building.
    /// They stood where they came and lay on a fifth of the cottage, and the task's toast, with no room at its width
    /// once the sheet came over it, went.
    /// </summary>
    [Theory]
    [InlineData(540, 960, "en", "cottage")]
    [InlineData(540, 960, "zh", "cottage")]
    [InlineData(720, 1280, "en", "cottage")]
    [InlineData(720, 1280, "zh", "cottage")]
    [InlineData(900, 1600, "en", "cottage")]
    [InlineData(720, 1280, "en", "lighthouse")]
    [InlineData(540, 960, "zh", "lighthouse")]
    public void AToastThatCameBeforeABuildingWasChosenKeepsOffIt(int width, int height, string language, string which)
    {
        var (game, lighthouse, cottage) = TallScene.Open(width, height, settleSeconds: TallScene.ToastsGone);
        using var _ = game;
        if (language == "zh")
            TestGame.Speak(1);
        var building = which == "cottage" ? cottage : lighthouse;
        game.RunDrawn(0.5);
        HudControls.Toast(Texts.Tips.NoFreeBeds);
        UITaskCompleteTips.Toast(LanguageMgr.GetNewTranstion(Texts.TaskPanel.TaskDone), complete: true);
        game.RunDrawn(0.7);
        Assert.Equal(2, Toasts().Count);

        building.OnPlayerLickBuild();
        game.RunDrawn(1.5);
        var toasts = Toasts();
        Assert.True(
            toasts.Count == 2,
            $"the tip shows: {UIMgr.Ins.GetUIByShowingUIDic<UITips>() is not null}, the task's toast: {UIMgr.Ins.GetUIByShowingUIDic<UITaskCompleteTips>() is not null}"
        );
        var screen = new Area(Vector2.Zero, Screen.Size);
        Assert.All(
            toasts,
            toast => Assert.True(screen.Intersect(toast) == toast, $"the toast at {toast} on the screen")
        );
        var covered = Framing.ShareUnderToasts(building);
        Assert.True(
            covered == 0,
            $"the toasts at {string.Join(", ", toasts)} cover {covered:P1} of the {which} at {Framing.Silhouette(building)}"
        );
    }

    /// <summary>The toasts that show, a tip and the task's line, where they stand on the screen.</summary>
    private static List<Area> Toasts() =>
        [
            .. Scene
                .FindComponents<UITips>()
                .Where(tips => tips.Node.IsActive)
                .SelectMany(tips => (Node[])[tips.m_NormalTipObj, tips.m_HonorTipObj])
                .Concat(Scene.FindComponents<UITaskCompleteClose>().Select(line => line.Node))
                .Where(toast => toast.IsActive)
                .Select(toast => toast.Rect.ScreenArea),
        ];
}
