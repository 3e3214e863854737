namespace Beaconshore.Combat;

/// <summary>An archer on a tower. It picks a raider in range, and lets fly when its clip says so.</summary>
public class Sagittary : Component
{
    /// <summary>On the clock since the last shot: longer than any cool-down, so that the first needs no wait.</summary>
    protected const float Rested = 100;

    private const int AimLayer = 1;
    private const float DrawSpeedPerLevel = 1.5f;

    /// <summary>How steeply a lobbed shot is sent up.</summary>
    private const float angle = .5f;

    // An archer leans over the parapet at raiders between these distances from the tower.
    private const float LeansFullyAt = 1.5f;
    private const float StandsUprightAt = 3;

    public StatePlayer man_Animator = null!;
    public DefeTowerAnimaEvent defeTowerAnimaEvent = null!;
    public Node firlPos = null!;
    public DefenseTower tower = null!;

    /// <summary>The worker that it stands for.</summary>
    public AIFSMControl thisAi = null!;
    public MonsterBase? target;

    /// <summary>Seconds since the last shot.</summary>
    protected float curCD = Rested;

    /// <summary>The worker is a card character.</summary>
    protected bool isSupMan { get; private set; }

    public AIMode aiMode => Node.Require<AIMode>();

    /// <summary>The skill of the card character who shoots; 0 for anybody else.</summary>
    public float Skill => isSupMan ? thisAi.NpcAddSk : 0;

    protected bool HasRaidersInRange => tower._AllMonsterList.Count > 0 && PlayerDataMgr.Ins.IsInvade();

    private MonsterBase? ValidTarget =>
        target is { Node.IsActive: true } && tower.checkMonsterCollider.Lists(target) ? target : null;

    private float maxCD => tower.g_isFrozen ? tower.cd * 2 : tower.cd;

    public virtual void OnInit(DefenseTower post, bool isHero, AIFSMControl worker)
    {
        Man(post, isHero, worker);
        defeTowerAnimaEvent.tower = this;
        man_Animator.Speed = 1;
        GlobalFunction.GetAIMode(Node, worker, post.m_BuildingBase.g_OnlyID);
        TakeBow();
        Rest();
    }

    /// <summary>Shows the bow of the tower's level.</summary>
    public void TakeBow() => aiMode.SetWeaponType(WeaponType.jiqiang, tower.LevelIndex + 1);

    public void MonsterDeath(MonsterBase monster)
    {
        if (target == monster)
            target = null;
    }

    /// <summary>Lets fly, unless the target has gone since the bow was drawn.</summary>
    public virtual void OnAttack()
    {
        if (Loose(firlPos))
            return;
        man_Animator.Play("idle");
        AttackOver();
    }

    public void AttackOver() => man_Animator.Speed = 1;

    protected void Man(DefenseTower post, bool isHero, AIFSMControl worker) =>
        (tower, isSupMan, thisAi, target, curCD) = (post, isHero, worker, null, Rested);

    protected virtual void PlayAttackAnima()
    {
        man_Animator.SetTrigger("firing");
        man_Animator.Speed = DrawSpeedPerLevel * (tower.LevelIndex + 1);
        MusicMgr.Ins.PlayMusicEff(SoundType.Att_Arrow);
    }

    /// <summary>Sends a shot at the target from a point. Answers false when there is no target.</summary>
    protected bool Loose(Node firePoint)
    {
        if (ValidTarget is not { } raider)
            return false;

        var (row, aim) = (tower.DefenseTower_Proper, raider.Node.Position);
        var flight = (ArrowType)row.arrowMoveType;
        var arrow = PoolMgr.Ins.Spawn<Arrow>(row.bulletName, tower.ArrowParent, firePoint.Position);
        arrow.Node.LookAt(
            flight == ArrowType.Straight ? aim : aim.WithY(firePoint.Position.Y * aim.DistanceTo(Node.Position) * angle)
        );
        tower.AddArrow(arrow);
        arrow.OnStart(flight, this);
        return true;
    }

    /// <summary>The target, if it is within reach. Choosing a new one takes the frame.</summary>
    protected MonsterBase? Quarry()
    {
        if (ValidTarget is { } raider)
            return raider.DistanceTo(tower.Node.Position) <= tower.radius ? raider : null;
        target = ChooseTarget();
        return null;
    }

    protected override void OnFrame()
    {
        if (!HasRaidersInRange)
        {
            Rest();
            return;
        }
        if (Quarry() is not { } raider)
            return;

        var distance = raider.DistanceTo(tower.Node.Position);
        man_Animator.SetLayerWeight(AimLayer, Numbers.InverseLerp(StandsUprightAt, LeansFullyAt, distance));
        Node.FaceLevel(raider.Node.Position);
        if (curCD <= maxCD)
            return;
        curCD = 0;
        PlayAttackAnima();
    }

    protected override void OnAfterFrame() => curCD += Time.Delta;

    /// <summary>Archers of one tower spread their shots while there are raiders enough.</summary>
    private MonsterBase ChooseTarget()
    {
        foreach (var raider in tower._AllMonsterList)
            if (raider.Node.IsActive && !IsTakenByAnother(raider))
                return raider;
        return tower._AllMonsterList[0];
    }

    private bool IsTakenByAnother(MonsterBase raider)
    {
        foreach (var archer in tower.sagittary)
            if (archer != this && archer.target == raider)
                return true;
        return false;
    }

    private void Rest()
    {
        target = null;
        man_Animator.SetLayerWeight(AimLayer, 0);
        Node.LocalRotation = Quaternion.FromEuler(0, 180, 0);
    }
}

/// <summary>Passes the events of an archer's clips on to the archer.</summary>
public sealed class DefeTowerAnimaEvent : Component, IClipListener
{
    public Sagittary? tower;

    public void OnClipEvent(string name)
    {
        switch (name)
        {
            case "FiringArrow" or "AttackTargetEvent":
                tower?.OnAttack();
                break;
            case "BeginAttackEff":
                tower?.aiMode.ShowEffect(EffectType.jiqiang);
                break;
            case "EndAttackEff":
                tower?.aiMode.HildAllEffect();
                break;
            case "AttackOver":
                tower?.AttackOver();
                break;
        }
    }
}
