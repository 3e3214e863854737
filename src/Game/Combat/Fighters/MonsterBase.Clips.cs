/*
 * Turns what a fighter is doing into animator flags and triggers, and into the speed it moves at.
 * The PlayAnimat methods each pick a clip and pass it to SetAnimatorBool, which sets the animator
 * and, for a gait, AiInfo.curSpeed; OnAfterFrame later gives a raider's agent that speed, less any
 * slow-down. SetAnimatorObj has to run before OnAwake or any of these, since they all use
 * AiAnimator.
 */
namespace Beaconshore.Combat;

public enum AiAnimatClip
{
    idle,
    walk,
    run,
    attack,
    Wounded,
    death,
    hail,
    flee,
    Prepare,
}

// What the model is asked to play. The gait also decides the speed.
public partial class MonsterBase
{
    /// <summary>Models of this name keep their hit flash two levels down.</summary>
    private const string DeepFlashModel = "pirate4";

    public StatePlayer AiAnimator = null!;

    /// <summary>Plays the hit flash.</summary>
    public StatePlayer? AiAnimator_red;
    public AiAnimatClip _CurAnimationClip;

    public virtual void SetAnimatorObj(StatePlayer animator)
    {
        var model = animator.Node;
        // The deep model is searched only at its second child's second child; if either is
        // missing, the sequence is empty and no flash is found.
        var holders = model.Name.Contains(DeepFlashModel, StringComparison.Ordinal)
            ? model.Children.Skip(1).Take(1).SelectMany(child => child.Children.Skip(1).Take(1))
            : model.Children;
        AiAnimator = animator;
        AiAnimator_red = holders
            .Select(child => child.GetComponent<StatePlayer>())
            .FirstOrDefault(flash => flash != null);
    }

    /// <summary>Has the model's clip events reach this fighter.</summary>
    public virtual void OnAwake() => AiAnimator.Node.GetComponent<MonsterAnimatorEvent>()?.OnInit(this);

    public virtual void SetAnimatorBool(AiAnimatClip clip, float factor = 1)
    {
        // A shielded fighter walks where others run, except on the way back. This reads _AiState,
        // so the state must already be Ai_Return when the retreat's clip is requested.
        if (clip == AiAnimatClip.run && monsterSave.Shield && _AiState != EAiState.Ai_Return)
            clip = AiAnimatClip.walk;
        _CurAnimationClip = clip;
        // At most one flag is true; hail, death, flee and Prepare clear them all.
        AiAnimator.SetBool("idle", clip == AiAnimatClip.idle);
        AiAnimator.SetBool("walk", clip == AiAnimatClip.walk);
        AiAnimator.SetBool("run", clip == AiAnimatClip.run);
        AiAnimator.SetBool("attack_bol", clip == AiAnimatClip.attack);
        AiAnimator.SetBool("Wounded_bol", clip == AiAnimatClip.Wounded);
        if (TriggerOf(clip) is { } trigger)
            AiAnimator.SetTrigger(trigger);

        // Other clips leave curSpeed as it was. A shield outranks the gait and the factor, even in
        // a returning run; without one, a runSpeed of 2 and a factor of 1.5 give 3.
        if (clip is AiAnimatClip.walk or AiAnimatClip.run)
            AiInfo.curSpeed =
                monsterSave.Shield ? monsters_Proper.shieldSpeed
                : clip == AiAnimatClip.walk ? AiInfo.walkSpeed
                : AiInfo.runSpeed * factor;
        // The factor changes playback only for fighters who are not raiders; for a raider it
        // affects the run's speed alone.
        AiAnimator.Speed =
            !IsRaider ? factor
            : clip == AiAnimatClip.attack ? monsters_Proper.attackSpeed
            : 1;
    }

    public virtual void PlayAnimat_WaitInvade() => SetAnimatorBool(AiAnimatClip.idle);

    public virtual void PlayAnimat_Idle() => SetAnimatorBool(AiAnimatClip.idle);

    public virtual void PlayAnimat_Walk() => SetAnimatorBool(AiAnimatClip.walk);

    public virtual void PlayAnimat_GoAshore() => SetAnimatorBool(AiAnimatClip.walk);

    public virtual void PlayAnimat_OutPort() => SetAnimatorBool(AiAnimatClip.walk);

    public virtual void PlayAnimat_Chase() => SetAnimatorBool(AiAnimatClip.run);

    public virtual void PlayAnimat_Attack() => SetAnimatorBool(AiAnimatClip.attack);

    /// <summary>
    /// For an unshielded raider the factor scales the speed of the retreat, not the playback of its
    /// clip.
    /// </summary>
    public virtual void PlayAnimat_Return() => SetAnimatorBool(AiAnimatClip.run, Const_DataGetter.Data.badgoaway);

    public virtual void PlayAnimat_Wounded() => SetAnimatorBool(AiAnimatClip.Wounded);

    public virtual void PlayAnimat_Hail() => SetAnimatorBool(AiAnimatClip.hail);

    public virtual void PlayAnimat_Flee() => SetAnimatorBool(AiAnimatClip.flee);

    public virtual void PlayAnimat_Prepare() => SetAnimatorBool(AiAnimatClip.Prepare);

    /// <summary>Only barracks soldiers have a way to walk before a raid.</summary>
    public virtual void PlayAnimat_PrepareWalk() { }

    /// <summary>
    /// Called by the wounded clip's own event through MonsterAnimatorEvent, so the state lasts
    /// until the clip sends it or something else changes the state.
    /// </summary>
    public virtual void WoundedAnimationEnd() => ChangeState(EAiState.Ai_Wounded_end);

    /// <summary>
    /// Null means the clip is driven by its flag alone, or, for flee, by neither flag nor trigger.
    /// </summary>
    private static string? TriggerOf(AiAnimatClip clip) =>
        clip switch
        {
            AiAnimatClip.attack => "attack",
            AiAnimatClip.Wounded => "Wounded",
            AiAnimatClip.death => "death",
            AiAnimatClip.hail => "hail",
            AiAnimatClip.Prepare => "prepare",
            _ => null,
        };
}
