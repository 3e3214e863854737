namespace Beaconshore.Playtest.Previews;

/// <summary>A picture of many labelled things in rows.</summary>
internal abstract class Sheet : Scenario
{
    protected const float LabelHeight = 34;

    public override void Start() { }

    /// <summary>The columns and rows that show cells of a given size largest.</summary>
    protected static Vector2 Grid(int count, Vector2 cell) =>
        Enumerable
            .Range(1, count)
            .Select(columns => new Vector2(columns, MathF.Ceiling((float)count / columns)))
            .MinBy(grid => HeightToShow(grid * cell));

    /// <summary>The height of a view of the window's shape that holds an area.</summary>
    protected static float HeightToShow(Vector2 area) => Math.Max(area.Y, area.X / Screen.Aspect);

    /// <summary>The middle of a cell, in cells from the middle of the grid, y up.</summary>
    protected static Vector2 Cell(int index, Vector2 grid) =>
        new(index % grid.X - (grid.X - 1) / 2, (grid.Y - 1) / 2 - MathF.Floor(index / grid.X));

    protected static Node Label(string text, Vector2 place, float width) =>
        Widget(
            new Text
            {
                Value = text,
                FontSize = Math.Min(24, 1.7f * width / text.Length),
                OutlineWidth = 2.5f,
                OutlineColor = Color.Hex(0x1B2742),
            },
            place,
            new Vector2(width * 2, LabelHeight)
        );

    protected static Node Widget(Component widget, Vector2 place, Vector2 size)
    {
        var node = new Node(widget.GetType().Name).With(widget);
        (node.Rect.Size, node.Rect.AnchoredPosition) = (size, place);
        return node;
    }
}
