/*
 * Builds the colony's own fighters and keeps them where other code finds them. A soldier comes
 * from CreateSoldier inactive and is listed only through AddSoldier, while a golden soldier begins
 * as soon as he is built. Golden soldiers are looked up by the index of their saved record, which
 * OnFrame also uses to count down the dead and put a revived one back in his slot. The companions
 * are made once and kept in their properties.
 */
namespace Beaconshore.Combat;

// Makes and keeps soldiers, golden soldiers and the companions.
public sealed partial class MonsterController
{
    /// <summary>The soldiers on duty.</summary>
    public readonly List<SoldierAi> allSoldier = [];
    public readonly List<GoldenSoldier> goldenSoldierList = [];

    private int checkIndex;

    public Cat? CatAi { get; private set; }

    public Robot? RobotAi { get; private set; }

    /// <summary>The row of the golden warrior's card level.</summary>
    public static PZBNpcGoldenWarrior_PropertyBase GoldenWarriorRow =>
        PZBNpcGoldenWarrior_DataGetter.GetDataByID(GMData.GetCard(CardNpcType.GoldenWarrior)?.lv ?? 1);

    /// <param name="stats">Hit points, and the barracks' attack.</param>
    public static AiAttributes SetAttributes(int[] stats, AIFSMControl worker) =>
        new()
        {
            aiStype = AiStype.soldier,
            walkSpeed = .7f,
            runSpeed = 1.5f,
            MaxHp = stats[0],
            curHp = stats[0],
            attackCD = .5f,
            damage = stats[1] * worker.NpcId >= 1 ? worker.NpcAddSk : 1,
            damageRote = 1,
            defense = 0,
        };

    /// <summary>
    /// Current hit points come from the record, so a wounded golden soldier returns as hurt as he
    /// was saved, while the other figures follow the card level's row.
    /// </summary>
    public static AiAttributes SetAttributes(PZBNpcGoldenWarrior_PropertyBase row, GoldenSoldierSave save) =>
        new()
        {
            aiStype = AiStype.goldenSoldier,
            ID = row.ID,
            runSpeed = 2,
            MaxHp = row.Hp,
            curHp = save.curHp,
            attackCD = row.attackCD,
            damage = row.damage,
            damageRote = 1,
            defense = 0,
        };

    /// <summary>A worker's soldier, ready but inactive: the barracks starts him.</summary>
    public SoldierAi? CreateSoldier(MonsterSave save, AIFSMControl worker, int[] stats)
    {
        var look = worker.NpcId > 0 ? "npc_1006_d" : "Sol_ani_d";
        if (Assemble<SoldierAi>("Monster_Soldier", look, _soldierParent) is not var (soldier, model))
            return null;
        soldier.Init(SetAttributes(stats, worker), save, model);
        return soldier;
    }

    /// <summary>Puts a soldier on duty, where raiders and wild animals find him.</summary>
    public void AddSoldier(SoldierAi soldier)
    {
        // Removing him first keeps a single entry in both lists when he is added twice.
        RemoveSoldier(soldier);
        allSoldier.Add(soldier);
        AIMgr.Ins._AnimalToAIList.Add(soldier.animaToAttack);
    }

    public void RemoveSoldier(SoldierAi soldier)
    {
        allSoldier.Remove(soldier);
        AIMgr.Ins._AnimalToAIList.Remove(soldier.animaToAttack);
    }

    /// <summary>Upgrades the golden soldier of that index if he is in service, and otherwise creates him.</summary>
    public void CreateGoldenSoldier(int index)
    {
        // An index past the end gives null and so leads to creation; a dead record creates nobody,
        // and the list stays as it is.
        if (goldenSoldierList.ElementAtOrDefault(index) is { begin: true } serving)
            serving.UpGoldenSoldier();
        else if (CreateGoldenSoldier(PlayerDataMgr.Ins.GetGoldenSoldier(index), index) is { } soldier)
            goldenSoldierList.Add(soldier);
    }

    /// <summary>None while the record is dead.</summary>
    public GoldenSoldier? CreateGoldenSoldier(GoldenSoldierSave save, int index)
    {
        // The record is tested first, so a dead one takes nothing from the pools.
        if (
            save.isDie
            || Assemble<GoldenSoldier>("Monster_GoldSoldier", "jinjia_s_ani_d", _soldierParent)
                is not var (soldier, model)
        )
            return null;
        soldier.Init(SetAttributes(GoldenWarriorRow, save), save, model);
        soldier.OnBegin(index, GoldenWarriorRow);
        return soldier;
    }

    public void UpGoldenSoldier() => goldenSoldierList.ForEach(soldier => soldier.UpGoldenSoldier());

    /// <summary>
    /// Only the record changes here. The fallen fighter keeps his slot in the list until Revive
    /// replaces him.
    /// </summary>
    public void GoldenSoldierDeath(GoldenSoldier soldier) =>
        (soldier.soldierSave.isDie, soldier.soldierSave.reviveTime) = (
            true,
            Const_DataGetter.Data.goldenSoldierReviveCD
        );

    /// <summary>
    /// A second call keeps the companion that is already there.
    /// </summary>
    public void CreateCat() => CatAi ??= CreateCompanion<Cat>();

    public void CreateRobot() => RobotAi ??= CreateCompanion<Robot>();

    /// <summary>One golden soldier's record has its turn each frame, so several take longer to revive.</summary>
    protected override void OnFrame()
    {
        var saves = PlayerDataMgr.Ins.GetAllGoldenSoldier();
        // The countdown stands still until raids have started in this scene, and the test for an
        // empty list keeps the remainder below from dividing by zero.
        if (seaRover is null || saves.Count == 0)
            return;

        checkIndex %= saves.Count;
        // Time is taken off only on a dead record's own turn: with three records, a wait of 30
        // lasts about 90.
        if (saves[checkIndex] is { isDie: true } fallen && (fallen.reviveTime -= Time.Delta) <= 0)
            Revive(fallen, checkIndex);
        checkIndex++;
    }

    /// <summary>
    /// The record must be alive and healed before the fighter is built, because CreateGoldenSoldier
    /// refuses a dead record and copies its hit points.
    /// </summary>
    private void Revive(GoldenSoldierSave save, int index)
    {
        (save.isDie, save.curHp) = (false, GoldenWarriorRow.Hp);
        // Without a slot at this index only the record revives, and CreateGoldenSoldier can build
        // the fighter from it later.
        if (index < goldenSoldierList.Count && CreateGoldenSoldier(save, index) is { } soldier)
            goldenSoldierList[index] = soldier;
    }

    private T CreateCompanion<T>()
        where T : MonsterBase
    {
        // The class name doubles as the pool's template name, so renaming the class breaks the
        // spawn. The model is already the first child, which is why Assemble is not used.
        var companion = PoolMgr.Ins.Spawn<T>(typeof(T).Name, _soldierParent);
        var model = companion.Node.Child(0);
        Wake(companion, model);
        companion.Init(new AiAttributes(), new MonsterSave(100, 100), model);
        companion.OnBegin();
        return companion;
    }
}
