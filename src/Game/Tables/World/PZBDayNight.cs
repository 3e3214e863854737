namespace Beaconshore.Tables;

/// <summary>One phase of the day.</summary>
[Table(PerChapter = true, SpareHolders = ["PZBDayNight"])]
public sealed class PZBDayNight_PropertyBase
{
    /// <summary>A <see cref="DayTimest"/>.</summary>
    public int ID;

    public string bz = ""; // unused

    /// <summary>The phase's length in seconds.</summary>
    public int Proportion;

    /// <summary>The share of work speed lost.</summary>
    public float efficiency;

    /// <summary>The extra share of fuel that the fire needs.</summary>
    public float bonfire;

    public int[] des = []; // unused
    public int[] name = []; // unused
    public float lightIntensity;

    /// <summary>The main light's colour, as "#RRGGBB".</summary>
    public string Color = "";
}
