namespace Beaconshore.Tables;

/// <summary>Ties the n-th building of a kind to fixed cells.</summary>
[Table(PerChapter = true)]
public sealed class DBuildCreatSetting_PropertyBase
{
    public int ID;
    public string BeiZhu = ""; // unused

    [IdOf<DBuildingInfo_PropertyBase>]
    public int BuildID;

    /// <summary>Which building of the kind, from 1.</summary>
    public int BuildNum;

    /// <summary>Above 0: it stands complete when the chapter begins. Otherwise the tutorial places it here.</summary>
    public int IsCreat;

    /// <summary>Cells written "x_z"; an entry "0" is skipped.</summary>
    public string[] OccupyGrid = [];
}
