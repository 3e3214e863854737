/*
 * Handles the next chapter in two stages, on separate looks. Until it is unlocked, map fragments
 * and prosperity must both reach its needs before the map is opened; after that, travel waits for
 * the last stage to be past. The last chapter ends the matter early.
 */
namespace Beaconshore.Playtest.Campaign;

/// <summary>Unlocks the next chapter once it can be afforded, and sails when this one's tasks are done.</summary>
internal sealed class Voyaging(Player player) : Concern(player)
{
    protected override double SecondsBetweenLooks => 10;

    private static PlayerData Save => PlayerDataMgr.Ins.data;

    protected override bool Act()
    {
        if (Town.Chapter == StaticValue.LastChapter)
            return false;
        var next = Map_DataGetter.GetDataByID(Town.Chapter + 1);
        if (Save.unlockChapyerID >= next.ID)
        {
            if (TaskMgr.Ins.IsPastLastStage)
                Player.TravelTo(next.ID);
            return false;
        }
        if (Save.MapFrag < next.needGold[1] || Town.Prosperity < next.needIndex)
            return false;
        Player.Press(Town.Hud.Chapter_btn);
        // The list counts from 0 and chapters from 1, so chapter 3 is at index 2.
        Player.Press<ChapterMapPanel>(map => map.ChapterItemList[next.ID - 1].Choose_Btn);
        Player.Press<ChapterMapPanel>(map => map.yseJump_btn);
        return true;
    }
}
