/*
 * Visits the expedition in a fixed order once the guide_hole step is passed: Train raises heroes
 * through the codex and clears the screen, then the expedition opens, gives up its gems and is
 * fought. Training comes first, so the team fights at its new strength and gems collected now wait
 * for the next visit's Train. The constants cap what one visit may spend on heroes, levels and
 * battles.
 */
namespace Beaconshore.Playtest.Campaign;

/// <summary>Now and then collects the expedition's gems, raises the heroes with them, and fights on while the team is the stronger.</summary>
internal sealed class Heroes(Player player) : Concern(player)
{
    private const int MostBattlesAVisit = 8;
    private const int MostHeroesAVisit = 4;
    private const int MostLevelsAVisit = 5;

    protected override double SecondsBetweenLooks => 420;

    private static IEnumerable<CardData> Cards => GMData.GetAllCard().Values;

    protected override bool Act()
    {
        if (!PlayerDataMgr.Ins.CheckGuideRate(GuideStep.guide_hole))
            return false;
        Train();
        Player.Press(Town.Hud.battle_Btn);
        var expedition = Player.WaitFor<PlayNewLevel>();
        CollectGems(expedition);
        Fight(expedition);
        Player.ClearTheScreen();
        return false;
    }

    private static bool CanRise(CardData card) => card.IsCanUpLv ? card.CanAffordLevel : card.CanAffordStar;

    private void Train()
    {
        if (!Cards.Any(CanRise))
            return;
        Player.Press(Town.Hud.Btn01_btn);
        var codex = Player.WaitFor<UIRoleCard>();
        // ToList fixes the order, lowest level first, but CanRise runs lazily as each hero's turn
        // comes, so it sees what the earlier ones have spent.
        foreach (var card in Cards.OrderBy(card => card.lv).ToList().Where(CanRise).Take(MostHeroesAVisit))
        {
            Player.Press(codex.GetItem(card.id).m_MyselfBtn);
            var page = Player.WaitFor<UIRoleCardDes>();
            if (!card.IsCanUpLv)
            {
                Player.Press(page.m_UpStarBtn);
                Player.Press<UIRoleUpStar>(panel => panel.m_UpStar_Btn);
                Player.Wait(1);
            }
            // Both conditions are read again after each press, so a hero whose star has just gone
            // up can gain levels in the same visit.
            for (var level = 0; level < MostLevelsAVisit && card is { IsCanUpLv: true, CanAffordLevel: true }; level++)
                Player.Press(page.m_UpLvBtn);
            Player.Press(page.close_Btn);
        }
        Player.ClearTheScreen();
    }

    private void CollectGems(PlayNewLevel expedition)
    {
        if (expedition.awardNum <= 0)
            return;
        Player.Press(expedition.YW_Btn);
        Player.Press(expedition.AwardGet_btn);
        Player.Press(expedition.AwardTipsClose_Btn);
    }

    private void Fight(PlayNewLevel expedition)
    {
        if (expedition.levelId.Value > PlayNewLevel.maxLevel)
            return;
        Player.Press(expedition.ENT_Btn);
        var strongest = expedition.card.Take(PlayNewLevel.numLimit).ToList();
        // Deselecting the others first keeps the selection within numLimit while the team is
        // filled.
        foreach (var item in expedition.card.Except(strongest).Where(item => item.select_obj.ActiveSelf))
            Player.Press(item.card_btn);
        foreach (var item in strongest.Where(item => !item.select_obj.ActiveSelf))
            Player.Press(item.card_btn);

        // Power is compared before each battle, and a tie is not fought.
        for (var battle = 0; battle < MostBattlesAVisit && expedition.TeamPower > expedition.allHp; battle++)
        {
            Player.Press(expedition.start_btn);
            Player.Press(expedition.skip_btn);
            if (expedition.levelId.Value > PlayNewLevel.maxLevel)
                break;
            Player.Press(expedition.NEXT_btn);
        }
        Player.Report("expeditionLevel", expedition.levelId.Value);
    }
}
