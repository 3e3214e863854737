namespace Beaconshore.Tables;

/// <summary>The building level that unlocks the expedition widget.</summary>
[Table]
public sealed class PZB_PlayUnlock_PropertyBase
{
    /// <summary>The chapter.</summary>
    public int ID;

    public string Bz = ""; // unused

    /// <summary>0 or less keeps the widget locked.</summary>
    [IdOf<DBuildingInfo_PropertyBase>(Optional = true)]
    public int BuildId;

    public int BuildLV;
}
