namespace Vornix;

/// <summary>
/// Keeps a button that has just come under a resting pointer from taking a click, until the pointer moves or for a
/// moment, so that a click meant for what stood there before does not land on it. A player who sees it arrive and
/// wants it moves a little, or waits the moment.
/// </summary>
public struct ArrivalGuard
{
    /// <summary>How long a resting pointer's clicks are kept from what came under it.</summary>
    public const float Seconds = 1.2f;

    /// <summary>A pointer that moves this far aims anew; a hand that clicks jitters by less.</summary>
    public const float AimPixels = 8;

    private Vector2 _pointer;
    private double _since;
    private bool _armed;

    /// <summary>Starts keeping clicks off, from the pointer where it stands now.</summary>
    public void Arm() => (_pointer, _since, _armed) = (Pointer.Position, Time.Real, true);

    public void Disarm() => _armed = false;

    /// <summary>Whether clicks are still kept off. Ask it every frame, so that a move that went and came back counts.</summary>
    public bool Holds
    {
        get
        {
            if (_armed && (Time.Real - _since >= Seconds || Vector2.Distance(Pointer.Position, _pointer) > AimPixels))
                _armed = false;
            return _armed;
        }
    }
}
