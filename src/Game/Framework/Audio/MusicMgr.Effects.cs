/*
 * Plays sound effects, either flat or at a node in the world. The overloads that take a SoundType
 * or an id look up name and volume in the sound table and end in one of the two overloads that
 * take a name. Those ask MayPlay, load the clip and start it with PlayOn. Init must have run
 * before, as it makes the default source and buildMusic.
 */
namespace Vornix;

public sealed partial class MusicMgr
{
    public void PlayMusicEff(SoundType type, AudioSource? otherSource = null, bool loop = false, float pitch = 1) =>
        PlayMusicEff((int)type, otherSource, loop, pitch);

    /// <summary>Plays over whatever else is playing. Ids of 0 or less are ignored.</summary>
    public void PlayMusicEff(int id, AudioSource? otherSource = null, bool loop = false, float pitch = 1)
    {
        if (Row(id) is { } row)
            PlayMusicEff(row.soundName, row.volume, otherSource, loop, pitch);
    }

    /// <summary>Plays unless the same effect is still audible.</summary>
    public void PlayMusicEff_NotOverlay(int id, AudioSource? otherSource = null, bool loop = false, float pitch = 1)
    {
        if (Row(id) is { } row)
            PlayMusicEff(row.soundName, row.volume, otherSource, loop, pitch, notOverlay: true);
    }

    /// <summary>
    /// With no otherSource the sound goes to the shared default source, and only then does
    /// notOverlay count. It compares Clip, which Configure overwrites at each play on that source.
    /// </summary>
    public void PlayMusicEff(
        string name,
        float volume,
        AudioSource? otherSource,
        bool loop,
        float pitch,
        bool notOverlay = false
    )
    {
        if (!MayPlay(name))
            return;

        var clip = LoadClip(name);
        if (otherSource != null)
        {
            // FadeIn hides buildMusic and clears its clip, so it has to come before PlayOn:
            // otherSource may be buildMusic itself, and the new clip would be lost.
            FadeIn(volume);
            Enlist(otherSource);
        }
        else if (notOverlay && defaultEffectAudioSource.Clip == clip && defaultEffectAudioSource.IsPlaying)
            return;

        PlayOn(otherSource ?? defaultEffectAudioSource, clip, volume, loop, pitch);
    }

    public void PlayMusicEff3D(SoundType type, Node position, bool follow = false) =>
        PlayMusicEff3D((int)type, position, follow);

    /// <summary>Plays at a place in the world, the fainter the farther from the middle of the view.</summary>
    public void PlayMusicEff3D(int id, Node position, bool follow = false, bool loop = false, float pitch = 1)
    {
        if (Row(id) is { } row)
            PlayMusicEff3D(row.soundName, position, row.volume, follow, loop, pitch);
    }

    public void PlayMusicEff3D(string name, Node position, float volume, bool follow, bool loop, float pitch)
    {
        if (!MayPlay(name))
            return;

        // Taken only after MayPlay, so a silenced effect neither occupies nor creates a pooled
        // source.
        var source = EasyAudio_3D.SourceAt(position, follow);
        PlayOn(source, LoadClip(name), volume, loop, pitch);
        Enlist(source);
    }

    /// <summary>The sound with this id at a tree, or with 0 any of the chopping sounds.</summary>
    public void PlyerCutTree(Node target, int musicId = 0) =>
        PlayMusicEff3D(musicId > 0 ? musicId : AnyOf(SoundType.CutTree01, SoundType.CutTree04), target);

    public void PlyerKnock(Node target) => PlayMusicEff3D(AnyOf(SoundType.Knock01, SoundType.Knock03), target);

    /// <summary>
    /// The chopping sounds give Range(43, 47); the + 1 lets the last id be drawn too. The ids from
    /// first to last must stay contiguous.
    /// </summary>
    private static int AnyOf(SoundType first, SoundType last) => Rng.Decor.Range((int)first, (int)last + 1);

    private static PZBMusic_PropertyBase? Row(int id) => id > 0 ? PZBMusic_DataGetter.GetDataByID(id) : null;

    /// <summary>
    /// An effect asked for while effects are paused is dropped, not played later.
    /// </summary>
    private static bool MayPlay(string name) => isMusic && name.Length >= 2 && !isPauseEffect;

    private static void PlayOn(AudioSource source, AudioClip? clip, float volume, bool loop, float pitch)
    {
        Configure(source, clip, volume, loop, pitch);
        source.PlayOneShot(clip);
    }

    private void Enlist(AudioSource source)
    {
        // PauseEffect and ResumEffect call every listed source, so destroyed ones go first. Pooled
        // sources come back here repeatedly, hence the check for duplicates.
        allEffectAudioSourceList.RemoveAll(static listed => listed.IsDestroyed);
        if (!allEffectAudioSourceList.Contains(source))
            allEffectAudioSourceList.Add(source);
    }
}
