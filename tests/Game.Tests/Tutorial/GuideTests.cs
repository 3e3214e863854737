using Beaconshore.Content;
using Beaconshore.Playtest;
using Beaconshore.Playtest.Steps;

namespace Beaconshore.Tests.Tutorial;

/// <summary>The ways in which a guide could leave the player stuck. The scenario "tutorial" plays the main path.</summary>
public sealed class GuideTests() : GuideFixture(startsAt: null)
{
    [Fact]
    public void AStockThatFallsWhileTheHandWaitsIsMadeUpAtThePress()
    {
        Colony.Raise(StaticValue.m_WoodBuildID);
        StartAt(GuideStep.Build_ShiTang);
        PlayUntil(() => IsHandOnMenu);
        foreach (var item in (int[])[StaticValue.WoodPropID, StaticValue.RouPropID])
            GlobalFunction.UseProp(item, GameMgr.ResNum(item));

        PlayUntil(() => BuildingMgr.Ins.GetBuildNum(StaticValue.m_CanteenBuildID) == 1);
    }

    /// <summary>
    /// The opening lesson's hand on the canteen's Build button leaves the button's own word readable, as it does the
    /// entry's name, price and description, wide and upright, in either language.
    /// </summary>
    [Theory]
    [InlineData(540, 960, "zh")]
    [InlineData(720, 1280, "en")]
    [InlineData(1600, 900, "en")]
    [InlineData(1600, 900, "zh")]
    public void TheOpeningHandOnTheCanteensButtonLeavesItsWordReadable(int width, int height, string language)
    {
        SpeakIn(language);
        _game.InWindow(width, height);
        Colony.Raise(StaticValue.m_WoodBuildID);
        StartAt(GuideStep.Build_ShiTang);
        PlayUntil(() => IsHandOnMenu);
        _game.Run(seconds: 1);

        var button = Layer!.Hand.Target!;
        var word = button
            .GetComponentsInChildren<Text>()
            .Single(text => text.Node.IsActive && text.Value.Trim().Length > 0);
        GloveLeavesReadable(button, [word]);
    }

    [Fact]
    public void TheGhostsButtonsAreDrawnAndTakeTheClickWhileTheHandPointsAtTheTick()
    {
        Colony.Raise(StaticValue.m_WoodBuildID);
        StartAt(GuideStep.Build_ShiTang);
        PlayUntil(() => Layer is { Hand: { Node.IsActive: true, Target: { } target } } && target == Buttons()?.Confirm);
        var (cancel, confirm, hand) = (Buttons()!.Value.Cancel, Buttons()!.Value.Confirm, Layer!.Hand_btn);

        var drawn = Canvas.DrawnPieces().Select(piece => piece.Drawer.Node).ToList();
        Assert.Contains(drawn, node => node.IsUnder(confirm));
        Assert.Contains(drawn, node => node.IsUnder(cancel));
        // The hand's own press area lies over the tick, and passes the press on.
        var tick = confirm.Rect.ScreenArea.Centre;
        Assert.True(Canvas.TopmostAt(tick)?.IsUnder(hand.Node), "The hand takes the press.");
        hand.Clicked.Raise();
        Assert.Equal(1, BuildingMgr.Ins.GetBuildNum(StaticValue.m_CanteenBuildID));

        static (Node Cancel, Node Confirm)? Buttons() =>
            BuildingMgr.Ins.m_CurrOperation?.g_CreatWorldUI is { } choice
                ? (choice.m_CancleBtn.Node, choice.m_AffiremBtn.Node)
                : null;
    }

    [Fact]
    public void ARefusedEntryIsOfferedAgain()
    {
        // Without a camp, the wood of the top-up has nowhere to go.
        StartAt(GuideStep.Build_ShiTang);
        PlayUntil(() => IsHandOnMenu);

        Layer!.Hand_btn.Clicked.Raise();
        _game.Run(seconds: 1);

        Assert.Single(_game.TakeErrors());
        Assert.True(IsHandOnMenu);
    }

    [Fact]
    public void TheNextChapterLeadsOnItsOwnOverlayAndLeavesOutTheGuidesThatWereWaiting()
    {
        var (waiting, overlay) = (GuideMgr.triggerGuideQue.Keys.ToList(), GuideMgr.Overlay);
        PlayerDataMgr.Ins.data.unlockChapyerID = 2;
        UIMgr.Ins.ShowUI<JumpScenePanel>(new JumpScenePanelData(2));
        _game.Run(20);
        Assert.Equal(PassSceneName.OfChapter(2), Scene.Name);

        PlayUntil(() => PlayerDataMgr.Ins.GetCurGuideRate() == GuideStep.add_Fire);

        Assert.NotSame(overlay, GuideMgr.Overlay);
        Assert.Contains(GuideStep.Guide_treasureBox, waiting);
        Assert.Empty(GuideMgr.triggerGuideQue);
    }

    [Fact]
    public void ClearingThePlacementSparesABuildingThatStandsAlready()
    {
        SkipChain();
        GlobalFunction.AddProp(StaticValue.WoodPropID, 100, overCapacity: true);
        BuildingMgr.Ins.NormalCreatBuild(StaticValue.m_CanteenBuildID);
        var canteen = BuildingMgr.Ins.m_CurrOperation!;
        canteen.AffirmCreat();
        Assert.Same(canteen, BuildingMgr.Ins.m_CurrOperation);
        BuildingMgr.Ins.g_IsSelectPattern = true; // as while a rally point is being chosen

        GuideMgr.Ins.BeginTriggerGuide(GuideStep.Build_NongTian);
        PlayUntil(() => Layer is { Hand.Node.IsActive: true });

        Assert.Equal([canteen], BuildingMgr.Ins.GetBuilds(BuildFunType.Canteen));
        Assert.True(canteen.Node.IsActive);
    }

    [Fact]
    public void AHandOnADisplayButtonThatASideSheetCutsClosesTheSheetFirst()
    {
        SkipChain();
        _game.InWindow(1600, 900);
        // The colony of the lesson has the trade, the technology, the heroes and the map over the expedition's button.
        var explore = GlobalFunction.g_UIMain!.GetBattleBtn().Node;
        foreach (var button in explore.Parent!.Children)
            button.Show();
        var tower = Colony.Raise(StaticValue.m_DefenseTowerBuildID);
        GuideMgr.Ins.BeginTriggerGuide(GuideStep.guide_hole);
        _game.Run(0.2);
        // A sheet that stays open in play, opened as the lesson begins.
        tower.ValidLickBuild();
        var covered = false;
        PlayUntil(() =>
        {
            covered |= SheetPlace.Drawn?.Overlaps(explore.Rect.ScreenArea) == true;
            return Layer is { Hand: { Node.IsActive: true, Target: { } target } } && target == explore;
        });

        Assert.True(covered, "The sheet stood where the button is while the lines were spoken.");
        Assert.DoesNotContain(UIMgr.Ins.ShowingPanels, panel => panel is BuildingSheet { Node.IsActive: true });
    }

    /// <summary>
    /// The chest's lesson points at the wooden chest's button and leaves every chest's name and words readable, wide and
    /// upright: reaching up from below, the glove stood on the silver chest's name, and reaching in from the side, on
    /// its first letters still.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void TheChestsHandLeavesEveryChestsNameReadable(int width, int height)
    {
        SkipChain();
        _game.InWindow(width, height);
        Colony.Upgrade(BuildingMgr.Ins.m_BoatBuild, GuideMgr.BoatLevelForBoxes);
        // As the lesson's trigger does once the boat reaches the chests' level.
        PlayerDataMgr.Ins.GetStoreSave().unlockBox = true;
        GuideMgr.Ins.BeginTriggerGuide(GuideStep.Guide_treasureBox);
        StorePanel? store = null;
        PlayUntil(() =>
            (store = UIMgr.Ins.GetUIByShowingUIDic<StorePanel>()) is { } shown
            && Layer is { Hand: { Node.IsActive: true, Target: { } target } }
            && target == shown.GetBoxBtnHandPos()
        );
        _game.Run(seconds: 0.5);

        // The whole entry takes the press; its face only looks like a button, and bears the word that the hand may lie on.
        var face = store!.boxItems[0].ButtonFace.Node;
        var (hand, glove) = (Layer!.Hand, Layer.Hand.Glove);
        var words = store
            .boxItems.SelectMany(chest => chest.Node.GetComponentsInChildren<Text>())
            .Where(text => text.Node.IsActive && text.Value.Trim().Length > 0 && !text.Node.IsUnder(face))
            .ToList();
        Assert.NotEmpty(words);
        GloveLeavesReadable(face, words);
    }

    /// <summary>
    /// Once the chest's talk is over and the hand points at the store's button, the view stands over the colony again in
    /// an upright window, with the lighthouse whole in the open part of the view between the display's top and its foot
    /// and the shore below it, as every upright lesson frames it, rather than where the talk framed the boat over its
    /// lines: there the tower stood at the window's right edge against the counters, over a shore and a sea that filled
    /// the rest.
    /// </summary>
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(900, 1600)]
    [InlineData(540, 960)]
    public void AfterTheChestsTalkTheViewStandsOverTheColonyAgain(int width, int height)
    {
        SkipChain();
        _game.InWindow(width, height);
        Colony.Upgrade(BuildingMgr.Ins.m_BoatBuild, GuideMgr.BoatLevelForBoxes);
        PlayerDataMgr.Ins.GetStoreSave().unlockBox = true;
        GuideMgr.Ins.BeginTriggerGuide(GuideStep.Guide_treasureBox);
        var store = GlobalFunction.g_UIMain!.GetStoreBtn().Node;
        PlayUntil(() => Layer is { Hand: { Node.IsActive: true, Target: { } target } } && target == store);
        _game.Run(seconds: 1.5);

        var camera = Camera.Main!;
        var lighthouse = BuildingMgr.Ins.m_LightHouseBuild!;
        var tower = SheetPlace.TapBox(
            lighthouse,
            Area.Around(camera.WorldToScreen(lighthouse.m_BarUIPos.Position).XY, Vector2.Zero)
        );
        var unit = Canvas.PixelsPerUnit;
        var (foot, top) = (SheetPlace.FootHeight * unit, Screen.Size.Y - SheetPlace.TopHeight * unit);
        // How far down the open part the tower's middle stands, from its top (0) to its foot (1).
        var down = (top - tower.Centre.Y) / (top - foot);
        Assert.True(
            tower.Min.Y >= foot && tower.Max.Y <= top && down >= 0.2f && tower.Min.X >= 0 && tower.Max.X <= width,
            $"the lighthouse at {tower}, {down:0.00} of the way down the open part from {top:0} to {foot:0}"
        );
    }

    /// <summary>
    /// A click anywhere on the button that the hand points at does what the lesson asks, wide and upright: with the
    /// glove reaching in from the side to the chest's "Free", only a square round the fingertip at the button's end took
    /// the press, and a click in the button's middle did nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void AClickAnywhereOnTheChestsButtonOpensTheChest(int width, int height)
    {
        SkipChain();
        _game.InWindow(width, height);
        Colony.Upgrade(BuildingMgr.Ins.m_BoatBuild, GuideMgr.BoatLevelForBoxes);
        PlayerDataMgr.Ins.GetStoreSave().unlockBox = true;
        GuideMgr.Ins.BeginTriggerGuide(GuideStep.Guide_treasureBox);
        Node? face = null;
        PlayUntil(() =>
            UIMgr.Ins.GetUIByShowingUIDic<StorePanel>() is { } shown
            && Layer is { Hand: { Node.IsActive: true, Target: { } target } }
            && target == (face = shown.GetBoxBtnHandPos())
        );
        _game.Run(seconds: 0.5);

        var (area, inset) = (face!.Rect.ScreenArea, 4 * Canvas.PixelsPerUnit);
        foreach (
            var (name, point) in (List<(string, Vector2)>)
                [
                    ("middle", area.Centre),
                    ("left end", new(area.Min.X + inset, area.Centre.Y)),
                    ("right end", new(area.Max.X - inset, area.Centre.Y)),
                    ("lower left corner", area.Min + new Vector2(inset)),
                    ("upper left corner", new(area.Min.X + inset, area.Max.Y - inset)),
                ]
        )
            Assert.True(Canvas.TopmostAt(point)?.IsUnder(Layer!.Hand_btn.Node) == true, $"The {name} takes no press.");

        Host.Get<InputQueue>().Click(area.Centre);
        Wait(() => UIMgr.Ins.GetUIByShowingUIDic<StorePanel>() is null || Layer!.Hand.Target != face);
    }

    /// <summary>
    /// The hand on a wide button whose word stands in its middle, the opened chest's "Free" and the expedition's
    /// "Fight!", leaves that word readable through a tap, wide and upright, in either language: with the fingertip in
    /// the button's middle the glove lay on "免费" and on "战斗！".
    /// </summary>
    [Theory]
    [InlineData("chest", 720, 1280, "zh")]
    [InlineData("chest", 1600, 900, "en")]
    [InlineData("chest", 540, 960, "en")]
    [InlineData("fight", 720, 1280, "zh")]
    [InlineData("fight", 1600, 900, "zh")]
    [InlineData("fight", 540, 960, "en")]
    public void TheHandOnAWideButtonLeavesItsWordReadable(string button, int width, int height, string language)
    {
        SpeakIn(language);
        Node target;
        if (button == "chest")
            target = TheHandOnTheChestsFree(width, height).m_OpenBtn.Node;
        else
        {
            foreach (var hero in (int[])[1001, 1002, 1003, 1004])
                GMData.AddCard(hero);
            var map = OpenTheExpedition(width, height);
            PlayUntil(() =>
                Layer is { Hand: { Node.IsActive: true, Target: { } pointed } } && pointed == map.Guide_3()
            );
            target = map.Guide_3();
        }
        _game.Run(seconds: 0.5);

        var words = target
            .GetComponentsInChildren<Text>()
            .Where(text => text.Node.IsActive && text.Value.Trim().Length > 0)
            .ToList();
        Assert.NotEmpty(words);
        GloveLeavesReadable(target, words);
    }

    /// <summary>
    /// At the chest's last step the hand waits on the wooden chest's "Free", and the dialog round it, whose name, words and
    /// goods the player reads before opening it, is not drawn under the lesson's dimming, wide and upright, in either
    /// language: only a spot round the hand was bright, and the rest of the dialog grey. The dimming still lies over the
    /// store and the colony beyond the dialog, and the overlay still takes every tap there.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "en")]
    [InlineData(900, 1600, "zh")]
    [InlineData(1600, 900, "zh")]
    [InlineData(540, 960, "en")]
    public void TheChestsDialogIsNotDimmedWhileTheHandWaitsOnItsButton(int width, int height, string language)
    {
        SpeakIn(language);
        var box = TheHandOnTheChestsFree(width, height);
        _game.Run(seconds: 1);

        var dialog = box.m_BoxDes.Rect.ScreenArea;
        var shades = Canvas
            .DrawnPieces()
            .Where(piece =>
                piece.Drawer.Node.IsUnder(Layer!.Hand.Node)
                && piece.Drawer is Image { Color: { A: > 0.3f, R: < 0.2f, G: < 0.2f } }
                && piece.Alpha > 0.3f
            )
            .ToList();
        Assert.NotEmpty(shades);
        var faults = new List<string>();
        foreach (var shade in shades)
        {
            var image = (Image)shade.Drawer;
            // The soft hole is clear inside its rim; a plain shade is dim all over.
            var placed = shade.Whole.IsEmpty ? shade.Area : shade.Whole;
            var dim = image.Sprite is null ? shade.Area : placed.Grown(-image.Corner * Canvas.PixelsPerUnit);
            var clear = image.Sprite is not null && dim.Contains(dialog.Min) && dim.Contains(dialog.Max);
            if (image.Sprite is null ? !dim.Intersect(dialog.Grown(-1)).IsEmpty : !clear)
                faults.Add($"{shade.Drawer.Node.Name} at {shade.Area} over the dialog at {dialog}");
        }
        Assert.True(faults is [], string.Join("; ", faults));
        // Beyond the dialog the store and the colony stay dimmed, and a tap there is the overlay's.
        var beside = new Vector2(dialog.Min.X / 2, dialog.Centre.Y);
        Assert.Contains(shades, shade => shade.Area.Contains(beside));
        Assert.True(Canvas.TopmostAt(beside)?.IsUnder(GuideMgr.Overlay!.Node) == true, "a tap beside is the game's");
    }

    /// <summary>
    /// The expedition's lesson points at the first level on the map and leaves the strength under it, and every other
    /// level's name and strength, readable, wide and upright: reaching up from below, the glove stood on its "80".
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void TheExpeditionsHandLeavesTheLevelsStrengthReadable(int width, int height)
    {
        var map = OpenTheExpedition(width, height);
        var level = map.Guide_1();
        var words = map
            .curMap.itemsLevels.SelectMany(each => (Text[])[each.level_Text, each.capacity_text])
            .Where(text => text.Node.IsActive && text.Value.Trim().Length > 0)
            .ToList();
        // The first level's strength first, which must be drawn.
        var strength = level.GetComponent<ItemsLevel>()!.capacity_text;
        Assert.Contains(strength, words);
        GloveLeavesReadable(level, [strength, .. words.Where(text => text != strength)]);
    }

    /// <summary>
    /// After the level, the lesson points at the first hero card, and leaves its power and every other card's readable,
    /// wide and upright: reaching up from below to the card's middle, the glove stood on its "100".
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void TheExpeditionsHandLeavesTheCardsPowerReadable(int width, int height)
    {
        // The heroes that the first chests bring.
        foreach (var hero in (int[])[1001, 1002, 1003, 1004])
            GMData.AddCard(hero);
        var map = OpenTheExpedition(width, height);
        Layer!.Hand_btn.Clicked.Raise();
        PlayUntil(() => Layer is { Hand: { Node.IsActive: true, Target: { } target } } && target == map.Guide_0());
        _game.Run(seconds: 0.5);

        var power = map.card[0].Capability_Text;
        var words = map
            .card.Select(each => each.Capability_Text)
            .Where(text => text.Node.IsActive && text.Value.Trim().Length > 0)
            .ToList();
        Assert.Contains(power, words);
        GloveLeavesReadable(map.Guide_0(), [power, .. words.Where(text => text != power)]);
    }

    /// <summary>
    /// The expedition's lesson points at the display's Explore button and leaves its caption readable, wide and upright,
    /// in either language: hanging below the fingertip in the button's middle, the glove lay on "Explore".
    /// </summary>
    [Theory]
    [InlineData(1600, 900, "en")]
    [InlineData(720, 1280, "en")]
    [InlineData(540, 960, "zh")]
    public void TheExpeditionsHandLeavesTheExploreButtonsCaptionReadable(int width, int height, string language)
    {
        SpeakIn(language);
        var explore = TheHandOnExplore(width, height);
        _game.Run(seconds: 0.5);

        var caption = explore
            .GetComponentsInChildren<Text>()
            .Single(text => text.Node.IsActive && text.Value.Trim().Length > 0);
        GloveLeavesReadable(explore, [caption]);
    }

    /// <summary>The display's Explore button, once the expedition's lesson has begun and its hand points at it.</summary>
    private Node TheHandOnExplore(int width, int height)
    {
        SkipChain();
        _game.InWindow(width, height);
        var explore = GlobalFunction.g_UIMain!.GetBattleBtn().Node;
        foreach (var button in explore.Parent!.Children)
            button.Show();
        GuideMgr.Ins.BeginTriggerGuide(GuideStep.guide_hole);
        PlayUntil(() => Layer is { Hand: { Node.IsActive: true, Target: { } target } } && target == explore);
        return explore;
    }

    /// <summary>The chest's lesson, begun once the boat's level opens the chests, up to its hand on the wooden chest's "Free".</summary>
    private UIBoxTips TheHandOnTheChestsFree(int width, int height)
    {
        SkipChain();
        _game.InWindow(width, height);
        Colony.Upgrade(BuildingMgr.Ins.m_BoatBuild, GuideMgr.BoatLevelForBoxes);
        PlayerDataMgr.Ins.GetStoreSave().unlockBox = true;
        GuideMgr.Ins.BeginTriggerGuide(GuideStep.Guide_treasureBox);
        UIBoxTips? box = null;
        PlayUntil(() =>
            (box = UIMgr.Ins.GetUIByShowingUIDic<UIBoxTips>()) is { } shown
            && Layer is { Hand: { Node.IsActive: true, Target: { } pointed } }
            && pointed == shown.m_OpenBtn.Node
        );
        return box!;
    }

    /// <summary>The expedition's map, opened by the lesson's hand, which then points at the first level.</summary>
    private PlayNewLevel OpenTheExpedition(int width, int height)
    {
        TheHandOnExplore(width, height);
        Layer!.Hand_btn.Clicked.Raise();
        PlayNewLevel? map = null;
        PlayUntil(() =>
            (map = UIMgr.Ins.GetUIByShowingUIDic<PlayNewLevel>()) is { } shown
            && Layer is { Hand: { Node.IsActive: true, Target: { } target } }
            && target == shown.Guide_1()
        );
        _game.Run(seconds: 0.5);
        return map!;
    }

    /// <summary>
    /// The hand on a sheet's "+", which adds a worker, leaves in sight through a whole tap its cross, the "−" beside it,
    /// the count of the crew over them, the next level's figures under them ("1 → 2") and every other word of the
    /// sheet, in the first lessons' three sheets, upright and wide, in either language: reaching in from the left across
    /// the button's own row, the glove covered the lighthouse's and the wood camp's "+" almost whole as it dipped, at the
    /// button's end it lay over the "−", and reaching up from under the button it lay on the "2" of "1 → 2".
    /// </summary>
    [Theory]
    [MemberData(nameof(ShapesOfTheSheets))]
    public void TheHandOnASheetsAddButtonLeavesItsRowReadable(int width, int height, string language)
    {
        SpeakIn(language);
        _game.InWindow(width, height);
        var seen = new List<string>();
        while (seen.Count < 3)
        {
            PlayUntil(() => Layer is { Hand: { Node.IsActive: true, Target: { } target } } && IsAdd(target));
            _game.Run(seconds: 1);
            var button = Layer!.Hand.Target!;
            var (staff, sheet) = (
                button.GetComponentInParent<BuildPeopleItem>()!,
                button.GetComponentInParent<UIBase>()!
            );
            seen.Add(sheet.GetType().Name);
            GloveLeavesTheRowReadable(button, staff.m_LessonPeopleBtn.g_MySelfBtn.Node, sheet);
            Layer.Hand_btn.Clicked.Raise();
            _game.Host.Step();
        }

        static bool IsAdd(Node target) =>
            target.GetComponentInParent<BuildPeopleItem>() is { } staff && target == staff.GetAddPeopleBtn().Node;
    }

    /// <summary>
    /// The tower's lesson before the first raid points at the "+" of its sheet, and leaves its cross, the "−", every word
    /// of the sheet and the tower's level bar, which stands just under the button, in sight: reaching up from under the
    /// button, the glove lay on the bar's end.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShapesOfTheSheets))]
    public void TheHandOnATowersAddButtonLeavesItsLevelReadable(int width, int height, string language)
    {
        SpeakIn(language);
        SkipChain();
        _game.InWindow(width, height);
        GuideMgr.Ins.beginMonsterInvade();
        Colony.Raise(StaticValue.m_DefenseTowerBuildID);
        (Raids.Ship.invadeState, Raids.Ship.downTime) = (InvadeState_SeaRover.InvadeDownTime, 8);
        GuideMgr.Ins.BeginTriggerGuide(GuideStep.tower_add);
        DefebseTowerPanel? sheet = null;
        PlayUntil(() =>
            (sheet = UIMgr.Ins.GetUIByShowingUIDic<DefebseTowerPanel>()) is { } shown
            && Layer is { Hand: { Node.IsActive: true, Target: { } target } }
            && target == shown.GetAddPeopleBtn().Node
        );
        _game.Run(seconds: 1);
        var bar = sheet!.levelFilled_img;
        GloveLeavesTheRowReadable(
            sheet.GetAddPeopleBtn().Node,
            sheet.lessPeople_btn.Node,
            sheet,
            bar,
            bar.Node.Parent!.GetComponent<Image>()!
        );
    }

    public static TheoryData<int, int, string> ShapesOfTheSheets =>
        new()
        {
            { 720, 1280, "zh" },
            { 720, 1280, "en" },
            { 540, 960, "en" },
            { 900, 1600, "zh" },
            { 1600, 900, "en" },
            { 1600, 900, "zh" },
            { 1280, 720, "zh" },
            { 1280, 720, "en" },
        };

    /// <summary>The glove on a sheet's "+" leaves its cross, the "−" beside it and every word of the sheet readable.</summary>
    private void GloveLeavesTheRowReadable(Node button, Node minus, UIBase sheet, params Graphic[] more) =>
        GloveLeavesReadable(
            button,
            [
                Glyph(button),
                Glyph(minus),
                .. sheet.Node.GetComponentsInChildren<Text>().Where(text => text.Value.Trim().Length > 0),
                .. more,
            ]
        );

    private static Image Glyph(Node button) =>
        button.GetComponentsInChildren<Image>().Last(image => image.Node != button);

    /// <summary>
    /// In a wide window, wherever the first chain's hand points at a building in the world, its line of advice keeps
    /// out of the middle third of the view's height, where the colony's ground is framed round what the hand points at,
    /// at its own height by the top or else by an edge: moved down off the lighthouse and the homes, the wood camp's
    /// line stood in the middle of the view under the camp, over the paths and the props between the buildings. Nor
    /// does it lie on the survivors' tents and their marker: moved aside to the upper left, the wood camp's line stood
    /// over them whole.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, "en")]
    [InlineData(1280, 720, "zh")]
    public void TheLineOfAdviceBesideAHandInTheWorldKeepsOutOfTheMiddleOfAWideViewAndOffTheTents(
        int width,
        int height,
        string language
    )
    {
        SpeakIn(language);
        _game.InWindow(width, height);
        var (middle, faults, seen) = (
            new Area(new(0, height / 3f), new(width, height * 2 / 3f)),
            new List<string>(),
            0
        );
        for (var frames = 0; PlayerDataMgr.Ins.GetCurGuideRate() < GuideStep.Guide_Task; frames++)
        {
            Assert.True(frames < 120 * Time.FramesPerSecond, "The chain stops short.");
            if (Layer is { } layer && frames % (Time.FramesPerSecond / 2) == 0)
            {
                if (
                    layer is
                    { Hand: { Node.IsActive: true, IsInWorld: true, Target: { } target }, Tips_obj.IsActive: true }
                )
                {
                    seen++;
                    var line = layer.Tips_obj.Rect.ScreenArea;
                    if (line.Overlaps(middle))
                        faults.Add($"{PlayerDataMgr.Ins.GetCurGuideRate()} at {target.Name}: {line}");
                    if (Tents() is { } tents && line.Overlaps(tents))
                        faults.Add(
                            $"{PlayerDataMgr.Ins.GetCurGuideRate()} at {target.Name}: {line} over the tents {tents}"
                        );
                }
                (layer.Hand.Node.IsActive ? layer.Hand_btn : layer.Bg_btn).Clicked.Raise();
            }
            _game.Host.Step();
        }
        Assert.True(seen >= 3, $"{seen} lines beside a hand in the world");
        Assert.True(faults.Count == 0, string.Join("\n", faults));

        // The tents' box as the camera sees it, with the marker that hangs over them.
        static Area? Tents()
        {
            var camp = BuildingMgr.Ins.m_MonkeyBuild;
            if (!camp.Node.IsActive)
                return null;
            var marker = Camera.Main!.WorldToScreen(camp.UI_Tran.Position).XY;
            return SheetPlace.TapBox(camp.Node.GetComponent<BoxCollider>(), new Area(marker, marker));
        }
    }

    [Fact]
    public void TheCameraFetchesABuildingThatIsOutOfView()
    {
        var camp = Colony.Raise(StaticValue.m_WoodBuildID);
        StartAt(GuideStep.Build_lieren);
        Camera.Main!.Node.Position += new Vector3(60, 0, 0);

        PlayUntil(() => Layer!.Hand.Node.IsActive);

        Assert.InRange(Vector2.Distance(Canvas.FromWorld(camp.Node.Position), Canvas.Size / 2), 0, 5);
    }

    /// <summary>
    /// The talk by the beached boat in a wide window, with all three of its lines up: the boat and the lighthouse above
    /// it both stand clear of the display's counters, of the lines, and of the window's edge. With the boat in the
    /// middle of the view the lighthouse stood under the counters at the top right.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1600, 900)]
    public void TheTalkByTheBoatShowsTheBoatAndTheLighthouseInTheOpen(int width, int height)
    {
        _game.InWindow(width, height);
        StartAt(GuideStep.Build_lieren);
        Wait(() => Layer is { DialogBG_obj.IsActive: true });
        for (var taps = 0; Layer!.Boxes.Count(box => box.Node.IsActive) < 3; taps++)
        {
            Assert.True(taps < 20, "The talk stops short of its third line.");
            Layer.Bg_btn.Clicked.Raise();
            _game.Run(seconds: 0.3);
        }
        _game.Run(seconds: 1);

        var bar = GlobalFunction.g_UIMain!.m_TopBar;
        var covers = (
            from part in (Node[])[bar, .. bar.Children]
            where part.IsActive
            select ($"the counters at {part.Rect.ScreenArea}", part.Rect.ScreenArea)
        )
            .Concat(
                from box in Layer.Boxes
                where box.Node.IsActive
                let line = box.GuideDec_Text.Node.Parent!.Rect.ScreenArea
                select ($"a line at {line}", line)
            )
            .ToList();
        var window = new Area(Vector2.Zero, Screen.Size);
        List<string> hidden = [];
        foreach (var building in (BuildingBase[])[BuildingMgr.Ins.m_BoatBuild, BuildingMgr.Ins.m_LightHouseBuild])
        {
            var seen = GuidePointer.OutlineOf(building.Node);
            if (window.Intersect(seen) != seen)
                hidden.Add($"{building} at {seen} off the window");
            hidden.AddRange(
                from cover in covers
                where !cover.Item2.Intersect(seen).IsEmpty
                select $"{building} at {seen} under {cover.Item1}"
            );
        }
        Assert.True(hidden.Count == 0, string.Join("; ", hidden));
    }

    [Fact]
    public void AGuideLeftWaitingAtASceneStartIsNotQueuedAgainAndTheFirstCheckComesHalfASecondLater()
    {
        var waiting = GuideMgr.triggerGuideQue.Keys.ToList();
        SkipChain();
        Assert.Contains(GuideStep.Guide_treasureBox, waiting);
        Assert.Empty(GuideMgr.triggerGuideQue);

        GuideMgr.Ins.CheckBuidl(GuideStep.ChapterMap);
        _game.Run(seconds: 0.6);
        Assert.Equal((true, GuideStep.ChapterMap), (GuideMgr.isBeginTrgGuide, GuideMgr.curTriggerGuide));
    }

    [Fact]
    public void AForcedStepWaitsForTheTriggeredGuideAndKeepsTheCamera()
    {
        SkipChain();
        GuideMgr.Ins.BeginTriggerGuide(GuideStep.ChapterMap);
        PlayerDataMgr.Ins.SetCurGuideRate(GuideStep.Build_House2);
        GuideMgr.Ins.StartGuide();
        Assert.False(GuideMgr.isBeginGuide);

        PlayUntil(() => !GuideMgr.isBeginTrgGuide);

        Assert.True(GuideMgr.isBeginGuide);
        Assert.False(MainCamera.Ins.Guide_Camera.Enabled);
    }

    [Fact]
    public void BothHalvesShareTheWaitsSoANewWaitRunsTheOtherHalfsPendingOneAtOnce()
    {
        SkipChain();
        _game.TakeErrors();
        // The chest's lesson pauses, then shows its first line: a wide window's expedition's lesson frames the colony
        // before its lines.
        GuideMgr.Ins.BeginTriggerGuide(GuideStep.Guide_treasureBox);
        var firstLine = GuideMgr.Overlay!.Triggered.Boxes[0].Node;
        Assert.False(firstLine.IsActive);

        GuideBegin.Ins.StartGuid(GuideStep.Build_lieren);

        Assert.Equal(GuideWait.Clash, Assert.Single(_game.TakeErrors()));
        Assert.True(firstLine.IsActive);
    }

    [Theory]
    [InlineData("the press comes at once", false, false, new[] { 1, 2, 3, 4 })]
    [InlineData("a newcomer takes the last bed while the hand waits on the button", false, true, new[] { 1, 2, 4 })]
    [InlineData("a newcomer takes the last bed while the scout speaks", true, false, new[] { 1, 2, 4 })]
    public void TheScoutSetsOutOnlyWhenHerSearchRuns(string _, bool fullBeforeTheHut, bool fullAtThePress, int[] lines)
    {
        // Let the first workers walk in, and leave one bed free.
        _game.Run(seconds: 3);
        Colony.Raise(StaticValue.m_HomeBuildID);
        Colony.Populate(BuildingMgr.Ins.g_MaxPeopleAdd - 1);
        StartAt(GuideStep.Build_House2);
        var said = new List<string>();
        var toasts = new List<string>();
        bool Hears(Func<bool> isReached)
        {
            foreach (var box in Layer?.Boxes.Where(box => box.Node.IsActive && !box.IsTyping) ?? [])
                if (!said.Contains(box.GuideDec_Text.Value))
                    said.Add(box.GuideDec_Text.Value);
            if (UIMgr.Ins.GetUIByShowingUIDic<UITips>() is { } tips && !toasts.Contains(tips.Tips_Text.Value))
                toasts.Add(tips.Tips_Text.Value);
            return isReached();
        }

        if (fullBeforeTheHut)
        {
            PlayUntil(() => Hears(() => said.Count == 2));
            Colony.Populate(BuildingMgr.Ins.g_MaxPeopleAdd);
        }
        PlayUntil(() =>
            Hears(() =>
                SurvivorSearch.IsRunning
                || !GuideMgr.isBeginGuide
                || fullAtThePress
                    && Layer is { Hand: { Node.IsActive: true, Target: var target } }
                    && UIMgr.Ins.GetUIByShowingUIDic<UISearchPop>() is { } popup
                    && target == popup.com_btn.Node
            )
        );
        if (fullAtThePress)
        {
            // Nobody presses for a while, and a newcomer comes by himself to the free bed.
            for (var frames = 0; GameMgr.sea_pop > 0; frames++)
            {
                Assert.True(frames < 60 * Time.FramesPerSecond, "No newcomer came.");
                _game.Host.Step();
            }
        }
        PlayUntil(() => Hears(() => !GuideMgr.isBeginGuide));

        var dialog = GuideMsg_DataGetter.GetArray().ElementAt((int)GuideStep.Build_House2 - 1);
        var expected = lines.Select(line =>
            LanguageMgr.GetNewTranstion(dialog.Dec[2 * line - 2], dialog.Dec[2 * line - 1])
        );
        Assert.Equal(expected, said);
        Assert.Equal(lines.Contains(3), SurvivorSearch.IsRunning);
        // The search is asked for even when the beds filled while she spoke, and refused in so many words.
        Assert.Equal(
            fullAtThePress || fullBeforeTheHut,
            toasts.Contains(LanguageMgr.GetNewTranstion(Texts.Tips.NoFreeBeds))
        );
    }

    [Fact]
    public void ATapFinishesTheLineBeingTypedAndOnlyTheNextTapGoesOn()
    {
        StartAt(GuideStep.FirstSigninGame);
        Wait(() => GuideMgr.Overlay is { GuQing_obj.IsActive: true });
        var layer = Layer!;
        layer.Bg_btn.Clicked.Raise();
        var (first, second) = (layer.Boxes[0], layer.Boxes[1]);
        _game.Run(seconds: 0.2);
        Assert.True(first.IsTyping);

        layer.Bg_btn.Clicked.Raise();
        _game.Run(seconds: 0.1);
        Assert.Equal((false, false), (first.IsTyping, second.Node.IsActive));

        layer.Bg_btn.Clicked.Raise();
        _game.Run(seconds: 0.1);
        Assert.Equal((true, true), (second.Node.IsActive, second.IsTyping));
    }

    /// <summary>
    /// Upright, the view glides before the boat talk's second line, until the boat stands on it. A tap meanwhile ends
    /// the glide at once and the line comes, still being typed, with the view where the glide would have left it; the
    /// tap goes no further. A tap there did nothing, and the player who tapped again went past the line that had come.
    /// </summary>
    [Fact]
    public void ATapWhileTheViewGlidesBeforeALineBringsItAtOnceAndGoesNoFurther()
    {
        _game.InWindow(720, 1280);
        StartAt(GuideStep.Build_lieren);
        Wait(() => Layer is { Boxes: [{ Node.IsActive: true, IsTyping: false }, ..] });
        var (layer, camera) = (Layer!, Camera.Main!.Node);
        var (second, third) = (layer.Boxes[1], layer.Boxes[2]);
        layer.Bg_btn.Clicked.Raise();
        _game.Run(seconds: 0.1);
        var from = camera.Position;
        Assert.False(second.Node.IsActive);

        layer.Bg_btn.Clicked.Raise();
        Assert.Equal((true, true, false), (second.Node.IsActive, second.IsTyping, third.Node.IsActive));
        var glided = camera.Position;
        Assert.True(Vector3.Distance(from, glided) > 0.5f, $"the view stood at {from} and stands at {glided}");
        _game.Run(seconds: 1);
        Assert.Equal(glided, camera.Position);
        Assert.False(third.Node.IsActive);
    }
}

/// <summary>Triggered guides in a game whose forced chain was over before the scene started.</summary>
public sealed class TriggeredGuideTests() : GuideFixture(startsAt: GuideStep.guideOver)
{
    [Fact]
    public void ATowerThatTheMenuRefusesEndsItsGuideInsteadOfAwaitingAConfirmation()
    {
        // Without a camp, the tower's wood has nowhere to go, so the entry refuses.
        Colony.Upgrade(BuildingMgr.Ins.m_BoatBuild, 3);

        PlayUntil(() => PlayerDataMgr.Ins.CheckGuideRate(GuideStep.Build_Tower));

        Assert.Contains("refused", Assert.Single(_game.TakeErrors()));
        Assert.False(BuildingMgr.Ins.g_IsSelectPattern);
        Assert.False(GuideMgr.isBeginTrgGuide);
    }

    /// <summary>
    /// Begins a triggered lesson with the boat at the level at which it comes, from which its building is no longer
    /// locked.
    /// </summary>
    private static void BeginLesson(GuideStep step, int boatLevel)
    {
        Colony.Upgrade(BuildingMgr.Ins.m_BoatBuild, boatLevel);
        GuideMgr.Ins.BeginTriggerGuide(step);
    }

    [Theory]
    [InlineData(GuideStep.Build_Mushroom, 1)]
    [InlineData(GuideStep.Build_NongTian, 1)]
    [InlineData(GuideStep.Build_Hospital, 2)]
    [InlineData(GuideStep.Build_Tower, 3)]
    public void TheHandComesOntoItsMenuEntryOnlyOnceTheListHasBroughtItIntoSight(GuideStep step, int boatLevel)
    {
        BeginLesson(step, boatLevel);
        PlayUntil(() => IsHandOnMenu);
        var (entry, hand) = (Layer!.Hand.Target!, Layer.Hand.Covers);

        Assert.Contains(Canvas.DrawnPieces(), piece => piece.Drawer.Node.IsUnder(entry));
        _game.Run(seconds: 1);
        Assert.Equal(hand, Layer.Hand.Covers);
    }

    /// <summary>
    /// The hand on a building's entry in the build menu lies on none of the entry's words, its name, its price and its
    /// description, wide and upright, in either language: upright in Chinese, reaching in from the left across the
    /// entry's own row, the glove hung over the cropland's wood price "182/20".
    /// </summary>
    [Theory]
    [InlineData(GuideStep.Build_NongTian, 1, 900, 1600, "zh")]
    [InlineData(GuideStep.Build_NongTian, 1, 720, 1280, "en")]
    [InlineData(GuideStep.Build_Mushroom, 1, 540, 960, "zh")]
    [InlineData(GuideStep.Build_Hospital, 2, 720, 1280, "zh")]
    [InlineData(GuideStep.Build_Tower, 3, 900, 1600, "en")]
    [InlineData(GuideStep.Build_NongTian, 1, 1600, 900, "zh")]
    public void TheHandOnAMenuEntryLeavesItsNamePriceAndDescriptionReadable(
        GuideStep step,
        int boatLevel,
        int width,
        int height,
        string language
    )
    {
        SpeakIn(language);
        _game.InWindow(width, height);
        BeginLesson(step, boatLevel);
        PlayUntil(() => IsHandOnMenu);
        _game.Run(seconds: 1);

        var button = Layer!.Hand.Target!;
        var words = button
            .GetComponentInParent<BuildCreatItem>()!
            .Node.GetComponentsInChildren<Text>()
            .Where(text => text.Node.IsActive && text.Value.Trim().Length > 0 && !text.Node.IsUnder(button))
            .OrderByDescending(text => text.Node.Rect.ScreenArea.Max.X)
            .ToList();
        Assert.True(words.Count >= 3, string.Join(", ", words.Select(text => text.Value)));
        GloveLeavesReadable(button, words);
    }

    /// <summary>
    /// A triggered lesson's talk of the colony, wherever the player had left the view, shows the lighthouse whole beside
    /// its lines in a wide window and above them in an upright one, under the display's counters: the cropland's came
    /// with the view as it was, and the goblin's words of the food barrel stood over the lighthouse and the homes.
    /// </summary>
    [Theory]
    [InlineData(GuideStep.Build_NongTian, 1, 1600, 900, "en")]
    [InlineData(GuideStep.Build_NongTian, 1, 1600, 900, "zh")]
    [InlineData(GuideStep.Build_Tower, 3, 1600, 900, "en")]
    [InlineData(GuideStep.Build_NongTian, 1, 900, 1600, "zh")]
    [InlineData(GuideStep.Build_Hospital, 2, 720, 1280, "en")]
    public void ALessonsTalkOfTheColonyShowsTheLighthouseClearOfItsLines(
        GuideStep step,
        int boatLevel,
        int width,
        int height,
        string language
    )
    {
        SpeakIn(language);
        _game.InWindow(width, height);
        // Where a player had dragged the view: the lighthouse stood under the lines at the right.
        GlobalFunction.Ins.SetCameraMove(BuildingMgr.Ins.g_LightHouseBuild.Node, new Vector2(0.7f, 0.5f));
        _game.Run(seconds: 1);
        BeginLesson(step, boatLevel);
        var lines = step == GuideStep.Build_Tower ? 2 : 3;
        for (var frames = 0; Layer?.Boxes.Count(box => box.Node.IsActive) != lines; frames++)
        {
            Assert.True(frames < 20 * Time.FramesPerSecond, "The talk never comes to its last line.");
            if (Layer is { DialogBG_obj.IsActive: true } layer && frames % 20 == 0)
                layer.Bg_btn.Clicked.Raise();
            _game.Host.Step();
        }
        _game.Run(seconds: 0.5);

        var seen = Framing.Silhouette(BuildingMgr.Ins.g_LightHouseBuild);
        var counters = GlobalFunction.g_UIMain!.m_TopBar.Rect.ScreenArea.Min.Y;
        Assert.True(
            seen.Min.X >= 0 && seen.Max.X <= width && seen.Min.Y >= 0 && seen.Max.Y <= counters,
            $"the lighthouse at {seen}, the counters from {counters:0}"
        );
        foreach (var box in Layer!.Boxes.Where(box => box.Node.IsActive))
        {
            var line = box.GuideDec_Text.Node.Parent!.Parent!.Rect.ScreenArea;
            Assert.False(line.Overlaps(seen), $"the lighthouse at {seen} under a line at {line}");
        }
    }

    [Fact]
    public void BuildingGuidesWaitForTheSiteWhileOthersGoAhead()
    {
        var site = Colony.Site(StaticValue.m_CanteenBuildID);
        GMData.Data().mDayData.dayNum = 5;
        GuideMgr.Ins.CheckBuidl(GuideStep.ChapterMap);

        PlayUntil(() => PlayerDataMgr.Ins.CheckGuideRate(GuideStep.ChapterMap));
        _game.Run(seconds: 1);
        Assert.False(GuideMgr.isBeginTrgGuide);

        site.QuickCreatComplete();
        PlayUntil(() => GuideMgr.isBeginTrgGuide);
        Assert.Equal(GuideStep.Build_Mushroom, GuideMgr.curTriggerGuide);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1280)]
    public void TheLineOfAdviceKeepsOffTheChosenBuildingInEveryFrameWhileTheViewMoves(int width, int height)
    {
        Screen.Size = new(width, height);
        // The overlay is there before the sheet, as when a guide opens the sheet.
        var layer = GuideSteps.ShowAdvice(overTheMenu: false).Triggered;
        var tower = Colony.Raise(StaticValue.m_DefenseTowerBuildID);
        tower.OnPlayerLickBuild();
        _game.Run(seconds: 1.5);
        var camera = Camera.Main!.Node;
        var start = camera.Position;
        List<string> covered = [];

        // The view passes the tower under the line and away again, a little in each frame, as while it frames it.
        foreach (var way in (Vector3[])[Vector3.UnitZ, -Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitX])
        {
            camera.Position = start;
            for (var frame = 0; frame < 120; frame++)
            {
                camera.Position += way * 0.06f;
                _game.Host.Step();
                var (tips, seen) = (layer.Tips_obj.Rect.ScreenArea, GuidePointer.OutlineOf(tower.Node));
                if (!tips.Intersect(seen).IsEmpty)
                    covered.Add($"{way} {frame}: {tips} over {seen}");
            }
        }

        Assert.True(layer.Tips_obj.IsActive && SheetPlace.Chosen is not null);
        Assert.Empty(covered);
    }

    [Theory]
    [InlineData("a new canteen's ghost, confirmed", "confirm")]
    [InlineData("a new canteen's ghost, cancelled", "cancel")]
    [InlineData("a camp being moved, cancelled", "move")]
    [InlineData("a camp's rally point, closed", "rally")]
    public void AGuideThatComesDuringAPlacementWaitsForItToBeSettled(string _, string placement)
    {
        GlobalFunction.AddProp(StaticValue.WoodPropID, 200, overCapacity: true);
        var camp = Colony.Raise(StaticValue.m_WoodBuildID);
        var buildings = BuildingMgr.Ins;
        GuideMgr.MarkDone(GuideStep.rallyPos);
        switch (placement)
        {
            case "move":
                buildings.MoveBuild(camp);
                break;
            case "rally":
                ((WareHouseBuildingInfo)camp.g_BuildInfoBase).ShowSelect();
                break;
            default:
                buildings.NormalCreatBuild(StaticValue.m_CanteenBuildID);
                break;
        }
        var ghost = buildings.m_CurrOperation;
        // The hunting lodge's lesson falls due on the second day, as it did over a player's ghost.
        GMData.Data().mDayData.dayNum = 5;
        GuideMgr.Ins.CheckBuidl(GuideStep.Build_Mushroom);

        _game.Run(seconds: 3);
        Assert.False(GuideMgr.isBeginTrgGuide);
        Assert.True(buildings.g_IsSelectPattern);

        switch (placement)
        {
            case "confirm":
                ghost!.g_CreatWorldUI!.Affirem();
                ghost.QuickCreatComplete();
                break;
            case "rally":
                buildings.CloseWareHouseSelectObj();
                break;
            default:
                buildings.CancelPlacing();
                break;
        }
        Assert.False(buildings.g_IsSelectPattern);
        PlayUntil(() => GuideMgr.isBeginTrgGuide);
        Assert.Equal(GuideStep.Build_Mushroom, GuideMgr.curTriggerGuide);
        Assert.Equal(placement == "confirm" ? 1 : 0, buildings.GetBuildNum(StaticValue.m_CanteenBuildID));
    }

    [Fact]
    public void TheRallyPointsOwnGuideComesOverTheChoiceThatCalledItUp()
    {
        var camp = Colony.Raise(StaticValue.m_WoodBuildID);
        ((WareHouseBuildingInfo)camp.g_BuildInfoBase).ShowSelect();

        _game.Run(seconds: 1);

        Assert.Equal((true, GuideStep.rallyPos), (GuideMgr.isBeginTrgGuide, GuideMgr.curTriggerGuide));
        Assert.True(BuildingMgr.Ins.g_IsSelectPattern);
    }

    [Fact]
    public void TheTowersGuideDoesNotWaitForTheTowerToBeFinished()
    {
        foreach (var step in (GuideStep[])[GuideStep.Build_NongTian, GuideStep.Build_Mushroom, GuideStep.Build_Tower])
            GuideMgr.MarkDone(step);
        GuideMgr.Ins.beginMonsterInvade();
        Colony.Site(StaticValue.m_DefenseTowerBuildID);
        (Raids.Ship.invadeState, Raids.Ship.downTime) = (InvadeState_SeaRover.InvadeDownTime, 8);

        _game.Run(seconds: 0.6);

        Assert.Equal((true, GuideStep.tower_add), (GuideMgr.isBeginTrgGuide, GuideMgr.curTriggerGuide));
        PlayUntil(() => PlayerDataMgr.Ins.CheckGuideRate(GuideStep.tower_add));
        Assert.Equal(1, Time.Scale);
    }

    /// <summary>
    /// A worker who speaks in front of the tower just as its lesson comes and holds the game still, so that the words
    /// stay while the hand points at the tower: they fade out, so that the tower and the ring round the hand are seen,
    /// while a worker's words away from the tower stay to be read.
    /// </summary>
    [Fact]
    public void AWorkersWordsGiveWayToTheTowerThatTheLessonPointsAt()
    {
        foreach (var step in (GuideStep[])[GuideStep.Build_NongTian, GuideStep.Build_Mushroom, GuideStep.Build_Tower])
            GuideMgr.MarkDone(step);
        GuideMgr.Ins.beginMonsterInvade();
        var tower = Colony.Site(StaticValue.m_DefenseTowerBuildID);
        var camera = Camera.Main!;
        Assert.True(camera.ScreenToGround(Screen.Size * new Vector2(0.5f, 0.15f), out var away));
        var (over, beside) = (
            MapCWMgr.Ins.ParabolComplete(new Node("by the tower") { Position = tower.Node.Position }, "Soup, please!"),
            MapCWMgr.Ins.ParabolComplete(new Node("away") { Position = away }, "Soup, please!")
        );
        _game.Run(seconds: 0.5);
        (Raids.Ship.invadeState, Raids.Ship.downTime) = (InvadeState_SeaRover.InvadeDownTime, 8);
        for (
            var frames = 0;
            Layer is not { Hand: { Node.IsActive: true, IsInWorld: true, Pointed: not null } };
            frames++
        )
        {
            Assert.True(frames < 20 * Time.FramesPerSecond, "The hand never points at the tower.");
            if (Layer is { AwaitsTap: true } layer)
                layer.Bg_btn.Clicked.Raise();
            _game.Host.Step();
        }
        Assert.Equal((GuideStep.tower_add, 0f), (GuideMgr.curTriggerGuide, Time.Scale));
        _game.Run(seconds: 0.5);

        var pointed = Layer!.Hand.Pointed!.Value;
        Assert.All(
            [over, beside],
            words => Assert.True(words.Node.IsActive && words.msgLabel.Alpha > 0.9f, "the words are whole")
        );
        Assert.True(pointed.Overlaps(over.Bubble!.Rect.ScreenArea), "the words stand over the tower");
        Assert.False(pointed.Overlaps(beside.Bubble!.Rect.ScreenArea), "the other words stand away from it");
        Assert.Equal((0f, 1f), (over.Node.Require<CanvasGroup>().Alpha, beside.Node.Require<CanvasGroup>().Alpha));
    }
}

/// <summary>A game with the tutorial on, whose chapter starts its scene at this forced step, or at its first.</summary>
public abstract class GuideFixture(GuideStep? startsAt) : IDisposable
{
    /// <summary>Switches the game to Chinese for the cases that ask for it ("zh"); the others stay in English.</summary>
    internal static void SpeakIn(string language)
    {
        if (language != "zh")
            return;
        TestGame.Speak(1);
    }

    protected readonly TestGame _game = TestGame.InChapter(tutorial: true, guide: startsAt);

    protected static GuideLayer? Layer => GuideMgr.Overlay?.Blocking;

    protected static bool IsHandOnMenu =>
        Layer is { Hand: { Node.IsActive: true, Target: { } target } }
        && target.GetComponentInParent<BuildCreatItem>() is not null;

    public void Dispose()
    {
        _game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Wait(Func<bool> isReached)
    {
        for (var frames = 0; !isReached(); frames++)
        {
            Assert.True(frames < 20 * Time.FramesPerSecond, "The guide is stuck.");
            _game.Host.Step();
        }
    }

    protected static void StartAt(GuideStep step)
    {
        PlayerDataMgr.Ins.SetCurGuideRate(step);
        GuideMgr.Ins.OnInit();
    }

    protected static void SkipChain()
    {
        UIMgr.Ins.HideUI<NovicGuidePanel>();
        StartAt(GuideStep.guideOver);
    }

    /// <summary>
    /// Through a whole tap, in pictures, which pose the glove as it dips and rises, its fingertip stays on the target
    /// and its glove off the words, of which the first must be drawn.
    /// </summary>
    protected void GloveLeavesReadable(Node target, IReadOnlyList<Graphic> words)
    {
        var (hand, glove) = (Layer!.Hand, Layer.Hand.Glove);
        for (var frame = 0; frame < 70; frame++)
        {
            _game.Host.Step(() => { });
            var tip = hand.Figure.Rect.ScreenArea.Centre;
            Assert.True(
                target.Rect.ScreenArea.Contains(tip),
                $"The fingertip {tip} stands on {target.Rect.ScreenArea}."
            );
            var pieces = Canvas.DrawnPieces();
            Assert.Contains(pieces, piece => piece.Drawer == words[0]);
            foreach (var text in words)
            {
                // A level beyond the map's edge is not drawn.
                var letters = pieces.FirstOrDefault(piece => piece.Drawer == text).Area;
                for (var across = 0f; across <= 1; across += 0.125f)
                for (var up = 0f; up <= 1; up += 0.25f)
                    Assert.False(
                        OnTheGlove(glove, letters.Min + letters.Size * new Vector2(across, up)),
                        $"The glove at {glove.Rect.ScreenArea} lies on \"{(text as Text)?.Value ?? text.Node.Name}\" at {letters}."
                    );
            }
        }

        // The picture of the glove holds the hand turned by 36 degrees about its middle, and the hand takes 30 to 138
        // across and -5 to 141 down of its 160 units, as it stands before the turn.
        static bool OnTheGlove(Node glove, Vector2 pixel)
        {
            var (local, box) = (glove.Rect.ScreenToLocal(pixel), glove.Rect.Area);
            var drawn = new Vector2(local.X - box.Min.X, box.Max.Y - local.Y) / box.Size * 160;
            var hand =
                Vector2.Transform(drawn - new Vector2(80), Matrix3x2.CreateRotation(MathF.PI / 5)) + new Vector2(80);
            return hand.X is >= 30 and <= 138 && hand.Y is >= -5 and <= 141;
        }
    }

    protected void PlayUntil(Func<bool> isReached)
    {
        for (var frames = 0; !isReached(); frames++)
        {
            Assert.True(frames < 60 * Time.FramesPerSecond, "The guide is stuck.");
            if (Layer is { } layer)
                (layer.Hand.Node.IsActive ? layer.Hand_btn : layer.Bg_btn).Clicked.Raise();
            _game.Host.Step();
        }
    }
}

/// <summary>A lesson that was on show when the game was closed comes back in the game started again.</summary>
public sealed class ResumedGuideTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("beaconshore-resumed-");

    private static GuideLayer? Layer => GuideMgr.Overlay?.Blocking;

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void TheTowersLessonAfterALoadSendsOneOfTheWorkersWhoWereFree()
    {
        using (var before = Launch(isNew: true))
        {
            foreach (
                var step in (GuideStep[])[GuideStep.Build_NongTian, GuideStep.Build_Mushroom, GuideStep.Build_Tower]
            )
                GuideMgr.MarkDone(step);
            Colony.Raise(StaticValue.m_DefenseTowerBuildID);
            Colony.Populate(4);
            (Raids.Ship.invadeState, Raids.Ship.downTime, Raids.Ship.intervalDay) = (
                InvadeState_SeaRover.InvadeDownTime,
                8,
                0
            );
            Close(before);
        }

        using var game = Launch();
        var toasts = new List<string>();
        Follow(game, toasts, () => PlayerDataMgr.Ins.CheckGuideRate(GuideStep.tower_add));

        var tower = BuildingMgr.Ins.GetBuilds(BuildFunType.defeTower1)[0];
        Assert.Single(tower.MonkeyGarr);
        Assert.DoesNotContain(LanguageMgr.GetNewTranstion(Texts.Tips.NoFreeWorker), toasts);
    }

    [Fact]
    public void TheScoutsLessonAfterALoadWithEveryBedTakenSendsNobody()
    {
        using (var before = Launch(isNew: true))
        {
            Colony.Raise(StaticValue.m_HomeBuildID);
            before.Run(seconds: 2);
            Close(before);
        }
        // Every bed taken by a worker of the save.
        using (var before = Launch())
        {
            before.Run(seconds: 2);
            Colony.Populate(BuildingMgr.Ins.g_MaxPeopleAdd);
            PlayerDataMgr.Ins.SetCurGuideRate(GuideStep.Build_House2);
            Close(before);
        }

        using var game = Launch();
        var toasts = new List<string>();
        Follow(game, toasts, () => PlayerDataMgr.Ins.GetCurGuideRate() == GuideStep.Guide_Task);

        Assert.Equal(BuildingMgr.Ins.g_MaxPeopleAdd, AIMgr.Ins.AllAI.Count);
        Assert.False(SurvivorSearch.IsRunning);
        Assert.DoesNotContain(LanguageMgr.GetNewTranstion(Texts.Tips.NoFreeBeds), toasts);
    }

    /// <summary>The first chapter from this folder's save, at the end of its forced chain when the save is new.</summary>
    private TestGame Launch(bool isNew = false)
    {
        var game = new TestGame(options => options with { DataFolder = _folder.FullName });
        InputTestMgr.Ins.isCloseGuide = false;
        GameContent.Start();
        if (!PlayerDataMgr.Ins.data.ChapterData_Lz.ContainsKey(StaticValue.FirstChapter) || isNew)
            PlayerDataMgr.Ins.data.ChapterData_Lz[StaticValue.FirstChapter] = new(StaticValue.FirstChapter)
            {
                CurGameGuide = (int)GuideStep.guideOver,
            };
        Scene.Load(PassSceneName.OfChapter(StaticValue.FirstChapter));
        game.Run(seconds: 0.1);
        return game;
    }

    /// <summary>Closes the game as the window's close does: what it saves is on the disc.</summary>
    private static void Close(TestGame game)
    {
        PlayerDataMgr.Ins.SaveData();
        Host.Get<FileWriter>().WaitForAll();
        game.TakeErrors();
    }

    /// <summary>Presses every hand and line until the lesson is over, and keeps the toasts that came.</summary>
    private static void Follow(TestGame game, List<string> toasts, Func<bool> isOver)
    {
        for (var frames = 0; !isOver(); frames++)
        {
            Assert.True(frames < 60 * Time.FramesPerSecond, "The lesson is stuck.");
            if (Layer is { } layer)
                (layer.Hand.Node.IsActive ? layer.Hand_btn : layer.Bg_btn).Clicked.Raise();
            if (UIMgr.Ins.GetUIByShowingUIDic<UITips>() is { } tips && !toasts.Contains(tips.Tips_Text.Value))
                toasts.Add(tips.Tips_Text.Value);
            game.Host.Step();
        }
    }
}

/// <summary>The line of advice, whose words wrap in lines of about one length.</summary>
public sealed class AdviceLineTests
{
    /// <summary>The lessons' lines of advice, in both chapters: those that the readability pages show, and the flag's.</summary>
    private static readonly TextRef[] Advice = [.. ReadabilityScenario.AdviceLines, Texts.Tutorial.DragFlag];

    public static TheoryData<int, int, string> Windows
    {
        get
        {
            var data = new TheoryData<int, int, string>();
            foreach (var (width, height) in ((int, int)[])[(1600, 900), (1920, 1080), (720, 1280)])
            foreach (var language in (string[])["en", "zh"])
                data.Add(width, height, language);
            return data;
        }
    }

    /// <summary>
    /// A line that wraps leaves no scrap of itself alone: "Build a Hunting Lodge, then add a" stood over a lone
    /// "hunter.", and "建造小屋。每张床都能收留一名" over "幸存者。". The shortest of its lines holds at least a third
    /// of the longest's letters.
    /// </summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void NoLessonsLineLeavesAScrapOfItselfAlone(int width, int height, string language)
    {
        using var game = TestGame.InChapter(tutorial: true);
        GuideFixture.SpeakIn(language);
        game.InWindow(width, height);
        var layer = GuideMgr.Overlay!.Forced;
        List<string> scraps = [];
        foreach (var advice in Advice)
        {
            layer.SetTipsText(LanguageMgr.GetNewTranstion(advice));
            game.Run(seconds: 0.1);
            var lines = layer.Tips_Text.Lines().Select(line => line.Words.Trim()).ToList();
            if (lines.Count > 1 && lines.Min(line => line.Length) * 3 < lines.Max(line => line.Length))
                scraps.Add(string.Join(" / ", lines));
        }
        Assert.True(scraps.Count == 0, string.Join("; ", scraps));
    }
}
