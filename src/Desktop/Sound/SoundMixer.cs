namespace Beaconshore.Desktop.Sound;

/// <summary>
/// Mixes the engine's voices into one stream. It runs on the sound device's thread, so music neither stutters nor
/// shows a seam while the game loads a scene or draws slowly.
/// </summary>
internal sealed class SoundMixer
{
    public const int Rate = 44100;

    // Above this level the sum is bent smoothly towards 1, so that many sounds at once do not crackle.
    private const float Knee = 0.8f;

    /// <summary>Longer clips, the music, are read again when they play again rather than kept.</summary>
    private const float KeptSeconds = 10;

    private readonly Lock _lock = new();
    private readonly List<Channel> _channels = [];
    private readonly Dictionary<AudioClip, Samples> _samples = [];

    /// <summary>Makes a voice audible.</summary>
    public void Start(Voice voice)
    {
        if (!_samples.TryGetValue(voice.Clip, out var samples))
        {
            // Clips are read from the disk when they start, and a file that has gone since stays silent.
            byte[]? wave = null;
            Log.Guard(() => wave = voice.Clip.ReadWave());
            if (wave is null)
                return;
            _samples[voice.Clip] = samples = new Samples(wave);
        }
        var channel = new Channel(voice, samples);
        channel.Follow(suspended: false);
        lock (_lock)
            _channels.Add(channel);
    }

    /// <summary>Takes over the voices' volumes, pitches, pauses and stops.</summary>
    public void Follow(bool suspended)
    {
        lock (_lock)
        {
            foreach (var channel in _channels)
                channel.Follow(suspended);
            if (_channels.RemoveAll(static channel => channel.IsFinished) > 0)
                ForgetLongClips();
        }
    }

    /// <summary>Forgets every voice and clip, as when their host has gone.</summary>
    public void Clear()
    {
        _samples.Clear();
        lock (_lock)
            _channels.Clear();
    }

    /// <summary>Drops the samples of long clips that no channel plays.</summary>
    private void ForgetLongClips()
    {
        foreach (var clip in _samples.Keys)
        {
            if (clip.Length > KeptSeconds && !_channels.Exists(channel => channel.Clip == clip))
                _samples.Remove(clip);
        }
    }

    /// <summary>Writes the next stereo samples.</summary>
    public void Mix(Span<Vector2> output)
    {
        output.Clear();
        lock (_lock)
        {
            foreach (var channel in _channels)
                channel.AddTo(output);
        }
        foreach (ref var sample in output)
            sample = new Vector2(Limit(sample.X), Limit(sample.Y));
    }

    private static float Limit(float level)
    {
        float excess = MathF.Abs(level) - Knee;
        return excess <= 0 ? level : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), level);
    }
}
