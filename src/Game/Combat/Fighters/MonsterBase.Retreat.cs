namespace Beaconshore.Combat;

// The end of a raid: cheering and going back aboard, or leaving the loot behind.
public partial class MonsterBase
{
    public float curHailTime;
    public float maxHailTime;

    public virtual void InvadeOver_Hail()
    {
        (curHailTime, maxHailTime) = (0, Rng.Game.Range(1, 2.5f));
        // The cheer cuts a call for help short, whose last event would have ended it.
        summonIng = false;
        navMeshAgent.ClearPath();
        ClearTarget();
        ChangeState(EAiState.InvadeOver_Hail);
    }

    public virtual void MonsterReturn()
    {
        foreach (var buff in _buffState)
            buff.result.Clear();
        _Target.Target_build = null;
        SetTarget(Controller.monsterReturnPath, AttackerObj.None);
        ChangeState(EAiState.Ai_Return);
    }

    /// <summary>Fills a box where it stands, or gives the box back when the wave yields nothing.</summary>
    public virtual void ReveuenProp(MonsterBoxAward box)
    {
        var wave = PlayerDataMgr.Ins.GetCurMonsterInvasion();
        var record = new MonsterBoxAwardSave(RaidLoot.Draw(wave))
        {
            pos_x = Node.Position.X,
            pos_z = Node.Position.Z,
            downTime = Const_DataGetter.Data.MonsterBoxHideTime,
            level = wave.boxLev,
        };
        if (record.awards.Count == 0)
        {
            PoolMgr.Ins.Despawn(box.Node);
            return;
        }

        PlayerDataMgr.Ins.GetMonsterAwardBox().Add(record);
        record.awards.Increase(StaticValue.MapFragPropID, roverSave.mapPieceCount);
        roverSave.mapPieceCount = 0;
        box.OnInit(record);
    }

    /// <summary>A returning raider vanishes at the ship.</summary>
    protected virtual void CheckIsToTargetPos()
    {
        if (_AiState != EAiState.Ai_Return || _Target.distance_ToPathDes > ArrivalDistance)
            return;
        if (!RaidRules.ArePirates)
            Controller.PlayEffect(CombatEffects.Vanish, Node.Position);
        InvadeDeathEff(false);
    }
}
