using Raylib_cs;

namespace Beaconshore.Desktop.Capture;

/// <summary>
/// Hands the mouse to the engine. Raylib samples it once a picture and so misses a click that starts and ends between
/// two samples; where the system lets us, its events are noted as they arrive instead.
/// </summary>
internal sealed class MouseCapture
{
    private static readonly Vector2 Nowhere = new(-1, -1);

    private readonly Queue<MouseEvent> _events = new();
    private readonly bool _listening;
    private bool _wasInside;

    public MouseCapture() => _listening = X11Mouse.TryListen(_events) || WindowsMouse.TryListen(_events);

    /// <summary>Passes on everything that has happened since the last call.</summary>
    /// <param name="seen">How the main camera stood in the picture that was on screen meanwhile.</param>
    public void Feed(InputQueue input, int windowHeight, CameraShot? seen)
    {
        if (!_listening)
            NoteSample();

        while (_events.TryDequeue(out var next))
        {
            var position = new Vector2(next.Position.X, windowHeight - next.Position.Y);
            input.MoveTo(position);
            if (next.Action == MouseAction.Press)
                input.Press(position, seen);
            else if (next.Action == MouseAction.Release)
                input.Release(position, seen);
            else if (next.Action == MouseAction.Wheel)
                input.Scroll(next.Notches);
        }

        // A button at the window's edge would stay lit after the pointer has left. A drag may go on outside.
        bool inside = Raylib.IsCursorOnScreen() || Raylib.IsMouseButtonDown(MouseButton.Left);
        if (_wasInside && !inside)
            input.MoveTo(Nowhere);
        _wasInside = inside;
    }

    private void NoteSample()
    {
        var position = Raylib.GetMousePosition();
        if (Raylib.GetMouseDelta() != Vector2.Zero)
            _events.Enqueue(new(MouseAction.Move, position));
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
            _events.Enqueue(new(MouseAction.Press, position));
        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
            _events.Enqueue(new(MouseAction.Release, position));
        if (Raylib.GetMouseWheelMoveV().Y is var notches and not 0)
            _events.Enqueue(new(MouseAction.Wheel, position, notches));
    }
}
