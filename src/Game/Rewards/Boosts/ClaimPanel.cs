using System.Globalization;

namespace Beaconshore.Rewards;

/// <summary>A panel that gives something and closes. Its buttons are dead while it is still seen closing.</summary>
public abstract class ClaimPanel : UIBase
{
    /// <summary>A factor or a percentage without the noise of its last binary digits: 1.7, never 1.7000001.</summary>
    internal static string Figure(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>Takes diamonds, or says in a toast that there are too few.</summary>
    protected static bool PayDiamonds(int price, TextRef refusal)
    {
        var paid = GlobalFunction.UseProp(StaticValue.DiamPropID, price);
        if (!paid)
            HudControls.Toast(refusal);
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

internal static class LookChoice
{
    /// <summary>Shows one of several looks and hides the others.</summary>
    public static void ShowOnly(this IReadOnlyList<Node> looks, int index)
    {
        for (var i = 0; i < looks.Count; i++)
            looks[i].Show(i == index);
    }
}
