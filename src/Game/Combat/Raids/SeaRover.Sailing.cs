namespace Beaconshore.Combat;

/// <summary>What the ship's model is doing.</summary>
public enum soverMoveState
{
    none,
    walk,
    waitInvade,
    openDoor,
    closeDoor,
}

// The ship's course and its door.
public sealed partial class SeaRover
{
    private const float TurnRate = .5f;

    /// <summary>Seconds after which a voyage that has not reached its last point is given up, as one that circles it.</summary>
    private const int LongestVoyage = 600;

    /// <summary>So near to a way point, the ship has passed it.</summary>
    private const float PassingDistance = 1.5f;

    private soverMoveState soverState;

    /// <summary>This chapter's ship.</summary>
    public Node model => ship[ChapterIndex];

    private StatePlayer roverAnimat => model.Require<StatePlayer>();

    public void SetSoverState(soverMoveState state)
    {
        if (state == soverState)
            return;

        soverState = state;
        if (state == soverMoveState.walk)
        {
            roverAnimat.SetBool("openDoor", false);
            roverAnimat.SetBool("shut", false);
        }
        else if (state is soverMoveState.openDoor or soverMoveState.closeDoor)
        {
            var opens = state == soverMoveState.openDoor;
            roverAnimat.SetBool(opens ? "openDoor" : "closeDoor", true);
            roverAnimat.SetTrigger(opens ? "open" : "close");
        }
    }

    /// <summary>Night has fallen before the landing.</summary>
    internal void TurnAway()
    {
        Node.FaceLevel(Controller.ExitPath[^1].Position);
        seaRoverSave.goPortIndex = Controller.ExitPath.Count - 1;
    }

    /// <summary>Sails one frame ahead, turning slowly towards the next point. Answers whether the last is passed.</summary>
    private bool RoverMove(List<Node> path)
    {
        ref var next = ref seaRoverSave.goPortIndex;
        next = Math.Clamp(next, 0, path.Count - 1);
        var (position, rotation) = SailOneFrame(Node.Position, Node.Rotation, path[next].Position, Time.Delta);
        (Node.Position, Node.Rotation) = (position, rotation);
        (seaRoverSave.curPos_x, seaRoverSave.curPos_Z) = (position.X, position.Z);
        if (position.DistanceTo(path[next].Position) <= PassingDistance)
            next++;
        return next == path.Count;
    }

    /// <summary>A frame's way ahead along the bow, turning a little towards a point.</summary>
    private static (Vector3 Position, Quaternion Rotation) SailOneFrame(
        Vector3 position,
        Quaternion rotation,
        Vector3 towards,
        float seconds
    )
    {
        position += rotation * Vector3.Forward * (Const_DataGetter.Data.floatspeed * seconds);
        var way = towards - position;
        if (way.LengthSquared() >= 1e-10f)
            rotation = Quaternion.Blend(rotation, Quaternion.LookRotation(way), TurnRate * seconds);
        return (position, rotation);
    }

    /// <summary>
    /// Where a ship that sails in from the offing comes to lie in port, and the way its bow then points, its voyage
    /// played frame by frame as <see cref="SailIn"/> plays it. The scene sets the point that a ship restored in port
    /// faces by it: facing the port's far side, such a ship lay 2.7 degrees of the way round from the one that had sailed
    /// in, whose bow had not quite come round onto the port when it got there.
    /// </summary>
    public static (Vector3 Place, Vector3 Bow) InPort(IReadOnlyList<Vector3> course)
    {
        var (position, next) = (course[0], 1);
        var rotation = Quaternion.LookRotation((course[1] - course[0]).WithY(0).Normalized);
        for (var frame = 0; next < course.Count && frame < LongestVoyage * Time.FramesPerSecond; frame++)
        {
            (position, rotation) = SailOneFrame(position, rotation, course[next], Time.UnscaledDelta);
            if (position.DistanceTo(course[next]) <= PassingDistance)
                next++;
        }
        return (position, rotation * Vector3.Forward);
    }

    private void SetSail(int towardsPoint)
    {
        var path = Controller.RoverGoPortPath;
        seaRoverSave.goPortIndex = Math.Min(towardsPoint, path.Count - 1);
        Node.FaceLevel(path[seaRoverSave.goPortIndex].Position);
        SetSoverState(soverMoveState.walk);
    }

    private void LieInPort(soverMoveState state)
    {
        Node.FaceLevel(Controller._monsterLookAt.Position);
        SetSoverState(state);
    }
}
