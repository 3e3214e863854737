namespace Beaconshore.Tables;

/// <summary>How many nodes may grow back within one day or one night.</summary>
[Table]
public sealed class PZBResRecover_PropertyBase
{
    /// <summary>The lighthouse's level.</summary>
    public int ID;

    public string Name = ""; // unused
    public int canWoodNum;

    /// <summary>The allowance of every other kind but fruit, which has no limit.</summary>
    public int canStoneNum;
}
