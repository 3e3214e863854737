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
            switch (node.ComponentAt(i))
            {
                // The sealed kinds first, each a comparison; a rectangle, which nearly every node has, is none of them.
                case RectFrame:
                    break;
                case Text text:
                    Text ??= text;
                    Graphic ??= text;
                    break;
                case Image image:
                    Image ??= image;
                    Graphic ??= image;
                    break;
                case CanvasGroup group:
                    Group ??= group;
                    break;
                case Mask mask:
                    Mask ??= mask;
                    break;
                // A control and a graphic are widgets: a panel's script, which is none, is told so by one test of its
                // classes rather than two.
                case not Widget:
                    break;
                case Control control:
                    Control ??= control;
                    break;
                case Graphic graphic:
                    Graphic ??= graphic;
                    break;
            }
    }
}
