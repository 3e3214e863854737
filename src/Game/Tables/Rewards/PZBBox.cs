namespace Beaconshore.Tables;

/// <summary>A kind of treasure box.</summary>
[Table]
public sealed class PZBBox_PropertyBase
{
    /// <summary>A <see cref="BoxRewardType"/>.</summary>
    public int ID;

    public string Bz = ""; // unused

    [TextColumn]
    public int[] name = [];

    [TextColumn(Optional = true)]
    public int[] des = [];

    /// <summary>Pools drawn at every opening; 0 or less is skipped.</summary>
    [IdOf<PZBCardPool_PropertyBase>(Optional = true)]
    public int[] MustId = [];

    /// <summary>Normal box: pools drawn by their own chance; 0 or less is skipped.</summary>
    [IdOf<PZBCardPool_PropertyBase>(Optional = true)]
    public int[] ProbabilityID = [];

    /// <summary>Most new cards of rarity 1 in one opening.</summary>
    public int AdvancedMaxNum;

    /// <summary>Most new cards of rarity 2 in one opening.</summary>
    public int RAREMaxNum;
}
