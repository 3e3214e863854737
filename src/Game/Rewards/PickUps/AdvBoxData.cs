namespace Beaconshore.Rewards;

/// <summary>The saved offer box that lies on the map.</summary>
public sealed class AdvBoxData(int id, float x, float z)
{
    public const int NoBox = -1;

    public int id = id;
    public AataPOS POS = new(x, z);

    // The item inside, and how much of it.
    public int res_id;
    public int res_Num;
}
