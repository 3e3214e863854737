namespace Beaconshore.Engine.Audio;

/// <summary>One playing of a clip. The window makes voices audible; their clocks run headless too.</summary>
public sealed class Voice(AudioSource source, AudioClip clip, bool isOneShot, float volumeScale)
{
    public AudioSource Source => source;
    public AudioClip Clip => clip;
    public bool IsOneShot => isOneShot;
    public bool Loops => !isOneShot && source.Loop;
    public bool IsPaused => source.IsPaused;
    public float Pitch => source.Pitch;

    /// <summary>With the source's volume and its distance from the listener.</summary>
    public float Volume => Numbers.Clamp01(source.Volume * volumeScale) * source.RollOff;

    /// <summary>Seconds into the clip.</summary>
    public float Position { get; internal set; }

    public bool HasEnded { get; internal set; }
}

/// <summary>Every voice that is playing or paused, and the place from which they are heard.</summary>
public sealed class AudioMixer
{
    private readonly List<Voice> _voices = [];

    public IReadOnlyList<Voice> Voices => _voices;

    /// <summary>Positional sources fade with their distance from this node.</summary>
    public Node? Listener { get; set; }

    public event Action<Voice>? Started;

    internal void Start(Voice voice)
    {
        _voices.Add(voice);
        Started?.Invoke(voice);
    }

    internal void Advance(float seconds)
    {
        foreach (var voice in _voices)
        {
            if (voice.IsPaused)
                continue;

            voice.Position += seconds * MathF.Abs(voice.Pitch);
            if (voice.Position < voice.Clip.Length)
                continue;
            if (voice.Loops)
                voice.Position -= voice.Clip.Length;
            else
                voice.HasEnded = true;
        }
        _voices.RemoveAll(static voice => voice.HasEnded);
    }
}
