namespace Beaconshore.Workers;

/// <summary>
/// Carries out a worker's walks. Every walk ends: one that finds no way is finished in a straight line when the goal
/// is near, and given up otherwise.
/// </summary>
public sealed class AIMove : Component
{
    internal const float RescueRadius = 5;
    internal const int WalkingPriority = 95;
    internal const int StandingPriority = 18;

    private const float SecondsToArriveInPlace = 0.2f;
    private const float SecondsToWaitForAWay = 2;
    private const float LongestStraightWalk = 7;
    private const float StraightSpeed = 1.2f;
    private const float StraightTurnRate = 3;

    private AIFSMControl aIFSMControl = null!;
    private float _secondsToArrival;
    private float _secondsBlocked;

    public NavAgent m_Agent { get; private set; } = null!;

    /// <summary>The walk under way is a straight one, without the agent.</summary>
    public bool isSpecial { get; private set; }

    /// <summary>The worker was at its goal already, and the walk's completion is about to run.</summary>
    public bool IsArriving => _secondsToArrival > 0;

    /// <summary>The agent is on a path that leads all the way.</summary>
    public bool HasWay => m_Agent.HasPath && m_Agent.PathStatus == PathStatus.Complete;

    private MoveData Walk => aIFSMControl._MoveData;

    /// <summary>Ends the walk where the worker is. Its completion does not run.</summary>
    public void StopMove()
    {
        m_Agent.ClearPath();
        m_Agent.AvoidancePriority = StandingPriority;
        m_Agent.Enabled = Walk._IsMove = isSpecial = false;
        _secondsToArrival = _secondsBlocked = 0;
    }

    /// <summary>Walks to a point, or to the nearest ground when the point itself cannot be stood on.</summary>
    public void OnMove(float speed, Vector3 target)
    {
        Walk._IsMove = m_Agent.Enabled = true;
        isSpecial = false;
        _secondsToArrival = _secondsBlocked = 0;
        m_Agent.Speed = speed;
        m_Agent.AvoidancePriority = WalkingPriority;
        if (!IsCanArrived(target))
        {
            (var found, target) = CheckNavMesh(target, NavAgent.DestinationTolerance);
            MyDebug.mLog(found ? "纠正移动地点" : "没有路径可以行走");
            Walk.move_pos = target;
        }
        if (!m_Agent.SetDestination(target))
            AIUnreachableTargetPos(target);
    }

    /// <summary>Goes on to the walk's point in a straight line.</summary>
    public void WalkStraight()
    {
        StopMove();
        Walk._IsMove = isSpecial = true;
    }

    /// <summary>For a walk that needs no step. Being asked again meanwhile does not put off its completion.</summary>
    public void ArriveInPlace()
    {
        var seconds = IsArriving ? _secondsToArrival : SecondsToArriveInPlace;
        Halt();
        _secondsToArrival = seconds;
    }

    /// <summary>Whether a path leads all the way. A worker that is off the ground is first put back on it.</summary>
    public bool IsCanArrived(Vector3 target)
    {
        if (!m_Agent.IsOnSurface)
            ReturnToGround();
        if (m_Agent.Surface.Reach(Node.Position, target) == PathStatus.Complete)
            return true;
        MyDebug.mLog($"路径不通{target}");
        return false;
    }

    /// <summary>The nearest walkable point within a radius; the point itself when there is none.</summary>
    public (bool Found, Vector3 Point) CheckNavMesh(Vector3 point, float radius) =>
        m_Agent.Surface.Sample(point, radius, out var nearest) ? (true, nearest) : (false, point);

    /// <summary>Turns the worker to face a point.</summary>
    public void Init_Rotate(Vector3 point) => Node.FaceLevel(point);

    protected override void OnCreate()
    {
        aIFSMControl = Node.Require<AIFSMControl>();
        m_Agent = Node.Require<NavAgent>();
    }

    protected override void OnFrame()
    {
        if (!Walk._IsMove && !IsArriving)
            return;
        if (aIFSMControl.RequestedState is FSMStateType.None or FSMStateType.Death or FSMStateType.Injury)
            return;

        if (IsArriving)
        {
            if ((_secondsToArrival -= Time.Delta) <= 0)
                Walk.mComplete?.Invoke();
        }
        else if (isSpecial)
            StepStraight();
        else
            FollowPath();
    }

    private void FollowPath()
    {
        if (Walk.ISarrive(Node.Position) || !m_Agent.HasPath && m_Agent.PathStatus == PathStatus.Complete)
            Arrive();
        else if (m_Agent.HasPath)
            aIFSMControl.aIAmControl.PlayAnimation(aIFSMControl.curAnime);
        else if ((_secondsBlocked += Time.Delta) < SecondsToWaitForAWay)
            aIFSMControl.aIAmControl.PlayAnimation(AAnimeType._idle);
        else
            AIUnreachableTargetPos(Walk.move_pos);
    }

    private void StepStraight()
    {
        if (Walk.ISarriveSP(Node.Position))
        {
            Arrive();
            return;
        }

        aIFSMControl.aIAmControl.PlayAnimation(aIFSMControl.curAnime);
        var moveTarget = Walk.move_pos.WithY(Node.Position.Y);
        var heading = Quaternion.LookRotation(moveTarget - Node.Position);
        var stride = Time.Delta * StraightSpeed * AdvControl.GetAdBuff(AdvAllType.Move_SP);
        Node.Position = Vector3.MoveTowards(Node.Position, moveTarget, stride);
        Node.Rotation = Quaternion.Blend(Node.Rotation, heading, Time.Delta * StraightTurnRate);
    }

    private void Arrive()
    {
        if (Walk.FollowTarget())
        {
            OnMove(m_Agent.Speed, Walk.move_pos);
            return;
        }

        Halt();
        Walk.mComplete?.Invoke();
    }

    private void Halt()
    {
        StopMove();
        Init_Rotate(Walk.rotate_pos);
        aIFSMControl.aIAmControl.PlayAnimation(AAnimeType._idle);
    }

    private void ReturnToGround()
    {
        MyDebug.mLog($"{Node.Name}不在NavMesh上, 优化路径");

        // A builder can be called from far outside the lit ground, and must be able to walk back.
        m_Agent.AgentType = NavSurface.OpenType;
        if (!m_Agent.IsOnSurface)
            m_Agent.Warp(CheckNavMesh(Node.Position, RescueRadius).Point);
    }

    private void AIUnreachableTargetPos(Vector3 target)
    {
        var distance = Node.Position.DistanceTo(target);
        if (distance <= LongestStraightWalk)
        {
            MyDebug.mLog($"目标错误  改为强制移动   距离  {distance}");
            WalkStraight();
            return;
        }

        MyDebug.mLogError($"目标错误 预制体名字: {Node.Name}");
        MyDebug.mLogError($"目标错误 建筑类型: {aIFSMControl.BuildType}  状态类型 {aIFSMControl.RequestedState}");
        MyDebug.mLogError($"{target}目标错误  距离  {distance}");
        StopMove();
        aIFSMControl.Request(FSMStateType.Idle);
    }
}
