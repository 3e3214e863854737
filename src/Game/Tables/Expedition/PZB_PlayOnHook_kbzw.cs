namespace Beaconshore.Tables;

/// <summary>A variant of the idle reward.</summary>
[Table(Unused = true)]
public sealed class PZB_PlayOnHook_kbzw_PropertyBase
{
    public int ID;
    public string Bz_PlayOnHook = "";
    public int cd_PlayOnHook;
    public int[] time_PlayOnHook = [];
}
