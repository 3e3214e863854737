namespace Beaconshore.State;

/// <summary>The saved state of day and night.</summary>
public sealed class DayData(bool isDayOrNight)
{
    /// <summary>True by day.</summary>
    public bool isDayOrNight = isDayOrNight;

    /// <summary>Seconds left in the present phase; -1 before the clock has started.</summary>
    public float dayCd = -1;
    public int dayNum = -1;
}
