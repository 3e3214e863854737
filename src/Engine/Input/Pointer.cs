namespace Beaconshore.Engine.Input;

/// <summary>The one pointer in this frame, as a primary button and as a touch. Pixels from the bottom left.</summary>
public static class Pointer
{
    /// <summary>The farthest that a tap may stray from its press.</summary>
    public const float TapPixels = 20;

    /// <summary>The longest that a tap may last.</summary>
    public const float TapSeconds = 1.5f;

    private static PointerState State => Host.Get<InputQueue>().Pointer;

    public static Vector2 Position => State.Position;

    /// <summary>Where the present or the last press began.</summary>
    public static Vector2 PressPosition => State.PressPosition;

    /// <summary>The movement since the last frame; zero in the frame of a press.</summary>
    public static Vector2 Delta => State.Delta;

    /// <summary>The button went down in this frame.</summary>
    public static bool Pressed => State.Pressed;

    public static bool Held => State.Held;

    /// <summary>The button came up in this frame.</summary>
    public static bool Released => State.Released;

    /// <summary>The button came up in this frame after a short press that stayed in place.</summary>
    public static bool Tapped => State.Tapped;

    /// <summary>
    /// How the main camera stood in the picture that was on screen when the present press or the last release was
    /// made, where the window says so; none in a host without pictures.
    /// </summary>
    public static CameraShot? Seen => State.Seen;

    /// <summary>Notches turned in this frame; positive is away from the player.</summary>
    public static float Wheel => State.Wheel;

    /// <summary>1 from the frame of a press to the frame of its release, else 0.</summary>
    public static int TouchCount => Held || Released ? 1 : 0;

    /// <summary>The touch, while <see cref="TouchCount"/> is 1.</summary>
    public static Touch Touch => new(Position, Delta, Phase);

    private static TouchPhase Phase =>
        State switch
        {
            { Pressed: true } => TouchPhase.Began,
            { Cancelled: true } => TouchPhase.Cancelled,
            { Held: false } => TouchPhase.Ended,
            _ => Delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved,
        };
}
