namespace Beaconshore.Playtest.Scenarios;

/// <summary>
/// Who builds, in the kept early colony, as a player meets it. While some workers pick mushrooms, a new site gets its
/// builders within seconds. With every post filled from the workers' window, nobody is free, and the site and an
/// upgrade ordered then say that they wait for a free worker, in words that fit every shape of window. Last, a worker
/// taken off a sheet's crew goes to the oldest site that still wants hands, so the upgrade waits on while the window
/// counts a worker free, until that site is done.
/// </summary>
public sealed class FreeHandsScenario : Scenario
{
    /// <summary>A picker looks for work at each stroke, and the walk to the site is the rest.</summary>
    private const double PickersComeWithinSeconds = 20;

    private static readonly (int Width, int Height)[] Shapes = [(1600, 900), (720, 1280), (900, 1600), (540, 960)];

    private static IEnumerable<AIFSMControl> FreeHands =>
        Colony.Workers.Where(worker => !worker.IsDying && worker.Job != AIBuild_Type.garrison);

    public override void Play(Player player)
    {
        player.Load(SavedGames.Early);
        if (player.Options.Locale.StartsWith("zh", StringComparison.Ordinal))
            player.SpeakIn(PhoneLanguage.ChineseID);
        Colony.KeepThePeace();
        Colony.EndTheLessons();
        Colony.Enrich();
        Colony.Prosper();
        var boat = BuildingMgr.Ins.m_BoatBuild;
        Colony.Upgrade(boat, boat.g_BuildLevel + 1);
        foreach (var standing in BuildingMgr.Ins.m_AllBuilds.Where(building => !building.m_IsFillEndurance).ToList())
            standing.QuickCreatComplete();
        FillTheBeds();
        player.Wait(5);
        Say(player, "the standing sites finished");

        var site = Order(player);
        var seconds = UntilHelped(player, site, PickersComeWithinSeconds);
        player.Report("secondsUntilPickersBuild", Math.Round(seconds, 1));
        player.Check(seconds >= 0, $"mushroom pickers come to build within {PickersComeWithinSeconds} s");

        FillEveryPost(player);
        var cottage = BuildingMgr.Ins.m_AllBuilds.First(building =>
            building is { g_BuildID: StaticValue.m_HomeBuildID, m_IsFillEndurance: true }
        );
        player.Check(player.Upgrade(cottage), "the cottage upgrades");
        player.CloseSheet();
        var tower = BuildingMgr.Ins.m_AllBuilds.First(building =>
            building is { g_BuildID: StaticValue.m_DefenseTowerBuildID, m_IsFillEndurance: true, g_isMaxLevel: false }
        );
        tower.UpLevelBuild();
        boat.UpLevelBuild();
        player.Wait(2);
        Say(player, "a cottage, an archer tower and the boat upgrade with every post filled");
        player.Check(
            !Upgrades.HasHelpers(site) && !Upgrades.HasHelpers(cottage) && !Upgrades.HasHelpers(tower),
            "nobody is free to build"
        );
        foreach (var (width, height) in Shapes)
            ReadTheWaits(player, width, height, site, cottage, tower);

        FreeAWorker(player, site, cottage);

        site.QuickCreatComplete();
        cottage.QuickCreatComplete();
        FillTheBeds();
        FillEveryPost(player);
        player.Wait(2);
        Say(player, "the site and the cottage finished, the boat upgrading");
        player.Check(!Upgrades.HasHelpers(boat), "nobody is free to build the boat");
        foreach (var (width, height) in Shapes)
            ReadTheBoatsWait(player, width, height);
    }

    /// <summary>No survivor comes meanwhile to build what the scenario keeps waiting.</summary>
    private static void FillTheBeds() => Colony.Populate(BuildingMgr.Ins.g_MaxPeopleAdd);

    private static void Say(Player player, string when) =>
        player.Options.Output.WriteLine(
            $"{player.Seconds, 6:0.0} s  {when}: "
                + string.Join(
                    ", ",
                    FreeHands
                        .GroupBy(worker =>
                            $"{worker.Job} {worker._FSMState.cFSMState}"
                            + (
                                worker.Job == AIBuild_Type.build
                                    ? $" at the {worker.WorkBuilding?.m_DataInfo.BeiZhu}"
                                    : ""
                            )
                        )
                        .Select(group => $"{group.Count()} {group.Key}")
                )
                + $" free of {Colony.Workers.Count}"
        );

    /// <summary>Orders the first kind of the build menu's farms and camps that may still be built.</summary>
    private static BuildingBase Order(Player player)
    {
        var menu = player.OpenBuildMenu();
        player.Wait(1);
        var kind = ((int[])[1020, 1011, 1008, 1003, 1019, 1014, 1005, 1004]).First(id =>
            menu.EntryOf(id)?.m_CreatBtn is { Node.IsActive: true }
        );
        var site = player.Confirm(player.Choose(kind));
        player.CloseSheet();
        Say(player, $"a {site.m_DataInfo.BeiZhu} ordered");
        return site;
    }

    /// <summary>The seconds until the building has a helper, or -1 if it had none in that time.</summary>
    private static double UntilHelped(Player player, BuildingBase building, double seconds)
    {
        var start = player.Seconds;
        return player.TryWaitUntil(() => Upgrades.HasHelpers(building), seconds) ? player.Seconds - start : -1;
    }

    /// <summary>Fills every vacancy from the workers' window, as a newcomer does, which takes the builders too.</summary>
    private static void FillEveryPost(Player player)
    {
        player.Press<UIMain>(hud => hud.m_PeopleMgrBtn);
        var people = player.WaitFor<UIPeopleMgr>();
        player.Press(people.m_OneDispatchBtn.g_MySelfBtn);
        player.Wait(1.5);
        player.Look("every post filled");
        player.Press(people.m_CloseBtn);
        player.WaitUntil(() => !people.Node.IsActive, seconds: 3);
        Say(player, "every post filled");
        player.CheckEqual(0, FreeHands.Count(), "workers left free");
    }

    /// <summary>The site's sheet, the cottage's and the tower's, each saying that it waits for a builder.</summary>
    private static void ReadTheWaits(
        Player player,
        int width,
        int height,
        BuildingBase site,
        BuildingBase cottage,
        BuildingBase tower
    )
    {
        var shape = $"{width}x{height}";
        player.Resize(width, height);
        player.Wait(1.5);

        ReadTheBubblesWords(player, $"{shape} the words of the site's bubble");
        var siteSheet = player.OpenPanel<UICreatAndMats>(site);
        player.Wait(1.5);
        Read(player, siteSheet.m_NotPeopleBuildTip, $"{shape} the site's sheet");

        player.CloseSheet();
        var window = player.OpenUpgrade(cottage);
        player.Wait(1.5);
        Read(player, window.m_NotPeopleBuildTip, $"{shape} the cottage's upgrade");

        player.CloseSheet();
        var towerSheet = player.OpenPanel<DefebseTowerPanel>(tower);
        player.Wait(1.5);
        Read(player, towerSheet.m_NotPeopleBuildTip, $"{shape} the tower's upgrade");
        player.CloseSheet();
    }

    /// <summary>The build menu's header, over the boat's upgrade, once no site stands to keep the menu shut.</summary>
    private static void ReadTheBoatsWait(Player player, int width, int height)
    {
        player.Resize(width, height);
        player.Wait(1.5);
        var menu = player.OpenBuildMenu();
        player.Wait(1.5);
        var header = menu.Node.GetComponentInChildren<LightHouseBuildItem>()!;
        Read(player, header.m_NotPeopleObj, $"{width}x{height} the boat's upgrade");
        player.CloseSheet();
    }

    /// <summary>What the hammer over a site says when it is clicked: why nobody builds, and what to do.</summary>
    private static void ReadTheBubblesWords(Player player, string moment)
    {
        GlobalFunction.ShowGameRedTip(Texts.Tips.NoBuilder);
        player.Wait(0.5);
        player.Look(moment);
        player.CheckTextsFit();
        player.CheckTextsLegible();
        player.ClearTheScreen();
        player.Wait(3);
    }

    private static void Read(Player player, Node tip, string moment)
    {
        player.Check(tip.IsActive, $"{moment} says that nobody builds");
        player.Look(moment);
        player.CheckTextsFit();
        player.CheckTextsLegible();
    }

    /// <summary>
    /// Takes a worker off a sheet's crew. It goes home first, and then to the oldest site that wants hands, which is not
    /// the cottage: the cottage waits on while the workers' window counts a worker free.
    /// </summary>
    private static void FreeAWorker(Player player, BuildingBase site, BuildingBase cottage)
    {
        var workplace = BuildingMgr.Ins.m_AllBuilds.First(building =>
            building is { m_BuildComplete: true, MonkeyGarr.Count: > 1 }
            && building.g_BuildInfoBase is ProducerBuildInfo
        );
        var freed = workplace.MonkeyGarr[^1];
        player.Staff(workplace, -1);
        player.CloseSheet();
        Say(player, $"a worker taken off the {workplace.m_DataInfo.BeiZhu}");
        var start = player.Seconds;
        player.Check(
            player.TryWaitUntil(() => site.MonkeyHelp.Contains(freed), seconds: 60),
            "the freed worker goes to the oldest site"
        );
        player.Report("secondsUntilTheFreedWorkerBuilds", Math.Round(player.Seconds - start, 1));
        Say(player, "the freed worker builds");
        player.Check(!Upgrades.HasHelpers(cottage), "the cottage waits its turn");

        var window = player.OpenUpgrade(cottage);
        player.Wait(1.5);
        Read(player, window.m_NotPeopleBuildTip, "the cottage waits while a worker is free");
        player.CloseSheet();
        player.Press<UIMain>(hud => hud.m_PeopleMgrBtn);
        var people = player.WaitFor<UIPeopleMgr>();
        player.Wait(1.5);
        player.Look("the workers while the cottage waits");
        player.Press(people.m_CloseBtn);
        player.WaitUntil(() => !people.Node.IsActive, seconds: 3);
    }
}
