namespace Beaconshore.Buildings;

/// <summary>Counts frame time towards a period.</summary>
public static class Metronome
{
    /// <summary>Adds this frame to a timer. When the period is reached, the timer restarts without the remainder.</summary>
    public static bool Tick(ref float elapsed, float period)
    {
        elapsed += Time.Delta;
        if (elapsed < period)
            return false;

        elapsed = 0;
        return true;
    }
}
