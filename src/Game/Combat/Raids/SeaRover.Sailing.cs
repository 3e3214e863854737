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
        var position = Node.Position += Node.Forward * (Const_DataGetter.Data.floatspeed * Time.Delta);
        (seaRoverSave.curPos_x, seaRoverSave.curPos_Z) = (position.X, position.Z);

        ref var next = ref seaRoverSave.goPortIndex;
        next = Math.Clamp(next, 0, path.Count - 1);
        var way = path[next].Position - position;
        if (way.LengthSquared() >= 1e-10f)
            Node.Rotation = Quaternion.Blend(Node.Rotation, Quaternion.LookRotation(way), TurnRate * Time.Delta);
        if (way.Length() <= PassingDistance)
            next++;
        return next == path.Count;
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
