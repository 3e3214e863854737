using Beaconshore.Ui.Buildings;

namespace Beaconshore.Content.Ui.Buildings;

/// <summary>
/// Lays a price's materials out as many a row as their figures leave room for: three across the side of a wide window,
/// where the upgrade button stands under them, and two a row beside the button, or wherever a figure too long for its
/// pill, even at the smallest size that reads well, needs a wider one than three across allow; the pills then grow to
/// hold it. In a tray the pills share its width evenly, as far apart from each other as from its ends.
/// </summary>
internal sealed class PriceRows(GridLayout grid, float narrowest, float ends) : Component
{
    private readonly float _gap = grid.Spacing.X;

    /// <summary>
    /// The pills stand in a tray, with so much room at its ends and between them, and take its whole width: two pills in
    /// a tray as wide as three left its right part empty. Three go across while their figures fit pills a little
    /// narrower than their usual size, which the tray's margins take.
    /// </summary>
    public float TrayMargin
    {
        get;
        set
        {
            field = value;
            grid.Padding = grid.Padding with { Left = (int)value, Right = (int)value };
            grid.Spacing = grid.Spacing with { X = value > 0 ? value : _gap };
        }
    }

    protected override void OnAfterFrame()
    {
        var widest = 0f;
        var count = 0;
        foreach (var pill in Node.Children)
            if (pill.IsActive && pill.GetComponentInChildren<Text>() is { } figure)
                (widest, count) = (MathF.Max(widest, figure.PreferredWidth * figure.MinScale + ends), count + 1);
        if (count == 0)
            return;
        var (room, gap) = (Node.Rect.Width - grid.Padding.Horizontal, grid.Spacing.X);
        var least = TrayMargin > 0 ? MathF.Min(narrowest, (room - 2 * gap) / 3) : narrowest;
        var cell = Math.Clamp(widest, least, MathF.Max(least, (room - gap) / 2));
        var across = Math.Clamp((int)((room + gap + 0.01f) / (cell + gap)), 2, Math.Max(2, count));
        if (TrayMargin > 0)
        {
            var inARow = Math.Min(across, count);
            cell = MathF.Max(cell, (room - gap * (inARow - 1)) / inARow);
            across = inARow;
        }
        grid.Columns = across;
        grid.CellSize = new(cell, grid.CellSize.Y);
        foreach (var pill in Node.Children)
            if (pill.Rect.Width != cell)
                pill.Width(cell);
    }
}
