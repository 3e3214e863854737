namespace Beaconshore.Engine.Ui;

/// <summary>Children in equal cells, in reading order. A child of fixed size keeps it, centred in its cell.</summary>
public sealed class GridLayout : Layout
{
    public Vector2 CellSize
    {
        get;
        set => Change(ref field, value);
    } = new(100);

    /// <summary>The number of columns; 0 for as many as fit.</summary>
    public int Columns
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>A last row that is not full stands in the middle under the others, rather than at their start.</summary>
    public bool CentresLastRow
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>
    /// Too short for its rows, or, with a fixed number of columns, too narrow for them: a cell that stands past the
    /// edge lies under whatever is beside the grid.
    /// </summary>
    public override bool Overflows =>
        base.Overflows
        || Columns > 0 && Extent(Math.Min(Columns, Items.Count), 0).X > Rect.Width - Padding.Horizontal + Tolerance;

    private protected override float MeasureWidth() => Extent(Columns > 0 ? Columns : Items.Count, 0).X;

    private protected override float MeasureHeight(float width) => ExtentIn(width).Y;

    private protected override void Arrange(Area inside)
    {
        var (columns, extent) = (ColumnsIn(inside.Width), ExtentIn(inside.Width));
        var firstCell = Aligned(inside, extent) + new Vector2(0, extent.Y - CellSize.Y);
        var count = Items.Count;
        var (lastRow, lastRowCells) = ((count - 1) / columns, count - (count - 1) / columns * columns);
        var lastRowShift = CentresLastRow ? (columns - lastRowCells) * (CellSize.X + Spacing.X) / 2 : 0;
        var index = 0;
        foreach (var item in Items)
        {
            var (row, column) = Math.DivRem(index++, columns);
            var shift = row == lastRow ? lastRowShift : 0;
            var size = new Vector2(
                item.WidthRule == SizeRule.Fixed ? item.Width : CellSize.X,
                item.HeightRule == SizeRule.Fixed ? item.Height : CellSize.Y
            );
            item.Place(
                firstCell
                    + (CellSize + Spacing) * new Vector2(column, -row)
                    + new Vector2(shift, 0)
                    + (CellSize - size) / 2,
                size
            );
        }
    }

    private int ColumnsIn(float width) =>
        Columns > 0 ? Columns : Math.Max(1, (int)((width + Spacing.X + 0.01f) / (CellSize.X + Spacing.X)));

    private Vector2 ExtentIn(float width)
    {
        var columns = ColumnsIn(width);
        return Extent(columns, (Items.Count + columns - 1) / columns);
    }

    private Vector2 Extent(int columns, int rows) =>
        new(columns * CellSize.X + Gaps(columns, Spacing.X), rows * CellSize.Y + Gaps(rows, Spacing.Y));
}
