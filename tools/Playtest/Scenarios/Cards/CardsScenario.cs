/*
 * Follows a handful of hero cards from the first look at the codex to the second chapter. Play
 * gives the colony its first heroes, then runs the codex and upgrade steps, the expedition, and
 * the steps that need every card. The steps share the game's saved cards and gems, and some also
 * share open panels: BrowseCodex leaves the codex open for RaiseHero, and WinLastLevel leaves the
 * expedition open for SeeFullCodex. A step must therefore leave the screen as the next one expects
 * it.
 */
using static Beaconshore.State.StaticValue;

namespace Beaconshore.Playtest.Scenarios;

/// <summary>Collects and raises heroes, and takes them from the first level of the expedition to the last.</summary>
public sealed partial class CardsScenario : ColonyScenario
{
    private const int Lumberjack = 1001;
    private const int Sawyer = 1015;

    /// <summary>
    /// The order matters: the codex must list the owned cards exactly so, and a step left from the
    /// first must wrap round to the last. The lumberjack therefore stays first and the sawyer last.
    /// </summary>
    private static readonly int[] FirstHeroes = [Lumberjack, 1002, 1004, 1011, 1013, Sawyer];

    private static UIMain Hud => GlobalFunction.g_UIMain!;

    public override void Play(Player player)
    {
        player.WaitForChapter();
        // Marked as done before the game is reopened, so that it starts up with this guide step
        // behind it.
        PlayerDataMgr.Ins.GetGuideRateDic()[(int)GuideStep.guide_hole] = true;
        player.Reopen();
        Colony.KeepThePeace();
        Array.ForEach(FirstHeroes, id => GMData.AddCard(id));
        BrowseCodex(player);
        RaiseHero(player);

        PickTeam(player);
        WinAndLose(player);
        CollectIdleGems(player);
        LeaveABattle(player);
        WinACardInTheStore(player);
        WinLastLevel(player);
        SeeFullCodex(player);
        TakeCardsToNextChapter(player);
    }

    /// <summary>
    /// For moments at rest: half a second to settle, a picture, then a check that the texts fit.
    /// Moments in motion call Look directly, since this wait would miss them.
    /// </summary>
    private static void Inspect(Player player, string moment)
    {
        player.Wait(.5);
        player.Look(moment);
        player.CheckTextsFit();
    }

    private static void BrowseCodex(Player player)
    {
        player.Press(Hud.Btn01_btn);
        var codex = player.WaitFor<UIRoleCard>();
        var lumberjack = codex.GetItem(Lumberjack);
        player.Check(codex.m_UnlockItems.Select(item => item.g_RoleID).SequenceEqual(FirstHeroes), "owned cards");
        player.Check(!lumberjack.m_UoLevelObj.ActiveSelf, "no hint without gems");
        // Adds just what the next level costs while the codex is open, so the hint has to appear
        // without the panel being opened again.
        GlobalFunction.AddProp(ExpGemID, GMData.GetCard(Lumberjack)!.GetNeedExpNum());
        player.Check(lumberjack.m_UoLevelObj.ActiveSelf, "the hint follows the gems");

        player.Press(codex.close_Btn);
        // Raised while the codex is closed; the codex must then put an obtainable card at the head
        // of the locked ones and a card still out of reach at their end.
        Colony.Raise(1008);
        player.Press(Hud.Btn01_btn);
        Inspect(player, "codex");
        var (obtainable, locked) = (codex.m_lockItems[0], codex.m_lockItems[^1]);
        player.Check(!obtainable.m_LockTip.ActiveSelf && locked.m_LockTip.ActiveSelf, "obtainable cards come first");

        player.Press(obtainable.m_MyselfBtn);
        var detail = player.WaitFor<UIRoleCardDes>();
        Inspect(player, "obtainable card");
        player.Press(detail.m_GetBtn);
        player.Press<StorePanel>(store => store.Close_btn);
        // From the first of the locked cards, a step left must wrap to the last of them and not
        // cross into the owned cards.
        player.Press(detail.m_LeftBtn);
        player.CheckEqual(locked.g_RoleID, detail.m_RoleID);
        Inspect(player, "locked card");
        player.Press(detail.close_Btn);
    }

    private static void RaiseHero(Player player)
    {
        var codex = player.WaitFor<UIRoleCard>();
        player.Press(codex.GetItem(Lumberjack).m_MyselfBtn);
        var detail = player.WaitFor<UIRoleCardDes>();
        player.Press(detail.m_LeftBtn);
        player.CheckEqual(Sawyer, detail.m_RoleID);

        var sawmill = ProductionSteps.Open<SwaWoodBuildInfo>(BuildFunType.SawMill);
        // The output is read once the sawyer is among the workers, so that the later gain comes
        // from the card's levels and not from the hero's arrival.
        player.WaitUntil(() => Colony.Workers.Exists(worker => worker.NpcId == Sawyer), seconds: 30);
        var output = sawmill.g_CreatNumForMin;
        var card = GMData.GetCard(Sawyer)!;
        GlobalFunction.AddProp(ExpGemID, 2000);
        // Holding the button must go on raising the level and stop at the cap, with 2000 gems to
        // pay for it.
        player.Hold(detail.m_UpLvBtn, seconds: 2.5);
        player.CheckEqual(card.GetMaxLevel(), card.lv);
        player.Check(sawmill.g_CreatNumForMin > output, "the sawmill gains from the card's levels");
        player.Press(detail.m_EffBtn);
        Inspect(player, "card at its cap");
        player.Check(detail.m_EffObj.ActiveSelf, "the skill's pop-up is open");

        var cap = card.GetMaxLevel();
        // Grants the cards that the star costs but not its gems, so the window opens with one cost
        // met and the other short.
        GMData.AddCard(Sawyer, card.PresentStar.CardDebris);
        player.Press(detail.m_UpStarBtn);
        var starUp = player.WaitFor<UIRoleUpStar>();
        Inspect(player, "short of star gems");
        // The pop-up was opened before the star button was pressed; that press, meant for
        // something else, must also have closed it.
        player.Check(!detail.m_EffObj.ActiveSelf, "the next release closes the skill's pop-up");
        player.Press(starUp.close_Btn);
        GlobalFunction.AddProp(AdvanceGem, card.PresentStar.AdvanceGemNum);
        // The window is opened afresh now that the gems are there, and starUp still serves for its
        // button.
        player.Press(detail.m_UpStarBtn);
        player.Press(starUp.m_UpStar_Btn);
        player.Wait(.3);
        player.Look("new star");
        player.Check(card.GetMaxLevel() > cap, "a star raises the cap");
        player.Press(detail.close_Btn);
        player.Press(codex.close_Btn);
    }

    /// <summary>
    /// A card won in the store that its codex card opened goes to the owned cards once the store has gone, in sight: it
    /// fades where it stood and comes in among them, and the cards behind it close up.
    /// </summary>
    private static void WinACardInTheStore(Player player)
    {
        player.Press(Hud.Btn01_btn);
        var codex = player.WaitFor<UIRoleCard>();
        // Keeps the codex item itself, not just its ID, so the last check proves that this very
        // item moved to the owned cards.
        var won = codex.m_lockItems[0];
        player.Press(won.m_MyselfBtn);
        player.Press<UIRoleCardDes>(detail => detail.m_GetBtn);
        // As a chest gives it.
        GlobalFunction.Ins.OnRoleUpDate!(GMData.AddCard(won.g_RoleID));
        player.Press<StorePanel>(store => store.Close_btn);
        player.Wait(.4);
        player.Look("the store closed over a card");
        // The hand goes to the heading, and the cards glide under it.
        player.Glide(codex.titleUnlock_Text.Node.Rect.ScreenArea.Centre);
        player.Wait(.3);
        player.Look("a card won goes to the owned");
        player.Wait(.7);
        Inspect(player, "the card won among the owned");
        player.Check(codex.m_UnlockItems.Contains(won), "the card won is owned");
        player.Press(codex.close_Btn);
    }

    private static void SeeFullCodex(Player player)
    {
        // The codex is opened from the expedition's own button here, as the step before left that
        // panel showing.
        player.Press(Panel.ENTcard_Btn);
        var codex = player.WaitFor<UIRoleCard>();
        player.Wait(3);
        Inspect(player, "full codex");
        player.Press(codex.GetItem(1007).m_MyselfBtn);
        Inspect(player, "legendary card");
        player.Press<UIRoleCardDes>(detail => detail.close_Btn);
        player.Press(codex.close_Btn);
    }

    private static void TakeCardsToNextChapter(Player player)
    {
        // Unlocked before the map is shown, so that the second chapter is open to travel to.
        PlayerDataMgr.Ins.data.unlockChapyerID = 2;
        UIMgr.Ins.ShowUI<ChapterMapPanel>();
        player.TravelTo(2);
        player.Press(Hud.Btn01_btn);
        player.Press<UIRoleCard>(codex => codex.GetItem(Lumberjack).m_MyselfBtn);
        player.Press<UIRoleCardDes>(detail => detail.m_UpStarBtn);
        player.Press<UIRoleUpStar>(starUp => starUp.close_Btn);
        UIMgr.Ins.HideAllUI_oftenShow();
        OpenExpedition(player);
        // The progress must come along to the new chapter: still one past the last level, as the
        // final victory left it.
        player.CheckEqual(PlayNewLevel.maxLevel + 1, Panel.levelId.Value);

        var window = UIMgr.Ins.ShowUI<UICard>()!;
        player.Press(window.cards[0].up_Btn);
        Inspect(player, "card window");
    }
}
