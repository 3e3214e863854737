namespace Beaconshore.Engine.Navigation;

public enum PathStatus
{
    /// <summary>The start or the target is not on walkable ground.</summary>
    None,

    /// <summary>The target is on walkable ground that is cut off; the path ends as near to it as it can.</summary>
    Partial,

    /// <summary>The path ends within <see cref="NavSurface.TargetTolerance"/> of the target.</summary>
    Complete,
}

/// <summary>The answer to a path query. Keep one and pass it again: it then allocates nothing.</summary>
public sealed class NavPath
{
    internal List<Vector3> Points { get; } = new(32);

    public PathStatus Status { get; internal set; }

    /// <summary>Where the path starts, turns and ends. Walkable ground joins each corner to the next in a straight line.</summary>
    public IReadOnlyList<Vector3> Corners => Points;

    internal void Clear()
    {
        Points.Clear();
        Status = PathStatus.None;
    }
}
