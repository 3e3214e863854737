using Beaconshore.Content.Buildings;
using Beaconshore.Playtest;
using Beaconshore.Playtest.Steps;
using Beaconshore.Tests.Buildings;

namespace Beaconshore.Tests.Rewards;

/// <summary>Where the lines that show a gain over the world stand while they can be read.</summary>
public sealed class GainLineTests : IDisposable
{
    private readonly TestGame _game = TestGame.InChapter();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A stream of gains at places by the screen's right edge, under the display's round buttons, where a line slides
    /// in and down off the buttons while it unfolds: no line that can be read lies on another.
    /// </summary>
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(900, 1600)]
    [InlineData(1600, 900)]
    public void GainsThatComeInAStreamByTheEdgeNeverLieOnOneAnother(int width, int height)
    {
        _game.InWindow(width, height);
        var places = new[] { (0.98f, 0.62f), (0.92f, 0.66f), (0.85f, 0.58f), (0.97f, 0.33f), (0.9f, 0.3f) }
            .Select(share =>
            {
                Assert.True(
                    Camera.Main!.ScreenToGround(Screen.Size * new Vector2(share.Item1, share.Item2), out var at)
                );
                return new Node("gain's place") { Position = at }.Enter();
            })
            .ToList();
        for (var gain = 0; gain < 15; gain++)
        {
            MapCWMgr.Ins.ComIconMoveY(places[gain % places.Count], StaticValue.WoodPropID, $"Wood+{gain}", 50);
            for (var frame = 0; frame < 7; frame++)
            {
                _game.Host.Step();
                var lines = Scene
                    .FindComponents<FlutterText>()
                    .Where(line => line.Node.IsActive && line.msgLabel.Alpha >= 0.5f)
                    .Select(line => (line.msgLabel.Value, Area: line.msgLabel.Node.Rect.ScreenArea))
                    .ToList();
                foreach (
                    var (one, other) in lines.SelectMany((one, i) => lines.Skip(i + 1).Select(other => (one, other)))
                )
                {
                    Assert.True(
                        Seen.BarelyCovers(one.Area, other.Area),
                        $"gain {gain}, frame {frame}: {one.Value} at {one.Area.Min}-{one.Area.Max} on {other.Value} at {other.Area.Min}-{other.Area.Max}"
                    );
                }
            }
        }
    }

    /// <summary>
    /// The guide's advice over the build menu in a wide window, and a gain that comes up in the advice's lower part, as
    /// the tour plants one: the drawing moves a widget over the world off the menu's box, so a line that its search
    /// left on the box just under the advice was drawn a line higher, on the advice. The line is drawn where it stands,
    /// and off the advice.
    /// </summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(1280, 720)]
    public void AGainUnderTheAdviceOverTheBuildMenuIsDrawnOffIt(int width, int height)
    {
        _game.InWindow(width, height);
        GlobalFunction.g_UIMain!.build_Btn.Clicked.Raise();
        _game.Run(0.6);
        var guide = GuideSteps.ShowAdvice(overTheMenu: true);
        _game.Run(0.6);
        var advice = guide.Triggered.Tips_obj.Rect.ScreenArea;
        var under = advice.Centre with { Y = advice.Min.Y + advice.Height / 4 };
        var line = GainAt(under, StaticValue.WoodPropID, "+5", 0);
        _game.Run(0.35);

        var piece = Canvas.DrawnPieces().FirstOrDefault(piece => piece.Drawer == line);
        var stands = line.Node.Rect.ScreenArea;
        Assert.True(piece.Drawer == line && piece.Alpha >= 0.5f, $"the line standing at {stands} is drawn");
        Assert.True(
            Vector2.Distance(piece.Area.Centre, stands.Centre) < stands.Height / 4,
            $"the line standing at {stands} is drawn at {piece.Area}"
        );
        advice = guide.Triggered.Tips_obj.Rect.ScreenArea;
        Assert.False(piece.Area.Overlaps(advice), $"the line at {piece.Area} on the advice at {advice}");
    }

    /// <summary>
    /// A gain comes up over the world in the middle of the screen, and a reward is claimed while its line shows: the
    /// reward's banner ("+30") comes up in the middle over it. The line makes way for the banner as for a toast,
    /// rather than show under its words.
    /// </summary>
    [Theory]
    [InlineData(900, 1600)]
    [InlineData(1600, 900)]
    public void AGainMakesWayForARewardsBanner(int width, int height)
    {
        _game.InWindow(width, height);
        var line = GainAt(Screen.Size / 2, StaticValue.MushroomPropID, "Mushrooms+1", 50);
        _game.Run(0.1);
        MapCWMgr.Ins.UIResEff(StaticValue.MushroomPropID, 30);
        var banner = Scene.FindComponents<AddResAnim>().Single(banner => banner.Node.IsActive).num_Text.Node.Parent!;
        for (var frame = 0; frame < 30; frame++)
        {
            _game.Host.Step();
            var words = banner.Rect.ScreenArea;
            if (Seen.PieceOf(line) is not { } piece || !banner.IsActive)
                continue;
            Assert.True(
                Seen.BarelyCovers(piece.Area, words),
                $"frame {frame}: the line at {piece.Area} under the banner at {words}"
            );
        }
    }

    /// <summary>
    /// A worker's mark of need stands half on the display's build button, so the drawing moves it off, and a gain comes
    /// up where the mark is drawn: the line keeps off where the last picture drew the mark, and so is seen through its
    /// life rather than wait unseen under it.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void AGainWhereTheDrawingMovedAWorkersMarkStandsClearOfItAndIsSeen(int width, int height)
    {
        _game.InWindow(width, height);
        var mark = PoolMgr.Ins.Spawn<AIUI>(AITipsControl.BubbleTemplate, MapCWMgr.Ins.ai_tips_Tran, Vector3.Zero);
        mark.Tips_Obj.SetActive(true);
        mark.SetShow(RestType.eat, true, default);
        var button = GlobalFunction.g_UIMain!.build_Btn.Node.Rect.ScreenArea;
        // The mark's middle on the button's upper edge, over its middle.
        Assert.True(Camera.Main!.ScreenToGround(new(button.Centre.X, button.Max.Y), out var on));
        var at = on;
        void Picture() => _game.Host.Step(() => mark.Node.Position = at);
        DrawnPiece Drawn() => Canvas.DrawnPieces().FirstOrDefault(piece => piece.Drawer.Node.IsUnder(mark.Node));
        for (var round = 0; round < 3; round++)
        {
            Picture();
            var lift = mark.Tips_Obj.Rect.ScreenArea.Centre - Camera.Main!.WorldToScreen(at).XY;
            Assert.True(Camera.Main!.ScreenToGround(new Vector2(button.Centre.X, button.Max.Y) - lift, out at));
        }
        Picture();
        var drawn = Drawn().Area;
        var stands = mark.Tips_Obj.Rect.ScreenArea;
        Assert.True(
            !drawn.IsEmpty && drawn.Intersect(button).IsEmpty && drawn.Centre.Y - stands.Centre.Y > stands.Height / 4,
            $"the mark standing at {stands} drawn at {drawn}, off the button at {button}"
        );

        // Where a line stands from the point that it comes up at, and how high it is, found in the open.
        var probe = GainAt(Screen.Size / 2, StaticValue.WoodPropID, "Wood+1", 0);
        Picture();
        var (offset, high) = (probe.Node.Rect.ScreenArea.Centre - Screen.Size / 2, probe.Node.Rect.ScreenArea.Height);
        for (var frame = 0; frame < 60; frame++)
            Picture();
        // Just over where the mark stands, and so on where it is drawn.
        var line = GainAt(
            new Vector2(drawn.Centre.X, stands.Max.Y + 2 + high / 2) - offset,
            StaticValue.WoodPropID,
            "Wood+1",
            0
        );
        var seen = 0;
        for (var frame = 0; frame < 48 && line.Node.IsActive; frame++)
        {
            Picture();
            var marked = Canvas
                .DrawnPieces()
                .Where(piece => piece.Drawer.Node.IsUnder(mark.Node))
                .Select(piece => piece.Area);
            if (Seen.PieceOf(line) is not { } words)
                continue;
            seen++;
            Assert.All(
                marked,
                area => Assert.True(area.Intersect(words.Area).IsEmpty, $"frame {frame}: {words.Area} on {area}")
            );
        }
        Assert.True(seen > 30, $"the line was seen in {seen} pictures");
    }

    /// <summary>
    /// A gain comes up under a blank of the display's band of counters: between prosperity and the counters of a wide
    /// window early on, and beside the lone pill of an upright window's last row. The line keeps off the whole band, as
    /// off the pills, so that it is not read as one of the display's counters.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, false, 0.4f)]
    [InlineData(720, 1280, true, 0.7f)]
    [InlineData(900, 1600, true, 0.7f)]
    public void AGainUnderABlankOfTheDisplaysCountersStandsBelowThem(int width, int height, bool rich, float across)
    {
        Screen.Size = new(width, height);
        if (rich)
            Colony.Enrich();
        _game.Run(0.5);
        var band = Screen.Size.Y - SheetPlace.TopHeight * Canvas.PixelsPerUnit;
        var blank = new Vector2(width * across, band + 12);
        var controls = new List<Area>();
        ClearSpot.InTheWay(new Area(blank - new Vector2(2), blank + new Vector2(2)), controls);
        Assert.DoesNotContain(controls, area => area.Contains(blank) && area.Width < width / 2f);
        var line = GainAt(blank, StaticValue.WoodPropID, "Wood+1", 0);
        for (var frame = 0; frame < 20; frame++)
        {
            _game.Host.Step();
            if (Seen.PieceOf(line) is { Alpha: >= 0.5f } piece)
                Assert.True(
                    piece.Area.Max.Y <= band + 1,
                    $"frame {frame}: the line at {piece.Area} in the band from {band:0}"
                );
        }
    }

    /// <summary>
    /// Gains that come up at once where a player might not see them: under the captions of the display's round buttons
    /// and by the screen's edges, where the lines crowd a tall window's corners, and under the settings, which are
    /// closed a second later. A line that finds no room, or comes up under the dialog, waits and comes in once room
    /// is found, as the lines before it go or the dialog closes, rather than pass its short life unseen; and none comes
    /// in later than a line waits at most.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, false)]
    [InlineData(900, 1600, false)]
    [InlineData(1600, 900, false)]
    [InlineData(720, 1280, true)]
    [InlineData(1600, 900, true)]
    public void GainsThatFindNoRoomAtOnceAreSeenLater(int width, int height, bool underADialog)
    {
        _game.InWindow(width, height);
        Colony.Enrich();
        _game.Run(0.5);
        var hud = GlobalFunction.g_UIMain!;
        var places = underADialog
            ? from x in (float[])[0.15f, 0.5f, 0.85f]
            from y in (float[])[0.25f, 0.75f]
            select Screen.Size * new Vector2(x, y)
            // Not those behind the band of the counters, which pass unseen with their buildings.
            : Legibility
                .PlacesByTheButtons(hud)
                .Where(place => place.Y < Screen.Size.Y - (SheetPlace.TopHeight + 50) * Canvas.PixelsPerUnit);
        if (underADialog)
        {
            hud.m_SettingPanelBtn.Clicked.Raise();
            _game.Run(0.6);
            Assert.True(ClearSpot.DialogDims);
        }
        var lines = places.Select(place => GainAt(place, StaticValue.WoodPropID, "+5", 50)).ToList();
        var seen = new Dictionary<Text, int>();
        for (var frame = 0; frame < (PassingText.MostWait + 1) * Time.FramesPerSecond; frame++)
        {
            if (underADialog && frame == 60)
                UIMgr.Ins.HideUI<UISetting>();
            _game.Host.Step();
            foreach (var line in lines)
                if (Seen.PieceOf(line) is { Alpha: >= 0.5f })
                    seen.TryAdd(line, frame);
        }
        var unseen = lines.Where(line => !seen.ContainsKey(line)).Select(line => line.Node.Rect.ScreenArea);
        Assert.True(
            seen.Count == lines.Count,
            $"{seen.Count} of {lines.Count} lines seen; not those at {string.Join(", ", unseen)}"
        );
    }

    /// <summary>
    /// A gain comes up while a passing notice lies on its place and leaves it no room anywhere, as the raid's banner with
    /// the banners of a claimed box's rewards once did over an upright window, and the notice stays twice as long as a
    /// line waits for room: the line waits for the notice to go and is seen then, wide and upright. It waited its
    /// longest under the raid's banner and went unseen.
    /// </summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(540, 960)]
    public void AGainUnderAPassingNoticeWaitsForItToGo(int width, int height)
    {
        _game.InWindow(width, height);
        GainWaits.TakeUnseen();
        // The display's root, held as a notice, covers the whole window.
        var notice = GlobalFunction.g_UIMain!.Node;
        ClearSpot.Enter(notice);
        var line = GainAt(Screen.Size / 2, StaticValue.MushroomPropID, "Mushrooms+1", 50);
        var (goes, seenAt) = ((int)(2 * PassingText.MostWait * Time.FramesPerSecond), -1);
        for (var frame = 0; frame < goes + (PassingText.MostWait + 0.5) * Time.FramesPerSecond; frame++)
        {
            if (frame == goes)
                ClearSpot.Leave(notice);
            _game.Host.Step();
            if (seenAt < 0 && Seen.PieceOf(line) is not null)
                seenAt = frame;
        }
        Assert.Empty(GainWaits.TakeUnseen());
        Assert.True(seenAt >= goes, $"the line was seen at frame {seenAt}, the notice went at {goes}");
    }

    /// <summary>
    /// The picture book's check of small texts reads the words over the world too, wide and upright: a gain's line
    /// stands on the world's canvas, under no panel, and one drawn at half its size was passed, while one at its own
    /// size is not named.
    /// </summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(540, 960)]
    public void TheCheckOfSmallTextsNamesAGainsLineTooSmallToRead(int width, int height)
    {
        _game.InWindow(width, height);
        _game.Run(0.5);
        Node Place(float across) =>
            Camera.Main!.ScreenToGround(Screen.Size * new Vector2(across, 0.45f), out var at)
                ? new Node("patch") { Position = at }.Enter()
                : throw new InvalidOperationException("no ground");
        var small = GainLines.Spawn(Place(0.3f), StaticValue.MushroomPropID, "Mushrooms+1", 50);
        var whole = GainLines.Spawn(Place(0.7f), StaticValue.MushroomPropID, "Mushrooms+2", 50);
        small.FontSize /= 2;
        _game.Run(0.4);

        var named = Legibility.SmallTextsAnywhere();
        Assert.Contains(named, problem => problem.Contains("\"Mushrooms+1\""));
        Assert.DoesNotContain(named, problem => problem.Contains("\"Mushrooms+2\""));
    }

    /// <summary>
    /// A gatherer's gain while the guide's story card lays the night over the window, wide and upright: the line waits
    /// unseen under the card, as under any dialog's dimming, where it showed through the night and read over it, and it
    /// is seen once the card has gone.
    /// </summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(540, 960)]
    public void AGainUnderTheGuidesStoryCardWaitsForItToGo(int width, int height)
    {
        _game.InWindow(width, height);
        var guide = UIMgr.Ins.ShowUI<NovicGuidePanel>()!;
        guide.ShowJuqingObj(Texts.Story.Shipwreck);
        _game.Run(1);
        Assert.True(Camera.Main!.ScreenToGround(Screen.Size * new Vector2(0.3f, 0.4f), out var at));
        var line = GainLines.Spawn(
            new Node("patch") { Position = at }.Enter(),
            StaticValue.MushroomPropID,
            "Mushrooms+1",
            50
        );
        var shown = false;
        for (var frame = 0; frame < Time.FramesPerSecond; frame++)
        {
            _game.Host.Step();
            shown |= Seen.PieceOf(line) is not null;
        }
        Assert.False(shown, "the gain showed under the story card");

        guide.GuQing_obj.Hide();
        for (var frame = 0; frame < Time.FramesPerSecond && !shown; frame++)
        {
            _game.Host.Step();
            shown = Seen.PieceOf(line) is not null;
        }
        Assert.True(shown, "the gain that waited under the story card showed once it had gone");
    }

    /// <summary>
    /// Gains that come up over three buildings while the settings stay open for four seconds, longer than a line waits
    /// for room, as the harvests under technology, which a player reads for a while: once the settings close, every gain
    /// is seen, those of one kind over one building summed into one line, and a gain of another kind over the same
    /// building in a line of its own. Lines once went unseen after waiting 1.5 s under a dialog.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void GainsUnderADialogThatStaysOpenAreSeenSummedOnceItCloses(int width, int height)
    {
        _game.InWindow(width, height);
        _game.Run(0.5);
        GlobalFunction.g_UIMain!.m_SettingPanelBtn.Clicked.Raise();
        _game.Run(0.6);
        Assert.True(ClearSpot.DialogDims);
        var places = new[] { 0.2f, 0.5f, 0.8f }
            .Select(across =>
            {
                Assert.True(Camera.Main!.ScreenToGround(Screen.Size * new Vector2(across, 0.55f), out var at));
                return new Node("building") { Position = at }.Enter();
            })
            .ToList();
        const int Rounds = 8;
        for (var round = 1; round <= Rounds; round++)
        {
            foreach (var place in places)
                MapCWMgr.Ins.ComIconMoveY(place, StaticValue.WoodPropID, $"Wood+{round}", 50);
            MapCWMgr.Ins.ComIconMoveY(places[1], StaticValue.MushroomPropID, "Mushrooms+1", 50);
            _game.Run(0.5);
        }
        UIMgr.Ins.HideUI<UISetting>();
        var seen = GainsSeenOver(places);
        var wood = $"Wood+{Rounds * (Rounds + 1) / 2}";
        Assert.Equal([wood, wood, wood, $"Mushrooms+{Rounds}"], seen.Values.Order(StringComparer.Ordinal).Reverse());
    }

    /// <summary>
    /// A lesson's talk, or an upright sheet, draws the view out by its lens for a while, 1.31 beside an upright window's
    /// columns: a gain's line and a cry that come meanwhile keep the size that they have at the chapter's first zoom,
    /// their capitals 16 pixels high or more. Drawn out with the ground, the Chinese
    /// "蘑菇+14" stood 13 pixels high during the hunting lodge's talk.
    /// </summary>
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1600, 900)]
    public void WordsOverTheWorldKeepTheirSizeWhileALensDrawsTheViewOut(int width, int height)
    {
        _game.InWindow(width, height);
        Assert.True(Camera.Main!.ScreenToGround(Screen.Size * new Vector2(0.4f, 0.55f), out var at));
        var place = new Node("gain's place") { Position = at }.Enter();
        var controller = Camera.Main.Node.Require<CameraController>();
        (float Gain, float Cry) Measure()
        {
            var gain = GainLines.Spawn(place, StaticValue.MushroomPropID, "Mushrooms+14", 0);
            var cry = MapCWMgr.Ins.ParabolComplete(place, "The raiders are coming!");
            _game.RunDrawn(0.6);
            float Capitals(Text text) => Seen.PieceOf(text) is { } piece ? piece.PixelSize * Typeface.CapHeight : 0;
            var sizes = (Capitals(gain), Capitals(cry.msgLabel));
            _game.Run(PassingText.MostWait + 4);
            return sizes;
        }
        var first = Measure();
        controller.DrawOut(1.31f);
        var drawnOut = Measure();

        Assert.True(first.Gain >= 15.5f && first.Cry >= 15.5f, $"at the first zoom: {first}");
        Assert.InRange(drawnOut.Gain, first.Gain - 0.5f, first.Gain + 0.5f);
        Assert.InRange(drawnOut.Cry, first.Cry - 0.5f, first.Cry + 0.5f);
    }

    /// <summary>
    /// The game speaks English, and the settings open: a gatherer's two strikes of wood over one place, a load of
    /// mushrooms that lands over another, and a worker's cry come up behind them, and the player chooses Chinese there.
    /// Once the settings close the gains come in in Chinese, the two strikes summed into one line, and the cry says its
    /// words in Chinese too: the gains that waited came in as "Wood+20" and "Soup+2" beside Chinese ones made after the
    /// choice.
    /// </summary>
    [Fact]
    public void WordsOverTheWorldMadeBeforeTheLanguageChangesComeInTheNewOne()
    {
        _game.InWindow(720, 1280);
        Colony.Populate(1);
        _game.Run(0.5);
        var places = new[] { 0.3f, 0.7f }
            .Select(across =>
            {
                Assert.True(Camera.Main!.ScreenToGround(Screen.Size * new Vector2(across, 0.55f), out var at));
                return new Node("building") { Position = at }.Enter();
            })
            .ToList();
        GlobalFunction.g_UIMain!.m_SettingPanelBtn.Clicked.Raise();
        _game.Run(0.6);
        Assert.True(ClearSpot.DialogDims);
        Harvest.Reap(places[0], StaticValue.WoodPropID, 2, "#ffffff");
        _game.Run(0.2);
        Harvest.Reap(places[0], StaticValue.WoodPropID, 3, "#ffffff");
        MapCWMgr.Ins.AddParaBol(StaticValue.MushroomPropID, 4, places[1], places[1]);
        var speaker = Colony.Workers[0];
        speaker.AIDialog(Texts.General.TooSickToWork);
        var cry = Assert.Single(Scene.FindComponents<DialogWorld>(), bubble => bubble.Node.IsActive);
        _game.Run(0.5);
        Assert.Equal("I'm too sick to work...", cry.msgLabel.Value);

        TestGame.Speak((int)GameLanguage.ChineseSimplified);
        Assert.Equal(LanguageMgr.GetNewTranstion(Texts.General.TooSickToWork), cry.msgLabel.Value);
        UIMgr.Ins.HideUI<UISetting>();
        var seen = GainsSeenOver(places);
        string Named(int itemId, int amount) =>
            $"{LanguageMgr.GetNewTranstion(itemId.GetResTableData().name)}+{amount}";
        Assert.Equal(
            [Named(StaticValue.WoodPropID, 5), Named(StaticValue.MushroomPropID, 4)],
            seen.Values.Order(StringComparer.Ordinal)
        );
        Assert.DoesNotContain(seen.Values, words => words.Any(char.IsAsciiLetter));
    }

    /// <summary>
    /// A plot's harvest that pops up while the settings are open, and a second one before they close, both under the
    /// dimming: neither passes unseen there through its few seconds, and once the settings close the two are seen as one
    /// gain. A harvest under technology once played its whole life out of sight. One let go as the scene ends, while the
    /// dialog is still open, is counted as a line let go under a dialog is.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void APlotsHarvestUnderADialogIsSeenOnceItCloses(int width, int height)
    {
        _game.InWindow(width, height);
        Colony.Populate(1);
        var farm = Colony.Raise(StaticValue.m_FarmlandBuildID);
        Colony.Staff(farm);
        farm.g_BuildInfoBase.LoadWorkerAddRes();
        var pop = farm.g_BuildInfoBase.AddResList[0];
        Assert.True(Camera.Main!.ScreenToGround(Screen.Size * new Vector2(0.3f, 0.55f), out var open));
        _game.Run(0.5);
        foreach (var closes in new[] { true, false })
        {
            GainWaits.Clear();
            GlobalFunction.g_UIMain!.m_SettingPanelBtn.Clicked.Raise();
            _game.Run(0.6);
            Assert.True(ClearSpot.DialogDims);
            pop.Init(open);
            pop.StartPop(StaticValue.RouPropID, 17);
            _game.Run(2);
            pop.StartPop(StaticValue.RouPropID, 3);
            for (var frame = 0; frame < 5 * Time.FramesPerSecond; frame++)
            {
                _game.Host.Step();
                Assert.Null(Seen.PieceOf(pop.resCount));
            }
            if (!closes)
            {
                pop.Node.Hide();
                Assert.Equal(1, GainWaits.LetGoUnderADialog);
                UIMgr.Ins.HideUI<UISetting>();
                continue;
            }
            UIMgr.Ins.HideUI<UISetting>();
            var seen = new HashSet<string>();
            for (var frame = 0; frame < 2 * Time.FramesPerSecond; frame++)
            {
                _game.Host.Step();
                if (Seen.PieceOf(pop.resCount) is not null)
                    seen.Add(pop.resCount.Value);
            }
            Assert.Equal(["+20"], seen);
            _game.Run(4);
        }
    }

    /// <summary>
    /// Gains that come up over the footprint of a cottage being placed, at its middle and towards its corners, wide and
    /// upright: each line stands off the cells that the player judges the place by, and is seen. A gatherer's "+1" once
    /// lay over the green cells of a cottage being moved.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void GainsOverAPlacingsFootprintStandOffIt(int width, int height)
    {
        _game.InWindow(width, height);
        BuildingMgr.Ins.NormalCreatBuild(StaticValue.m_HomeBuildID);
        var choice = BuildingMgr.Ins.m_CurrOperation!.g_CreatWorldUI!;
        _game.Run(1);
        Span<Vector2> outline = stackalloc Vector2[4];
        Assert.True(choice.TryFootprintOutline(outline));
        var middle = (outline[0] + outline[1] + outline[2] + outline[3]) / 4;
        var places = new List<Vector2> { middle };
        foreach (var corner in outline)
            places.Add(Vector2.Lerp(middle, corner, 0.6f));
        var lines = places.Select(place => GainAt(place, StaticValue.MushroomPropID, "+1", 0)).ToList();
        var seen = new HashSet<Text>();
        for (var frame = 0; frame < Time.FramesPerSecond; frame++)
        {
            _game.Host.Step();
            foreach (var line in lines)
                if (Seen.PieceOf(line) is { Alpha: >= 0.5f } piece)
                {
                    seen.Add(line);
                    var row = Seen.Whole(line.Node.Parent!);
                    Assert.False(choice.FootprintOverlaps(row), $"frame {frame}: the line at {row} on the footprint");
                }
        }
        Assert.Equal(lines.Count, seen.Count);
    }

    /// <summary>
    /// A gain shows in the open, and a gift drops where its bubble comes up on the line, as the lucky box by a gatherer:
    /// from the first picture in which the bubble can be read, the line stands off it. What stands over the buildings
    /// is gathered only every few pictures, and a line once lay on a bubble that had just come until the next gathering.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void AGainMakesWayForAGiftsBubbleThatComesUpOnIt(int width, int height)
    {
        _game.InWindow(width, height);
        var gift = MapCWMgr.Ins.LuckyBox!;
        WUIBox Bubble() => Scene.FindComponents<WUIBox>().Single(box => box.Node.IsActive);
        // How far above its gift the bubble stands, found with the gift in the open.
        var probe = Screen.Size * new Vector2(0.5f, 0.8f);
        Assert.True(Camera.Main!.ScreenToGround(probe, out var ground));
        gift.PlaceAt(ground);
        _game.Run(0.6);
        var lift = Bubble().getBox.Node.Rect.ScreenArea.Centre - probe;
        foreach (var wait in new[] { 0, 2, 4 })
        {
            var line = GainAt(Screen.Size * new Vector2(0.5f, 0.45f), StaticValue.MushroomPropID, "Mushrooms+1", 0);
            for (var frame = 0; frame < 8 + wait; frame++)
                _game.Host.Step();
            var words = Seen.PieceOf(line);
            Assert.True(words is not null, "the line shows before the gift comes");
            Assert.True(Camera.Main.ScreenToGround(words.Value.Area.Centre - lift, out ground));
            gift.PlaceAt(ground);
            var face = Bubble().getBox;
            for (var frame = 0; frame < 24 && line.Node.IsActive; frame++)
            {
                _game.Host.Step();
                var bubble = Seen.Whole(face.Node);
                if (Seen.PieceOf(line) is not { } drawn || bubble.IsEmpty)
                    continue;
                Assert.True(
                    bubble.Intersect(drawn.Area).IsEmpty,
                    $"{wait} pictures on, frame {frame}: the line at {drawn.Area} on the gift's bubble at {bubble}"
                );
            }
            _game.Run(1);
        }
    }

    /// <summary>
    /// A gift's bubble stands over its chest, and a gatherer's gains come up one after another just under its tail, so
    /// that each later one lifts the one before it up a line, into the tail, at its coming and as it fades, wide and
    /// upright: while a line can be read it keeps off the tail as off the bubble's face. The tail hangs out of the
    /// bubble's box, which was all that the lines kept off, and a lifted "Mushrooms+1" faded under it.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(1280, 720, true)]
    [InlineData(720, 1280, true)]
    public void AGainKeepsOffTheTailOfAGiftsBubble(int width, int height, bool farBack)
    {
        _game.InWindow(width, height);
        if (farBack && Camera.Main!.Node.GetComponentInParent<CameraController>() is { } camera)
            camera.Zoom = camera.MaxZoom;
        var gift = MapCWMgr.Ins.LuckyBox!;
        Assert.True(Camera.Main!.ScreenToGround(Screen.Size * new Vector2(0.5f, 0.6f), out var ground));
        gift.PlaceAt(ground);
        _game.Run(0.6);
        var bubble = Scene.FindComponents<WUIBox>().Single(box => box.Node.IsActive);
        var tail = bubble.Node.FindDeep(WholeAndApart.TailName)!.GetComponent<Image>()!;
        Assert.True(Seen.PieceOf(tail) is not null, "the gift's tail shows");
        // Where a line stands over its place, found in the open.
        var probe = Screen.Size * new Vector2(0.5f, 0.3f);
        var first = GainAt(probe, StaticValue.MushroomPropID, "Mushrooms+1", 0);
        _game.Run(0.3);
        var words = Seen.PieceOf(first)!.Value.Area;
        var over = words.Centre - probe;
        _game.Run(1);
        foreach (var later in new[] { 6, 20, 28 })
        {
            var at = Seen.PieceOf(tail)!.Value.Area;
            var place = new Vector2(at.Centre.X, at.Min.Y - words.Height * 0.7f) - over;
            var lines = new List<Text> { GainAt(place, StaticValue.MushroomPropID, "Mushrooms+1", 0) };
            for (var frame = 0; frame < 2 * Time.FramesPerSecond && lines.Any(line => line.Node.IsActive); frame++)
            {
                if (frame == later)
                    lines.Add(GainAt(place, StaticValue.MushroomPropID, "Mushrooms+1", 0));
                _game.Host.Step();
                foreach (var line in lines)
                    if (Seen.PieceOf(line) is { } drawn && Seen.PieceOf(tail) is { } shown)
                        Assert.True(
                            drawn.Area.Intersect(shown.Area).IsEmpty,
                            $"the next {later} pictures on, frame {frame}: a line at {drawn.Area} on the tail at {shown.Area}"
                        );
            }
        }
    }

    /// <summary>
    /// Gains of workers who stand under the lighthouse's open sheet, upright where it takes the lower half and wide at
    /// the side, and one in the open part of the view: the one in the open is seen, and those under the sheet pass unseen
    /// with their workers, as those beyond the screen do, rather than slide out over nothing of their own and crowd the
    /// play beside the sheet, where a gatherer's line once found no room and was let go unseen.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void GainsOfWorkersUnderAnOpenSheetPassUnseenWithThem(int width, int height)
    {
        _game.InWindow(width, height);
        BuildingMgr.Ins.m_LightHouseBuild.ValidLickBuild();
        var sheet = UIMgr.Ins.ShowingPanels.OfType<SheetPanel>().Single(panel => panel.Node.IsActive);
        _game.Run(1.2);
        var box = sheet
            .Node.GetComponentsInChildren<Image>()
            .Where(image => image.Node.IsActive && image.BlocksPointer)
            .Select(image => image.Node.Rect.ScreenArea)
            .Where(area => area.Width * area.Height < 0.9f * width * height)
            .MaxBy(area => area.Width * area.Height);
        var under = new[] { 0.2f, 0.5f, 0.8f }
            .Select(share => GainAt(Vector2.Lerp(box.Min, box.Max, share), StaticValue.WoodPropID, "Wood+1", 50))
            .ToList();
        var inTheOpen = new[] { new Vector2(0.25f, 0.55f), new(0.5f, 0.75f) }
            .Select(share => Screen.Size * share)
            .First(point => !box.Grown(150).Contains(point));
        var open = GainAt(inTheOpen, StaticValue.WoodPropID, "Wood+2", 50);
        TheOpenOneIsSeenAndTheHiddenPassUnseen(open, under, $"from under the sheet at {box}");
    }

    /// <summary>
    /// Gains of buildings whose points lie behind the display's band of the clock and the counters, a few pixels under
    /// the window's top, wide and upright, and one in the open: the one in the open is seen, and those behind the band
    /// pass unseen with their buildings, as those beyond the screen do. A stone camp's "Stone+55" from there searched a
    /// crowded screen for room below the band, found none, and was let go unseen.
    /// </summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(540, 960)]
    [InlineData(900, 1600)]
    public void GainsOfBuildingsBehindTheDisplaysCountersPassUnseenWithThem(int width, int height)
    {
        _game.InWindow(width, height);
        _game.Run(0.6);
        var behind = (
            from across in (float[])[0.3f, 0.55f, 0.8f]
            from below in (float[])[6, 25]
            select GainAt(new Vector2(width * across, height - below), StaticValue.StonePropID, "Stone+55", 50)
        ).ToList();
        var open = GainAt(Screen.Size * new Vector2(0.5f, 0.55f), StaticValue.StonePropID, "Stone+10", 50);
        TheOpenOneIsSeenAndTheHiddenPassUnseen(open, behind, "from behind the counters");
    }

    /// <summary>
    /// Over two seconds the line in the open is seen and none of the hidden ones is drawn, and no line is let go unseen
    /// for want of room: the hidden pass with their buildings.
    /// </summary>
    private void TheOpenOneIsSeenAndTheHiddenPassUnseen(Text open, IReadOnlyList<Text> hidden, string where)
    {
        GainWaits.Clear();
        var seenInTheOpen = false;
        for (var frame = 0; frame < 2 * Time.FramesPerSecond; frame++)
        {
            _game.Host.Step();
            seenInTheOpen |= Seen.PieceOf(open) is not null;
            foreach (var line in hidden)
                if (Seen.PieceOf(line) is { } drawn)
                    Assert.Fail($"frame {frame}: a line {where} drawn at {drawn.Area}");
        }
        Assert.True(seenInTheOpen, "the line in the open was seen");
        Assert.Empty(GainWaits.TakeUnseen());
    }

    /// <summary>
    /// A line stands a little under a worker's words, and a gatherer's next strike comes up at its patch in the frame's
    /// last pass, after the lines have found their places, as a gatherer's does: the line lifted to make way for it stands
    /// clear of the words in that very picture as in every other, wide and upright. Lifted after its placing, it was
    /// drawn where the lift took it, on whatever it had kept off: by a round button of the display, which the drawing
    /// steps it just off, "Mushrooms+1" read as a second caption under "Explore".
    /// </summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(720, 1280)]
    [InlineData(540, 960)]
    public void ALineLiftedForAGainLateInTheFrameKeepsOffWhatItKeptOff(int width, int height)
    {
        _game.InWindow(width, height);
        // Where a line stands from the point that it comes up at, found in the open.
        var probe = GainAt(Screen.Size / 2, StaticValue.MushroomPropID, "Mushrooms+1", 50);
        _game.Run(0.3);
        var row = Seen.Whole(probe.Node.Parent!);
        var offset = row.Centre - Screen.Size / 2;
        _game.Run(1.5);
        Assert.True(Camera.Main!.ScreenToGround(Screen.Size * new Vector2(0.5f, 0.6f), out var standing));
        var speaker = new Node("speaker") { Position = standing }.Enter();
        var bubble = MapCWMgr.Ins.ParabolComplete(speaker, "The raiders are coming!").Node;
        _game.Run(0.5);
        var words = Seen.Whole(bubble);
        // The line's top a line under the bubble's foot, clear of it, and a lift nearer.
        var under = new Vector2(words.Centre.X, words.Min.Y - 1.5f * row.Height);
        Assert.True(Camera.Main.ScreenToGround(under - offset, out var ground));
        var patch = new Node("patch") { Position = ground }.Enter();
        var line = GainLines.Spawn(patch, StaticValue.MushroomPropID, "Mushrooms+1", 50);
        var strike = new LastInTheFrame(() =>
            MapCWMgr.Ins.ComIconMoveY(patch, StaticValue.MushroomPropID, "Mushrooms+1", 50)
        );
        new Node("the next strike").With(strike).Enter();
        var (seen, lifted) = (0, false);
        for (var frame = 0; frame < 40; frame++)
        {
            if (frame == 15)
                strike.Armed = lifted = true;
            _game.Host.Step();
            words = Seen.Whole(bubble);
            if (Seen.PieceOf(line) is null || words.IsEmpty)
                continue;
            seen += lifted ? 1 : 0;
            var stands = Seen.Whole(line.Node.Parent!);
            Assert.False(
                stands.Overlaps(words),
                $"frame {frame}: the line at {stands.Min:0} to {stands.Max:0} on the words at {words.Min:0} to {words.Max:0}"
            );
        }
        Assert.True(seen >= 5, $"the lifted line was seen in {seen} pictures");
    }

    /// <summary>Does something once, when armed, in the frame's last pass, after the lines over the world are placed.</summary>
    private sealed class LastInTheFrame(Action act) : Component
    {
        public bool Armed;

        protected override void OnAfterFrame()
        {
            if (Armed)
                act();
            Armed = false;
        }
    }

    /// <summary>
    /// Two gains of one kind over one building at one step of the game, as a camp's two workers whose stone comes in
    /// together, with another kind's in the same step, and a third a tenth of a second later, wide and upright: the two
    /// read as one "Stone+20", the wood as a line of its own, and the later stone as a line of its own, as a porter's
    /// next load. The two stood one over the other as two "Stone+10", the same gain shown twice.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void GainsOfOneKindAtOneBuildingAtOnceReadAsOne(int width, int height)
    {
        _game.InWindow(width, height);
        _game.Run(0.5);
        Assert.True(Camera.Main!.ScreenToGround(Screen.Size * new Vector2(0.45f, 0.5f), out var camp));
        var place = new Node("camp") { Position = camp }.Enter();
        string Stones() =>
            string.Join(
                ", ",
                GainLines.Showing().Where(line => line.Value.StartsWith("Stone")).Select(line => line.Value)
            );
        var first = GainLines.Spawn(place, StaticValue.StonePropID, "Stone+10", 50);
        MapCWMgr.Ins.ComIconMoveY(place, StaticValue.StonePropID, "Stone+10", 50);
        var wood = GainLines.Spawn(place, StaticValue.WoodPropID, "Wood+2", 50);
        Assert.Equal("Stone+20", Stones());
        for (var frame = 0; frame < 6; frame++)
            _game.Host.Step();
        var later = GainLines.Spawn(place, StaticValue.StonePropID, "Stone+10", 50);
        _game.Host.Step();
        Assert.Equal(3, new[] { first, wood, later }.Distinct().Count(line => line.Node.IsActive));
        Assert.Equal(
            "Stone+10, Stone+20",
            string.Join(
                ", ",
                GainLines.Showing().Where(line => line.Value.StartsWith("Stone")).Select(line => line.Value).Order()
            )
        );
    }

    /// <summary>
    /// Three gains of one building a tenth of a second apart, as three porters' loads, and two plots' harvests side by
    /// side, wide and upright: at every picture each gain stands clear of the others by a gap that reads as one, a line
    /// under or over another by most of a line's height and one beside another by half as much again, where three
    /// "Wood+2" one over the other read as one text and a gatherer's "+2" beside another's as one line.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void GainsThatComeTogetherStandClearlyApart(int width, int height)
    {
        _game.InWindow(width, height);
        Colony.Populate(2);
        var farm = Colony.Raise(StaticValue.m_FarmlandBuildID);
        Colony.Staff(farm);
        Colony.Staff(farm);
        farm.g_BuildInfoBase.LoadWorkerAddRes();
        var pops = farm.g_BuildInfoBase.AddResList;
        _game.Run(0.5);
        Assert.True(Camera.Main!.ScreenToGround(Screen.Size * new Vector2(0.45f, 0.5f), out var store));
        var place = new Node("store") { Position = store }.Enter();
        var rows = new List<(string What, Node Row, Text Words)>();
        for (var load = 0; load < 3; load++)
        {
            var words = GainLines.Spawn(place, StaticValue.WoodPropID, "Wood+2", 50);
            rows.Add(($"load {load}", words.Node.Parent!, words));
            for (var frame = 0; frame < 6; frame++)
                Pictured(rows);
        }
        for (var frame = 0; frame < Time.FramesPerSecond; frame++)
            Pictured(rows);

        // The second harvest's point just right of where the first's row ends, as the next plot's.
        rows.Clear();
        Assert.True(Camera.Main.ScreenToGround(Screen.Size * new Vector2(0.4f, 0.45f), out var plot));
        pops[0].Init(plot);
        pops[0].StartPop(StaticValue.MushroomPropID, 2);
        _game.Run(0.5);
        var first = Seen.Whole(pops[0].resCount.Node.Parent!);
        var beside = new Vector2(first.Max.X + 0.3f * first.Height + first.Width / 2, first.Centre.Y);
        var under = Camera.Main.WorldToScreen(plot).AsVector2() - first.Centre;
        Assert.True(Camera.Main.ScreenToGround(beside + under, out var next));
        pops[1].Init(next);
        pops[1].StartPop(StaticValue.MushroomPropID, 2);
        rows.AddRange(pops.Take(2).Select((pop, i) => ($"harvest {i}", pop.resCount.Node.Parent!, pop.resCount)));
        for (var frame = 0; frame < Time.FramesPerSecond; frame++)
            Pictured(rows);
    }

    /// <summary>A picture, in which no two of the rows that show stand nearer than their gap.</summary>
    private void Pictured(List<(string What, Node Row, Text Words)> rows)
    {
        _game.Host.Step();
        var seen = rows.Where(row => Seen.PieceOf(row.Words) is not null)
            .Select(row => (row.What, Area: Seen.Whole(row.Row), High: Seen.PieceOf(row.Words)!.Value.Area.Height))
            .ToList();
        foreach (var one in seen)
        foreach (var other in seen)
            if (one.What != other.What)
            {
                var room = new Vector2(1.2f, 0.8f) * one.High;
                var near = new Area(one.Area.Min - room, one.Area.Max + room);
                Assert.False(
                    near.Overlaps(other.Area),
                    $"{one.What} at {one.Area.Min:0}-{one.Area.Max:0} against {other.What} at {other.Area.Min:0}-{other.Area.Max:0}"
                );
            }
    }

    /// <summary>A gain that comes up over the ground under a point of the screen: the line that shows it.</summary>
    private static Text GainAt(Vector2 onScreen, int itemId, string text, float rise)
    {
        Assert.True(Camera.Main!.ScreenToGround(onScreen, out var ground));
        return GainLines.Spawn(new Node("gain's place") { Position = ground }.Enter(), itemId, text, rise);
    }

    /// <summary>
    /// Runs the game as long as the longest wait of a passing line and a little more, and gathers the words of each gain
    /// seen over one of the places, as it first showed; the colony's own gatherers' lines aside.
    /// </summary>
    private Dictionary<Text, string> GainsSeenOver(IReadOnlyList<Node> places)
    {
        var seen = new Dictionary<Text, string>();
        for (var frame = 0; frame < (PassingText.MostWait + 1) * Time.FramesPerSecond; frame++)
        {
            _game.Host.Step();
            foreach (var gain in Scene.FindComponents<FlutterText>())
                if (places.Any(place => place.Position == gain.Source) && Seen.PieceOf(gain.msgLabel) is not null)
                    seen.TryAdd(gain.msgLabel, gain.msgLabel.Value);
        }
        return seen;
    }

    /// <summary>
    /// Gains that come up by the window's sides and on each of the display's round buttons, at the sizes of the first
    /// hour's players, as one against the left edge, one under the Map button against the right edge and one beside the
    /// boost's button: every piece of a line that can be read, its icon too, lies whole inside the window and a room
    /// off the display's buttons and their captions.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1600, 900)]
    [InlineData(900, 1600)]
    public void GainsByTheSidesAndTheButtonsStayWholeAndOffTheButtons(int width, int height)
    {
        _game.InWindow(width, height);
        var buttons = OffTheDisplaysButtonsTests.RoundButtons();
        var camera = Camera.Main!;
        var shares = new[] { (0.01f, 0.38f), (0.015f, 0.6f), (0.99f, 0.42f), (0.985f, 0.33f), (0.09f, 0.7f) };
        var points = shares
            .Select(share => Screen.Size * new Vector2(share.Item1, share.Item2))
            .Concat(buttons.Select(button => button.Centre))
            .ToList();
        var (margin, room) = (2 * Canvas.PixelsPerUnit, 3 * Canvas.PixelsPerUnit);
        var screen = new Area(Vector2.One * margin, Screen.Size - Vector2.One * margin);
        var faults = new List<string>();
        foreach (var point in points)
        {
            Assert.True(camera.ScreenToGround(point, out var at));
            var place = new Node("gain's place") { Position = at }.Enter();
            var line = GainLines.Spawn(place, StaticValue.MushroomPropID, "Mushrooms+1", 50);
            var gain = line.Node.GetComponentInParent<FlutterText>()!;
            var drawn = 0;
            for (var frame = 0; frame < 40; frame++)
            {
                _game.Host.Step();
                if (!gain.Node.IsActive)
                    break;
                foreach (
                    var piece in Canvas
                        .DrawnPieces()
                        .Where(piece =>
                            piece.Drawer.Node.IsUnder(gain.Node) && piece.Alpha >= 0.5f && !piece.Area.IsEmpty
                        )
                )
                {
                    drawn++;
                    if (!screen.Contains(piece.Area.Min) || !screen.Contains(piece.Area.Max))
                        faults.Add($"from {point}, frame {frame}: {piece.Area.Min}-{piece.Area.Max} leaves the window");
                    foreach (var taken in buttons.Where(taken => !piece.Area.Intersect(taken.Grown(room)).IsEmpty))
                        faults.Add(
                            $"from {point}, frame {frame}: {piece.Area.Min}-{piece.Area.Max} by the button at {taken}"
                        );
                }
            }
            if (drawn == 0)
                faults.Add($"from {point}: the gain was never drawn");
            place.Destroy();
        }
        Assert.Empty(faults.Distinct().Take(12));
    }
}
