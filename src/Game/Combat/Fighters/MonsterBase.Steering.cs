namespace Beaconshore.Combat;

// Walking and turning, after each frame.
public partial class MonsterBase
{
    /// <summary>So near to the end of its path, a fighter has arrived.</summary>
    public const float ArrivalDistance = .5f;

    private const float TurnRate = 10;

    /// <summary>Two rotations whose dot product exceeds this count as one.</summary>
    private const float SameRotation = .999999f;

    /// <summary>Lasting effects. Only slow-downs are kept, in the second entry.</summary>
    public readonly MonsterBuff[] _buffState = [new(), new(), new()];

    /// <summary>It walks by its agent.</summary>
    public bool isPath;

    /// <summary>The target that the agent was last sent to. Clear it to have the agent sent again.</summary>
    public Node? checkTarget;

    /// <summary>A turn towards <see cref="lookAt_vect3"/> is wanted in this frame.</summary>
    public bool rotation;
    public Vector3 lookAt_vect3;

    /// <summary>The share of its speed that the strongest slow-down takes.</summary>
    public float slowDown_max { get; private set; }

    private MonsterBuff SlowDowns => _buffState[1];

    public virtual void LookAtTarget(Node? target)
    {
        if (target is not null)
            LookAtTarget(target.Position);
    }

    public virtual void LookAtTarget(Vector3 point) => (lookAt_vect3, rotation) = (point.WithY(Node.Position.Y), true);

    /// <summary>Turns at once.</summary>
    public void Face(Node? target)
    {
        if (target is null)
            return;
        LookAtTarget(target);
        Node.FaceLevel(lookAt_vect3);
    }

    /// <summary>
    /// Turns by one frame's share towards the agent's next corner. It holds its heading in a frame whose corner lies
    /// along the world's own forward.
    /// </summary>
    public void TurnAlongPath()
    {
        LookAtTarget(navMeshAgent.SteeringPoint);
        var direction = (lookAt_vect3 - Node.Position).Normalized;
        if (direction == Vector3.Zero)
            return;
        var wanted = Quaternion.LookRotation(direction);
        if (Quaternion.Dot(wanted, Quaternion.Identity) <= SameRotation)
            Node.Rotation = Quaternion.Blend(Node.Rotation, wanted, TurnRate * Time.Delta);
    }

    public void SetNavMeshSpeed(float speed) => navMeshAgent.Speed = speed;

    public virtual void SetNavMeshEnabled(bool agent) => SetNavMeshAgentEnabled(agent);

    public virtual void SetNavMeshAgentEnabled(bool enabled) => navMeshAgent.Enabled = enabled;

    /// <summary>Sends the agent to a point. The agent finds its own way back onto walkable ground nearby.</summary>
    public virtual void SetDestination_(Vector3 point) => navMeshAgent.SetDestination(point);

    protected virtual void CheckMonsterAspect() => SetNavDestination();

    protected virtual void SetNavDestination()
    {
        rotation = false;
        if (navMeshAgent.Enabled != isPath)
            SetNavMeshEnabled(isPath);
        if (_AiState == EAiState.Ai_Attack_Begin && _Target.target is { } target)
        {
            Face(target);
            return;
        }

        if (_AiState == EAiState.Ai_Chase && _Target.target is null)
        {
            checkTarget = null;
            CheckTarget();
        }
        Steer();
    }

    /// <summary>Sends the agent once for each new target, and turns the way it walks.</summary>
    protected void Steer()
    {
        if (isPath && _Target.target is { } target && target != checkTarget)
        {
            SetDestination_(_Target.pathEndpos);
            checkTarget = target;
        }
        TurnAlongPath();
    }

    protected override void OnAfterFrame()
    {
        if (!begin)
            return;
        slowDown_max = SlowDowns.Advance(Time.Delta);
        if (IsRaider)
            SetNavMeshSpeed(AiInfo.curSpeed * (1 - slowDown_max));
        CheckMonsterAspect();
    }
}
