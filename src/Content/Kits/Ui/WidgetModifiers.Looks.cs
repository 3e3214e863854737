namespace Beaconshore.Content.Kits;

public static partial class WidgetModifiers
{
    /// <summary>What each colour of text on cream becomes on a dark ground.</summary>
    private static readonly Dictionary<Color, Color> OnDark = new()
    {
        [Theme.Ink] = Theme.Cream,
        [Theme.Faded] = Theme.Mist,
        [Theme.Good] = Theme.BrightGood,
        [Theme.Bad] = Theme.BrightBad,
    };

    extension(Node widget)
    {
        /// <summary>Draws a sprite behind the widget's children, nine-sliced when a corner size is given.</summary>
        public Node Framed(Sprite? frame, float corner = 0)
        {
            var image = widget.Rect.Node.GetOrAddComponent<Image>();
            (image.Sprite, image.Corner) = (frame, corner);
            return widget;
        }

        /// <summary>The colour of the widget's own text or image.</summary>
        public Node Tint(Color color)
        {
            widget.Require<Graphic>().Color = color;
            return widget;
        }

        /// <summary>The size of every text in the widget.</summary>
        public Node FontSize(float size)
        {
            foreach (var text in widget.GetComponentsInChildren<Text>(includeInactive: true))
            {
                text.FontSize = size;
                if (text.OutlineWidth > 0)
                    Outline(text);
            }
            return widget;
        }

        /// <summary>Lets a label break into lines.</summary>
        public Node Wrapped()
        {
            widget.Require<Text>().Wrap = true;
            return widget;
        }

        /// <summary>Makes every text in the widget light and outlined, for dark grounds, pictures and the world.</summary>
        public Node Light()
        {
            foreach (var text in widget.GetComponentsInChildren<Text>(includeInactive: true))
            {
                if (HasOwnGround(text.Node, widget))
                    continue;
                text.Color = OnDark.GetValueOrDefault(text.Color, text.Color);
                text.Weight = FontWeight.Bold;
                Outline(text);
            }
            return widget;
        }

        /// <summary>Makes a button the size that suits a list row.</summary>
        public Node Small()
        {
            foreach (var icon in widget.Children.Where(child => child.GetComponent<Image>() is { KeepAspect: true }))
                icon.Sized(40);
            return widget
                .Narrow()
                .Height(68)
                .AtLeast(140)
                .FontSize(Theme.BodyText)
                .Framed(widget.Require<Image>().Sprite, 24);
        }

        /// <summary>Cuts off what the children draw outside the widget.</summary>
        public Node Clipped() => widget.With(new Mask());
    }

    private static void Outline(Text text) =>
        (text.OutlineColor, text.OutlineWidth, text.ShadowDrop) = (
            Theme.Ink,
            0.7f + text.FontSize * 0.06f,
            text.FontSize * 0.04f
        );

    /// <summary>Text on a pale plate inside a dark widget, such as a tag in a header, stays dark.</summary>
    private static bool HasOwnGround(Node node, Node widget) =>
        node != widget && (IsPale(node.GetComponent<Image>()?.Sprite) || HasOwnGround(node.Parent!, widget));

    private static bool IsPale(Sprite? frame) =>
        frame == Frames.Fill
        || frame == Frames.Slot
        || frame == Frames.Card
        || frame == Frames.Bubble
        || frame == Frames.Panel;
}
