/*
 * Holds sound as one array of samples a channel, measures how loud it is, and converts it to and
 * from 16-bit WAV bytes. The synthesiser scales the arrays in place after measuring them, so peak
 * and loudness are worked out afresh at each call. All channels must be equally long, since the
 * first one's length stands for the rest.
 */
using System.Runtime.InteropServices;

namespace Beaconshore.Content.Kits;

/// <summary>Finished samples, one array a channel, from -1 to 1.</summary>
public sealed record Recording(float[][] Channels, int Rate)
{
    public int Length => Channels[0].Length;

    public float Peak => Channels.Max(channel => Math.Max(channel.Max(), -channel.Min()));

    /// <summary>The root mean square of the loudest stretch of so many seconds.</summary>
    public float Loudness(double seconds)
    {
        var window = Math.Min(Length, (int)(seconds * Rate));
        var (sum, most) = (0.0, 0.0);
        // The running sum gains the newest squares and sheds those that leave the window, so one
        // pass covers every stretch. At 44100 Hz, 0.1 seconds are 4410 samples; a shorter sound is
        // measured whole.
        for (var i = 0; i < Length; i++)
        {
            foreach (var channel in Channels)
                sum += channel[i] * channel[i] - (i < window ? 0 : channel[i - window] * channel[i - window]);
            most = Math.Max(most, sum);
        }
        return (float)Math.Sqrt(most / window / Channels.Length);
    }

    /// <summary>Reads back a 16-bit WAV file such as <see cref="ToWave"/> writes.</summary>
    public static Recording FromWave(byte[] wave)
    {
        var (channels, rate) = (BitConverter.ToInt16(wave, 22), BitConverter.ToInt32(wave, 24));
        var samples = MemoryMarshal.Cast<byte, short>(wave.AsSpan(AudioClip.HeaderSize));
        var split = new float[channels][];
        for (var side = 0; side < channels; side++)
            split[side] = new float[samples.Length / channels];
        // Channels take turns in the file: in stereo, sample 5 goes to channel 1 at index 2.
        for (var i = 0; i < split[0].Length * channels; i++)
            split[i % channels][i / channels] = samples[i] / 32767f;
        return new Recording(split, rate);
    }

    /// <summary>A canonical 16-bit WAV file.</summary>
    public byte[] ToWave()
    {
        var frameSize = Channels.Length * sizeof(short);
        var wave = new byte[AudioClip.HeaderSize + Length * frameSize];
        using var writer = new BinaryWriter(new MemoryStream(wave));
        writer.Write("RIFF"u8);
        // RIFF leaves its tag and this size field, 8 bytes together, out of the count.
        writer.Write(wave.Length - 8);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)Channels.Length);
        writer.Write(Rate);
        writer.Write(Rate * frameSize);
        writer.Write((short)frameSize);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(Length * frameSize);
        for (var i = 0; i < Length; i++)
            foreach (var channel in Channels)
                writer.Write((short)MathF.Round(Math.Clamp(channel[i], -1, 1) * short.MaxValue));
        return wave;
    }
}
