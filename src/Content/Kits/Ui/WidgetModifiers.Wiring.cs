namespace Beaconshore.Content.Kits;

public static partial class WidgetModifiers
{
    extension(Node widget)
    {
        /// <summary>Hands the widget's node to a field.</summary>
        public Node Ref(out Node node) => node = widget;

        /// <summary>Hands the first component of the field's type, on the widget or inside it, to the field.</summary>
        public Node Ref<T>(out T component)
            where T : Component?
        {
            component = widget.GetComponentsInChildren<Component>(includeInactive: true).OfType<T>().First();
            return widget;
        }

        /// <summary>Adds a new component of the field's type to the widget.</summary>
        public Node Attach<T>(out T component)
            where T : Component?, new() => widget.With((component = new T())!);

        /// <summary>Makes any widget a button.</summary>
        public Node Clickable(out Button button)
        {
            widget.GetComponent<Image>()?.BlocksPointer = true;
            return widget.Attach(out button);
        }

        /// <summary>Keeps the pointer from whatever lies behind the widget's image, the world included.</summary>
        public Node Solid()
        {
            widget.Require<Image>().BlocksPointer = true;
            return widget;
        }

        public Node Named(string name)
        {
            widget.Name = name;
            return widget;
        }

        /// <summary>Starts switched off, and takes no room until it is shown.</summary>
        public Node Hidden()
        {
            widget.SetActive(false);
            return widget;
        }
    }
}
