namespace Beaconshore.Desktop.Capture;

internal enum MouseAction
{
    Move,
    Press,
    Release,
    Wheel,
}

/// <summary>One thing the mouse did, at a place in pixels from the window's top left.</summary>
internal readonly record struct MouseEvent(MouseAction Action, Vector2 Position, float Notches = 0);
