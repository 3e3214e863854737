using Beaconshore.Combat;
using Beaconshore.Playtest;
using Beaconshore.Playtest.Steps;
using Beaconshore.Tasks;
using Beaconshore.Tests.Combat;

namespace Beaconshore.Tests.Framework;

/// <summary>Where the toasts go while a panel that they may come over is open, beside the display's figures.</summary>
public sealed class ToastsBesideTheDisplayTests
{
    /// <summary>
    /// The fire's news and a task's toast come while a panel is open, in both languages and with the stores of a grown
    /// colony on the display: neither lies on the other, on the display's figures or buttons, or on the panel's title,
    /// close button, rows or frame. Upright the band that the build menu left under the counters was lower than one
    /// toast and its gaps, and the task's toast stood over the wood, stone and coins; technology's window, as large as
    /// a backdrop, hid the display's clock from the toasts, which lay on it and on the window's lower rim; and the
    /// stocks with the second chapter's goods reached the display's foot, and a toast lay on their header. Upright
    /// beside technology the two had stood one over the other in the lane at the window's foot, the lower on the
    /// captions of the display's buttons, which read through the dimming: there the later waits its turn.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, "zh", "build menu", 1)]
    [InlineData(720, 1280, "en", "build menu", 1)]
    [InlineData(540, 960, "zh", "build menu", 1)]
    [InlineData(900, 1600, "en", "build menu", 2)]
    [InlineData(1600, 900, "zh", "build menu", 1)]
    [InlineData(720, 1280, "zh", "technology", 1)]
    [InlineData(540, 960, "en", "technology", 1)]
    [InlineData(900, 1600, "zh", "technology", 2)]
    [InlineData(1600, 900, "en", "technology", 1)]
    [InlineData(720, 1280, "en", "sheet", 1)]
    [InlineData(540, 960, "zh", "sheet", 2)]
    [InlineData(720, 1280, "zh", "tasks", 1)]
    [InlineData(900, 1600, "en", "tasks", 1)]
    [InlineData(720, 1280, "en", "stocks", 2)]
    [InlineData(540, 960, "zh", "stocks", 2)]
    [InlineData(1600, 900, "zh", "stocks", 2)]
    public void ToastsKeepOffTheDisplaysFiguresAndThePanel(
        int width,
        int height,
        string language,
        string which,
        int chapter
    )
    {
        using var game = NoticeScene.RichColony(width, height, language, chapter);
        UIBase panel = which switch
        {
            "build menu" => UIMgr.Ins.ShowUI<UIBuCreat>()!,
            "technology" => UIMgr.Ins.ShowUI<UIUpAtt>()!,
            "tasks" => UIMgr.Ins.ShowUI<UITaskPanel>()!,
            "stocks" => UIMgr.Ins.ShowUI<UIGameData>()!,
            _ => OpenTheSheetOf(game, BuildingMgr.Ins.m_LightHouseBuild),
        };
        game.RunDrawn(1.2);
        GlobalFunction.ShowGameTip(LanguageMgr.GetNewTranstion(Texts.Construction.LightReachesFurther));
        UITaskCompleteTips.Toast(LanguageMgr.GetNewTranstion(Texts.TaskPanel.TaskDone), complete: true);
        game.RunDrawn(1);

        var toasts = Seen.Toasts();
        var under = Framing.UnderToasts([panel]);
        Assert.True(under.Count == 0, $"the toasts at {string.Join(", ", toasts)} lie on {string.Join("; ", under)}");
        // Upright beside technology the lane over the display's foot holds one toast above the captions, and the other
        // waits its turn: it shows once the first has gone, as clear.
        if (which != "technology" || height < width)
        {
            Assert.True(toasts.Count == 2, $"{toasts.Count} toasts show");
            return;
        }
        Assert.True(toasts.Count == 1, $"{toasts.Count} toasts show at {string.Join(", ", toasts)}");
        game.RunDrawn(7);
        Assert.True(Seen.Toasts().Count == 1, "the toast that waited shows");
        under = Framing.UnderToasts([panel]);
        Assert.True(under.Count == 0, $"the toast that waited lies on {string.Join("; ", under)}");
    }

    /// <summary>
    /// Where the lane leaves no room for both toasts at once, neither lies on the other, on the display or on the panel:
    /// they stand one beside the other where their widths let them, and else the later waits its turn and then shows
    /// its whole time. Upright, the tip that nobody builds and a task's toast over the build menu had put the task's
    /// toast on the second row of counters in English, and in Chinese and over technology the task's toast came over the
    /// tip, which went at once; beside a raid's countdown a task's toast lay on the Fire button.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, "en", "build menu", false)]
    [InlineData(720, 1280, "zh", "build menu", false)]
    [InlineData(540, 960, "en", "technology", false)]
    [InlineData(720, 1280, "en", "build menu", true)]
    [InlineData(540, 960, "zh", "build menu", true)]
    public void WhereTheLaneHoldsOneToastTheOtherWaitsItsTurn(
        int width,
        int height,
        string language,
        string which,
        bool countdown
    )
    {
        using var game = NoticeScene.RichColony(width, height, language, countdown: countdown);
        UIBase panel = which == "build menu" ? UIMgr.Ins.ShowUI<UIBuCreat>()! : UIMgr.Ins.ShowUI<UIUpAtt>()!;
        game.RunDrawn(1.2);
        GlobalFunction.ShowGameTip(
            LanguageMgr.GetNewTranstion(countdown ? Texts.Construction.LightReachesFurther : Texts.Tips.NoBuilder)
        );
        UITaskCompleteTips.Toast(LanguageMgr.GetNewTranstion(Texts.TaskPanel.TaskDone), complete: true);

        var (tipSeconds, taskSeconds, under) = (0.0, 0.0, new List<string>());
        const int Frames = 6;
        for (var seconds = 0.0; seconds < 12; seconds += Frames / 60.0)
        {
            game.RunDrawn(Frames / 60.0);
            tipSeconds += UIMgr.Ins.GetUIByShowingUIDic<UITips>()?.m_NormalTipObj.IsActive == true ? Frames / 60.0 : 0;
            taskSeconds += Scene.FindComponents<UITaskCompleteClose>().Any(line => line.Node.IsActive)
                ? Frames / 60.0
                : 0;
            under.AddRange(Framing.UnderToasts([panel]));
        }
        Assert.True(under.Count == 0, $"the toasts lie on {string.Join("; ", under.Distinct())}");
        Assert.True(tipSeconds >= 6.5, $"the tip shows {tipSeconds:0.0} s");
        Assert.True(taskSeconds >= 3, $"the task's toast shows {taskSeconds:0.0} s");
    }

    /// <summary>
    /// Upright over the build menu while a raid counts down, in both chapters and languages, the fire's news and a task's
    /// toast show at once, one in the lane beside the Fire button and the other under it, neither on anything, and the
    /// countdown keeps its place. In English the task's toast waited out the tip's seven seconds: its two lines were wider
    /// than the lane beside the button, and at that width it took the lane under the countdown, nearer its own place,
    /// which left the tip none; and the countdown, which no toast moves, made way for it as it slid in past, and stood
    /// off its place, wider and lower, for as long as that stayed clear.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, "en", 1)]
    [InlineData(900, 1600, "en", 1)]
    [InlineData(720, 1280, "en", 2)]
    [InlineData(900, 1600, "en", 2)]
    [InlineData(720, 1280, "zh", 2)]
    [InlineData(540, 960, "zh", 1)]
    public void BesideARaidsCountdownBothToastsShowAtOnce(int width, int height, string language, int chapter)
    {
        using var game = NoticeScene.RichColony(width, height, language, chapter, countdown: true);
        var menu = UIMgr.Ins.ShowUI<UIBuCreat>()!;
        game.RunDrawn(1.2);
        var countdown = Raids.Panel.TimeBG_obj;
        var home = countdown.Rect.ScreenArea;
        GlobalFunction.ShowGameTip(LanguageMgr.GetNewTranstion(Texts.Construction.LightReachesFurther));
        UITaskCompleteTips.Toast(LanguageMgr.GetNewTranstion(Texts.TaskPanel.TaskDone), complete: true);

        var under = new List<string>();
        for (var frame = 0; frame < 2 * Time.FramesPerSecond; frame++)
        {
            game.RunDrawn(1.0 / Time.FramesPerSecond);
            under.AddRange(Framing.UnderToasts([menu]));
        }
        var toasts = Seen.Toasts();
        Assert.True(toasts.Count == 2, $"{toasts.Count} toasts show at {string.Join(", ", toasts)}");
        Assert.True(under.Count == 0, $"the toasts lie on {string.Join("; ", under.Distinct())}");
        Assert.True(
            Vector2.Distance(countdown.Rect.ScreenArea.Min, home.Min) < 1
                && Vector2.Distance(countdown.Rect.ScreenArea.Max, home.Max) < 1,
            $"the countdown stood at {home} and went to {countdown.Rect.ScreenArea}"
        );
    }

    /// <summary>
    /// Upright over the build menu, where a task's toast finds no room beside the tip that nobody builds and waits its
    /// turn, the tip stays where it stood, and neither lies on anything meanwhile. The task's toast, still shown as the tip found its place again, had
    /// stood in its way: the tip went from two lines under the Fire button to three where
    /// it covered least, which in a grown colony with three rows of counters was on the glass of the lowest row, and
    /// the task's toast then came in beside it there.
    /// </summary>
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(540, 960)]
    [InlineData(900, 1600)]
    public void ATipStaysWhereItStoodWhileATasksToastWaitsBesideIt(int width, int height)
    {
        using var game = TestGame.InChapter(1);
        Colony.Enrich();
        Colony.KeepThePeace();
        foreach (var item in PZBMainRes_DataGetter.GetArray())
            GameMgr.mBasicItems_total[item.ID] = Math.Max(1_000, GameMgr.mBasicItems_total[item.ID]);
        game.InWindow(width, height);
        var panel = UIMgr.Ins.ShowUI<UIBuCreat>()!;
        game.RunDrawn(1.2);
        GlobalFunction.ShowGameTip(LanguageMgr.GetNewTranstion(Texts.Tips.NoBuilder));
        game.RunDrawn(0.5);
        var tip = UIMgr.Ins.GetUIByShowingUIDic<UITips>()!.m_NormalTipObj;
        var stood = tip.Rect.ScreenArea;

        // Words too wide for two lines beside the Fire button, which the game's own now fit there.
        UITaskCompleteTips.Toast("Task done! Claim your reward.", complete: true);
        var under = new List<string>();
        for (var frame = 0; frame < 30; frame++)
        {
            game.RunDrawn(1 / 60.0);
            var now = tip.Rect.ScreenArea;
            Assert.True(
                Vector2.Distance(now.Min, stood.Min) < 1 && Vector2.Distance(now.Max, stood.Max) < 1,
                $"the tip stood at {stood} and went to {now}"
            );
            Assert.False(
                Scene.FindComponents<UITaskCompleteClose>().Any(line => line.Node.IsActive),
                "the task's toast found room beside the tip: the case shows nothing"
            );
            under.AddRange(Framing.UnderToasts([panel]));
        }
        Assert.True(under.Count == 0, $"the toasts lie on {string.Join("; ", under.Distinct())}");
    }

    /// <summary>
    /// Upright beside the lighthouse's sheet, a task's toast and then, a moment later, the fire's news: in no picture do
    /// the two lie one on the other while either can be read, the task's as it slides in, rests or fades out included.
    /// At 900 x 1600 "The fire burns brighter. New land lies open!" had been drawn over a fading "Task done!".
    /// </summary>
    [Theory]
    [InlineData(900, 1600, "en", 0.1)]
    [InlineData(900, 1600, "en", 0.5)]
    [InlineData(900, 1600, "en", 2.5)]
    [InlineData(720, 1280, "zh", 0.2)]
    [InlineData(540, 960, "en", 2.5)]
    [InlineData(900, 1600, "en", -0.1)]
    [InlineData(900, 1600, "en", -1)]
    [InlineData(900, 1600, "en", -3)]
    [InlineData(900, 1600, "en", 0)]
    public void TwoToastsNeverLieOneOnTheOther(int width, int height, string language, double later)
    {
        using var game = TestGame.InChapter(1);
        if (language == "zh")
            TestGame.Speak(1);
        Colony.KeepThePeace();
        game.InWindow(width, height);
        OpenTheSheetOf(game, BuildingMgr.Ins.m_LightHouseBuild);
        Action task = () =>
            UITaskCompleteTips.Toast(LanguageMgr.GetNewTranstion(Texts.TaskPanel.TaskDone), complete: true);
        Action news = () =>
            GlobalFunction.ShowGameTip(LanguageMgr.GetNewTranstion(Texts.Construction.LightReachesFurther));
        (later < 0 ? news : task)();
        game.RunDrawn(Math.Abs(later));
        (later < 0 ? task : news)();
        var on = new List<string>();
        for (var frame = 0; frame < 5 * Time.FramesPerSecond; frame++)
        {
            game.RunDrawn(1.0 / Time.FramesPerSecond);
            var tip = UIMgr.Ins.GetUIByShowingUIDic<UITips>()?.m_NormalTipObj;
            if (tip is not { IsActive: true })
                continue;
            foreach (var line in Scene.FindComponents<UITaskCompleteClose>())
                if (
                    line.Node.IsActive
                    && line.canvasGroup.Alpha > 0.05f
                    && line.Node.Rect.ScreenArea.Overlaps(tip.Rect.ScreenArea)
                )
                    on.Add(
                        $"{frame}: {tip.Rect.ScreenArea} on {line.Node.Rect.ScreenArea} at {line.canvasGroup.Alpha:0.00}"
                    );
        }
        Assert.True(
            on.Count == 0,
            $"the tip lies on the task's toast in {on.Count} pictures: {string.Join("; ", on.Take(3))}"
        );
    }

    private static UIBase OpenTheSheetOf(TestGame game, BuildingBase building)
    {
        building.OnPlayerLickBuild();
        game.RunDrawn(1.5);
        return UIMgr.Ins.ShowingPanels.OfType<BuildingSheet>().Single();
    }
}
