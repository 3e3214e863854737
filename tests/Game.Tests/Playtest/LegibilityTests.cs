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

    /// <summary>
    /// A run without a window plays as one with a window does: its pictures are frames that draw, so that what waits
    /// for a picture to make way moves then. Two toasts over the survivors, and the codex opened under them, as the
    /// midgame does; two fighters' bars at one spot, whose figures would lie on each other.
    /// </summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(720, 1280)]
    public void WithoutAWindowWhatMakesWayForAPictureDoesSo(int width, int height)
    {
        var result = Runner.Run(
            new MadeWayForWithoutAWindow(),
            new RunOptions { Size = new WindowSize(width, height) }
        );

        Assert.True(result.Passed, result.Failure);
    }

    private sealed class MadeWayForWithoutAWindow : ColonyScenario
    {
        public override void Play(Player player)
        {
            player.WaitForChapter();
            player.Load(SavedGames.Middle);
            player.ClearTheScreen();
            var hud = GlobalFunction.g_UIMain!;
            player.Press(hud.pop_Btn);
            HudControls.Toast(Texts.Tips.NoFreeBeds);
            UITaskCompleteTips.Toast(LanguageMgr.GetNewTranstion(Texts.TaskPanel.TaskDone), complete: true);
            player.Wait(0.6);
            player.Look("toasts over the survivors");
            player.ClearTheScreen();
            player.Press(hud.Btn01_btn);
            player.Wait(0.6);
            player.Look("the codex under the toasts");
            player.CheckTextsReadable();
            player.ClearTheScreen();

            var place = BuildingMgr.Ins.m_LightHouseBuild.Node;
            player.CentreOn(place.Position);
            var bars = new[] { (46, 90), (144, 144) }
                .Select(hp => (Bar: Animal.CreateHpBar(place, hp.Item2), hp))
                .ToList();
            foreach (var (bar, (now, full)) in bars)
                bar.OnShow(now, full, anchor: null);
            player.Wait(0.3);
            player.Look("two fighters' bars at one spot");
            player.CheckTextsReadable();
        }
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
