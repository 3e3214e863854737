namespace Beaconshore.Workers;

public enum AnimalType
{
    /// <summary>Land animals, which hunters hunt.</summary>
    GoHunting,

    /// <summary>Sea animals.</summary>
    Ship,
}

/// <summary>A wild animal.</summary>
public sealed partial class Animal : Component
{
    /// <summary>A row id of the animal table.</summary>
    public int id;
    public float hp;
    public int _index_x;
    public int _index_z;

    public void IsStart() => hp = PZBAnimal.HP;

    /// <summary>A hunter has claimed it. The template must clear this, or a new animal is never hunted.</summary>
    public bool _AIAdvance = true;

    public AnimalMove animalMove = null!;
    public PZBAnimal_PropertyBase PZBAnimal => PZBAnimal_DataGetter.GetDataByID(id);

    public bool IsInjured(AnimalToAttack attacker, float damage) => (hp -= damage) <= 0;
}

public enum AnFSMType
{
    _idle,
    _move,
    _attack,
    _move_attack,
}

public sealed class AnimalMove : Component
{
    public AnFSMType fSMType;
    public AnimalToAttack? _AIFSMControl;

    public void ClearLock() => _AIFSMControl = null;

    public void SetAIFleeMove() { }
}

/// <summary>Anything that a wild animal attacks.</summary>
public abstract class AnimalToAttack : Component
{
    public bool isAnimal;
    public Animal? LockAnimal;
    public bool isHuntingHome;
    public bool isHuntingGoHomeTime;
    public abstract bool IsInjured(float attack, Animal? animal);
    public abstract bool IsNotAttack();

    public virtual void DeductHp(int current, int full, Node anchor) { }

    public virtual void GetAnimalDrop()
    {
        LockAnimal?._AIAdvance = false;
        LockAnimal = null;
    }
}
