using static Beaconshore.State.StaticValue;

namespace Beaconshore.Tests.Cards;

public sealed class CardPanelTests : IDisposable
{
    private const int Lumberjack = 1001;
    private const int Trader = 1013;

    private readonly TestGame _game = TestGame.InChapter();

    /// <summary>Two places on the screen as good as the same.</summary>
    private static readonly IEqualityComparer<Vector2> Near = EqualityComparer<Vector2>.Create(
        (one, other) => Vector2.Distance(one, other) < 1
    );

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ADoubleTapBuysOneStarAndTheCallbackHearsEachOutcome()
    {
        var card = GMData.AddCard(Lumberjack);
        var price = card.PresentStar;
        GMData.AddCard(Lumberjack, 500);
        GlobalFunction.AddProp(AdvanceGem, 500);
        var outcomes = new List<bool>();
        var data = new UIRoleUpStarData(Lumberjack, outcomes.Add);

        var panel = UIMgr.Ins.ShowUI<UIRoleUpStar>(data)!;
        panel.m_UpStar_Btn.Clicked.Raise();
        panel.m_UpStar_Btn.Clicked.Raise();
        UIMgr.Ins.ShowUI<UIRoleUpStar>(data)!.close_Btn.Clicked.Raise();
        _game.Run(.5);

        Assert.Equal([true, false], outcomes);
        Assert.Equal((2, 500 - price.CardDebris), (card.StarLv, card.Debris));
        Assert.Equal(500 - price.AdvanceGemNum, GlobalFunction.GetProp(AdvanceGem));
        Assert.False(panel.Node.ActiveSelf);
    }

    /// <summary>The tip names what is short: the hero's fragments, or the star gems and where they come from.</summary>
    [Theory]
    [InlineData(9, 10, "<color=#E45C33>9</color>/10", "<color=#22d2b7>10</color>/10", "Not enough Fragments.")]
    [InlineData(
        10,
        9,
        "<color=#22d2b7>10</color>/10",
        "<color=#E45C33>9</color>/10",
        "Not enough Star Gems. From expedition bosses and treasure chests."
    )]
    public void AStarThatIsOnlyHalfAffordableCostsNothing(
        int fragments,
        int gems,
        string held,
        string gemsHeld,
        string tip
    )
    {
        var card = GMData.AddCard(Lumberjack);
        (card.Debris, card.PresentStar.CardDebris, card.PresentStar.AdvanceGemNum) = (fragments, 10, 10);
        GlobalFunction.AddProp(AdvanceGem, gems);
        var panel = UIMgr.Ins.ShowUI<UIRoleUpStar>(new UIRoleUpStarData(Lumberjack, null))!;
        Assert.Equal((held, gemsHeld), (panel.m_RoleNum.Value, panel.m_UpStatPropNum.Value));

        panel.m_UpStar_Btn.Clicked.Raise();
        Assert.Equal((1, fragments, gems), (card.StarLv, card.Debris, GlobalFunction.GetProp(AdvanceGem)));
        Assert.Equal(tip, Toast());
    }

    /// <summary>A card's wisdom gems and a star's fragments and star gems read in the bare digits of their own form.</summary>
    [Fact]
    public void ACardsCountsOfThousandsReadInBareDigits()
    {
        var card = GMData.AddCard(Lumberjack);
        (card.Debris, card.PresentStar.CardDebris, card.PresentStar.AdvanceGemNum) = (1250, 1000, 40);
        GlobalFunction.AddProp(ExpGemID, 2697);
        GlobalFunction.AddProp(AdvanceGem, 12500);
        var detail = UIMgr.Ins.ShowUI<UIRoleCardDes>(new UIRoleCardDesData(Lumberjack))!;
        var star = UIMgr.Ins.ShowUI<UIRoleUpStar>(new UIRoleUpStarData(Lumberjack, null))!;
        Assert.Equal(
            ($"2697/{card.GetNeedExpNum()}", "1250/1000", "12500/40"),
            (Plain(detail.m_ExpDes), Plain(star.m_RoleNum), Plain(star.m_UpStatPropNum))
        );
    }

    private static string Plain(Text text) => System.Text.RegularExpressions.Regex.Replace(text.Value, "<[^>]*>", "");

    [Fact]
    public void ALevelShortOfWisdomGemsSaysSoBeforeTheCap()
    {
        var card = GMData.AddCard(Lumberjack);
        card.lv = card.GetMaxLevel();
        var detail = UIMgr.Ins.ShowUI<UIRoleCardDes>(new UIRoleCardDesData(Lumberjack))!;

        detail.m_UpLvBtn.g_MySelfBtn.Clicked.Raise();
        Assert.Equal(
            ("Not enough Wisdom Gems. From expeditions and treasure chests.", card.GetMaxLevel()),
            (Toast(), card.lv)
        );
    }

    [Fact]
    public void OnlyTheTopmostCardWindowShowsItsCloseAndEscapeClosesThemFromTheTop()
    {
        GMData.AddCard(Lumberjack);
        var codex = UIMgr.Ins.ShowUI<UIRoleCard>()!;
        _game.Run(.5);
        var detail = UIMgr.Ins.ShowUI<UIRoleCardDes>(
            new UIRoleCardDesData(codex.m_UnlockItems, codex.m_lockItems, codex.GetItem(Lumberjack))
        )!;
        _game.Run(.5);
        Assert.Equal([detail.close_Btn.Node], ClosesInSight());
        var star = UIMgr.Ins.ShowUI<UIRoleUpStar>(new UIRoleUpStarData(Lumberjack, null))!;
        _game.Run(.5);
        Assert.Equal([star.close_Btn.Node], ClosesInSight());

        PressEscape();
        Assert.Equal([detail.close_Btn.Node], ClosesInSight());
        PressEscape();
        Assert.Equal([codex.close_Btn.Node], ClosesInSight());
        PressEscape();
        Assert.Empty(ClosesInSight());
    }

    private static Node[] ClosesInSight() =>
        [
            .. UIMgr
                .Ins.ShowingPanels.Where(panel => panel.IsShowing && panel.Node.IsActive)
                .SelectMany(panel => panel.Node.Subtree())
                .Where(node => node.Name == "Close" && node.IsActive && node.GetComponent<Button>() is not null),
        ];

    private void PressEscape()
    {
        var keys = Host.Get<InputQueue>();
        keys.KeyDown(Key.Escape);
        _game.Run(.1);
        keys.KeyUp(Key.Escape);
        _game.Run(1);
    }

    private static string? Toast()
    {
        var toast = UIMgr.Ins.GetUIByShowingUIDic<UITips>()?.Tips_Text.Value;
        UIMgr.Ins.HideUI<UITips>();
        return toast;
    }

    [Fact]
    public void ANewCardMovesInTheHiddenCodexAndClosesItsStaleDetail()
    {
        var codex = UIMgr.Ins.ShowUI<UIRoleCard>()!;
        codex.ClosePanel();
        var detail = UIMgr.Ins.ShowUI<UIRoleCardDes>(new UIRoleCardDesData(Trader))!;
        Assert.False(detail.m_LeftBtn.Node.ActiveSelf);

        GlobalFunction.Ins.OnRoleUpDate!(GMData.AddCard(Trader));

        var tile = Assert.Single(codex.m_UnlockItems);
        Assert.Equal(Trader, tile.g_RoleID);
        Assert.False(detail.IsShowing);
        Assert.Equal(["Lv.1"], tile.Node.GetComponentsInChildren<Text>().Select(text => text.Value));

        // Once every card is owned, the heading of those still to find stays, over an empty grid.
        foreach (var hero in PZBSpecialRole_DataGetter.GetArray())
            GMData.AddCard(hero.ID);
        UIMgr.Ins.ShowUI<UIRoleCard>();
        Assert.Empty(codex.m_lockItems);
        Assert.True(codex.titleWaitUnlock_Text.Node.IsActive);
    }

    /// <summary>
    /// A card won from the store that its codex card opened went to the owned cards at once, under the store, and every
    /// card after it took another's place unseen, so that the player who closed the store found other cards under his
    /// hand. Now the cards keep the places where he saw them while a window stands over the codex, and once the store
    /// has gone the new card fades where it stood and comes in among those owned, the others glide to close up behind
    /// it: picture by picture no two cards in sight lie on each other, and none that moves takes a click until it
    /// stands, in the order of the table. In an upright window the owned cards take a row more, and the cards to find
    /// go down under them.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void ACardWonUnderTheStoreGoesToTheOwnedCardsInSightOnceTheStoreHasGone(int width, int height)
    {
        Screen.Size = new(width, height);
        foreach (var hero in (int[])[Lumberjack, 1002, 1004, 1011, Trader, 1015])
            GMData.AddCard(hero);
        var codex = UIMgr.Ins.ShowUI<UIRoleCard>()!;
        _game.Run(.5);
        var won = codex.m_lockItems[0];
        var cards = codex.m_UnlockItems.Concat(codex.m_lockItems).ToList();
        var before = cards.ToDictionary(card => card, card => card.Node.Rect.ScreenArea);
        UIMgr
            .Ins.ShowUI<UIRoleCardDes>(new UIRoleCardDesData(codex.m_UnlockItems, codex.m_lockItems, won))!
            .m_GetBtn.Clicked.Raise();
        _game.Run(.5);
        var store = UIMgr.Ins.GetUIByShowingUIDic<StorePanel>()!;

        // The chest gives the card, and fragments of one owned.
        GlobalFunction.Ins.OnRoleUpDate!(GMData.AddCard(won.g_RoleID));
        _game.Run(.5);
        GMData.AddCard(Lumberjack, 3);
        _game.Run(1.5);
        Assert.Contains(won, codex.m_UnlockItems);
        Assert.All(cards, card => Assert.Equal(before[card].Centre, card.Node.Rect.ScreenArea.Centre, Near));

        store.Close_btn.Clicked.Raise();
        static float Seen(RoleillustratedItem card) => card.Node.GetComponent<CanvasGroup>()?.Alpha ?? 1;
        var (over, usable) = (new List<string>(), new List<string>());
        var (faded, cameIn, moving) = (false, false, false);
        for (var frame = 0; frame < (GlidingList.MostSeconds + 1) * 60; frame++)
        {
            _game.Run(1 / 60.0);
            var seen = cards.Where(card => Seen(card) > 0).ToList();
            foreach (var (one, other) in seen.SelectMany((card, i) => seen.Skip(i + 1).Select(next => (card, next))))
                if (one.Node.Rect.ScreenArea.Overlaps(other.Node.Rect.ScreenArea))
                    over.Add($"{one.g_RoleID} on {other.g_RoleID} at {frame}");
            var area = won.Node.Rect.ScreenArea;
            faded |= Seen(won) < 1 && Vector2.Distance(area.Centre, before[won].Centre) < 1;
            cameIn |= Seen(won) is > 0 and < 1 && codex.titleUnlock_Obj.Rect.ScreenArea.Contains(area.Centre);
            moving |= cards.Exists(card => card.Node.Rect.LayoutShift != Vector2.Zero);
            var astir = cards.Where(card => card.Node.Rect.LayoutShift != Vector2.Zero || Seen(card) < 1);
            foreach (var card in astir.Where(card => card.m_MyselfBtn.IsUsable))
                usable.Add($"{card.g_RoleID} at {frame}");
        }

        Assert.Empty(over);
        Assert.True(moving, "the cards took their places at once");
        Assert.True(faded && cameIn, $"the card faded where it stood: {faded}; came in among the owned: {cameIn}");
        var moved = cards.Where(card => Vector2.Distance(card.Node.Rect.ScreenArea.Centre, before[card].Centre) > 1);
        Assert.Contains(won, moved);
        Assert.Empty(usable);
        // Read as a page, row by row from the top, the cards stand as the codex lists them.
        var read = cards
            .OrderBy(card => -card.Node.Rect.ScreenArea.Centre.Y)
            .ThenBy(card => card.Node.Rect.ScreenArea.Centre.X);
        Assert.Equal(codex.m_UnlockItems.Concat(codex.m_lockItems), read);
        Assert.All(cards, card => Assert.Equal((1, true), (Seen(card), card.m_MyselfBtn.IsUsable)));
    }

    [Theory]
    [InlineData(1001, .15f, "15%")]
    [InlineData(1004, 2.5f, "2.5")]
    [InlineData(1009, 0, "0")]
    public void SkillValuesReadWithoutNoise(int cardId, float value, string expected) =>
        Assert.Equal(expected, CardRules.SkillText(cardId, value));

    /// <summary>
    /// In English the card window's headings, a locked tile and a locked card's button read in English; in Chinese
    /// they read as the window's own words, 已解锁, 未解锁, 待解锁 and 获取.
    /// </summary>
    [Fact]
    public void TheCardWindowSpeaksThePlayersLanguage()
    {
        GMData.AddCard(Lumberjack);
        var window = UIMgr.Ins.ShowUI<UICard>()!;
        _game.Run(.1);
        List<string> Shown() =>
            [
                .. window
                    .Node.GetComponentsInChildren<Text>()
                    .Where(text => text.Node.IsActive && text.Value.Length > 0)
                    .Select(text => text.Value),
            ];
        Assert.Contains("Unlocked", Shown());
        Assert.DoesNotContain(Shown(), value => value.Any(letter => letter >= '\u4E00' && letter <= '\u9FFF'));
        var locked = window.cards.First(tile => tile.cardType == CardType.NotUnlock);
        locked.up_Btn.Clicked.Raise();
        Assert.Equal("Obtain", window.up_Text.Value);

        TestGame.Speak(1);
        _game.Run(.1);
        Assert.Equal(
            ("已解锁", "未解锁", "待解锁", "未解锁", "获取"),
            (
                window.titleUnlock_Text.Value,
                window.titleNotUnlock_Text.Value,
                window.titleWaitUnlock_Text.Value,
                locked.tips_Text.Value,
                window.up_Text.Value
            )
        );
    }

    [Fact]
    public void TheCardWindowExplainsEveryCardAndSpendsFragmentsOnLevels()
    {
        var card = GMData.AddCard(Lumberjack);
        card.Debris = card.GetNeedExpNum();
        var window = UIMgr.Ins.ShowUI<UICard>()!;
        _game.Run(.1);
        var heroes = PZBSpecialRole_DataGetter.GetArray();
        Assert.Equal(
            heroes.Select(hero => (hero.img, hero.ID != Lumberjack)),
            window.cards.Select(tile => (tile.npc_img.Sprite!.Name, tile.npc_img.Grey))
        );
        foreach (var tile in window.cards.Skip(1))
        {
            tile.up_Btn.Clicked.Raise();
            Assert.Equal("+0", window.skAdd_Text.Value);
        }

        window.cards[0].up_Btn.Clicked.Raise();
        window.up_Btn.Clicked.Raise();
        Assert.Equal((2, 0, false), (card.lv, card.Debris, window.up_Btn.Interactable));
    }

    /// <summary>
    /// A card still to find names what opens it under its portrait in the size of its neighbours, whole: the longest
    /// name, "Needs Mushroom Farm Lv.1", shrank to fit its band and read smaller than every card beside it.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1600, 900)]
    [InlineData(720, 1280)]
    public void EveryCardToFindNamesWhatOpensItInTheSizeOfItsNeighbours(int width, int height)
    {
        Screen.Size = new(width, height);
        var codex = UIMgr.Ins.ShowUI<UIRoleCard>()!;
        _game.Run(.5);

        var lines = codex.m_lockItems.Select(card => card.m_CanGetStr).Where(text => text.Node.IsActive).ToList();
        Assert.Contains(lines, text => text.Value.Contains("Mushroom", StringComparison.Ordinal));
        Assert.All(
            lines,
            text =>
                Assert.True(
                    text.DrawnSize >= Content.Kits.Theme.SmallText - 0.01f && !text.Overflows,
                    $"\"{text.Value}\" drawn at {text.DrawnSize}"
                )
        );
    }
}
