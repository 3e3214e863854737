/*
 * Opens at most one chest a look, wooden before golden; after one, Concern lets the next call look
 * again at once instead of 60 seconds later.
 */
namespace Beaconshore.Playtest.Campaign;

/// <summary>Opens the wooden chest whenever it is due, and spends the diamonds on golden ones.</summary>
internal sealed class Chests(Player player) : Concern(player)
{
    private const int Wooden = 0;
    private const int Golden = 2;

    protected override double SecondsBetweenLooks => 60;

    protected override bool Act()
    {
        if (!PlayerDataMgr.Ins.GetStoreSave().unlockBox)
            return false;
        // Any state but Waiting counts as due, so diamonds are spent only while the wooden chest
        // waits.
        if (NormalBoxClock.State != NormalBoxState.Waiting)
            Open<UIBoxTips>(Wooden);
        else if (Town.Stock(StaticValue.DiamPropID) >= UIBoxSpecialTips.PriceOf(BoxRewardType.Rare))
            Open<UIBoxSpecialTips>(Golden);
        else
            return false;
        return true;
    }

    /// <summary>
    /// The shelf indexes the store's boxItems, and TPanel must be the panel that its button brings
    /// up.
    /// </summary>
    private void Open<TPanel>(int shelf)
        where TPanel : BoxPanel
    {
        Player.Press(Town.Hud.JewelBtn);
        Player.Press<StorePanel>(store => store.boxItems[shelf].onClick_Btn);
        Player.Press<TPanel>(panel => panel.m_OpenBtn);
        Player.WaitFor<UIBoxReward>();
    }
}
