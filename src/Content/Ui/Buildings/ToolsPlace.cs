namespace Beaconshore.Content.Ui.Buildings;

/// <summary>
/// On the round buttons of a building's sheet: side by side on its upper edge, or, while the framing asks for it over an
/// upright window (<see cref="SheetPlace.ToolsStacked"/>), one above another at the window's right edge, over the
/// close button, where the display's buttons down the right have stepped aside. Side by side, those that show stand
/// together at the right, as a row does. Stacked, they stand over the view beside the chosen building, where its
/// neighbours are: the column rests faint there, so that what stands under it reads through, and comes up whole as the
/// pointer nears it, before it can reach a button.
/// </summary>
internal sealed class ToolsPlace : Component
{
    /// <summary>How near the pointer comes to the stacked column, in canvas units, before it shows whole.</summary>
    private const float Reach = 60;

    private const float FadeSeconds = 0.15f;

    private bool? _stacked;

    protected override void OnEnable()
    {
        Arrange();
        Fade(at: true);
    }

    protected override void OnFrame()
    {
        Arrange();
        Fade(at: false);
    }

    /// <summary>Takes the column towards its look, or puts it there <paramref name="at"/> once, as a sheet opens.</summary>
    private void Fade(bool at)
    {
        var stacked = SheetPlace.ToolsStacked && SheetPlace.Upright;
        var fade = Node.GetComponent<CanvasGroup>();
        if (fade is null && !stacked)
            return;
        fade ??= Node.AddComponent<CanvasGroup>();
        var near = Node.Rect.ScreenArea.Grown(Reach * Canvas.PixelsPerUnit).Contains(Pointer.Position);
        var goal = stacked && !near ? SheetPlace.StackedResting : 1;
        if (at)
            fade.Alpha = goal;
        else if (fade.Alpha != goal)
            fade.FadeTowards(goal, FadeSeconds);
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
        var frame = Node.Rect;
        frame.AnchoredPosition = frame.AnchoredPosition with
        {
            X = -(stacked ? SheetPlace.StackedInset : SheetPlace.ToolsInset),
        };
    }
}
