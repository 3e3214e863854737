namespace Beaconshore.Combat;

// The workers inside, and the archers who stand for them on top.
public partial class DefenseTower
{
    public const string ArcherTemplate = "Arc_ani_d";
    public const string HeroArcherTemplate = "Arc_1003";

    /// <summary>The archers, in the order of their arrival.</summary>
    public readonly List<Sagittary> sagittary = [];

    /// <summary>The height of the archers' floor at each level.</summary>
    public Node[] man_Pos = [];

    /// <summary>A layout for each number of archers, whose children are their places.</summary>
    public Node[] multiPos_ = [];
    public Node doorPos = null!;

    /// <summary>Sends for one more worker, or says why not.</summary>
    public void AddPeople()
    {
        m_BuildingBase.ai_move_pos ??= doorPos;
        if (m_BuildingBase.MonkeyGarr.Count >= m_BuildingBase.m_MonkeyNum)
            HudControls.Toast(Texts.Tips.NoFreeSlot);
        else if (!AddMonskey())
            HudControls.Toast(Texts.Tips.NoFreeWorker);
    }

    public void LessonPeople() => ReomveMonskey();

    public override bool ReomveMonskey()
    {
        if (m_BuildingBase.MonkeyGarr is not [.., var last])
        {
            HudControls.Toast(Texts.Tips.NobodyToWithdraw);
            return false;
        }

        StandDown(last);
        return base.ReomveMonskey();
    }

    public override void MsgAIBuildEnter(AIFSMControl worker)
    {
        base.MsgAIBuildEnter(worker);
        MsgAIBuildEnter_(worker);
    }

    /// <summary>Nobody leaves their post during a raid.</summary>
    public override void MsgAIBuildOuit(AIFSMControl worker, bool isOut, Action? onOut, RestType restType)
    {
        if (!isOut || PlayerDataMgr.Ins.IsInvade())
            return;
        if (StandDown(worker))
        {
            worker.PlaceAt(doorPos.Position);
            Puff(worker.Node);
        }
        onOut?.Invoke();
    }

    public override void MsgAIBuildDeath(AIFSMControl worker) => StandDown(worker);

    public override void OnCompleteMoveBuild()
    {
        base.OnCompleteMoveBuild();
        SetSagittaryPos();
    }

    /// <summary>The cloud in which a worker turns into a fighter, or back.</summary>
    protected static void Puff(Node at) => MonsterController.Ins.PlayEffect(CombatEffects.Vanish, at.Position);

    protected virtual void MsgAIBuildEnter_(AIFSMControl worker)
    {
        var isSupMan = worker.NpcId > 0;
        if (FortBarbette is not null)
            FortBarbette.OnInit(this, isSupMan, worker);
        else if (ArcherOf(worker) is null)
        {
            var archer = PoolMgr.Ins.Spawn<Sagittary>(
                isSupMan ? HeroArcherTemplate : ArcherTemplate,
                MonsterController.Ins._soldierParent
            );
            sagittary.Add(archer);
            archer.OnInit(this, isSupMan, worker);
            SetSagittaryPos();
            Puff(archer.Node);
        }
        Puff(worker.Node);
    }

    protected virtual void DestoryBuild() => ReleaseAll();

    /// <summary>Unlike other kinds, a tower does not call its workers back after the fire.</summary>
    protected override void OnBuildFire() => ReleaseAll();

    private void ReleaseAll()
    {
        for (var left = g_CurrMonkeyNum; left > 0; left--)
            ReomveMonskey();
    }

    private Sagittary? ArcherOf(AIFSMControl worker) => sagittary.Find(archer => archer.thisAi == worker);

    /// <summary>Stops a worker's shooting. Answers whether there was an archer to take down.</summary>
    private bool StandDown(AIFSMControl worker)
    {
        FortBarbette?.OnStop();
        if (ArcherOf(worker) is not { } archer)
            return false;
        DespawnSagittary(archer);
        return true;
    }

    private void DespawnSagittary(Sagittary archer)
    {
        Puff(archer.Node);
        archer.aiMode.HildAllWeapon();
        PoolMgr.Ins.Despawn(archer.Node);
        sagittary.Remove(archer);
        SetSagittaryPos();
    }

    /// <summary>
    /// Puts the archers at the places of the layout for their number. More than the layouts hold, as a worker more
    /// come in while a saved game was taken up, keep the largest layout, and those it has no place for keep theirs:
    /// looking for a layout of four threw the game out of its frame.
    /// </summary>
    private void SetSagittaryPos()
    {
        if (multiPos_.Length == 0 || sagittary.Count == 0)
            return;
        var layout = multiPos_[Math.Min(sagittary.Count, multiPos_.Length) - 1];
        var height = man_Pos[Math.Min(LevelIndex, man_Pos.Length - 1)].LocalPosition.Y;
        foreach (var (index, archer) in sagittary.Index().Take(layout.Children.Count))
            archer.Node.Position = layout.Child(index).Position.WithY(height);
    }

    private void SetSagittaryWeapon() => sagittary.ForEach(archer => archer.TakeBow());
}
