using static Beaconshore.Combat.InvadeState_SeaRover;

namespace Beaconshore.Playtest.Scenarios;

// Toasts over the panels that they may come over, which they must keep off, as off the display's figures and buttons.
public sealed partial class TourScenario
{
    private static bool ToastsOnly => Environment.GetEnvironmentVariable(OnlyVariable) == "toasts";

    /// <summary>The tour's shapes and the smallest upright window, where the type meets its floor of pixels.</summary>
    private static readonly (int Width, int Height)[] ToastShapes = [.. Shapes, (540, 960), (1280, 720)];

    /// <summary>
    /// After the gains by the controls, in the first chapter's kept game and the last language, the toasts over the
    /// panels in each shape: the seconds that they take would bring the day's turn, and a raid's warning with it, over
    /// the pictures of the chapters had they come among them.
    /// </summary>
    private void ToastsAtTheEnd(Player player)
    {
        foreach (var (width, height) in ToastShapes)
        {
            player.Resize(width, height);
            _moment = $"1 {width}x{height}";
            ToastsOverThePanels(player);
        }
        ToastsBesideARaid(player, "1");
    }

    /// <summary>
    /// The fire's news and a task's toast over the build menu, technology, the lighthouse's sheet, the tasks, the
    /// stocks and the store: the figures give how many of the display's figures and buttons and of the
    /// panel's title, close button, rows and frame the toasts lie on, which must be none, and of the display's captions,
    /// which read through a dialog's dimming: upright beside technology the lower toast had lain on them. Upright, the band that the menu left under the counters was
    /// lower than a task's toast, which lay on the display's wood, stone and coins, and over technology the toasts lay
    /// on the frame's lower rim and on each other.
    /// </summary>
    private void ToastsOverThePanels(Player player)
    {
        ToastsOverThePanels(player, Texts.Construction.LightReachesFurther, "");
        ToastsOverThePanels(player, Texts.Tips.NoBuilder, " under a long tip", onlyTall: true);
        TaskDoneOverAGift(player);
    }

    /// <summary>
    /// A task's toast where a gift's bubble stands, and a gift that comes under a toast at rest: the figure counts the
    /// pictures of the toast's life, every frame one, in which it lies on the bubble's face, which the player reads and
    /// taps.
    /// </summary>
    private void TaskDoneOverAGift(Player player)
    {
        ClearTheToasts(player);
        var gift = MapCWMgr.Ins.LuckyBox!;
        UITaskCompleteTips.Toast(LanguageMgr.GetNewTranstion(Texts.TaskPanel.TaskDone), complete: true);
        player.Wait(1);
        var rest = Scene.FindComponents<UITaskCompleteClose>().First(line => line.Node.IsActive).Node.Rect.ScreenArea;
        ClearTheToasts(player);
        var bubbles = 0;
        foreach (var later in (bool[])[false, true])
        {
            // The gift on the ground just under the toast's middle, so that its bubble rises over the toast's place.
            if (!later && Camera.Main!.ScreenToGround(rest.Centre with { Y = rest.Min.Y - 40 }, out var under))
                gift.PlaceAt(under);
            player.Wait(1);
            UITaskCompleteTips.Toast(LanguageMgr.GetNewTranstion(Texts.TaskPanel.TaskDone), complete: true);
            if (later)
            {
                player.Wait(0.5);
                if (Camera.Main!.ScreenToGround(rest.Centre with { Y = rest.Min.Y - 40 }, out var there))
                    gift.PlaceAt(there);
            }
            for (var frame = 0; frame < 3 * Time.FramesPerSecond; frame++)
            {
                player.WatchFrames(1);
                if (frame == Time.FramesPerSecond)
                    Picture(player, later ? "a gift under a task's toast" : "a task's toast by a gift", settle: 0);
                if (
                    Scene.FindComponents<UITaskCompleteClose>().FirstOrDefault(line => line.Node.IsActive) is { } line
                    && Scene.FindComponents<WUIBox>().FirstOrDefault(box => box.Node.IsActive) is { } bubble
                    && Framing.Drawn(line.Node) is { IsEmpty: false } toast
                    && Framing.Drawn(bubble.getBox.Node) is { IsEmpty: false } face
                    && toast.Overlaps(face)
                )
                    bubbles++;
            }
            ClearTheToasts(player);
        }
        gift.Node.Hide();
        player.Report($"toastOverGift {_moment}", bubbles);
        if (bubbles > 0)
            _misfits.Add($"{_moment} a task's toast lies on a gift's bubble in {bubbles} pictures");
    }

    private void ToastsOverThePanels(Player player, TextRef tip, string which, bool onlyTall = false)
    {
        foreach (
            var (what, open) in MenuAndTechnology(player)
                .Concat(
                    new (string, Func<UIBase>)[]
                    {
                        ("lighthouse", () => player.OpenPanel<BuildingSheet>(BuildingMgr.Ins.m_LightHouseBuild)),
                        ("tasks", Opener<UITaskPanel>(player, Hud.m_TaskPanelBtn, "tasks")),
                        ("stocks", OpenTheStocks(player)),
                    }
                )
                .Concat(StoreAndWorkers(player))
        )
        {
            if (onlyTall && what is not ("build menu" or "technology"))
                continue;
            ClearTheToasts(player);
            var panel = open();
            player.Wait(0.6);
            TwoToasts(player, panel, tip, $"{what}{which}");
            UIMgr.Ins.HideUI<UITips>();
        }
        CloseAll(player);
    }

    private static void ClearTheToasts(Player player)
    {
        CloseAll(player);
        // A line that the closing of every panel left sliding would end when the panel opens, and take the new toast
        // with it.
        foreach (var line in Scene.FindComponents<UITaskCompleteClose>(includeInactive: true).Where(line => line.isPop))
            line.EndPop();
        UIMgr.Ins.HideUI<UITips>();
    }

    /// <summary>
    /// A tip and a task's toast over an open panel, or the task's alone where no tip is given: the figure counts what
    /// they lie on, and each toast lost. One that waits its turn, as where the lane holds only one of them, is looked at
    /// again once it shows, and counts as lost only if it has not shown within a toast's time.
    /// </summary>
    private void TwoToasts(Player player, UIBase panel, TextRef? tip, string what)
    {
        if (tip is { })
            GlobalFunction.ShowGameTip(LanguageMgr.GetNewTranstion(tip.Value));
        UITaskCompleteTips.Toast(LanguageMgr.GetNewTranstion(Texts.TaskPanel.TaskDone), complete: true);
        Picture(player, $"{what} under toasts", settle: 1.2);
        var under = Framing.UnderToasts([panel]);
        var (tipSeen, taskSeen) = (tip is null || TipShows(), TaskShows());
        if (
            !(tipSeen && taskSeen)
            && player.TryWaitUntil(() => (tipSeen |= TipShows()) & (taskSeen |= TaskShows()), seconds: 9)
        )
        {
            Picture(player, $"{what} under the toast that waited", settle: 0.5);
            under.AddRange(Framing.UnderToasts([panel]));
        }
        var lost = (tipSeen ? 0 : 1) + (taskSeen ? 0 : 1);
        player.Report($"toastsOver {_moment} {what}", under.Count + lost);
        if (lost > 0)
            _misfits.Add($"{_moment} {what} under toasts: {lost} of the two toasts never show");
        if (under.Count > 0)
            _misfits.Add($"{_moment} {what} under toasts: the toasts lie on {string.Join("; ", under)}");
    }

    /// <summary>What the toasts that show lie on, as a figure and among the pictures that fail where it is anything.</summary>
    private void ToastsLieOn(Player player, string what)
    {
        var under = Framing.UnderToasts();
        player.Report($"toastsOver {_moment} {what}", under.Count);
        if (under.Count > 0)
            _misfits.Add($"{_moment} {what} under toasts: the toasts lie on {string.Join("; ", under)}");
    }

    private static bool TipShows() =>
        Scene.FindComponents<UITips>().Any(tips => tips.Node.IsActive && tips.m_NormalTipObj.IsActive);

    private static bool TaskShows() => Scene.FindComponents<UITaskCompleteClose>().Any(line => line.Node.IsActive);

    /// <summary>
    /// The toasts over the build menu and technology while a raid's countdown shows, the countdown beside the store, the
    /// workers, the tasks and two sheets, and the raid's banners over the store, the workers, the stocks and technology:
    /// what the banner lies on of the panel's and the display's words and buttons counts.
    /// </summary>
    private void ToastsBesideARaid(Player player, string moment)
    {
        AnnounceAToughWave(player);
        foreach (var (width, height) in ToastShapes)
        {
            player.Resize(width, height);
            _moment = $"{moment} {width}x{height}";
            foreach (var (what, open) in MenuAndTechnology(player))
            {
                ClearTheToasts(player);
                HoldTheCountdown();
                var panel = open();
                player.Wait(0.6);
                TwoToasts(player, panel, Texts.Construction.LightReachesFurther, $"{what} beside the countdown");
                UIMgr.Ins.HideUI<UITips>();
            }
            foreach (var (what, open) in StoreAndWorkers(player))
            {
                CloseAll(player);
                HoldTheCountdown();
                var panel = open();
                Picture(player, $"raid countdown beside the {what}", settle: 1);
                var under = Framing.UnderCountdown([panel]);
                player.Report($"countdownOver {_moment} {what}", under.Count);
                if (under.Count > 0)
                    _misfits.Add($"{_moment} the countdown beside the {what} lies on {string.Join("; ", under)}");
            }
            CountdownBesideTheSheets(player);
        }
        CloseAll(player);
        player.HurryTo(beginInvade);
        foreach (var (width, height) in ToastShapes)
        {
            player.Resize(width, height);
            _moment = $"{moment} {width}x{height}";
            // A task claimed through technology's page as the raiders land: the task's toast and the landing's banner
            // with the countdown under it, which had lain one on the other at the window's foot upright.
            foreach (var (what, open) in MenuAndTechnology(player).Skip(1))
            {
                ClearTheToasts(player);
                var panel = open();
                player.Wait(0.6);
                ShowTheBanner(Raids.Panel.begin_obj, "monsterTip_begin");
                TwoToasts(player, panel, tip: null, $"{what} as the raiders land");
                UIMgr.Ins.HideUI<UITips>();
            }
            foreach (
                var (where, open) in StoreAndWorkers(player)
                    .Append(("stocks", OpenTheStocks(player)))
                    .Append(MenuAndTechnology(player)[1])
            )
            {
                CloseAll(player);
                BannersOver(player, where, open());
            }
        }
        CloseAll(player);
    }

    /// <summary>
    /// The banners of the warning, the landing and victory over an open panel: what they lie on of the panel's and the
    /// display's words and buttons counts. Beside the stocks the victory's rays had spread over the window's frame, and
    /// upright beside a grown colony's workers each banner lay low on the window's lower rim and the display's captions.
    /// </summary>
    private void BannersOver(Player player, string where, UIBase panel)
    {
        player.Wait(0.6);
        foreach (
            var (banner, clip, what) in new[]
            {
                (Raids.Panel.goAshore_obj, "monsterTip_warn", "raiders close in"),
                (Raids.Panel.begin_obj, "monsterTip_begin", "raiders land"),
                (Raids.Panel.Win_obj, "monsterTip_win", "the shore is held"),
            }
        )
        {
            ShowTheBanner(banner, clip);
            Picture(player, $"{what} over the {where}", settle: 0.8);
            var under = Framing.UnderBanner([panel]);
            player.Report($"bannerOver {_moment} {where} {what}", under.Count);
            if (under.Count > 0)
                _misfits.Add($"{_moment} {what} over the {where}: the banner lies on {string.Join("; ", under)}");
        }
    }

    /// <summary>The banner as the raid's turn shows it, without the turn itself: a won fight pays its prize.</summary>
    private static void ShowTheBanner(Node banner, string clip)
    {
        foreach (
            var other in (Node[])
                [
                    Raids.Panel.goAshore_obj,
                    Raids.Panel.begin_obj,
                    Raids.Panel.Win_obj,
                    Raids.Panel.fail_obj,
                    Raids.Panel.fail2_obj,
                ]
        )
            other.Show(other == banner);
        Raids.Panel.Tips_obj.Show();
        Raids.Panel.anim.Replay(clip);
    }

    /// <summary>
    /// Sets the raid's countdown back to its start: where a toast waits its turn beside a tall panel, the seconds that
    /// the pictures take had brought the ship out, and its banner over the toasts' lane, before the last of them.
    /// </summary>
    private static void HoldTheCountdown() => Raids.Ship.downTime = Raids.Ship.downTime_max;

    /// <summary>
    /// The store and the workers, dialogs as tall as an upright window leaves them, each as the tour opens it. A grown
    /// colony's workers once filled the window, and left a toast or a banner no place clear of them and of the display's
    /// captions.
    /// </summary>
    private static (string What, Func<UIBase> Open)[] StoreAndWorkers(Player player) =>
        [
            ("store", Opener<StorePanel>(player, Hud.JewelBtn, "store")),
            ("workers", Opener<UIPeopleMgr>(player, Hud.m_PeopleMgrBtn, "workers")),
        ];

    /// <summary>
    /// The stocks, a dialog whose dimming hides the fight as the store's does: beside the tasks, which leave the play in
    /// sight, the fight's numbers that came as the banner showed are the fight's own business.
    /// </summary>
    private static Func<UIBase> OpenTheStocks(Player player) => Opener<UIGameData>(player, Hud.m_GameDataBtn, "stocks");

    /// <summary>Opens a panel as the player does, by pressing its button on the display, and waits for it.</summary>
    private static Func<UIBase> Opener<T>(Player player, Component button, string what)
        where T : UIBase =>
        () =>
        {
            player.Press(button, what);
            return player.WaitFor<T>();
        };

    /// <summary>The build menu and technology, the tall panels upright, each with how the tour opens it.</summary>
    private static (string What, Func<UIBase> Open)[] MenuAndTechnology(Player player) =>
        [
            ("build menu", () => player.OpenBuildMenu()),
            ("technology", Opener<UIUpAtt>(player, Hud.AddPop_btn, "technology")),
        ];
}
