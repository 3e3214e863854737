/*
 * Passes named events from a model's clips to the fighter that owns the model, so that blows,
 * effects and state changes fall at set moments of the animation. MonsterBase.OnAwake hands the
 * fighter over through OnInit; until then, and while the fighter's begin is false, events are
 * dropped. Event names are matched against the fighter's method names, and an unknown name does
 * nothing.
 */
namespace Beaconshore.Combat;

/// <summary>Sits on a fighter's model and passes its clips' events on to the fighter. They time every blow.</summary>
public sealed class MonsterAnimatorEvent : Component, IClipListener
{
    /// <summary>
    /// Null until OnInit has run, which OnClipEvent treats like a fighter that has not begun.
    /// </summary>
    private MonsterBase? monsterBase;

    /// <summary>A copy of a clip that also calls a hook, so many seconds in.</summary>
    public static Clip AddAnimationEvent(Clip clip, string hook, float seconds) =>
        clip.Sending([.. clip.Events, new ClipEvent(seconds / clip.Length, hook)]);

    public void OnInit(MonsterBase owner)
    {
        monsterBase = owner;
        // A missing player is only logged; the owner is kept all the same.
        if (Node.GetComponent<StatePlayer>() is null)
            MyDebug.mLogError("Monster Animator is Null");
    }

    public void OnClipEvent(string name)
    {
        if (monsterBase is not { begin: true } fighter)
            return;

        switch (name)
        {
            // The cases follow the method names through nameof, so renaming one of these methods
            // also changes the event name that clips must carry.
            case nameof(fighter.AttackBegin):
                fighter.AttackBegin();
                break;
            case nameof(fighter.BeginAttackEff):
                fighter.BeginAttackEff();
                break;
            case nameof(fighter.AttackHold):
                fighter.AttackHold();
                break;
            case nameof(fighter.AttackTargetEvent) or "AttackTargetEvent2":
                fighter.AttackTargetEvent();
                break;
            case nameof(fighter.CloseAttEff):
                fighter.CloseAttEff();
                break;
            case nameof(fighter.AttackOver):
                fighter.AttackOver();
                break;
            case nameof(fighter.WoundedAnimationEnd):
                fighter.WoundedAnimationEnd();
                break;
            case nameof(fighter.BeginSummon):
                fighter.BeginSummon();
                break;
            case nameof(fighter.SummonEnd):
                fighter.SummonEnd();
                break;
        }
    }
}
