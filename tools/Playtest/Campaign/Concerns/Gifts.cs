namespace Beaconshore.Playtest.Campaign;

/// <summary>Takes what is free: the standing boost, the offers, and the gifts on the map.</summary>
internal sealed class Gifts(Player player) : Concern(player)
{
    /// <summary>How long a gift that could not be reached is left alone: a bubble may stand over it for a while.</summary>
    private const double SecondsToPassOver = 60;

    private object? _outOfReach;
    private double _outOfReachUntil;

    /// <summary>
    /// A gift shows itself, on the map or on the display, and an attentive player takes it at once: a night with the
    /// stores spent at dusk often ends with the first gift of the morning, and at 15 s between looks one came 7 s after
    /// daybreak and was taken 7 s later, which put that night's wait for something to do past a minute.
    /// </summary>
    protected override double SecondsBetweenLooks => 2;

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
        else if (map.LuckyBox is { IsShown: true } chest && IsWithinReach(chest))
        {
            Reach(chest, () => Player.Tap(chest));
            Player.Press<UIAdvBoxPanel>(panel => panel.otAdv_btn);
        }
        else if (map.AdvBox is { IsShown: true } crate && IsWithinReach(crate))
        {
            Reach(crate, () => Player.Tap(crate));
            Player.Press<UIAdvPanel>(panel => panel.otAdv_btn);
        }
        else if (map.guolan is { IsShown: true } basket && IsWithinReach(basket))
            Reach(basket, () => Player.Tap(basket));
        else
            return false;
        return true;
    }

    private bool IsWithinReach(object gift) => gift != _outOfReach || Player.Seconds >= _outOfReachUntil;

    /// <summary>A gift under something that no drag of the view uncovers is passed over for a while, as a person would.</summary>
    private void Reach(object gift, Action tap)
    {
        try
        {
            tap();
        }
        catch (Hindrance)
        {
            (_outOfReach, _outOfReachUntil) = (gift, Player.Seconds + SecondsToPassOver);
            throw;
        }
    }
}
