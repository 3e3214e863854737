namespace Beaconshore.Combat;

/// <summary>
/// A fighter: a pooled shell with a pooled model under it. As it stands it behaves as a raider; soldiers and
/// companions override what differs. Make one with <see cref="MonsterController"/>.
/// </summary>
public partial class MonsterBase : AnimalToAttack
{
    /// <summary>On the attack clock: longer than any cool-down, so that the first swing needs no wait.</summary>
    protected const float Rested = 100;

    private const float RaiderHeight = .2f;

    public NavAgent navMeshAgent = null!;
    public MonsterCheckCollider checkCollider = null!;
    public Knockback? _rigidbody;
    public CapsuleCollider? boxCollider;

    /// <summary>What towers aim at.</summary>
    public Node hitPos = null!;

    public AiAttributes AiInfo = new();
    public MonsterSave monsterSave = new(0, 0);
    public Monsters_PropertyBase monsters_Proper = null!;
    public Node monster_model = null!;
    public MonsterHpUI? monsterHpUI;

    /// <summary>It is alive and running. False while it lies in the pool.</summary>
    public bool begin;
    public EAiState _AiState = EAiState.Ai_Idle;

    // What the shared states remember for this fighter.
    public float downTime_idle;
    public float chaseTime;
    public Vector3 curPos;

    /// <summary>The threat that a companion is running from.</summary>
    public Node? curTarget;

    /// <summary>The wild node that it is crossing. Scans do not pick up a raider there.</summary>
    public WildMine? tree
    {
        get => field.OrNull();
        set;
    }

    public EAiState AiState => _AiState;

    /// <summary>The side of it that wild animals fight.</summary>
    public AnimalToAttack animaToAttack => this;

    public SeaRoverSave roverSave => PlayerDataMgr.Ins.GetSeaRoverSave();

    public bool IsRaider => AiInfo.aiStype == AiStype.monster;

    /// <summary>A barracks soldier or the golden soldier.</summary>
    public bool IsSoldier => AiInfo.aiStype is AiStype.soldier or AiStype.goldenSoldier;

    public bool IsCompanion => AiInfo.aiStype is AiStype.Cat or AiStype.Robot;

    /// <summary>The scan through which a defender finds raiders.</summary>
    public virtual MonsterCheckCollider RaiderScan => checkCollider;

    protected static MonsterController Controller => MonsterController.Ins;

    protected static bool IsInvading => PlayerDataMgr.Ins.IsInvade();

    public override bool IsNotAttack() => true;

    public virtual bool ISCombat() =>
        _AiState is EAiState.Ai_Chase or EAiState.Ai_Attack_Begin or EAiState.Ai_Attack_end;

    /// <summary>Readies a raider from its record.</summary>
    public virtual void Init(AiAttributes attributes, MonsterSave save, Node model)
    {
        Adopt(attributes, save, model);
        monsters_Proper = Monsters_DataGetter.GetDataByID(save.ID);
        var full = save.Shield ? attributes.MT : attributes.MaxHp;
        attributes.curHp = save.curHp > 0 ? save.curHp : full;
        if (!save.Shield)
            attributes.curHp = Math.Min(attributes.curHp, full);
        Node.Position = new Vector3(save.m_CreatPosX, RaiderHeight, save.m_CreatPosZ);
        ShowShield();
    }

    /// <summary>Starts a raider in the phase of its record.</summary>
    public virtual void OnBegin()
    {
        if (monsterSave.isDeath)
        {
            Node.Hide();
            return;
        }

        Appear(MonsterHpUI.TemplateName);
        StopAttackEff();
        checkCollider.OnInit(this, AiInfo.beginAttackRange, centre: null);
        ResumePhase();
    }

    /// <summary>Leaves the present state for another. Asking for the present one does nothing.</summary>
    public virtual void ChangeState(EAiState state)
    {
        if (state == _AiState)
            return;
        AiStateMgr.Ins.Exit(this, _AiState);
        _AiState = state;
        AiStateMgr.Ins.Enter(this, state);
    }

    /// <summary>The step of each frame while it runs.</summary>
    protected virtual void Update_()
    {
        (monsterSave.m_CreatPosX, monsterSave.m_CreatPosZ) = (Node.Position.X, Node.Position.Z);
        CdDownTime_attack += Time.Delta;
        CheckTarget();
        // Its own search can end the raid, which sends a summoned raider back to the pool.
        if (!begin)
            return;
        AiStateMgr.Ins.Execute(this, _AiState);
        CheckIsToTargetPos();
    }

    /// <summary>The part of <see cref="Init"/> that all kinds share.</summary>
    protected void Adopt(AiAttributes attributes, MonsterSave save, Node model)
    {
        (AiInfo, monsterSave, monster_model) = (attributes, save, model);
        (attributes.monster, attributes.curSpeed) = (this, attributes.walkSpeed);
        (checkTarget, curTarget, tree) = (null, null, null);
        (_Target.Target_build, _Target.Target_Ai, _Target.Target_animal) = (null, null, null);
        isAnimal = summonIng = summonCo = false;
        isPath = true;
        _AiState = EAiState.Ai_Idle;
        CdDownTime_attack = Rested;
        SetNavMeshAgentEnabled(true);
        (navMeshAgent.Acceleration, navMeshAgent.StoppingDistance) = (20, ArrivalDistance);
    }

    /// <summary>The part of <see cref="OnBegin"/> that all kinds share: it runs, without a target.</summary>
    /// <param name="hpBar">The template of its hit-point bar, if it has one.</param>
    protected void Appear(string? hpBar)
    {
        begin = true;
        ClearTarget();
        _Target.pathEndpos = Node.Position;
        Node.LocalRotation = Quaternion.Identity;
        Node.Show();
        if (hpBar is null)
            return;

        if (!monsterHpUI.IsAlive())
        {
            monsterHpUI = AssetMgr.Ins.LoadGameobj(hpBar)!.Require<MonsterHpUI>();
            Controller.SetUiParent(monsterHpUI.Node);
        }
        monsterHpUI.OnInit(this, AiInfo.curHp, AiInfo.MaxHp);
    }

    protected sealed override void OnFrame()
    {
        if (begin)
            Update_();
    }

    protected override void OnDisable() => begin = false;

    private void ResumePhase()
    {
        ChangeState(
            monsterSave.invadeState switch
            {
                InvadeState_monster.goAshore => EAiState.goAshore,
                InvadeState_monster.waitInvade => EAiState.waitInvade,
                InvadeState_monster.outPort => EAiState.Ai_outPort,
                InvadeState_monster.beginInvade => EAiState.Ai_Chase,
                _ => EAiState.Ai_Idle,
            }
        );
        if (_AiState != EAiState.Ai_Idle)
            return;

        if (roverSave.invadeState == InvadeState_SeaRover.beginInvade)
        {
            ChangeState(EAiState.Ai_outPort);
            monsterSave.gathIndex = 0;
        }
        else if (roverSave.invadeState == InvadeState_SeaRover.waitInvade)
        {
            Node.Hide();
            MyDebug.mLogError($"1当前状态为：{monsterSave.invadeState}");
        }
    }
}
