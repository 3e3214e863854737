/*
 * Runs a hunter's cycle of finding an animal, walking up to it and stabbing it. OnEnter first
 * steps out of the lodge, and OnStay acts once that walk is over. Worker.LockAnimal holds the
 * quarry, and _isAdvancing tells whether the walk just ended was toward it, which decides between
 * Advance and Engage. A dead or escaped animal is dropped, and the search begins again when the
 * lock is empty.
 */
namespace Beaconshore.Workers;

/// <summary>A hunter out after animals, one after another, until the lodge calls it back.</summary>
public sealed class GoHuntingState(FSMState owner) : WorkerState(FSMStateType.GoHunting, owner)
{
    /// <summary>It aims this far short of the animal, so as not to stand in it. The animal can still strike back.</summary>
    private const float SpearRoom = 0.5f;

    // Moments of the stab effect's cycle, in seconds.
    private const float FlashOn = 0.7f;
    private const float FlashOff = 0.9f;
    private const float FlashCycle = 1.1f;

    /// <summary>The walk under way leads to the animal, and not out of the lodge's door.</summary>
    private bool _isAdvancing;
    private float effCD;
    /// <summary>
    /// Seconds of stabbing since the last blow. Entering the state does not reset it, so a
    /// part-spent wait carries over to the next animal.
    /// </summary>
    private float attackCd;

    public override void OnEnter(params object[] args)
    {
        (_isAdvancing, effCD) = (false, 0);
        if (Worker.WorkBuilding?.g_BuildInfoBase is not GoHuntingInfo goHuntingInfo)
        {
            Request(FSMStateType.Idle);
            return;
        }

        var outside = goHuntingInfo.buildPos._GetWorkPos().start_pos.Position;
        StepTo(outside, outside);
    }

    public override void OnStay(params object[] args)
    {
        if (IsUnderway || IsLeaving)
            return;
        if (Worker.LockAnimal is not { } animal)
            FindQuarry();
        else if (!animal.IsAlive() || !animal.Node.IsActive || animal.hp <= 0)
            Worker.GetAnimalDrop();
        else if (_isAdvancing)
            Engage(animal);
        else
            Advance(animal);
    }

    public override void ReleaseClaims() => Worker.GetAnimalDrop();

    private void FindQuarry()
    {
        _isAdvancing = false;
        Play(AAnimeType._idle);
        Worker.LockAnimal = GlobalFunction.GetAnimals(Position);
    }

    private void Advance(Animal animal)
    {
        _isAdvancing = true;
        var quarry = animal.Node.Position;
        // The goal lies on the hunter's side of the animal: from x = 0 toward an animal at x = 10,
        // it is x = 9.5.
        WalkTo(Vector3.MoveTowards(quarry, Position, SpearRoom), quarry, AIMoveDistanceType.GoHunting);
    }

    /// <summary>
    /// Measures afresh, as the animal may have moved during the walk. With a stopAttack of 8 and an
    /// attackRange of 2, a distance of 9 gives up the animal, 5 walks after it and 2 stabs. The
    /// wider limit has to be tested first, or a distant animal would be chased and not dropped.
    /// </summary>
    private void Engage(Animal animal)
    {
        var distance = Position.DistanceTo(animal.Node.Position);
        var ranges = Worker.aIAttribute._PZBData;
        if (distance > ranges.stopAttack)
        {
            animal.animalMove.ClearLock();
            Worker.GetAnimalDrop();
        }
        else if (distance > ranges.attackRange)
            Advance(animal);
        else
            Stab(animal);
    }

    private void Stab(Animal animal)
    {
        Worker.aIMove.Init_Rotate(animal.Node.Position);
        Play(AAnimeType._stab);
        CycleFlash();
        Worker.isHuntingHome = true;
        attackCd += Time.Delta;
        if (attackCd < Worker.aIAttribute.attackCd)
            return;

        attackCd = 0;
        if (!animal.IsInjured(Worker, Worker.WorkBuilding?.g_BuildInfoBase.g_MonskeyAttAdd ?? 0))
            return;
        Worker.GetAnimalDrop();
        MyDebug.mLog("动物死亡, 血量小于多少回家");
    }

    /// <summary>
    /// Compares the clock before and after the step, so each moment fires once as it is crossed.
    /// With steps of 0.1 from 0.65, the effect plays at 0.75, pauses at 0.95, and the clock returns
    /// to zero on reaching 1.15.
    /// </summary>
    private void CycleFlash()
    {
        var before = effCD;
        effCD += Time.Delta;
        if (before < FlashOn && effCD >= FlashOn)
            Worker.aIAmControl.SetNPCEffPlay();
        else if (before < FlashOff && effCD >= FlashOff)
            Worker.aIAmControl.SetNPCEffPause();
        else if (effCD >= FlashCycle)
            effCD = 0;
    }
}
