/*
 * Plays the store's treasure boxes from hidden to bought, and checks that an opened box pays just
 * what it showed. The normal box goes from free to timed to waiting, and then two dearer boxes are
 * bought with diamonds. A successful opening runs through Open, which compares Holdings from
 * before and after, and hands a watched one to WatchRewards. OpenNormalBoxes leaves the store
 * panel up, and BuyBoxes relies on that.
 */
using static Beaconshore.State.StaticValue;

namespace Beaconshore.Playtest.Scenarios;

public sealed partial class RewardsScenario
{
    /// <summary>
    /// An item that a box gives but that is missing here fails the check in Open: it would be
    /// expected, yet not counted by Holdings.
    /// </summary>
    private static readonly int[] BoxItems = [GlobPropID, ExpGemID, AdvanceGem];

    private static void VisitLockedStore(Player player)
    {
        player.Press(Hud.JewelBtn);
        var store = player.WaitFor<StorePanel>();
        Inspect(player, "store before the first chest");
        player.Check(!player.CanPress(store.GetBoxBtn()), "the boxes are still hidden");
        player.Press(store.Close_btn);
    }

    private static void OpenNormalBoxes(Player player)
    {
        PlayerDataMgr.Ins.GetStoreSave().unlockBox = true;
        player.Press(Hud.JewelBtn);
        var store = player.WaitFor<StorePanel>();
        Inspect(player, "store");

        // Each opening uses up one free turn, so with a count of 2 the state is Free before both
        // and Timed after them.
        for (var i = 0; i < Const_DataGetter.Data.boxFreeCount; i++)
        {
            player.CheckEqual(NormalBoxState.Free, NormalBoxClock.State);
            Open<UIBoxTips>(player, store.boxItems[0], watched: i == 0 ? "wooden" : null);
        }
        player.CheckEqual(1001, GMData.GetAllCard().GetAt(0).Key);
        player.CheckEqual(NormalBoxState.Timed, NormalBoxClock.State);
        Inspect(player, "store with a bonus chest");
        Open<UIBoxTips>(player, store.boxItems[0]);

        player.CheckEqual(NormalBoxState.Waiting, NormalBoxClock.State);
        // Pressed by hand rather than through Open, which would wait for a reward stage that a
        // waiting box must not bring.
        player.Press(store.GetBoxBtn());
        var panel = player.WaitFor<UIBoxTips>();
        player.Press(panel.GetBoxBtn());
        Inspect(player, "no chest yet");
        player.Check(panel.IsShowing, "a waiting box stays shut");
        player.Clock.Skip(TimeSpan.FromMinutes(Const_DataGetter.Data.playBoxAdsTime));
        player.WaitUntil(() => panel.m_ADSObj.ActiveSelf, seconds: 1);
        player.Press(panel.m_CloseBtn);
    }

    private static void BuyBoxes(Player player)
    {
        var store = player.WaitFor<StorePanel>();
        // Emptying the stock first makes the purchase below fail, and makes the later 1000 the
        // whole balance.
        GlobalFunction.UseProp(DiamPropID, Stock(DiamPropID));
        player.Press(store.boxItems[1].onClick_Btn);
        var panel = player.WaitFor<UIBoxSpecialTips>();
        player.Press(panel.m_OpenBtn);
        player.Check(panel.IsShowing, "without diamonds the box stays shut");
        player.Press(panel.m_CloseBtn);
        player.Wait(3);

        GlobalFunction.AddProp(DiamPropID, 1000);
        Open<UIBoxSpecialTips>(player, store.boxItems[1]);
        Open<UIBoxSpecialTips>(player, store.boxItems[2], watched: "golden");
        // Were the prices 100 and 300, 600 would have to be left, both in the stock and on the
        // store's counter.
        var left =
            1000 - UIBoxSpecialTips.PriceOf(BoxRewardType.Advanced) - UIBoxSpecialTips.PriceOf(BoxRewardType.Rare);
        player.CheckEqual(left, Stock(DiamPropID));
        player.CheckEqual($"{left}", store.jewelCount_Text.Value);
        player.Report("heroes", GMData.GetAllCard().Count);
    }

    /// <summary>What boxes can give, by item or card id. A card counts as one, and each of its fragments too.</summary>
    private static Dictionary<int, int> Holdings() =>
        BoxItems
            .Select(id => (id, Stock(id)))
            .Concat(GMData.GetAllCard().Values.Select(card => (card.id, 1 + card.Debris)))
            .ToDictionary();

    /// <summary>Opens a box and checks that the summary tells exactly what was gained. Unless watched, the show is skipped.</summary>
    private static void Open<TPanel>(Player player, GiftBoxItem entry, string? watched = null)
        where TPanel : BoxPanel
    {
        player.Press(entry.onClick_Btn);
        var panel = player.WaitFor<TPanel>();
        if (watched != null)
            Inspect(player, $"{watched} chest");
        // Taken before the press, so that it holds nothing of this box's gain.
        var expected = Holdings();
        player.Press(panel.m_OpenBtn);
        // A second click, raised on the button itself, must not make the box pay twice.
        panel.m_OpenBtn.Clicked.Raise();

        var stage = player.WaitFor<UIBoxReward>();
        if (watched != null)
            WatchRewards(player, stage.OneByOne, watched);
        else
        {
            player.Press(stage.OneByOne.m_OpenBtn);
            player.Press(stage.OneByOne.m_SkipBtn);
        }
        if (watched != null)
            player.Look($"summary of {panel.m_BoxName.Value} as it comes");
        player.Check(!stage.Summary.ClaimOffered, "Claim waits for the cards");
        player.WaitUntil(() => stage.Summary.ClaimOffered, seconds: 3);
        player.Wait(.3);
        Inspect(player, $"summary of {panel.m_BoxName.Value}");

        // Rows with the same id add up. A card not yet held starts at 0, so a row of 1 expects 1,
        // which is what Holdings gives for a card without fragments.
        foreach (var row in stage.Summary.Node.GetComponentsInChildren<ShowAllRewardItem>())
            expected[row.Reward.m_RewardID] = expected.GetValueOrDefault(row.Reward.m_RewardID) + row.Reward.m_AddNum;
        player.Press(stage.Summary.m_GetBtn);
        player.Check(
            Holdings().Count == expected.Count && !Holdings().Except(expected).Any(),
            "the box gave what it showed, once"
        );
    }

    private static void WatchRewards(Player player, ShowOneRewardWindow window, string name)
    {
        Inspect(player, $"{name} chest waits");
        player.Press(window.m_OpenBtn);
        player.Wait(1.3);
        player.Look($"{name} chest bursts");
        // The press after the last reward closes the window and so ends the loop.
        for (var shown = 1; window.Node.ActiveSelf; shown++)
        {
            player.WaitUntil(() => !window.m_IsPlaying, seconds: 4);
            Inspect(player, $"{name} reward {shown}");
            player.Press(window.m_OpenBtn);
        }
    }
}
