namespace Beaconshore.Desktop.Sound;

/// <summary>The audible side of one voice. Its volume glides, so that stopping or pausing it never clicks.</summary>
internal sealed class Channel(Voice voice, Samples samples)
{
    private const float GlideSeconds = 0.015f;
    private const float GlideStep = 1 / (GlideSeconds * SoundMixer.Rate);

    private double _position;
    private double _speed;
    private float _gain = voice.Volume;
    private float _wantedGain;
    private bool _loops;
    private bool _held;
    private bool _stopped;

    public AudioClip Clip => voice.Clip;

    public bool IsFinished => (_stopped && _gain == 0) || (!_loops && _position >= samples.Count) || samples.Count == 0;

    /// <summary>Copies the voice's state, on the main thread.</summary>
    public void Follow(bool suspended)
    {
        // A voice that has run its course in game frames may still have a moment left to sound.
        _stopped |= voice.HasEnded && voice.Position < voice.Clip.Length;
        _held = suspended || _stopped || voice.IsPaused;
        _loops = voice.Loops;
        _speed = MathF.Abs(voice.Pitch) * samples.Rate / (double)SoundMixer.Rate;
        if (_held)
            _wantedGain = 0;
        else if (!voice.HasEnded)
            _wantedGain = voice.Volume;
        else
            _wantedGain = _gain;
    }

    /// <summary>Adds its next stretch to the output, on the sound device's thread.</summary>
    public void AddTo(Span<Vector2> output)
    {
        foreach (ref var sample in output)
        {
            if (IsFinished || (_held && _gain == 0))
                return;
            _position %= samples.Count;
            _gain = Numbers.MoveTowards(_gain, _wantedGain, GlideStep);

            int index = (int)_position;
            var next = index + 1 < samples.Count ? samples[index + 1] : samples[_loops ? 0 : index];
            sample += Vector2.Lerp(samples[index], next, (float)(_position - index)) * _gain;
            _position += _speed;
        }
    }
}
