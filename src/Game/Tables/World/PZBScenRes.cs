namespace Beaconshore.Tables;

/// <summary>A kind of wild resource node.</summary>
[Table(PerChapter = true)]
public sealed class PZBScenRes_PropertyBase
{
    public int ID;
    public string Name = ""; // unused

    /// <summary>A <c>WildMinesType</c>.</summary>
    public int type;

    /// <summary>The layout tool's placeholder model, from 1.</summary>
    public int SetType;

    public string EditorIcon = "";
    public int musicId2; // unused

    /// <summary>What a whole node yields over its full durability.</summary>
    [PairsOf<PZBMainRes_PropertyBase>]
    public int[] resId = [];

    public string BeiZhu = ""; // unused
    public string BeiZhu2 = ""; // unused
    public string BeiZhu3 = ""; // unused

    /// <summary>The node's durability.</summary>
    public int sumDur;

    /// <summary>Paid in addition by the hit that uses the node up.</summary>
    [PairsOf<PZBMainRes_PropertyBase>]
    public int[] resIdComplete = [];

    public int WorkTypeId;

    /// <summary>The least scale of the model.</summary>
    public float MinSize;

    public float MaxSize;

    /// <summary>The model's template.</summary>
    public string Prefabs = "";

    /// <summary>Seconds until a used node grows back.</summary>
    public int CD;

    /// <summary>1: the last character of <see cref="Prefabs"/> is replaced by a variant number.</summary>
    public int IsRandomModle;

    /// <summary>Each variant's weight. A draw from 1 to 99 walks them from the last.</summary>
    public int[] RandomModlePro = [];
}
