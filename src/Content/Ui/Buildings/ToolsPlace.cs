namespace Beaconshore.Content.Ui.Buildings;

/// <summary>
/// On the round buttons of a building's sheet: side by side on its upper edge, or, while the framing asks for it over an
/// upright window (<see cref="SheetPlace.ToolsStacked"/>), one above another at the window's right edge, over the
/// close button, where the display's buttons down the right have stepped aside. Side by side, those that show stand
/// together at the right, as a row does. Stacked, they stand over the view beside the chosen building, where its
/// neighbours are, as the display's buttons do there while no sheet is open, and whole as those are: the bubbles, bars
/// and gains over the neighbours keep off them as off any open panel's button, so nothing that is read lies under them,
/// and faint there they read as out of use.
/// <para>
/// Once the view stands still over the chosen building, the buttons move off the bars, bubbles and signs over the other
/// buildings, which do not all make way for them: a cottage's Move and Remove framed over the lighthouse covered the
/// lighthouse's bar, and a bar over a neighbour lay as well under the row over a sheet at the side of a wide window
/// and under the column stacked at an upright window's edge. The row moves left along the sheet's upper edge, the
/// column up along the window's right edge, by half a button at a time, and only as far as they stay whole under the
/// display's counters, lie on nothing else of the sheet's edge, nor on the chosen building or its own widgets, and
/// their nearest button stays beside the chosen building, or no further from it than in their own place, as beside a
/// sheet at the side, where they stand away from it; where no such place is clear, they stand where they cover least
/// of them. A building chosen anew is framed with the buttons in their own place.
/// </para>
/// </summary>
internal sealed class ToolsPlace : Component
{
    /// <summary>Frames in which the view must stand still before the buttons look for a place off the neighbours.</summary>
    private const int StillFrames = 3;

    /// <summary>Frames between two looks while the view stands still, as the neighbours' widgets come and go.</summary>
    private const int LookEvery = 10;

    /// <summary>The steps that the buttons take, in the sheet's units: half a button with its gap.</summary>
    private const float Step = 53;

    private bool? _stacked;

    /// <summary>
    /// How far the buttons stand moved from their own place, in the sheet's units: the row left along the sheet's upper
    /// edge, the stacked column up along the window's right edge.
    /// </summary>
    private float _moved;

    private Node? _chosen;
    private Vector3 _view;
    private int _still;

    protected override void OnEnable()
    {
        (_moved, _chosen, _still) = (0, null, 0);
        Arrange();
    }

    protected override void OnFrame()
    {
        Arrange();
        KeepOffTheNeighbours();
    }

    private void Arrange()
    {
        var grid = Node.Require<GridLayout>();
        var stacked = SheetPlace.ToolsStacked && SheetPlace.Upright;
        var shown = 0;
        for (var i = 0; i < Node.ChildCount; i++)
            if (Node.Child(i).ActiveSelf)
                shown++;
        grid.Columns = stacked ? 1 : Math.Max(1, shown);
        if (_stacked == stacked)
            return;
        _stacked = stacked;
        grid.Spacing = new Vector2(grid.Spacing.X, stacked ? SheetPlace.StackedGap : grid.Spacing.X);
        grid.Padding = new Insets(0, 0, 0, stacked ? SheetPlace.StackedBase : SheetPlace.ToolsBase);
        _moved = 0;
        Place();
    }

    private void Place()
    {
        var frame = Node.Rect;
        var place =
            _stacked == true
                ? new Vector2(-SheetPlace.StackedInset, _moved)
                : new Vector2(-(SheetPlace.ToolsInset + _moved), 0);
        if (frame.AnchoredPosition != place)
            frame.AnchoredPosition = place;
    }

    private void Move(float moved)
    {
        _moved = moved;
        Place();
    }

    /// <summary>The way that the buttons move from their own place, in pixels for a unit of the sheet.</summary>
    private Vector2 Way()
    {
        var frame = Node.Rect;
        var scale = frame.Width > 0 ? frame.ScreenArea.Width / frame.Width : Canvas.PixelsPerUnit;
        return _stacked == true ? new Vector2(0, scale) : new Vector2(-scale, 0);
    }

    private void KeepOffTheNeighbours()
    {
        var chosen = SheetPlace.Chosen?.Building;
        if (
            chosen?.GetComponentInParent<BuildingBase>() is not { } building
            || Camera.Main is not { } camera
            || SheetPlace.Sheet is not { } sheet
            || SheetPlace.Seen is not { } seen
            || SheetPlace.Tools is not { Count: > 0 } tools
        )
        {
            if (_moved != 0)
                Move(0);
            _chosen = chosen;
            return;
        }
        if (chosen != _chosen)
        {
            (_chosen, _still) = (chosen, 0);
            Move(0);
            return;
        }
        // The framing glides the view with the buttons in their own place, and a drag moves the neighbours under them.
        if (camera.Node.Position != _view)
        {
            (_view, _still) = (camera.Node.Position, 0);
            return;
        }
        if (++_still < StillFrames || (_still - StillFrames) % LookEvery != 0)
            return;
        var way = Way();
        var (others, own) = WidgetsOverTheBuildings(building);
        var home = tools.Select(tool => tool.Moved(-_moved * way)).ToList();
        var all = home.Aggregate(
            (one, other) => new Area(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max))
        );
        var pixels = Canvas.PixelsPerUnit;
        // The row goes no further than the sheet's left edge; the column no higher than under the display's counters.
        var room =
            _stacked == true
                ? Screen.Size.Y - (SheetPlace.TopHeight + SheetPlace.Margin) * pixels - all.Max.Y
                : all.Min.X - sheet.Min.X;
        var reach = MathF.Max(SheetPlace.NearEnough * pixels + 1, Nearest(home, seen));
        var look = new Look(home, others, own, SheetPlace.BesideTools, seen, reach);
        (float Moved, float Under)? best = null;
        var kept = look.Under(_moved * way);
        for (var moved = 0f; moved * way.Length() <= room + 0.5f; moved += Step)
        {
            if (look.Under(moved * way) is not { } under)
                continue;
            if (best is not { } so || under < so.Under)
                best = (moved, under);
            if (under == 0)
                break;
        }
        // They keep their place while that covers no more than the best, so that they do not shift at every look.
        if (best is { } place && (kept is not { } now || place.Under < now))
            Move(place.Moved);
    }

    /// <summary>How far the nearest of the buttons stands from the chosen building, in pixels.</summary>
    private static float Nearest(List<Area> tools, Area seen)
    {
        var nearest = float.MaxValue;
        foreach (var tool in tools)
            nearest = MathF.Min(
                nearest,
                Vector2.Max(Vector2.Zero, Vector2.Max(tool.Min - seen.Max, seen.Min - tool.Max)).Length()
            );
        return nearest;
    }

    /// <summary>What the buttons in their own place would lie on, moved from it.</summary>
    /// <param name="Home">The buttons' boxes in their own place, with their captions.</param>
    /// <param name="Others">The widgets over the other buildings.</param>
    /// <param name="Own">The widgets over the chosen building.</param>
    /// <param name="Edge">The other parts over the sheet's upper edge, as its close button and its hero card.</param>
    /// <param name="Seen">The chosen building's tap box.</param>
    /// <param name="Reach">How far from the chosen building their nearest may stand.</param>
    private readonly record struct Look(
        List<Area> Home,
        List<Area> Others,
        List<Area> Own,
        IReadOnlyList<Area> Edge,
        Area Seen,
        float Reach
    )
    {
        /// <summary>
        /// How much of the neighbours' widgets the buttons cover moved so far, in square pixels; none where the move
        /// takes them onto the sheet's other parts, the chosen building or its widgets, or their nearest away from it.
        /// Their own place is always one.
        /// </summary>
        public float? Under(Vector2 move)
        {
            var home = move == Vector2.Zero;
            var under = 0f;
            var moved = new List<Area>(Home.Count);
            foreach (var tool in Home)
            {
                var at = tool.Moved(move);
                moved.Add(at);
                if (!home && (at.Overlaps(Seen) || Edge.Any(at.Overlaps) || Own.Any(at.Overlaps)))
                    return null;
                foreach (var widget in Others)
                    if (at.Intersect(widget) is { IsEmpty: false } shared)
                        under += shared.Width * shared.Height;
            }
            return home || Nearest(moved, Seen) <= Reach ? under : null;
        }
    }

    /// <summary>The pixels of the widgets that show over the other buildings, and over the chosen one.</summary>
    private static (List<Area> Others, List<Area> Own) WidgetsOverTheBuildings(BuildingBase chosen)
    {
        List<Area> others = [],
            own = [];
        foreach (var widget in Scene.FindComponents<WorldUIBase>())
            if (
                widget.Node.IsActive
                && widget.Target?.GetComponentInParent<BuildingBase>() is { } building
                && (widget.Node.ChildCount > 0 ? widget.Node.Child(0) : widget.Node).Rect.ScreenArea
                    is { IsEmpty: false } area
            )
                (building == chosen ? own : others).Add(area);
        return (others, own);
    }
}
