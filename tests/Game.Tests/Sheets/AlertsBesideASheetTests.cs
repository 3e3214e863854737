using Beaconshore.Desktop.Windowing;
using Beaconshore.Playtest;
using Beaconshore.Ui.Hud;

namespace Beaconshore.Tests.Sheets;

/// <summary>What the display's left column shows beside a building's sheet in an upright window.</summary>
public sealed class AlertsBesideASheetTests
{
    /// <summary>
    /// The column at the left of the strip is kept for toasts, but what the display shows there is read: the fire's
    /// button, a need's warning and a notice of a death that comes while the sheet is open stay in sight, and give way
    /// only to a toast that lies on them.
    /// </summary>
    [Theory]
    [MemberData(nameof(TallScene.Upright), MemberType = typeof(TallScene))]
    public void TheFireAndTheWarningsStayInSightUntilAToastComesOverThem(int width, int height)
    {
        var (game, cottage) = TallScene.WithTheCottageChosen(width, height, settleSeconds: TallScene.ToastsGone);
        using var _ = game;
        var hud = GlobalFunction.g_UIMain!;
        hud.SetDeath(DeathType.enemy);
        game.Run(0.6);

        var notice = Scene.FindComponents<DhTips>().Select(tips => tips.Node).Single(node => node.IsActive);
        Node[] alerts = [hud.m_FireBtn.Node, notice];
        foreach (var alert in alerts)
        {
            Assert.True(SheetPlace.Notices!.Value.Overlaps(alert.Rect.ScreenArea), $"{alert} stands in the column");
            Assert.True(Seen(alert) > 0.9f, $"{alert} is in sight beside the sheet: {Seen(alert)}");
        }

        UITaskCompleteTips.Toast(LanguageMgr.GetNewTranstion(Texts.TaskPanel.TaskDone), complete: true);
        HudControls.Toast(Texts.Tips.NoFreeBeds);
        game.Run(0.7);
        var toasts = Scene
            .FindComponents<UITaskCompleteClose>()
            .Select(line => line.Node)
            .Where(line => line.IsActive)
            .Select(line => line.Rect.ScreenArea)
            .ToList();
        Assert.NotEmpty(toasts);
        var under = hud
            .m_FireBtn.Node.Parent!.Parent!.GetComponentsInChildren<Button>()
            .Where(button => button.Node.IsActive && toasts.Any(toast => toast.Overlaps(button.Node.Rect.ScreenArea)))
            .ToList();
        Assert.NotEmpty(under);
        foreach (var button in under)
            Assert.True(Seen(button.Node) < 0.1f, $"{button.Node} under a toast gives way: {Seen(button.Node)}");
    }

    /// <summary>
    /// A tip finds its place again beside the sheet only in a frame that is drawn, and may find it on the fire's button.
    /// Where the frames before drew nothing, as before a scripted look, nobody saw the button fade, so in that picture it
    /// has given way already: in the kept middle colony it stood whole under the tip that the store is full, its caption
    /// covered, beside the wood camp's sheet in every upright window, and the check of what can be read named it.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1280)]
    [InlineData(900, 1600)]
    public void AButtonThatATipCameOverUnseenHasGivenWayInThatPicture(int width, int height)
    {
        var result = Runner.Run(new TipOverTheFire(), new RunOptions { Size = new WindowSize(width, height) });
        Assert.True(result.Passed, result.Failure);
    }

    private sealed class TipOverTheFire : ColonyScenario
    {
        public override void Play(Player player)
        {
            player.WaitForChapter();
            player.Load(SavedGames.Middle);
            player.ClearTheScreen();
            var full = Scene.FindComponents<WBuildWareHouseUI>().First(bubble => bubble.Node.IsActive);
            player.PressOverTheWorld(full.m_MySelfBtn);
            player.Wait(0.3);
            player.Tap(BuildingMgr.Ins.m_AllBuilds.Find(at => at.g_BuildInfoBase is WareHouseBuildingInfo)!);
            player.Wait(0.6);
            player.Look("the wood camp's sheet under the tip");

            var tip = Scene.FindComponents<UITips>().Single(tips => tips.Node.IsActive).m_NormalTipObj.Rect.ScreenArea;
            var fire = GlobalFunction.g_UIMain!.m_FireBtn.Node;
            player.Check(tip.Overlaps(fire.Rect.ScreenArea), $"the tip at {tip} lies on the fire's button");
            player.Check(Seen(fire) < 0.1f, $"the fire's button under the tip gives way: {Seen(fire)}");
            player.CheckTextsReadable();
        }
    }

    /// <summary>How opaque a widget is drawn, by the fades of its own and its parents.</summary>
    private static float Seen(Node widget)
    {
        var alpha = 1f;
        for (var at = widget; at is not null; at = at.Parent)
            if (at.GetComponent<CanvasGroup>() is { } fade)
                alpha *= fade.Alpha;
        return alpha;
    }
}
