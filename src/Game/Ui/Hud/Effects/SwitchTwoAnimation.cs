/*
 * Alternates two clips by a single countdown, with m_playIdleAnim telling which of them is
 * running. Init starts the idle clip, and OnFrame changes over whenever the time runs out: a
 * random wait for the idle, the clip's own length for the action.
 */
namespace Beaconshore.Ui.Hud;

/// <summary>Idles for 4 to 8 seconds, plays an action once, and so on.</summary>
public sealed class SwitchTwoAnimation : Component
{
    private ClipPlayer? m_animation;
    private string idleClipName = "";
    private string attckClipName = "";
    private bool m_playIdleAnim;
    private float _secondsLeft;

    /// <summary>A second call only changes the names.</summary>
    public void Init(string idleClip, string actionClip)
    {
        (idleClipName, attckClipName) = (idleClip, actionClip);
        // A start needs an action name and a player that has the idle clip. Until one succeeds
        // m_animation stays null, OnFrame does nothing, and Init may be tried again.
        if (m_animation is not null || actionClip.Length == 0)
            return;
        if (Node.GetComponent<ClipPlayer>() is { } player && player.Has(idleClip))
        {
            m_animation = player;
            PlayIdleAnimation();
        }
    }

    public void PlayIdleAnimation()
    {
        Loop(idleClipName);
        m_playIdleAnim = true;
        SetIdleTime();
    }

    public void PlayAttackAnimation()
    {
        Loop(attckClipName);
        (m_playIdleAnim, _secondsLeft) = (false, m_animation?[attckClipName]?.Length ?? 0);
    }

    public void StopAnimation() => m_animation?.Stop();

    public void SetIdleTime() => _secondsLeft = Rng.Decor.Range(4f, 8f);

    protected override void OnFrame()
    {
        if (m_animation is null || (_secondsLeft -= Time.Delta) >= 0)
            return;
        if (m_playIdleAnim)
            PlayAttackAnimation();
        else
            PlayIdleAnimation();
    }

    private void Loop(string clip)
    {
        // The action's clip is set to loop as well; it is the countdown, not the clip's end, that
        // limits it to one round.
        m_animation?[clip]?.Loops = true;
        m_animation?.Play(clip);
    }
}
