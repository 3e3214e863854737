/*
 * Handles an animal's fights, in two separate strands that OnFrame chooses between. While the
 * animal has an attacker, StepCounterAttack answers it; otherwise LookForPrey picks a target of
 * the animal's own, which StepChase and StepAttack pass between them. Both strands strike through
 * Lunge, each with its own AttackRhythm. The target's isAnimal flag is raised while it is hunted,
 * so a hunt has to end through ReleaseTarget.
 */
using System.Diagnostics.CodeAnalysis;

namespace Beaconshore.Workers;

// Striking back at an attacker, and hunting people.
public sealed partial class AnimalMove
{
    /// <summary>The one whom it is after.</summary>
    public AnimalToAttack? _AIFSMControl;

    /// <summary>Seconds until it may start an attack of its own.</summary>
    public float AKpop = 3;

    private readonly AttackRhythm _attacks = new();
    private readonly AttackRhythm _counterAttacks = new();

    /// <summary>Seconds of chasing left.</summary>
    private float move_attack = 7;

    /// <summary>It may start an attack of its own, or go on with a chase.</summary>
    private bool isMove = true;

    internal void ReleaseTarget()
    {
        // The flag must fall before the reference is dropped, or no other animal would pick this
        // one again.
        _AIFSMControl?.isAnimal = false;
        _AIFSMControl = null;
    }

    internal void StrikeBack(AnimalToAttack attacker)
    {
        Init_Rotate(attacker.Node.Position);
        // The injured clip would cut into a lunge, so it is shown only between lunges.
        if (!_counterAttacks.IsLunging)
            _AnimalAmControl.PlayAnimation(AnimalAnimType._injured);
        fSMType = AnFSMType._counter_attack;
    }

    /// <summary>A dead worker is not destroyed but waits in the pool.</summary>
    private static bool IsPresent([NotNullWhen(true)] AnimalToAttack? other) => other.IsAlive() && other.Node.IsActive;

    private bool IsInReach(AnimalToAttack other) => Node.Position.DistanceTo(other.Node.Position) <= Row.rangeAtt;

    private void LookForPrey()
    {
        if (AKpop > 0 || _AIFSMControl != null || !isMove || Row is not { isAttack: 1, strikeAttack: 1 } row)
            return;

        // Tired people are looked for first, within a range of their own, and others only when
        // none is found.
        _AIFSMControl = AIMgr.Ins.AnimalGetTiredAI(Node, row.detAtt2) ?? AIMgr.Ins.AnimalGetAI(Node, row.detAtt);
        if (_AIFSMControl is not { } prey)
            return;

        prey.isAnimal = true;
        fSMType = IsInReach(prey) ? AnFSMType._attack : AnFSMType._move_attack;
    }

    private void StepChase()
    {
        // A chase that ran out of time also ends here, one frame later: the target is gone by
        // then, so the time is refilled and the animal heads home.
        if (!IsPresent(_AIFSMControl) || !isMove)
        {
            move_attack = Const_DataGetter.Data.followPop;
            ReleaseTarget();
            IntiMovePos();
        }
        else if ((move_attack -= Time.Delta) < 0)
        {
            // With isMove false it hunts nobody until StepIdle has finished a pause and set it
            // again.
            m_Agent.Enabled = isMove = false;
            ReleaseTarget();
        }
        else if (Walk(_AIFSMControl.Node.Position, Row.MoveSp, clipSpeed: 1.3f, stopDistance: 0.7f))
        {
            // Arrival doesn't prove that the prey is in reach. StepAttack measures that when the
            // blow falls.
            Stand();
            (isMove, fSMType) = (false, AnFSMType._attack);
        }
    }

    private void StepAttack()
    {
        if (_AIFSMControl is not { } prey || !IsPresent(prey) || prey.IsNotAttack())
        {
            ReleaseTarget();
            _attacks.Restart();
            BeginLeg(AnFSMType._move);
            return;
        }
        if (!Lunge(_attacks, prey))
            return;

        // Prey that has stepped out of reach takes no harm and is chased anew. Arrival had cleared
        // isMove, so it must be set here, or StepChase would give up at once.
        if (!IsInReach(prey))
            (fSMType, move_attack, isMove) = (AnFSMType._move_attack, Const_DataGetter.Data.akFollowPop, true);
        else if (prey.IsInjured(Row.attack, animal))
        {
            _attacks.Restart();
            // The way home is the fallback: RunOff replaces it when a neighbouring cell is open.
            IntiMovePos();
            ReleaseTarget();
            AKpop = Const_DataGetter.Data.akPop;
            RunOff();
        }
    }

    private void StepCounterAttack(AnimalToAttack attacker)
    {
        // Such an animal never hits back. It stands until its attacker is gone or it is made to
        // flee.
        if (Row.isAttack != 1)
        {
            Stand();
            return;
        }
        if (!Lunge(_counterAttacks, attacker))
            return;

        // The fight goes on only while the attacker is in reach and survives the blow. One out of
        // reach isn't hurt.
        var hasEscaped = !IsInReach(attacker);
        if (!hasEscaped && !attacker.IsInjured(Row.attack, animal))
            return;

        animal.LetAttackerGo();
        _counterAttacks.Restart();
        fSMType = AnFSMType._idle;
        if (hasEscaped)
            RunOff();
    }

    /// <summary>One frame of attacking on the spot. Answers true when a blow falls.</summary>
    private bool Lunge(AttackRhythm rhythm, AnimalToAttack victim)
    {
        m_Agent.Enabled = false;
        var falls = rhythm.Step(_AnimalAmControl._AnimeLen, Row.counterCD);
        if (falls)
            Stand();
        else if (rhythm.IsLunging)
        {
            Init_Rotate(victim.Node.Position);
            _AnimalAmControl.PlayAnimation(AnimalAnimType._attack);
        }
        return falls;
    }

    /// <summary>A lunge, the blow at its end, and a rest before the next.</summary>
    private sealed class AttackRhythm
    {
        private float _sinceStart;
        private float _rested;

        public bool IsLunging { get; private set; } = true;

        public void Restart() => _sinceStart = 0;

        /// <summary>
        /// With a lunge of 1 second, a rest of 2 and frames of 0.5, the blow falls on the third
        /// step, the rest ends on the seventh, and the next blow falls on the ninth.
        /// </summary>
        public bool Step(float lungeSeconds, float restSeconds)
        {
            var falls = false;
            if (_sinceStart < lungeSeconds)
                IsLunging = true;
            else
            {
                if (IsLunging)
                    (falls, IsLunging, _rested) = (true, false, 0);
                if ((_rested += Time.Delta) > restSeconds)
                    (_sinceStart, IsLunging) = (0, true);
            }
            _sinceStart += Time.Delta;
            return falls;
        }
    }
}
