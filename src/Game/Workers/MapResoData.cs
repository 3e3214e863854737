namespace Beaconshore.Workers;

/// <summary>The saved state of one wild resource node.</summary>
public sealed class MapResoData
{
    public int id = -1;
    public int lv;

    /// <summary>Used up, and if it regrows, waiting to.</summary>
    public bool isComplete;

    /// <summary>Hits taken since it last grew.</summary>
    public int collectNum;

    /// <summary>The node regrows.</summary>
    public bool isRepetition;

    /// <summary>The summed strength of those hits.</summary>
    public int durableNum;

    /// <summary>False only for a node that is used up for good.</summary>
    public bool IsCreate => isRepetition || !isComplete;
}
