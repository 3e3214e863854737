using Beaconshore.Content.Scenes;
using static Beaconshore.Combat.InvadeState_SeaRover;

namespace Beaconshore.Playtest.Scenarios;

/// <summary>
/// A raid as a player meets it with panels open, from the kept game just after the first raid, in English and in Chinese,
/// wide and in the three upright windows: the countdown keeps off the blessing's and an offer's times, and stays in sight
/// beside the build menu, a building's sheet and technology's dimming, but an offer dims it with the rest of the play;
/// the banner shows over them and over the workers, and leaves their words to be read; with the view dragged onto the
/// ship in port, the ship and the landing stand clear of the display's buttons, and in the view with which the chapter
/// opens the countdown keeps off the landing. Each step is a picture, and what the raid shows must be read.
/// </summary>
public sealed class RaidNoticesScenario : ColonyScenario
{
    private static readonly (int Width, int Height)[] Shapes = [(1600, 900), (720, 1280), (900, 1600), (540, 960)];

    /// <summary>A banner shows for about three seconds.</summary>
    private const double BannerSeconds = 3.6;

    /// <summary>
    /// The raiders' hit points are multiplied so that the kept colony's towers kill none while the panels are looked at:
    /// a kill may finish a task, whose toast would come at a moment that depends on the towers' aim.
    /// </summary>
    private const float Toughness = 100;

    private static UIMain Hud => GlobalFunction.g_UIMain!;

    private static MonsterInbreakPanel Panel => Raids.Panel;

    public override void Play(Player player)
    {
        player.WaitForChapter();
        player.InEachLanguageAndWindow(Shapes, moment => MeetARaid(player, moment), from: SavedGames.Early);
    }

    private static void MeetARaid(Player player, string moment)
    {
        player.ClearTheScreen();
        AdvControl.Ins.OnClickBtnCom(1, AdvType.regular);
        AdvControl.Ins.OnClickBtnCom(OfferIds.Speed, AdvType.loop);
        var wave = MonsterInvasion_DataGetter.GetDataByID(Math.Max(1, Raids.Ship.InvadeBoNum));
        wave.HPRote = Math.Max(wave.HPRote, Toughness);
        Raids.Announce(wave.boID);
        player.HurryTo(InvadeDownTime);
        player.Wait(1);
        player.Look($"{moment} countdown beside the boosts");
        CheckTheCountdown(player);
        foreach (var time in new[] { Hud.regularAdv2_obj, Hud.ad_Time3_obj }.Where(time => time.IsActive))
            player.Check(
                Countdown.Intersect(time.Rect.ScreenArea).IsEmpty,
                $"the countdown at {Countdown} keeps off the boost's time at {time.Rect.ScreenArea}"
            );
        // An offer dims all the play behind it, and the countdown with it.
        UIMgr.Ins.ShowUI<UIAdvPanel>(new UIAdvPanelData(OfferIds.Food, AdvType.loop));
        player.WaitFor<UIAdvPanel>();
        player.Wait(0.6);
        player.Look($"{moment} countdown behind an offer");
        player.CheckTextsReadable(within: Panel.TimeBG_obj);
        player.ClearTheScreen();

        UIMgr.Ins.ShowUI<UIBuCreat>();
        player.Wait(0.6);
        player.HurryTo(gotoPort);
        BannerThenCountdown(
            player,
            $"{moment} warning over the build menu",
            $"{moment} countdown beside the build menu"
        );
        var menu = UIMgr.Ins.GetUIByShowingUIDic<UIBuCreat>()!.m_WindowTran.Rect.ScreenArea;
        player.Check(Countdown.Intersect(menu).IsEmpty, $"the countdown at {Countdown} keeps off the menu at {menu}");

        player.ClearTheScreen();
        player.HurryTo(waitInvade, seconds: 120);
        player.Select(BuildingMgr.Ins.m_LightHouseBuild);
        player.Wait(0.6);
        player.HurryTo(beginInvade);
        BannerThenCountdown(player, $"{moment} under attack over a sheet", $"{moment} countdown beside a sheet");

        player.ClearTheScreen();
        UIMgr.Ins.ShowUI<UIUpAtt>();
        player.Wait(0.6);
        Panel.InvadeBegin2();
        BannerThenCountdown(player, $"{moment} under attack over technology", $"{moment} countdown over technology");

        player.ClearTheScreen();
        UIMgr.Ins.ShowUI<UIPeopleMgr>();
        player.Wait(0.6);
        Panel.InvadeBegin2();
        player.Wait(0.5);
        player.Look($"{moment} under attack over the workers");
        CheckThePanelsUnderTheBanner(player);
        player.Wait(BannerSeconds);
        UIMgr.Ins.HideUI<UIPeopleMgr>();
        player.Wait(0.6);

        player.ClearTheScreen();
        player.CentreOn(SeaRover.Ins.Node.Position);
        player.Wait(0.5);
        player.Look($"{moment} the ship in port");
        foreach (
            var (what, point) in new[] { ("the ship", SeaRover.Ins.Node.Position), ("the landing", Places.JettyFoot) }
        )
        {
            var pixel = player.PixelOf(point);
            player.Check(
                Canvas.TopmostAt(pixel) is not { } cover || cover.IsUnder(Panel.Node),
                $"{what} at {pixel:0} is not behind the display's {Canvas.TopmostAt(pixel)}"
            );
        }
        // In the view with which the chapter opens, the landing lies at the foot of a wide window: the countdown keeps
        // off the jetty and the ship at its end.
        player.CentreOn(Places.FirstView);
        player.Wait(0.5);
        player.Look($"{moment} the landing in the first view");
        foreach (var point in Landing)
        {
            var pixel = player.PixelOf(point);
            player.Check(
                !Countdown.Grown(1).Contains(pixel),
                $"the countdown at {Countdown} keeps off the landing's {point} at {pixel:0}"
            );
        }
        player.BeatTheRaid(1_000_000);
        player.WaitUntil(() => Raids.Phase is stopInvade or night, seconds: 120);
    }

    private static Area Countdown => Panel.TimeBG_obj.Rect.ScreenArea;

    /// <summary>The jetty's foot, its middle and its end, and the ship's bow, middle and stern where it lies in port.</summary>
    private static readonly Vector3[] Landing =
    [
        Places.JettyFoot,
        Places.Jetty,
        Places.Landing,
        Places.Port,
        Places.Port + new Vector3(-4, 0, 0),
        Places.Port + new Vector3(3, 0, 0),
    ];

    /// <summary>The words of the panels that the player opened can be read with the banner over them.</summary>
    private static void CheckThePanelsUnderTheBanner(Player player)
    {
        foreach (var open in UIMgr.Ins.ShowingPanels.Where(IsOpenedByThePlayer).ToList())
            player.CheckTextsReadable(within: open.Node);
    }

    /// <summary>A panel that the player opened, as the build menu, a sheet or technology.</summary>
    private static bool IsOpenedByThePlayer(UIBase panel) =>
        panel is not (UIMain or WorldUIPanel or MonsterInbreakPanel) && panel.Node.IsActive;

    /// <summary>
    /// The banner that has just come up, which must read over what is open and must leave the open panel's words
    /// readable, its title, its first rows and its buttons; and then, once it has gone, the countdown.
    /// </summary>
    private static void BannerThenCountdown(Player player, string banner, string countdown)
    {
        player.Wait(0.5);
        player.Look(banner);
        player.CheckTextsReadable(within: Panel.Tips_obj);
        CheckThePanelsUnderTheBanner(player);
        player.Wait(BannerSeconds);
        player.Look(countdown);
        CheckTheCountdown(player);
    }

    /// <summary>The countdown shows whole on the screen, and nothing covers or dims it.</summary>
    private static void CheckTheCountdown(Player player)
    {
        player.Check(Panel.TimeBG_obj.IsActive, "the countdown shows");
        var screen = new Area(Vector2.Zero, Screen.Size);
        player.Check(screen.Intersect(Countdown) == Countdown, $"the countdown at {Countdown} is on the screen");
        player.CheckTextsReadable(within: Panel.TimeBG_obj);
    }
}
