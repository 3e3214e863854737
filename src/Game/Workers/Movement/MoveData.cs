namespace Beaconshore.Workers;

/// <summary>The manner of a walk.</summary>
public enum MoveType
{
    walk,
    carry,
    flee,

    /// <summary>The last walk of a starving worker.</summary>
    Death,
}

/// <summary>What a walk leads to, which decides how near counts as there.</summary>
public enum AIMoveDistanceType
{
    None,
    buildTarget,
    resTarget,
    GoHunting,
    flee,
}

/// <summary>The walk under way, or the last one.</summary>
public sealed class MoveData
{
    private const float Touching = 0.1f;

    public bool _IsMove;
    public Vector3 move_pos;

    /// <summary>What to face on arrival.</summary>
    public Vector3 rotate_pos;

    /// <summary>The thing walked to, if the walk is to follow it.</summary>
    public Node? vTarget;

    /// <summary>How near counts as there.</summary>
    public float m_Distance = 0.4f;
    public Action? mComplete;

    private Vector3 _targetWasAt;

    /// <summary>Whether two points are within a distance on the ground plane.</summary>
    public static bool IsTraget(Vector3 a, Vector3 b, float distance) => Vector2.Distance(a.XZ, b.XZ) <= distance;

    public float GetDistance(Vector3 position) => position.DistanceTo(move_pos);

    public bool ISarrive(Vector3 position) => GetDistance(position) <= m_Distance;

    public bool ISarriveSP(Vector3 position) => IsTraget(position, move_pos, Touching);

    public void Aim(Vector3 point, Vector3 facing, Action? onArrived, Node? target)
    {
        (move_pos, rotate_pos, mComplete, vTarget) = (point, facing, onArrived, target);
        _targetWasAt = target?.Position ?? default;
    }

    /// <summary>Shifts the walk by as much as its target has moved, and answers whether it has.</summary>
    public bool FollowTarget()
    {
        if (!vTarget.IsAlive() || IsTraget(vTarget.Position, _targetWasAt, Touching))
            return false;
        var shift = (vTarget.Position - _targetWasAt).WithY(0);
        Aim(move_pos + shift, rotate_pos + shift, mComplete, vTarget);
        return true;
    }
}
