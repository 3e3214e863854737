/*
 * Takes the rewards on to the last chapter, to show that store, boxes and gifts still work after
 * the voyage. SailOn closes the store left open by the purchases, travels, opens two boxes again
 * and hands over to FindGiftsInTheSnow, which pictures the gifts and tries the crate at two tiers.
 * The store must be gone before that, as the crate is tapped on the map.
 */
using static Beaconshore.State.StaticValue;

namespace Beaconshore.Playtest.Scenarios;

public sealed partial class RewardsScenario
{
    /// <summary>The panels outlive the voyage, but the pooled rows and icons that they last showed do not.</summary>
    private static void SailOn(Player player)
    {
        player.Press<StorePanel>(store => store.Close_btn);
        PlayerDataMgr.Ins.data.unlockChapyerID = LastChapter;
        UIMgr.Ins.ShowUI<ChapterMapPanel>();
        Gifts.Grant(WoodPropID, 1);
        player.TravelTo(LastChapter);

        player.Press(Hud.JewelBtn);
        var store = player.WaitFor<StorePanel>();
        Open<UIBoxTips>(player, store.boxItems[0]);
        Open<UIBoxSpecialTips>(player, store.boxItems[1]);
        player.Press(store.Close_btn);
        player.WaitUntil(() => !store.Node.ActiveSelf);
        FindGiftsInTheSnow(player);
    }

    private static void FindGiftsInTheSnow(Player player)
    {
        LeaveBasketAndCrate();
        Gifts.SetLuckyBox();
        foreach (var gift in (AdvBox[])[Gifts.guolan!, Gifts.LuckyBox!, Gifts.AdvBox!])
        {
            player.CentreOn(gift.Node.Position);
            player.Look($"{gift.Node.Name} in the snow");
        }

        var crate = GMData.Data().advBoxData;
        // Tier 2 is closed without taking it, so the crate still lies there for tier 3, whose
        // offer is accepted.
        foreach (var tier in (int[])[2, 3])
        {
            crate.id = tier;
            player.Tap(Gifts.AdvBox!);
            Inspect(player, $"crate of tier {tier}");
            player.Press<UIAdvPanel>(panel => tier == 2 ? panel.close_Btn : panel.otAdv_btn);
            player.Wait(.3);
        }
        player.Check(player.WaitFor<UIResEff>().move_pos.IsAlive(), "the gain flies to the new HUD");
        player.Wait(2);
        GlobalFunction.GetPropAni(WoodPropID, 120);
        player.Wait(.5);
        player.Look("a gain pops up");
    }
}
