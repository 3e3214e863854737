using Beaconshore.Playtest;
using Beaconshore.Tasks;
using Beaconshore.Ui.Hud;

namespace Beaconshore.Tests.Sheets;

/// <summary>Where the toasts go while a building's sheet is open.</summary>
public sealed class ToastsOverASheetTests
{
    /// <summary>The share of the chosen building's tap box, as the camera sees it, that toasts may cover.</summary>
    private const float MostCovered = 0.1f;

    /// <summary>
    /// A full house says so while a task is done. On an upright screen a cottage leaves room over it for one toast only,
    /// and the snow's lighthouse at its seventh level fills the strip between the display and the sheet from top to
    /// bottom: the toasts stand beside the building, off the sheet and its buttons, the display's counters and each other.
    /// </summary>
    [Theory]
    [MemberData(nameof(TallScene.Upright), MemberType = typeof(TallScene))]
    [InlineData(1600, 900)]
    public void TwoToastsLeaveTheChosenBuildingInSight(int width, int height)
    {
        var (game, lighthouse, cottage) = TallScene.Open(width, height, settleSeconds: TallScene.ToastsGone);
        using var _ = game;

        foreach (var building in (BuildingBase[])[cottage, lighthouse])
        {
            game.Choose(building);
            HudControls.Toast(Texts.Tips.NoFreeBeds);
            UITaskCompleteTips.Toast(LanguageMgr.GetNewTranstion(Texts.TaskPanel.TaskDone), complete: true);
            game.Run(0.7);

            var toasts = Seen.Toasts();
            Assert.Equal(2, toasts.Count);
            var covered = Framing.ShareUnderToasts(building);
            Assert.True(covered <= MostCovered, $"{building}: {covered:P0} of it lies under the toasts");
            var counters = GlobalFunction.g_UIMain!.m_TopBar.Rect.ScreenArea;
            foreach (var toast in toasts)
            {
                Assert.False(toast.Overlaps(SheetPlace.Drawn!.Value), $"{building}: a toast at {toast} on the sheet");
                Assert.False(toast.Overlaps(counters), $"{building}: a toast at {toast} on the counters at {counters}");
            }
            Assert.False(toasts[0].Overlaps(toasts[1]), $"{building}: the toasts at {toasts[0]} and {toasts[1]}");

            UIMgr.Ins.HideAllUI_oftenShow();
            game.Run(4);
        }
    }
}
