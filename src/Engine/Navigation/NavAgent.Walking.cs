namespace Beaconshore.Engine.Navigation;

public sealed partial class NavAgent
{
    /// <summary>The share of its way that the node turns in a second, when it turns itself.</summary>
    private const float TurnRate = 12;

    /// <summary>A sidestep is at most this share of the step ahead, which is always taken: avoiding never stalls anyone.</summary>
    private const float SidestepShare = 0.6f;

    /// <summary>Within this distance of a corner sidesteps fade out, so that the corner is met and not circled.</summary>
    private const float SidestepFade = 1;

    /// <summary>It stops a little inside the stopping distance, since callers test for "nearer than" that same figure.</summary>
    private const float StoppingMargin = 0.95f;

    /// <summary>Agents that stand with a speed of zero still get out from under a building.</summary>
    private const float LeastEscapeSpeed = 1;

    private float _pace;
    private (int Version, Vector3 Position) _checkedStandingOn;

    internal void Move(float seconds, Crowd crowd)
    {
        if (_destination is { } destination)
            KeepPathValid(destination);

        if (HasPath && !IsHeld && !IsNearEnough())
            Walk(seconds, crowd);
        else
        {
            _pace = 0;
            if (!IsHeld)
                LeaveObstacle(seconds);
        }
    }

    private bool IsNearEnough() =>
        _nextCorner == _path.Points.Count - 1
        && Vector3.Distance(Node.Position, Destination) < StoppingDistance * StoppingMargin;

    private void Walk(float seconds, Crowd crowd)
    {
        var surface = _plannedOn.Surface!;
        var corners = _path.Points;
        var start = Node.Position with { Y = corners[0].Y };
        if (_nextCorner + 1 < corners.Count && surface.IsRoomy(start, corners[_nextCorner + 1]))
            _nextCorner++;

        _pace = MathF.Min(Speed, _pace + Acceleration * seconds);
        var stride = _pace * seconds;
        var position = Advance(start, stride);
        var heading = position - start;
        if (heading.LengthSquared() > 1e-10f)
        {
            heading = Vector3.Normalize(heading);
            if (HasPath)
                position = Sidestep(position, heading, stride, crowd, surface);
            if (TurnsNode)
                Face(position - start, seconds);
        }

        Node.Position = position + Vector3.UnitY * HeightAboveGround;
        _knownPosition = Node.Position;

        // The end of a partial path is only a place to wait until the way opens.
        if (!HasPath && _path.Status == PathStatus.Complete)
            _destination = null;
    }

    private Vector3 Advance(Vector3 position, float stride)
    {
        for (; HasPath; _nextCorner++)
        {
            var corner = _path.Points[_nextCorner];
            var distance = Vector3.Distance(position, corner);
            if (distance > stride)
                return Vector3.Lerp(position, corner, stride / distance);
            (position, stride) = (corner, stride - distance);
        }
        return position;
    }

    private Vector3 Sidestep(Vector3 position, Vector3 heading, float stride, Crowd crowd, NavSurface surface)
    {
        var urge = crowd.Sidestep(this, position, heading);
        if (urge == 0)
            return position;

        var corner = _path.Points[_nextCorner];
        var fade = MathF.Min(1, Vector3.Distance(position, corner) / SidestepFade);
        var aside = position + Vector3.Cross(Vector3.UnitY, heading) * (urge * fade * stride * SidestepShare);
        return surface.IsRoomy(position, aside) && surface.IsClear(aside, corner) ? aside : position;
    }

    private void Face(Vector3 direction, float seconds) =>
        Node.Rotation = Quaternion.Blend(Node.Rotation, Quaternion.LookRotation(direction), TurnRate * seconds);

    private void LeaveObstacle(float seconds)
    {
        var surface = NavSurface.Open;
        var position = Node.Position;
        if (_checkedStandingOn == (surface.Version, position))
            return;

        _checkedStandingOn = (surface.Version, position);
        surface.Sample(position, NavSurface.StartTolerance, out var ground);
        var way = (ground - position).WithY(0);
        if (way.LengthSquared() < 1e-6f)
            return;

        Node.Position += way * MathF.Min(1, MathF.Max(Speed, LeastEscapeSpeed) * seconds / way.Length());
        if (TurnsNode)
            Face(way, seconds);
    }
}
