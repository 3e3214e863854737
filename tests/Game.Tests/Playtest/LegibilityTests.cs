using Beaconshore.Desktop.Windowing;
using Beaconshore.Playtest;

namespace Beaconshore.Tests.Playtest;

public sealed class LegibilityTests
{
    /// <summary>
    /// A raid's banner while technology's dialog dims the window, wide and upright: drawn under the dimming, as a panel of
    /// the display's layer would be, the check names it; drawn over it, as the raids' panel is, it does not.
    /// </summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(720, 1280)]
    public void ARaidsWordsUnderADialogsDimmingCannotBeRead(int width, int height)
    {
        var result = Runner.Run(new RaidUnderADialog(), new RunOptions { Size = new WindowSize(width, height) });

        Assert.True(result.Passed, result.Failure);
    }

    private sealed class RaidUnderADialog : ColonyScenario
    {
        public override void Play(Player player)
        {
            player.WaitForChapter();
            var raid = UIMgr.Ins.GetUIByShowingUIDic<MonsterInbreakPanel>() ?? UIMgr.Ins.ShowUI<MonsterInbreakPanel>()!;
            UIMgr.Ins.ShowUI<UIUpAtt>();
            player.Wait(1);
            raid.ShowWaitInvadeTips();
            player.Wait(0.5);
            var words = raid.goAshoreTips_text.Value;

            raid.Node.Rect.DrawnAfter = UIMgr.Ins.BottomTrans;
            var under = Failure(player);
            player.Check(
                under.Contains($"\"{words}\" at") && under.Contains("UIUpAtt/Backdrop"),
                $"the check names \"{words}\" under the dialog's dimming; it said: {under}"
            );

            raid.Node.Rect.DrawnAfter = UIMgr.Ins.DialogTrans;
            var over = Failure(player);
            player.Check(
                !over.Contains($"\"{words}\" at"),
                $"over the dimming, the check does not name \"{words}\"; it said: {over}"
            );
        }

        private static string Failure(Player player)
        {
            try
            {
                player.CheckTextsReadable();
                return "";
            }
            catch (ScenarioFailure failure)
            {
                return failure.Message;
            }
        }
    }
}
