using Beaconshore.Content.Buildings;
using Beaconshore.Content.Kits;
using Beaconshore.Content.Scenes;
using Beaconshore.Content.Workers;
using Beaconshore.Playtest.Steps;
using Beaconshore.Tests.Rewards;
using Beaconshore.Ui.Hud;

namespace Beaconshore.Tests.Buildings;

public sealed class WorldWidgetTests : BuildingFixture
{
    [Fact]
    public void AWidgetStaysOverItsPointWhenTheWindowChanges()
    {
        var bar = WorldUIMgr.Ins.CreatWordUI<WUI_CoalCreat>(nameof(WUI_CoalCreat));
        bar.SetTarget(East);
        foreach (var size in new Vector2[] { new(1600, 900), new(540, 960) })
        {
            Screen.Size = size;
            Game.Run(seconds: 0.1);
            Assert.True(
                Vector2.Distance(Camera.Main!.WorldToScreen(East).XY, Canvas.WorldToScreen(bar.Node.Position)) < 1
            );
        }
    }

    [Theory]
    [InlineData(nameof(WUI_CreatBuildBar))]
    [InlineData(nameof(WUI_CreatMatBar))]
    public void AProgressBarLetsAPressThroughToWhatLiesBehind(string template)
    {
        var bar = WorldUIMgr.Ins.CreatWordUI<WorldUIBase>(template);
        bar.SetTarget(East);
        Game.Run(seconds: 0.1);

        Assert.Null(Canvas.TopmostAt(Canvas.WorldToScreen(bar.Node.Position)));
    }

    /// <summary>
    /// A site's material bar a quarter and three quarters delivered, wide and upright: the gold fill starts where the
    /// item's picture ends and fills that share of the track that shows. It began under the picture and rounded off at
    /// both ends, so that a quarter read as a yellow moon half behind the logs.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void ASitesMaterialBarFillsItsShareOfTheTrackBesideItsPicture(int width, int height)
    {
        Game.InWindow(width, height);
        var bar = WorldUIMgr.Ins.CreatWordUI<WUI_CreatMatBar>(nameof(WUI_CreatMatBar));
        bar.SetTarget(East);
        var fill = bar.m_ImagBar.Bar!;
        var track = fill.Node.Parent!.GetComponent<Image>()!;
        foreach (var share in new[] { 0.25f, 0.75f })
        {
            bar.SetData(
                new OrderedDictionary<int, int> { [StaticValue.WoodPropID] = (int)(share * 40) },
                new OrderedDictionary<int, int> { [StaticValue.WoodPropID] = 40 }
            );
            Game.Run(seconds: 1);
            var pieces = Canvas.DrawnPieces();
            Area Drawn(Component drawer) => pieces.Single(piece => piece.Drawer == drawer).Area;
            var (gold, picture, under) = (Drawn(fill), Drawn(bar.m_Icon), Drawn(track));
            Assert.True(
                gold.Min.X >= picture.Max.X,
                $"at {share:P0} the fill from {gold.Min.X} starts beside the picture to {picture.Max.X}"
            );
            var shown = (gold.Max.X - picture.Max.X) / (under.Max.X - picture.Max.X);
            Assert.InRange(shown, share - 0.05f, share + 0.05f);
            Assert.True(
                gold.Height <= under.Height,
                $"at {share:P0} the fill at {gold} lies inside its track at {under}"
            );
        }
        WorldUIMgr.Close(ref bar);
    }

    /// <summary>
    /// A hunting lodge under the boost's button of an upright window's left column, with a canteen beside it: the lodge's
    /// work bar, pushed off the button, stands over its own lodge or gives way out of the window with it. Slid off the
    /// button onto the canteen's awning, its "33%" read as the canteen's.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void ALodgesBarPushedOffASideButtonStandsOverItsLodgeOrGivesWay(int width, int height)
    {
        Game.InWindow(width, height);
        var hud = UIMgr.Ins.GetUIByShowingUIDic<UIMain>()!;
        var camera = Camera.Main!;
        var boost = hud.regularAdv_Btn.Node.Rect.ScreenArea;
        BuildingBase Raise(int kind, Vector2 pixel)
        {
            Assert.True(camera.ScreenToGround(pixel, out var ground));
            return Colony.RaiseNear(kind, ground);
        }
        var lodge = Raise(StaticValue.m_HuntingBuildID, boost.Centre);
        var canteen = Raise(StaticValue.m_CanteenBuildID, boost.Centre + new Vector2(boost.Width * 2, 0));
        WUI_CreatBuildBar? work = null;
        lodge.ShowOverhead(ref work, nameof(WUI_CreatBuildBar)).SetData(33, 100);
        Area Box(BuildingBase building) =>
            SheetPlace.TapBox(building, Area.Around(camera.WorldToScreen(building.Node.Position).XY, Vector2.Zero));
        var controller = camera.Node.GetComponentInParent<CameraController>()!;
        var look = controller.LookAtPoint;
        for (var step = 0; step < 40; step++)
        {
            controller.LookAtPoint = look + new Vector3(step / 8f - 2.5f, 0, step / 8f - 2.5f);
            for (var frame = 0; frame < 3; frame++)
            {
                Game.Host.Step(() => { });
                var face = Canvas
                    .DrawnPieces()
                    .Where(piece => piece.Drawer.Node.IsUnder(work.Node) && piece.Alpha >= 0.5f && !piece.Area.IsEmpty)
                    .Select(piece => piece.Whole)
                    .ToList();
                if (face.Count == 0)
                    continue;
                var middle = face.Aggregate(
                    (a, b) => new Area(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max))
                ).Centre;
                var (own, other) = (Box(lodge), Box(canteen));
                Assert.False(
                    other.Contains(middle) && !own.Contains(middle),
                    $"step {step}: the lodge's bar at {middle} stands over the canteen at {other}, off its lodge at {own}"
                );
            }
        }
    }

    /// <summary>
    /// A site's bar whose building stands just under the window's top, by a counter of the display, wide and upright: the
    /// bar is drawn whole within the window and below the counters and buttons of the display, where it stood half above
    /// the top edge in the band of counters and read as one of them, and on a counter was not drawn at all.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void ASitesBarUnderTheCountersStandsWholeBelowThem(int width, int height)
    {
        Game.InWindow(width, height);
        var hud = UIMgr.Ins.GetUIByShowingUIDic<UIMain>()!;
        var display = hud
            .m_TopBar.GetComponentsInChildren<Button>()
            .Select(button => button.Node.Rect.ScreenArea)
            .Where(area => area.Width > 20)
            .ToList();
        var counter = display.OrderBy(area => MathF.Abs(area.Centre.X - width * 0.45f)).First();
        var bar = WorldUIMgr.Ins.CreatWordUI<WorldUIBase>(nameof(WUI_CreatBuildBar));
        Assert.True(Camera.Main!.ScreenToGround(new Vector2(counter.Min.X, height * 0.5f), out var open));
        bar.SetTarget(open);
        Game.Run(seconds: 0.2);
        Assert.Contains(Canvas.DrawnPieces(), piece => piece.Drawer.Node.IsUnder(bar.Node) && piece.Alpha >= 0.5f);
        var rise = Canvas.WorldToScreen(bar.Node.Position) - Camera.Main.WorldToScreen(open).XY;
        var (screen, lowest) = (new Area(Vector2.Zero, Screen.Size), display.Min(area => area.Min.Y));
        foreach (
            var (where, point) in (List<(string, Vector2)>)
                [
                    ("on a counter", new(counter.Min.X, counter.Centre.Y)),
                    ("half above the top", new(counter.Min.X - 60 * Canvas.PixelsPerUnit, height)),
                ]
        )
        {
            Assert.True(Camera.Main.ScreenToGround(point - rise, out var under));
            bar.SetTarget(under);
            for (var frame = 0; frame < 10; frame++)
            {
                Game.Host.Step(() => { });
                var drawn = Canvas
                    .DrawnPieces()
                    .Where(piece => piece.Drawer.Node.IsUnder(bar.Node) && piece.Alpha >= 0.5f)
                    .ToList();
                Assert.NotEmpty(drawn);
                foreach (var piece in drawn)
                {
                    var at = $"{where}: the bar's {piece.Drawer} at {piece.Whole}";
                    Assert.True(screen.Intersect(piece.Whole) == piece.Whole, at);
                    Assert.True(piece.Whole.Max.Y <= lowest, $"{at}, in the counters' band down to {lowest}");
                    foreach (var taken in display)
                        Assert.True(taken.Intersect(piece.Whole).IsEmpty, $"{at}, on {taken}");
                }
            }
        }
    }

    /// <summary>
    /// A kiln with a batch under way, and the portions' pill of a canteen over it too, beside a cottage whose upgrade is under way while it is damaged, as the view pans
    /// them up under the display's counters and out over the window's top, wide, upright, and upright with the cottage
    /// under the right column's Trade button. At every picture each bar that shows stands whole in the window (but for a
    /// side beyond which its building mostly stands), below the band of the counters, on no button of the display and on
    /// no other bar; and none shows while its building has nothing in view under the counters. Slid one by one, the
    /// cottage's two bars came to one line under the counters, the hit points' figure under the work's bar; and a
    /// canteen's portions, stacked over the batch's bar but never slid, stood in the counters' band.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, 0.58f)]
    [InlineData(720, 1280, 0.5f)]
    [InlineData(720, 1280, 0.78f)]
    public void BuildingsBarsByTheWindowsTopStandWholeBelowTheCountersOrGoWithTheirBuildings(
        int width,
        int height,
        float across
    )
    {
        // Before raiders come, when the right column's Trade button stands under the display's top.
        PlayerDataMgr.Ins.GetGuideRateDic()[(int)GuideStep.Build_Tower] = false;
        Game.InWindow(width, height);
        var display = UIMgr
            .Ins.GetUIByShowingUIDic<UIMain>()!
            .Node.GetComponentsInChildren<Button>()
            .Where(button => button.Node.IsActive)
            .Select(button => button.Node.Rect.ScreenArea)
            .Where(area => area.Width > 20)
            .ToList();
        var band = height - SheetPlace.TopHeight * Canvas.PixelsPerUnit;
        var camera = Camera.Main!;
        // The cottage a little higher, its bars clear of the kiln's in the open but on the same line once pushed under
        // the counters, and upright by the right column, its bars under Trade.
        BuildingBase Raise(int kind, Vector2 share)
        {
            Assert.True(camera.ScreenToGround(Screen.Size * share, out var ground));
            return Colony.RaiseNear(kind, ground);
        }
        var kiln = Raise(StaticValue.m_CoalBuildID, new(0.5f, 0.5f));
        var home = Raise(Cottage, new(width > height ? 0.58f : 0.62f, 0.6f));
        WUI_CoalCreat? batch = null;
        WUI_BuildHPBar? hitPoints = null;
        WUI_CreatBuildBar? work = null;
        WUI_CantenCurrSave? portions = null;
        kiln.ShowOverhead(ref batch, nameof(WUI_CoalCreat)).SetData(3, 10);
        kiln.ShowOverhead(ref portions, nameof(WUI_CantenCurrSave)).SetData(6, 30);
        home.ShowOverhead(ref hitPoints, nameof(WUI_BuildHPBar)).SetData(40, 60, true);
        home.ShowOverhead(ref work, nameof(WUI_CreatBuildBar)).SetData(30, 100);
        var bars = new (WorldUIBase Bar, BuildingBase Building)[]
        {
            (batch, kiln),
            (portions, kiln),
            (hitPoints, home),
            (work, home),
        };
        Game.Run(0.3);
        var controller = camera.Node.GetComponentInParent<CameraController>()!;
        // The view takes the cottage so far across the window.
        Assert.True(camera.ScreenToGround(new Vector2(across * width, height / 2f), out var there));
        Assert.True(
            camera.ScreenToGround(new Vector2(camera.WorldToScreen(home.Node.Position).X, height / 2f), out var here)
        );
        var look = controller.LookAtPoint + (here - there);
        var slid = 0;
        for (var step = 0; step < 60; step++)
        {
            controller.LookAtPoint = look - new Vector3(0, 0, step / 4f);
            for (var frame = 0; frame < 3; frame++)
            {
                Game.Host.Step(() => { });
                var pieces = Canvas.DrawnPieces();
                var shown = bars.Select(bar =>
                        pieces
                            .Where(piece => piece.Drawer.Node.IsUnder(bar.Bar.Node))
                            .Where(piece => piece.Alpha >= 0.5f && !piece.Area.IsEmpty)
                            .Select(piece => piece.Whole)
                            .ToList()
                    )
                    .ToList();
                for (var i = 0; i < bars.Length; i++)
                {
                    var (bar, building) = bars[i];
                    var box = SheetPlace.TapBox(
                        building,
                        Area.Around(camera.WorldToScreen(building.Node.Position).XY, Vector2.Zero)
                    );
                    var at = $"step {step}: {bar.GetType().Name} of the building at {box.Min}-{box.Max}";
                    if (box.Min.Y >= band)
                        Assert.True(shown[i].Count == 0, $"{at}, out of view, shows at {shown[i].FirstOrDefault()}");
                    slid += shown[i].Count > 0 && Canvas.WorldToScreen(bar.Node.Position).Y > band - 60 ? 1 : 0;
                    // Only a side of the window beyond which the building mostly stands may cut its bar.
                    var window = new Area(
                        new Vector2(box.Centre.X < 0 ? float.MinValue : 0, 0),
                        new Vector2(box.Centre.X > width ? float.MaxValue : width, height)
                    );
                    foreach (var piece in shown[i])
                    {
                        Assert.True(window.Intersect(piece) == piece, $"{at}: cut at {piece}");
                        Assert.True(piece.Max.Y <= band + 0.5f, $"{at}: {piece} in the counters' band from {band}");
                        foreach (var control in display)
                            Assert.True(control.Intersect(piece).IsEmpty, $"{at}: {piece} on a button at {control}");
                        for (var j = i + 1; j < bars.Length; j++)
                            foreach (var other in shown[j])
                                Assert.True(other.Intersect(piece).IsEmpty, $"{at}: {piece} on another bar at {other}");
                    }
                }
            }
        }
        // The bars were seen slid down under the counters, not only as they stood.
        Assert.True(slid > 30, $"bars were seen under the counters in {slid} pictures");
    }

    /// <summary>
    /// A damaged cottage as the view pans it from the middle of the window out over a side, wide and upright: once it
    /// stands mostly beyond that side, its hit points show nothing in the window, and until then they were seen. Left
    /// where they fell, cut by the side, they stood at the edge as a stub of red bar with no figure, for a building out
    /// of view.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, 1)]
    [InlineData(720, 1280, -1)]
    [InlineData(900, 1600, 1)]
    public void ABuildingsHitPointsGoOutOverASideWholeWithTheBuilding(int width, int height, int side)
    {
        Game.InWindow(width, height);
        var camera = Camera.Main!;
        Assert.True(camera.ScreenToGround(Screen.Size * new Vector2(0.5f, 0.5f), out var middle));
        var home = Colony.RaiseNear(Cottage, middle);
        WUI_BuildHPBar? hitPoints = null;
        home.ShowOverhead(ref hitPoints, nameof(WUI_BuildHPBar)).SetData(40, 60, true);
        Game.Run(0.3);
        var controller = camera.Node.GetComponentInParent<CameraController>()!;
        // The ground that the view moves by for the cottage to go a pixel toward the side.
        Assert.True(camera.ScreenToGround(Screen.Size / 2, out var here));
        Assert.True(camera.ScreenToGround(Screen.Size / 2 - new Vector2(side, 0), out var there));
        var (look, pixel) = (controller.LookAtPoint, there - here);
        var (seenInside, beyond) = (0, 0);
        for (var step = 0; step < 50; step++)
        {
            controller.LookAtPoint = look + pixel * (step * width / 40f);
            Game.Host.Step(() => { });
            Game.Host.Step(() => { });
            var box = SheetPlace.TapBox(home, Area.Around(camera.WorldToScreen(home.Node.Position).XY, Vector2.Zero));
            var inWindow = Canvas
                .DrawnPieces()
                .Where(piece => piece.Drawer.Node.IsUnder(hitPoints.Node) && piece.Alpha >= 0.5f)
                .Select(piece => piece.Whole.Intersect(new Area(Vector2.Zero, Screen.Size)))
                .Where(area => !area.IsEmpty)
                .ToList();
            if (box.Centre.X < 0 || box.Centre.X > width)
            {
                beyond++;
                Assert.True(
                    inWindow.Count == 0,
                    $"step {step}: the cottage at {box.Min}-{box.Max} out of view, its bar shows at {inWindow.FirstOrDefault()}"
                );
            }
            else
                seenInside += inWindow.Count > 0 ? 1 : 0;
        }
        Assert.True(
            seenInside > 5 && beyond > 5,
            $"the bar was seen in {seenInside} pictures, and {beyond} were beyond"
        );
    }

    /// <summary>
    /// A cottage whose upgrade is under way while it is damaged, raised beside a kiln with a batch under way, to its
    /// right, as the view pans them about the middle of the window, wide and upright. Where they fall, the cottage's hit
    /// points lie on the end of the kiln's bar; in every picture each bar that shows keeps a gap from the other
    /// building's and stays by its own building. Only the display moved a stack, so in the open neighbours' bars lay
    /// one on the other and read as one bar.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void NeighboursBarsInTheOpenStandApart(int width, int height)
    {
        Game.InWindow(width, height);
        var camera = Camera.Main!;
        Assert.True(camera.ScreenToGround(Screen.Size / 2, out var middle));
        var kiln = Colony.RaiseNear(StaticValue.m_CoalBuildID, middle);
        var home = Colony.RaiseNear(Cottage, kiln.Node.Position + new Vector3(4, 0, 0));
        WUI_CoalCreat? batch = null;
        WUI_BuildHPBar? hitPoints = null;
        WUI_CreatBuildBar? work = null;
        kiln.ShowOverhead(ref batch, nameof(WUI_CoalCreat)).SetData(3, 10);
        home.ShowOverhead(ref hitPoints, nameof(WUI_BuildHPBar)).SetData(40, 60, true);
        home.ShowOverhead(ref work, nameof(WUI_CreatBuildBar)).SetData(30, 100);
        var (kilns, homes) = ((WorldUIBase[])[batch], (WorldUIBase[])[hitPoints, work]);
        Game.Run(0.3);
        // The view takes the pair a little left of the middle, so that the cottage's bars stand clear of an upright
        // window's right column of buttons.
        var controller = camera.Node.GetComponentInParent<CameraController>()!;
        Assert.True(camera.ScreenToGround(Screen.Size * new Vector2(0.42f, 0.5f), out var there));
        var look = controller.LookAtPoint + ((kiln.Node.Position + home.Node.Position) / 2 - there);
        var (fell, seen) = (0, 0);
        for (var step = 0; step < 40; step++)
        {
            controller.LookAtPoint = look + new Vector3(MathF.Sin(step / 6f), 0, step / 20f - 1);
            for (var frame = 0; frame < 3; frame++)
            {
                Game.Host.Step(() => { });
                var (one, other) = (Drawn(kilns), Drawn(homes));
                if (one.Count == 0 || other.Count == 0)
                    continue;
                seen++;
                fell += Overlap(
                    kilns.Select(bar => bar.Node.Rect.ScreenArea),
                    homes.Select(bar => bar.Node.Rect.ScreenArea)
                )
                    ? 1
                    : 0;
                foreach (var piece in one)
                foreach (var neighbour in other)
                    Assert.True(
                        piece.Grown(2).Intersect(neighbour).IsEmpty,
                        $"step {step}: the kiln's bar at {piece.Min:0} to {piece.Max:0} on the cottage's at {neighbour.Min:0} to {neighbour.Max:0}"
                    );
                foreach (var bar in kilns.Concat(homes))
                {
                    var (own, drawn) = (bar.Node.Rect.ScreenArea, Seen.Whole(bar.Node));
                    Assert.True(
                        Vector2.Distance(own.Centre, drawn.Centre) < own.Height * 1.5f,
                        $"step {step}: {bar.GetType().Name} drawn at {drawn.Min:0} to {drawn.Max:0}, away from its place at {own.Min:0} to {own.Max:0}; kiln {string.Join(",", kilns.Select(b => $"{b.Node.Rect.ScreenArea.Min:0}-{b.Node.Rect.ScreenArea.Max:0} drawn {Seen.Whole(b.Node).Min:0}-{Seen.Whole(b.Node).Max:0}"))} home {string.Join(",", homes.Select(b => $"{b.Node.Rect.ScreenArea.Min:0}-{b.Node.Rect.ScreenArea.Max:0} drawn {Seen.Whole(b.Node).Min:0}-{Seen.Whole(b.Node).Max:0}"))}"
                    );
                }
            }
        }
        // The two stacks fell on each other in most pictures, and both were seen in all.
        Assert.True(seen >= 100 && fell > seen / 2, $"both were seen in {seen} pictures, fell on each other in {fell}");

        static List<Area> Drawn(WorldUIBase[] bars) =>
            [
                .. Canvas
                    .DrawnPieces()
                    .Where(piece => piece.Alpha >= 0.5f && !piece.Area.IsEmpty)
                    .Where(piece => bars.Any(bar => piece.Drawer.Node.IsUnder(bar.Node)))
                    .Select(piece => piece.Whole),
            ];

        static bool Overlap(IEnumerable<Area> one, IEnumerable<Area> other) =>
            one.Any(area => other.Any(those => !those.Intersect(area).IsEmpty));
    }

    /// <summary>
    /// A building by the screen's edge, its bar half off the screen: the figure over the bar, which the edge would cut
    /// ("/30"), hides until the building comes into view, at either side and in either shape of window.
    /// </summary>
    [Theory]
    [InlineData(nameof(WUI_BuildHPBar), 1600, 900)]
    [InlineData(nameof(WUI_CreatBuildBar), 1600, 900)]
    [InlineData(nameof(WUI_CreatMatBar), 900, 1600)]
    [InlineData(nameof(WUI_CantenCurrSave), 900, 1600)]
    public void ABarsFigureThatTheScreensEdgeWouldCutHides(string template, int width, int height)
    {
        Screen.Size = new(width, height);
        var widget = WorldUIMgr.Ins.CreatWordUI<WorldUIBase>(template);
        var figure = widget switch
        {
            WUI_BuildHPBar bar => bar.m_BarDes,
            WorkBar bar => bar.m_BarDes,
            WUI_CantenCurrSave pill => pill.m_CurrSaveNum,
            _ => throw new InvalidOperationException(template),
        };
        var screen = new Area(Vector2.Zero, Screen.Size);
        foreach (var (x, shown) in new[] { (4f, false), (width / 2f, true), (width - 4f, false) })
        {
            Assert.True(Camera.Main!.ScreenToGround(new Vector2(x, height / 2f), out var at));
            widget.SetTarget(at);
            figure.Value = "6/30";
            // Only a picture shows the figure, so the frames draw one.
            for (var frame = 0; frame < 3; frame++)
                Game.Host.Step(() => { });
            var area = figure.Node.Rect.ScreenArea;
            Assert.True(shown == figure.Node.IsActive, $"{template} at {x}: the figure at {area}");
            Assert.True(!figure.Node.IsActive || screen.Intersect(area) == area, $"the figure at {area}");
        }
    }

    /// <summary>A raid's box of spoils, holding a fragment of the chart, laid east of the middle.</summary>
    private static MonsterBoxAward SpoilsBoxAtEast()
    {
        var save = new MonsterBoxAwardSave(new() { [StaticValue.MapFragPropID] = 1 })
        {
            downTime = 600,
            pos_x = East.X,
            pos_z = East.Z,
        };
        PlayerDataMgr.Ins.GetMonsterAwardBox().Add(save);
        var box = PoolMgr.Ins.Spawn<MonsterBoxAward>(MonsterBoxAward.TemplateName, null);
        box.OnInit(save);
        return box;
    }

    [Theory]
    [InlineData("WUI_WareHouseFullTip", true)]
    [InlineData(nameof(WUI_NotHaveBuildTip), false)]
    public void AWarningBubbleGivesWayToAPickUpUnderItAndComesBackWhenItIsTaken(string warning, bool isRaidBox)
    {
        Node pickUp;
        if (isRaidBox)
        {
            pickUp = SpoilsBoxAtEast().Node;
        }
        else
        {
            MapCWMgr.Ins.LuckyBox!.PlaceAt(East);
            pickUp = MapCWMgr.Ins.LuckyBox.Node;
        }
        var bubble = WorldUIMgr.Ins.CreatWordUI<WorldUIBase>(warning);
        var pixel = Over(pickUp, bubble);
        Game.Run(seconds: 0.5);
        Assert.Null(Canvas.TopmostAt(pixel));
        Assert.Equal(0, bubble.Node.Require<CanvasGroup>().Alpha);

        if (isRaidBox)
        {
            Host.Get<InputQueue>().Click(pixel);
            Game.Run(seconds: 0.5);
            var panel = UIMgr.Ins.GetUIByShowingUIDic<MonsterAwardBoxPanel>();
            Assert.NotNull(panel);
            panel.AdsDouble_Btn.Clicked.Raise();
            Game.Run(seconds: 1);
        }
        else
            pickUp.Hide();
        Game.Run(seconds: 0.5);
        Assert.False(pickUp.IsActive);
        Assert.NotNull(Canvas.TopmostAt(pixel));
        Assert.Equal(1, bubble.Node.Require<CanvasGroup>().Alpha);
    }

    /// <summary>
    /// A canteen out of food, or a sawmill out of wood, says so at a glance: its bubble is not framed as a full store's,
    /// whose crate would read as food piled up, and a stroke lies drawn over the wanted item, which still shows through.
    /// </summary>
    [Theory]
    [InlineData(StaticValue.RouPropID)]
    [InlineData(StaticValue.WoodPropID)]
    public void AWantsBubbleStrikesItsItemThroughAndIsNotFramedAsAFullStores(int item)
    {
        var full = WorldUIMgr.Ins.CreatWordUI<WorldUIBase>("WUI_WareHouseFullTip");
        var want = WorldUIMgr.Ins.CreatWordUI<WUI_NotHaveNeedMatTip>(nameof(WUI_NotHaveNeedMatTip));
        full.SetTarget(East);
        want.SetTarget(West);
        want.SetData(item);
        for (var frame = 0; frame < 10; frame++)
            Game.Host.Step(() => { });

        var pieces = Canvas.DrawnPieces();
        List<(Image Image, Area Area)> Drawn(WorldUIBase bubble) =>
            [
                .. from piece in pieces
                where piece.Drawer is Image && piece.Drawer.Node.IsUnder(bubble.Node)
                select ((Image)piece.Drawer, piece.Area),
            ];
        var (stores, wanted) = (Drawn(full), Drawn(want));
        foreach (var frame in new[] { Frames.Bubble, Frames.BubbleTail })
        {
            Assert.Contains(stores, drawn => drawn.Image.Sprite == frame);
            Assert.DoesNotContain(wanted, drawn => drawn.Image.Sprite == frame);
        }
        var icon = wanted.FindIndex(drawn => drawn.Image == want.m_MatIcon);
        Assert.True(icon >= 0, "the wanted item is drawn");
        Assert.InRange(want.m_MatIcon.Color.A, 0.5f, 0.95f);
        Assert.Contains(wanted[(icon + 1)..], drawn => drawn.Area.Contains(wanted[icon].Area.Centre));
    }

    /// <summary>
    /// The marker over the survivors' camp is a bubble of the world that points at the camp, as a gift's does, and wears
    /// nothing of the display's round buttons: as a round medallion with the spyglass it was the Recruit button without
    /// its caption, and by the window's left edge it read as one more button under Fire.
    /// </summary>
    [Fact]
    public void TheCampsMarkerIsABubbleOverTheCampAndNotOneOfTheDisplaysButtons()
    {
        var marker = MapCWMgr.Ins.uIPlayLevel!;
        marker.Node.Show();
        marker.show.Show();
        for (var frame = 0; frame < 10; frame++)
            Game.Host.Step(() => { });

        var pieces = Canvas.DrawnPieces();
        var drawn = pieces
            .Where(piece => piece.Drawer is Image && piece.Drawer.Node.IsUnder(marker.Node))
            .Select(piece => (Sprite: ((Image)piece.Drawer).Sprite!, piece.Area))
            .ToList();
        var buttons = GlobalFunction
            .g_UIMain!.Node.GetComponentsInChildren<Button>()
            .Select(button => button.Node.GetComponent<Image>()?.Sprite)
            .OfType<Sprite>()
            .ToHashSet();
        Assert.Contains(GlobalFunction.g_UIMain.m_FireBtn.Node.GetComponent<Image>()!.Sprite!, buttons);
        Assert.DoesNotContain(drawn, piece => buttons.Contains(piece.Sprite));
        Assert.Contains(drawn, piece => piece.Sprite == Frames.Bubble);
        var tail = drawn.Single(piece => piece.Sprite == Frames.BubbleTail).Area;
        var camp = Camera.Main!.WorldToScreen(marker.Node.Position).XY;
        Assert.InRange(camp.X, tail.Min.X, tail.Max.X);
        Assert.InRange(camp.Y, tail.Min.Y - tail.Height, tail.Max.Y);
    }

    /// <summary>
    /// With the camp by the window's left or right edge, or under its top, the marker slides in along that edge and is
    /// drawn whole, as the buildings' bubbles are, rather than be cut by it. Wide and upright.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, 0.01f, 0.5f)]
    [InlineData(1600, 900, 0.99f, 0.5f)]
    [InlineData(1600, 900, 0.5f, 0.9f)]
    [InlineData(540, 960, 0.01f, 0.6f)]
    public void TheCampsMarkerStaysWholeByTheWindowsEdge(int width, int height, float across, float up)
    {
        Game.InWindow(width, height);
        var marker = MapCWMgr.Ins.uIPlayLevel!;
        marker.Node.Show();
        marker.show.Show();
        var camp = BuildingMgr.Ins.m_MonkeyBuild.Node.Position;
        Assert.True(Camera.Main!.ScreenToGround(Screen.Size * new Vector2(across, up), out var there));
        Camera.Main.Node.Position += camp - there;
        for (var frame = 0; frame < 10; frame++)
            Game.Host.Step(() => { });

        var bubble = marker.show.Rect.ScreenArea;
        Assert.Equal(bubble, new Area(Vector2.Zero, Screen.Size).Intersect(bubble));
    }

    /// <summary>
    /// A click on the marker's bubble over the survivors' camp opens the search, as a click on the tents does: the bubble
    /// let the click through to the ground above the tents, and nothing opened. Wide and upright.
    /// </summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(720, 1280)]
    public void AClickOnTheCampsMarkerOpensTheSearch(int width, int height)
    {
        Game.InWindow(width, height);
        var marker = MapCWMgr.Ins.uIPlayLevel!;
        marker.Node.Show();
        marker.show.Show();
        Assert.True(Camera.Main!.ScreenToGround(Screen.Size / 2, out var middle));
        Camera.Main.Node.Position += BuildingMgr.Ins.m_MonkeyBuild.Node.Position - middle;
        Game.Run(seconds: 0.5);

        var bubble = marker.show.Rect.ScreenArea;
        var pixel = new Vector2(bubble.Centre.X, bubble.Max.Y - bubble.Height / 4);
        var taps = Physics.Mask((int)LayerType.clickBox, (int)LayerType.advItem);
        Assert.False(Physics.Raycast(Camera.Main.ScreenPointToRay(pixel), out _, 300, taps), "the tents lie under it");
        Host.Get<InputQueue>().Click(pixel);
        Game.Run(seconds: 0.5);
        Assert.NotNull(UIMgr.Ins.GetUIByShowingUIDic<UISearchPop>());
    }

    /// <summary>
    /// Farmers at work on a cropland, each under the ring that shows how far its plot has come, and one of them speaks:
    /// the words keep off the rings, theirs and the neighbours', as they keep off a worker's mark of need, rather than
    /// lie under two of them. Wide and upright.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, 0.5f)]
    [InlineData(1600, 900, 1.5f)]
    [InlineData(720, 1280, 0.5f)]
    [InlineData(720, 1280, 1.5f)]
    public void AFarmersWordsKeepOffThePlotsRings(int width, int height, float below)
    {
        Game.InWindow(width, height);
        var cropland = ProductionSteps.Open<FarmlandBuildInfo>(BuildFunType.Farmland, workers: 2);
        Assert.True(Camera.Main!.ScreenToGround(Screen.Size / 2, out var middle));
        Camera.Main.Node.Position += cropland.Node.Position - middle;
        for (var wait = 0; wait < 60 && cropland.circleObjParentList.Count(ring => ring.IsActive) < 2; wait++)
            Game.Run(0.5);
        var rings = cropland.circleObjParentList.Where(ring => ring.IsActive).ToList();
        Assert.True(rings.Count >= 2, $"{rings.Count} rings show");
        // A worker who speaks from just under the rings, where its words would stand on them.
        var ring = rings[0].Rect.ScreenArea;
        Assert.True(
            Camera.Main.ScreenToGround(new Vector2(ring.Centre.X, ring.Min.Y - below * ring.Height), out var at)
        );
        var said = CryTogether(at, 1, words: "Everyone is coughing!");
        WatchTheCries(
            said,
            leastRead: 30,
            (frame, shown) =>
            {
                var pieces = Canvas.DrawnPieces();
                var marks = pieces
                    .Where(piece => piece.Alpha >= 0.5f && rings.Any(ring => piece.Drawer.Node.IsUnder(ring)))
                    .Select(piece => piece.Area)
                    .ToList();
                Assert.NotEmpty(marks);
                WordsKeepOff(frame, shown, _ => marks, "a ring");
            }
        );
    }

    /// <summary>A staffed cropland's first gain, not yet popped, in a window of the size, and the ground under a pixel.</summary>
    private (Camera Camera, Func<Vector2, Vector3> Ground, AddResPop Pop) APlotsGainInWindow(int width, int height)
    {
        Game.InWindow(width, height);
        var camera = Camera.Main!;
        Vector3 Ground(Vector2 pixel) =>
            camera.ScreenToGround(pixel, out var ground) ? ground : throw new InvalidOperationException($"{pixel}");
        Colony.Populate(1);
        var farm = Colony.Raise(StaticValue.m_FarmlandBuildID);
        Colony.Staff(farm);
        farm.g_BuildInfoBase.LoadWorkerAddRes();
        return (camera, Ground, farm.g_BuildInfoBase.AddResList[0]);
    }

    /// <summary>
    /// A worker's mark of need and a meal ring over a worker, the worker walking up under the display's counters all
    /// along the window's top, in the small windows where a player met it: no picture shows either in the band of the
    /// counters, where a skull stood level with them and read as one of them, or half under a counter's plate; each
    /// stands within its own size of its worker's head, and one just under the band steps down and is still seen.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    public void AWorkersMarksKeepOutOfTheCountersBand(int width, int height)
    {
        Game.InWindow(width, height);
        var camera = Camera.Main!;
        var mark = PoolMgr.Ins.Spawn<AIUI>(AITipsControl.BubbleTemplate, MapCWMgr.Ins.ai_tips_Tran, Vector3.Zero);
        mark.Tips_Obj.SetActive(true);
        mark.SetShow(RestType.injury, true, default);
        var ring = PoolMgr.Ins.Spawn<AIUI>(AITipsControl.BarTemplate, MapCWMgr.Ins.ai_tips_Tran, Vector3.Zero);
        ring.Fillamount(RestType.anoxia, 0.5f, 0, null);
        Assert.True(camera.ScreenToGround(Screen.Size / 2, out var at));
        void Picture() =>
            Game.Host.Step(() =>
            {
                mark.Node.Position = at;
                ring.Node.Position = at;
            });
        for (var frame = 0; frame < 10; frame++)
            Picture();
        // Where each stands over its worker in the open: the face that shows, over the point that the widget follows.
        var faces = new[] { mark, ring }.ToDictionary(widget => widget, widget => widget.Node.Child(0));
        var rests = faces.ToDictionary(pair => pair.Key, pair => pair.Value.Rect.AnchoredPosition);
        var lift = faces[mark].Rect.ScreenArea.Centre - Screen.Size / 2;
        var band = height - SheetPlace.TopHeight * Canvas.PixelsPerUnit;
        var steppedDown = 0;
        for (var x = 20f; x < width; x += 40)
        for (var y = band - 60; y < height; y += 15)
        {
            if (!camera.ScreenToGround(new Vector2(x, y) - lift, out at))
                continue;
            for (var frame = 0; frame < 3; frame++)
                Picture();
            foreach (var (widget, face) in faces)
            {
                var pieces = Canvas
                    .DrawnPieces()
                    .Where(piece => piece.Drawer.Node.IsUnder(widget.Node) && piece.Alpha >= 0.5f)
                    .Select(piece => piece.Whole)
                    .Where(area => !area.IsEmpty)
                    .ToList();
                if (pieces.Count == 0)
                    continue;
                var drawn = pieces.Aggregate((a, b) => new Area(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));
                var (frame, perUnit) = (face.Rect, face.Rect.ScreenArea.Size / face.Rect.Area.Size);
                var home = frame.ScreenArea.Moved(-(frame.AnchoredPosition - rests[widget]) * perUnit);
                var where = $"{widget.Node.Name} over its worker at {home} drawn at {drawn}";
                Assert.True(drawn.Max.Y <= band, $"{where}, in the counters' band from {band}");
                Assert.True(
                    MathF.Abs(drawn.Centre.X - home.Centre.X) <= home.Width / 2 + 1
                        && home.Centre.Y - drawn.Centre.Y <= home.Height + 1
                        && drawn.Centre.Y <= home.Centre.Y + 1,
                    $"{where}, off its worker"
                );
                if (home.Max.Y > band && home.Min.Y < band)
                    steppedDown++;
            }
        }
        Assert.True(steppedDown > 0, "no mark under the band stepped down and showed");
    }

    /// <summary>
    /// A plot's gain stands in the open, and a worker who wants soup walks across it, its mark of the lungs over its
    /// head: no picture shows the mark on the gain's words ("Soup+2" once lost its "o" under one), wide and upright.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void AWorkersMarkThatWalksOntoAPlotsGainLeavesItsWordsToBeRead(int width, int height)
    {
        var (camera, Ground, pop) = APlotsGainInWindow(width, height);
        var open = Ground(Screen.Size / 2);
        var mark = PoolMgr.Ins.Spawn<AIUI>(AITipsControl.BubbleTemplate, MapCWMgr.Ins.ai_tips_Tran, Vector3.Zero);
        mark.Tips_Obj.SetActive(true);
        mark.SetShow(RestType.anoxia, true, default);
        var (from, to) = (Ground(Screen.Size * new Vector2(0.8f, 0.5f)), Ground(Screen.Size * new Vector2(0.2f, 0.5f)));
        var at = from;
        void Picture() => Game.Host.Step(() => mark.Node.Position = at);
        for (var frame = 0; frame < 10; frame++)
            Picture();
        // The gain's words level with the mark as it walks.
        var lift = mark.Tips_Obj.Rect.ScreenArea.Centre - camera.WorldToScreen(from).XY;
        pop.Init(open + (Ground(Screen.Size / 2 + lift) - open));
        pop.StartPop(StaticValue.SoupPropID, 2);
        var (read, frames) = (0, 2 * Time.FramesPerSecond);
        for (var frame = 0; frame < frames; frame++)
        {
            at = Vector3.Lerp(from, to, (float)frame / frames);
            Picture();
            if (Seen.PieceOf(pop.resCount) is not { } words)
                continue;
            read++;
            var marked = Canvas
                .DrawnPieces()
                .Where(piece => piece.Drawer.Node.IsUnder(mark.Node) && piece.Alpha >= 0.5f)
                .Select(piece => piece.Area);
            Assert.All(
                marked,
                area =>
                    Assert.True(
                        area.Intersect(words.Area).IsEmpty,
                        $"frame {frame}: \"{pop.Words}\" at {words.Area} under the mark at {area}"
                    )
            );
        }
        Assert.True(read > 30, $"the gain was read in {read} pictures");
    }

    /// <summary>
    /// A plot's gain pops up among so many workers' marks that no place near is clear; then all of them walk off but the
    /// one on its words. The gain looks again and stands off that mark, wide and upright: once it had found no place, it
    /// never looked again, and "Soup+2" kept a mark on its "o" for the rest of its life.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void APlotsGainThatFoundNoRoomLooksAgainOnceMarksWalkOff(int width, int height)
    {
        var (camera, Ground, pop) = APlotsGainInWindow(width, height);
        AIUI Mark()
        {
            var mark = PoolMgr.Ins.Spawn<AIUI>(AITipsControl.BubbleTemplate, MapCWMgr.Ins.ai_tips_Tran, Vector3.Zero);
            mark.Tips_Obj.SetActive(true);
            mark.SetShow(RestType.anoxia, true, default);
            // Held where they stand in the counters' band too, which would otherwise be the one place clear of them.
            mark.Node.GetComponent<MarkOffTheDisplay>()!.Enabled = false;
            return mark;
        }
        var middle = Screen.Size / 2;
        var first = Mark();
        first.Node.Position = Ground(middle);
        Game.Run(seconds: 0.3);
        // The marks stand a quarter of a mark apart all over the window, where the gain would look for room: too little
        // for its words anywhere.
        var size = first.Tips_Obj.Rect.ScreenArea.Size * 1.25f;
        var lift = first.Tips_Obj.Rect.ScreenArea.Centre - middle;
        var marks = new List<(AIUI Mark, Vector3 At)> { (first, Ground(middle)) };
        for (var x = size.X / 2; x < Screen.Size.X; x += size.X)
        for (var y = size.Y / 2; y < Screen.Size.Y; y += size.Y)
            if (camera.ScreenToGround(new Vector2(x, y) - lift, out var at))
                marks.Add((Mark(), at));
        void Picture() =>
            Game.Host.Step(() =>
            {
                foreach (var (mark, at) in marks)
                    mark.Node.Position = at;
            });
        Picture();
        pop.Init(Ground(middle));
        pop.StartPop(StaticValue.SoupPropID, 2);
        for (var frame = 0; frame < 20; frame++)
            Picture();
        var words = Seen.PieceOf(pop.resCount);
        Assert.True(
            words is { } shown && marks.Any(each => each.Mark.Tips_Obj.Rect.ScreenArea.Overlaps(shown.Area)),
            "the gain found no place clear of the marks"
        );
        // All walk off but the one on its words.
        var staying = marks.First(each => each.Mark.Tips_Obj.Rect.ScreenArea.Overlaps(words!.Value.Area));
        foreach (var (mark, _) in marks)
            if (mark != staying.Mark)
                PoolMgr.Ins.Despawn(mark.Node);
        marks = [staying];
        for (var frame = 0; frame < 20; frame++)
            Picture();
        words = Seen.PieceOf(pop.resCount);
        Assert.NotNull(words);
        var marked = Canvas
            .DrawnPieces()
            .Where(piece => piece.Drawer.Node.IsUnder(staying.Mark.Node) && piece.Alpha >= 0.5f)
            .Select(piece => piece.Area)
            .ToList();
        Assert.NotEmpty(marked);
        Assert.All(
            marked,
            area =>
                Assert.True(
                    area.Intersect(words!.Value.Area).IsEmpty,
                    $"\"{pop.Words}\" at {words!.Value.Area} under the mark at {area}"
                )
        );
    }

    /// <summary>
    /// A canteen's pot shows its stew while the canteen holds soup, and stands empty while it holds none, as when the
    /// colony has run out of food: the full pot once steamed on over a starving colony.
    /// </summary>
    [Fact]
    public void ACanteensPotStandsEmptyWhileItHoldsNoSoup()
    {
        var canteen = (CanteenInfo)Colony.Raise(StaticValue.m_CanteenBuildID).g_BuildInfoBase;
        foreach (var (portions, full) in new[] { (0, false), (2, true), (0, false) })
        {
            canteen.g_CurrSaveVegetable = portions;
            for (var frame = 0; frame < 3; frame++)
                Game.Host.Step(() => { });
            Assert.Equal(full, canteen.Node.FindDeep("Stew")!.IsActive);
        }
    }

    /// <summary>Puts the bubble where it covers the middle of the thing on the ground, and answers that pixel.</summary>
    private Vector2 Over(Node thing, WorldUIBase bubble)
    {
        var (camera, body) = (Camera.Main!, thing.GetComponentInChildren<Collider>()!);
        var pixel = camera.WorldToScreen(body.Node.LocalToWorld(body.Center)).XY;
        bubble.SetTarget(thing.Position);
        Game.Run(seconds: 0.1);
        // From the widget's point as it stands, which a bubble that made way for the gift's own has slid off its anchor.
        var rise = bubble.Node.Child(0).Rect.ScreenArea.Centre - Canvas.WorldToScreen(bubble.Node.Position);
        Assert.True(camera.ScreenToGround(pixel - rise, out var anchor));
        bubble.SetTarget(anchor);
        Game.Run(seconds: 0.1);
        Assert.True(bubble.Node.Child(0).Rect.ScreenArea.Contains(pixel), "the bubble covers the thing");
        return pixel;
    }

    /// <summary>
    /// Warning bubbles stand whole on the screen and apart, through their bounce: two stores full at one spot, a bubble
    /// by an edge of a wide or an upright window, and one over a site's bar, whose figure must read beside it. One whose
    /// building lies wholly off the screen stays there, and does not pile up along the edge.
    /// </summary>
    [Theory]
    [InlineData("two at one spot", 1600, 900)]
    [InlineData("two at one spot", 720, 1280)]
    [InlineData("by the left edge", 1600, 900)]
    [InlineData("by the right edge", 900, 1600)]
    [InlineData("by the lower edge", 720, 1280)]
    [InlineData("beyond the left edge", 1600, 900)]
    [InlineData("over a bar", 1600, 900)]
    [InlineData("over a bar", 720, 1280)]
    [InlineData("over a bar under the display", 1600, 900)]
    [InlineData("over a bar under the display", 720, 1280)]
    public void AWarningBubbleStandsWholeOnTheScreenAndOffOtherWords(string where, int width, int height)
    {
        Screen.Size = new(width, height);
        var pixel = where switch
        {
            "by the left edge" => new Vector2(4, height / 2f),
            "by the right edge" => new Vector2(width - 4, height / 2f),
            "by the lower edge" => new Vector2(width / 2f, 4),
            "beyond the left edge" => new Vector2(-400, height / 2f),
            // Its bounce takes it into the display's counters, and the drawing would step it down onto the bar.
            "over a bar under the display" => new Vector2(
                width / 2f,
                height - (SheetPlace.TopHeight + 40) * Canvas.PixelsPerUnit
            ),
            _ => new Vector2(width / 2f, height / 2f),
        };
        Assert.True(Camera.Main!.ScreenToGround(pixel, out var at));
        var bubbles = new List<Node>();
        for (var count = where == "two at one spot" ? 2 : 1; count > 0; count--)
        {
            var warning = WorldUIMgr.Ins.CreatWordUI<WorldUIBase>("WUI_WareHouseFullTip");
            warning.SetTarget(at);
            bubbles.Add(warning.Node.Child(0));
        }
        Text? figure = null;
        if (where.StartsWith("over a bar"))
        {
            var bar = WorldUIMgr.Ins.CreatWordUI<WUI_CreatBuildBar>(nameof(WUI_CreatBuildBar));
            bar.SetTarget(at);
            bar.SetData(63, 100);
            figure = bar.m_BarDes;
        }
        var screen = new Area(Vector2.Zero, Screen.Size);
        // Through a whole bounce, in frames that draw, as the bounce moves only in a picture.
        for (var frame = 0; frame < 90; frame++)
        {
            Game.Host.Step(() => { });
            if (frame < 10)
                continue;
            var areas = bubbles.Select(bubble => bubble.Rect.ScreenArea).ToList();
            Assert.All(bubbles, bubble => Assert.Equal(1, bubble.Require<CanvasGroup>().Alpha));
            if (where == "beyond the left edge")
                Assert.True(areas[0].Max.X < 0, $"{where}: the bubble at {areas[0]}");
            else
                Assert.All(areas, area => Assert.True(screen.Intersect(area) == area, $"{where}: a bubble at {area}"));
            if (areas.Count == 2)
                Assert.True(areas[0].Intersect(areas[1]).IsEmpty, $"{where}: bubbles at {areas[0]} and {areas[1]}");
            if (figure is not null)
            {
                var letters = Canvas.DrawnPieces().First(piece => piece.Drawer == figure).Area;
                Assert.True(
                    letters.Intersect(areas[0]).IsEmpty,
                    $"\"{figure.Value}\" at {letters}, a bubble at {areas[0]}"
                );
            }
        }
    }

    /// <summary>
    /// A colony seen from afar is not a field of signs: a store's bubble shrinks as the camera draws back, about the
    /// point that its tail stands on, and still takes the tap where it is drawn, but its picture never goes under what
    /// reads (in a small window that holds it at a larger share); a worker's mark of need stays smaller than the bubble
    /// at every zoom, and close up it grows no larger than at the first zoom.
    /// </summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(720, 1280)]
    [InlineData(1088, 612)]
    public void TheSignsOverTheWorldShrinkAsTheCameraDrawsBackAndStayReadable(int width, int height)
    {
        Screen.Size = new(width, height);
        var camera = Camera.Main!.Node.GetComponentInParent<CameraController>()!;
        Assert.True(Camera.Main.ScreenToGround(Screen.Size / 2, out var at));
        var bubble = WorldUIMgr.Ins.CreatWordUI<WorldUIBase>("WUI_WareHouseFullTip");
        bubble.SetTarget(at);
        var head = new Node("a worker's head") { Position = at + new Vector3(2, 1.15f, 0) }.Enter();
        var mark = PoolMgr.Ins.Spawn<AIUI>(AITipsControl.BubbleTemplate, MapCWMgr.Ins.ai_tips_Tran, head.Position);
        mark.ui_pos = head;
        mark.SetShow(RestType.eat, show: true, default);

        (Area Bubble, Area Mark, Vector2 Point) Seen(float zoom)
        {
            camera.Zoom = zoom;
            camera.LookAtPoint = at;
            // In frames that draw, which fit the canvas in the world to a low window.
            for (var frame = 0; frame < 12; frame++)
                Game.Host.Step(() => { });
            var point = Camera.Main!.WorldToScreen(at).XY;
            return (bubble.Node.Child(0).Rect.ScreenArea, mark.Tips_Obj.Rect.ScreenArea, point);
        }

        var first = Seen(GameScenes.FirstZoom);
        // The bubble's height and its picture's keep one ratio.
        var picture = bubble.Node.Require<ShrinksWithTheView>().Picture * first.Bubble.Height / BubbleUnits(bubble);
        foreach (var zoom in new[] { camera.MaxZoom, GameScenes.FirstZoom, camera.MinZoom })
        {
            var (drawn, marked, point) = Seen(zoom);
            var share = drawn.Height / first.Bubble.Height;
            var (wanted, least) = (MathF.Min(1, GameScenes.FirstZoom / zoom), ShrinksWithTheView.LeastBubble / picture);
            Assert.True(
                MathF.Abs(share - MathF.Max(wanted, least)) < 0.02f
                    && share * picture >= ShrinksWithTheView.LeastBubble - 0.5f,
                $"at zoom {zoom}: the bubble is {share:0.00} of its height at the first zoom, its picture {share * picture:0.#} px"
            );
            Assert.True(
                marked.Height < drawn.Height / first.Bubble.Height * picture
                    && marked.Height <= first.Mark.Height + 0.5f,
                $"at zoom {zoom}: the mark {marked.Height:0.#} px high, the bubble {drawn.Height:0.#}, the mark at first {first.Mark.Height:0.#}"
            );
            Assert.True(
                marked.Height >= ShrinksWithTheView.LeastMark - 0.5f,
                $"at zoom {zoom}: the mark {marked.Height:0.#} px"
            );
            Assert.True(
                Math.Abs(drawn.Centre.X - point.X) < 1,
                $"at zoom {zoom}: the bubble at {drawn}, its point {point}"
            );
            Assert.InRange(drawn.Min.Y - point.Y, 0, 40 * Canvas.PixelsPerUnit * share);
            Assert.Same(bubble.Node.GetComponentInChildren<Button>(), Canvas.ButtonAt(drawn.Centre));
        }
    }

    private static float BubbleUnits(WorldUIBase bubble) => bubble.Node.Child(0).Rect.Area.Height;

    /// <summary>
    /// The bars over buildings and a home's sign shrink with the view as the bubbles beside them do, about their point:
    /// at the first zoom and closer they keep their own size, and their figures' capitals their 16 pixels, in a wide, an
    /// upright and a small window; drawn back they shrink by the view's ratio, but a figure's capitals never under
    /// <see cref="ShrinksWithTheView.LeastFigure"/> and a sign's picture never under a bubble's least. A home's sign
    /// still takes the tap where it is drawn, and a bar lets it through to the building.
    /// </summary>
    [Theory]
    [InlineData(nameof(WUI_CreatBuildBar))]
    [InlineData(nameof(WUI_CoalCreat))]
    [InlineData(nameof(WUI_BuildHPBar))]
    [InlineData(nameof(WUI_CantenCurrSave))]
    [InlineData(nameof(AIBuildUIControl))]
    public void TheBarsOverTheBuildingsShrinkAsTheCameraDrawsBackAndTheirFiguresStayReadable(string template)
    {
        foreach (var (width, height) in new[] { (1600, 900), (720, 1280), (1088, 612) })
        {
            Screen.Size = new(width, height);
            var camera = Camera.Main!.Node.GetComponentInParent<CameraController>()!;
            camera.Zoom = GameScenes.FirstZoom;
            Game.Host.Step(() => { });
            Assert.True(Camera.Main.ScreenToGround(Screen.Size / 2, out var at));
            var widget = WorldUIMgr.Ins.CreatWordUI<WorldUIBase>(template);
            widget.SetTarget(at);
            var (face, figure) = widget switch
            {
                WorkBar bar => (bar.Node, bar.m_BarDes),
                WUI_BuildHPBar bar => (bar.Node, bar.m_BarDes),
                WUI_CantenCurrSave pill => (pill.Node, pill.m_CurrSaveNum),
                AIBuildUIControl signs => (signs.HOME, null),
                _ => (widget.Node, (Text?)null),
            };
            (widget as WUI_CreatBuildBar)?.SetData(63, 100);
            (widget as WUI_CantenCurrSave)?.SetData(6, 30);
            (widget as WUI_BuildHPBar)?.SetData(999, 1000, isSelect: true);
            (widget as AIBuildUIControl)?.OnShow(isZZZ: false);
            var shrinks = widget.Node.Require<ShrinksWithTheView>();

            (Area Face, float Capitals, Vector2 Point) Seen(float zoom)
            {
                camera.Zoom = zoom;
                camera.LookAtPoint = at;
                for (var frame = 0; frame < 12; frame++)
                    Game.Host.Step(() => { });
                var capitals = figure is null
                    ? 0
                    : Canvas.DrawnPieces().Single(piece => piece.Drawer == figure).PixelSize * Typeface.CapHeight;
                return (face.Rect.ScreenArea, capitals, Camera.Main!.WorldToScreen(at).XY);
            }

            var first = Seen(GameScenes.FirstZoom);
            var picture = shrinks.Picture * first.Face.Height / face.Rect.Area.Height;
            var where = $"{template} in {width}x{height}";
            Assert.True(
                figure is null || first.Capitals >= Legibility.SmallestWorldLetters - 0.5f,
                $"{where}: the figure's capitals {first.Capitals:0.#} px at the first zoom"
            );
            foreach (var zoom in new[] { camera.MaxZoom, GameScenes.FirstZoom, camera.MinZoom })
            {
                var (drawn, capitals, point) = Seen(zoom);
                var share = drawn.Height / first.Face.Height;
                var wanted = MathF.Max(MathF.Min(1, GameScenes.FirstZoom / zoom), shrinks.Least / picture);
                Assert.True(
                    MathF.Abs(share - wanted) < 0.02f,
                    $"{where} at zoom {zoom}: {share:0.00} of its height at the first zoom, not {wanted:0.00}"
                );
                Assert.True(
                    figure is null || capitals >= ShrinksWithTheView.LeastFigure - 0.5f,
                    $"{where} at zoom {zoom}: the figure's capitals {capitals:0.#} px"
                );
                Assert.True(
                    Math.Abs(drawn.Centre.X - point.X) < 1,
                    $"{where} at zoom {zoom}: drawn at {drawn}, its point at {point}"
                );
                if (widget is AIBuildUIControl signs)
                    Assert.Same(signs._ButtonHome, Canvas.ButtonAt(drawn.Centre));
                else
                    Assert.Null(Canvas.TopmostAt(drawn.Centre));
            }
            camera.Zoom = GameScenes.FirstZoom;
            WorldUIMgr.Ins.DesWordUI(widget);
        }
    }

    /// <summary>
    /// A building's bar or bubble that comes up in the course of a frame, as a raider's blow brings up a building's hit
    /// points, is drawn in that frame's picture at the size that the view drawn back gives it: it stood at its own size
    /// for one picture and then shrank, so that a tower's bar popped at every blow.
    /// </summary>
    [Theory]
    [InlineData(nameof(WUI_BuildHPBar), 1600, 900)]
    [InlineData(nameof(WUI_BuildHPBar), 540, 960)]
    [InlineData("WUI_WareHouseFullTip", 1600, 900)]
    public void AWidgetThatComesUpInAFrameIsDrawnThereAtTheViewsSize(string template, int width, int height)
    {
        Screen.Size = new(width, height);
        var camera = Camera.Main!.Node.GetComponentInParent<CameraController>()!;
        camera.Zoom = camera.MaxZoom;
        Draw(12);
        Assert.True(Camera.Main.ScreenToGround(Screen.Size / 2, out var at));
        WorldUIBase? widget = null;
        var blow = new Node("blow").With(
            new InItsFrame(() =>
            {
                widget = WorldUIMgr.Ins.CreatWordUI<WorldUIBase>(template);
                widget.SetTarget(at);
                (widget as WUI_BuildHPBar)?.SetData(880, 900, isSelect: false);
            })
        );
        blow.Enter();
        Draw(1);
        var first = DrawnOf(widget!.Node);
        Draw(12);
        var settled = DrawnOf(widget.Node);
        Assert.True(
            MathF.Abs(first.Height - settled.Height) < 1,
            $"drawn {first.Height:0.0} px high in its first picture, {settled.Height:0.0} px after"
        );
        camera.Zoom = GameScenes.FirstZoom;
    }

    /// <summary>Does something once, in the pass of the frames in which the world's work is done.</summary>
    private sealed class InItsFrame(Action once) : Component
    {
        private Action? _once = once;

        protected override void OnFrame()
        {
            _once?.Invoke();
            _once = null;
        }
    }

    /// <summary>All that the last picture drew of a widget, as one area.</summary>
    private static Area DrawnOf(Node widget) =>
        Canvas
            .DrawnPieces()
            .Where(piece => piece.Alpha >= 0.5f && !piece.Area.IsEmpty && piece.Drawer.Node.IsUnder(widget))
            .Select(piece => piece.Area)
            .Aggregate((one, other) => new(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max)));

    /// <summary>
    /// A kiln that burns a batch while it is upgraded shows its batch's bar and the upgrade's over one point of its roof:
    /// the upgrade's bar, shown after the batch's, keeps the point, and the batch's stands above it, clear of it and of
    /// its figure, at every zoom and in both shapes of window; once the upgrade is done the batch's comes back down.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void TwoBarsOverOneBuildingStandOneAboveTheOther(int width, int height)
    {
        Screen.Size = new(width, height);
        var camera = Camera.Main!.Node.GetComponentInParent<CameraController>()!;
        Assert.True(Camera.Main.ScreenToGround(Screen.Size / 2, out var at));
        var roof = new Node("roof") { Position = at }.Enter();
        var kiln = WorldUIMgr.Ins.CreatWordUI<WUI_CoalCreat>(nameof(WUI_CoalCreat));
        kiln.SetTarget(roof);
        kiln.SetData(3, 10);
        var work = WorldUIMgr.Ins.CreatWordUI<WUI_CreatBuildBar>(nameof(WUI_CreatBuildBar));
        work.SetTarget(roof);
        work.SetData(32, 100);
        foreach (var zoom in new[] { GameScenes.FirstZoom, camera.MinZoom, camera.MaxZoom })
        {
            camera.Zoom = zoom;
            camera.LookAtPoint = at;
            for (var frame = 0; frame < 12; frame++)
                Game.Host.Step(() => { });
            var point = Camera.Main.WorldToScreen(at).XY;
            var (upgrade, batch) = (work.Node.Rect.ScreenArea, kiln.Node.Rect.ScreenArea);
            var where = $"in {width}x{height} at zoom {zoom}: the upgrade's bar at {upgrade}, the batch's at {batch}";
            Assert.True(Vector2.Distance(upgrade.Centre, point) < 1, where);
            Assert.True(batch.Min.Y >= upgrade.Max.Y, where);
            Assert.True(Math.Abs(batch.Centre.X - point.X) < 1, where);
            Assert.False(work.m_BarDes.Node.Rect.ScreenArea.Overlaps(batch), where);
        }
        camera.Zoom = GameScenes.FirstZoom;
        WorldUIMgr.Ins.DesWordUI(work);
        for (var frame = 0; frame < 3; frame++)
            Game.Host.Step(() => { });
        Assert.True(Vector2.Distance(kiln.Node.Rect.ScreenArea.Centre, Camera.Main.WorldToScreen(at).XY) < 1);
        WorldUIMgr.Ins.DesWordUI(kiln);
    }

    /// <summary>
    /// A gift by the screen's right or left edge, as the fruit basket at an upright window's edge and the crate at a wide
    /// one's: its bubble, at every height of its bounce, keeps the margin of the words over the world from the edge, and
    /// comes back over its gift once the view moves it away from the edge. One whose gift lies beyond the edge stays there.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void AGiftsBubbleStandsWithinTheScreensEdges(int width, int height)
    {
        Game.InWindow(width, height);
        var gift = MapCWMgr.Ins.LuckyBox!;
        // The canvas units that the words over the world keep from the edges.
        var margin = 6 * Canvas.PixelsPerUnit;
        WUIBox Bubble() => Scene.FindComponents<WUIBox>().Single(box => box.Node.IsActive);
        foreach (var share in new[] { 0.995f, 0.005f, 1.3f, 0.5f })
        {
            Assert.True(Camera.Main!.ScreenToGround(new Vector2(width * share, height * 0.5f), out var ground));
            gift.PlaceAt(ground);
            var (least, most) = (float.MaxValue, float.MinValue);
            for (var frame = 0; frame < 2 * Time.FramesPerSecond; frame++)
            {
                Game.Host.Step(() => { });
                if (frame < Time.FramesPerSecond)
                    continue;
                var drawn = Bubble().getBox.Node.Rect.ScreenArea;
                (least, most) = (MathF.Min(least, drawn.Min.X), MathF.Max(most, drawn.Max.X));
            }
            var at = $"a gift at {share:P1} of the width: its bubble from {least:0} to {most:0}";
            if (share > 1)
                Assert.True(least > width, at);
            else
            {
                Assert.True(least >= margin - 0.5f && most <= width - margin + 0.5f, at);
                var over = Camera.Main.WorldToScreen(gift.Node.Position).X;
                if (share == 0.5f)
                    Assert.True(Math.Abs((least + most) / 2 - over) < 1, at);
            }
        }
    }

    /// <summary>
    /// The lucky chest and a basket dropped side by side, whose bubble stands off its place for the chest's, wide and
    /// upright: once the chest goes, the basket's bubble stays where the player saw it, and a tap there takes it, until
    /// the view moves and it comes back over its basket. It went back down to its own place as the chest was taken, 55
    /// pixels under the pointer that went for it.
    /// </summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(540, 960)]
    public void AGiftsBubbleStaysWhereItStoodWhenTheOneItMadeWayForGoes(int width, int height)
    {
        Game.InWindow(width, height);
        Assert.True(Camera.Main!.ScreenToGround(Screen.Size * new Vector2(0.45f, 0.5f), out var at));
        var gifts = MapCWMgr.Ins;
        gifts.LuckyBox!.PlaceAt(at);
        CDMgr.Ins.Set_CDReplace(MapCWMgr.BasketShowKey, 600);
        gifts.SetGuoLan(at + new Vector3(0.4f, 0, 0.2f));
        Game.Run(1);
        var boxes = Scene.FindComponents<WUIBox>().Where(box => box.Node.IsActive).ToList();
        var chest = boxes.Single(box => box.icon.Sprite == box.sprites[0]);
        var basket = boxes.Single(box => box != chest);
        var (stood, face) = (basket.Slide, basket.getBox.Node.Rect.ScreenArea.Centre);
        Assert.True(stood != Vector2.Zero, "the basket's bubble stands off its place for the chest's");
        chest.Leave();
        for (var frame = 0; frame < 2 * Time.FramesPerSecond; frame++)
        {
            Game.Host.Step(() => { });
            Assert.True(
                Vector2.Distance(basket.Slide, stood) < 0.5f,
                $"frame {frame}: the basket's bubble moved from {stood} to {basket.Slide}"
            );
        }
        Assert.False(chest.Node.IsActive, "the chest's bubble has gone");
        Assert.True(Canvas.TopmostAt(face)?.IsUnder(basket.Node) == true, "a tap where the bubble stood takes it");
        Camera.Main.Node.GetComponentInParent<CameraController>()!.Node.Position += new Vector3(0.5f, 0, 0);
        Game.Run(0.5);
        Assert.True(
            basket.Slide.Length() < 0.5f,
            $"moved with the view, the bubble stands off its basket by {basket.Slide}"
        );
    }

    /// <summary>
    /// Gifts dropped side by side, as the basket and a crate at the forest's edge, or a gift by a full store, and one by
    /// the display's buttons, on the lowest of them or a few units beside the right column's middle one, as Map: through
    /// a whole bounce, every bubble is seen whole, none lies on another, none stands within a few units of a button of
    /// the display, where it read as one more of the column's buttons, and a tap at the middle of each takes that gift's
    /// own bubble, wide and upright.
    /// </summary>
    [Theory]
    [InlineData("gifts at one spot", 1600, 900)]
    [InlineData("gifts at one spot", 540, 960)]
    [InlineData("a gift by a store", 1280, 720)]
    [InlineData("a gift by a store", 720, 1280)]
    [InlineData("a gift by the display", 1600, 900)]
    [InlineData("a gift by the display", 720, 1280)]
    [InlineData("a gift by the right column", 1600, 900)]
    [InlineData("a gift by the right column", 720, 1280)]
    [InlineData("a gift by the Fire button", 1600, 900)]
    [InlineData("a gift by the Fire button", 720, 1280)]
    [InlineData("a gift by the Fire button", 540, 960)]
    public void GiftsBubblesStandApartFromOtherBubblesAndTheDisplay(string where, int width, int height)
    {
        Game.InWindow(width, height);
        var pixel = Screen.Size * new Vector2(0.45f, 0.5f);
        var display = new List<Node>();
        if (where.StartsWith("a gift by the", StringComparison.Ordinal))
        {
            display.AddRange(
                UIMgr
                    .Ins.GetUIByShowingUIDic<UIMain>()!
                    .Node.GetComponentsInChildren<Button>()
                    .Select(button => button.Node)
                    .Where(button => button.IsActive && button.Rect.ScreenArea.Width > 20)
            );
            // The gift lies where its bubble would stand on the middle of the display's lowest button, as the People
            // button, or 4 units to the left of the right column's button nearest the window's middle, as Map.
            var lowest = display.MinBy(button => button.Rect.ScreenArea.Min.Y)!.Rect.ScreenArea.Centre;
            Assert.True(Camera.Main!.ScreenToGround(lowest, out var trial));
            MapCWMgr.Ins.LuckyBox!.PlaceAt(trial);
            Game.Run(seconds: 0.1);
            var face = Scene.FindComponents<WUIBox>().Single(box => box.Node.IsActive).getBox.Node.Rect.ScreenArea;
            var wanted = lowest;
            if (where == "a gift by the right column")
            {
                var column = display
                    .Select(button => button.Rect.ScreenArea)
                    .Where(area => area.Max.X > width - area.Width)
                    .MinBy(area => MathF.Abs(area.Centre.Y - height / 2f));
                wanted = new Vector2(column.Min.X - 4 * Canvas.PixelsPerUnit - face.Width / 2, column.Centre.Y);
            }
            else if (where == "a gift by the Fire button")
            {
                var fire = GlobalFunction.g_UIMain!.m_FireBtn.Node.Rect.ScreenArea;
                wanted = new Vector2(fire.Max.X + 4 * Canvas.PixelsPerUnit + face.Width / 2, fire.Centre.Y);
            }
            pixel = wanted - (face.Centre - lowest);
        }
        Assert.True(Camera.Main!.ScreenToGround(pixel, out var at));
        // Each bubble's face, and the widget that a tap on it must reach.
        var bubbles = new List<(Node Face, Node Widget)>();
        if (where == "a gift by a store")
        {
            var store = WorldUIMgr.Ins.CreatWordUI<WarningBubble>("WUI_WareHouseFullTip");
            // Where the gift's bubble would stand, clear of the gift itself, which a warning leaves to be tapped.
            store.SetTarget(at + new Vector3(0.3f, 3, 0));
            bubbles.Add((store.m_MySelfBtn.Node, store.Node));
        }
        var gifts = MapCWMgr.Ins;
        gifts.LuckyBox!.PlaceAt(at);
        if (where == "gifts at one spot")
        {
            // Each with its time to lie there.
            CDMgr.Ins.Set_CDReplace(MapCWMgr.BasketShowKey, 600);
            gifts.SetGuoLan(at + new Vector3(0.4f, 0, 0.2f));
            gifts.SetAdvBox(at + new Vector3(0.8f, 0, 0.4f));
        }
        var boxes = Scene.FindComponents<WUIBox>().Where(box => box.Node.IsActive).ToList();
        Assert.Equal(where == "gifts at one spot" ? 3 : 1, boxes.Count);
        bubbles.AddRange(boxes.Select(box => (box.getBox.Node, box.Node)));
        var screen = new Area(Vector2.Zero, Screen.Size);
        for (var frame = 0; frame < 3 * Time.FramesPerSecond; frame++)
        {
            Game.Host.Step(() => { });
            if (frame < Time.FramesPerSecond)
                continue;
            // Where each is drawn, which the drawing may step off a control: a tap must find it there.
            var pieces = Canvas.DrawnPieces();
            var areas = bubbles
                .Select(bubble => pieces.FirstOrDefault(piece => piece.Drawer.Node == bubble.Face).Area)
                .ToList();
            for (var i = 0; i < bubbles.Count; i++)
            {
                var (area, widget) = (areas[i], bubbles[i].Widget);
                Assert.True(screen.Intersect(area) == area, $"{where}: a bubble at {area}");
                for (var j = i + 1; j < bubbles.Count; j++)
                    Assert.True(area.Intersect(areas[j]).IsEmpty, $"{where}: bubbles at {area} and {areas[j]}");
                Assert.True(widget.IsActive, $"{where}: a gift's bubble has gone");
                var tapped = Canvas.TopmostAt(area.Centre);
                Assert.True(tapped?.IsUnder(widget) == true, $"{where}: a tap on the bubble at {area} takes {tapped}");
                // With room between, or it reads as one of the column's buttons.
                foreach (var button in display)
                    Assert.True(
                        button.Rect.ScreenArea.Grown(10 * Canvas.PixelsPerUnit).Intersect(area).IsEmpty,
                        $"{where}: the bubble at {area} against {button} at {button.Rect.ScreenArea}"
                    );
            }
        }
    }

    /// <summary>
    /// A gift's bubble that would stand on the counter nearest the window's middle, with the room below it taken by the
    /// bubbles of the stores there before it, lies on no counter: it stands clear below the counters or waits unseen.
    /// </summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(540, 960)]
    public void AGiftsBubbleCrowdedUnderTheCountersLiesOnNone(int width, int height)
    {
        Game.InWindow(width, height);
        var counters = GlobalFunction
            .g_UIMain!.mainRItems.Select(counter => counter.Node)
            .Where(counter => counter.IsActive)
            .Select(counter => counter.Rect.ScreenArea)
            .ToList();
        var counter = counters.MinBy(area => MathF.Abs(area.Centre.X - width / 2f));
        var camera = Camera.Main!;
        // The stores' bubbles first, in rows under the counter, as far across and down as a bubble may go.
        var step = 60 * Canvas.PixelsPerUnit;
        for (var row = 1; row <= 6; row++)
        for (var across = -4; across <= 4; across++)
        {
            Assert.True(
                camera.ScreenToGround(
                    new Vector2(counter.Centre.X + across * step, counter.Min.Y - row * step),
                    out var at
                )
            );
            WorldUIMgr.Ins.CreatWordUI<WarningBubble>("WUI_WareHouseFullTip").SetTarget(at);
        }
        var gift = WorldUIMgr.Ins.CreatWordUI<WUIBox>("WUI_BoxBtn");
        Assert.True(camera.ScreenToGround(counter.Centre, out var under));
        gift.SetTarget(under);
        Game.Run(0.1);
        for (var frame = 0; frame < 2 * Time.FramesPerSecond; frame++)
        {
            Game.Host.Step(() => { });
            if (frame < Time.FramesPerSecond)
                continue;
            var seen = Canvas
                .DrawnPieces()
                .Where(piece => piece.Drawer.Node.IsUnder(gift.Node) && piece.Alpha >= 0.5f)
                .Select(piece => piece.Area)
                .ToList();
            foreach (var area in seen)
                Assert.All(
                    counters,
                    pill => Assert.True(pill.Intersect(area).IsEmpty, $"the gift's bubble at {area} on {pill}")
                );
        }
    }

    /// <summary>
    /// A gift's bubble whose place lies on the mushroom counter, as that counter comes under the resting pointer, wide and
    /// upright: the counter holds the pointer's clicks off for a moment, letting them through to the map, and meanwhile
    /// the bubble settled on it and was drawn there, under its figure. It keeps off the counter all the while.
    /// </summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(540, 960)]
    public void AGiftsBubbleKeepsOffACounterThatHoldsTheClicksOff(int width, int height)
    {
        Game.InWindow(width, height);
        var counter = GlobalFunction.g_UIMain!.mainRItems.First(item =>
            item.Node.IsActive && item.id == StaticValue.MushroomPropID
        );
        var spot = counter.Node.Rect.ScreenArea.Centre;
        var known = GMData.Data(PlayerDataMgr.Ins.GetCurChapterID()).mRes_Id;
        var held = GameMgr.mBasicItems_total[counter.id];
        GameMgr.mBasicItems_total[counter.id] = 0;
        known.Remove(counter.id);
        counter.ShowIf(false);
        Host.Get<InputQueue>().MoveTo(spot);
        Assert.True(Camera.Main!.ScreenToGround(spot, out var under));
        var gift = WorldUIMgr.Ins.CreatWordUI<WUIBox>("WUI_BoxBtn");
        gift.SetTarget(under);
        Game.Run(1);

        GameMgr.mBasicItems_total[counter.id] = held;
        for (var frame = 0; frame < Time.FramesPerSecond; frame++)
        {
            Draw(1);
            var pill = DrawnOf(counter.Node);
            foreach (var piece in Canvas.DrawnPieces())
                if (piece.Drawer.Node.IsUnder(gift.Node) && piece is { Alpha: >= 0.5f, Area.IsEmpty: false })
                    Assert.True(
                        piece.Area.Intersect(pill).IsEmpty,
                        $"frame {frame}: the gift's bubble at {piece.Area} on the counter at {pill}"
                    );
        }
    }

    /// <summary>
    /// A gift on the ground anywhere under the display's top rows or beside its columns, with the pointer away, in
    /// English and in Chinese, wide and upright: its bubble, which is tapped like a button, is never drawn in the band of
    /// the clock and the counters, where it read as one more of them, and the needs' pills and the losses that then
    /// come up in the left column lie on no part of it, as on neither the tick nor the cross.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, "en")]
    [InlineData(1600, 900, "zh")]
    [InlineData(720, 1280, "zh")]
    [InlineData(540, 960, "en")]
    public void AGiftsBubbleKeepsOutOfTheDisplaysRowsAndWhereItsColumnsGrow(int width, int height, string language)
    {
        if (language == "zh")
            TestGame.Speak(1);
        Game.InWindow(width, height);
        var (camera, hud) = (Camera.Main!, GlobalFunction.g_UIMain!);
        NeedWarning[] pills = [hud._HungerValue, hud._oxygenValue, hud._HealthValue];
        var coming = pills.Select(pill => pill.Node).Append(hud.Death_Btn.Node).ToArray();
        var band = new Area(new Vector2(0, height - SheetPlace.TopHeight * Canvas.PixelsPerUnit), Screen.Size);
        var gift = WorldUIMgr.Ins.CreatWordUI<WUIBox>("WUI_BoxBtn");
        List<(Area Area, bool Tail)> Seen() =>
            [
                .. Canvas
                    .DrawnPieces()
                    .Where(piece => piece.Alpha >= 0.5f && !piece.Area.IsEmpty && piece.Drawer.Node.IsUnder(gift.Node))
                    .Select(piece =>
                        (piece.Area, piece.Drawer is Image { Sprite: var sprite } && sprite == Frames.GiftBubbleTail)
                    ),
            ];
        var (shown, troubles) = (0, new List<string>());
        for (var across = 0.05f; across <= 0.96f; across += 0.1f)
        for (var up = 0.35f; up <= 0.99f; up += 0.08f)
        {
            foreach (var pill in pills)
                pill.Count = 0;
            hud.Death_Btn.Node.Hide();
            Assert.True(camera.ScreenToGround(new Vector2(width * across, height * up), out var ground));
            gift.SetTarget(ground);
            Game.Run(0.3);
            var where = $"a gift at {across:0.00}, {up:0.00}";
            shown += Seen().Count > 0 ? 1 : 0;
            foreach (var pill in pills)
                pill.Count = 1;
            hud.Death_Btn.Node.Show();
            for (var frame = 0; frame < 10; frame++)
            {
                Draw(1);
                foreach (var (area, tail) in Seen())
                {
                    // A bubble over a gift beyond the window's top shows the tip of its tail there, as any bubble does.
                    if (!tail && area.Overlaps(band))
                        troubles.Add($"{where}: its bubble at {area} in the counters' band {band}");
                    foreach (var warning in coming)
                        if (warning.IsActive && warning.Rect.ScreenArea.Overlaps(area))
                            troubles.Add($"{where}: {warning} at {warning.Rect.ScreenArea} on its bubble at {area}");
                }
            }
        }
        // Through the long wait the gatherers find nothing left in reach, and log that they carry their loads home or rest.
        Assert.All(Game.TakeErrors(), error => Assert.StartsWith("没有资源=>", error));
        Assert.True(shown > 40, $"the gift's bubble showed at only {shown} places");
        Assert.True(troubles.Count == 0, string.Join("\n", troubles.Distinct().Take(30)));
    }

    /// <summary>
    /// A gift just under the display's top rows, wide and upright: its bubble, sent down below the gift, never points its
    /// tail down from its lower edge, away from the gift, as it did at the rocks under a chest by the counters; it turns
    /// the tail up where the upper edge has room, or shows none.
    /// </summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(720, 1280)]
    public void AGiftsBubbleSentBelowTheGiftPointsNoTailAwayFromIt(int width, int height)
    {
        Game.InWindow(width, height);
        var camera = Camera.Main!;
        var gift = WorldUIMgr.Ins.CreatWordUI<WUIBox>("WUI_BoxBtn");
        var (below, troubles) = (0, new List<string>());
        for (var across = 0.15f; across <= 0.86f; across += 0.1f)
        for (var up = 0.8f; up <= 0.99f; up += 0.03f)
        {
            Assert.True(camera.ScreenToGround(new Vector2(width * across, height * up), out var ground));
            gift.SetTarget(ground);
            Game.Run(0.3);
            Draw(1);
            var pieces = Canvas
                .DrawnPieces()
                .Where(piece => piece.Alpha >= 0.5f && !piece.Area.IsEmpty && piece.Drawer.Node.IsUnder(gift.Node))
                .ToList();
            var tails = pieces.Where(piece =>
                piece.Drawer is Image { Sprite: var sprite } && sprite == Frames.GiftBubbleTail
            );
            var faces = pieces.Where(piece =>
                piece.Drawer is Image { Sprite: var sprite } && sprite == Frames.GiftBubble
            );
            if (!faces.Any())
                continue;
            var face = faces.First().Area;
            var point = camera.WorldToScreen(ground).Y;
            if (face.Max.Y >= point)
                continue;
            below++;
            foreach (var tail in tails)
                if (tail.Area.Centre.Y < face.Centre.Y)
                    troubles.Add(
                        $"a gift at {across:0.00}, {up:0.00}, at {point:0}: its tail at {tail.Area} under its box at {face}"
                    );
        }
        Assert.True(below > 3, $"the bubble went below the gift at only {below} places");
        Assert.True(troubles.Count == 0, string.Join("\n", troubles.Take(20)));
    }

    /// <summary>
    /// The lucky box by the window's top edge with the display hidden, wide and upright, where its bubble slides in
    /// along the edge, down onto the box itself: a tail that shows points at the box's middle, the turned-up one from
    /// below it and the other from above it, and over the box's middle the bubble shows none. There it turned its tail
    /// up over the lid and pointed at the box's top, or beyond the window's edge.
    /// </summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(720, 1280)]
    public void AGiftsBubbleByItsBoxPointsItsTailAtTheBoxsMiddle(int width, int height)
    {
        Game.InWindow(width, height);
        var camera = Camera.Main!;
        Assert.True(camera.ScreenToGround(Screen.Size / 2, out var open));
        var box = MapCWMgr.Ins.LuckyBox!;
        box.PlaceAt(open);
        Game.Run(0.5);
        var gift = Scene.FindComponents<WUIBox>().Single(widget => widget.Node.IsActive);
        GlobalFunction.g_UIMain!.Node.Hide();
        var (onTheBox, troubles) = (0, new List<string>());
        for (var across = 0.15f; across <= 0.86f; across += 0.1f)
        for (var down = 0.8f; down <= 1.05f; down += 0.004f)
        {
            // The box and its bubble's point carried up there, as the view would carry them.
            Assert.True(camera.ScreenToGround(new Vector2(width * across, height * down), out var ground));
            box.Node.Position = ground;
            gift.SetTarget(ground + Vector3.UnitY * AdvBox.ButtonHeight);
            Game.Run(0.1);
            Draw(1);
            var pieces = Canvas
                .DrawnPieces()
                .Where(piece => piece.Alpha >= 0.5f && !piece.Area.IsEmpty && piece.Drawer.Node.IsUnder(gift.Node))
                .ToList();
            Area[] Of(Sprite sprite) =>
                [
                    .. pieces
                        .Where(piece => piece.Drawer is Image image && image.Sprite == sprite)
                        .Select(piece => piece.Area),
                ];
            var (faces, tails) = (Of(Frames.GiftBubble), Of(Frames.GiftBubbleTail));
            List<Area> lying = [];
            PickUps.AddSeen(lying);
            if (faces.Length == 0 || lying.Count != 1)
                continue;
            var (face, middle) = (faces[0], lying[0].Centre);
            var where = $"the box at {across:0.00}, {down:0.00}, its middle at {middle}: the bubble at {face}";
            onTheBox += face.Overlaps(lying[0]) ? 1 : 0;
            foreach (var tail in tails)
                if (tail.Centre.Y > face.Centre.Y ? middle.Y <= face.Max.Y : middle.Y >= face.Min.Y)
                    troubles.Add($"{where} points its tail at {tail}, off the box's middle");
        }
        // Through the wait the gatherers find nothing left in reach, and log that they carry their loads home or rest.
        Assert.All(Game.TakeErrors(), error => Assert.StartsWith("没有资源=>", error));
        Assert.True(onTheBox > 0, "the bubble never came down onto its box");
        Assert.True(troubles.Count == 0, string.Join("\n", troubles.Take(20)));
    }

    /// <summary>
    /// A full store's bubble that would stand on the raid's countdown under an upright window's top, and a gift's
    /// bubble just below it, as the lucky box by the cottage in the second chapter: the drawing would step the store's
    /// bubble down off the countdown onto the gift's, so each keeps off the countdown where it stands and neither is
    /// drawn on the other or on the countdown, through a whole bounce and at every height of the gift below. So too
    /// where the store's bubble stands beside the countdown's left end, and only the warning's sign over its top right
    /// corner reaches the countdown, as in the tour. And the store's bubble is seen all the while: moved down off the
    /// countdown onto the lucky box, it faded there to let the tap through to the box, and was seen nowhere.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, false)]
    [InlineData(900, 1600, false)]
    [InlineData(720, 1280, true)]
    [InlineData(900, 1600, true)]
    public void BubblesKeepOffTheRaidsCountdownAndEachOther(int width, int height, bool beside)
    {
        Game.InWindow(width, height);
        UntilTheRaidsCountdown();
        var countdown = MonsterInbreakPanel.Loaded!.TimeBG_obj;
        Assert.True(countdown.IsActive);
        var box = countdown.Rect.ScreenArea;
        var camera = Camera.Main!;
        var store = WorldUIMgr.Ins.CreatWordUI<WarningBubble>("WUI_WareHouseFullTip");
        var gift = MapCWMgr.Ins.LuckyBox!;
        // Sets a widget's point so that its bubble's face, drawn where nothing is in its way, stands at a pixel.
        Vector3 Under(Vector2 pixel, Vector2 rise) =>
            camera.ScreenToGround(pixel - rise, out var ground) ? ground : throw new InvalidOperationException();
        // How far each face stands above its point, measured out in the open in the middle of the window.
        Assert.True(camera.ScreenToGround(Screen.Size / 2, out var open));
        store.SetTarget(open);
        Game.Run(0.5);
        var storeRise = Face(store.m_MySelfBtn.Node).Centre - camera.WorldToScreen(open).XY;
        var faceSize = Face(store.m_MySelfBtn.Node).Size;
        gift.PlaceAt(open + new Vector3(0, 0, 6));
        Game.Run(0.5);
        var bubble = Scene.FindComponents<WUIBox>().Single(widget => widget.Node.IsActive);
        var giftRise = Face(bubble.getBox.Node).Centre - camera.WorldToScreen(gift.Node.Position).XY;
        // The store's face on the countdown's lower half, at its left end, or beside that end, where the drawing steps
        // it down.
        var onTheCountdown = beside
            ? new Vector2(box.Min.X - faceSize.X / 2 - 1, box.Centre.Y)
            : new Vector2(box.Min.X + faceSize.X, box.Min.Y + box.Height / 4);
        store.SetTarget(Under(onTheCountdown, storeRise));
        foreach (var below in new[] { 0.6f, 1f, 1.4f })
        {
            var pixel = onTheCountdown with { Y = box.Min.Y - below * faceSize.Y };
            gift.PlaceAt(Under(pixel, giftRise));
            for (var frame = 0; frame < 2 * Time.FramesPerSecond; frame++)
            {
                Game.Host.Step(() => { });
                if (frame < Time.FramesPerSecond / 2)
                    continue;
                var (warning, offered) = (Face(store.m_MySelfBtn.Node), Face(bubble.getBox.Node));
                var at = $"the gift {below} faces below the countdown at {box}: the store's bubble at {warning}";
                Assert.False(warning.IsEmpty, $"{at}: unseen");
                Assert.True(warning.Intersect(offered).IsEmpty, $"{at}, the gift's at {offered}");
                Assert.True(warning.Intersect(countdown.Rect.ScreenArea).IsEmpty, at);
                Assert.True(offered.Intersect(countdown.Rect.ScreenArea).IsEmpty, $"{at}, the gift's at {offered}");
            }
        }
    }

    /// <summary>
    /// A full store's bubble whose face comes onto the raid's countdown's left end as the view glides, each picture a
    /// fraction of a pixel further over it, wide and upright and in windows a few pixels larger, where the countdown's
    /// end falls between pixels: it moves off the countdown against its end at every picture, and the drawing, which
    /// steps a widget off a control that it touches however little, leaves it there. Moved exactly against the end
    /// beside the lighthouse's sheet, its sign lay a ten-thousandth of a pixel over the countdown as the drawing
    /// reckoned it, and the drawing stepped the whole bubble a bubble's height up, onto the next store's bubble.
    /// </summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(1603, 901)]
    [InlineData(720, 1280)]
    [InlineData(721, 1283)]
    public void AStoresBubbleMovedAgainstTheRaidsCountdownIsDrawnWhereItStands(int width, int height)
    {
        Game.InWindow(width, height);
        UntilTheRaidsCountdown();
        var countdown = MonsterInbreakPanel.Loaded!.TimeBG_obj.Rect.ScreenArea;
        var camera = Camera.Main!;
        var (camp, store) = FullCamp();
        var face = store.m_MySelfBtn.Node;
        var size = Face(face).Size;
        var rise = Face(face).Centre - camera.WorldToScreen(camp.Node.Position).XY;
        var stepped = new List<string>();
        for (var frame = 0; frame < 60; frame++)
        {
            var wanted = new Vector2(countdown.Min.X - size.X / 2 + 0.37f * frame, countdown.Centre.Y);
            Assert.True(camera.ScreenToGround(wanted - rise, out var under));
            camp.Node.Position = under;
            Draw(1);
            var (drawn, laid) = (Face(face), face.Rect.ScreenArea);
            if (drawn.IsEmpty || Vector2.Distance(drawn.Min, laid.Min) > 1 || !drawn.Intersect(countdown).IsEmpty)
                stepped.Add($"picture {frame}: laid out at {laid}, drawn at {drawn}, the countdown at {countdown}");
        }
        Assert.True(stepped.Count == 0, string.Join("\n", stepped));
    }

    /// <summary>
    /// A full store at the top of an upright window, its bubble beyond the window's top edge, as behind the towers in a
    /// raid of the second chapter: slid in, it would stand on the display's counters, over its own building, and the
    /// drawing might step it aside onto the next one, so it goes down below the counters, though that is farther than a
    /// bubble goes off other words; it is seen there through a whole bounce, on no counter. Over the middle of the raid's
    /// countdown, with a gift's bubble that came first just below it, it goes beside the countdown, and both are seen.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, "alone")]
    [InlineData(900, 1600, "alone")]
    [InlineData(720, 1280, "in a raid")]
    [InlineData(900, 1600, "in a raid")]
    [InlineData(720, 1280, "in a raid, over a gift")]
    [InlineData(900, 1600, "in a raid, over a gift")]
    public void AStoresBubbleUnderAnUprightWindowsCountersStandsBelowThem(int width, int height, string where)
    {
        var inARaid = where.StartsWith("in a raid");
        var overAGift = where.EndsWith("over a gift");
        Game.InWindow(width, height);
        EveryCounterShown();
        var controls = new List<Node>();
        if (inARaid)
        {
            UntilTheRaidsCountdown();
            controls.Add(MonsterInbreakPanel.Loaded!.TimeBG_obj);
        }
        var camera = Camera.Main!;
        var (camp, store) = FullCamp();
        var face = store.m_MySelfBtn.Node;
        // The camp moved so far up that its bubble's face stands a little beyond the window's top.
        // Over the left end of the raid's countdown, which stands under the counters at the right, or over its middle,
        // with a gift's bubble just below the countdown, as behind the towers in the second chapter: the way down
        // passes the gift's bubble and the lucky box, and over the camp's middle half there is no place within reach.
        var countdown = inARaid ? controls[0].Rect.ScreenArea : default;
        var wanted = new Vector2(
            overAGift ? countdown.Centre.X
                : inARaid ? countdown.Min.X
                : width / 2f,
            height + Face(face).Height / 4
        );
        var gift = new List<Node>();
        if (overAGift)
            gift.Add(GiftFirst(store, offered => new(countdown.Centre.X, countdown.Min.Y - 0.6f * offered.Height)));
        Assert.True(camera.ScreenToGround(Face(face).Centre, out var from));
        Assert.True(camera.ScreenToGround(wanted, out var to));
        camp.Node.Position += to - from;
        var counters = UIMgr
            .Ins.GetUIByShowingUIDic<UIMain>()!
            .Node.GetComponentsInChildren<Text>()
            .Where(text => text.Node.IsActive && text.Value.Any(char.IsDigit))
            .Select(text => text.Node.Rect.ScreenArea)
            .Where(area => area.Min.Y > height / 2f)
            .ToList();
        var screen = new Area(Vector2.Zero, Screen.Size);
        for (var frame = 0; frame < 2 * Time.FramesPerSecond; frame++)
        {
            Game.Host.Step(() => { });
            if (frame < Time.FramesPerSecond / 2)
                continue;
            var seen = Face(face);
            Assert.False(seen.IsEmpty, $"frame {frame}: unseen");
            Assert.True(screen.Intersect(seen) == seen, $"the store's bubble at {seen}");
            foreach (var counter in counters)
                Assert.True(counter.Intersect(seen).IsEmpty, $"the store's bubble at {seen} on a counter at {counter}");
            foreach (var control in controls)
                Assert.True(
                    control.Rect.ScreenArea.Intersect(seen).IsEmpty,
                    $"the store's bubble at {seen} on {control}"
                );
            foreach (var offered in gift)
                Assert.True(
                    !Face(offered).IsEmpty && Face(offered).Intersect(seen).IsEmpty,
                    $"the store's bubble at {seen}, the gift's at {Face(offered)}"
                );
        }
    }

    /// <summary>
    /// A full store's bubble pushed off the raid's countdown under an upright window's top, with a gift's bubble just
    /// below it, whose nearest clear place is beside the countdown's left end, a little beyond the middle half of the
    /// store as the camera sees it but over its middle two thirds, and over the roof of a cottage that stands in front:
    /// it stands there, over its own building still, seen through a whole bounce and on neither the countdown nor the
    /// gift's bubble. Kept to the middle half, it could only go beside its building, which over the cottage's roof would
    /// read as the cottage's, and so it waited unseen all through the raid.
    /// </summary>
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(900, 1600)]
    public void AWarningPushedOffTheCountdownMayStandOverTheMiddleTwoThirdsOfItsBuilding(int width, int height)
    {
        Game.InWindow(width, height);
        EveryCounterShown();
        UntilTheRaidsCountdown();
        var countdown = MonsterInbreakPanel.Loaded!.TimeBG_obj.Rect.ScreenArea;
        var camera = Camera.Main!;
        Area TapBox(BuildingBase building) =>
            SheetPlace.TapBox(building, Area.Around(camera.WorldToScreen(building.Node.Position).XY, Vector2.Zero));
        // Moves a building so that a point of its tap box stands at a pixel.
        void Move(BuildingBase building, Vector2 point, Vector2 pixel)
        {
            Assert.True(camera.ScreenToGround(point, out var from));
            Assert.True(camera.ScreenToGround(pixel, out var to));
            building.Node.Position += to - from;
        }
        var (camp, store) = FullCamp();
        var face = store.m_MySelfBtn.Node;
        var size = Face(face).Size;
        var rise = Face(face).Centre.Y - TapBox(camp).Max.Y;
        // The gift's bubble just below the countdown's left end, which came first: the way down is closed.
        var offered = GiftFirst(store, _ => new(countdown.Min.X + size.X / 2, countdown.Min.Y - 0.6f * size.Y));
        // The camp so far up that its bubble, slid in at the window's top, lies on the counters and the countdown's left
        // end: first with the camp's middle over that end, where the bubble finds its place beside the countdown over
        // the camp's middle half, then moved so far right that the place lies between the middle half and two thirds.
        var wide = TapBox(camp).Width;
        var top = height + size.Y / 4 - rise;
        Move(camp, new(TapBox(camp).Centre.X, TapBox(camp).Max.Y), new(countdown.Min.X - 0.1f * wide, top));
        Game.Run(1);
        var beside = Face(face);
        Assert.True(beside.Max.X <= countdown.Min.X, $"the store's bubble at {beside}, the countdown at {countdown}");
        var between = (1 / 4f + 1 / 3f) / 2;
        Move(camp, new(TapBox(camp).Centre.X, TapBox(camp).Max.Y), new(beside.Centre.X + between * wide, top));
        // A cottage in front of the camp, whose roof lies under that place.
        var cottage = Site(Cottage, West);
        cottage.QuickCreatComplete();
        Move(cottage, TapBox(cottage).Centre, beside.Centre);
        for (var frame = 0; frame < 2 * Time.FramesPerSecond; frame++)
        {
            Game.Host.Step(() => { });
            if (frame < Time.FramesPerSecond / 2)
                continue;
            var (seen, box) = (Face(face), TapBox(camp));
            var at = $"frame {frame}: the store's bubble at {seen}, the camp at {box}";
            Assert.False(seen.IsEmpty, $"{at}: unseen");
            Assert.True(TapBox(cottage).Contains(seen.Centre), $"{at}, not over the cottage at {TapBox(cottage)}");
            Assert.InRange(MathF.Abs(seen.Centre.X - box.Centre.X), box.Width / 4, box.Width / 3);
            Assert.True(seen.Intersect(countdown).IsEmpty, $"{at}, the countdown at {countdown}");
            Assert.True(seen.Intersect(Face(offered)).IsEmpty, $"{at}, the gift's at {Face(offered)}");
        }
    }

    /// <summary>
    /// A plot's gain that comes up a quarter of its width over an open sheet's edge in a wide window, with a full store's
    /// bubble beside it: the drawing steps a widget over the world sideways off the sheet's box, and so it stepped the
    /// gain onto the bubble, where its icon lay on the bubble's face. The gain places itself off the sheet as the drawing
    /// would, and is drawn clear of the bubble through its life.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1088, 612)]
    public void APlotsGainByAnOpenSheetIsDrawnClearOfTheBubbleBesideIt(int width, int height)
    {
        Game.InWindow(width, height);
        var camera = Camera.Main!;
        Area Drawn(Node node) =>
            Canvas.DrawnPieces().FirstOrDefault(piece => piece.Drawer.Node == node && piece.Alpha >= 0.5f).Area;
        Vector3 Ground(Vector2 pixel) =>
            camera.ScreenToGround(pixel, out var ground) ? ground : throw new InvalidOperationException($"{pixel}");
        var camp = Site(WoodCamp, East);
        camp.QuickCreatComplete();
        camp.ValidLickBuild();
        Game.Run(1);
        var sheet = SheetPlace.Drawn!.Value;
        Colony.Populate(1);
        var farm = Colony.Raise(StaticValue.m_FarmlandBuildID);
        Colony.Staff(farm);
        farm.g_BuildInfoBase.LoadWorkerAddRes();
        var pop = farm.g_BuildInfoBase.AddResList[0];
        var row = pop.resCount.Node.Parent!;
        // How far the gain's row stands from its point, and its size, out in the open left of the sheet.
        var open = Ground(new Vector2(sheet.Min.X / 2, height / 2f));
        pop.Init(open);
        pop.StartPop(Wood, 17);
        Game.Run(1);
        var alone = row.Rect.ScreenArea;
        var rise = alone.Centre - camera.WorldToScreen(open).XY;
        Game.Run(4);
        // Its row a quarter of its width over the sheet's left edge, and the store's face just beyond the room that the
        // gain keeps from it, level with the row.
        var wanted = new Vector2(sheet.Min.X - alone.Width / 4, height / 2f);
        var store = WorldUIMgr.Ins.CreatWordUI<WarningBubble>("WUI_WareHouseFullTip");
        var spot = Ground(Screen.Size / 2);
        store.SetTarget(spot);
        Game.Run(0.5);
        var face = store.m_MySelfBtn.Node;
        var faceRise = Drawn(face).Centre - camera.WorldToScreen(spot).XY;
        var faceAt = new Vector2(wanted.X - alone.Width / 2 - alone.Height / 2 - Drawn(face).Width / 2, wanted.Y);
        store.SetTarget(Ground(faceAt - faceRise));
        Game.Run(0.5);
        pop.Init(Ground(wanted - rise));
        pop.StartPop(Wood, 17);
        for (var frame = 0; frame < 3 * Time.FramesPerSecond; frame++)
        {
            Game.Host.Step(() => { });
            var (gain, bubble) = (Drawn(pop.resCount.Node), Drawn(face));
            // Grown to its size, in the two seconds that it stays before it fades.
            if (frame < Time.FramesPerSecond / 2 || frame > 2 * Time.FramesPerSecond)
                continue;
            Assert.False(gain.IsEmpty, $"frame {frame}: the gain unseen, the sheet from x {sheet.Min.X}");
            var whole = Drawn(pop.resImg.Node) is { IsEmpty: false } icon
                ? new Area(Vector2.Min(icon.Min, gain.Min), Vector2.Max(icon.Max, gain.Max))
                : gain;
            Assert.False(bubble.IsEmpty, $"frame {frame}: the store's bubble unseen");
            Assert.True(
                whole.Intersect(bubble).IsEmpty,
                $"frame {frame}: the gain at {whole} on the store's bubble at {bubble}, the sheet from x {sheet.Min.X}"
            );
        }
    }

    /// <summary>
    /// Workers who cry out under a full store's bubble, as "Run for home!" when raiders land, wide and upright: one, or
    /// two at one spot, whose later words rise above the earlier onto the store's bubble. The store's bubble, drawn over
    /// the speech, is never drawn on its words while they can be read, whether it was there first or came while they
    /// spoke, and it is seen again once the words have gone.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1, true)]
    [InlineData(1280, 720, 1, false)]
    [InlineData(1280, 720, 2, true)]
    [InlineData(1280, 720, 2, false)]
    [InlineData(720, 1280, 2, false)]
    public void AStoresBubbleLeavesAWorkersWordsToBeRead(int width, int height, int speakers, bool storeFirst)
    {
        const string Cry = "Frost creatures! Run for home!";
        // A new colony, as the view frames it before raiders come and the display's right column begins under its top.
        PlayerDataMgr.Ins.GetGuideRateDic()[(int)GuideStep.Build_Tower] = false;
        Game.InWindow(width, height);
        var camera = Camera.Main!;
        Area Drawn(Node node, float seen = 0.5f) =>
            Canvas.DrawnPieces().FirstOrDefault(piece => piece.Drawer.Node == node && piece.Alpha >= seen).Area;
        // How far each stands above its point, and the speech's size, out in the open in the middle of the window.
        Assert.True(camera.ScreenToGround(Screen.Size / 2, out var open));
        var store = WorldUIMgr.Ins.CreatWordUI<WarningBubble>("WUI_WareHouseFullTip");
        store.SetTarget(open);
        Game.Run(0.5);
        var face = store.m_MySelfBtn.Node;
        var storeRise = Drawn(face).Centre - camera.WorldToScreen(open).XY;
        store.Node.Hide();
        var place = new Node("speaker") { Position = open + new Vector3(0, 0, 8) }.Enter();
        var bubble = MapCWMgr.Ins.ParabolComplete(place, Cry).Bubble!;
        Game.Run(0.6);
        var speech = bubble.Rect.ScreenArea;
        var speechRise = speech.Centre - camera.WorldToScreen(place.Position).XY;
        Game.Run(2);
        // The store's face over the first word of the last speech, which rises above those before it.
        var target = open + new Vector3(0, 0, -6);
        var pixel = camera.WorldToScreen(target).XY + storeRise;
        var first = new Vector2(speech.Width / 2 - 20, -10 + (speakers - 1) * speech.Height);
        Assert.True(camera.ScreenToGround(pixel - speechRise + first, out var under));
        if (storeFirst)
        {
            store.Node.Show();
            store.SetTarget(target);
            Game.Run(0.5);
            Assert.False(Drawn(face).IsEmpty, "the store's bubble before the workers speak");
        }
        var said = Enumerable
            .Range(0, speakers)
            .Select(i =>
                MapCWMgr.Ins.ParabolComplete(
                    new Node("speaker") { Position = under + new Vector3(0.3f * i, 0, 0.2f * i) }.Enter(),
                    // In words of their own: the same words there wait until the first have gone.
                    Cry + new string('!', i)
                )
            )
            .ToList();
        var read = 0;
        for (var frame = 0; frame < 3 * Time.FramesPerSecond; frame++)
        {
            if (frame == 10 && !storeFirst)
            {
                store.Node.Show();
                store.SetTarget(target);
            }
            Game.Host.Step(() => { });
            foreach (var words in said)
            {
                if (!words.Node.IsActive || Drawn(words.msgLabel.Node, 0.9f) is not { IsEmpty: false } line)
                    continue;
                read++;
                var over = Drawn(face, 0.05f);
                Assert.True(
                    over.Intersect(line).IsEmpty,
                    $"frame {frame}: the store's bubble at {over} on the words at {line}"
                );
            }
        }
        Assert.True(read > speakers * Time.FramesPerSecond, $"the words were read in {read} pictures");
        Game.Run(1);
        Assert.All(said, words => Assert.False(words.Node.IsActive));
        Assert.False(Drawn(face).IsEmpty, "the store's bubble once the words have gone");
    }

    /// <summary>
    /// Four workers near the top of the window cry out at once as raiders come, wide and upright: each later bubble
    /// makes way for those before it without rising past the window's top, where the edge would cut it and the drawing
    /// would lay it under what stands there, and no two bubbles' words lie on each other. A raid's cry once stood cut
    /// under a building's hit points at the top of the window, pushed up by the cries below it.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void WorkersWhoCryOutTogetherNearTheTopAreReadEachApart(int width, int height)
    {
        Game.InWindow(width, height);
        var camera = Camera.Main!;
        var top = height - 6 * Canvas.PixelsPerUnit;
        Assert.True(camera.ScreenToGround(new Vector2(width * 0.45f, height - 120), out var under));
        var said = CryTogether(under, 4);
        WatchTheCries(
            said,
            4 * Time.FramesPerSecond,
            (frame, lines) =>
            {
                foreach (var line in lines)
                {
                    var whole = Seen.Whole(line.Bubble!);
                    Assert.True(
                        whole.Max.Y <= top + 1,
                        $"frame {frame}: a bubble at {whole}, the window's top at {top}"
                    );
                }
                var words = lines.Select(line => Seen.PieceOf(line.msgLabel)!.Value.Area).ToList();
                for (var i = 0; i < words.Count; i++)
                for (var j = i + 1; j < words.Count; j++)
                    Assert.True(
                        words[i].Intersect(words[j]).IsEmpty,
                        $"frame {frame}: words at {words[i]} and {words[j]}"
                    );
            }
        );
    }

    /// <summary>
    /// Two workers cry out at once just under a building's hit points, wide and upright: the later bubble, which rises
    /// above the first, would rise onto the bar's figure, and stepping down off it must not land on the first bubble's
    /// words; every word of either stays clear of the other and of the figure. A raid's cry once lay under another
    /// there.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void TwoCriesUnderABuildingsHitPointsStandClearOfEachOtherAndTheFigure(int width, int height)
    {
        Game.InWindow(width, height);
        var camera = Camera.Main!;
        Assert.True(camera.ScreenToGround(Screen.Size * new Vector2(0.45f, 0.5f), out var middle));
        var bar = WorldUIMgr.Ins.CreatWordUI<WUI_BuildHPBar>(nameof(WUI_BuildHPBar));
        bar.SetTarget(middle);
        bar.SetData(276, 300, true);
        Game.Run(0.5);
        var figure = Seen.PieceOf(bar.m_BarDes)!.Value.Area;
        // The speakers' point a bubble's height below the figure.
        Assert.True(camera.ScreenToGround(new Vector2(figure.Centre.X, figure.Min.Y - 150), out var under));
        var said = CryTogether(under, 2);
        var read = 0;
        for (var frame = 0; frame < 2 * Time.FramesPerSecond; frame++)
        {
            Game.Host.Step(() => { });
            if (frame < Time.FramesPerSecond / 2)
                continue;
            var words = said.Select(line => Seen.PieceOf(line.msgLabel)).OfType<DrawnPiece>().ToList();
            read += words.Count;
            var boxes = said.Select(line => Seen.Whole(line.Bubble!)).ToList();
            foreach (var line in words)
            {
                Assert.True(line.Area.Intersect(figure).IsEmpty, $"frame {frame}: words at {line.Area} on {figure}");
                Assert.Single(boxes, box => !box.Intersect(line.Area).IsEmpty);
            }
        }
        Assert.True(read >= 2 * Time.FramesPerSecond, $"the words were read in {read} pictures");
    }

    /// <summary>
    /// A worker cries out in a wide window where its bubble would stand just inside the top of the raid's spoils, open
    /// over the play, with a building's hit points just above: the drawing steps the bubble off the box's edge, and so
    /// the cry keeps off the box where it is placed, and is read with its words never on the bar. A raid's cry once lay
    /// on such a bar for a third of a second, stepped up there off the spoils.
    /// </summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(1280, 720)]
    public void ACryByAnOpenPanelsEdgeIsNotSteppedOntoABar(int width, int height)
    {
        Game.InWindow(width, height);
        var camera = Camera.Main!;
        SpoilsBoxAtEast().OnClick();
        Game.Run(1);
        var found = new List<Area>();
        ClearSpot.PanelButtons(new Area(Vector2.Zero, Screen.Size), found);
        var panel = found.MaxBy(area => area.Width * area.Height);
        // How far a cry's bubble stands over its speaker, measured in the open below the panel.
        Assert.True(camera.ScreenToGround(new Vector2(panel.Centre.X, panel.Min.Y / 2), out var open));
        var trial = CryTogether(open, 1)[0];
        Game.Run(0.5);
        var rise = Seen.Whole(trial.Bubble!).Centre - camera.WorldToScreen(open).XY;
        var size = Seen.Whole(trial.Bubble!).Size;
        Assert.True(size.Y > 0, $"the trial cry was not seen under the panel at {panel}");
        Game.Run(4);
        // The bar's plate a little above the panel's top, and the bubble a third of its height inside the top.
        var bar = WorldUIMgr.Ins.CreatWordUI<WUI_BuildHPBar>(nameof(WUI_BuildHPBar));
        Assert.True(camera.ScreenToGround(new Vector2(panel.Centre.X, panel.Max.Y + size.Y / 2), out var above));
        bar.SetTarget(above);
        bar.SetData(276, 300, true);
        Game.Host.Step(() => { });
        var plate = Seen.Whole(bar.Node);
        var lift = plate.Centre.Y - (panel.Max.Y + size.Y / 2);
        Assert.True(camera.ScreenToGround(new Vector2(panel.Centre.X, panel.Max.Y + size.Y / 2 - lift), out above));
        bar.SetTarget(above);
        var spot = new Vector2(panel.Centre.X, panel.Max.Y - size.Y / 6 - size.Y / 2) - rise;
        Assert.True(camera.ScreenToGround(spot, out var under));
        var cry = CryTogether(under, 1)[0];
        var (onIt, read) = (0, 0);
        for (var frame = 0; frame < Time.FramesPerSecond; frame++)
        {
            Game.Host.Step(() => { });
            if (frame < 10 || Seen.PieceOf(cry.msgLabel) is not { } line)
                continue;
            read++;
            if (!line.Area.Intersect(Seen.Whole(bar.Node)).IsEmpty)
                onIt++;
        }
        Assert.True(read > 0, "the cry was never read");
        Assert.True(onIt == 0, $"the words lay on the bar in {onIt} of {read} pictures");
    }

    /// <summary>
    /// Workers cry out together, wide and upright, where the later bubbles must stand off their speakers: by the
    /// window's top, where they sink below the earlier ones, and under a building's hit points, which they step off. Each
    /// bubble that is read points at its own speaker, whether it stands above or below, by a tail that reaches the
    /// speaker's head or by a leader on from the tail's point. A bubble that sank below the words before it once showed
    /// no tail at all, and three such cries read as anyone's.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, "by the top")]
    [InlineData(720, 1280, "by the top")]
    [InlineData(1600, 900, "under hit points")]
    [InlineData(720, 1280, "under hit points")]
    public void EveryCryPointsAtItsSpeakerWhereverItsBubbleStands(int width, int height, string where)
    {
        Game.InWindow(width, height);
        var camera = Camera.Main!;
        Vector3 under;
        if (where == "by the top")
            Assert.True(camera.ScreenToGround(new Vector2(width * 0.45f, height - 120), out under));
        else
        {
            Assert.True(camera.ScreenToGround(Screen.Size * new Vector2(0.45f, 0.5f), out var middle));
            var bar = WorldUIMgr.Ins.CreatWordUI<WUI_BuildHPBar>(nameof(WUI_BuildHPBar));
            bar.SetTarget(middle);
            bar.SetData(276, 300, true);
            Game.Run(0.5);
            var figure = Seen.PieceOf(bar.m_BarDes)!.Value.Area;
            Assert.True(camera.ScreenToGround(new Vector2(figure.Centre.X, figure.Min.Y - 40), out under));
        }
        var said = CryTogether(under, 3, overhead: true);
        var (read, away) = (0, 0);
        for (var frame = 0; frame < 2 * Time.FramesPerSecond; frame++)
        {
            Game.Host.Step(() => { });
            if (frame < Time.FramesPerSecond / 2)
                continue;
            foreach (var cry in said.Where(cry => Seen.PieceOf(cry.msgLabel) is not null))
            {
                read++;
                var (box, head) = (Seen.Whole(cry.Bubble!.Child(0)), cry.Node.Rect.ScreenArea.Centre);
                var feet = camera.WorldToScreen(cry.Speaker!.Parent!.Position).XY;
                if (box.Min.Y > head.Y + 12 || box.Max.Y < feet.Y)
                    away++;
                var pointer = cry.Node.GetComponent<TailToTheSpeaker>()!;
                Assert.True(
                    pointer.Shown,
                    $"frame {frame}: the bubble at {box} shows no tail to its speaker at {head}"
                );
                var end = pointer.Pointed!.Value;
                Assert.True(
                    DistanceToSegment(end, feet, head) <= 30,
                    $"frame {frame}: the bubble at {box} points at {end}, its speaker from {feet} to {head}"
                );
            }
        }
        Assert.True(read >= 3 * Time.FramesPerSecond, $"the words were read in {read} pictures");
        Assert.True(away > 0, "a bubble stood off its speaker, above its head or below its feet");
    }

    /// <summary>
    /// A worker cries out under a building's hit points, with more bars about them, wide and upright: the bubble steps
    /// off them all, and once the bars about have gone, while the one over the speaker stays, it comes nearer its speaker
    /// by a good part of its height. It kept the first clear place that it found as long as that stayed clear, and in a
    /// fight, where the place over its speaker was never clear, it stood on far below the fight with a long leader.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void ACryThatSteppedFarOffComesNearerOnceThereIsRoom(int width, int height)
    {
        var (cry, about) = CryAmongBars(width, height);
        Game.Run(0.6);
        var head = cry.Node.Rect.ScreenArea.Centre;
        var box = Seen.Whole(cry.Bubble!.Child(0));
        Assert.False(box.IsEmpty, "the cry was not read among the bars");
        var far = Vector2.Distance(box.Centre, head);
        foreach (var bar in about)
            bar.Node.SetActive(false);
        Game.Run(0.4);
        var near = Vector2.Distance(Seen.Whole(cry.Bubble!.Child(0)).Centre, cry.Node.Rect.ScreenArea.Centre);
        Assert.True(
            near < far - box.Height / 2,
            $"the bubble stood {far} pixels from its speaker among the bars, and {near} once they had gone"
        );
    }

    /// <summary>
    /// A worker's cry, and a later one from the same place, which rises over it or sinks under it; the later fades in
    /// again, as one does that waited out of sight for room, when a building's hit points come over the first's far
    /// edge from it, wide, upright and in a tall window. The first steps off the bar, but not onto where the later one stands as it fades
    /// in: in a fight an earlier cry took the place of a later one fading in near its speaker, which stepped off to
    /// the nearest clear place, 800 pixels under the fight.
    /// </summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(720, 1280)]
    [InlineData(900, 1600)]
    public void ACryThatStepsOffABarKeepsOffALaterOneFadingIn(int width, int height)
    {
        Game.InWindow(width, height);
        var camera = Camera.Main!;
        Assert.True(camera.ScreenToGround(Screen.Size * new Vector2(0.45f, 0.45f), out var open));
        var first = CryTogether(open, 1)[0];
        Game.Run(0.5);
        var later = CryTogether(open, 1, words: "Pirates! Run for home, run!")[0];
        Game.Run(0.5);
        var (firstFace, laterFace) = (Face(first), Face(later));
        Assert.True(
            !firstFace.IsEmpty && !laterFace.IsEmpty && firstFace.Intersect(laterFace).IsEmpty,
            $"the cries stood at {firstFace} and {laterFace}"
        );
        var bar = WorldUIMgr.Ins.CreatWordUI<WUI_BuildHPBar>(nameof(WUI_BuildHPBar));
        bar.SetData(276, 300, true);
        bar.SetTarget(open);
        Game.Run(0.1);
        var lift = Seen.Whole(bar.Node).Centre - camera.WorldToScreen(open).XY;
        // Over the first's edge away from the later one, whose way the shortest step off the bar takes.
        var edge = firstFace.Centre.Y + (laterFace.Centre.Y > firstFace.Centre.Y ? -0.3f : 0.3f) * firstFace.Height;
        Assert.True(camera.ScreenToGround(new Vector2(firstFace.Centre.X, edge) - lift, out var under));
        bar.SetTarget(under);
        var fade = later.Node.Require<CanvasGroup>();
        for (var frame = 0; frame < Time.FramesPerSecond / 3; frame++)
        {
            fade.Alpha = 0;
            Game.Host.Step(() => { });
            var stepped = Face(first);
            Assert.True(
                stepped.Intersect(laterFace).IsEmpty,
                $"frame {frame}: the first cry at {stepped} on the later one's place at {laterFace}"
            );
        }
        var plate = Seen.Whole(bar.Node);
        Assert.True(
            plate.Overlaps(firstFace) && !plate.Overlaps(Face(first)),
            $"the bar at {plate} came not over the first cry at {firstFace}, or it stays on it at {Face(first)}"
        );

        static Area Face(DialogWorld cry) => cry.Bubble!.Child(0).Rect.ScreenArea;
    }

    /// <summary>
    /// A worker cries out under a building's hit points, wide and upright, and its bubble steps off the bar; the bar goes,
    /// and a gatherer's gain comes up where the bubble would stand over its speaker, while another gain that came up
    /// before the cry was spoken still shows, so that the lines take their places before the bubble in each frame: at
    /// every picture of the gain's life its words lie under no part of the bubble. So placed after the lines, a cry that
    /// came back to its own place beside a raid's fight lay on a gatherer's "Mushrooms+1" there, which it does not rise
    /// over, as it came later, and which went at the end of its life under it.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void ACryThatComesBackToItsPlaceKeepsOffAGainsLineThere(int width, int height)
    {
        Game.InWindow(width, height);
        var camera = Camera.Main!;
        Vector3 Ground(Vector2 pixel) =>
            camera.ScreenToGround(pixel, out var ground) ? ground : throw new InvalidOperationException($"{pixel}");
        Node Gatherer(Vector2 pixel) => new Node("gatherer") { Position = Ground(pixel) }.Enter();
        var open = Ground(Screen.Size * new Vector2(0.5f, 0.45f));
        // How far over its worker a gain's line stands, and where a cry over its speaker stands, measured out in the
        // open before anything else shows. Two lines at once, made before any cry, are the two that come later.
        var trial = Gatherer(Screen.Size * new Vector2(0.5f, 0.7f));
        var measured = GainLines.Spawn(trial, StaticValue.MushroomPropID, "Mushrooms+1", 50);
        GainLines.Spawn(Gatherer(Screen.Size * new Vector2(0.5f, 0.15f)), StaticValue.WoodPropID, "Wood+1", 50);
        Game.Run(0.3);
        var rise = Seen.PieceOf(measured)!.Value.Area.Centre - camera.WorldToScreen(trial.Position).XY;
        var face = Assert.Single(CryTogether(open, 1, overhead: true)).Bubble!.Child(0);
        Game.Run(0.6);
        var home = Seen.Whole(face);
        Game.Run(3);
        // A building's hit points over the middle of that place, which the bubble steps off.
        var bar = WorldUIMgr.Ins.CreatWordUI<WUI_BuildHPBar>(nameof(WUI_BuildHPBar));
        bar.SetTarget(open);
        bar.SetData(276, 300, true);
        Game.Run(0.1);
        var figure = Seen.PieceOf(bar.m_BarDes)!.Value.Area.Centre - camera.WorldToScreen(open).XY;
        bar.SetTarget(Ground(home.Centre - figure));
        Game.Run(0.1);
        GainLines.Spawn(Gatherer(Screen.Size * new Vector2(0.5f, 0.15f)), StaticValue.WoodPropID, "Wood+1", 50);
        var cry = Assert.Single(CryTogether(open, 1, overhead: true));
        face = cry.Bubble!.Child(0);
        Game.Run(0.3);
        Assert.False(Seen.Whole(face).Overlaps(Seen.Whole(bar.Node)), $"the cry at {Seen.Whole(face)} on the bar");
        // The bar goes, and a gatherer's gain comes up in the middle of the bubble's own place.
        bar.Node.SetActive(false);
        var gain = GainLines.Spawn(Gatherer(home.Centre - rise), StaticValue.MushroomPropID, "Mushrooms+1", 50);
        var covered = new List<string>();
        for (var frame = 0; frame < Time.FramesPerSecond; frame++)
        {
            Draw(1);
            if (Seen.PieceOf(gain) is { } words && Seen.Whole(face) is { IsEmpty: false } bubble)
                if (!words.Area.Intersect(bubble).IsEmpty)
                    covered.Add($"picture {frame}: the gain at {words.Area} under the cry at {bubble}");
        }
        Assert.True(covered.Count == 0, string.Join("\n", covered));
    }

    /// <summary>
    /// Two workers side by side cry out the same words among a building's bars, wide and upright, where their bubbles
    /// step off the bars to places far apart: the later waits out of sight while the first is read. Slid apart, the two
    /// stood one under the other with their leaders side by side, one worker's words said twice.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void TheSameCryFromWorkersSideBySideIsReadOnceWhereverTheirBubblesStand(int width, int height)
    {
        var (first, _) = CryAmongBars(width, height);
        var speaker = first.Speaker!.Parent!;
        var beside = new Node("speaker") { Position = speaker.Position + new Vector3(0.6f, 0, 0) }.Enter();
        var head = new Node("overhead").Enter();
        head.SetParent(beside, keepWorldPose: false);
        head.LocalPosition = new Vector3(0, HeadHeight, 0);
        var second = MapCWMgr.Ins.ParabolComplete(head, first.msgLabel.Value);
        var (read, together) = (0, 0);
        for (var frame = 0; frame < Time.FramesPerSecond; frame++)
        {
            Game.Host.Step(() => { });
            var shown = new[] { first, second }.Count(cry => Seen.PieceOf(cry.msgLabel) is not null);
            read += shown > 0 ? 1 : 0;
            together += shown > 1 ? 1 : 0;
        }
        Assert.True(read >= Time.FramesPerSecond / 2, $"the cries were read in {read} pictures");
        Assert.True(together == 0, $"the same words were read twice at once in {together} pictures");
    }

    /// <summary>
    /// A worker cries out under a building's hit points, among so many more bars above and below that no place within
    /// five of the bubble's heights is clear, wide and upright: the cry never stands to be read further off its
    /// speaker, and is read once the bars about have gone. It stood on at the nearest clear place, as under a crowded fight in a tall
    /// window 600 and 800 pixels off, with a leader up across the fighters' bars.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void ACryWithNoRoomNearItsSpeakerWaitsRatherThanStandFarOff(int width, int height)
    {
        var (cry, about) = CryAmongBars(width, height, rows: 8);
        for (var frame = 0; frame < Time.FramesPerSecond; frame++)
        {
            Game.Host.Step(() => { });
            // One that finds no clear place at all fades out where it covers least, as before.
            if (
                Seen.PieceOf(cry.msgLabel) is null
                || cry.Node.Require<CanvasGroup>().Alpha < 1
                || Seen.Whole(cry.Bubble!.Child(0)) is not { IsEmpty: false } box
            )
                continue;
            var head = cry.Node.Rect.ScreenArea.Centre;
            var off = Vector2.Distance(head, Vector2.Clamp(head, box.Min, box.Max));
            Assert.True(off <= 5 * box.Height, $"frame {frame}: the cry at {box} was read {off} pixels off {head}");
        }
        foreach (var bar in about)
            bar.Node.SetActive(false);
        Game.Run(0.5);
        Assert.NotNull(Seen.PieceOf(cry.msgLabel));
    }

    /// <summary>
    /// A worker cries out in the open, in a tall window and a wide one, and raiders in rows through the place of its
    /// bubble and a little above and below are struck again and again, their numbers lying on every place near the
    /// speaker: the cry is never read further off the point over its speaker's head than its own height, and is read
    /// once the blows stop. Stepping off the numbers by the shortest way, a raider's cry in the picture book's tall raid
    /// stood 280 pixels under its speaker, below the whole fight, with a leader up past it.
    /// </summary>
    [Theory]
    [InlineData(900, 1600)]
    [InlineData(1600, 900)]
    public void ACryBesideAFightWaitsForItsNumbersRatherThanStandFarOff(int width, int height)
    {
        Game.InWindow(width, height);
        var camera = Camera.Main!;
        Assert.True(camera.ScreenToGround(Screen.Size * new Vector2(0.5f, 0.5f), out var open));
        // Where the bubble stands with nothing about, measured by a cry that has gone before the fight.
        var trial = Assert.Single(CryTogether(open, 1, overhead: true));
        Draw(30);
        var own = Seen.Whole(trial.Bubble!.Child(0));
        Assert.False(own.IsEmpty, "the cry was not read in the open");
        Game.Run(4);
        // Raiders a bubble's height apart in rows across the window, from a row under the bubble to one over it.
        var fighters = new List<Node>();
        for (var up = own.Min.Y - own.Height; up <= own.Max.Y + own.Height; up += own.Height)
        for (var across = 0.1f; across < 1; across += 0.2f)
            if (camera.ScreenToGround(new Vector2(across * width, up), out var at))
                fighters.Add(new Node("fighter") { Position = at }.Enter());
        void Strike(int frame)
        {
            if (frame % 6 == 0)
                foreach (var fighter in fighters)
                    MonsterController.Ins.CreateWoundNum(fighter, AiStype.monster, 26, isCrit: false);
        }
        for (var frame = 0; frame < 30; frame++)
        {
            Strike(frame);
            Draw(1);
        }
        var cry = Assert.Single(CryTogether(open, 1, overhead: true));
        var (readAfter, far) = (0, new List<string>());
        for (var frame = 0; frame < Time.FramesPerSecond * 3 / 2; frame++)
        {
            // The blows go on for half a second after the cry, and their numbers go some half a second later.
            if (frame < Time.FramesPerSecond / 2)
                Strike(frame);
            Draw(1);
            if (Seen.PieceOf(cry.msgLabel) is null || Seen.Whole(cry.Bubble!.Child(0)) is not { IsEmpty: false } box)
                continue;
            readAfter += Struck.Numbers().Count == 0 ? 1 : 0;
            var head = cry.Node.Rect.ScreenArea.Centre;
            if (Vector2.Distance(head, Vector2.Clamp(head, box.Min, box.Max)) is var off && off > own.Height)
                far.Add($"frame {frame}: {off:0} pixels off at {box.Min:0} to {box.Max:0}");
        }
        Assert.True(far.Count == 0, $"the cry was read far off its speaker, {string.Join("; ", far)}");
        Assert.True(readAfter > 0, "the cry was not read once the numbers had gone");
    }

    /// <summary>
    /// A worker who cries out under a building's hit points, with a ring of more bars about them, and those bars: so many
    /// rows of them above and below.
    /// </summary>
    private (DialogWorld Cry, List<WUI_BuildHPBar> About) CryAmongBars(int width, int height, int rows = 2)
    {
        Game.InWindow(width, height);
        var camera = Camera.Main!;
        WUI_BuildHPBar Bar(Vector2 at)
        {
            Assert.True(camera.ScreenToGround(at, out var ground));
            var bar = WorldUIMgr.Ins.CreatWordUI<WUI_BuildHPBar>(nameof(WUI_BuildHPBar));
            bar.SetTarget(ground);
            bar.SetData(276, 300, true);
            return bar;
        }
        var over = Bar(Screen.Size * 0.5f);
        Game.Run(0.5);
        var figure = Seen.PieceOf(over.m_BarDes)!.Value.Area;
        var (across, up) = (figure.Width * 1.6f, figure.Height * 2.2f);
        var about = new List<WUI_BuildHPBar>();
        for (var row = -rows; row <= rows; row++)
        for (var column = -2; column <= 2; column++)
            if (row != 0 || column != 0)
                about.Add(Bar(Screen.Size * 0.5f + new Vector2(column * across, row * up)));
        Assert.True(camera.ScreenToGround(new Vector2(figure.Centre.X, figure.Min.Y - 40), out var under));
        return (Assert.Single(CryTogether(under, 1, overhead: true)), about);
    }

    /// <summary>
    /// Three workers side by side in the open cry out the raid's warning at once, in English and in Chinese, wide and
    /// upright: each bubble's box stands at least 8 units clear of the others, so that the three read as three. Piled
    /// a hair apart over the lighthouse, the same three cries read as one blot.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, "Pirates! Run for home!")]
    [InlineData(540, 960, "海盗来了！快回家！")]
    public void CriesTogetherInTheOpenStandAGapApart(int width, int height, string words)
    {
        Game.InWindow(width, height);
        Assert.True(Camera.Main!.ScreenToGround(Screen.Size * new Vector2(0.5f, 0.45f), out var open));
        var said = CryTogether(open, 3, overhead: true, words);
        var gap = 8 * Canvas.PixelsPerUnit;
        WatchTheCries(
            said,
            3 * Time.FramesPerSecond,
            (frame, shown) =>
            {
                var boxes = shown.Select(cry => Seen.Whole(cry.Bubble!.Child(0))).ToList();
                for (var i = 0; i < boxes.Count; i++)
                for (var j = i + 1; j < boxes.Count; j++)
                    Assert.True(
                        boxes[i].Grown(gap).Intersect(boxes[j]).IsEmpty,
                        $"frame {frame}: the boxes at {boxes[i]} and {boxes[j]} stand less than {gap} pixels apart"
                    );
            }
        );
    }

    /// <summary>
    /// Three workers cry out together by the display's buttons at the window's left, wide and upright, where their
    /// bubbles slide off the buttons: no bubble's words lie on another's box. The later of two such cries once slid off
    /// the fire's button exactly onto the earlier, and the two read as one bubble with a leader across its words.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void CriesByTheDisplaysButtonsStandClearOfEachOther(int width, int height)
    {
        Game.InWindow(width, height);
        var display = GlobalFunction.g_UIMain!;
        var button = display.m_FireBtn.Node.Rect.ScreenArea;
        Assert.True(Camera.Main!.ScreenToGround(new Vector2(button.Max.X, button.Centre.Y - 40), out var under));
        var said = CryTogether(under, 3);
        WatchTheCries(
            said,
            3 * Time.FramesPerSecond,
            (frame, shown) =>
            {
                WordsKeepOff(
                    frame,
                    shown,
                    cry => shown.Where(other => other != cry).Select(other => Seen.Whole(other.Bubble!.Child(0))),
                    "a bubble"
                );
            }
        );
    }

    /// <summary>
    /// Workers cry out the frost creatures' warning by the display's buttons: more of them than there is room for by the
    /// fire's button in an upright window, one who stands under the losses' button there, and one behind the stocks'
    /// button at a wide window's foot. Each bubble that is seen is drawn where it was placed, and so is its leader, and no
    /// bubble's words lie on another's box or tail. In a raid a third cry by the fire's button found no clear place, was left on the losses'
    /// button, and the drawing stepped it a bubble's height down onto the second one's words; and a bubble placed clear
    /// of the buttons had its tail on one, and the drawing stepped the whole box off its place by the tail's length; and a
    /// leader that ran behind a button was stepped a button's height off it, from nowhere to nothing.
    /// </summary>
    [Theory]
    [InlineData(540, 960, "by the fire's button", 6)]
    [InlineData(720, 1280, "by the fire's button", 14)]
    [InlineData(540, 960, "under the losses' button", 1)]
    [InlineData(1600, 900, "behind the stocks' button", 1)]
    public void CriesByTheDisplaysButtonsAreDrawnWhereTheyArePlaced(int width, int height, string where, int count)
    {
        Game.InWindow(width, height);
        var display = GlobalFunction.g_UIMain!;
        display.Death_Btn.Node.Show();
        Game.Run(0.5);
        var (fire, losses, stocks) = (
            display.m_FireBtn.Node.Rect.ScreenArea,
            display.Death_Btn.Node.Rect.ScreenArea,
            display.m_GameDataBtn.Node.Rect.ScreenArea
        );
        var spot = where switch
        {
            "by the fire's button" => new Vector2(fire.Max.X, fire.Centre.Y - 40),
            "under the losses' button" => losses.Min,
            _ => new Vector2(stocks.Centre.X, stocks.Min.Y),
        };
        Assert.True(Camera.Main!.ScreenToGround(spot, out var under));
        var said = CryTogether(under, count, overhead: true, "Frost creatures! Run for home!");
        WatchTheCries(
            said,
            Time.FramesPerSecond,
            (frame, shown) =>
            {
                foreach (var cry in shown)
                {
                    var (face, own) = (Face(cry), cry.Bubble!.Rect.ScreenArea);
                    Assert.True(
                        face.Min.Y >= own.Min.Y - 1 && face.Max.Y <= own.Max.Y + 1,
                        $"frame {frame}: a bubble placed at {own} was drawn with its face at {face}"
                    );
                    if (cry.Node.GetComponent<TailToTheSpeaker>() is not { Leads: true } pointer)
                        continue;
                    var line = pointer.Leader.Child(0);
                    if (Seen.PieceOf(line.Require<Image>()) is not { } piece)
                        continue;
                    var (laid, drawn) = (line.Rect.ScreenArea, piece.Whole.IsEmpty ? piece.Area : piece.Whole);
                    Assert.True(
                        Vector2.Distance(drawn.Min, laid.Min) <= 2 && Vector2.Distance(drawn.Max, laid.Max) <= 2,
                        $"frame {frame}: a leader laid at {laid} was drawn at {drawn}"
                    );
                }
                WordsKeepOff(
                    frame,
                    shown,
                    cry => shown.Where(other => other != cry).Select(other => Seen.Whole(other.Bubble!.Child(0))),
                    "a bubble"
                );
            }
        );

        static Area Face(DialogWorld cry) => Seen.PieceOf(cry.Bubble!.Child(0).Require<Image>())!.Value.Area;
    }

    /// <summary>
    /// Two workers side by side cry out the raid's warning at once in the same words, in English and in Chinese, wide and
    /// upright: the later bubble waits out of sight while the first is read, so that the two words never show together,
    /// one over the other as one worker saying it twice; in words of their own, both are read together.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, "en")]
    [InlineData(720, 1280, "zh")]
    public void TheSameCryFromTwoWorkersAtOnePlaceIsReadOnce(int width, int height, string language)
    {
        Game.InWindow(width, height);
        if (language == "zh")
            TestGame.Speak(1);
        var words = LanguageMgr.GetNewTranstion(Texts.Raids.RunHome, RaidRules.EnemyWord);
        Assert.True(Camera.Main!.ScreenToGround(Screen.Size * new Vector2(0.45f, 0.45f), out var open));
        foreach (var same in (bool[])[true, false])
        {
            var said = Enumerable
                .Range(0, 2)
                .Select(i =>
                    MapCWMgr.Ins.ParabolComplete(
                        new Node("speaker") { Position = open + new Vector3(0.3f * i, 0, 0.2f * i) }.Enter(),
                        same ? words : words + new string('!', i)
                    )
                )
                .ToList();
            var (read, together) = (0, 0);
            for (var frame = 0; frame < 2 * Time.FramesPerSecond; frame++)
            {
                Game.Host.Step(() => { });
                var faint = said.Count(cry =>
                    Canvas.DrawnPieces().Any(piece => piece.Drawer == cry.msgLabel && piece.Alpha >= 0.1f)
                );
                read += faint > 0 ? 1 : 0;
                together += faint > 1 ? 1 : 0;
            }
            Assert.True(read >= Time.FramesPerSecond, $"the cries were read in {read} pictures");
            if (same)
                Assert.True(together == 0, $"the same words were read twice at once in {together} pictures");
            else
                Assert.True(
                    together >= Time.FramesPerSecond,
                    $"words of their own were read together in {together} pictures"
                );
            Game.Run(1);
        }
    }

    /// <summary>
    /// Three workers by the window's top cry out the same words at once, wide and upright: the later bubbles, which sink
    /// below the first and would reach their speakers by a leader, wait out of sight while it is read, and so do their
    /// leaders. Drawn out of the bubble's own tree, a waiting bubble's leader stood on, a long line down through the
    /// fight from a bubble that was not there.
    /// </summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(720, 1280)]
    public void ABubbleOutOfSightShowsNoLeader(int width, int height)
    {
        Game.InWindow(width, height);
        Assert.True(Camera.Main!.ScreenToGround(new Vector2(width * 0.45f, height - 120), out var under));
        var said = Enumerable
            .Range(0, 3)
            .Select(i =>
                MapCWMgr.Ins.ParabolComplete(
                    new Node("speaker") { Position = under + new Vector3(0.3f * i, 0, 0.2f * i) }.Enter(),
                    "Pirates! Run for home!"
                )
            )
            .ToList();
        var waited = 0;
        for (var frame = 0; frame < 2 * Time.FramesPerSecond; frame++)
        {
            Game.Host.Step(() => { });
            foreach (var cry in said)
            {
                var pointer = cry.Node.GetComponent<TailToTheSpeaker>()!;
                if (
                    !pointer.Leads
                    || Canvas.DrawnPieces().Any(piece => piece.Drawer == cry.msgLabel && piece.Alpha >= 0.1f)
                )
                    continue;
                waited++;
                var line = pointer.Leader.Child(0).Require<Image>();
                Assert.False(
                    Canvas.DrawnPieces().Any(piece => piece.Drawer == line && piece.Alpha >= 0.1f),
                    $"frame {frame}: a leader is drawn to a speaker whose bubble is out of sight"
                );
            }
        }
        Assert.True(waited > 0, "no bubble waited out of sight with a leader laid to its speaker");
    }

    /// <summary>
    /// A worker cries out just beyond the screen's left and right edges, and under a toast, wide and upright: its words
    /// wait unseen, and come in, with a tail to the speaker, once the speaker walks into view. In the picture book's tall
    /// raid a cry from beyond the right edge slid in along it, then off the buttons there and down past the fight's
    /// figures, and stood 358 pixels from its speaker with no tail, reading as nobody's; and one from under the raid's
    /// banner of victory stood under the banner with its tail and leader pointing up into it, as if the banner spoke.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void ACryFromOutOfSightWaitsUntilItsSpeakerComesIntoView(int width, int height)
    {
        var (camera, toast, inView) = AToastAndThePlaceInViewAcrossFromIt(width, height);
        foreach (
            var (where, at) in new[]
            {
                ("beyond the left edge", Screen.Size * new Vector2(-0.08f, 0.45f)),
                ("beyond the right edge", Screen.Size * new Vector2(1.08f, 0.45f)),
                ("under the toast", toast.Centre),
            }
        )
        {
            Assert.True(camera.ScreenToGround(at, out var beyond));
            var cry = Assert.Single(CryTogether(beyond, 1, words: $"Pirates! Run for home, {where}!"));
            for (var frame = 0; frame < Time.FramesPerSecond / 2; frame++)
            {
                Game.Host.Step(() => { });
                Assert.False(
                    Canvas.DrawnPieces().Any(piece => piece.Drawer == cry.msgLabel && piece.Alpha >= 0.1f),
                    $"{where}, frame {frame}: the words are read at {Seen.PieceOf(cry.msgLabel)?.Area}"
                );
            }
            cry.Speaker!.Position = inView;
            Game.Run(0.3);
            Assert.True(Seen.PieceOf(cry.msgLabel) is not null, $"{where}: unread in view");
            Assert.True(cry.Node.Require<TailToTheSpeaker>().Shown, $"{where}: no tail in view");
            Game.Run(2);
        }
    }

    /// <summary>
    /// A toast in the given window, and the ground in view on the other side of the window's middle from it, where a
    /// speaker out of sight comes into view.
    /// </summary>
    private (Camera Camera, Area Toast, Vector3 InView) AToastAndThePlaceInViewAcrossFromIt(int width, int height)
    {
        Game.InWindow(width, height);
        var camera = Camera.Main!;
        HudControls.Toast(Texts.Tips.NoFreeBeds);
        Game.Run(0.5);
        var toast = Assert.Single(ClearSpot.ShownToasts());
        var open = Screen.Size * new Vector2(0.5f, toast.Centre.Y > height / 2f ? 0.3f : 0.7f);
        Assert.True(camera.ScreenToGround(open, out var inView));
        return (camera, toast, inView);
    }

    /// <summary>
    /// A worker cries out under a toast, which stands as long as the raid's banner, or just beyond the screen's edge,
    /// for longer than a cry is read, and then comes into view, wide and upright: the cry is read in view for as long as
    /// a cry is read. Under the raid's banner of the landing a cry ran out its short life unseen, and one whose speaker
    /// ran in from the edge came into view only as its words faded.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, "under the toast")]
    [InlineData(720, 1280, "under the toast")]
    [InlineData(1600, 900, "beyond the edge")]
    [InlineData(720, 1280, "beyond the edge")]
    public void ACryFromOutOfSightIsReadItsWholeTimeOnceItsSpeakerComesIntoView(int width, int height, string where)
    {
        var (camera, toast, inView) = AToastAndThePlaceInViewAcrossFromIt(width, height);
        Assert.True(camera.ScreenToGround(Screen.Size * new Vector2(1.04f, 0.45f), out var beyond));
        Assert.True(camera.ScreenToGround(toast.Centre, out var underTheToast));
        var cry = CryTogether(where == "under the toast" ? underTheToast : beyond, 1)[0];
        // Out of sight as long as the raid's banner stands, or nearly as long as a gain's line waits for room.
        Game.Run(where == "under the toast" ? 2.5 : 1);
        Assert.Null(Seen.PieceOf(cry.msgLabel));
        cry.Speaker!.Position = inView;
        var read = 0;
        for (var frame = 0; frame < 3 * Time.FramesPerSecond; frame++)
        {
            Game.Host.Step(() => { });
            read += Canvas.DrawnPieces().Any(piece => piece.Drawer == cry.msgLabel && piece.Alpha >= 0.9f) ? 1 : 0;
        }
        Assert.True(read >= 1.2f * Time.FramesPerSecond, $"{where}: the cry was read in {read} pictures");
    }

    /// <summary>
    /// Two or three workers cry out the raid's warning at once, in English and in Chinese, wide and upright, where their
    /// bubbles come against what they keep off: under the left end of the raid's countdown, whose box the drawing steps
    /// a bubble off, and just under the display's counters, into which the rise of a later bubble over the first would
    /// take it. No bubble's words lie on another's box in any picture, nor on the countdown. In the picture book the
    /// first cry placed on the countdown was drawn under it, on the later one's words; and under the counters the later
    /// cry, looking again at its own place every few pictures, lay on the first for a picture each time.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, "zh", "under the countdown", 2)]
    [InlineData(720, 1280, "en", "under the countdown", 3)]
    [InlineData(1600, 900, "zh", "under the countdown", 2)]
    [InlineData(1600, 900, "en", "under the countdown", 3)]
    [InlineData(720, 1280, "zh", "under the counters", 2)]
    [InlineData(1600, 900, "zh", "under the counters", 2)]
    [InlineData(1600, 900, "en", "under the counters", 3)]
    public void CriesThatComeAgainstTheCountdownOrTheCountersStandClearOfEachOther(
        int width,
        int height,
        string language,
        string where,
        int count
    )
    {
        Game.InWindow(width, height);
        if (language == "zh")
            TestGame.Speak(1);
        UntilTheRaidsCountdown();
        var countdown = MonsterInbreakPanel.Loaded!.TimeBG_obj;
        var words = LanguageMgr.GetNewTranstion(Texts.Raids.RunHome, RaidRules.EnemyWord);
        var camera = Camera.Main!;
        // How far a cry's face stands over its speaker, and how large it is, measured in the open.
        Assert.True(camera.ScreenToGround(Screen.Size * new Vector2(0.45f, 0.45f), out var open));
        var trial = CryTogether(open, 1, words: words)[0];
        Game.Run(0.5);
        var face = Seen.PieceOf(trial.Bubble!.Child(0).Require<Image>())!.Value.Area;
        var rise = face.Centre - camera.WorldToScreen(open).XY;
        Game.Run(2.5);
        // The first face over the countdown's lower left corner by a third of its height, or its top just under the
        // band of the counters.
        var box = countdown.Rect.ScreenArea;
        var band = height - SheetPlace.TopHeight * Canvas.PixelsPerUnit;
        var spot =
            where == "under the countdown"
                ? new Vector2(box.Min.X, box.Min.Y + face.Height / 3 - face.Height / 2)
                : new Vector2(width * 0.3f, band - 4 - face.Height / 2);
        Assert.True(camera.ScreenToGround(spot - rise, out var under));
        var said = CryTogether(under, count, words: words);
        WatchTheCries(
            said,
            count * Time.FramesPerSecond,
            (frame, shown) =>
            {
                WordsKeepOff(frame, shown, _ => [countdown.Rect.ScreenArea], "the countdown");
                WordsKeepOff(
                    frame,
                    shown,
                    cry =>
                        shown
                            .Where(other => other != cry)
                            .Select(other => Seen.PieceOf(other.Bubble!.Child(0).Require<Image>())!.Value.Area),
                    "a bubble"
                );
            }
        );
    }

    /// <summary>
    /// A worker's cry stands off a building's hit points, which it would stand on, when a second worker cries out just
    /// under the first one's own place; then the bar goes, and the first cry comes back to its place, where the second
    /// now stands. The first keeps off the second there, in every picture, wide and upright. It once came back onto the
    /// second's words for a picture, which made way only in the next, as the later of the two, when it was placed
    /// first in the picture.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void ACryThatComesBackToItsPlaceKeepsOffALaterCryThere(int width, int height)
    {
        Game.InWindow(width, height);
        var camera = Camera.Main!;
        Assert.True(camera.ScreenToGround(Screen.Size * new Vector2(0.45f, 0.45f), out var open));
        // Two cries that have come and gone leave their bubbles in the pool, to be taken again the other way round.
        CryTogether(open, 2);
        Game.Run(3);
        var trial = CryTogether(open, 1)[0];
        Game.Run(0.5);
        var face = Seen.PieceOf(trial.Bubble!.Child(0).Require<Image>())!.Value.Area;
        var rise = face.Centre - camera.WorldToScreen(open).XY;
        Game.Run(2.5);
        // The bar's plate over the upper half of the first cry's face.
        var bar = WorldUIMgr.Ins.CreatWordUI<WUI_BuildHPBar>(nameof(WUI_BuildHPBar));
        bar.SetData(276, 300, true);
        bar.SetTarget(open);
        Game.Run(0.1);
        var lift = Seen.Whole(bar.Node).Centre - camera.WorldToScreen(open).XY;
        Assert.True(
            camera.ScreenToGround(
                face.Centre + new Vector2(0, Seen.Whole(bar.Node).Height / 2) - lift,
                out var barPoint
            )
        );
        bar.SetTarget(barPoint);
        var first = CryTogether(open, 1)[0];
        Game.Run(0.3);
        Assert.True(camera.ScreenToGround(face.Centre - rise - new Vector2(0, face.Height / 2), out var below));
        // In words of its own: the same words there wait until the first have gone.
        var second = CryTogether(below, 1, words: "Pirates! Run for home, run!")[0];
        var (both, stoodOff) = (0, false);
        for (var frame = 0; frame < Time.FramesPerSecond * 3 / 2; frame++)
        {
            if (frame == Time.FramesPerSecond / 3)
                bar.Node.SetActive(false);
            Game.Host.Step(() => { });
            if (Seen.PieceOf(first.msgLabel) is not { } one || Seen.PieceOf(second.msgLabel) is not { } other)
                continue;
            both++;
            var (firstFace, secondFace) = (Face(first), Face(second));
            stoodOff |= frame < Time.FramesPerSecond / 3 && firstFace.Intersect(face).IsEmpty;
            Assert.True(
                one.Area.Intersect(secondFace).IsEmpty,
                $"frame {frame}: the first words at {one.Area} on {secondFace}"
            );
            Assert.True(
                other.Area.Intersect(firstFace).IsEmpty,
                $"frame {frame}: the later words at {other.Area} on {firstFace}"
            );
        }
        Assert.True(stoodOff, "the first cry stood off the bar");
        Assert.True(both >= Time.FramesPerSecond, $"both were read in {both} pictures");

        static Area Face(DialogWorld cry) => Seen.PieceOf(cry.Bubble!.Child(0).Require<Image>())?.Area ?? default;
    }

    /// <summary>
    /// Plays two seconds and, from the first half second on, hands the check each picture's cries whose words are
    /// drawn; the words must have been read in at least so many pictures in all.
    /// </summary>
    private void WatchTheCries(List<DialogWorld> said, int leastRead, Action<int, List<DialogWorld>> check)
    {
        var read = 0;
        for (var frame = 0; frame < 2 * Time.FramesPerSecond; frame++)
        {
            Game.Host.Step(() => { });
            if (frame < Time.FramesPerSecond / 2)
                continue;
            var shown = said.Where(cry => Seen.PieceOf(cry.msgLabel) is not null).ToList();
            read += shown.Count;
            check(frame, shown);
        }
        Assert.True(read >= leastRead, $"the words were read in {read} pictures");
    }

    /// <summary>In the picture <paramref name="frame"/>, no shown cry's words lie on any of the areas given for it.</summary>
    private static void WordsKeepOff(
        int frame,
        List<DialogWorld> shown,
        Func<DialogWorld, IEnumerable<Area>> areas,
        string what
    )
    {
        foreach (var cry in shown)
        {
            var words = Seen.PieceOf(cry.msgLabel)!.Value.Area;
            foreach (var area in areas(cry))
                Assert.True(words.Intersect(area).IsEmpty, $"frame {frame}: the words at {words} on {what} at {area}");
        }
    }

    /// <summary>
    /// So many workers side by side at a point, each crying out the raid's warning at once; each speaks from the point
    /// itself, or with <paramref name="overhead"/> from a point over its head, as a worker does. Each says it in words
    /// of its own, one more mark of exclamation than the one before: the same words from a later worker there wait out
    /// of sight until the first have gone.
    /// </summary>
    private static List<DialogWorld> CryTogether(
        Vector3 under,
        int count,
        bool overhead = false,
        string words = "Pirates! Run for home!"
    ) =>
        Enumerable
            .Range(0, count)
            .Select(i =>
            {
                var speaker = new Node("speaker") { Position = under + new Vector3(0.3f * i, 0, 0.2f * i) }.Enter();
                if (overhead)
                {
                    var head = new Node("overhead").Enter();
                    head.SetParent(speaker, keepWorldPose: false);
                    head.LocalPosition = new Vector3(0, HeadHeight, 0);
                    speaker = head;
                }
                return MapCWMgr.Ins.ParabolComplete(speaker, words + new string('!', i));
            })
            .ToList();

    /// <summary>How far over a worker's feet its words come from, about a worker's height.</summary>
    private const float HeadHeight = 1.5f;

    private static float DistanceToSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        var way = to - from;
        var along =
            way.LengthSquared() > 0 ? Math.Clamp(Vector2.Dot(point - from, way) / way.LengthSquared(), 0, 1) : 0;
        return Vector2.Distance(point, from + along * way);
    }

    /// <summary>
    /// A gift that lies where its bubble would stand on the tick or the cross of a cottage being placed, or between them,
    /// wide and upright: the bubble with its tail keeps the room from both and from the gap between them that it keeps
    /// from the display's buttons, and a tap on each reaches it. A fruit basket's bubble rested its tail on the tick,
    /// between the pair, as a third button of theirs.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void AGiftsBubbleKeepsOffAPlacingsTickAndCross(int width, int height)
    {
        Game.InWindow(width, height);
        var camera = Camera.Main!;
        Manager.NormalCreatBuild(Cottage);
        var choice = Manager.m_CurrOperation!.g_CreatWorldUI!;
        Game.Run(1);
        Area Face(Node face) => Canvas.DrawnPieces().FirstOrDefault(piece => piece.Drawer.Node == face).Area;
        var gift = MapCWMgr.Ins.LuckyBox!;
        // How far the gift's bubble stands above the gift, out in the open at the window's foot.
        Assert.True(camera.ScreenToGround(Screen.Size * new Vector2(0.5f, 0.3f), out var open));
        gift.PlaceAt(open);
        Game.Run(0.5);
        var box = Scene.FindComponents<WUIBox>().Single(widget => widget.Node.IsActive);
        var bubble = box.getBox.Node;
        var rise = Face(bubble).Centre - camera.WorldToScreen(gift.Node.Position).XY;
        var (tick, cross) = (choice.m_AffiremBtn.Node.Rect.ScreenArea, choice.m_CancleBtn.Node.Rect.ScreenArea);
        foreach (var target in new[] { tick.Centre, cross.Centre, (tick.Centre + cross.Centre) / 2 })
        {
            Assert.True(camera.ScreenToGround(target - rise, out var under));
            gift.PlaceAt(under);
            for (var frame = 0; frame < 2 * Time.FramesPerSecond; frame++)
            {
                Game.Host.Step(() => { });
                if (frame < Time.FramesPerSecond / 2)
                    continue;
                var whole = Seen.Whole(box.Node);
                var pair = new Area(
                    Vector2.Min(
                        choice.m_AffiremBtn.Node.Rect.ScreenArea.Min,
                        choice.m_CancleBtn.Node.Rect.ScreenArea.Min
                    ),
                    Vector2.Max(
                        choice.m_AffiremBtn.Node.Rect.ScreenArea.Max,
                        choice.m_CancleBtn.Node.Rect.ScreenArea.Max
                    )
                );
                var room = WholeAndApart.GiftsRoom * Canvas.PixelsPerUnit - 1;
                Assert.True(
                    whole.Intersect(pair.Grown(room)).IsEmpty,
                    $"frame {frame}: the gift's bubble at {whole} against the tick and cross at {pair}"
                );
                foreach (var other in new[] { choice.m_AffiremBtn.Node, choice.m_CancleBtn.Node })
                    Assert.True(
                        Canvas.TopmostAt(other.Rect.ScreenArea.Centre)?.IsUnder(other) == true,
                        $"a tap on {other.Name}"
                    );
            }
        }
    }

    /// <summary>
    /// A gift whose bubble stands where the tick, the cross or the gap between them of a cottage's ghost would hang, in
    /// the shapes of window in which the sawmill's tick stood against one: the bubble, which the player was reading and
    /// reaching for, stays where it stood, and the pair stands clear of it, tail, bounce and all, by the room that they
    /// keep from the display's buttons. They had come against it, and it had sprung aside.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1600, 900)]
    [InlineData(720, 1280)]
    public void APlacingsTickAndCrossKeepOffAGiftsBubbleThatStoodFirst(int width, int height)
    {
        Game.InWindow(width, height);
        var camera = Camera.Main!;
        var gift = MapCWMgr.Ins.LuckyBox!;
        Area Face(Node face) => Canvas.DrawnPieces().FirstOrDefault(piece => piece.Drawer.Node == face).Area;
        Area Pair(SpotChoiceUI choice) =>
            new(
                Vector2.Min(choice.m_AffiremBtn.Node.Rect.ScreenArea.Min, choice.m_CancleBtn.Node.Rect.ScreenArea.Min),
                Vector2.Max(choice.m_AffiremBtn.Node.Rect.ScreenArea.Max, choice.m_CancleBtn.Node.Rect.ScreenArea.Max)
            );
        // Where the pair hangs with nothing by it, and how far a gift's bubble stands above its gift.
        Manager.NormalCreatBuild(Cottage);
        Game.Run(1);
        var (tick, cross) = (
            Manager.m_CurrOperation!.g_CreatWorldUI!.m_AffiremBtn.Node.Rect.ScreenArea,
            Manager.m_CurrOperation!.g_CreatWorldUI!.m_CancleBtn.Node.Rect.ScreenArea
        );
        Manager.m_CurrOperation!.g_CreatWorldUI!.Cancle();
        Assert.True(camera.ScreenToGround(Screen.Size * new Vector2(0.5f, 0.15f), out var open));
        gift.PlaceAt(open);
        Game.Run(0.5);
        var box = Scene.FindComponents<WUIBox>().Single(widget => widget.Node.IsActive);
        var rise = Face(box.getBox.Node).Centre - camera.WorldToScreen(gift.Node.Position).XY;
        var faults = new List<string>();
        foreach (var target in new[] { tick.Centre, cross.Centre, (tick.Centre + cross.Centre) / 2 })
        {
            Assert.True(camera.ScreenToGround(target - rise, out var under));
            gift.PlaceAt(under);
            Game.Run(1);
            var stood = Face(box.getBox.Node);
            Manager.NormalCreatBuild(Cottage);
            var choice = Manager.m_CurrOperation!.g_CreatWorldUI!;
            for (var frame = 0; frame < Time.FramesPerSecond; frame++)
            {
                Game.Host.Step(() => { });
                var (face, whole, pair) = (Face(box.getBox.Node), Seen.Whole(box.Node), Pair(choice));
                var room = 10 * Canvas.PixelsPerUnit - 1;
                if (Vector2.Distance(face.Centre, stood.Centre) > 2 * WholeAndApart.Bounce * Canvas.PixelsPerUnit + 1)
                    faults.Add($"at {target}, frame {frame}: the bubble sprang from {stood} to {face}");
                else if (!whole.Intersect(pair.Grown(room)).IsEmpty)
                    faults.Add(
                        $"at {target}, frame {frame}: the tick and cross at {pair} against the bubble at {whole}"
                    );
            }
            choice.Cancle();
            Game.Run(0.5);
        }
        Assert.True(faults.Count == 0, $"{faults.Count} pictures: {string.Join("; ", faults.Take(3))}");
    }

    /// <summary>
    /// A cottage's ghost dropped where its tick and cross would hang in the room that the display's left column grows
    /// into, so that they stand by the ghost elsewhere, and the hand on the tick while the view glides on: they keep
    /// their place by the ghost at every step of the glide, as they do while the view rests, and the press makes the
    /// site. Found afresh at each step, they stood still on the window as the ghost went, and a hospital's went from
    /// one side of its ghost to the other and back, so that the press meant for the tick met the ground, again and again.
    /// </summary>
    [Fact]
    public void APlacingsTickStaysUnderTheHandWhileTheViewGlides()
    {
        Game.InWindow(1600, 900);
        var camera = Camera.Main!;
        Manager.NormalCreatBuild(Cottage);
        var ghost = Manager.m_CurrOperation!;
        var choice = ghost.g_CreatWorldUI!;
        Game.Run(1);
        Area Pair() => TickAndCross(choice);
        List<Area> rooms = [];
        ClearSpot.WhereTheColumnsGrow(rooms);
        var column = rooms.Where(room => room.Centre.X < Screen.Size.X / 2).MaxBy(room => room.Max.X);
        // The view moves so that the pair, under the footprint, lies a little over the column's room.
        var under = Pair();
        var to = new Vector2(column.Max.X - under.Width / 3, column.Centre.Y) - under.Centre;
        Assert.True(camera.ScreenToGround(Screen.Size / 2, out var middle));
        Assert.True(camera.ScreenToGround(Screen.Size / 2 - to, out var moved));
        camera.Node.Position += moved - middle;
        Game.Run(1);
        var aside = Pair();
        var ghostAt = camera.WorldToScreen(ghost.Node.Position).XY;
        Assert.True(!aside.Overlaps(column), $"the pair at {aside} over the column's room at {column}");

        Host.Get<InputQueue>().MoveTo(choice.m_AffiremBtn.Node.Rect.ScreenArea.Centre);
        Game.Run(0.3);
        // The view glides on, a pixel and a half a picture, until the place under the footprint is clear of the room.
        Assert.True(camera.ScreenToGround(Screen.Size / 2, out var from));
        Assert.True(camera.ScreenToGround(Screen.Size / 2 + new Vector2(1.5f, 0), out var step));
        var faults = new List<string>();
        for (var frame = 0; frame < 40; frame++)
        {
            camera.Node.Position += from - step;
            Game.Host.Step(() => { });
            var (pair, ghostNow) = (Pair(), camera.WorldToScreen(ghost.Node.Position).XY);
            // They follow the view a picture late, by a step of it.
            if (Vector2.Distance(pair.Centre - aside.Centre, ghostNow - ghostAt) > 4)
                faults.Add(
                    $"frame {frame}: the pair moved by {pair.Centre - aside.Centre:0}, the ghost by {ghostNow - ghostAt:0}"
                );
        }
        Assert.True(faults.Count == 0, $"{faults.Count} pictures: {string.Join("; ", faults.Take(3))}");
        Host.Get<InputQueue>().Click(choice.m_AffiremBtn.Node.Rect.ScreenArea.Centre);
        Game.Run(0.2);
        Assert.True(ghost.g_BuildSave is not null, "the press on the tick made the site");
    }

    /// <summary>
    /// A cottage's ghost whose tick and cross would hang, under its footprint, on the raid's countdown (wide, just over
    /// the build button; upright, under the display's top, where they step off the lighthouse's flame first) or over the
    /// window's left edge. A ballista tower's by the countdown once stood so: the drawing stepped them off the countdown
    /// onto the building beside, while the ghost's own check, the pointer's aim and the bubbles that keep off them found
    /// them under it. They stand where the window holds them whole, clear of the countdown and the display's buttons,
    /// and are drawn and taken where they stand, at every frame of a second.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, "on the countdown")]
    [InlineData(720, 1280, "on the countdown")]
    [InlineData(1600, 900, "by the window's edge")]
    [InlineData(720, 1280, "by the window's edge")]
    public void APlacingsButtonsStandClearOfTheCountdownAndWithinTheWindow(int width, int height, string where)
    {
        Game.InWindow(width, height);
        UntilTheRaidsCountdown();
        var countdown = MonsterInbreakPanel.Loaded!.TimeBG_obj;
        var camera = Camera.Main!;
        Manager.NormalCreatBuild(Cottage);
        var building = Manager.m_CurrOperation!;
        var choice = building.g_CreatWorldUI!;
        Game.Run(1);
        Area Pair() => TickAndCross(choice);
        // How far under the ghost's point the buttons hang, at the first of a few places where nothing is in their way.
        Vector2? hang = null;
        foreach (var share in (ReadOnlySpan<Vector2>)[new(0.3f, 0.35f), new(0.7f, 0.35f), new(0.5f, 0.6f)])
        {
            Assert.True(camera.ScreenToGround(Screen.Size * share, out var open));
            building.SetCreatPos(open);
            Game.Run(1);
            var ghost = camera.WorldToScreen(building.Node.Position).XY;
            if (Pair().Max.Y < ghost.Y)
            {
                hang = Pair().Centre - ghost;
                break;
            }
        }
        Assert.True(hang is not null, "the buttons hang under the ghost somewhere in the open");
        // Their upper quarter on the countdown's lower edge, or a quarter of them beyond the window's left edge.
        var wanted =
            where == "on the countdown"
                ? new Vector2(countdown.Rect.ScreenArea.Centre.X, countdown.Rect.ScreenArea.Min.Y - Pair().Height / 4)
                : new Vector2(Pair().Width / 4, height * 0.35f);
        Assert.True(camera.ScreenToGround(wanted - hang.Value, out var spot));
        building.SetCreatPos(spot);
        var window = new Area(Vector2.Zero, Screen.Size);
        for (var frame = 0; frame < Time.FramesPerSecond; frame++)
        {
            Game.Host.Step(() => { });
            // They follow the ghost a frame late.
            if (frame < 2)
                continue;
            foreach (var button in new[] { choice.m_AffiremBtn.Node, choice.m_CancleBtn.Node })
            {
                var (at, drawn) = (button.Rect.ScreenArea, Face(button));
                var taken = string.Join(", ", Canvas.ElementsAt(at.Centre).Select(node => node.Path));
                var what = $"{where}, frame {frame}: {button.Name} at {at}, over {taken}";
                Assert.True(window.Intersect(at) == at, $"{what}, the window {window}");
                Assert.True(at.Intersect(countdown.Rect.ScreenArea).IsEmpty, $"{what}, the countdown at {countdown}");
                Assert.True(Vector2.Distance(drawn.Centre, at.Centre) < 1, $"{what}, drawn at {drawn}");
            }
            Assert.True(choice.IsInTheClear, $"{where}, frame {frame}: a tap on each button at {Pair()}");
        }
    }

    /// <summary>
    /// A sleeper's letters drift up from a roof just under the display's counters, wide and upright: none is drawn where
    /// the counters' band stands, whose glass would show their white between the figures, and those well below it
    /// keep their opacity.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void ASleepersLettersFadeBeforeTheDisplaysCounters(int width, int height)
    {
        Game.InWindow(width, height);
        var band = height - SheetPlace.TopHeight * Canvas.PixelsPerUnit;
        Assert.True(Camera.Main!.ScreenToGround(new Vector2(width / 2f, band - 8), out var roof));
        var snores = EffectKit.SleepMarks().ToNode("Snores", roof, scale: 1.6f).Enter();
        var (below, highest) = (0, 0f);
        for (var frame = 0; frame < 4 * Time.FramesPerSecond; frame++)
        {
            Game.Host.Step(() => { });
            var camera = Camera.Main!;
            foreach (var quad in Host.Get<ParticleSystem>().Collect(camera.Node.Right, camera.Node.Up))
            {
                var pixel = camera.WorldToScreen(quad.Centre).XY;
                highest = MathF.Max(highest, pixel.Y);
                if (pixel.Y >= band)
                    Assert.True(quad.Color.A <= 0, $"frame {frame}: a letter at {pixel:0} over the band from {band:0}");
                else if (pixel.Y < band - 4)
                    below++;
            }
        }
        Assert.True(below > 0 && highest > band - 20, $"the letters rose to {highest:0}, the band from {band:0}");
        snores.Destroy();
    }

    /// <summary>
    /// Raiders rob a wood camp, wide and upright: the loss's line, its log and its "-1", is drawn over every one of the
    /// logs that the camp spills where they fly through it. The pieces are thrown from over the camp and stood nearer
    /// the eye than the line, so that a log was drawn over half the "-1".
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void ARobbedCampsLossIsDrawnOverTheGoodsThatItSpills(int width, int height)
    {
        Game.InWindow(width, height);
        var camp = Site(WoodCamp, East);
        camp.QuickCreatComplete();
        Game.Run(1);
        Theft.Show(camp.m_BuildInfoBase, Wood, 1);
        var crossings = 0;
        for (var frame = 0; frame < Time.FramesPerSecond; frame++)
        {
            Game.Host.Step(() => { });
            var pieces = Canvas.DrawnPieces().ToList();
            var line = pieces.FindIndex(piece =>
                piece is { Drawer: Text text, Alpha: >= 0.5f }
                && text.Value.Contains("-1")
                && text.Node.GetComponentInParent<FlutterText>() is { Line: not null }
            );
            if (line < 0)
                continue;
            var row = Seen.Whole(pieces[line].Drawer.Node.GetComponentInParent<FlutterText>()!.Line!);
            for (var i = 0; i < pieces.Count; i++)
                if (
                    pieces[i] is { Alpha: >= 0.5f, Area.IsEmpty: false } piece
                    && piece.Drawer.Node.GetComponentInParent<DropItem_Mont>() is not null
                    && piece.Area.Overlaps(row)
                )
                {
                    crossings++;
                    Assert.True(
                        i < line,
                        $"frame {frame}: a log at {piece.Area.Min:0} to {piece.Area.Max:0} drawn over the loss at {row.Min:0} to {row.Max:0}"
                    );
                }
        }
        Assert.True(crossings > 0, "the spilled logs fly through the loss's line");
    }

    /// <summary>
    /// A sleeper's letters drift up from a roof behind the lighthouse, just under the foot of its bowl as the camera sees
    /// it, wide and upright: none is drawn on the flame or the bowl, and they show below them. A cottage's "zzz" behind
    /// the tower rose over the flame.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void ASleepersLettersFadeBeforeTheLighthousesFire(int width, int height)
    {
        Game.InWindow(width, height);
        var lighthouse = BuildingMgr.Ins.m_LightHouseBuildInfo;
        var camera = Camera.Main!;
        var fire = lighthouse.FireOnScreen()!.Value;
        Assert.True(camera.ScreenToGround(new Vector2(fire.Centre.X, fire.Min.Y - 6), out var foot));
        // As high as a cottage's roof, under the bowl's foot: behind the tower, the ground there lies higher up the screen.
        var roof = foot + Vector3.Up * 3;
        for (var step = 0; step < 40 && camera.WorldToScreen(roof).Y > fire.Min.Y - 6; step++)
            roof += Vector3.Normalize(camera.Node.Up.WithY(0)) * -0.25f;
        var snores = EffectKit.SleepMarks().ToNode("Snores", roof, scale: 1.6f).Enter();
        var (below, on) = (0, new List<string>());
        for (var frame = 0; frame < 4 * Time.FramesPerSecond; frame++)
        {
            Game.Host.Step(() => { });
            var burning = lighthouse.FireOnScreen()!.Value;
            foreach (var quad in Host.Get<ParticleSystem>().Collect(camera.Node.Right, camera.Node.Up))
            {
                var pixel = camera.WorldToScreen(quad.Centre).XY;
                // The fire's own sparks rise through it.
                if (quad.Shape != ParticleShape.Snore)
                    continue;
                if (burning.Contains(pixel) && quad.Color.A > 0)
                    on.Add($"frame {frame}: {pixel:0} at {quad.Color.A}");
                else if (pixel.Y < fire.Min.Y - 4)
                    below++;
            }
        }
        Assert.True(on is [], $"letters on the fire at {fire}: " + string.Join("; ", on.Take(5)));
        Assert.True(below > 0, $"no letter below the fire at {fire}");
        snores.Destroy();
    }

    /// <summary>
    /// A sleeper's letters drift up from a cottage's roof into the "0%" of a site's bar just over it, wide and upright:
    /// none is drawn on the figure or against it, where the white "Z" stood on the "0", and they show below it.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void ASleepersLettersGiveWayToASitesFigure(int width, int height)
    {
        Game.InWindow(width, height);
        var camera = Camera.Main!;
        Assert.True(camera.ScreenToGround(Screen.Size * new Vector2(0.5f, 0.45f), out var at));
        var bar = WorldUIMgr.Ins.CreatWordUI<WUI_CreatBuildBar>(nameof(WUI_CreatBuildBar));
        bar.SetTarget(at);
        bar.SetData(0, 100);
        Game.Run(seconds: 0.5);
        var figure = bar.m_BarDes.Drawn();
        Assert.Equal("0%", bar.m_BarDes.Value);
        // The roof just under the figure, so that the letters rise into it.
        Assert.True(camera.ScreenToGround(new Vector2(figure.Centre.X, figure.Min.Y - figure.Height), out var roof));
        var snores = EffectKit.SleepMarks().ToNode("Snores", roof, scale: 1.6f).Enter();
        var below = 0;
        var room = figure.Grown(figure.Height / 4);
        for (var frame = 0; frame < 5 * Time.FramesPerSecond; frame++)
        {
            Game.Host.Step(() => { });
            foreach (var quad in Host.Get<ParticleSystem>().Collect(camera.Node.Right, camera.Node.Up))
            {
                var pixel = camera.WorldToScreen(quad.Centre).XY;
                if (room.Contains(pixel))
                    Assert.True(
                        quad.Color.A <= 0.05f,
                        $"frame {frame}: a letter at {pixel:0}, {quad.Color.A:0.00} opaque, on \"0%\" at {figure.Min:0} to {figure.Max:0}"
                    );
                else if (quad.Color.A > 0.2f && pixel.Y < room.Min.Y)
                    below++;
            }
        }
        Assert.True(below > 0, "the letters show below the figure");
        snores.Destroy();
    }

    /// <summary>
    /// A keeper's delivery from beside the end of a kiln's bar, which has no figure, as the lighthouse's keepers bring
    /// their fuel beside the kiln: it keeps a gap from the bar, as from a bar with a figure, through all of its rise
    /// that can be read, in a wide and an upright window.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void AGainsLineKeepsItsGapFromABarWithoutAFigure(int width, int height)
    {
        Screen.Size = new(width, height);
        Assert.True(Camera.Main!.ScreenToGround(Screen.Size * new Vector2(0.4f, 0.5f), out var at));
        var kiln = WorldUIMgr.Ins.CreatWordUI<WUI_CoalCreat>(nameof(WUI_CoalCreat));
        kiln.SetTarget(at);
        kiln.SetData(3, 10);
        for (var frame = 0; frame < 12; frame++)
            Game.Host.Step(() => { });
        var bar = kiln.m_ImagBar.Node.Parent!.Rect.ScreenArea;
        Assert.True(Camera.Main.ScreenToGround(new Vector2(bar.Max.X, bar.Centre.Y - bar.Height), out var beside));
        var line = GainLines.Spawn(
            new Node("keeper") { Position = beside }.Enter(),
            StaticValue.AdvancedCoalPropID,
            "Delivered+41",
            50
        );
        var read = 0;
        for (var frame = 0; frame < 120 && line.Node.IsActive; frame++)
        {
            Game.Host.Step(() => { });
            var pieces = Canvas.DrawnPieces();
            if (pieces.FirstOrDefault(piece => piece.Drawer == line) is not { Drawer: not null, Alpha: >= 0.5f } words)
                continue;
            var row = pieces
                .Where(piece => piece.Drawer.Node.Parent == line.Node.Parent && piece.Alpha >= 0.5f)
                .Aggregate(
                    words.Area,
                    (all, piece) => new Area(Vector2.Min(all.Min, piece.Area.Min), Vector2.Max(all.Max, piece.Area.Max))
                );
            Assert.False(
                row.Grown(0.2f * words.Area.Height).Overlaps(bar),
                $"at frame {frame}: \"{line.Value}\" at {row.Min:0} to {row.Max:0}, the kiln's bar at {bar.Min:0} to {bar.Max:0}"
            );
            read++;
        }
        Assert.True(read > 10, $"the line was read in {read} pictures");
    }

    /// <summary>
    /// A robber's "-1" stands where a building's hit points will stand once its site's bar comes up under them and lifts
    /// them: the line, older than the bars as a pooled one is, moves off them, and is never drawn on the hit points at
    /// any picture after the lift, in a wide and two upright windows. It lay on them for a tenth of a second, kept off
    /// where they had stood before the lift until the widgets over the buildings were next gathered.
    /// </summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(720, 1280)]
    [InlineData(540, 960)]
    public void AGainsLineMovesOffABarThatIsLiftedOntoIt(int width, int height)
    {
        Screen.Size = new(width, height);
        var camera = Camera.Main!;
        var (roof, robber, trial, rise, hitPoints) = HitPointsOverARobbersLine(0.45f);
        var alone = Seen.Whole(hitPoints.Node);
        // Where a site's bar under them lifts them, found with a first one.
        var work = WorldUIMgr.Ins.CreatWordUI<WUI_CreatBuildBar>(nameof(WUI_CreatBuildBar));
        work.SetTarget(roof);
        work.SetData(32, 100);
        Draw(12);
        var lifted = Seen.Whole(hitPoints.Node);
        Assert.True(lifted.Min.Y >= alone.Max.Y, $"the hit points at {alone} were lifted to {lifted}");
        WorldUIMgr.Ins.DesWordUI(work);
        Draw(12);
        // The line comes up in the middle of where the lifted bar will stand, clear of the bar as it stands now.
        Assert.True(camera.ScreenToGround(lifted.Centre - rise, out var under));
        robber.Position = under;
        var line = GainLines.Spawn(robber, StaticValue.AdvancedCoalPropID, "-1", 50);
        Assert.Same(trial, line);
        Draw(6);
        work = WorldUIMgr.Ins.CreatWordUI<WUI_CreatBuildBar>(nameof(WUI_CreatBuildBar));
        work.SetTarget(roof);
        work.SetData(32, 100);
        var (read, onIt) = (0, new List<string>());
        for (var frame = 0; frame < 24 && line.Node.IsActive; frame++)
        {
            Game.Host.Step(() => { });
            if (Seen.PieceOf(line) is not { } words)
                continue;
            read++;
            var bar = Seen.Whole(hitPoints.Node);
            if (words.Area.Overlaps(bar))
                foreach (var piece in Canvas.DrawnPieces())
                    if (
                        piece.Alpha >= 0.5f
                        && piece.Drawer.Node.IsUnder(hitPoints.Node)
                        && piece.Area.Overlaps(words.Area)
                    )
                        Console.WriteLine(
                            $"DBGP {piece.Drawer} {piece.Area.Min:0} {piece.Area.Max:0} whole {piece.Whole.Min:0} {piece.Whole.Max:0} rect {piece.Drawer.Node.Rect.ScreenArea.Min:0} {piece.Drawer.Node.Rect.ScreenArea.Max:0}"
                        );
            if (words.Area.Overlaps(bar))
                onIt.Add($"frame {frame}: {words.Area.Min:0} to {words.Area.Max:0} on {bar.Min:0} to {bar.Max:0}");
        }
        Assert.True(read > 10, $"the line was read in {read} pictures");
        Assert.True(onIt.Count == 0, string.Join("; ", onIt));
        WorldUIMgr.Ins.DesWordUI(work);
        WorldUIMgr.Ins.DesWordUI(hitPoints);
    }

    /// <summary>
    /// A building's hit points over its site's work stand stacked at every frame, with a picture or without, as a
    /// window on a busy machine runs frames between its pictures: they fell back onto the work's bar in each frame
    /// without a picture and rose again at the next, and every fall and rise placed the gains' lines round them anew.
    /// </summary>
    [Fact]
    public void ABuildingsBarsStayStackedInTheFramesBetweenPictures()
    {
        var roof = new Node("roof") { Position = East }.Enter();
        var hitPoints = WorldUIMgr.Ins.CreatWordUI<WUI_BuildHPBar>(nameof(WUI_BuildHPBar));
        hitPoints.SetTarget(roof);
        hitPoints.SetData(40, 60, true);
        var work = WorldUIMgr.Ins.CreatWordUI<WUI_CreatBuildBar>(nameof(WUI_CreatBuildBar));
        work.SetTarget(roof);
        work.SetData(32, 100);
        Draw(12);
        var (stacked, under) = (hitPoints.Node.Rect.ScreenArea, work.Node.Rect.ScreenArea);
        Assert.True(stacked.Centre.Y > under.Max.Y, $"the hit points at {stacked} over the work at {under}");
        var moved = new List<string>();
        for (var frame = 0; frame < 12; frame++)
        {
            if (frame % 3 == 0)
                Game.Host.Step(() => { });
            else
                Game.Host.Step();
            var now = hitPoints.Node.Rect.ScreenArea;
            if (Vector2.Distance(now.Min, stacked.Min) > 0.5f)
                moved.Add($"frame {frame}: {now.Min:0}");
        }
        Assert.True(moved.Count == 0, $"the hit points stood at {stacked.Min:0}, then {string.Join("; ", moved)}");
        WorldUIMgr.Ins.DesWordUI(work);
        WorldUIMgr.Ins.DesWordUI(hitPoints);
    }

    /// <summary>
    /// A robber's "-1", older than the bars as a pooled line is, comes up on a building's hit points while the view
    /// glides the building towards a side of the window, wide and upright, where the hit points slide along the edge
    /// to stay within it: the line keeps off them where they stand in the same picture. Placed before the bars took
    /// their places for the frame, it kept off where they had stood a frame earlier, and lay on them in the picture in
    /// which they came to the edge.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, 0.8f)]
    [InlineData(540, 960, 0.45f)]
    [InlineData(540, 960, 0.6f)]
    public void AGainsLineKeepsOffTheBarsOfItsOwnPictureAsTheViewMoves(int width, int height, float across)
    {
        Screen.Size = new(width, height);
        var camera = Camera.Main!;
        var controller = camera.Node.GetComponentInParent<CameraController>()!;
        var (roof, robber, trial, rise, hitPoints) = HitPointsOverARobbersLine(across);
        Assert.True(camera.ScreenToGround(Seen.Whole(hitPoints.Node).Centre - rise, out var under));
        robber.Position = under;
        var line = GainLines.Spawn(robber, StaticValue.AdvancedCoalPropID, "-1", 50);
        Assert.Same(trial, line);
        var look = controller.LookAtPoint;
        var (read, edge, onIt) = (0, 0, new List<string>());
        // Some ten pixels a picture.
        for (var frame = 0; frame < 30 && line.Node.IsActive; frame++)
        {
            controller.LookAtPoint = look - Vector3.UnitX * (0.3f * frame);
            Game.Host.Step(() => { });
            if (Seen.PieceOf(line) is not { } words)
                continue;
            read++;
            var bar = Seen.Whole(hitPoints.Node);
            edge += bar.Max.X >= width - 1 ? 1 : 0;
            // Piece by piece: the box round the bar and its picture, which stands lower, holds grass at its corner.
            if (
                Canvas
                    .DrawnPieces()
                    .FirstOrDefault(piece =>
                        piece.Alpha >= 0.5f
                        && piece.Drawer.Node.IsUnder(hitPoints.Node)
                        && piece.Area.Overlaps(words.Area)
                    ) is
                { Drawer: not null } onBar
            )
                onIt.Add(
                    $"frame {frame}: {words.Area.Min:0} to {words.Area.Max:0} on {onBar.Area.Min:0} to {onBar.Area.Max:0}"
                );
        }
        Assert.True(read > 10 && edge > 0, $"the line was read in {read} pictures, the bar at the edge in {edge}");
        Assert.True(onIt.Count == 0, string.Join("; ", onIt));
        WorldUIMgr.Ins.DesWordUI(hitPoints);
    }

    /// <summary>
    /// A gatherer's gains rising from under a full store's bubble, or a gift's, in the pictures of a window that draws only now and
    /// then, as the playtests' does, where each picture poses the bounce anew, here at its top and at its bottom in
    /// turn: every line that can be read keeps two fifths of its height from the bubble's face at whatever height of
    /// its bounce the picture finds it, in a wide and an upright window. A line kept off where the bubble stood when the
    /// widgets over the buildings were last gathered came within 8 to 10 pixels of it once the bounce brought it down.
    /// </summary>
    [Theory]
    [InlineData("WUI_WareHouseFullTip", 1600, 900)]
    [InlineData("WUI_WareHouseFullTip", 720, 1280)]
    [InlineData("WUI_BoxBtn", 1600, 900)]
    [InlineData("WUI_BoxBtn", 720, 1280)]
    public void AGainsLineKeepsItsGapFromABouncingBubble(string template, int width, int height)
    {
        Screen.Size = new(width, height);
        Assert.True(Camera.Main!.ScreenToGround(Screen.Size * new Vector2(0.4f, 0.5f), out var at));
        var widget = WorldUIMgr.Ins.CreatWordUI<WorldUIBase>(template);
        widget.SetTarget(at);
        if (widget is WUIBox gift)
        {
            gift.AddAction(nameof(TagType.LuckyBox));
            gift.Arrive();
        }
        for (var frame = 0; frame < 12; frame++)
            Game.Host.Step(() => { });
        var face = widget switch
        {
            WarningBubble warning => warning.m_MySelfBtn.Node,
            WUIBox box => box.getBox.Node,
            _ => throw new InvalidOperationException(template),
        };
        var rest = face.Rect.ScreenArea;
        Assert.True(
            Camera.Main.ScreenToGround(new Vector2(rest.Centre.X, rest.Min.Y - rest.Height / 2), out var below)
        );
        var gatherer = new Node("gatherer") { Position = below }.Enter();
        // Up to the top of the bounce, as the pictures pose it.
        for (var top = float.MinValue; face.Rect.ScreenArea.Max.Y > top; Game.Host.Step(() => { }))
            top = face.Rect.ScreenArea.Max.Y;
        var (read, nearest) = (0, float.MaxValue);
        // A picture at every half of the bounce's 1.3 seconds, and a gain so many frames before each.
        const int Half = 39;
        foreach (var before in (int[])[15, 8, 22, 12, 18, 5, 25, 10])
        {
            for (var frame = 0; frame < Half - 1; frame++)
            {
                if (frame == Half - 1 - before)
                    GainLines.Spawn(gatherer, StaticValue.MushroomPropID, "Mushrooms+1", 50);
                Game.Host.Step();
            }
            Game.Host.Step(() => { });
            var (bubble, pieces) = (face.Rect.ScreenArea, Canvas.DrawnPieces());
            // With its tail, which the lines keep off too.
            var whole = Seen.Whole(face);
            foreach (var line in GainLines.Showing())
            {
                if (
                    pieces.FirstOrDefault(piece => piece.Drawer == line)
                    is not { Drawer: not null, Alpha: >= 0.5f } words
                )
                    continue;
                var row = pieces
                    .Where(piece => piece.Drawer.Node.Parent == line.Node.Parent && piece.Alpha >= 0.5f)
                    .Aggregate(
                        words.Area,
                        (all, piece) =>
                            new Area(Vector2.Min(all.Min, piece.Area.Min), Vector2.Max(all.Max, piece.Area.Max))
                    );
                Assert.False(
                    row.Grown(0.4f * row.Height - 0.5f).Overlaps(bubble),
                    $"{read} lines read: \"{line.Value}\" at {row.Min:0} to {row.Max:0}, the bubble at {bubble.Min:0} to {bubble.Max:0}"
                );
                if (row.Max.X > bubble.Min.X && row.Min.X < bubble.Max.X)
                    nearest = MathF.Min(nearest, MathF.Max(whole.Min.Y - row.Max.Y, row.Min.Y - whole.Max.Y));
                read++;
            }
        }
        // The lines rose against the bubble and its tail, not wide of them.
        Assert.True(read >= 6 && nearest < rest.Height / 2, $"{read} lines read, the nearest {nearest:0} pixels off");
    }

    /// <summary>
    /// Blows at a fighter whose damage numbers come to rest just under a full store's bubble, in the pictures of a window
    /// that draws only now and then, each posing the bounce anew, here at its top and at its bottom in turn: every number
    /// that can be read keeps its room, a quarter of its height, from the bubble at whatever height of its bounce
    /// the picture finds it, in a wide and an upright window.
    /// A number kept off where the bubble stood when the widgets over the buildings were last gathered lay against the
    /// bubble once the bounce brought it down.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void ADamageNumberKeepsItsRoomFromABouncingBubble(int width, int height)
    {
        Screen.Size = new(width, height);
        var camera = Camera.Main!;
        var (face, rest) = Struck.FullStoreBubbleAt(new(0.4f, 0.55f), Draw);
        // Where a number comes to rest beside its fighter with nothing in its way, far from the bubble.
        Assert.True(camera.ScreenToGround(Screen.Size * new Vector2(0.5f, 0.2f), out var away));
        var fighter = new Node("fighter") { Position = away }.Enter();
        MonsterController.Ins.CreateWoundNum(fighter, AiStype.monster, 88, isCrit: false);
        Draw(20);
        var alone = Assert.Single(Struck.Numbers()).hitText.Node.Rect.ScreenArea;
        var offset = alone.Centre - camera.WorldToScreen(away).XY;
        Draw(90);

        var (read, nearest, room) = (0, float.MaxValue, 0f);
        // Just under the bubble at the top of its bounce, with room, and less so.
        foreach (var under in (float[])[1.3f, 1.1f, 0.9f])
        {
            var wanted = new Vector2(rest.Centre.X, rest.Min.Y - alone.Height * under) - offset;
            Assert.True(camera.ScreenToGround(wanted, out var there));
            fighter.Position = there;
            // Up to the top of the bounce, as the pictures pose it.
            for (var top = float.MinValue; Seen.Whole(face).Max.Y > top; Game.Host.Step(() => { }))
                top = Seen.Whole(face).Max.Y;
            // A picture at every half of the bounce's 1.3 seconds, and a blow so many frames before each.
            const int Half = 39;
            foreach (var before in (int[])[16, 22, 14, 26, 19, 24])
            {
                for (var frame = 0; frame < Half - 1; frame++)
                {
                    if (frame == Half - 1 - before)
                        MonsterController.Ins.CreateWoundNum(fighter, AiStype.monster, 88, isCrit: false);
                    Game.Host.Step();
                }
                Game.Host.Step(() => { });
                var bubble = Seen.Whole(face);
                foreach (var number in Struck.Numbers())
                {
                    if (number.alpha.Alpha < 0.5f || number.Node.LocalScale.X < 0.99f)
                        continue;
                    var words = number.hitText.Node.Rect.ScreenArea;
                    room = words.Height / 4;
                    Assert.False(
                        words.Grown(room - 0.5f).Overlaps(bubble),
                        $"{read} numbers read: \"{number.hitText.Value}\" at {words.Min:0} to {words.Max:0}, the bubble at {bubble.Min:0} to {bubble.Max:0}, {under} of the number's height under it at rest"
                    );
                    var gap = Seen.Gap(bubble, words);
                    nearest = MathF.Min(nearest, gap);
                    read++;
                }
            }
            Draw(90);
        }
        // The numbers came to rest within their height of the bubble, not wide of it.
        Assert.True(read >= 12 && nearest < 4 * room, $"{read} numbers read, the nearest {nearest:0} pixels off");
    }

    /// <summary>
    /// A worker's cry stands in the open, and a raider beside it is struck again and again, its numbers' first place on
    /// the end of the cry's words, wide and upright. From the first picture of each blow the cry's words stand clear of
    /// where the number comes to rest, by them, and no number's words lie on the cry's. It made way only as the number came up onto
    /// it, a frame behind the number's growth, and in the picture book "-26" lay over the end of a cry.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void ACryStandsClearOfWhereADamageNumberComesToRest(int width, int height)
    {
        Game.InWindow(width, height);
        var camera = Camera.Main!;
        // Where a number comes to rest beside its fighter with nothing in its way.
        Assert.True(camera.ScreenToGround(Screen.Size * new Vector2(0.5f, 0.2f), out var away));
        var fighter = new Node("fighter") { Position = away }.Enter();
        MonsterController.Ins.CreateWoundNum(fighter, AiStype.monster, 26, isCrit: false);
        Draw(20);
        var offset =
            Assert.Single(Struck.Numbers()).hitText.Node.Rect.ScreenArea.Centre - camera.WorldToScreen(away).XY;
        Draw(90);
        Assert.True(camera.ScreenToGround(Screen.Size * new Vector2(0.45f, 0.5f), out var open));
        var cry = CryTogether(open, 1)[0];
        Draw(40);
        var words = Seen.PieceOf(cry.msgLabel)!.Value.Area;
        Assert.True(camera.ScreenToGround(new Vector2(words.Max.X - 20, words.Centre.Y) - offset, out var there));
        fighter.Position = there;
        var (blows, read) = (0, 0);
        for (var blow = 0; blow < 6; blow++)
        {
            var before = Struck.Numbers();
            MonsterController.Ins.CreateWoundNum(fighter, AiStype.monster, 26, isCrit: false);
            var number = Assert.Single(Struck.Numbers().Except(before));
            var seen = new List<Area?>();
            for (var frame = 0; frame < 15; frame++)
            {
                Game.Host.Step(() => { });
                seen.Add(Seen.PieceOf(cry.msgLabel)?.Area);
                foreach (var other in Struck.Numbers())
                    if (Seen.PieceOf(other.hitText) is { } figure && seen[^1] is { } line)
                        Assert.True(
                            figure.Area.Intersect(line).IsEmpty,
                            $"blow {blow}, frame {frame}: \"{other.hitText.Value}\" at {figure.Area} on the words at {line}"
                        );
            }
            // Where the number came to rest, once grown: by the cry, whose bubble it keeps off with a line's room.
            var rest = number.hitText.Node.Rect.ScreenArea;
            if (rest.Grown(3 * rest.Height).Intersect(words).IsEmpty)
                continue;
            blows++;
            for (var frame = 0; frame < seen.Count; frame++)
            {
                read += seen[frame] is null ? 0 : 1;
                Assert.True(
                    seen[frame] is not { } line || line.Intersect(rest).IsEmpty,
                    $"blow {blow}, frame {frame}: the words at {seen[frame]} on where the number comes to rest at {rest}"
                );
            }
            Draw(30);
        }
        Assert.True(blows > 0, "no number came to rest by where the cry first stood");
        Assert.True(read > 0, "the cry was never read");
    }

    /// <summary>
    /// A raider is struck where its number comes to rest just over the box of a worker's cry or of a full store's bubble,
    /// so that on its short way up from the raider it passes the bubble, wide and upright. In no picture does a number
    /// lie on the bubble. The cry made way only for where the number came to rest, and the number chose its place only
    /// by where it came to rest: as it grew and rose, "-26" passed over the cry and over the store's face.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, "a cry")]
    [InlineData(720, 1280, "a cry")]
    [InlineData(1600, 900, "a store's bubble")]
    [InlineData(720, 1280, "a store's bubble")]
    public void ADamageNumberKeepsOffABubbleOnItsWayUp(int width, int height, string what)
    {
        Game.InWindow(width, height);
        var camera = Camera.Main!;
        // Where a number comes to rest beside its fighter with nothing in its way.
        Assert.True(camera.ScreenToGround(Screen.Size * new Vector2(0.5f, 0.2f), out var away));
        var fighter = new Node("fighter") { Position = away }.Enter();
        MonsterController.Ins.CreateWoundNum(fighter, AiStype.monster, 26, isCrit: false);
        Draw(20);
        var alone = Assert.Single(Struck.Numbers()).hitText.Node.Rect.ScreenArea;
        var offset = alone.Centre - camera.WorldToScreen(away).XY;
        Draw(90);
        Assert.True(camera.ScreenToGround(Screen.Size * new Vector2(0.45f, 0.5f), out var open));
        // The bubble's box as drawn: a cry's, with its words, or a store's face.
        Func<Area?> bubble = () => null;
        if (what == "a store's bubble")
        {
            var (face, _) = Struck.FullStoreBubbleAt(new(0.45f, 0.5f), Draw);
            bubble = () => Seen.Whole(face) is { IsEmpty: false } area ? area : null;
        }
        var read = 0;
        var overs = (float[])[0.1f, 0.3f, 0.5f];
        foreach (var over in overs)
        {
            // A cry lasts two seconds: one is spoken for each blow.
            if (what == "a cry")
            {
                var cry = CryTogether(open, 1)[0];
                Draw(30);
                bubble = () => Seen.PieceOf(cry.msgLabel) is not null ? Seen.Whole(cry.Bubble!.Child(0)) : null;
            }
            // The number's words would come to rest so much of their height over the top of the bubble's box.
            var top = bubble()!.Value;
            var rest = new Vector2(top.Centre.X, top.Max.Y + alone.Height * (0.5f + over));
            Assert.True(camera.ScreenToGround(rest - offset, out var there));
            fighter.Position = there;
            MonsterController.Ins.CreateWoundNum(fighter, AiStype.monster, 26, isCrit: false);
            for (var frame = 0; frame < 15; frame++)
            {
                Game.Host.Step(() => { });
                if (bubble() is not { } box)
                    continue;
                foreach (var number in Struck.Numbers())
                    if (Seen.PieceOf(number.hitText) is { Area: var figure })
                    {
                        read++;
                        Assert.True(
                            figure.Intersect(box).IsEmpty,
                            $"{over} of its height over the box, frame {frame}: \"{number.hitText.Value}\" at {figure.Min:0} to {figure.Max:0} on {what} at {box.Min:0} to {box.Max:0}"
                        );
                    }
            }
            Draw(90);
        }
        // Every blow's number shows.
        Assert.True(read > overs.Length * 5, $"the numbers were read in {read} pictures beside {what}");
    }

    /// <summary>
    /// Numbers of one, two, four and one figures struck in turn, wide and upright: from the picture each pops up in, what
    /// is kept off for it stands where and as large as its words come to rest. The pool hands one text on to the next
    /// number, and its box kept the size of the one before until the next layout: "-1234" was kept off only as wide as
    /// the "-30" before it.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void ANumberIsKeptOffAsLargeAsItsWords(int width, int height)
    {
        Game.InWindow(width, height);
        Assert.True(Camera.Main!.ScreenToGround(Screen.Size / 2, out var middle));
        var fighter = new Node("fighter") { Position = middle }.Enter();
        // The first number of a scene is posed at its size only once it has been drawn: one comes and goes first.
        MonsterController.Ins.CreateWoundNum(fighter, AiStype.monster, 88, isCrit: false);
        for (var frame = 0; frame < 90; frame++)
            Game.Host.Step(() => { });
        foreach (var damage in (int[])[1, 30, 1234, 5])
        {
            var before = Struck.Numbers();
            MonsterController.Ins.CreateWoundNum(fighter, AiStype.monster, damage, isCrit: false);
            var number = Assert.Single(Struck.Numbers().Except(before));
            Game.Host.Step(() => { });
            var kept = number.WordsAtRest;
            for (var frame = 0; frame < 20; frame++)
                Game.Host.Step(() => { });
            var rest = number.hitText.Node.Rect.ScreenArea;
            Assert.True(
                Vector2.Distance(kept.Min, rest.Min) < 2 && Vector2.Distance(kept.Max, rest.Max) < 2,
                $"\"-{damage}\" kept off at {kept.Min:0} to {kept.Max:0}, its words at rest at {rest.Min:0} to {rest.Max:0}"
            );
            for (var frame = 0; frame < 60; frame++)
                Game.Host.Step(() => { });
        }
    }

    [Fact]
    public void PassingTextsReturnThemselves()
    {
        var gain = WorldUIMgr.Ins.CreatWordUI<FlutterText>("iocn_move");
        var speech = WorldUIMgr.Ins.CreatWordUI<DialogWorld>(nameof(DialogWorld));
        gain.StartAnimate("+3");
        speech.Death("Brr");

        Game.Run(seconds: 0.9);
        Assert.Equal((false, true), (gain.Node.IsActive, speech.Node.IsActive));
        Assert.Equal(80, gain.Node.LocalPosition.Y, tolerance: 1);
        Game.Run(seconds: 1.2);
        Assert.False(speech.Node.IsActive);
    }

    /// <summary>
    /// A gain's line lives for less than a second, all of it unfolding and fading in or rising and fading out. Caught
    /// at any moment of it, it is still mostly whole and opaque enough to read on the ground, not a squeezed grey ghost
    /// of itself: at least seven in ten of its pictures show it at 0.7 of its opacity and 0.9 of its width.
    /// </summary>
    [Fact]
    public void AGainsLineIsWholeAndOpaqueForMostOfItsShortLife()
    {
        var place = new Node("gain's place") { Position = East }.Enter();
        var line = GainLines.Spawn(place, StaticValue.WoodPropID, "Wood+1", 50);
        List<(float Alpha, float Width)> life = [];
        while (line.Node.IsActive && life.Count < 120)
        {
            Game.Run(seconds: 1 / 60.0);
            if (Canvas.DrawnPieces().FirstOrDefault(piece => piece.Drawer == line) is { Drawer: not null } piece)
                life.Add((piece.Alpha, piece.Area.Width));
        }
        var whole = life.Max(frame => frame.Width);
        var readable = life.Count(frame => frame.Alpha >= 0.7f && frame.Width >= 0.9f * whole);
        Assert.True(readable >= 0.7 * life.Count, $"{readable} of the line's {life.Count} pictures can be read");
    }

    [Theory]
    [InlineData(false, 1.2, 1)]
    [InlineData(false, 2.0, 4)]
    [InlineData(true, 2.0, 0)]
    public void AHeldButtonRepeatsUnlessItIsGrey(bool isGrey, double seconds, int runs)
    {
        var (button, count) = (new ComButton { m_IsLinking = true }, 0);
        new Node().With(new Image(), button).Enter();
        button.AddListener(() => count++);
        if (isGrey)
            button.SetGray();

        ((IPressHandler)button).OnPointerDown();
        Game.Run(seconds);
        Assert.Equal(runs, count);
    }

    /// <summary>A wood camp built east of the lighthouse, with its full store's warning over it, half a second on.</summary>
    private (BuildingBase Camp, WarningBubble Store) FullCamp()
    {
        var camp = Site(WoodCamp, East);
        camp.QuickCreatComplete();
        var store = WorldUIMgr.Ins.CreatWordUI<WarningBubble>("WUI_WareHouseFullTip");
        store.SetTarget(camp.m_BarUIPos);
        Game.Run(0.5);
        return (camp, store);
    }

    /// <summary>
    /// The lucky box washed up before the store filled: its gift's bubble placed so that its face stands where a rule of
    /// that face's area says, and the store's bubble shown again after it, so that it makes way. Answers the gift's face.
    /// </summary>
    private Node GiftFirst(WarningBubble store, Func<Area, Vector2> faceAt)
    {
        var camera = Camera.Main!;
        var box = MapCWMgr.Ins.LuckyBox!;
        Assert.True(camera.ScreenToGround(Screen.Size / 2, out var open));
        box.PlaceAt(open);
        Game.Run(0.5);
        var offered = Scene.FindComponents<WUIBox>().Single(widget => widget.Node.IsActive).getBox.Node;
        var rise = Face(offered).Centre - camera.WorldToScreen(open).XY;
        Assert.True(camera.ScreenToGround(faceAt(Face(offered)) - rise, out var under));
        box.PlaceAt(under);
        store.Node.Hide();
        store.Node.Show();
        return offered;
    }

    /// <summary>Where a face is drawn to be seen; nowhere while it waits unseen.</summary>
    private static Area Face(Node face) =>
        Canvas.DrawnPieces().FirstOrDefault(piece => piece.Drawer.Node == face && piece.Alpha >= 0.5f).Area;

    /// <summary>Every item held, so every counter shows, in three rows, as in the second chapter.</summary>
    private static void EveryCounterShown()
    {
        foreach (var item in PZBMainRes_DataGetter.GetArray())
            GameMgr.mBasicItems_total[item.ID] = Math.Max(1, GameMgr.mBasicItems_total[item.ID]);
    }

    /// <summary>Announces a raid and runs to a second into the countdown before it lands.</summary>
    private void UntilTheRaidsCountdown()
    {
        Raids.Announce(1);
        for (var frames = 0; Raids.Phase != InvadeState_SeaRover.InvadeDownTime; frames++)
        {
            Assert.True(frames < 90 * Time.FramesPerSecond, $"Stuck in {Raids.Phase}");
            Raids.SkipWaiting();
            Game.Host.Step(() => { });
        }
        Game.Run(1);
    }

    /// <summary>Plays so many pictures with nothing else done between them.</summary>
    /// <summary>
    /// A roof at a share across the middle of the window with hit points over it, once a robber's first "-1" there has
    /// been measured and gone back to the pool: the roof, the robber, that line, which the next one spawned is, how far
    /// over its robber a line comes up on screen, and the hit points.
    /// </summary>
    private (Node Roof, Node Robber, Text Trial, Vector2 Rise, WUI_BuildHPBar HitPoints) HitPointsOverARobbersLine(
        float across
    )
    {
        var camera = Camera.Main!;
        Assert.True(camera.ScreenToGround(Screen.Size * new Vector2(across, 0.5f), out var at));
        var roof = new Node("roof") { Position = at }.Enter();
        var robber = new Node("robber") { Position = at }.Enter();
        var trial = GainLines.Spawn(robber, StaticValue.AdvancedCoalPropID, "-1", 50);
        Draw(20);
        var rise = Seen.PieceOf(trial)!.Value.Area.Centre - camera.WorldToScreen(at).XY;
        Game.Run(2);
        Assert.False(trial.Node.IsActive);
        var hitPoints = WorldUIMgr.Ins.CreatWordUI<WUI_BuildHPBar>(nameof(WUI_BuildHPBar));
        hitPoints.SetTarget(roof);
        hitPoints.SetData(40, 60, true);
        Draw(12);
        return (roof, robber, trial, rise, hitPoints);
    }

    private void Draw(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
            Game.Host.Step(() => { });
    }

    /// <summary>
    /// A worker who speaks while the settings dim the window, beside the dialog: the bubble is drawn at a little over
    /// half its opacity, sunk into the darkened village with the rest of the play, where it stood out as the brightest thing
    /// behind the dialog; once the dialog closes it is whole again.
    /// </summary>
    [Fact]
    public void ASpeechBehindADialogThatDimsTheWindowSinksWithTheVillage()
    {
        Game.InWindow(1600, 900);
        Assert.True(Camera.Main!.ScreenToGround(Screen.Size * new Vector2(0.2f, 0.5f), out var open));
        GlobalFunction.g_UIMain!.m_SettingPanelBtn.Clicked.Raise();
        Game.Run(0.6);
        Assert.True(ClearSpot.DialogDims);
        var speaker = new Node("speaker") { Position = open }.Enter();
        var bubble = MapCWMgr.Ins.ParabolComplete(speaker, "This mist sticks in my throat.").Bubble!;
        Game.Run(0.6);
        float Brightest() =>
            Canvas
                .DrawnPieces()
                .Where(piece => piece.Drawer.Node == bubble || piece.Drawer.Node.IsUnder(bubble))
                .Select(piece => piece.Alpha)
                .DefaultIfEmpty(0)
                .Max();

        Assert.InRange(Brightest(), 0.05f, SpeechOffTheChosen.BehindADialog + 0.01f);
        UIMgr.Ins.HideUI<UISetting>();
        Game.Run(0.3);
        Assert.True(Brightest() > 0.95f, $"the bubble at {Brightest()} once the dialog closed");
    }

    /// <summary>
    /// A worker who speaks where the bubble would stand on the lighthouse's burning flame: the bubble keeps off the
    /// flame, wide and upright. "Is there any soup left?" lay over the fire's tip.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void ASpeechKeepsOffTheLighthousesFlame(int width, int height)
    {
        Game.InWindow(width, height);
        var lighthouse = BuildingMgr.Ins.m_LightHouseBuildInfo;
        var camera = Camera.Main!;
        var flame = lighthouse.FlameOnScreen();
        Assert.True(flame is { } shown && shown.Overlaps(new Area(Vector2.Zero, Screen.Size)), $"the flame at {flame}");
        Assert.True(camera.ScreenToGround(Screen.Size * new Vector2(0.15f, 0.3f), out var open));
        var trial = MapCWMgr.Ins.ParabolComplete(
            new Node("trial") { Position = open }.Enter(),
            "Is there any soup left?"
        );
        Game.Run(0.8);
        var rise =
            Seen.PieceOf(trial.Bubble!.Child(0).Require<Image>())!.Value.Area.Centre - camera.WorldToScreen(open).XY;
        Game.Run(4);

        var at = lighthouse.FlameOnScreen()!.Value;
        // Upright the flame stands by the window's left edge, and the speaker in view there: from beyond the edge its
        // words would wait unseen.
        var spot = at.Centre - rise;
        Assert.True(camera.ScreenToGround(spot with { X = Math.Clamp(spot.X, 8, width - 8) }, out var under));
        var said = MapCWMgr.Ins.ParabolComplete(
            new Node("speaker") { Position = under }.Enter(),
            "Is there any soup left?"
        );
        Game.Run(0.8);
        var face = Seen.PieceOf(said.Bubble!.Child(0).Require<Image>());
        Assert.NotNull(face);
        Assert.True(
            face.Value.Area.Intersect(at).IsEmpty,
            $"the bubble at {face.Value.Area.Min:0} to {face.Value.Area.Max:0} on the flame at {at.Min:0} to {at.Max:0}"
        );
    }

    /// <summary>The area that a placing's tick and cross take together on the window.</summary>
    private static Area TickAndCross(WBuildCreatUI choice) =>
        new(
            Vector2.Min(choice.m_CancleBtn.Node.Rect.ScreenArea.Min, choice.m_AffiremBtn.Node.Rect.ScreenArea.Min),
            Vector2.Max(choice.m_CancleBtn.Node.Rect.ScreenArea.Max, choice.m_AffiremBtn.Node.Rect.ScreenArea.Max)
        );
}
