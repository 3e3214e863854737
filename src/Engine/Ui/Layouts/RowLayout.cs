/*
 * Divides a row's width in two passes: one totals what the items ask for, the other turns those
 * totals into a width for each item. Measuring and placing share this rule, so heights are
 * measured at the widths that placing gives for the same room. The totals are gathered afresh on
 * each call.
 */
namespace Beaconshore.Engine.Ui;

/// <summary>
/// Children from left to right. Those that fill share the rest equally; when room is short, those sized by their
/// content give way in proportion.
/// </summary>
public sealed class RowLayout : Layout
{
    public override bool Overflows => UsedWidth(Demand(), Rect.Width - Padding.Horizontal) > Rect.Width + Tolerance;

    private protected override float MeasureWidth()
    {
        var demand = Demand();
        // Fillers get equal shares, so each needs the widest one's length: two that prefer 30 and
        // 50 ask for 100.
        return demand.Fixed + demand.Content + demand.Fillers * demand.WidestFiller;
    }

    private protected override float MeasureHeight(float width)
    {
        var (demand, tallest) = (Demand(), 0f);
        foreach (var item in Items)
            tallest = MathF.Max(tallest, item.PreferredHeight(demand.WidthOf(item, width)));
        return tallest;
    }

    private protected override void Arrange(Area inside)
    {
        var demand = Demand();
        // Only X is used here, hence the height of 0.
        var x = Aligned(inside, new(UsedWidth(demand, inside.Width), 0)).X;
        foreach (var item in Items)
        {
            var width = demand.WidthOf(item, inside.Width);
            var size = new Vector2(width, item.HeightIn(inside.Height, width));
            item.Place(new(x, Aligned(inside, size).Y), size);
            x += width + Spacing.X;
        }
    }

    private float UsedWidth(WidthDemand demand, float room)
    {
        var used = Gaps(Items.Count, Spacing.X);
        foreach (var item in Items)
            used += demand.WidthOf(item, room);
        return used;
    }

    private WidthDemand Demand()
    {
        var demand = new WidthDemand { Fixed = Gaps(Items.Count, Spacing.X) };
        foreach (var item in Items)
            demand.Add(item);
        return demand;
    }

    private struct WidthDemand
    {
        /// <summary>
        /// Holds the gaps between items too, since neither gives way.
        /// </summary>
        public float Fixed;
        public float Content;
        public int Fillers;
        public float WidestFiller;

        public void Add(RectFrame item)
        {
            var width = item.PreferredWidth();
            if (item.WidthRule == SizeRule.Fixed)
                Fixed += width;
            else if (item.WidthRule == SizeRule.Content)
                Content += width;
            else
                (Fillers, WidestFiller) = (Fillers + 1, MathF.Max(WidestFiller, width));
        }

        /// <summary>
        /// The item must be counted already, which keeps Fillers above zero for one that fills.
        /// With a row of 100, Fixed 20 and contents of 60 and 100, the shares are 30 and 50; in
        /// ample room WidthIn caps them at the preferred width.
        /// </summary>
        public readonly float WidthOf(RectFrame item, float row) =>
            item.WidthIn(
                item.WidthRule == SizeRule.Fill
                    ? (row - Fixed - Content) / Fillers
                    : item.PreferredWidth() * (row - Fixed) / MathF.Max(Content, 1)
            );
    }
}
