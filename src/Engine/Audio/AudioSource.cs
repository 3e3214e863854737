namespace Beaconshore.Engine.Audio;

/// <summary>Plays one clip, and any number of one-shots over it. Deactivating it stops them all.</summary>
public sealed class AudioSource : Component
{
    [NotCloned]
    private readonly List<Voice> _voices = [];

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public float Volume { get; set; } = 1;
    public float Pitch { get; set; } = 1;

    /// <summary>Whether it fades with its distance from the listener.</summary>
    public bool IsPositional { get; set; }

    /// <summary>A positional source is at full volume within this distance.</summary>
    public float MinDistance { get; set; } = 4;

    /// <summary>A positional source is silent beyond this distance.</summary>
    public float MaxDistance { get; set; } = 18;

    public bool IsPaused { get; private set; }

    /// <summary>True during one-shots too, and false while paused.</summary>
    public bool IsPlaying => !IsPaused && _voices.Exists(static voice => !voice.HasEnded);

    internal float RollOff =>
        IsPositional && Host.Get<AudioMixer>().Listener.OrNull() is { } listener
            ? Numbers.InverseLerp(MaxDistance, MinDistance, Node.Position.DistanceTo(listener.Position))
            : 1;

    /// <summary>Plays <see cref="Clip"/> from its start.</summary>
    public void Play()
    {
        foreach (var voice in _voices)
            voice.HasEnded |= !voice.IsOneShot;
        Start(Clip, isOneShot: false, 1);
    }

    /// <summary>Plays a clip once, over whatever is playing.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1) => Start(clip, isOneShot: true, volumeScale);

    public void Pause() => IsPaused = true;

    public void Unpause() => IsPaused = false;

    public void Stop()
    {
        _voices.ForEach(static voice => voice.HasEnded = true);
        _voices.Clear();
        IsPaused = false;
    }

    protected override void OnDisable() => Stop();

    private void Start(AudioClip? clip, bool isOneShot, float volumeScale)
    {
        if (clip == null || !IsRunning)
            return;

        IsPaused = false;
        _voices.RemoveAll(static voice => voice.HasEnded);
        _voices.Add(new Voice(this, clip, isOneShot, volumeScale));
        Host.Get<AudioMixer>().Start(_voices[^1]);
    }
}
