namespace Beaconshore.Workers;

/// <summary>Anything that a wild animal attacks or is attacked by: workers and fighters.</summary>
public abstract class AnimalToAttack : Component
{
    public MonsterHpUI? _PbolHP;

    /// <summary>An animal is after it, so no other one picks it.</summary>
    public bool isAnimal;

    /// <summary>The animal that a hunter has claimed.</summary>
    public Animal? LockAnimal;
    public bool isHuntingHome;
    public bool isHuntingGoHomeTime;

    /// <summary>Takes a blow, and answers whether it was deadly.</summary>
    public abstract bool IsInjured(float attack, Animal? animal);

    /// <summary>It must be left alone just now.</summary>
    public abstract bool IsNotAttack();

    /// <summary>Shows the hit points in a bar at the anchor.</summary>
    public virtual void DeductHp(int current, int full, Node anchor)
    {
        if (current <= 0)
        {
            _PbolHP?.Death();
            return;
        }

        _PbolHP = _PbolHP.OrNull() ?? Animal.CreateHpBar(anchor, full);
        _PbolHP.OnShow(current, full, anchor);
    }

    /// <summary>Gives up the claimed animal.</summary>
    public virtual void GetAnimalDrop()
    {
        LockAnimal?._AIAdvance = false;
        LockAnimal = null;
    }
}
