namespace Beaconshore.Content.Kits;

/// <summary>Adjusts a widget's size and place. Every method answers the widget, so that calls can be chained.</summary>
public static partial class WidgetModifiers
{
    extension(Node widget)
    {
        public Node Width(float width)
        {
            widget.Rect.Width = width;
            return widget;
        }

        public Node Height(float height)
        {
            widget.Rect.Height = height;
            return widget;
        }

        public Node Sized(float width, float height) => widget.Width(width).Height(height);

        public Node Sized(float side) => widget.Sized(side, side);

        /// <summary>Takes the width that its container has left.</summary>
        public Node Wide()
        {
            widget.Rect.WidthRule = SizeRule.Fill;
            return widget;
        }

        /// <summary>Takes the height that its container has left.</summary>
        public Node Tall()
        {
            widget.Rect.HeightRule = SizeRule.Fill;
            return widget;
        }

        /// <summary>Only as wide and high as its content.</summary>
        public Node Hug()
        {
            widget.Rect.WidthRule = widget.Rect.HeightRule = SizeRule.Content;
            return widget;
        }

        /// <summary>Only as wide as its content; its height stays.</summary>
        public Node Narrow()
        {
            widget.Rect.WidthRule = SizeRule.Content;
            return widget;
        }

        public Node AtLeast(float width, float height = 0)
        {
            widget.Rect.MinSize = new(width, height);
            return widget;
        }

        public Node AtMost(float width, float height = float.MaxValue)
        {
            widget.Rect.MaxSize = new(width, height);
            return widget;
        }

        /// <summary>
        /// Leaves the layout and sticks to an edge or corner of the parent. Offsets count inwards from that edge; on a
        /// centred axis they count right and up.
        /// </summary>
        public Node Pin(Align place, float x = 0, float y = 0)
        {
            var share = place.Share();
            widget.Rect.IgnoresLayout = true;
            widget.Rect.SetAnchors(share, share, share);
            widget.Rect.AnchoredPosition = new(share.X == 1 ? -x : x, share.Y == 1 ? -y : y);
            return widget;
        }

        /// <summary>Pins the widget by its middle, so that it lies across the parent's edge.</summary>
        public Node Straddle(Align place, float x = 0, float? y = null)
        {
            widget.Pin(place, x, y ?? x).Rect.Pivot = Align.Centre.Share();
            return widget;
        }

        /// <summary>Leaves the layout and covers the parent, less a margin.</summary>
        public Node Cover(float margin = 0)
        {
            widget.Rect.IgnoresLayout = true;
            widget.Rect.Stretch(margin);
            return widget;
        }

        /// <summary>The room between a container's children.</summary>
        public Node Gap(float gap)
        {
            widget.Require<Layout>().Spacing = new(gap);
            return widget;
        }

        /// <summary>A grid's last row, when not full, in the middle under the others.</summary>
        public Node CentredLastRow()
        {
            widget.Require<GridLayout>().CentresLastRow = true;
            return widget;
        }

        public Node Padding(int horizontal, int vertical) => widget.Padding(new Insets(horizontal, vertical));

        /// <summary>The room inside a container's edges.</summary>
        public Node Padding(Insets padding)
        {
            widget.Require<Layout>().Padding = padding;
            return widget;
        }

        /// <summary>Where a container gathers its children, or a label its text.</summary>
        public Node Aligned(Align align)
        {
            widget.GetComponent<Layout>()?.Align = align;
            widget.GetComponent<Text>()?.Align = align;
            return widget;
        }
    }
}
