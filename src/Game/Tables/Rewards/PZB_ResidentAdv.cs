namespace Beaconshore.Tables;

/// <summary>The boost that is always on offer. Lists are indexed by its tier, from 0.</summary>
[Table(PerChapter = true)]
public sealed class PZB_ResidentAdv_PropertyBase
{
    public int ID;
    public string beiz = ""; // unused
    public int[] Name = []; // unused

    /// <summary>Seconds added by each activation.</summary>
    public int effTime;

    /// <summary>Most seconds that can be banked.</summary>
    public int maxTime;

    /// <summary>The price in diamonds.</summary>
    [Elements(6)]
    public int[] DiamExpNum = [];

    public float[] moveSp1 = []; // unused

    /// <summary>Factor on walking speed.</summary>
    [Elements(6)]
    public float[] moveSp2 = [];

    public float[] effNum1 = []; // unused

    /// <summary>Factor on work speed.</summary>
    [Elements(6)]
    public float[] effNum2 = [];

    [TextColumn]
    public int[] title = [];

    /// <summary>The description; it takes the production per cent.</summary>
    [TextColumn(Arguments = 1, ShowsAll = true)]
    public int[] Des1 = [];

    public int[] Des2 = []; // unused

    /// <summary>Factor on production.</summary>
    [Elements(6)]
    public float[] addRes = [];
}
