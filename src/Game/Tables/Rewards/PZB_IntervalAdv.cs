namespace Beaconshore.Tables;

/// <summary>One of the rotating offers. Times are in seconds.</summary>
[Table(PerChapter = true)]
public sealed class PZB_IntervalAdv_PropertyBase
{
    public int ID;
    public string beiz = ""; // unused

    /// <summary>Pairs of item and threshold: the offer is not made while every item is that plentiful.</summary>
    public float[] pre = [];

    /// <summary>The building kind and level needed; fewer than two numbers for none.</summary>
    public int[] buildIdLv = [];

    /// <summary>How long the offer's button stays.</summary>
    public int btnShowTime;

    public int invCd1; // unused

    /// <summary>The pause after the effect ends.</summary>
    public int invCd2;

    /// <summary>The price in diamonds.</summary>
    public int DiamExpNum;

    /// <summary>How long the effect lasts; below 1 the offer is a gift of <see cref="mtID"/>.</summary>
    public int effTime;

    public float effNum1; // unused

    /// <summary>The effect's multiplier, or the factor on a gift's offer amount.</summary>
    public float effNum2;

    [IdOf<PZBMainRes_PropertyBase>(Optional = true)]
    public int mtID;

    /// <summary>A gift's least amount.</summary>
    public int mtNumMin;

    [TextColumn]
    public int[] title = [];

    /// <summary>The description; a gift's takes <see cref="effNum2"/>.</summary>
    [TextColumn(Arguments = 1)]
    public int[] Des1 = [];

    /// <summary>A timed effect's line; it takes the per cent and the minutes.</summary>
    [TextColumn(Arguments = 2, Optional = true)]
    public int[] Des2 = [];
}
