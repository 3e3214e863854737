using static Beaconshore.State.StaticValue;

namespace Beaconshore.Tests.Rewards;

public sealed class RewardTests : IDisposable
{
    private readonly TestGame _game = TestGame.InChapter();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheStandingBoostIsCappedInHoursAndYieldsToTheSpeedOffer()
    {
        var boost = PZB_ResidentAdv_DataGetter.GetDataByID(1);
        (boost.effTime, boost.maxTime) = (4000, 5400);
        GMData.Data().regADnum = 0;
        AdvControl.Ins.OnClickBtnCom(1, AdvType.regular);
        AdvControl.Ins.OnClickBtnCom(1, AdvType.regular);

        Assert.Equal(5400, CDMgr.Ins.Get_AllCD("adv_eff_1_regular"));
        Assert.Contains("1.5 h", UIMgr.Ins.ShowUI<UIAdvPanel>(new UIAdvPanelData(1, AdvType.regular))!.CD1_Text.Value);
        Assert.Equal(boost.moveSp2[0], AdvControl.GetAdBuff(AdvAllType.Move_SP));
        AdvControl.Ins.OnClickBtnCom(OfferIds.Speed, AdvType.loop);
        Assert.Equal(
            PZB_IntervalAdv_DataGetter.GetDataByID(OfferIds.Speed).effNum2,
            AdvControl.GetAdBuff(AdvAllType.Move_SP)
        );
    }

    /// <summary>
    /// The mark over a claim's dialog that says that it comes at once leads with a tick, drawn as the tick's glyph: its
    /// text, "√", came out of the font as a root sign, "√ Granted at once".
    /// </summary>
    [Fact]
    public void TheMarkThatAClaimComesAtOnceLeadsWithATickAndNoRootSign()
    {
        var strip = UIMgr.Ins.ShowUI<UIAdvPanel>(new UIAdvPanelData(1, AdvType.regular))!.ad_complete;
        _game.Run(0.5);
        var texts = strip.GetComponentsInChildren<Text>().Where(text => text.Node.IsActive).ToList();
        var first = strip.GetComponentsInChildren<Image>().First(image => image.Node.IsActive && image.Node != strip);

        Assert.DoesNotContain(texts, text => text.Value.Contains('√'));
        Assert.Equal("glyph_tick", first.Sprite?.Name);
        Assert.True(
            first.Node.Rect.ScreenArea.Max.X <= texts[0].Node.Rect.ScreenArea.Min.X,
            "the tick stands before the words"
        );
    }

    [Fact]
    public void TheCountdownBarShowsOnlyOnceTheChapterHasLitItsBoost()
    {
        GMData.Data().mPlayADNumn.Remove(1);
        GMData.Data().regADnum = -1;
        var panel = UIMgr.Ins.ShowUI<UIAdvPanel>(new UIAdvPanelData(1, AdvType.regular))!;
        Assert.False(panel.adbg_obj.ActiveSelf);
        Assert.True(panel.ad_complete.ActiveSelf);
        Assert.False(panel.ad_btnBG.ActiveSelf);
        Assert.Equal("√", panel.get_Text.Value);

        panel.regAdc_btn.Clicked.Raise();

        Assert.Equal(0, GMData.Data().regADnum);
        Assert.True(panel.adbg_obj.ActiveSelf);
        panel = UIMgr.Ins.ShowUI<UIAdvPanel>(new UIAdvPanelData(1, AdvType.regular))!;
        Assert.True(panel.adbg_obj.ActiveSelf);
        Assert.True(panel.regDiam_btn.Node.ActiveSelf);
    }

    [Fact]
    public void TheCrateCostsNothingAndTheTraderAddsToIt()
    {
        var bonus = GMData.AddCard((int)CardNpcType.Trader).GetSkAdd();
        GMData.Data().advBoxData = new(1, 0, 0) { res_id = GlobPropID, res_Num = 1000 };
        var diamonds = GlobalFunction.GetProp(DiamPropID);
        var panel = UIMgr.Ins.ShowUI<UIAdvPanel>(new UIAdvPanelData(1, AdvType.other))!;
        // The trader's factor follows the label straight on; the English words carry their own space.
        var label = LanguageMgr.GetNewTranstion(Texts.Boosts.Claim);
        Assert.Equal((label + "x" + (1 + bonus).ToText(), "Claim free "), (panel.otAdv_text.Value, label));

        Assert.Single(panel.other_obj.GetComponentsInChildren<Button>()).Clicked.Raise();

        Assert.Equal((int)(1000 * (1 + bonus)), GlobalFunction.GetProp(GlobPropID));
        Assert.Equal(diamonds, GlobalFunction.GetProp(DiamPropID));
    }

    /// <summary>
    /// A new colony shows its stone from the start, but keeps none before its first stone camp stands: a crate of stone
    /// then showed its figure and gave nothing. Once the camp stands, crates bring stone too.
    /// </summary>
    [Fact]
    public void ACrateHoldsAMaterialOnlyOnceABuildingKeepsIt()
    {
        Assert.Contains(StonePropID, GMData.Data().mRes_Id);
        HashSet<int> Filled()
        {
            var held = new HashSet<int>();
            for (var crate = 0; crate < 200; crate++)
            {
                GMData.Data().advBoxData.id = AdvBoxData.NoBox;
                MapCWMgr.Ins.SetAdvBox(Vector3.Zero);
                held.Add(GMData.Data().advBoxData.res_id);
            }
            return held;
        }

        Assert.Empty(GlobalFunction.GetAllWareHouse(StonePropID));
        Assert.DoesNotContain(StonePropID, Filled());
        Colony.Raise(m_StoneBuildID);
        Assert.Contains(StonePropID, Filled());
    }

    [Fact]
    public void AThrownGainIsAddedOnceAndBeforeItLands()
    {
        var (gifts, boat) = (MapCWMgr.Ins, BuildingMgr.Ins.m_BoatBuild.Node);
        var before = GlobalFunction.GetProp(SoupPropID);

        gifts.AllAddParaBol(SoupPropID, 40, gifts.Node, boat);
        Assert.Equal(before + 40, GlobalFunction.GetProp(SoupPropID));
        Assert.Equal(15, gifts.parabol_Tran!.GetComponentsInChildren<Parabol>().Count);

        _game.Run(1.5);
        Assert.Equal(before + 40, GlobalFunction.GetProp(SoupPropID));
        Assert.Empty(gifts.parabol_Tran.GetComponentsInChildren<Parabol>());
    }

    [Fact]
    public void AGainWithoutACounterFliesToTheFirstAndLeavesNothingBehind()
    {
        var panel = UIMgr.Ins.GetUIByAllUIDic<UIResEff>()!;

        MapCWMgr.Ins.UIResEff(AdvanceGem, 3);
        Assert.Same(GlobalFunction.g_UIMain!.mainRItems[0].icon.Node, panel.move_pos);
        Assert.Equal(15, panel.Node.GetComponentsInChildren<MoveCreate>().Count);

        _game.Run(2);
        Assert.Empty(panel.Node.GetComponentsInChildren<MoveCreate>());
    }

    /// <summary>
    /// A task claimed from the open list, wide and upright: the banner makes way for the list's title, and the icons of
    /// its burst fly clear of the title and the progress's words too, rather than over them for a second.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, GlobPropID)]
    [InlineData(720, 1280, DiamPropID)]
    public void ARewardsBurstOverTheTaskListFliesClearOfItsWords(int width, int height, int item)
    {
        Screen.Size = new(width, height);
        var panel = UIMgr.Ins.ShowUI<Beaconshore.Tasks.UITaskPanel>()!;
        _game.Run(0.6);
        MapCWMgr.Ins.UIResEff(item, 40);
        Area[] words = [panel.TitleName_Text.Rect.ScreenArea, panel.CompleRewardDesc_Text.Rect.ScreenArea];
        var effect = Scene.FindComponents<UIResEff>().Single();
        var sparkles = effect.particle.Rect.ScreenArea.Centre;
        Assert.All(words, text => Assert.False(text.Contains(sparkles), $"sparkles from {sparkles} on {text}"));
        var rays = effect.animatorEvent.rays;
        Assert.All(words, text => Assert.True(!rays.IsActive || rays.Rect.ScreenArea.Intersect(text).IsEmpty));
        for (var frame = 0; frame < 50; frame++)
        {
            _game.Host.Step();
            foreach (var piece in Scene.FindComponents<MoveCreate>().Where(piece => piece.Node.IsActive))
            {
                var at = piece.Iocn_img.Rect.ScreenArea;
                Assert.All(words, text => Assert.True(at.Intersect(text).IsEmpty, $"frame {frame}: {at} on {text}"));
            }
            foreach (var (what, at) in Burst())
                Assert.All(words, text => Assert.False(at(text), $"frame {frame}: the burst's {what} on {text}"));
        }
    }

    /// <summary>
    /// What of a burst is drawn now, bright enough to be seen, with whether it lies on a box: the bodies (the middle
    /// half) of the four-pointed sparks and of the flash, and the rim of the ring.
    /// </summary>
    private static List<(string What, Func<Area, bool> On)> Burst()
    {
        var (star, flash, ring) = (
            ParticleShapes.SpriteOf(ParticleShape.Star),
            ParticleShapes.SpriteOf(ParticleShape.Spark),
            ParticleShapes.SpriteOf(ParticleShape.Ring)
        );
        var drawn = new List<(string, Func<Area, bool>)>();
        foreach (var command in Host.Get<CanvasSystem>().Draw().Commands)
        {
            if (command is not { Kind: DrawKind.Quad, Quad: { Sprite: { } sprite, Tint.A: > 0.25f } })
                continue;
            var box = command.Quad.Area.Transformed(command.Transform);
            var body = Area.Around(box.Centre, box.Size / 2);
            if (sprite == star || sprite == flash)
                drawn.Add(
                    (sprite == star ? $"spark at {body}" : $"flash at {body}", text => !body.Intersect(text).IsEmpty)
                );
            else if (sprite == ring)
                drawn.Add(($"ring round {box}", text => Crosses(box.Centre, box.Width / 2 * 0.7f, text)));
        }
        return drawn;
    }

    /// <summary>Whether a circle passes over a box: the box has points both within it and beyond it.</summary>
    private static bool Crosses(Vector2 centre, float radius, Area box)
    {
        var nearest = Vector2.Clamp(centre, box.Min, box.Max);
        var farthest = new Vector2(
            Math.Abs(box.Min.X - centre.X) > Math.Abs(box.Max.X - centre.X) ? box.Min.X : box.Max.X,
            Math.Abs(box.Min.Y - centre.Y) > Math.Abs(box.Max.Y - centre.Y) ? box.Min.Y : box.Max.Y
        );
        return Vector2.Distance(centre, nearest) <= radius && Vector2.Distance(centre, farthest) >= radius;
    }

    /// <summary>
    /// A stage's last task and then its chest claimed a moment apart, wide and upright: each reward's banner says how
    /// much came in, and the later one stands clear of the earlier one over the half of its rise in which it is read,
    /// rather than on it ("+150" of "+100" and "+50").
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void ASecondRewardsBannerStandsClearOfTheFirst(int width, int height)
    {
        _game.InWindow(width, height);
        MapCWMgr.Ins.UIResEff(GlobPropID, 100);
        _game.Run(0.4);
        MapCWMgr.Ins.UIResEff(DiamPropID, 50);
        var banners = Scene
            .FindComponents<AddResAnim>()
            .Where(banner => banner.Node.IsActive)
            .Select(banner => banner.num_Text.Node.Parent!)
            .ToList();
        Assert.Equal(2, banners.Count);
        for (var frame = 0; frame < 30; frame++)
        {
            _game.Host.Step();
            var (first, second) = (banners[0].Rect.ScreenArea, banners[1].Rect.ScreenArea);
            Assert.True(first.Intersect(second).IsEmpty, $"frame {frame}: a banner at {second} on one at {first}");
        }
    }

    /// <summary>
    /// A raid's spoils chest claimed from its panel, which covers the middle of the window, pays four goods at once, wide
    /// and upright: the panel closes with the claim, so each banner stands clear of the others and of the display's
    /// counters and buttons over the half of its rise in which it is read, not pushed off the panel onto them.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void TheBannersOfAChestsGoodsStandClearOfEachOtherAndOfTheDisplay(int width, int height)
    {
        _game.InWindow(width, height);
        var goods = new OrderedDictionary<int, int>
        {
            [RouPropID] = 50,
            [GlobPropID] = 950,
            [MapFragPropID] = 4,
            [DiamPropID] = 16,
        };
        PlayerDataMgr.Ins.GetMonsterAwardBox().Add(new(goods) { downTime = 60 });
        var box = PoolMgr.Ins.Spawn<MonsterBoxAward>(MonsterBoxAward.TemplateName, null);
        box.OnInit(PlayerDataMgr.Ins.GetMonsterAwardBox()[^1]);
        box.OnClick();
        _game.Run(1);
        UIMgr.Ins.GetUIByShowingUIDic<MonsterAwardBoxPanel>()!.AdsDouble_Btn.Clicked.Raise();
        var banners = Scene
            .FindComponents<AddResAnim>()
            .Where(banner => banner.Node.IsActive)
            .Select(banner => banner.num_Text.Node.Parent!)
            .ToList();
        Assert.Equal(4, banners.Count);
        var display = DisplayWordsAndButtons();
        for (var frame = 0; frame < 20; frame++)
        {
            _game.Host.Step();
            var areas = banners.Select(banner => banner.Rect.ScreenArea).ToList();
            for (var i = 0; i < areas.Count; i++)
            {
                for (var j = i + 1; j < areas.Count; j++)
                    Assert.True(
                        areas[i].Intersect(areas[j]).IsEmpty,
                        $"frame {frame}: a banner at {areas[j]} on one at {areas[i]}"
                    );
                foreach (var (what, area) in display)
                    Assert.True(
                        areas[i].Intersect(area).IsEmpty,
                        $"frame {frame}: a banner at {areas[i]} on {what} at {area}"
                    );
            }
        }
    }

    /// <summary>The display's figures and buttons as they stand.</summary>
    private static List<(string What, Area Area)> DisplayWordsAndButtons()
    {
        var hud = GlobalFunction.g_UIMain!;
        List<(string, Area)> found = [];
        foreach (var text in hud.Node.GetComponentsInChildren<Text>())
            if (
                text.Node.IsActive
                && !string.IsNullOrWhiteSpace(text.Value)
                && text.Node.Rect.ScreenArea is { IsEmpty: false } area
            )
                found.Add(($"\"{text.Value}\"", area));
        foreach (var button in hud.Node.GetComponentsInChildren<Button>())
            if (
                button.Node.IsActive
                && button.Node.Rect.ScreenArea is { IsEmpty: false } area
                && area.Width * area.Height < Screen.Size.X * Screen.Size.Y / 4
            )
                found.Add((button.Node.Name, area));
        return found;
    }

    /// <summary>
    /// Diamonds fly to their counter in the display's band, wide and upright: they come to it from below, and no icon
    /// lies on the gold's figure beside it on the way.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void AShowersIconsKeepOffTheFiguresOfTheCountersBesideTheirOwn(int width, int height)
    {
        _game.InWindow(width, height);
        var gold = GlobalFunction.g_UIMain!.mainRItems.Single(counter => counter.id == GlobPropID).TextNum;
        var panel = UIMgr.Ins.GetUIByAllUIDic<UIResEff>()!;
        MapCWMgr.Ins.UIResEff(DiamPropID, 50);
        for (var frame = 0; frame < 2 * Time.FramesPerSecond; frame++)
        {
            _game.Host.Step();
            var figure = Seen.PieceOf(gold)!.Value.Area;
            foreach (var piece in panel.Node.GetComponentsInChildren<MoveCreate>())
                if (piece.alpha.Alpha >= 0.5f && piece.Iocn_img.Node.Rect.ScreenArea is var icon)
                    Assert.True(
                        Seen.BarelyCovers(figure, icon),
                        $"frame {frame}: an icon at {icon} on the gold's {figure}"
                    );
        }
    }

    [Fact]
    public void TheLockedStoreAsksForTheBoatLevelThatUnlocksTheBoxes()
    {
        PlayerDataMgr.Ins.GetStoreSave().unlockBox = false;
        var store = UIMgr.Ins.ShowUI<StorePanel>()!;

        Assert.True(store.LockedNote.ActiveSelf);
        Assert.Contains($"level {GuideMgr.BoatLevelForBoxes},", store.LockedText.Value);
    }

    [Fact]
    public void PlayersHaveNoKeyForFreeBoxes()
    {
        var save = PlayerDataMgr.Ins.GetStoreSave();
        var taken = save.getBoxTime = TimeHelp.Now;
        UIMgr.Ins.ShowUI<StorePanel>();

        Host.Get<InputQueue>().KeyDown(Key.A);
        Host.Get<InputQueue>().KeyUp(Key.A);
        _game.Run(.2);

        Assert.Equal(taken, save.getBoxTime);
    }

    [Fact]
    public void TheNormalBoxCountsDownToItsNextFreeOpeningBehindTheWordFreeAndAColon()
    {
        var save = PlayerDataMgr.Ins.GetStoreSave();
        (save.unlockBox, save.getBoxTime, save.playAdsTime_box) = (true, TimeHelp.Now, TimeHelp.Now);
        var normal = UIMgr.Ins.ShowUI<StorePanel>()!.boxItems[0];

        var wait = GlobalFunction.GetTimeStr_00_00_00(NormalBoxClock.SecondsToFree);
        Assert.Equal($"{LanguageMgr.GetNewTranstion(Texts.General.Free)}:{wait}", normal.dec_Text.Value);
    }

    /// <summary>
    /// The raid's countdown asks at every frame whether a reward window stands open: the asking finds it among the
    /// panels that show, and makes nothing for the collector, with none open and with one.
    /// </summary>
    [Fact]
    public void WhetherARewardWindowStandsOpenIsAskedWithoutAllocating()
    {
        UIMgr.Ins.ShowUI<UIBuCreat>();
        _game.Run(0.5);
        foreach (var open in new[] { false, true })
        {
            if (open)
                UIMgr.Ins.ShowUI<UIBoxReward>(new UIBoxRewardData([], BoxRewardType.Rare));
            Assert.Same(open ? UIMgr.Ins.GetUIByShowingUIDic<UIBoxReward>() : null, RewardWindows.Open);

            var bytes = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 10; i++)
                _ = RewardWindows.Open;

            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - bytes);
        }
    }

    [Fact]
    public void AnEmptyOpeningGoesStraightToTheSummary()
    {
        var stage = UIMgr.Ins.ShowUI<UIBoxReward>(new UIBoxRewardData([], BoxRewardType.Rare))!;

        Assert.True(stage.Summary.Node.ActiveSelf);
        Assert.False(stage.OneByOne.Node.ActiveSelf);
    }

    [Fact]
    public void AClaimThatComesUpUnderTheTapThatBroughtTheSummaryWaitsUntilItIsSeen()
    {
        var input = Host.Get<InputQueue>();
        var stage = UIMgr.Ins.ShowUI<UIBoxReward>(new UIBoxRewardData([], BoxRewardType.Rare))!;
        _game.Run(0.5);
        var claim = stage.Summary.m_GetBtn.Node.Rect.ScreenArea.Centre;
        UIMgr.Ins.HideUI<UIBoxReward>();
        input.MoveTo(claim);
        _game.Run(0.5);

        // The tap that ends the one-by-one window is followed by another at the same spot.
        UIMgr.Ins.ShowUI<UIBoxReward>(new UIBoxRewardData([], BoxRewardType.Rare));
        input.Click(claim);
        _game.Run(0.1);
        Assert.NotNull(UIMgr.Ins.GetUIByShowingUIDic<UIBoxReward>());

        input.Click(Hand.MovedFrom(claim));
        _game.Run(0.1);
        Assert.Null(UIMgr.Ins.GetUIByShowingUIDic<UIBoxReward>());
    }

    [Fact]
    public void ABoxPanelFinishesClosingWhenAllTweensAreKilled()
    {
        var panel = UIMgr.Ins.ShowUI<UIBoxTips>()!;
        panel.ClosePanel();

        Tweens.KillAll();

        Assert.False(panel.Node.ActiveSelf);
    }
}
