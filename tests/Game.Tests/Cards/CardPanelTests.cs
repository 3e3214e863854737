using static Beaconshore.State.StaticValue;

namespace Beaconshore.Tests.Cards;

public sealed class CardPanelTests : IDisposable
{
    private const int Lumberjack = 1001;
    private const int Trader = 1013;

    private readonly TestGame _game = TestGame.InChapter();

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
}
