namespace Beaconshore.Tables;

/// <summary>The terrain of a map cell.</summary>
public enum MapGridType
{
    Ground = 0,
    IronRes = 1,
    Water = 2,
    WaterAndGround = 3,
}
