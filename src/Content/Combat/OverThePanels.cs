namespace Beaconshore.Content.Combat;

/// <summary>
/// Draws the raids' panel over the sheets and menus that the player opens, which leave the play in sight, as its
/// banners and its countdown must be read whatever is open, and its window of the wave comes to the front. It stays a
/// panel of the display's layer, and the guide's, the gains' and the toasts' layers are still drawn over it. A panel
/// that dims the window (a dialog such as the workers', the recruit card, a reward window) dims all the play behind
/// it, the display and the countdown with it: while one is open the panel is drawn in its own layer, under that
/// dimming, and only its banner, which comes and goes as a notice does, still shows over it.
/// </summary>
internal sealed class OverThePanels : Component
{
    /// <summary>Whether a panel dimmed the window when the order was last set; none before it was first set.</summary>
    private bool? _dimmed;

    protected override void OnFrame()
    {
        if (UIMgr.Existing is not { DialogTrans: { } dialogs } panels)
            return;
        var dimmed = false;
        // By index: the raid's frames ask this at every frame, and an enumerator of the list would be allocated each time.
        var showing = panels.ShowingPanels;
        for (var i = 0; i < showing.Count; i++)
            dimmed |= showing[i] is not MonsterInbreakPanel && ClearSpot.Dims(showing[i]);
        if (dimmed == _dimmed)
            return;
        _dimmed = dimmed;
        Node.Rect.DrawnAfter = dimmed ? null : dialogs;
        if (Node.GetComponent<MonsterInbreakPanel>() is { Tips_obj: { } banner })
            banner.Rect.DrawnAfter = dimmed ? dialogs : null;
    }
}
