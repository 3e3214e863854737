namespace Beaconshore.Rewards;

/// <summary>A panel that gives something and closes. Its buttons are dead while it is still seen closing.</summary>
public abstract class ClaimPanel : UIBase
{
    /// <summary>Takes diamonds, or says in a toast that there are too few.</summary>
    protected static bool PayDiamonds(int price, TextRef refusal)
    {
        var paid = GlobalFunction.UseProp(StaticValue.DiamPropID, price);
        if (!paid)
            HudControls.Toast(refusal);
        return paid;
    }

    /// <summary>Takes diamonds, or says in the tip of a short item that there are too few.</summary>
    protected static bool PayDiamonds(int price)
    {
        var paid = GlobalFunction.UseProp(StaticValue.DiamPropID, price);
        if (!paid)
            Shortage.Toast(StaticValue.DiamPropID);
        return paid;
    }

    /// <summary>Wires a button so that the second half of a double click does nothing.</summary>
    protected void OnPress(Button button, Action act) =>
        button.Clicked.Add(() =>
        {
            if (!IsShowing)
                return;
            act();
            MusicMgr.Ins.PlayMusicEff(SoundType.universalClick);
        });

    protected void Close() => ClosePanel();
}
