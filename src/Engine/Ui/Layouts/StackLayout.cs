namespace Beaconshore.Engine.Ui;

/// <summary>Children on top of each other, the last in front.</summary>
public sealed class StackLayout : Layout
{
    /// <summary>A picture may reach beyond its frame on purpose.</summary>
    public override bool Overflows => false;

    private protected override float MeasureHeight(float width)
    {
        var tallest = 0f;
        foreach (var item in Items)
            tallest = MathF.Max(tallest, item.PreferredHeight(item.WidthIn(width)));
        return tallest;
    }

    private protected override void Arrange(Area inside)
    {
        foreach (var item in Items)
        {
            var width = item.WidthIn(inside.Width);
            var size = new Vector2(width, item.HeightIn(inside.Height, width));
            item.Place(Aligned(inside, size), size);
        }
    }
}
