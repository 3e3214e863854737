/*
 * Takes a team of cards through the expedition: it is picked, wins and loses, collects idle gems,
 * leaves a battle unfinished and beats the last level. Each step opens the panel through
 * OpenExpedition and works it by its buttons, while Panel and Progress give the live panel and the
 * saved progress to check against. Some steps write the level directly to reach a battle or a map
 * that play would take long to reach. The level and the team carry over from step to step, so
 * their order matters.
 */
using static Beaconshore.State.StaticValue;

namespace Beaconshore.Playtest.Scenarios;

public sealed partial class CardsScenario
{
    /// <summary>
    /// Looked up at each use, so it follows the panel through a restart where a kept reference
    /// would not. It also finds the panel while it is closed, which lets steps set the level before
    /// opening it.
    /// </summary>
    private static PlayNewLevel Panel => UIMgr.Ins.GetUIByAllUIDic<PlayNewLevel>()!;
    private static GameLevelData Progress => PlayerDataMgr.Ins.data.gameLevelData!;

    private static void OpenExpedition(Player player)
    {
        player.Press(Hud.battle_Btn);
        player.WaitFor<PlayNewLevel>();
    }

    private static void PickTeam(Player player)
    {
        OpenExpedition(player);
        Inspect(player, "map");
        player.Press(Panel.MT_Btn);
        player.Press(Panel.card[0].card_btn);
        player.Press(Panel.TP_btn);
        Inspect(player, "camp");
        player.Press(Panel.award_btn);
        player.Press(Panel.MAN_btn);

        player.Press(Panel.curMap.itemsLevels[0].levelEnt_Btn);
        // The first card was already pressed in the camp, so the others are pressed here, and the
        // team must then stand exactly at its limit.
        foreach (var item in Panel.card.Skip(1))
            player.Press(item.card_btn);
        player.CheckEqual(PlayNewLevel.numLimit, Progress.card_pos_id.Count);
        player.Press(Panel.topCards[1].card_btn);
        player.Press(Panel.card[^1].card_btn);
        Inspect(player, "team");
        player.Press(Panel.tip_btn);
        Inspect(player, "job bonus");

        // Both are taken before the restart. ConvertAll makes a list of its own, so the comparison
        // does not read the slots it is meant to check.
        var (team, power) = (Panel.topCards.ConvertAll(slot => slot.curCard), Panel.TeamPower);
        // The team's power must be strictly more than the plain sum of its cards; equality would
        // mean that the jobs add nothing.
        player.Check(power > Panel.topCards.Sum(slot => slot._GetCapability), "the job bonus adds power");
        player.Reopen();
        OpenExpedition(player);
        player.Check(Panel.topCards.Select(slot => slot.curCard).SequenceEqual(team), "the team outlasts a restart");
        player.CheckEqual(power, Panel.TeamPower);
    }

    private static void WinAndLose(Player player)
    {
        var gems = GlobalFunction.GetProp(ExpGemID);
        player.Press(Panel.ENT_Btn);
        player.Press(Panel.start_btn);
        player.WaitUntil(() => !Panel.Boss_obj.ActiveSelf, seconds: 8);
        player.Wait(.15);
        player.Look("the boss falls");
        player.Press(Panel.skip_btn);
        player.Wait(1);
        Inspect(player, "victory");
        player.CheckEqual(2, Progress.levelId);
        // The gain must be exact: with 50 gems before and a second award of 20 for level 1, 70 are
        // expected.
        player.CheckEqual(gems + PZB_PlayLevel_DataGetter.GetDataByID(1).awardId[1], GlobalFunction.GetProp(ExpGemID));

        // Jumps to a level far beyond this young team, so that the next battle is lost.
        Panel.levelId.Value = 60;
        player.Press(Panel.NEXT_btn);
        player.Press(Panel.start_btn);
        // The three waits follow the battle's order: a first hit lowers the boss's hit points, the
        // next card strikes, then the boss strikes back. The short pauses after them catch each
        // effect in mid-motion.
        player.WaitUntil(() => Panel.curHp < Panel.allHp, seconds: 1);
        player.Wait(.15);
        player.Look("a hit");
        player.WaitUntil(() => Panel.EF_PopAttack_OBJ.ActiveSelf, seconds: 2);
        player.Wait(.1);
        player.Look("the next card strikes");
        player.WaitUntil(() => Panel.deathPop_obj.ActiveSelf, seconds: 8);
        player.Wait(.25);
        player.Look("the boss strikes back");
        player.Wait(1.5);
        Inspect(player, "defeat");
        player.Check(Panel.fail_obj.IsActive && Progress.levelId == 60, "a defeat changes nothing");
        player.Press(Panel.HOME_btn);
        foreach (var level in (int[])[13, 24, 35, 47])
        {
            player.Press(Panel.close_Btn);
            // Set between closing and opening, so that the map is drawn for the new level when the
            // panel opens.
            Panel.levelId.Value = level;
            OpenExpedition(player);
            Inspect(player, $"map at level {level}");
        }
    }

    private static void CollectIdleGems(Player player)
    {
        player.Press(Panel.YW_Btn);
        // Just over a minute is enough for the first gems, and they must amount to one unit of
        // timeAwardExp.
        player.WaitUntil(() => Panel.awardNum > 0, seconds: 61);
        player.CheckEqual(Panel.timeAwardExp, Panel.awardNum);
        Inspect(player, "idle reward");

        player.Reopen(away: TimeSpan.FromHours(5));
        UIMgr.Ins.HideAllUI_oftenShow();
        OpenExpedition(player);
        // Five hours away must pay for two: at 3 gems a minute that is 360, not the 900 of the
        // full 300 minutes. Both numbers are read before the reward is taken.
        var (gems, twoHours) = (GlobalFunction.GetProp(ExpGemID), 120 * Panel.timeAwardExp);
        player.Press(Panel.YW_Btn);
        player.Press(Panel.AwardGet_btn);
        player.CheckEqual(gems + twoHours, GlobalFunction.GetProp(ExpGemID));
        player.Report("idleGems", twoHours);
        player.Wait(.4);
        player.Look("gems are collected");
        player.Press(Panel.AwardTipsClose_Btn);
        player.Press(Panel.SHOP_btn);
        player.Press<StorePanel>(store => store.Close_btn);
    }

    /// <summary>
    /// A player who turns back to the colony with a battle under way, as the expedition's lesson leaves one, skips it
    /// to its end and leaves by the map: a press meant for the colony would land on the expedition's backdrop.
    /// </summary>
    private static void LeaveABattle(Player player)
    {
        OpenExpedition(player);
        player.Press(Panel.ENT_Btn);
        player.Press(Panel.start_btn);
        player.ClearTheScreen();
        // Asks among the panels now showing, unlike Panel, which finds a closed one too and could
        // not tell that it was left.
        player.Check(
            UIMgr.Ins.GetUIByShowingUIDic<PlayNewLevel>() is null,
            "a battle under way is left for the colony"
        );
    }

    private static void WinLastLevel(Player player)
    {
        foreach (var hero in PZBSpecialRole_DataGetter.GetArray())
        {
            var card = GMData.AddCard(hero.ID);
            // Rarity 3 gets all its stars and levels, the rest a spread by ID: from 1 to 4 stars
            // and up to 6 levels below the cap. Such a card with ID 1002 gets 3 stars and is one
            // level short. Stars come first because they raise the cap that the level is taken
            // from.
            card.StarLv = hero.rarity == 3 ? card.CurrStarMaxLv : 1 + hero.ID % 4;
            card.lv = card.GetMaxLevel() - (hero.rarity == 3 ? 0 : hero.ID % 7);
        }
        // Empties the old team, so that the presses below fill it from the first cards of the
        // panel.
        Progress.card_pos_id.Clear();
        Panel.levelId.Value = PlayNewLevel.maxLevel;
        OpenExpedition(player);
        player.Press(Panel.ENT_Btn);
        foreach (var item in Panel.card.Take(PlayNewLevel.numLimit))
            player.Press(item.card_btn);
        Inspect(player, "the last boss");
        player.Report("bestPower", Panel.TeamPower);
        player.Report("lastBoss", Panel.allHp);
        player.Press(Panel.start_btn);
        player.WaitUntil(() => Panel.succeed.IsActive, seconds: 10);
        player.Press(Panel.HOME_btn);
        player.Press(Panel.ENT_Btn);
        Inspect(player, "the end of the road");
        // Winning the last level moves the progress one past it, and the panel must cope with a
        // level that does not exist.
        player.Check(Panel.GameLevel_obj.IsActive && Progress.levelId == 201, "no level is left to enter");
    }
}
