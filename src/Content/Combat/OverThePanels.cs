namespace Beaconshore.Content.Combat;

/// <summary>
/// Draws the raids' panel over the sheets, menus and dialogs that the player opens, as its banners and its countdown must
/// be read whatever is open, and its window of the wave comes to the front. It stays a panel of the display's layer,
/// and the guide's, the gains' and the toasts' layers are still drawn over it.
/// </summary>
internal sealed class OverThePanels : Component
{
    protected override void OnFrame()
    {
        if (Node.Rect.DrawnAfter is null && UIMgr.Existing?.DialogTrans is { } dialogs)
            Node.Rect.DrawnAfter = dialogs;
    }
}
