namespace Beaconshore.Content.Ui.Buildings;

/// <summary>
/// On the round buttons of a building's sheet: side by side on its upper edge, or, while the framing asks for it over an
/// upright window (<see cref="SheetPlace.ToolsStacked"/>), one above another at the window's right edge, over the
/// close button, where the display's buttons down the right have stepped aside. Side by side, those that show stand
/// together at the right, as a row does. Stacked, they stand over the view beside the chosen building, where its
/// neighbours are, as the display's buttons do there while no sheet is open, and whole as those are: the bubbles, bars
/// and gains over the neighbours keep off them as off any open panel's button, so nothing that is read lies under them,
/// and faint there they read as out of use.
/// </summary>
internal sealed class ToolsPlace : Component
{
    private bool? _stacked;

    protected override void OnEnable() => Arrange();

    protected override void OnFrame() => Arrange();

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
        var frame = Node.Rect;
        frame.AnchoredPosition = frame.AnchoredPosition with
        {
            X = -(stacked ? SheetPlace.StackedInset : SheetPlace.ToolsInset),
        };
    }
}
