using Beaconshore.Content.Kits;
using Beaconshore.Playtest;

namespace Beaconshore.Tests.Workers;

public sealed class WorkTests : WorkerFixture
{
    private const int Wood = StaticValue.WoodPropID;

    [Fact]
    public void ASiteCostsTheStoreExactlyItsMaterialsEvenWhenACarrierIsCalledAway()
    {
        StockCamp(200);
        var site = Colony.Site(StaticValue.m_HomeBuildID);
        site.m_CreatBuildMinorMats.Clear();
        site.m_CreatBuildMinorMats[Wood] = Worker.aIAttribute.GetBpaNum(Wood) + 4;
        Until(() => site.GetAINum(Wood) == site.m_CreatBuildMinorMats[Wood]);
        var needed = site.m_CreatBuildMinorMats[Wood];

        foreach (var helper in site.MonkeyHelp)
            helper.OnMsg(isHave: true, RestType.sleep);
        Until(() => site.m_IsFillMats);

        Assert.Equal(200 - needed, GlobalFunction.GetProp(Wood));
        Until(() => site.m_BuildComplete, seconds: 120);
        Assert.All(Colony.Workers, worker => Assert.Equal(AIBuild_Type.idle, worker.Job));
    }

    [Fact]
    public void PickersLeaveTheFruitForAFireBeforeASite()
    {
        var camp = Colony.Raise(StaticValue.m_WoodBuildID);
        Until(() => Colony.Workers.TrueForAll(worker => worker.IsIn(FSMStateType.Collection)));
        Colony.Site(StaticValue.m_HomeBuildID);
        Colony.Ignite(camp);

        Until(() => Colony.Workers.TrueForAll(worker => worker.Job == AIBuild_Type.repair));
        Until(() => Colony.Workers.TrueForAll(worker => worker.Job == AIBuild_Type.build), seconds: 120);
        Assert.Empty(camp.MonkeyHelp);
    }

    [Theory]
    [InlineData(FSMStateType.Rest)]
    [InlineData(FSMStateType.InvadeIng)]
    [InlineData(FSMStateType.Death)]
    [InlineData(null)]
    public void ANodeIsFreeAgainHoweverItsGathererLeaves(FSMStateType? state)
    {
        var worker = Worker;
        Until(() => worker.wildMine is not null);
        var node = worker.wildMine!;

        if (state is { } next)
            worker.Request(next);
        else
            AIMgr.Ins.RoomChangeDestroyMsg(worker);
        Until(() => !node.isReserve, seconds: 0.1);
    }

    [Fact]
    public void APorterVisitsAsManyStoresAsItTakes()
    {
        var (first, second) = (StockCamp(6), StockCamp(4));
        var (visits, delivered) = (0, 0);
        Assert.False(Worker.EnterHamalState(StaticValue.IronPropID, 1, null, null, null));
        Assert.True(Worker.EnterHamalState(Wood, 10, null, () => visits++, () => delivered = Worker.aIData.num));

        Until(() => delivered > 0);

        Assert.Equal((2, 10, 0, 0), (visits, delivered, first.g_CurrSaveNum, second.g_CurrSaveNum));
        Assert.Equal(0, Worker.aIData.num);
    }

    [Fact]
    public void APorterWhoWasCalledAwayStillDeliversWhatItHadFetched()
    {
        var store = StockCamp(30);
        var delivered = 0;
        Worker.EnterHamalState(Wood, 10, null, null, null);
        Until(() => store.g_CurrSaveNum == 20);
        Worker.Request(FSMStateType.Rest);
        Step();

        Worker.EnterHamalState(Wood, 10, null, null, () => delivered = Worker._Hamal_num);
        Until(() => delivered > 0);

        Assert.Equal((10, 20), (delivered, store.g_CurrSaveNum));
    }

    [Fact]
    public void GainsAtOnePlaceAreStackedAndDoNotCoverEachOther()
    {
        for (var i = 0; i < 3; i++)
            MapCWMgr.Ins.ComIconMoveY(BuildingMgr.Ins.m_LightHouseBuild.Node, Wood, "stacked", 50);

        var texts = Scene.FindComponents<FlutterText>().Where(text => text.msgLabel.Value == "stacked");
        Assert.Equal(
            [0, GainStack.Step, 2 * GainStack.Step],
            texts.Select(text => MathF.Round(text.Line!.LocalPosition.Y)).Order()
        );
    }

    /// <summary>A place on the ground under a point of the screen, or beyond its edge.</summary>
    private static Node PlaceUnder(Vector2 onScreen)
    {
        Assert.True(Camera.Main!.ScreenToGround(onScreen, out var ground));
        return new Node("place") { Position = ground };
    }

    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void AGainOrASpeechAtTheScreensEdgeSlidesInToBeReadWhole(int width, int height)
    {
        Screen.Size = new(width, height);
        Game.Host.Step(() => { });
        var places = new[] { 1, width - 1 }.Select(x => PlaceUnder(new(x, height / 2f)));
        foreach (var place in places)
        {
            MapCWMgr.Ins.ComIconMoveY(place, Wood, "Wood+1000", 50);
            MapCWMgr.Ins.ParabolComplete(place, "Every bed is taken");
        }
        for (var frame = 0; frame < 20; frame++)
            Game.Host.Step(() => { });

        var texts = Scene
            .FindComponents<PassingText>()
            .Where(text => text.Node.IsActive && text.msgLabel.Value is "Wood+1000" or "Every bed is taken")
            .ToList();
        Assert.Equal(4, texts.Count);
        Assert.All(
            texts,
            text =>
                Assert.True(
                    text.msgLabel.Node.Rect.ScreenArea is var area && area.Min.X >= 0 && area.Max.X <= width,
                    $"\"{text.msgLabel.Value}\" from {area.Min.X:0} to {area.Max.X:0}"
                )
        );
    }

    /// <summary>
    /// A worker who speaks at the screen's very edge, as one walking out of an upright view: the bubble slides in,
    /// and at no picture of its life, from its unfolding to its fading, are its words cut by the edge. (Just beyond the
    /// edge its words wait unseen until the speaker comes into view, as a gain's do.)
    /// </summary>
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1600, 900)]
    public void ASpeechAtTheScreensEdgeIsNeverCutWhileItShows(int width, int height)
    {
        Screen.Size = new(width, height);
        Game.Host.Step(() => { });
        foreach (var x in new[] { 2f, width - 2f })
        {
            var bubble = MapCWMgr.Ins.ParabolComplete(
                PlaceUnder(new(x, height * 0.6f)),
                "This mist sticks in my throat."
            );
            var seen = 0;
            for (var frame = 0; frame < 130 && bubble.Node.IsActive; frame++)
            {
                Game.Host.Step(() => { });
                if (Seen.PieceOf(bubble.msgLabel) is not { } words)
                    continue;
                seen++;
                // As placed: what is drawn of them stops at the edge.
                Assert.True(
                    words.Whole.Min.X >= 0 && words.Whole.Max.X <= width,
                    $"from x {x}, at frame {frame}: the words from {words.Whole.Min.X:0} to {words.Whole.Max.X:0}"
                );
            }
            Assert.True(seen > 60, $"from x {x} the words were seen at {seen} pictures");
        }
    }

    /// <summary>
    /// A bubble's tail points at the one who speaks: straight down in the open, or up from a box that made way below the
    /// speaker, moved along the box towards a speaker by the edge, whom the box slid away from; and while the speaker
    /// stands beyond the edge neither tail nor words show, where the box would point at nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void ABubblesTailPointsAtTheSpeakerOrIsNotShown(int width, int height)
    {
        Screen.Size = new(width, height);
        // The toast of the light's first reach, which the chapter's start shows, would stand where a bubble by the edge
        // slides to, under the display's top, as a toast does where it has room.
        UIMgr.Ins.HideUI<UITips>();
        Game.Host.Step(() => { });
        var said = 0;
        foreach (var x in new[] { width / 2f, 12, width - 12, -200, width + 350 })
        {
            // Each in words of its own: the same words beside an earlier bubble wait until it has gone.
            var bubble = MapCWMgr.Ins.ParabolComplete(
                PlaceUnder(new(x, height * 0.6f)),
                "Every bed is taken" + new string('!', said++)
            );
            for (var frame = 0; frame < 30; frame++)
                Game.Host.Step(() => { });

            // The lower tail, the box's last part, or the upper one before it, where the box made way below the
            // speaker, as off the bubble before it at the same height.
            var box = bubble.Bubble!.Child(0);
            var (tail, upper) = (box.Child(box.ChildCount - 1), box.Child(box.ChildCount - 2));
            var pieces = Canvas.DrawnPieces();
            var (drawn, words) = (
                pieces.FirstOrDefault(piece =>
                    (piece.Drawer.Node == tail || piece.Drawer.Node == upper) && piece.Alpha >= 0.1f
                ),
                pieces.FirstOrDefault(piece => piece.Drawer == bubble.msgLabel && piece.Alpha >= 0.1f)
            );
            var speaker = bubble.Node.Rect.ScreenArea.Centre;
            if (x < 0 || x > width)
            {
                Assert.True(drawn.Drawer is null, $"from x {x} a tail at {drawn.Area}");
                Assert.True(words.Drawer is null, $"from x {x} the words at {words.Area}");
                continue;
            }
            Assert.True(words.Drawer is not null, $"from x {x} no words");
            Assert.True(drawn.Drawer is not null, $"from x {x} no tail");
            // As near the speaker as the box's lower edge reaches, within its rounded corners.
            var (edge, perUnit) = (box.Rect.ScreenArea, box.Rect.ScreenArea.Height / box.Rect.Area.Height);
            var reach = (Widgets.BubbleBorder + Widgets.BubbleTailSize / 2) * perUnit;
            var aimed = Math.Clamp(speaker.X, edge.Min.X + reach, edge.Max.X - reach);
            var beside =
                drawn.Drawer.Node == tail
                    ? drawn.Area.Max.Y <= words.Area.Min.Y && edge.Min.Y >= speaker.Y - edge.Height / 2
                    : drawn.Area.Min.Y >= words.Area.Max.Y && edge.Max.Y <= speaker.Y + edge.Height / 2;
            Assert.True(
                MathF.Abs(drawn.Area.Centre.X - aimed) < 2 && beside,
                $"from x {x}: the tail at {drawn.Area.Centre.X:0}, the speaker at {speaker.X:0}, the box {edge.Min.X:0}-{edge.Max.X:0}"
            );
        }
    }

    /// <summary>At the boat: over the lighthouse the words would keep off its flame, and make way down the tower.</summary>
    [Fact]
    public void ALaterSpeechAtOnePlaceRisesAboveTheEarlierAndAboveAGain()
    {
        Screen.Size = new(1600, 900);
        var place = BuildingMgr.Ins.m_BoatBuild.Node;
        GlobalFunction.Ins.SetCameraMove(place);
        Game.Run(1);
        MapCWMgr.Ins.ComIconMoveY(place, Wood, "Wood+5", 0);
        var bubbles = new[] { "First words", "Second words" }.Select(words =>
            MapCWMgr.Ins.ParabolComplete(place, words)
        );
        var parts = bubbles.Select(bubble => bubble.Node.Child(0)).ToList();
        for (var frame = 0; frame < 20; frame++)
            Game.Host.Step(() => { });

        var gain = Scene.FindComponents<FlutterText>().Single(text => text.msgLabel.Value == "Wood+5").Line!.Child(0);
        var areas = parts.Append(gain).Select(part => part.Rect.ScreenArea).ToList();
        foreach (var (index, area) in areas.Index())
        foreach (var other in areas.Skip(index + 1))
            Assert.True(area.Intersect(other).IsEmpty, $"{area} over {other}");
        Assert.True(areas[1].Min.Y > areas[0].Min.Y && areas[0].Min.Y > areas[2].Min.Y);
    }

    /// <summary>
    /// The two plots of a fishing hut pop up their gains at once where a worker's words stand, or a worker speaks where
    /// they stand, in the open, by the screen's left edge, where all slide in, and there under the display: none lies
    /// on another's words while they can be read.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void APlotsGainsAndASpeechKeepTheirWordsApart(int width, int height)
    {
        var hut = StaffedHut(width, height, workers: 2);
        var pops = hut.AddResList.Take(2).ToList();
        var faults = new List<string>();
        foreach (var (across, down) in new[] { (0.5f, 0.55f), (-0.02f, 0.55f), (-0.03f, 0.3f) })
        foreach (var speechFirst in new[] { true, false })
        {
            // The view is moved so that the first plot stands so far across and down the screen.
            var plot = new Node("plot") { Position = pops[0].startPos - hut.flyAddResOffset }.Enter();
            GlobalFunction.Ins.SetCameraMove(plot);
            Game.Run(1);
            var (middle, at) = (Screen.Size / 2, Camera.Main!.WorldToScreen(plot.Position));
            var shift = new Vector2(at.X - width * across, 0);
            Assert.True(Camera.Main.ScreenToGround(middle, out var from));
            Assert.True(Camera.Main.ScreenToGround(middle + shift, out var to));
            var view = new Node("view") { Position = plot.Position + to - from }.Enter();
            GlobalFunction.Ins.SetCameraMove(view);
            Game.Run(1);
            // Down the screen, as the upright view's screen counts it.
            var rows = Camera.Main.WorldToScreen(plot.Position).Y - height * (1 - down);
            Assert.True(Camera.Main.ScreenToGround(middle, out from));
            Assert.True(Camera.Main.ScreenToGround(middle + new Vector2(0, rows), out to));
            GlobalFunction.Ins.SetCameraMove(new Node("view") { Position = view.Position + to - from }.Enter());
            Game.Run(1);
            DialogWorld? bubble = null;
            void Pop() => pops.ForEach(pop => pop.StartPop(StaticValue.RouPropID, 17));
            if (speechFirst)
                bubble = MapCWMgr.Ins.ParabolComplete(plot, "This mist sticks in my throat.");
            else
                Pop();
            Game.Run(0.5);
            if (speechFirst)
                Pop();
            bubble ??= MapCWMgr.Ins.ParabolComplete(plot, "This mist sticks in my throat.");
            // A line that pops up grows from nothing and finds its place within a picture or two.
            var overlaps = new Dictionary<string, int>();
            for (var frame = 0; frame < 90; frame++)
            {
                Game.Host.Step(() => { });
                var words = new[] { bubble.msgLabel }
                    .Concat(pops.Select(pop => pop.resCount))
                    .Select(text => (text.Value, Piece: Seen.PieceOf(text), Row: text.Node.Parent!.Rect.ScreenArea))
                    .Where(text => text.Piece is not null)
                    .Select(text => (text.Value, Area: text.Value.StartsWith('+') ? text.Row : text.Piece!.Value.Area))
                    .ToList();
                foreach (
                    var (one, other) in words.SelectMany((one, i) => words.Skip(i + 1).Select(other => (one, other)))
                )
                    if (!Seen.BarelyCovers(one.Area, other.Area))
                    {
                        var pair = $"at {across}, {down}, speech first {speechFirst}: {one.Value} on {other.Value}";
                        overlaps[pair] = overlaps.GetValueOrDefault(pair) + 1;
                    }
            }
            faults.AddRange(
                overlaps.Where(pair => pair.Value > 4).Select(pair => $"{pair.Key}, {pair.Value} pictures")
            );
            Game.Run(4);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// A toast shows, and a plot's gain pops up where the toast's words stand: the gain waits unseen under it rather
    /// than lie under its words.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void APlotsGainUnderAToastWaitsUnseen(int width, int height)
    {
        var hut = StaffedHut(width, height, workers: 1);
        var pop = hut.AddResList[0];
        HudControls.Toast(Texts.Tips.WorkshopHighest);
        Game.Run(0.6);
        var toast = UIMgr.Ins.GetUIByShowingUIDic<UITips>()!.Tips_Text;
        // The view moves so that the gain comes up in the middle of the toast's words.
        var middle = Screen.Size / 2;
        var offset = Camera.Main!.WorldToScreen(pop.startPos).XY - Seen.PieceOf(toast)!.Value.Area.Centre;
        Assert.True(Camera.Main.ScreenToGround(middle, out var from));
        Assert.True(Camera.Main.ScreenToGround(middle + offset, out var to));
        Camera.Main.Node.Position += to - from;
        pop.StartPop(StaticValue.RouPropID, 17);
        Game.Run(0.6);

        var words = Seen.PieceOf(toast)!.Value.Area;
        Assert.True(
            Seen.PieceOf(pop.resCount) is not { } gain || gain.Area.Intersect(words).IsEmpty,
            $"the gain at {Seen.PieceOf(pop.resCount)?.Area} under the toast's words at {words}"
        );
    }

    private static Area Union(Area one, Area other) =>
        new(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max));

    /// <summary>A worker who wants soup says so, and the mark of the need over the head must not sit on the words.</summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void ASpeakersOwnMarkOfANeedLeavesItsWordsClear(int width, int height)
    {
        Screen.Size = new(width, height);
        var tips = Worker.aITipsControl;
        GlobalFunction.Ins.SetCameraMove(Worker.Node);
        Game.Run(1);
        tips._NeetTips(RestType.anoxia, show: true, variant: 0);
        var bubble = MapCWMgr.Ins.ParabolComplete(tips.ui_pos, "Is there any soup left?");
        Game.Run(1);

        var words = bubble.msgLabel.Node.Rect.ScreenArea;
        var mark = tips.ai_ui_tips!.anoxia.Node;
        Assert.True(mark.IsActive && bubble.msgLabel.Alpha > 0.5f);
        Assert.True(words.Intersect(mark.Rect.ScreenArea).IsEmpty, $"{mark.Rect.ScreenArea} over {words}");
    }

    [Fact]
    public void AStarvingWorkerWalksMoreSlowlyAndItsGatheringStrokeShortens()
    {
        var (stroke, pace) = (Worker.aIAttribute._ColleSpeed, Worker.aIAttribute._MoveSpeed);
        Worker._EatValue.Value = 0;

        Assert.Equal(stroke * 0.75f, Worker.aIAttribute._ColleSpeed, 0.001);
        Assert.Equal(pace * 0.75f, Worker.aIAttribute._MoveSpeed, 0.001);
    }

    [Fact]
    public void AssignmentTakesTheFreeThenTheBuildersAndTheWeakLast()
    {
        var camp = Colony.Upgrade(Colony.Raise(StaticValue.m_WoodBuildID), 5);
        var site = Colony.Site(StaticValue.m_HomeBuildID);
        var (weak, builder, free) = (Colony.Workers[0], Colony.Workers[1], Colony.Workers[2]);
        weak._EatValue.Value = 0;
        builder.TakeJob(AIBuild_Type.build, site.g_OnlyID);
        builder.ExecuteState(isSta: false);

        Assert.Equal([free, builder, weak], [Colony.Staff(camp), Colony.Staff(camp), Colony.Staff(camp)]);
        Assert.Empty(site.MonkeyHelp);
        Assert.False(AIMgr.Ins.GetMonkey(camp));
    }

    private static ISaveResBuildable StockCamp(int wood)
    {
        var camp = (ISaveResBuildable)Colony.Raise(StaticValue.m_WoodBuildID).g_BuildInfoBase;
        camp.AddMaterial(Wood, wood);
        return camp;
    }

    /// <summary>A fishing hut at the window's size with this many at work, its plots' gains loaded.</summary>
    private static BuildInfoBase StaffedHut(int width, int height, int workers)
    {
        Screen.Size = new(width, height);
        var building = Colony.Raise(StaticValue.m_FishBuildID);
        for (var i = 0; i < workers; i++)
            Colony.Staff(building);
        var hut = building.g_BuildInfoBase;
        hut.LoadWorkerAddRes();
        return hut;
    }
}
