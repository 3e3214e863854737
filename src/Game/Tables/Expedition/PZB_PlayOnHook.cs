namespace Beaconshore.Tables;

/// <summary>The expedition's idle reward.</summary>
[Table]
public sealed class PZB_PlayOnHook_PropertyBase
{
    public int ID;
    public string Bz = ""; // unused

    /// <summary>Most idle seconds that count.</summary>
    public int cd;

    /// <summary>Element 1 is the rate shown before the first win.</summary>
    [Elements(2)]
    public int[] time = [];
}
