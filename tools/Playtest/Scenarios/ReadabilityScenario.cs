using System.Globalization;
using Beaconshore.Content.Buildings;
using Beaconshore.Desktop.Windowing;

namespace Beaconshore.Playtest.Scenarios;

/// <summary>
/// Shows that the picture book's check of legibility catches what a player cannot read, in English and in Chinese,
/// wide and upright: a speech bubble drawn at about the size that world texts once had, and two bubbles over one speaker,
/// the later held down over the earlier, a later bubble held over the tops of an earlier one's letters, and a bubble
/// that points at nothing though its speaker is in view. Each must fail the check, and the same bubble at its own size, alone, must pass
/// it, as must two bubbles at one speaker when the later rises above the earlier, and a bubble that a hit-point bar comes
/// over, which slides off its figure. A gain's line over the place under a
/// button of the display must fail it when held there, and pass when it slides off the button. In the smallest windows
/// that a player meets, a speech bubble, a gain's line and the hit points over a building and over an animal must pass it
/// at their own sizes, and a building's hit points must read in their own bare digits, as "999/1000".
/// A struck worker's hit-point figure must keep off its mark of need. The guide's line of advice must keep off the
/// display's captions. A task's toast over the tall store, or beside an offer while the blessing runs, must keep off the display's
/// figures, and a reward claimed in
/// the tasks' panel must burst without its banner on the panel's title. A bubble spoken at the screen's very edge must
/// come in whole at every picture of its unfolding, and a raid's banner must keep off a fighter's bar where it comes.
/// Pictured a few times a second, a hunter struck under a button of the display beside the animal that it struck, a
/// raider struck at a site, and two rewards claimed one after the other must read at every picture: a damage number
/// keeps off the hunter's figure, the raider's figure off the site's bar, and the second reward's banner off the first.
/// In a raid, the damage numbers over a struck raider must be read at every frame from three quarters of their pop on.
/// </summary>
public sealed partial class ReadabilityScenario : ColonyScenario
{
    private static readonly (int Width, int Height)[] Shapes = [(1600, 900), (720, 1280)];

    /// <summary>
    /// The smallest wide windows that a player meets: the smallest of the picture book, and the game's own window on a
    /// screen of 1366 x 768 and of 1280 x 720.
    /// </summary>
    private static readonly (int Width, int Height)[] SmallWindows =
    [
        (1280, 720),
        .. new[] { new WindowSize(1366, 768), new WindowSize(1280, 720) }
            .Select(WindowSize.FittedTo)
            .Select(size => (size.Width, size.Height)),
    ];

    /// <summary>The smallest upright window that a player meets, whose chapter opens with the camera drawn back.</summary>
    private static readonly (int Width, int Height) SmallUprightWindow = (540, 960);

    /// <summary>A size of speech at which a capital stands about 10 pixels high, wide or upright.</summary>
    private const float SmallSpeech = 16;

    /// <summary>A bubble fades in for this long, and then stays for a second.</summary>
    private const double FadeIn = 0.5;

    /// <summary>The pictures of a bubble's unfolding, at sixty a second, and a few more.</summary>
    private const int UnfoldingFrames = 30;

    public override void Play(Player player)
    {
        player.WaitForChapter();
        player.InEachLanguage(code =>
        {
            player.InEachWindow(Shapes, size => Bubbles(player, $"{code} {size}"));
            player.InEachWindow(Shapes, size => HitPoints(player, $"{code} {size} an animal's hit points"));
        });
        // Apart, so that the steps above meet the colony at the same moment of its day as ever.
        player.InEachLanguageAndWindow(
            [.. SmallWindows, SmallUprightWindow],
            moment =>
            {
                WorldTexts(player, moment);
                // An animal's bar is drawn smaller than a raider's.
                HitPoints(player, $"{moment} an animal's hit points");
            }
        );
        // Last, so that the steps above meet the colony as ever: a fight's figures are drawn over the bubbles, so a
        // bubble keeps off a hit-point figure that comes over its words, wide and upright.
        player.InEachWindow(Shapes, size => BubbleByAFight(player, $"{size} a bubble by a hit-point figure"));
        // A worker's own figure stands where its mark of need does, over the head, and gives way to it.
        player.InEachWindow(
            SmallWindows.Take(1).Concat(Shapes),
            size => FigureUnderAMark(player, $"{size} a worker's hit points under a mark of need")
        );
        // A toast that comes while a tall dialog is open keeps off the display's figures, which show through its dimming.
        player.InEachLanguageAndWindow(
            SmallWindows.Take(1).Concat(Shapes),
            moment =>
            {
                ToastBesideATallDialog(player, $"{moment} a toast beside the store");
                ToastBesideAnOffer(player, $"{moment} a toast beside an offer");
                RewardFromTheTasks(player, $"{moment} a reward from the tasks");
                PlotGainUnderABar(player, $"{moment} a plot's gain under a site's bar");
            }
        );
        // After all the rest, for the same reason: the guide's line of advice, which a gain's line keeps off, and which
        // keeps off the display's captions over the build menu and over a sheet, in each language and shape.
        player.InEachLanguageAndWindow(
            Shapes,
            moment =>
            {
                GainByTheAdvice(player, $"{moment} the guide's advice");
                AdviceOver(player, $"{moment} the guide's advice over the build menu", menu: true);
                AdviceOver(player, $"{moment} the guide's advice over a sheet", menu: false);
                EveryAdvice(player, moment);
            }
        );
        // Then a bubble at the screen's very edge, which slides in and unfolds whole, in each language and shape.
        player.InEachLanguageAndWindow(Shapes, moment => BubbleAtTheEdge(player, $"{moment} a bubble at the edge"));
        // And a raid's banner that comes where a fighter's bar stands, in each language and shape.
        player.InEachLanguageAndWindow(
            Shapes,
            moment => BannerByAFight(player, $"{moment} a raid's banner by a fight")
        );
        // Then what shows for a moment only, and is read while it shows: a hunter's fight under a button of the display,
        // a raid at a site, and a task's reward and a chest's claimed one after the other, in each language and shape.
        player.InEachLanguageAndWindow(
            Shapes,
            moment =>
            {
                FightByAButton(player, $"{moment} a fight by a button");
                RaidAtASite(player, $"{moment} a raid at a site");
                TwoRewards(player, $"{moment} two rewards");
            }
        );
        // Then gains' lines that rise under the blessing's button and its time, with the boosts running, which hasten
        // the colony: after all that must meet it as ever.
        player.InEachLanguageAndWindow(
            Shapes,
            moment => GainsUnderTheBlessing(player, $"{moment} a gain under the blessing")
        );
        // Last of all, as it plays a raid in the kept game after the first: the damage numbers over the raiders, through
        // the whole of their short lives, in each language and shape and in the smallest window.
        player.InEachLanguage(code => DamageNumbersInARaid(player, code), from: SavedGames.Early);
    }

    /// <summary>
    /// A raider struck as the towers strike, as a defender is, and with a critical blow: each number, from the moment it
    /// has grown enough to be read until it has faded, is as large as the colony's other texts over the world.
    /// </summary>
    private static void DamageNumbersInARaid(Player player, string code)
    {
        player.ClearTheScreen();
        Raids.Announce(Math.Max(1, Raids.Ship.InvadeBoNum));
        player.HurryTo(InvadeState_SeaRover.beginInvade, seconds: 240);
        player.WaitUntil(() => Raids.Raiders.Count > 0, seconds: 30);
        player.Wait(1);
        player.InEachWindow(
            [.. Shapes, SmallWindows[^1]],
            size =>
            {
                var raider = Raids.Raiders.FirstOrDefault()?.Node;
                player.Check(raider is not null, "a raider stands ashore");
                player.CentreOn(raider!.Position);
                player.Wait(0.3);
                MonsterController.Ins.CreateWoundNum(raider, AiStype.monster, 12, isCrit: false);
                MonsterController.Ins.CreateWoundNum(raider, AiStype.soldier, 18, isCrit: false);
                MonsterController.Ins.CreateWoundNum(raider, AiStype.monster, 37, isCrit: true);
                // Early in the pop, and then at their size.
                player.WaitFrames(3);
                player.Look($"{code} {size} damage numbers popping up");
                player.CheckWorldTextsLegibleFor(1, IsADamageNumber);
                MonsterController.Ins.CreateWoundNum(raider, AiStype.monster, 12, isCrit: false);
                player.Wait(0.3);
                player.Look($"{code} {size} damage numbers");
            }
        );
        player.BeatTheRaid(10_000);
        player.Wait(1);
    }

    private static bool IsADamageNumber(Text text) => text.Node.GetComponentInParent<WoundedText>() is not null;

    /// <summary>
    /// A raid's banner comes where a fighter's bar and its figure stand, as "The shore is ours!" over a soldier at the
    /// jetty: the banner keeps off them, rather than lie over the figure while it shows.
    /// </summary>
    private static void BannerByAFight(Player player, string moment)
    {
        player.ClearTheScreen();
        player.CentreOn(BuildingMgr.Ins.m_LightHouseBuild.Node.Position);
        var panel = UIMgr.Ins.GetUIByShowingUIDic<MonsterInbreakPanel>() ?? UIMgr.Ins.ShowUI<MonsterInbreakPanel>()!;
        // Where the banner stands with nothing under it.
        panel.ShowWaitInvadeTips();
        player.Wait(0.6);
        var home = panel.Tips_obj.Rect.ScreenArea;
        panel.Tips_obj.Hide();
        player.Check(Camera.Main!.ScreenToGround(home.Centre, out var under), "the ground under the banner is found");
        var fighter = new Node("fighter") { Position = under }.Enter();
        var bar = Animal.CreateHpBar(fighter, 30);
        bar.OnShow(10, 30, anchor: null);
        player.Wait(0.1);
        panel.ShowWaitInvadeTips();
        player.Wait(0.5);
        player.Look(moment);
        player.CheckTextsReadable(within: bar.Node);
        panel.Tips_obj.Hide();
        bar.Death();
        PoolMgr.Ins.Despawn(bar.Node);
        fighter.Destroy();
    }

    /// <summary>Speech bubbles alone, too small, above and over each other, and gains' lines by the display.</summary>
    private static void Bubbles(Player player, string moment)
    {
        player.ClearTheScreen();
        var speaker = BuildingMgr.Ins.m_LightHouseBuild.Node;
        player.CentreOn(speaker.Position);
        var words = LanguageMgr.GetNewTranstion(Texts.Population.HungryMeans);

        var alone = Speak(player, speaker, words);
        player.Look($"{moment} a bubble");
        player.CheckTextsReadable();
        Gone(player, alone);

        var ownSize = alone.msgLabel.FontSize;
        var small = Speak(player, speaker, words, SmallSpeech);
        Expect(player, "px high", $"{moment} a bubble too small");
        Gone(player, small);
        // The pool hands the bubble to the next speaker as it was made.
        small.msgLabel.FontSize = ownSize;

        // A later bubble rises above an earlier one at the same place; held down, it covers it.
        var first = Speak(player, speaker, words);
        var second = Speak(player, speaker, LanguageMgr.GetNewTranstion(Texts.Population.WeakMeans));
        player.Look($"{moment} a bubble above a bubble");
        player.CheckTextsReadable();
        Gone(player, first, second);

        first = Speak(player, speaker, words);
        second = Speak(player, speaker, LanguageMgr.GetNewTranstion(Texts.Population.WeakMeans), settle: false);
        // Nothing moves it off the earlier words, neither its rise nor its slide off what else is read: it stands
        // where the earlier one was slid to.
        var keptOff = (second.Node.GetComponent<WithinTheScreen>()!, second.Node.GetComponent<AboveEarlierWords>()!);
        (keptOff.Item1.Enabled, keptOff.Item2.Enabled) = (false, false);
        player.Wait(FadeIn);
        second.Bubble!.LocalPosition = first.Bubble!.LocalPosition;
        Expect(player, "under", $"{moment} a bubble over a bubble");
        Gone(player, first, second);
        (keptOff.Item1.Enabled, keptOff.Item2.Enabled) = (true, true);

        // Held just above it, a later bubble whose box comes over only the tops of the earlier one's letters, too little
        // of them for a text under another. In words of its own: the same words there wait until the first have gone.
        first = Speak(player, speaker, words);
        second = Speak(player, speaker, LanguageMgr.GetNewTranstion(Texts.Population.WeakMeans), settle: false);
        keptOff = (second.Node.GetComponent<WithinTheScreen>()!, second.Node.GetComponent<AboveEarlierWords>()!);
        (keptOff.Item1.Enabled, keptOff.Item2.Enabled) = (false, false);
        player.Wait(FadeIn);
        second.Bubble!.LocalPosition = first.Bubble!.LocalPosition;
        player.WaitFrames(1);
        var (box, letters) = (second.Bubble.Child(0).Rect.ScreenArea, first.msgLabel.Node.Rect.ScreenArea);
        var perUnit = second.Bubble.Rect.ScreenArea.Height / second.Bubble.Rect.Area.Height;
        var raise = letters.Max.Y - 0.1f * letters.Height - box.Min.Y;
        second.Bubble.LocalPosition += new Vector3(0, raise / perUnit, 0);
        Expect(player, "lie under the bubble", $"{moment} a bubble by a bubble");
        Gone(player, first, second);
        (keptOff.Item1.Enabled, keptOff.Item2.Enabled) = (true, true);

        // A bubble whose tail is taken away points at nothing, though its speaker stands in view.
        var pointless = Speak(player, speaker, words, settle: false);
        var pointer = pointless.Node.GetComponent<TailToTheSpeaker>()!;
        pointer.Enabled = false;
        var tails = pointless.Bubble!.Child(0).Children.Where(part => part.GetComponentInChildren<Text>() is null);
        foreach (var tail in tails.ToList())
            tail.SetActive(false);
        player.Wait(FadeIn);
        Expect(player, "points at nothing", $"{moment} a bubble that points at nothing");
        Gone(player, pointless);
        pointer.Enabled = true;

        // A gain's line over the place of the world under a button of the display slides off it; held in
        // place, it lies under the button's caption.
        GainUnder(player, $"{moment} a gain slid", slides: true);
        GainUnder(player, $"{moment} a gain held", slides: false);
        Advice(player, $"{moment} the guide's advice");
        PlotGainByTheEdge(player, $"{moment} a plot's gain by the edge");
    }

    /// <summary>
    /// Gains' lines that come up under the blessing's button and under its time beside it, while the blessing and a
    /// boost run: as each rises and fades, pictured a few times a second, it keeps clear of the button, its caption and
    /// the boosts' times, and never touches them.
    /// </summary>
    private static void GainsUnderTheBlessing(Player player, string moment)
    {
        player.ClearTheScreen();
        var hud = GlobalFunction.g_UIMain!;
        AdvControl.Ins.OnClickBtnCom(1, AdvType.regular);
        AdvControl.Ins.OnClickBtnCom(OfferIds.Speed, AdvType.loop);
        player.WaitUntil(() => hud.regularAdv2_obj.IsActive && hud.ad_Time3_obj.IsActive, seconds: 2);
        player.Wait(0.3);
        var (button, time) = (hud.regularAdv_Btn.Node.Rect.ScreenArea, hud.regularAdv2_obj.Rect.ScreenArea);
        foreach (
            var (where, pixel) in new[]
            {
                ("button", new Vector2(button.Centre.X, button.Min.Y - button.Height / 3)),
                ("time", new Vector2(time.Centre.X, time.Min.Y - time.Height)),
            }
        )
        {
            player.Check(Camera.Main!.ScreenToGround(pixel, out var ground), $"{pixel} is over the ground");
            var place = new Node("gain's place") { Position = ground }.Enter();
            MapCWMgr.Ins.ComIconMoveY(place, StaticValue.WoodPropID, "+5", 0);
            Pictured(player, $"{moment}'s {where}", seconds: 0.9);
            place.Destroy();
        }
    }

    /// <summary>
    /// A worker who speaks at the screen's very edge, as one walking out of view, where no button of the display stands:
    /// the bubble slides in, and at no picture of its unfolding, which is too short for the check's second look, does the
    /// edge cut its words. (Beyond the edge its words wait unseen until the speaker comes into view.)
    /// </summary>
    private static void BubbleAtTheEdge(Player player, string moment)
    {
        player.ClearTheScreen();
        player.CentreOn(BuildingMgr.Ins.m_LightHouseBuild.Node.Position);
        player.Check(
            Camera.Main!.ScreenToGround(new Vector2(2, Screen.Size.Y * 0.5f), out var atTheEdge),
            "the ground at the screen's edge is found"
        );
        var speaker = new Node("at the edge") { Position = atTheEdge }.Enter();
        var bubble = Speak(player, speaker, LanguageMgr.GetNewTranstion(Texts.Population.HungryMeans), settle: false);
        for (var frame = 0; frame < UnfoldingFrames; frame++)
        {
            player.WaitFrames(1);
            player.CheckTextsReadable();
        }
        player.Look(moment);
        Gone(player, bubble);
        speaker.Destroy();
    }

    private static void BubbleByAFight(Player player, string moment)
    {
        player.ClearTheScreen();
        var speaker = BuildingMgr.Ins.m_LightHouseBuild.Node;
        player.CentreOn(speaker.Position);
        var bubble = Speak(player, speaker, LanguageMgr.GetNewTranstion(Texts.Population.HungryMeans));
        var fighter = new Node("fighter") { Position = bubble.msgLabel.Node.Position }.Enter();
        var bar = Animal.CreateHpBar(fighter, 30);
        bar.OnShow(10, 30, anchor: null);
        player.Wait(0.2);
        player.Look(moment);
        player.CheckTextsReadable();
        bar.Death();
        PoolMgr.Ins.Despawn(bar.Node);
        fighter.Destroy();
        Gone(player, bubble);
    }

    /// <summary>A worker struck by an animal while it shows a need: its bar and its mark both stand over its head.</summary>
    private static void FigureUnderAMark(Player player, string moment)
    {
        player.ClearTheScreen();
        player.WaitUntil(() => Colony.Workers.Any(ShowsANeed), seconds: 120);
        var worker = Colony.Workers.First(ShowsANeed);
        player.CentreOn(worker.Node.Position);
        worker.DeductHp(10, 40, worker.aITipsControl.ui_pos);
        player.Wait(0.2);
        player.Look(moment);
        // Only a picture shows the figure, so only a run that draws its pictures has it give way.
        var pictured = Host.Current.DrawsThisFrame;
        player.CheckTextsReadable(within: worker._PbolHP!.Node);
        // Drawn after the mark, the figure would stand across it: one of the two gives way.
        var (figure, mark) = (worker._PbolHP.text, worker.aITipsControl.ai_ui_tips!.Node);
        var drawn = Canvas.DrawnPieces().Where(piece => piece is { Alpha: >= 0.5f, Area.IsEmpty: false }).ToList();
        var crossed = drawn
            .Where(piece => piece.Drawer is Image && piece.Drawer.Node.IsUnder(mark))
            .Any(sign => drawn.Any(piece => piece.Drawer == figure && !piece.Area.Intersect(sign.Area).IsEmpty));
        player.Check(
            !(pictured && crossed),
            $"the figure \"{figure.Value}\" keeps off the worker's mark of need at {moment}"
        );
        worker._PbolHP.Death();
    }

    private static bool ShowsANeed(AIFSMControl worker) =>
        worker.aITipsControl.ai_ui_tips is { Node.IsActive: true, Tips_Obj.IsActive: true } mark
        && mark.curTips_obj.IsActive
        && mark.curTips_obj.Children.Any(icon => icon.IsActive);

    /// <summary>An animal's bar over the lighthouse, as a hunter's first hit shows it.</summary>
    private static void HitPoints(Player player, string moment)
    {
        var bar = player.AnimalBarOverTheLighthouse();
        player.Look(moment);
        // At the game's own window the colony's other world texts are as small; only the bar is what this step shows.
        player.CheckTextsReadable(within: bar.Node);
        bar.Death();
        PoolMgr.Ins.Despawn(bar.Node);
    }

    /// <summary>What a player reads over the world in a small window, each alone and at its own size.</summary>
    private static void WorldTexts(Player player, string moment)
    {
        player.ClearTheScreen();
        var lighthouse = BuildingMgr.Ins.m_LightHouseBuild;
        player.CentreOn(lighthouse.Node.Position);

        var bubble = Speak(player, lighthouse.Node, LanguageMgr.GetNewTranstion(Texts.Population.HungryMeans));
        player.Look($"{moment} a bubble");
        player.CheckTextsReadable(within: bubble.Node);
        Gone(player, bubble);

        var showing = Lines().ToHashSet();
        MapCWMgr.Ins.AddParaBol(StaticValue.WoodPropID, 1200, lighthouse.Node, lighthouse.Node);
        player.WaitUntil(() => Lines().Any(line => !showing.Contains(line)), seconds: 2);
        var gain = Lines().First(line => !showing.Contains(line));
        player.Wait(Unfolded);
        player.Look($"{moment} a gain");
        player.CheckTextsReadable(within: gain.Node);
        player.Wait(1);

        var full = lighthouse.g_MaxHP;
        player.Check(full >= 1000, $"the lighthouse's {full} hit points have thousands to show");
        lighthouse.g_CurrHP = full - 1;
        var bar = Scene.FindComponents<WUI_BuildHPBar>().Single(bar => bar.Node.IsActive);
        player.Wait(0.2);
        player.Look($"{moment} a building's hit points");
        player.CheckTextsReadable(within: bar.Node);
        var figures = string.Create(CultureInfo.InvariantCulture, $"{full - 1}/{full}");
        player.CheckEqual(figures, bar.m_BarDes.Value, $"the lighthouse's hit points at {moment}");
        lighthouse.g_CurrHP = full;
    }

    /// <summary>
    /// The store with its chests, which is as tall as a wide window of 720 leaves room for, and a task's toast that comes
    /// over it: the dialog dims the display, but its figures still show and are read beside the dialog.
    /// </summary>
    private static void ToastBesideATallDialog(Player player, string moment)
    {
        player.ClearTheScreen();
        PlayerDataMgr.Ins.GetStoreSave().unlockBox = true;
        player.Press(GlobalFunction.g_UIMain!.JewelBtn);
        player.WaitFor<StorePanel>();
        player.Wait(0.6);
        ToastAndLook(player, moment);
    }

    /// <summary>
    /// Once the toasts before it have gone, a task's toast comes over what stands open; the moment is pictured and its
    /// texts must read.
    /// </summary>
    private static void ToastAndLook(Player player, string moment)
    {
        player.WaitUntil(
            () => !Scene.FindComponents<UITaskCompleteClose>().Any(line => line.Node.IsActive),
            seconds: 6
        );
        UITaskCompleteTips.Toast(LanguageMgr.GetNewTranstion(Texts.TaskPanel.TaskDone), complete: true);
        player.Wait(0.8);
        player.Look(moment);
        player.CheckTextsReadable();
        player.ClearTheScreen();
    }

    /// <summary>
    /// An offer's dialog while the blessing runs, and a task's toast that comes beside it: the dialog leaves no room but
    /// by the display's lowest buttons, where the blessing's time stands, which shows through the dimming and is read.
    /// The toast may lie on the dimmed buttons, which take no tap meanwhile, but not on the time.
    /// </summary>
    private static void ToastBesideAnOffer(Player player, string moment)
    {
        player.ClearTheScreen();
        AdvControl.Ins.OnClickBtnCom(1, AdvType.regular);
        UIMgr.Ins.ShowUI<UIAdvPanel>(new UIAdvPanelData(OfferIds.Food, AdvType.loop));
        player.WaitFor<UIAdvPanel>();
        ToastAndLook(player, moment);
    }

    /// <summary>
    /// A task's reward, claimed in the tasks' panel, bursts from the middle of the window, where the panel's title may
    /// stand: the banner that says how much came in keeps off the panel's words.
    /// </summary>
    private static void RewardFromTheTasks(Player player, string moment)
    {
        RewardOverTheTasks(player, StaticValue.WoodPropID, 30);
        player.Wait(0.3);
        player.Look(moment);
        player.CheckTextsReadable();
        player.Wait(2);
        player.ClearTheScreen();
    }

    /// <summary>The tasks' panel opened, settled, and a reward claimed in it bursting from the window's middle.</summary>
    private static void RewardOverTheTasks(Player player, int item, int count)
    {
        player.ClearTheScreen();
        UIMgr.Ins.ShowUI<UITaskPanel>();
        player.Wait(0.8);
        MapCWMgr.Ins.UIResEff(item, count);
    }

    /// <summary>A gain's line shows for less than a second, at its clearest when it has unfolded.</summary>
    private const double Unfolded = 0.35;

    /// <summary>
    /// A gain's line that lands on a toast, sliding off it or held there, and one by a caption of the display, which
    /// slides off it; the drawing itself leaves out a world widget that would lie on a button.
    /// </summary>
    private static void GainUnder(Player player, string moment, bool slides)
    {
        player.ClearTheScreen();
        var caption = GlobalFunction.g_UIMain!.m_TaskPanelBtn.Node.GetComponentInChildren<Text>()!.Node.Rect.ScreenArea;
        if (slides)
            GainAt(player, $"{moment} by a caption", caption.Centre with { Y = caption.Min.Y }, slides);
        player.WaitUntil(
            () => !Scene.FindComponents<UITaskCompleteClose>().Any(line => line.Node.IsActive),
            seconds: 6
        );
        UITaskCompleteTips.Toast(LanguageMgr.GetNewTranstion(Texts.TaskPanel.TaskDone), complete: true);
        player.Wait(0.6);
        var toast = Scene.FindComponents<UITaskCompleteClose>().First(line => line.Node.IsActive).Node.Rect.ScreenArea;
        GainAt(player, $"{moment} by a toast", toast.Centre, slides);
    }

    /// <summary>A plot's gain that pops up where the screen's edge would cut it, which slides in along the edge.</summary>
    private static void PlotGainByTheEdge(Player player, string moment)
    {
        player.ClearTheScreen();
        var farm = Colony.Raise(StaticValue.m_FarmlandBuildID);
        var kind = farm.g_BuildInfoBase;
        Colony.Staff(farm);
        kind.LoadWorkerAddRes();
        var edge = new Vector2(2, Screen.Size.Y * 0.45f);
        player.Check(Camera.Main!.ScreenToGround(edge, out var ground), $"{edge} is over the ground");
        var pop = kind.AddResList[0];
        pop.Init(ground);
        pop.StartPop(StaticValue.MushroomPropID, 9);
        player.Wait(0.6);
        player.Look(moment);
        player.CheckTextsReadable(within: pop.Node);
        farm.DestroyBuild();
    }

    /// <summary>
    /// A plot's gain that pops up where a site's bar stands over the world, as a cropland's harvest beside a lodge that is
    /// being built: it slides off the bar, whose words are drawn over it.
    /// </summary>
    private static void PlotGainUnderABar(Player player, string moment)
    {
        player.ClearTheScreen();
        var site = Colony.Site(StaticValue.m_WoodBuildID);
        var farm = Colony.RaiseNear(StaticValue.m_FarmlandBuildID, site.Node.Position);
        player.CentreOn(site.Node.Position);
        player.WaitUntil(() => Scene.FindComponents<WorkBar>().Any(bar => bar.Node.IsActive), seconds: 5);
        var bar = Scene.FindComponents<WorkBar>().First(bar => bar.Node.IsActive).m_BarDes.Node.Rect.ScreenArea;
        var kind = farm.g_BuildInfoBase;
        Colony.Staff(farm);
        kind.LoadWorkerAddRes();
        player.Check(Camera.Main!.ScreenToGround(bar.Centre, out var ground), $"{bar.Centre} is over the ground");
        var pop = kind.AddResList[0];
        pop.Init(ground);
        pop.StartPop(StaticValue.MushroomPropID, 9);
        player.Wait(0.6);
        player.Look(moment);
        // A gain that the drawing leaves out, as under the display, would pass for nothing.
        player.Check(
            Canvas.DrawnPieces().Any(piece => piece.Drawer == pop.resCount && piece.Alpha >= 0.5f),
            $"the plot's gain shows at {moment}"
        );
        player.CheckTextsReadable(within: pop.Node);
        farm.DestroyBuild();
        site.DestroyBuild();
    }

    /// <summary>The guide's line of advice at its own height, which is where the display's first captions hang upright.</summary>
    private static void Advice(Player player, string moment)
    {
        player.ClearTheScreen();
        var guide = GuideSteps.ShowAdviceAlone();
        player.Wait(0.6);
        player.Look(moment);
        player.CheckTextsReadable();
        GuideSteps.HideAdvice(guide);
    }

    /// <summary>Every line of the guide's advice, as the tutorial shows it, each of which must be read.</summary>
    public static readonly TextRef[] AdviceLines =
    [
        Texts.Tutorial.TapLighthouse,
        Texts.Tutorial.StaffFire,
        Texts.Tutorial.BuildWoodCamp,
        Texts.Tutorial.StaffWoodCamp,
        Texts.Tutorial.BuildCanteen,
        Texts.Tutorial.StaffCanteen,
        Texts.Tutorial.BuildHome,
        Texts.Tutorial.BuildTower,
        Texts.Tutorial.StaffTower,
        Texts.Tutorial.BuildLodge,
        Texts.Tutorial.BuildHospital,
        Texts.Tutorial.BuildCropland,
        Texts.Tutorial.BuildKiln,
        Texts.Tutorial.StaffKiln,
        Texts.Tutorial.RelightLighthouse,
    ];

    /// <summary>The pages of the story that the guide tells.</summary>
    private static readonly TextRef[] StoryPages = [Texts.Story.Shipwreck, Texts.Story.Settled, Texts.Story.WhiteReach];

    /// <summary>
    /// Each line of the guide's advice at its own height, and each page of its story, whose lines may not cut one of the
    /// game's own names where the box could keep it whole, as "建造小屋。每张床都能收留一名幸存者。" once lost "幸" to
    /// its first line.
    /// </summary>
    private static void EveryAdvice(Player player, string moment)
    {
        player.ClearTheScreen();
        foreach (var line in AdviceLines)
        {
            var guide = GuideSteps.ShowAdviceAlone(line);
            player.Wait(0.6);
            player.Look($"{moment} the guide's advice {line.Table}-{line.Row}");
            player.CheckTextsReadable(within: guide.Triggered.Tips_obj);
            GuideSteps.HideAdvice(guide);
        }
        foreach (var page in StoryPages)
        {
            var guide = UIMgr.Ins.ShowUI<NovicGuidePanel>()!;
            guide.ShowJuqingObj(page);
            player.Wait(0.6);
            player.Look($"{moment} the story {page.Table}-{page.Row}");
            player.CheckTextsReadable(within: guide.GuQing_obj);
            guide.GuQing_obj.Hide();
            UIMgr.Ins.HideUI<NovicGuidePanel>();
        }
    }

    /// <summary>
    /// A gain's line that comes up where the guide's advice stands slides off it, as off a toast; held there, it lies
    /// under it. A line rises as it unfolds, so it comes up in the lower half of the advice, of one line or of two.
    /// </summary>
    private static void GainByTheAdvice(Player player, string moment)
    {
        player.ClearTheScreen();
        var guide = GuideSteps.ShowAdviceAlone();
        player.Wait(0.6);
        var advice = guide.Triggered.Tips_obj.Rect.ScreenArea;
        var under = advice.Centre with { Y = advice.Min.Y + advice.Height / 4 };
        GainAt(player, $"{moment} a gain slid off it", under, slides: true);
        GainAt(player, $"{moment} a gain held under it", under, slides: false);
        GuideSteps.HideAdvice(guide);
    }

    /// <summary>
    /// The guide's line of advice while the build menu or a building's sheet is open, as the tutorial shows it: where the
    /// menu or the sheet leaves no room above or below the display's buttons, it keeps off their captions all the same.
    /// </summary>
    private static void AdviceOver(Player player, string moment, bool menu)
    {
        player.ClearTheScreen();
        if (menu)
            UIMgr.Ins.ShowUI<UIBuCreat>();
        else
            BuildingMgr.Ins.m_LightHouseBuild.OnPlayerLickBuild();
        player.Wait(1);
        var guide = GuideSteps.ShowAdvice(overTheMenu: menu);
        player.Wait(0.6);
        player.Look(moment);
        player.CheckTextsReadable();
        GuideSteps.HideAdvice(guide);
        player.ClearTheScreen();
    }

    private static void GainAt(Player player, string moment, Vector2 pixel, bool slides)
    {
        player.Check(Camera.Main!.ScreenToGround(pixel, out var ground), $"{pixel} is over the ground");
        var place = new Node("gain's place") { Position = ground }.Enter();
        var showing = Lines().ToHashSet();
        MapCWMgr.Ins.ComIconMoveY(place, StaticValue.WoodPropID, "+5", 0);
        var line = Lines().Single(line => !showing.Contains(line));
        // Held, it neither slides off the toast nor is moved off it by the drawing.
        line.Enabled = slides;
        var drawing = line.Node.GetComponent<MakesWayForNotices>()!;
        drawing.Enabled = slides;
        player.Wait(Unfolded);
        if (slides)
        {
            player.Look(moment);
            player.CheckTextsReadable();
        }
        else
        {
            // Held at its clearest until the check's second look: gone by then, the pool might hand its words' place
            // to the colony's next gain, which the check would take for it.
            var passing = line.Node.GetComponent<FlutterText>()!;
            passing.StopAnimate();
            Expect(player, "under", moment);
            PoolMgr.Ins.Despawn(passing.Node);
        }
        player.Wait(1);
        line.Enabled = drawing.Enabled = true;
        place.Destroy();
    }

    private static IEnumerable<WithinTheScreen> Lines() =>
        Scene
            .FindComponents<WithinTheScreen>()
            .Where(line => line.Node.IsActive && line.Node.GetComponent<FlutterText>() is not null);

    private static DialogWorld Speak(Player player, Node speaker, string words, float? size = null, bool settle = true)
    {
        var bubble = MapCWMgr.Ins.ParabolComplete(speaker, words);
        if (size is { } planted)
            bubble.msgLabel.FontSize = planted;
        if (settle)
            player.Wait(FadeIn);
        return bubble;
    }

    /// <summary>The check must fail, and say why.</summary>
    private static void Expect(Player player, string why, string moment)
    {
        player.Look(moment);
        string? failure = null;
        try
        {
            player.CheckTextsReadable();
        }
        catch (ScenarioFailure caught)
        {
            failure = caught.Message;
        }
        player.Check(failure?.Contains(why) == true, $"the check fails on {moment} ({why}); it said: {failure}");
    }

    private static void Gone(Player player, params DialogWorld[] bubbles) =>
        player.WaitUntil(() => bubbles.All(bubble => !bubble.Node.IsActive), seconds: 5);
}
