using Beaconshore.Combat;
using Beaconshore.Playtest;
using Beaconshore.Playtest.Scenarios;
using Beaconshore.Playtest.Steps;
using Beaconshore.Rewards;
using Beaconshore.Tasks;
using Beaconshore.Tests.Combat;

namespace Beaconshore.Tests.Framework;

/// <summary>
/// The raid's countdown, the banner of victory and the toasts beside the tall panels that a player opens, in the shapes
/// of window that players meet: each lies on none of the display's words, its buttons' captions among them, which read
/// through a dialog's dimming, nor on the panel's title, close button, rows or frame.
/// </summary>
public sealed class NoticesBesideTallPanelsTests
{
    /// <summary>
    /// Upright, the countdown beside the store had gone off the store's box by the shortest way onto "People",
    /// "Recruit" and "Build"; the victory's rays spread over the title of the tasks, the workers, the stocks or the build
    /// menu and over a sheet's buttons while its strip stood clear; and over technology, the store or the workers the
    /// fire's news and a task's toast lay in the lane at the window's foot on the captions of the display's buttons.
    /// Beside a grown colony's workers the countdown had lain on their heading "How they fare". Their window filled an
    /// upright window from the clock to the display's captions, and a tip, the warning's, the landing's or the victory's
    /// banner lay on its lower rim and on those captions, while a task's toast found no place at all: the window leaves
    /// the toasts their lane under it now.
    /// Upright over technology, where the countdown goes off the dialog to the lane at the window's foot, a task's toast
    /// came to lie on its time and bar, and on "Under attack!" as the raiders landed.
    /// </summary>
    [Theory]
    [InlineData("countdown", "store", 720, 1280, "zh")]
    [InlineData("countdown", "store", 540, 960, "en")]
    [InlineData("countdown", "store", 900, 1600, "zh")]
    [InlineData("countdown", "store", 1600, 900, "en")]
    [InlineData("countdown", "technology", 720, 1280, "en")]
    [InlineData("countdown", "workers", 540, 960, "zh")]
    [InlineData("countdown", "every workplace", 720, 1280, "en")]
    [InlineData("countdown", "every workplace", 900, 1600, "zh")]
    [InlineData("countdown", "stocks", 900, 1600, "en")]
    [InlineData("countdown", "tasks", 1280, 720, "zh")]
    [InlineData("victory", "store", 720, 1280, "zh")]
    [InlineData("victory", "tasks", 720, 1280, "zh")]
    [InlineData("victory", "workers", 540, 960, "en")]
    [InlineData("victory", "build menu", 900, 1600, "zh")]
    [InlineData("victory", "sheet", 720, 1280, "en")]
    [InlineData("victory", "stocks", 1600, 900, "zh")]
    [InlineData("victory", "workers", 1280, 720, "en")]
    [InlineData("victory", "technology", 540, 960, "zh")]
    [InlineData("toasts", "technology", 720, 1280, "zh")]
    [InlineData("toasts", "technology", 540, 960, "en")]
    [InlineData("toasts", "store", 900, 1600, "zh")]
    [InlineData("toasts", "workers", 720, 1280, "en")]
    [InlineData("toasts", "stocks", 540, 960, "zh")]
    [InlineData("toasts", "tasks", 900, 1600, "en")]
    [InlineData("toasts", "store", 1280, 720, "en")]
    [InlineData("toasts", "technology", 1600, 900, "zh")]
    [InlineData("toasts", "every workplace", 720, 1280, "en")]
    [InlineData("toasts", "every workplace", 540, 960, "zh")]
    [InlineData("toasts", "every workplace", 900, 1600, "en")]
    [InlineData("victory", "every workplace", 720, 1280, "zh")]
    [InlineData("victory", "every workplace", 540, 960, "en")]
    [InlineData("warning", "every workplace", 900, 1600, "zh")]
    [InlineData("landing", "every workplace", 720, 1280, "en")]
    [InlineData("warning", "every workplace", 1440, 900, "en")]
    [InlineData("warning", "every workplace", 1440, 900, "zh")]
    [InlineData("landing", "every workplace", 1440, 900, "en")]
    [InlineData("warning", "store", 1440, 900, "en")]
    [InlineData("toasts beside the countdown", "technology", 900, 1600, "zh")]
    [InlineData("toasts beside the countdown", "technology", 540, 960, "en")]
    [InlineData("toasts as the raiders land", "technology", 900, 1600, "zh")]
    [InlineData("toasts as the raiders land", "technology", 720, 1280, "en")]
    [InlineData("toasts as the raiders land", "technology", 1600, 900, "zh")]
    public void ANoticeBesideATallPanelLiesOnNoWords(
        string notice,
        string which,
        int width,
        int height,
        string language
    )
    {
        var besideARaid =
            notice is "countdown" or "warning" or "toasts beside the countdown" or "toasts as the raiders land";
        using var game = NoticeScene.RichColony(width, height, language, countdown: besideARaid);
        var panel = Open(game, which);
        game.RunDrawn(1.2);
        if (notice == "toasts as the raiders land")
            Land(game);

        var under = new List<string>();
        switch (notice)
        {
            case "countdown":
                game.RunDrawn(1);
                Assert.True(Raids.Panel.TimeBG_obj.IsActive, "the countdown shows");
                under.AddRange(Framing.UnderCountdown([panel]));
                break;
            case "victory" or "warning" or "landing":
                var raid = MonsterInbreakPanel.Loaded ?? UIMgr.Ins.ShowUI<MonsterInbreakPanel>()!;
                // The banner as the raid's turn shows it, without the turn itself: the victory pays its prize.
                var (banner, clip) = notice switch
                {
                    "warning" => (raid.goAshore_obj, "monsterTip_warn"),
                    "landing" => (raid.begin_obj, "monsterTip_begin"),
                    _ => (raid.Win_obj, "monsterTip_win"),
                };
                foreach (
                    var other in (Node[])
                        [raid.goAshore_obj, raid.begin_obj, raid.Win_obj, raid.fail_obj, raid.fail2_obj]
                )
                    other.Show(other == banner);
                raid.Tips_obj.Show();
                raid.anim.Replay(clip);
                game.RunDrawn(0.8);
                under.AddRange(Framing.UnderBanner([panel]));
                break;
            default:
                // Where the room beside the panel holds one toast, the other waits its turn and shows within a toast's
                // time; neither lies on anything meanwhile.
                // As the raiders land, a task claimed through technology's page: its toast alone, as a player met it.
                var withATip = notice != "toasts as the raiders land";
                if (withATip)
                    GlobalFunction.ShowGameTip(LanguageMgr.GetNewTranstion(Texts.Construction.LightReachesFurther));
                UITaskCompleteTips.Toast(LanguageMgr.GetNewTranstion(Texts.TaskPanel.TaskDone), complete: true);
                var (tipSeen, taskSeen) = (!withATip, false);
                var came = new Dictionary<Node, double>();
                for (var seconds = 0.0; seconds < 9; seconds += 0.1)
                {
                    game.RunDrawn(0.1);
                    tipSeen |= Scene.FindComponents<UITips>().Any(tips => tips.m_NormalTipObj.IsActive);
                    taskSeen |= Scene.FindComponents<UITaskCompleteClose>().Any(line => line.Node.IsActive);
                    foreach (var toast in Framing.ToastsShown())
                        came.TryAdd(toast, seconds);
                    // A toast that comes grows or slides into its place in its first moments, the one that waited its
                    // turn as well: sliding in at the countdown's height, it passes over it.
                    if (Framing.ToastsShown().All(toast => seconds - came[toast] >= 0.5))
                        under.AddRange(Framing.UnderToasts([panel]).Select(what => $"{seconds:0.0} s {what}"));
                }
                Assert.True(tipSeen && taskSeen, $"the tip shows: {tipSeen}; the task's toast shows: {taskSeen}");
                break;
        }
        Assert.True(under.Count == 0, $"the {notice} lies on {string.Join("; ", under.Distinct())}");
    }

    /// <summary>
    /// Laid low under a tall dialog, the landing's banner holds its two lines in its strip and keeps them 16 pixels high,
    /// whatever window it showed in first: after a wide window of 720 pixels, whose floor is 39 units, it had lowered
    /// that size and not its template's, and "Beat them all in time." stood over the strip's foot upright.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, "en", "store")]
    [InlineData(900, 1600, "zh", "store")]
    [InlineData(900, 1600, "en", "technology")]
    [InlineData(540, 960, "en", "technology")]
    [InlineData(540, 960, "zh", "store")]
    [InlineData(720, 1280, "zh", "every workplace")]
    public void ABannerLaidLowAfterAWideWindowHoldsItsLinesSixteenPixelsHigh(
        int width,
        int height,
        string language,
        string which
    )
    {
        using var game = NoticeScene.RichColony(1280, 720, language);
        ShowTheLanding(game);
        game.InWindow(width, height);
        Open(game, which);
        game.RunDrawn(1.2);
        ShowTheLanding(game);

        Assert.True(
            Raids.Panel.Tips_obj.Require<Beaconshore.Content.Combat.ClearOfTheHud>().LiesLow,
            "the banner lies low"
        );
        var crowded = Canvas.OverflowingLayouts().Select(layout => layout.Node.ToString());
        var cut = Canvas.OverflowingTexts().Select(text => $"\"{text.Value}\" at {text.Node}");
        Assert.Empty(crowded.Concat(cut));
        Assert.Empty(Legibility.SmallScreenWords());
    }

    private static void ShowTheLanding(TestGame game)
    {
        ScreenMomentsScenario.ShowTheLanding();
        game.RunDrawn(0.8);
    }

    /// <summary>
    /// While the blessing's dialog dims the window, the raid's countdown lies on none of the display's buttons: upright
    /// at 900 x 1600 it had gone off the dialog's box by the shortest way down onto the build button, beside "Recruit".
    /// </summary>
    [Theory]
    [InlineData(900, 1600, "en")]
    [InlineData(720, 1280, "zh")]
    [InlineData(540, 960, "en")]
    [InlineData(1600, 900, "zh")]
    public void BehindADialogTheCountdownLiesOnNoneOfTheDisplaysButtons(int width, int height, string language)
    {
        using var game = NoticeScene.RichColony(width, height, language, countdown: true);
        UIMgr.Ins.ShowUI<UIAdvPanel>(new UIAdvPanelData(1, AdvType.regular));
        game.RunDrawn(1.5);
        Assert.True(ClearSpot.DialogDims, "the dialog dims the window");
        var countdown = Raids.Panel.TimeBG_obj;
        Assert.True(countdown.IsActive, "the countdown shows");
        var hud = GlobalFunction.g_UIMain!;
        foreach (var button in hud.Node.GetComponentsInChildren<Button>().Where(button => button.Node.IsActive))
            Assert.False(
                button.Rect.ScreenArea is { IsEmpty: false } area && area.Overlaps(countdown.Rect.ScreenArea),
                $"the countdown at {countdown.Rect.ScreenArea} lies on {button.Node} at {button.Rect.ScreenArea}"
            );
    }

    /// <summary>The raiders land, with their banner, and the countdown tells of the attack for the rest of the test.</summary>
    private static void Land(TestGame game)
    {
        Raids.Ship.invadeState = InvadeState_SeaRover.beginInvade;
        (Raids.Ship.downTime, Raids.Ship.downTime_max) = (150, 150);
        // Raiders still to land, so that the attack does not end at once without them.
        (Raids.Ship.curCreateCount, Raids.Ship.maxMonsterCount) = (0, 5);
        Raids.Panel.InvadeBegin2();
        game.RunDrawn(0.1);
        Assert.True(Raids.Panel.Tips_obj.IsActive, "the landing's banner shows");
    }

    private static UIBase Open(TestGame game, string which)
    {
        // With its chests the store stands as tall as the window leaves it.
        PlayerDataMgr.Ins.GetStoreSave().unlockBox = true;
        switch (which)
        {
            case "technology":
                return UIMgr.Ins.ShowUI<UIUpAtt>()!;
            case "store":
                return UIMgr.Ins.ShowUI<StorePanel>()!;
            case "tasks":
                return UIMgr.Ins.ShowUI<UITaskPanel>()!;
            case "stocks":
                return UIMgr.Ins.ShowUI<UIGameData>()!;
            case "workers":
                return UIMgr.Ins.ShowUI<UIPeopleMgr>()!;
            case "every workplace":
                // A grown colony's workers fill an upright window, and leave no room beside them.
                for (var camp = 0; camp < 8; camp++)
                    Colony.Raise(StaticValue.m_WoodBuildID);
                return UIMgr.Ins.ShowUI<UIPeopleMgr>()!;
            case "build menu":
                return UIMgr.Ins.ShowUI<UIBuCreat>()!;
            default:
                BuildingMgr.Ins.m_LightHouseBuild.OnPlayerLickBuild();
                game.RunDrawn(1.5);
                return UIMgr.Ins.ShowingPanels.OfType<BuildingSheet>().Single();
        }
    }
}
