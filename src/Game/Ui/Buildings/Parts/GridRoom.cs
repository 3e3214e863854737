namespace Beaconshore.Ui.Buildings;

/// <summary>The room that a grid of a sheet keeps for the most cells it may come to show.</summary>
public static class GridRoom
{
    /// <summary>The height of the grid's rows for so many cells, with its padding; nothing for none.</summary>
    public static float Height(Node grid, int cells)
    {
        if (cells <= 0 || grid.GetComponent<GridLayout>() is not { } layout)
            return 0;
        var rows = (cells + Math.Max(1, layout.Columns) - 1) / Math.Max(1, layout.Columns);
        return rows * layout.CellSize.Y + (rows - 1) * layout.Spacing.Y + layout.Padding.Vertical;
    }

    /// <summary>Keeps the grid, or the node that holds it, at least as high as so many cells need.</summary>
    public static void Keep(Node holder, Node grid, int cells) =>
        holder.Rect.MinSize = holder.Rect.MinSize with { Y = Height(grid, cells) };
}
