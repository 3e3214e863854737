namespace Vornix;

// The sound of the selected building, which fades when the selection closes.
public sealed partial class MusicMgr
{
    private const float FadeSeconds = 0.8f;

    public AudioSource buildMusic = null!;

    private float volumeDelta;
    private float targetvolume = 1;
    private bool isfading;

    public void FadeOut()
    {
        if (buildMusic.Volume > 0)
            FadeMusic(0, FadeSeconds);
    }

    protected override void OnFrame()
    {
        if (!isfading)
            return;

        if (volumeDelta != 0 && MathF.Abs(buildMusic.Volume - targetvolume) >= MathF.Abs(volumeDelta))
        {
            buildMusic.Volume += volumeDelta;
            return;
        }

        buildMusic.Volume = targetvolume;
        if (targetvolume <= 0)
            buildMusic.Hide().Clip = null;
        isfading = false;
    }

    /// <summary>Cuts off the last building's sound.</summary>
    private void FadeIn(float volume)
    {
        buildMusic.Hide().Show().Clip = null;
        FadeMusic(volume, FadeSeconds);
    }

    /// <summary>Counts real frames, so that a fade begun while game time stands still also ends.</summary>
    private void FadeMusic(float target, float duration)
    {
        targetvolume = target;
        volumeDelta = (target - buildMusic.Volume) / (duration / Time.UnscaledDelta);
        isfading = true;
    }
}
