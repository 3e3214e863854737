namespace Beaconshore.Tests.Hud;

public sealed class TechnologyPanelTests : HudFixture
{
    private const int SharpAxes = 14;

    /// <summary>It needs level 3 of <see cref="SharpAxes"/>.</summary>
    private const int LogFrames = 15;
    private const int Pulleys = 3;

    private static UIUpAtt Panel => UIMgr.Ins.ShowUI<UIUpAtt>()!;

    [Fact]
    public void ResearchedEntriesComeFirstAndAnUnmetConditionShowsItsLock()
    {
        var entry = Entry(LogFrames);
        Assert.True(entry.Not_build_Text.Node.IsActive);
        Assert.False(entry.up_btn.Node.IsActive || entry.not_prosp_Obj.IsActive);
        Assert.Contains("Sharp Axes", entry.Not_build_Text.Value);

        SetLevel(Pulleys, 1);
        Assert.Equal([Pulleys, SharpAxes], Panel._Sib_Items.Take(2).Select(item => item.id));
        SetLevel(SharpAxes, 3);
        Assert.True(entry.up_btn.Node.IsActive);
    }

    /// <summary>A research shows the level's bar in room that the entry already had, so the entries below stay put.</summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void AnEntryIsAsTallResearchedAsNot(int width, int height)
    {
        Screen.Size = new(width, height);
        var panel = Panel;
        Game.Run(seconds: 0.6);
        var heights = panel._Sib_Items.Select(item => item.Node.Rect.ScreenArea.Height).ToList();
        Assert.All(heights, tall => Assert.Equal(heights[0], tall, 0.5f));

        var entry = panel._Sib_Items.Last(item => item.isUnlock);
        entry.UPComplete();
        Game.Run(seconds: 0.1);
        Assert.Equal(heights[0], entry.Node.Rect.ScreenArea.Height, 0.5f);
    }

    /// <summary>
    /// A purchase changes an entry's words, and no level's words take a third line, which would grow the entry and move
    /// those below from under the hand, as Fletching's "deal 15% more damage" once did at level 5, or shrink to fit.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, PhoneLanguage.FallbackID)]
    [InlineData(720, 1280, PhoneLanguage.FallbackID)]
    [InlineData(1280, 720, PhoneLanguage.ChineseID)]
    [InlineData(720, 1280, PhoneLanguage.ChineseID)]
    public void NoLevelsWordsGrowAnEntry(int width, int height, int language)
    {
        Game.InWindow(width, height);
        TestGame.Speak(language);
        var panel = Panel;
        Game.Run(seconds: 0.6);
        var column = panel.upAtt_Item.Node.Parent!.Rect;
        var tall = panel.upAtt_Item.Node.Rect.ScreenArea.Height;
        var grown = new Dictionary<int, string>();
        var highest = PZBUPAtt_DataGetter.GetArray().Max(row => GameMgr.GetTYMaxLevel(row.ID));
        for (var level = 1; level <= highest; level++)
        {
            foreach (var row in PZBUPAtt_DataGetter.GetArray())
                GameMgr.mUpTyData[row.ID] = Math.Min(level, GameMgr.GetTYMaxLevel(row.ID));
            panel.UpShow();
            column.LayoutNow();
            foreach (var entry in panel._Sib_Items)
                if (
                    entry.Node.Rect.ScreenArea.Height > tall + 0.5f
                    || entry.des_Text.DrawnSize < entry.des_Text.FontSize - 0.01f
                )
                    grown.TryAdd(entry.id, $"\"{entry.des_Text.Value}\" at level {entry.Level}");
        }
        Assert.Empty(grown);
    }

    [Fact]
    public void TheProsperityLockShowsTheFigureThatItTests()
    {
        GlobalFunction.AddProp(StaticValue.GlobPropID, 100_000);
        SetLevel(SharpAxes, 20);
        var (entry, needed) = (Entry(SharpAxes), GameMgr.GetTYLevelData(SharpAxes, 20)!.pop);
        Assert.Equal((needed.GetLongString(), false), (entry.prosp_Text.Value, entry.up_btn.Interactable));

        Hud.UpdateAddPop(needed - Hud.prosperity.Value);
        Panel.UpShow();
        Assert.True(entry.up_btn.Interactable);
    }

    /// <summary>
    /// An open list's buy button comes into play as the price comes to be met, by the gold that comes in or the
    /// prosperity that a finished building brings: set as the list opened, it stayed out of play until the list was
    /// opened again, and a press did nothing.
    /// </summary>
    [Theory]
    [InlineData("gold")]
    [InlineData("prosperity")]
    public void AnOpenEntrysButtonComesIntoPlayAsThePriceComesToBeMet(string lacking)
    {
        const int level = 20;
        var price = GameMgr.GetTYLevelData(SharpAxes, level + 1)!.EXP;
        var needed = GameMgr.GetTYLevelData(SharpAxes, level)!.pop;
        var gold = GlobalFunction.GetProp(price[0]);
        GlobalFunction.AddProp(price[0], price[1] - gold - (lacking == "gold" ? 1 : 0));
        Hud.UpdateAddPop(needed - Hud.prosperity.Value - (lacking == "prosperity" ? 1 : 0));
        SetLevel(SharpAxes, level);
        var entry = Entry(SharpAxes);
        Game.Run(seconds: 0.1);
        Assert.False(entry.up_btn.Interactable, "the price is not met yet");

        if (lacking == "gold")
            GlobalFunction.AddProp(price[0], 1);
        else
            Hud.UpdateAddPop(1);
        Game.Run(seconds: 0.05);
        Assert.True(entry.up_btn.Interactable, $"the {lacking} is there, the button is out of play");
        Assert.False(entry.prosp_Obj.IsActive);
    }

    [Fact]
    public void BuyingEveryLevelGivesTheProsperityThatALoadCounts()
    {
        var entry = Entry(SharpAxes);
        while (entry.Level <= GameMgr.GetTYMaxLevel(SharpAxes))
            entry.UPComplete();
        Assert.True(entry.max_obj.IsActive);

        var bought = Hud.prosperity.Value;
        ReloadHud();
        Assert.Equal(bought, Hud.prosperity.Value);
    }

    /// <summary>
    /// A first research goes to the top, past the entries that make room for it. It once glided up over them, its words
    /// on theirs on the way. Now it fades where it stands, the others move down out of the top place, and it fades in
    /// there: picture by picture no two entries in sight lie on each other, and the list takes no click on what moves,
    /// the entry that goes and the row that comes to where it was among them, until it stands.
    /// </summary>
    [Fact]
    public void AFirstResearchGoesToTheTopPastTheOthersWhileTheListTakesNoClicks()
    {
        var panel = Panel;
        Game.Run(seconds: 0.6);
        var entry = panel._Sib_Items.Last(item => item.isUnlock);
        var (from, top) = (entry.Node.Rect.ScreenArea, panel._Sib_Items[0].Node.Rect.ScreenArea);
        Assert.True(from.Max.Y < top.Min.Y);
        var before = panel._Sib_Items.ToDictionary(item => item, item => item.Node.Rect.ScreenArea);
        var levels = panel._Sib_Items.ToDictionary(item => item, item => item.Level);

        entry.UPComplete();
        // Researched, it shows more and grows about its middle, which has not moved yet.
        Assert.Equal((entry, from.Centre), (panel._Sib_Items[0], entry.Node.Rect.ScreenArea.Centre));
        static float Seen(UpAtt_Item item) => item.Node.GetComponent<CanvasGroup>()?.Alpha ?? 1;
        var (over, usable, input) = (new List<string>(), new HashSet<UpAtt_Item>(), Host.Get<InputQueue>());
        var (faded, cameIn, list) = (false, false, panel.Node.GetComponentInChildren<GlidingList>()!);
        for (var frame = 0; frame < GlidingList.MostSeconds * 60 + 6; frame++)
        {
            Game.Run(1 / 60.0);
            var seen = panel._Sib_Items.Where(item => item.Node.ActiveSelf && Seen(item) > 0).ToList();
            foreach (var (one, other) in seen.SelectMany((item, i) => seen.Skip(i + 1).Select(next => (item, next))))
                if (one.Node.Rect.ScreenArea.Overlaps(other.Node.Rect.ScreenArea))
                    over.Add($"{one.id} on {other.id} at {frame}");
            var area = entry.Node.Rect.ScreenArea;
            faded |= Seen(entry) < 1 && Math.Abs(area.Centre.Y - from.Centre.Y) < 1;
            cameIn |= Seen(entry) is > 0 and < 1 && Math.Abs(area.Max.Y - top.Max.Y) < 1;
            if (list.IsGliding)
                foreach (var item in panel._Sib_Items.Where(item => item.up_btn.IsUsable))
                    usable.Add(item);
            if (frame == 20)
            {
                input.Click(from.Centre with { X = entry.up_btn.Node.Rect.ScreenArea.Centre.X });
                input.Click(entry.up_btn.Node.Rect.ScreenArea.Centre);
            }
        }

        Assert.Empty(over);
        Assert.True(faded && cameIn, $"the entry faded where it stood: {faded}; came in at the top: {cameIn}");
        Assert.Equal(top.Max.Y, entry.Node.Rect.ScreenArea.Max.Y, 1);
        Assert.Equal(1, Seen(entry));
        var moved = panel._Sib_Items.Where(item =>
            MathF.Abs(item.Node.Rect.ScreenArea.Centre.Y - before[item].Centre.Y) > from.Height / 2
        );
        Assert.Contains(entry, moved);
        Assert.DoesNotContain(usable, moved.Contains);
        Assert.All(panel._Sib_Items, item => Assert.Equal(levels[item] + (item == entry ? 1 : 0), item.Level));
        Assert.All(panel._Sib_Items, item => Assert.Equal(item.up_btn.Interactable, item.up_btn.IsUsable));
    }

    [Fact]
    public void ClicksThatRestOnAFirstResearchRaiseItAloneUntilTheEntriesHaveBeenSeenToMove()
    {
        Screen.Size = new(720, 1280);
        GlobalFunction.AddProp(StaticValue.GlobPropID, 100_000);
        var panel = Panel;
        Game.Run(seconds: 0.6);
        var entry = panel._Sib_Items.Last(item => item.isUnlock);
        var levels = panel._Sib_Items.ToDictionary(item => item, item => item.Level);
        var (input, spot) = (Host.Get<InputQueue>(), entry.up_btn.Node.Rect.ScreenArea.Centre);

        // While the hand rests, the entry stays under it, so each click of the beat researches it once more, and so does
        // one that comes a few seconds later, meant to upgrade what was just bought.
        foreach (var beat in (double[])[0, 1.3, 1.3, 4])
        {
            Game.Run(beat);
            input.Click(spot);
            Game.Run(0.05);
        }
        Assert.Equal(4, entry.Level);
        Assert.True(entry.up_btn.Node.Rect.ScreenArea.Contains(spot));

        // The hand leaves, and it goes up in sight; the neighbour that the glide brings under the hand as it comes back
        // takes a click only once the hand aims anew.
        input.MoveTo(Vector2.Zero);
        Game.Run(0.05);
        input.MoveTo(spot);
        Game.Run(GlidingList.MostSeconds);
        var arrived = panel._Sib_Items.Single(item => item.Node.Rect.ScreenArea.Contains(spot));
        Assert.NotEqual(entry, arrived);
        Assert.Equal(entry, panel._Sib_Items[0]);
        input.Click(spot);
        Game.Run(0.05);
        Assert.All(panel._Sib_Items.Where(item => item != entry), item => Assert.Equal(levels[item], item.Level));
        var aimed = Hand.MovedFrom(spot);
        input.MoveTo(aimed);
        Game.Run(0.05);
        input.Click(aimed);
        Game.Run(0.05);
        Assert.Equal(levels[arrived] + 1, arrived.Level);
    }

    [Fact]
    public void UntilItsBuildingStandsTheButtonNamesThatBuilding()
    {
        Hud.AddPop_btn.Clicked.Raise();

        var building = LanguageMgr.GetNewTranstion(
            DBuildingInfo_DataGetter.GetDataByID(Const_DataGetter.Data.tyBuild).Name
        );
        Assert.Contains(building, UIMgr.Ins.GetUIByShowingUIDic<UITips>()!.Tips_Text.Value);
        Assert.Null(UIMgr.Ins.GetUIByShowingUIDic<UIUpAtt>());
    }

    [Fact]
    public void OnlyTheFirstOpeningHidesTheDisplaysRedDot()
    {
        Hud.redAddPop_Obj.Show();
        _ = Panel;
        Assert.False(Hud.redAddPop_Obj.IsActive);

        UIMgr.Ins.HideUI<UIUpAtt>();
        Hud.redAddPop_Obj.Show();
        _ = Panel;
        Assert.True(Hud.redAddPop_Obj.IsActive);
    }

    private static UpAtt_Item Entry(int id) => Panel._Sib_Items.Single(entry => entry.id == id);

    private static void SetLevel(int id, int level)
    {
        GameMgr.mUpTyData[id] = level;
        Panel.UpShow();
    }
}
