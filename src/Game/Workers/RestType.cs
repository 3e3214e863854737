namespace Beaconshore.Workers;

/// <summary>A worker's needs, by their row ids in the need table.</summary>
public enum RestType
{
    None,

    /// <summary>Never drains. It is also the reason given when a worker is sent home, even to eat.</summary>
    sleep,

    /// <summary>Met by soup at a canteen: breath in the mist, warmth in the snow.</summary>
    anoxia,

    /// <summary>Lost beyond the firelight and regained in a hospital.</summary>
    healing,

    /// <summary>Not a need of its own: its row gives the time that a collapsed worker has left.</summary>
    injury,

    /// <summary>Met at home.</summary>
    eat,
}
