namespace Beaconshore.Content.Kits;

/// <summary>One overtone: its frequency as a multiple of the note's, its level, and how much faster than the note it dies.</summary>
public readonly record struct Overtone(float Ratio, float Level, float Damping = 0);

/// <summary>Sine overtones and a band of noise under one envelope. Times are seconds.</summary>
public sealed record Instrument
{
    private const float VibratoRate = 5.2f;
    private const float VibratoOnset = 0.35f;

    public IReadOnlyList<Overtone> Overtones { get; init; } = [];

    /// <summary>The level of noise in a band round the note's frequency.</summary>
    public float Noise { get; init; }

    /// <summary>The higher, the narrower that band.</summary>
    public float Resonance { get; init; } = 1;

    public float Attack { get; init; } = 0.003f;

    /// <summary>Above 0 the note is struck and rings out by itself; at 0 it holds for its length.</summary>
    public float Decay { get; init; }

    /// <summary>How long a held note takes to die after its length.</summary>
    public float Release { get; init; } = 0.08f;

    /// <summary>The note starts at this multiple of its frequency, and slides home in about <see cref="Slide"/>.</summary>
    public float From { get; init; } = 1;
    public float Slide { get; init; } = 0.05f;

    /// <summary>The depth of the vibrato, as a share of the frequency.</summary>
    public float Vibrato { get; init; }

    /// <summary>Pulses a second, for rattles and rasps.</summary>
    public float Flutter { get; init; }

    /// <summary>The samples of one note, which start and end in silence.</summary>
    public float[] Play(float frequency, float length, int rate)
    {
        var seconds = Decay > 0 ? Attack + 5 * Decay : length + Release;
        var samples = new float[(int)(seconds * rate)];
        foreach (
            var overtone in Overtones.Where(overtone => overtone.Ratio * frequency * Math.Max(1, From) < rate * 0.45f)
        )
            AddOvertone(samples, overtone, frequency, rate);
        if (Noise > 0)
            AddNoise(samples, frequency, rate);
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= Envelope((float)i / rate, seconds);
        return samples;
    }

    private static float Ramp(float share) => share >= 1 ? 1 : MathF.Pow(MathF.Sin(share * MathF.PI / 2), 2);

    private float Envelope(float time, float seconds)
    {
        var level = Ramp(time / Attack) * Ramp((seconds - time) / (Decay > 0 ? Decay : Release));
        if (Decay > 0)
            level *= MathF.Exp(-Math.Max(0, time - Attack) / Decay);
        return Flutter > 0 ? level * (0.55f - 0.45f * MathF.Cos(MathF.Tau * Flutter * time)) : level;
    }

    private float PitchAt(float time)
    {
        var pitch = From == 1 ? 1 : 1 + (From - 1) * MathF.Exp(-time / Slide);
        return Vibrato == 0
            ? pitch
            : pitch + Vibrato * Ramp(time / VibratoOnset) * MathF.Sin(MathF.Tau * VibratoRate * time);
    }

    private void AddOvertone(float[] samples, Overtone overtone, float frequency, int rate)
    {
        var (phase, level) = (0f, overtone.Level);
        var fade = MathF.Exp(-overtone.Damping / rate);
        for (var i = 0; i < samples.Length && level > 1e-4f; i++)
        {
            samples[i] += level * MathF.Sin(MathF.Tau * phase);
            phase = (phase + overtone.Ratio * frequency * PitchAt((float)i / rate) / rate) % 1;
            level *= fade;
        }
    }

    /// <summary>White noise through a state-variable band filter, evened out so that every band is about as loud.</summary>
    private void AddNoise(float[] samples, float frequency, int rate)
    {
        var random = new RandomSource(seed: (int)frequency);
        var (band, low) = (0f, 0f);
        var gain = Noise * MathF.Sqrt(rate / (frequency * Resonance)) / 2;
        for (var i = 0; i < samples.Length; i++)
        {
            var tuning = MathF.Tan(MathF.PI * Math.Min(0.45f, frequency * PitchAt((float)i / rate) / rate));
            var passed = (band + tuning * (random.Range(-1f, 1f) - low)) / (1 + tuning * (tuning + 1 / Resonance));
            (band, low) = (2 * passed - band, low + 2 * tuning * passed);
            samples[i] += gain * passed;
        }
    }
}
