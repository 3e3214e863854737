/*
 * Each Step finds the topmost node under the pointer and settles Hovered before anything else,
 * because Press and Release read it. A press fixes two targets, the node that hears the press and
 * the node that would hear a drag, and these may differ. Events leave through Send, which skips
 * dead or inactive nodes and logs what handlers throw.
 */
namespace Beaconshore.Engine.Ui;

/// <summary>Turns the pointer's state into widget events, once a frame.</summary>
internal sealed class PointerRouter
{
    private const float DragPixels = 10;

    /// <summary>Widgets can move under a resting pointer, so the hover look is renewed this often anyway.</summary>
    private const int HoverRefreshFrames = 12;

    private Node? _dragTarget;
    private bool _dragging;
    private int _restingFrames;

    public Node? Hovered { get; private set; }
    public Node? Pressed { get; private set; }

    /// <summary>The text input that receives what is typed.</summary>
    public TextInput? Focused { get; set; }

    /// <param name="drawn">Whether a picture follows. Without one, a resting pointer that hovers nothing stays so.</param>
    public void Step(bool drawn)
    {
        var resting = !Pointer.Pressed && !Pointer.Released && Pointer.Delta == Vector2.Zero && Pointer.Wheel == 0;
        // Eleven resting steps in a row are skipped and the twelfth runs. With no picture and
        // nothing hovered the count grows on without a reset, so once past twelve the next drawn
        // step refreshes at once.
        if (resting && (++_restingFrames < HoverRefreshFrames || (!drawn && Hovered is null)))
            return;
        _restingFrames = 0;

        var topmost = Canvas.TopmostAt(Pointer.Position);
        Hover(Nearest<IPressHandler>(topmost));
        if (Pointer.Pressed)
            Press(topmost);
        else if (Pointer.Released)
            Release();
        else if (Pointer.Held && Pointer.Delta != Vector2.Zero)
            Drag();
        if (Pointer.Wheel != 0)
            Send<IWheelHandler>(Nearest<IWheelHandler>(topmost), handler => handler.OnWheel(Pointer.Wheel));
    }

    /// <summary>What a press and release of the pointer on the widget would send it, wherever the pointer is.</summary>
    public void Click(Node widget)
    {
        Send<IPressHandler>(widget, handler => handler.OnPointerDown());
        Send<IPressHandler>(widget, handler => handler.OnPointerUp());
        Send<IPressHandler>(widget, handler => handler.OnPointerClick());
    }

    private void Hover(Node? node)
    {
        if (node != Hovered)
            Send<IPressHandler>(Hovered, handler => handler.OnPointerExit());
        Hovered = node;
    }

    private void Press(Node? topmost)
    {
        // Hovered is already this step's node, so a press on the focused input keeps its edit
        // open; a press elsewhere ends it before the new node hears its down event.
        if (Focused?.Node != Hovered)
            Focused?.EndEdit();
        (Pressed, _dragTarget) = (Hovered, Nearest<IDragHandler>(topmost));
        Send<IPressHandler>(Pressed, handler => handler.OnPointerDown());
    }

    private void Drag()
    {
        if (_dragTarget is null)
            return;
        if (!_dragging)
        {
            if (Vector2.Distance(Pointer.Position, Pointer.PressPosition) < DragPixels)
                return;
            _dragging = true;
            // When a list above a button takes the drag, the button hears up without a click, and
            // Pressed turns null, so the later release sends it nothing. A node that is both
            // targets keeps its press and may still be clicked.
            if (Pressed != _dragTarget)
                EndPress(click: false);
            Send<IDragHandler>(_dragTarget, handler => handler.OnBeginDrag());
        }
        Send<IDragHandler>(_dragTarget, handler => handler.OnDrag());
    }

    private void Release()
    {
        EndPress(click: Pressed == Hovered && Pointer.Touch.Phase != TouchPhase.Cancelled);
        if (_dragging)
            Send<IDragHandler>(_dragTarget, handler => handler.OnEndDrag());
        (_dragging, _dragTarget) = (false, null);
    }

    private void EndPress(bool click)
    {
        // Pressed is cleared before the handlers run, so they read null from it; the local copy
        // keeps the target for both events.
        var pressed = Pressed;
        Pressed = null;
        Send<IPressHandler>(pressed, handler => handler.OnPointerUp());
        if (click)
            Send<IPressHandler>(pressed, handler => handler.OnPointerClick());
    }

    private static Node? Nearest<T>(Node? node)
    {
        for (; node is not null; node = node.Parent)
        for (var i = 0; i < node.Components.Count; i++)
            if (node.Components[i] is T and Component { Enabled: true })
                return node;
        return null;
    }

    private static void Send<T>(Node? node, Action<T> send)
    {
        if (!node.IsAlive() || !node.IsActive)
            return;
        for (var i = 0; i < node.Components.Count; i++)
        {
            // Caught per component, so one failing handler does not keep the event from the node's
            // others.
            try
            {
                if (node.Components[i] is T handler and Component { Enabled: true })
                    send(handler);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
