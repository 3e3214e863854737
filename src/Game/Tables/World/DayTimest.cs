namespace Beaconshore.Tables;

/// <summary>The phases of a day.</summary>
public enum DayTimest
{
    daytime = 1,
    dusk = 2,
    night = 3,
    dawn = 4,
}
