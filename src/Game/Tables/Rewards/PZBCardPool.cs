namespace Beaconshore.Tables;

/// <summary>A pool of rewards that a box draws from.</summary>
[Table]
public sealed class PZBCardPool_PropertyBase
{
    public int ID;
    public string Bz = ""; // unused

    /// <summary>The bundle of <see cref="IconName"/>.</summary>
    public string IconFloder = "";

    public string IconName = "";
    public int[] name = []; // unused
    public int[] des = []; // unused

    /// <summary>The line beside the pool's icon: a text, despite the name.</summary>
    [TextColumn]
    public int[] addResId = [];

    /// <summary>Number of draws.</summary>
    public int CardPoolNum;

    /// <summary>Its chance in per cent, when a box lists it as a chance pool.</summary>
    public float probability;
}
