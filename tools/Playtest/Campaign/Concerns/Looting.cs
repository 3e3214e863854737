namespace Beaconshore.Playtest.Campaign;

/// <summary>Opens the box that a beaten raid leaves behind.</summary>
internal sealed class Looting(Player player) : Concern(player)
{
    protected override double SecondsBetweenLooks => 10;

    protected override bool Act()
    {
        if (PlayerDataMgr.Ins.GetMonsterAwardBox().Count == 0 || Scene.FindComponent<MonsterBoxAward>() is not { } box)
            return false;
        Player.Tap(box);
        // The lucky chest takes a tap for itself where it drifts over the box: it is claimed, and the box tapped again.
        Player.WaitUntil(() => IsShowing<MonsterAwardBoxPanel>() || IsShowing<UIAdvBoxPanel>(), 10, "a panel");
        if (IsShowing<UIAdvBoxPanel>())
            Player.Press<UIAdvBoxPanel>(panel => panel.otAdv_btn);
        else
            Player.Press<MonsterAwardBoxPanel>(panel => panel.AdsDouble_Btn);
        return true;
    }

    private static bool IsShowing<TPanel>()
        where TPanel : UIBase => UIMgr.Ins.GetUIByShowingUIDic<TPanel>() is not null;
}
