using Beaconshore.Ui.Buildings;

namespace Beaconshore.Content.Ui.Buildings;

/// <summary>
/// Lays a price's materials out as many a row as their figures leave room for: three across the side of a wide window,
/// where the upgrade button stands under them, and two a row beside the button, or wherever a figure too long for its
/// pill, even at the smallest size that reads well, needs a wider one than three across allow; the pills then grow to
/// hold it.
/// </summary>
internal sealed class PriceRows(GridLayout grid, float narrowest, float ends) : Component
{
    protected override void OnAfterFrame()
    {
        var widest = 0f;
        var count = 0;
        foreach (var line in Node.GetComponentsInChildren<UpBuildLvConsumeItem>())
            if (line.Node.IsActive)
                (widest, count) = (
                    MathF.Max(widest, line.m_MatDes.PreferredWidth * line.m_MatDes.MinScale + ends),
                    count + 1
                );
        if (count == 0)
            return;
        var (room, gap) = (Node.Rect.Width - grid.Padding.Horizontal, grid.Spacing.X);
        var cell = Math.Clamp(widest, narrowest, MathF.Max(narrowest, (room - gap) / 2));
        var across = Math.Clamp((int)((room + gap + 0.01f) / (cell + gap)), 2, Math.Max(2, count));
        grid.Columns = across;
        grid.CellSize = new(cell, grid.CellSize.Y);
        foreach (var line in Node.GetComponentsInChildren<UpBuildLvConsumeItem>())
            if (line.Node.Rect.Width != cell)
                line.Node.Width(cell);
    }
}
