using Beaconshore.Content.Combat;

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
            shift = OffThePanels(home) / Canvas.PixelsPerUnit;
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

    /// <summary>
    /// The move, in screen pixels, that takes the notices of deaths off the open panels, the display's figures and the
    /// other notices. The raid's banner counts at its own size in its place, not as its clip swells it past that as it
    /// comes in. Where the banner leaves them no clear place, as beside an upright technology where two deaths and
    /// "Under attack!" share the strip under the window, they take the place that they would take without it, and the
    /// banner, which keeps off them, makes way: each had kept off the other's last place, and the two had ended one on
    /// the other, "A survivor was killed" under the banner's strip.
    /// </summary>
    private Vector2 OffThePanels(Area home)
    {
        var lowBanner = MonsterInbreakPanel.Loaded?.Tips_obj.GetComponent<ClearOfTheHud>() is { LiesLow: true };
        var beside = Vector2.Zero;
        if (!lowBanner && ClearSpot.ShiftOffPanels(home, Node, NotTheBanner, TheBanner, out var clear) is var off)
        {
            if (clear)
                return off;
            beside = off;
        }
        // At the window's foot they leave the banner the most room above them, on the display's dimmed captions, and
        // the banner lies above them, off those captions. Searched from their own place, two of them took the room
        // under an upright technology and left the banner only the captions, or no room at all.
        var down = new Vector2(0, -home.Min.Y);
        if (
            ClearSpot.ShiftOffPanels(home.Moved(down), Node, NotTheBanner, Nothing, out var atTheFoot) is var foot
            && atTheFoot
        )
            return down + foot;
        var without = ClearSpot.ShiftOffPanels(home, Node, NotTheBanner, Nothing, out var clearWithout);
        return clearWithout || lowBanner ? without : beside;
    }

    private static readonly Action<List<Area>> Nothing = _ => { };

    private static readonly Func<Node, bool> NotTheBanner = notice =>
        MonsterInbreakPanel.Loaded is not { Tips_obj: var banner } || notice != banner;

    /// <summary>The raid's banner that shows, at its own size where it stands.</summary>
    private static readonly Action<List<Area>> TheBanner = found =>
    {
        if (MonsterInbreakPanel.Loaded is { Tips_obj: { IsActive: true } banner })
            AddAtFullSize(banner, found);
    };

    /// <summary>Adds where a node stands at its own size, whatever scale its clip gives it in this frame.</summary>
    private static void AddAtFullSize(Node node, List<Area> found)
    {
        var scale = node.LocalScale;
        node.LocalScale = Vector3.One;
        var area = node.Rect.ScreenArea;
        node.LocalScale = scale;
        if (!area.IsEmpty)
            found.Add(area);
    }

    /// <summary>
    /// Adds the notices of deaths that show, each at its full size where it stands: the raid's banner keeps off them,
    /// plate and all, as they keep off it. Over a dialog's dimming the display counts only its words there, and the
    /// banner had stood against the notice's plate, and over it as it swelled in.
    /// </summary>
    public static void Deaths(List<Area> found)
    {
        if (GlobalFunction.g_UIMain is not { Node.IsActive: true, Death_Obj: { IsActive: true } column })
            return;
        for (var i = 0; i < column.ChildCount; i++)
            if (column.Child(i).GetComponent<DhTips>() is { Node.ActiveSelf: true, TellsOfADeath: true } notice)
                AddAtFullSize(notice.Node, found);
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
