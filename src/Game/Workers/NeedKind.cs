namespace Beaconshore.Workers;

/// <summary>A worker's needs, by their row ids in the need table.</summary>
public enum NeedKind
{
    Sleep = 1,
    Oxygen = 2,
    Health = 3,
    Food = 5,
}
