namespace Beaconshore.Playtest.Scenarios;

/// <summary>Plays the colony with the mouse alone: the build menu, a site, and the panel of every kind.</summary>
public sealed class PanelsScenario : ColonyScenario
{
    private const int Plenty = 900_000;

    private static readonly int[] Kinds =
    [
        StaticValue.m_WoodBuildID,
        StaticValue.m_StoneBuildID,
        StaticValue.m_HomeBuildID,
        StaticValue.m_CanteenBuildID,
        StaticValue.m_CroplandBuildID,
        StaticValue.m_FarmlandBuildID,
        StaticValue.m_FishBuildID,
        StaticValue.m_HuntingBuildID,
        StaticValue.m_SawMillBuildID,
        StaticValue.m_IronBuildID,
        StaticValue.m_SmelterBuildID,
        StaticValue.m_BarracksBuildID,
        StaticValue.m_HospitalBuildID,
    ];

    /// <summary>
    /// What the round buttons of the sheets lie over, by the pass over the kinds in which they did: neighbours' roofs,
    /// and widgets that must be read.
    /// </summary>
    private readonly Dictionary<string, List<string>> _overRoofs = [];
    private readonly List<string> _overWidgets = [];

    /// <summary>
    /// The most neighbours' roofs that the round buttons may lie over in one pass over the kinds with their sheets on
    /// the lower edge of an upright window, where the strip over the sheet is crowded and no place keeps every
    /// neighbour off them. Beside a sheet at the side of a wide window the room keeps every roof off them. The stone
    /// camp, framed for its store's bubble at its point over the roof, stands a little lower than where a bubble slid
    /// under the counters had put it, with its middle clear, and its stacked Move over a corner of the canteen: 26.
    /// </summary>
    private const int MostRoofsOverASheet = 26;

    private static BuildingBase Boat => BuildingMgr.Ins.m_BoatBuild;
    private static BuildingBase Lighthouse => BuildingMgr.Ins.m_LightHouseBuild;

    public override void Play(Player player)
    {
        player.WaitForChapter();
        Colony.KeepThePeace();
        Colony.StokeTheFire();
        var site = UseTheMenu(player);
        FinishSite(player, site);

        Colony.Upgrade(Lighthouse, Lighthouse.g_MaxLevel - 2);
        Colony.Populate(12);
        var buildings = Kinds.Select(Colony.Raise).ToList();
        UIMgr.Ins.HideAllUI_oftenShow();
        foreach (var building in (BuildingBase[])[Boat, Lighthouse, .. buildings])
            Tour(player, building);
        FrameUpright(player, [Boat, Lighthouse, .. buildings]);
        BehindTheLighthouse(player);

        VisitTheTower(player);
        HoldToStaff(player, buildings[0]);
        ReachTheTop(player, buildings[1]);
        MoveAndDestroy(player, buildings[^1]);
        UpgradeTheBoatFromTheMenu(player);
        VisitTheWorkshop(player);
        SailOn(player);
        ReportToolsOver(player);
        player.Report("panels", buildings.Count + 4);
    }

    private static BuildingBase UseTheMenu(Player player)
    {
        var menu = player.OpenBuildMenu();
        var groups = menu
            .Entries.Select(entry => Math.Max((int)entry.Offer.State, (int)OfferState.NoProsperity))
            .ToList();
        player.Check(groups.SequenceEqual(groups.Order()), "open kinds come first, then full ones, then locked ones");
        Admire(player, "menu");

        var refused = menu.Entries.First(entry => entry.Offer.State == OfferState.Short);
        var missing = Shortage.FirstShort(refused.Offer.Materials);
        player.Press(refused.m_CreatBtn);
        player.Check(missing is { } item && player.Sees(Shortage.Text(item)), "a tip says what is short");
        player.Check(menu.IsShowing, "a refusal leaves the menu open");
        return player.Build(StaticValue.m_WoodBuildID);
    }

    private static void FinishSite(Player player, BuildingBase site)
    {
        Colony.Upgrade(Boat, Const_DataGetter.Data.AddSpeedBuildUnlockLevel);
        Colony.EndTheLessons();
        var panel = player.OpenPanel<UICreatAndMats>(site);
        Admire(player, "site");
        foreach (var (itemId, amount) in site.m_CreatBuildMinorMats)
            site.FillMats(itemId, amount);
        player.Check(panel.m_FullEnduranceBar.Node.IsActive, "the last load turns the panel to the labour");
        Admire(player, "site at work");

        GlobalFunction.AddProp(StaticValue.DiamPropID, Plenty);
        var diamonds = GlobalFunction.GetProp(StaticValue.DiamPropID);
        player.FinishNow(site);
        player.Check(site.m_BuildComplete && !panel.IsShowing, "diamonds finish the site, and its panel closes");
        player.CheckEqual(panel.m_FinishMatNum.Value, $"{diamonds - GlobalFunction.GetProp(StaticValue.DiamPropID)}");
    }

    /// <summary>Staffs a building, upgrades it with a double click, and finishes the upgrade.</summary>
    private void Tour(Player player, BuildingBase building)
    {
        Colony.Prosper();
        Colony.Enrich();
        var panel = player.OpenPanel<BuildingSheet>(building);
        var staffed = panel is KindPanel { m_BuildPeopleItem: not null };
        if (staffed)
        {
            player.Staff(building);
            player.CheckEqual(1, building.MonkeyGarr.Count);
            CheckOutput(player, panel);
        }
        Admire(player, building.m_DataInfo.PreName);
        player.CheckFramed(building);
        CountToolsOver(building, $"at {Screen.Size.X}x{Screen.Size.Y}");

        var window = player.OpenUpgrade(building);
        var close = player.Aim(panel.m_CloseBtn);
        var pixel = player.Aim(window.m_UpBuildBtn);
        var price = window.CostLines.ToDictionary(line => line.m_CurrShowID, line => line.m_CurrShowNum);
        price.TryAdd(StaticValue.DiamPropID, 0);
        // Game time stands still meanwhile, so that no harvest comes into the stocks between the clicks and the count.
        Time.Scale = 0;
        var before = price.Keys.ToDictionary(itemId => itemId, GlobalFunction.GetProp);
        player.Click(pixel);
        player.Click(pixel);
        player.Check(!building.m_IsFillEndurance, "the upgrade has begun");
        foreach (var (itemId, amount) in price)
            player.CheckEqual(amount, before[itemId] - GlobalFunction.GetProp(itemId), $"item {itemId} paid");
        Time.Scale = 1;
        // The bar of the upgrade comes up over the roof of a building that is framed already.
        player.Wait(0.3);
        player.Look($"{building.m_DataInfo.PreName} upgrading");
        CountToolsOver(building, "upgrading", roofs: false);
        if (panel is UICanteen)
            Admire(player, "upgrading");

        var level = building.g_BuildLevel;
        player.FinishNow(building);
        player.Check(player.Sees($"LV.{level + 1}"), "the title follows the level");
        player.CheckTextsFit();
        if (staffed)
            player.Staff(building, -1);
        player.CheckEqual(0, building.MonkeyGarr.Count);

        // A click where the close button stood before the upgrade still finds it, the level and the worker gone.
        player.Check(
            Canvas.ButtonAt(close) == panel.m_CloseBtn,
            $"the {building.m_DataInfo.PreName}'s close button is where it stood before the upgrade"
        );
        player.CloseSheet();

        // The rating prompt follows some upgrades.
        UIMgr.Ins.HideAllUI_oftenShow();
    }

    /// <summary>In an upright window, where the room between the display and a sheet is short, each kind is framed in it.</summary>
    private void FrameUpright(Player player, BuildingBase[] buildings)
    {
        var size = Screen.Size;
        player.Resize(720, 1280);
        foreach (var building in buildings)
        {
            player.OpenPanel<BuildingSheet>(building);
            player.Wait(0.6);
            player.Look($"upright {building.m_DataInfo.PreName}");
            player.CheckFramed(building);
            CountToolsOver(building, "upright at 720x1280");
            player.CloseSheet();
        }
        player.Resize((int)size.X, (int)size.Y);
    }

    /// <summary>
    /// Notes what the round buttons of the chosen building's sheet lie over, in a pass over the kinds; the widgets alone
    /// where the pass counts no <paramref name="roofs"/>, as one that sees the same framing again.
    /// </summary>
    private void CountToolsOver(BuildingBase building, string pass, bool roofs = true)
    {
        var (under, widgets) = Framing.ToolsOver(building);
        pass = $"{(SheetPlace.AtSide ? "beside the sheet" : "over the sheet")} {pass}";
        var name = $"{pass}: the {building.m_DataInfo.PreName}'s ";
        if (roofs && !_overRoofs.ContainsKey(pass))
            _overRoofs[pass] = [];
        if (roofs)
            _overRoofs[pass].AddRange(under.Select(what => name + what));
        _overWidgets.AddRange(widgets.Select(what => name + what));
    }

    /// <summary>
    /// No round button lies over a bar, bubble or sign, the chosen building's or another's, in any pass; over no more
    /// roofs than the bound in a pass over a sheet on the lower edge, and over none beside a sheet at the side.
    /// </summary>
    private void ReportToolsOver(Player player)
    {
        foreach (var (pass, roofs) in _overRoofs)
        {
            Console.WriteLine($"{pass}: {roofs.Count} over neighbours' roofs");
            foreach (var roof in roofs)
                Console.WriteLine($"  {roof}");
            var most = pass.StartsWith("beside", StringComparison.Ordinal) ? 0 : MostRoofsOverASheet;
            player.Check(
                roofs.Count <= most,
                $"{pass}, the round buttons lie over {roofs.Count} neighbours' roofs, at most {most}"
            );
        }
        player.Report("toolsOverNeighbours", _overRoofs.Values.Sum(roofs => roofs.Count));
        player.Report("toolsOverWidgets", _overWidgets.Count);
        player.Check(
            _overWidgets.Count == 0,
            $"no round button lies over a bar, bubble or sign: {string.Join("; ", _overWidgets)}"
        );
    }

    /// <summary>
    /// The building that stands just behind the lighthouse, as the camera sees them: while its sheet is open the
    /// lighthouse is seen through over it and stays whole elsewhere, flame and all, wide and upright.
    /// </summary>
    private static void BehindTheLighthouse(Player player)
    {
        var ahead = Vector3.Normalize(Camera.Main!.ScreenPointToRay(Screen.Size / 2).Direction.WithY(0));
        var behind = BuildingMgr
            .Ins.g_AllBuilds.Where(building => building != Lighthouse && building.m_BuildComplete)
            .MinBy(building => building.Node.Position.DistanceTo(Lighthouse.Node.Position + ahead * 6))!;
        var size = Screen.Size;
        foreach (
            var (width, height, name) in ((int, int, string)[])[((int)size.X, (int)size.Y, ""), (720, 1280, "upright ")]
        )
        {
            player.Resize(width, height);
            player.OpenPanel<BuildingSheet>(behind);
            player.Wait(0.6);
            player.Look($"{name}{behind.m_DataInfo.PreName} behind the lighthouse");
            player.CheckSeenWhole(behind);
            var lighthouse = Lighthouse.Node.GetComponentsInChildren<Renderer>().ToList();
            player.Check(
                lighthouse.All(renderer => renderer.Opacity == 1)
                    && lighthouse.Any(renderer => renderer.CoverOpacity < 1),
                "the lighthouse before the building behind it is seen through over it alone"
            );
            player.CloseSheet();
        }
        player.Resize((int)size.X, (int)size.Y);
    }

    /// <summary>The tower's own panel: a fast double click pays its price once.</summary>
    private static void VisitTheTower(Player player)
    {
        var tower = Colony.Raise(Defences.ArcherTower);
        Colony.Enrich();
        player.Staff(tower);
        var panel = player.OpenPanel<DefebseTowerPanel>(tower);
        Admire(player, "archer tower");
        player.CheckFramed(tower);

        var price = Upgrades.Price(tower);
        var before = price.Keys.ToDictionary(itemId => itemId, GlobalFunction.GetProp);
        var pixel = player.Aim(panel.Upgrade_Btn);
        player.Click(pixel);
        player.Click(pixel);
        player.Check(!tower.m_IsFillEndurance, "the tower's upgrade has begun");
        foreach (var (itemId, amount) in price)
            player.CheckEqual(amount, before[itemId] - GlobalFunction.GetProp(itemId), $"item {itemId} paid once");
        Admire(player, "archer tower upgrading");
        player.CloseSheet();
        player.WaitUntil(() => !panel.IsShowing, seconds: 2, "the tower panel has slid away");
    }

    /// <summary>With one worker, the output shown is what a harvest brings in.</summary>
    private static void CheckOutput(Player player, BuildingSheet panel)
    {
        var (shown, harvest) = (panel, panel.m_BuildingBase.m_BuildInfoBase) switch
        {
            (UIFarmlandBuild farm, FarmBuildInfo kind) => (farm.m_CurrCreatFoodNum, kind.GetHarvestNum()),
            (UIFishingBuild hut, FishBuildInfo kind) => (hut.m_CurrCreatFoodNum, kind.GetHarvestNum()),
            (UIIronBuild mine, _) => (mine.m_VegetableNum, Table()),
            (UISmeltBuild converter, _) => (converter.m_CurrCreatFoodNum, Table()),
            (UICanteen canteen, _) => (canteen.m_VegetableNum, Table()),
            _ => (null, 0),
        };
        if (shown is not null)
            player.CheckEqual($"{harvest}", shown.Value);

        int Table() => panel.m_BuildingBase.m_DataLvInfo!.CreatNum;
    }

    private static void HoldToStaff(Player player, BuildingBase camp)
    {
        Colony.Upgrade(camp, camp.g_MaxLevel - 1);
        GMData.AddCard(camp.m_DataInfo.slNpc);
        var strip = player.OpenPanel<UIWareHouse>(camp).m_BuildPeopleItem!;
        player.Hold(strip.m_AddPeopleBtn, seconds: 2);
        player.CheckEqual(DetectionWorkerState.UnlockedSlots(camp), camp.MonkeyGarr.Count);
        Admire(player, "fully staffed");
        player.Press(strip.m_AddPeopleBtn);
        CheckTip(player, Texts.Tips.NoFreeSlot);

        player.Hold(strip.m_LessonPeopleBtn, seconds: 2);
        player.CheckEqual(0, camp.MonkeyGarr.Count);
        player.Hold(strip.m_AddPeopleBtn, seconds: 0.6);
        player.CheckEqual(1, camp.MonkeyGarr.Count, "workers after a slow click that follows a hold");
    }

    private static void ReachTheTop(Player player, BuildingBase building)
    {
        player.OpenPanel<KindPanel>(building);
        Colony.Upgrade(building, building.g_MaxLevel);
        player.Check(
            player.Sees("MAX") && player.Sees(LanguageMgr.GetNewTranstion(Texts.Limits.HighestLevel)),
            "the highest level says so"
        );
        Admire(player, "highest level");
    }

    private static void MoveAndDestroy(Player player, BuildingBase building)
    {
        var (from, kind) = (building.Node.Position, building.g_BuildID);
        player.Move(building, Colony.SpotFor(kind));
        player.Check(building.Node.Position != from, "the building has moved");

        player.Press(player.OpenPanel<KindPanel>(building).m_DestoryBtn);
        Admire(player, "destroy");
        player.Press<UIDestoryBuild>(question => question.m_CancleBtn);
        player.CheckEqual(1, BuildingMgr.Ins.GetBuildNum(kind));
        player.Destroy(building);
        player.CheckEqual(0, BuildingMgr.Ins.GetBuildNum(kind));
        player.CheckEqual(0, UIMgr.Ins.ShowingPanels.Count(panel => panel is SheetPanel or UIDestoryBuild));
    }

    private static void UpgradeTheBoatFromTheMenu(Player player)
    {
        Colony.Prosper();
        Colony.Enrich();
        var menu = player.OpenBuildMenu();
        player.Press(menu.m_LightHouseBuildItem.m_UpLvBtn);
        player.Check(!Boat.m_IsFillEndurance, "the boat's upgrade has begun");
        player.Wheel(player.Aim(menu.m_scrollRect), notches: -9);
        Admire(player, "menu while the boat upgrades");

        var open = Unlocked();
        Boat.QuickCreatComplete();
        player.Check(Unlocked() > open, "the open menu follows the boat's level");
        UIMgr.Ins.HideAllUI_oftenShow();

        int Unlocked() => menu.Entries.Count(entry => !entry.m_UnlcokObj.ActiveSelf);
    }

    private static void VisitTheWorkshop(Player player)
    {
        var workshop = Colony.Raise(StaticValue.m_WorkBuildID);
        var panel = player.OpenPanel<UIWorkBuild>(workshop);
        Admire(player, "workshop");
        player.Press(panel.m_UpLevelBtn);
        workshop.AddEdurance(1);
        player.Press(panel.m_UpLevelBtn);
        player.Check(workshop.m_CurrEndurance > 0, "a second press leaves the running upgrade alone");
    }

    /// <summary>The panels outlive the voyage, and must follow the new chapter's buildings.</summary>
    private static void SailOn(Player player)
    {
        player.CloseSheet();
        PlayerDataMgr.Ins.data.unlockChapyerID = 2;
        player.TravelTo(2);
        Colony.Populate(4);
        foreach (var building in (BuildingBase[])[Lighthouse, Boat])
        {
            building.UpLevelBuild();
            var window = player.OpenUpgrade(building);
            building.AddEdurance(building.m_CreatEndurance / 2);
            Admire(player, $"{building.m_DataInfo.PreName} in the cold");
            player.Check(window.m_BuildingBar.Fill.FillAmount > 0.4f, "the bar follows this chapter's building");
        }

        var cropland = Colony.Raise(StaticValue.m_CroplandBuildID);
        var panel = player.OpenPanel<UIFarmlandBuild>(cropland);
        cropland.m_BuildInfoBase.g_isFrozen = true;
        player.Check(panel.m_FrozenIcon!.IsActive, "frost shows at once");
        Admire(player, "frozen");
        player.OpenBuildMenu();
        Admire(player, "menu in the cold");
        Reshape(player, cropland);
    }

    /// <summary>A sheet and the menu stay whole and readable while the window changes its shape under them.</summary>
    private static void Reshape(Player player, BuildingBase building)
    {
        var size = Screen.Size;
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(506, 900), (2100, 900)])
        {
            player.Resize(width, height);
            Admire(player, $"menu at {width}x{height}");
            player.CloseSheet();
            player.OpenPanel<UIFarmlandBuild>(building);
            Admire(player, $"sheet at {width}x{height}");
            player.CheckFramed(building);
            player.CloseSheet();
            player.OpenBuildMenu();
        }
        player.Resize((int)size.X, (int)size.Y);
    }

    private static void Admire(Player player, string moment)
    {
        player.Wait(0.6);
        player.Look(moment);
        player.CheckTextsFit();
        player.CheckTextsLegible();
    }

    private static void CheckTip(Player player, TextRef tip) =>
        player.Check(player.Sees(LanguageMgr.GetNewTranstion(tip)), "a tip says why");
}
