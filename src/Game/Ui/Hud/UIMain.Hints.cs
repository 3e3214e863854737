/*
 * Works out when a button deserves a red dot. InitHints checks the chapter map and the expedition
 * once and sets up a repeating check for workers, codex and store; the public methods let other
 * code refresh the task, map and expedition dots when something changes. The tests only read game
 * state and keep no result besides the visibility of the dots.
 */
namespace Beaconshore.Ui.Hud;

// The red dots that say that there is something to do behind a button.
public sealed partial class UIMain
{
    private const float HintSeconds = 2;

    public Node m_TaskRedPointObj = null!;
    public Node m_PeopleMgrTip = null!;
    public Node m_IllustratedRedPointObj = null!;
    public Node storeTip_obj = null!;
    public Node map_obj = null!;
    public Node battle_obj = null!;

    public void ShowTaskRedPoint() => m_TaskRedPointObj.Show(TaskMgr.Ins.ShowRedPoint());

    /// <summary>Marks the chapter map when the next chapter can be afforded.</summary>
    public void CheckMapTips() => map_obj.Show(IsNextChapterInReach());

    /// <summary>Marks the expedition when the team is strong enough for its next level.</summary>
    public void CheckBattleTips() =>
        battle_obj.Show(
            Save.gameLevelData is { } progress
                && progress.levelId < PZB_PlayLevel_DataGetter.GetArray().Length
                && IsTeamStrongEnough(progress)
        );

    private static bool IsNextChapterInReach()
    {
        // The last chapter has no successor, so this must come before the lookup of the next row.
        if (CurrentChapter >= Map_DataGetter.GetArray().Length)
            return false;
        var next = Map_DataGetter.GetDataByID(CurrentChapter + 1);
        // Honour is summed over all chapters, while the map fragments are a single stock.
        return next.isUnlock == 1
            && Save.MapFrag >= next.needGold[1]
            && Save.ChapterData_Lz.Values.Sum(chapter => chapter.honorValue) >= next.needIndex;
    }

    /// <summary>Cards of the level's job share a bonus that grows with their number.</summary>
    private static bool IsTeamStrongEnough(GameLevelData progress)
    {
        // Before its start the expedition opens at its first level.
        var level = PZB_PlayLevel_DataGetter.GetDataByID(Math.Max(progress.levelId, 1));
        // Slots without a card hold an id of zero or less and are skipped. A card that GetCard
        // does not find counts with an ability of 0.
        var team = progress
            .card_pos_id.Values.Where(cardId => cardId > 0)
            .Select(cardId => new Card(
                isBuff: PZBSpecialRole_DataGetter.GetDataByID(cardId).jop == level.job,
                ability: GMData.GetCard(cardId)?.GetCapability() ?? 0
            ))
            .ToList();
        // The number of matching cards picks the entry: two matches take the second, more matches
        // than entries take the last, and none gives a bonus of 0.
        var bonus = PZB_PlayJob_DataGetter
            .GetDataByID(level.job)
            .jobAdd.Take(team.Count(card => card.isBuff))
            .LastOrDefault();
        // Each boosted card is rounded down before summing. With a bonus of 0.5, matching cards of
        // 101 and 40 and another of 30 make 151 + 60 + 30 = 241.
        return level.capability <= team.Sum(card => card.isBuff ? (int)((bonus + 1) * card.ability) : card.ability);
    }

    private static bool CanImprove(CardData card) =>
        card.IsCanUpStarLv && card.IsCanUpLv && (card.CanAffordLevel || card.CanAffordStar);

    /// <summary>
    /// Homes and the base boat never count as having a vacancy, nor does a building that is still
    /// unfinished.
    /// </summary>
    private static bool HasVacancy(BuildingBase building) =>
        building is { m_BuildComplete: true, m_BuildFunType: not (BuildFunType.HomeBuild or BuildFunType.BaseBoat) }
        && building.MonkeyGarr.Count < building.m_MonkeyNum;

    private void InitHints()
    {
        m_PeopleMgrTip.Hide();
        CheckMapTips();
        CheckBattleTips();
        Every(HintSeconds, HintSeconds, CheckPeriodicHints);
    }

    private void CheckPeriodicHints()
    {
        m_PeopleMgrTip.Show(AIMgr.Ins.ISMonkeyNum(1) && BuildingMgr.Ins.m_AllBuilds.Exists(HasVacancy));
        // While the codex is locked its dot is left alone, since UpDateIllustratedBtn has hidden
        // it.
        if (Save.S_isFristLickIllustrated)
            m_IllustratedRedPointObj.Show(GMData.GetAllCard().Values.Any(CanImprove));
        // Until the box is unlocked the store's dot is not touched; afterwards it shows once
        // boxFreeTime hours have passed since getBoxTime.
        if (PlayerDataMgr.Ins.GetStoreSave() is { unlockBox: true } store)
            storeTip_obj.Show(TimeHelp.Now - store.getBoxTime >= TimeSpan.FromHours(Const.boxFreeTime));
    }

    private readonly record struct Card(bool isBuff, int ability);
}
