namespace Beaconshore.State;

public sealed partial class GlobalFunction
{
    private const int ItemTipSlot = 0;
    private const int PlainTipSlot = 1;

    /// <summary>Opens a tooltip under a button, from references to texts.</summary>
    public static void SetUITopItemInfo(TextRef name, TextRef line1, TextRef line2, RectFrame button) =>
        OpenTooltip().SetInfo(name, line1, line2, button, ItemTipSlot);

    /// <summary>Opens a tooltip under a button, from finished texts.</summary>
    public static void SetUITopItemInfo(string name, string? line1, string? line2, RectFrame button) =>
        OpenTooltip().SetInfo(name, line1, line2, button, PlainTipSlot);

    /// <summary>Opens the tooltip that explains prosperity.</summary>
    public static void SetUITopItemInfo(RectFrame button) => OpenTooltip().SetInfo(button, PlainTipSlot);

    private static ItemDesTip OpenTooltip()
    {
        var tooltip = PoolMgr.Ins.Spawn<ItemDesTip>(
            ItemDesTip.TemplateName,
            UIMgr.Ins.GetUIByAllUIDic<UIResEff>()?.Node
        );
        tooltip.Node.LocalIdentity().Rect.Stretch();
        MusicMgr.Ins.PlayMusicEff(SoundType.universalClick);
        return tooltip;
    }
}
