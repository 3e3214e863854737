namespace Vornix;

/// <summary>Plays the music and every sound effect, by the ids of the sound table.</summary>
public sealed partial class MusicMgr : Singleton<MusicMgr>
{
    /// <summary>Effects are silent while this is false, from a scene's start until shortly after the HUD shows.</summary>
    public static bool isMusic;

    private readonly Dictionary<string, AudioClip?> allMusicDictionary = [];
    private readonly List<AudioSource> allEffectAudioSourceList = [];
    private AudioSource? defaultBGAudioSource;
    private AudioSource defaultEffectAudioSource = null!;

    public bool IsPauseBG => isPauseBG;
    public bool g_isPauseEffect => isPauseEffect;

    // Despite their names, the saved flags are true while paused.
    private static ref bool isPauseBG => ref PlayerDataMgr.Ins.data.S_isOpenMusic;
    private static ref bool isPauseEffect => ref PlayerDataMgr.Ins.data.S_isOpenSound;

    public void Init()
    {
        AudioSource Source(string name) => Node.Create(name, Node).AddComponent<AudioSource>();

        defaultBGAudioSource = Source("DefaultBG_Audio");
        defaultBGAudioSource.Loop = true;
        defaultEffectAudioSource = Source("DefaultEffect_Audio");
        buildMusic = Source("DefaultBuildEffect_Audio");
        allEffectAudioSourceList.Add(defaultEffectAudioSource);
        Node.KeepAcrossScenes();
    }

    public void PlayMusicBG(SoundType type, bool loop = true) => PlayMusicBG((int)type, loop);

    /// <summary>While music is paused the new piece waits at its start.</summary>
    public void PlayMusicBG(int id, bool loop = true)
    {
        var row = PZBMusic_DataGetter.GetDataByID(id);
        var clip = LoadClip(row.soundName);
        if (defaultBGAudioSource is { } source)
        {
            Configure(source, clip, row.volume, loop, pitch: 1);
            source.Play();
        }
        else
            Log.Error("找不到默认播放源！");

        if (isPauseBG)
            PauseBG();
    }

    /// <summary>Goes back to the chapter's own music.</summary>
    public void SwitchBGM()
    {
        PlayMusicBG(PlayerDataMgr.Ins.GetCurChapterID() == 2 ? SoundType.bgm2 : SoundType.bgm1);
        RestartMusic();
    }

    /// <summary>Forgets the effect sources played so far; pausing effects no longer reaches them.</summary>
    public void RestartMusic() => allEffectAudioSourceList.Clear();

    public void PauseBG()
    {
        defaultBGAudioSource?.Pause();
        isPauseBG = true;
    }

    public void ResumBG()
    {
        defaultBGAudioSource?.Unpause();
        isPauseBG = false;
    }

    public void PauseEffect()
    {
        allEffectAudioSourceList.ForEach(static source => source.Pause());
        isPauseEffect = true;
    }

    public void ResumEffect()
    {
        allEffectAudioSourceList.ForEach(static source => source.Unpause());
        isPauseEffect = false;
    }

    public void PauseAll()
    {
        PauseBG();
        PauseEffect();
    }

    public void ResumAll()
    {
        ResumBG();
        ResumEffect();
    }

    public void PreLoadClip(string name) => LoadClip(name);

    internal static void Configure(AudioSource source, AudioClip? clip, float volume, bool loop, float pitch) =>
        (source.Clip, source.Volume, source.Loop, source.Pitch) = (clip, volume, loop, pitch);

    /// <summary>A clip that cannot be loaded is remembered as missing.</summary>
    private AudioClip? LoadClip(string name)
    {
        if (allMusicDictionary.TryGetValue(name, out var clip))
            return clip;

        clip = allMusicDictionary[name] = AssetMgr.Ins.LoadAsset<AudioClip>(name, name);
        AssetMgr.Ins.UnloadAsset(name);
        return clip;
    }
}
