namespace Beaconshore.Engine.Timing;

/// <summary>
/// A value worked out at most once a frame, on first asking: what many widgets look at as they lay themselves out, such
/// as where the fire burns on screen or which fighters' bars show.
/// </summary>
public sealed class OncePerFrame<T>(Func<T> find)
{
    private long _frame = long.MinValue / 2;
    private T _value = default!;

    public T Value
    {
        get
        {
            if (_frame != Time.Frame)
                (_frame, _value) = (Time.Frame, find());
            return _value;
        }
    }
}
