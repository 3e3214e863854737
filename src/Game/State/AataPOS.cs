namespace Beaconshore.State;

/// <summary>A saved position on the map.</summary>
public sealed class AataPOS(float x, float z)
{
    public float x = x;
    public float z = z;
}
