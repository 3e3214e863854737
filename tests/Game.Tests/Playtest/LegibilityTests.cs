using Beaconshore.Content.Buildings;
using Beaconshore.Content.Combat;
using Beaconshore.Content.Kits;
using Beaconshore.Desktop.Windowing;
using Beaconshore.Playtest;
using Beaconshore.Tests.Rewards;

namespace Beaconshore.Tests.Playtest;

public sealed class LegibilityTests
{
    /// <summary>
    /// Each case plays wide and upright, and shows words that cannot be read beside words that can: the check must name
    /// the first and pass the second.
    /// </summary>
    public static TheoryData<string, int, int> Cases
    {
        get
        {
            var cases = new TheoryData<string, int, int>();
            foreach (var name in Scenarios.Keys)
            foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1600, 900), (720, 1280)])
                cases.Add(name, width, height);
            return cases;
        }
    }

    private static readonly Dictionary<string, Func<Scenario>> Scenarios = new()
    {
        // A raid's banner while technology's dialog dims the window: drawn under the dimming, as the rest of the
        // display's layer is, the check names it; drawn over it, as the raids' banner is, it does not.
        ["a raid's words under a dialog's dimming"] = () => new RaidUnderADialog(),
        // The raid's countdown with an offer open and then technology, drawn over each one's dimming as the raids' panel
        // is over the sheets, and under it; and a gain's line held against the caption of the fire's button, and well
        // under it. The check names the countdown bright over either dimming and the line that touches the caption, and
        // neither once it stands apart.
        ["a countdown over a dimming, a gain against the display"] = () => new OverTheDimmingOrAgainstTheDisplay(),
        // Gains of workers beyond the screen's left edge, four at once as the idle gather mushrooms out of view, and a
        // plot's harvest that pops up under the counters. The check names a line held on the screen for a worker beyond
        // it and a harvest held against the counters; the game's own lines from beyond wait unseen, and the harvest
        // stands clear of the counters.
        ["gains from beyond the screen, a harvest under the counters"] = () => new FromBeyondOrUnderTheCounters(),
        // Gains of gatherers side by side in one patch, a gain under a placement's tick and one over its footprint, a keeper's delivery by a kiln's
        // bar, a full store's bubble with its building under the display's buttons and the lighthouse beside it, and
        // gains under a sheet's round button. The check names two lines held touching, a line held on the bar, the
        // bubble held over the lighthouse, a worker's words held under that bubble's face, which is drawn over them, a
        // gift's bubble held on another's and on a counter of the display, a line held on the footprint and a line held
        // on the button's caption; the
        // game's own lines stand apart and off the tick, the footprint, the bar and the button, its bubble stays over
        // its own building and the gifts' bubbles stand apart.
        ["gains side by side, a gain by the tick, a bubble beside its building"] = () => new SideBySide(),
        // A gatherer's gain by the screen's left edge, gains under the dimming of the settings, and a line held waiting
        // for room until it is let go, and one by the top of the tasks. The check names a line held with its icon against
        // the edge, one held under the dimming, the one let go unseen and one held across the top of the tasks; the
        // game's own line slides in with room to spare, under the dialog the game's own wait unseen, and show once it is
        // closed, and by the tasks the game's own stands off their box.
        ["a gain by the edge, gains under a dialog"] = () => new ByTheEdgeOrUnderADialog(),
        // A run without a window plays as one with a window does: its pictures are frames that draw, so that what waits
        // for a picture to make way moves then. Two toasts over the survivors, and the codex opened under them, as the
        // midgame does; two fighters' bars at one spot, whose figures would lie on each other.
        ["without a window, what makes way for a picture"] = () => new MadeWayForWithoutAWindow(),
        // What lies on words until it goes, too soon for the check's second look: a damage number held on a fighter's
        // figure while it fades, and a reward's banner held on the one before it. The check names each.
        ["words covered until the cover goes"] = () => new CoveredUntilGone(),
        // Two fighters' damage numbers held a few units apart, a number held over another as it grows, a fighter's
        // figure held on another one's bar, and one held just under a building's bar and a little lower. The check names each as reading
        // as one with the other; the game's own numbers struck at two fighters side by side stand apart, a burst of
        // critical blows grows without passing over the numbers before it, and its figure gives way to either bar.
        ["a fight's figures side by side"] = () => new FightFiguresSideBySide(),
        // A building's bar that comes under a fighter's figure in frames that draw no picture, as the view does under a
        // drag's rest. Watched, the check reads the next picture, in which the figure has given way; held there, it is
        // named.
        ["a fight's figure under a bar brought in without a picture"] = () => new BroughtInWithoutAPicture(),
        // A gift's bubble whose place lies just over the People button, its face clear of the button's room and its tail
        // not. The check names the bubble held with its tail on the button; the game's own keeps its tail off it too.
        ["a gift's bubble over the People button"] = () => new GiftOverAButton(),
        // A worker's cry held where a damage number pops up with its words coming to rest on the cry's, and the game's
        // own cry beside a raider struck again and again. The check names the cry's words under the number while it
        // still grows, as a burst that the check passed over; the game's own numbers keep off the cry.
        ["a number popping up on a cry"] = () => new PoppingUpOnACry(),
        // A raider's damage number held at the size of its first picture as it pops up, where a passing look at the
        // raiders' ship found "-26" in picture after picture, and the game's own numbers, a raider's, a critical blow's
        // and an animal's, over the whole of their lives; and an animal's bar with its figure held at the smaller bar's
        // size, and a gain's line held small as it fades. The check names the number held small, though it still
        // grows, the figure held small, which never grows, and the line, though faint; the game's own stand 16 pixels
        // high from their first picture.
        ["a number as it pops up"] = () => new PoppingUpSmall(),
        // A damage number held five lines under where its fighter was struck, and bursts struck by each of the
        // display's buttons, where what else is read lies on the fan's places. The check names the number held far off
        // as another's; the game's own stand near their fighters, or wait for room there.
        ["a number far from its fighter"] = () => new FarFromItsFighter(),
        // About a robbed camp and a cottage being upgraded by night: a spilled log held over the loss's "-1", a
        // sleeper's letters held on a site's "0%", a raider's bar held on a store's bubble, and one held across a gain's
        // line. None of them carries words of its own, and the check names each all the same; the game's own spill, the
        // letters that drift up into the figure, the bar and the line stand clear.
        ["things without words on words about a robbed camp"] = () => new AboutARobbedCamp(),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void WordsThatCannotBeReadAreNamedAndThoseThatCanPass(string name, int width, int height)
    {
        var result = Runner.Run(Scenarios[name](), new RunOptions { Size = new WindowSize(width, height) });
        Assert.True(result.Passed, result.Failure);
    }

    /// <summary>
    /// The loading screen's motto stands on no panel, and so is read as the words over the world are. It stood 14 pixels
    /// high at 1280 x 720, and 12 in the game's own window on a screen of that size; in the smallest windows that the game
    /// opens in, wide and upright, it reads in both languages.
    /// </summary>
    [Theory]
    [InlineData(1088, 612, "en-US")]
    [InlineData(1280, 720, "en-US")]
    [InlineData(540, 960, "en-US")]
    [InlineData(1088, 612, "zh-CN")]
    [InlineData(540, 960, "zh-CN")]
    public void TheLoadingScreensMottoReadsInTheSmallestWindows(int width, int height, string locale)
    {
        var options = new RunOptions { Size = new WindowSize(width, height), Locale = locale };
        var result = Runner.Run(new OnTheLoadingScreen(), options);
        Assert.True(result.Passed, result.Failure);
    }

    private sealed class OnTheLoadingScreen : ColonyScenario
    {
        public override void Play(Player player)
        {
            player.Wait(2);
            player.Check(player.Sees(LanguageMgr.GetNewTranstion(Texts.Loading.Motto)), "the loading screen's motto");
            player.CheckTextsReadable();
        }
    }

    private sealed class FromBeyondOrUnderTheCounters : ColonyScenario
    {
        public override void Play(Player player)
        {
            player.WaitForChapter();
            player.ClearTheScreen();
            player.CentreOn(BuildingMgr.Ins.m_LightHouseBuild.Node.Position);
            player.Check(
                Camera.Main!.ScreenToGround(Screen.Size * new Vector2(-0.2f, 0.5f), out var beyond),
                "the ground beyond the left edge is found"
            );
            player.Check(Camera.Main.ScreenToGround(Screen.Size / 2, out var middle), "the middle is over the ground");

            // Held in the middle, it is read there though its worker stands beyond the edge.
            var held = Spawn(middle, "+5");
            held.Node.GetComponent<WithinTheScreen>()!.Enabled = false;
            player.Wait(0.4);
            held.StopAnimate();
            held.Source = beyond;
            player.WaitFrames(1);
            var failure = Failure(player);
            player.Check(
                failure.Contains("\"+5\" at") && failure.Contains("beyond its edge"),
                $"the check names the line held for a worker beyond the edge; it said: {failure}"
            );
            held.Node.GetComponent<WithinTheScreen>()!.Enabled = true;
            PoolMgr.Ins.Despawn(held.Node);

            var lines = Enumerable.Range(1, 4).Select(_ => Spawn(beyond, "+1")).ToList();
            player.Wait(0.35);
            player.Look("gains from beyond the left edge");
            failure = Failure(player);
            player.Check(failure == "", $"the gains from beyond the edge can be read; the check said: {failure}");
            var drawn = Canvas
                .DrawnPieces()
                .Where(piece => piece.Alpha > 0 && lines.Any(line => line.msgLabel == piece.Drawer))
                .Select(piece => piece.Area)
                .ToList();
            player.Check(
                drawn.Count == 0,
                $"no gain from beyond the edge is drawn, but some stand at {string.Join(", ", drawn)}"
            );
            player.Wait(1);

            var farm = Colony.Raise(StaticValue.m_FarmlandBuildID);
            var kind = farm.g_BuildInfoBase;
            Colony.Staff(farm);
            kind.LoadWorkerAddRes();
            // Under the lowest of the counters in the middle of the window, as a cropland's harvest at the top of the
            // view: under a row's first pill it stood on the Fire button.
            var counter = GlobalFunction
                .g_UIMain!.Node.GetComponentsInChildren<Text>()
                .Where(text => text.Node.IsActive && text.Value.Any(char.IsDigit))
                .Select(text => (text.Node.GetComponentInParent<Control>()?.Node ?? text.Node).Rect.ScreenArea)
                .Where(area => area.Min.Y > Screen.Size.Y - SheetPlace.TopHeight * Canvas.PixelsPerUnit)
                .Where(area => MathF.Abs(area.Centre.X - Screen.Size.X / 2) < Screen.Size.X / 4)
                .MinBy(area => area.Min.Y);
            var under = new Vector2(counter.Centre.X, counter.Min.Y - 22 * Canvas.PixelsPerUnit);
            player.Check(Camera.Main.ScreenToGround(under, out var ground), $"{under} is over the ground");
            var pop = kind.AddResList[0];
            foreach (var holds in (bool[])[true, false])
            {
                pop.Node.GetComponent<WithinTheScreen>()!.Enabled = !holds;
                pop.Init(ground);
                pop.StartPop(StaticValue.MushroomPropID, 9);
                player.Wait(0.6);
                if (holds)
                {
                    // Its top two pixels under the counter's plate, which the drawing does not step it off.
                    var row = pop.resCount.Node.Parent!.Rect.ScreenArea;
                    var up = Camera.Main.Node.Up;
                    var perUnit = (Camera.Main.WorldToScreen(ground + up) - Camera.Main.WorldToScreen(ground)).Y;
                    pop.Node.Position += up * ((counter.Min.Y - 2 - row.Max.Y) / perUnit);
                    player.WaitFrames(1);
                }
                player.Look(holds ? "a harvest held under the counters" : "a harvest under the counters");
                failure = Failure(player);
                player.Check(
                    failure.Contains("\"+9\" at") == holds && (!holds || failure.Contains("touches")),
                    $"the check {(holds ? "names" : "does not name")} the harvest {(holds ? "held against" : "clear of")} the counters; it said: {failure}"
                );
                player.Check(
                    Canvas.DrawnPieces().Any(piece => piece.Drawer == pop.resCount && piece.Alpha >= 0.5f),
                    "the harvest shows"
                );
                player.Wait(3.5);
            }
            farm.DestroyBuild();
        }

        private static FlutterText Spawn(Vector3 ground, string words)
        {
            var showing = Scene.FindComponents<FlutterText>().Where(text => text.Node.IsActive).ToHashSet();
            var place = new Node("gain's place") { Position = ground }.Enter();
            MapCWMgr.Ins.ComIconMoveY(place, StaticValue.WoodPropID, words, 50);
            place.Destroy();
            return Scene.FindComponents<FlutterText>().Single(text => text.Node.IsActive && !showing.Contains(text));
        }
    }

    private sealed class SideBySide : ColonyScenario
    {
        public override void Play(Player player)
        {
            var light = player.AtPeaceByTheLighthouse();
            var camp = Colony.RaiseNear(StaticValue.m_WoodBuildID, light + new Vector3(4, 0, -4));
            GlobalFunction.AddProp(StaticValue.WoodPropID, 150);
            player.Wait(0.5);

            var patch = Screen.Size * new Vector2(0.35f, 0.45f);
            // Held, the second a pixel under the first.
            var held = Enumerable.Range(0, 2).Select(_ => Spawn(Ground(patch), "Mushrooms+1")).ToList();
            Freeze(player, held);
            var upper = Drawn(held[0]);
            Hold(player, held[1], row => new Vector2(upper.Centre.X, upper.Min.Y - 1 - row.Height / 2));
            var failure = Failure(player);
            player.Check(
                failure.Contains("\"Mushrooms+1\" at") && failure.Contains("touches the gain"),
                $"the check names the two lines held touching; it said: {failure}"
            );
            held.ForEach(Release);

            // The game's own: four gatherers a few pixels apart, each a little further up the patch, strike a tenth of a
            // second after each other; each line rises as it goes, towards the one above it. They are read at every
            // picture of their lives.
            var lines = new List<FlutterText>();
            failure = ReadThrough(
                player,
                frame =>
                {
                    if (frame % 6 == 0 && lines.Count < 4)
                        lines.Add(Spawn(Ground(patch + new Vector2(8, 10) * lines.Count), "Mushrooms+1"));
                },
                "four gatherers side by side"
            );
            player.Check(failure == "", $"the gatherers' lines can be read; the check said: {failure}");
            player.Wait(1);

            var ghost = player.Choose(StaticValue.m_HomeBuildID);
            player.Wait(0.5);
            var tick = ghost.g_CreatWorldUI!.m_AffiremBtn.Node.Rect.ScreenArea;
            // The game's own, from a worker just under the tick, which it rises towards as it goes.
            var line = Spawn(Ground(new Vector2(tick.Centre.X, tick.Min.Y - 1.2f * tick.Height)), "Wood+1");
            ReadsWhole(player, line, "the gain at the tick");
            player.Wait(1);

            // Over the footprint's cells, which the player judges the place by: held there, the check names it; the
            // game's own, from the footprint's middle, stands off it.
            var outline = new Vector2[4];
            player.Check(ghost.g_CreatWorldUI.TryFootprintOutline(outline), "the footprint shows");
            var cells = (outline[0] + outline[1] + outline[2] + outline[3]) / 4;
            var onTheCells = Spawn(Ground(cells), "Wood+1");
            NamedWhileHeld(
                player,
                onTheCells,
                _ => cells,
                "on the footprint",
                "\"Wood+1\" at",
                "lies on the footprint"
            );
            player.Wait(1);
            ReadsWhole(player, Spawn(Ground(cells), "Wood+1"), "the gain over the footprint");
            ghost.g_CreatWorldUI.Cancle();
            player.Wait(1);

            // A kiln's bar, which has no figure, and a keeper's delivery. Held with its first letters on the bar's end,
            // the check names it; the game's own, from just under the bar's end, rises clear of it.
            var delivered = Spawn(Ground(Screen.Size * new Vector2(0.45f, 0.6f)), "Wood+41");
            Freeze(player, [delivered]);
            var kiln = WorldUIMgr.Ins.CreatWordUI<WUI_CoalCreat>(nameof(WUI_CoalCreat));
            kiln.SetData(3, 10);
            var (onBar, kilnAt) = (Drawn(delivered), Ground(Screen.Size * new Vector2(0.3f, 0.6f)));
            for (var round = 0; round < 3; round++)
            {
                kiln.SetTarget(kilnAt);
                player.WaitFrames(2);
                var bar = kiln.m_ImagBar.Node.Parent!.Rect.ScreenArea;
                var wanted = new Vector2(onBar.Min.X + 20 - bar.Width / 2, onBar.Centre.Y);
                kilnAt = Ground(Camera.Main!.WorldToScreen(kilnAt).XY + wanted - bar.Centre);
            }
            failure = Failure(player);
            player.Check(
                failure.Contains("\"Wood+41\" at") && failure.Contains("touches the bar"),
                $"the check names the line held at {onBar} on the kiln's bar at {kiln.m_ImagBar.Node.Parent!.Rect.ScreenArea}; it said: {failure}"
            );
            Release(delivered);
            var end = kiln.m_ImagBar.Node.Parent!.Rect.ScreenArea;
            // From so far below, it would rise onto the bar and stand there for the rest of its life.
            line = Spawn(Ground(new Vector2(end.Max.X, end.Centre.Y - 90 * Canvas.PixelsPerUnit)), "Wood+41");
            failure = ReadThrough(player, "Wood+41", "a gain by a kiln's bar");
            player.Check(failure == "", $"the gain by the kiln's bar can be read; the check said: {failure}");
            WorldUIMgr.Close(ref kiln);
            player.Wait(0.5);

            WBuildWareHouseUI? bubble = null;
            camp.ShowOverhead(ref bubble, "WUI_WareHouseFullTip");
            // The camp's bar under a button of the display's right column, with the lighthouse beside it.
            var button = GlobalFunction
                .g_UIMain!.Node.GetComponentsInChildren<Button>()
                .Where(each => each.Node.IsActive)
                .Select(each => each.Node.Rect.ScreenArea)
                .MinBy(area => Vector2.Distance(area.Centre, Screen.Size * new Vector2(0.9f, 0.5f)));
            for (var round = 0; round < 3; round++)
            {
                var anchor = Camera.Main!.WorldToScreen(camp.m_BarUIPos.Position).XY;
                player.CentreOn(Ground(Screen.Size / 2 + anchor - button.Centre));
                player.Wait(0.3);
            }
            var keeps = bubble.Node.GetComponent<WholeAndApart>()!;
            keeps.Enabled = false;
            var face = bubble.m_MySelfBtn.Node.Rect.ScreenArea;
            var tower = SheetPlace.TapBox(
                BuildingMgr.Ins.m_LightHouseBuild,
                Area.Around(Camera.Main!.WorldToScreen(light).XY, Vector2.Zero)
            );
            bubble.Slide += (tower.Centre - face.Centre) / Canvas.PixelsPerUnit;
            player.Wait(0.3);
            failure = Failure(player);
            player.Check(
                failure.Contains("stands beside it, over"),
                $"the check names the bubble held over the lighthouse; it said: {failure}"
            );
            // A worker's words, over which the store's bubble is drawn, held with the bubble's face on their first word.
            var speaker = new Node("speaker") { Position = Ground(Screen.Size * new Vector2(0.45f, 0.4f)) }.Enter();
            var said = MapCWMgr.Ins.ParabolComplete(speaker, "Run for home!");
            said.Node.GetComponent<WithinTheScreen>()!.Enabled = false;
            player.Wait(0.8);
            var first = said.msgLabel.Node.Rect.ScreenArea;
            face = bubble.m_MySelfBtn.Node.Rect.ScreenArea;
            bubble.Slide +=
                (new Vector2(first.Min.X + face.Width * 0.6f, first.Centre.Y) - face.Centre) / Canvas.PixelsPerUnit;
            player.Wait(0.3);
            failure = Failure(player);
            player.Check(
                failure.Contains("Run for home!\" at")
                    && failure.Contains("under Image at")
                    && failure.Contains("WareHouseFullTip"),
                $"the check names the words held under the store's bubble; it said: {failure}"
            );
            said.Node.GetComponent<WithinTheScreen>()!.Enabled = true;
            keeps.Enabled = true;
            player.Wait(3);
            player.Look("a store's bubble by the display's buttons");
            failure = Failure(player);
            player.Check(failure == "", $"the store's bubble reads as its own; the check said: {failure}");
            WorldUIMgr.Close(ref bubble);
            player.Wait(0.5);

            // The basket and the lucky box dropped side by side, as at the forest's edge. Their bubbles stand apart; one
            // held on the other, the check names it.
            var gifts = MapCWMgr.Ins;
            var drop = Ground(Screen.Size * new Vector2(0.45f, 0.45f));
            CDMgr.Ins.Set_CDReplace(MapCWMgr.BasketShowKey, 600);
            gifts.SetGuoLan(drop);
            gifts.LuckyBox!.PlaceAt(drop + new Vector3(0.4f, 0, 0.2f));
            player.Wait(0.8);
            player.Look("the basket's and the lucky box's bubbles side by side");
            failure = Failure(player);
            player.Check(failure == "", $"the gifts' bubbles stand apart; the check said: {failure}");
            var boxes = Scene.FindComponents<WUIBox>().Where(box => box.Node.IsActive).ToList();
            player.Check(boxes.Count == 2, $"two gifts' bubbles show, not {boxes.Count}");
            boxes[1].Node.GetComponent<WholeAndApart>()!.Enabled = false;
            var (beneath, onIt) = (boxes[0].getBox.Node.Rect.ScreenArea, boxes[1].getBox.Node.Rect.ScreenArea);
            boxes[1].Slide += (beneath.Centre + new Vector2(beneath.Width / 3, 0) - onIt.Centre) / Canvas.PixelsPerUnit;
            player.Wait(0.3);
            failure = Failure(player);
            player.Check(
                failure.Contains("lies on the bubble"),
                $"the check names the gift's bubble held on the other; it said: {failure}"
            );
            // The other held on the mushroom counter, whose shelf of counters is made to let the pointer through so that
            // the drawing lets the bubble lie there, as a gift's bubble was seen through a raid: the check names it.
            // The counter alone will not do: where counters stand beside it and over and under it, as in an upright
            // window, the drawing finds no step off them and leaves the bubble out.
            var counter = GlobalFunction.g_UIMain!.mainRItems.First(item =>
                item.Node.IsActive && item.id == StaticValue.MushroomPropID
            );
            var through = new CanvasGroup { BlocksPointer = false };
            counter.Node.Parent!.With(through);
            onIt = boxes[1].getBox.Node.Rect.ScreenArea;
            boxes[1].Slide += (counter.Node.Rect.ScreenArea.Centre - onIt.Centre) / Canvas.PixelsPerUnit;
            player.Wait(0.3);
            failure = Failure(player);
            player.Check(
                failure.Contains("lies under") && failure.Contains("of the display"),
                $"the check names the gift's bubble held under the counter; it said: {failure}"
            );
            through.Destroy();
            boxes[1].Node.GetComponent<WholeAndApart>()!.Enabled = true;
            gifts.AddGuoLan();
            gifts.LuckyBox.Expire();
            player.Wait(1);

            // The camp's sheet, whose round buttons stand over the world with their captions hanging below them, stacked
            // at the right edge in an upright window, where they rest faint until the pointer comes to them, as it does
            // here. Held just over the rally button, the check names the line; the game's own, from a worker under the
            // caption and from one under the button's face, stand clear of both.
            var sheet = player.OpenPanel<UIWareHouse>(camp);
            SheetPlace.ToolsStacked = true;
            player.Wait(0.8);
            var rally = sheet.SelectBtn.Node;
            player.MoveTo(new Vector2(rally.Rect.ScreenArea.Min.X - 20, rally.Rect.ScreenArea.Centre.Y));
            player.Wait(0.3);
            var caption = rally.GetComponentInChildren<Text>()!.Node.Rect.ScreenArea;
            var disc = rally.Rect.ScreenArea;
            var gathered = Spawn(Ground(Screen.Size * new Vector2(0.3f, 0.7f)), "Mushrooms+1");
            NamedWhileHeld(
                player,
                gathered,
                row => new Vector2(disc.Centre.X, disc.Max.Y + 1 + row.Height / 2),
                $"over the rally button at {disc}",
                "\"Mushrooms+1\" at",
                "touches the button"
            );
            player.Wait(0.5);
            foreach (var (place, what) in new[] { (caption.Centre, "caption"), (rally.Rect.ScreenArea.Centre, "face") })
            {
                failure = ReadThrough(
                    player,
                    frame =>
                    {
                        if (frame == 0)
                            Spawn(Ground(place), "Mushrooms+1");
                    },
                    $"a gain under the rally button's {what}"
                );
                player.Check(
                    failure == "",
                    $"the gain under the rally button's {what} can be read; the check said: {failure}"
                );
                player.Wait(1);
            }
            player.CloseSheet();
        }
    }

    private sealed class GiftOverAButton : ColonyScenario
    {
        public override void Play(Player player)
        {
            player.AtPeaceByTheLighthouse();
            var button = GlobalFunction.g_UIMain!.m_PeopleMgrBtn.Node.Rect.ScreenArea;
            var pixels = Canvas.PixelsPerUnit;
            CDMgr.Ins.Set_CDReplace(MapCWMgr.BasketShowKey, 600);
            MapCWMgr.Ins.SetGuoLan(Ground(new Vector2(button.Centre.X, button.Max.Y + 40 * pixels)));
            player.Wait(0.8);
            var gift = Scene.FindComponents<WUIBox>().Single(box => box.Node.IsActive);
            // The gift's place comes down onto the button two pixels at a time: at every step its tail keeps off the
            // button as its face does, before and after the button has pushed the bubble off its place.
            for (var step = 0; step < 40; step++)
            {
                gift.SetTarget(Ground(new Vector2(button.Centre.X, button.Max.Y + (60 - 2 * step) * pixels)));
                player.Wait(0.2);
                var failure = Failure(player);
                player.Check(
                    failure == "",
                    $"at step {step} the gift's bubble keeps its tail off the button; the check said: {failure}"
                );
            }
            player.Look("a gift's bubble over the People button");

            var keeps = gift.Node.GetComponent<WholeAndApart>()!;
            keeps.Enabled = false;
            var face = gift.getBox.Node;
            var tail = face.Child(face.ChildCount - 1).Rect.ScreenArea;
            gift.Slide += new Vector2(0, button.Max.Y + 2 * pixels - tail.Min.Y) / pixels;
            player.Wait(0.3);
            var named = Failure(player);
            player.Check(
                named.Contains("of a gift's bubble rests on"),
                $"the check names the gift's tail held on the button at {button}; it said: {named}"
            );
            keeps.Enabled = true;
            MapCWMgr.Ins.AddGuoLan();
            player.Wait(0.5);
        }
    }

    private sealed class ByTheEdgeOrUnderADialog : ColonyScenario
    {
        public override void Play(Player player)
        {
            player.AtPeaceByTheLighthouse();
            var byTheEdge = Ground(Screen.Size * new Vector2(0.01f, 0.45f));

            // Whole on the screen, its icon a pixel from the edge.
            NamedWhileHeld(
                player,
                Spawn(byTheEdge, "Mushrooms+1"),
                drawn => new Vector2(1 + drawn.Width / 2, drawn.Centre.Y),
                "against the edge",
                "\"Mushrooms+1\" at",
                "against the screen's edge"
            );
            player.Wait(1);
            ReadsWhole(player, Spawn(byTheEdge, "Mushrooms+1"), "the gain by the edge");
            player.Wait(1);

            player.Press(GlobalFunction.g_UIMain!.m_SettingPanelBtn);
            player.Wait(0.6);
            var underTheDialog = Ground(Screen.Size * new Vector2(0.2f, 0.3f));
            NamedWhileHeld(
                player,
                Spawn(underTheDialog, "Wood+15"),
                middle: null,
                "under the settings' dimming",
                "\"Wood+15\" at",
                "shows under",
                "UISetting"
            );
            player.Wait(1);
            ReadsWhole(
                player,
                Spawn(underTheDialog, "Wood+15"),
                "the gain under the settings",
                float.Epsilon,
                seen: false
            );
            var line = Spawn(underTheDialog, "Wood+15");
            player.Wait(0.5);
            UIMgr.Ins.HideUI<UISetting>();
            // The line that waited under the settings comes in once they close, where it finds room.
            var shown = false;
            for (var frame = 0; frame < 30 && !shown; frame++)
            {
                player.WaitFrames(1);
                shown = Canvas.DrawnPieces().Any(piece => piece.Drawer == line.msgLabel && piece.Alpha >= 0.5f);
            }
            player.Check(shown, "the gain that waited under the settings shows once they are closed");
            var failure = ReadThrough(player, "Wood+15", "a gain after the settings");
            player.Check(failure == "", $"the gain after the settings can be read; the check said: {failure}");
            player.Wait(1);

            // By the top of the tasks, which stand over the play at the foot of an upright window: a line held across
            // the box's edge is named, as "蘑菇+1" lay half under it; the game's own stands off the box, or waits
            // under it with its worker.
            if (Screen.Size.X < Screen.Size.Y)
                GainByTheTopOfTheTasks(player);

            // A line held waiting for room until it is let go, which no player saw: the check names it.
            var waiting = Spawn(Ground(Screen.Size / 2), "Wood+7");
            waiting.Source = Camera.Main!.Node.Position - Camera.Main.Node.Forward * 10;
            waiting.WaitForRoom();
            player.Wait(PassingText.MostWait + 0.1);
            failure = Failure(player);
            player.Check(
                failure.Contains("\"Wood+7\" waited") && failure.Contains("went unseen"),
                $"the check names the line let go unseen; it said: {failure}"
            );

            // A line that waits under the settings while the scene ends, as the voyage's does: nobody saw it.
            player.Press(GlobalFunction.g_UIMain!.m_SettingPanelBtn);
            player.Wait(0.6);
            Spawn(Ground(Screen.Size * new Vector2(0.2f, 0.3f)), "Wood+9");
            player.Wait(0.5);
            Scene.Load(Scene.Name);
            player.WaitForChapter();
            failure = Failure(player);
            player.Check(
                failure.Contains("\"Wood+9\" waited under a dialog until the scene ended"),
                $"the check names the line let go under the dialog; it said: {failure}"
            );
        }

        private static void GainByTheTopOfTheTasks(Player player)
        {
            player.Press(GlobalFunction.g_UIMain!.m_TaskPanelBtn);
            var tasks = player.WaitFor<UITaskPanel>();
            player.Wait(0.6);
            var box = PanelSteps.BoxOf(tasks);
            var byTheTop = Ground(new Vector2(box.Centre.X, box.Max.Y - 0.02f * Screen.Size.Y));
            NamedWhileHeld(
                player,
                Spawn(byTheTop, "Wood+3"),
                _ => new Vector2(box.Centre.X, box.Max.Y),
                "across the top of the tasks",
                "\"Wood+3\" at",
                "is cut by the edge of"
            );
            player.Wait(1);
            // The game's own, from a little and further under the top, along it, as gatherers' are.
            foreach (var across in (float[])[0.3f, 0.5f, 0.7f])
            foreach (var down in (float[])[0.02f, 0.05f])
                Spawn(Ground(new Vector2(box.Min.X + across * box.Width, box.Max.Y - down * Screen.Size.Y)), "Wood+3");
            var cut = ReadThrough(player, _ => { }, "the gains by the top of the tasks");
            player.Check(cut == "", $"the gains by the top of the tasks can be read; the check said: {cut}");
            UIMgr.Ins.HideUI<UITaskPanel>();
            player.Wait(1);
        }
    }

    private sealed class OverTheDimmingOrAgainstTheDisplay : ColonyScenario
    {
        public override void Play(Player player)
        {
            player.WaitForChapter();
            // The lowest caption of the column at the left, with the ground under it: the blessing's, under the fire's.
            var hud = GlobalFunction.g_UIMain!;
            var button = hud.regularAdv_Btn;
            var caption = button.Node.GetComponentInChildren<Text>()!.Node.Rect.ScreenArea;
            player.Check(Camera.Main!.ScreenToGround(caption.Centre, out var ground), "the caption is over the ground");
            var place = new Node("gain's place") { Position = ground }.Enter();
            MapCWMgr.Ins.ComIconMoveY(place, StaticValue.WoodPropID, "+5", 0);
            var line = Scene
                .FindComponents<FlutterText>()
                .Last(text => text.Node.IsActive && text.msgLabel.Value == "+5");
            line.Node.GetComponent<Beaconshore.Content.Buildings.WithinTheScreen>()!.Enabled = false;
            line.Node.GetComponent<MakesWayForNotices>()!.Enabled = false;
            player.Wait(0.4);
            line.StopAnimate();
            var row = line.msgLabel.Node.Parent!;
            // Its top a pixel under the caption, and then a line's height lower.
            foreach (
                var (gap, named) in new (float Gap, bool Named)[] { (1, true), (row.Rect.ScreenArea.Height, false) }
            )
            {
                var (area, own) = (row.Rect.ScreenArea, row.Rect.Area);
                var perUnit = area.Height / own.Height;
                line.Node.LocalPosition += new Vector3(
                    (caption.Centre.X - area.Centre.X) / perUnit,
                    (caption.Min.Y - gap - area.Max.Y) / perUnit,
                    0
                );
                player.WaitFrames(1);
                var failure = Failure(player);
                player.Check(
                    failure.Contains("\"+5\" at") == named && (!named || failure.Contains("touches")),
                    $"the check {(named ? "names" : "does not name")} the line {gap:0} px under the caption; it said: {failure}"
                );
            }
            PoolMgr.Ins.Despawn(line.Node);
            place.Destroy();

            player.Load(SavedGames.Early);
            Raids.Announce(Math.Max(1, Raids.Ship.InvadeBoNum));
            player.HurryTo(InvadeState_SeaRover.InvadeDownTime);
            player.Wait(1);
            var raid = Raids.Panel;
            var words = raid.DownTimeDes_text;
            foreach (var dialog in new Func<UIBase?>[] { OpenOffer, () => UIMgr.Ins.ShowUI<UIUpAtt>() })
            {
                var name = dialog()!.GetType().Name;
                player.Wait(0.6);
                foreach (
                    var (after, named) in new (Node? After, bool Named)[]
                    {
                        (UIMgr.Ins.DialogTrans, true),
                        (null, false),
                    }
                )
                {
                    raid.Node.Rect.DrawnAfter = after;
                    var failure = Failure(player);
                    player.Check(
                        failure.Contains($"\"{words.Value}\" at") == named
                            && (!named || failure.Contains($"bright over the dimming of {name}")),
                        $"the check {(named ? "names" : "does not name")} the countdown {(named ? "over" : "under")} the dimming of {name}; it said: {failure}"
                    );
                }
                player.ClearTheScreen();
            }
        }
    }

    private sealed class CoveredUntilGone : ColonyScenario
    {
        public override void Play(Player player)
        {
            player.WaitForChapter();
            var bar = player.AnimalBarOverTheLighthouse();
            var place = BuildingMgr.Ins.m_LightHouseBuild.Node;
            var number = PoolMgr.Ins.Spawn<WoundedText>(
                nameof(WoundedText),
                MapCWMgr.Ins.Animal_Hp_Tran,
                place.Position
            );
            number.SetText("10");
            // Grown, so that its words stay where they are put.
            player.WaitFrames(20);
            number.hitText.Node.Position = bar.text.Node.Position;
            player.WaitFrames(1);
            var fight = Failure(player);
            player.Check(
                fight.Contains("\"10/30\" at") || fight.Contains("\"-10\" at"),
                $"the check names the figure or the number on it; it said: {fight}"
            );
            bar.Death();

            MapCWMgr.Ins.UIResEff(StaticValue.GlobPropID, 100);
            player.Wait(0.4);
            MapCWMgr.Ins.UIResEff(StaticValue.DiamPropID, 50);
            var banners = Scene.FindComponents<AddResAnim>().Where(banner => banner.Node.IsActive).ToList();
            player.CheckEqual(2, banners.Count);
            banners[1].Node.Position = banners[0].Node.Position;
            player.WaitFrames(1);
            var gains = Failure(player);
            player.Check(
                gains.Contains("\"100\" at") || gains.Contains("\"50\" at"),
                $"the check names a banner under the other; it said: {gains}"
            );
            player.ClearTheScreen();

            // A worker's cry, held where it was said, with a damage number grown and held on the end of its words.
            var speaker = new Node("speaker") { Position = place.Position }.Enter();
            var said = MapCWMgr.Ins.ParabolComplete(speaker, "Run for home!");
            said.Node.GetComponent<WithinTheScreen>()!.Enabled = false;
            player.Wait(0.8);
            var blow = PoolMgr.Ins.Spawn<WoundedText>(nameof(WoundedText), MapCWMgr.Ins.Animal_Hp_Tran, place.Position);
            blow.SetText("26");
            player.WaitFrames(20);
            var words = said.msgLabel.Node.Rect.ScreenArea;
            var (struck, perUnit) = (
                blow.hitText.Node.Rect.ScreenArea,
                blow.hitText.Node.Rect.ScreenArea.Height / blow.hitText.Node.Rect.Height
            );
            var end = new Vector2(words.Centre.X + words.Width * 0.35f, words.Centre.Y);
            blow.hitText.Node.LocalPosition += new Vector3((end - struck.Centre) / perUnit, 0);
            player.WaitFrames(1);
            var cry = Failure(player);
            player.Check(
                cry.Contains("\"Run for home!\" at") && cry.Contains("under \"-26\""),
                $"the check names the cry's words under the number; it said: {cry}"
            );
            said.Node.GetComponent<WithinTheScreen>()!.Enabled = true;
        }
    }

    private sealed class FightFiguresSideBySide : ColonyScenario
    {
        public override void Play(Player player)
        {
            var (at, right, up) = BesideTheLighthouse(player);

            // The other's words a few units right of the one's, as the fans of two fighters left them.
            var (one, other) = (Strike(at, 26), Strike(at, 71));
            // Grown, so that their words stay where they are put.
            player.WaitFrames(20);
            var apart = (one.hitText.PreferredWidth + other.hitText.PreferredWidth) / 2 + 4;
            other.hitText.Node.LocalPosition = one.hitText.Node.LocalPosition + new Vector3(apart, 0, 0);
            player.WaitFrames(1);
            var held = Failure(player);
            player.Check(
                held.Contains("stands against the number"),
                $"the check names the numbers held side by side; it said: {held}"
            );
            player.Wait(1);
            // The game's own, at two fighters whose fans meet.
            for (var blow = 0; blow < 6; blow++)
            {
                Strike(at + right * 3 * (blow % 2), 26 + 45 * (blow % 2));
                player.WaitFrames(3);
            }
            player.WaitFrames(12);
            player.Look("numbers at two fighters side by side");
            var own = Failure(player);
            player.Check(own == "", $"the numbers side by side can be read; the check said: {own}");
            player.Wait(1);

            // A number held at three fifths of its growth over one at its size, as a critical number's words passed
            // over the nearer number on their way out: gone in a few frames, it counts at once.
            one = Strike(at, 26);
            player.WaitFrames(15);
            var growing = Strike(at, 71);
            player.WaitFrames(1);
            growing.Node.KillTweens();
            growing.Node.LocalScale = new Vector3(0.6f);
            player.WaitFrames(1);
            foreach (var (axis, step) in (ReadOnlySpan<(int, Vector3)>)[(0, right), (1, up)])
            {
                var from = Seen(growing.hitText.Node).Centre;
                growing.Node.Position += step;
                player.WaitFrames(1);
                var (perStep, gap) = (
                    (Seen(growing.hitText.Node).Centre - from)[axis],
                    (Seen(one.hitText.Node).Centre - Seen(growing.hitText.Node).Centre)[axis]
                );
                growing.Node.Position += step * (gap / perStep);
            }
            player.WaitFrames(1);
            held = Failure(player);
            player.Check(
                held.Contains("stands against the number") && held.Contains("as it grows"),
                $"the check names the number held over another as it grows; it said: {held}"
            );
            player.Wait(1.5);
            // The game's own: a burst of blows at one fighter, most of them critical, read at every picture.
            for (var blow = 0; blow < 8; blow++)
            {
                PoolMgr
                    .Ins.Spawn<WoundedText>(nameof(WoundedText), MapCWMgr.Ins.Animal_Hp_Tran, at)
                    .SetText(kind: 0, 71, isCrit: blow % 3 != 0);
                for (var frame = 0; frame < 2; frame++)
                {
                    player.WaitFrames(1);
                    own = Failure(player);
                    player.Check(own == "", $"blow {blow}: the growing numbers can be read; the check said: {own}");
                }
            }
            player.Wait(1.5);

            var bars = new[] { at, at - up }.Select(Bar).ToList();
            // The later's figure on the earlier's bar.
            bars[1].Node.LocalPosition = bars[0].Node.LocalPosition - new Vector3(0, 36, 0);
            NamedOnTheBarOnlyWhileHeld(
                player,
                bars[1],
                [.. bars[1].Node.Components.Where(part => part.GetType().Name is "CrowdShyFigure" or "BarsApart")],
                "on another bar"
            );
            foreach (var bar in bars)
                bar.Death();

            // Of two tough fighters, the later's figure over the end of the earlier's, at its height, clear of both
            // plates, as "4219/5000" lay over the start of "3902/5000", which read as "02/5000".
            bars = [.. new[] { at, at - up }.Select(Bar)];
            bars[0].OnShow(3902, 5000, anchor: null);
            bars[1].OnShow(4219, 5000, anchor: null);
            // Its figure set at the size that the window gives it, as its first picture shows it.
            bars[0].Node.GetComponent<IFitsItsBar>()!.Fit();
            bars[1].Node.LocalPosition =
                bars[0].Node.LocalPosition + new Vector3(0.8f * bars[0].text.PreferredWidth, 0, 0);
            NamedOnTheBarOnlyWhileHeld(
                player,
                bars[1],
                [
                    .. bars.SelectMany(bar =>
                        bar.Node.Components.Where(part => part.GetType().Name is "CrowdShyFigure" or "BarsApart")
                    ),
                ],
                "on another figure",
                named: "lies on the figure"
            );
            foreach (var bar in bars)
                bar.Death();

            // A fighter's figure just under a building's bar, as a raider's "5/50" under a camp's "22/400".
            var building = WorldUIMgr.Ins.CreatWordUI<WUI_BuildHPBar>(nameof(WUI_BuildHPBar));
            building.SetData(880, 900, true);
            building.SetTarget(at + right * 3);
            var fighter = Bar(at);
            var shy = fighter.Node.Components.Single(part => part.GetType().Name == "CrowdShyFigure");
            shy.Enabled = false;
            // A picture gives the building's bar the size that the view gives it.
            player.Wait(0.5);
            player.Look("a fighter's bar beside a building's");
            // Its track, the plate behind its fill, as drawn.
            var track = Canvas
                .DrawnPieces()
                .First(piece =>
                    piece.Drawer is Image { Fill: not FillMode.None } && piece.Drawer.Node.IsUnder(building.Node)
                )
                .Drawer.Node.Parent!;
            var (plate, figure) = (Seen(track), Seen(fighter.text.Node));
            var perUnit = fighter.text.Node.Rect.ScreenArea.Height / fighter.text.Node.Rect.Height;
            fighter.Node.LocalPosition += new Vector3(
                (plate.Centre.X - figure.Centre.X) / perUnit,
                (plate.Min.Y - 2 - figure.Max.Y) / perUnit,
                0
            );
            NamedOnTheBarOnlyWhileHeld(player, fighter, [shy], "under a building's bar");
            // Lower by a third of its letters' height, off the plate, where it still reads as the bar's second line, as
            // a raider's "18/33" under a wood camp's "396/500".
            fighter.Node.LocalPosition -= new Vector3(0, figure.Height / 3 / perUnit, 0);
            NamedOnTheBarOnlyWhileHeld(player, fighter, [shy], "a little under a building's bar");
            fighter.Death();

            // A fighter's bar across the window's left edge, where the display leaves it free, as over a raider who
            // has walked out of view: held drawn there, the check names it; let be, it is not drawn at all.
            Assert.True(Camera.Main!.ScreenToGround(Screen.Size * new Vector2(0, 0.35f), out var edge));
            var across = Bar(edge);
            shy = across.Node.Components.Single(part => part.GetType().Name == "CrowdShyFigure");
            foreach (var holds in (bool[])[true, false])
            {
                shy.Enabled = !holds;
                foreach (var picture in across.Node.GetComponentsInChildren<Image>())
                    picture.Enabled = true;
                player.WaitFrames(2);
                player.Look(holds ? "a fighter's bar held across the edge" : "a fighter's bar at the edge");
                var failure = Failure(player);
                player.Check(
                    failure.Contains("is cut by the screen's edge") == holds,
                    $"the check {(holds ? "names" : "does not name")} the bar across the edge; it said: {failure}"
                );
            }
            across.Death();
        }

        /// <summary>
        /// A fighter's figure where another bar or figure lies: held there, with the parts that move it off or hide it
        /// switched off, the check names it; let move, it does not.
        /// </summary>
        private static void NamedOnTheBarOnlyWhileHeld(
            Player player,
            MonsterHpUI bar,
            Component[] shy,
            string where,
            string named = "lies on the bar"
        )
        {
            foreach (var holds in (bool[])[true, false])
            {
                foreach (var part in shy)
                    part.Enabled = !holds;
                bar.text.Show(true);
                player.WaitFrames(2);
                player.Look(holds ? $"a figure held {where}" : $"a figure {where}");
                var failure = Failure(player);
                player.Check(
                    failure.Contains(named) == holds,
                    $"the check {(holds ? "names" : "does not name")} the figure {where}; it said: {failure}"
                );
            }
        }

        /// <summary>All that the picture drew of a widget, as one area.</summary>
        private static Area Seen(Node widget) =>
            Canvas
                .DrawnPieces()
                .Where(piece => piece.Alpha >= 0.5f && !piece.Area.IsEmpty && piece.Drawer.Node.IsUnder(widget))
                .Select(piece => piece.Area)
                .Aggregate((one, other) => new(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max)));

        internal static WoundedText Strike(Vector3 at, int damage)
        {
            var number = PoolMgr.Ins.Spawn<WoundedText>(nameof(WoundedText), MapCWMgr.Ins.Animal_Hp_Tran, at);
            number.SetText($"{damage}");
            return number;
        }

        /// <summary>
        /// Clears the screen over the kept colony and answers a spot in view beside the lighthouse, far enough from it
        /// that its own widgets stand out of the way, with the camera's right and up.
        /// </summary>
        internal static (Vector3 At, Vector3 Right, Vector3 Up) BesideTheLighthouse(Player player)
        {
            player.WaitForChapter();
            player.ClearTheScreen();
            var place = BuildingMgr.Ins.m_LightHouseBuild.Node;
            player.CentreOn(place.Position);
            var (right, up) = (Camera.Main!.Node.Right, Camera.Main.Node.Up);
            return (place.Position - right * 4 - up * 2, right, up);
        }

        internal static MonsterHpUI Bar(Vector3 at)
        {
            var bar = PoolMgr.Ins.Spawn<MonsterHpUI>(MonsterHpUI.TemplateName, MapCWMgr.Ins.Animal_Hp_Tran, at);
            (bar.Node.LocalScale, bar.Node.LocalRotation) = (Vector3.One, Quaternion.Identity);
            bar.OnShow(21, 45, anchor: null);
            return bar;
        }
    }

    private sealed class PoppingUpOnACry : ColonyScenario
    {
        public override void Play(Player player)
        {
            var (at, right, _) = FightFiguresSideBySide.BesideTheLighthouse(player);
            var camera = Camera.Main!;
            var fighter = new Node("fighter") { Position = at }.Enter();
            var speaker = new Node("speaker") { Position = at + right * 2 }.Enter();
            var said = MapCWMgr.Ins.ParabolComplete(speaker, "Pirates! Run for home!");
            var keeps = said.Node.GetComponent<WithinTheScreen>()!;
            keeps.Enabled = false;
            player.Wait(0.8);
            // Struck, and the cry held at once with its words where the number's come to rest, in the same frame.
            var before = Struck();
            MonsterController.Ins.CreateWoundNum(fighter, AiStype.monster, 26, isCrit: false);
            var number = Struck().Except(before).Single();
            var (words, rest) = (said.msgLabel.Node.Rect.ScreenArea, number.WordsAtRest);
            var end = new Vector2(words.Max.X - rest.Width, words.Centre.Y);
            player.Check(
                camera.ScreenToGround(camera.WorldToScreen(speaker.Position).XY + rest.Centre - end, out var onto),
                "the ground under the cry's new place"
            );
            speaker.Position = onto;
            player.WaitFrames(1);
            player.Check(number.Node.LocalScale.X < 0.99f, "the number still grows at the look");
            var held = Failure(player);
            player.Check(
                held.Contains("\"Pirates! Run for home!\" at") && held.Contains("under \"-26\""),
                $"the check names the cry's words under the number that pops up on them; it said: {held}"
            );
            keeps.Enabled = true;
            player.Wait(2.5);

            // The game's own: a cry by a raider whose numbers' first places lie on its words.
            speaker.Position = at + right * 2;
            said = MapCWMgr.Ins.ParabolComplete(speaker, "Pirates! Run for home!");
            player.Wait(0.5);
            var cry = said.msgLabel.Node.Rect.ScreenArea;
            player.Check(
                camera.ScreenToGround(new Vector2(cry.Max.X - 40, cry.Centre.Y), out var struck),
                "the ground under the cry's words"
            );
            fighter.Position = struck - camera.Node.Up * 2;
            for (var blow = 0; blow < 6; blow++)
            {
                MonsterController.Ins.CreateWoundNum(fighter, AiStype.monster, 26, isCrit: false);
                player.WaitFrames(2);
                var own = Failure(player);
                player.Check(own == "", $"the game's own numbers by a cry can be read; the check said: {own}");
            }
        }

        private static List<WoundedText> Struck() =>
            [
                .. MapCWMgr
                    .Ins.Animal_Hp_Tran!.Children.Where(widget => widget.ActiveSelf)
                    .Select(widget => widget.GetComponent<WoundedText>())
                    .OfType<WoundedText>(),
            ];
    }

    private sealed class PoppingUpSmall : ColonyScenario
    {
        public override void Play(Player player)
        {
            // After a picture, the size check's failure names these words, held too small.
            void CheckNames(string words, string held)
            {
                player.WaitFrames(1);
                var said = Failure(player);
                player.Check(said.Contains($"px high \"{words}\""), $"the check names {held}; it said: {said}");
            }

            var (at, right, _) = FightFiguresSideBySide.BesideTheLighthouse(player);
            var fighter = new Node("fighter") { Position = at }.Enter();
            MonsterController.Ins.CreateWoundNum(fighter, AiStype.monster, 26, isCrit: false);
            var number = MapCWMgr.Ins.Animal_Hp_Tran!.GetComponentsInChildren<WoundedText>().Single();
            // Held at the size at which a number grown from nothing was drawn in its first picture.
            number.Node.KillTweens();
            number.Node.LocalScale = new Vector3(0.44f);
            CheckNames("-26", "the number held small as it pops up");
            PoolMgr.Ins.Despawn(number.Node);
            player.Wait(0.5);

            // An animal's bar, drawn at two thirds of its size, with its figure held at the bar's size, as the first
            // picture of a hunt showed it: no burst, though its words' scale is under that of a number's first picture.
            var hunt = Animal.CreateHpBar(fighter, 30);
            hunt.OnShow(20, 30, anchor: null);
            hunt.Node.Require<SteadyFigure>().Enabled = false;
            hunt.text.Node.LocalScale = Vector3.One;
            CheckNames("20/30", "the figure held at its bar's size");
            hunt.Node.Require<SteadyFigure>().Enabled = true;
            hunt.Death();
            player.Wait(0.5);

            // A gain's line held at four fifths of its size as it fades, faint but still seen: a fade may take its
            // opacity, never its size. Where "Wood+1" went from 16 pixels to 11 as it faded, the check read only the
            // opaque, and named nothing.
            var line = GainLines.Spawn(fighter, StaticValue.WoodPropID, "Wood+1", 80);
            player.Wait(0.6);
            var gain = line.Node.GetComponentInParent<FlutterText>()!;
            gain.StopAnimate();
            gain.Node.LocalScale = new Vector3(0.8f);
            foreach (var graphic in gain.Node.GetComponentsInChildren<Graphic>())
                graphic.Alpha = 0.3f;
            CheckNames("Wood+1", "the line held small as it fades");
            PoolMgr.Ins.Despawn(gain.Node);
            player.Wait(0.5);

            // The game's own, at every picture of their lives.
            MonsterController.Ins.CreateWoundNum(fighter, AiStype.monster, 26, isCrit: false);
            fighter.Position = at + right * 3;
            MonsterController.Ins.CreateWoundNum(fighter, AiStype.monster, 71, isCrit: true);
            PoolMgr
                .Ins.Spawn<WoundedText>(nameof(WoundedText), MapCWMgr.Ins.Animal_Hp_Tran, at - right * 3)
                .SetText("12");
            player.CheckWorldTextsLegibleFor(1, text => text.Node.GetComponentInParent<WoundedText>() is not null);
        }
    }

    private sealed class AboutARobbedCamp : ColonyScenario
    {
        public override void Play(Player player)
        {
            var (at, right, up) = FightFiguresSideBySide.BesideTheLighthouse(player);
            var camera = Camera.Main!;
            Vector3 Ground(Vector2 pixel) =>
                camera.ScreenToGround(pixel, out var ground)
                    ? ground
                    : throw new ScenarioFailure($"no ground at {pixel}");
            Area Drawn(Component drawer) => Canvas.DrawnPieces().First(piece => piece.Drawer == drawer).Area;

            // A log of the spill held on the loss's words, as they stood before the spill was drawn beneath them.
            var camp = new Node("camp") { Position = at }.Enter();
            var loss = GainLines.Spawn(camp, StaticValue.WoodPropID, "<color=#EE0000>-1</color>", 100);
            var drop = PoolMgr.Ins.Spawn<DropItem_Mont>("DropItem", parent: null);
            drop.OnInit(StaticValue.WoodPropID);
            drop.Node.Position = at;
            player.WaitFrames(12);
            (drop.Enabled, drop.dropItem.Enabled) = (false, false);
            var log = drop.m_render[0];
            var (words, piece) = (Drawn(loss), Drawn(log));
            drop.pieces.Position += Ground(words.Centre) - Ground(piece.Centre) - camera.Node.Forward * 20;
            player.WaitFrames(1);
            var held = Failure(player);
            player.Check(
                held.Contains("-1") && held.Contains("under Image at") && held.Contains("DropItem"),
                $"the check names the loss under a spilled log; it said: {held}"
            );
            (drop.Enabled, drop.dropItem.Enabled) = (true, true);
            PoolMgr.Ins.Despawn(drop.Node);
            player.Wait(1);
            // The game's own, robbed again and again.
            for (var blow = 0; blow < 3; blow++)
            {
                Theft.Show(BuildingMgr.Ins.m_LightHouseBuildInfo, StaticValue.WoodPropID, 1);
                for (var look = 0; look < 4; look++)
                {
                    player.WaitFrames(5);
                    var own = Failure(player);
                    player.Check(
                        !own.Contains("DropItem"),
                        $"the game's own loss is read over its spill; it said: {own}"
                    );
                }
            }
            player.Wait(1);

            // A sleeper's letters held on a site's "0%", and the game's own drifting up into it.
            var site = WorldUIMgr.Ins.CreatWordUI<WUI_CreatBuildBar>(nameof(WUI_CreatBuildBar));
            site.SetTarget(at + right * 3);
            site.SetData(0, 100);
            player.Wait(0.5);
            var figure = Drawn(site.m_BarDes);
            var still = EffectKit.SleepMarks()[0] with { Shade = null, Speed = 0, Sway = 0, Force = Vector3.Zero };
            var snores = new[] { still }.ToNode("Snores", Ground(figure.Centre), scale: 1.6f).Enter();
            player.Wait(1);
            held = Failure(player);
            player.Check(
                held.Contains("a sleeper's letter lies on \"0%\""),
                $"the check names the site's figure under a sleeper's letter; it said: {held}"
            );
            snores.Destroy();
            snores = EffectKit
                .SleepMarks()
                .ToNode("Snores", Ground(new Vector2(figure.Centre.X, figure.Min.Y - figure.Height)), scale: 1.6f)
                .Enter();
            for (var look = 0; look < 4; look++)
            {
                player.Wait(0.7);
                var own = Failure(player);
                player.Check(!own.Contains("sleeper's letter"), $"the letters give way to the figure; it said: {own}");
            }
            snores.Destroy();
            WorldUIMgr.Ins.DesWordUI(site);

            // A raider's bar held on a store's bubble, and let step off it.
            var bar = FightFiguresSideBySide.Bar(at - right * 3);
            player.WaitFrames(10);
            var plate = Drawn(bar.Node.FindDeep("Plate")!.Require<Image>());
            var bubble = WorldUIMgr.Ins.CreatWordUI<WarningBubble>("WUI_WareHouseFullTip");
            bubble.SetTarget(at - right * 3);
            player.WaitFrames(10);
            var face = bubble.m_MySelfBtn.Node.Rect.ScreenArea;
            bubble.SetTarget(Ground(camera.WorldToScreen(at - right * 3).XY + plate.Centre - face.Centre));
            var apart = bar.Node.Components.Single(part => part.GetType().Name == "BarsApart");
            foreach (var holds in (bool[])[true, false])
            {
                apart.Enabled = !holds;
                bar.OnShow(21, 45, anchor: null);
                // Every frame a picture, as a bar steps aside only in frames that are drawn.
                player.WatchFrames(40);
                var failure = Failure(player);
                player.Check(
                    failure.Contains("lies against the bubble") == holds,
                    $"the check {(holds ? "names" : "does not name")} the bar on the bubble; it said: {failure}"
                );
            }
            WorldUIMgr.Ins.DesWordUI(bubble);

            // A gain's line held across the bar, its figure given way, as the raider's across the "-3" it took.
            var shy = bar.Node.Components.Single(part => part.GetType().Name == "CrowdShyFigure");
            shy.Enabled = false;
            bar.OnShow(21, 45, anchor: null);
            bar.text.Show(false);
            player.Wait(0.8);
            plate = Drawn(bar.Node.FindDeep("Plate")!.Require<Image>());
            var robbed = new Node("robbed") { Position = Ground(plate.Centre) }.Enter();
            var taken = GainLines.Spawn(robbed, StaticValue.WoodPropID, "-3", 0);
            var keeps = taken.Node.GetComponentInParent<WithinTheScreen>()!;
            keeps.Enabled = false;
            player.WaitFrames(20);
            var line = taken.Node.GetComponentInParent<FlutterText>()!.Node;
            var row = Drawn(taken);
            // Farther from the eye than the bar, which is drawn over it, as over the camp.
            line.Position += Ground(plate.Centre) - Ground(row.Centre) + camera.Node.Forward * 20;
            player.WaitFrames(1);
            held = Failure(player);
            player.Check(
                held.Contains("\"-3\"") && held.Contains("under Image at") && held.Contains("Plate"),
                $"the check names the line under the bar's plate; it said: {held}"
            );
        }
    }

    private sealed class FarFromItsFighter : ColonyScenario
    {
        private const string Far = "from where its fighter was struck";

        public override void Play(Player player)
        {
            var (at, _, _) = FightFiguresSideBySide.BesideTheLighthouse(player);
            var held = FightFiguresSideBySide.Strike(at, 26);
            // Grown, so that its words stay where they are put: five rows of the fan under its first.
            player.WaitFrames(20);
            held.hitText.Node.LocalPosition += new Vector3(0, -5 * 84, 0);
            player.WaitFrames(1);
            var failure = Failure(player);
            player.Check(failure.Contains(Far), $"the check names the number held far off; it said: {failure}");
            player.Wait(1);

            // The game's own, in bursts by the display's buttons and captions.
            foreach (var spot in Legibility.PlacesByTheButtons(GlobalFunction.g_UIMain!))
            {
                if (!Camera.Main!.ScreenToGround(spot, out var by))
                    continue;
                for (var blow = 0; blow < 8; blow++)
                {
                    FightFiguresSideBySide.Strike(by, 26 + blow);
                    player.WaitFrames(2);
                    var own = Failure(player);
                    player.Check(!own.Contains(Far), $"by {spot:0}, blow {blow}: the check said: {own}");
                }
                player.Wait(1);
            }
        }
    }

    private sealed class BroughtInWithoutAPicture : ColonyScenario
    {
        public override void Play(Player player)
        {
            var (at, right, _) = FightFiguresSideBySide.BesideTheLighthouse(player);
            var building = WorldUIMgr.Ins.CreatWordUI<WUI_BuildHPBar>(nameof(WUI_BuildHPBar));
            building.SetData(880, 900, true);
            building.SetTarget(at + right * 8);
            var fighter = FightFiguresSideBySide.Bar(at);
            var shy = fighter.Node.Components.Single(part => part.GetType().Name == "CrowdShyFigure");
            player.WatchFrames(10);
            player.Check(fighter.text.Node.ActiveSelf, "the fighter's figure shows clear of the building's bar");
            var figure = fighter.text.Node.Rect.ScreenArea.Centre;
            player.Check(Camera.Main!.ScreenToGround(figure, out var under), $"{figure} is over the ground");

            building.SetTarget(under);
            player.WaitFrames(30);
            var own = WatchedFailure(player);
            player.Check(own == "", $"the figure gives way at the next picture; the check said: {own}");

            shy.Enabled = false;
            fighter.text.Show(true);
            player.WatchFrames(2);
            var held = WatchedFailure(player);
            player.Check(
                held.Contains("lies on the bar") || held.Contains("under Image"),
                $"the check names the figure held on the bar; it said: {held}"
            );
            fighter.Death();
        }

        private static string WatchedFailure(Player player)
        {
            try
            {
                player.CheckTextsReadable(within: null, watching: true);
                return "";
            }
            catch (ScenarioFailure failure)
            {
                return failure.Message;
            }
        }
    }

    private sealed class MadeWayForWithoutAWindow : ColonyScenario
    {
        public override void Play(Player player)
        {
            player.WaitForChapter();
            player.Load(SavedGames.Middle);
            player.ClearTheScreen();
            var hud = GlobalFunction.g_UIMain!;
            player.Press(hud.pop_Btn);
            HudControls.Toast(Texts.Tips.NoFreeBeds);
            UITaskCompleteTips.Toast(LanguageMgr.GetNewTranstion(Texts.TaskPanel.TaskDone), complete: true);
            player.Wait(0.6);
            player.Look("toasts over the survivors");
            player.ClearTheScreen();
            player.Press(hud.Btn01_btn);
            player.Wait(0.6);
            player.Look("the codex under the toasts");
            player.CheckTextsReadable();
            player.ClearTheScreen();

            var place = BuildingMgr.Ins.m_LightHouseBuild.Node;
            player.CentreOn(place.Position);
            var bars = new[] { (46, 90), (144, 144) }
                .Select(hp => (Bar: Animal.CreateHpBar(place, hp.Item2), hp))
                .ToList();
            foreach (var (bar, (now, full)) in bars)
                bar.OnShow(now, full, anchor: null);
            player.Wait(0.3);
            player.Look("two fighters' bars at one spot");
            player.CheckTextsReadable();
        }
    }

    private static UIBase? OpenOffer() => UIMgr.Ins.ShowUI<UIAdvPanel>(new UIAdvPanelData(OfferIds.Food, AdvType.loop));

    private sealed class RaidUnderADialog : ColonyScenario
    {
        public override void Play(Player player)
        {
            player.WaitForChapter();
            var raid = UIMgr.Ins.GetUIByShowingUIDic<MonsterInbreakPanel>() ?? UIMgr.Ins.ShowUI<MonsterInbreakPanel>()!;
            UIMgr.Ins.ShowUI<UIUpAtt>();
            player.Wait(1);
            raid.ShowWaitInvadeTips();
            player.Wait(0.5);
            var words = raid.goAshoreTips_text.Value;

            (raid.Node.Rect.DrawnAfter, raid.Tips_obj.Rect.DrawnAfter) = (UIMgr.Ins.BottomTrans, null);
            var under = Failure(player);
            player.Check(
                under.Contains($"\"{words}\" at") && under.Contains("UIUpAtt/Backdrop"),
                $"the check names \"{words}\" under the dialog's dimming; it said: {under}"
            );

            raid.Tips_obj.Rect.DrawnAfter = UIMgr.Ins.DialogTrans;
            var over = Failure(player);
            player.Check(
                !over.Contains($"\"{words}\" at"),
                $"over the dimming, the check does not name \"{words}\"; it said: {over}"
            );
        }
    }

    /// <summary>
    /// The check at every picture for as long as the gains spawned at its first pictures live; answers what it said
    /// at the first picture at which it failed, or nothing.
    /// </summary>
    /// <summary>As the check at every picture, answering what it first said of the line of these words.</summary>
    private static string ReadThrough(Player player, string words, string look)
    {
        for (var frame = 0; frame < 80; frame++)
        {
            player.WaitFrames(1);
            if (frame == 24)
                player.Look(look);
            if (Failure(player).Split(", \"").FirstOrDefault(said => said.Contains($"{words}\" at")) is { } of)
                return of;
        }
        return "";
    }

    /// <summary>
    /// Holds a line where the check must name it, by all the words given, and hands it back to the pool; held nowhere,
    /// where it stands.
    /// </summary>
    private static void NamedWhileHeld(
        Player player,
        FlutterText line,
        Func<Area, Vector2>? middle,
        string where,
        params string[] named
    )
    {
        Freeze(player, [line]);
        if (middle is not null)
            Hold(player, line, middle);
        var failure = Failure(player);
        player.Check(named.All(failure.Contains), $"the check names the line held {where}; it said: {failure}");
        Release(line);
    }

    /// <summary>
    /// Reads the game's own gain through its pictures: nothing in them may fail the check, and the line must be seen
    /// at the alpha or more, or never, as asked.
    /// </summary>
    private static void ReadsWhole(Player player, FlutterText line, string what, float alpha = 0.5f, bool seen = true)
    {
        var (failure, shown) = ReadGain(player, line, what, alpha);
        player.Check(failure == "", $"{what} can be read; the check said: {failure}");
        player.Check(shown == seen, seen ? $"{what} shows" : $"{what} waits unseen");
    }

    /// <summary>Reads the pictures through as <see cref="ReadThrough(Player, Action{int}, string)"/> does, and says
    /// whether the gain's line was drawn at the alpha or more in any of them.</summary>
    private static (string Failure, bool Shown) ReadGain(Player player, FlutterText line, string look, float alpha)
    {
        bool shown = false;
        string failure = ReadThrough(
            player,
            _ => shown |= Canvas.DrawnPieces().Any(piece => piece.Drawer == line.msgLabel && piece.Alpha >= alpha),
            look
        );
        return (failure, shown);
    }

    private static string ReadThrough(Player player, Action<int> each, string look)
    {
        for (var frame = 0; frame < 80; frame++)
        {
            each(frame);
            player.WaitFrames(1);
            if (frame == 24)
                player.Look(look);
            if (Failure(player) is { Length: > 0 } failure)
                return failure;
        }
        return "";
    }

    private static Vector3 Ground(Vector2 pixel)
    {
        Assert.True(Camera.Main!.ScreenToGround(pixel, out var ground), $"{pixel} is over the ground");
        return ground;
    }

    private static Area Row(FlutterText line) => line.msgLabel.Node.Parent!.Rect.ScreenArea;

    /// <summary>Keeps lines where they stand, whole, and where the test puts them.</summary>
    private static void Freeze(Player player, List<FlutterText> lines)
    {
        foreach (var line in lines)
        {
            line.Node.GetComponent<WithinTheScreen>()!.Enabled = false;
            line.Node.GetComponent<MakesWayForNotices>()!.Enabled = false;
        }
        player.Wait(0.4);
        lines.ForEach(line => line.StopAnimate());
    }

    /// <summary>Hands a held line back to the pool as the next gain will want it.</summary>
    private static void Release(FlutterText line)
    {
        line.Node.GetComponent<WithinTheScreen>()!.Enabled = true;
        line.Node.GetComponent<MakesWayForNotices>()!.Enabled = true;
        PoolMgr.Ins.Despawn(line.Node);
    }

    /// <summary>Moves a held line so that its words and icon, as drawn, stand where it is told.</summary>
    private static void Hold(Player player, FlutterText line, Func<Area, Vector2> middle)
    {
        var (area, own) = (Row(line), line.msgLabel.Node.Parent!.Rect.Area);
        var perUnit = area.Height / own.Height;
        for (var round = 0; round < 2; round++)
        {
            var drawn = Drawn(line);
            line.Node.LocalPosition += new Vector3((middle(drawn) - drawn.Centre) / perUnit, 0);
            player.WaitFrames(1);
        }
    }

    /// <summary>A line's words and icon as the last picture drew them.</summary>
    private static Area Drawn(FlutterText line)
    {
        var pieces = Canvas
            .DrawnPieces()
            .Where(piece => piece.Drawer == line.msgLabel || piece.Drawer == line.msgBackground)
            .Select(piece => piece.Area)
            .ToList();
        return new(
            pieces.Aggregate(pieces[0].Min, (min, area) => Vector2.Min(min, area.Min)),
            pieces.Aggregate(pieces[0].Max, (max, area) => Vector2.Max(max, area.Max))
        );
    }

    private static FlutterText Spawn(Vector3 ground, string words)
    {
        var item = words.StartsWith("Wood") ? StaticValue.WoodPropID : StaticValue.MushroomPropID;
        var showing = Scene.FindComponents<FlutterText>().Where(text => text.Node.IsActive).ToHashSet();
        var place = new Node("gain's place") { Position = ground }.Enter();
        MapCWMgr.Ins.ComIconMoveY(place, item, words, 50);
        place.Destroy();
        return Scene.FindComponents<FlutterText>().Single(text => text.Node.IsActive && !showing.Contains(text));
    }

    private static string Failure(Player player)
    {
        try
        {
            player.CheckTextsReadable();
            return "";
        }
        catch (ScenarioFailure failure)
        {
            return failure.Message;
        }
    }
}
