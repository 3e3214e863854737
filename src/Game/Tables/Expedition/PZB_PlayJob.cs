namespace Beaconshore.Tables;

/// <summary>A job that cards have on expeditions.</summary>
[Table]
public sealed class PZB_PlayJob_PropertyBase
{
    public int ID;
    public string Bz = ""; // unused

    /// <summary>A sprite of "sp_job".</summary>
    public string icon = "";

    [TextColumn]
    public int[] name = [];

    /// <summary>The extra share of power with one, two, and three or more cards of the favoured job.</summary>
    [Elements(3)]
    public float[] jobAdd = [];
}
