namespace Beaconshore.Map;

/// <summary>The occupancy of a cell.</summary>
public enum MapGridState
{
    Default = 0,

    /// <summary>Free, and under the footprint of a building being placed.</summary>
    Select = 1,

    OccupyNotMove = 2,

    /// <summary>Taken but walkable: the rim of a building, or a wild node.</summary>
    OccupyCanMove = 3,

    /// <summary>Blocked for good by the map file.</summary>
    AlwaysOccupy = 4,
}

/// <summary>The placement preview's mark on a cell.</summary>
public enum MapGridSelectType
{
    Default = 0,

    /// <summary>Under a footprint that may be placed.</summary>
    SelectComplete = 1,

    SelectNotComplete = 2,
}
