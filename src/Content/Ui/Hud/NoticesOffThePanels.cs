namespace Beaconshore.Content.Ui.Hud;

/// <summary>
/// On the column of the notices of deaths and arrivals. A death's notice is drawn over the open panels and dialogs
/// (<see cref="DhTips"/>); while one is open, the notices of deaths that show move together by the shortest way off its
/// words and buttons, as a toast keeps off them, so that the notice covers no title or row of the panel for its two
/// seconds. They are searched at their full size, so that one growing in does not move as it grows, and go home once
/// no panel is open. While a banner of its moment shows over their place, as the search's, every notice that shows moves
/// off it with the rest. Beside a building's sheet they stay in the display's own place, which the sheet leaves clear.
/// </summary>
internal sealed class NoticesOffThePanels : Component
{
    private readonly List<DhTips> _deaths = [];
    private readonly List<DhTips> _shown = [];

    protected override void OnAfterFrame()
    {
        _deaths.Clear();
        _shown.Clear();
        for (var i = 0; i < Node.ChildCount; i++)
            if (Node.Child(i).GetComponent<DhTips>() is { Node.ActiveSelf: true } notice)
            {
                _shown.Add(notice);
                if (notice.TellsOfADeath)
                    _deaths.Add(notice);
            }
            else if (Node.Child(i).ActiveSelf)
                Node.Child(i).Rect.LayoutShift = Vector2.Zero;
        if (_shown.Count == 0)
            return;
        var (shift, moved) = (Vector2.Zero, _deaths);
        if (SheetPlace.Open is null && _deaths.Count > 0 && DhTips.APanelIsOpen() && Home(_deaths) is { } home)
            shift = ClearSpot.ShiftOffPanels(home, Node) / Canvas.PixelsPerUnit;
        // A banner of its moment, as the one that sends out a search, stands in the middle of an upright window, where the
        // notices of the survivors that the search finds come up: they all move off it together while it shows, as they
        // move off a panel, rather than grow in under its ribbon.
        else if (
            SheetPlace.Open is null
            && Home(_shown) is { } all
            && ClearSpot.IsUnderANotice(all, _notOurs ??= IsNotOurs)
        )
            (shift, moved) = (ClearSpot.ShiftOffPanels(all, Node) / Canvas.PixelsPerUnit, _shown);
        foreach (var notice in _shown)
            notice.Node.Rect.LayoutShift = moved.Contains(notice) ? shift : Vector2.Zero;
    }

    /// <summary>Made once: the notices are asked about at every frame.</summary>
    private Func<Node, bool>? _notOurs;

    private bool IsNotOurs(Node notice) => !notice.IsUnder(Node);

    /// <summary>The pixels that the notices take at their full size in their own places.</summary>
    private static Area? Home(List<DhTips> notices)
    {
        Area? home = null;
        foreach (var notice in notices)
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
