namespace Beaconshore.State;

// The saved side of raids and of the golden soldiers. Tables are always the current chapter's.
public sealed partial class PlayerDataMgr
{
    public SeaRoverSave GetSeaRoverSave(int chapterID = -1) => Chapter(chapterID).SeaRover_save ??= new SeaRoverSave();

    public List<MonsterSave> GetMonsterList(int chapterID = -1) => Chapter(chapterID).invadeMonster ??= [];

    public List<MonsterBoxAwardSave> GetMonsterAwardBox(int chapterID = -1) =>
        Chapter(chapterID).monsterBoxAward ??= [];

    public List<GoldenSoldierSave> GetAllGoldenSoldier(int chapterID = -1) => Chapter(chapterID).goldenSoldier ??= [];

    public InvadeState_SeaRover GetInvadeState(int chapterID = -1) => GetSeaRoverSave(chapterID).invadeState;

    /// <summary>The raiders are landing or attacking.</summary>
    public bool IsInvade(int chapterID = -1) =>
        GetInvadeState(chapterID) is InvadeState_SeaRover.waitInvade or InvadeState_SeaRover.beginInvade;

    /// <summary>The same test, as the building rules ask it.</summary>
    public bool IsInvade2(int chapterID = -1) => IsInvade(chapterID);

    /// <summary>The row of the coming wave. Past the table's end its last wave repeats.</summary>
    public MonsterInvasion_PropertyBase GetCurMonsterInvasion(int chapterID = -1)
    {
        var number = GetSeaRoverSave(chapterID).InvadeBoNum;
        var waves = MonsterInvasion_DataGetter.GetArray();
        return waves.Length < number ? waves[^1] : MonsterInvasion_DataGetter.GetDataByID(number);
    }

    /// <summary>Sets the coming wave up and starts its countdown.</summary>
    public void SetMonsterInbreak(bool start, int chapterID = -1)
    {
        var ship = GetSeaRoverSave(chapterID);
        if (!start)
            return;

        var wave = GetCurMonsterInvasion();
        ship.invadeState = InvadeState_SeaRover.InvadeDownTime;
        ship.goPortIndex = 0;
        if (MonsterController.Existing is { RoverGoPortPath: [var offing, ..] })
            (ship.curPos_x, ship.curPos_Z) = (offing.Position.X, offing.Position.Z);
        ship.curCreateCount = 0;
        ship.downTime = ship.downTime_max = wave.IntervalTime;
        ship.isWin = false;
        CountRaiders(ship, wave);
    }

    /// <summary>Closes the wave. After a lost defence the same wave comes again.</summary>
    public void SetMonsterInbreakStop(int chapterID = -1)
    {
        var ship = GetSeaRoverSave(chapterID);
        GetMonsterList(chapterID).Clear();
        ship.invadeState = InvadeState_SeaRover.stopInvade;
        if (!ship.isWin)
            ship.InvadeBoNum++;
    }

    /// <summary>Asking for the index just past the last soldier adds a fresh one.</summary>
    public GoldenSoldierSave GetGoldenSoldier(int index, int chapterID = -1)
    {
        var soldiers = GetAllGoldenSoldier(chapterID);
        if (index == soldiers.Count)
        {
            var level = GMData.GetCard(CardNpcType.GoldenWarrior)?.lv ?? 1;
            soldiers.Add(new GoldenSoldierSave { curHp = PZBNpcGoldenWarrior_DataGetter.GetDataByID(level).Hp });
        }
        return soldiers[index];
    }

    private static void CountRaiders(SeaRoverSave ship, MonsterInvasion_PropertyBase wave)
    {
        ship.maxMonsterCount = 0;
        ship.atkCount = 0;
        ship.enemyCount.Clear();
        foreach (var (monsterId, count) in wave.monsterType.Pairs())
        {
            if (monsterId == 0)
                continue;
            ship.maxMonsterCount += count;
            ship.enemyCount.Increase(monsterId, count);
            ship.atkCount += (int)(Monsters_DataGetter.GetDataByID(monsterId).damage * wave.DamageRote * count);
        }
    }
}
