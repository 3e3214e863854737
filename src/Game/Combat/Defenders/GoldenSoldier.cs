namespace Beaconshore.Combat;

/// <summary>The defender of the golden warrior's card. He guards the whole colony, and revives some time after he falls.</summary>
public sealed class GoldenSoldier : Defender
{
    public const string BlowEffect = "HZ_RW_jinjia_s_ani";

    private readonly StuckWatch _stuck = new(leastWay: .2f);

    public PZBNpcGoldenWarrior_PropertyBase goldenSoldier_proper { get; private set; } = null!;

    public GoldenSoldierSave soldierSave { get; private set; } = null!;

    protected override float Damage => goldenSoldier_proper.damage;

    protected override EAiState Alert => EAiState.Ai_prepare;

    public override bool IsNotAttack() => IsInvading;

    public void Init(AiAttributes attributes, GoldenSoldierSave save, Node model)
    {
        Adopt(attributes, new MonsterSave(0, 0), model);
        soldierSave = save;
    }

    /// <summary>Steps out beside the lighthouse, from which he watches all the land that its fire can reach.</summary>
    public void OnBegin(int index, PZBNpcGoldenWarrior_PropertyBase row)
    {
        var lighthouse = BuildingMgr.Ins.GetBuilds(BuildFunType.LightHouse)[0];
        Equip(row);
        soldierSave = PlayerDataMgr.Ins.GetGoldenSoldier(index);
        soldierSave.curHp = AiInfo.curHp = Math.Min(soldierSave.curHp, row.Hp);
        TakeUpService(lighthouse.GetMinimumGrid_rand());
        checkCollider.OnInit(this, 2 * MapViewMgr.Ins.g_MaxSafetyDistance, lighthouse.Node);
    }

    /// <summary>His blows follow the card's new level at once; his hit points and pace, when he is next created.</summary>
    public void UpGoldenSoldier() => Equip(MonsterController.GoldenWarriorRow);

    public override bool Wounded(Node? attacker, int hit, bool isCrit)
    {
        if (!begin || _AiState == EAiState.Ai_Death)
            return true;

        hit = Math.Max(0, hit);
        soldierSave.curHp = AiInfo.curHp -= hit;
        if (AiInfo.curHp > 0)
            PlayHitEff(attacker, hit, isCrit);
        else
            Death(hit, isCrit);
        return !begin;
    }

    public override void DespawnThis(bool isDeath)
    {
        Controller.GoldenSoldierDeath(this);
        base.DespawnThis(isDeath);
    }

    public override void BeginAttackEff() => Controller.PlayEffect(BlowEffect, Node.Position)?.Rotation = Node.Rotation;

    protected override void MeasureWalk() => _Target.distance_ToPathDes = DistanceTo(_Target.pathEndpos);

    protected override void Update_()
    {
        base.Update_();
        _stuck.Step(this);
    }

    private void Equip(PZBNpcGoldenWarrior_PropertyBase row)
    {
        goldenSoldier_proper = row;
        GlobalFunction.GetAIMode(monster_model, StaticValue.m_BarracksBuildID);
    }
}
