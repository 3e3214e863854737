namespace Beaconshore.Combat;

/// <summary>A soldier, and the worker who waits unseen for as long as he serves.</summary>
public sealed record SoldierMan(SoldierAi _soldier, AIFSMControl Ai);

/// <summary>The barracks, which turns each of its workers into a soldier and heals them between raids.</summary>
public class SoldierCamp_build : DefenseTower
{
    /// <summary>Those on duty, in the order of their formation; the first leads.</summary>
    public readonly List<SoldierMan> SoldierAis = [];

    /// <summary>Those who walk back to the door to be dismissed.</summary>
    public readonly List<SoldierMan> ReturnSoldier = [];

    public List<Node> patrolPath = [];

    /// <summary>Where each place in the formation waits for a raid.</summary>
    public List<Node> preparePos = [];

    /// <summary>When the soldiers were last healed.</summary>
    private double curTime;

    /// <summary>A dismissed soldier's worker is listed until he reaches the door, but no longer counts.</summary>
    public int CurPersonCount => m_BuildingBase.MonkeyGarr.Count - ReturnSoldier.Count;

    public override int g_CurrMonkeyNum => CurPersonCount;

    public override float radius => Const_DataGetter.Data.SoldierCampRadius;

    public string g_ToolIconName => StaticValue.swordName;

    public float g_CurrBarrackAttacks => m_DataLvInfo.WorkerArrack * (1 + m_cardFactor);

    /// <summary>A soldier's hit points for each of his worker's.</summary>
    public float g_CurrBarrackHPNum => m_DataLvInfo.WorkerHP;

    /// <summary>Seconds between recoveries, and the per cent that each restores.</summary>
    public float[] g_CurRecoveryBlood => m_DataLvInfo.RecoveryBlood;

    protected override float RingWidth => .2f;

    public bool ContainsAi(AIFSMControl worker) => GetSoldierAiCount(worker) >= 0;

    public bool ContainsAi_return(AIFSMControl worker) => GetSoldierAi_return(worker) is not null;

    public SoldierAi? GetSoldierAi(AIFSMControl worker) => EntryOf(SoldierAis, worker)?._soldier;

    /// <summary>The place of a worker's soldier in the formation; -1 without one.</summary>
    public int GetSoldierAiCount(AIFSMControl worker) => SoldierAis.FindIndex(entry => entry.Ai == worker);

    public SoldierMan? GetSoldierAi_return(AIFSMControl worker) => EntryOf(ReturnSoldier, worker);

    public override void OpenUI()
    {
        UIMgr.Ins.ShowUI<UIBarracksBuild>(new UIBarracksBuildData(this));
        ShowRadius();
    }

    public override void ShowTaskEffect(TaskType taskType) => PointInPanel<UIBarracksBuild>(taskType);

    /// <summary>Calls back a soldier who is still on his way home, before it sends for a new worker.</summary>
    public override bool AddMonskey()
    {
        m_BuildingBase.ai_move_pos ??= doorPos;
        if (ReturnSoldier is not [var leaver, ..])
            return base.AddMonskey();

        ReturnSoldier.Remove(leaver);
        Enlist(leaver);
        leaver._soldier.ResumeDuty();
        return true;
    }

    /// <summary>Dismisses a worker who is not out as a soldier, or else sends the last soldier home.</summary>
    public override bool ReomveMonskey()
    {
        if (CurPersonCount <= 0)
        {
            HudControls.Toast(Texts.Tips.NobodyToWithdraw);
            return false;
        }
        if (SoldierAis.Count < CurPersonCount)
            return ReomveMonskey2();

        var last = SoldierAis[^1];
        TakeOffDuty(last);
        ReturnSoldier.Add(last);
        last._soldier.MonsterReturn_soldier(LessonPeople2, last);
        return true;
    }

    /// <summary>No need calls a soldier away during a raid, or out of a fight.</summary>
    public override void MsgAIBuildOuit(AIFSMControl worker, bool isOut, Action? onOut, RestType restType)
    {
        if (!isOut || PlayerDataMgr.Ins.IsInvade())
            return;

        if (EntryOf(SoldierAis, worker) is not { } entry)
            MyDebug.mLog("没这个人,先检查人数是否正确，再检查是否有已经回房间休息的人");
        else if (entry._soldier.ISCombat())
            return;
        else
            TurnBack(entry);
        onOut?.Invoke();
    }

    public override void MsgAIBuildDeath(AIFSMControl worker)
    {
        if ((EntryOf(SoldierAis, worker) ?? GetSoldierAi_return(worker)) is not { } entry)
        {
            MyDebug.mLog("没这个人");
            return;
        }

        TurnBack(entry);
        Puff(worker.Node);
    }

    protected override void SetData() => checkMonsterCollider.OnInit(radius);

    protected override void OnLevelUpComplete_() { }

    protected override void MsgAIBuildEnter_(AIFSMControl worker)
    {
        if (ContainsAi(worker) || ContainsAi_return(worker))
            return;

        var (door, full) = (doorPos.Position, (int)(worker.aIAttribute.HP * g_CurrBarrackHPNum));
        var save = new MonsterSave(full, full) { m_CreatPosX = door.X, m_CreatPosZ = door.Z };
        if (MonsterController.Ins.CreateSoldier(save, worker, [full, (int)g_CurrBarrackAttacks]) is not { } soldier)
            return;

        Enlist(new SoldierMan(soldier, worker));
        soldier._aimode = GlobalFunction.GetAIMode(soldier.monster_model, worker, m_BuildingBase.g_OnlyID);
        soldier.OnBegin(this, worker, SoldierAis.Count - 1);
        worker.aIMove.m_Agent.AgentType = NavMeshSurMgr.Ins.monsterNavMeshId;
    }

    protected override void OnBuildUpData()
    {
        if (Time.Game <= curTime + g_CurRecoveryBlood[0] || PlayerDataMgr.Ins.IsInvade())
            return;

        curTime = Time.Game;
        foreach (var (soldier, _) in SoldierAis)
            if (!soldier.ISCombat())
                soldier.Recover(percent: g_CurRecoveryBlood[1]);
    }

    protected override void DestoryBuild()
    {
        foreach (var entry in (SoldierMan[])[.. ReturnSoldier, .. SoldierAis])
            TurnBack(entry);
        base.DestoryBuild();
    }

    private static SoldierMan? EntryOf(List<SoldierMan> entries, AIFSMControl worker) =>
        entries.Find(entry => entry.Ai == worker);

    /// <summary>The last of the garrison may be on duty while an earlier one rests, so it looks for one who is not.</summary>
    private bool ReomveMonskey2()
    {
        var absent = m_BuildingBase.MonkeyGarr.Last(worker => !ContainsAi(worker) && !ContainsAi_return(worker));
        m_BuildingBase.OnRemoveGarrAI(absent);
        return true;
    }

    /// <summary>A dismissed soldier has reached the door.</summary>
    private void LessonPeople2(SoldierMan entry)
    {
        var (isStationed, wasReturning) = (m_BuildingBase.MonkeyGarr.Contains(entry.Ai), ReturnSoldier.Remove(entry));
        if (isStationed && wasReturning)
            AIMgr.Ins.RemoveGarr(entry.Ai, isAction: true);
        else
            MyDebug.mLogError($"士兵减人出错:{isStationed}_{wasReturning}");
    }

    private void Enlist(SoldierMan entry)
    {
        SoldierAis.Add(entry);
        MonsterController.Ins.AddSoldier(entry._soldier);
        CloseRanks();
    }

    private void TakeOffDuty(SoldierMan entry)
    {
        SoldierAis.Remove(entry);
        MonsterController.Ins.RemoveSoldier(entry._soldier);
        CloseRanks();
    }

    /// <summary>The soldier goes, and his worker stands in his place.</summary>
    private void TurnBack(SoldierMan entry)
    {
        var (soldier, worker) = entry;
        TakeOffDuty(entry);
        ReturnSoldier.Remove(entry);
        worker.PlaceAt(soldier.Node.Position);
        worker.Node.Rotation = soldier.Node.Rotation;
        soldier.DespawnThis(isDeath: false);
    }

    private void CloseRanks()
    {
        foreach (var (index, entry) in SoldierAis.Index())
            entry._soldier.SetFllowIndex(index);
    }
}
