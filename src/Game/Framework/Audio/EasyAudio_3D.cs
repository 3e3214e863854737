namespace Vornix;

/// <summary>The pool of positional sources. It grows only when all of them are playing.</summary>
public static class EasyAudio_3D
{
    public const string TemplatePath = "easyAudio_3D";
    private const bool isDebug = true;

    public static readonly List<AudioSource> audioSources_3d = [];

    private static readonly Dictionary<string, AudioClip?> audioClipDic = [];

    /// <summary>Plays a clip of the resources at a place, whatever the player's switches say.</summary>
    public static void PlayAudio_3D(string name, Node position, float volume = 1, bool follow = false)
    {
        if (!audioClipDic.TryGetValue(name, out var clip))
            audioClipDic[name] = clip = AssetStore.LoadResource<AudioClip>(name);

        var source = SourceAt(position, follow);
        MusicMgr.Configure(source, clip, volume, loop: false, pitch: 1);
        source.Play();
        if (isDebug)
            Log.Info($"音效播放完成\n总Audio数为:{audioSources_3d.Count}");
    }

    /// <summary>A silent source, put at a node or made to follow it.</summary>
    internal static AudioSource SourceAt(Node position, bool follow)
    {
        audioSources_3d.RemoveAll(static source => source.IsDestroyed);
        var source = Checkaudiosource3D() ? GetFreeAudioSource() : AddAudioSource3D(AddAudioSource_3D());
        if (follow)
            source.Node.SetParent(position);
        source.Node.Position = position.Position;
        return source;
    }

    /// <summary>One that was hidden with the object it followed could not be heard.</summary>
    private static bool IsFree(AudioSource source) => source is { IsRunning: true, IsPlaying: false };

    private static bool Checkaudiosource3D() => audioSources_3d.Exists(IsFree);

    private static AudioSource GetFreeAudioSource() => audioSources_3d.Find(IsFree)!;

    private static Template AddAudioSource_3D() => AssetStore.LoadResource<Template>(TemplatePath)!;

    private static AudioSource AddAudioSource3D(Template template)
    {
        audioSources_3d.Add(template.Instantiate().Require<AudioSource>());
        return audioSources_3d[^1];
    }
}
