namespace Beaconshore.Tests.Hud;

public sealed class DisplayTests() : HudFixture(chapter: 2)
{
    [Fact]
    public void ProsperityIsReportedInStepsAndCappedOnlyWhereItIsShown()
    {
        var saved = GMData.Data()._UIMainData;
        saved.prosperity = 1000;
        Hud.prosperity.Value = 1010;
        Assert.Equal((1000, 0), (saved.prosperity, LinesWith("glory_2_1000")));
        Hud.prosperity.Value = 1035;
        Assert.Equal((1035, 1, 0), (saved.prosperity, LinesWith("glory_2_1020"), LinesWith("glory_2_1030")));

        Const_DataGetter.Data.indexlimit = 1040;
        Hud.prosperity.Value = 2000;
        Assert.Equal(("1,040", 1040), (Hud.prosperity_Text.Value, Save.ChapterData_Lz[2].honorValue));
        Assert.True(GlobalFunction.UseHonor(2000));
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(900, 1600)]
    [InlineData(506, 900)]
    public void AnUprightTopHoldsEveryCounterOfTensOfThousandsInThreeRowsOfReadablePills(int width, int height)
    {
        Screen.Size = new(width, height);
        FillCounters(88_888);
        Hud.prosperity.Value = 88_888;
        Game.Run(0.5);

        Assert.Equal(10, Hud.mainRItems.Count(counter => counter.Node.IsActive));
        Assert.InRange(SheetPlace.TopHeight / Canvas.Size.Y, 0, 0.15f);
        AssertTopReadsApart(
            Hud.day_bar_btn.Node,
            Hud.prestige_bg.Node,
            Hud.m_SettingPanelBtn.Node,
            Hud.m_peopleTipBtn.Node
        );
    }

    [Fact]
    public void TheButtonsThatAnOpenSheetWouldCutFadeAndComeBackWhenItCloses()
    {
        var buttons = ButtonsThatGiveWay();
        Game.Run(0.5);
        Assert.All(buttons, button => Assert.Equal(1, button.Require<CanvasGroup>().Alpha));

        // The right half of the screen, where a sheet stands in a wide window.
        var sheet = new Area(new(Screen.Size.X / 2, 0), Screen.Size);
        SheetPlace.Open = sheet;
        Game.Run(0.5);
        var cut = buttons.Where(button => sheet.Overlaps(button.Rect.ScreenArea)).ToList();
        Assert.NotEmpty(cut);
        Assert.NotEqual(buttons.Count, cut.Count);
        Assert.All(buttons, button => Assert.Equal(cut.Contains(button) ? 0 : 1, button.Require<CanvasGroup>().Alpha));

        SheetPlace.Open = null;
        Game.Run(0.5);
        Assert.All(buttons, button => Assert.Equal(1, button.Require<CanvasGroup>().Alpha));
    }

    /// <summary>
    /// The tasks' box, its cross on the corner and the note of what the chest holds draw over the display: the buttons
    /// that they lie on fade, as under the build menu, and come back when the panel closes. Upright, the cross stands
    /// on a button of the column at the right, and so it does in a wide window, where the tasks stand at the right.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void TheButtonsUnderTheTasksFadeAndComeBackWhenTheyClose(int width, int height)
    {
        Game.InWindow(width, height);
        Hud.ShowMapBtn();
        var buttons = ButtonsThatGiveWay();
        var tasks = UIMgr.Ins.ShowUI<UITaskPanel>()!;
        Game.Run(1);
        tasks.TreasureBox1_Btn.Clicked.Raise();
        Game.Run(0.5);
        Assert.True(tasks.StageReward_Obj.IsActive);

        Node[] drawn = [tasks.m_WindowTran, tasks.Close1_Btn.Node, tasks.StageReward_Obj];
        var under = buttons
            .Where(button => drawn.Any(part => part.Rect.ScreenArea.Overlaps(button.Rect.ScreenArea)))
            .ToList();
        var cross = tasks.Close1_Btn.Node.Rect.ScreenArea;
        Assert.Contains(under, button => button.Rect.ScreenArea.Overlaps(cross));
        Assert.All(
            buttons,
            button => Assert.Equal(under.Contains(button) ? 0 : 1, button.Require<CanvasGroup>().Alpha)
        );

        UIMgr.Ins.HideUI<UITaskPanel>();
        Game.Run(1);
        Assert.All(buttons, button => Assert.Equal(1, button.Require<CanvasGroup>().Alpha));
    }

    /// <summary>
    /// No button of the display's foot shows cut by the tasks: upright, a stage with fewer rows leaves the panel short,
    /// and the tasks' own button in the corner stood half under its lower edge while the rest had faded.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void NoButtonOfTheFootShowsUnderTheTasks(int width, int height)
    {
        Game.InWindow(width, height);
        var tasks = UIMgr.Ins.ShowUI<UITaskPanel>()!;
        Game.Run(1);

        Node[] drawn = [tasks.m_WindowTran, tasks.Close1_Btn.Node];
        var shown = Hud
            .Down_Obj.GetComponentsInChildren<Button>()
            .Where(button => button.Node.IsActive)
            .Where(button => drawn.Any(part => part.Rect.ScreenArea.Overlaps(button.Node.Rect.ScreenArea)))
            .Where(button => button.Node.GetComponentInParent<CanvasGroup>() is not { Alpha: 0 })
            .Select(button => $"{button.Node} at {button.Node.Rect.ScreenArea}");
        Assert.Empty(shown);
    }

    /// <summary>The display's buttons on show in the groups that give way to an open sheet, menu or list.</summary>
    private static List<Node> ButtonsThatGiveWay() =>
        Hud
            .Node.GetComponentsInChildren<Component>()
            .Where(part => part.GetType().Name == "SheetGiveWay")
            .SelectMany(group => Enumerable.Range(0, group.Node.ChildCount).Select(group.Node.Child))
            .Where(button => button.IsActive)
            .ToList();

    /// <summary>A notice that comes in over the chosen building is out of sight at once, not for a fade later.</summary>
    [Fact]
    public void ANoticeThatComesOverTheChosenBuildingIsOutOfSightFromItsFirstPicture()
    {
        Game.Run(0.5);
        try
        {
            // Beside the column of notices while it is empty, where a line of one reaches.
            var column = Hud.Death_Obj.Rect.ScreenArea;
            SheetPlace.Chosen = (Hud.Node, new Area(new(column.Max.X + 20, 0), Screen.Size));
            Game.Run(0.5);
            Assert.Equal(1, Hud.Death_Obj.GetComponent<CanvasGroup>()?.Alpha ?? 1);

            Hud.SetDeath(DeathType.None, true, "A castaway");
            for (var frame = 0; frame < 3; frame++)
                Game.Host.Step(() => { });
            Assert.True(SheetPlace.Chosen.Value.Pixels.Overlaps(Hud.Death_Obj.Rect.ScreenArea));
            Assert.Equal(0, Hud.Death_Obj.Require<CanvasGroup>().Alpha);
        }
        finally
        {
            SheetPlace.Chosen = null;
        }
    }

    [Fact]
    public void ThreeNoticesShowAtMostAndOnlyDeathsRevealTheSummary()
    {
        foreach (var text in new[] { "a", "b", "c", "d" })
            Hud.SetDeath(DeathType.None, true, text);
        Game.Run(0.1);
        var shown = Hud.Death_Obj.GetComponentsInChildren<Text>().Select(text => text.Value);
        Assert.Equal(["b", "c", "d"], shown);

        for (var deaths = 0; deaths < Const_DataGetter.Data.DHTipsNum; deaths++)
        {
            Assert.False(Hud.Death_Btn.Node.IsActive);
            Hud.SetDeath(DeathType.eat);
        }
        Assert.True(Hud.Death_Btn.Node.IsActive);
    }

    /// <summary>
    /// A notice that comes while the game stands still, as it does through the opening lessons' talks, grows to its size
    /// all the same: held in the middle of its growth, "Our search party found a survivor!" stood a third of its size,
    /// its words some 11 pixels high, for as long as the talk lasted.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ANoticeGrowsToItsSizeWhileTheGameStandsStill(bool arrival)
    {
        Game.Run(0.5);
        Time.Scale = 0;
        try
        {
            if (arrival)
                Hud.SetDeath(DeathType.None, true, "Our search party found a survivor!");
            else
                Hud.SetDeath(DeathType.eat);
            Game.Run(0.8);
            var notice = Hud.Death_Obj.GetComponentsInChildren<DhTips>().Single(tips => tips.Node.IsActive);
            Assert.Equal(1, notice.Node.LocalScale.X, 0.02f);
        }
        finally
        {
            Time.Scale = 1;
        }
    }

    /// <summary>
    /// An arrival's notice and a death's read as well as the words over the world, their capitals at least 16 pixels high,
    /// in each shape of window and in both languages, whole, and on none of the display's buttons: at 26 units, shrunk to
    /// fit 560, "Our search party found a survivor!" stood 13 pixels high at 1600 x 900.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, 0)]
    [InlineData(1280, 720, 0)]
    [InlineData(540, 960, 0)]
    [InlineData(900, 1600, 0)]
    [InlineData(1600, 900, 1)]
    [InlineData(540, 960, 1)]
    [InlineData(720, 1280, 1)]
    public void ANoticesWordsStandSixteenPixelsHighWholeAndOffTheButtons(int width, int height, int language)
    {
        if (language == 1)
            TestGame.Speak(language);
        Game.InWindow(width, height);
        foreach (
            var (cause, words) in new[]
            {
                (DeathType.None, LanguageMgr.GetNewTranstion(Texts.Survivors.SurvivorFound)),
                (DeathType.anoxia, ""),
            }
        )
        {
            Hud.SetDeath(cause, cause == DeathType.None, words);
            Game.Run(0.8);
            var notice = Hud.Death_Obj.GetComponentsInChildren<DhTips>().Last(tips => tips.Node.IsActive);
            var text = notice.ContentDeath_Text;
            var drawn = Seen.PieceOf(text)!.Value.Area;
            var em = text.DrawnSize * text.Node.Rect.ScreenArea.Height / text.Node.Rect.Height;
            Assert.True(em * Typeface.CapHeight >= 15.5f, $"\"{text.Value}\" {em * Typeface.CapHeight:0.0} px high");
            Assert.False(text.Overflows, $"\"{text.Value}\" is cut");
            Assert.Equal(drawn, drawn.Intersect(new Area(Vector2.Zero, Screen.Size)));
            var covered = Hud
                .Node.GetComponentsInChildren<Button>()
                .Where(button => button.Node.IsActive && !button.Node.IsUnder(Hud.Death_Obj))
                .Where(button => button.Node.GetComponentInParent<CanvasGroup>() is not { Alpha: 0 })
                .Where(button => button.Node.Rect.ScreenArea.Overlaps(notice.Node.Rect.ScreenArea))
                .Select(button => $"{button.Node} at {button.Node.Rect.ScreenArea}");
            Assert.Empty(covered);
            Game.Run(2);
        }
    }

    /// <summary>
    /// A search is sent out, and its banner stands in the middle of the window while the first survivors are found: their
    /// notices, growing in and grown, are drawn clear of the banner's sunburst and ribbon, in an upright window, where
    /// both stand in the middle, as in a wide one. Upright, "Our search party found a survivor!" grew in under the
    /// ribbon, 6 pixels high at first.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1280)]
    [InlineData(1600, 900)]
    public void TheNoticesOfSurvivorsFoundKeepOffTheSearchsBanner(int width, int height)
    {
        Screen.Size = new(width, height);
        Game.Run(0.5);
        UIMgr.Ins.ShowUI<UIPopAnim>();
        var banner = UIMgr.Ins.GetUIByShowingUIDic<UIPopAnim>()!.Node;
        Game.Run(0.1);
        var read = 0;
        for (var frame = 0; frame < 50; frame++)
        {
            if (frame is 0 or 20)
                Hud.SetDeath(DeathType.None, true, "Our search party found a survivor!");
            Game.Host.Step(() => { });
            var pieces = Canvas.DrawnPieces();
            var shown = pieces.Where(piece => piece.Drawer.Node.IsUnder(banner) && piece.Alpha >= 0.5f).ToList();
            foreach (var notice in Hud.Death_Obj.GetComponentsInChildren<DhTips>().Where(tips => tips.Node.IsActive))
            {
                if (
                    pieces.FirstOrDefault(piece => piece.Drawer == notice.ContentDeath_Text)
                    is not { Drawer: not null } words
                )
                    continue;
                read++;
                foreach (var piece in shown)
                    Assert.True(
                        piece.Area.Intersect(words.Area).IsEmpty,
                        $"frame {frame}: the notice's words at {words.Area.Min:0} to {words.Area.Max:0} under {piece.Drawer.Node} at {piece.Area.Min:0} to {piece.Area.Max:0}"
                    );
            }
        }
        Assert.True(read > 40, $"the notices were read in {read} pictures");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void ANoticeLetsAClickThroughWhileItPopsUpAndOpensTheSummaryOnceSeen(int notices)
    {
        var input = Host.Get<InputQueue>();
        for (var i = 0; i < notices; i++)
            Hud.SetDeath(DeathType.eat);
        Game.Run(0.05);
        var notice = Hud.Death_Obj.GetComponentsInChildren<DhTips>().Last(tips => tips.Node.IsActive);
        var pixel = notice.Node.Rect.ScreenArea.Centre;

        input.Click(pixel);
        Game.Run(0.2);
        Assert.Null(UIMgr.Ins.GetUIByShowingUIDic<UIDeathTipsPanel>());

        Game.Run(0.5);
        Assert.True(notice.Node.IsActive);
        input.Click(notice.Node.Rect.ScreenArea.Centre);
        Game.Run(0.2);
        Assert.NotNull(UIMgr.Ins.GetUIByShowingUIDic<UIDeathTipsPanel>());
    }

    /// <summary>
    /// A death that comes while a panel is open is not lost under its dimming: its notice is drawn over the panel, a
    /// dialog over it among them, and lets the panel keep the clicks that land on it.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void ADeathsNoticeShowsOverTheOpenPanelsAndLeavesThemTheirClicks(int width, int height)
    {
        var input = Host.Get<InputQueue>();
        var notice = NoticesOver(
                width,
                height,
                () =>
                {
                    UIMgr.Ins.ShowUI<UIPeopleMgr>();
                    UIMgr.Ins.ShowUI<UIPeopleMgrTip>();
                },
                () => Hud.SetDeath(DeathType.anoxia)
            )
            .Single();
        var words = notice.ContentDeath_Text;
        var pieces = Canvas.DrawnPieces();
        var at = pieces.ToList().FindIndex(piece => piece.Drawer == words);
        Assert.True(at >= 0, "the notice's words are drawn");
        Node[] panels =
        [
            UIMgr.Ins.GetUIByShowingUIDic<UIPeopleMgr>()!.Node,
            UIMgr.Ins.GetUIByShowingUIDic<UIPeopleMgrTip>()!.Node,
        ];
        var later = pieces
            .Skip(at + 1)
            .Where(piece => piece.Area.Overlaps(pieces[at].Area))
            .Select(piece => piece.Drawer.Node)
            .FirstOrDefault(drawn => panels.Any(drawn.IsUnder));
        Assert.True(later is null, $"{later} of a panel is drawn over the notice");

        input.Click(notice.Node.Rect.ScreenArea.Centre);
        Game.Run(0.3);
        Assert.Null(UIMgr.Ins.GetUIByShowingUIDic<UIDeathTipsPanel>());
    }

    /// <summary>
    /// Over an open panel a death's notice stands off the panel's words, its title among them, as the summary that a
    /// player opens at the next death; an arrival's stays under the panel with the rest of the display.
    /// </summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(720, 1280)]
    [InlineData(900, 1600)]
    public void OverAnOpenPanelOnlyADeathsNoticeShowsAndItCoversNoneOfThePanelsWords(int width, int height)
    {
        UIDeathTipsPanel summary = null!;
        var notices = NoticesOver(
            width,
            height,
            () => summary = UIMgr.Ins.ShowUI<UIDeathTipsPanel>()!,
            () =>
            {
                Hud.SetDeath(DeathType.healing);
                Hud.SetDeath(DeathType.None, true, "arrived");
            }
        );
        var pieces = Canvas.DrawnPieces().ToList();
        int Drawn(Component drawer) => pieces.FindIndex(piece => piece.Drawer == drawer);
        var (death, arrival) = (
            notices.Single(tips => tips.TellsOfADeath),
            notices.Single(tips => !tips.TellsOfADeath)
        );
        var words = summary.Node.GetComponentsInChildren<Text>().Where(text => text.Value.Length > 0).ToList();
        var panel = words.Select(Drawn).ToList();
        Assert.True(Drawn(death.ContentDeath_Text) > panel.Max(), "the death's notice is drawn over the panel");
        Assert.True(Drawn(arrival.ContentDeath_Text) < panel.Min(), "the arrival's notice is drawn under the panel");
        var covered = words
            .Where(text => text.Node.Rect.ScreenArea.Overlaps(death.Node.Rect.ScreenArea))
            .Select(text => text.Value);
        Assert.Empty(covered);
    }

    /// <summary>
    /// Upright the workers panel fills more of the window than a backdrop's share, so its box did not count: a death's
    /// notice in Chinese, shorter than the English, found room between the lighthouse's row and the wood camp's, clear of
    /// their words and buttons, and lay across both rows' cards. It keeps off the rows that show, as off a smaller
    /// panel's box, in both languages.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, PhoneLanguage.ChineseID)]
    [InlineData(720, 1280, PhoneLanguage.FallbackID)]
    [InlineData(900, 1600, PhoneLanguage.ChineseID)]
    public void ADeathsNoticeOverAPanelThatFillsTheWindowLiesOnNoneOfItsRows(int width, int height, int language)
    {
        if (language == 1)
            TestGame.Speak(language);
        UIPeopleMgr panel = null!;
        var notice = NoticesOver(
                width,
                height,
                () => panel = UIMgr.Ins.ShowUI<UIPeopleMgr>()!,
                () => Hud.SetDeath(DeathType.eat)
            )
            .Single()
            .Node.Rect.ScreenArea;
        var seen = panel.m_BuildItemParent.GetComponentInParent<Mask>()!.Node.Rect.ScreenArea;
        var rows = panel
            .m_BuildPeopleShowItems.Rows.Select(row => row.Node.Rect.ScreenArea.Intersect(seen))
            .Where(row => !row.IsEmpty)
            .ToList();
        Assert.NotEmpty(rows);
        Assert.All(
            rows,
            row => Assert.False(row.Grown(-1).Overlaps(notice), $"the notice at {notice} on a row at {row}")
        );
    }

    /// <summary>
    /// In a window of the size, opens the panels, lets them settle, tells of what comes, and lets its notices grow in;
    /// answers the notices that show.
    /// </summary>
    private List<DhTips> NoticesOver(int width, int height, Action open, Action tell)
    {
        Screen.Size = new(width, height);
        open();
        Game.Run(1);
        tell();
        Game.Run(0.8);
        return Hud.Death_Obj.GetComponentsInChildren<DhTips>().Where(tips => tips.Node.IsActive).ToList();
    }

    /// <summary>
    /// The offer on hand comes and goes by itself, in both shapes of window: the blessing, the needs' pills and the
    /// losses under the fire stand where they stood throughout, as they once jumped up and down with it under the
    /// pointer; the offer, while it shows, lies on none of them, and while it is away its place takes no click and shows
    /// nothing, where an empty ring once stood there as a button with no picture and no word. The times of the blessing and of all four
    /// offers at once stand within the column beside them and off the pills under it: the last reached below them.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void TheColumnUnderTheFireStandsStillAsTheOfferComesAndGoes(int width, int height)
    {
        Screen.Size = new(width, height);
        AdvControl.Ins.isStop = true;
        (Hud._HungerValue.Count, Hud._oxygenValue.Count) = (1, 1);
        Hud.Death_Btn.Node.Show();
        Node[] below = [Hud.regularAdv_Btn.Node, Hud._HungerValue.Node, Hud._oxygenValue.Node, Hud.Death_Btn.Node];
        Area[] Places() => [.. below.Select(node => node.Rect.ScreenArea)];

        Hud.SetAdLoop(OfferIds.None);
        Game.Run(1);
        var without = Places();
        var slot = Hud.Adv_Obj.Rect.ScreenArea.Centre;
        Assert.False(Canvas.TopmostAt(slot)?.IsUnder(Hud.Adv_Obj) ?? false, "the kept place takes the click");
        AssertNothingDrawnAt(slot);
        Hud.SetAdLoop(OfferIds.Food);
        Game.Run(FleetingButton.ArriveSeconds + 0.2);
        var offer = Hud.loopAdv_btn.Node;
        Assert.True(offer.IsActive);
        Assert.Equal(without, Places());
        Assert.All(
            below,
            node => Assert.True(offer.Rect.ScreenArea.Intersect(node.Rect.ScreenArea).IsEmpty, $"{node}")
        );

        for (var each = 1; each <= 4; each++)
            CDMgr.Ins.Set_CDReplace(AdvControl.Ins.GetAdvCDId(each, AdvType.loop), 120);
        CDMgr.Ins.Set_CDReplace(AdvControl.Ins.GetAdvCDId(1, AdvType.regular), 900);
        Game.Run(1.2);
        var (column, times) = (
            Hud.Adv_Obj.Parent!.Rect.ScreenArea,
            (Node[])[Hud.regularAdv2_obj, Hud.ad_Time1_obj, Hud.ad_Time2_obj, Hud.ad_Time3_obj, Hud.ad_Time4_obj]
        );
        Assert.All(times, time => Assert.True(time.IsActive, $"{time} shows"));
        Assert.Equal(without, Places());
        foreach (var time in times.Select(time => time.Rect.ScreenArea))
        {
            Assert.True(time.Min.Y >= column.Min.Y - 0.5f, $"a time at {time} reaches below the column at {column}");
            Assert.All(
                below.Skip(1),
                node => Assert.True(time.Intersect(node.Rect.ScreenArea).IsEmpty, $"a time at {time} on {node}")
            );
        }

        Hud.SetAdLoop(OfferIds.None);
        Game.Run(FleetingButton.LeaveSeconds + 0.2);
        Assert.False(offer.IsActive);
        Assert.Equal(without, Places());
        AssertNothingDrawnAt(slot);

        void AssertNothingDrawnAt(Vector2 point) =>
            Assert.DoesNotContain(
                Canvas.DrawnPieces(),
                piece => piece.Drawer.Node.IsUnder(Hud.Adv_Obj) && piece.Area.Contains(point)
            );
    }

    /// <summary>
    /// A need's pill counts workers, and shows a worker with what it lacks, read whole and within the pill: with the
    /// want alone, a bowl or a mushroom beside a bare "6" read as six bowls in store.
    /// </summary>
    [Fact]
    public void ANeedsPillShowsAWorkerBesideItsCount()
    {
        (Hud._HungerValue.Count, Hud._oxygenValue.Count, Hud._HealthValue.Count) = (6, 3, 1);
        Game.Run(0.5);
        var pieces = Canvas.DrawnPieces();
        foreach (
            var (pill, count) in new[] { (Hud._HungerValue, "6"), (Hud._oxygenValue, "3"), (Hud._HealthValue, "1") }
        )
        {
            var area = pill.Node.Rect.ScreenArea;
            var own = pieces.Where(piece => piece.Drawer.Node.IsUnder(pill.Node)).ToList();
            var worker = Assert.Single(
                own,
                piece => piece.Drawer is Image { Sprite: var sprite } && sprite == Content.Kits.Glyphs.Person
            );
            var figure = Assert.Single(own, piece => piece.Drawer is Text { Value.Length: > 0 });
            Assert.Equal(count, ((Text)figure.Drawer).Value);
            Assert.True(area.Contains(worker.Area.Min) && area.Contains(worker.Area.Max), $"{pill}: {worker.Area}");
            Assert.True(worker.Area.Max.X <= figure.Area.Min.X, $"{pill}: the worker stands before its count");
        }
    }

    [Fact]
    public void TheBoostShowsItsTierUntilItRunsOut()
    {
        CDMgr.Ins.Set_CDReplace(AdvControl.Ins.GetAdvCDId(1, AdvType.regular), 2);
        GMData.Data().regADnum = 2;
        Game.Run(0.1);
        Assert.Equal(("X1.7", false), (Hud.add_Text.Value, Hud.regularAdv_Btn_red.IsActive));
        Game.Run(3);
        Assert.Equal(("X1.5", true, -1), (Hud.add_Text.Value, Hud.regularAdv_Btn_red.IsActive, GMData.Data().regADnum));
    }

    [Fact]
    public void OnceTheFreeSkipsAreUsedUpASkipCostsDiamonds()
    {
        var price = Const_DataGetter.Data.SearchPopDiamondExp;
        GMData.Data().curDaySearchPopNum = Const_DataGetter.Data.SearchPopNum;
        GameMgr.mBasicItems_total[StaticValue.DiamPropID] = price - 1;
        SurvivorSearch.Start();
        var panel = UIMgr.Ins.ShowUI<UISearchPop>()!;
        Assert.Equal((false, true), (panel.AD_btn.Node.IsActive, panel.ExpDome_btn.Node.IsActive));

        panel.ExpDome_btn.Clicked.Raise();
        Assert.True(SurvivorSearch.IsRunning);
        GlobalFunction.AddProp(StaticValue.DiamPropID, 1);
        panel.ExpDome_btn.Clicked.Raise();
        Assert.Equal((false, 0), (SurvivorSearch.IsRunning, GlobalFunction.GetProp(StaticValue.DiamPropID)));
    }

    /// <summary>No free bed is no good news: the search's figure of room is green only while there is some.</summary>
    [Fact]
    public void TheSearchsRoomIsGreenOnlyWhileABedIsFree()
    {
        var panel = UIMgr.Ins.ShowUI<UISearchPop>()!;
        Assert.True(GameMgr.sea_pop > 0);
        Assert.Equal(Content.Kits.Theme.Good, panel.SURV_Text.Color);

        Colony.Populate(Colony.Workers.Count + GameMgr.sea_pop);
        Game.Run(0.1);
        Assert.Equal((0, Content.Kits.Theme.Bad), (GameMgr.sea_pop, panel.SURV_Text.Color));
    }

    /// <summary>
    /// The fire's warning comes in over a second rather than at once, so that a fire small for a moment, between a big
    /// fire and the next lighting, barely shows; a warning that stays is seen whole, and comes in again the next time.
    /// </summary>
    [Fact]
    public void TheFiresWarningFadesIn()
    {
        var fade = Hud.m_FireTipFade;
        Hud.m_LightHouseBuild.OnOneGotoSnow();
        Hud.DetectionFireTip();
        Game.Run(0.1);
        Assert.True(Hud.m_HideFireObj.IsActive);
        Assert.InRange(fade.Alpha, 0, 0.3f);
        Game.Run(1.2);
        Assert.Equal(1, fade.Alpha);

        Hud.m_LightHouseBuild.StartFire();
        Game.Run(0.5);
        Hud.m_LightHouseBuild.OnOneGotoSnow();
        Hud.DetectionFireTip();
        Game.Run(0.1);
        Assert.InRange(fade.Alpha, 0, 0.3f);
    }

    [Fact]
    public void FrostCoversTheWindowWhileTheFireIsOut()
    {
        var frost = Hud.m_BingDong.Require<Renderer>().Material;
        Hud.m_LightHouseBuild.OnOneGotoSnow();
        Hud.DetectionFireTip();
        Game.Run(1.3);
        Assert.Equal((1.5f, true), (frost.GetFloat(MaterialKeys.ScreenFrost), Hud.m_HideFireObj.IsActive));

        Hud.m_LightHouseBuild.StartFire();
        Game.Run(1.3);
        Assert.Equal((-1f, false), (frost.GetFloat(MaterialKeys.ScreenFrost), Hud.m_HideFireObj.IsActive));
    }
}
