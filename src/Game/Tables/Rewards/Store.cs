namespace Beaconshore.Tables;

/// <summary>A price in the store. Row 3 is the advanced box and row 4 the rare one.</summary>
[Table]
public sealed class Store_PropertyBase
{
    public int id;

    /// <summary>The price in diamonds.</summary>
    public int pisces;
}
