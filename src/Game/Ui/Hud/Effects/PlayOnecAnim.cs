/*
 * Counts down each frame to the next play of the clip; until Init gives a clip name, nothing runs.
 */
namespace Beaconshore.Ui.Hud;

/// <summary>Plays one clip of its node at once, and again every 8 to 16 seconds.</summary>
public sealed class PlayOnecAnim : Component
{
    private ClipPlayer? m_animation;
    private string m_animName = "";
    /// <summary>
    /// Starts at 0, so the first frame that takes time off it plays the clip without a wait.
    /// </summary>
    private float m_nextPlayTime;

    public void Init(string clipName) => (m_animation, m_animName) = (Node.GetComponent<ClipPlayer>(), clipName);

    public void PlayAnimation() => m_animation?.Play(m_animName);

    public void SetNextPlayTime() => m_nextPlayTime = Rng.Decor.Range(8f, 16f);

    protected override void OnFrame()
    {
        if (m_animName.Length == 0 || (m_nextPlayTime -= Time.Delta) >= 0)
            return;
        PlayAnimation();
        SetNextPlayTime();
    }
}
