namespace Beaconshore.Tables;

/// <summary>The offer box that appears on the map, in three tiers.</summary>
[Table(PerChapter = true)]
public sealed class PZB_SpecialAdv_PropertyBase
{
    public int ID;
    public string beiz = ""; // unused
    public int[] Name = []; // unused
    public int intervalCD1; // unused

    /// <summary>Seconds between one box going and the next appearing.</summary>
    public int intervalCD2;

    /// <summary>Pairs of tier and weight.</summary>
    public int[] canIdWeight = [];

    /// <summary>Seconds that a box stays.</summary>
    public int effTime;

    [TextColumn]
    public int[] title1 = [];

    [TextColumn]
    public int[] title2 = [];

    [TextColumn]
    public int[] title3 = [];

    [TextColumn]
    public int[] Des1 = [];

    [TextColumn]
    public int[] Des2 = [];

    [TextColumn]
    public int[] Des3 = [];
}
