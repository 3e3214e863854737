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
/// Side by side, once the view stands still over the chosen building, the row moves along the sheet's upper edge off
/// the bars, bubbles and signs over the other buildings, which do not all make way for it: a cottage's Move and Remove
/// framed over the lighthouse covered the lighthouse's bar. It moves only as far as its nearest button stays beside the
/// chosen building and it lies on nothing else of the sheet's edge nor on the chosen building's own widgets; where no
/// such place is clear, it stands where it covers least of them. A building chosen anew is framed with the row in its
/// own place.
/// </para>
/// </summary>
internal sealed class ToolsPlace : Component
{
    /// <summary>Frames in which the view must stand still before the row looks for a place off the neighbours.</summary>
    private const int StillFrames = 3;

    /// <summary>Frames between two looks while the view stands still, as the neighbours' widgets come and go.</summary>
    private const int LookEvery = 10;

    /// <summary>The steps that the row takes along the edge, in canvas units: half a button with its gap.</summary>
    private const float Step = 53;

    private bool? _stacked;

    /// <summary>How far the row stands moved left along the sheet's upper edge, in canvas units.</summary>
    private float _along;

    private Node? _chosen;
    private Vector3 _view;
    private int _still;

    protected override void OnEnable()
    {
        (_along, _chosen, _still) = (0, null, 0);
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
        _along = 0;
        Place();
    }

    private void Place()
    {
        var frame = Node.Rect;
        var inset = _stacked == true ? SheetPlace.StackedInset : SheetPlace.ToolsInset + _along;
        if (frame.AnchoredPosition.X != -inset)
            frame.AnchoredPosition = frame.AnchoredPosition with { X = -inset };
    }

    private void Along(float along)
    {
        _along = along;
        Place();
    }

    private void KeepOffTheNeighbours()
    {
        var chosen = SheetPlace.Chosen?.Building;
        if (
            _stacked == true
            || chosen?.GetComponentInParent<BuildingBase>() is not { } building
            || Camera.Main is not { } camera
            || SheetPlace.Sheet is not { } sheet
            || SheetPlace.Seen is not { } seen
            || SheetPlace.Tools is not { Count: > 0 } tools
        )
        {
            if (_along != 0)
                Along(0);
            _chosen = chosen;
            return;
        }
        if (chosen != _chosen)
        {
            (_chosen, _still) = (chosen, 0);
            Along(0);
            return;
        }
        // The framing glides the view with the row in its own place, and a drag moves the neighbours under it.
        if (camera.Node.Position != _view)
        {
            (_view, _still) = (camera.Node.Position, 0);
            return;
        }
        if (++_still < StillFrames || (_still - StillFrames) % LookEvery != 0)
            return;
        var pixels = Canvas.PixelsPerUnit;
        var (others, own) = WidgetsOverTheBuildings(building);
        var home = tools.Select(tool => tool.Moved(new Vector2(_along * pixels, 0))).ToList();
        var row = home.Aggregate(
            (one, other) => new Area(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max))
        );
        var beside = SheetPlace.NearEnough * pixels + 1;
        var edge = SheetPlace.BesideTools;
        (float Along, float Under)? best = null;
        var kept = Under(home, -_along * pixels, others, own, edge, seen, beside);
        for (var along = 0f; row.Min.X - along * pixels >= sheet.Min.X; along += Step)
        {
            if (Under(home, -along * pixels, others, own, edge, seen, beside) is not { } under)
                continue;
            if (best is not { } so || under < so.Under)
                best = (along, under);
            if (under == 0)
                break;
        }
        // It keeps its place while that covers no more than the best, so that it does not shift at every look.
        if (best is { } chosenPlace && (kept is not { } now || chosenPlace.Under < now))
            Along(chosenPlace.Along);
    }

    /// <summary>
    /// How much of the neighbours' widgets the row covers moved so far across, in square pixels; none where the move
    /// takes the row onto the sheet's other parts or its own building's widgets, or its nearest button away from its
    /// building.
    /// </summary>
    private static float? Under(
        List<Area> home,
        float across,
        List<Area> others,
        List<Area> own,
        IReadOnlyList<Area> edge,
        Area seen,
        float beside
    )
    {
        var (under, nearest) = (0f, float.MaxValue);
        foreach (var tool in home)
        {
            var at = tool.Moved(new Vector2(across, 0));
            foreach (var part in edge)
                if (at.Overlaps(part))
                    return null;
            foreach (var widget in own)
                if (at.Overlaps(widget))
                    return null;
            foreach (var widget in others)
                if (at.Intersect(widget) is { IsEmpty: false } shared)
                    under += shared.Width * shared.Height;
            nearest = MathF.Min(
                nearest,
                Vector2.Max(Vector2.Zero, Vector2.Max(at.Min - seen.Max, seen.Min - at.Max)).Length()
            );
        }
        return nearest <= beside || across == 0 ? under : null;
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
