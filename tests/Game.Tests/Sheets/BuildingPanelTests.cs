using System.Reflection;
using Beaconshore.Content.Kits;
using Beaconshore.Playtest;

namespace Beaconshore.Tests.Sheets;

public sealed class BuildingPanelTests : IDisposable
{
    private const int Mushroom = StaticValue.MushroomPropID;
    private const int Cottage = StaticValue.m_HomeBuildID;

    private readonly TestGame _game = TestGame.InChapter();

    public void Dispose() => _game.Dispose();

    /// <summary>The build menu opened in a window of the size and the language, with the boat raised to a level first.</summary>
    private UIBuCreat TheBuildMenuIn(int width, int height, string language, int boatAt)
    {
        if (language == "zh")
            TestGame.Speak(1);
        _game.InWindow(width, height);
        BoatAt(boatAt);
        return UIMgr.Ins.ShowUI<UIBuCreat>()!;
    }

    /// <summary>The boat, repaired level by level up to the given one, or to its last.</summary>
    private static PutBuilding BoatAt(int level)
    {
        var boat = BuildingMgr.Ins.m_BoatBuild;
        while (boat.g_BuildLevel < level && !boat.g_isMaxLevel)
        {
            boat.UpLevelBuild();
            boat.QuickCreatComplete();
        }
        return boat;
    }

    [Theory]
    [InlineData(0, 110)]
    [InlineData(25, 55)]
    [InlineData(40, 27)]
    [InlineData(49, 27)]
    public void FinishingIsChargedByStartedQuarters(int delivered, int price) =>
        Assert.Equal(price, Upgrades.FinishPrice(needed: 50, delivered, perLabour: 2, basePrice: 10));

    [Theory]
    [InlineData(12.25f, "12.2", "+12")]
    [InlineData(12.75f, "12.8", "+13")]
    [InlineData(-2.5f, "-2.5", "-3")]
    [InlineData(0.3f, "0.3", "0")]
    public void FiguresRoundToEvenAndChangesAwayFromZero(float value, string figure, string change) =>
        Assert.Equal((figure, change), (PanelText.Rounded(value), PanelText.Change(value)));

    [Fact]
    public void AStockIsRedOnlyBelowTheNeed() =>
        Assert.Equal(("5/5", "<color=#E45C33>4</color>/5"), (PanelText.Stock(5, 5), PanelText.Stock(4, 5)));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnItemInBothListsIsPaidAsOneSumOrNotAtAll(bool fromTheMenu)
    {
        var boat = BuildingMgr.Ins.m_BoatBuild;
        var stock = GlobalFunction.GetProp(Mushroom);
        Charge(boat, main: stock, minor: 1);
        var button = fromTheMenu
            ? UIMgr.Ins.ShowUI<UIBuCreat>()!.m_LightHouseBuildItem.m_UpLvBtn
            : Open<UIBaseBuild>(boat).m_BuildUpLvWindow.m_UpBuildBtn;

        Assert.True(button.m_IsGray);
        button.g_MySelfBtn.Clicked.Raise();
        Assert.Equal((true, stock), (boat.m_IsFillEndurance, GlobalFunction.GetProp(Mushroom)));

        GlobalFunction.AddProp(Mushroom, stock + 2);
        button.g_MySelfBtn.Clicked.Raise();
        button.g_MySelfBtn.Clicked.Raise();
        Assert.Equal((false, stock + 1), (boat.m_IsFillEndurance, GlobalFunction.GetProp(Mushroom)));
    }

    /// <summary>
    /// The upgrade button of an open sheet, and of the build menu's boat, turns green as the price comes to be met with
    /// it open: by a load of the last short good, and by the prosperity that the next level needs. It stayed grey from
    /// the opening, under a lighthouse's "160/150" and "1,281/100" with the prosperity over its need, and a press worked;
    /// a tower's, which asks no prosperity, stayed grey up to a second under a price met.
    /// </summary>
    [Theory]
    [InlineData("lighthouse", false)]
    [InlineData("lighthouse", true)]
    [InlineData("boat", false)]
    [InlineData("boat", true)]
    [InlineData("camp", false)]
    [InlineData("camp", true)]
    [InlineData("menu", false)]
    [InlineData("menu", true)]
    [InlineData("tower", false)]
    public void AnOpenUpgradeButtonTurnsGreenAsThePriceComesToBeMet(string sheet, bool byProsperity)
    {
        var building = sheet switch
        {
            "lighthouse" => BuildingMgr.Ins.m_LightHouseBuild,
            "camp" => Colony.Raise(StaticValue.m_WoodBuildID),
            "tower" => Colony.Raise(Defences.ArcherTower),
            _ => BuildingMgr.Ins.m_BoatBuild,
        };
        var stock = GlobalFunction.GetProp(Mushroom);
        var prosperity = GlobalFunction.g_UIMain!.prosperity.Value;
        Charge(building, main: byProsperity ? 1 : stock + 5, minor: 0);
        building.g_NextDataLvInfo!.HonorNum = byProsperity ? prosperity + 5 : 0;
        var button = sheet switch
        {
            "menu" => UIMgr.Ins.ShowUI<UIBuCreat>()!.m_LightHouseBuildItem.m_UpLvBtn,
            "boat" => Open<UIBaseBuild>(building).m_BuildUpLvWindow.m_UpBuildBtn,
            "tower" => Open<DefebseTowerPanel>(building).Upgrade_Btn,
            _ => OpenKind(building).m_NotMaxLvWindow.m_BuildUpLvWindow.m_UpBuildBtn,
        };
        _game.Run(0.1);
        Assert.True(button.m_IsGray, "the price is not met yet");

        if (byProsperity)
            GlobalFunction.g_UIMain.UpdateAddPop(10);
        else
            GlobalFunction.AddProp(Mushroom, 5);
        _game.Run(0.05);
        Assert.False(button.m_IsGray, $"the price is met, the button is grey ({sheet})");
        if (byProsperity && sheet != "menu")
        {
            var window = button.Node.GetComponentInParent<BuildUpLvWindow>()!;
            Assert.Equal((false, 1), (window.m_DeficiencyHonor.IsActive, window.CostLines.Count));
        }
    }

    /// <summary>
    /// While the boat is repaired the menu's row shows the work as a state in the button's place: a green button that
    /// said "Upgrading" looked as if it could be pressed, and pressing it did nothing.
    /// </summary>
    [Fact]
    public void TheBoatsRowShowsARepairAsAStateWithNoButtonAndTheButtonAfterIt()
    {
        var boat = BuildingMgr.Ins.m_BoatBuild;
        var row = UIMgr.Ins.ShowUI<UIBuCreat>()!.m_LightHouseBuildItem;
        _game.Run(0.1);
        Assert.Equal((true, false), (row.m_UpLvBtn.Node.IsActive, row.m_UpLvingMark.IsActive));

        boat.UpLevelBuild();
        _game.Run(1.5);
        var mark = row.m_UpLvingMark.GetComponentInChildren<Text>()!;
        Assert.Equal((false, true), (row.m_UpLvBtn.Node.IsActive, row.m_UpLvingMark.IsActive));
        Assert.Equal(LanguageMgr.GetNewTranstion(Texts.General.Upgrading), mark.Value);
        Assert.Empty(row.m_UpLvingMark.GetComponentsInChildren<Button>());

        boat.QuickCreatComplete();
        _game.Run(1.5);
        Assert.Equal((true, false), (row.m_UpLvBtn.Node.IsActive, row.m_UpLvingMark.IsActive));
    }

    /// <summary>
    /// The boat's price in the build menu reads the stocks that the counters at the top read, in the frame that they
    /// change, for a plain item and for one kept in a camp: on its one-second beat alone the price lagged them, and a
    /// player saw "92/180" under a wood counter that read 100.
    /// </summary>
    [Theory]
    [InlineData(Mushroom)]
    [InlineData(StaticValue.WoodPropID)]
    public void TheBoatsPriceInTheMenuFollowsTheStocksAsTheyChange(int item)
    {
        if (item == StaticValue.WoodPropID)
            Colony.Raise(StaticValue.m_WoodBuildID);
        var boat = BuildingMgr.Ins.m_BoatBuild;
        var row = UIMgr.Ins.ShowUI<UIBuCreat>()!.m_LightHouseBuildItem;
        _game.Run(1.2);

        GlobalFunction.AddProp(item, 7);
        _game.Run(0.05);
        var figures = row.m_UpLevelParent.GetComponentsInChildren<BuildMatItem>().Select(line => line.m_Num.Value);
        Assert.Contains(PanelText.Stock(GlobalFunction.GetProp(item), Upgrades.Price(boat)[item]), figures);
    }

    /// <summary>
    /// At its last level the boat's card closes under its words: the room of a price that it no longer asks stood as a
    /// tall empty navy block under its two lines, and read as a card that had failed to load.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, "en")]
    [InlineData(720, 1280, "zh")]
    public void TheBoatsCardAtItsLastLevelClosesUnderItsWords(int width, int height, string language)
    {
        var row = TheBuildMenuIn(width, height, language, boatAt: int.MaxValue).m_LightHouseBuildItem;
        _game.Run(1.2);

        var card = row.Node.Rect.ScreenArea;
        // The screen's areas stand up from its foot.
        var words = MathF.Min(row.m_BuildDes.Node.Rect.ScreenArea.Min.Y, row.m_BuildIcon.Node.Rect.ScreenArea.Min.Y);
        var below = (words - card.Min.Y) / card.Height;
        Assert.True(below < 0.15f, $"{below:P0} of the card stands empty under its words");
        Assert.True(row.m_UpLvBtn.Node.IsActive && row.m_UpLvBtn.m_IsGray, "the last level's button is gone");
    }

    /// <summary>
    /// The boat's two lines of words keep a breath above its price's slot: their second line stood on the slot's rim.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "en")]
    [InlineData(720, 1280, "zh")]
    public void TheBoatsWordsStandClearOfItsPrice(int width, int height, string language)
    {
        // The second level asks three materials, whose two rows fill the slot up to its rim.
        var row = TheBuildMenuIn(width, height, language, boatAt: 2).m_LightHouseBuildItem;
        _game.Run(1.2);

        var words = row.m_BuildDes.Node.Rect;
        var slot = row.m_UpLevelParent.Rect;
        // The screen's areas stand up from its foot, so the words' foot is their least height.
        var gap = (words.ScreenArea.Min.Y - slot.ScreenArea.Max.Y) * words.Area.Height / words.ScreenArea.Height;
        Assert.True(row.m_BuildDes.Node.IsActive && row.m_UpLevelParent.IsActive);
        Assert.True(gap >= 6, $"the words stand {gap:0.0} units above the price's slot");
    }

    /// <summary>
    /// The boat's price in the build menu reads at a sheet's size: its figures stood 13 pixels high in a wide window,
    /// where the menu is not scaled up. The three materials of its fourth level, with thousands in store, still fit an
    /// upright window's row.
    /// </summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(720, 1280)]
    public void TheBoatsPriceInTheMenuStandsSixteenPixelsHighAndFits(int width, int height)
    {
        _game.InWindow(width, height);
        var boat = BoatAt(4);
        foreach (var (itemId, _) in Upgrades.Price(boat))
            GameMgr.mBasicItems_total[itemId] = 8_888;
        var row = UIMgr.Ins.ShowUI<UIBuCreat>()!.m_LightHouseBuildItem;
        _game.Run(1.2);

        var figures = row.m_UpLevelParent.GetComponentsInChildren<BuildMatItem>().Select(item => item.m_Num).ToList();
        Assert.Equal(3, figures.Count);
        Assert.All(
            figures,
            text =>
            {
                var (drawn, laid) = (text.Node.Rect.ScreenArea, text.Node.Rect.Area);
                var capital = text.DrawnSize * drawn.Height / laid.Height * Typeface.CapHeight;
                Assert.True(capital >= 16 && !text.Overflows, $"\"{text.Value}\" stands {capital:0.0} pixels high");
            }
        );
    }

    /// <summary>
    /// The build menu's descriptions leave no scrap of a line alone: "Cooks food into soup that clears tired" stood over
    /// a lone "lungs.", and "No food, no" over "soup.". In a wide window, where the menu stood as a narrow column in the
    /// middle, most of them stand on one line; upright, where they wrap, they keep to the left under the entry's name.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, "en")]
    [InlineData(1600, 900, "zh")]
    [InlineData(720, 1280, "en")]
    [InlineData(720, 1280, "zh")]
    public void TheBuildMenusDescriptionsLeaveNoScrapOfALineAlone(int width, int height, string language)
    {
        var menu = TheBuildMenuIn(width, height, language, boatAt: 4);
        _game.Run(1.2);

        var descriptions = menu
            .Entries.Select(entry => entry.m_BuildDes)
            .Append(menu.m_LightHouseBuildItem.m_BuildDes)
            .Where(words => words.Node.IsActive && words.Value.Length > 0)
            .ToList();
        Assert.True(descriptions.Count > 4, $"{descriptions.Count} descriptions");
        // A narrowed description still starts where its entry's name does, under it, and is not centred in the room.
        foreach (var entry in menu.Entries.Where(entry => entry.m_BuildDes.Node.IsActive))
            Assert.InRange(
                entry.m_BuildDes.Node.Rect.ScreenArea.Min.X - entry.m_BuildName.Node.Rect.ScreenArea.Min.X,
                -2,
                2
            );
        var lines = descriptions.Select(words => words.Lines().Select(line => line.Words.Trim()).ToList()).ToList();
        var scraps = lines
            .Where(each => each.Count > 1 && each.Min(line => line.Length) * 3 < each.Max(line => line.Length))
            .Select(each => string.Join(" / ", each));
        Assert.Empty(scraps);
        if (width > height)
            Assert.True(
                lines.Count(each => each.Count == 1) * 2 > lines.Count,
                string.Join("; ", lines.Select(each => string.Join(" / ", each)))
            );
    }

    /// <summary>
    /// The gains over the world keep off the build menu's words. A box larger than a quarter of the screen is let be,
    /// as a backdrop is, and widened in a wide window the menu's box became one: only its buttons stayed in the way, and
    /// a gain could stand on an entry's name or description.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void TheGainsKeepOffTheBuildMenusWords(int width, int height)
    {
        _game.InWindow(width, height);
        var menu = UIMgr.Ins.ShowUI<UIBuCreat>()!;
        _game.Run(1.2);

        var words = menu
            .Entries.SelectMany(entry => (Text[])[entry.m_BuildName, entry.m_BuildDes])
            .Append(menu.m_LightHouseBuildItem.m_BuildDes)
            .Where(text => text.Node.IsActive && text.Node.Rect.ScreenArea is { IsEmpty: false } area && area.Max.Y > 0)
            .ToList();
        Assert.NotEmpty(words);
        foreach (var text in words)
        {
            var centre = text.Node.Rect.ScreenArea.Centre;
            List<Area> inTheWay = [];
            ClearSpot.PanelButtons(new Area(centre, centre), inTheWay);
            Assert.True(inTheWay.Any(area => area.Contains(centre)), $"nothing keeps a gain off \"{text.Value}\"");
        }
    }

    [Fact]
    public void TheBoatsCardOfANewKindSpeaksThePlayersLanguage()
    {
        TestGame.Speak(1);
        var panel = Open<UIBaseBuild>(BuildingMgr.Ins.m_BoatBuild);
        var marks = panel
            .m_UnlockBuildParent.GetComponentsInChildren<BuildUnlockItem>()
            .Select(card => card.m_UnlockDes.Value);
        Assert.Contains("新", marks);
        Assert.DoesNotContain("NEW", marks);
    }

    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void TheBoatsUnlocksRestOnWholeCardsAtEveryLevelAndAfterEveryPressOfAnArrow(int width, int height)
    {
        Screen.Size = new(width, height);
        var boat = BuildingMgr.Ins.m_BoatBuild;
        var counts = new HashSet<int>();
        for (var level = 1; level < boat.g_MaxLevel; level++)
        {
            Colony.Upgrade(boat, level);
            var panel = Open<UIBaseBuild>(boat);
            _game.Run(0.8);
            var cues = panel.Node.GetComponentInChildren<ScrollCues>()!;
            var cards = panel.m_UnlockBuildParent.GetComponentsInChildren<BuildUnlockItem>().Select(card => card.Node);
            counts.Add(cards.Count());
            for (var press = 0; press < 6; press++)
            {
                var view = panel.m_ScrollRect.Node.Rect.ScreenArea;
                foreach (var card in cards)
                {
                    var (area, seen) = (card.Rect.ScreenArea, view.Intersect(card.Rect.ScreenArea));
                    var whole = Vector2.Distance(seen.Min, area.Min) + Vector2.Distance(seen.Max, area.Max) < 1;
                    Assert.True(whole || seen.IsEmpty, $"level {level}, press {press}: a card cut at {seen} of {area}");
                }
                if (!cues.On.Node.IsActive)
                    break;
                cues.On.Clicked.Raise();
                _game.Run(0.1);
            }
            UIMgr.Ins.HideUI<UIBaseBuild>();
            _game.Run(0.6);
        }
        Assert.Contains(counts, count => count > 3 && count % 2 == 0);
        Assert.Contains(counts, count => count > 3 && count % 2 == 1);
    }

    /// <summary>
    /// The display fades the buttons that an open sheet draws on; a part of the sheet above what it reports, as the
    /// close button on its corner, would sit on a button's caption.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1)]
    [InlineData(1600, 900, 0)]
    [InlineData(1600, 900, StaticValue.m_WoodBuildID)]
    [InlineData(720, 1280, 1)]
    [InlineData(720, 1280, StaticValue.m_WoodBuildID)]
    public void WhatAnOpenSheetReportsToTheDisplayHoldsAllThatItDraws(int width, int height, int which)
    {
        Screen.Size = new(width, height);
        var building = which switch
        {
            0 => BuildingMgr.Ins.m_LightHouseBuild,
            1 => BuildingMgr.Ins.m_BoatBuild,
            _ => Colony.Raise(which),
        };
        building.ValidLickBuild();
        _game.Run(1);

        var panel = UIMgr.Ins.ShowingPanels.OfType<BuildingSheet>().Single();
        var sheet = panel.Node.GetComponentsInChildren<Component>().Single(part => part.GetType().Name == "SheetDock");
        var room = SheetPlace.Drawn!.Value;
        var drawn = sheet
            .Node.GetComponentsInChildren<Graphic>()
            .Where(part => part.Node.IsActive && part.Alpha > 0)
            .Where(part => part is Image { Sprite: not null } || part is Text { Value.Length: > 0 })
            .ToList();
        Assert.Contains(drawn, part => part.Node.Name == "Close");
        Assert.All(drawn, part => Assert.True(part.Node.Rect.ScreenArea.Max.Y <= room.Max.Y + 0.5f, $"{part.Node}"));
    }

    [Fact]
    public void AGiftInFrontOfABuildingTakesTheTapAndTheBuildingsSheetStaysShut()
    {
        var cottage = Colony.Raise(StaticValue.m_HomeBuildID);
        var gift = MapCWMgr.Ins.LuckyBox!;
        gift.PlaceAt(cottage.Node.Position);
        GlobalFunction.Ins.SetCameraMove(gift.Node);
        _game.Run(2);
        var (camera, body) = (Camera.Main!, gift.Node.GetComponentInChildren<Collider>()!);
        var pixel = camera.WorldToScreen(body.Node.LocalToWorld(body.Center)).XY;
        var layers = Physics.Mask(StaticValue.m_BuildLayer, (int)LayerType.advItem);
        var hits = Physics.RaycastAll(camera.ScreenPointToRay(pixel), StaticValue.m_MaxRayDistance, layers);
        Assert.Contains(hits, hit => hit.Node == cottage.Node);

        Host.Get<InputQueue>().Click(pixel);
        _game.Run(0.5);

        Assert.Empty(UIMgr.Ins.ShowingPanels.OfType<SheetPanel>());
    }

    /// <summary>
    /// The survivors' camp takes the tap for itself, and so it does when the view, gliding back from a sheet, brings it
    /// under a press that began over a building: the click opened the building's sheet and the camp's dialog at once,
    /// and the sheet's backdrop covered the dialog's close.
    /// </summary>
    [Fact]
    public void TheCampBroughtUnderAPressOnABuildingTakesTheTapAlone()
    {
        var camp = BuildingMgr.Ins.m_MonkeyBuild;
        var cottage = Colony.RaiseNear(Cottage, camp.Node.Position + new Vector3(8, 0, 8));
        GlobalFunction.Ins.SetCameraMove(cottage.Node);
        _game.Run(2);
        var camera = Camera.Main!;
        var pixel = camera.WorldToScreen(MiddleOf(cottage.Node)).XY;
        Assert.Equal(cottage.Node, FirstAlong(pixel));

        var input = Host.Get<InputQueue>();
        input.Press(pixel);
        _game.Run(0.05);
        // The camp's box under the pixel, as a glide brings it there.
        var (ray, middle) = (camera.ScreenPointToRay(pixel), MiddleOf(camp.Node));
        camera.Node.Position += middle - (ray.Origin + ray.Direction * ((middle.Y - ray.Origin.Y) / ray.Direction.Y));
        Assert.Equal(camp.Node, FirstAlong(pixel));
        input.Release(pixel);
        _game.Run(0.5);

        Assert.Equal(
            (false, true),
            (
                UIMgr.Ins.ShowingPanels.OfType<SheetPanel>().Any(),
                UIMgr.Ins.GetUIByShowingUIDic<UISearchPop>() is not null
            )
        );

        static Vector3 MiddleOf(Node thing) =>
            thing.GetComponentInChildren<Collider>() is { } body ? body.Node.LocalToWorld(body.Center) : thing.Position;

        static Node? FirstAlong(Vector2 pixel)
        {
            var layers = Physics.Mask(StaticValue.m_BuildLayer, (int)LayerType.advItem, (int)LayerType.clickBox);
            var ray = Camera.Main!.ScreenPointToRay(pixel);
            return Physics.RaycastAll(ray, StaticValue.m_MaxRayDistance, layers) is [var first, ..] ? first.Node : null;
        }
    }

    /// <summary>
    /// The lighthouse of level 2, whose flame burns from 5.45 to 7.6 above its foot, has the chapter's first cottage
    /// behind it: a click opens what is drawn under the pointer, and over the flame that is the cottage.
    /// </summary>
    [Theory]
    [InlineData(0, 8.1f, 0, false)]
    [InlineData(0, 8.6f, 0, false)]
    [InlineData(0, 7.3f, 0, true)]
    [InlineData(0, 6.6f, 0, true)]
    [InlineData(0, 5.5f, 0, true)]
    [InlineData(0, 3, 0, true)]
    [InlineData(0, .5f, -1.6f, true)]
    public void AClickOpensTheBuildingDrawnUnderThePointer(float x, float y, float z, bool lighthouse)
    {
        var tower = Colony.Upgrade(BuildingMgr.Ins.m_LightHouseBuild, 2);
        GlobalFunction.Ins.SetCameraMove(tower.Node);
        _game.Run(2);
        var camera = Camera.Main!;
        var pixel = camera.WorldToScreen(tower.Node.LocalToWorld(new Vector3(x, y, z))).XY;
        var layers = Physics.Mask(StaticValue.m_BuildLayer);
        var hits = Physics.RaycastAll(camera.ScreenPointToRay(pixel), StaticValue.m_MaxRayDistance, layers);
        Assert.True(lighthouse || hits.Exists(hit => hit.Node.GetComponent<BuildingBase>()?.g_BuildID == Cottage));

        Host.Get<InputQueue>().Click(pixel);
        _game.Run(0.5);

        var (fire, home) = (UIMgr.Ins.GetUIByShowingUIDic<UIFireBuild>(), UIMgr.Ins.GetUIByShowingUIDic<HomeBuild>());
        Assert.Equal((lighthouse, !lighthouse), (fire is not null, home is not null));
    }

    [Fact]
    public void AButtonThatItsOwnRepetitionHidesIsNeitherStuckNorClickedByTheRelease()
    {
        var boat = BuildingMgr.Ins.m_BoatBuild;
        Charge(boat, main: 1, minor: 1);
        var button = Open<UIBaseBuild>(boat).m_BuildUpLvWindow.m_UpBuildBtn;
        var clicks = 0;
        button.AddListener(() => clicks++);
        _game.Run(1);

        var (input, pixel) = (Host.Get<InputQueue>(), button.Node.Rect.ScreenArea.Centre);
        input.Press(pixel);
        _game.Run(1.5);
        Assert.False(button.Node.IsActive);
        boat.QuickCreatComplete();
        _game.Run(0.5);
        input.Release(pixel);
        _game.Run(0.2);
        Assert.Equal(1, clicks);

        input.Click(pixel);
        _game.Run(0.2);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void TheMineOffersMovingAndDestroyingOnlyWhileTheyAreAllowed()
    {
        Colony.Upgrade(BuildingMgr.Ins.m_LightHouseBuild, 6);
        var panel = Open<UIIronBuild>(Colony.Raise(StaticValue.m_IronBuildID));
        panel.m_DestoryBtn!.Clicked.Raise();
        var question = UIMgr.Ins.GetUIByShowingUIDic<UIDestoryBuild>()!;
        Assert.True(panel.m_MoveBuildBtn!.Node.IsActive);

        InputTestMgr.Ins.isCloseGuide = false;
        foreach (var step in (GuideStep[])[GuideStep.Build_Tower, GuideStep.tower_add])
            PlayerDataMgr.Ins.GetGuideRateDic()[(int)step] = false;
        GameEventSystem.OnNeedChanageBuildFunction!();
        Assert.False(panel.m_MoveBuildBtn.Node.IsActive || panel.m_DestoryBtn.Node.IsActive || question.IsShowing);
    }

    [Theory]
    [InlineData(3, "lives in it")]
    [InlineData(1, "住在里面")]
    public void OnlyAHomesRemovalQuestionSpeaksOfThoseWhoLiveInIt(int language, string dwellers)
    {
        TestGame.Speak(language);
        var (home, camp) = (Colony.Raise(StaticValue.m_HomeBuildID), Colony.Raise(StaticValue.m_WoodBuildID));
        string Question(BuildingBase building, UIBase opener)
        {
            var words = UIMgr.Ins.ShowUI<UIDestoryBuild>(new UIDestoryBuildData(building, opener))!.m_DestoryDes.Value;
            UIMgr.Ins.HideUI<UIDestoryBuild>();
            return words;
        }

        Assert.Contains(dwellers, Question(home, Open<HomeBuild>(home)));
        Assert.DoesNotContain(dwellers, Question(camp, Open<UIWareHouse>(camp)));
    }

    [Fact]
    public void EachListShowsItsOwnRowsAndOnlyThoseThatChange()
    {
        var (home, camp) = (Colony.Raise(StaticValue.m_HomeBuildID), Colony.Raise(StaticValue.m_WoodBuildID));
        var (now, next) = (home.m_DataLvInfo!, home.g_NextDataLvInfo!);
        (next.CostTime, next.RecoverPiLaoNum, next.PeopleCap) = (
            now.CostTime - 2,
            now.RecoverPiLaoNum + 0.0004f,
            now.PeopleCap + 1
        );
        var panel = Open<HomeBuild>(home);
        Open<UIWareHouse>(camp);

        var changes = panel
            .Node.GetComponentsInChildren<UpLvPropertyItem>()
            .Select(row => row.m_ShowDes.Value.Split('>')[^1]);
        Assert.Equal(["-2s", "+1"], changes);
    }

    /// <summary>
    /// A next level's change reads as a gain when it is one: a shorter work and a larger store in the colour of a gain,
    /// a longer work and a greater use of food in that of a loss.
    /// </summary>
    [Theory]
    [InlineData(-1, 2, true, false)]
    [InlineData(1, -2, false, true)]
    public void ANextLevelsCostsThatRiseReadAsLosses(float time, int food, bool timeGains, bool foodGains)
    {
        var canteen = Colony.Raise(StaticValue.m_CanteenBuildID);
        var (now, next) = (canteen.m_DataLvInfo!, canteen.g_NextDataLvInfo!);
        (next.CostTime, next.CreatCostNum, next.WareHouseCap) = (
            now.CostTime + time,
            now.CreatCostNum + food,
            now.WareHouseCap + 4
        );
        var rows = Open<UICanteen>(canteen)
            .Node.GetComponentsInChildren<UpLvPropertyItem>()
            .ToDictionary(row => row.Node.Name);

        Assert.Equal(
            [timeGains, foodGains, true],
            new[] { "CreatTimeItem", "CreatCostNumItem", "SaveCapMaxItem" }.Select(name =>
                rows[name].m_ShowDes.Color == rows[name].GainColour
            )
        );
        Assert.NotEqual(rows["CreatTimeItem"].GainColour, rows["CreatTimeItem"].LossColour);
    }

    /// <summary>Each row of what the next level changes sets its label off with its language's own colon.</summary>
    [Theory]
    [InlineData(3, ": </color>")]
    [InlineData(1, "：</color>")]
    public void ANextLevelsRowsSetTheirLabelsOffWithTheLanguagesColon(int language, string colon)
    {
        TestGame.Speak(language);
        var home = Colony.Raise(StaticValue.m_HomeBuildID);
        home.g_NextDataLvInfo!.PeopleCap = home.m_DataLvInfo!.PeopleCap + 1;

        var rows = Open<HomeBuild>(home).Node.GetComponentsInChildren<UpLvPropertyItem>();
        Assert.NotEmpty(rows);
        Assert.All(rows, row => Assert.Contains(colon, row.m_ShowDes.Value));
    }

    /// <summary>
    /// A sheet calls its crew by their trade, as the lessons that send them there do, over its slots and in what its
    /// next level adds, and nowhere by the word that would do for any kind.
    /// </summary>
    [Theory]
    [InlineData(StaticValue.m_CanteenBuildID, 3, "Cooks", "Workers")]
    [InlineData(StaticValue.m_CanteenBuildID, 1, "厨师", "工人")]
    [InlineData(StaticValue.m_HuntingBuildID, 3, "Hunters", "Workers")]
    [InlineData(StaticValue.m_WoodBuildID, 3, "Woodcutters", "Workers")]
    [InlineData(StaticValue.m_WoodBuildID, 1, "伐木工", "工人")]
    [InlineData(StaticValue.m_CroplandBuildID, 3, "Farmers", "Workers")]
    [InlineData(StaticValue.m_DefenseTowerBuildID, 3, "Archers", "Workers")]
    [InlineData(StaticValue.m_DefenseTowerBuildID, 1, "弓箭手", "工人")]
    public void ASheetCallsItsCrewByTheirTrade(int kind, int language, string crew, string anyKinds)
    {
        TestGame.Speak(language);
        Colony.Raise(kind).ValidLickBuild();
        _game.Run(0.5);

        var panel = UIMgr.Ins.ShowingPanels.OfType<BuildingSheet>().Single();
        var shown = panel.Node.GetComponentsInChildren<Text>().Where(text => text.Node.IsActive).ToList();
        Assert.Contains(crew, shown.Select(text => text.Value));
        Assert.DoesNotContain(shown, text => text.Value?.Contains(anyKinds) == true);
    }

    [Fact]
    public void AHomesBedsShowTheHeadsOfThoseWhoSleepInThem()
    {
        Colony.Populate(2);
        var home = Colony.Raise(StaticValue.m_HomeBuildID);
        var dwellers = (HomeBuildingInfo)home.m_BuildInfoBase;
        foreach (var (look, worker) in Colony.Workers.Take(2).Index())
        {
            worker.aIData._AIModeId = look + 2;
            dwellers.AddDwellingAi(worker);
        }

        var heads = Open<HomeBuild>(home).m_PeoplesItem.Take(2).Select(bed => bed.m_Faces[0].Sprite).ToList();
        Assert.Equal(dwellers.dwellingAI.Select(DetectionWorkerState.FaceOf), heads);
        Assert.Equal(2, heads.Distinct().Count(head => head is not null));
    }

    /// <summary>
    /// Five faces are drawn at random, so two of a cottage's three often drew the same one, and once all three did: its
    /// beds showed one head thrice, and three twins walked out of its door. Housemates who drew the same face wear
    /// other hair and clothes, in the world as in the sheet, those who came to build their home too, whose looks were
    /// made before it had beds for them.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThreeWhoDrewOneFaceSleepUnderThreeHeads(bool cameToBuildIt)
    {
        var home = cameToBuildIt ? Colony.Site(Cottage) : Colony.Raise(Cottage);
        var job = cameToBuildIt ? AIBuild_Type.None : AIBuild_Type.idle;
        var residents = Enumerable
            .Range(0, 3)
            .Select(_ => AIMgr.Ins.CreateAI(new AIData((int)job, home.g_OnlyID, Cottage) { _AIModeId = 5 })!)
            .ToList();
        if (cameToBuildIt)
            home.QuickCreatComplete();
        Assert.Equal(residents, ((HomeBuildingInfo)home.m_BuildInfoBase).dwellingAI);

        var heads = Open<HomeBuild>(home).m_PeoplesItem.Take(3).Select(bed => bed.m_Faces[0].Sprite).ToList();
        Assert.Equal(residents.Select(DetectionWorkerState.FaceOf), heads);
        Assert.Equal(3, heads.Distinct().Count(head => head is not null));
        // What the world's figures show: each its own twin, the one that its portrait shows.
        Assert.Equal(3, residents.Select(worker => worker.AIModeControl.twin).Distinct().Count());
        Assert.All(residents, worker => Assert.Equal(worker.LookTwin, worker.AIModeControl.twin));
    }

    /// <summary>
    /// A task's ripples on a sheet's add button show only while a press can add someone: not with every hand at work,
    /// nor with every slot taken.
    /// </summary>
    [Fact]
    public void ATasksRipplesLeaveTheAddButtonWhileItIsGrey()
    {
        var camp = Colony.Raise(StaticValue.m_WoodBuildID);
        var panel = Open<UIWareHouse>(camp);
        var staff = panel.m_BuildPeopleItem!;
        panel.ShowTaskEffect(4);
        bool RipplesShow()
        {
            staff.ShowItem();
            _game.Run(0.2);
            var hint = staff.m_AddPeopleBtn.Node.Children.Single(child =>
                child.IsActive && child.GetComponentInChildren<CanvasParticles>(includeInactive: true) is not null
            );
            return hint.GetComponentsInChildren<CanvasParticles>().Count > 0;
        }
        Colony.Populate(Colony.Workers.Count + camp.m_MonkeyNum);
        Assert.True(RipplesShow());

        while (camp.MonkeyGarr.Count < camp.m_MonkeyNum)
            Colony.Staff(camp);
        Assert.False(RipplesShow());

        camp.g_BuildInfoBase.ReomveMonskey();
        SendEveryFreeWorkerToQuarries();
        Assert.False(AIMgr.Ins.ISMonkeyNum(1));
        Assert.False(RipplesShow());
    }

    /// <summary>
    /// A task's ripple on the add button grows out beyond it, but no ring that can still be seen reaches the letters
    /// round the button: the count of workers just above it, nor the next level's line below. A ring is drawn as a
    /// circle within its square, out to nearly its edge.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void ATasksRipplesKeepOffTheWordsRoundTheAddButton(int width, int height)
    {
        const float Seen = 0.3f;
        _game.InWindow(width, height);
        var camp = Colony.Raise(StaticValue.m_WoodBuildID);
        Colony.Populate(Colony.Workers.Count + camp.m_MonkeyNum);
        var panel = Open<UIWareHouse>(camp);
        panel.ShowTaskEffect(4);
        var button = panel.m_BuildPeopleItem!.m_AddPeopleBtn.Node;
        var rings = 0;
        for (var frame = 0; frame < 150; frame++)
        {
            _game.Run(1 / 60.0);
            var pieces = Canvas.DrawnPieces();
            var words = pieces
                .Where(piece => piece is { Drawer: Text { Value.Length: > 0 } text, Alpha: >= 0.5f })
                .Where(piece => piece.Drawer.Node.IsUnder(panel.Node) && !piece.Area.IsEmpty)
                .ToList();
            foreach (var ring in pieces)
            {
                if (
                    ring is not { Drawer: CanvasParticles { Effect.Shape: ParticleShape.Ring } ripple }
                    || !ripple.Node.IsUnder(button)
                    || ring.Alpha < Seen
                )
                    continue;
                rings++;
                var square = ring.Whole.IsEmpty ? ring.Area : ring.Whole;
                var (centre, radius) = (square.Centre, 0.98f * square.Width / 2);
                foreach (var word in words)
                {
                    var nearest = Vector2.Clamp(centre, word.Area.Min, word.Area.Max);
                    Assert.True(
                        Vector2.Distance(nearest, centre) > radius,
                        $"a ring of {radius:0} px round {centre:0} at {ring.Alpha:0.00} over \"{((Text)word.Drawer).Value}\" at {word.Area}"
                    );
                }
            }
        }
        Assert.True(rings > 30, $"{rings} rings seen");
    }

    /// <summary>
    /// The "+" of a workplace, on its sheet, on a tower's and in the workers' list, lights as soon as a worker comes
    /// free anywhere in the colony, as one withdrawn from a quarry: it followed its own building alone, and stayed grey
    /// until the panel was opened again, a tower's for up to a second. The list's count of the free comes with it.
    /// </summary>
    [Theory]
    [InlineData("sheet")]
    [InlineData("tower")]
    [InlineData("list")]
    public void AnOpenAddButtonLightsAsAWorkerComesFreeElsewhere(string where)
    {
        var workplace = Colony.Raise(where == "tower" ? Defences.ArcherTower : StaticValue.m_WoodBuildID);
        Colony.Populate(Colony.Workers.Count + 1);
        var quarry = SendEveryFreeWorkerToQuarries();
        var button = where switch
        {
            "sheet" => Open<UIWareHouse>(workplace).m_BuildPeopleItem!.m_AddPeopleBtn,
            "tower" => Open<DefebseTowerPanel>(workplace).addPeople_btn,
            _ => UIMgr
                .Ins.ShowUI<UIPeopleMgr>()!
                .m_BuildPeopleShowItems.Rows.Single(row => row.m_BuildingBase == workplace)
                .m_AddBtn,
        };
        _game.RunDrawn(0.1);
        Assert.True(button.m_IsGray, "nobody can be sent yet");

        var counters = UIMgr
            .Ins.GetUIByShowingUIDic<UIPeopleMgr>()
            ?.Node.GetComponentsInChildren<PeopleShowStateItem>();
        var free = counters?.Single(counter => counter.m_PeopleStateType == PeopleStateType.NotHaveWork).CurrNum;
        var wasFree = free?.Value;

        quarry.g_BuildInfoBase.ReomveMonskey();
        _game.RunDrawn(0.05);
        Assert.False(button.m_IsGray, $"a worker is free, the {where}'s plus is grey");
        // The list's count of those free comes with its plus, where on its beat of a second it lagged.
        if (free is not null)
            Assert.Equal($"{int.Parse(wasFree!) + 1}", free.Value);
    }

    /// <summary>
    /// A site's count of builders follows a builder as it comes, at the next picture: on the sheet's beat of a second
    /// it read "0/3" for up to a second over a builder at work.
    /// </summary>
    [Fact]
    public void AnOpenSitesCountOfBuildersFollowsABuilderAsItComes()
    {
        Colony.Populate(Colony.Workers.Count + 1);
        var site = Colony.Site(Cottage);
        site.DesLickBuild();
        var sheet = UIMgr.Ins.GetUIByShowingUIDic<UICreatAndMats>()!;
        _game.RunDrawn(0.1);
        var before = site.MonkeyGarr.Count + site.MonkeyHelp.Count;

        site.AddHelpAI(Colony.Workers.First(worker => !site.MonkeyHelp.Contains(worker)));
        _game.RunDrawn(0.05);
        Assert.Equal($"{before + 1}/{site.m_Construction}", sheet.m_PeopleNumDes.Value);
    }

    [Fact]
    public void ASlotBeyondTheGarrisonIsEmpty()
    {
        var camp = Colony.Raise(StaticValue.m_WoodBuildID);
        var slots = Open<UIWareHouse>(camp).m_BuildPeopleItem!.m_Workers;
        Colony.Staff(camp);
        var kind = camp.m_BuildInfoBase;

        camp.m_BuildInfoBase = new Overcounting();
        DetectionWorkerState.ShowStaff(slots, camp);
        camp.m_BuildInfoBase = kind;
        Assert.Equal([false, true], slots.Take(2).Select(slot => slot.BuildWorkerItem.m_NullIconObj.IsActive));
    }

    [Fact]
    public void TheCanteenShowsWhatItsCooksAtWorkUseAndNoneWithoutThem()
    {
        var canteen = Colony.Raise(StaticValue.m_CanteenBuildID);
        var panel = Open<UICanteen>(canteen);
        Assert.Equal("0", panel.m_NeedMatNum.Value);

        Colony.Staff(canteen);
        _game.Run(seconds: 0.5);
        var perCook = ((CanteenInfo)canteen.m_BuildInfoBase).g_CookMatNum;
        Assert.Equal((1, $"{perCook}"), (canteen.MonkeyGarr.Count, panel.m_NeedMatNum.Value));
    }

    [Fact]
    public void AMainMaterialIsRedUntilTheStockExceedsTheNeed()
    {
        var entry = UIMgr.Ins.ShowUI<UIBuCreat>()!.Entries.First(item => item.m_CreatMatParentObj.ActiveSelf);
        var (material, need) = entry.Offer.MainMaterials.Last();
        foreach (
            var (have, text) in new[]
            {
                (need, $"<color=#E45C33>{need}</color>/{need}"),
                (need + 1, $"{need + 1}/{need}"),
            }
        )
        {
            GlobalFunction.UseProp(material, GlobalFunction.GetProp(material));
            GlobalFunction.AddProp(material, have);
            entry.ShowItem();
            Assert.Equal((have, text), (GlobalFunction.GetProp(material), entry.m_CreatMatNum.Value));
        }
    }

    /// <summary>
    /// A kind at its limit keeps its main material's figure, the stock over the need, beside the grey icon, in the faded
    /// colour of its description, and a kind freed again has it back in the ink of its prices: in ink, "70/15" beside
    /// "Upgrade the boat for more" read as a price to pay.
    /// </summary>
    [Fact]
    public void AFullKindsMainMaterialFadesAsItsDescriptionAndComesBackInInk()
    {
        const int kind = StaticValue.m_HomeBuildID;
        var boat = BuildingMgr.Ins.m_BoatBuild;
        BuildCreatItem Entry()
        {
            UIMgr.Ins.HideUI<UIBuCreat>();
            return UIMgr.Ins.ShowUI<UIBuCreat>()!.Entries.Single(item => item.GetBuildData().ID == kind);
        }
        var open = Entry();
        var (ink, faded) = (open.m_CreatMatNum.Color, open.m_BuildDes.Color);
        Assert.NotEqual(ink, faded);
        Assert.False(open.m_CreatMatIcon.Grey);

        while (BuildingMgr.Ins.GetBuildNum(kind) < CatcheTable.GetUnlockBuild(boat.g_BuildLevel)[kind])
            Colony.Raise(kind);
        var full = Entry();
        Assert.True(full.m_MaxTipObj.IsActive && full.m_CreatMatParentObj.IsActive && full.m_CreatMatIcon.Grey);
        Assert.Equal(faded, full.m_CreatMatNum.Color);
        Assert.EndsWith($"/{full.Offer.MainMaterials.Last().Value.GetLongString()}", full.m_CreatMatNum.Value);

        Colony.Upgrade(boat, boat.g_BuildLevel + 1);
        var freed = Entry();
        Assert.False(freed.m_MaxTipObj.IsActive || freed.m_CreatMatIcon.Grey);
        Assert.Equal(ink, freed.m_CreatMatNum.Color);
    }

    /// <summary>Wood that a camp takes in changes the stock that a price shows, in a sheet as in the build menu.</summary>
    /// <summary>
    /// Two prices and the upgrade button share a row of the sheet: the prices stand clear of the button, and the widest
    /// figure of full stores still fits its pill.
    /// </summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(720, 1280)]
    [InlineData(900, 1600)]
    public void TwoPricesStandClearOfTheUpgradeButtonAndHoldTheirFigures(int width, int height)
    {
        var window = CampsLevelWindow(width, height);
        var prices = window.CostLines.Where(line => line.Node.IsActive).ToList();
        Assert.Equal(2, prices.Count);
        prices.ForEach(line => line.m_MatDes.Value = "9,000/3,000");

        Assert.Empty(Canvas.OverflowingTexts().Select(text => text.Value));
        Assert.Empty(Canvas.OverflowingLayouts());
        var button = window.m_UpBuildBtn.Node.Rect.ScreenArea;
        Assert.All(
            prices,
            line =>
                Assert.True(
                    line.Node.Rect.ScreenArea.Intersect(button).IsEmpty,
                    $"{line.Node.Rect.ScreenArea} under {button}"
                )
        );
    }

    /// <summary>
    /// The boat's fifth level asks three materials. At the side of a wide window, where the upgrade button stands under
    /// the price, the three stand across one row; beside the button of an upright window, or with a figure too long for
    /// three pills across, they keep two a row, and a long figure's pill grows to hold it whole.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, "2,128/2,200", 1)]
    [InlineData(1600, 900, "12,345,678/2,200", 2)]
    [InlineData(720, 1280, "2,128/2,200", 2)]
    public void ThreePricesStandAcrossOneRowWhereTheirFiguresFit(int width, int height, string figure, int rows)
    {
        Screen.Size = new(width, height);
        var boat = BuildingMgr.Ins.m_BoatBuild;
        while (boat.g_BuildLevel < 4)
        {
            boat.UpLevelBuild();
            boat.QuickCreatComplete();
        }
        GlobalFunction.g_UIMain!.prosperity.Value = 99_999;
        boat.ValidLickBuild();
        _game.Run(0.8);
        var window = UIMgr
            .Ins.ShowingPanels.OfType<BuildingSheet>()
            .Single()
            .Node.GetComponentInChildren<BuildUpLvWindow>()!;
        var prices = window.CostLines.Where(line => line.Node.IsActive).ToList();
        Assert.Equal(3, prices.Count);
        prices.ForEach(line => line.m_MatDes.Value = figure);
        _game.Run(0.2);

        Assert.Equal(rows, prices.Select(line => line.Node.Rect.ScreenArea.Min.Y).Distinct().Count());
        Assert.Empty(Canvas.OverflowingTexts().Select(text => text.Value));
        Assert.Empty(Canvas.OverflowingLayouts());
    }

    /// <summary>
    /// At the side of a wide window the upgrade button stands close under a price of one row, two materials or three,
    /// where it stood a row's height lower with a blank above it; the boat's price, which keeps the room of two rows in
    /// a tray, stands in the tray, close over the button.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    public void AtTheSideTheUpgradeButtonStandsCloseUnderAPriceOfOneRow(bool theBoat, int materials)
    {
        Screen.Size = new(1600, 900);
        // The boat's fourth level, whose next asks three materials.
        var boat = Colony.Upgrade(BuildingMgr.Ins.m_BoatBuild, theBoat ? 4 : 1);
        Colony.Prosper();
        (theBoat ? boat : Colony.Raise(StaticValue.m_WoodBuildID)).ValidLickBuild();
        _game.Run(0.8);
        var window = UIMgr
            .Ins.ShowingPanels.OfType<BuildingSheet>()
            .Single()
            .Node.GetComponentInChildren<BuildUpLvWindow>()!;
        var prices = window
            .CostLines.Where(line => line.Node.IsActive)
            .Select(line => InTray(line.Node).Rect.ScreenArea);
        Assert.Equal(materials, window.CostLines.Count(line => line.Node.IsActive));

        var (lowest, button) = (prices.MinBy(price => price.Min.Y), window.m_UpBuildBtn.Node.Rect.ScreenArea);
        var blank = lowest.Min.Y - button.Max.Y;
        Assert.True(blank < lowest.Size.Y / 2, $"{blank:0} blank under a price {lowest.Size.Y:0} high");
    }

    /// <summary>
    /// A camp's strength is written in full, as "32.344" under a hero of level 10, and as "73.47601" under a stronger
    /// one: at every level of both camps, staffed and full, under their heroes' last level and with technology's last, every
    /// figure of the sheet fits its box, and the strength stands at no less than the smallest size of a panel's text,
    /// in every shape of window and in both languages. The box held six characters, and shrank seven or eight below
    /// that size and still cut them.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, "en")]
    [InlineData(720, 1280, "zh")]
    [InlineData(900, 1600, "en")]
    [InlineData(540, 960, "zh")]
    public void EveryFigureOfACampFitsItsBoxAtItsStrongest(int width, int height, string language)
    {
        if (language == "zh")
            TestGame.Speak(1);
        _game.InWindow(width, height);
        Colony.Populate(40);
        GameMgr.TyBuffs[TyType.FellingUp] = GameMgr.TyBuffs[TyType.Quarrying] = 200;
        GameMgr.TyBuffs[TyType.FellingWH] = GameMgr.TyBuffs[TyType.QuarryingWH] = 50;
        var longest = "";
        foreach (var kind in (int[])[StaticValue.m_WoodBuildID, StaticValue.m_StoneBuildID])
        {
            var camp = Colony.Raise(kind);
            GMData.AddCard(camp.m_DataInfo.slNpc).lv = 50;
            var store = (ISaveResBuildable)camp.g_BuildInfoBase;
            var good = kind == StaticValue.m_WoodBuildID ? StaticValue.WoodPropID : StaticValue.StonePropID;
            for (var level = 1; ; level++)
            {
                store.AddMaterial(good, store.g_MaxSaveNum - store.g_CurrSaveNum);
                var panel = Open<UIWareHouse>(camp);
                for (var worker = 0; worker < 6; worker++)
                    panel.GetAddPeopleBtn()?.Clicked.Raise();
                _game.Run(0.5);
                panel.ShowPanel();
                _game.Run(0.3);
                Assert.Empty(Canvas.OverflowingTexts().Select(text => $"{kind} Lv.{level}: {text.Value}"));
                Assert.Empty(Canvas.OverflowingLayouts());
                Assert.True(
                    panel.m_CurrAttack.DrawnSize >= Content.Kits.Theme.SmallText - 0.01f,
                    panel.m_CurrAttack.Value
                );
                if (panel.m_CurrAttack.Value.Length > longest.Length)
                    longest = panel.m_CurrAttack.Value;
                UIMgr.Ins.HideAllUI_oftenShow();
                _game.Run(0.5);
                if (camp.g_isMaxLevel)
                    break;
                Colony.Upgrade(camp, level + 1);
            }
        }
        Assert.Equal(8, longest.Length);
    }

    /// <summary>
    /// A machine tower's price of three materials, with the widest figures of full stores, writes each at the size at
    /// which a camp's sheet writes its price, and fits.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void ATowersPriceOfThreeReadsAsLargeAsACampsPrice(int width, int height)
    {
        const string widest = "9,000/1,000";
        var line = CampsLevelWindow(width, height).CostLines.First(line => line.Node.IsActive).m_MatDes;
        line.Value = widest;
        _game.Run(0.2);
        var size = line.DrawnSize;
        UIMgr.Ins.HideAllUI_oftenShow();
        _game.Run(0.5);

        var tower = Open<DefebseTowerPanel>(Colony.Raise(1017));
        _game.Run(0.8);
        var figures = tower.propItemList.Where(item => item.Node.IsActive).Select(item => item.countNum).ToList();
        Assert.Equal(3, figures.Count);
        figures.ForEach(figure => figure.Value = widest);
        _game.Run(0.2);

        Assert.Empty(Canvas.OverflowingTexts().Select(text => text.Value));
        Assert.All(
            figures,
            figure => Assert.True(figure.DrawnSize >= size - 0.5f, $"{figure.DrawnSize} beside {size}")
        );
    }

    [Fact]
    public void PricesShowTheStockAsTheStoresFill()
    {
        const int wood = StaticValue.WoodPropID;
        Colony.Raise(StaticValue.m_WoodBuildID);
        var home = Colony.Raise(StaticValue.m_HomeBuildID);
        GlobalFunction.AddProp(wood, 10);
        var price = Open<HomeBuild>(home)
            .Node.GetComponentsInChildren<UpBuildLvConsumeItem>()
            .First(item => item.m_CurrShowID == wood);
        string Held(string figures) => figures.Split('/')[0].Split('>')[^1].Split('<')[0];

        GlobalFunction.AddProp(wood, 7);
        Assert.Equal($"{GlobalFunction.GetProp(wood)}", Held(price.m_MatDes.Value));

        UIMgr.Ins.HideUI<HomeBuild>();
        var entry = UIMgr.Ins.ShowUI<UIBuCreat>()!.EntryOf(StaticValue.m_HomeBuildID)!;
        GlobalFunction.AddProp(wood, 3);
        var line = entry.m_MatsParent.GetComponentsInChildren<BuildMatItem>().Last(item => item.Node.IsActive);
        Assert.Equal($"{GlobalFunction.GetProp(wood)}", Held(line.m_Num.Value));
    }

    /// <summary>
    /// A full or a locked kind says why under its name, where an open kind's price stands, and shows its main material's
    /// stock over the need after it, in the faded colour of the description whose place it takes: under the name,
    /// "562/60" beside a grey icon read as the price of a building that cannot be had.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, "en")]
    [InlineData(720, 1280, "zh")]
    public void AFullOrLockedKindSaysWhyUnderItsNameAndItsStockComesAfter(int width, int height, string language)
    {
        var boat = BuildingMgr.Ins.m_BoatBuild;
        while (BuildingMgr.Ins.GetBuildNum(Cottage) < CatcheTable.GetUnlockBuild(boat.g_BuildLevel)[Cottage])
            Colony.Raise(Cottage);
        var menu = TheBuildMenuIn(width, height, language, boatAt: boat.g_BuildLevel);
        _game.Run(seconds: 0.6);
        static Area Box(Node node) => node.Rect.ScreenArea;

        var open = menu.Entries.First(entry =>
            entry.Offer.State is not (OfferState.Limit or OfferState.Locked) && entry.m_CreatMatParentObj.IsActive
        );
        Assert.True(Box(open.m_CreatMatParentObj).Min.Y >= Box(open.m_BuildDes.Node).Max.Y);
        var full = menu.EntryOf(Cottage)!;
        var locked = menu.Entries.First(entry => entry.m_UnlcokObj.IsActive && entry.m_CreatMatParentObj.IsActive);
        foreach (var (entry, reason) in new[] { (full, full.m_MaxTipObj), (locked, locked.m_UnlcokObj) })
        {
            var (why, stock, card) = (Box(reason), Box(entry.m_CreatMatParentObj), Box(entry.Node));
            Assert.True(reason.IsActive && why.Min.Y >= stock.Max.Y, $"{entry.Offer.Kind.PreName} says why first");
            Assert.True(stock.Min.Y >= card.Min.Y && why.Max.Y <= Box(entry.m_BuildName.Node).Min.Y + 1);
            Assert.Equal(open.m_BuildDes.Color, entry.m_CreatMatNum.Color);
        }
    }

    [Fact]
    public void ScrollingToAnEntryLeavesTwoEntriesAboveIt()
    {
        var menu = UIMgr.Ins.ShowUI<UIBuCreat>()!;
        var entry = menu.Entries[4];
        menu.ShowCreateBtnPartic(new Task_PropertyBase { TargetID = entry.GetBuildData().ID });
        _game.Run(1);

        var (view, row) = (menu.m_scrollRect.Rect.ScreenArea, menu.Entries[2].Node.Rect.ScreenArea);
        Assert.Equal(view.Max.Y, row.Max.Y, 1f);
    }

    [Fact]
    public void AFrozenSheetKeepsItsKindsDescriptionBesideTheFrostMarks()
    {
        var camp = Colony.Raise(StaticValue.m_StoneBuildID);
        camp.m_BuildInfoBase.g_isFrozen = true;
        var panel = Open<UIWareHouse>(camp);

        Assert.True(panel.m_FrozenIcon!.ActiveSelf);
        Assert.Equal(PanelText.Description(camp), panel.m_BuildDes!.Value);
    }

    /// <summary>The sheet's picture of a building shows it as the map does: iced over while it is frozen.</summary>
    [Fact]
    public void AFrozenBuildingsSheetShowsItsPictureIcedOverUntilItThaws()
    {
        var camp = Colony.Raise(StaticValue.m_StoneBuildID);
        var panel = Open<UIWareHouse>(camp);
        var plain = panel.m_BuildIcon!.Sprite!.Name;

        camp.m_BuildInfoBase.g_isFrozen = true;
        var frozen = panel.m_BuildIcon.Sprite;
        camp.m_BuildInfoBase.g_isFrozen = false;

        Assert.Equal(PanelIcons.Frozen(plain), frozen?.Name);
        Assert.Equal(plain, panel.m_BuildIcon.Sprite?.Name);
    }

    [Fact]
    public void ATaskBringsItsEntryIntoView()
    {
        var menu = UIMgr.Ins.ShowUI<UIBuCreat>()!;
        var entry = menu.Entries[^3];
        menu.ShowCreateBtnPartic(new Task_PropertyBase { TargetID = entry.GetBuildData().ID });
        _game.Run(1);

        var (view, row) = (menu.m_scrollRect.Rect.ScreenArea, entry.Node.Rect.ScreenArea);
        Assert.True(row.Min.Y >= view.Min.Y && row.Max.Y <= view.Max.Y);
    }

    [Fact]
    public void AKindAtItsLimitSendsThePlayerToTheBoatOnlyWhileTheBoatCanGrow()
    {
        var boat = BuildingMgr.Ins.m_BoatBuild;
        (string Mark, string Toast) AtTheLimit()
        {
            const int kind = StaticValue.m_HomeBuildID;
            while (BuildingMgr.Ins.GetBuildNum(kind) < CatcheTable.GetUnlockBuild(boat.g_BuildLevel)[kind])
                Colony.Raise(kind);

            UIMgr.Ins.HideUI<UIBuCreat>();
            var entry = UIMgr.Ins.ShowUI<UIBuCreat>()!.Entries.Single(item => item.GetBuildData().ID == kind);
            Assert.True(entry.m_MaxTipObj.IsActive);
            entry.CreatBuild();
            var toast = UIMgr.Ins.GetUIByShowingUIDic<UITips>()!.Tips_Text.Value;
            UIMgr.Ins.HideUI<UITips>();
            return (entry.m_MaxTipDes.Value, toast);
        }

        var growing = LanguageMgr.GetNewTranstion(Texts.Tips.BuildLimit);
        Assert.Equal((growing, growing), AtTheLimit());

        Colony.Upgrade(boat, boat.g_MaxLevel);
        var whole = LanguageMgr.GetNewTranstion(Texts.Sheets.NoMoreOfKind);
        Assert.Equal((whole, whole), AtTheLimit());
    }

    /// <summary>
    /// A boat whose upgrade ends while the menu is open frees the kinds at their limit and unlocks others in their
    /// entries where they stand: nothing moves under the pointer, and the next opening sorts them.
    /// </summary>
    [Fact]
    public void TheBoatsNewLevelUnlocksEntriesInPlaceAndSortsThemAtTheNextOpening()
    {
        var boat = BuildingMgr.Ins.m_BoatBuild;
        while (BuildingMgr.Ins.GetBuildNum(Cottage) < CatcheTable.GetUnlockBuild(boat.g_BuildLevel)[Cottage])
            Colony.Raise(Cottage);
        var menu = UIMgr.Ins.ShowUI<UIBuCreat>()!;
        _game.Run(seconds: 0.6);
        var order = menu.Entries.Select(entry => entry.GetBuildData().ID).ToList();
        var places = menu.Entries.Select(entry => entry.Node.Rect.ScreenArea).ToList();
        var locked = menu.Entries.Where(entry => entry.m_UnlcokObj.ActiveSelf).ToList();
        Assert.NotEmpty(locked);

        boat.UpLevelBuild();
        boat.QuickCreatComplete();
        _game.Run(seconds: 0.1);

        Assert.Equal(order, menu.Entries.Select(entry => entry.GetBuildData().ID));
        Assert.Equal(places, menu.Entries.Select(entry => entry.Node.Rect.ScreenArea));
        Assert.Contains(locked, entry => !entry.m_UnlcokObj.ActiveSelf);
        Assert.False(menu.EntryOf(Cottage)!.m_MaxTipObj.ActiveSelf);
        Assert.Contains(boat.g_BuildLevel.ToString(), menu.m_LightHouseBuildItem.m_BuildName.Value);

        UIMgr.Ins.HideUI<UIBuCreat>();
        menu = UIMgr.Ins.ShowUI<UIBuCreat>()!;
        Assert.NotEqual(order, menu.Entries.Select(entry => entry.GetBuildData().ID));
        Assert.Equal(
            menu.Entries.Select(entry => entry.m_UnlcokObj.ActiveSelf),
            menu.Entries.Select(entry => entry.m_UnlcokObj.ActiveSelf).Order()
        );
    }

    /// <summary>
    /// The boat's next upgrade, started from the open menu, sorts the entries anew: the cottages that its last level
    /// freed where they stood go up among the kinds that can be built. The hand goes straight from the boat's button to
    /// the place where it saw another kind and clicks there on a quick beat: the cottage that comes to that place
    /// places nothing until the player has seen it there, and then answers a hand that moves onto it.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void AnEntryThatTheBoatsUpgradeSortsUnderTheHandPlacesNothingBeforeItIsSeenThere(int width, int height)
    {
        _game.InWindow(width, height);
        var boat = BuildingMgr.Ins.m_BoatBuild;
        while (BuildingMgr.Ins.GetBuildNum(Cottage) < CatcheTable.GetUnlockBuild(boat.g_BuildLevel)[Cottage])
            Colony.Raise(Cottage);
        Colony.Raise(StaticValue.m_WoodBuildID);
        Colony.Enrich();
        var menu = UIMgr.Ins.ShowUI<UIBuCreat>()!;
        _game.Run(seconds: 0.6);
        boat.UpLevelBuild();
        boat.QuickCreatComplete();
        Charge(boat, main: 1, minor: 1);
        _game.Run(seconds: 0.1);
        var seen = menu
            .Entries.Select(entry => (entry.GetBuildData().ID, entry.GetBuildBtn().Node.Rect.ScreenArea))
            .ToList();

        var input = Host.Get<InputQueue>();
        input.Click(menu.m_LightHouseBuildItem.m_UpLvBtn.Node.Rect.ScreenArea.Centre);
        _game.Run(seconds: 0.05);
        Assert.False(boat.m_IsFillEndurance);
        var place = menu.Entries.Select(entry => entry.GetBuildData().ID).ToList().IndexOf(Cottage);
        Assert.True(seen[place].ID != Cottage, "the upgrade moved the cottages' entry");
        var spot = seen[place].ScreenArea.Centre;
        Assert.True(menu.m_scrollRect.Node.Rect.ScreenArea.Contains(spot));

        input.MoveTo(spot);
        for (var at = 0.0; at < GlidingList.MostSeconds + ArrivalGuard.Seconds - 0.1; at += 0.15)
        {
            input.Click(spot);
            _game.Run(seconds: 0.15);
            Assert.True(menu.IsShowing && !BuildingMgr.Ins.g_IsSelectPattern, $"a click {at:0.00} s on placed nothing");
        }

        var cottage = menu.EntryOf(Cottage)!.GetBuildBtn().Node.Rect.ScreenArea.Centre;
        input.MoveTo(cottage + new Vector2(0, ArrivalGuard.AimPixels + 1));
        _game.Run(seconds: 0.05);
        input.Click(cottage);
        _game.Run(seconds: 0.1);
        Assert.Equal(Cottage, BuildingMgr.Ins.m_CurrOperation?.g_BuildID);
    }

    [Fact]
    public void TheWorkshopLosesItsHighlightWithItsPanel()
    {
        var workshop = Colony.Raise(StaticValue.m_WorkBuildID);
        var panel = Open<UIWorkBuild>(workshop);
        Assert.True(workshop.m_BuildInfoBase.m_isShowAniState);
        panel.ClosePanel();
        Assert.False(workshop.m_BuildInfoBase.m_isShowAniState);
    }

    [Fact]
    public void ATapOnTheWorkshopWhileItUpgradesNeitherPaysNorStartsAgain()
    {
        // The shipped workshop has one level, so this one is given a second.
        var (kind, price) = (StaticValue.m_WorkBuildID, 5);
        var levels = DBuildingLevelInfo_DataGetter.GetArray();
        var second = new DBuildingLevelInfo_PropertyBase
        {
            BuildID = kind,
            Level = 2,
            BuildLabor = 60,
            MainConsume = [Mushroom, price],
        };
        CatcheTable.CatcheBuildLvData(DBuildingInfo_DataGetter.GetArray(), [.. levels, second]);
        var workshop = Colony.Raise(kind);
        var panel = Open<UIWorkBuild>(workshop);
        var item = Mushroom;
        var stock = GlobalFunction.GetProp(item);

        panel.m_UpLevelBtn.Clicked.Raise();
        workshop.AddEdurance(1);
        panel.m_UpLevelBtn.Clicked.Raise();
        Assert.Equal(
            (stock - price, 1, false),
            (GlobalFunction.GetProp(item), workshop.m_CurrEndurance, workshop.m_IsFillEndurance)
        );
    }

    /// <summary>
    /// A locked hero card stands as an empty slot of the sheet, a cream hollow with where to find the card in the faded
    /// ink of a caption, and a won one on the glass of the display: on that dark glass, in light outlined words, "Find
    /// in chests" beside its padlock read as one of the display's buttons.
    /// </summary>
    [Fact]
    public void ALockedHeroShowsItsLockAndWhereToFindItAndAWonHeroItsLevelAndBonus()
    {
        var camp = Colony.Raise(StaticValue.m_WoodBuildID);
        var slot = Open<UIWareHouse>(camp).m_spNpcPanel!;
        (bool, bool, bool, bool) Shown() =>
            (slot.lockObj.IsActive, slot.unlockDes.Node.IsActive, slot.level.Node.IsActive, slot.bonus!.IsActive);
        var plate = slot.icon.Node.Parent!.Parent!.Require<Image>();
        Assert.Equal((true, true, false, false), Shown());
        Assert.Equal(("--", "+0"), (slot.level.Value, slot.buff.Value));
        Assert.Same(Frames.Slot, plate.Sprite);
        Assert.Equal((Theme.Faded, 0f), (slot.unlockDes.Color, slot.unlockDes.OutlineWidth));

        slot.SetInfo(GMData.AddCard(camp.m_DataInfo.slNpc));
        _game.Run(0.1);
        Assert.Equal((false, false, true, true), Shown());
        Assert.StartsWith("Lv.", slot.level.Value);
        Assert.Same(Frames.Glass, plate.Sprite);
    }

    [Fact]
    public void AtItsLastLevelTheLighthouseShowsItsPresentReachOnBothLines()
    {
        var lighthouse = BuildingMgr.Ins.m_LightHouseBuild;
        var top = DBuildingLevelInfo_DataGetter
            .GetArray()
            .Where(row => row.BuildID == lighthouse.g_BuildID)
            .Max(row => row.Level);
        Colony.Upgrade(lighthouse, top);
        var panel = Open<UIFireBuild>(lighthouse);

        Assert.True(panel.m_CurrArea.Node.IsActive && panel.m_NextArea.Node.IsActive);
        Assert.Equal(panel.m_CurrArea.Value, panel.m_NextArea.Value);
        Assert.Contains($"{lighthouse.m_DataLvInfo!.FireDistance}", panel.m_CurrArea.Value);
    }

    /// <summary>
    /// The night burns more fuel a lighting than the day, and a sheet left open over dusk tells the night's burn, as
    /// one opened at night does, rather than the day's that it was opened with.
    /// </summary>
    [Fact]
    public void AnOpenLighthouseSheetTellsTheBurnOfTheHour()
    {
        Colony.EndTheLessons();
        var (lighthouse, fire) = (BuildingMgr.Ins.m_LightHouseBuild, BuildingMgr.Ins.m_LightHouseBuildInfo);
        var panel = Open<UIFireBuild>(lighthouse);
        var byDay = fire.g_NeedMaxMatNum;
        Assert.StartsWith(PanelText.Rounded(byDay) + "/", panel.m_CurrCostDes.Value);

        GlobalFunction.g_UIMain!._dayCd.Value = 0;
        _game.Run(0.2);
        Assert.True(fire.g_NeedMaxMatNum > byDay);
        Assert.StartsWith(PanelText.Rounded(fire.g_NeedMaxMatNum) + "/", panel.m_CurrCostDes.Value);
    }

    [Fact]
    public void AnUpgradeUnderWayHidesTheCostCaptionAndTheLighthousesFuelMark()
    {
        var lighthouse = BuildingMgr.Ins.m_LightHouseBuild;
        var panel = Open<UIFireBuild>(lighthouse);
        Assert.True(panel.m_ExpendStr.IsActive && panel.m_NotMaxLvWindow.m_ExpendStr.IsActive);

        lighthouse.UpLevelBuild();
        _game.Run(0.5);
        Assert.False(panel.m_ExpendStr.IsActive);
        panel.ClosePanel();
        _game.Run(1);
        Assert.False(Open<UIFireBuild>(lighthouse).m_NotMaxLvWindow.m_ExpendStr.IsActive);
    }

    /// <summary>
    /// An upgrade started with the sheet's own button turns the foot to the work at once, under the upgrade's caption
    /// and no longer the price's, and the work fills the foot in both of its forms, with the finish button and without
    /// it, rather than a word and a bar in a blank.
    /// </summary>
    [Theory]
    [MemberData(nameof(StartedUpgrades))]
    public void AnUpgradeStartedOnTheSheetShowsItsWorkAcrossTheFoot(int width, int height, bool finishable)
    {
        var (window, camp) = UpgradeStartedOnTheSheet(width, height, finishable);

        Assert.False(camp.m_BuildingBase.m_IsFillEndurance);
        Assert.Equal(finishable, window.m_FinishBtn.Node.IsActive);
        Assert.False(camp.m_NotMaxLvWindow.m_ExpendStr.IsActive, "the price's caption over the work");
        Assert.True(window.m_BuildingStr.IsActive, "no caption over the work");
        var covered = Covered(window.Node.Rect.ScreenArea, window.m_BuildingWindow);
        Assert.True(covered >= 0.8f, $"the work draws over {covered:P0} of the foot");
    }

    /// <summary>
    /// The work's tray reads as whole while it waits for a builder as with the finish button in it: the building's
    /// picture, as clear as on the masthead, takes the tray's height, and the bar stands beside it in the middle of
    /// the tray's height, unless the finish button shares that room with it at the side.
    /// </summary>
    [Theory]
    [MemberData(nameof(StartedUpgrades))]
    public void TheWorkOfAnUpgradeFillsItsTrayWithOrWithoutTheFinishButton(int width, int height, bool finishable)
    {
        var (window, camp) = UpgradeStartedOnTheSheet(width, height, finishable);

        var meter = window.m_BuildingBar.Node;
        var (bar, tray) = (meter.Rect.ScreenArea, meter.Parent!.Parent!.Rect.ScreenArea);
        var print = window.BuildingPrint!;
        var picture = print.Node.Rect.ScreenArea;
        Assert.Equal(finishable, window.m_FinishBtn.Node.IsActive);
        Assert.True(print.Color.A >= 0.9f, $"the building's picture is drawn at {print.Color.A:P0}");
        Assert.True(
            picture.Size.Y >= 0.8f * tray.Size.Y,
            $"a picture {picture.Size.Y:0} high in a tray {tray.Size.Y:0}"
        );
        Assert.True(bar.Min.X >= picture.Max.X - 1, "the bar stands beside the picture");
        if (finishable && SheetPlace.AtSide)
            Assert.True(window.m_FinishBtn.Node.Rect.ScreenArea.Intersect(bar).IsEmpty, "the finish button on the bar");
        else
            Assert.True(
                MathF.Abs(bar.Centre.Y - tray.Centre.Y) <= 0.1f * tray.Size.Y,
                $"the bar at {bar.Centre.Y:0} in a tray from {tray.Min.Y:0} to {tray.Max.Y:0}"
            );
    }

    /// <summary>Wide and upright, with the finish button in the work's tray and without it.</summary>
    public static TheoryData<int, int, bool> StartedUpgrades =>
        new()
        {
            { 1600, 900, false },
            { 1600, 900, true },
            { 720, 1280, false },
            { 720, 1280, true },
        };

    /// <summary>
    /// A shortfall of prosperity in one line, at the side of a wide window, sets its reason well apart from what it
    /// needs, where a gap as narrow as the star's ran the two into one.
    /// </summary>
    [Fact]
    public void AShortfallOfProsperityInOneLineStandsApartFromWhatItNeeds()
    {
        Screen.Size = new(1600, 900);
        var camp = Colony.Raise(StaticValue.m_WoodBuildID);
        camp.g_NextDataLvInfo!.HonorNum = 999_999;
        camp.ValidLickBuild();
        _game.Run(0.8);
        var window = UIMgr
            .Ins.ShowingPanels.OfType<BuildingSheet>()
            .Single()
            .Node.GetComponentInChildren<BuildUpLvWindow>()!;
        Assert.True(window.m_DeficiencyHonor.IsActive);
        var texts = window.m_DeficiencyHonor.GetComponentsInChildren<Text>().Where(text => text.Node.IsActive).ToList();
        Area Of(TextRef words) =>
            texts.Single(text => text.Value == LanguageMgr.GetNewTranstion(words)).Node.Rect.ScreenArea;
        var (reason, needs) = (Of(Texts.Tips.ProsperityTooLow), Of(Texts.Sheets.Needs));

        Assert.InRange(needs.Min.Y, reason.Min.Y - 4, reason.Min.Y + 4);
        Assert.True(
            needs.Min.X - reason.Max.X >= 24,
            $"reason ends at {reason.Max.X:0}, needs starts at {needs.Min.X:0}"
        );
    }

    /// <summary>A camp's upgrade started with its sheet's own button, paid for, with the finish button or without it.</summary>
    private (BuildUpLvWindow Window, KindPanel Camp) UpgradeStartedOnTheSheet(int width, int height, bool finishable)
    {
        if (finishable)
            Colony.Upgrade(BuildingMgr.Ins.m_BoatBuild, Const_DataGetter.Data.AddSpeedBuildUnlockLevel);
        Colony.Prosper();
        var window = CampsLevelWindow(width, height);
        var camp = UIMgr.Ins.ShowingPanels.OfType<KindPanel>().Single();
        foreach (var (item, amount) in Upgrades.Price(camp.m_BuildingBase))
            GlobalFunction.AddProp(item, amount, overCapacity: true);
        _game.Run(0.2);
        window.m_UpBuildBtn.g_MySelfBtn.Clicked.Raise();
        _game.Run(0.8);
        return (window, camp);
    }

    /// <summary>The tower's price stands under the caption of a price, and its work under the caption of an upgrade, as on every sheet.</summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void TheTowersPriceAndWorkStandUnderTheirCaptions(int width, int height)
    {
        Screen.Size = new(width, height);
        var tower = Colony.Raise(Defences.ArcherTower);
        var panel = Open<DefebseTowerPanel>(tower);
        _game.Run(0.8);
        Assert.Contains(LanguageMgr.GetNewTranstion(Texts.Sheets.Cost), Captions(panel.NextLevelNeed_obj));

        tower.UpLevelBuild();
        panel.ShowPanel();
        _game.Run(0.5);
        Assert.False(tower.m_IsFillEndurance);
        Assert.Contains(LanguageMgr.GetNewTranstion(Texts.Construction.Building), Captions(panel.UpdateShard_obj));
        Assert.DoesNotContain(LanguageMgr.GetNewTranstion(Texts.Sheets.Cost), Captions(panel.Node));
    }

    private static List<string> Captions(Node under) =>
        [
            .. under
                .Subtree()
                .Where(node => node.IsActive)
                .Select(node => node.GetComponent<Text>()?.Value)
                .OfType<string>(),
        ];

    /// <summary>How much of the box the drawn pictures under the node cover, sampled every 4 pixels.</summary>
    private static float Covered(Area box, Node under)
    {
        var drawn = under
            .Subtree()
            .Where(node => node.IsActive && node.GetComponent<Graphic>() is { Color.A: > 0 })
            .Select(node => node.Rect.ScreenArea)
            .ToList();
        var (inside, all) = (0, 0);
        for (var x = box.Min.X + 2; x < box.Max.X; x += 4)
        for (var y = box.Min.Y + 2; y < box.Max.Y; y += 4, all++)
            if (drawn.Any(area => area.Contains(new(x, y))))
                inside++;
        return inside / (float)Math.Max(all, 1);
    }

    [Fact]
    public void NoKindAtAnyLevelShowsANextLevelBoxWithNothingToRead()
    {
        var empty = new List<string>();
        foreach (var building in Colony.OneOfEveryKind())
            for (; !building.g_isMaxLevel; Colony.Upgrade(building, building.g_BuildLevel + 1))
            {
                building.ValidLickBuild();
                _game.Run(0.2);
                var sheet = UIMgr.Ins.ShowingPanels.OfType<BuildingSheet>().Single();
                var box = sheet
                    .Node.GetComponentInChildren<BuildNotMaxLevelWindow>()
                    ?.m_NextLvPropertyShowItemBase.Room;
                if (box is { IsActive: true } && !box.GetComponentsInChildren<Text>().Any(Readable))
                    empty.Add($"{building.g_BuildID} Lv{building.g_BuildLevel}");
                sheet.ClosePanel();
                _game.Run(0.6);
            }
        Assert.Empty(empty);

        static bool Readable(Text text) => text.Node.IsActive && text.Alpha > 0 && text.Value.Trim().Length > 0;
    }

    /// <summary>0 is the lighthouse and 1 the boat; any other number is a kind to raise.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(StaticValue.m_WoodBuildID)]
    [InlineData(StaticValue.m_HomeBuildID)]
    [InlineData(StaticValue.m_HospitalBuildID)]
    public void ASheetLetsGoOfItsBuildingWhenItHides(int which)
    {
        var building = which switch
        {
            0 => BuildingMgr.Ins.m_LightHouseBuild,
            1 => BuildingMgr.Ins.m_BoatBuild,
            _ => Colony.Raise(which),
        };
        var before = Listeners(building);
        building.ValidLickBuild();
        var panel = UIMgr.Ins.ShowingPanels.OfType<BuildingSheet>().Single();
        Assert.True(Listeners(building) > before);

        panel.ClosePanel();
        Assert.Equal(before, Listeners(building));
    }

    /// <summary>
    /// A home's row of beds has a tile for each bed that it has, as many as the count over it says, and none for the
    /// beds of its later levels; the row keeps the room of its largest level, so that a level-up moves nothing.
    /// </summary>
    [Fact]
    public void AHomeShowsATileForEachOfItsBedsAndKeepsTheRoomOfItsLargestLevel()
    {
        var home = Colony.Raise(StaticValue.m_HomeBuildID);
        var panel = Open<HomeBuild>(home);
        _game.Run(0.5);
        var room = panel.Beds!.Rect.ScreenArea.Size.Y;
        Assert.Equal($"{home.m_DataLvInfo!.PeopleCap}", panel.m_PeopleBedCountItem.maxCount.Value.Split('/')[1]);
        Assert.Equal(home.m_DataLvInfo.PeopleCap, Tiles(panel.Beds));
        panel.ClosePanel();

        Colony.Upgrade(home, home.g_MaxLevel);
        panel = Open<HomeBuild>(home);
        _game.Run(0.5);
        Assert.Equal(home.m_DataLvInfo!.PeopleCap, Tiles(panel.Beds!));
        Assert.Equal(room, panel.Beds!.Rect.ScreenArea.Size.Y, 0.5f);

        // The places drawn in the row, each counted once however many pictures lie on it; its marks are smaller.
        static int Tiles(Node row)
        {
            var drawn = row.Subtree()
                .Where(node => node != row && node.IsActive && node.GetComponent<Graphic>() is { Color.A: > 0 })
                .Select(node => node.Rect.ScreenArea)
                .ToList();
            var tile = drawn.Max(area => area.Size.X);
            return drawn
                .Where(area => area.Size.X >= tile * 0.8f)
                .Select(area => (MathF.Round(area.Centre.X / 10), MathF.Round(area.Centre.Y / 10)))
                .Distinct()
                .Count();
        }
    }

    /// <summary>
    /// A tower's price stands as near under its caption as a camp's does, in both shapes of window: at the side in its
    /// tray, which keeps the room of two rows.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void ATowersPriceStandsAsNearItsCaptionAsACampsPrice(int width, int height)
    {
        var camp = CampsLevelWindow(width, height);
        var near = Gap(camp.CostCaption, camp.CostLines.First(line => line.Node.IsActive).Node);
        UIMgr.Ins.HideAllUI_oftenShow();
        _game.Run(0.5);

        var tower = Open<DefebseTowerPanel>(Colony.Raise(Defences.ArcherTower));
        _game.Run(0.8);
        var gap = Gap(tower.NextLevelNeed_obj.Child(0), InTray(tower.propItemList[0].Node));
        Assert.True(gap <= near + 1, $"{gap:0} under the tower's caption, {near:0} under the camp's");

        static float Gap(Node caption, Node price) =>
            price.Rect.ScreenArea.Min.Y - caption.Rect.ScreenArea.Max.Y is var below && below >= 0
                ? below
                : caption.Rect.ScreenArea.Min.Y - price.Rect.ScreenArea.Max.Y;
    }

    /// <summary>The tray that a price's pill stands in at the side of a wide window, or the pill itself where it has none.</summary>
    private static Node InTray(Node pill) =>
        pill.Parent?.Parent is { } row && row.GetComponent<Image>() is { Enabled: true } ? row : pill;

    /// <summary>The next level's card shows its rows, or, at a level that lists none, its mark; never a blank.</summary>
    [Fact]
    public void TheNextLevelsCardShowsItsRowsOrItsMark()
    {
        var lighthouse = BuildingMgr.Ins.m_LightHouseBuild;
        var seen = new HashSet<bool>();
        while (!lighthouse.g_isMaxLevel)
        {
            var gains = Open<UIFireBuild>(lighthouse).m_NotMaxLvWindow.m_NextLvPropertyShowItemBase;
            Assert.NotEqual(gains.Node.IsActive, gains.Spare!.IsActive);
            seen.Add(gains.Node.IsActive);
            UIMgr.Ins.HideAllUI_oftenShow();
            Colony.Upgrade(lighthouse, lighthouse.g_BuildLevel + 1);
        }
        Assert.Equal(2, seen.Count);
    }

    /// <summary>Leaves no worker free, as many quarries as it takes holding them; answers the last.</summary>
    private static BuildingBase SendEveryFreeWorkerToQuarries()
    {
        var quarry = Colony.Raise(StaticValue.m_StoneBuildID);
        while (AIMgr.Ins.ISMonkeyNum(1))
            Colony.Staff(
                quarry.MonkeyGarr.Count < quarry.m_MonkeyNum
                    ? quarry
                    : quarry = Colony.Raise(StaticValue.m_StoneBuildID)
            );
        return quarry;
    }

    private static KindPanel OpenKind(BuildingBase building)
    {
        building.ValidLickBuild();
        return UIMgr.Ins.ShowingPanels.OfType<KindPanel>().Single();
    }

    private static T Open<T>(BuildingBase building)
        where T : UIBase
    {
        building.ValidLickBuild();
        return UIMgr.Ins.GetUIByShowingUIDic<T>()!;
    }

    /// <summary>
    /// Every listener on the building, its kind and the game's own events, but the chapter switch, which a panel
    /// follows from its first show for good.
    /// </summary>
    private static int Listeners(BuildingBase building)
    {
        const BindingFlags fields = BindingFlags.Public | BindingFlags.NonPublic;
        static int Count(Type type, object? owner) =>
            type.GetFields(fields | (owner is null ? BindingFlags.Static : BindingFlags.Instance))
                .Where(field => typeof(Delegate).IsAssignableFrom(field.FieldType))
                .Where(field => field.Name != nameof(GameEventSystem.OnMapChanage))
                .Sum(field => (field.GetValue(owner) as Delegate)?.GetInvocationList().Length ?? 0);
        static int CountAll(object owner)
        {
            var sum = 0;
            for (var type = owner.GetType(); type is not null; type = type.BaseType)
                sum += Count(type, owner);
            return sum;
        }
        return CountAll(building) + CountAll(building.m_BuildInfoBase) + Count(typeof(GameEventSystem), null);
    }

    /// <summary>Prices the next level in mushrooms alone.</summary>
    private static void Charge(BuildingBase building, int main, int minor)
    {
        building.g_NextDataLvInfo!.HonorNum = 0;
        building.m_MainMats.Clear();
        building.m_CreatBuildMinorMats.Clear();
        (building.m_MainMats[Mushroom], building.m_CreatBuildMinorMats[Mushroom]) = (main, minor);
    }

    /// <summary>Counts like a barracks whose soldiers outnumber its garrison.</summary>
    private sealed class Overcounting : BuildInfoBase
    {
        public override int g_CurrMonkeyNum => 2;
    }

    /// <summary>A wood camp's sheet, opened at the window's size, with its next level and price.</summary>
    private BuildUpLvWindow CampsLevelWindow(int width, int height)
    {
        Screen.Size = new(width, height);
        Colony.Raise(StaticValue.m_WoodBuildID).ValidLickBuild();
        _game.Run(0.8);
        return UIMgr.Ins.ShowingPanels.OfType<BuildingSheet>().Single().Node.GetComponentInChildren<BuildUpLvWindow>()!;
    }
}
