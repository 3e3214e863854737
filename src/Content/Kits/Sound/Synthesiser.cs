/*
 * Renders the notes of a score, mixes them into channels, adds reverb and scales the result to a
 * common loudness. A score with a loop length becomes stereo music whose ends join; any other
 * becomes a mono effect with its faint tail cut off. Both ways draw their notes from one iterator,
 * which renders repeated notes once, and both mix before the room is added.
 */
namespace Beaconshore.Content.Kits;

/// <summary>Plays scores into samples: music in stereo and as a seamless loop, effects in mono.</summary>
public static class Synthesiser
{
    /// <summary>No sample is louder, which leaves room for several sounds at once.</summary>
    public const float Ceiling = 0.85f;

    private const int MusicRate = 22050;
    private const int EffectRate = 44100;
    private const float MusicLoudness = 0.17f;
    private const float EffectLoudness = 0.2f;

    public static Recording Record(Score score)
    {
        var isMusic = score.LoopSeconds > 0;
        var recording = isMusic ? RecordMusic(score) : RecordEffect(score);
        var wanted =
            score.Level * (isMusic ? MusicLoudness / recording.Loudness(5) : EffectLoudness / recording.Loudness(0.1));
        // The peak has the last word: at loudness 0.05, level 1 music wants a gain of 3.4, but a
        // peak of 0.5 allows only 1.7. One gain for all channels keeps the stereo balance.
        var gain = Math.Min(wanted, Ceiling / recording.Peak);
        foreach (var channel in recording.Channels)
            for (var i = 0; i < channel.Length; i++)
                channel[i] *= gain;
        return recording;
    }

    /// <summary>Notes that ring past the end come in again at the start, and so does their echo.</summary>
    private static Recording RecordMusic(Score score)
    {
        var length = (int)Math.Round(score.LoopSeconds * MusicRate);
        float[][] channels = [new float[length], new float[length]];
        var touch = new RandomSource(seed: 1);
        foreach (var (note, samples) in PlayNotes(score, MusicRate))
        {
            var level = note.Level * touch.Range(0.86f, 1f);
            // Equal-power panning: the squares of both sides add up to 1, so a centred note gets
            // about 0.71 on each.
            var (right, left) = MathF.SinCos((note.Pan + 1) * MathF.PI / 4);
            Mix(channels[0], samples, (int)(note.Start * MusicRate), level * left);
            Mix(channels[1], samples, (int)(note.Start * MusicRate), level * right);
        }

        for (var side = 0; side < channels.Length; side++)
        {
            // The last 4 seconds run through the room first, unheard, so that the echo of the
            // loop's end is already ringing at its start. The channel must still be dry here, and
            // at least 4 seconds long.
            var room = new Reverb(MusicRate, ringSeconds: 2.2f, variant: side);
            foreach (var sample in channels[side].AsSpan()[^(4 * MusicRate)..])
                room.Next(sample);
            room.AddTo(channels[side], score.Room);
        }
        return new Recording(channels, MusicRate);
    }

    private static Recording RecordEffect(Score score)
    {
        const float RingSeconds = 0.7f;
        var notes = PlayNotes(score, EffectRate).ToList();
        var end = notes.Max(played => (int)(played.Note.Start * EffectRate) + played.Samples.Length);
        // The extra 0.7 seconds give the echo space to ring, and keep notes from wrapping round in
        // the mix.
        var channel = new float[end + (int)(RingSeconds * EffectRate)];
        foreach (var (note, samples) in notes)
            Mix(channel, samples, (int)(note.Start * EffectRate), note.Level);
        new Reverb(EffectRate, RingSeconds, variant: 0).AddTo(channel, score.Room);
        return new Recording([WithoutTail(channel)], EffectRate);
    }

    /// <summary>Cuts off what can no longer be heard, and fades out what is left.</summary>
    private static float[] WithoutTail(float[] samples)
    {
        const int FadeLength = EffectRate / 50;
        var faint = samples.Max(MathF.Abs) / 200;
        var kept = samples[..(Array.FindLastIndex(samples, sample => MathF.Abs(sample) > faint) + FadeLength)];
        for (var i = 0; i < FadeLength; i++)
            kept[^(i + 1)] *= (float)i / FadeLength;
        return kept;
    }

    private static IEnumerable<(Note Note, float[] Samples)> PlayNotes(Score score, int rate)
    {
        Dictionary<(Instrument, int, float), float[]> played = [];
        foreach (var note in score.Notes)
        {
            // A struck note ignores its length, so all its lengths share one entry. Callers get
            // the cached array itself and must not write to it.
            var key = (note.Instrument, note.Pitch, note.Instrument.Decay > 0 ? 0 : note.Length);
            if (!played.TryGetValue(key, out var samples))
                played[key] = samples = note.Instrument.Play(note.Frequency, note.Length, rate);
            yield return (note, samples);
        }
    }

    /// <summary>
    /// In a 60-second loop, a 2-second note begun at 59 sounds its last second from 0.
    /// </summary>
    private static void Mix(float[] channel, float[] samples, int start, float level)
    {
        for (var i = 0; i < samples.Length; i++)
            channel[(start + i) % channel.Length] += samples[i] * level;
    }
}
