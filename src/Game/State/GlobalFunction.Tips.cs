namespace Beaconshore.State;

public sealed partial class GlobalFunction
{
    /// <summary>Shows a toast.</summary>
    public static void ShowGameTip(string text) => UIMgr.Ins.ShowUI<UITips>(new UITipsData { showTxt = text });
}
