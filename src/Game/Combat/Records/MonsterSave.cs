namespace Beaconshore.Combat;

/// <summary>One fighter's record. Those of the present wave's raiders are saved.</summary>
public sealed class MonsterSave
{
    public const int DefenderID = -1000;

    /// <summary>A row id of the monster table, or <see cref="DefenderID"/>.</summary>
    public int ID;
    public int typeID;

    /// <summary>The way point while coming ashore; -1 before that.</summary>
    public int gathIndex;
    public InvadeState_monster invadeState;
    public int curHp;
    public int maxHp;
    public bool Shield;
    public bool isDeath;

    // Where the fighter is created, also after a load.
    public float m_CreatPosX;
    public float m_CreatPosZ;

    /// <summary>A defender.</summary>
    public MonsterSave(int curHp, int maxHp)
    {
        ID = DefenderID;
        this.curHp = curHp;
        this.maxHp = maxHp;
    }

    /// <summary>A raider of a wave.</summary>
    public MonsterSave(int monsterId, MonsterInvasion_PropertyBase wave)
    {
        ID = monsterId;
        gathIndex = -1;
        maxHp = (int)(Monsters_DataGetter.GetDataByID(monsterId).Hp * wave.HPRote);
    }

    /// <summary>A raider that is about to set foot on a spot.</summary>
    public static MonsterSave Landing(int monsterId, MonsterInvasion_PropertyBase wave, Vector3 place) =>
        new(monsterId, wave)
        {
            m_CreatPosX = place.X,
            m_CreatPosZ = place.Z,
            Shield = RaiderKind.CarriesShield(monsterId),
            gathIndex = 0,
            invadeState = InvadeState_monster.outPort,
        };
}
