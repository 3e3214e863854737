namespace Beaconshore.Tables;

/// <summary>An item that the colony can own.</summary>
[Table(PerChapter = true)]
public sealed class PZBMainRes_PropertyBase
{
    public int ID;
    public string Bz = ""; // unused

    /// <summary>Most seconds that a camp's worker gathers on one trip.</summary>
    public float ColleCD;

    /// <summary>The animation of a card character carrying it; under 2 characters means the default.</summary>
    public string carryAnimeTypeRun = "";

    public string carryAnimeTypeWalk = ""; // unused

    /// <summary>1: its counter shows from the start.</summary>
    public int isShow;

    /// <summary>The kind of wild node that it comes from (a <c>WildMinesType</c>).</summary>
    public int type;

    /// <summary>1: the amount is shared between chapters.</summary>
    public int IsUniversal;

    public int initialNum;

    /// <summary>The small icon.</summary>
    public string Iocn = "";

    /// <summary>The large icon.</summary>
    public string BigIocn = "";

    /// <summary>A sprite of "ty_iocn".</summary>
    public string taskIcon = "";

    /// <summary>The template that flies when the item is granted on the map.</summary>
    public string Prefabs = "";

    [TextColumn]
    public int[] name = [];

    [TextColumn]
    public int[] des = [];

    /// <summary>The weight of one, against a worker's capacity.</summary>
    public int weight;

    /// <summary>Mushrooms credited for each one that a free worker delivers.</summary>
    public int exchange;

    public int IsWorkBench; // unused

    /// <summary>Node durability that yields one.</summary>
    public float GatherBar;

    public float[] advBoxNum1 = []; // unused

    /// <summary>
    /// For each tier of offer box, the factor on the item's offer amount; empty keeps it out of the box.
    /// </summary>
    public float[] advBoxNum2 = [];

    /// <summary>For each tier of offer box, the least amount.</summary>
    public int[] advBoxMinNum = [];

    /// <summary>The amount of a time-based reward while the colony produces none.</summary>
    public int gmLevelMinNum;

    /// <summary>The title of its counter's info box; empty for no box.</summary>
    [TextColumn(Optional = true)]
    public int[] namemian = [];

    /// <summary>The info box's first line.</summary>
    [TextColumn(Optional = true)]
    public int[] desmain1 = [];

    /// <summary>The info box's second line.</summary>
    [TextColumn(Optional = true)]
    public int[] desmain2 = [];
}
