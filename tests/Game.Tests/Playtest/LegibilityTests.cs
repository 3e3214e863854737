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

    /// <summary>
    /// What lies on words until it goes, too soon for the check's second look, wide and upright: a damage number held on
    /// a fighter's figure while it fades, and a reward's banner held on the one before it. The check names each.
    /// </summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(720, 1280)]
    public void WordsCoveredUntilTheCoverGoesCannotBeRead(int width, int height)
    {
        var result = Runner.Run(new CoveredUntilGone(), new RunOptions { Size = new WindowSize(width, height) });

        Assert.True(result.Passed, result.Failure);
    }

    private sealed class CoveredUntilGone : ColonyScenario
    {
        public override void Play(Player player)
        {
            player.WaitForChapter();
            var bar = player.AnimalBarOverTheLighthouse();
            var place = BuildingMgr.Ins.m_LightHouseBuild.Node;
            var number = PoolMgr.Ins.Spawn<WoundedText>(
                nameof(WoundedText),
                MapCWMgr.Ins.Animal_Hp_Tran,
                place.Position
            );
            number.SetText("10");
            player.WaitFrames(15);
            number.hitText.Node.Position = bar.text.Node.Position;
            player.WaitFrames(1);
            var fight = Failure(player);
            player.Check(
                fight.Contains("\"10/30\" at") || fight.Contains("\"-10\" at"),
                $"the check names the figure or the number on it; it said: {fight}"
            );
            bar.Death();

            MapCWMgr.Ins.UIResEff(StaticValue.GlobPropID, 100);
            player.Wait(0.4);
            MapCWMgr.Ins.UIResEff(StaticValue.DiamPropID, 50);
            var banners = Scene.FindComponents<AddResAnim>().Where(banner => banner.Node.IsActive).ToList();
            player.CheckEqual(2, banners.Count);
            banners[1].Node.Position = banners[0].Node.Position;
            player.WaitFrames(1);
            var gains = Failure(player);
            player.Check(
                gains.Contains("\"100\" at") || gains.Contains("\"50\" at"),
                $"the check names a banner under the other; it said: {gains}"
            );
        }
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
