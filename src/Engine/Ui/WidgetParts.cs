using System.Runtime.CompilerServices;

namespace Beaconshore.Engine.Ui;

/// <summary>
/// The first component of each kind that a walk over a panel's widgets asks every node for, found in one look through
/// its components. The walks that keep texts over the world clear of the display ask each node for five or six kinds,
/// each a look of its own, and the test for a control or a graphic, which are not sealed, asked the runtime for every
/// component it met.
/// </summary>
public readonly struct WidgetParts
{
    public readonly CanvasGroup? Group;
    public readonly Control? Control;
    public readonly Graphic? Graphic;
    public readonly Text? Text;
    public readonly Image? Image;
    public readonly Mask? Mask;

    public WidgetParts(Node node)
    {
        for (var i = 0; i < node.ComponentCount; i++)
        {
            // Each class tells its kind, so that a component of none of them, as a rectangle or a panel's script, is
            // passed over at once.
            var component = node.ComponentAt(i);
            switch (component.PartKind)
            {
                case WidgetKind.Text:
                    Text ??= Unsafe.As<Text>(component);
                    Graphic ??= Unsafe.As<Graphic>(component);
                    break;
                case WidgetKind.Image:
                    Image ??= Unsafe.As<Image>(component);
                    Graphic ??= Unsafe.As<Graphic>(component);
                    break;
                case WidgetKind.Group:
                    Group ??= Unsafe.As<CanvasGroup>(component);
                    break;
                case WidgetKind.Mask:
                    Mask ??= Unsafe.As<Mask>(component);
                    break;
                case WidgetKind.Control:
                    Control ??= Unsafe.As<Control>(component);
                    break;
                case WidgetKind.Graphic:
                    Graphic ??= Unsafe.As<Graphic>(component);
                    break;
            }
        }
    }
}

/// <summary>What a component is among the kinds that <see cref="WidgetParts"/> finds.</summary>
internal enum WidgetKind : byte
{
    None,
    Text,
    Image,
    Group,
    Mask,
    Control,

    /// <summary>A graphic other than a text or an image.</summary>
    Graphic,
}
