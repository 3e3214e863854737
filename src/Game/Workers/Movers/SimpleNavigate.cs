/*
 * Walks a node through a list of way points, at a set speed or at one worked out from a time
 * limit. MoveToTarget loads the points, sets the end index and starts; from then on OnFrame steps
 * and turns toward the point at m_curIndex and raises the index at each one reached. At m_endIndex
 * it calls Stop, which empties the list and runs the action. Only m_startMove decides whether a
 * frame moves the node; pausing clears it and leaves the route as it is.
 */
namespace Beaconshore.Workers;

public enum SimpleNavigateMoveModel
{
    MoveBySpeed,

    /// <summary>As fast as it takes to arrive in a given time.</summary>
    MoveByTime,
}

/// <summary>Moves its node in straight lines through way points, whatever stands in the way.</summary>
public sealed class SimpleNavigate : Component
{
    private const float ShortestTime = 0.01f;

    public float MoveSpeed = 1;
    public bool EnableRotation = true;

    /// <summary>The share of the remaining turn that is made in a second.</summary>
    public float RotationSpeed = 0.5f;
    public float StopDistanc = 0.1f;

    private readonly List<Vector3> m_pointList = [];
    private int m_curIndex;
    private int m_endIndex = -1;
    private bool m_arrived;
    private bool m_isPause;
    private SimpleNavigateMoveModel simpleNavigateMoveModel;
    private float m_moveByTime_Speed;
    private Action? curarrivecallback;

    /// <summary>It is moving.</summary>
    public bool m_startMove { get; private set; }

    private float Speed =>
        simpleNavigateMoveModel == SimpleNavigateMoveModel.MoveByTime ? m_moveByTime_Speed : MoveSpeed;

    public void MoveToTarget(Vector3 point, Action? action = null) => MoveToTarget([point], action);

    /// <summary>
    /// The points are copied, so the caller may change its list later. A move still under way is
    /// replaced, and its action is dropped without running.
    /// </summary>
    public void MoveToTarget(IReadOnlyList<Vector3> points, Action? action = null)
    {
        InitParm();
        m_pointList.Clear();
        m_pointList.AddRange(points);
        (curarrivecallback, simpleNavigateMoveModel) = (action, SimpleNavigateMoveModel.MoveBySpeed);
        MoveToIndex(points.Count - 1);
    }

    public void MoveToTargetByTime(Vector3 point, float time, Action? action = null) =>
        MoveToTargetByTime([point], time, action);

    public void MoveToTargetByTime(IReadOnlyList<Vector3> points, float time, Action? action = null)
    {
        MoveToTarget(points, action);
        // Has to follow MoveToTarget, which sets the mode back to MoveBySpeed.
        simpleNavigateMoveModel = SimpleNavigateMoveModel.MoveByTime;
        // From the origin through (0, 0, 3) and (3, 0, 3) is 3 + 3 = 6 units; in 3 seconds that
        // makes 2 units a second.
        m_moveByTime_Speed = SpeedFor(GetTotalDistanc(points), time);
    }

    /// <summary>Goes on, as far as the way point of this index.</summary>
    public void MoveToIndex(int index)
    {
        m_endIndex = index;
        StartMove();
    }

    public void StartMove() => m_startMove = true;

    public void Pause() => (m_isPause, m_startMove) = (true, false);

    public void Resume()
    {
        if (m_isPause)
            (m_isPause, m_startMove) = (false, true);
    }

    /// <summary>Ends the move and runs its action. The action is kept, so stopping again runs it again.</summary>
    public void Stop()
    {
        // Cleared before the action runs, because the action may order the next move, whose points
        // and index would otherwise be wiped.
        m_pointList.Clear();
        (m_startMove, m_endIndex, m_curIndex) = (false, 0, 0);
        curarrivecallback?.Invoke();
    }

    /// <summary>Halts, and aims at the first way point again.</summary>
    public void InitParm() => (m_startMove, m_curIndex, m_arrived) = (false, 0, false);

    public void ResetMoveByTimeSpeed(float time) =>
        m_moveByTime_Speed = SpeedFor(Node.Position.DistanceTo(GetTargetPoint()), time);

    /// <summary>
    /// Reaching the last point does not set this: it is for a caller to report, and InitParm clears
    /// it for the next move.
    /// </summary>
    public void Arrived() => m_arrived = true;

    public bool IsArrived() => m_arrived;

    public void SetMoveSpeed(float speed) => MoveSpeed = speed;

    public void SetRotateSpeed(float speed) => RotationSpeed = speed;

    public void SetEnableRotate(bool enabled) => EnableRotation = enabled;

    /// <summary>The length of the way from here through some points.</summary>
    public float GetTotalDistanc(IReadOnlyList<Vector3> points) =>
        points.Prepend(Node.Position).Zip(points, Vector3.Distance).Sum();

    public Vector3 GetNextPoint()
    {
        if (!HasPoints())
            return Vector3.Zero;

        // An end index beyond the last point leads here. Merely asking for the next point then
        // halts the move.
        if (m_curIndex >= m_pointList.Count)
        {
            m_startMove = false;
            return m_pointList[^1];
        }
        if (m_endIndex == -1 || m_curIndex <= m_endIndex)
            return m_pointList[m_curIndex];

        Log.Error(1111111111);
        return m_pointList[0];
    }

    public Vector3 GetTargetPoint() => HasPoints() ? m_pointList[^1] : Vector3.Zero;

    public Vector3 GetCurIndexPostion(int index)
    {
        if (index >= 0 && index < m_pointList.Count)
            return m_pointList[index];

        Log.Error("下标越界！");
        return Vector3.Zero;
    }

    /// <summary>The direction of the next way point.</summary>
    public Vector3 GetDesiredVelocity() => (GetNextPoint() - Node.Position).Normalized;

    protected override void OnFrame()
    {
        if (!m_startMove)
            return;

        var (from, next) = (Node.Position, GetNextPoint());
        Node.Position = Vector3.MoveTowards(from, next, Speed * Time.Delta);
        if (EnableRotation)
            TurnToward(next - Node.Position);
        // Measured from where the frame began, so a step from farther off that lands on the point
        // counts only in the next frame.
        if (from.DistanceTo(next) > StopDistanc)
            return;

        if (m_curIndex == m_endIndex)
            Stop();
        else
            m_curIndex++;
    }

    /// <summary>
    /// A time of about zero counts as 0.01 seconds, so 6 units give 600 units a second instead of a
    /// division by zero.
    /// </summary>
    private static float SpeedFor(float distance, float time) =>
        distance / (MathF.Abs(time) < 1e-6f ? ShortestTime : time);

    private bool HasPoints()
    {
        if (m_pointList.Count == 0)
            Log.Error("请先设置路径点！");
        return m_pointList.Count > 0;
    }

    private void TurnToward(Vector3 direction)
    {
        // On the point itself there is no direction to face, so the heading stays. The clamp keeps
        // a long frame from turning too far.
        if (direction.LengthSquared() >= 1e-10f)
            Node.Forward = Vector3.Lerp(Node.Forward, direction, Math.Clamp(Time.Delta * RotationSpeed, 0, 1));
    }
}
