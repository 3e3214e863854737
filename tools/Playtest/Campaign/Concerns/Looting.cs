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
        Player.Press<MonsterAwardBoxPanel>(panel => panel.AdsDouble_Btn);
        return true;
    }
}
