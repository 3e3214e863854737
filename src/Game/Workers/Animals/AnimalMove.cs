namespace Beaconshore.Workers;

public enum AnFSMType
{
    _idle,

    /// <summary>Roaming.</summary>
    _move,
    _attack,

    /// <summary>Chasing its target.</summary>
    _move_attack,
    _death,
    _counter_attack,

    /// <summary>Fleeing from its attacker.</summary>
    _fleeMove,

    /// <summary>Running off, after a fight or from people.</summary>
    _fleeAI_move,
}

/// <summary>An animal's behaviour. It walks in legs, each from one roaming cell to a neighbouring one.</summary>
public sealed partial class AnimalMove : Component
{
    /// <summary>A roaming leg is aimed anew after so many seconds.</summary>
    private const float maxmovetime = 20;

    /// <summary>It turns at one cell in so many.</summary>
    private const int TurnOdds = 5;

    public AnimalAmControl _AnimalAmControl = null!;
    public AnFSMType fSMType;

    /// <summary>The seconds that it has paused, and how long it will.</summary>
    private float cd = 20;
    private float cd2;
    private float curmovetime;

    public Animal animal => field ??= Node.Require<Animal>();

    private PZBAnimal_PropertyBase Row => animal.PZBAnimal;

    /// <summary>People are near: an animal at ease runs off.</summary>
    public void SetAIFleeMove()
    {
        if (fSMType is AnFSMType._idle or AnFSMType._move)
            RunOff();
    }

    /// <summary>Runs from the attacker, in any direction that is open. With none it forgets the attacker.</summary>
    public void SetFleeMove()
    {
        if (SetMoveDir())
            (isSpecial, animal.isFlee) = (true, false);
        else
            (fSMType, animal._AIFSMControl) = (AnFSMType._idle, null);
    }

    /// <summary>Drops attacker and target, and if it had either, wanders on.</summary>
    public void ClearLock()
    {
        if (animal._AIFSMControl == null && _AIFSMControl == null)
            return;

        animal._AIFSMControl?.isAnimal = false;
        animal._AIFSMControl = null;
        ReleaseTarget();
        Wander();
    }

    internal void Flee()
    {
        if (fSMType != AnFSMType._fleeMove)
            SetFleeMove();
        fSMType = AnFSMType._fleeMove;
    }

    protected override void OnCreate() => cd2 = Rng.Game.Range(7, 13);

    protected override void OnFrame()
    {
        var isRaid = AIMgr.Ins.IsInvade();
        if (isRaid || animal._AIFSMControl is { } held && !IsPresent(held))
            ClearLock();
        AKpop -= Time.Delta;

        switch (fSMType, animal._AIFSMControl)
        {
            case (AnFSMType._fleeMove, { } attacker):
                StepFlight(attacker);
                break;
            case (AnFSMType._counter_attack, { } attacker):
                StepCounterAttack(attacker);
                break;
            case (_, not null):
                break;
            case (AnFSMType._idle, _):
                StepIdle(mayHunt: !isRaid);
                break;
            case (AnFSMType._move, _):
                StepRoam();
                break;
            case (AnFSMType._attack, _):
                StepAttack();
                break;
            case (AnFSMType._move_attack, _):
                StepChase();
                break;
            case (AnFSMType._fleeAI_move, _):
                StepRunOff();
                break;
            default:
                Stand();
                ClearLock();
                break;
        }
    }

    private void Wander()
    {
        DrawDirection();
        _moveTarget = MovePos();
        if (_moveTarget == Vector3.Zero)
            fSMType = AnFSMType._idle;
        else
            BeginLeg(AnFSMType._move);
    }

    private void RunOff()
    {
        if (SetMoveDir())
            BeginLeg(AnFSMType._fleeAI_move);
    }

    private void StepIdle(bool mayHunt)
    {
        Stand();
        if (cd >= cd2)
        {
            Wander();
            ReleaseTarget();
            (cd, cd2, isMove) = (0, Rng.Game.Range(1, 13), true);
            return;
        }

        if (mayHunt)
            LookForPrey();
        cd += Time.Delta;
    }

    private void StepRoam()
    {
        curmovetime += Time.Delta;
        if (!HasLegLeft())
            return;

        if (WalkLeg(Row.MoveSp, clipSpeed: 1, stopDistance: 0.5f))
        {
            if (Rng.Game.Range(0, TurnOdds) == 2)
                DrawDirection();
            if (MovePos() == Vector3.Zero)
                DrawDirection();
            AimAtNextCell();
        }
        else if (curmovetime >= maxmovetime)
            AimAtNextCell();
    }

    private void StepRunOff()
    {
        if (HasLegLeft() && WalkLeg(Row.FleeSp, clipSpeed: 1.5f, stopDistance: 0.4f))
            AimAtNextCell();
    }

    private void StepFlight(AnimalToAttack attacker)
    {
        if (isSpecial && _moveTarget != Vector3.Zero)
        {
            if (WalkLeg(Row.InjuredSp, clipSpeed: 1.2f, stopDistance: 0.4f))
                _moveTarget = MovePos();
        }
        else if (isSpecial)
            (cd2, isSpecial) = (Rng.Game.Range(0, 4), false);
        else if (cd >= cd2)
        {
            cd2 = Rng.Game.Range(0, 4);
            SetFleeMove();
        }
        else
        {
            Stand();
            Init_Rotate(attacker.Node.Position);
            cd += Time.Delta;
        }
    }

    /// <summary>A run of legs ends, in a pause, where no cell lies ahead.</summary>
    private bool HasLegLeft()
    {
        if (isSpecial && _moveTarget == Vector3.Zero)
            (isSpecial, fSMType) = (false, AnFSMType._idle);
        return isSpecial;
    }

    private void AimAtNextCell() => (curmovetime, _moveTarget) = (0, MovePos());
}
