using System.Reflection;
using Beaconshore.Playtest;
using Beaconshore.Rewards;

namespace Beaconshore.Tests.Hud;

public sealed class GeneralPanelTests : HudFixture
{
    /// <summary>
    /// A toast whose words wrap narrows until its lines are of about one length: "The fire burns brighter. New land lies"
    /// once stood over a lone "open!", and a Chinese tip's third line over two full ones held a few glyphs.
    /// </summary>
    [Theory]
    [InlineData(
        1600,
        900,
        "Nobody is building here: only a worker without a job builds. Open a building's sheet and take one of its workers off."
    )]
    [InlineData(720, 1280, "Every bed is taken. Build or upgrade a home first.")]
    [InlineData(1600, 900, "Every bed is taken. Build or upgrade a home first.")]
    [InlineData(720, 1280, "这里没有人施工：只有没有岗位的工人才会施工。请打开一座建筑的面板，让一名工人离岗。")]
    public void AToastThatWrapsDoesSoInLinesOfAboutOneLength(int width, int height, string words)
    {
        Game.InWindow(width, height);
        GlobalFunction.ShowGameTip(words);
        Game.Run(0.5);

        var text = UIMgr.Ins.GetUIByShowingUIDic<UITips>()!.Tips_Text;
        var across = text.Node.Rect.Width;
        var lines = MathF.Round(text.PreferredHeight(across) / text.PreferredHeight(float.MaxValue));
        Assert.InRange(lines, 2, 3);
        Assert.True(
            text.PreferredWidth >= (lines - 0.25f) * across,
            $"\"{words}\" needs {text.PreferredWidth:0} across and wraps in {lines} lines of {across:0}"
        );
    }

    /// <summary>
    /// A toast stays while a reader finds it and reads the longest of the tips, at 250 words a minute, Chinese by the
    /// character at one and a half to a word, and then goes by itself: in two and a half seconds the store's tip of
    /// sixteen words went before its second line was read, and the site's hammer's "无人施工。..." has 32 characters.
    /// </summary>
    [Theory]
    [InlineData(PhoneLanguage.FallbackID)]
    [InlineData(PhoneLanguage.ChineseID)]
    public void AToastStaysUntilTheLongestIsReadAndThenGoes(int language)
    {
        Save.playerGameLanguageID = language;
        LanguageMgr.ChangeLanguage();
        var longest = ToastTexts().MaxBy(ReadingSeconds)!;
        GlobalFunction.ShowGameRedTip(() => longest);

        Game.Run(ReadingSeconds(longest) + SecondsToFindAToast);
        Assert.Equal(longest, UIMgr.Ins.GetUIByShowingUIDic<UITips>()?.Tips_Text.Value);
        Game.Run(3);
        Assert.Null(UIMgr.Ins.GetUIByShowingUIDic<UITips>());
    }

    private const double SecondsToFindAToast = 1;

    /// <summary>The tips' table, and what a shortage of each item says.</summary>
    private static IEnumerable<string> ToastTexts() =>
        typeof(Texts.Tips)
            .GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Where(property => property.PropertyType == typeof(TextRef))
            .Select(property => LanguageMgr.GetNewTranstion((TextRef)property.GetValue(null)!))
            .Concat(PZBMainRes_DataGetter.GetArray().Select(item => Shortage.Text(item.ID)));

    /// <summary>At 250 words a minute; Chinese, which has no spaces, by its characters, one and a half to a word.</summary>
    private static double ReadingSeconds(string text)
    {
        var characters = text.Count(letter => letter >= '\u2e80' && char.IsLetterOrDigit(letter));
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Count(word => word.Any(char.IsAsciiLetter));
        return (words + characters / 1.5) / (250 / 60.0);
    }

    /// <summary>
    /// Even lines do not cut one of the game's own words that full lines keep whole: narrowed, the Chinese tip of a
    /// shortfall once ended a line inside "材料".
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void AToastsEvenLinesCutNoWordThatFullLinesKeepWhole(int width, int height)
    {
        TestGame.Speak(1);
        Game.InWindow(width, height);
        Shortage.Toast(StaticValue.WoodPropID);
        Game.Run(0.5);

        var text = UIMgr.Ins.GetUIByShowingUIDic<UITips>()!.Tips_Text;
        Assert.Empty(text.CutWords().Words);
    }

    /// <summary>
    /// A toast keeps off the box of a dialog that dims the window, frame and all, and not only off its words and buttons,
    /// whether the dialog opens under it or was open before: "Task done! Claim your reward." once stood on the workers
    /// panel's left edge, clear of its counters, and moved aside for it only as far as its first, small frame as it
    /// zoomed in.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, true)]
    [InlineData(1280, 720, true)]
    [InlineData(1600, 900, false)]
    [InlineData(1280, 720, false)]
    public void AToastKeepsOffTheBoxOfADialog(int width, int height, bool opensUnderIt)
    {
        Game.InWindow(width, height);
        UIPeopleMgr Open()
        {
            var panel = UIMgr.Ins.ShowUI<UIPeopleMgr>()!;
            Game.Run(0.5);
            return panel;
        }
        var before = opensUnderIt ? null : Open();
        UITaskCompleteTips.Toast(LanguageMgr.GetNewTranstion(Texts.TaskPanel.TaskDone), complete: true);
        Game.Run(0.5);
        var panel = before ?? UIMgr.Ins.ShowUI<UIPeopleMgr>()!;
        // The toasts make way in the frames that end in a picture.
        for (var frame = 0; frame < 0.8 * Time.FramesPerSecond; frame++)
            Game.Host.Step(() => { });

        var line = UIMgr
            .Ins.GetUIByShowingUIDic<UITaskCompleteTips>()!
            .Node.GetComponentsInChildren<UITaskCompleteClose>()
            .Single(line => line.isPop);
        var (box, toast) = (panel.content.Rect.ScreenArea, line.Node.Rect.ScreenArea);
        Assert.True(box.Intersect(toast).IsEmpty, $"The toast {toast} lies on the dialog {box}.");
    }

    [Fact]
    public void ThePopulationManagerLeavesNoListenersBehindAfterRebuilding()
    {
        var camp = Colony.Raise(StaticValue.m_WoodBuildID);
        (int, int) Listeners() => (Count(GameEventSystem.OnBuildFire), Count(camp.m_OnGraMonkeyChanange));
        var before = Listeners();

        var panel = UIMgr.Ins.ShowUI<UIPeopleMgr>()!;
        var rows = panel.m_BuildPeopleShowItems.Rows.Count;
        var site = Colony.Site(StaticValue.m_StoneBuildID);
        Assert.Equal(rows, panel.m_BuildPeopleShowItems.Rows.Count);
        site.QuickCreatComplete();
        Assert.Equal(rows + 1, panel.m_BuildPeopleShowItems.Rows.Count);

        panel.ClosePanel();
        Assert.Equal(before, Listeners());
    }

    /// <summary>
    /// A wood camp completed while the workers are open comes in among the camps, above the row under the pointer: the
    /// rows below it once moved down at once, and a click on the cropland's plus staffed the stone camp that slid under
    /// it. Now they keep still for the pointer, and once it leaves they glide down in sight, the new camp coming in.
    /// </summary>
    [Fact]
    public void AWorkplaceCompletedWhileTheWorkersAreOpenMovesNoRowUnderThePointer()
    {
        Game.InWindow(1600, 900);
        Colony.Raise(StaticValue.m_WoodBuildID);
        Colony.Raise(StaticValue.m_StoneBuildID);
        var cropland = Colony.Raise(StaticValue.m_CroplandBuildID);
        var panel = UIMgr.Ins.ShowUI<UIPeopleMgr>()!;
        Game.Run(0.5);
        var input = Host.Get<InputQueue>();
        var plus = panel.m_BuildPeopleShowItems.Rows[^1].m_AddBtn.Node.Rect.ScreenArea.Centre;
        input.MoveTo(plus);
        Game.Run(0.2);

        var camp = Colony.Site(StaticValue.m_WoodBuildID);
        camp.QuickCreatComplete();
        Game.Run(1);
        input.Click(plus);
        Game.Run(0.2);
        Assert.Single(cropland.MonkeyGarr);

        input.MoveTo(Vector2.Zero);
        Game.Run(GlidingList.GlideSeconds + 0.2);
        var rows = panel.m_BuildPeopleShowItems.Rows;
        Assert.Equal(
            rows.Select(row => row.Node.Rect.ScreenArea.Centre.Y).OrderDescending(),
            rows.Select(row => row.Node.Rect.ScreenArea.Centre.Y)
        );
        Assert.All(rows, row => Assert.Equal(1, row.Node.GetComponent<CanvasGroup>()?.Alpha ?? 1));
        Assert.Contains(rows, row => row.m_BuildingBase == camp);
    }

    /// <summary>
    /// The workers open at night in an upright window in Chinese, scrolled down to the sawmill, whose two workers sleep
    /// at home, and the hand rests on the hospital's minus above it. At daybreak a wood camp is completed, which comes in
    /// far above and would push every row down: the rows keep still for the hand, the sawmill with them, and the hand
    /// goes down to the sawmill's minus and takes both of its workers. The sawmill once slid out of the view on its own,
    /// leaving a gap at the list's end, and both clicks on its minus there did nothing.
    /// </summary>
    [Fact]
    public void AWorkplaceCompletedAtDaybreakLeavesTheLastRowInSightForTheHandThatRestsAboveIt()
    {
        TestGame.Speak((int)GameLanguage.ChineseSimplified);
        Game.InWindow(720, 1280);
        Colony.KeepThePeace();
        Colony.EndTheLessons();
        Colony.Populate(12);
        Colony.Enrich();
        int[] workplaces =
        [
            StaticValue.m_WoodBuildID,
            StaticValue.m_StoneBuildID,
            StaticValue.m_CroplandBuildID,
            StaticValue.m_HuntingBuildID,
            StaticValue.m_DefenseTowerBuildID,
            StaticValue.m_HospitalBuildID,
        ];
        foreach (var kind in workplaces)
            Colony.Raise(kind);
        var sawmill = Colony.Raise(StaticValue.m_SawMillBuildID);
        Colony.Staff(sawmill);
        Colony.Staff(sawmill);
        Hud._dayCd.Value = 1;
        Game.Run(20);
        Assert.All(sawmill.MonkeyGarr, worker => Assert.True(worker.IsIn(FSMStateType.Rest)));
        var panel = UIMgr.Ins.ShowUI<UIPeopleMgr>()!;
        Game.Run(0.5);
        var view = panel.m_BuildList.GetComponent<ScrollView>()!;
        view.NormalizedPosition = 0;
        Game.Run(0.5);
        BuildPeopleShowItem Row(BuildingBase building) =>
            panel.m_BuildPeopleShowItems.Rows.Single(row => row.m_BuildingBase == building);
        var (sawmillRow, above) = (Row(sawmill), panel.m_BuildPeopleShowItems.Rows[^2]);
        var minus = sawmillRow.m_LessenBtn.Node.Rect.ScreenArea.Centre;
        var input = Host.Get<InputQueue>();
        input.MoveTo(above.m_LessenBtn.Node.Rect.ScreenArea.Centre);
        Game.Run(0.3);

        Hud._dayCd.Value = 1;
        Game.Run(1.2);
        Assert.True(Hud.dayTimest);
        Colony.Site(StaticValue.m_WoodBuildID).QuickCreatComplete();
        void AssertTheSawmillIsInSight(string when)
        {
            var (row, list) = (Row(sawmill).Node, view.Rect.ScreenArea);
            var area = row.Rect.ScreenArea;
            Assert.True(
                area.Min.Y >= list.Min.Y - 1
                    && area.Max.Y <= list.Max.Y + 1
                    && (row.GetComponent<CanvasGroup>()?.Alpha ?? 1) >= 1,
                $"{when}: the sawmill's row at {area.Min.Y:0}-{area.Max.Y:0} in the view {list.Min.Y:0}-{list.Max.Y:0}"
            );
        }
        for (var frame = 0; frame < GlidingList.MostSeconds * 2 * Time.FramesPerSecond; frame++)
        {
            Game.Host.Step();
            AssertTheSawmillIsInSight($"frame {frame} after the completion");
        }
        input.MoveTo(minus);
        Game.Run(0.3);
        foreach (var click in (int[])[1, 2])
        {
            input.Click(minus);
            Game.Run(0.3);
            AssertTheSawmillIsInSight($"click {click}");
        }
        Assert.Empty(sawmill.MonkeyGarr);
        Assert.Equal("0/2", Row(sawmill).m_WorkNumDes.Value);
    }

    /// <summary>
    /// The list of workplaces opens as high as its rows, up to its full height, where the lighthouse alone stood over
    /// half a window left blank beneath it; a workplace completed while it is open comes in at its scroll, and no row
    /// moves. Upright a grown colony's window is no taller than leaves the toasts their lane over the display's foot,
    /// where it had filled the window from the clock to the captions of the display's buttons.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void TheListOfWorkplacesOpensAsHighAsItsRowsUpToItsFullHeight(int width, int height)
    {
        Game.InWindow(width, height);
        var panel = UIMgr.Ins.ShowUI<UIPeopleMgr>()!;
        Game.Run(0.5);
        float List() => panel.m_BuildList.Rect.Height;
        var lighthouse = Assert.Single(panel.m_BuildPeopleShowItems.Rows);
        Assert.Equal(lighthouse.Node.Rect.Height, List(), 1);
        var first = panel.m_BuildPeopleShowItems.Rows[0].Node.Rect.ScreenArea;

        Colony.Site(StaticValue.m_WoodBuildID).QuickCreatComplete();
        Game.Run(0.5);
        Assert.Equal(2, panel.m_BuildPeopleShowItems.Rows.Count);
        Assert.Equal(
            (lighthouse.Node.Rect.Height, first),
            (List(), panel.m_BuildPeopleShowItems.Rows[0].Node.Rect.ScreenArea)
        );

        panel.ClosePanel();
        Game.Run(0.5);
        UIMgr.Ins.ShowUI<UIPeopleMgr>();
        Game.Run(0.5);
        Assert.Equal(panel.m_BuildItemParent.Rect.Height, List(), 1);
        Assert.True(List() > 1.5f * lighthouse.Node.Rect.Height, $"two rows in a list {List()} high");

        panel.ClosePanel();
        Game.Run(0.5);
        for (var camp = 0; camp < 8; camp++)
            Colony.Raise(StaticValue.m_WoodBuildID);
        UIMgr.Ins.ShowUI<UIPeopleMgr>();
        Game.Run(0.5);
        if (SheetPlace.Upright)
            Assert.Equal(SheetPlace.TallestDialog, panel.content.Rect.Height, 1);
        else
            Assert.Equal(
                MathF.Min(
                    UIPeopleMgr.ListHeight,
                    SheetPlace.TallestUnderTheTop(
                        SheetPlace.DialogAcross(panel.content.Rect.Width),
                        SheetPlace.RiseAbove(panel.content)
                    ) - (panel.content.Rect.Height - List())
                ),
                List(),
                1
            );
    }

    /// <summary>
    /// A tall dialog stands under the display's clock and counters, its close button too, and whole in the window: at
    /// 16:10 the counters take two rows, and the workers' and the store's titles lay over food and wood.
    /// </summary>
    [Theory]
    [InlineData(1440, 900, PhoneLanguage.FallbackID)]
    [InlineData(1440, 900, PhoneLanguage.ChineseID)]
    [InlineData(1600, 900, PhoneLanguage.FallbackID)]
    [InlineData(1920, 1080, PhoneLanguage.FallbackID)]
    public void ATallDialogStandsUnderTheDisplaysCounters(int width, int height, int language)
    {
        Game.InWindow(width, height, language);
        PlayerDataMgr.Ins.GetStoreSave().unlockBox = true;
        for (var camp = 0; camp < 8; camp++)
            Colony.Raise(StaticValue.m_WoodBuildID);
        Game.RunDrawn(0.5);
        List<Node> top = [.. Hud.mainRItems.Select(counter => counter.Node).Where(node => node.IsActive)];
        foreach (var which in new[] { "workers", "store" })
        {
            UIBase panel = which == "workers" ? UIMgr.Ins.ShowUI<UIPeopleMgr>()! : UIMgr.Ins.ShowUI<StorePanel>()!;
            Game.RunDrawn(0.8);
            var box = panel
                .Node.GetComponentsInChildren<Button>()
                .Select(button => button.Node)
                .Where(node => node.Name == "Close" && node.IsActive)
                .Select(close => close.Parent!)
                .Single();
            var drawn = box.Rect.ScreenArea;
            foreach (var close in box.GetComponentsInChildren<Button>().Where(b => b.Node.Name == "Close"))
                drawn = new Area(
                    Vector2.Min(drawn.Min, close.Rect.ScreenArea.Min),
                    Vector2.Max(drawn.Max, close.Rect.ScreenArea.Max)
                );
            Assert.True(
                drawn.Min.Y >= 0 && drawn.Max.Y <= Screen.Size.Y,
                $"the {which} at {drawn} stand within the window"
            );
            foreach (var part in top)
                Assert.False(
                    part.Rect.ScreenArea.Overlaps(drawn),
                    $"the {which} at {drawn} lie over {part} at {part.Rect.ScreenArea}"
                );
            panel.ClosePanel();
            Game.RunDrawn(0.5);
        }
    }

    [Fact]
    public void AssigningEveryoneLeavesABurningBuildingToItsOwnWorkers()
    {
        var (burning, standing) = (Colony.Raise(StaticValue.m_WoodBuildID), Colony.Raise(StaticValue.m_StoneBuildID));
        Colony.Populate(10);
        Colony.Ignite(burning);
        var panel = UIMgr.Ins.ShowUI<UIPeopleMgr>()!;

        panel.m_OneDispatchBtn.g_MySelfBtn.Clicked.Raise();
        Assert.Equal((0, standing.m_MonkeyNum), (burning.MonkeyGarr.Count, standing.MonkeyGarr.Count));
    }

    [Fact]
    public void AVoyageRunsToItsEndWhateverThePlayerPresses()
    {
        UIMgr.Ins.ShowUI<JumpScenePanel>(new JumpScenePanelData(2));
        var keyboard = Host.Get<InputQueue>();
        foreach (var key in (Key[])[Key.Space, Key.Escape, Key.Enter])
        {
            keyboard.KeyDown(key);
            Game.Run(0.1);
            keyboard.KeyUp(key);
            Game.Run(0.4);
        }
        Assert.True(JumpScenePanel.IsUnderWay);

        Game.Run(20);
        Assert.Equal((false, 2, 1f), (JumpScenePanel.IsUnderWay, PlayerDataMgr.Ins.GetCurChapterID(), Time.Scale));
        Assert.Equal(PassSceneName.OfChapter(2), Scene.Name);
    }

    [Fact]
    public void TheStatisticsTakeTheNewChaptersGoodsAndTheOldRowsStopListening()
    {
        var panel = UIMgr.Ins.ShowUI<UIGameData>()!;
        var others = Count(GameEventSystem.m_OnResMatChanageForInt) - panel.m_ResCreatItems.Count;
        var othersOfStores = Count(GameEventSystem.m_OnWareHouseMatChanage) - panel.m_ResCreatItems.Count;
        var oldRow = panel.m_ResCreatItems[0];
        panel.ClosePanel();
        UIMgr.Ins.ShowUI<JumpScenePanel>(new JumpScenePanelData(2));
        Game.Run(20);

        UIMgr.Ins.ShowUI<UIGameData>();
        Assert.False(oldRow.IsAlive());
        Assert.Contains(panel.m_ResCreatItems, row => row.m_ResCreatType == StaticValue.AdvancedCoalPropID);
        Assert.Equal(others + panel.m_ResCreatItems.Count, Count(GameEventSystem.m_OnResMatChanageForInt));
        Assert.Equal(othersOfStores + panel.m_ResCreatItems.Count, Count(GameEventSystem.m_OnWareHouseMatChanage));
    }

    /// <summary>
    /// A block's explanation fills the block's room with its words in the middle of it: the production's, at the top of
    /// a room as tall as its rows, had left the lower third of the window blank, in both languages and shapes.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, PhoneLanguage.FallbackID)]
    [InlineData(720, 1280, PhoneLanguage.ChineseID)]
    public void TheStatisticsExplanationsFillTheirBlocksRoomWithTheirWordsInTheMiddle(
        int width,
        int height,
        int language
    )
    {
        Game.InWindow(width, height, language);
        var panel = UIMgr.Ins.ShowUI<UIGameData>()!;
        Game.Run(1);
        foreach (
            var (button, words, block) in new[]
            {
                (panel.m_ServivalResTipBtn, panel.m_ServivalResTipStr, panel.m_ServivalResItemParent),
                (panel.m_ResCreatTipBtn, panel.m_ResCreatTipStr, panel.m_ResCreatItemParent),
            }
        )
        {
            var room = block.Rect.ScreenArea;
            button.Clicked.Raise();
            Game.Run(0.2);
            panel.Node.Rect.LayoutNow();
            // The lines stand in the words' box by its alignment; the screen's areas stand up from its foot.
            var box = words.Node.Rect.ScreenArea;
            var drawn = words.PreferredHeight(words.Node.Rect.Width) * box.Height / words.Node.Rect.Height;
            var foot = box.Min.Y + (box.Height - drawn) * words.Align.Share().Y;
            var (above, below) = (room.Max.Y - foot - drawn, foot - room.Min.Y);
            Assert.True(
                MathF.Abs(above - below) < room.Height / 10,
                $"\"{words.Value[..12]}\" leaves {below:0} px under it, {above:0} over it"
            );
            button.Clicked.Raise();
        }
    }

    [Fact]
    public void TheStatisticsTitleAndCloseButtonStayPutWhileEitherHelpShows()
    {
        var panel = UIMgr.Ins.ShowUI<UIGameData>()!;
        Game.Run(1);
        (Area, Area) Places()
        {
            panel.Node.Rect.LayoutNow();
            return (panel.m_WindowTittle.Rect.ScreenArea, panel.m_CloseBtn.Rect.ScreenArea);
        }
        var before = Places();
        foreach (var help in (Button[])[panel.m_ResCreatTipBtn, panel.m_ServivalResTipBtn])
        {
            help.Clicked.Raise();
            Assert.Equal(before, Places());
            help.Clicked.Raise();
            Assert.Equal(before, Places());
        }
    }

    [Fact]
    public void AGoodsRowShowsItsStockAndRatesAndNothingMoreWhenEveryStoreIsFull()
    {
        Colony.Raise(StaticValue.m_StoneBuildID);
        var room = GlobalFunction
            .GetAllWareHouse(StaticValue.StonePropID)
            .Sum(store => store.g_MaxSaveNum - store.g_CurrSaveNum);
        GlobalFunction.AddProp(StaticValue.StonePropID, room);

        var panel = UIMgr.Ins.ShowUI<UIGameData>()!;
        var row = panel.m_ResCreatItems.Single(row => row.m_ResCreatType == StaticValue.StonePropID);
        Text[] figures = [row.CurrResNum, row.CreatResNum, row.MinStr, row.CostResNum, row.MinStr02];
        Assert.Equal(figures, row.Node.GetComponentsInChildren<Text>());
    }

    [Fact]
    public void AStoredGoodsStockFollowsTheStoresWhileThePanelIsOpen()
    {
        Colony.Raise(StaticValue.m_StoneBuildID);
        var panel = UIMgr.Ins.ShowUI<UIGameData>()!;
        var row = panel.m_ResCreatItems.Single(row => row.m_ResCreatType == StaticValue.StonePropID);

        GlobalFunction.AddProp(StaticValue.StonePropID, 37);
        Assert.Equal(37, GlobalFunction.GetProp(StaticValue.StonePropID));
        Assert.Equal("37", row.CurrResNum.Value);
        GlobalFunction.UseProp(StaticValue.StonePropID, 12);
        Assert.Equal("25", row.CurrResNum.Value);
    }

    [Fact]
    public void InChineseNoUnitOfTheStatisticsSaysPerTwice()
    {
        Save.playerGameLanguageID = 1;
        LanguageMgr.ChangeLanguage();

        var panel = UIMgr.Ins.ShowUI<UIGameData>()!;
        var units = panel.m_ResCreatItems.SelectMany(row => new[] { row.MinStr.Value, row.MinStr02.Value }).ToArray();
        Assert.Contains("/分钟", units);
        // The slash already reads "per": "/每餐" would say it twice.
        Assert.All(units, unit => Assert.DoesNotContain("/每", unit));
    }

    [Theory]
    [InlineData(0f, "0", "0")]
    [InlineData(2.5f, "2.5", "-2.5")]
    [InlineData(1273.8f, "1273.8", "-1273.8")]
    public void UseIsWrittenWithItsMinusButNothingUsedIsAPlainZeroAndInBareDigits(
        float rate,
        string made,
        string used
    ) => Assert.Equal((made, used), (ResCreatItemBase.Made(rate), ResCreatItemBase.Used(rate)));

    [Theory]
    [InlineData(0, SupplyRating.Good)]
    [InlineData(1, SupplyRating.Middle)]
    [InlineData(3, SupplyRating.Bad)]
    public void CareIsRatedByTheShareOfThoseLaidUp(int injured, SupplyRating rating)
    {
        Colony.Populate(10);
        Const_DataGetter.Data.HospitalStandard = [0.05f, 0.25f];
        Colony.Workers[..injured].ForEach(worker => worker.aIData.isInjury = true);
        Assert.Equal(rating, ServivalResItem.Rate(ServivalResItemType.Hospital));
    }

    [Fact]
    public void AChapterIsCountedAtItsFirstVisitOnly()
    {
        foreach (var chapter in new[] { 2, 1, 2 })
        {
            UIMgr.Ins.ShowUI<JumpScenePanel>(new JumpScenePanelData(chapter));
            Game.Run(20);
        }
        Assert.Equal(1, LinesWith("event_map"));
    }

    private static int Count(Delegate? listeners) => listeners?.GetInvocationList().Length ?? 0;

    /// <summary>
    /// A price that cannot be paid shows one tip, which names the first item short and where it comes from; it once
    /// said only "You don't have enough", and left the player to guess which of the price's items.
    /// </summary>
    [Theory]
    [InlineData(
        3,
        StaticValue.WoodPropID,
        "Not enough Wood. Cut and stored by wood camps.",
        "Not enough Diamonds. Earned from tasks, raids and expeditions."
    )]
    [InlineData(
        3,
        StaticValue.MushroomPropID,
        "Not enough Mushrooms. From idle workers, hunters and mushroom farms.",
        "Not enough Diamonds. Earned from tasks, raids and expeditions."
    )]
    [InlineData(
        1,
        StaticValue.MushroomPropID,
        "蘑菇不足。来自空闲工人、猎人和蘑菇园。",
        "钻石不足。通过任务、守卫战和远征获得。"
    )]
    public void APriceThatCannotBePaidNamesWhatIsShortAndNothingElse(
        int language,
        int drained,
        string upgrade,
        string finish
    )
    {
        TestGame.Speak(language);
        Colony.Prosper();
        var home = Colony.Raise(StaticValue.m_HomeBuildID);
        Colony.Raise(StaticValue.m_WoodBuildID);
        Colony.Enrich();
        Assert.Equal([StaticValue.WoodPropID, StaticValue.MushroomPropID], Upgrades.Price(home).Keys.Order());
        foreach (var item in new[] { drained, StaticValue.DiamPropID })
            GlobalFunction.UseProp(item, GlobalFunction.GetProp(item));

        Assert.False(Upgrades.TryStart(home));
        Assert.Equal([upgrade], ToastLines());
        home.UpLevelBuild();
        Upgrades.FinishNow(home);
        Assert.Equal([finish], ToastLines());
    }

    private static string[] ToastLines()
    {
        var toast = UIMgr.Ins.GetUIByShowingUIDic<UITips>()!;
        UIMgr.Ins.HideUI<UITips>();
        return
        [
            .. toast.Node.GetComponentsInChildren<Text>().Select(text => text.Value).Where(text => text.Length > 0),
        ];
    }
}
