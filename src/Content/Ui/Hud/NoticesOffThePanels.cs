namespace Beaconshore.Content.Ui.Hud;

/// <summary>
/// On the column of the notices of deaths and arrivals. A death's notice is drawn over the open panels and dialogs
/// (<see cref="DhTips"/>); while one is open, the notices of deaths that show move together by the shortest way off its
/// words and buttons, as a toast keeps off them, so that the notice covers no title or row of the panel for its two
/// seconds. They are searched at their full size, so that one growing in does not move as it grows, and go home once
/// no panel is open. Beside a building's sheet they stay in the display's own place, which the sheet leaves clear.
/// </summary>
internal sealed class NoticesOffThePanels : Component
{
    private readonly List<DhTips> _deaths = [];

    protected override void OnAfterFrame()
    {
        _deaths.Clear();
        for (var i = 0; i < Node.ChildCount; i++)
            if (Node.Child(i).GetComponent<DhTips>() is { Node.ActiveSelf: true, TellsOfADeath: true } notice)
                _deaths.Add(notice);
            else if (Node.Child(i).ActiveSelf)
                Node.Child(i).Rect.LayoutShift = Vector2.Zero;
        if (_deaths.Count == 0)
            return;
        var shift = Vector2.Zero;
        if (SheetPlace.Open is null && DhTips.APanelIsOpen() && Home() is { } home)
            shift = ClearSpot.ShiftOffPanels(home, Node) / Canvas.PixelsPerUnit;
        foreach (var notice in _deaths)
            notice.Node.Rect.LayoutShift = shift;
    }

    /// <summary>The pixels that the notices of deaths take at their full size in their own places.</summary>
    private Area? Home()
    {
        Area? home = null;
        foreach (var notice in _deaths)
        {
            var (node, frame) = (notice.Node, notice.Node.Rect);
            var (scale, shift) = (node.LocalScale, frame.LayoutShift);
            (node.LocalScale, frame.LayoutShift) = (Vector3.One, Vector2.Zero);
            var area = frame.ScreenArea;
            (node.LocalScale, frame.LayoutShift) = (scale, shift);
            home = home is { } all ? new Area(Vector2.Min(all.Min, area.Min), Vector2.Max(all.Max, area.Max)) : area;
        }
        return home;
    }
}
