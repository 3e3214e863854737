namespace Beaconshore.Tables;

/// <summary>Experience for each card level.</summary>
[Table(Unused = true)]
public sealed class PZB_CardLevelExp_PropertyBase
{
    public int ID;
    public float exp;
}
