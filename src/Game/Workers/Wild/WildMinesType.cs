namespace Beaconshore.Workers;

/// <summary>The kind of a wild node, and of the item that it yields.</summary>
public enum WildMinesType
{
    None = 0,
    _wood = 1,
    _grass = 2,
    _stone = 3,
    _iron = 4,
    _gold = 5,
    _fruit = 6,
    _pro_wood = 7,
    _pro_iron = 8,
    _Coal = 9,
}
