namespace Beaconshore.Combat;

/// <summary>What barracks soldiers and the golden soldier share: they fight raiders in a raid, and wild animals in peace.</summary>
public abstract class Defender : MonsterBase
{
    protected const float StoppingDistance = .2f;

    private const string HpBar = "SoldierHpUI";

    /// <summary>On the idle clock: long overdue, so that he acts in his first frame.</summary>
    private const float Overdue = -5;

    /// <summary>The damage of one blow.</summary>
    protected abstract float Damage { get; }

    /// <summary>The state in which he meets a raid while no raider is in sight.</summary>
    protected abstract EAiState Alert { get; }

    public override void AttackTargetEvent()
    {
        if (_Target.Target_animal is null && _Target.Target_Ai is not { begin: true })
            GiveUpTarget();
        else
            CheckAttackerWouded();
    }

    public override void TargetDeath(Node gone)
    {
        if (gone == _Target.target || gone == _Target.Target_Ai?.Node)
            ClearTarget();
    }

    public override void CheckInvadeTarget()
    {
        if (!IsInvading)
            ChooseAnimal();
        else if (_Target.Target_animal is null)
            ChooseRaider();
        else
        {
            ClearTarget();
            ChangeState(Alert);
        }
    }

    public override void CheckTargetDis()
    {
        if (_AiState == EAiState.Ai_Walk && !HuntsAnimal)
        {
            MeasureWalk();
            (_Target.target, _Target.Target_Ai) = (null, null);
        }
        else if (_Target.target is { } target)
        {
            _Target.distance_ToTarget = DistanceTo(target.Position);
            Approach(target.Position);
        }
    }

    /// <summary>Measures the way to where he is walking in peace.</summary>
    protected abstract void MeasureWalk();

    /// <summary>Shows him at a place, in the state that the hour calls for.</summary>
    protected void TakeUpService(Vector3 place)
    {
        Node.Position = place;
        navMeshAgent.StoppingDistance = StoppingDistance;
        Appear(HpBar);
        downTime_idle = Overdue;
        if (IsInvading)
            ChangeState(RaiderScan.SeesRaiders ? EAiState.Ai_Chase : Alert);
    }

    /// <summary>Keeps the raider that he has; otherwise takes one that attacks him, or the nearest.</summary>
    protected virtual void ChooseRaider()
    {
        if (_Target.Target_Ai is { begin: true } present && _Target.target == present.Node)
            return;

        _Target.Target_Ai = null;
        if (!RaiderScan.SeesRaiders)
            return;
        var raider = Controller.GetTarget(Node)?.AIs is [{ begin: true } attacker, ..]
            ? attacker
            : RaiderScan.NearestRaider(Node.Position)!;
        _Target.Target_Ai = raider;
        SetTarget(raider.Node, AttackerObj.monster);
    }

    protected override void Update_()
    {
        base.Update_();
        if (begin && IsInvading && _AiState is EAiState.Ai_Idle or EAiState.Ai_Walk)
            ChangeState(Alert);
        SetNavMeshSpeed(AiInfo.curSpeed);
    }

    protected override void CheckAttackerWouded()
    {
        var hasKilled = _Target switch
        {
            { Target_animal: { } animal } => animal.IsInjured(animaToAttack, Damage),
            { target: not null, Target_Ai: { begin: true } raider } => raider.Wounded(Node, (int)Damage, isCrit: false),
            _ => false,
        };
        if (hasKilled)
            CheckInvadeTarget();
    }

    protected override void SetNavDestination()
    {
        rotation = false;
        switch (_AiState)
        {
            case EAiState.Ai_Idle:
                return;
            case EAiState.Ai_Attack_Begin:
                Face(_Target.target);
                return;
            case EAiState.Ai_prepare:
                Face(Controller.seaRover?.Node);
                return;
            case EAiState.Ai_Chase when _Target.target is { } target:
                SetDestination_(_Target.pathEndpos);
                checkTarget = target;
                break;
            case EAiState.Ai_Return or EAiState.Ai_Walk or EAiState.Ai_prepareWalk:
                SetDestination_(_Target.pathEndpos);
                break;
        }
        Steer();
    }

    private void ChooseAnimal()
    {
        if (HuntsAnimal)
            return;

        _Target.Target_animal = null;
        checkCollider.animalList.RemoveAll(static animal => !animal.IsAlive() || !animal.Node.IsActive);
        if (MonsterCheckCollider.Nearest(checkCollider.animalList, Node.Position) is not { } nearest)
            return;
        _Target.Target_animal = nearest;
        SetTarget(nearest.Node, AttackerObj.animal);
    }
}
