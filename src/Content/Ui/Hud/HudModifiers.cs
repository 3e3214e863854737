namespace Beaconshore.Content.Ui.Hud;

internal static class HudModifiers
{
    extension(Node widget)
    {
        /// <summary>Adds a red dot, hidden until there is news.</summary>
        public Node Dotted(out Node dot) => widget.Add(dot = Widgets.RedDot().Hidden());

        /// <summary>Makes a widget without a picture of its own a button over its whole rectangle.</summary>
        public Node Tappable(out Button button) => widget.Framed(null).Tint(Color.Clear).Clickable(out button);
    }
}
