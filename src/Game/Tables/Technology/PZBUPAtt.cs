namespace Beaconshore.Tables;

/// <summary>A technology.</summary>
[Table(PerChapter = true)]
public sealed class PZBUPAtt_PropertyBase
{
    public int ID;

    /// <summary>Place in the technology panel, ascending.</summary>
    public int arrange;

    public string beizhu = ""; // unused

    /// <summary>The building kind and level needed to learn it; fewer than two numbers for none.</summary>
    public int[] BuildLV = [];

    /// <summary>The technology and level needed to learn it; fewer than two numbers for none.</summary>
    public int[] tyLV = [];

    /// <summary>Prosperity needed to learn it.</summary>
    public int pop;

    [TextColumn]
    public int[] Name = [];

    /// <summary>The description once learned; its argument is the current effect.</summary>
    [TextColumn(Arguments = 1, ShowsAll = true)]
    public int[] des = [];

    /// <summary>The description before it is learned.</summary>
    [TextColumn]
    public int[] des2 = [];

    /// <summary>A milestone line of the tooltip; its argument is that level's effect.</summary>
    [TextColumn(Arguments = 1, ShowsAll = true)]
    public int[] des3 = [];
}
