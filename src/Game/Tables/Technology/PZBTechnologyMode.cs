namespace Beaconshore.Tables;

/// <summary>The look that a building's workers take once a technology reaches a level.</summary>
[Table(PerChapter = true)]
public sealed class PZBTechnologyMode_PropertyBase
{
    /// <summary>Equals the row's position from 0: readers use it as an index.</summary>
    public int ID;

    [IdOf<PZBUPAtt_PropertyBase>]
    public int tyId;

    public int tyMinLv;

    /// <summary>The clothing level.</summary>
    public int body;

    public int weapon; // unused

    [IdOf<DBuildingInfo_PropertyBase>]
    public int build;
}
