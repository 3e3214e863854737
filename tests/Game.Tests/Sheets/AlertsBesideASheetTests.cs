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
