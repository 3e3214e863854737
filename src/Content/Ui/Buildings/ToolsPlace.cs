namespace Beaconshore.Content.Ui.Buildings;

/// <summary>
/// On the round buttons of a building's sheet: side by side on its upper edge, or, while the framing asks for it over an
/// upright window (<see cref="SheetPlace.ToolsStacked"/>), one above another at the window's right edge, over the
/// close button, where the display's buttons down the right have stepped aside.
/// </summary>
internal sealed class ToolsPlace : Component
{
    private bool? _stacked;
    private int _across;

    protected override void OnEnable() => Arrange();

    protected override void OnFrame() => Arrange();

    private void Arrange()
    {
        var stacked = SheetPlace.ToolsStacked && SheetPlace.Upright;
        if (_stacked == stacked)
            return;
        var grid = Node.Require<GridLayout>();
        if (_stacked is null)
            _across = grid.Columns;
        _stacked = stacked;
        grid.Columns = stacked ? 1 : _across;
        grid.Spacing = new Vector2(grid.Spacing.X, stacked ? SheetPlace.StackedGap : grid.Spacing.X);
        grid.Padding = new Insets(0, 0, 0, stacked ? SheetPlace.StackedBase : SheetPlace.ToolsBase);
        var frame = Node.Rect;
        frame.AnchoredPosition = frame.AnchoredPosition with
        {
            X = -(stacked ? SheetPlace.StackedInset : SheetPlace.ToolsInset),
        };
    }
}
