namespace Beaconshore.Combat;

/// <summary>The fighter that a barracks makes of a worker. They share one health, and die together.</summary>
public sealed class SoldierAi : Defender
{
    // A follower who lags behind his place hurries.
    private const float Lag = .3f;
    private const float HurryingSpeed = 1;

    /// <summary>The places that he keeps for those who march behind him.</summary>
    public Node[] followPos = [];
    public AIMode? _aimode;

    /// <summary>The leader's next patrol point.</summary>
    public int _patrolIndex;

    private AIFSMControl _chrAI = null!;

    /// <summary>Reports his arrival at the door, while he walks home to be dismissed.</summary>
    private Action? returnEvent;

    public SoldierCamp_build soldierCamp { get; private set; } = null!;

    /// <summary>His place in the formation; 0 leads.</summary>
    public int followIndex { get; private set; }

    /// <summary>His barracks' scan. His own is only for animals.</summary>
    public MonsterCheckCollider checkCollider2 => soldierCamp.GetCheckCollider();

    public override MonsterCheckCollider RaiderScan => checkCollider2;

    public SoldierAi Leader => soldierCamp.SoldierAis is [var first, ..] ? first._soldier : this;

    /// <summary>The worker is a card character.</summary>
    public bool isWarrior => _chrAI.NpcId > 0;

    public bool isReturn => returnEvent is not null;

    protected override float Damage => soldierCamp.g_CurrBarrackAttacks * (isWarrior ? 1 + _chrAI.NpcAddSk : 1);

    protected override EAiState Alert => EAiState.Ai_prepareWalk;

    private Node? ReadyPoint => followIndex < soldierCamp.preparePos.Count ? soldierCamp.preparePos[followIndex] : null;

    public override bool IsNotAttack() => IsInvading || !Controller.allSoldier.Contains(this);

    public override void Init(AiAttributes attributes, MonsterSave save, Node model)
    {
        Adopt(attributes, save, model);
        returnEvent = null;
    }

    /// <summary>Only a barracks starts a soldier.</summary>
    public override void OnBegin() { }

    /// <summary>Steps out of the barracks' door, as healthy as his worker is.</summary>
    public void OnBegin(SoldierCamp_build camp, AIFSMControl worker, int index)
    {
        (soldierCamp, _chrAI, followIndex, _patrolIndex) = (camp, worker, index, 0);
        monsterSave.maxHp = AiInfo.MaxHp = (int)(worker.aIAttribute.HP * camp.g_CurrBarrackHPNum);
        monsterSave.curHp = AiInfo.curHp = Math.Min((int)(worker.aIData.HP * camp.g_CurrBarrackHPNum), AiInfo.MaxHp);
        TakeUpService(camp.doorPos.Position);
        checkCollider.OnInit(this, AiInfo.beginAttackRange, centre: null);
    }

    public void SetFllowIndex(int index) => followIndex = index;

    /// <summary>The point behind a comrade that he keeps to.</summary>
    public Node FindFollowPoint()
    {
        var (soldier, point) = GlobalFunction.Ins.ComputeFollowPosIndex(soldierCamp.SoldierAis.Count, followIndex);
        return soldierCamp.SoldierAis[soldier]._soldier.followPos[point];
    }

    /// <summary>Walks back to the door, heeding nothing on the way.</summary>
    public void MonsterReturn_soldier(Action<SoldierMan> onArrived, SoldierMan entry)
    {
        (returnEvent, CdDownTime_attack) = (() => onArrived(entry), Rested);
        ClearTarget();
        CloseAttEff();
        ChangeState(EAiState.Ai_Return);
    }

    /// <summary>Turns round on his way home.</summary>
    public void ResumeDuty()
    {
        (returnEvent, navMeshAgent.StoppingDistance) = (null, StoppingDistance);
        ChangeState(EAiState.Ai_Walk);
    }

    public void Recover(float percent)
    {
        if (!_chrAI.IsDying)
            SetHitPoints(AiInfo.curHp + (int)(percent * AiInfo.MaxHp / 100));
    }

    /// <summary>A killed soldier stands until his worker's death reaches the barracks.</summary>
    public override bool Wounded(Node? attacker, int hit, bool isCrit)
    {
        if (!begin || _AiState == EAiState.Ai_Death)
            return true;

        var taken = (int)((1 - GameMgr.GetTyBuff(TyType.IntensifyGuard)) * Math.Max(0, hit));
        SetHitPoints(AiInfo.curHp - taken);
        if (AiInfo.curHp > 0)
        {
            PlayHitEff(attacker, taken, isCrit);
            return false;
        }

        _chrAI.Die(DeathType.enemy);
        return true;
    }

    public override void ChangeState(EAiState state)
    {
        if (!isReturn || _AiState != EAiState.Ai_Return)
            base.ChangeState(state);
    }

    public override void BeginAttackEff() => _aimode?.ShowEffect(EffectType.sandanqiang);

    public override void CloseAttEff() => _aimode?.HildAllEffect();

    public override void PlayAnimat_PrepareWalk()
    {
        SetAnimatorBool(AiAnimatClip.run);
        // Entering the state may already have sent him after a raider.
        if (_AiState == EAiState.Ai_prepareWalk && ReadyPoint is { } point)
            SetTarget(point, AttackerObj.None);
    }

    public override void CheckInvadeTarget()
    {
        if (_AiState == EAiState.Ai_Return)
            SetTarget(soldierCamp.doorPos, AttackerObj.None);
        else
            base.CheckInvadeTarget();
    }

    protected override void ChooseRaider()
    {
        if (_AiState != EAiState.Ai_prepareWalk)
            base.ChooseRaider();
        else if (RaiderScan.SeesRaiders)
        {
            ChangeState(EAiState.Ai_Chase);
            base.ChooseRaider();
        }
        else if (ReadyPoint is { } point)
            SetTarget(point, AttackerObj.None);
    }

    protected override void MeasureWalk()
    {
        var round = soldierCamp.patrolPath;
        var place = followIndex > 0 ? FindFollowPoint() : round[_patrolIndex];
        if (
            !MonsterController.CheckPointOnNavMesh(place.Position, out _Target.pathEndpos, SampleRadius)
            && followIndex == 0
        )
            _patrolIndex = (_patrolIndex + 1) % round.Count;
        _Target.distance_ToPathDes = DistanceTo(_Target.pathEndpos);
    }

    protected override void Update_()
    {
        base.Update_();
        if (_AiState == EAiState.Ai_Walk && followIndex > 0 && _Target.distance_ToPathDes > Lag)
            SetNavMeshSpeed(HurryingSpeed);
    }

    protected override void CheckIsToTargetPos()
    {
        if (_AiState != EAiState.Ai_Return || _Target.distance_ToPathDes > ArrivalDistance)
            return;
        InvadeDeathEff(isDeath: false);
        returnEvent?.Invoke();
    }

    private void SetHitPoints(int points)
    {
        monsterSave.curHp = AiInfo.curHp = Math.Clamp(points, 0, AiInfo.MaxHp);
        _chrAI.aIData.HP = _chrAI.aIAttribute.HP * AiInfo.curHp / AiInfo.MaxHp;
    }
}
