namespace Beaconshore.Engine.Navigation;

/// <summary>Walks its node to a destination while enabled. Disabling it stops it at once and drops the destination.</summary>
public sealed partial class NavAgent : Component
{
    /// <summary>A destination is accepted when walkable ground lies this near to it.</summary>
    public const float DestinationTolerance = 2;

    private readonly NavPath _path = new();

    [NotCloned]
    private Vector3? _destination;
    private int _nextCorner;

    /// <summary>The surface that the path runs on, and its version when the path was last found good.</summary>
    private (NavSurface? Surface, int Version) _plannedOn;

    /// <summary>Where this agent left its node. Anywhere else, someone has moved it.</summary>
    private Vector3 _knownPosition;

    /// <summary><see cref="NavSurface.BoundedType"/> or <see cref="NavSurface.OpenType"/>.</summary>
    public int AgentType
    {
        get;
        set
        {
            if (field != value)
                _plannedOn = default;
            field = value;
        }
    }

    public float Speed { get; set; } = 1.5f;
    public float Acceleration { get; set; } = 12;

    /// <summary>It halts once it is nearer than this to the destination, and keeps its path.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>It steps aside for agents with the same number or a lower one.</summary>
    public int AvoidancePriority { get; set; } = 50;

    /// <summary>Whether it turns its node the way it walks.</summary>
    public bool TurnsNode { get; set; } = true;

    /// <summary>The height of the node above the ground while it walks.</summary>
    public float HeightAboveGround { get; set; }

    /// <summary>While held it stands still and keeps its path.</summary>
    public bool IsHeld { get; set; }

    public NavSurface Surface => Host.Get<NavWorld>().Surface(AgentType);

    public bool HasPath => _nextCorner < _path.Points.Count;

    public PathStatus PathStatus => _path.Status;

    /// <summary>Where it is heading; its own position when nowhere.</summary>
    public Vector3 Destination => _destination ?? Node.Position;

    /// <summary>The next corner of the path, at the node's height; its own position without a path.</summary>
    public Vector3 SteeringPoint => HasPath ? _path.Points[_nextCorner] with { Y = Node.Position.Y } : Node.Position;

    /// <summary>True while enabled and on walkable ground, or near enough to step onto it unaided.</summary>
    public bool IsOnSurface => IsRunning && Surface.Sample(Node.Position, NavSurface.StartTolerance, out _);

    /// <summary>
    /// Plans the walk at once, so no path is ever pending. Refused, with nothing changed, when the agent is disabled
    /// or either end is far from walkable ground. Cheap to repeat with the same point.
    /// </summary>
    public bool SetDestination(Vector3 point)
    {
        if (!IsRunning)
            return false;
        if (point == _destination)
            return true;
        if (!IsOnSurface || !Surface.Sample(point, DestinationTolerance, out _))
            return false;

        _destination = point;
        Plan(point);
        return true;
    }

    public void ClearPath()
    {
        _destination = null;
        _path.Clear();
    }

    /// <summary>Drops the path and puts the node on the walkable ground at or near the point; false when there is none.</summary>
    public bool Warp(Vector3 point)
    {
        if (!Surface.Sample(point, NavSurface.StartTolerance, out var ground))
            return false;
        ClearPath();
        Node.Position = ground + Vector3.UnitY * HeightAboveGround;
        return true;
    }

    protected override void OnEnable() => Host.Get<NavWorld>().Add(this);

    protected override void OnDisable()
    {
        Host.Get<NavWorld>().Remove(this);
        ClearPath();
        _pace = 0;
        _checkedStandingOn = default;
    }

    private void Plan(Vector3 destination)
    {
        var from = _knownPosition = Node.Position;

        // Rather than stand for ever behind regrown trees, a bounded agent squeezes between them.
        var surface = Surface;
        if (
            surface.Reach(from, destination) == PathStatus.Partial
            && NavSurface.Open.Reach(from, destination) == PathStatus.Complete
        )
            surface = NavSurface.Open;

        surface.FindPath(from, destination, DestinationTolerance, _path);
        _plannedOn = (surface, surface.Version);

        // The first corner is where the agent stands, unless it must first leave an obstacle.
        _nextCorner = _path.Points.Count > 1 && (_path.Points[0] - from).XZ.LengthSquared() < 1e-6f ? 1 : 0;
    }

    private void KeepPathValid(Vector3 destination)
    {
        var (surface, version) = _plannedOn;
        if (surface is null || Node.Position != _knownPosition)
            Plan(destination);
        else if (surface.Version == version)
            return;
        else if (_path.Status == PathStatus.Complete && IsWayClear(surface))
            _plannedOn.Version = surface.Version;
        else
            Plan(destination);
    }

    private bool IsWayClear(NavSurface surface)
    {
        var from = Node.Position;
        for (var corner = _nextCorner; corner < _path.Points.Count; from = _path.Points[corner++])
        {
            if (!surface.IsClear(from, _path.Points[corner]))
                return false;
        }
        return true;
    }
}
