namespace Beaconshore.Combat;

// Being hit, losing a shield, and dying.
public partial class MonsterBase
{
    private const float KnockbackForce = 100;

    public override bool IsInjured(float attack, Animal? animal) => Wounded(animal?.Node, (int)attack, isCrit: false);

    /// <summary>Takes a blow. Answers true when it is dead, by this blow or before; it is then back in the pool.</summary>
    public virtual bool Wounded(Node? attacker, int hit, bool isCrit)
    {
        if (!IsInvading)
            return false;
        if (!begin || _AiState == EAiState.Ai_Death)
            return true;

        if (CdDownTime_attack < 0)
            CdDownTime_attack = 1;
        hit = Math.Max(0, hit);
        monsterSave.curHp = AiInfo.curHp -= hit;
        Summon();
        if (AiInfo.curHp <= 0 && !monsterSave.Shield)
        {
            Death(hit, isCrit);
            return true;
        }

        if (AiInfo.curHp <= 0)
            BreakShield();
        PlayHitEff(attacker, hit, isCrit);
        return false;
    }

    /// <summary>Takes a blow that may slow it down, by a percentage for some seconds.</summary>
    public virtual bool Wounded(Node attacker, int hit, buffType buff, float[] buffValues, bool isCrit)
    {
        if (Wounded(attacker, hit, isCrit))
            return true;
        if (buff == buffType.slowDown)
            SlowDowns.result[attacker] = (buffValues[0], buffValues[1]);
        return false;
    }

    public virtual void InvadeDeathEff(bool isDeath) => DespawnThis(isDeath);

    /// <summary>Takes it off the map, killed or not.</summary>
    public virtual void DespawnThis(bool isDeath)
    {
        Controller.MonsterDeath(this, isDeath);
        ReturnToPool();
    }

    /// <summary>Gives back the model and the shell, each to its own pool.</summary>
    protected void ReturnToPool()
    {
        monsterHpUI.OrNull()?.Death();
        monster_model.SetParent(Node.Parent);
        PoolMgr.Ins.Despawn(monster_model);
        PoolMgr.Ins.Despawn(Node);
    }

    protected virtual void Death(int hit, bool isCrit)
    {
        if (AiInfo.curHp > 0)
            return;
        begin = false;
        ClearTarget();
        monsterSave.isDeath = true;
        PlayDeathEff(hit, isCrit);
    }

    protected virtual void PlayDeathEff(int hit, bool isCrit)
    {
        Controller.CreateWoundNum(Node, AiInfo.aiStype, hit, isCrit);
        InvadeDeathEff(true);
        Controller.PlayEffect(CombatEffects.Vanish, Node.Position);
    }

    protected virtual void PlayHitEff(Node? attacker, int hit, bool isCrit)
    {
        if (monsterSave.Shield)
            monsterHpUI?.OnShow(AiInfo.curHp, AiInfo.MT, RaiderKind.Shielded);
        else
            monsterHpUI?.OnShow(AiInfo.curHp, AiInfo.MaxHp, monsterId: 0);
        Controller.CreateWoundNum(Node, AiInfo.aiStype, hit, isCrit);
        if (IsRaider)
            AiAnimator_red?.SetTrigger("red");
        if (
            AiInfo.IsRepel
            && attacker is not null
            && _Target.target is { } target
            && DistanceTo(target.Position) > ArrivalDistance
        )
            _rigidbody?.Push((Node.Position - attacker.Position).Normalized * KnockbackForce);
    }

    /// <summary>What the shield did not stop comes off the hit points behind it.</summary>
    private void BreakShield()
    {
        monsterSave.Shield = false;
        monsterSave.curHp = AiInfo.curHp += AiInfo.MaxHp;
        AiInfo.curSpeed = AiInfo.runSpeed;
        ShowShield();
        monsterHpUI?.OnShow(0, AiInfo.MT, RaiderKind.Shielded);
        Controller.PlayEffect(CombatEffects.BrokenShield, Node.Position);
        ChangeState(EAiState.Ai_Wounded);
    }

    private void ShowShield()
    {
        if (RaiderKind.CarriesShield(AiInfo.ID) && monster_model.Children is [{ Children: [_, var shield, ..] }, ..])
            shield.Show(monsterSave.Shield);
    }
}
