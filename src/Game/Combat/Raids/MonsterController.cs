namespace Beaconshore.Combat;

/// <summary>Starts and ends the chapter's raids, makes every fighter, and keeps the lists that they share.</summary>
public sealed partial class MonsterController : Singleton<MonsterController>
{
    // The ship's way in, its way out, and the raiders' way ashore.
    public List<Node> RoverGoPortPath = [];
    public List<Node> ExitPath = [];
    public List<Node> goAshore_path = [];

    /// <summary>Where raiders go back aboard.</summary>
    public Node monsterReturnPath = null!;

    /// <summary>What the ship faces in port.</summary>
    public Node _monsterLookAt = null!;

    /// <summary>Whoever is no farther north than this is on the jetty.</summary>
    public Node checkPos_bridge = null!;

    /// <summary>Every live raider. A kill removes one at once, so walk a copy when dealing blows.</summary>
    public readonly List<MonsterBase> MonsterAiList = [];

    /// <summary>Those of them that were summoned, and are not saved.</summary>
    public readonly List<MonsterBase> cummonAiList = [];

    private double curCheckTime = double.NegativeInfinity;
    private bool bridge;

    /// <summary>None until raids have started in this scene.</summary>
    public SeaRover? seaRover { get; private set; }

    private static SeaRoverSave seaRoverSave => PlayerDataMgr.Ins.GetSeaRoverSave();

    private static List<MonsterSave> monsterAiSave => PlayerDataMgr.Ins.GetMonsterList();

    /// <summary>Takes the chapter's raids up where the save left them. Called once a scene.</summary>
    public void Init()
    {
        DropInterruptedRaid();
        if (MonsterInbreakPanel.Loaded is null)
            UIMgr.Ins.ShowUI<MonsterInbreakPanel>();
        Invadeing();
        foreach (var box in PlayerDataMgr.Ins.GetMonsterAwardBox())
            SpawnBox().OnInit(box);
        if (PlayerDataMgr.Ins.IsInvade())
            CheckBuildTarget();
    }

    /// <summary>Sends the ship out, and settles how much may be stolen where.</summary>
    public void BeginInvade_init(MonsterInvasion_PropertyBase wave)
    {
        Invadeing();
        seaRoverSave.downTime = seaRoverSave.downTime_max = wave.InvadeReadinessTime;
        SetPilferTargets();
        GameEventSystem.OnStartInvade?.Invoke();
        GameEventSystem.OnNeedChanageBuildFunction?.Invoke();
    }

    public void GoToAshore()
    {
        if (seaRover is null)
            MyDebug.mLogError("没船怎么上岸");
        else
            seaRover.GoToAshore();
    }

    /// <summary>The raiders have won when nothing is left to rob.</summary>
    public void CheckInvadeOver()
    {
        if (CheckIsHaveBuild())
            return;
        InvadeOver(monsterWin: true);
        MonsterTargetList.Clear();
    }

    /// <summary>Ends the raid, and mends every building that is not burning.</summary>
    public void InvadeOver(bool monsterWin)
    {
        seaRover?.InvadeOver(monsterWin);
        attackerMaxCount.Clear();
        foreach (var candidate in MonsterTargetList)
            candidate.Building?.g_BuildInfoBase.RemovePreparePilferEff();
        foreach (var building in BuildingMgr.Ins.m_AllBuilds)
            if (building.g_BuildInfoBase is { m_BuildIsRun: true, IsFire: false } kind && kind.g_CurrHP < kind.g_MaxHP)
                kind.AddHP(kind.g_MaxHP);
        GameEventSystem.OnEndInvade?.Invoke();
        GameEventSystem.OnNeedChanageBuildFunction?.Invoke();
    }

    /// <summary>Whether the departing raiders have all reached the jetty. It looks once a second.</summary>
    public bool CheckMonsterAllOnBridge()
    {
        if (seaRoverSave.invadeState != InvadeState_SeaRover.waitMReturn)
            return false;
        if (Time.Game - curCheckTime >= 1)
            (curCheckTime, bridge) = (Time.Game, MonsterAiList.TrueForAll(IsOnBridge));
        return bridge;
    }

    /// <summary>A fighter leaves the map.</summary>
    /// <param name="isDea">It was killed, and did not just go.</param>
    public void MonsterDeath(MonsterBase monster, bool isDea)
    {
        if (monster.IsRaider)
            RemoveRaider(monster, isDea);
        RemoveTargetCount(monster);
    }

    /// <summary>Tells every raider that something is gone.</summary>
    public void TargetDeath(Node gone)
    {
        foreach (var monster in MonsterAiList)
            monster.TargetDeath(gone);
    }

    /// <summary>Raids run by day only, and one that has reached port does not survive a restart.</summary>
    private static void DropInterruptedRaid()
    {
        var ship = seaRoverSave;
        var isDue = ship.intervalDay < 1 && GMData.Data().mDayData.isDayOrNight;
        if (!isDue || !RaidRules.AreUnlocked || InputTestMgr.Ins.closeMonster)
        {
            // A win counts once the ship has left, which it now never will.
            if (ship.invadeState == InvadeState_SeaRover.InvadeOver_outPort)
                PlayerDataMgr.Ins.SetMonsterInbreakStop();
            ship.invadeState = InvadeState_SeaRover.night;
        }
        else if (ship.invadeState == InvadeState_SeaRover.waitMReturn)
        {
            ship.invadeState = InvadeState_SeaRover.InvadeOver_outPort;
            monsterAiSave.Clear();
        }
    }

    private static IEnumerable<DefenseTower> Towers() =>
        BuildingMgr
            .Ins.m_AllBuilds.Where(building =>
                building.m_BuildFunType
                    is BuildFunType.defeTower1
                        or (>= BuildFunType.defeTower2 and <= BuildFunType.defeTower4)
            )
            .Select(building => building.g_BuildInfoBase)
            .OfType<DefenseTower>();

    private static MonsterBoxAward SpawnBox() =>
        PoolMgr.Ins.Spawn<MonsterBoxAward>(MonsterBoxAward.TemplateName, Ins._effParent);

    private static void StrikeOff(MonsterBase raider, bool wasKilled)
    {
        if (!monsterAiSave.Remove(raider.monsterSave))
        {
            MyDebug.mLogError("存档中没有这个怪");
            return;
        }

        var kind = raider.AiInfo.ID;
        if (wasKilled)
            TaskMgr.Ins.AttackRepelPirates(kind);
        if (!seaRoverSave.enemyCount.TryGetValue(kind, out var left))
            return;
        if (left == 0)
            MyDebug.mLogError("这个怪都杀完了");
        seaRoverSave.enemyCount[kind] = Math.Max(0, left - 1);
    }

    private void Invadeing()
    {
        seaRover ??= AssetMgr.Ins.LoadGameobj(SeaRover.TemplateName)!.Require<SeaRover>();
        seaRover.OnInit();
    }

    private bool IsOnBridge(MonsterBase raider) => raider.Node.Position.Z <= checkPos_bridge.Position.Z;

    private void RemoveRaider(MonsterBase raider, bool wasKilled)
    {
        var wasOnTrial = MonsterInbreakPanel.Loaded?.LeaveTest(raider) ?? false;
        StrikeOff(raider, wasKilled);
        MonsterAiList.Remove(raider);
        cummonAiList.Remove(raider);

        var wasLast = cummonAiList.Count == 0 && seaRoverSave.enemyCount.Values.All(left => left <= 0);
        if (wasKilled && wasLast && !wasOnTrial && !InputTestMgr.Ins.closeMonster)
            raider.ReveuenProp(SpawnBox());

        foreach (var tower in Towers())
            tower.MonsterDeath(raider);
        foreach (var soldier in allSoldier)
            if (soldier.begin)
                soldier.TargetDeath(raider.Node);
    }
}
