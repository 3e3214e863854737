/*
 * Holds the pointer's state for one frame, built up by the input queue and read through Pointer.
 * BeginFrame first clears the edges, the movement and the wheel; MoveTo, Press and Release then
 * apply that frame's events. Position, Held, Seen and the press data carry over between frames.
 */
namespace Beaconshore.Engine.Input;

/// <summary>What the pointer is doing in the present frame.</summary>
internal sealed class PointerState
{
    private double _pressTime;
    private float _farthest;

    /// <summary>Starts off screen, so that nothing is hovered before the pointer first moves.</summary>
    public Vector2 Position { get; private set; } = new(-1, -1);
    public Vector2 PressPosition { get; private set; }
    public Vector2 Delta { get; private set; }
    public bool Pressed { get; private set; }
    public bool Held { get; private set; }
    public bool Released { get; private set; }
    public bool Cancelled { get; private set; }
    public float Wheel { get; set; }
    public CameraShot? Seen { get; private set; }

    public bool HasEdge => Pressed || Released;

    /// <summary>
    /// Judged by the farthest distance reached, not the last: a press dragged 30 pixels away and
    /// back is no tap.
    /// </summary>
    public bool Tapped =>
        Released && !Cancelled && _farthest <= Pointer.TapPixels && Time.Real - _pressTime <= Pointer.TapSeconds;

    public void BeginFrame()
    {
        Pressed = Released = Cancelled = false;
        Delta = Vector2.Zero;
        Wheel = 0;
    }

    public void MoveTo(Vector2 position)
    {
        Delta += position - Position;
        Position = position;
        if (Held)
            _farthest = MathF.Max(_farthest, Vector2.Distance(position, PressPosition));
    }

    public void Press(CameraShot? seen)
    {
        if (Held)
            return;
        Pressed = Held = true;
        Seen = seen;
        PressPosition = Position;
        Delta = Vector2.Zero;
        _pressTime = Time.Real;
        _farthest = 0;
    }

    public void Release(bool cancelled, CameraShot? seen)
    {
        // Without a press there is nothing to end, so a Cancel that follows a Release raises no
        // second edge.
        if (!Held)
            return;
        Seen = seen;
        Held = false;
        Released = true;
        Cancelled = cancelled;
    }
}
