namespace Beaconshore.Playtest.Campaign;

/// <summary>Takes what is free: the standing boost, the offers, and the gifts on the map.</summary>
internal sealed class Gifts(Player player) : Concern(player)
{
    protected override double SecondsBetweenLooks => 15;

    protected override bool Act()
    {
        var (hud, map) = (Town.Hud, MapCWMgr.Ins);
        if (GMData.Data().regADnum < 0 && hud.regularAdv_Btn.Node.IsActive)
        {
            Player.Press(hud.regularAdv_Btn);
            Player.Press<UIAdvPanel>(panel => panel.regAdc_btn);
        }
        else if (AdvControl.Ins.adv_show_id != OfferIds.None && hud.loopAdv_btn.Node.IsActive)
        {
            Player.Press(hud.loopAdv_btn);
            Player.Press<UIAdvPanel>(panel => panel.Adv_btn);
        }
        else if (map.LuckyBox is { IsShown: true } chest)
        {
            Player.Tap(chest);
            Player.Press<UIAdvBoxPanel>(panel => panel.otAdv_btn);
        }
        else if (map.AdvBox is { IsShown: true } crate)
        {
            Player.Tap(crate);
            Player.Press<UIAdvPanel>(panel => panel.otAdv_btn);
        }
        else if (map.guolan is { IsShown: true } basket)
            Player.Tap(basket);
        else
            return false;
        return true;
    }
}
