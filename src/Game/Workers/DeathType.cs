namespace Beaconshore.Workers;

/// <summary>What a worker died of.</summary>
public enum DeathType
{
    None,
    sleep,
    anoxia,
    healing,
    injury,
    enemy,
    eat,
}
