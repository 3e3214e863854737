namespace Beaconshore.Combat;

public enum MostAttack
{
    CDing,
    attack_Begin,
    attack_play,
    attack_End,
}

// Striking and shooting. The attack clip's events call these, in the order in which they stand here.
public partial class MonsterBase
{
    private const float BulletSpeed = 8;
    private const float PointBlankDegrees = 50;

    private static readonly Vector3 GunMuzzle = new(0, .75f, .2f);
    private static readonly Vector3 ThrowingHand = new(0, .6f, -.5f);

    /// <summary>Seconds since the last attack ended. A swing starts it at -1.</summary>
    public float CdDownTime_attack = 1;
    public MostAttack monsterAttack;

    public virtual void AttackBegin() => Face(_Target.target);

    public virtual void BeginAttackEff()
    {
        if (_Target.target is not null)
            PlayAttackEff();
    }

    /// <summary>The weapon is held at the top of its swing.</summary>
    public virtual void AttackHold() { }

    /// <summary>The blow itself, unless the target has gone meanwhile.</summary>
    public virtual void AttackTargetEvent()
    {
        var isLost = attackerObj switch
        {
            AttackerObj.build => _Target.target is null || !CanRob(_Target.Target_build),
            AttackerObj.soldier => _Target.target is null || _Target.Target_Ai is not { begin: true },
            _ => false,
        };
        if (isLost)
        {
            GiveUpTarget();
            return;
        }

        var buildId = attackerObj == AttackerObj.build ? _Target.Target_build!.g_BuildID : 0;
        Controller.AddTargetCount(_Target.target, this, attackerObj, buildId);
        CheckTargetDis();
        if (AiInfo.RangedAtk)
            CreateBullet();
        else
            CheckAttackerWouded();
    }

    public virtual void CloseAttEff() => StopAttackEff();

    public virtual void AttackOver() => ChangeState(EAiState.Ai_Attack_end);

    /// <summary>Breaks off an attack and looks for something else at once.</summary>
    protected void GiveUpTarget()
    {
        ClearTarget();
        ChangeState(EAiState.Ai_Chase);
        CheckInvadeTarget();
    }

    protected virtual void PlayAttackEff()
    {
        if (Controller.PlayEffect(monsters_Proper.hitEffName, Node.Position) is not { } effect)
            return;
        effect.GetOrAddComponent<MonsterAttackEff>();
        effect.Rotation = Node.Rotation;
    }

    protected virtual void StopAttackEff() { }

    /// <summary>A blow has landed on a fighter or a building.</summary>
    protected virtual void PlayTargetEff(MonsterBase? fighter, BuildingBase? building) { }

    /// <summary>A blow from close by.</summary>
    protected virtual void CheckAttackerWouded()
    {
        if (attackerObj == AttackerObj.soldier && _Target.Target_Ai is { } defender)
        {
            if (defender.Wounded(Node, AiInfo.Blow, isCrit: false))
                CheckInvadeTarget();
            else
                PlayTargetEff(defender, _Target.Target_build);
        }
        else if (_Target.Target_build is var building && CanRob(building))
            Strike(building);
    }

    protected virtual void CreateBullet()
    {
        if (_Target.target is not { } target)
            return;

        var toTarget = target.Position - Node.Position;
        if (_Target.distance_ToTarget > ArrivalDistance)
        {
            if (Vector3.Dot(Node.Forward, toTarget) >= 0)
                Shoot(target);
        }
        else if (Vector3.Angle(Node.Forward.WithY(0), toTarget) > PointBlankDegrees)
            MyDebug.mLog("目标在背面");
        else
            CheckAttackerWouded();
    }

    private void Strike(BuildingBase building)
    {
        building.g_BuildInfoBase.LeesenHP((int)AiInfo.buildHit);
        PlayTargetEff(null, building);
        if (CanRob(building))
            return;
        (_Target.target, _Target.Target_build) = (null, null);
        CheckInvadeTarget();
    }

    /// <summary>The shot leaves upwards, the more so the farther it has to go.</summary>
    private void Shoot(Node target)
    {
        var muzzle = Node.LocalToWorld(AiInfo.ID == RaiderKind.Shooter ? GunMuzzle : ThrowingHand);
        if (Controller.PlayEffect(monsters_Proper.bulletName, muzzle) is not { } bullet)
            return;
        bullet.LookAt(target.Position.WithY(.4f * DistanceTo(target.Position)));
        bullet.GetComponent<MonsterBullet>()?.OnInit(monsters_Proper, _Target, AiInfo.Blow, BulletSpeed);
    }
}
