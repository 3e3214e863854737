namespace Beaconshore.Workers;

/// <summary>A worker's job kind.</summary>
public enum AIBuild_Type
{
    /// <summary>A newcomer. It helps to build its home when that is unfinished, and its needs do not drain.</summary>
    None,

    /// <summary>Free: picks fruit until a fire or a site calls.</summary>
    idle,

    /// <summary>Assigned to a workplace.</summary>
    garrison,
    build,
    repair,
}
