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
        var (position, rotation, _) = Voyage(course).Last();
        return (position, rotation * Vector3.Forward);
    }

    /// <summary>
    /// The corners of each face of the ship's model, in the world, as it lies in port: where it lies now once it has
    /// come in, and else where a ship that sailed in would come to lie, facing as one restored there faces. The view with
    /// which a chapter opens is framed for it before the ship has come.
    /// </summary>
    public List<Vector3[]> FacesInPort()
    {
        if (ship.Length == 0 || MonsterController.Existing is not { RoverGoPortPath.Count: >= 2 } controller)
            return [];
        var (position, rotation) = (Node.Position, Node.Rotation);
        try
        {
            if (!LiesInPort)
            {
                Node.Position = InPort([.. controller.RoverGoPortPath.Select(point => point.Position)]).Place;
                Node.FaceLevel(controller._monsterLookAt.Position);
            }
            return
            [
                .. from piece in ModelPiece.Of(model)
                from face in piece.Mesh.Geometry.Faces
                select face.Corners.Select(corner => Vector3.Transform(corner.Position, piece.Place)).ToArray(),
            ];
        }
        finally
        {
            (Node.Position, Node.Rotation) = (position, rotation);
        }
    }

    /// <summary>
    /// The voyage in from the offing, frame by frame as <see cref="SailIn"/> sails it, from its setting out: where the
    /// ship is, the way it points, and the way point that it heads for. The save keeps no heading, so this is the only
    /// record of it.
    /// </summary>
    private static IEnumerable<(Vector3 Position, Quaternion Rotation, int Next)> Voyage(IReadOnlyList<Vector3> course)
    {
        var (position, next) = (course[0], 1);
        var rotation = Quaternion.LookRotation((course[1] - course[0]).WithY(0).Normalized);
        yield return (position, rotation, next);
        for (var frame = 0; next < course.Count && frame < LongestVoyage * Time.FramesPerSecond; frame++)
        {
            (position, rotation) = SailOneFrame(position, rotation, course[next], Time.UnscaledDelta);
            if (position.DistanceTo(course[next]) <= PassingDistance)
                next++;
            yield return (position, rotation, next);
        }
    }

    /// <summary>
    /// Puts a ship restored on its way in back on the voyage, at the frame of it nearest where the save has it, pointing
    /// as it pointed there, so that it sails on as it sailed and comes to lie in port as the one that sailed in
    /// unbroken, and stands so at every later restore. Set facing its next way point, it turned 10 degrees as the game
    /// opened, came in 0.6 degrees round from that one, and at the next restore, in port, turned up to 2 degrees to
    /// face the port's far side from where it lay.
    /// </summary>
    private void RejoinTheVoyage()
    {
        var course = Controller.RoverGoPortPath.Select(point => point.Position).ToList();
        var saved = Node.Position;
        var headingFor = Math.Clamp(seaRoverSave.goPortIndex, 1, course.Count - 1);
        var voyage = Voyage(course).ToList();
        var leg = voyage.Where(frame => frame.Next == headingFor).DefaultIfEmpty(voyage[0]);
        var (position, rotation, next) = leg.MinBy(frame => Vector3.DistanceSquared(frame.Position, saved));
        (Node.Position, Node.Rotation, seaRoverSave.goPortIndex) = (position, rotation, next);
        SetSoverState(soverMoveState.walk);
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
