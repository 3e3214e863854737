/*
 * Stacks children downwards in two passes: Arrange first totals the gaps and fixed heights and
 * counts the fillers, then places each item below the last. MeasureHeight counts fillers at their
 * preferred height too.
 */
namespace Beaconshore.Engine.Ui;

/// <summary>Children from top to bottom. Those that fill the height share the rest equally.</summary>
public sealed class ColumnLayout : Layout
{
    private protected override float MeasureHeight(float width)
    {
        var height = Gaps(Items.Count, Spacing.Y);
        foreach (var item in Items)
            height += item.PreferredHeight(item.WidthIn(width));
        return height;
    }

    private protected override void Arrange(Area inside)
    {
        var (used, fillers) = (Gaps(Items.Count, Spacing.Y), 0);
        foreach (var item in Items)
        {
            if (item.HeightRule == SizeRule.Fill)
                fillers++;
            else
                used += item.PreferredHeight(item.WidthIn(inside.Width));
        }

        var top = fillers > 0 ? inside.Max.Y : Aligned(inside, new(0, used)).Y + used;
        foreach (var item in Items)
        {
            var width = item.WidthIn(inside.Width);
            // With 100 inside, two fillers, one item of 20 and gaps of 10, used is 40 and each
            // filler is offered 30. This branch needs a filler, so the divisor is never 0.
            var room = item.HeightRule == SizeRule.Fill ? (inside.Height - used) / fillers : float.MaxValue;
            var size = new Vector2(width, item.HeightIn(room, width));
            item.Place(new(Aligned(inside, size).X, top - size.Y), size);
            top -= size.Y + Spacing.Y;
        }
    }
}
