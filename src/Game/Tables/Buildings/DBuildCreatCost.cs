namespace Beaconshore.Tables;

/// <summary>How much dearer each further building of a kind is.</summary>
[Table(PerChapter = true)]
public sealed class DBuildCreatCost_PropertyBase
{
    [IdOf<DBuildingInfo_PropertyBase>]
    public int ID;

    public string BeiZhu = ""; // unused
    public string BeiZhu2 = ""; // unused

    /// <summary>
    /// Element n multiplies the materials when n buildings exist. Past the end, or at 0, the factor is 1.
    /// </summary>
    public float[] CreatCost = [];
}
