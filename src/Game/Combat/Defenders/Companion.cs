/*
 * Moves a pet between strolling and fleeing. While it flees, CheckInvadeTarget looks for the
 * nearest raider and sends it back to walking once there is none; while it walks, CheckTargetDis
 * clears whatever it ran from. In both states SetNavDestination steers for the path's end and not
 * for the target. Cat and Robot differ only in the kind they pass on.
 */
namespace Beaconshore.Combat;

public sealed class Cat() : Companion(AiStype.Cat);

public sealed class Robot() : Companion(AiStype.Robot);

/// <summary>A pet that strolls round the lighthouse and runs from raiders. Nothing ever attacks it.</summary>
public abstract class Companion(AiStype kind) : MonsterBase
{
    private const float WaryWithin = 4;
    private const float WalkingSpeed = 1;
    private const float RunningSpeed = 2.5f;

    private readonly StuckWatch _stuck = new(leastWay: .5f);

    public override void Init(AiAttributes attributes, MonsterSave save, Node model)
    {
        // Set before Adopt, so that the attributes it receives already carry the kind.
        attributes.aiStype = kind;
        Adopt(attributes, save, model);
    }

    public override void OnBegin()
    {
        Node.Position = BuildingMgr.Ins.GetBuilds(BuildFunType.LightHouse)[0].GetMinimumGrid_rand();
        Appear(hpBar: null);
        checkCollider.OnInit(this, WaryWithin, centre: null);
    }

    /// <summary>Its target is what it runs from, and so is never the end of its path.</summary>
    public override void SetTarget(Node? target, AttackerObj kind) => _Target.target = target;

    /// <summary>
    /// The clip also decides the pace: 1 for a walk, 2.5 for running or fleeing. Idle leaves the
    /// speed as it was, and other clips change nothing.
    /// </summary>
    public override void SetAnimatorBool(AiAnimatClip clip, float factor = 1)
    {
        if (clip == AiAnimatClip.idle)
            AiAnimator.Play("idle");
        else if (clip == AiAnimatClip.walk)
            Move("walk", WalkingSpeed);
        else if (clip is AiAnimatClip.run or AiAnimatClip.flee)
            Move("run", RunningSpeed);
    }

    public override void CheckInvadeTarget()
    {
        if (_AiState != EAiState.Ai_Flee)
            return;

        // Searched anew on each call, so a raider that comes nearer replaces the one it first ran
        // from. A null result clears the target as well.
        _Target.Target_Ai = checkCollider.NearestRaider(Node.Position);
        SetTarget(_Target.Target_Ai?.Node, AttackerObj.monster);
        if (_Target.Target_Ai is not null)
            return;
        curTarget = null;
        ChangeState(EAiState.Ai_Walk);
    }

    public override void CheckTargetDis()
    {
        _Target.distance_ToPathDes = DistanceTo(_Target.pathEndpos);
        if (_AiState == EAiState.Ai_Walk)
            (_Target.target, _Target.Target_Ai) = (null, null);
    }

    protected override void Update_()
    {
        base.Update_();
        _stuck.Step(this);
    }

    protected override void SetNavDestination()
    {
        if (_AiState is not (EAiState.Ai_Walk or EAiState.Ai_Flee))
            return;
        SetDestination_(_Target.pathEndpos);
        TurnAlongPath();
    }

    private void Move(string gait, float speed)
    {
        AiAnimator.Play(gait);
        SetNavMeshSpeed(speed);
    }
}
